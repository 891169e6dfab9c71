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
well=243,241,250

echo "first serve: consent ($((SECONDS - started)) s)" >&2
await_colour 640 484 $lime 60 "the consent dialog's Accept button"
shot "$out/1-consent.png"
click 640 484

echo "first serve: language ($((SECONDS - started)) s)" >&2
await_colour 580 402 $purple 30 "the language dialog's chosen language"
shot "$out/2-language.png"
click 640 486

echo "first serve: profile ($((SECONDS - started)) s)" >&2
await_colour 860 271 $well 30 "the profile dialog's name field"
click 700 271
xdotool type --delay 40 "Ada"
click 700 330
xdotool type --delay 40 "Lind"
click 700 388
# The second country of the opened list.
await_colour 700 487 255,255,255 5 "the country list"
click 600 487
await_colour 560 493 $lime 5 "the profile's Save button, enabled once every field is filled"
shot "$out/3-profile.png"
click 640 493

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

# The player's input opens a second after the lesson starts. A swipe from the ball in hand up towards the target serves;
# the ball's flight then shows between the player and the net, where nothing else moves.
sleep 1.5
region=200x160+500+260
served=0
for ((attempt = 1; attempt <= 3 && served == 0; attempt++)); do
  shot "$work/before.png"
  convert "$work/before.png" -crop "$region" +repage "$work/before-region.png"
  xdotool mousemove --window "$window" 640 560 mousedown 1 \
    sleep 0.03 mousemove --window "$window" 620 500 sleep 0.03 mousemove --window "$window" 600 440 \
    sleep 0.03 mousemove --window "$window" 580 380 sleep 0.03 mousemove --window "$window" 560 320 sleep 0.03 mouseup 1
  for ((frame = 0; frame < 20; frame++)); do
    shot "$work/after.png"
    convert "$work/after.png" -crop "$region" +repage "$work/after-region.png"
    changed=$(compare -metric AE -fuzz 12% "$work/before-region.png" "$work/after-region.png" null: 2>&1 | cut -d' ' -f1)
    [[ $changed =~ ^[0-9.e+]+$ ]] || fail "the pictures could not be compared: $changed"
    if ((${changed%.*} > 40)); then
      cp "$work/after.png" "$out/5-serve.png"
      served=$attempt
      break
    fi
    sleep 0.1
  done
  ((served == 0)) && sleep 2
done
((served > 0)) || fail "no ball was seen in flight after three serve swipes"

if grep -E "ERROR|FATAL" "$log" >&2; then
  fail "the log tells of an error"
fi
echo "first serve: served on swipe $served, $changed pixels of the ball's flight, $((SECONDS - started)) s from start"
