#!/usr/bin/env bash
# Damages the game's files at random for a long time: PROCESSES test runs side by side, each with its own seed and COUNT damages.
# Usage: tools/Monkey/damage.sh [COUNT] [PROCESSES] [SEEDS_FROM]
set -uo pipefail
cd "$(dirname "$0")/../.."

count=${1:-1250}
processes=${2:-8}
seeds=${3:-101}
logs=$(mktemp -d)

dotnet build tests/Playthrough -v quiet -nologo >/dev/null || exit 1

start=$(date +%s)
for ((process = 1; process <= processes; process++)); do
    FILE_MUTATIONS=$count FILE_MUTATION_SEED=$((seeds + process - 1)) \
        dotnet test tests/Playthrough --no-build --filter "FullyQualifiedName~DamagedFilesTests" >"$logs/$process.log" 2>&1 &
done
wait

grep -h -A30 "Error Message" "$logs"/*.log
echo "Damages: $((count * processes)) in $(($(date +%s) - start)) s; runs that passed: $(grep -l "Passed!" "$logs"/*.log | wc -l) of $processes"
echo "Logs: $logs"
