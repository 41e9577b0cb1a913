"""Display lettering. lettering.json holds the few glyphs in use, from the game's fonts, 140 units to the em and centred on x = 0."""

import json
from pathlib import Path

from style import *

LETTERS = json.loads(Path(__file__).with_suffix(".json").read_text(encoding="utf-8"))
TRACKING = 5
DEPTH = 10


def title(word, material, arc_radius=9000, grain=""):
    """Thick, bevelled letters along an arc whose top is the origin."""
    side = darker(material[-1], 0.42)
    outlines, faces = "", ""
    pen = -sum(LETTERS[letter]["advance"] + TRACKING for letter in word) / 2
    for letter in word:
        path, advance = LETTERS[letter]["outline"], LETTERS[letter]["advance"] + TRACKING
        turn = math.degrees((pen + advance / 2) / arc_radius)
        at = polar(0, arc_radius, arc_radius, turn)
        outlines += place("".join(place(inked(path, INK, 20), 0, dy) for dy in (0, DEPTH)), *at, turn=turn)
        sides = "".join(place(flat(path, side), 0, dy) for dy in (DEPTH / 2, DEPTH))
        faces += place(sides + solid(path, material, grain, width=0, depth=5.5), *at, turn=turn)
        pen += advance
    return outlines + faces
