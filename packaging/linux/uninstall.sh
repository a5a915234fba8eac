#!/usr/bin/env bash
# Removes what install.sh put in place. Saves in ~/.local/share/Krum are kept.
set -euo pipefail
data="${XDG_DATA_HOME:-$HOME/.local/share}"
rm -f "$HOME/.local/bin/krum" "$data/applications/krum.desktop" "$data/icons/hicolor/256x256/apps/krum.png"
echo "Krum is uninstalled; your studio's saves in $data/Krum are still there."
