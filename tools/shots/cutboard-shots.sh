#!/usr/bin/env bash
# Plays the cutting board in the window under Xvfb with the scripted player and saves screenshots along the way.
# Usage: tests/checks/cutboard-shots.sh OUT_DIR [DISH]
set -euo pipefail
out=${1:?output folder}
dish=${2:-炒面}
mkdir -p "$out"
data=$(mktemp -d)
cd "$(dirname "$0")/../.."
dotnet build src/App -v q >/dev/null
export DISPLAY=:97
Xvfb :97 -screen 0 1280x720x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$data"' EXIT
sleep 1
ANIMAL_DINER_DISH="$dish" dotnet run --no-build --project src/App -- --scene 切菜板试玩 --autoplay --dish "$dish" --data-dir "$data" >"$out/run.log" 2>&1 &
app=$!
for t in 1 3 5 7 9 11 13 15 17 19 21; do
    sleep 2
    import -window root "$out/shot-$t.png" 2>/dev/null || true
done
kill $app 2>/dev/null || true
