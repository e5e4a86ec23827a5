#!/usr/bin/env bash
# test.sh: alone, sound
# Plays a generated tone through the game's real sound device into a PulseAudio null sink, records the sink's
# monitor and checks that the tone arrived: long enough, loud enough, at the right pitch on both channels.
# Skips (exit 0) only when no PulseAudio server can be started on this machine; every other failure fails.
set -euo pipefail
cd "$(dirname "$0")/../.."

app=src/App/bin/Release/net10.0/animal-diner
[ -x "$app" ] || dotnet build src/App -c Release -v q -nologo >/dev/null

. tests/checks/lib/null-sink.sh

null_sink_check audio-sink

start_null_sink "$work"

# 440 Hz at 22050 Hz mono: the mixer must convert the rate and spread it to both channels.
python3 - "$work/tone.wav" <<'PY'
import math, struct, sys, wave
rate = 22050
with wave.open(sys.argv[1], "wb") as w:
    w.setnchannels(1)
    w.setsampwidth(2)
    w.setframerate(rate)
    w.writeframes(b"".join(struct.pack("<h", int(12000 * math.sin(2 * math.pi * 440 * i / rate))) for i in range(rate // 2)))
PY

start_recording "$work/rec.raw"
"$app" --audio-check "$work/tone.wav" --seconds 1.5 --data-dir "$work/data"
stop_recording

python3 - "$work/rec.raw" <<'PY'
import array, sys
samples = array.array("h", open(sys.argv[1], "rb").read())
rate, block = 44100, 441
def check(channel, name):
    data = samples[channel::2]
    loud = [i for i in range(0, len(data) - block, block) if max(abs(x) for x in data[i:i + block]) > 1000]
    seconds = len(loud) * block / rate
    if seconds < 0.75:
        sys.exit(f"audio-sink: only {seconds:.2f} s of sound on the {name} channel (recorded {len(data) / rate:.2f} s)")
    seg = data[loud[0]:loud[-1] + block]
    crossings = sum(1 for a, b in zip(seg, seg[1:]) if (a < 0) != (b < 0))
    freq = crossings / 2 / (len(seg) / rate)
    if not 418 <= freq <= 462:
        sys.exit(f"audio-sink: heard {freq:.0f} Hz on the {name} channel, expected 440 Hz")
    peak = max(abs(x) for x in seg)
    print(f"audio-sink: {name}: {seconds:.2f} s of sound, {freq:.0f} Hz, peak {peak}")
check(0, "left")
check(1, "right")
PY
echo "audio-sink: passed"
