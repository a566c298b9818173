#!/usr/bin/env bash
# Builds everything and runs every test. Options go to `dotnet test`, as in ./test.sh --filter Shop.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh

require_dotnet
install_missing "${game_packages[@]}" xvfb xauth xdotool x11-apps
dotnet build -c Release --nologo -v quiet -clp:NoSummary

log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
dotnet test -c Release --no-build --nologo "$@" 2>&1 | tee "$log" || status=$?

# One closing line over all test projects.
count() { grep -oE "$1: +[0-9]+" "$log" | awk '{ n += $2 } END { print n + 0 }'; }
echo "tests: $(count Passed) passed, $(count Failed) failed, $(count Skipped) skipped"
exit "$status"
