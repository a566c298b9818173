#!/usr/bin/env bash
# Builds and runs the tests with the clock of every process they start moved to a moment, from which it runs on:
#   scripts/test-at.sh "2027-01-31 23:59:30Z"               the turn of a day, a week and a month, 30 s in
#   scripts/test-at.sh "2030-12-31 23:58:00Z" --filter Shop  options after the moment go to dotnet test
# The clock is moved by libfaketime, installed here on Debian and Ubuntu.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/system-packages.sh

if [ $# -lt 1 ]; then
  echo "usage: scripts/test-at.sh MOMENT [dotnet test options]" >&2
  exit 2
fi
target=$(date -u -d "$1" +%s)
shift
require_dotnet
install_missing faketime "${game_packages[@]}" xvfb xauth xdotool x11-apps
library=$(find /usr/lib /usr/lib64 /usr/local/lib -name libfaketime.so.1 2>/dev/null | head -n 1)
if [ -z "$library" ]; then
  echo "libfaketime.so.1 isn't installed." >&2
  exit 1
fi
dotnet build -c Release --nologo -v quiet -clp:NoSummary

# libfaketime reads "+90s" or "-90s" as an offset from the real clock, and ignores "+-90s".
offset=$((target - $(date +%s)))
[ "$offset" -lt 0 ] && faketime="${offset}s" || faketime="+${offset}s"
moved=$(LD_PRELOAD="$library" FAKETIME="$faketime" date -u +%s)
if [ $((moved - target)) -gt 60 ] || [ $((target - moved)) -gt 60 ]; then
  echo "libfaketime didn't move the clock to $(date -u -d "@$target")." >&2
  exit 1
fi

# Only the test hosts and what they start run on the moved clock: the build tools time out under it. Every process
# gets the same offset from the real clock, so that they agree with each other. The X tools keep the real one.
settings=$(mktemp --suffix=.runsettings)
trap 'rm -f "$settings"' EXIT
cat >"$settings" <<XML
<RunSettings>
  <RunConfiguration>
    <EnvironmentVariables>
      <LD_PRELOAD>$library</LD_PRELOAD>
      <FAKETIME>$faketime</FAKETIME>
      <FAKETIME_SKIP_CMDS>Xvfb,xauth,xdotool,xwd</FAKETIME_SKIP_CMDS>
    </EnvironmentVariables>
  </RunConfiguration>
</RunSettings>
XML
echo "The tests' clock starts at about $(date -u -d "@$target" '+%Y-%m-%d %H:%M:%S') UTC."
dotnet test -c Release --no-build --nologo --settings "$settings" "$@"
