#!/usr/bin/env bash
# Runs the game and an empty Raylib window of the same size side by side for N seconds (default 10),
# the game from the splash or from the scene named second (for instance Gameplay), and compares the
# CPU time each used once both were drawing (target: game <= 1.5x empty). A third word "play" first
# pages through the tutorial so the day runs; "paused" then clicks the pause button (target:
# game <= 0.15x empty); "unfocused" gives the focus to the empty window after the tutorial, and
# "minimised" minimises the game after it (both: game <= 0.15x empty). Also prints how long the
# game took from start to its first drawn frame.
# GAME names another build of the game, as for window-memory.sh. Uses the session's display, or
# starts Xvfb when DISPLAY is unset; SCREEN=1366x768 runs both full screen on a virtual screen of that size.
set -euo pipefail
cd "$(dirname "$0")/.."
seconds="${1:-10}"
scene="${2:-}"
mode="${3:-}"

. bench/lib/side-by-side.sh
build_release
game_command

XDG_DATA_HOME="$work/data" MARROWLANE_TEST_DIR="$channel" MARROWLANE_START_SCENE="$scene" "${game_cmd[@]}" --test-channel "${full_screen[@]}" >"$work/game.log" 2>&1 &
game=$!
pids+=($game)
dotnet "$empty_dll" "${full_screen[@]}" >"$work/empty.log" 2>&1 &
empty=$!
pids+=($empty)

wait_first_frames "$work/game.log" "$work/empty.log"
find_window
case "$mode" in
  play) pass_tutorial ;;
  paused) pass_tutorial; click_button "Pause Button" ;;
  unfocused) pass_tutorial; xdotool windowfocus --sync "$(xdotool search --name '^Empty window$' | head -n 1)" ;;
  minimised) pass_tutorial; python3 bench/lib/minimise.py "$window" ;;
esac
sleep 1

game0=$(ticks "$game"); empty0=$(ticks "$empty")
sleep "$seconds"
game1=$(ticks "$game"); empty1=$(ticks "$empty")

hz=$(getconf CLK_TCK)
first=$(grep -o 'First frame presented [0-9]* ms' "$work/game.log" | grep -o '[0-9]*' || echo "?")
awk -v g=$((game1 - game0)) -v e=$((empty1 - empty0)) -v hz="$hz" -v s="$seconds" -v first="$first" 'BEGIN {
  printf "over %s s: game %.2f s CPU, empty window %.2f s CPU\n", s, g / hz, e / hz
  if (e > 0) printf "ratio game / empty: %.2f (target <= 1.5)\n", g / e; else print "ratio: empty window used no measurable CPU"
  printf "game start to first frame: %s ms (target < 1500)\n", first
}'
