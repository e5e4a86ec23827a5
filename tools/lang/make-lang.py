#!/usr/bin/env python3
"""Writes the language tables and the language sprite recipes.

Usage: make-lang.py ASSETS_DIR
Reads texts.tsv and sprites.tsv here and ../voices/lines.tsv (subtitles), and writes
ASSETS_DIR/LanguageLocalization/{Chinese,English,Subtitle}.txt (lines "key=text", LF, UTF-8)
and ASSETS_DIR/LanguageLocalization/Sprites/{CNSprite,ENGSprite}[/UI]/<name>.recipe.json.
"""

import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))


def read_tsv(path, columns):
    rows = []
    with open(path, encoding="utf-8") as f:
        for number, line in enumerate(f, 1):
            line = line.rstrip("\n")
            if not line.strip() or line.startswith("#"):
                continue
            cells = line.split("\t")
            if len(cells) < columns:
                raise SystemExit("%s:%d: expected %d columns, got %d" % (path, number, columns, len(cells)))
            rows.append((number, cells))
    return rows


def check_entry(path, number, key, text):
    for part, what in ((key, "key"), (text, "text")):
        if "=" in part or "\n" in part or "\r" in part:
            raise SystemExit('%s:%d: %s %r must not hold "=" or a line break' % (path, number, what, part))
    if not key or not text:
        raise SystemExit("%s:%d: empty key or text" % (path, number))


def write_table(path, entries):
    seen = set()
    lines = []
    for key, text in entries:
        if key in seen:
            raise SystemExit("%s: key %r appears twice" % (path, key))
        seen.add(key)
        lines.append(key + "=" + text + "\n")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.writelines(lines)
    return len(lines)


def main(argv):
    if len(argv) != 2:
        print(__doc__)
        return 2
    assets = argv[1]
    lang_dir = os.path.join(assets, "LanguageLocalization")

    texts_path = os.path.join(HERE, "texts.tsv")
    zh, en = [], []
    for number, (key, text_zh, text_en, *_rest) in read_tsv(texts_path, 3):
        check_entry(texts_path, number, key, text_zh)
        check_entry(texts_path, number, key, text_en)
        zh.append((key, text_zh))
        en.append((key, text_en))
    n_zh = write_table(os.path.join(lang_dir, "Chinese.txt"), zh)
    n_en = write_table(os.path.join(lang_dir, "English.txt"), en)

    lines_path = os.path.join(HERE, "..", "voices", "lines.tsv")
    subtitles = []
    for number, (name, _spoken, subtitle, *_rest) in read_tsv(lines_path, 3):
        check_entry(lines_path, number, name, subtitle)
        subtitles.append((name, subtitle))
    n_sub = write_table(os.path.join(lang_dir, "Subtitle.txt"), subtitles)

    sprites_path = os.path.join(HERE, "sprites.tsv")
    sprite_root = os.path.join(lang_dir, "Sprites")
    for lang_folder in ("CNSprite", "ENGSprite"):
        for sub in ("", "UI"):
            folder = os.path.join(sprite_root, lang_folder, sub)
            if os.path.isdir(folder):
                for old in os.listdir(folder):
                    if old.endswith(".recipe.json"):
                        os.remove(os.path.join(folder, old))
    count = 0
    seen = set()
    for number, (folder, name, kind, text_zh, text_en, colour, width, height, *rest) in read_tsv(sprites_path, 8):
        icon = rest[0] if len(rest) > 0 else "-"
        footer = rest[1] if len(rest) > 1 else "-"
        if kind not in ("label", "title", "banner", "button"):
            raise SystemExit("%s:%d: unknown kind %r" % (sprites_path, number, kind))
        if (folder, name) in seen:
            raise SystemExit("%s:%d: sprite %r appears twice" % (sprites_path, number, name))
        seen.add((folder, name))
        for lang_folder, text in (("CNSprite", text_zh), ("ENGSprite", text_en)):
            recipe = {"kind": kind, "text": text.replace("\\n", "\n")}
            if colour != "-":
                recipe["color"] = colour
            if width != "-":
                recipe["width"] = int(width)
            if height != "-":
                recipe["height"] = int(height)
            if icon != "-":
                recipe["icon"] = icon
            if footer != "-":
                recipe["footer"] = int(footer)
            out_dir = os.path.join(sprite_root, lang_folder, "" if folder == "." else folder)
            os.makedirs(out_dir, exist_ok=True)
            with open(os.path.join(out_dir, name + ".recipe.json"), "w", encoding="utf-8", newline="\n") as f:
                json.dump(recipe, f, ensure_ascii=False)
                f.write("\n")
        count += 1
    print("texts: %d Chinese, %d English; subtitles: %d; language sprites: %d per language"
          % (n_zh, n_en, n_sub, count))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
