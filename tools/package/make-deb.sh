#!/usr/bin/env bash
# Builds the game's Debian package from this checkout with dpkg-deb: the self-contained publish (profile linux-x64)
# under /opt/tamko with a /usr/bin/tamko link, the menu entry, the tamko:// link entry and the icons in /usr/share
# (made by tools/PackageFiles from the same code as the game's own --install-desktop-entry), the man page, the
# copyright file and the changelog. Writes artifacts/tamko_VERSION_amd64.deb and prints its path as its last line.
# Needs dpkg-dev (dpkg-shlibdeps) besides the .NET SDK.
#
#   tools/package/make-deb.sh [OUTPUT-FOLDER]
#
# Nothing is done at install but what dpkg does itself: the desktop database (which makes the link entry the
# handler of tamko:// links) and the icon cache are brought up to date by the triggers of desktop-file-utils and
# the icon theme, and nothing is written into anyone's home.
set -euo pipefail

repo="$(cd "$(dirname "$0")/../.." && pwd)"
out="$(mkdir -p "${1:-$repo/artifacts}" && cd "${1:-$repo/artifacts}" && pwd)"
project="$repo/src/Tamko.Desktop/Tamko.Desktop.csproj"
here="$repo/tools/package/debian"

fail() { echo "make-deb.sh: $*" >&2; exit 1; }
for tool in dpkg-deb dpkg-shlibdeps gzip strip; do
    command -v "$tool" >/dev/null || fail "$tool is needed (Debian: apt-get install dpkg-dev binutils)"
done

version="$(dotnet msbuild "$project" -getProperty:Version)"
[ "$(head -n 1 "$here/changelog")" = "tamko ($version) unstable; urgency=medium" ] \
    || fail "tools/package/debian/changelog does not begin with an entry for version $version; add one"

stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
root="$stage/root"
game="$root/opt/tamko"
share="$root/usr/share"

dotnet publish "$project" -p:PublishProfile=linux-x64 -o "$game" >&2
# raylib's library comes with its symbols; the program file is a bundle (its assemblies appended to the host), which
# stripping would cut off, and its host comes stripped.
strip --strip-unneeded --remove-section=.comment --remove-section=.note "$game/libraylib.so"

mkdir -p "$root/usr/bin"
# Absolute: the link leaves /usr for /opt.
ln -s /opt/tamko/tamko "$root/usr/bin/tamko"
dotnet run --project "$repo/tools/PackageFiles" -v q -- share "$share" /usr/bin/tamko >&2

doc="$share/doc/tamko"
mkdir -p "$doc" "$share/man/man6" "$share/lintian/overrides"
cp "$here/copyright" "$doc/copyright"
gzip -9n <"$here/changelog" >"$doc/changelog.gz"
gzip -9n <"$here/tamko.6" >"$share/man/man6/tamko.6.gz"
cp "$here/lintian-overrides" "$share/lintian/overrides/tamko"

# Plain modes whatever the packages came with: everything readable by all, only the program executable.
find "$root" -type d -exec chmod 755 {} +
find "$root" -type f -exec chmod 644 {} +
chmod 755 "$game/tamko"

# What the program and raylib link (the C and C++ libraries) as dpkg-shlibdeps finds it, then what they open at run
# time: the .NET runtime opens ICU (the game is not culture-invariant) and OpenSSL (its checksums); raylib's GLFW
# opens OpenGL and the X libraries of a window (monitors, cursors, raw input). Sound (PulseAudio, else ALSA), the
# X record extension (taps quicker than a frame) and the voice are recommended: the game plays without them.
mkdir -p "$stage/shlibs/debian"
printf 'Source: tamko\n\nPackage: tamko\nArchitecture: amd64\n' >"$stage/shlibs/debian/control"
linked="$(cd "$stage/shlibs" && dpkg-shlibdeps -O -e"$game/tamko" -e"$game/libraylib.so" 2>"$stage/shlibdeps.log")" \
    || { cat "$stage/shlibdeps.log" >&2; fail "dpkg-shlibdeps failed"; }
linked="${linked#shlibs:Depends=}"
opened="libicu72 | libicu76 | libicu74 | libicu70, libssl3 | libssl3t64, libgl1, libx11-6, libxcursor1, libxi6, libxinerama1, libxrandr2"

mkdir -p "$root/DEBIAN"
size="$(du -sk --apparent-size "$root" | cut -f 1)"
sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$size/" -e "s/@DEPENDS@/$linked, $opened/" "$here/control.in" >"$root/DEBIAN/control"
(cd "$root" && find . -path ./DEBIAN -prune -o -type f -printf '%P\0' | sort -z | xargs -0 md5sum) >"$root/DEBIAN/md5sums"
chmod 644 "$root/DEBIAN/control" "$root/DEBIAN/md5sums"

deb="$out/tamko_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >&2
echo "$deb"
