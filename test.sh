#!/usr/bin/env bash
# Installs what the tests need from the system, builds in Release and runs every test project.
# Ends with one line: "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"

declare -A wanted=(
  [Xvfb]=xvfb [xdotool]=xdotool [xdpyinfo]=x11-utils [import]=imagemagick
  [glxinfo]=mesa-utils [espeak-ng]=espeak-ng [sox]=sox
)
missing=()
for command in "${!wanted[@]}"; do
  command -v "$command" >/dev/null 2>&1 || missing+=("${wanted[$command]}")
done
# The software GL driver has no command of its own to look for.
compgen -G "/usr/lib/*/dri/swrast_dri.so" >/dev/null || compgen -G "/usr/lib/*/dri/*_dri.so" >/dev/null || missing+=(libgl1-mesa-dri)

if ((${#missing[@]} > 0)); then
  echo "Installing ${missing[*]}" >&2
  if [[ $(id -u) -eq 0 ]]; then sudo=(); else sudo=(sudo); fi
  export DEBIAN_FRONTEND=noninteractive
  "${sudo[@]}" apt-get update -qq >/dev/null &&
    "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "Could not install ${missing[*]}; the tests that need them will say so." >&2
fi

if ! dotnet build Velmora.slnx -c Release -v q -nologo; then
  echo "0 passed, 1 failed"
  exit 1
fi

log=$(mktemp)
trap 'rm -f "$log"' EXIT
# A project without tests yet exits 8; that is not a failure.
dotnet test --solution Velmora.slnx -c Release --no-build -- --ignore-exit-code 8 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

read -r succeeded failed < <(awk '
  /^[[:space:]]*succeeded:/ { s = $2 } /^[[:space:]]*failed:/ { f = $2 }
  END { print s + 0, f + 0 }' "$log")
if ((status != 0 && failed == 0)); then failed=1; fi

echo "$succeeded passed, $failed failed"
((status == 0 && failed == 0))
