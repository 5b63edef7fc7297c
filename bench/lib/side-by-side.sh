# Shared by the side-by-side scripts in bench/: builds the game and the empty window, keeps a work
# folder and the started processes for cleanup, and gives a display (the session's, or Xvfb's).
# Source it from a script that has already cd'ed to the repository root.

build_release() {
  dotnet build -c Release -v q -nologo src/Marrowlane.Desktop/Marrowlane.Desktop.csproj >/dev/null
  dotnet build -c Release -v q -nologo bench/EmptyWindow/EmptyWindow.csproj >/dev/null
}

game_dll=src/Marrowlane.Desktop/bin/Release/net10.0/Marrowlane.Desktop.dll
empty_dll=bench/EmptyWindow/bin/Release/net10.0/EmptyWindow.dll

work="$(mktemp -d)"
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  wait 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

if [ -z "${DISPLAY:-}" ]; then
  # Xvfb picks a free display and writes its number, so stale sockets cannot mislead a guess.
  Xvfb -displayfd 3 -screen 0 1280x1080x24 -nolisten tcp 3>"$work/display" >/dev/null 2>&1 &
  pids+=($!)
  for _ in $(seq 200); do [ -s "$work/display" ] && break; sleep 0.05; done
  export DISPLAY=":$(head -n 1 "$work/display")"
fi

# utime + stime in clock ticks; the name field may hold spaces, so count from after its ')'.
ticks() { sed 's/.*) //' "/proc/$1/stat" | awk '{ print $12 + $13 }'; }

# Peak resident memory in kB.
peak_kb() { awk '/^VmHWM:/ { print $2 }' "/proc/$1/status"; }

# Waits (up to 15 s) until every named log holds "First frame presented".
wait_first_frames() {
  for _ in $(seq 300); do
    local all=1
    for f in "$@"; do grep -q "First frame presented" "$f" || all=0; done
    [ $all = 1 ] && return 0
    sleep 0.05
  done
  return 1
}
