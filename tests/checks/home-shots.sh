#!/usr/bin/env bash
# Plays street -> restaurant -> noodles -> coins in a window of its own X server and saves three pictures:
# in DIR when given, else in a fresh temporary folder that is removed afterwards. The game stops as soon as
# the last picture is on disk.
set -euo pipefail
cd "$(dirname "$0")/../.."
app=src/App/bin/Release/net10.0/animal-diner
[ -x "$app" ] || dotnet build src/App -c Release -v q -nologo >/dev/null
. tests/checks/lib/display.sh

work=$(mktemp -d)
trap 'stop_display; rm -rf "$work"' EXIT
if [ -n "${1:-}" ]; then
  mkdir -p "$1"
  out=$(cd "$1" && pwd)
else
  out=$work/shots
fi
own_display "$work"
"$app" --home-shots "$out" --data-dir "$work/data"
for f in street restaurant-menu restaurant-coins; do
  test -s "$out/$f.png" || { echo "home-shots: missing $f.png" >&2; exit 1; }
done
if [ -n "${1:-}" ]; then
  echo "home shots in $out"
else
  echo "home shots: street, menu and coins saved"
fi
