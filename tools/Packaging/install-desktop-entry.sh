#!/bin/sh
# Puts Quibbly in your desktop's list of applications, for you alone: its menu entry, its icon
# and its description, in your own folders, pointing at the game in this folder. Move the folder
# and run this again; "./install-desktop-entry.sh --remove" takes them away again. The game
# itself needs none of this: ./quibbly starts it.
set -eu
id=games.quibbly.Quibbly
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac

if [ "${1:-}" = "--remove" ]; then
    rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
    for icon in "$data"/icons/hicolor/*/apps/$id.png; do rm -f "$icon"; done
    echo "Quibbly is no longer in your applications."
    exit 0
fi
[ $# -eq 0 ] || { echo "usage: $0 [--remove]" >&2; exit 2; }

mkdir -p "$data/applications" "$data/metainfo"
for icon in "$here"/share/icons/hicolor/*/apps/$id.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$icon" "$data/icons/hicolor/$size/apps/"
done
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/"
# A desktop entry quotes its command with double quotes, and escapes ", `, $ and \ inside them
# (doubled once more for the file's own escapes); a % stands for itself as %%.
exec_path=$(printf '%s/quibbly' "$here" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')
sed "s|^Exec=.*|Exec=\"$(printf '%s' "$exec_path" | sed 's/[|&\\]/\\&/g')\"|" "$here/share/applications/$id.desktop" > "$data/applications/$id.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Quibbly is in your applications now."
