#!/usr/bin/env bash
# The long run of the mutation harness: every node mutation of every loader's good input, and more seeds of
# random byte edits, than the normal test suite's sample. Not part of .ci/run.
#   tools/mutation-harness.sh [seeds] [byte edits per loader and seed]
# Prints the harness's table (inputs tried, loaded, clean errors, raw exceptions, unclear errors, throws on use)
# and fails with the first offending inputs when any rule is broken. With the defaults it runs for more than half
# an hour (most of it in the two level-file targets) and prints the table at the end.
set -euo pipefail
cd "$(dirname "$0")/.."

seeds="${1:-5}"
bytes="${2:-1000}"
export FERROWIND_MUTATION_ALL=1 FERROWIND_MUTATION_SEEDS="$seeds" FERROWIND_MUTATION_BYTES="$bytes"
dotnet test tests/Ferrowind.Tests --filter "FullyQualifiedName~MutationHarnessTests" --logger "console;verbosity=detailed" 2>&1 |
  grep -vE '^\s*$|^\[xUnit\.net [0-9:.]+\]\s+(Discover|Start|Finish)'
