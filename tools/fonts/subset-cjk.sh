#!/usr/bin/env bash
# Makes content/fonts/NotoSansCJKsc-Bold-subset.otf: the glyphs of Noto Sans CJK SC Bold (Debian's
# fonts-noto-cjk, SIL Open Font License 1.1) that the game's texts use and its Latin font (Comfortaa) lacks,
# together with the 3755 common characters of GB 2312's first level and the CJK punctuation, so Chinese texts
# render on a machine without a CJK font and a new text rarely needs a new subset. The test suite fails while
# a text holds a character that neither shipped font has: then run this again. Needs fonts-noto-cjk and
# fonttools (apt-get install fonts-noto-cjk fonttools).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
source_font=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
face=2 # the collection's faces: 0 JP, 1 KR, 2 SC, 3 TC, 4 HK
out="$root/content/fonts/NotoSansCJKsc-Bold-subset.otf"
[ -f "$source_font" ] || { echo "missing $source_font: apt-get install fonts-noto-cjk" >&2; exit 1; }
command -v pyftsubset >/dev/null || { echo "missing pyftsubset: apt-get install fonttools" >&2; exit 1; }

chars="$(mktemp)"
trap 'rm -f "$chars"' EXIT
# Every character above ASCII in the code's lines (not its comments) that the Latin font has no glyph for.
/usr/bin/python3 - "$root" "$chars" <<'PY'
import pathlib, sys
from fontTools.ttLib import TTFont
root, out = pathlib.Path(sys.argv[1]), sys.argv[2]
latin = set(TTFont(root / "content/fonts/Comfortaa-Bold.ttf").getBestCmap())
used = set()
for path in sorted((root / "src").rglob("*.cs")):
    for line in path.read_text(encoding="utf-8").splitlines():
        code = line.strip()
        if code.startswith("//"):
            continue
        code = code.split(" // ")[0]
        used.update(c for c in code if ord(c) > 0x7F)
common = set()
for hi in range(0xB0, 0xD8):
    for lo in range(0xA1, 0xFF):
        try:
            common.add(bytes([hi, lo]).decode("gb2312"))
        except UnicodeDecodeError:
            pass
punctuation = {chr(c) for c in list(range(0x3000, 0x3040)) + list(range(0xFF01, 0xFF5F))}
need = sorted(c for c in used | common | punctuation if ord(c) not in latin)
pathlib.Path(out).write_text("".join(need), encoding="utf-8")
print(f"{len(need)} characters for the CJK subset")
PY
pyftsubset "$source_font" --font-number="$face" --text-file="$chars" --output-file="$out" \
  --layout-features='*' --no-hinting --desubroutinize --name-IDs='*' --name-legacy --name-languages='*'
{
  echo "NotoSansCJKsc-Bold-subset.otf is a subset of Noto Sans CJK SC Bold."
  echo "Copyright 2014-2021 Adobe (http://www.adobe.com/), with Reserved Font Name 'Source'."
  echo "This Font Software is licensed under the SIL Open Font License, Version 1.1."
  echo
  # The licence's own paragraph of Debian's copyright file: "License: SIL-1.1" alone, its text indented below.
  awk 'prev == "" && $0 == "License: SIL-1.1" { on = 1; prev = $0; next } on && !/^ / { on = 0 } on { print } { prev = $0 }' \
    /usr/share/doc/fonts-noto-cjk/copyright | sed 's/^ //; s/^\.$//'
} > "$root/content/fonts/NotoSansCJK-OFL.txt"
ls -l "$out"
