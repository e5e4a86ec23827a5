"""Tiny sound toolkit on the standard library: buffers are lists of floats in -1..1."""

import math
import random
import struct
import wave

RATE = 22050
TAU = 2.0 * math.pi


def n_samples(seconds):
    return max(1, int(round(seconds * RATE)))


def silence(seconds):
    return [0.0] * n_samples(seconds)


def mix_into(dst, src, at=0.0, gain=1.0, wrap=False):
    """Adds src into dst starting at `at` seconds, growing dst as needed; with wrap the part past
    the end folds to the start instead (loops keep their length)."""
    start = int(round(at * RATE))
    if not wrap and start + len(src) > len(dst):
        dst.extend([0.0] * (start + len(src) - len(dst)))
    n = len(dst)
    for i, v in enumerate(src):
        dst[(start + i) % n] += v * gain
    return dst


def concat(*parts):
    out = []
    for p in parts:
        out.extend(p)
    return out


def scale(buf, gain):
    return [v * gain for v in buf]


# --- oscillators -----------------------------------------------------------

def tone(freq, seconds, wave_kind="sine", duty=0.5, freq_end=None, phase=0.0, vibrato=0.0, vib_rate=5.0):
    """Oscillator with an optional exponential glide to freq_end and vibrato (in semitones)."""
    n = n_samples(seconds)
    out = [0.0] * n
    ph = phase
    f0 = freq
    f1 = freq if freq_end is None else freq_end
    ratio = f1 / f0
    for i in range(n):
        t = i / RATE
        f = f0 * (ratio ** (i / n)) if ratio != 1 else f0
        if vibrato:
            f *= 2 ** (vibrato * math.sin(TAU * vib_rate * t) / 12.0)
        dt = f / RATE
        ph += dt
        ph -= math.floor(ph)
        if wave_kind == "sine":
            v = math.sin(TAU * ph)
        elif wave_kind == "square":
            # band-limited edges (polyBLEP) keep the chip sound bright without aliasing hiss
            v = 1.0 if ph < duty else -1.0
            v += _blep(ph, dt) - _blep((ph - duty) % 1.0, dt)
        elif wave_kind == "triangle":
            v = 4.0 * ph - 1.0 if ph < 0.5 else 3.0 - 4.0 * ph
        elif wave_kind == "saw":
            v = 2.0 * ph - 1.0 - _blep(ph, dt)
        else:
            raise ValueError(wave_kind)
        out[i] = v
    return out


def _blep(t, dt):
    if t < dt:
        t /= dt
        return t + t - t * t - 1.0
    if t > 1.0 - dt:
        t = (t - 1.0) / dt
        return t * t + t + t + 1.0
    return 0.0


def noise(seconds, rng=None):
    rng = rng or random.Random(1)
    return [rng.uniform(-1.0, 1.0) for _ in range(n_samples(seconds))]


def bell(freq, seconds, partials=((1, 1.0), (2.76, 0.35), (5.4, 0.18), (8.9, 0.08)), decay=6.0):
    """Inharmonic struck tone: coins, plates, chimes."""
    n = n_samples(seconds)
    out = [0.0] * n
    for mult, amp in partials:
        f = freq * mult
        if f >= RATE / 2:
            continue
        k = decay * (1 + mult * 0.35)
        for i in range(n):
            t = i / RATE
            out[i] += amp * math.sin(TAU * f * t) * math.exp(-k * t)
    return out


# --- envelopes -------------------------------------------------------------

def env_adsr(buf, a=0.005, d=0.05, s=0.7, r=0.05):
    n = len(buf)
    na, nd, nr = int(a * RATE), int(d * RATE), int(r * RATE)
    out = [0.0] * n
    for i in range(n):
        if i < na:
            g = i / max(1, na)
        elif i < na + nd:
            g = 1.0 - (1.0 - s) * (i - na) / max(1, nd)
        else:
            g = s
        if i >= n - nr:
            g *= max(0.0, (n - i) / max(1, nr))
        out[i] = buf[i] * g
    return out


def env_exp(buf, decay, attack=0.002):
    na = max(1, int(attack * RATE))
    out = [0.0] * len(buf)
    for i, v in enumerate(buf):
        t = i / RATE
        g = math.exp(-decay * t)
        if i < na:
            g *= i / na
        out[i] = v * g
    return out


def env_curve(buf, points):
    """Piecewise-linear gain over normalised time: points = [(0,0),(0.1,1),(1,0)]."""
    n = len(buf)
    out = [0.0] * n
    k = 0
    for i in range(n):
        x = i / max(1, n - 1)
        while k < len(points) - 2 and x > points[k + 1][0]:
            k += 1
        (x0, g0), (x1, g1) = points[k], points[k + 1]
        g = g0 + (g1 - g0) * ((x - x0) / (x1 - x0) if x1 > x0 else 0.0)
        out[i] = buf[i] * g
    return out


def fade_edges(buf, seconds=0.004):
    n = min(len(buf) // 2, int(seconds * RATE))
    out = list(buf)
    for i in range(n):
        g = i / max(1, n)
        out[i] *= g
        out[-1 - i] *= g
    return out


# --- filters ---------------------------------------------------------------

def lowpass(buf, cutoff, cutoff_end=None):
    out = [0.0] * len(buf)
    y = 0.0
    n = len(buf)
    for i, v in enumerate(buf):
        c = cutoff if cutoff_end is None else cutoff * ((cutoff_end / cutoff) ** (i / n))
        a = 1.0 - math.exp(-TAU * c / RATE)
        y += a * (v - y)
        out[i] = y
    return out


def highpass(buf, cutoff):
    low = lowpass(buf, cutoff)
    return [v - l for v, l in zip(buf, low)]


def bandpass(buf, center, q=2.0, center_end=None):
    """State-variable band-pass with an optional exponential sweep of its centre."""
    out = [0.0] * len(buf)
    low = band = 0.0
    n = len(buf)
    damp = 1.0 / q
    for i, v in enumerate(buf):
        c = center if center_end is None else center * ((center_end / center) ** (i / n))
        f = 2.0 * math.sin(math.pi * min(c, RATE / 6) / RATE)
        high = v - low - damp * band
        band += f * high
        low += f * band
        out[i] = band
    return out


def normalize(buf, peak=0.89):
    m = max((abs(v) for v in buf), default=0.0)
    if m < 1e-9:
        return buf
    g = peak / m
    return [v * g for v in buf]


def soft_clip(buf, drive=1.0):
    return [math.tanh(v * drive) for v in buf]


def loop_crossfade(buf, seconds):
    """Makes a seamless loop: the last `seconds` fade into the head, then are cut off."""
    n = int(seconds * RATE)
    body = list(buf[:-n])
    tail = buf[-n:]
    for i in range(n):
        g = i / n
        body[i] = body[i] * g + tail[i] * (1.0 - g)
    return body


# --- output ----------------------------------------------------------------

def write_wav(path, buf, peak=0.89, do_normalize=True):
    data = normalize(buf, peak) if do_normalize else buf
    frames = bytearray()
    for v in data:
        s = int(max(-1.0, min(1.0, v)) * 32767)
        frames += struct.pack("<h", s)
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(bytes(frames))
