# Sourced by run.sh and test.sh: installs the Debian packages the game needs when run as root,
# otherwise prints the exact apt-get line and stops.
RUNTIME_PACKAGES="fonts-noto-cjk fonts-noto-color-emoji"
TEST_PACKAGES="$RUNTIME_PACKAGES xvfb xauth pulseaudio pulseaudio-utils sox libsox-fmt-all xdotool python3 jq"
# Every outside command a test or check calls; test.sh names any that is still missing before it builds.
TEST_COMMANDS="dotnet xvfb-run Xvfb xauth pulseaudio pactl parec sox xdotool python3 jq"

ensure_packages() {
  local wanted missing=""
  if [ "$1" = test ]; then wanted="$TEST_PACKAGES"; else wanted="$RUNTIME_PACKAGES"; fi
  for p in $wanted; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing="$missing $p"
  done
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download (dotnet must be on PATH)." >&2
    exit 1
  fi
  [ -z "$missing" ] && return 0
  if [ "$(id -u)" = 0 ]; then
    echo "Installing:$missing"
    DEBIAN_FRONTEND=noninteractive apt-get install -y $missing >/dev/null 2>&1 || {
      apt-get update >/dev/null && DEBIAN_FRONTEND=noninteractive apt-get install -y $missing >/dev/null
    }
  else
    echo "Missing system packages. Install them with:" >&2
    echo "  sudo apt-get install -y$missing" >&2
    exit 1
  fi
}

# require_commands: after ensure_packages test, stop naming every command a check would call that is missing.
require_commands() {
  local missing=""
  for c in $TEST_COMMANDS; do
    command -v "$c" >/dev/null 2>&1 || missing="$missing $c"
  done
  if [ -n "$missing" ]; then
    echo "Missing commands the tests call:$missing (install the packages listed in tools/system-packages.sh)" >&2
    exit 1
  fi
}
