#!/usr/bin/env bash
# Damages the game's files at random for a long time: PROCESSES test runs side by side, each with its own seed and COUNT damages.
# Then puts in place of each file of the data folder what is no file (a link to /dev/zero, a sparse file of 1 GiB, a named
# pipe, a folder, a link to nothing, a link to itself), and a folder at the name of each draft of a save and at the journal's
# name of a save of every profile, and a file in place of the profiles' folder: once in the test harness for every file, and once in the real program for the files that only it keeps
# and a few of the others, on the X display in DISPLAY (none: that part is skipped). Each start must name the file within 20 s
# and grow the data folder by less than 1 MiB; in the harness the other files must keep what they hold and every profile must
# be saved again, and in the real program a damage among the profiles must not keep them from being saved. A link to nothing
# at a profile's name ends the start instead, and is left as it was. Counts the starts
# and those that passed apart, and exits with 1 if any run or start failed.
# Usage: tools/Monkey/damage.sh [COUNT] [PROCESSES] [SEEDS_FROM]
set -uo pipefail
cd "$(dirname "$0")/../.."

count=${1:-1250}
processes=${2:-8}
seeds=${3:-101}
logs=$(mktemp -d)
limit=20
growth_bound=$((1024 * 1024))

dotnet build tests/Playthrough -v quiet -nologo >/dev/null || exit 1
dotnet build src/Desktop -v quiet -nologo >/dev/null || exit 1

start=$(date +%s)
for ((process = 1; process <= processes; process++)); do
    FILE_MUTATIONS=$count FILE_MUTATION_SEED=$((seeds + process - 1)) \
        dotnet test tests/Playthrough --no-build --filter "FullyQualifiedName~DamagedFilesTests.A_damaged_file" >"$logs/$process.log" 2>&1 &
done
NO_FILES=all NO_FILES_REPORT="$logs/no-files.tsv" \
    dotnet test tests/Playthrough --no-build --filter "FullyQualifiedName~DamagedFilesTests.What_is_no_file" >"$logs/no-files.log" 2>&1 &
wait

status=0
grep -h -A30 "Error Message" "$logs"/[0-9]*.log
runs_passed=$(grep -l "Passed!" "$logs"/[0-9]*.log | wc -l)
echo "Damages: $((count * processes)) in $(($(date +%s) - start)) s; runs that passed: $runs_passed of $processes"
[ "$runs_passed" -eq "$processes" ] || status=1

# A row for each start: file, kind, seconds, growth, passed or failed, and what names the file or what went wrong.
touch "$logs/no-files.tsv"
awk -F'\t' '$5 == "failed" { printf "  FAILED: %s (%s): %s\n", $1, $2, substr($6, 1, 200) }' "$logs/no-files.tsv"
read -r starts passes < <(awk -F'\t' '{ n++; if ($5 == "passed") p++ } END { print n + 0, p + 0 }' "$logs/no-files.tsv")
awk -F'\t' -v starts="$starts" -v passes="$passes" '
    $5 == "passed" { if ($3 + 0 > slowest) slowest = $3 + 0; if ($4 + 0 > most) most = $4 + 0 }
    END { printf "No files, in the harness: %d starts passed, of %d; slowest %.2f s, most growth %d bytes\n", passes, starts, slowest, most }' \
    "$logs/no-files.tsv"
if [ "$starts" -eq 0 ] || [ "$passes" -lt "$starts" ] || ! grep -q "Passed!" "$logs/no-files.log"; then
    grep -q "Passed!" "$logs/no-files.log" || echo "No files, in the harness: the test run failed (see $logs/no-files.log)"
    status=1
fi

# put PATH KIND
put() {
    rm -rf "$1"
    mkdir -p "$(dirname "$1")"
    case $2 in
    link-to-zeros) ln -s /dev/zero "$1" ;;
    gibibyte) truncate -s 1G "$1" ;;
    pipe) mkfifo "$1" ;;
    folder) mkdir "$1" && echo "a file in the folder" >"$1/inside.txt" ;;
    dangling-link) ln -s "$1.gone" "$1" ;;
    link-loop) ln -s "$1" "$1" ;;
    file) echo "a file in place of a folder" >"$1" ;;
    esac
}

bytes() { find "$1" -type f -printf '%s\n' | awk '{ sum += $1 } END { print sum + 0 }'; }

real_start() {
    local file=$1 kind=$2 data out game began named=no before after seconds verdict=ok
    data=$(mktemp -d -p "$logs")
    out=$data.out
    put "$data/$file" "$kind"
    before=$(bytes "$data")
    began=$(date +%s%3N)
    dotnet "$program" --data-dir "$data" --size 540x960 >"$out" 2>&1 &
    game=$!
    while :; do
        if grep -qF "$file" "$out"; then named=yes; break; fi
        kill -0 $game 2>/dev/null || break
        [ $(($(date +%s%3N) - began)) -gt $((limit * 1000)) ] && break
        sleep 0.1
    done
    seconds=$(($(date +%s%3N) - began))
    sleep 2
    after=$(bytes "$data")
    kill -TERM $game 2>/dev/null
    sleep 1
    kill -KILL $game 2>/dev/null
    wait $game 2>/dev/null
    [ $named = yes ] || verdict="FAILED: nothing names it"
    # A new player's start saves every profile: one damage among them must not keep Common.json from being saved. A link that
    # leads to nothing, as to a disk that is not there, is no damage: the start ends, and leaves it as it was.
    case $file:$kind in
    profiles/*.json:dangling-link)
        [ -L "$data/$file" ] && [ ! -e "$data/$file.bad" ] && [ ! -L "$data/$file.bad" ] || verdict="FAILED: the link was not left as it was"
        ;;
    profiles*)
        [ -f "$data/profiles/Common.json" ] && [ ! -L "$data/profiles/Common.json" ] || verdict="FAILED: no profile was saved"
        ;;
    esac
    [ $((after - before)) -le $growth_bound ] || verdict="FAILED: grew by $((after - before)) bytes"
    printf "%-24s %-14s named after %5d ms, folder grew by %7d bytes  %s\n" "$file" "$kind" "$seconds" $((after - before)) "$verdict"
    grep -m1 -F "$file" "$out" | cut -c1-180 | sed 's/^/    /'
    [ "$verdict" = ok ]
}

if [ -n "${DISPLAY:-}" ]; then
    program=$(dotnet msbuild src/Desktop -getProperty:TargetPath)
    failed=0 tried=0
    for file in log.txt outside-services.jsonl profiles/Common.json settings.json running.lock; do
        for kind in link-to-zeros gibibyte pipe folder dangling-link link-loop; do
            # A large file at the lock's name is a file all the same, and holds the lock: nothing there to name.
            [ "$file" = running.lock ] && [ "$kind" = gibibyte ] && continue
            # A pipe at a log's or a record's name is taken for the empty file of a start that wrote none, and moved on
            # unopened: nothing there to name.
            [ "$kind" = pipe ] && case $file in log.txt | outside-services.jsonl) true ;; *) false ;; esac && continue
            tried=$((tried + 1))
            real_start "$file" "$kind" || failed=$((failed + 1))
        done
    done
    for damage in profiles/Common.json.tmp:folder profiles/journal.bin:folder profiles/journal.bin.tmp:folder profiles:file; do
        tried=$((tried + 1))
        real_start "${damage%:*}" "${damage#*:}" || failed=$((failed + 1))
    done
    echo "No files, in the real program: $((tried - failed)) starts passed, of $tried"
    [ "$failed" -eq 0 ] || status=1
else
    echo "No display: the real program's starts are skipped."
fi
echo "Logs: $logs"
exit $status
