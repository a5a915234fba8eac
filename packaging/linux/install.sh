#!/usr/bin/env bash
# Installs Krum for the current user: the game into ~/.local/bin, its menu entry and icon into
# ~/.local/share. The game keeps its saves where it always does (~/.local/share/Krum).
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
bin="$HOME/.local/bin"
install -Dm755 "$here/krum" "$bin/krum"
install -Dm644 "$here/krum.png" "$data/icons/hicolor/256x256/apps/krum.png"
sed "s|^Exec=krum$|Exec=$bin/krum|" "$here/krum.desktop" > "$here/.krum.desktop.tmp"
install -Dm644 "$here/.krum.desktop.tmp" "$data/applications/krum.desktop"
rm -f "$here/.krum.desktop.tmp"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Krum is installed: $bin/krum (and in your desktop's menu under Games)"
case ":$PATH:" in *":$bin:"*) ;; *) echo "Note: $bin is not on your PATH; the menu entry works regardless." ;; esac
