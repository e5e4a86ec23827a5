#!/usr/bin/env bash
# Plays street -> restaurant -> noodles -> coins in a window under Xvfb and saves three pictures in DIR.
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-$(mktemp -d)}"
data="$(mktemp -d)"
app=src/App/bin/Release/net10.0/animal-diner
[ -x "$app" ] || dotnet build src/App -c Release -v q -nologo >/dev/null
xvfb-run -a -s "-screen 0 1280x720x24" "$app" --home-shots "$out" --data-dir "$data"
for f in street restaurant-menu restaurant-coins; do
  test -s "$out/$f.png" || { echo "missing $out/$f.png" >&2; exit 1; }
done
echo "home shots in $out"
