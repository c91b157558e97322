#!/usr/bin/env bash
# The long memory run of the real window under a virtual display: an empty window's peak resident
# memory first (the baseline), then the game autoplaying 4-player All Fives hand after hand for
# MINUTES (default 60), the computers at the Fast speed, on a fresh data folder. Every INTERVAL
# seconds (default 300) it prints the game's resident memory and its peak so far; the curve should
# be flat. The build is copied aside first, so rebuilding the tree meanwhile does not disturb it.
#   tools/memory-curve.sh [MINUTES] [INTERVAL] [game options ...]
# The game itself prints what it holds at the same interval (--memory-every), shown at the end.
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
display_tool=${DISPLAY_TOOL:-"$here/tools/xvfb-run.sh"}
minutes=${1:-60}
interval=${2:-300}
shift 2 || shift $# || true
work=$(mktemp -d)
game_pid=
cleanup() {
  if [ -n "$game_pid" ]; then kill "$game_pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT
dotnet build "$here/src/Desktop" -c Release -v quiet -nologo >/dev/null
cp -r "$here/src/Desktop/bin/Release/net10.0" "$work/bin"
exe="$work/bin/Dominoes.dll"
mkdir -p "$work/bare" "$work/data"
printf '{"COMPUTER_SPEED":"Fast"}\n' >"$work/data/settings.json"

"$display_tool" dotnet "$exe" --data-dir "$work/bare" --benchmark-frames 600 --bare 2>&1 | grep -E '^empty window' \
  | sed -E 's/.*(peak memory [0-9.]+ MB).*/empty window: \1/'

seconds=$((minutes * 60))
"$display_tool" dotnet "$exe" --data-dir "$work/data" --mode All_Five_4_Player --autoplay --quit-after "$seconds" --memory-every "$interval" "$@" \
  >"$work/game.log" 2>&1 &
runner=$!
# The game is the dotnet child of the display tool.
for _ in $(seq 1 200); do
  game_pid=$(pgrep -P "$runner" -x dotnet || true)
  [ -n "$game_pid" ] && break
  sleep 0.05
done
if [ -z "$game_pid" ]; then echo "memory-curve: the game did not start" >&2; cat "$work/game.log" >&2; exit 1; fi

field() { awk -v k="$1:" '$1 == k { printf "%.1f", $2 / 1024 }' "/proc/$game_pid/status" 2>/dev/null; }
start=$(date +%s)
next=0
while kill -0 "$game_pid" 2>/dev/null; do
  now=$(( $(date +%s) - start ))
  if [ "$now" -ge "$next" ]; then
    rss=$(field VmRSS); peak=$(field VmHWM)
    [ -n "$rss" ] && printf 'minute %5.1f: resident %s MB, peak so far %s MB\n' "$(echo "$now / 60" | bc -l)" "$rss" "$peak"
    next=$((next + interval))
  fi
  sleep 1
done
wait "$runner" || { echo "memory-curve: the game exited with an error" >&2; tail -20 "$work/game.log" >&2; exit 1; }
game_pid=
hands=$(grep -cE '"ev": ?"hand_end"' "$work"/data/records/* 2>/dev/null | awk -F: '{ s += $NF } END { print s + 0 }')
echo "hands played: $hands"
grep -v '^ALSA lib' "$work/game.log" || true
