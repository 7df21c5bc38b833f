#!/usr/bin/env bash
# Plays the seeded monkey for a long time: PROCESSES test runs side by side, each with SEEDS seeds of INPUTS inputs.
# Usage: tools/Monkey/run.sh [INPUTS] [PROCESSES] [SEEDS] [FIRST_SEED]
# Every seed that breaks the game prints its finding; the last lines add up the inputs that were played.
# It plays a Release build, which goes about half again as fast; MONKEY_CONFIGURATION=Debug plays the debug one.
set -uo pipefail
cd "$(dirname "$0")/../.."

inputs=${1:-20000}
processes=${2:-$(nproc)}
seeds=${3:-1}
first=${4:-1000}
configuration=${MONKEY_CONFIGURATION:-Release}
logs=$(mktemp -d)

dotnet build tests/Playthrough -c "$configuration" -v quiet -nologo >/dev/null || exit 1

start=$(date +%s)
for ((process = 0; process < processes; process++)); do
    MONKEY_GO_ON=1 MONKEY_INPUTS=$inputs MONKEY_SEEDS="$((first + process * seeds)),$seeds" \
        dotnet test tests/Playthrough -c "$configuration" --no-build --filter "FullyQualifiedName~MonkeyTests" \
        --logger "console;verbosity=normal" >"$logs/$process.log" 2>&1 &
done
wait
seconds=$(($(date +%s) - start))

grep -h -A40 "Error Message" "$logs"/*.log
grep -h "^Monkey [0-9]*:" "$logs"/*.log
# A seed that played to its end says so; one that stopped early counts the inputs up to its finding.
played=$(cat "$logs"/*.log | awk '
    /^Monkey [0-9]+: [0-9]+ inputs/ { seed = $2; sub(":", "", seed); done[seed] = $3 }
    match($0, /Monkey [0-9]+, after [0-9]+ inputs/) {
        split(substr($0, RSTART, RLENGTH), part, " "); seed = part[2]; sub(",", "", seed)
        if (part[4] + 0 > stopped[seed]) stopped[seed] = part[4] + 0
    }
    END {
        for (seed in done) sum += done[seed]
        for (seed in stopped) if (!(seed in done)) { sum += stopped[seed]; broken++ }
        print sum + 0, broken + 0
    }')
echo "Seeds that stopped early: ${played#* }; seeds with errors in the log: $(grep -l "Monkey [0-9]*, after" "$logs"/*.log | wc -l) logs"
echo "Inputs played: ${played% *} in $seconds s ($((${played% *} / (seconds > 0 ? seconds : 1))) a second)"
echo "Logs: $logs"
