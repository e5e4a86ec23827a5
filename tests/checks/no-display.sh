#!/usr/bin/env bash
# The game started with no X server (none set, or one that refuses) prints one clear line and exits non-zero,
# instead of ending in native code.
set -euo pipefail
cd "$(dirname "$0")/../.."
app=src/App/bin/Release/net10.0/animal-diner
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
for display in "" ":$((300 + RANDOM % 100))"; do
  set +e
  out=$(env -u DISPLAY ${display:+DISPLAY=$display} timeout 30 "$app" --seconds 1 --data-dir "$data" 2>&1)
  code=$?
  set -e
  if [ "$code" -ne 3 ] || ! echo "$out" | grep -q "cannot open a window: .*; use --headless to run without one"; then
    echo "no-display: DISPLAY='$display' gave exit $code: $out" >&2
    exit 1
  fi
done
echo "no-display: no window gives one line and exit 3"
