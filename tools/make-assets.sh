#!/usr/bin/env bash
# Regenerates every sound and text asset of the game under assets/ (rerunnable, deterministic
# apart from the encoder's version). Needs python3, espeak-ng, sox and oggenc (vorbis-tools):
#   apt-get install -y espeak-ng sox libsox-fmt-all vorbis-tools
set -euo pipefail
tools="$(cd "$(dirname "$0")" && pwd)"
assets="$(cd "$tools/.." && pwd)/assets"
audio="$assets/Audio"

for cmd in python3 espeak-ng sox oggenc; do
  command -v "$cmd" >/dev/null || { echo "missing tool: $cmd" >&2; exit 1; }
done

# start clean so renamed or dropped clips do not linger
rm -rf "$audio/Effect" "$audio/BGM" "$audio/Voices" "$audio/Voice"
mkdir -p "$audio/Effect" "$audio/BGM" "$audio/Voices" "$audio/Voice"

echo "== effects"
python3 "$tools/sfx/effects.py" "$audio/Effect" "$audio/Voices" "$audio/Voice"

echo "== voices"
"$tools/voices/record.sh" "$audio/Voices" "$audio/Voice"

echo "== music"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
python3 "$tools/sfx/music.py" "$tmp"
for wav in "$tmp"/*.wav; do
  name="$(basename "$wav" .wav)"
  # a fixed stream serial keeps reruns byte-identical
  oggenc -Q -q 2 -s 1 -o "$audio/BGM/$name.ogg" "$wav"
done

echo "== language tables and sprites"
python3 "$tools/lang/make-lang.py" "$assets"

echo "== lists"
python3 "$tools/make-lists.py" "$assets"

echo "== check"
python3 "$tools/check-assets.py" "$assets"
