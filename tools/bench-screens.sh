#!/usr/bin/env bash
# Every screen's busiest scene through bench-frames.sh, RUNS times each (default 3), and a table of
# the medians over the runs: the scene's frame time median, 99th percentile and maximum beside the
# empty window's of the same run, the frames over 16 ms after the first, bytes allocated per frame on
# the frame thread, and the peak memory beside the empty window's.
#   tools/bench-screens.sh [RUNS] [FRAMES] [SCENE ...]   (default: every scene below)
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
runs=${1:-3}
frames=${2:-1200}
shift 2 || shift $# || true
only=" $* "
scenes=(
  "table|--mode All_Five_4_Player --autoplay --seed 3"
  "result|--bench-scene result"
  "menu|--bench-scene menu"
  "flags|--bench-scene flags"
  "replay|--bench-scene replay"
)
figure() { grep -oE "$1 [0-9.]+" <<<"$2" | head -1 | awk '{print $NF}'; }
median() { sort -n | awk '{v[NR]=$1} END {if (NR == 0) print "-"; else print v[int((NR + 1) / 2)]}'; }
printf '%-7s %8s %8s %8s | %8s %8s %8s | %5s %8s | %7s %7s\n' scene median p99 max "empty md" "empty 99" "empty mx" ">16ms" "B/frame" "peak MB" "empty"
for entry in "${scenes[@]}"; do
  name=${entry%%|*}
  if [ "$only" != "  " ] && [[ "$only" != *" $name "* ]]; then continue; fi
  read -r -a options <<<"${entry#*|}"
  rows=()
  for _ in $(seq 1 "$runs"); do
    out=$("$here/tools/bench-frames.sh" "$frames" "${options[@]}" 2>&1)
    empty=$(grep '^empty window' <<<"$out" || true)
    game=$(grep '^game' <<<"$out" || true)
    rows+=("$(figure 'median' "$game") $(figure 'p99' "$game") $(figure 'max' "$game") $(figure 'median' "$empty") $(figure 'p99' "$empty") $(figure 'max' "$empty") $(grep -oE '[0-9]+ frames over' <<<"$game" | awk '{print $1}') $(grep -oE 'second half [0-9]+ bytes' <<<"$game" | awk '{print $3}') $(figure 'peak memory' "$game") $(figure 'peak memory' "$empty")")
  done
  cols=()
  for c in $(seq 1 10); do cols+=("$(printf '%s\n' "${rows[@]}" | awk -v c="$c" '{print $c}' | median)"); done
  printf '%-7s %8s %8s %8s | %8s %8s %8s | %5s %8s | %7s %7s\n' "$name" "${cols[@]}"
done
