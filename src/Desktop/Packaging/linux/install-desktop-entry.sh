#!/bin/sh
# Adds DeadCount to the desktop's application menu for this user, pointing at this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/deadcount.png" "$data/icons/hicolor/256x256/apps/deadcount.png"
sed -e "s|^Exec=.*|Exec=\"$here/DeadCount\"|" "$here/deadcount.desktop" > "$data/applications/deadcount.desktop"
echo "DeadCount is in the application menu; remove $data/applications/deadcount.desktop to take it out."
