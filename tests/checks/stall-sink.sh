#!/usr/bin/env bash
# The title street in a real window on an X server of its own with the real sound device on a PulseAudio null sink, while a
# check switch holds three frames of the game's loop for 300 ms each: the music recorded from the sink's
# monitor must flow on through every held frame with no gap (the tune never falls silent on its own). Skips
# (exit 0) only when no PulseAudio server can be started here.
set -euo pipefail
cd "$(dirname "$0")/../.."

app=${STALL_SINK_APP:-src/App/bin/Release/net10.0/animal-diner}
[ -x "$app" ] || dotnet build src/App -c Release -v q -nologo >/dev/null

. tests/checks/lib/null-sink.sh
. tests/checks/lib/display.sh

null_sink_check stall-sink
trap 'stop_display; null_sink_cleanup' EXIT

start_null_sink "$work"
own_display "$work"
# A game that starves its stream leaves a gap at every held frame, run after run; an overloaded machine can
# hold any thread, the audio thread too, once in a while. So a run with a gap is played again, at most twice.
for attempt in 1 2 3; do
  rm -rf "$work/data"
  start_recording "$work/rec.raw"
  "$app" --stall-frame 0.3 --seconds 9 --data-dir "$work/data" >"$work/out.txt" 2>&1 || {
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

# A starved stream plays digital silence: 30 ms of samples at zero inside the music is a gap (the tune's notes
# fade between them, but never to nothing). A stream starved by a 300 ms frame falls silent for some 200 ms; a
# sound server starved by an overloaded machine drops a block or two of 10 ms, which is told but not failed.
gaps, short, run, start = [], [], 0, 0
for i in range(first, last):
    if abs(mono[i]) <= 4:
        if run == 0:
            start = i
        run += 1
        continue
    if run >= rate * 3 // 100:
        gaps.append((start, run))
    elif run >= rate // 200:
        short.append(run)
    run = 0
if gaps:
    desc = ", ".join(f"{(s - first) / rate:.2f} s for {n / rate * 1000:.0f} ms" for s, n in gaps[:5])
    print(f"stall-sink: {len(gaps)} gap(s) in the music: {desc}", file=sys.stderr)
    sys.exit(3)
note = f" ({len(short)} drop(s) of a server block, up to {max(short) / rate * 1000:.0f} ms)" if short else ""
print(f"stall-sink: {(last - first) / rate:.2f} s of music without a gap through three 300 ms frames{note}")
PY
  # the game's own word: its audio thread never woke too late for the speaker
  if [ "$status" = 0 ]; then
    late=$(grep -rhoE "[0-9]+ late wake-up" "$work/data/logs/" | tail -1 | cut -d' ' -f1)
    [ -n "$late" ] || { echo "stall-sink: the game logged no audio thread report" >&2; exit 1; }
    [ "$late" = 0 ] || { echo "stall-sink: the audio thread woke too late $late time(s)" >&2; status=3; }
  fi
  [ "$status" = 3 ] || break
done
[ "$status" = 0 ] || { echo "stall-sink: gaps in every run" >&2; exit 1; }
echo "stall-sink: the audio thread never let the speaker run dry"
echo "stall-sink: passed"
