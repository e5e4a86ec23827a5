#!/usr/bin/env bash
# Assist mode in the window, by real X clicks on an X server of its own: the settings switch turns it on and
# the preference is stored; then, in the wok scene, a click 65 px from a noodle portion's centre (its touch
# circle is 52 px across the middle, 78 px grown) takes the portion with assist on and does nothing with it
# off, where a click 35 px out still takes it. Positions are window pixels of the 1280x720 window: the
# switch is the settings card's fifth row, the portions stand at the wok scene's portion places.
set -euo pipefail
cd "$(dirname "$0")/../.."
check=assist-window
. tests/checks/lib/window-game.sh

# start DATA LOGNAME [SCENE]: the game in the window on the data folder DATA, waiting for its first scene.
start() {
  log=$work/$2.log
  mkdir -p "$work/$1"
  (cd "$work/$1" && exec "$app" --data-dir "$work/$1" --lang zh --verbose ${3:+--scene "$3"}) >"$log" 2>&1 &
  game=$!
  wait_for "scene loaded" 30 || fail "$2: the window showed no scene"
  window=$(xdotool search --sync --name "Animal Diner" | head -1)
  sleep 1.5
}

# The switch: gear, the assist row's switch, close; the preference is written at the end of that frame.
start assisted street
mark=$(lines)
click 1213 65
wait_for "INFO 按钮" 3 "$mark" || fail "the settings gear did not open the panel"
sleep 0.8
mark=$(lines)
click 765 489
wait_for "INFO 按钮" 2 "$mark" || fail "a click on the assist switch did nothing"
click 942 47
sleep 0.8
tr -d ' \n' <"$work/assisted/prefs.json" | grep -q '"Assist":{"int":1}' || fail "the assist switch stored no Assist preference: $(cat "$work/assisted/prefs.json")"
echo "assist switch: on, stored"
stop_game

# the first portion's centre is at (1147, 177)
start assisted wok-on 炒面条
mark=$(lines)
click 1082 177
wait_for "执行SETUP_NOODLE" 2 "$mark" || fail "with assist on, a click 65 px from a portion did not take it"
echo "assist on: a click 65 px from a portion takes it"
stop_game

start plain wok-off 炒面条
mark=$(lines)
click 1082 177
! wait_for "执行SETUP_NOODLE" 2 "$mark" || fail "with assist off, a click 65 px from a portion took it"
click 1112 177
wait_for "执行SETUP_NOODLE" 2 "$mark" || fail "with assist off, a click 35 px from a portion did not take it"
echo "assist off: 65 px misses, 35 px takes it"
stop_game
