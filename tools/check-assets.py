#!/usr/bin/env python3
"""Checks the generated sound and text assets.

Usage: check-assets.py [ASSETS_DIR]   (default: ../assets next to this folder)
- every clip the game code plays by name is listed in Audio/clips.tsv;
- every listed file exists, decodes (WAV through the wave module, OGG through `sox --i`),
  has the expected format and length and is not silent; looped effects join without a jump;
- the language tables follow the "key=text" format, share one key set and hold every voice
  subtitle; every language sprite has a recipe in both folders.
Exits 1 with a list of problems, 0 when all is well.
"""

import json
import math
import os
import struct
import subprocess
import sys
import wave

HERE = os.path.dirname(os.path.abspath(__file__))

# Clip names the game's code asks for (scene data may add more; those are in the lists too).
MUSIC = ["BGM", "小游戏BGM", "BGM_2"]
EFFECTS = [
    "按钮", "按钮2", "Click", "Click2", "Level1Button", "Level2Button", "点击关卡", "点击音效1", "菜单",
    "切", "空中切东西", "撞击", "煎", "翻锅", "加火减火", "通用动作1", "通用动作2", "飞", "坐下", "闪亮1",
    "完成", "剥虾", "摆1", "刺21", "刺22", "刺23", "刺24", "加粉末", "碟子", "关门", "Buffing", "中枪",
    "风扇", "捡起", "打鸡蛋声音", "鸡蛋打错位置", "沾蛋液", "摆放装饰", "摆放菜品", "摩擦1", "金币出现",
    "金币收到工具栏", "小游戏通关", "小游戏失败", "失败", "胜利1", "openChest", "寿司华容道移动", "碰1",
    "Bo", "反弹1", "锤子", "拉弓", "箭", "射中1", "泡泡", "割开", "爆炸",
]
LOOPED = ["煎", "Buffing", "风扇"]
VOICES = [
    "欢迎光临", "点击凳子坐下", "点击选择一个你喜欢的食品", "xxx(吃东西声音)", "哈哈哈哈", "真好吃", "太好吃啦",
    "味道真棒", "从上往下拉动刀子，切掉芹菜头，避免芹菜碰到刀柄哦", "哎呀芹菜撞到刀柄了", "剁馅料",
    "快速点击屏幕，把材料剁碎吧", "长按手指提示位置，把饺子褶起来", "点击饺子放入锅里", "点击面条",
    "点击饺子把它们放入蒸笼", "点击按钮开火", "点击加号和减号调整火候", "点击砧板制作面团", "加入麦芽糖",
    "按照提示操作，包凤梨酥", "把凤梨酥放入烤炉烘焙", "拖动风扇上下移动让豆浆冷却下来",
    "加上凝固剂，让豆浆凝固成豆腐花", "拖动勺子打起泡泡", "加上秤砣，把多余的水分榨干",
    "在碗的附近点击鸡蛋，把鸡蛋打进碗里", "点击食材把它们放入碗里", "点击让食材粘上蛋液",
    "拖动食材到盘子上进行摆盘", "点击这里还有更多好玩的", "点击这里还有好玩的游戏哦", "可以给我们五个星星支持吗",
]
LANGUAGE_SPRITES = ["Sushi游戏结束", "Sushi恭喜通关", "小游戏-ui-返回按钮", "小游戏-ui-重玩按钮", "继续",
                    "HF暂停", "HF游戏结束", "奖励界面UI", "是", "否"]
TEXT_KEYS = ["三鲜蒸饺", "韭菜煎饺", "炒面", "凤梨酥", "豆腐", "炸虾", "切芹菜", "切菜板", "剁馅料", "调馅料",
             "包饺子", "蒸饺子", "煎饺子", "寿司摆盘", "做面条", "炒面条", "炒凤梨馅", "包凤梨酥", "烤凤梨酥",
             "磨豆浆", "煮豆浆", "压豆腐", "剥虾壳", "空中切菜", "挂面糊", "火候"]

# length limits in seconds by kind
LENGTHS = {"effect": (0.05, 2.0), "effect-loop": (1.0, 3.0), "voice": (0.3, 8.0), "pool-voice": (0.3, 8.0),
           "music": (30.0, 60.0)}
MIN_PEAK = 0.05   # of full scale
MIN_RMS = 0.005

problems = []


def problem(msg):
    problems.append(msg)


def read_clips(assets):
    path = os.path.join(assets, "Audio", "clips.tsv")
    rows = []
    with open(path, encoding="utf-8") as f:
        header = f.readline().rstrip("\n").split("\t")
        if header != ["name", "kind", "resource", "file"]:
            problem("clips.tsv: unexpected header %r" % header)
        for line in f:
            cells = line.rstrip("\n").split("\t")
            if len(cells) != 4:
                problem("clips.tsv: bad row %r" % line)
                continue
            rows.append(cells)
    return rows


def check_wav(path, kind, name):
    try:
        with wave.open(path, "rb") as w:
            channels, width, rate, frames = w.getnchannels(), w.getsampwidth(), w.getframerate(), w.getnframes()
            data = w.readframes(frames)
    except (wave.Error, EOFError, OSError) as e:
        problem("%s: not a readable WAV (%s)" % (path, e))
        return
    if (channels, width, rate) != (1, 2, 22050):
        problem("%s: expected 16-bit mono 22050 Hz, got %d ch, %d bytes, %d Hz" % (path, channels, width, rate))
        return
    samples = struct.unpack("<%dh" % frames, data)
    check_level(path, frames / rate, kind, max((abs(s) for s in samples), default=0) / 32768.0,
                math.sqrt(sum(s * s for s in samples) / max(1, frames)) / 32768.0)
    if kind == "effect-loop" and frames > 2:
        # a seamless loop: the jump from the last sample to the first is no bigger than usual steps
        steps = sorted(abs(samples[i + 1] - samples[i]) for i in range(frames - 1))
        typical = steps[int(len(steps) * 0.99)]
        if abs(samples[0] - samples[-1]) > max(typical, 200):
            problem("%s: loop seam jumps by %d (99%% of steps are below %d)"
                    % (path, abs(samples[0] - samples[-1]), typical))


def check_ogg(path, kind):
    try:
        info = subprocess.run(["sox", "--i", "-t", path], capture_output=True, text=True, check=True).stdout.strip()
        seconds = float(subprocess.run(["sox", "--i", "-D", path], capture_output=True, text=True,
                                       check=True).stdout)
        stat = subprocess.run(["sox", path, "-n", "stat"], capture_output=True, text=True, check=True).stderr
    except (OSError, subprocess.CalledProcessError, ValueError) as e:
        problem("%s: sox cannot decode it (%s)" % (path, e))
        return
    if info != "vorbis":
        problem("%s: expected Ogg Vorbis, sox says %r" % (path, info))
    values = {}
    for line in stat.splitlines():
        if ":" in line:
            k, v = line.split(":", 1)
            try:
                values[k.strip()] = float(v)
            except ValueError:
                pass
    peak = max(abs(values.get("Maximum amplitude", 0.0)), abs(values.get("Minimum amplitude", 0.0)))
    check_level(path, seconds, kind, peak, values.get("RMS     amplitude", 0.0))


def check_level(path, seconds, kind, peak, rms):
    lo, hi = LENGTHS[kind]
    if not lo <= seconds <= hi + 0.01:
        problem("%s: %.2f s is outside %.2f..%.2f s for %s" % (path, seconds, lo, hi, kind))
    if peak < MIN_PEAK or rms < MIN_RMS:
        problem("%s: nearly silent (peak %.3f, rms %.4f)" % (path, peak, rms))


def read_table(path):
    table = {}
    with open(path, "rb") as f:
        raw = f.read()
    if raw.startswith(b"\xef\xbb\xbf"):
        problem("%s: starts with a byte-order mark (it would become part of the first key)" % path)
    for number, line in enumerate(raw.decode("utf-8").split("\n"), 1):
        if not line:
            continue
        if "\r" in line:
            problem("%s:%d: carriage return in line" % (path, number))
        parts = line.split("=")
        if len(parts) != 2:
            problem("%s:%d: expected exactly one '=' in %r" % (path, number, line))
            continue
        key, text = parts
        if key in table:
            problem("%s:%d: key %r repeated" % (path, number, key))
        if not text.strip():
            problem("%s:%d: empty text for %r" % (path, number, key))
        table[key] = text
    return table


def check_language(assets, voice_names):
    lang = os.path.join(assets, "LanguageLocalization")
    zh = read_table(os.path.join(lang, "Chinese.txt"))
    en = read_table(os.path.join(lang, "English.txt"))
    sub = read_table(os.path.join(lang, "Subtitle.txt"))
    for key in sorted(set(zh) ^ set(en)):
        problem("language tables: key %r is in only one of Chinese.txt and English.txt" % key)
    for key in TEXT_KEYS + LANGUAGE_SPRITES:
        if key not in zh:
            problem("language tables: no text for %r" % key)
    for name in voice_names:
        if name not in sub:
            problem("Subtitle.txt: no subtitle for voice %r" % name)
    sprites = os.path.join(lang, "Sprites")
    names = {}
    for folder in ("CNSprite", "ENGSprite"):
        found = set()
        for root, _dirs, files in os.walk(os.path.join(sprites, folder)):
            for fname in files:
                if not fname.endswith(".recipe.json"):
                    continue
                rel = os.path.relpath(os.path.join(root, fname), os.path.join(sprites, folder))
                found.add(rel)
                try:
                    with open(os.path.join(root, fname), encoding="utf-8") as f:
                        recipe = json.load(f)
                except (OSError, ValueError) as e:
                    problem("%s/%s: unreadable recipe (%s)" % (folder, rel, e))
                    continue
                if recipe.get("kind") not in ("label", "title", "banner", "button") or not recipe.get("text"):
                    problem("%s/%s: recipe needs a kind and a text: %r" % (folder, rel, recipe))
                extra = set(recipe) - {"kind", "text", "color", "width", "height", "icon", "footer"}
                if extra:
                    problem("%s/%s: unknown recipe fields %s" % (folder, rel, sorted(extra)))
        names[folder] = found
    for rel in sorted(names["CNSprite"] ^ names["ENGSprite"]):
        problem("language sprites: %r is in only one language folder" % rel)
    for name in LANGUAGE_SPRITES:
        if name + ".recipe.json" not in names["CNSprite"]:
            problem("language sprites: no recipe for %r" % name)
    return len(zh), len(sub), len(names["CNSprite"])


def main(argv):
    assets = argv[1] if len(argv) > 1 else os.path.join(HERE, "..", "assets")
    rows = read_clips(assets)
    listed = {}
    for name, kind, resource, rel in rows:
        listed.setdefault(kind, set()).add(name)
        if kind not in LENGTHS:
            problem("clips.tsv: unknown kind %r for %r" % (kind, name))
            continue
        if os.path.splitext(rel)[0] != resource:
            problem("clips.tsv: %r: file %r does not match resource %r" % (name, rel, resource))
        path = os.path.join(assets, rel)
        if not os.path.isfile(path):
            problem("%s: missing" % path)
        elif rel.endswith(".wav"):
            check_wav(path, kind, name)
        elif rel.endswith(".ogg"):
            check_ogg(path, kind)
        else:
            problem("%s: unexpected file type" % path)
    effects = listed.get("effect", set()) | listed.get("effect-loop", set())
    for name in MUSIC:
        if name not in listed.get("music", set()):
            problem("music %r is not listed" % name)
    for name in EFFECTS:
        if name not in effects:
            problem("effect %r is not listed" % name)
    for name in LOOPED:
        if name not in listed.get("effect-loop", set()):
            problem("effect %r should be a seamless loop" % name)
    for kind in ("voice", "pool-voice"):
        for name in VOICES:
            if name not in listed.get(kind, set()):
                problem("%s %r is not listed" % (kind, name))
    voice_names = sorted(listed.get("voice", set()))
    n_text, n_sub, n_sprites = check_language(assets, voice_names)
    if problems:
        print("\n".join(problems))
        print("%d problem(s)" % len(problems))
        return 1
    print("ok: %d music, %d effects, %d voices (x2 folders), %d texts, %d subtitles, %d language sprites"
          % (len(listed.get("music", ())), len(effects), len(voice_names), n_text, n_sub, n_sprites))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
