#!/usr/bin/env bash
# Records every spoken line of lines.tsv with espeak-ng (Mandarin) into the voice folders.
# Usage: record.sh OUT_DIR [MORE_DIR ...]   (the same files are copied into every extra folder)
# Needs: espeak-ng, sox.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
list="$here/lines.tsv"
out="${1:?usage: record.sh OUT_DIR [MORE_DIR ...]}"
shift
voice="${VOICE:-cmn-latn-pinyin+f3}"   # Mandarin read with tones (the plain cmn voice reads tone digits in English)
speed="${SPEED:-200}"      # words per minute; espeak's default is 175
pitch="${PITCH:-55}"
mkdir -p "$out" "$@"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
count=0
while IFS=$'\t' read -r name text _subtitle; do
  [[ -z "$name" || "$name" == \#* ]] && continue
  [[ "$text" == \!* ]] && continue   # synthesized by the effect generator
  espeak-ng -v "$voice" -s "$speed" -p "$pitch" -w "$tmp/raw.wav" -- "$text"
  # no dither (-D) so reruns are byte-identical; mono 22050 Hz 16-bit, rumble cut, silence trimmed at both ends, normalized, tiny pads
  sox -D "$tmp/raw.wav" -r 22050 -c 1 -b 16 "$tmp/clip.wav" \
    highpass 90 \
    silence 1 0.01 -45d reverse silence 1 0.01 -45d reverse \
    norm -1 pad 0.03 0.06
  cp "$tmp/clip.wav" "$out/$name.wav"
  for extra in "$@"; do cp "$tmp/clip.wav" "$extra/$name.wav"; done
  count=$((count + 1))
done < "$list"
echo "voices recorded: $count"
