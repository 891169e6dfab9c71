#!/usr/bin/env bash
# Starts the Release program from an empty data folder in a window on an X server of its own and plays as a new player: the
# consent, the language and the profile (by clicks and typing), then the coach's lesson up to the first serve. Each step waits
# for what the player would see before acting on it, and the serve counts only when the ball's flight shows on screen. The
# pictures of every step, the serve among them, and the program's log are kept in artifacts/first-serve/.
# Usage: tools/first-serve.sh; exits non-zero, naming the step, when any step does not come.
set -uo pipefail
cd "$(dirname "$0")/.."

program=artifacts/bin/Velmora.Desktop/release/velmora
out=artifacts/first-serve
if [[ ! -x $program ]]; then
  dotnet build src/Velmora.Desktop -c Release -v q -nologo >/dev/null || { echo "first serve: the program did not build" >&2; exit 1; }
fi
for tool in Xvfb xdotool import convert compare; do
  command -v "$tool" >/dev/null || { echo "first serve: $tool is not installed" >&2; exit 1; }
done

rm -rf "$out"
mkdir -p "$out"
work=$(mktemp -d -t velmora-serve-XXXXXX)
data=$work/data
mkdir "$data"
log=$data/velmora.log
xvfb=
game=
finish() {
  [[ -n $game ]] && kill "$game" 2>/dev/null && wait "$game" 2>/dev/null
  [[ -n $xvfb ]] && kill "$xvfb" 2>/dev/null && wait "$xvfb" 2>/dev/null
  [[ -f $log ]] && cp "$log" "$out/velmora.log"
  rm -rf "$work"
}
trap finish EXIT

started=$SECONDS
fail() {
  echo "first serve: $1 (after $((SECONDS - started)) s; the pictures so far and the log are in $out)" >&2
  shot "$out/failed.png" 2>/dev/null
  exit 1
}

# The window is exactly the screen, so that window and screen coordinates agree; positions below are in pixels of 1280x720.
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$work/display" >/dev/null 2>&1 &
xvfb=$!
for ((tenth = 0; tenth < 100; tenth++)); do [[ -s $work/display ]] && break; sleep 0.1; done
[[ -s $work/display ]] || fail "Xvfb did not start"
export DISPLAY=":$(head -n 1 "$work/display")" SDL_VIDEO_DRIVER=x11 SDL_AUDIO_DRIVER=dummy

"$program" --data-dir "$data" --size 1280x720 >"$work/stdout.txt" 2>"$work/stderr.txt" &
game=$!
window=
for ((tenth = 0; tenth < 300; tenth++)); do
  kill -0 "$game" 2>/dev/null || fail "the program ended at start: $(tr '\n' ' ' <"$work/stderr.txt")"
  window=$(xdotool search --onlyvisible --name '^Velmora$' 2>/dev/null | head -n 1)
  [[ -n $window ]] && break
  sleep 0.1
done
[[ -n $window ]] || fail "no window opened within 30 s"

shot() { import -window "$window" "$1"; }

# The colour at a point of the window now, as "R,G,B".
colour_at() {
  shot "$work/now.png" || return 1
  convert "$work/now.png" -format '%[fx:int(255*p{'"$1,$2"'}.r)],%[fx:int(255*p{'"$1,$2"'}.g)],%[fx:int(255*p{'"$1,$2"'}.b)]' info:
}

near() {
  local IFS=,
  read -r r g b <<<"$1"
  read -r R G B <<<"$2"
  ((${r:-999} - R < 24 && R - ${r:-999} < 24 && ${g:-999} - G < 24 && G - ${g:-999} < 24 && ${b:-999} - B < 24 && B - ${b:-999} < 24))
}

# Waits until the point shows the colour; names the step when it does not within the seconds given.
await_colour() {
  local x=$1 y=$2 want=$3 seconds=$4 what=$5 seen=""
  for ((tenth = 0; tenth < seconds * 4; tenth++)); do
    kill -0 "$game" 2>/dev/null || fail "the program ended while waiting for $what"
    seen=$(colour_at "$x" "$y")
    near "$seen" "$want" && return 0
    sleep 0.25
  done
  fail "$what did not show within $seconds s (the point ($x, $y) shows $seen, not $want)"
}

await_log() {
  local pattern=$1 seconds=$2 what=$3
  for ((tenth = 0; tenth < seconds * 10; tenth++)); do
    grep -q -- "$pattern" "$log" 2>/dev/null && return 0
    kill -0 "$game" 2>/dev/null || fail "the program ended while waiting for $what"
    sleep 0.1
  done
  fail "$what did not come within $seconds s"
}

# Under Xvfb a plain xdotool click arrives as two presses: press and release are sent apart.
click() {
  xdotool mousemove --window "$window" "$1" "$2" mousedown 1 sleep 0.08 mouseup 1
  sleep 0.4
}

lime=203,242,67
purple=108,75,224
disabled=220,217,232
white=255,255,255

# Whether the point shows the colour within the seconds given (or, with "not", stops showing it).
shows_within() {
  local x=$1 y=$2 want=$3 seconds=$4 negate=${5:-}
  for ((quarter = 0; quarter < seconds * 4; quarter++)); do
    kill -0 "$game" 2>/dev/null || fail "the program ended"
    if near "$(colour_at "$x" "$y")" "$want"; then [[ -z $negate ]] && return 0; else [[ -n $negate ]] && return 0; fi
    sleep 0.25
  done
  return 1
}

# Clicks until what the click leads to shows, as a player clicks again when nothing happened (a click while a dialog is still
# growing in goes nowhere); names the step when three clicks do not do it.
press_until() {
  local x=$1 y=$2 nx=$3 ny=$4 want=$5 what=$6 negate=${7:-}
  for ((try = 0; try < 3; try++)); do
    click "$x" "$y"
    shows_within "$nx" "$ny" "$want" 4 "$negate" && return 0
  done
  fail "$what did not come after three clicks at ($x, $y)"
}

echo "first serve: consent ($((SECONDS - started)) s)" >&2
await_colour 640 484 $lime 60 "the consent dialog's Accept button"
shot "$out/1-consent.png"
press_until 640 484 580 402 $purple "the language dialog, after Accept,"

echo "first serve: language ($((SECONDS - started)) s)" >&2
shot "$out/2-language.png"
# The profile dialog's Save is disabled while its fields are empty.
press_until 640 486 560 493 $disabled "the profile dialog, after Confirm,"

echo "first serve: profile ($((SECONDS - started)) s)" >&2
click 700 271
xdotool type --delay 40 "Ada"
click 700 330
xdotool type --delay 40 "Lind"
press_until 700 388 700 487 $white "the country list"
# The second country of the list.
click 600 487
# The pointer rests where the list was, over the Save button, whose hover lightens it: move it off as a player's hand does.
xdotool mousemove --window "$window" 1200 650
await_colour 560 493 $lime 5 "the profile's Save button, enabled once every field is filled"
shot "$out/3-profile.png"
press_until 640 493 560 493 $lime "the profile dialog's closing, after Save," not

# The lesson: the coach's words are tapped away until the court itself is to be touched, which starts the serving lesson.
echo "first serve: the lesson ($((SECONDS - started)) s)" >&2
for ((tap = 0; tap < 60; tap++)); do
  grep -q "start serving onboarding" "$log" 2>/dev/null && break
  kill -0 "$game" 2>/dev/null || fail "the program ended during the lesson's first words"
  sleep 1.5
  click 1000 200
done
await_log "start serving onboarding" 1 "the serving lesson (the coach's words tapped through)"
shot "$out/4-lesson.png"

# The player's input opens a second after the lesson starts. A swipe from the ball in hand up towards the target serves. The
# ball's flight shows between the player and the target as a pale grey trail, which nothing else there draws (the hint's hand,
# shown when no serve came, has no such grey); and once the ball is down the game logs that it readies the next serve.
region=220x220+480+200
# Pixels both light (HSL lightness over 72 %) and grey (saturation under 12 %).
flight_pixels() {
  convert "$1" -crop "$region" +repage \( +clone -colorspace HSL -channel B -separate +channel -threshold 72% \) \
    \( -clone 0 -colorspace HSL -channel G -separate +channel -threshold 12% -negate \) -delete 0 -compose multiply -composite \
    -format '%[fx:int(mean*w*h+0.5)]' info:
}
readied() { grep -c "PreparePlayersForServe" "$log"; }
sleep 1.5
served=0
for ((attempt = 1; attempt <= 3 && served == 0; attempt++)); do
  shot "$work/before.png"
  before=$(flight_pixels "$work/before.png")
  serves_before=$(readied)
  xdotool mousemove --window "$window" 640 560 mousedown 1 \
    sleep 0.03 mousemove --window "$window" 620 500 sleep 0.03 mousemove --window "$window" 600 440 \
    sleep 0.03 mousemove --window "$window" 580 380 sleep 0.03 mousemove --window "$window" 560 320 sleep 0.03 mouseup 1
  # A burst of pictures over the ball's flight, looked at afterwards so that the burst stays quick; the one with the longest
  # trail is the serve's.
  for ((frame = 0; frame < 16; frame++)); do
    shot "$work/flight-$frame.png"
    sleep 0.05
  done
  seen=0
  trail=0
  for ((frame = 0; frame < 16; frame++)); do
    pixels=$(($(flight_pixels "$work/flight-$frame.png") - before))
    if ((pixels > 8 && pixels > trail)); then
      cp "$work/flight-$frame.png" "$out/5-serve.png"
      trail=$pixels
      seen=1
    fi
  done
  if ((seen)); then
    for ((tenth = 0; tenth < 80 && $(readied) == serves_before; tenth++)); do sleep 0.1; done
    (($(readied) > serves_before)) || fail "no serve: the game never readied the next one after the swipe"
    served=$attempt
  else
    sleep 2
  fi
done
((served > 0)) || fail "no ball was seen in flight after three serve swipes"

if grep -E "ERROR|FATAL" "$log" >&2; then
  fail "the log tells of an error"
fi
echo "first serve: served on swipe $served, a trail of $trail pixels, $((SECONDS - started)) s from start"
