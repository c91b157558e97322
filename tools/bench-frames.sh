#!/usr/bin/env bash
# Frame-time and memory benchmark of the real window under a virtual display: prints the median
# and 99th percentile work time of 600 frames of the game (update + draw + buffer swap, without
# the wait for the next 60 Hz tick) and the peak resident memory, beside the same figures for an
# empty window on this machine, each frame split into update, draw-list building, painting, text
# rasterising, texture uploads, quad submission and the buffer swap; the bytes allocated per frame (on
# the frame thread and on all threads), the collections and what the caches hold. Options after the
# frame count go to the game, e.g.
#   tools/bench-frames.sh 1500 --table-demo All_Five_4_Player --seed 1   (tiles being laid throughout)
#   tools/bench-frames.sh 600 --bench-scene menu      (the menu's entrance replayed, a button held)
#   tools/bench-frames.sh 600 --bench-scene MenuAtRest (the same menu still: the baseline)
#   tools/bench-frames.sh 600 --bench-scene result    (a won result panel, its confetti bursting)
#   tools/bench-frames.sh 600 --bench-scene flags     (the flag picker open, its list scrolled steadily)
#   tools/bench-frames.sh 600 --bench-scene replay    (a 4-player All Fives game replayed at ×4; the game is
#                                                      simulated first, seed 3, unless --replay FILE is given)
# A bench scene measures only once it is up (the loading screen and the deal are not counted).
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
display_tool=${DISPLAY_TOOL:-"$here/tools/xvfb-run.sh"}
frames=${1:-600}
shift || true
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
dotnet build "$here/src/Desktop" -c Release -v quiet -nologo >/dev/null
exe="$here/src/Desktop/bin/Release/net10.0/Dominoes.dll"
args=("$@")
if [[ " ${args[*]} " == *" --bench-scene replay "* && " ${args[*]} " != *" --replay "* ]]; then
  dotnet "$exe" simulate --mode All_Five_4_Player --games 1 --seed 3 --record "$data/game.jsonl" >/dev/null
  args+=(--replay "$data/game.jsonl")
fi
"$display_tool" dotnet "$exe" --data-dir "$data" --benchmark-frames "$frames" --bare 2>&1 | grep -E '^empty window'
"$display_tool" dotnet "$exe" --data-dir "$data" --benchmark-frames "$frames" ${args[@]+"${args[@]}"} 2>&1 | grep -E '^game'
