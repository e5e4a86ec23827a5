#!/usr/bin/env bash
# Runs every test: the unit and scene tests headless, then the windowed and audible checks under Xvfb.
set -euo pipefail
cd "$(dirname "$0")"
. tools/system-packages.sh
ensure_packages test
require_commands
dotnet build AnimalDiner.slnx -c Release
dotnet test AnimalDiner.slnx -c Release --no-build
for check in tests/checks/*.sh; do
  [ -e "$check" ] || continue
  echo "== $check"
  bash "$check"
done
