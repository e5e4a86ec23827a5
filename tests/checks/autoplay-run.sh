#!/usr/bin/env bash
# The scripted player plays each finished dish headless from the street to the pill-game request and exits 0.
set -euo pipefail
cd "$(dirname "$0")/../.."
for dish in 炒面 凤梨酥; do
    dir=$(mktemp -d)
    out=$(src/App/bin/Release/net10.0/animal-diner --headless --autoplay --dish "$dish" --data-dir "$dir")
    rm -rf "$dir"
    echo "$out" | grep -q "playGameTimes 1" || { echo "autoplay-run ($dish): unexpected result: $out" >&2; exit 1; }
    echo "$out" | tail -2
done
