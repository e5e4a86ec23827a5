#!/usr/bin/env bash
# With no fonts at all (an empty fontconfig), the characters showcase still builds and paints every sprite:
# the art kit logs the missing fonts and falls back instead of failing.
set -euo pipefail
cd "$(dirname "$0")/../.."
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
cat > "$dir/fonts.conf" <<'CONF'
<?xml version="1.0"?>
<!DOCTYPE fontconfig SYSTEM "fonts.dtd">
<fontconfig><cachedir>CACHE</cachedir></fontconfig>
CONF
sed -i "s#CACHE#$dir/cache#" "$dir/fonts.conf"
app=src/App/bin/Release/net10.0/animal-diner
[ -x "$app" ] || dotnet build src/App -c Release -v q -nologo >/dev/null
FONTCONFIG_FILE="$dir/fonts.conf" "$app" --headless --scene CharactersDemo --seconds 3 --data-dir "$dir/data" --verbose > "$dir/out.txt" 2>&1
grep -q "not found" "$dir/out.txt" || { echo "expected a missing-font warning"; exit 1; }
if grep -q "failed to paint\|sprite not found" "$dir/out.txt"; then
    grep "failed to paint\|sprite not found" "$dir/out.txt" | head
    exit 1
fi
echo "art without fonts: ok"
