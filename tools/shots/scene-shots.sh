#!/usr/bin/env bash
# Screenshots of one scene in the real window: scene-shots.sh SCENE OUTDIR SECONDS... (run under xvfb-run -a)
set -euo pipefail
scene="$1"; out="$2"; shift 2
mkdir -p "$out"
here="$(cd "$(dirname "$0")/../.." && pwd)"
data="$(mktemp -d)"
dotnet "$here/src/App/bin/Debug/net10.0/animal-diner.dll" --scene "$scene" --data-dir "$data" ${EXTRA_ARGS:-} &
pid=$!
start=$(date +%s.%N)
for t in "$@"; do
  while (( $(echo "$(date +%s.%N) - $start < $t" | bc) )); do sleep 0.1; done
  import -window root "$out/$(echo "$scene" | tr '/' '_')-$t.png"
done
kill "$pid" 2>/dev/null || true
wait "$pid" 2>/dev/null || true
rm -rf "$data"
