#!/usr/bin/env bash
# Installs Marrowlane for the current user from this unpacked archive: the program under
# ~/.local/lib/marrowlane, a "marrowlane" command in ~/.local/bin, the menu entry and the icons.
# Run it again to update; ./install.sh --uninstall removes all of it (the save and settings stay).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
lib="$HOME/.local/lib/marrowlane"
bin="$HOME/.local/bin"
sizes=(16 32 48 64 128 256)

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$lib"
  rm -f "$bin/marrowlane" "$data/applications/marrowlane.desktop"
  for s in "${sizes[@]}"; do rm -f "$data/icons/hicolor/${s}x${s}/apps/marrowlane.png"; done
  command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
  echo "Marrowlane removed. Your save and settings stay in $data/Marrowlane."
  exit 0
fi

mkdir -p "$lib" "$bin" "$data/applications"
cp "$here/marrowlane" "$here/libraylib.so" "$lib/"
ln -sf "$lib/marrowlane" "$bin/marrowlane"
for s in "${sizes[@]}"; do
  mkdir -p "$data/icons/hicolor/${s}x${s}/apps"
  cp "$here/icons/hicolor/${s}x${s}/apps/marrowlane.png" "$data/icons/hicolor/${s}x${s}/apps/"
done
sed "s|^Exec=.*|Exec=$lib/marrowlane|" "$here/marrowlane.desktop" > "$data/applications/marrowlane.desktop"
command -v update-desktop-database >/dev/null && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Marrowlane installed: find it in your desktop's games menu, or run $bin/marrowlane."
