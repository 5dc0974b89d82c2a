#!/usr/bin/env bash
# Rebuilds the game's font files in src/Tamko.Desktop/Fonts from Debian's font
# packages, together with OFL.txt and SOURCES.md.
#
#   apt-get install -y fonts-sil-andika fonts-noto-cjk python3-fonttools
#   tools/fonts/make-subsets.sh
#
# Why subsets: the full faces are 0.7 MB (Andika) and 20 MB (Noto Sans CJK
# collection) while the game needs a few hundred Latin and Cyrillic letters and
# the hundred or so Chinese and Japanese characters its dictionary uses.
#
# Why the CJK outlines are converted: Noto Sans CJK ships CFF (cubic) outlines.
# raylib's stb_truetype reads CFF as well, but TrueType 'glyf' outlines are the
# form every TrueType reader handles and the one the Latin face already uses,
# so the CJK subsets are rebuilt as plain TrueType and all six files load the
# same way.
#
# Why the Latin face is renamed: Andika carries the Reserved Font Names
# "Andika" and "SIL", and under the OFL a modified version (a subset is one)
# must not present itself under them. The copyright and licence records stay.
#
# Running it twice gives byte-identical files: timestamps are kept from the
# source fonts and the character lists are sorted.
set -euo pipefail

repo=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
out="$repo/src/Tamko.Desktop/Fonts"
dictionary="$repo/src/Tamko.Game/Localization/Data/dictionary.xml"

# Debian's python3-fonttools is installed for the system interpreter; a python3
# earlier on PATH (pyenv, venv) usually lacks it.
python=${PYTHON:-/usr/bin/python3}

andika_dir=/usr/share/fonts/truetype/andika
noto_regular=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
noto_bold=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
andika_copyright=/usr/share/doc/fonts-sil-andika/copyright
noto_copyright=/usr/share/doc/fonts-noto-cjk/copyright

# Positions of the language elements in the dictionary file.
chinese_language=6
japanese_language=7

for needed in "$andika_dir/Andika-Regular.ttf" "$andika_dir/Andika-Bold.ttf" \
              "$noto_regular" "$noto_bold" "$andika_copyright" "$noto_copyright" "$dictionary"; do
    if [[ ! -f "$needed" ]]; then
        echo "missing $needed (apt-get install -y fonts-sil-andika fonts-noto-cjk)" >&2
        exit 1
    fi
done
if ! "$python" -c 'import fontTools.subset, fontTools.pens.cu2quPen' 2>/dev/null; then
    echo "$python cannot import fontTools (apt-get install -y python3-fonttools, or set PYTHON)" >&2
    exit 1
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# The 'name' table records the subsets keep: family/style/version (1-6), the
# trademark, maker, designer and URLs (7-12) and the licence (13, 14).
name_ids=0,1,2,3,4,5,6,7,8,9,10,11,12,13,14

# Printable ASCII, Latin-1, Latin Extended-A, Cyrillic, and the punctuation and
# maths signs the screens use: – — ‘ ’ ‚ “ ” „ • … ‹ › × ÷ −.
latin_unicodes="U+0020-007E,U+00A0-00FF,U+0100-017F,U+0400-04FF,U+2013,U+2014,U+2018,U+2019,U+201A,U+201C,U+201D,U+201E,U+2022,U+2026,U+2039,U+203A,U+2212"

subset_latin() {
    local style=$1
    "$python" -m fontTools.subset "$andika_dir/Andika-$style.ttf" \
        --unicodes="$latin_unicodes" \
        --layout-features=kern \
        --no-hinting \
        --notdef-outline \
        --name-IDs="$name_ids" \
        --drop-tables+=Silt,Silf,Glat,Gloc,Feat,Sill \
        --output-file="$work/latin-$style.ttf"
    "$python" - "$work/latin-$style.ttf" "$out/TamkoPrint-$style.ttf" "$style" <<'PY'
import sys
from fontTools.ttLib import TTFont

source, target, style = sys.argv[1:]
font = TTFont(source, recalcTimestamp=False)
family = "Tamko Print"
postscript = "TamkoPrint-" + style
version = font["name"].getDebugName(5)
new_names = {
    1: family,
    3: f"{postscript}: {version}",
    4: f"{family} {style}",
    6: postscript,
    10: "Subset of Andika by SIL International, renamed as the SIL Open Font "
        "License requires of a modified version.",
}
name_table = font["name"]
for record in list(name_table.names):
    if record.nameID in (16, 17, 21, 22):
        name_table.removeNames(nameID=record.nameID)
for name_id, text in new_names.items():
    name_table.setName(text, name_id, 3, 1, 0x409)
font.save(target)
PY
}

# Characters of every value of one language element, sorted, as U+ codes.
dictionary_unicodes() {
    "$python" - "$dictionary" "$1" <<'PY'
import sys
import xml.etree.ElementTree as ElementTree

path, position = sys.argv[1], int(sys.argv[2])
languages = list(ElementTree.parse(path).getroot().iter("language"))
characters = set()
for entry in languages[position]:
    characters.update(entry.text or "")
print(",".join(f"U+{ord(c):04X}" for c in sorted(characters) if not c.isspace()))
PY
}

# Printable ASCII, the maths signs × and ÷, the CJK punctuation (、。・「」！？：…
# and the ideographic space), the prolonged sound mark and full-width digits.
cjk_common="U+0020-007E,U+00D7,U+00F7,U+2026,U+3000,U+3001,U+3002,U+300C,U+300D,U+30FB,U+30FC,U+FF01,U+FF1A,U+FF1F,U+FF10-FF19"

subset_cjk() {
    local collection=$1 index=$2 language=$3 target=$4
    "$python" -m fontTools.subset "$collection" \
        --font-number="$index" \
        --unicodes="$cjk_common,$(dictionary_unicodes "$language")" \
        --layout-features= \
        --no-hinting \
        --desubroutinize \
        --notdef-outline \
        --name-IDs="$name_ids" \
        --drop-tables+=BASE,VORG,vhea,vmtx,GSUB,GPOS,GDEF \
        --output-file="$work/cff.otf"
    "$python" - "$work/cff.otf" "$target" <<'PY'
import sys
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTFont, newTable

source, target = sys.argv[1:]
font = TTFont(source, recalcTimestamp=False)
glyph_order = font.getGlyphOrder()
glyph_set = font.getGlyphSet()

# One font unit of error is invisible at any size the game draws; CFF winds
# outer contours the other way round from TrueType, hence the reversal.
quadratic = {}
for name in glyph_order:
    pen = TTGlyphPen(glyph_set)
    glyph_set[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
    quadratic[name] = pen.glyph()

del font["CFF "]
glyf = font["glyf"] = newTable("glyf")
glyf.glyphOrder = glyph_order
glyf.glyphs = quadratic
font["loca"] = newTable("loca")

# Left side bearings in 'hmtx' must equal each outline's xMin in TrueType.
hmtx = font["hmtx"]
for name in glyph_order:
    glyph = glyf[name]
    glyph.recalcBounds(glyf)
    advance, _ = hmtx[name]
    hmtx[name] = (advance, glyph.xMin if glyph.numberOfContours else 0)

maxp = font["maxp"] = newTable("maxp")
maxp.tableVersion = 0x00010000
maxp.maxZones = 1
for field in ("maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
              "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
    setattr(maxp, field, 0)
font["head"].glyphDataFormat = 0
post = font["post"]
post.formatType = 2.0
post.extraNames = []
post.mapping = {}
post.glyphOrder = glyph_order
font.sfntVersion = "\x00\x01\x00\x00"
font.save(target)
PY
}

# Face index inside a collection, looked up by its full name so that a
# reordered collection in a later package cannot swap Chinese and Japanese.
face_index() {
    "$python" - "$1" "$2" <<'PY'
import sys
from fontTools.ttLib import TTCollection

path, wanted = sys.argv[1:]
for index, font in enumerate(TTCollection(path).fonts):
    if font["name"].getDebugName(4) == wanted:
        print(index)
        break
else:
    sys.exit(f"{wanted} not found in {path}")
PY
}

sc_regular=$(face_index "$noto_regular" "Noto Sans CJK SC")
sc_bold=$(face_index "$noto_bold" "Noto Sans CJK SC Bold")
jp_regular=$(face_index "$noto_regular" "Noto Sans CJK JP")
jp_bold=$(face_index "$noto_bold" "Noto Sans CJK JP Bold")

subset_latin Regular
subset_latin Bold
# Children's names may hold any Latin or Cyrillic letter: the whole bold face,
# unmodified, so it keeps its own name.
cp -p "$andika_dir/Andika-Bold.ttf" "$out/Andika-Bold.ttf"
subset_cjk "$noto_regular" "$sc_regular" "$chinese_language" "$out/NotoSansCJKsc-Regular.ttf"
subset_cjk "$noto_bold" "$sc_bold" "$chinese_language" "$out/NotoSansCJKsc-Bold.ttf"
subset_cjk "$noto_regular" "$jp_regular" "$japanese_language" "$out/NotoSansCJKjp-Regular.ttf"
subset_cjk "$noto_bold" "$jp_bold" "$japanese_language" "$out/NotoSansCJKjp-Bold.ttf"

# The licence text itself, once, from the stand-alone licence paragraph of
# Debian's copyright file (lines indented by one blank, empty lines as " .").
licence_text() {
    awk 'reading && /^[^ ]/ { exit }
         reading { sub(/^ /, ""); if ($0 == ".") $0 = ""; print }
         /^License: SIL-1.1$/ && previous == "" { reading = 1 }
         { previous = $0 }' "$noto_copyright"
}

# First paragraph of a 'name' record of one face (a collection index of 0
# serves a plain .ttf too).
font_name_record() {
    "$python" - "$@" <<'PY'
import sys
from fontTools.ttLib import TTFont

path, index, name_id = sys.argv[1], int(sys.argv[2]), int(sys.argv[3])
font = TTFont(path, fontNumber=index) if path.endswith(".ttc") else TTFont(path)
print(font["name"].getDebugName(name_id).split("\n\n")[0])
PY
}

{
    echo "The font files in this folder are Modified Versions (subsets) of fonts"
    echo "licensed under the SIL Open Font License, Version 1.1, reproduced below,"
    echo "and one of those fonts unmodified (Andika-Bold.ttf)."
    echo
    echo "TamkoPrint-Regular.ttf, TamkoPrint-Bold.ttf (from Andika), Andika-Bold.ttf:"
    font_name_record "$andika_dir/Andika-Regular.ttf" 0 13
    echo
    echo "NotoSansCJKsc-*.ttf, NotoSansCJKjp-*.ttf (from Noto Sans CJK):"
    font_name_record "$noto_regular" "$sc_regular" 0
    awk '/^Files: \*$/ { getline; sub(/^Copyright: /, ""); print "Copyright " $0; exit }' "$noto_copyright"
    font_name_record "$noto_regular" "$sc_regular" 7
    echo
    licence_text
} > "$out/OFL.txt"

package_version() {
    dpkg-query -W -f='${Version}' "$1" 2>/dev/null || echo "unknown"
}
andika_version=$(package_version fonts-sil-andika)
noto_version=$(package_version fonts-noto-cjk)

cat > "$out/SOURCES.md" <<EOF
# Font sources

Made by \`tools/fonts/make-subsets.sh\` from Debian packages; do not edit the
font files by hand, change the script and run it again. All files are licensed
under the SIL Open Font License 1.1 (\`OFL.txt\`).

| file | used for | package | source file | face index | licence |
|---|---|---|---|---|---|
| TamkoPrint-Regular.ttf | languages 0-5 (Latin, Cyrillic) | fonts-sil-andika $andika_version | $andika_dir/Andika-Regular.ttf | - | OFL 1.1 with Reserved Font Names "Andika", "SIL" |
| TamkoPrint-Bold.ttf | languages 0-5 (Latin, Cyrillic) | fonts-sil-andika $andika_version | $andika_dir/Andika-Bold.ttf | - | OFL 1.1 with Reserved Font Names "Andika", "SIL" |
| Andika-Bold.ttf | children's names the interface's face cannot draw (all of Latin and Cyrillic) | fonts-sil-andika $andika_version | $andika_dir/Andika-Bold.ttf | - | OFL 1.1 with Reserved Font Names "Andika", "SIL" (unmodified, so it keeps its name) |
| NotoSansCJKsc-Regular.ttf | language 6 (Simplified Chinese) | fonts-noto-cjk $noto_version | $noto_regular | $sc_regular (Noto Sans CJK SC) | OFL 1.1 |
| NotoSansCJKsc-Bold.ttf | language 6 (Simplified Chinese) | fonts-noto-cjk $noto_version | $noto_bold | $sc_bold (Noto Sans CJK SC Bold) | OFL 1.1 |
| NotoSansCJKjp-Regular.ttf | language 7 (Japanese) | fonts-noto-cjk $noto_version | $noto_regular | $jp_regular (Noto Sans CJK JP) | OFL 1.1 |
| NotoSansCJKjp-Bold.ttf | language 7 (Japanese) | fonts-noto-cjk $noto_version | $noto_bold | $jp_bold (Noto Sans CJK JP Bold) | OFL 1.1 |

What each subset holds:

- Tamko Print: printable ASCII, Latin-1 Supplement, Latin Extended-A (Turkish
  ğ ş ı İ included), Cyrillic U+0400-U+04FF and – — ‘ ’ ‚ “ ” „ • … ‹ › × ÷ −.
  It is Andika renamed, because a subset is a Modified Version and Andika's
  names are reserved; the copyright and licence records in the font are kept.
  Kerning is kept, hinting and the other OpenType features are dropped.
- Noto Sans CJK SC / JP: printable ASCII, × ÷, 、。・「」！？：… , the ideographic
  space, ー, full-width digits ０-９ and every character that language's
  entries in \`src/Tamko.Game/Localization/Data/dictionary.xml\` use. The SC and
  JP faces draw some shared characters differently, so each language gets its
  own. The CFF outlines are converted to TrueType (quadratic) outlines.

- Andika Bold: the whole face as Debian ships it. Only the letters of the
  names shown are ever made of it. Chinese and Japanese names are drawn with
  the system's own fonts, found through fontconfig (\`fc-match\`), with only
  their letters too: fonts-noto-cjk, or whatever face the system has.

A new word in the Chinese or Japanese part of the dictionary needs a new run of
the script; \`FontCoverageTests\` fails until then and names the character.
EOF

ls -l "$out"
