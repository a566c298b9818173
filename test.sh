#!/usr/bin/env bash
# Builds everything and runs every test. Options go to `dotnet test`, as in ./test.sh --filter Shop.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh

require_dotnet
install_missing "${game_packages[@]}" xvfb xauth xdotool
dotnet build -c Release --nologo -v quiet -clp:NoSummary
dotnet test -c Release --no-build --nologo "$@"
