#!/usr/bin/env bash
# Builds installable archives of Krum into dist/:
#   dist/krum-VERSION-linux-x64.tar.gz   self-contained single-file game, icon, menu entry, install.sh
#   dist/krum-VERSION-win-x64.zip        self-contained single-file Krum.exe
# Usage: packaging/build.sh [linux-x64|win-x64|all]   (default: all)
# The icon is drawn by the game itself (Krum --write-icon), which needs a display; without one the
# script uses xvfb-run when it is installed.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"
target="${1:-all}"
version="${KRUM_VERSION:-$(git describe --tags --always 2>/dev/null || echo dev)}"
dist="$root/dist"
work="$(mktemp -d "${TMPDIR:-/tmp}/krum-pack.XXXXXX")"
trap 'rm -rf "$work"' EXIT
mkdir -p "$dist"

publish() { # runtime output-folder
    dotnet publish src/Krum.Desktop -c Release -r "$1" --self-contained \
        -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true -p:EnableCompressionInSingleFile=true \
        -p:DebugType=none -o "$2" >"$work/publish-$1.log" \
        || { tail -n 30 "$work/publish-$1.log"; exit 1; }
}

draw_icon() { # binary png
    if [ -n "${DISPLAY:-}" ]; then "$1" --write-icon "$2" 256
    elif command -v xvfb-run >/dev/null 2>&1; then xvfb-run -a "$1" --write-icon "$2" 256
    else echo "drawing the icon needs a display or xvfb-run"; exit 1; fi
}

linux() {
    local name="krum-$version-linux-x64" out="$work/linux"
    publish linux-x64 "$out"
    mkdir -p "$work/$name"
    cp "$out/Krum" "$work/$name/krum"
    draw_icon "$work/$name/krum" "$work/$name/krum.png"
    cp packaging/linux/krum.desktop packaging/linux/install.sh packaging/linux/uninstall.sh "$work/$name/"
    chmod +x "$work/$name/krum" "$work/$name/install.sh" "$work/$name/uninstall.sh"
    tar -C "$work" -czf "$dist/$name.tar.gz" "$name"
    echo "built $dist/$name.tar.gz"
}

windows() {
    local name="krum-$version-win-x64" out="$work/win"
    publish win-x64 "$out"
    mkdir -p "$work/$name"
    cp "$out/Krum.exe" "$work/$name/Krum.exe"
    python3 - "$work/$name" "$dist/$name.zip" <<'PY'
import os, sys, zipfile
folder, archive = sys.argv[1], sys.argv[2]
with zipfile.ZipFile(archive, "w", zipfile.ZIP_DEFLATED) as z:
    for f in sorted(os.listdir(folder)):
        z.write(os.path.join(folder, f), os.path.join(os.path.basename(folder), f))
PY
    echo "built $dist/$name.zip"
}

case "$target" in
    linux-x64) linux ;;
    win-x64) windows ;;
    all) linux; windows ;;
    *) echo "unknown target $target (linux-x64, win-x64 or all)"; exit 2 ;;
esac
