#!/usr/bin/env bash
# Makes the two small fonts the game ships (src/Ironbell.Desktop/Fonts/) from Debian's font
# packages: the Latin letters the interface draws from DejaVu Sans Bold, and the few Chinese
# glyphs of the number units from Noto Sans CJK SC Bold. Run it again when the game draws a new
# character (add it below), then commit the two files.
set -euo pipefail
cd "$(dirname "$0")/.."

build/apt-missing.sh fonts-dejavu-core fonts-noto-cjk fonttools

out=src/Ironbell.Desktop/Fonts
# Printable ASCII, Latin-1, and the punctuation, arrows and marks the interface uses.
latin="U+0020-007E,U+00A0-00FF,U+2013,U+2014,U+2018,U+2019,U+201A,U+201C,U+201D,U+201E,U+2022,U+2026,U+2030,U+20AC,U+2190-2193,U+2605,U+2713,U+2714,U+2717"
# The big-number units (BFloat.Format.cs) and the message the number type refuses with (BFloat.cs).
chinese="万亿兆不允许的移位方向。"

pyftsubset /usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf --unicodes="$latin" \
  --layout-features='' --no-hinting --output-file="$out/DejaVuSans-Bold-Latin.ttf"
# Face 2 of the collection is the Simplified Chinese one.
pyftsubset /usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc --font-number=2 --text="$chinese" \
  --layout-features='' --no-hinting --output-file="$out/NotoSansCJKsc-Bold-Units.otf"
ls -l "$out"
