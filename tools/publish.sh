#!/usr/bin/env bash
# Builds the game for players, one self-contained folder per platform (no .NET needed on the
# player's machine): the program as one file, compiled ahead of time (ReadyToRun, so a start
# spends less of itself compiling), raylib and SQLite beside it, the fonts in assets/.
# On macOS the folder is an application bundle, "Merge Arena.app". The game keeps its save and log
# in the player's data folder, never beside the program.
#
#   tools/publish.sh [--out DIR] [PLATFORM ...]
#
# PLATFORM is one of linux-x64, win-x64, osx-x64, osx-arm64 (the platforms raylib's package ships
# for); none builds them all. DIR defaults to artifacts/publish; each platform goes to DIR/PLATFORM.
set -euo pipefail
cd "$(dirname "$0")/.."

platforms=(linux-x64 win-x64 osx-x64 osx-arm64)
out=artifacts/publish
chosen=()
while (($#)); do
  case "$1" in
    --out) out=${2:?--out needs a folder}; shift 2 ;;
    -h|--help) sed -n '2,11p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *)
      if [[ " ${platforms[*]} " != *" $1 "* ]]; then
        echo "publish: unknown platform '$1'; choose from ${platforms[*]}" >&2
        exit 1
      fi
      chosen+=("$1"); shift ;;
  esac
done
((${#chosen[@]})) || chosen=("${platforms[@]}")
mkdir -p "$out"
out=$(cd "$out" && pwd)

# A macOS application: the published files in Contents/MacOS, described by Contents/Info.plist.
bundle() {
  local folder=$1 app="$1/Merge Arena.app"
  mkdir -p "$app/Contents/MacOS"
  find "$folder" -mindepth 1 -maxdepth 1 ! -name 'Merge Arena.app' -exec mv {} "$app/Contents/MacOS/" \;
  cat > "$app/Contents/Info.plist" <<'PLIST'
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>Merge Arena</string>
  <key>CFBundleDisplayName</key><string>Merge Arena</string>
  <key>CFBundleIdentifier</key><string>games.mergearena.desktop</string>
  <key>CFBundleExecutable</key><string>MergeArena</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleVersion</key><string>1.0</string>
  <key>CFBundleShortVersionString</key><string>1.0</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
PLIST
}

for platform in "${chosen[@]}"; do
  folder="$out/$platform"
  rm -rf "$folder"
  echo "publish: $platform -> $folder"
  dotnet publish src/Desktop/MergeArena.Desktop.csproj -c Release -r "$platform" --self-contained \
    -p:PublishSingleFile=true -p:DebugType=embedded -o "$folder" -nologo -v:q
  if [[ $platform == osx-* ]]; then bundle "$folder"; fi
done
echo "publish: done"
