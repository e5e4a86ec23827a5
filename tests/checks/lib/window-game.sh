# Sourced by the windowed checks that drive the game with real X events, from the project root, with `check`
# set to the check's name. Gives: app (the Release game, built if missing), work (a temp folder that goes at
# exit with the game and the X server), an X server of its own (lib/display.sh), and the helpers below. `game`
# holds the running game's pid and `log` the file its --verbose output goes to; `window` is set by the check.

app=$PWD/src/App/bin/Release/net10.0/animal-diner
[ -x "$app" ] || dotnet build src/App -c Release -v q -nologo >/dev/null
. tests/checks/lib/display.sh

work=$(mktemp -d)
game=""
log=""
stop_game() {
  if [ -n "$game" ]; then
    kill "$game" 2>/dev/null || true
    wait "$game" 2>/dev/null || true
    game=""
  fi
}
trap 'stop_game; stop_display; rm -rf "$work"' EXIT
own_display "$work"

# fail MESSAGE: ends the check, keeping a last screenshot and the log in a folder it names.
fail() {
  echo "$check: $*" >&2
  if [ -n "$game" ]; then
    xdotool mouseup 1 2>/dev/null || true
    xdotool key F12 || true
    sleep 1
  fi
  keep=$(mktemp -d)
  cp "$work"/screenshot-*.png "$work"/*/screenshot-*.png "$log" "$keep"/ 2>/dev/null || true
  echo "$check: screenshots and log in $keep" >&2
  exit 1
}

# start_game DATA WHAT READY ARGS...: starts the game on the data folder DATA with ARGS, its output in $log, and
# waits up to 30 s for the shell test READY. On a busy machine the window library's own connection is now and
# then refused just after the game's display check got one; such a start is tried again (three tries), anything
# else fails naming WHAT the window should have shown.
start_game() {
  local data=$1 what=$2 ready=$3 try
  shift 3
  for try in 1 2 3; do
    (cd "$data" && exec "$app" --data-dir "$data" "$@") >"$log" 2>&1 &
    game=$!
    for _ in $(seq 300); do
      eval "$ready" && break
      kill -0 "$game" 2>/dev/null || break
      sleep 0.1
    done
    eval "$ready" && return 0
    stop_game
    if [ "$try" -lt 3 ] && grep -q "Failed to open display" "$log"; then
      echo "$check: the window library could not connect to $DISPLAY; starting the game again" >&2
      continue
    fi
    cat "$log" >&2
    fail "the window showed no $what"
  done
}

lines() { wc -l <"$log"; }

# wait_for PATTERN SECONDS [FROM_LINE]: true once the log (after FROM_LINE) has the pattern.
wait_for() {
  local from=${3:-0}
  for _ in $(seq $(($2 * 10))); do
    tail -n +$((from + 1)) "$log" | grep -q -- "$1" && return 0
    sleep 0.1
  done
  return 1
}

# count_since PATTERN FROM_LINE: how many log lines after FROM_LINE have the pattern.
count_since() { tail -n +$(($2 + 1)) "$log" | grep -c -- "$1" || true; }

click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }
