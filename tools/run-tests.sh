#!/usr/bin/env bash
# Everything CI checks: formatting, the content linter and every test project, the window tests under a
# virtual screen. The last line is the total: "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."
source ./tools/ensure-system.sh
ensure_test_packages || exit 1

passed=0
failed=0
results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT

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

dotnet tool restore >/dev/null 2>&1
check format dotnet csharpier check .
if ! dotnet build Runeline.slnx -c Release -nologo -v quiet >"$results/build.log" 2>&1; then
    grep -E "error|Error" "$results/build.log" | sort -u | head -40
    echo "0 passed, 1 failed"
    exit 1
fi
if [ -f src/Workshop/Commands/LintCommand.cs ]; then
    check lint dotnet run --project src/Workshop -c Release --no-build -- lint
fi

export SDL_AUDIO_DRIVER=dummy
for project in tests/*/*.Tests.csproj; do
    name=$(basename "$project" .csproj)
    xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet test "$project" -c Release --no-build --nologo --logger "trx;LogFileName=$name.trx" --results-directory "$results" \
        >"$results/$name.log" 2>&1
    code=$?
    trx="$results/$name.trx"
    if [ -f "$trx" ]; then
        counters=$(grep -o '<Counters [^>]*>' "$trx")
        p=$(echo "$counters" | grep -o ' passed="[0-9]*"' | grep -o '[0-9]*')
        f=$(echo "$counters" | grep -o ' failed="[0-9]*"' | grep -o '[0-9]*')
        passed=$((passed + ${p:-0}))
        failed=$((failed + ${f:-0}))
        echo "$name: ${p:-0} passed, ${f:-0} failed"
        [ "${f:-0}" -eq 0 ] || grep -E "Failed |Error Message|Assert" "$results/$name.log" | head -40
        # A test host that crashed leaves the tests after it unrun, which the counters do not show as failures.
        if [ "$code" -ne 0 ] && [ "${f:-0}" -eq 0 ]; then
            failed=$((failed + 1))
            echo "FAIL  $name (exit $code)"
            grep -E "aborted|crashed|Aborted" "$results/$name.log" | head -10
        fi
    else
        failed=$((failed + 1))
        echo "FAIL  $name (exit $code)"
        tail -30 "$results/$name.log"
    fi
done

echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
