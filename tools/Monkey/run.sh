#!/usr/bin/env bash
# Plays the seeded monkey for a long time: PROCESSES test runs side by side, each with SEEDS seeds of INPUTS inputs.
# Usage: tools/Monkey/run.sh [INPUTS] [PROCESSES] [SEEDS] [FIRST_SEED]
# Every seed that breaks the game prints its finding; the last lines add up the inputs that were played.
set -uo pipefail
cd "$(dirname "$0")/../.."

inputs=${1:-20000}
processes=${2:-$(nproc)}
seeds=${3:-1}
first=${4:-1000}
logs=$(mktemp -d)

dotnet build tests/Playthrough -v quiet -nologo >/dev/null || exit 1

start=$(date +%s)
for ((process = 0; process < processes; process++)); do
    MONKEY_INPUTS=$inputs MONKEY_SEEDS="$((first + process * seeds)),$seeds" \
        dotnet test tests/Playthrough --no-build --filter "FullyQualifiedName~MonkeyTests" \
        --logger "console;verbosity=normal" >"$logs/$process.log" 2>&1 &
done
wait
seconds=$(($(date +%s) - start))

grep -h -A40 "Error Message" "$logs"/*.log
grep -h "^Monkey [0-9]*:" "$logs"/*.log
played=$(grep -h "^Monkey [0-9]*:" "$logs"/*.log | awk '{ sum += $3 } END { print sum + 0 }')
broken=$(grep -h -o "Monkey [0-9]*, after [0-9]* inputs" "$logs"/*.log | sort -u)
broken_inputs=$(echo "$broken" | awk '{ sum += $4 } END { print sum + 0 }')
echo "Seeds that broke the game: $(echo "$broken" | grep -c . || true)"
echo "Inputs played: $((played + broken_inputs)) in $seconds s ($(((played + broken_inputs) / (seconds > 0 ? seconds : 1))) a second)"
echo "Logs: $logs"
