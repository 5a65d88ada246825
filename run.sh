#!/usr/bin/env bash
# Builds what is stale and starts the game. ./run.sh --help lists the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"
require_packages "${GAME_PACKAGES[@]}"

dotnet build "$root/src/Lorvane.Desktop" --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary
exec dotnet "$root/src/Lorvane.Desktop/bin/Release/net10.0/Lorvane.Desktop.dll" "$@"
