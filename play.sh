#!/usr/bin/env bash
# Builds and starts the game. Options go to the launcher: see ./play.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"

require_dotnet
install_missing "${game_packages[@]}"
# Compiled ahead for this machine, which saves the start-up a second of compiling.
dotnet publish "$root/src/Launcher" -c Release --use-current-runtime --self-contained false -p:PublishReadyToRun=true \
  -o "$root/artifacts/play" --nologo -v quiet -clp:NoSummary
exec dotnet "$root/artifacts/play/Zor.dll" "$@"
