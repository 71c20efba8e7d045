#!/usr/bin/env bash
# Runs the Linux package as a player would: unpacked in a folder outside the repository, started
# under a virtual screen, it draws 240 frames, takes a screenshot and quits by itself. Checks the
# exit code, the screenshot (the window's size, not one flat colour), the window's icon and
# class, the version and a bad option's exit code.
# Usage: build/smoke-linux.sh PACKAGE.tar.gz VERSION
set -euo pipefail
# What the test needs that a fresh Debian machine may lack: a virtual screen, the tools that
# find the window and read its properties, Python for the screenshot check, and the libraries
# Raylib loads at run time.
"$(dirname "$0")/apt-missing.sh" xvfb xauth xdotool x11-utils python3 libgl1 libglx-mesa0 libgl1-mesa-dri \
  libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6

package=$(realpath "$1")
version=$2
place=$(mktemp -d /tmp/ironbell-smoke-XXXXXX)
trap 'kill "${xvfb:-}" 2>/dev/null || true; rm -rf "$place"' EXIT
cd "$place"
tar -xzf "$package"
game=$place/ironbell-outfitters-$version-linux-x64/ironbell
shot=$place/shot.png
fail() { echo "  FAIL  $1"; exit 1; }
ok() { echo "  ok    $1"; }

echo "linux-x64 smoke test in $place:"
[ "$("$game" --version)" = "Ironbell Outfitters $version" ] && ok "--version prints $version" || fail "--version"
set +e
"$game" --frames 0 2>/dev/null
code=$?
set -e
[ $code -eq 2 ] && ok "a bad option exits with 2" || fail "a bad option exited with $code"

# The X server picks a free display itself and writes its number, so a server of someone else's
# on the machine is never drawn on.
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$place/display" >/dev/null 2>&1 &
xvfb=$!
for _ in $(seq 1 40); do
  [ -s "$place/display" ] && break
  sleep 0.25
done
[ -s "$place/display" ] || fail "Xvfb did not start"
display=:$(head -1 "$place/display")
DISPLAY=$display "$game" --frames 240 --size 1280x720 --seed 1 --screenshot "$shot" --save-dir "$place/save" >"$place/out.txt" 2>"$place/err.txt" &
run=$!
for _ in $(seq 1 60); do
  # Only the shown window: on a software renderer the game first opens a hidden one, closes it
  # and opens the one it plays in.
  window=$(DISPLAY=$display xdotool search --onlyvisible --name "^Ironbell Outfitters$" 2>/dev/null | head -1 || true)
  [ -n "$window" ] && break
  sleep 0.25
done
[ -n "${window:-}" ] || fail "no window named Ironbell Outfitters"
# The icon is set just after the window opens.
for _ in $(seq 1 20); do
  icon=$(DISPLAY=$display xprop -id "$window" -notype 32c '$0 $1' _NET_WM_ICON)
  [ "$icon" = "_NET_WM_ICON256 256" ] && break
  sleep 0.25
done
[ "$icon" = "_NET_WM_ICON256 256" ] && ok "the window carries the 256x256 icon" || fail "window icon: $icon"
class=$(DISPLAY=$display xprop -id "$window" -notype WM_CLASS)
[[ $class == *'"Ironbell Outfitters"'* ]] && ok "WM_CLASS matches the .desktop file's StartupWMClass" || fail "WM_CLASS: $class"
set +e
wait $run
code=$?
set -e
[ $code -eq 0 ] && ok "the game ran 240 frames and quit with 0" || { cat "$place/err.txt"; fail "exit code $code"; }
grep -q "^frames: 240," "$place/out.txt" && ok "$(cat "$place/out.txt")" || fail "no frame report"
[ -f "$place/save/savegame.json" ] && ok "it saved into the given folder" || fail "no save"
[ -f "$place/save/ironbell.log" ] && ok "it wrote its log" || fail "no log"
python3 - "$shot" <<'PY' || fail "screenshot"
import struct, sys, zlib
data = open(sys.argv[1], "rb").read()
assert data[:8] == b"\x89PNG\r\n\x1a\n", "not a PNG"
width, height, depth, kind = struct.unpack_from(">IIBB", data, 16)
at, idat = 8, b""
while at < len(data):
    length, tag = struct.unpack_from(">I4s", data, at)
    if tag == b"IDAT":
        idat += data[at + 8:at + 8 + length]
    at += 12 + length
raw = zlib.decompress(idat)
bpp = {2: 3, 6: 4}[kind]
# Rows are filtered; counting the distinct bytes of unfiltered rows is enough to tell a flat image.
rows = [raw[y * (width * bpp + 1) + 1:(y + 1) * (width * bpp + 1)] for y in range(0, height, 37)]
colours = {row[x:x + 3] for row in rows for x in range(0, len(row), bpp * 17)}
assert (width, height) == (1280, 720), f"size {width}x{height}"
assert len(colours) >= 16, f"only {len(colours)} colours"
print(f"  ok    screenshot {width}x{height}, {len(colours)}+ colours")
PY
cp "$shot" "${SMOKE_SHOT:-/tmp/ironbell-smoke.png}"
echo "  screenshot kept as ${SMOKE_SHOT:-/tmp/ironbell-smoke.png}"
