#!/usr/bin/env bash
# Starts the game full screen in the restaurant on virtual screens of the common desktop sizes and
# prints how tall the game's picture is against the screen (target: at least 85% on each).
# Screens may be named as arguments (default: 1280x720 1366x768 1280x800 1536x864 1920x1080
# 2560x1440). GAME names another build, as for window-memory.sh.
set -euo pipefail
cd "$(dirname "$0")/.."
screens=("$@")
[ ${#screens[@]} -gt 0 ] || screens=(1280x720 1366x768 1280x800 1536x864 1920x1080 2560x1440)

for screen in "${screens[@]}"; do
  SCREEN="$screen" bash -c '
    set -euo pipefail
    . bench/lib/side-by-side.sh
    build_release
    game_command
    XDG_DATA_HOME="$work/data" MARROWLANE_TEST_DIR="$channel" MARROWLANE_START_SCENE=Gameplay "${game_cmd[@]}" --test-channel "${full_screen[@]}" >"$work/game.log" 2>&1 &
    pids+=($!)
    find_window
    sleep 1
    ask_state
    python3 - "$state" "$SCREEN" <<'"'"'PY'"'"'
import json, sys
s = json.load(open(sys.argv[1]))["screen"]
w, h = (int(v) for v in sys.argv[2].split("x"))
print("%s: picture %dx%d at (%d, %d), %.0f%% of the height" % (sys.argv[2], s["width"], s["height"], s["left"], s["top"], 100 * s["height"] / h))
PY
  '
done
