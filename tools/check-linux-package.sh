#!/usr/bin/env bash
# Starts the Linux package as a player would: unpacked into an empty folder and run with no .NET on the
# path, in a virtual display. Plays five headless matches, opens the window on the main menu and checks
# that it drew a picture and its buttons with their texts.
#   tools/check-linux-package.sh PACKAGE.tar.gz
set -euo pipefail
package=$(cd "$(dirname "$1")" && pwd)/$(basename "$1")
place=$(mktemp -d -t stripes-unpacked-XXXXXX)
trap 'rm -rf "$place"' EXIT
tar -xzf "$package" -C "$place"
cd "$place"/Stripes-*-linux-x64
home=$place/home
mkdir -p "$home"
player=(env -i "HOME=$home" PATH=/usr/bin:/bin)

"${player[@]}" ./stripes --version
"${player[@]}" ./stripes simulate --matches 5 | tail -1

xvfb-run -a -s "-screen 0 1280x720x24" sh -c 'exec "$@" DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" ./stripes --screenshot "$0/menu.png" --frames 120 --ui-probe "$0/probe.json"' \
  "$place" "${player[@]}" > "$place/window.log" 2>&1 || { cat "$place/window.log"; exit 1; }
grep -E 'First frame|peak memory' "$place/window.log" | sed 's/^[0-9-]* [0-9:.]* *//'

# A blank canvas packs into a few kilobytes; the menu's arena, panels and texts into far more.
size=$(stat -c %s "$place/menu.png")
if [ "$size" -lt 50000 ]; then
  echo "The menu screenshot is nearly empty ($size bytes)" >&2
  exit 1
fi
for expected in '"scene":"MainMenu"' '"text":"New game"'; do
  if ! grep -q "$expected" "$place/probe.json"; then
    echo "The window does not show $expected:" >&2
    cat "$place/probe.json" >&2
    exit 1
  fi
done
echo "Linux package: started from an empty folder without .NET, menu drawn ($size bytes of PNG), five matches played"
