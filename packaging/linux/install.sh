#!/bin/sh
# Installs Tallowmir for this user, without root, into the XDG folders:
#   the game        $XDG_DATA_HOME/tallowmir-game/   (default ~/.local/share/tallowmir-game)
#   the command     ~/.local/bin/tallowmir
#   the menu entry  $XDG_DATA_HOME/applications/Tallowmir.desktop
#   the icon        $XDG_DATA_HOME/icons/hicolor/NxN/apps/tallowmir.png
# "./install.sh --uninstall" removes exactly what was installed (and the folders it had to make),
# and the pictures the game keeps in $XDG_CACHE_HOME/Tallowmir; saved games stay where they are.
set -eu

usage() {
    echo "usage: $0 [--uninstall]"
    echo "  installs Tallowmir for this user into ~/.local (the XDG folders); --uninstall removes it again"
}

case "${1:-}" in
    "") mode=install ;;
    --uninstall) mode=uninstall ;;
    -h|--help) usage; exit 0 ;;
    *) usage >&2; exit 2 ;;
esac

if [ -z "${HOME:-}" ]; then
    echo "install.sh: HOME is not set" >&2
    exit 1
fi
# XDG says a relative value is invalid and is ignored.
absolute() { case "$1" in /*) return 0 ;; *) return 1 ;; esac; }
data_home=$HOME/.local/share
if [ -n "${XDG_DATA_HOME:-}" ] && absolute "$XDG_DATA_HOME"; then data_home=$XDG_DATA_HOME; fi
cache_home=$HOME/.cache
if [ -n "${XDG_CACHE_HOME:-}" ] && absolute "$XDG_CACHE_HOME"; then cache_home=$XDG_CACHE_HOME; fi
bin_home=$HOME/.local/bin

game_dir=$data_home/tallowmir-game
manifest=$game_dir/installed-files
launcher=$bin_home/tallowmir
desktop_file=$data_home/applications/Tallowmir.desktop
icons=$data_home/icons/hicolor

uninstall() {
    if [ ! -f "$manifest" ]; then
        echo "Tallowmir is not installed for this user (no $manifest)"
        return 0
    fi
    listed=$(cat "$manifest")
    # The files it put elsewhere, the game's folder, then the folders the installer made,
    # deepest first and only while empty.
    printf '%s\n' "$listed" | grep '^file ' | cut -c6- | while IFS= read -r f; do rm -f -- "$f"; done
    rm -rf -- "$game_dir"
    printf '%s\n' "$listed" | grep '^dir ' | cut -c5- | sort -r | while IFS= read -r d; do rmdir -- "$d" 2>/dev/null || true; done
    rm -rf -- "$cache_home/Tallowmir"
    echo "Tallowmir is removed. Saved games stay in $data_home/Tallowmir (delete that folder to forget them)."
}

if [ "$mode" = uninstall ]; then
    uninstall
    exit 0
fi

here=$(cd "$(dirname "$0")" && pwd)
if [ ! -x "$here/game/Tallowmir" ]; then
    echo "install.sh: the game is not beside this script ($here/game/Tallowmir); run it from the unpacked archive" >&2
    exit 1
fi
# An older install goes first, so no file of it is left behind.
if [ -f "$manifest" ]; then uninstall >/dev/null; fi

made_dirs=""
# Makes a folder and its missing parents, remembering each one it made.
make_dir() {
    missing=""
    d=$1
    while [ ! -d "$d" ]; do
        missing="$d
$missing"
        d=$(dirname "$d")
    done
    mkdir -p -- "$1"
    made_dirs="$made_dirs$missing"
}

make_dir "$game_dir"
make_dir "$bin_home"
make_dir "$(dirname "$desktop_file")"
cp -R -- "$here/game/." "$game_dir/"
cp -- "$here/install.sh" "$game_dir/install.sh"
chmod +x "$game_dir/install.sh" "$game_dir/Tallowmir"

files=""
add_file() { files="$files$1
"; }

# The command: a small script, so the game finds its files beside the real executable.
cat >"$launcher" <<EOF
#!/bin/sh
exec "$game_dir/Tallowmir" "\$@"
EOF
chmod +x "$launcher"
add_file "$launcher"

# The menu entry names the game by its full path: ~/.local/bin is not on every desktop's PATH.
make_dir "$(dirname "$desktop_file")"
sed "s|@GAME@|$game_dir/Tallowmir|g" "$here/Tallowmir.desktop" >"$desktop_file"
add_file "$desktop_file"

for png in "$here"/icons/*/apps/tallowmir.png; do
    size=$(basename "$(dirname "$(dirname "$png")")")
    make_dir "$icons/$size/apps"
    cp -- "$png" "$icons/$size/apps/tallowmir.png"
    add_file "$icons/$size/apps/tallowmir.png"
done

{
    printf '%s' "$files" | sed '/^$/d; s/^/file /'
    printf '%s' "$made_dirs" | sed '/^$/d; s/^/dir /'
} >"$manifest"

echo "Tallowmir is installed: run \"tallowmir\" or pick Tallowmir in your desktop's menu of games."
case ":${PATH:-}:" in
    *":$bin_home:"*) ;;
    *) echo "($bin_home is not on your PATH: add it, or run $launcher)" ;;
esac
echo "To remove it: $game_dir/install.sh --uninstall"
