#!/usr/bin/env bash
# Builds the release packages, each with its own runtime so that the player needs no .NET:
#   Stripes-VERSION-linux-x64.tar.gz   native executable, raylib, a desktop entry and the icon
#   Stripes-VERSION-win-x64.zip        Stripes.exe and raylib
#   Stripes-VERSION-osx-arm64.zip      Stripes.app
#   Stripes-VERSION-osx-x64.zip        Stripes.app
# The version is the one in Directory.Build.props. The icon is drawn by the game, which needs a display:
# without one the script runs that step in Xvfb.
#   tools/package.sh [--out DIR] [--only linux|windows|macos]...
set -euo pipefail
cd "$(dirname "$0")/.."

out=artifacts
only=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out=$2; shift 2 ;;
    --only) only+=("$2"); shift 2 ;;
    *) echo "usage: tools/package.sh [--out DIR] [--only linux|windows|macos]..." >&2; exit 2 ;;
  esac
done
wanted() { [ ${#only[@]} -eq 0 ] || [[ " ${only[*]} " == *" $1 "* ]]; }

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
project=src/Stripes/Stripes.csproj
version=$(dotnet msbuild "$project" -getProperty:Version)
mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$(mktemp -d -t stripes-package-XXXXXX)
trap 'rm -rf "$work"' EXIT

# The native build can only be linked for the system it runs on; it also draws the icon.
dotnet publish "$project" -c Release -r linux-x64 -o "$work/linux-x64" -warnaserror
draw_icon() {
  local run=("$work/linux-x64/stripes" icon "$@")
  [ -n "${DISPLAY:-}" ] || run=(xvfb-run -a -s "-screen 0 640x480x24" "${run[@]}")
  # Its log is only the audio library's complaints about a missing sound card, unless it fails.
  "${run[@]}" 2> "$work/icon.log" || { cat "$work/icon.log" >&2; exit 1; }
}
draw_icon --out "$work/stripes.png" --size 256

if wanted linux; then
  name=Stripes-$version-linux-x64
  dir=$work/$name
  mkdir -p "$dir"
  cp "$work/linux-x64/stripes" "$work/linux-x64/libraylib.so" "$work/stripes.png" "$dir/"
  cat > "$dir/stripes.desktop" <<EOF
[Desktop Entry]
Type=Application
Name=Stripes
Comment=An ice-hockey referee's career
Exec=stripes
Icon=stripes
Terminal=false
Categories=Game;SportsGame;
EOF
  tar -czf "$out/$name.tar.gz" -C "$work" "$name"
fi

# Windows and macOS: self-contained builds that carry the runtime, the game in one file beside raylib.
publish_jit() {
  dotnet publish "$project" -c Release -r "$1" -o "$2" -warnaserror \
    -p:PublishAot=false -p:SelfContained=true -p:PublishSingleFile=true -p:DebugType=none
}

if wanted windows; then
  name=Stripes-$version-win-x64
  publish_jit win-x64 "$work/win-x64"
  mkdir -p "$work/$name"
  cp "$work/win-x64/stripes.exe" "$work/$name/Stripes.exe"
  cp "$work/win-x64/raylib.dll" "$work/$name/"
  (cd "$work" && rm -f "$out/$name.zip" && zip -qr "$out/$name.zip" "$name")
fi

if wanted macos; then
  draw_icon --out "$work/Stripes.icns"
  for rid in osx-arm64 osx-x64; do
    name=Stripes-$version-$rid
    publish_jit "$rid" "$work/$rid"
    app=$work/$name/Stripes.app
    mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
    # The runtime looks for native libraries beside the executable.
    cp "$work/$rid/stripes" "$app/Contents/MacOS/Stripes"
    cp "$work/$rid/libraylib.dylib" "$app/Contents/MacOS/"
    cp "$work/Stripes.icns" "$app/Contents/Resources/"
    cat > "$app/Contents/Info.plist" <<EOF
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>Stripes</string>
  <key>CFBundleDisplayName</key><string>Stripes</string>
  <key>CFBundleIdentifier</key><string>org.stripes.game</string>
  <key>CFBundleExecutable</key><string>Stripes</string>
  <key>CFBundleIconFile</key><string>Stripes</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>LSApplicationCategoryType</key><string>public.app-category.sports-games</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
EOF
    (cd "$work/$name" && rm -f "$out/$name.zip" && zip -qry "$out/$name.zip" Stripes.app)
  done
fi

echo "Packages of Stripes $version in $out:"
ls -l "$out"
