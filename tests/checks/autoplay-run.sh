#!/usr/bin/env bash
# The scripted player plays fried noodles headless from the street to the pill-game request and exits 0.
set -euo pipefail
cd "$(dirname "$0")/../.."
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
out=$(src/App/bin/Release/net10.0/animal-diner --headless --autoplay --dish 炒面 --data-dir "$dir")
echo "$out" | grep -q "playGameTimes 1" || { echo "autoplay-run: unexpected result: $out" >&2; exit 1; }
echo "$out" | tail -2
