#!/usr/bin/env bash
# The title street in a real window under Xvfb with the real sound device on a PulseAudio null sink, while a
# check switch holds three frames of the game's loop for 300 ms each: the music recorded from the sink's
# monitor must flow on through every held frame with no gap (the tune never falls silent on its own). Skips
# (exit 0) only when no PulseAudio server can be started here.
set -euo pipefail
cd "$(dirname "$0")/../.."

app=${STALL_SINK_APP:-src/App/bin/Release/net10.0/animal-diner}
[ -x "$app" ] || dotnet build src/App -c Release -v q -nologo >/dev/null

. tests/checks/lib/null-sink.sh

null_sink_check stall-sink

start_null_sink "$work"
# A game that starves its stream leaves a gap at every held frame, run after run; a sound server starved by an
# overloaded machine can drop a block once in a while. So a run with gaps is played again, at most twice.
for attempt in 1 2 3; do
  rm -rf "$work/data"
  start_recording "$work/rec.raw"
  xvfb-run -a -s "-screen 0 1280x720x24" "$app" --stall-frame 0.3 --seconds 7 --data-dir "$work/data" >"$work/out.txt" 2>&1 || {
    cat "$work/out.txt" >&2
    exit 1
  }
  stop_recording

  held=$(grep -c "^frame stall: held" "$work/out.txt" || true)
  [ "$held" = 3 ] || { cat "$work/out.txt" >&2; echo "stall-sink: the game held $held frames, expected 3" >&2; exit 1; }

  status=0
  python3 - "$work/rec.raw" "$attempt" <<'PY' || status=$?
import array, sys
rate = 44100
rec = array.array("h", open(sys.argv[1], "rb").read())
mono = [(a + b) / 2 for a, b in zip(rec[0::2], rec[1::2])]

def fail(msg):
    sys.exit("stall-sink: " + msg)

loud = [i for i, x in enumerate(mono) if abs(x) > 1000]
if not loud:
    fail("no music heard")
first, last = loud[0], loud[-1]
if (last - first) / rate < 5.5:
    fail(f"music heard for only {(last - first) / rate:.2f} s")

# A starved stream plays digital silence: 5 ms of samples at zero inside the music is a gap (the tune's notes
# fade between them, but never to nothing).
gaps, run, start = [], 0, 0
for i in range(first, last):
    if abs(mono[i]) <= 4:
        if run == 0:
            start = i
        run += 1
    else:
        if run >= rate // 200:
            gaps.append((start, run))
        run = 0
if gaps:
    desc = ", ".join(f"{(s - first) / rate:.2f} s for {n / rate * 1000:.0f} ms" for s, n in gaps[:5])
    print(f"stall-sink: {len(gaps)} gap(s) in the music: {desc}", file=sys.stderr)
    sys.exit(3)
print(f"stall-sink: {(last - first) / rate:.2f} s of music without a gap through three 300 ms frames")
PY
  [ "$status" = 3 ] || break
done
[ "$status" = 0 ] || { echo "stall-sink: gaps in every run" >&2; exit 1; }
echo "stall-sink: passed"
