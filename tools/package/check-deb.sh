#!/usr/bin/env bash
# Checks the Debian package as a family's machine would take it, and takes it away again: installs it with apt,
# checks the installed entries, starts tamko without a window and in one (under xvfb-run), opens a tamko:// link
# through the installed handler with xdg-open's generic path (no desktop named) while the game runs, purges the
# package and checks that none of its files is left. Then runs lintian on it and fails on an error. Runs as root (or
# with sudo) on a machine where tamko is not installed; needs xvfb-run, xdg-open, desktop-file-validate and lintian
# (Debian: xvfb, xdg-utils, desktop-file-utils, lintian).
#
#   tools/package/check-deb.sh artifacts/tamko_VERSION_amd64.deb
set -euo pipefail

deb="$(realpath "${1:?usage: check-deb.sh PACKAGE.deb}")"
scratch="$(mktemp -d)"
installed=0
sudo=""
[ "$(id -u)" -eq 0 ] || sudo="sudo"

fail() { echo "check-deb: $*" >&2; exit 1; }
finish() {
    # A failed check still takes the package away again.
    if [ "$installed" -eq 1 ]; then DEBIAN_FRONTEND=noninteractive $sudo apt-get purge -y -q tamko >/dev/null 2>&1 || true; fi
    rm -rf "$scratch"
}
trap finish EXIT

if dpkg-query -W -f='${Status}' tamko 2>/dev/null | grep -q "installed"; then
    fail "tamko is installed on this machine already; this check installs and purges it, so remove it first (apt-get purge tamko)"
fi

# Nothing is written into anyone's home at install: the package holds only /opt/tamko and /usr, and no script.
outside="$(dpkg-deb -c "$deb" | awk '{print $6}' | grep -vE '^\./$|^\./opt/$|^\./opt/tamko/|^\./usr/' || true)"
[ -z "$outside" ] || fail "the package holds files outside /opt/tamko and /usr: $outside"
dpkg-deb -e "$deb" "$scratch/control"
scripts="$(ls "$scratch/control" | grep -vxE 'control|md5sums' || true)"
[ -z "$scripts" ] || fail "the package has maintainer scripts or other control files: $scripts"

apt_install() { DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -q "$deb" >"$scratch/apt.log" 2>&1; }
installed=1
if ! apt_install; then
    # The machine's package lists may be too old for a dependency: once more with fresh ones.
    $sudo apt-get update -q >>"$scratch/apt.log" 2>&1 || true
    apt_install || { cat "$scratch/apt.log" >&2; fail "apt-get install $deb failed"; }
fi
dpkg -L tamko | grep -vx "/." | sort >"$scratch/files"

command -v tamko >/dev/null || fail "no tamko command after the install"
[ "$(readlink /usr/bin/tamko)" = /opt/tamko/tamko ] || fail "/usr/bin/tamko is not a link to /opt/tamko/tamko"
desktop-file-validate /usr/share/applications/tamko.desktop /usr/share/applications/tamko-link.desktop \
    || fail "desktop-file-validate refused an installed entry"
grep -Fxq "Exec=/usr/bin/tamko --link %u" /usr/share/applications/tamko-link.desktop || fail "the link entry does not start /usr/bin/tamko --link"
for size in 16 48 256; do
    [ -f "/usr/share/icons/hicolor/${size}x${size}/apps/tamko.png" ] || fail "no ${size} x ${size} icon"
done
grep -q '^x-scheme-handler/tamko=.*tamko-link.desktop' /usr/share/applications/mimeinfo.cache \
    || fail "the desktop database does not name tamko-link.desktop for tamko:// links (update-desktop-database's trigger did not run?)"

# The user's own folders in a scratch home, and no desktop named, so xdg-open reads the installed entry itself.
home="$scratch/home"
runtime="$scratch/runtime"
mkdir -p "$home" "$runtime"
chmod 700 "$runtime"
user=(env -u XDG_DATA_HOME -u XDG_CONFIG_HOME -u XDG_STATE_HOME -u XDG_CACHE_HOME -u XDG_DATA_DIRS -u XDG_CONFIG_DIRS
    -u XDG_CURRENT_DESKTOP -u XDG_SESSION_DESKTOP -u DESKTOP_SESSION -u KDE_FULL_SESSION -u GNOME_DESKTOP_SESSION_ID
    -u BROWSER HOME="$home" XDG_RUNTIME_DIR="$runtime")

version="$("${user[@]}" tamko --version)" || fail "tamko --version failed"
case "$version" in "tamko $(dpkg-deb -f "$deb" Version)"*) ;; *) fail "tamko --version says \"$version\"" ;; esac

answers="$(printf 'scene\nquit\n' | "${user[@]}" tamko --headless --script - 2>"$scratch/headless.log")" \
    || { cat "$scratch/headless.log" >&2; fail "tamko did not run headless"; }
case "$(head -n 1 <<<"$answers")" in
    '{"name":"Start","index":0,'*) ;;
    *) fail "the automation channel answered \"$answers\" to scene" ;;
esac

"${user[@]}" xvfb-run -a -s "-screen 0 1280x720x24" tamko --frames 3 --screenshot "$scratch/window.png" 2>"$scratch/window.log" \
    || { cat "$scratch/window.log" >&2; fail "tamko did not open its window"; }
[ -s "$scratch/window.png" ] || fail "the window's screenshot is empty"

# The game runs in a window; xdg-open hands the link to the installed entry, whose tamko passes it to that game.
cat >"$scratch/link.sh" <<'EOF'
set -u
tamko 2>"$1/game.log" &
game=$!
for _ in $(seq 100); do
    compgen -G "$XDG_RUNTIME_DIR/tamko/game-*.sock" >/dev/null && break
    kill -0 "$game" 2>/dev/null || { echo "the game ended before it listened for links"; exit 1; }
    sleep 0.1
done
timeout 20 xdg-open tamko://level/3 || { echo "xdg-open tamko://level/3 ended with $?"; kill "$game"; exit 1; }
log="$HOME/.local/state/tamko/tamko.log"
for _ in $(seq 100); do
    grep -Fq "Link Activated Name ID:tamko://level/3" "$log" 2>/dev/null && break
    sleep 0.1
done
kill "$game"
wait "$game" 2>/dev/null
grep -Fq "Link Activated Name ID:tamko://level/3" "$log" || { echo "the running game did not log the link:"; tail -n 5 "$log"; exit 1; }
EOF
"${user[@]}" xvfb-run -a -s "-screen 0 1280x720x24" bash "$scratch/link.sh" "$scratch" >"$scratch/link.log" 2>&1 \
    || { cat "$scratch/link.log" "$scratch/game.log" >&2; fail "a tamko:// link did not reach the running game through the installed handler"; }

DEBIAN_FRONTEND=noninteractive $sudo apt-get purge -y -q tamko >"$scratch/apt.log" 2>&1 || { cat "$scratch/apt.log" >&2; fail "apt-get purge tamko failed"; }
installed=0
# Every file of the package is gone, and every folder of its own: one stays only when another package has it or it
# holds something else (/opt with other programs).
while read -r path; do
    if [ -d "$path" ] && [ ! -L "$path" ]; then
        [ -n "$(ls -A "$path")" ] || dpkg-query -S "$path" >/dev/null 2>&1 || fail "purging left the empty folder $path"
    elif [ -e "$path" ] || [ -L "$path" ]; then
        fail "purging left $path"
    fi
done <"$scratch/files"
if grep -q 'tamko' /usr/share/applications/mimeinfo.cache 2>/dev/null; then fail "the desktop database still names tamko's entries"; fi

lintian --fail-on error "$deb" >"$scratch/lintian.log" 2>&1 || { cat "$scratch/lintian.log" >&2; fail "lintian found errors in $(basename "$deb")"; }
grep -E '^[EW]: ' "$scratch/lintian.log" || true
echo "check-deb: $(basename "$deb") installs with apt, starts headless and in a window, opens a tamko:// link through its entry, purges without a trace and passes lintian"
