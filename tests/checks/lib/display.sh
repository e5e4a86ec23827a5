# Sourced by the windowed checks. own_display WORKDIR starts an X server of the check's own (Xvfb, 1280x720)
# on a free display well above the numbers people and other runs use (a low number may answer for a server
# outside this machine's view), waits until it takes connections, exports DISPLAY and sets xvfb_pid.
# Xvfb refuses a number already locked, so checks started at the same moment end up on different displays;
# -noreset keeps the server from resetting, and refusing connections, when one game leaves and the next
# comes. stop_display ends it (call it from the check's EXIT trap).

own_display() {
  local work=$1 n
  xvfb_pid=""
  command -v Xvfb >/dev/null || { echo "display: Xvfb is missing (apt-get install -y xvfb)" >&2; exit 1; }
  for _ in $(seq 20); do
    n=$((400 + RANDOM % 500))
    [ -e "/tmp/.X$n-lock" ] && continue
    : >"$work/display"
    Xvfb ":$n" -displayfd 3 -screen 0 1280x720x24 -nolisten tcp -noreset 3>"$work/display" 2>"$work/xvfb.log" &
    xvfb_pid=$!
    for _ in $(seq 100); do
      [ -s "$work/display" ] && break
      kill -0 "$xvfb_pid" 2>/dev/null || break
      sleep 0.1
    done
    [ -s "$work/display" ] && break
    kill "$xvfb_pid" 2>/dev/null || true
    wait "$xvfb_pid" 2>/dev/null || true
    xvfb_pid=""
  done
  if [ -z "$xvfb_pid" ]; then
    cat "$work/xvfb.log" >&2 2>/dev/null || true
    echo "display: no X server of its own could be started" >&2
    exit 1
  fi
  export DISPLAY=:$(head -1 "$work/display")
}

stop_display() {
  if [ -n "${xvfb_pid:-}" ]; then
    kill "$xvfb_pid" 2>/dev/null || true
    wait "$xvfb_pid" 2>/dev/null || true
    xvfb_pid=""
  fi
}
