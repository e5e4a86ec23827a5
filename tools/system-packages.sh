# Sourced by run.sh and test.sh: installs the Debian packages the game needs when run as root,
# otherwise prints the exact apt-get line and stops.
RUNTIME_PACKAGES="fonts-noto-cjk fonts-noto-color-emoji"
TEST_PACKAGES="$RUNTIME_PACKAGES xvfb xauth pulseaudio pulseaudio-utils"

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
