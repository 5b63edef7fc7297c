#!/usr/bin/env bash
# Runs the game (from the scene named first, default Gameplay) and the empty window side by side
# for N seconds (default 10) and compares their peak resident memory (VmHWM; target: game <= 1.35x
# empty) and their anonymous memory at the end (RssAnon: heaps, not mapped files).
# GAME names another build of the game to run (default: the Release build through dotnet), for
# instance the archive players download: GAME=dist/marrowlane-VERSION-linux-x64.tar.gz.
# A third word "full" runs both full screen on a virtual 1920x1080 screen (as SCREEN=1920x1080 does).
set -euo pipefail
cd "$(dirname "$0")/.."
scene="${1:-Gameplay}"
seconds="${2:-10}"
if [ "${3:-}" = full ]; then
  SCREEN=1920x1080
fi

. bench/lib/side-by-side.sh
build_release
game_command

anon_kb() { awk '/^RssAnon:/ { print $2 }' "/proc/$1/status"; }

XDG_DATA_HOME="$work/data" MARROWLANE_START_SCENE="$scene" "${game_cmd[@]}" --test-channel "${full_screen[@]}" >"$work/game.log" 2>&1 &
game=$!
pids+=($game)
dotnet "$empty_dll" "${full_screen[@]}" >"$work/empty.log" 2>&1 &
empty=$!
pids+=($empty)

wait_first_frames "$work/game.log" "$work/empty.log"
sleep "$seconds"

awk -v gp="$(peak_kb $game)" -v ep="$(peak_kb $empty)" -v ga="$(anon_kb $game)" -v ea="$(anon_kb $empty)" -v scene="$scene" 'BEGIN {
  printf "%s: peak memory game %.0f MB, empty window %.0f MB; ratio %.2f (target <= 1.35)\n", scene, gp / 1024, ep / 1024, gp / ep
  printf "anonymous memory now: game %.0f MB, empty window %.0f MB\n", ga / 1024, ea / 1024
}'
