#!/bin/sh
# Adds Monster March to this user's application menu, started from the folder this script is in;
# with --remove, takes it out again. Nothing outside the user's own data folder is touched.
set -eu

data="${XDG_DATA_HOME:-$HOME/.local/share}"
entry="$data/applications/monster-march.desktop"
icon="$data/icons/hicolor/256x256/apps/monster-march.png"

if [ "${1:-}" = "--remove" ]; then
    rm -f "$entry" "$icon"
    echo "Monster March is no longer in the application menu."
    exit 0
fi
if [ $# -gt 0 ]; then
    echo "usage: $0 [--remove]" >&2
    exit 2
fi

here=$(cd "$(dirname "$0")" && pwd)
program="$here/MonsterMarch.Desktop"
case "$program" in
    *'
'*) echo "The game's folder has a line break in its name; move it to a folder without one." >&2; exit 1 ;;
esac

# The menu entry wants the path in double quotes, with " \` $ and \ escaped by a backslash, then
# every backslash doubled once more, and a literal % written as %%.
quoted=$(printf '%s' "$program" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')

mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/monster-march.png" "$icon"
while IFS= read -r line; do
    case "$line" in
        Exec=*) printf 'Exec="%s"\n' "$quoted" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/monster-march.desktop" > "$entry"
chmod +x "$entry"
echo "Monster March is in the application menu; it starts $program"
