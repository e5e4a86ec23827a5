#!/usr/bin/env bash
# The score card in the window on an X server of its own, after a fried-noodle meal cooked by the scripted
# player, taken from there by real X clicks only: a click while the card plays in completes it, a click on its
# button gives way to the coins. Run in Chinese and in English side by side. The meal before the card and the
# coins after it are played eight times faster (undrawn game frames, as the scripted player sees them); the
# card itself runs in real time. The game's --verbose log says what
# each click did and where the button is. With DIR, the F12 pictures of the complete card in each language are
# kept there. Positions are window pixels of the 1280x720 window.
set -euo pipefail
cd "$(dirname "$0")/../.."

# Both languages at once, each on an X server of its own.
if [ -z "${SCORE_CARD_LANG:-}" ]; then
  SCORE_CARD_LANG=zh bash "$0" "$@" &
  zh=$!
  SCORE_CARD_LANG=en bash "$0" "$@" &
  en=$!
  status=0
  wait "$zh" || status=1
  wait "$en" || status=1
  exit $status
fi

check=score-card-window
. tests/checks/lib/window-game.sh
shots=""
if [ -n "${1:-}" ]; then
  mkdir -p "$1"
  shots=$(cd "$1" && pwd)
fi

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

for lang in "$SCORE_CARD_LANG"; do
  data=$work/$lang
  log=$work/$lang.log
  mkdir -p "$data"
  : >"$log"
  start_game "$data" "street ($lang)" 'grep -q "scene loaded: " "$log"' --autoplay --fast-forward 8 --dish 炒面 --lang "$lang" --verbose
  window=$(xdotool search --sync --name "Animal Diner" | head -1)

  # The meal takes about two minutes of game time; the card shows once the customer has rated it.
  wait_for "score card 炒面: " 240 || fail "no score card after the noodle meal ($lang)"
  mark=$(lines)
  sleep 0.3
  click 200 650
  wait_for "score card: played in at a tap" 3 "$mark" || fail "a click while the card played in did not complete it ($lang)"
  at=$(tail -n +$((mark + 1)) "$log" | grep -o "collect button at [0-9]*,[0-9]*" | head -1 | sed 's/collect button at //')
  [ -n "$at" ] || fail "the card did not say where its button is ($lang)"
  grep -q "giving way to the coins" "$log" && fail "the first click gave way to the coins instead of completing the card ($lang)"
  shot "card-$lang"

  mark=$(lines)
  click "${at%,*}" "${at#*,}"
  wait_for "score card: giving way to the coins" 3 "$mark" || fail "a click on the card's button at $at did not give way to the coins ($lang)"
  wait_for "autoplay done: gold 3" 60 "$mark" || fail "the coins of the card were not collected ($lang)"
  wait "$game" || fail "the game exited with an error ($lang)"
  game=""
  echo "score card ($lang): completed and closed by clicks alone; button at $at"
done
