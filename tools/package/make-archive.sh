#!/usr/bin/env bash
# Builds the game's download from this checkout: the self-contained publish (profile linux-x64 or win-x64 of
# src/Tamko.Desktop) in a folder tamko-VERSION-RID, packed as artifacts/tamko-VERSION-linux-x64.tar.gz or
# artifacts/tamko-VERSION-win-x64.zip. Prints the archive's path as its last line.
#
#   tools/package/make-archive.sh [linux-x64|win-x64] [OUTPUT-FOLDER]
set -euo pipefail

rid="${1:-linux-x64}"
case "$rid" in
    linux-x64 | win-x64) ;;
    *) echo "make-archive.sh: \"$rid\" is not a target; use linux-x64 or win-x64" >&2; exit 2 ;;
esac
repo="$(cd "$(dirname "$0")/../.." && pwd)"
out="$(mkdir -p "${2:-$repo/artifacts}" && cd "${2:-$repo/artifacts}" && pwd)"
project="$repo/src/Tamko.Desktop/Tamko.Desktop.csproj"

version="$(dotnet msbuild "$project" -getProperty:Version)"
name="tamko-$version-$rid"
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT

dotnet publish "$project" -p:PublishProfile="$rid" -o "$stage/$name" >&2
cp "$repo/tools/package/README-$rid.txt" "$stage/$name/README.txt"
# Plain modes whatever the packages came with: files readable by all, only the program executable.
find "$stage/$name" -type d -exec chmod 755 {} +
find "$stage/$name" -type f -exec chmod 644 {} +
chmod 755 "$stage/$name/tamko"*

if [ "$rid" = linux-x64 ]; then
    archive="$out/$name.tar.gz"
    # Owned by nobody in particular, so unpacking as any user gives that user's files.
    tar -C "$stage" --owner=0 --group=0 --numeric-owner -czf "$archive" "$name"
else
    archive="$out/$name.zip"
    rm -f "$archive"
    (cd "$stage" && zip -qr "$archive" "$name")
fi
echo "$archive"
