#!/usr/bin/env bash
# The long soaks, as fast as the headless host runs:
#  - levels: the scripted player clearing successive survive levels by play (no timer) for an hour of game time
#    (or the seconds given); the suite runs the same test for six minutes. Prints the levels crossed, the monsters
#    made and managed memory after the first and the last level; fails on an exception or error line, anything of a
#    finished level left over (monster, entity, active scene object, message handler, collider, body, navigation
#    agent, an object or surface that cannot be collected) or memory grown by more than 10 %.
#  - session: from the entry screen, runs started from the main menu in turn (adventure, survive), each played for
#    up to 45 s of game time and left by the pause page or its result page, a popup of the menus between runs; the
#    suite plays three runs. Prints the runs and managed memory after each; fails on an error line, on handlers that
#    change from run to run, or memory after the last run grown by more than 10 % over that after the first.
#   tools/soak.sh [game seconds, default 3600] [levels|session|both, default both]
set -euo pipefail
cd "$(dirname "$0")/.."

seconds="${1:-3600}"
which="${2:-both}"
export FERROWIND_SOAK_SECONDS="$seconds"
export FERROWIND_SESSION_SOAK_SECONDS="$seconds"
case "$which" in
  levels) filter="FullyQualifiedName~SoakTests.ASoakOfScriptedPlay" ;;
  session) filter="FullyQualifiedName~SoakTests.ASoakOfMenusAndRuns" ;;
  both) filter="FullyQualifiedName~SoakTests" ;;
  *) echo "unknown soak \"$which\" (levels, session or both)" >&2; exit 2 ;;
esac
dotnet test tests/Ferrowind.Tests --filter "$filter" --logger "console;verbosity=detailed" 2>&1 |
  grep -vE '^\s*$|^\[xUnit\.net [0-9:.]+\]\s+(Discover|Start|Finish)|teleportPosition'
