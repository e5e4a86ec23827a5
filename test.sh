#!/usr/bin/env bash
# Runs every test: the unit and scene tests headless, and every windowed and audible check in tests/checks/
# (each on an X server and a sound server of its own), side by side after one build, a few last and apart.
# Each job's output is kept apart and printed whole when it ends, with its time; the run fails when any job
# fails, and names them.
# TEST_JOBS sets how many jobs run at once (half the processors by default, at least two). With --no-checks
# only the test assemblies run (what a merge that needed no conflict resolution asks for before landing).
set -euo pipefail
cd "$(dirname "$0")"
. tools/system-packages.sh
ensure_packages test
require_commands
dotnet build AnimalDiner.slnx -c Release

logs=$(mktemp -d)
# The test assemblies make many throwaway data folders: they go in one folder that goes with the run.
scratch=$(mktemp -d)
trap 'rm -rf "$logs" "$scratch"' EXIT
cpus=$(nproc 2>/dev/null || echo 2)
max_jobs=${TEST_JOBS:-$(((cpus + 1) / 2))}
[ "$max_jobs" -ge 2 ] || max_jobs=2

names=()
commands=()
kinds=()
job() { # NAME COMMAND...: queued in the order given; put the longest first
  names+=("$1")
  kinds+=("${kind:-}")
  shift
  commands+=("$*")
}

# Tests of one assembly share one process's engine and run one at a time, so the long assembly is cut into
# processes by filters; the last filter of each cut takes whatever the others leave, so no test is missed
# and none runs twice. The pill-level sweep is the longest class by far and is split three ways by level
# number; the paint-scale sweep over every game scene goes in a process of its own.
tests() { # NAME PROJECT [FILTER]
  job "$1" env TMPDIR="$scratch" dotnet test "tests/$2/$2.csproj" -c Release --no-build --nologo ${3:+--filter "'$3'"}
}
pill=FullyQualifiedName~.smallgames.pill.PillLevelsTests
save=FullyQualifiedName~.Game.Tests.save.
paint=FullyQualifiedName~.Game.Tests.art.PaintScaleTests
rest="FullyQualifiedName!~.smallgames.pill.PillLevelsTests&FullyQualifiedName!~.Game.Tests.save.&FullyQualifiedName!~.Game.Tests.art.PaintScaleTests"
some="(FullyQualifiedName~.Game.Tests.smallgames.|FullyQualifiedName~.Game.Tests.scenes.|FullyQualifiedName~.Game.Tests.autoplay.|FullyQualifiedName~.Game.Tests.services.)"
# A check whose file has the line "# test.sh: alone, KIND" (KIND sound: the audible ones, which record sound
# in real time; clicks: those that time real clicks) runs after everything else, when nothing else of the run
# loads the machine: one of each kind at a time, so the audible checks play one after another beside the
# clicks. Run so, side by side under a machine load of 40-105 from elsewhere, they kept every margin.
alone() { grep -q '^# test.sh: alone' "$1"; }
kind() { sed -n 's/^# test.sh: alone, *//p' "$1" | head -1; }
checks=tests/checks
[ "${1:-}" != --no-checks ] || checks=/nonexistent
check() { # FILE: queued once, unless it is one to run alone
  [ -e "$1" ] || return 0
  case " ${names[*]} " in *" $1 "*) return 0 ;; esac
  alone "$1" || job "$1" bash "$1"
}
# The longest jobs first, so that the short ones fill in round them at the end.
check "$checks"/kill-save.sh
tests "Game.Tests (pill levels 6-9, 15)" Game.Tests "($pill&DisplayName!~level: 1&DisplayName!~level: 2&DisplayName!~level: 3&DisplayName!~level: 4&DisplayName!~level: 5)|($pill&DisplayName~level: 15)"
tests "Game.Tests (pill levels 1, 10-14, 16-19)" Game.Tests "$pill&DisplayName~level: 1&DisplayName!~level: 15"
tests "Game.Tests (paint scales)" Game.Tests "$paint"
tests "Game.Tests (save)" Game.Tests "$save"
tests "Game.Tests (small games, scenes, autoplay, services)" Game.Tests "$rest&$some"
tests "Game.Tests (the rest)" Game.Tests "$rest&FullyQualifiedName!~.Game.Tests.smallgames.&FullyQualifiedName!~.Game.Tests.scenes.&FullyQualifiedName!~.Game.Tests.autoplay.&FullyQualifiedName!~.Game.Tests.services."
check "$checks"/home-shots.sh
tests "Game.Tests (pill levels 2-5, 20)" Game.Tests "$pill&(DisplayName~level: 2|DisplayName~level: 3|DisplayName~level: 4|DisplayName~level: 5)"
check "$checks"/score-card-window.sh
tests "Revisit.Tests" Revisit.Tests
check "$checks"/stall-sink.sh
check "$checks"/steam-wipe.sh
check "$checks"/assist-window.sh
for file in "$checks"/*.sh; do
  check "$file"
done
tests "Engine.Tests" Engine.Tests
parallel_jobs=${#names[@]}
for file in "$checks"/real-clicks.sh "$checks"/*.sh; do
  [ -e "$file" ] && alone "$file" || continue
  case " ${names[*]} " in *" $file "*) continue ;; esac
  k=$(kind "$file")
  [ -n "$k" ] || { echo "test.sh: $file runs alone but names no kind (\"# test.sh: alone, sound\" or \", clicks\")" >&2; exit 1; }
  kind=$k job "$file" bash "$file"
done

declare -A pid_of=()
failed=()
next=0
running=0
start=$(date +%s)

report() { # INDEX: prints a finished job's output as one block
  local i=$1 rc seconds
  read -r rc seconds <"$logs/$i.rc"
  if [ "$rc" -eq 0 ]; then
    echo "== ${names[$i]}: passed (${seconds} s)"
  else
    echo "== ${names[$i]}: FAILED with exit $rc (${seconds} s)"
    failed+=("${names[$i]}")
  fi
  # A machine without a sound card makes ALSA print the same dozen lines for every window opened.
  grep -v '^ALSA lib ' "$logs/$i.log" | sed 's/^/   /' || true
}

launch() {
  local i=$1
  (
    t0=$(date +%s)
    set +e
    eval "${commands[$i]}" >"$logs/$i.log" 2>&1 </dev/null
    rc=$?
    echo "$rc $(($(date +%s) - t0))" >"$logs/$i.rc.tmp"
    mv "$logs/$i.rc.tmp" "$logs/$i.rc"
  ) &
  pid_of[$i]=$!
  running=$((running + 1))
}

# Kind of check to run alone -> how many of that kind run now.
declare -A kind_running=()
last_phase=""
while [ "$next" -lt "${#names[@]}" ] || [ "$running" -gt 0 ]; do
  while [ "$running" -lt "$max_jobs" ] && [ "$next" -lt "${#names[@]}" ]; do
    # Past the side-by-side jobs, only once the others are done, and one of each kind at a time.
    if [ "$next" -ge "$parallel_jobs" ]; then
      [ -n "$last_phase" ] || [ "$running" -eq 0 ] || break
      last_phase=1
      [ "${kind_running[${kinds[$next]}]:-0}" -eq 0 ] || break
      kind_running[${kinds[$next]}]=1
    fi
    launch "$next"
    next=$((next + 1))
  done
  wait -n || true
  for i in "${!pid_of[@]}"; do
    if [ -e "$logs/$i.rc" ]; then
      wait "${pid_of[$i]}" 2>/dev/null || true
      unset "pid_of[$i]"
      running=$((running - 1))
      [ "$i" -lt "$parallel_jobs" ] || kind_running[${kinds[$i]}]=0
      report "$i"
    fi
  done
done

echo "== ${#names[@]} jobs in $(($(date +%s) - start)) s, $max_jobs at a time"
if [ "${#failed[@]}" -gt 0 ]; then
  printf 'FAILED: %s\n' "${failed[@]}"
  exit 1
fi
