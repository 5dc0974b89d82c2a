#!/usr/bin/env bash
# Checks a Linux download as a family would use it: unpacks the archive into a folder whose name has a space, puts
# the desktop entry into a scratch home, checks the entries and that the menu entry names the unpacked program,
# starts that program without a window and asks it over the automation channel, starts it once in a window (under
# xvfb-run, so raylib's library is loaded from the archive), then takes the entry out again and checks that nothing
# of it is left. Needs xvfb-run and desktop-file-validate (Debian: xvfb, desktop-file-utils).
#
#   tools/package/check-archive.sh artifacts/tamko-VERSION-linux-x64.tar.gz
set -euo pipefail

archive="$(realpath "${1:?usage: check-archive.sh ARCHIVE.tar.gz}")"
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT
place="$scratch/My Games"
home="$scratch/home"
mkdir -p "$place" "$home"

fail() { echo "check-archive: $*" >&2; exit 1; }

tar -C "$place" -xzf "$archive"
game="$(echo "$place"/tamko-*-linux-x64/tamko)"
[ -x "$game" ] || fail "the archive has no program tamko-*-linux-x64/tamko"
for f in libraylib.so Fonts/OFL.txt Licences/raylib.txt Licences/dotnet-LICENSE.txt README.txt; do
    [ -f "$(dirname "$game")/$f" ] || fail "the archive has no $f beside the program"
done
# The user's own folders only, whatever the machine running the check has set.
user=(env -u XDG_DATA_HOME -u XDG_CONFIG_HOME -u XDG_STATE_HOME HOME="$home")

"${user[@]}" "$game" --version
"${user[@]}" "$game" --install-desktop-entry >/dev/null
entries="$home/.local/share/applications"
desktop-file-validate "$entries/tamko.desktop" "$entries/tamko-link.desktop" || fail "desktop-file-validate refused an entry"
grep -Fxq "Exec=\"$game\"" "$entries/tamko.desktop" || fail "the menu entry does not start $game: $(grep '^Exec=' "$entries/tamko.desktop")"
grep -Fxq "Exec=\"$game\" --link %u" "$entries/tamko-link.desktop" || fail "the link entry does not start $game"
[ -f "$home/.local/share/icons/hicolor/48x48/apps/tamko.png" ] || fail "no 48 x 48 icon"

answers="$(printf 'scene\nquit\n' | "${user[@]}" "$game" --headless --script - 2>"$scratch/headless.log")" \
    || { cat "$scratch/headless.log" >&2; fail "the program did not run headless"; }
case "$(head -n 1 <<<"$answers")" in
    '{"name":"Start","index":0,'*) ;;
    *) fail "the automation channel answered \"$answers\" to scene" ;;
esac

"${user[@]}" xvfb-run -a -s "-screen 0 1280x720x24" "$game" --frames 3 --screenshot "$scratch/window.png" 2>"$scratch/window.log" \
    || { cat "$scratch/window.log" >&2; fail "the program did not open its window"; }
[ -s "$scratch/window.png" ] || fail "the window's screenshot is empty"

"${user[@]}" "$game" --uninstall-desktop-entry >/dev/null
# What is left is the game's own settings and log, which uninstalling keeps.
left="$(find "$home" -type f ! -path "$home/.config/tamko/*" ! -path "$home/.local/state/tamko/*")"
[ -z "$left" ] || fail "uninstalling left $left"
[ ! -e "$home/.local/share/icons/hicolor" ] || fail "uninstalling left the empty icon folders in $home/.local/share/icons/hicolor"
echo "check-archive: $(basename "$archive") unpacks, installs its desktop entry, starts headless and in a window, and uninstalls"
