# Sourced by the audible checks. start_null_sink WORKDIR starts a private PulseAudio server with only a
# socket and a null sink "check" (no session bus, no hardware, works as root), makes it the default sink and
# sets pa_pid. It calls skip (defined by the caller) when pulseaudio is missing or cannot start here.
# start_recording FILE records check.monitor into FILE (raw s16le 44100 Hz stereo) once the stream flows and
# sets rec_pid; stop_recording waits for the sink's late blocks, then ends it.

start_null_sink() {
  local work=$1
  command -v pulseaudio >/dev/null || skip "pulseaudio is not installed (apt-get install -y pulseaudio pulseaudio-utils)"
  for tool in pactl parec python3; do
    command -v "$tool" >/dev/null || { echo "null-sink: $tool is missing" >&2; exit 1; }
  done
  export HOME="$work" XDG_RUNTIME_DIR="$work" PULSE_SERVER="unix:$work/native"
  pulseaudio -n --daemonize=no --exit-idle-time=-1 --use-pid-file=no --disallow-exit --disable-shm=yes \
    -L "module-native-protocol-unix socket=$work/native auth-anonymous=1" \
    -L "module-null-sink sink_name=check rate=44100 channels=2" >"$work/pulse.log" 2>&1 &
  pa_pid=$!
  for _ in $(seq 50); do
    pactl info >/dev/null 2>&1 && break
    kill -0 "$pa_pid" 2>/dev/null || break
    sleep 0.1
  done
  if ! pactl info >/dev/null 2>&1; then
    tail -5 "$work/pulse.log" >&2 || true
    skip "no PulseAudio server could be started here"
  fi
  pactl set-default-sink check
}

start_recording() {
  local file=$1
  parec -d check.monitor --format=s16le --rate=44100 --channels=2 --raw --latency-msec=20 >"$file" &
  rec_pid=$!
  # The null sink hands its monitor data in blocks up to a second late: wait for the stream to flow before
  # playing, and leave it time to deliver the end after.
  for _ in $(seq 50); do
    [ -s "$file" ] && break
    sleep 0.1
  done
  [ -s "$file" ] || { echo "null-sink: parec recorded nothing from check.monitor" >&2; exit 1; }
}

stop_recording() {
  sleep 2
  kill "$rec_pid"
  wait "$rec_pid" 2>/dev/null || true
  rec_pid=""
}

# null_sink_check NAME: the common start of an audible check: a skip that names it, a work folder in $work,
# and a trap that stops the recorder and the server and removes the folder.
null_sink_check() {
  check_name=$1
  skip() {
    echo "SKIPPED $check_name: $*" >&2
    exit 0
  }
  work=$(mktemp -d)
  pa_pid=""
  rec_pid=""
  trap null_sink_cleanup EXIT
}

null_sink_cleanup() {
  [ -n "$rec_pid" ] && kill "$rec_pid" 2>/dev/null || true
  [ -n "$pa_pid" ] && kill "$pa_pid" 2>/dev/null && wait "$pa_pid" 2>/dev/null || true
  rm -rf "$work"
}
