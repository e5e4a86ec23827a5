#!/usr/bin/env python3
"""Composes and renders the game's chiptune music loops into OUT_DIR/<name>.wav.

Usage: music.py OUT_DIR [NAME ...]
Each tune is a chord plan plus a seeded melody generator, rendered with a square lead, a soft
arpeggio, a triangle bass and noise drums. Notes that ring past the end fold back to the start,
and every tune ends on its dominant, so each file loops without a seam.
"""

import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from dsp import (RATE, env_adsr, env_exp, highpass, lowpass, mix_into, noise, silence,  # noqa: E402
                 tone, write_wav)

MAJOR = [0, 2, 4, 5, 7, 9, 11]

# chord plans use scale degrees 0..6 (0 = tonic); sections are lists of bars
SONGS = {
    "BGM": {
        "root": 60, "bpm": 120, "seed": 7, "lead_duty": 0.25,
        "sections": [
            ("A", [0, 5, 3, 4, 0, 5, 1, 4]),
            ("B", [3, 4, 2, 5, 1, 4, 0, 0]),
            ("A", [0, 5, 3, 4, 0, 5, 1, 4]),
        ],
        "drums": "pop",
    },
    "小游戏BGM": {
        "root": 67, "bpm": 144, "seed": 21, "lead_duty": 0.5,
        "sections": [
            ("A", [0, 3, 4, 0, 5, 3, 4, 4]),
            ("A", [0, 3, 4, 0, 5, 3, 4, 4]),
            ("B", [3, 0, 3, 4, 5, 2, 1, 4]),
            ("C", [0, 0, 3, 3, 5, 4, 1, 4]),
        ],
        "drums": "drive",
    },
    "BGM_2": {
        "root": 65, "bpm": 112, "seed": 33, "lead_duty": 0.125,
        "sections": [
            ("A", [0, 2, 3, 4, 0, 2, 1, 4]),
            ("B", [5, 2, 3, 0, 5, 1, 4, 4]),
            ("A", [0, 2, 3, 4, 0, 2, 1, 4]),
        ],
        "drums": "bounce",
    },
}

RHYTHMS = [  # eighth-note lengths of one bar of melody (sum 8); 0-length entries never occur
    [2, 2, 2, 2], [1, 1, 2, 2, 2], [2, 1, 1, 2, 2], [3, 1, 2, 2], [2, 2, 1, 1, 2],
    [1, 1, 1, 1, 2, 2], [3, 1, 3, 1], [2, 1, 1, 1, 1, 2],
]
CADENCE_RHYTHMS = [[2, 2, 4], [3, 1, 4], [1, 1, 2, 4]]


def freq(midi):
    return 440.0 * 2 ** ((midi - 69) / 12.0)


def degree_to_midi(root, degree):
    octave, d = divmod(degree, 7)
    return root + 12 * octave + MAJOR[d]


def chord_degrees(chord):
    return [chord, chord + 2, chord + 4]


def melody_bar(r, chord, prev, cadence, motif=None):
    """Returns [(degree, eighths)] for one bar; strong beats land on chord tones."""
    rhythm = r.choice(CADENCE_RHYTHMS if cadence else RHYTHMS) if motif is None else motif[0]
    tones = chord_degrees(chord)
    notes = []
    pos = 0
    cur = prev
    for k, length in enumerate(rhythm):
        strong = pos % 4 == 0
        if motif is not None and k < len(motif[1]):
            # keep the motif's shape, shifted onto this chord
            cur = motif[1][k] + (chord - motif[2])
        elif strong or k == len(rhythm) - 1:
            cands = [t + 7 * o for t in tones for o in (0, 1)]
            cands = [c for c in cands if 5 <= c <= 14]
            # near the last note, not the same one, with a pull toward the middle of the range
            cur = min(cands, key=lambda c, p=cur: abs(c - p) + 0.35 * abs(c - 9)
                      + (2.5 if c == p else 0) + r.random() * 2.0)
        else:
            step = r.choice([-2, -1, -1, 1, 1, 2])
            cur += step if abs(cur + step - 9) <= 4 else -step
        cur = max(4, min(14, cur))
        notes.append((cur, length))
        pos += length
    if cadence:
        last = min([t + 7 * o for t in tones for o in (0, 1) if 5 <= t + 7 * o <= 14],
                   key=lambda c: abs(c - cur))
        notes[-1] = (last, notes[-1][1])
    return notes, rhythm


def compose(song):
    r = random.Random(song["seed"])
    plan = []  # per bar: chord, melody notes
    section_cache = {}
    prev = 7
    for label, chords in song["sections"]:
        if label in section_cache:
            # a repeated section comes back with its melody and a small variation in its last bar
            bars = [list(b) for b in section_cache[label]]
            last_chord, last_notes = bars[-1]
            varied = [(d + r.choice([0, 0, 1, -1]), l) for d, l in last_notes[:-1]] + [last_notes[-1]]
            bars[-1] = (last_chord, varied)
            plan.extend(bars)
            continue
        bars = []
        motif = None
        for i, chord in enumerate(chords):
            cadence = i % 4 == 3
            use_motif = motif if (i % 4 == 2 and motif) else None
            notes, rhythm = melody_bar(r, chord, prev, cadence, use_motif)
            if i % 4 == 0:
                motif = (rhythm, [d for d, _ in notes], chord)
            prev = notes[-1][0]
            bars.append((chord, notes))
        section_cache[label] = bars
        plan.extend(bars)
    return plan


_DRUM_CACHE = {}


def drum(kind):
    if kind in _DRUM_CACHE:
        return _DRUM_CACHE[kind]
    rng = random.Random({"kick": 1, "snare": 2, "hat": 3, "open": 4}[kind])
    if kind == "kick":
        b = env_exp(tone(150, 0.22, "sine", freq_end=45), 14, attack=0.001)
    elif kind == "snare":
        b = env_exp(highpass(noise(0.18, rng), 900), 22, attack=0.001)
        mix_into(b, env_exp(tone(190, 0.1, "triangle", freq_end=150), 30), 0, 0.5)
    elif kind == "hat":
        b = env_exp(highpass(noise(0.05, rng), 6000), 80, attack=0.0005)
    else:  # open hat
        b = env_exp(highpass(noise(0.16, rng), 5500), 18, attack=0.0005)
    _DRUM_CACHE[kind] = b
    return b


DRUM_PATTERNS = {  # per sixteenth step of a bar
    "pop": {"kick": [0, 8, 10], "snare": [4, 12], "hat": [0, 2, 4, 6, 8, 10, 12, 14], "open": []},
    "drive": {"kick": [0, 4, 8, 12], "snare": [4, 12], "hat": [2, 6, 10, 14], "open": [14]},
    "bounce": {"kick": [0, 6, 8], "snare": [4, 12], "hat": [0, 3, 4, 7, 8, 11, 12, 15], "open": [10]},
}


def render(song):
    plan = compose(song)
    beat = 60.0 / song["bpm"]
    bar = 4 * beat
    eighth = beat / 2
    total = bar * len(plan)
    root = song["root"]
    lead = silence(total)
    harm = silence(total)
    bass = silence(total)
    drums = silence(total)
    pattern = DRUM_PATTERNS[song["drums"]]
    for b, (chord, notes) in enumerate(plan):
        t0 = b * bar
        # lead
        t = t0
        for degree, length in notes:
            dur = length * eighth
            m = degree_to_midi(root, degree)
            v = tone(freq(m), dur * 0.92, "square", duty=song["lead_duty"],
                     vibrato=0.12 if dur > beat else 0.0, vib_rate=5.5)
            mix_into(lead, env_adsr(v, 0.004, 0.06, 0.6, 0.03), t, 1.0, wrap=True)
            t += dur
        # arpeggio: chord tones an octave above the root, sixteenth notes
        tones = [degree_to_midi(root, d) for d in chord_degrees(chord)]
        seq = tones + [tones[1] + 0, tones[2] - 0] if b % 2 else tones + [tones[0] + 12, tones[1]]
        for s in range(16):
            m = seq[s % len(seq)]
            v = env_exp(tone(freq(m), beat / 4 * 0.9, "square", duty=0.125), 16)
            mix_into(harm, v, t0 + s * beat / 4, 1.0, wrap=True)
        # bass: root and fifth in a bouncing eighth pattern
        broot = degree_to_midi(root - 24, chord)
        for s, off in enumerate([0, 12, 7, 12, 0, 12, 7, 5]):
            v = tone(freq(broot + off), eighth * 0.8, "triangle")
            mix_into(bass, env_adsr(v, 0.003, 0.05, 0.8, 0.03), t0 + s * eighth, 1.0, wrap=True)
        # drums (the first bar of the loop has a lighter intro hit on the crash of the last fill)
        for name, steps in (("kick", pattern["kick"]), ("snare", pattern["snare"]),
                            ("hat", pattern["hat"]), ("open", pattern["open"])):
            for s in steps:
                mix_into(drums, drum(name), t0 + s * beat / 4, 1.0, wrap=True)
        if b % 8 == 7:  # fill at the end of every eight bars
            for s in (13, 14, 15):
                mix_into(drums, drum("snare"), t0 + s * beat / 4, 0.7, wrap=True)
    out = [0.0] * len(lead)
    for i in range(len(out)):
        out[i] = 0.30 * lead[i] + 0.10 * harm[i] + 0.42 * bass[i] + 0.35 * drums[i]
    return lowpass(out, 6500), total


def main(argv):
    if len(argv) < 2:
        print(__doc__)
        return 2
    out_dir = argv[1]
    names = argv[2:] or list(SONGS)
    os.makedirs(out_dir, exist_ok=True)
    for name in names:
        buf, total = render(SONGS[name])
        write_wav(os.path.join(out_dir, name + ".wav"), buf, peak=0.8)
        print("%s: %.1f s, %d bars" % (name, total, len(compose(SONGS[name]))))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
