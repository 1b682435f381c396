#!/usr/bin/env bash
# Runs every test project with no display, and ends with one summary line.
#
# Each project is its own process, all at once. The game's own tests, by far the longest, are shared
# out a few classes to a process and several processes at a time: their engine and much of the game's
# state are one per process, so each process runs its classes one after another.
set -uo pipefail
cd "$(dirname "$0")/.."

dotnet build Quorvandel.slnx -c Release -nologo -v quiet || exit 1

logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
exe() { echo "tests/$1/bin/Release/net10.0/linux-x64/Quorvandel.$2.Tests"; }

pids=()
for project in backend:Backend desktop:Desktop levels:Levels platform:Platform playtest:Playtest services:Services; do
  "$(exe "${project%%:*}" "${project#*:}")" -noLogo -noColor >"$logs/${project%%:*}.log" 2>&1 &
  pids+=($!)
done

# The game's classes, three to a process, four processes at a time.
game=$(exe game Game)
export game logs
"$game" -list classes -noColor | grep -E '^Quorvandel\.' | xargs -n 3 | nl -w1 -s' ' | xargs -P 4 -L 1 bash -c '
  part=$1; shift
  args=(); for c in "$@"; do args+=(-class "$c"); done
  "$game" -noLogo -noColor "${args[@]}" >"$logs/game-$part.log" 2>&1' _
status=$?
for pid in "${pids[@]}"; do wait "$pid" || status=1; done

# A process that ends with no summary line, or with failures, shows its whole log.
count() { grep -oE "$1: [0-9]+" <<<"$summary" | grep -oE '[0-9]+' || echo 0; }
passed=0 failed=0 skipped=0
declare -A ran
for log in "$logs"/*.log; do
  summary=$(grep -E 'Total: [0-9]+' "$log" | tail -1)
  total=$(count Total) f=$(count Failed) e=$(count Errors) s=$(count Skipped) n=$(count 'Not Run')
  if [ -z "$summary" ] || [ "$f" -gt 0 ] || [ "$e" -gt 0 ]; then
    cat "$log"
    status=1
  fi
  name=$(basename "$log" .log)
  ran[${name%%-*}]=$(( ${ran[${name%%-*}]:-0} + total ))
  passed=$((passed + total - f - s - n))
  failed=$((failed + f + e))
  skipped=$((skipped + s))
done
for name in $(printf '%s\n' "${!ran[@]}" | sort); do echo "  $name: ${ran[$name]} tests"; done

echo "tests: $passed passed, $failed failed, $skipped skipped"
exit "$status"
