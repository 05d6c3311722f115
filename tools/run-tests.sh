#!/usr/bin/env bash
# Everything CI checks: formatting, the content linter and every test project, the window tests under a
# virtual screen. The last line is the total: "N passed, N failed".
#
# The solution is built once; then the linter and the test projects run side by side, as many at a time as
# the machine has cores for, each in its own process. The tests of a project that take turns inside one
# process (they share the engine's one world, or one screen) are split into a few processes instead.
set -uo pipefail
cd "$(dirname "$0")/.."
source ./tools/ensure-system.sh
ensure_test_packages || exit 1

passed=0
failed=0
results=$(mktemp -d)
screens=()
cleanup() {
    for pid in "${screens[@]}"; do
        kill "$pid" 2>/dev/null
    done
    rm -rf "$results"
}
trap cleanup EXIT

check() {
    local name="$1"
    shift
    if "$@" >"$results/$name.log" 2>&1; then
        passed=$((passed + 1))
        echo "ok    $name"
    else
        failed=$((failed + 1))
        echo "FAIL  $name"
        tail -40 "$results/$name.log"
    fi
}

# The formatting is checked while the build runs.
dotnet tool restore >/dev/null 2>&1
dotnet csharpier check . >"$results/format.log" 2>&1 &
format=$!
began=$SECONDS
if ! dotnet build Runeline.slnx -c Release -nologo -v quiet >"$results/build.log" 2>&1; then
    wait "$format"
    grep -E "error|Error" "$results/build.log" | sort -u | head -40
    echo "0 passed, 1 failed"
    exit 1
fi
echo "built in $((SECONDS - began)) s"
check format wait "$format"

# A virtual screen of its own, on a display number the server picks itself, so that screens started at the
# same moment by anyone on the machine never take the same one. Sets "display" to its name.
start_screen() {
    local file="$results/display.$1"
    Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$file" >"$results/screen.$1.log" 2>&1 &
    screens+=($!)
    for _ in $(seq 100); do
        [ -s "$file" ] && break
        sleep 0.1
    done
    display=":$(tr -d '[:space:]' <"$file")"
    if [ "$display" = ":" ]; then
        echo "FAIL  the virtual screen did not start"
        tail -20 "$results/screen.$1.log"
        echo "$passed passed, $((failed + 1)) failed"
        exit 1
    fi
}

start_screen others
others=$display

export SDL_AUDIO_DRIVER=dummy

# Two processes for every three cores, as a test process keeps a little more than one busy with the
# programs, decoders and renderers it starts.
cores=$(nproc 2>/dev/null || echo 2)
slots=$((cores * 2 / 3))
[ "$slots" -lt 1 ] && slots=1
[ "$slots" -gt 10 ] && slots=10
running=0
pids=()

# Starts one job once a slot is free: a name, the display, and the command. Its output goes to the job's
# log and its exit code to a file of its own.
start() {
    local name="$1" screen="$2"
    shift 2
    if [ "$running" -ge "$slots" ]; then
        wait -n
        running=$((running - 1))
    fi
    (
        local began=$SECONDS
        DISPLAY="$screen" "$@" >"$results/$name.log" 2>&1
        echo $? >"$results/$name.code"
        echo $((SECONDS - began)) >"$results/$name.seconds"
    ) &
    pids+=($!)
    running=$((running + 1))
}

tests() {
    local name="$1" project="$2"
    shift 2
    dotnet test "$project" -c Release --no-build --nologo --logger "trx;LogFileName=$name.trx" --results-directory "$results" "$@"
}

# The projects whose tests take turns in one process run in shares, each in a process of its own: a line
# names the project and the namespaces or classes of one share, which leaves out those of the shares above
# it; the project's last share takes all that its other shares leave, tests added later included.
shares=(
    "Runeline.Tests Runeline.Tests.Game.UI.ScreenLayoutTests"
    "Runeline.Tests Runeline.Tests.Game.UI"
    "Runeline.Tests Runeline.Tests.Game.Artifact.ShippedRuneTests"
    "Runeline.Tests Runeline.Tests.Game.Artifact"
    "Runeline.Tests Runeline.Tests.Game.ScriptEffect Runeline.Tests.Game.Enemies"
    "Workshop.Tests Workshop.Tests.Fuzz"
    "Desktop.Tests Desktop.Tests.ResumeInWindowTests Desktop.Tests.BattleInWindowTests"
)

projects=()
for project in tests/*/*.Tests.csproj; do
    projects+=("$(basename "$project" .csproj)")
done

# Starts a project's shares, then its last one, on the screen given; "own" gives each share a screen of its
# own, as the window tests find the program's window by its title, so no other window may share theirs.
start_project() {
    local name="$1" screen="$2" project="tests/$1/$1.csproj" taken="" share=0 line spaces filter
    for line in "${shares[@]}"; do
        read -ra spaces <<<"$line"
        [ "${spaces[0]}" = "$name" ] || continue
        filter=""
        for space in "${spaces[@]:1}"; do
            filter+="${filter:+|}FullyQualifiedName~$space."
        done
        share=$((share + 1))
        [ "$2" = own ] && start_screen "$name.$share" && screen=$display
        start "$name.$share" "$screen" tests "$name.$share" "$project" --filter "($filter)${taken:+&$taken}"
        for space in "${spaces[@]:1}"; do
            taken+="${taken:+&}FullyQualifiedName!~$space."
        done
    done
    [ "$2" = own ] && start_screen "$name.$((share + 1))" && screen=$display
    if [ "$share" -eq 0 ]; then
        start "$name" "$screen" tests "$name" "$project"
    else
        start "$name.$((share + 1))" "$screen" tests "$name.$((share + 1))" "$project" --filter "$taken"
    fi
}

# The longest first, so that the short ones fill the gaps.
start_project Desktop.Tests own
start_project Workshop.Tests "$others"
start_project Runeline.Tests "$others"
for name in "${projects[@]}"; do
    case "$name" in
    Desktop.Tests | Workshop.Tests | Runeline.Tests) ;;
    *) start_project "$name" "$others" ;;
    esac
done
[ -f src/Workshop/Commands/LintCommand.cs ] && start lint "$others" dotnet run --project src/Workshop -c Release --no-build -- lint
wait "${pids[@]}"

if [ -f "$results/lint.code" ]; then
    if [ "$(cat "$results/lint.code")" -eq 0 ]; then
        passed=$((passed + 1))
        echo "ok    lint (in $(cat "$results/lint.seconds") s)"
    else
        failed=$((failed + 1))
        echo "FAIL  lint"
        tail -40 "$results/lint.log"
    fi
fi

# A project's counts, from the results of each of its processes.
for name in "${projects[@]}"; do
    p=0
    f=0
    runs=0
    took=""
    for code in "$results/$name".code "$results/$name".[0-9]*.code; do
        [ -f "$code" ] || continue
        runs=$((runs + 1))
        run=$(basename "$code" .code)
        took+="${took:+ }$(cat "$results/$run.seconds") s"
        trx="$results/$run.trx"
        if [ -f "$trx" ]; then
            counters=$(grep -o '<Counters [^>]*>' "$trx")
            rp=$(echo "$counters" | grep -o ' passed="[0-9]*"' | grep -o '[0-9]*')
            rf=$(echo "$counters" | grep -o ' failed="[0-9]*"' | grep -o '[0-9]*')
            p=$((p + ${rp:-0}))
            f=$((f + ${rf:-0}))
            [ "${rf:-0}" -eq 0 ] || grep -E "Failed |Error Message|Assert" "$results/$run.log" | head -40
            # A test host that crashed leaves the tests after it unrun, which the counters do not show as failures.
            if [ "$(cat "$code")" -ne 0 ] && [ "${rf:-0}" -eq 0 ]; then
                f=$((f + 1))
                echo "FAIL  $run (exit $(cat "$code"))"
                grep -E "aborted|crashed|Aborted" "$results/$run.log" | head -10
            fi
        else
            f=$((f + 1))
            echo "FAIL  $run (exit $(cat "$code"))"
            tail -30 "$results/$run.log"
        fi
    done
    if [ "$runs" -eq 0 ]; then
        f=$((f + 1))
        echo "FAIL  $name (never ran)"
    fi
    passed=$((passed + p))
    failed=$((failed + f))
    echo "$name: $p passed, $f failed${took:+ (in $took)}"
done

echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
