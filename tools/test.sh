#!/usr/bin/env bash
# Runs every test project with no display, and ends with one summary line.
set -uo pipefail
cd "$(dirname "$0")/.."
log=$(mktemp)
dotnet test Quorvandel.slnx -c Release --no-progress 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
passed=$(grep -oE 'succeeded: [0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'failed: [0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
skipped=$(grep -oE 'skipped: [0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
echo "tests: $passed passed, $failed failed, $skipped skipped"
exit "$status"
