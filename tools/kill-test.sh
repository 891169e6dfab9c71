#!/usr/bin/env bash
# Starts the Release program on a returning player's data folder and kills it without warning at a random moment, so many
# times over. Every start must get going, and every file it keeps (the save, the preferences and the rest) must be whole
# after each kill and no older than the last write of it that finished before the kill. Usage: tools/kill-test.sh [KILLS] [SEED]; ends with one line of figures, and exits non-zero on a fault.
set -uo pipefail
cd "$(dirname "$0")/.."

kills=${1:-100}
RANDOM=${2:-1}
program=artifacts/bin/Velmora.Desktop/release/velmora
lab=artifacts/bin/Velmora.Lab/release/Velmora.Lab.dll
if [[ ! -x $program || ! -f $lab ]]; then
  dotnet build tools/Velmora.Lab -c Release -v q -nologo >/dev/null || { echo "kill test: the program did not build" >&2; exit 1; }
fi

folder=$(mktemp -d -t velmora-kill-XXXXXX)
trap 'rm -rf "$folder"' EXIT
# No display and no sound card are needed: the offscreen driver still gives the program its GL context.
export SDL_VIDEO_DRIVER=offscreen SDL_AUDIO_DRIVER=dummy
log=$folder/velmora.log
passed=0
failed=0
writes_cut=0

fail() {
  echo "kill $1: $2" >&2
  failed=$((failed + 1))
}

starts() {
  local count
  count=$(grep -c "starts on the data folder" "$log" 2>/dev/null)
  echo "${count:-0}"
}

# The version of a file that the next start reads: the file, a finished write not yet renamed over it, or the backup.
readable_version() {
  for candidate in "$1" "$1.new" "$1.bak"; do
    if [[ -f $candidate ]] && python3 -c 'import json, sys; json.load(open(sys.argv[1]))' "$candidate" 2>/dev/null; then
      echo "$candidate"
      return
    fi
  done
}

# A player with a career behind them, so that start-up loads a real save and goes on to the home screen and its writes.
dotnet "$lab" monkey --returning --actions 300 --keep "$folder" >/dev/null 2>&1 || { echo "kill test: the player's folder could not be made" >&2; exit 1; }
saved=("$folder"/*.json)

for ((kill = 1; kill <= kills; kill++)); do
  before=$(starts)
  "$program" --data-dir "$folder" >/dev/null 2>"$folder/errors.txt" &
  pid=$!

  # It must start: the log says so within half a minute, and it must not have ended by itself.
  for ((tenth = 0; tenth < 300 && $(starts) == before; tenth++)); do sleep 0.1; done
  if (($(starts) == before)) || ! kill -0 "$pid" 2>/dev/null; then
    fail "$kill" "the program did not start: $(tr '\n' ' ' <"$folder/errors.txt")"
    kill -9 "$pid" 2>/dev/null
    wait "$pid" 2>/dev/null
    continue
  fi

  # Anywhere in the first seconds, where start-up reads the files and writes the preferences, notices and events.
  sleep "$((RANDOM % 6)).$(printf '%03d' $((RANDOM % 1000)))"
  declare -A last_write=()
  for file in "${saved[@]}"; do last_write[$file]=$(date -r "$file" +%s%N 2>/dev/null || echo 0); done
  kill -9 "$pid"
  wait "$pid" 2>/dev/null

  problem=""
  for file in "${saved[@]}"; do
    version=$(readable_version "$file")
    if [[ -z $version ]]; then
      problem="no version of $(basename "$file") reads whole"
    elif (($(date -r "$version" +%s%N) < last_write[$file])); then
      problem="$(basename "$version") is older than the $(basename "$file") written before the kill"
    elif [[ $version != "$file" ]]; then
      writes_cut=$((writes_cut + 1))
    fi
  done
  if [[ -z $problem ]] && compgen -G "$folder/*unreadable*" >/dev/null; then
    problem="a file was set aside as unreadable: $(cd "$folder" && ls -- *unreadable*)"
  fi
  if [[ -n $problem ]]; then
    fail "$kill" "$problem"
  else
    passed=$((passed + 1))
  fi
done

# A last start after all the kills must read the save without complaint and close cleanly when asked.
before=$(starts)
"$program" --data-dir "$folder" >/dev/null 2>"$folder/errors.txt" &
pid=$!
for ((tenth = 0; tenth < 300 && $(starts) == before; tenth++)); do sleep 0.1; done
sleep 3
kill -TERM "$pid"
wait "$pid"
code=$?
if ((code != 0)); then
  fail "end" "the last start ended with code $code: $(tr '\n' ' ' <"$folder/errors.txt")"
fi
if grep -E "could not be read|ERROR|FATAL" "$log" >&2; then
  fail "end" "the log tells of an unreadable file or an error"
fi
echo "kill test: $kills kills, $(starts) starts, $writes_cut files read from a finished write or backup, $passed whole, $failed faults"
((failed == 0))
