#!/usr/bin/env bash
# Checks the formatting, builds with warnings as errors and runs every test, the server's on both of its stores. Arguments go
# to dotnet test, and then the server's second run on PostgreSQL is left out.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh
require_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"

dotnet restore --locked-mode --verbosity quiet
dotnet build --no-restore --configuration Release --verbosity quiet

# After the build, because the formatter loads the source generators.
Configuration=Release dotnet format --no-restore --verify-no-changes

results=build/test-results
rm -rf "$results"
status=0
dotnet test --no-build --configuration Release --logger trx --results-directory "$results" \
  --blame-hang-timeout 30m --blame-hang-dump-type none "$@" || status=$?

# The server's tests again, on PostgreSQL: a cluster of this run's own, gone when the run ends.
if (($# == 0)); then
  source scripts/test-postgres.sh
  start_test_postgres
  dotnet test --no-build --configuration Release tests/Lorvane.Server.Tests --logger "trx;LogFileName=server-on-postgres.trx" \
    --results-directory "$results" --blame-hang-timeout 30m --blame-hang-dump-type none || status=$?
  stop_test_postgres
fi

count() { cat "$results"/*.trx | grep -o "<Counters [^>]*>" | grep -o " $1=\"[0-9]*" | awk -F'"' '{ sum += $2 } END { print sum + 0 }'; }
echo "$(count passed) passed, $(count failed) failed"
exit "$status"
