#!/bin/sh
# Adds SevenKeys to the desktop's application menu: writes the menu entry with this folder's absolute path into the
# user's applications folder. Run it again after moving the folder; remove the entry to take the game off the menu.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed "s|SEVENKEYS_FOLDER|$here|g" "$here/SevenKeys.desktop" > "$apps/sevenkeys.desktop"
echo "SevenKeys added to the application menu ($apps/sevenkeys.desktop)."
