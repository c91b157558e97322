#!/usr/bin/env bash
# Launch benchmark of the real window under a virtual display: the time from starting the process
# to its first frame on screen, for the game (its loading screen) and for an empty window on this
# machine, each the median of RUNS launches (default 5) taken in turns. Every launch starts from a
# fresh data folder that has been launched once already (a player's later launch, into the menu).
#   tools/bench-launch.sh [RUNS]
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
display_tool=${DISPLAY_TOOL:-"$here/tools/xvfb-run.sh"}
runs=${1:-5}
dotnet build "$here/src/Desktop" -c Release -v quiet -nologo >/dev/null
exe="$here/src/Desktop/bin/Release/net10.0/Dominoes.dll"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One launch: prints the seconds from the start of the process to its first frame.
launch() {
  local data=$1
  shift
  local start
  start=$(date +%s.%N)
  local mark
  mark=$(dotnet "$exe" --data-dir "$data" --launch-time "$@" 2>/dev/null | sed -n 's/^first frame at //p')
  if [ -z "$mark" ]; then echo "bench-launch.sh: a launch printed no first frame" >&2; exit 1; fi
  awk -v a="$mark" -v b="$start" 'BEGIN { printf "%.3f\n", a - b }' 
}

median() { sort -g | awk '{ v[NR] = $1 } END { printf "%.3f", (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

measure() {
  # A first launch of each kind, not counted: the files are in the system's cache for all of them
  # alike; the game's plays on into its first-launch game, so the folder copied for the measured
  # launches is a later launch's, which opens the menu beneath the loading screen.
  launch "$work/warm-bare" --bare >/dev/null
  dotnet "$exe" --data-dir "$work/warm" --quit-after 4 >/dev/null 2>&1
  : >"$work/bare" && : >"$work/game"
  for i in $(seq 1 "$runs"); do
    launch "$work/bare-$i" --bare >>"$work/bare"
    cp -r "$work/warm" "$work/game-$i"
    rm -f "$work/game-$i/instance.lock"
    launch "$work/game-$i" >>"$work/game"
  done
  local bare game
  bare=$(median <"$work/bare")
  game=$(median <"$work/game")
  echo "empty window: first frame $bare s after the start (median of $runs: $(tr '\n' ' ' <"$work/bare"))"
  echo "game: first frame of the loading screen $game s after the start (median of $runs: $(tr '\n' ' ' <"$work/game"))"
  awk -v g="$game" -v b="$bare" 'BEGIN { printf "ratio: %.2f\n", g / b }' 
}

export -f launch median measure
export exe work runs
"$display_tool" bash -c measure
