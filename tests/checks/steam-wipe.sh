#!/usr/bin/env bash
# The steam over the steamer is rubbed off with a real mouse in the window on an X server of its own: a quick scribble
# clears the droplet patches it passes over, and a slow drag leaves a clean stroke with no gap (read back
# from an F12 screenshot). Positions are window pixels of the 1280x720 window.
set -euo pipefail
cd "$(dirname "$0")/../.."
check=steam-wipe
. tests/checks/lib/window-game.sh

log=$work/game.log

(cd "$work" && exec "$app" --data-dir "$work" --lang en --verbose --scene 蒸饺子) >"$log" 2>&1 &
game=$!
wait_for "scene loaded: 蒸饺子" 30 || fail "the window showed no steamer"
window=$(xdotool search --sync --name "Animal Diner" | head -1)
sleep 1.5

# The four dumplings on the plate, then the knob; the fog is full a second after the fire is lit.
for p in "117 477" "217 477" "117 523" "217 523"; do
  click ${p% *} ${p#* }
  sleep 0.6
done
wait_for "SETUP_DUMPLING_COMPLETED" 5 || fail "the dumplings did not all go into the steamer"
mark=$(lines)
click 813 640
wait_for "OPEN_FIRE" 3 "$mark" || fail "the knob did not light the fire"
sleep 1.8

# A quick scribble through three patches, about a quarter of a second from press to release.
mark=$(lines)
xdotool mousemove --window "$window" 300 190 mousedown 1
for p in "365 240" "330 445" "590 380"; do
  sleep 0.06
  xdotool mousemove --window "$window" ${p% *} ${p#* }
done
sleep 0.03
xdotool mouseup 1
sleep 0.5

wiped=$(count_since "INFO 摩擦1" "$mark")
[ "$wiped" -eq 3 ] || fail "the quick scribble wiped $wiped of the 3 patches it crossed"
echo "quick scribble: $wiped of 3 patches wiped"

# A slow drag along the counter, two pixels at a time.
xdotool mousemove --window "$window" 900 600 mousedown 1
for x in $(seq 902 2 1240); do
  xdotool mousemove --window "$window" "$x" 600
  sleep 0.01
done
xdotool mouseup 1
sleep 0.4
mark=$(lines)
xdotool key F12
wait_for "screenshot saved" 5 "$mark" || fail "F12 saved no screenshot"
shot=$(tail -n +$((mark + 1)) "$log" | grep -o "screenshot saved: .*" | head -1 | sed 's/screenshot saved: //')
points=$(for x in $(seq 910 6 1230); do printf '%s,600 ' "$x"; done)
# Clean wood is brown (red well above blue); steam over it is near white.
fogged=$(python3 tests/checks/lib/png_pixels.py "$shot" $points | awk '$2 - $4 < 40 { print $1 }')
[ -z "$fogged" ] || fail "the slow drag left steam at $(echo $fogged | tr '\n' ' ')"
under=$(python3 tests/checks/lib/png_pixels.py "$shot" 1000,700 | awk '{ print ($2 - $4 < 40) ? "fog" : "clean" }')
[ "$under" = fog ] || fail "the steam beside the stroke is gone too (the check would prove nothing)"
echo "slow drag: a clean stroke over $(echo $points | wc -w) points, no gap"
