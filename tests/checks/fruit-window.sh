#!/usr/bin/env bash
# The fruit harvest in the window on an X server of its own, driven by real X events only (instant clicks, a drag in steps):
# level 1 opens from its button, the pause toggle pauses, the pause panel's continue button resumes, and a
# pull from the top centre straight down to the bottom centre shoots exactly one arrow straight up. The
# game's --verbose log says what each input did. With DIR, the F12 pictures of the paused panel, the resumed
# level, the bow drawn straight up and the arrow in flight are kept there. Positions are window pixels of
# the 1280x720 window.
set -euo pipefail
cd "$(dirname "$0")/../.."
check=fruit-window
. tests/checks/lib/window-game.sh
shots=""
if [ -n "${1:-}" ]; then
  mkdir -p "$1"
  shots=$(cd "$1" && pwd)
fi

log=$work/game.log

# shot NAME: an F12 picture, kept as NAME.png when a folder was given.
shot() {
  local mark file
  mark=$(lines)
  xdotool key F12
  wait_for "screenshot saved: " 5 "$mark" || fail "F12 saved no screenshot ($1)"
  file=$(tail -n +$((mark + 1)) "$log" | grep -o "screenshot saved: .*" | head -1 | sed 's/screenshot saved: //')
  if [ -n "$shots" ]; then
    cp "$file" "$shots/$1.png"
  fi
}

mkdir -p "$work/data"
# The first scene is built while the window opens: ready once both are done (the window's input is hooked).
ready() { grep -q "scene loaded: HarvestingFruit" "$log" && grep -q "window input: " "$log"; }
start_game "$work/data" "fruit harvest" ready --scene HarvestingFruit --lang zh --verbose
window=$(xdotool search --sync --name "Animal Diner" | head -1)
sleep 1

# The level screen: level 1 is the only open button (top left of the grid).
mark=$(lines)
click 347 260
wait_for "INFO Level_FruitGame_1" 3 "$mark" || fail "a click on the level 1 button did not open the level"
sleep 1

# The pause toggle, top right of the play panel: the panel slides in and time stops.
mark=$(lines)
click 1213 53
wait_for "HarvestingFruit: paused" 3 "$mark" || fail "a click on the pause toggle did not pause the level"
[ "$(count_since "HarvestingFruit: resumed" "$mark")" -eq 0 ] || fail "the pause toggle resumed instead of pausing"
sleep 0.3
shot paused

# The pause panel's continue button, in the middle between return and again.
mark=$(lines)
click 640 400
wait_for "HarvestingFruit: resumed" 3 "$mark" || fail "a click on the pause panel's continue button did not resume"
sleep 0.8
shot resumed
echo "pause and continue: done by clicks alone"

# A pull from the top centre straight down to the bottom centre, in steps: the bow turns to aim straight up.
mark=$(lines)
xdotool mousemove --window "$window" 640 150 mousedown 1
for y in 200 250 300 350 400 450 500 550 600; do
  xdotool mousemove --window "$window" 640 "$y"
  sleep 0.08
done
sleep 0.6
shot bow-straight-up
[ "$(count_since "arrow shot" "$mark")" -eq 0 ] || fail "an arrow left the bow before the string was let go"
xdotool mouseup 1
wait_for "arrow shot" 3 "$mark" || fail "letting go of the drawn bow shot no arrow"
sleep 0.25
shot arrow-flying
sleep 0.5
fired=$(count_since "arrow shot" "$mark")
[ "$fired" -eq 1 ] || fail "one pull shot $fired arrows"
line=$(tail -n +$((mark + 1)) "$log" | grep -o "arrow shot.*" | head -1)
case "$line" in
  "arrow shot at 90°, 4 left") ;;
  *) fail "the straight-down pull gave \"$line\", not one arrow straight up (90°) with 4 of level 1's 5 left" ;;
esac
echo "bow: one pull, one arrow straight up ($line)"
