#!/usr/bin/env bash
# Builds and starts the game. Options go to the launcher: see ./play.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"

require_dotnet
install_missing "${game_packages[@]}"
dotnet build "$root/src/Launcher" -c Release --nologo -v quiet -clp:NoSummary
exec dotnet "$root/artifacts/bin/Launcher/release/Zor.dll" "$@"
