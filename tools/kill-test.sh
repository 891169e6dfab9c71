#!/usr/bin/env bash
# Starts the Release program on one data folder and kills it without warning at a random moment, so many times over.
# Every start must get going, and the save each start finds must be whole and no older than the last write that finished
# before the kill. Usage: tools/kill-test.sh [KILLS] [SEED]; ends with one line of figures, and exits non-zero on a fault.
set -uo pipefail
cd "$(dirname "$0")/.."

kills=${1:-100}
RANDOM=${2:-1}
program=artifacts/bin/Velmora.Desktop/release/velmora
if [[ ! -x $program ]]; then
  dotnet build src/Velmora.Desktop -c Release -v q -nologo >/dev/null || { echo "kill test: the program did not build" >&2; exit 1; }
fi

folder=$(mktemp -d -t velmora-kill-XXXXXX)
trap 'rm -rf "$folder"' EXIT
# No display and no sound card are needed: the offscreen driver still gives the program its GL context.
export SDL_VIDEO_DRIVER=offscreen SDL_AUDIO_DRIVER=dummy
save=$folder/save-local.json
log=$folder/velmora.log
passed=0
failed=0
with_save=0

fail() {
  echo "kill $1: $2" >&2
  failed=$((failed + 1))
}

starts() {
  local count
  count=$(grep -c "starts on the data folder" "$log" 2>/dev/null)
  echo "${count:-0}"
}

# The version of the save that the next start reads: the file, a finished write not yet renamed over it, or the backup.
readable_version() {
  for candidate in "$save" "$save.new" "$save.bak"; do
    if [[ -f $candidate ]] && python3 -c 'import json, sys; d = json.load(open(sys.argv[1])); sys.exit(0 if isinstance(d.get("keys", {}).get("state"), dict) else 1)' "$candidate" 2>/dev/null; then
      echo "$candidate"
      return
    fi
  done
}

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

  # Anywhere in the first seconds, where start-up reads and writes the save and the preferences.
  sleep "$((RANDOM % 4)).$(printf '%03d' $((RANDOM % 1000)))"
  last_write=$( [[ -f $save ]] && date -r "$save" +%s%N || echo 0)
  kill -9 "$pid"
  wait "$pid" 2>/dev/null
  [[ $last_write != 0 ]] && with_save=$((with_save + 1))

  version=$(readable_version)
  if [[ -z $version && $last_write != 0 ]]; then
    fail "$kill" "no version of the save reads whole"
  elif [[ -n $version ]] && (($(date -r "$version" +%s%N) < last_write)); then
    fail "$kill" "the save read after the kill ($version) is older than the one written before it"
  elif compgen -G "$folder/*unreadable*" >/dev/null; then
    fail "$kill" "a file was set aside as unreadable: $(cd "$folder" && ls -- *unreadable*)"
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
echo "kill test: $kills kills ($with_save with a save on the disk), $(starts) starts, $passed whole, $failed faults"
((failed == 0))
