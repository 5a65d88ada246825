#!/usr/bin/env bash
# Checks the formatting, builds with warnings as errors and runs every test. Arguments go to dotnet test.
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
  --blame-hang-timeout 8m --blame-hang-dump-type none "$@" || status=$?

count() { cat "$results"/*.trx | grep -o "<Counters [^>]*>" | grep -o " $1=\"[0-9]*" | awk -F'"' '{ sum += $2 } END { print sum + 0 }'; }
echo "$(count passed) passed, $(count failed) failed"
exit "$status"
