#!/usr/bin/env bash
# Makes the release builds of the game: self-contained, one compressed executable each, with the
# version from Directory.Build.props.
#   linux-x64  dist/ironbell-outfitters-VERSION-linux-x64.tar.gz  (executable, .desktop file, icons)
#   win-x64    dist/ironbell-outfitters-VERSION-win-x64.zip       (windowed .exe with icon and version)
#   osx-arm64  dist/ironbell-outfitters-VERSION-osx-arm64.zip     (unsigned "Ironbell Outfitters.app")
# Then it checks each: the Linux one is started under Xvfb from a folder outside the repository
# and takes a screenshot; the other two have their layout, headers and resources checked.
# Usage: build/package.sh [RID...]   (all three when none is named)
set -euo pipefail
cd "$(dirname "$0")/.."
repo=$(pwd)
# The zips and the package checks are written in Python, which a fresh Debian may lack.
command -v python3 >/dev/null 2>&1 || build/apt-missing.sh python3

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)

version=$(dotnet msbuild src/Ironbell.Desktop -getProperty:Version -p:Configuration=Release)
name=ironbell-outfitters-$version
work=$repo/build/out/work
dist=$repo/dist
rm -rf "$work"
mkdir -p "$work" "$dist"

echo "== icons"
dotnet run --project build/IconMaker -c Release -- "$work/icons"

publish() {
  local rid=$1
  echo "== publish $rid"
  dotnet publish src/Ironbell.Desktop -c Release -r "$rid" --self-contained \
    -p:PublishSingleFile=true -p:EnableCompressionInSingleFile=true \
    -p:IncludeNativeLibrariesForSelfExtract=true -p:PublishTrimmed=true -p:DebugType=none \
    -o "$work/publish-$rid" >"$work/publish-$rid.log" || { cat "$work/publish-$rid.log"; exit 1; }
}

# What every package carries beside the game: how to start it and the fonts' licences.
extras() {
  local into=$1
  mkdir -p "$into/licenses"
  cp src/Ironbell.Desktop/Fonts/LICENSE-*.txt "$into/licenses/"
  sed "s/@VERSION@/$version/" build/package/README.txt >"$into/README.txt"
}

linux() {
  publish linux-x64
  local root=$work/$name-linux-x64
  mkdir -p "$root"
  cp "$work/publish-linux-x64/Ironbell.Desktop" "$root/ironbell"
  chmod 755 "$root/ironbell"
  cp build/package/ironbell.desktop "$root/"
  sed -i "s/@VERSION@/$version/" "$root/ironbell.desktop"
  for size in 16 24 32 48 64 128 256 512; do
    mkdir -p "$root/icons/hicolor/${size}x${size}/apps"
    cp "$work/icons/ironbell-$size.png" "$root/icons/hicolor/${size}x${size}/apps/ironbell.png"
  done
  cp build/package/install.sh "$root/"
  chmod 755 "$root/install.sh"
  extras "$root"
  tar -C "$work" -czf "$dist/$name-linux-x64.tar.gz" "$name-linux-x64"
}

windows() {
  publish win-x64
  local root=$work/$name-win-x64
  mkdir -p "$root"
  cp "$work/publish-win-x64/Ironbell.Desktop.exe" "$root/Ironbell Outfitters.exe"
  extras "$root"
  zipup "$root" "$dist/$name-win-x64.zip"
}

macos() {
  publish osx-arm64
  local root=$work/$name-osx-arm64
  local app="$root/Ironbell Outfitters.app"
  mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
  cp "$work/publish-osx-arm64/Ironbell.Desktop" "$app/Contents/MacOS/ironbell"
  chmod 755 "$app/Contents/MacOS/ironbell"
  cp "$work/icons/ironbell.icns" "$app/Contents/Resources/"
  sed "s/@VERSION@/$version/g" build/package/Info.plist >"$app/Contents/Info.plist"
  extras "$root"
  zipup "$root" "$dist/$name-osx-arm64.zip"
}

# A zip that keeps the executable bits (macOS's Archive Utility honours them).
zipup() {
  python3 - "$1" "$2" <<'PY'
import os, sys, zipfile
root, target = sys.argv[1], sys.argv[2]
base = os.path.dirname(root)
with zipfile.ZipFile(target, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
    for folder, _, files in os.walk(root):
        for f in sorted(files):
            path = os.path.join(folder, f)
            info = zipfile.ZipInfo.from_file(path, os.path.relpath(path, base))
            info.compress_type = zipfile.ZIP_DEFLATED
            info.external_attr = (os.stat(path).st_mode & 0xFFFF) << 16
            with open(path, "rb") as src:
                z.writestr(info, src.read(), compresslevel=9)
PY
}

for rid in "${rids[@]}"; do
  case $rid in
    linux-x64) linux ;;
    win-x64) windows ;;
    osx-arm64) macos ;;
    *) echo "unknown runtime '$rid' (linux-x64, win-x64, osx-arm64)" >&2; exit 2 ;;
  esac
done

echo "== checks"
python3 build/check-packages.py "$dist" "$version" "${rids[@]}"
if [[ " ${rids[*]} " == *" linux-x64 "* ]]; then
  build/smoke-linux.sh "$dist/$name-linux-x64.tar.gz" "$version"
fi
ls -l "$dist"
