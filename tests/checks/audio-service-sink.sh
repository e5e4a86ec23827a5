#!/usr/bin/env bash
# test.sh: alone, sound
# The game's audio service on the real sound device, recorded from a PulseAudio null sink's monitor: the
# music "BGM" must be heard (its loudness follows the tune's own envelope) and then, alone, the button click
# "按钮" (its waveform matches the clip). Skips (exit 0) only when no PulseAudio server can be started here.
set -euo pipefail
cd "$(dirname "$0")/../.."

app=src/App/bin/Release/net10.0/animal-diner
[ -x "$app" ] || dotnet build src/App -c Release -v q -nologo >/dev/null
command -v sox >/dev/null || { echo "audio-service-sink: sox is missing (apt-get install -y sox libsox-fmt-all)" >&2; exit 1; }

. tests/checks/lib/null-sink.sh

null_sink_check audio-service-sink

start_null_sink "$work"
# the references, decoded to the sink's rate, mono
sox assets/Audio/BGM/BGM.ogg -t raw -e signed -b 16 -r 44100 -c 1 "$work/bgm.raw" trim 0 3
sox assets/Audio/Effect/按钮.wav -t raw -e signed -b 16 -r 44100 -c 1 "$work/click.raw"

start_recording "$work/rec.raw"
"$app" --audio-service-check --data-dir "$work/data"
stop_recording

python3 - "$work/rec.raw" "$work/bgm.raw" "$work/click.raw" <<'PY'
import array, math, sys
rate, block = 44100, 441  # 10 ms blocks
rec = array.array("h", open(sys.argv[1], "rb").read())
left, right = rec[0::2], rec[1::2]
mono = [(a + b) / 2 for a, b in zip(left, right)]
bgm = array.array("h", open(sys.argv[2], "rb").read())
click = array.array("h", open(sys.argv[3], "rb").read())

def fail(msg):
    sys.exit("audio-service-sink: " + msg)

def envelope(data):
    return [math.sqrt(sum(x * x for x in data[i:i + block]) / block) for i in range(0, len(data) - block, block)]

def ncc(a, b):
    n = min(len(a), len(b))
    a, b = a[:n], b[:n]
    ma, mb = sum(a) / n, sum(b) / n
    num = sum((x - ma) * (y - mb) for x, y in zip(a, b))
    den = math.sqrt(sum((x - ma) ** 2 for x in a) * sum((y - mb) ** 2 for y in b))
    return num / den if den else 0.0

env = envelope(mono)
loud = [e > 150 for e in env]
regions, start = [], None
for i, on in enumerate(loud + [False]):
    if on and start is None:
        start = i
    elif not on and start is not None:
        regions.append((start, i))
        start = None
# short dips inside the tune are not gaps: merge regions closer than 150 ms
merged = []
for r in regions:
    if merged and r[0] - merged[-1][1] < 15:
        merged[-1] = (merged[-1][0], r[1])
    else:
        merged.append(r)
desc = ", ".join(f"{a / 100:.2f}-{b / 100:.2f} s" for a, b in merged)
if len(merged) != 2:
    fail(f"expected the music then the click, heard sound at {desc or 'no time'}")
(m0, m1), (c0, c1) = merged
if not 1.2 <= (m1 - m0) / 100 <= 1.8:
    fail(f"the music lasted {(m1 - m0) / 100:.2f} s, expected about 1.5 s ({desc})")
if not 0.3 <= (c0 - m1) / 100 <= 0.8:
    fail(f"the gap before the click was {(c0 - m1) / 100:.2f} s ({desc})")
if not 0.03 <= (c1 - c0) / 100 <= 0.3:
    fail(f"the click lasted {(c1 - c0) / 100:.2f} s, the clip is {len(click) / rate:.2f} s ({desc})")

# the music: the recorded loudness follows the tune's own envelope (best lag within 200 ms of the onset)
ref = envelope(bgm)
heard = env[m0:m1 - 5]
music_score = max(ncc(heard, ref[lag:]) for lag in range(0, 20))
if music_score < 0.5:  # a busy machine can stutter the stream; noise scores near 0
    fail(f"the loudness heard does not follow \"BGM\" (correlation {music_score:.2f})")

# the click: the waveform itself, searched around the detected onset
seg = mono[max(0, c0 * block - 2 * block): c1 * block + 2 * block]
# a coarse search finds the onset, a sample-by-sample one around it the exact alignment: a click's high
# notes decorrelate within a couple of samples, and the mixer's thread puts the onset anywhere
step = 2
coarse = max(range(0, max(1, len(seg) - len(click)), 4), key=lambda lag: ncc(seg[lag:lag + len(click):step], click[::step]))
best = max(ncc(seg[lag:lag + len(click)], click) for lag in range(max(0, coarse - 4), coarse + 5))
if best < 0.6:
    fail(f"the burst heard is not \"按钮\" (correlation {best:.2f})")
for name, ch in (("left", left), ("right", right)):
    if max(abs(x) for x in ch[m0 * block:m1 * block]) < 1000:
        fail(f"the {name} channel is silent")
print(f"audio-service-sink: BGM {(m1 - m0) / 100:.2f} s (envelope match {music_score:.2f}), "
      f"按钮 at {c0 / 100:.2f} s (waveform match {best:.2f})")
PY
echo "audio-service-sink: passed"
