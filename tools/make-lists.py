#!/usr/bin/env python3
"""Writes ASSETS_DIR/Audio/clips.tsv (every clip: name, kind, resource path, file) and
ASSETS_DIR/Audio/voices.tsv (voice clip name, Chinese text, how it was made).

Usage: make-lists.py ASSETS_DIR
The names come from the generators themselves (effects, music, voice lines), so the lists
always match what make-assets.sh produced.
"""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "sfx"))
import effects  # noqa: E402
import music  # noqa: E402


def voice_lines():
    rows = []
    with open(os.path.join(HERE, "voices", "lines.tsv"), encoding="utf-8") as f:
        for line in f:
            line = line.rstrip("\n")
            if not line.strip() or line.startswith("#"):
                continue
            name, text, _subtitle = line.split("\t")[:3]
            rows.append((name, text))
    return rows


def main(argv):
    if len(argv) != 2:
        print(__doc__)
        return 2
    audio = os.path.join(argv[1], "Audio")
    clips = []
    for name in music.SONGS:
        clips.append((name, "music", "Audio/BGM/" + name, "Audio/BGM/" + name + ".ogg"))
    for name in effects.EFFECTS:
        kind = "effect-loop" if name in effects.LOOPS else "effect"
        clips.append((name, kind, "Audio/Effect/" + name, "Audio/Effect/" + name + ".wav"))
    voices = voice_lines()
    for name, _text in voices:
        clips.append((name, "voice", "Audio/Voices/" + name, "Audio/Voices/" + name + ".wav"))
    for name, _text in voices:
        clips.append((name, "pool-voice", "Audio/Voice/" + name, "Audio/Voice/" + name + ".wav"))
    with open(os.path.join(audio, "clips.tsv"), "w", encoding="utf-8", newline="\n") as f:
        f.write("name\tkind\tresource\tfile\n")
        for row in clips:
            f.write("\t".join(row) + "\n")
    with open(os.path.join(audio, "voices.tsv"), "w", encoding="utf-8", newline="\n") as f:
        f.write("name\ttext\tsource\n")
        for name, text in voices:
            if text.startswith("!"):
                f.write("%s\t%s\tsynthesized\n" % (name, "（吃东西的声音）" if text == "!munching" else text[1:]))
            else:
                f.write("%s\t%s\tespeak-ng\n" % (name, text))
    print("clips.tsv: %d rows, voices.tsv: %d voices" % (len(clips), len(voices)))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
