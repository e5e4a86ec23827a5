#!/usr/bin/env python3
"""Synthesizes every sound effect of the game into assets/Audio/Effect/<name>.wav.

Usage: effects.py OUT_DIR [VOICE_DIR ...]   (VOICE_DIR gets the synthesized non-speech voices)
Each effect is a small recipe below; the random generators are seeded so reruns give the same files.
"""

import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from dsp import (RATE, bandpass, bell, concat, env_adsr, env_curve, env_exp, fade_edges, highpass,  # noqa: E402
                 loop_crossfade, lowpass, mix_into, noise, scale, silence, soft_clip, tone, write_wav)

EFFECTS = {}
LOOPS = set()
VOICE_SFX = {}


def effect(name, loop=False):
    def reg(fn):
        EFFECTS[name] = fn
        if loop:
            LOOPS.add(name)
        return fn
    return reg


def voice_sfx(name):
    def reg(fn):
        VOICE_SFX[name] = fn
        return fn
    return reg


def rng(seed):
    return random.Random(seed)


def note(midi):
    return 440.0 * 2 ** ((midi - 69) / 12.0)


def blip(freq, dur, kind="sine", decay=25.0, freq_end=None, duty=0.5):
    return env_exp(tone(freq, dur, kind, duty=duty, freq_end=freq_end), decay)


def thump(freq=90, dur=0.25, decay=18.0, end=45):
    return env_exp(tone(freq, dur, "sine", freq_end=end), decay, attack=0.001)


def noise_burst(dur, lo=None, hi=None, decay=20.0, seed=1):
    b = noise(dur, rng(seed))
    if hi:
        b = lowpass(b, hi)
    if lo:
        b = highpass(b, lo)
    return env_exp(b, decay, attack=0.001)


def arpeggio(midis, step, dur_each, kind="square", duty=0.25, decay=8.0, gain=1.0):
    total = step * (len(midis) - 1) + dur_each
    out = silence(total)
    for k, m in enumerate(midis):
        mix_into(out, env_exp(tone(note(m), dur_each, kind, duty=duty), decay), k * step, gain)
    return out


def whoosh(dur, f0, f1, seed=3, q=1.5):
    b = bandpass(noise(dur, rng(seed)), f0, q=q, center_end=f1)
    return env_curve(b, [(0, 0), (0.35, 1), (1, 0)])


# --- UI ----------------------------------------------------------------------

@effect("按钮")
def button():
    b = blip(1320, 0.11, "sine", decay=40)
    mix_into(b, blip(2640, 0.05, "sine", decay=80), 0, 0.3)
    mix_into(b, noise_burst(0.01, lo=3000, decay=400, seed=11), 0, 0.4)
    return b


@effect("按钮2")
def button2():
    b = blip(988, 0.07, "triangle", decay=45)
    mix_into(b, blip(1480, 0.09, "triangle", decay=40), 0.045)
    return b


@effect("Click2")
def click2():
    b = blip(700, 0.12, "sine", decay=35, freq_end=1100)
    mix_into(b, noise_burst(0.015, lo=2000, decay=300, seed=12), 0, 0.5)
    return b


@effect("Level1Button")
def level1_button():
    return concat(blip(784, 0.07, "square", 30, duty=0.25), blip(1047, 0.12, "square", 25, duty=0.25))


@effect("Level2Button")
def level2_button():
    return concat(blip(1047, 0.07, "square", 30, duty=0.125), blip(1319, 0.07, "square", 30, duty=0.125),
                  blip(1568, 0.12, "square", 25, duty=0.125))


@effect("点击关卡")
def click_level():
    b = bell(1568, 0.35, decay=10)
    mix_into(b, blip(2093, 0.2, "sine", 20), 0.05, 0.5)
    return b


@effect("点击音效1")
def click_sound1():
    b = blip(1175, 0.1, "triangle", decay=45)
    mix_into(b, noise_burst(0.012, lo=2500, decay=350, seed=13), 0, 0.5)
    return b


@effect("菜单")
def menu_page():
    # a page flip: a fluttering swish of paper
    b = whoosh(0.38, 1800, 4200, seed=14, q=0.9)
    flutter = tone(28, 0.38, "sine")
    b = [v * (0.55 + 0.45 * abs(f)) for v, f in zip(b, flutter)]
    mix_into(b, noise_burst(0.03, lo=1500, decay=90, seed=15), 0.3, 0.6)
    return b


# --- kitchen -----------------------------------------------------------------

@effect("切")
def chop():
    b = noise_burst(0.05, lo=2500, decay=90, seed=21)
    mix_into(b, thump(160, 0.16, 30, 70), 0.004, 0.9)
    mix_into(b, noise_burst(0.12, lo=300, hi=1500, decay=45, seed=22), 0.004, 0.5)
    return concat(b, silence(0.03))


@effect("空中切东西")
def air_slice():
    b = whoosh(0.22, 800, 5000, seed=23, q=1.2)
    mix_into(b, env_exp(tone(3200, 0.25, "sine", freq_end=4200), 14), 0.12, 0.25)
    mix_into(b, noise_burst(0.06, lo=2000, decay=70, seed=24), 0.14, 0.8)
    return b


@effect("撞击")
def crash():
    b = thump(120, 0.35, 12, 55)
    mix_into(b, noise_burst(0.3, lo=400, hi=5000, decay=16, seed=25), 0, 0.6)
    mix_into(b, bell(620, 0.35, decay=11), 0.005, 0.35)
    return b


@effect("煎", loop=True)
def sizzle():
    r = rng(31)
    dur = 2.2
    b = scale(highpass(lowpass(noise(dur, r), 7000), 1800), 0.35)
    # crackles: tiny sharp pops scattered over the loop
    for _ in range(90):
        at = r.uniform(0, dur - 0.02)
        mix_into(b, noise_burst(0.012, lo=3000, decay=r.uniform(300, 700), seed=r.randint(0, 99999)),
                 at, r.uniform(0.3, 1.0))
    slow = tone(0.9, dur, "sine")
    b = [v * (0.85 + 0.15 * s) for v, s in zip(b, slow)]
    return loop_crossfade(b, 0.2)


@effect("翻锅")
def wok_toss():
    b = bell(420, 0.6, partials=((1, 1.0), (2.3, 0.6), (3.9, 0.4), (6.1, 0.2)), decay=7)
    mix_into(b, whoosh(0.45, 600, 2500, seed=32), 0.05, 0.8)
    mix_into(b, scale(highpass(noise(0.5, rng(33)), 2500), 0.25), 0.1)
    return env_curve(b, [(0, 1), (0.8, 0.7), (1, 0)])


@effect("加火减火")
def fire_adjust():
    b = whoosh(0.45, 300, 1200, seed=34, q=0.8)
    mix_into(b, lowpass(noise(0.45, rng(35)), 500), 0, 0.6)
    return env_curve(b, [(0, 0), (0.2, 1), (1, 0)])


@effect("Click")
def ignite():
    # a switch click, the gas catching with a soft whoomp, then a short roar
    b = noise_burst(0.012, lo=2500, decay=400, seed=36)
    mix_into(b, blip(2200, 0.03, "square", 150, duty=0.3), 0, 0.3)
    roar = env_curve(lowpass(noise(0.6, rng(37)), 300, 1400), [(0, 0), (0.12, 1), (0.5, 0.6), (1, 0)])
    mix_into(b, roar, 0.06, 1.2)
    mix_into(b, thump(70, 0.3, 10, 50), 0.06, 0.7)
    return b


@effect("通用动作1")
def action1():
    b = whoosh(0.32, 500, 3000, seed=41)
    mix_into(b, blip(660, 0.18, "triangle", 18, freq_end=1320), 0.05, 0.4)
    return b


@effect("通用动作2")
def action2():
    b = blip(500, 0.16, "sine", 22, freq_end=1000)
    mix_into(b, noise_burst(0.02, lo=1500, decay=200, seed=42), 0, 0.5)
    return b


@effect("飞")
def fly():
    b = whoosh(0.6, 400, 3000, seed=43, q=1.8)
    mix_into(b, env_curve(tone(900, 0.5, "sine", freq_end=1900), [(0, 0), (0.3, 0.5), (1, 0)]), 0.05, 0.35)
    return b


@effect("坐下")
def sit_down():
    b = thump(110, 0.28, 14, 60)
    mix_into(b, env_curve(lowpass(noise(0.25, rng(44)), 900), [(0, 0), (0.1, 1), (1, 0)]), 0.01, 0.7)
    return b


@effect("闪亮1")
def sparkle():
    b = silence(0.75)
    for k, m in enumerate([88, 91, 95, 100]):
        mix_into(b, bell(note(m), 0.45, decay=9), k * 0.06, 0.6)
    return b


@effect("完成")
def finished():
    b = arpeggio([72, 76, 79, 84], 0.09, 0.35, "square", 0.25, 6)
    mix_into(b, arpeggio([60, 64, 67, 72], 0.09, 0.35, "triangle", 0.5, 6), 0, 0.6)
    tail = bell(note(96), 0.6, decay=5)
    mix_into(b, [0.0] * 1, 0)
    out = concat(b, silence(0.35))
    mix_into(out, tail, 0.3, 0.5)
    return out


@effect("剥虾")
def peel():
    r = rng(51)
    b = silence(0.4)
    for k in range(7):
        mix_into(b, noise_burst(0.03, lo=1200, hi=7000, decay=r.uniform(80, 160), seed=r.randint(0, 9999)),
                 k * 0.045 + r.uniform(0, 0.01), r.uniform(0.5, 1.0))
    mix_into(b, thump(180, 0.12, 30, 120), 0, 0.4)
    return b


@effect("摆1")
def place1():
    b = blip(420, 0.2, "sine", 20, freq_end=260)
    mix_into(b, noise_burst(0.03, hi=1500, decay=90, seed=52), 0, 0.6)
    return b


def knead(seed):
    r = rng(seed)
    dur = r.uniform(0.3, 0.4)
    b = lowpass(noise(dur, r), 900)
    wob = tone(r.uniform(9, 14), dur, "sine")
    b = [v * (0.6 + 0.4 * w) for v, w in zip(b, wob)]
    b = env_curve(b, [(0, 0), (0.25, 1), (1, 0)])
    mix_into(b, blip(r.uniform(140, 200), dur, "sine", 9, freq_end=r.uniform(90, 120)), 0, 0.6)
    return b


@effect("刺2")
def knead0():
    return knead(60)


for _k in range(1, 5):
    EFFECTS["刺2" + str(_k)] = (lambda s: (lambda: knead(s)))(60 + _k)


@effect("加粉末")
def powder():
    r = rng(71)
    dur = 1.0
    b = scale(bandpass(noise(dur, r), 5000, q=0.8), 0.6)
    for _ in range(40):
        mix_into(b, noise_burst(0.01, lo=4000, decay=500, seed=r.randint(0, 9999)), r.uniform(0, 0.95), 0.3)
    return env_curve(b, [(0, 0), (0.1, 1), (0.75, 0.8), (1, 0)])


@effect("碟子")
def plate():
    b = bell(1850, 0.45, partials=((1, 1.0), (2.1, 0.5), (3.6, 0.3), (5.2, 0.15)), decay=9)
    mix_into(b, noise_burst(0.008, lo=3000, decay=500, seed=72), 0, 0.4)
    return b


@effect("关门")
def door_close():
    b = thump(75, 0.4, 10, 45)
    mix_into(b, noise_burst(0.2, hi=1200, decay=25, seed=73), 0, 0.6)
    latch = concat(silence(0.09), noise_burst(0.015, lo=2500, decay=300, seed=74))
    mix_into(b, latch, 0, 0.8)
    mix_into(b, blip(1900, 0.04, "square", 120, duty=0.3), 0.095, 0.2)
    return b


@effect("Buffing", loop=True)
def blender():
    dur = 2.2
    r = rng(75)
    motor = tone(118, dur, "saw", vibrato=0.25, vib_rate=6.0)
    motor = lowpass(motor, 1400)
    b = scale(motor, 0.6)
    mix_into(b, scale(bandpass(noise(dur, r), 2200, q=1.0), 0.45))
    mix_into(b, scale(tone(236, dur, "square", duty=0.3), 0.12))
    chop_lfo = tone(11, dur, "sine")
    b = [v * (0.8 + 0.2 * c) for v, c in zip(b, chop_lfo)]
    return loop_crossfade(soft_clip(b, 1.5), 0.2)


@effect("中枪")
def pop_bang():
    b = noise_burst(0.5, hi=6000, decay=12, seed=76)
    mix_into(b, thump(95, 0.5, 8, 35), 0, 1.2)
    mix_into(b, noise_burst(0.02, lo=2000, decay=200, seed=77), 0, 0.8)
    return soft_clip(b, 2.0)


@effect("风扇", loop=True)
def fan():
    dur = 2.0
    b = lowpass(noise(dur, rng(78)), 1300)
    blades = tone(24, dur, "sine")
    b = [v * (0.7 + 0.3 * s) for v, s in zip(b, blades)]
    mix_into(b, scale(tone(96, dur, "triangle"), 0.06))
    return loop_crossfade(b, 0.2)


@effect("捡起")
def pick_up():
    b = blip(600, 0.18, "triangle", 18, freq_end=1300)
    mix_into(b, noise_burst(0.05, hi=2000, decay=60, seed=79), 0, 0.4)
    return b


@effect("打鸡蛋声音")
def egg_crack():
    r = rng(81)
    b = silence(0.45)
    for k in range(3):
        mix_into(b, noise_burst(0.02, lo=1500, decay=250, seed=r.randint(0, 9999)), k * 0.025, 1.0)
    mix_into(b, blip(900, 0.05, "sine", 80), 0, 0.3)
    splat = env_curve(lowpass(noise(0.25, r), 700), [(0, 0), (0.15, 1), (1, 0)])
    mix_into(b, splat, 0.15, 0.8)
    mix_into(b, blip(300, 0.2, "sine", 15, freq_end=180), 0.15, 0.4)
    return b


@effect("鸡蛋打错位置")
def egg_wrong():
    b = egg_crack()
    mix_into(b, silence(0.3), 0)
    out = concat(b, silence(0.35))
    mix_into(out, blip(392, 0.25, "square", 8, duty=0.5), 0.25, 0.25)
    mix_into(out, blip(294, 0.35, "square", 6, duty=0.5), 0.42, 0.25)
    return out


@effect("沾蛋液")
def dip_egg():
    dur = 0.32
    b = lowpass(noise(dur, rng(82)), 1200)
    b = env_curve(b, [(0, 0), (0.2, 1), (1, 0)])
    mix_into(b, blip(260, dur, "sine", 10, freq_end=520), 0, 0.5)
    return b


@effect("摆放装饰")
def place_garnish():
    b = blip(880, 0.15, "sine", 25, freq_end=1320)
    mix_into(b, bell(2637, 0.25, decay=14), 0.03, 0.3)
    return b


@effect("摆放菜品")
def place_food():
    b = thump(220, 0.2, 22, 140)
    mix_into(b, noise_burst(0.05, hi=2500, decay=60, seed=83), 0, 0.5)
    mix_into(b, bell(1400, 0.2, decay=20), 0.002, 0.15)
    return b


@effect("摩擦1")
def rub():
    dur = 0.38
    b = bandpass(noise(dur, rng(84)), 2500, q=0.7)
    strokes = tone(16, dur, "sine")
    b = [v * abs(s) for v, s in zip(b, strokes)]
    return env_curve(b, [(0, 0), (0.1, 1), (0.85, 1), (1, 0)])


# --- restaurant ----------------------------------------------------------------

@effect("金币出现")
def coin_appear():
    b = bell(note(83), 0.12, decay=18)
    b = concat(b, silence(0.5))
    mix_into(b, bell(note(88), 0.55, decay=7), 0.08)
    return b


@effect("金币收到工具栏")
def coin_collect():
    b = silence(0.55)
    for k, m in enumerate([84, 88, 91, 96]):
        mix_into(b, bell(note(m), 0.3, decay=12), k * 0.05, 0.7)
    return b


# --- small games -----------------------------------------------------------------

@effect("小游戏通关")
def minigame_win():
    b = arpeggio([67, 72, 76, 79, 84], 0.11, 0.3, "square", 0.25, 7)
    out = concat(b, silence(0.7))
    mix_into(out, env_adsr(tone(note(84), 0.7, "square", duty=0.25), 0.01, 0.1, 0.6, 0.3), 0.6, 0.8)
    mix_into(out, env_adsr(tone(note(76), 0.7, "triangle"), 0.01, 0.1, 0.6, 0.3), 0.6, 0.6)
    mix_into(out, arpeggio([48, 55, 60], 0.2, 0.5, "triangle", 0.5, 4), 0, 0.7)
    return out


@effect("小游戏失败")
def minigame_fail():
    b = arpeggio([72, 71, 70, 69], 0.18, 0.3, "square", 0.5, 5)
    out = concat(b, silence(0.5))
    mix_into(out, env_adsr(tone(note(57), 0.8, "triangle", vibrato=0.4, vib_rate=6), 0.01, 0.1, 0.7, 0.4),
             0.55, 0.9)
    return out


@effect("失败")
def fail():
    b = arpeggio([67, 63, 60], 0.16, 0.35, "square", 0.5, 5)
    out = concat(b, silence(0.35))
    mix_into(out, env_adsr(tone(note(55), 0.55, "triangle", vibrato=0.5, vib_rate=7), 0.01, 0.1, 0.7, 0.3),
             0.4, 0.8)
    return out


@effect("胜利1")
def victory():
    b = arpeggio([72, 72, 72, 79], 0.1, 0.2, "square", 0.25, 9)
    out = concat(b, silence(0.9))
    mix_into(out, env_adsr(tone(note(84), 0.75, "square", duty=0.25, vibrato=0.2), 0.01, 0.1, 0.6, 0.35),
             0.45, 0.9)
    mix_into(out, env_adsr(tone(note(76), 0.75, "triangle"), 0.01, 0.1, 0.6, 0.35), 0.45, 0.6)
    mix_into(out, env_adsr(tone(note(48), 1.1, "triangle"), 0.01, 0.1, 0.6, 0.4), 0.0, 0.6)
    return out


@effect("openChest")
def open_chest():
    b = silence(0.8)
    mix_into(b, whoosh(0.3, 1500, 6000, seed=91), 0, 0.4)
    for k, m in enumerate([84, 88, 91, 96, 100]):
        mix_into(b, bell(note(m), 0.4, decay=9), 0.05 + k * 0.05, 0.5)
    return b


@effect("寿司华容道移动")
def sushi_slide():
    dur = 0.3
    b = bandpass(noise(dur, rng(92)), 700, q=1.2, center_end=1100)
    b = env_curve(b, [(0, 0), (0.1, 1), (0.7, 0.7), (1, 0)])
    mix_into(b, thump(200, 0.1, 30, 150), 0, 0.5)
    return b


@effect("碰1")
def tap1():
    b = thump(300, 0.12, 40, 200)
    mix_into(b, noise_burst(0.02, lo=1000, decay=200, seed=93), 0, 0.6)
    return b


@effect("Bo")
def launch_bo():
    b = blip(220, 0.3, "square", 10, freq_end=880, duty=0.25)
    mix_into(b, noise_burst(0.05, hi=2000, decay=50, seed=94), 0, 0.5)
    return b


@effect("反弹1")
def bounce():
    b = env_exp(tone(330, 0.3, "sine", freq_end=660, vibrato=1.2, vib_rate=22), 10)
    mix_into(b, thump(180, 0.08, 40, 120), 0, 0.6)
    return b


@effect("锤子")
def hammer():
    b = thump(150, 0.3, 16, 80)
    mix_into(b, bell(900, 0.3, partials=((1, 1.0), (2.4, 0.5), (4.1, 0.3)), decay=14), 0, 0.6)
    mix_into(b, noise_burst(0.03, lo=1500, decay=150, seed=95), 0, 0.7)
    return b


@effect("拉弓")
def bow_draw():
    dur = 0.5
    creak = tone(140, dur, "saw", freq_end=210, vibrato=0.6, vib_rate=35)
    b = bandpass(creak, 900, q=2.0, center_end=1600)
    b = env_curve(b, [(0, 0), (0.2, 1), (0.85, 0.9), (1, 0)])
    mix_into(b, scale(bandpass(noise(dur, rng(96)), 1500, q=2.0), 0.3))
    return b


@effect("箭")
def arrow_release():
    twang = env_exp(tone(196, 0.35, "triangle", vibrato=0.5, vib_rate=18), 12)
    b = scale(twang, 0.8)
    mix_into(b, whoosh(0.3, 1200, 4000, seed=97, q=2.0), 0.02, 0.8)
    return b


@effect("射中1")
def arrow_hit():
    b = thump(130, 0.22, 22, 70)
    mix_into(b, noise_burst(0.04, lo=800, hi=5000, decay=90, seed=98), 0, 0.8)
    mix_into(b, env_exp(tone(280, 0.2, "triangle", vibrato=0.8, vib_rate=30), 18), 0.01, 0.3)
    return b


@effect("泡泡")
def bubble_pop():
    b = blip(500, 0.1, "sine", 35, freq_end=1800)
    mix_into(b, noise_burst(0.01, lo=2000, decay=500, seed=99), 0.04, 0.6)
    return concat(b, silence(0.05))


@effect("割开")
def rope_cut():
    b = whoosh(0.15, 2000, 6000, seed=101, q=1.5)
    mix_into(b, noise_burst(0.03, lo=2500, decay=120, seed=102), 0.1, 1.0)
    mix_into(b, env_exp(tone(700, 0.15, "triangle", freq_end=350), 25), 0.1, 0.5)
    return concat(b, silence(0.1))


@effect("爆炸")
def explosion():
    dur = 1.2
    b = lowpass(noise(dur, rng(103)), 2500, 300)
    b = env_exp(b, 4.5, attack=0.003)
    mix_into(b, thump(60, 1.0, 4, 30), 0, 1.4)
    mix_into(b, noise_burst(0.05, lo=1500, decay=60, seed=104), 0, 0.8)
    return soft_clip(b, 2.0)


# --- non-speech voices -----------------------------------------------------------

@voice_sfx("xxx(吃东西声音)")
def munching():
    r = rng(201)
    b = silence(1.6)
    t = 0.0
    for _ in range(5):
        crunch = noise_burst(0.09, lo=900, hi=6000, decay=30, seed=r.randint(0, 9999))
        mix_into(crunch, thump(r.uniform(150, 200), 0.1, 30, 90), 0, 0.5)
        mix_into(b, crunch, t, r.uniform(0.7, 1.0))
        mix_into(b, env_curve(lowpass(noise(0.12, r), 800), [(0, 0), (0.3, 1), (1, 0)]), t + 0.1, 0.35)
        t += r.uniform(0.26, 0.32)
    # a happy "mm" hum at the end
    hum = env_adsr(tone(220, 0.3, "triangle", freq_end=262, vibrato=0.3), 0.03, 0.05, 0.8, 0.1)
    mix_into(b, lowpass(hum, 900), 1.25, 0.5)
    return b


def render(name, fn):
    buf = fn()
    if name in LOOPS:
        return buf  # loops keep their ends as they are so they join without a click
    return fade_edges(buf, 0.003)


def main(argv):
    if len(argv) < 2:
        print(__doc__)
        return 2
    out_dir = argv[1]
    os.makedirs(out_dir, exist_ok=True)
    for name, fn in EFFECTS.items():
        write_wav(os.path.join(out_dir, name + ".wav"), render(name, fn))
    for voice_dir in argv[2:]:
        os.makedirs(voice_dir, exist_ok=True)
        for name, fn in VOICE_SFX.items():
            write_wav(os.path.join(voice_dir, name + ".wav"), render(name, fn))
    print("effects: %d (%d loops), synthesized voices: %d" % (len(EFFECTS), len(LOOPS), len(VOICE_SFX)))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
