#!/usr/bin/env python3
"""Cuts the Korean, Japanese and Chinese faces of content/fonts out of Noto Sans CJK Bold.

Needs fontTools. Usage: subset_fonts.py NotoSansCJK-Bold.ttc   (Debian package fonts-noto-cjk)
"""

import sys
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTCollection

FONTS = Path(__file__).resolve().parent.parent / "content" / "fonts"


def blocks(*ranges):
    return {code for first, last in ranges for code in range(first, last + 1)}


def legacy_set(encoding, first_row, last_row):
    """The characters in some rows of a two-byte national standard: these list what is in common use."""
    pairs = (bytes((row, cell)) for row in range(first_row, last_row + 1) for cell in range(0x40, 0xFF))
    return {ord(char) for pair in pairs for char in pair.decode(encoding, "ignore")}


PUNCTUATION = blocks((0x3000, 0x303F), (0xFF01, 0xFF65), (0xFFE0, 0xFFE6))
ALPHABETS_AND_SYMBOLS = blocks((0x20, 0x52F), (0x1E00, 0x1EFF), (0x2000, 0x22FF), (0x2460, 0x24FF), (0x25A0, 0x27BF))
HANGUL = blocks((0x3131, 0x318E), (0xAC00, 0xD7A3))
KANA = blocks((0x3040, 0x30FF), (0xFF66, 0xFF9F))

FACES = {
    "KR": ALPHABETS_AND_SYMBOLS | PUNCTUATION | HANGUL,
    "JP": PUNCTUATION | KANA | legacy_set("euc_jp", 0xB0, 0xF4),
    "SC": PUNCTUATION | legacy_set("gb2312", 0xB0, 0xF7) | legacy_set("big5", 0xA4, 0xC6),
}


def main(collection):
    for region, characters in FACES.items():
        faces = TTCollection(collection, lazy=True, recalcTimestamp=False).fonts
        face = next(font for font in faces if font["name"].getDebugName(6) == f"NotoSansCJK{region.lower()}-Bold")
        subsetter = subset.Subsetter(subset.Options(layout_features=[], hinting=False, name_IDs=["*"], notdef_outline=True))
        subsetter.populate(unicodes=characters)
        subsetter.subset(face)
        face.save(FONTS / f"NotoSans{region}-Bold.otf")


if __name__ == "__main__":
    if len(sys.argv) != 2:
        sys.exit(__doc__)
    main(sys.argv[1])
