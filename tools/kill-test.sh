#!/usr/bin/env bash
# Crash test of the stored games. For each of the six modes, in parallel on one virtual display:
# an autoplayed game is started, killed with SIGKILL after a random (seeded) time and restarted
# with --resume, again and again; after every kill the hidden check-stored verb reads the stored
# game through the game's own store, checks it and resumes it headless, and its totals must not
# have gone back. Leftover temporary files of a cut-off write (and planted ones) must be gone once
# the next start has loaded. A last start per mode quits normally and must leave a whole stored
# game and no temporary file behind; the crash logs may hold only the expected notices.
# Prints one line per kill and a summary; exit 0 when every check passed.
# Usage: kill-test.sh [KILLS_PER_MODE (default 10)] [SEED (default 1)]
set -uo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
kills=${1:-10}
seed=${2:-1}
out="$here/artifacts/kill-test"
game="$here/src/Desktop/bin/Release/net10.0/Dominoes.dll"
modes=(Draw_2_Player Draw_4_Player All_Five_2_Player All_Five_4_Player No_Draw_2_Player No_Draw_4_Player)
# Kills land at random (seeded) times after the start, early and late by turns: an early one
# (1.5-5 s into the game) in the deal and the replay of the stored table, a late one (7-12.5 s
# into it) once the resumed hand has moved on (its first move comes 5-8 s in). The game comes
# after the 3 s loading screen, so both windows start that much later.
loading_ms=3000
early_ms=($((loading_ms + 1500)) $((loading_ms + 5000)))
late_ms=($((loading_ms + 7000)) $((loading_ms + 12500)))

# One display for the whole run: the script runs itself again under it.
if [ "${KILL_TEST_ON_DISPLAY:-}" != 1 ]; then
  started=$(date +%s)
  dotnet build "$here/src/Desktop" -c Release -v quiet -nologo >/dev/null || { echo "kill-test: the build failed" >&2; exit 1; }
  rm -rf "$out"
  mkdir -p "$out"
  display_tool=${DISPLAY_TOOL:-"$here/tools/xvfb-run.sh"}
  status=0
  KILL_TEST_ON_DISPLAY=1 "$display_tool" "$0" "$kills" "$seed" || status=$?
  echo "kill-test: $(( $(date +%s) - started )) s in all, build included"
  exit "$status"
fi

# The only lines the games may leave in a crash log here: the silent sound, and a resume asked
# for before anything was stored.
benign='No sound device could be opened|no stored game of [A-Za-z_0-9]+ to resume; a fresh game starts'

# Runs the kills of one mode; writes one line per kill to MODE.log and "key value" counts to MODE.sum.
run_mode() {
  local mode=$1 index=$2
  local data="$out/$mode" log="$out/$mode.log" sum="$out/$mode.sum"
  local pid="" last_pid="" previous="" leftovers=() planted=0 removed=0 cut=0 changed=0 failed=0
  local nothing=0 during=0 between=0 faulty=0
  trap '[ -n "$pid" ] && kill -KILL "$pid" 2>/dev/null' EXIT
  trap 'exit 1' TERM
  mkdir -p "$data"
  RANDOM=$((seed * 7919 + index))
  fail() { echo "$mode FAIL: $*" >>"$log"; failed=$((failed + 1)); }

  for k in $(seq 1 "$kills"); do
    local args=(--mode "$mode" --autoplay --data-dir "$data" --seed $((seed * 1000 + index * 100 + k)))
    [ "$k" -gt 1 ] && args+=(--resume)
    # Once per mode, a write cut off as a kill would leave it: named for the killed game, fresh.
    if [ "$k" -eq 3 ] && [ -n "$last_pid" ]; then
      printf '{"SOUND_ON": 1, "%s_Sa' "$mode" >"$data/settings.json.$last_pid-0badcafe.tmp"
      printf '0123456789abcdef' >"$data/device-id.$last_pid-0badcafe.tmp"
      planted=$((planted + 2))
    fi
    mapfile -t leftovers < <(find "$data" -maxdepth 1 -name '*.tmp' -printf '%f\n')

    local range=("${early_ms[@]}")
    [ $((k % 2)) -eq 0 ] && range=("${late_ms[@]}")
    local delay_ms=$((range[0] + RANDOM % (range[1] - range[0] + 1)))
    local delay
    delay=$(printf '%d.%03d' $((delay_ms / 1000)) $((delay_ms % 1000)))
    dotnet "$game" "${args[@]}" >"$out/$mode.run$k.out" 2>&1 &
    pid=$!
    sleep "$delay"
    if ! kill -0 "$pid" 2>/dev/null; then
      wait "$pid"
      fail "kill $k: the game had already ended (exit $?) after less than $delay s: $(tail -n 3 "$out/$mode.run$k.out" | tr '\n' ' ')"
      pid=""
      continue
    fi
    kill -KILL "$pid"
    wait "$pid" 2>/dev/null
    last_pid=$pid
    pid=""

    local note="" gone=0
    for name in "${leftovers[@]}"; do
      if [ -e "$data/$name" ]; then
        fail "kill $k: $name was left from before this start and is still there"
      else
        gone=$((gone + 1))
      fi
    done
    removed=$((removed + gone))
    [ "$gone" -gt 0 ] && note+=" ($gone leftover(s) of before removed at start)"
    local fresh
    fresh=$(find "$data" -maxdepth 1 -name "*.$last_pid-*.tmp" -printf '%f ')
    if [ -n "$fresh" ]; then
      cut=$((cut + 1))
      note+=" (the kill cut a write: $fresh)"
    fi

    local line rc=0
    line=$(timeout 60 dotnet "$game" check-stored --data-dir "$data" --mode "$mode" 2>&1) || rc=$?
    case "$line" in
      nothing-stored*) nothing=$((nothing + 1)) ;;
      during-hand*) during=$((during + 1)) ;;
      between-hands*) between=$((between + 1)) ;;
      *) faulty=$((faulty + 1)) ;;
    esac
    [ "$rc" -ne 0 ] && fail "kill $k: check-stored exited with $rc: $line"
    # The totals of a game only grow, until a total reaches the target (50) and a new game starts.
    local totals before
    totals=$(sed -nE 's/.*totals ([0-9/]+).*/\1/p' <<<"$line")
    before=$(sed -nE 's/.*totals ([0-9/]+).*/\1/p' <<<"$previous")
    if [ -n "$totals" ] && [ -n "$before" ] && ! awk -v a="$before" -v b="$totals" 'BEGIN {
        n = split(a, x, "/"); split(b, y, "/"); decided = 0; lower = 0
        for (i = 1; i <= n; i++) { if (x[i] + 0 >= 50) decided = 1; if (y[i] + 0 < x[i] + 0) lower = 1 }
        exit (lower && !decided) }'; then
      fail "kill $k: the totals went back from $before to $totals"
    fi
    if [ -n "$previous" ] && [ "$line" != "$previous" ]; then
      changed=$((changed + 1))
      note=" changed$note"
    elif [ -n "$previous" ]; then
      note=" unchanged$note"
    fi
    [[ "$line" != nothing-stored* ]] && previous=$line
    echo "$mode kill $k after $delay s ($([ "$k" -gt 1 ] && echo resumed || echo fresh)): $line;$note" >>"$log"
  done

  # A last start that quits normally: it stores the game on the way out (or removes it, when its
  # hand decided the game) and leaves no temporary file.
  mapfile -t leftovers < <(find "$data" -maxdepth 1 -name '*.tmp' -printf '%f\n')
  local rc=0
  timeout 60 dotnet "$game" --mode "$mode" --autoplay --data-dir "$data" --resume --quit-after 11 >"$out/$mode.close.out" 2>&1 || rc=$?
  [ "$rc" -ne 0 ] && fail "the closing run exited with $rc: $(tail -n 3 "$out/$mode.close.out" | tr '\n' ' ')"
  local left
  left=$(find "$data" -maxdepth 1 -name '*.tmp' -printf '%f ')
  if [ -n "$left" ]; then
    fail "after the closing run temporary files are still there: $left"
  else
    removed=$((removed + ${#leftovers[@]}))
  fi
  local line rc=0
  line=$(timeout 60 dotnet "$game" check-stored --data-dir "$data" --mode "$mode" 2>&1) || rc=$?
  [ "$rc" -ne 0 ] && fail "after the closing run check-stored exited with $rc: $line"
  # Nothing stored is right only when the closing run's game was decided (its stored game is then removed).
  if [[ "$line" == nothing-stored* ]] && ! tail -n 3 "$data/progress.log" | grep -q "$mode Save Deleted"; then
    fail "the closing run stored no game"
  fi
  echo "$mode close (quit after 11 s): $line" >>"$log"

  local unexpected
  unexpected=$(sed -E 's/^[0-9T:.Z-]+ //' "$data/crash.log" 2>/dev/null | grep -Ev "^($benign)" | sort | uniq -c | head -n 5)
  [ -n "$unexpected" ] && fail "the crash log holds: $(echo "$unexpected" | tr '\n' ' ')"

  printf 'kills %d\nnothing %d\nduring %d\nbetween %d\nfaulty %d\nchanged %d\nplanted %d\nremoved %d\ncut %d\nfailed %d\n' \
    "$kills" "$nothing" "$during" "$between" "$faulty" "$changed" "$planted" "$removed" "$cut" "$failed" >"$sum"
}

started=$(date +%s)
jobs_started=()
for i in "${!modes[@]}"; do
  run_mode "${modes[$i]}" "$i" &
  jobs_started+=($!)
done
trap 'for j in "${jobs_started[@]}"; do kill "$j" 2>/dev/null; done' INT TERM
for j in "${jobs_started[@]}"; do wait "$j"; done

total() { cat "$out"/*.sum 2>/dev/null | awk -v key="$1" '$1 == key { s += $2 } END { print s + 0 }'; }
status=0
for mode in "${modes[@]}"; do
  cat "$out/$mode.log" 2>/dev/null
  if [ ! -s "$out/$mode.sum" ]; then
    echo "$mode FAIL: the kill loop did not finish"
    status=1
  fi
done
echo
printf '%-18s %5s %8s %8s %8s %6s %7s\n' mode kills nothing during between faulty changed
for mode in "${modes[@]}"; do
  [ -s "$out/$mode.sum" ] || continue
  awk -v mode="$mode" '{ v[$1] = $2 } END { printf "%-18s %5d %8d %8d %8d %6d %7d\n", mode, v["kills"], v["nothing"], v["during"], v["between"], v["faulty"], v["changed"] }' "$out/$mode.sum"
done

kills_done=$(total kills)
stored=$(( $(total during) + $(total between) ))
echo "kills: $kills_done; a stored game found after $stored, nothing stored yet after $(total nothing), faulty $(total faulty);" \
  "the stored game changed since the kill before $(total changed) times"
echo "temporary files: $(total planted) planted, $(total removed) of before a start removed by it, $(total cut) kill(s) cut a write"
echo "kill loop: $(( $(date +%s) - started )) s"
if [ "$(total failed)" -ne 0 ]; then
  echo "kill-test: $(total failed) check(s) failed"
  status=1
fi
if [ "$kills_done" -lt 50 ]; then
  echo "kill-test: only $kills_done kills; at least 50 are needed"
  status=1
fi
if [ $((stored * 2)) -le "$kills_done" ]; then
  echo "kill-test: most kills must find a stored game; $stored of $kills_done did"
  status=1
fi
for mode in "${modes[@]}"; do
  if [ -s "$out/$mode.sum" ] && [ "$(awk '$1 == "changed" { print $2 }' "$out/$mode.sum")" -lt 2 ]; then
    echo "kill-test: the stored game of $mode changed fewer than 2 times between kills; its game is not moving on"
    status=1
  fi
done
exit "$status"
