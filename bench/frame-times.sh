#!/usr/bin/env bash
# Plays the first day from the tutorial for N seconds (default 70: the 60-second day and the last
# customers) with real clicks (bench/lib/play-day.py), the game logging its frame times, and
# prints the frames, the longest and those over 20 ms (target: 60 fps, none over 20 ms), and how
# many of those held a garbage collection, compiled code on the game's thread or slept past their
# deadline (on a busy machine the system hands the thread back late).
# The first report after the tutorial is left out: it holds the scene's loading.
set -euo pipefail
cd "$(dirname "$0")/.."
seconds="${1:-70}"

. bench/lib/side-by-side.sh
build_release

XDG_DATA_HOME="$work/data" MARROWLANE_TEST_DIR="$channel" MARROWLANE_START_SCENE=Gameplay MARROWLANE_FRAME_TIMES=1 \
  dotnet "$game_dll" --test-channel >"$work/game.log" 2>&1 &
pids+=($!)
find_window
pass_tutorial
skip=$(grep -c 'Frame times:' "$work/game.log" || true)
python3 bench/lib/play-day.py "$channel" "$window" "$seconds"
grep 'Frame times:' "$work/game.log" | tail -n +"$((skip + 2))" | tee "$work/times" | sed 's/.*Frame times: //'
awk '{ for (i = 1; i <= NF; i++) { if ($i == "frames,") n += $(i - 1); if ($i == "longest") m = ($(i + 1) > m) ? $(i + 1) : m; if ($i == "over") s += $(i - 1)
    if ($i == "collecting,") c += $(i - 1); if ($i == "compiling,") j += $(i - 1); if ($i == "woken") w += $(i - 1) } }
  END { printf "played: %d frames, longest %.1f ms, %d over 20 ms: %d collecting garbage, %d compiling, %d woken late\n", n, m, s, c, j, w }' "$work/times"
