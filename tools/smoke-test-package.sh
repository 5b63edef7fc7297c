#!/usr/bin/env bash
# Tries a Linux archive as a player gets it: unpacked in a clean folder and run without the SDK.
# Checks --help, a wrong option, a missing display, and a start under a virtual X server up to the
# first drawn frame with the test hooks shut, a second start while it plays, then a polite stop.   tools/smoke-test-package.sh dist/marrowlane-*-linux-x64.tar.gz
set -euo pipefail
archive="$(realpath "$1")"
tmp="$(mktemp -d)"
xvfb=""
game_pid=""
cleanup() {
  [ -z "$game_pid" ] || kill -KILL "$game_pid" 2>/dev/null || true
  if [ -n "$xvfb" ]; then kill -TERM "$xvfb" 2>/dev/null || true; wait "$xvfb" 2>/dev/null || true; fi
  rm -rf "$tmp"
}
trap cleanup EXIT
fail() { echo "package check failed: $*" >&2; for f in "$tmp"/*.txt "$tmp"/data/*.log; do [ -f "$f" ] && { echo "--- $f" >&2; cat "$f" >&2; }; done; exit 1; }

tar -C "$tmp" -xzf "$archive"
game="$(echo "$tmp"/marrowlane-*/marrowlane)"
[ -x "$game" ] || fail "no executable named marrowlane in the archive"
# No .NET from the machine: the archive must bring its own.
run() { env -u DOTNET_ROOT PATH=/usr/bin:/bin "$game" "$@"; }

run --help > "$tmp/help.txt" || fail "--help exited with $?"
grep -q "Usage:" "$tmp/help.txt" || fail "--help printed no usage"

status=0; run --no-such-option > "$tmp/wrong-out.txt" 2> "$tmp/wrong-err.txt" || status=$?
[ "$status" -eq 2 ] || fail "a wrong option exited with $status, not 2"
grep -q "Usage:" "$tmp/wrong-err.txt" || fail "a wrong option printed no usage"

status=0; env -u DISPLAY -u WAYLAND_DISPLAY PATH=/usr/bin:/bin "$game" --data-dir "$tmp/data" > "$tmp/nodisplay.txt" 2>&1 || status=$?
[ "$status" -eq 1 ] || fail "without a display the game exited with $status, not 1"
[ "$(wc -l < "$tmp/nodisplay.txt")" -eq 1 ] || fail "without a display the game said more than one line"

# Xvfb picks a free display itself and writes its number.
Xvfb -displayfd 1 -screen 0 1280x1080x24 -nolisten tcp > "$tmp/display" 2>/dev/null &
xvfb=$!
for _ in $(seq 100); do [ -s "$tmp/display" ] && break; sleep 0.1; done
[ -s "$tmp/display" ] || fail "Xvfb did not start"
export DISPLAY=":$(head -n1 "$tmp/display")"

# The test channel stays shut without its switch, whatever the environment says.
mkdir "$tmp/channel"
MARROWLANE_TEST_DIR="$tmp/channel" run --data-dir "$tmp/data" --quit-after-first-frame > "$tmp/first-frame.txt" 2>&1 || fail "--quit-after-first-frame exited with $?"
grep -q "First frame presented" "$tmp/first-frame.txt" || fail "--quit-after-first-frame quit before a frame"
[ -z "$(ls -A "$tmp/channel")" ] || fail "the test channel answered without --test-channel"

env -u DOTNET_ROOT PATH=/usr/bin:/bin "$game" --data-dir "$tmp/data" > "$tmp/play.txt" 2>&1 &
game_pid=$!
for _ in $(seq 600); do grep -qs "First frame presented" "$tmp/play.txt" && break; sleep 0.1; done
grep -qs "First frame presented" "$tmp/play.txt" || fail "no frame was drawn within 60 s"
ls "$tmp/data" > "$tmp/before.txt"
run --data-dir "$tmp/data" > "$tmp/second.txt" 2>&1 || fail "a second start exited with $?"
grep -q "already running" "$tmp/second.txt" || fail "a second start did not say the game runs"
ls "$tmp/data" | cmp -s - "$tmp/before.txt" || fail "a second start changed the data folder"
kill -TERM "$game_pid"
status=0; wait "$game_pid" || status=$?
game_pid=""
[ "$status" -eq 0 ] || fail "asked to stop, the game exited with $status"
[ -f "$tmp/data/marrowlane.1.log" ] || fail "the second run did not keep the first run's log"
echo "Package check passed: $(basename "$archive") ($(grep -o 'First frame presented [0-9]* ms' "$tmp/first-frame.txt"))"
