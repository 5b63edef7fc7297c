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

# The game's command in game_cmd: GAME names the build to run (default: the Release build through
# dotnet), either an executable, with any words before it (GAME="env DOTNET_gcServer=0 ..."), or an
# archive from tools/package.sh, unpacked here and run as a player runs it.
game_command() {
  local game="${GAME:-dotnet $game_dll}"
  if [[ "$game" == *.tar.gz ]]; then
    mkdir -p "$work/archive"
    tar -C "$work/archive" -xzf "$game"
    game="$(echo "$work"/archive/marrowlane-*/marrowlane)"
  fi
  read -r -a game_cmd <<<"$game"
  [[ "${game_cmd[-1]}" == *.dll ]] || command -v "${game_cmd[-1]}" >/dev/null || {
    echo "no game to run at ${game_cmd[-1]}" >&2
    return 1
  }
}
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  wait 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

# SCREEN=WIDTHxHEIGHT starts a virtual screen of that size even when a display is set, and the
# scripts that compare with the empty window then run both full screen on it.
if [ -n "${SCREEN:-}" ]; then
  unset DISPLAY
  full_screen=(--fullscreen)
else
  full_screen=()
fi
if [ -z "${DISPLAY:-}" ]; then
  # Xvfb picks a free display and writes its number, so stale sockets cannot mislead a guess.
  Xvfb -displayfd 3 -screen 0 "${SCREEN:-1280x1080}x24" -nolisten tcp 3>"$work/display" >/dev/null 2>&1 &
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
  for f in "$@"; do grep -q "First frame presented" "$f" || { echo "no first frame in $f:" >&2; tail -n 5 "$f" >&2; }; done
  return 1
}

# The game's state through its test channel (see src/Marrowlane.Desktop/TestChannel.cs): start the
# game with --test-channel and MARROWLANE_TEST_DIR="$channel", then ask_state sets state to the path
# of a fresh report. Call it on its own, never inside $(...): a subshell's count of requests is lost,
# and the next request would read this one's answer.
channel="$work/channel"
mkdir -p "$channel"
asked=0
ask_state() {
  asked=$((asked + 1))
  state="$channel/state$asked.json"
  echo "state$asked.json" >"$channel/request.part" && mv "$channel/request.part" "$channel/request"
  for _ in $(seq 200); do [ -s "$state" ] && return 0; sleep 0.05; done
  echo "no answer from the game's test channel to request $asked" >&2
  return 1
}

# Clicks a window point as a finger does: the button stays down across a frame.
click() {
  xdotool mousemove --window "$window" "$1" "$2"; sleep 0.05
  xdotool mousedown 1; sleep 0.08; xdotool mouseup 1; sleep 0.1
}

# Finds the game's window once its channel says it is ready.
find_window() {
  for _ in $(seq 300); do [ -e "$channel/ready" ] && break; sleep 0.05; done
  window=$(xdotool search --name '^Marrowlane$' | head -n 1)
}

# Pages through the first day's tutorial as a new player does, until the game clock runs.
pass_tutorial() {
  for _ in $(seq 60); do
    local step
    ask_state
    step=$(python3 - "$state" <<'PY'
import json, sys
s = json.load(open(sys.argv[1]))
if s["timeScale"] > 0:
    print("running")
else:
    buttons = {b["name"]: (b["x"], b["y"]) for b in s["buttons"]}
    for name in ("Start Button", "Next Panel Button"):
        if name in buttons:
            print(*buttons[name]); break
    else:
        print("wait")
PY
)
    case "$step" in
      running) return 0 ;;
      wait) sleep 0.2 ;;
      *) click $step ;;
    esac
  done
  echo "the tutorial did not end" >&2
  return 1
}

# Clicks the button of that name where the game's report places it.
click_button() {
  local at
  ask_state
  at=$(python3 -c "import json,sys; s=json.load(open(sys.argv[1])); print(*next((b['x'], b['y']) for b in s['buttons'] if b['name'] == sys.argv[2]))" "$state" "$1")
  click $at
}
