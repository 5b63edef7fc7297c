#!/usr/bin/env bash
# Runs the game (the Release build, from the scene named first, default Gameplay, for N seconds,
# default 8) and names each framework assembly it loads that src/Marrowlane.Desktop/CompositeRoots.targets
# leaves out, so the archive's composite image can compile it whole. Exit status 1 when one is missing.
#   tools/check-composite-roots.sh [SCENE] [SECONDS]
set -euo pipefail
cd "$(dirname "$0")/.."
scene="${1:-Gameplay}"
seconds="${2:-8}"

. bench/lib/side-by-side.sh
build_release

XDG_DATA_HOME="$work/data" MARROWLANE_START_SCENE="$scene" dotnet "$game_dll" --test-channel >"$work/game.log" 2>&1 &
game=$!
pids+=($game)
wait_first_frames "$work/game.log"
sleep "$seconds"

grep -o '/shared/Microsoft.NETCore.App/[^ ]*\.dll$' "/proc/$game/maps" | sed 's|.*/||; s|\.dll$||' | sort -u >"$work/loaded"
grep -o '<CompositeRoot Include="[^"]*"' src/Marrowlane.Desktop/CompositeRoots.targets | sed 's/.*Include="//; s/"$//' | tr ';' '\n' | sort -u >"$work/listed"
missing="$(comm -23 "$work/loaded" "$work/listed")"
if [ -n "$missing" ]; then
  echo "loaded but not compiled whole into the composite:" $missing
  exit 1
fi
echo "every framework assembly the game loaded ($(wc -l <"$work/loaded")) is compiled whole into the composite"
