#!/usr/bin/env bash
# Frame times of the real window while its online record talks to a server that is absent, ours,
# down (503), slow (answers after 10 s) or answering garbage: each line is tools/bench-frames.sh's
# "game" line for one of them, after the empty window's. The servers listen on loopback only and
# are stopped when the script ends. Options after the frame count go to the game, e.g.
#   tools/bench-online.sh 1500 --mode All_Five_4_Player --autoplay --seed 3
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
frames=${1:-1500}
shift || true
work=$(mktemp -d)
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  wait 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

dotnet build "$here/src/Server" -c Release -v quiet -nologo >/dev/null
dotnet build "$here/tools/CloudChaos" -c Release -v quiet -nologo >/dev/null
free_port() { python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1]); s.close()'; }
wait_for() {
  for _ in $(seq 1 100); do
    if (exec 3<>"/dev/tcp/127.0.0.1/$1") 2>/dev/null; then return 0; fi
    sleep 0.1
  done
  echo "nothing listens on port $1" >&2
  return 1
}

port=$(free_port)
dotnet "$here/src/Server/bin/Release/net10.0/Dominoes.Server.dll" --urls "http://127.0.0.1:$port" --db "$work/records.db" >"$work/server.log" 2>&1 &
pids+=($!)
wait_for "$port"
servers=("ours http://127.0.0.1:$port")
for behaviour in down slow garbage; do
  port=$(free_port)
  dotnet "$here/tools/CloudChaos/bin/Release/net10.0/Dominoes.Tools.CloudChaos.dll" --behaviour "$behaviour" --urls "http://127.0.0.1:$port" >"$work/$behaviour.log" 2>&1 &
  pids+=($!)
  wait_for "$port"
  servers+=("$behaviour http://127.0.0.1:$port")
done

echo "no server:"
"$here/tools/bench-frames.sh" "$frames" "$@"
for entry in "${servers[@]}"; do
  read -r name address <<<"$entry"
  echo "server $name ($address):"
  "$here/tools/bench-frames.sh" "$frames" "$@" --server "$address" | grep -E '^game'
done
