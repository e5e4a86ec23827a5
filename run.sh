#!/usr/bin/env bash
# Runs the game in a window (any arguments are passed on, e.g. --lang en, --headless --seconds 5).
set -euo pipefail
cd "$(dirname "$0")"
. tools/system-packages.sh
ensure_packages runtime
exec dotnet run -c Release --project src/App -- "$@"
