#!/usr/bin/env bash
# Kills the real game with SIGKILL at random moments, across whole autoplayed meals and across first starts,
# restarting each time on the same data folder. After every kill the save on disk must decode, gold and meals
# must never go backwards, the menu must hold its six dishes and the preference and star files must parse;
# every tenth round a restarted game must play a whole meal. KILLS=1000 (or a first argument) for a long run.
set -euo pipefail
cd "$(dirname "$0")/../.."
kills="${1:-${KILLS:-100}}"
app="${APP:-src/App/bin/Release/net10.0/animal-diner}"
[ -x "$app" ] || [ -n "${APP:-}" ] || dotnet build src/App -c Release -v q -nologo >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
workers="${KILL_WORKERS:-5}"

# A random number of milliseconds in [lo, hi).
rand_ms() { echo $(($1 + SRANDOM % ($2 - $1))); }

now_ms() { echo $(($(date +%s%N) / 1000000)); }

kill_after() { # DIR MS: starts a meal on DIR and kills it after MS milliseconds
  "$app" --headless --autoplay --dish 炒面 --data-dir "$1" >/dev/null 2>&1 &
  local pid=$!
  sleep "$(printf '%d.%03d' $(($2 / 1000)) $(($2 % 1000)))"
  kill -9 "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  done_kills=$((done_kills + 1))
}

files_parse() { # DIR: prefs and star file, where present, each hold one whole JSON object and nothing after it
  local name
  for name in prefs.json HarvestingFruitJson.Json; do
    [ ! -e "$1/$name" ] || jq -e -s 'length == 1 and (.[0] | type == "object")' "$1/$name" >/dev/null 2>&1 || return 1
  done
}

field() { echo "$1" | grep -o " $2=[0-9]*" | head -1 | cut -d= -f2; }

full_meal() { # DIR EXPECTED_MEALS: a restarted game plays a whole meal to the small-game request
  local out
  if ! out=$("$app" --headless --autoplay --dish 炒面 --data-dir "$1" 2>&1) || ! echo "$out" | grep -q "playGameTimes $2"; then
    failed=$((failed + 1))
    echo "kill-save: a restarted game could not finish a meal: $(echo "$out" | tail -2)" >&2
  fi
}

# One player: its own data folder, ROUNDS kills, figures written to FILE as "kills torn lost failed".
worker() {
local id=$1 rounds=$2 figures=$3
local meal="$work/meal-$id" round report first first_meals gold meals menu span t0
torn=0 lost=0 failed=0 done_kills=0 prev_gold=0 prev_meals=0
# Kills are drawn across a whole meal and half as long again, so nearly every one lands inside a meal however
# fast this machine plays one: a meal timed here, with the other players at work, on a folder of its own.
t0=$(now_ms)
full_meal "$work/timing-$id" 1
span=$(( ($(now_ms) - t0) * 3 / 2 ))
for round in $(seq "$rounds"); do
  if [ $((round % 10)) -eq 0 ]; then
    # The very first start, cut off anywhere in its first second.
    first="$work/first-$id-$round"
    kill_after "$first" "$(rand_ms 30 1200)"
    report=$("$app" --save-report --data-dir "$first")
    case "$report" in
      *"game=missing"*) ;;
      *"game=ok"*"menu=6"*) ;;
      *"game=ok"*) lost=$((lost + 1)); echo "kill-save: first start left a short menu: $report" >&2 ;;
      *) torn=$((torn + 1)); echo "kill-save: first start left a torn save: $report" >&2 ;;
    esac
    # A fast machine can finish a whole headless meal inside that second: the restart serves one more than the
    # save holds.
    first_meals=$(field "$report" playGameTimes || true)
    full_meal "$first" $((${first_meals:-0} + 1))
    # And a restart of the long-running player, which must serve a meal too.
    full_meal "$meal" $((prev_meals + 1))
    report=$("$app" --save-report --data-dir "$meal")
    prev_gold=$(field "$report" gold) prev_meals=$(field "$report" playGameTimes)
    continue
  fi

  kill_after "$meal" "$(rand_ms 0 "$span")"
  report=$("$app" --save-report --data-dir "$meal")
  case "$report" in
    *"game=missing"*) [ "$prev_meals" -eq 0 ] && [ "$prev_gold" -eq 0 ] || { lost=$((lost + 1)); echo "kill-save: save vanished" >&2; }; continue ;;
    *"game=ok"*) ;;
    *) torn=$((torn + 1)); echo "kill-save: torn save after a kill: $report" >&2; continue ;;
  esac
  case "$report" in *"system=ok"*|*"system=missing"*) ;; *) torn=$((torn + 1)); echo "kill-save: torn system file: $report" >&2 ;; esac
  gold=$(field "$report" gold); meals=$(field "$report" playGameTimes); menu=$(field "$report" menu)
  if [ "$gold" -lt "$prev_gold" ] || [ "$meals" -lt "$prev_meals" ] || [ "$menu" -ne 6 ]; then
    lost=$((lost + 1))
    echo "kill-save: progress went back: gold $prev_gold -> $gold, meals $prev_meals -> $meals, menu $menu" >&2
  fi
  files_parse "$meal" || { torn=$((torn + 1)); echo "kill-save: prefs or star file torn" >&2; }
  prev_gold=$gold prev_meals=$meals
done

echo "$done_kills $torn $lost $failed $prev_gold $prev_meals $span" >"$figures"
}

# Players run side by side on folders of their own, so a hundred kills fit in under a minute.
pids=""
for id in $(seq "$workers"); do
  worker "$id" $(((kills + workers - id) / workers)) "$work/figures-$id" &
  pids="$pids $!"
done
for pid in $pids; do wait "$pid"; done
read -r k t l f g m s < <(cat "$work"/figures-* | awk '{k+=$1; t+=$2; l+=$3; f+=$4; g+=$5; m+=$6; s=s (s ? "/" : "") $7} END {print k, t, l, f, g, m, s}')
echo "kill-save: $k kills, $t torn files, $l lost progress, $f failed starts ($workers players; gold $g and $m meals in all; kills within $s ms)"
[ "$k" -ge "$kills" ] && [ "$t" -eq 0 ] && [ "$l" -eq 0 ] && [ "$f" -eq 0 ]
