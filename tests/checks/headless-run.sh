#!/usr/bin/env bash
# The app runs headless for a few seconds, exits 0 and leaves its log file in the data folder.
set -euo pipefail
cd "$(dirname "$0")/../.."
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
app=src/App/bin/Release/net10.0/animal-diner
[ -x "$app" ] || dotnet build src/App -c Release -v q -nologo >/dev/null
"$app" --headless --seconds 2 --data-dir "$dir"
ls "$dir"/logs/*.log >/dev/null
grep -q "engine started" "$dir"/logs/*.log
echo "headless run: ok"
