#!/usr/bin/env bash
# Opens the real window under a virtual display, lets the game run a few seconds, saves a
# screenshot and checks that it shows a picture (not one flat colour). Exit 0 on success.
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
display_tool=${DISPLAY_TOOL:-"$here/tools/xvfb-run.sh"}
out=${1:-"$here/artifacts/smoke/window.png"}
mkdir -p "$(dirname "$out")"
rm -f "$out"
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

dotnet build "$here/src/Desktop" -c Release -v quiet -nologo >/dev/null
game="$here/src/Desktop/bin/Release/net10.0/Dominoes.dll"

# A display that cannot be reached: one "no display" line, exit 2, and no data folder made.
unreachable_status=0
unreachable=$(env -u WAYLAND_DISPLAY DISPLAY=:4242 dotnet "$game" --data-dir "$data/unreachable" 2>&1) || unreachable_status=$?
if [ "$unreachable_status" -ne 2 ] || [[ "$unreachable" != "Dominoes: no display:"* ]] || [ -e "$data/unreachable" ]; then
  echo "smoke: with an unreachable display the game exited with $unreachable_status and said: $unreachable" >&2
  exit 1
fi
# The filter may print nothing (grep then fails); the game's own exit status is what counts.
status=0
"$display_tool" dotnet "$game" \
    --data-dir "$data" --screenshot "$out" --after 4 --quit-after 4.5 2>&1 | { grep -v '^ALSA lib' || true; } || status=$?
if [ "$status" -ne 0 ]; then
  echo "smoke: the game exited with status $status" >&2
  exit 1
fi

if [ ! -s "$out" ]; then
  echo "smoke: no screenshot was written" >&2
  exit 1
fi
dotnet run --project "$here/tools/ImageCheck" -c Release -v quiet -- "$out"
