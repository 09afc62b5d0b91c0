#!/usr/bin/env bash
# The long soak: the scripted player clearing successive survive levels by play (no timer) for an hour of game
# time (or the seconds given), as fast as the headless host runs. The suite runs the same test for six minutes.
#   tools/soak.sh [game seconds, default 3600]
# Prints the levels crossed, the monsters made and managed memory after the first and the last level; fails on
# an exception or error line, anything of a finished level left over (monster, entity, active scene object,
# message handler, collider, body, navigation agent, an object or surface that cannot be collected) or memory
# grown by more than 10 %.
set -euo pipefail
cd "$(dirname "$0")/.."

export FERROWIND_SOAK_SECONDS="${1:-3600}"
dotnet test tests/Ferrowind.Tests --filter "FullyQualifiedName~SoakTests.ASoakOfScriptedPlay" --logger "console;verbosity=detailed" 2>&1 |
  grep -vE '^\s*$|^\[xUnit\.net [0-9:.]+\]\s+(Discover|Start|Finish)|teleportPosition'
