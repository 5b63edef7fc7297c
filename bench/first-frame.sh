#!/usr/bin/env bash
# Times process start to first shown frame for the game and the empty window, started one after
# the other in N pairs (default 5), each quitting after its first frame; prints every pair and the
# medians (target: game <= 1.5x empty). Both print "First frame presented N ms after start".
# GAME names the build of the game to time (default: the Release build through dotnet); what a
# player runs is the archive: tools/package.sh linux-x64, then
# GAME=dist/marrowlane-VERSION-linux-x64.tar.gz bench/first-frame.sh
set -euo pipefail
cd "$(dirname "$0")/.."
pairs="${1:-5}"

. bench/lib/side-by-side.sh
build_release
game_command

first_ms() { grep -o 'First frame presented [0-9]* ms' "$1" | grep -o '[0-9]*' || echo 0; }

games=(); empties=()
for i in $(seq "$pairs"); do
  XDG_DATA_HOME="$work/data" "${game_cmd[@]}" --quit-after-first-frame >"$work/game.log" 2>&1 || true
  dotnet "$empty_dll" --quit-after-first-frame >"$work/empty.log" 2>&1 || true
  g=$(first_ms "$work/game.log"); e=$(first_ms "$work/empty.log")
  echo "pair $i: game $g ms, empty window $e ms"
  games+=("$g"); empties+=("$e")
done

median() { printf '%s\n' "$@" | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
gm=$(median "${games[@]}"); em=$(median "${empties[@]}")
awk -v g="$gm" -v e="$em" 'BEGIN { printf "median: game %s ms, empty window %s ms; ratio %.2f (target <= 1.5)\n", g, e, g / e }'
