#!/usr/bin/env bash
# Records the attract mode's demo again: the expert cook of the tests plays the first Monday by
# keys alone, and the recording replaces src/Marrowlane.Content/data/demo/attract.mlrc. Run it when
# a change to the game makes AttractModeTests find that the shipped demo no longer wins its day.
#   tools/record-demo.sh
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
demo="$root/src/Marrowlane.Content/data/demo/attract.mlrc"
MARROWLANE_DEMO_OUT="$demo" dotnet test "$root/tests/Marrowlane.Tests" \
  --filter "FullyQualifiedName~AttractModeTests.A_keyboard_day_recorded_now_plays_as_the_demo_exactly_as_it_was_recorded"
echo "Recorded the demo: $demo ($(stat -c %s "$demo") bytes)"
