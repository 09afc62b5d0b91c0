#!/usr/bin/env bash
# The long run of the mutation harness: every node mutation of every loader's good input, and more seeds of
# random byte edits, than the normal test suite's sample. Not part of .ci/run.
#   tools/mutation-harness.sh [seeds] [byte edits per loader and seed]
# Shows its progress as it goes (each loader as it starts with the inputs it will try, a line every ten seconds
# with the inputs tried, the rate and the time left for that loader, and each loader's row of the table as it
# ends), then the harness's table (inputs tried, loaded, clean errors, raw exceptions, unclear errors, throws on
# use), and fails with the first offending inputs when any rule is broken. With the defaults it runs for more
# than half an hour, most of it in the two level-file targets.
set -euo pipefail
cd "$(dirname "$0")/.."

seeds="${1:-5}"
bytes="${2:-1000}"
progress="$(mktemp "${TMPDIR:-/tmp}/mutation-progress.XXXXXX")"
: >"$progress"
tail -n +1 -f "$progress" &
tailer=$!
trap 'kill "$tailer" 2>/dev/null || true; rm -f "$progress"' EXIT
export FERROWIND_MUTATION_ALL=1 FERROWIND_MUTATION_SEEDS="$seeds" FERROWIND_MUTATION_BYTES="$bytes" FERROWIND_MUTATION_PROGRESS="$progress"
echo "The mutation harness: $seeds seeds, $bytes byte edits per loader and seed; building and starting the tests ..."
dotnet test tests/Ferrowind.Tests --filter "FullyQualifiedName~MutationHarnessTests" --logger "console;verbosity=detailed" 2>&1 |
  grep -vE '^\s*$|^\[xUnit\.net [0-9:.]+\]\s+(Discover|Start|Finish)'
