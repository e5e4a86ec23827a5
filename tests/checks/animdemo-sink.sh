#!/usr/bin/env bash
# test.sh: alone, sound
# Runs the "AnimDemo" scene in a real window on an X server of its own with the real sound device on a PulseAudio null sink,
# records the sink's monitor and checks that the walker's footsteps were heard (non-silent samples).
# Skips (exit 0) only when no PulseAudio server can be started on this machine.
set -euo pipefail
cd "$(dirname "$0")/../.."

app=src/App/bin/Release/net10.0/animal-diner
[ -x "$app" ] || dotnet build src/App -c Release -v q -nologo >/dev/null

. tests/checks/lib/null-sink.sh
. tests/checks/lib/display.sh

null_sink_check animdemo-sink
trap 'stop_display; null_sink_cleanup' EXIT

start_null_sink "$work"
own_display "$work"
start_recording "$work/rec.raw"
"$app" --scene AnimDemo --seconds 5 --data-dir "$work/data" >/dev/null 2>&1
stop_recording

python3 - "$work/rec.raw" <<'PY'
import array, sys
samples = array.array("h", open(sys.argv[1], "rb").read())
block = 441
loud = sum(1 for i in range(0, len(samples) - block, block) if max(abs(x) for x in samples[i:i + block]) > 800)
if loud < 3:
    sys.exit(f"animdemo-sink: no footsteps heard ({loud} loud blocks in {len(samples) / 88200:.1f} s)")
print(f"animdemo-sink: footsteps heard ({loud * block / 44100:.2f} s of sound)")
PY
