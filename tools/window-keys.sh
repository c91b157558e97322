#!/usr/bin/env bash
# Opens the real window on a virtual display, types keys into it through the X server and saves
# the game's own screenshot: a way to look at keyboard play in the window.
# Usage: tools/window-keys.sh OUT.png AFTER MODE SEED "KEY@SECONDS ..."
#   e.g. tools/window-keys.sh /tmp/end.png 19 Draw_2_Player 19356 "Right@9 Return@12"
#   (you open the hand with a tile from the keyboard; after the computer's answer your choice
#   shows again, ringed, its end framed green)
# KEY is an X key name (Right, Tab, Return, space, b, Escape). SECONDS count real time from the
# game's start and AFTER counts game time, which a slow machine stretches: leave a margin.
# Needs xdotool.
set -euo pipefail
if [ $# -ne 5 ]; then sed -n '2,11p' "$0" >&2; exit 2; fi
if [ -z "${DISPLAY:-}" ]; then exec "$(dirname "$0")/xvfb-run.sh" "$0" "$@"; fi
command -v xdotool >/dev/null 2>&1 || { echo "window-keys.sh: xdotool is missing" >&2; exit 2; }
out=$1; after=$2; mode=$3; seed=$4; script=$5
here=$(cd "$(dirname "$0")/.." && pwd)
dotnet build "$here/src/Desktop" -c Release -v quiet -nologo >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
dotnet "$here/src/Desktop/bin/Release/net10.0/Dominoes.dll" --data-dir "$data" --mode "$mode" --seed "$seed" \
    --screenshot "$out" --after "$after" --quit-after "$(awk -v a="$after" 'BEGIN { print a + 2 }')" >/dev/null 2>&1 &
game=$!
start=$(date +%s.%N)
for step in $script; do
  key=${step%@*}
  wait_for=$(awk -v at="${step#*@}" -v start="$start" -v now="$(date +%s.%N)" 'BEGIN { w = at - (now - start); print (w > 0 ? w : 0) }')
  sleep "$wait_for"
  window=$(xdotool search --onlyvisible --name . 2>/dev/null | head -1 || true)
  if [ -n "$window" ]; then xdotool key --window "$window" "$key"; fi
done
wait "$game"
