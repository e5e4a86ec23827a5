#!/usr/bin/env bash
# test.sh: alone, sound
# The music "BGM" with a long prompt spoken over it through the game's audio services, on the real sound device
# recorded from a PulseAudio null sink's monitor. The music's own loudness is measured by projecting the
# recording onto the tune itself (a voice does not resemble it, so it drops out): while the prompt speaks it
# must be 30-40 % of what it was before, and back to full after. Skips (exit 0) only when no PulseAudio server
# can be started here.
set -euo pipefail
cd "$(dirname "$0")/../.."

app=src/App/bin/Release/net10.0/animal-diner
[ -x "$app" ] || dotnet build src/App -c Release -v q -nologo >/dev/null
command -v sox >/dev/null || { echo "ducking-sink: sox is missing (apt-get install -y sox libsox-fmt-all)" >&2; exit 1; }

. tests/checks/lib/null-sink.sh

null_sink_check ducking-sink

start_null_sink "$work"
# the tune as the mixer plays it: 22.05 kHz made 44.1 kHz by linear interpolation, mono
sox assets/Audio/BGM/BGM.ogg -t raw -e floating-point -b 32 -c 1 "$work/bgm.f32" trim 0 14
start_recording "$work/rec.raw"
"$app" --ducking-check --data-dir "$work/data" | tee "$work/out.txt"
stop_recording

python3 - "$work/rec.raw" "$work/bgm.f32" "$work/out.txt" <<'PY'
import array, operator, re, sys
rate = 44100
rec = array.array("h", open(sys.argv[1], "rb").read())
mono = [(a + b) / 2 for a, b in zip(rec[0::2], rec[1::2])]
src = array.array("f", open(sys.argv[2], "rb").read())
ref = []
for i in range(len(src) - 1):
    ref.append(src[i])
    ref.append((src[i] + src[i + 1]) / 2)
m = re.search(r"prompt at ([\d.]+) s for ([\d.]+) s", open(sys.argv[3]).read())

def fail(msg):
    sys.exit("ducking-sink: " + msg)

if not m:
    fail("the check printed no prompt time")
prompt_at, prompt_len = float(m.group(1)), float(m.group(2))

loud = next((i for i, x in enumerate(mono) if abs(x) > 300), None)
if loud is None:
    fail("no music heard")

# Align the recording with the tune: coarse by 1 ms steps, then sample by sample, on 0.3 s of music alone.
def score(lag, start, n, step):
    a = b = 0.0
    for i in range(start, start + n, step):
        r = ref[i]
        a += mono[i + lag] * r
        b += r * r
    return a / b if b else 0.0

start, n = int(0.2 * rate), int(0.3 * rate)
coarse = max(range(max(0, loud - 4410), loud + 4410, 44), key=lambda lag: score(lag, start, n, 7))
lag = max(range(coarse - 50, coarse + 50), key=lambda lag: score(lag, start, n, 1))

# A sound server starved by an overloaded machine can drop a block and shift the tune in the recording, so each
# quarter second is found afresh near where the last one was, then the music's gain there is its projection on
# the tune. A stretch's gain is the median of its quarters.
win = rate // 4
def place(a, guess):
    seg = ref[a:a + win:3]
    def ncc(l):
        got = mono[a + l:a + l + win:3]
        if len(got) < len(seg):
            return 0.0
        xy = sum(map(operator.mul, got, seg))
        xx = sum(map(operator.mul, got, got))
        return xy / xx ** 0.5 if xx else 0.0
    best = max(range(guess - 1500, guess + 1500, 3), key=ncc)
    return max(range(best - 3, best + 4), key=lambda l: ncc(l))

def gain(t0, t1, guess):
    gains = []
    a = int(t0 * rate)
    while a + win <= int(t1 * rate):
        guess = place(a, guess)
        seg, got = ref[a:a + win], mono[a + guess:a + guess + win]
        gains.append(sum(map(operator.mul, got, seg)) / sum(map(operator.mul, seg, seg)))
        a += win
    gains.sort()
    return gains[len(gains) // 2], guess

before, lag = gain(0.5, prompt_at - 0.1, lag)
during, lag = gain(prompt_at + 0.3, prompt_at + prompt_len - 0.1, lag)
after, lag = gain(prompt_at + prompt_len + 0.8, prompt_at + prompt_len + 1.8, lag)
if before < 1000:
    fail(f"the music was hardly heard before the prompt (gain {before:.0f})")
ratio, back = during / before, after / before
print(f"ducking-sink: music at {ratio * 100:.1f} % under the prompt, {back * 100:.1f} % after it")
if not 0.30 <= ratio <= 0.40:
    fail(f"under the prompt the music kept {ratio * 100:.1f} % of its loudness, expected 30-40 %")
if not 0.9 <= back <= 1.1:
    fail(f"after the prompt the music came back to {back * 100:.1f} %")
PY
echo "ducking-sink: passed"
