#!/usr/bin/env bash
# test.sh: alone, clicks
# Real X events in the window on an X server of its own, every click and key tap instant (press and release, no hold):
# F12 taps, ten clicks on a settings toggle and ten on coins all register, and street -> restaurant ->
# order goes by clicks alone. The game's --verbose log says what each input did. Positions are window
# pixels of the 1280x720 window; a step that finds nothing leaves a screenshot and the log in a folder it
# names.
set -euo pipefail
cd "$(dirname "$0")/../.."
check=real-clicks
. tests/checks/lib/window-game.sh

# start NAME [SCENE]: the game in the window with a data folder of its own, waiting for its first scene.
start() {
  log=$work/$1.log
  mkdir -p "$work/$1"
  (cd "$work/$1" && exec "$app" --data-dir "$work/$1" --lang zh --verbose ${2:+--scene "$2"}) >"$log" 2>&1 &
  game=$!
  wait_for "scene loaded" 30 || fail "$1: the window showed no scene"
  window=$(xdotool search --sync --name "Animal Diner" | head -1)
}

start home
wait_for "mouse-button edges hooked" 10 || fail "the window backend could not hook GLFW's button events (see the log)"
sleep 1.5

# Keys are as quick: F12 taps (press and release at once) each save a screenshot.
mark=$(lines)
for _ in 1 2 3; do
  xdotool key F12
  sleep 0.4
done
sleep 0.5
shots=$(count_since "screenshot saved" "$mark")
[ "$shots" -eq 3 ] || fail "instant F12 taps saved $shots of 3 screenshots"
echo "F12: $shots of 3 instant taps saved a screenshot"

# Settings: the gear opens the panel; ten instant clicks on the music toggle each play the click.
mark=$(lines)
click 1213 65
wait_for "INFO 按钮" 3 "$mark" || fail "the settings gear did not open the panel"
sleep 0.8
mark=$(lines)
for _ in $(seq 10); do
  click 765 169
  sleep 0.3
done
sleep 0.5
toggles=$(count_since "INFO 按钮" "$mark")
[ "$toggles" -eq 10 ] || fail "instant clicks on the music toggle registered $toggles of 10"
echo "settings toggle: $toggles of 10 instant clicks registered"
click 942 47
sleep 0.8

# Street: customers walk past; clicks on the pavement until one is hit.
mark=$(lines)
for _ in $(seq 100); do
  click 640 600
  sleep 0.2
  [ "$(count_since "INFO 点中" "$mark")" -gt 0 ] && break
done
[ "$(count_since "INFO 点中" "$mark")" -gt 0 ] || fail "no click on the street hit a passing customer"
wait_for "scene loaded: 餐馆内部" 15 "$mark" || fail "the tapped customer did not lead into the restaurant"

# Restaurant: the customer waits at the door; a click walks it to a seat picked at random, so clicks
# along the row of seated heads find it there.
sleep 2
mark=$(lines)
click 210 250
wait_for "INFO 点中" 2 "$mark" || fail "a click on the customer at the door did nothing"
wait_for "INFO 坐下" 10 "$mark" || fail "the customer never sat down"
sleep 1.5
mark=$(lines)
for x in $(seq 100 60 1180); do
  click "$x" 200
  sleep 0.15
  [ "$(count_since "INFO 菜单" "$mark")" -gt 0 ] && break
done
wait_for "INFO 菜单" 2 "$mark" || fail "no click along the seats opened the menu"
sleep 1.5
mark=$(lines)
click 765 268
wait_for "选择菜炒面" 3 "$mark" || fail "a click on the fried noodles in the menu did not order them"
wait_for "scene loaded: 做面条" 10 "$mark" || fail "the order did not lead into the noodle machine"
echo "street -> restaurant -> order: done by clicks alone"
stop_game

# Coins: a served customer pays ten; one instant click on each collects it.
start coins CoinRange
wait_for "coin range:" 30 || fail "the coins never all waited to be tapped"
points=$(grep -o "coin range: .*" "$log" | tail -1 | sed 's/coin range: //')
mark=$(lines)
for p in $points; do
  click "${p%,*}" "${p#*,}"
  sleep 0.25
done
sleep 1
coins=$(count_since "INFO 点中touch" "$mark")
[ "$coins" -eq 10 ] || fail "instant clicks on coins registered $coins of 10"
echo "coins: $coins of 10 instant clicks registered"
