#!/bin/sh
# Installs the game for this user: the program in ~/.local/bin, its menu entry and its icons
# where the desktop looks for them. Run it from the unpacked folder; run it again to update.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case $data in /*) ;; *) data=$HOME/.local/share ;; esac
bin=$HOME/.local/bin

mkdir -p "$bin" "$data/applications"
install -m 755 "$here/ironbell" "$bin/ironbell"
sed "s|^Exec=ironbell|Exec=$bin/ironbell|" "$here/ironbell.desktop" >"$data/applications/ironbell.desktop"
for icon in "$here"/icons/hicolor/*/apps/ironbell.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$icon" "$data/icons/hicolor/$size/apps/ironbell.png"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Installed: $bin/ironbell and the menu entry \"Ironbell Outfitters\"."
