#!/usr/bin/env bash
# Runs every test project. The last line of output is always "N passed, N failed";
# the exit code is non-zero when the build or any test failed.
set -uo pipefail
cd "$(dirname "$0")"
source .ci/deps.sh

strovane_install_deps || { echo "could not install the needed packages"; echo "0 passed, 0 failed"; exit 1; }
strovane_require_dotnet || { echo "0 passed, 0 failed"; exit 1; }

strovane_ensure_display || echo "no display: window tests will be skipped"
trap strovane_stop_display EXIT

# Each test project writes its own results file under its TestResults folder.
rm -f tests/*/TestResults/strovane.trx
status=0
dotnet test Strovane.slnx --logger "trx;LogFileName=strovane.trx" -nologo </dev/null || status=$?

passed=0; failed=0; reports=0
for trx in tests/*/TestResults/strovane.trx; do
    [ -e "$trx" ] || continue
    reports=$((reports + 1))
    counters="$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)"
    p="$(printf '%s' "$counters" | grep -o ' passed="[0-9]*"' | grep -o '[0-9]\+' || echo 0)"
    f=0
    for kind in failed error timeout aborted; do
        n="$(printf '%s' "$counters" | grep -o " $kind=\"[0-9]*\"" | grep -o '[0-9]\+' || echo 0)"
        f=$((f + ${n:-0}))
    done
    passed=$((passed + ${p:-0})); failed=$((failed + f))
done

if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
    # A build error or a crashed test host leaves no failed test in the reports; it still counts
    # as a failure in the totals, so the last line never reads as a clean run.
    echo "the build or the test run failed (test reports found: $reports)"
    failed=1
fi
[ "$failed" -gt 0 ] && status=1
echo "$passed passed, $failed failed"
exit "$status"
