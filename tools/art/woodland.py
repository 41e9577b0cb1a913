"""Trees, clouds and the timber keep, for the large pictures. Each stands on the origin."""

import random

import gear
import treasures
from joinery import *


def fir(material=PINE, width=3):
    art = solid("M-8 0L-6-30H6L8 0Q0 4-8 0Z", BARK, width=width)
    for hem, half, tip in ((-22, 42, -84), (-52, 34, -110), (-82, 25, -136)):
        third = half * 2 / 3
        bough = (f"M0 {tip}Q{half * 0.4} {hem - 24} {half} {hem - 3}"
                 + f"q{-third / 2} 12 {-third} 4q{-third / 2} 11 {-third} 0q{-third / 2} 8 {-third} -4")
        art += solid(bough + f"Q{-half * 0.4} {hem - 24} 0 {tip}Z", material, width=width, depth=7)
    return art


def foliage(x, y, rx, ry, material=GREEN, width=3):
    marks = "".join(f"M{num(x + u * rx)} {num(y + v * ry)}q{num(rx * 0.09)} {num(rx * 0.12)} {num(rx * 0.18)} 0" for u,
                    v in ((-0.55, 0), (0.2, -0.35), (0.1, 0.35)))
    return solid(puff(x, y, rx, ry, 11, x), material, line(marks, darker(material[1], 0.15), width * 0.7), width)


def round_tree(material=GREEN):
    dim = (darker(material[0], 0.12), darker(material[1], 0.2))
    return (solid("M-14 0C-6-14-8-34-12-52H12C8-34 6-14 14 0Q0 5-14 0Z", WOOD, width=3) + foliage(-22, -64, 24, 20, dim)
            + foliage(22, -64, 24, 20, dim)
            + foliage(0, -86, 32, 27, material))


def flower(x, y, colour="#fff", scale=1):
    petals = "".join(circle(*polar(0, 0, 4, a), 3.1) for a in range(0, 360, 72))
    return place(flat(petals, colour) + flat(circle(0, 0, 2.5), "#f5a623"), x, y, scale)


def meadow(seed, count, left, top, width, height, scale=1):
    """Flowers and blades of grass strewn over a rectangle."""
    dice = random.Random(seed)
    art = ""
    for index in range(count):
        x, y = left + dice.random() * width, top + dice.random() * height
        blades = place(line("M-5 0l-3-8M0 0v-11M5 0l3-8", "#3f9440", 2.4), x, y, scale)
        art += blades if index % 3 else flower(x, y, ("#fff", "#ffd0e4", "#fff3a8")[index // 3 % 3], scale)
    return art


def tree_line(seed, y, height, colour, floor=1280):
    """A distant ridge of firs in one flat colour."""
    dice = random.Random(seed)
    trees, x = "", -10
    while x < 740:
        tall = height * (0.65 + dice.random() * 0.5)
        steps = [(0, -1), (0.17, -0.66), (0.1, -0.66), (0.27, -0.33), (0.18, -0.33), (0.38, 0.05)]
        trees += polygon([(x + u * tall, y + v * tall) for u, v in steps + [(-u, v) for u, v in steps[:0:-1]]], 3)
        x += height * (0.28 + dice.random() * 0.2)
    return flat(trees, colour) + flat(rect(0, y, 720, floor - y), colour)


CLOUDS = (
    "M-92 36A26 26 0 0 1-88-14A36 36 0 0 1-42-30A48 48 0 0 1 46-22A32 32 0 0 1 88-4A21 21 0 0 1 92 36Z",
    "M-100 30A17 17 0 0 1-92-2A30 30 0 0 1-40-16A36 36 0 0 1 22-20A27 27 0 0 1 66-4A26 26 0 0 1 100 8A11 11 0 0 1 100 30Z",
    "M-58 32A23 23 0 0 1-54-13A38 38 0 0 1 18-22A26 26 0 0 1 56-4A18 18 0 0 1 58 32Z",
)


def cloud(kind, material=("#ffffff", "#d5e9ff")):
    return flat(CLOUDS[kind], material) + clip(CLOUDS[kind], flat(puff(10, 48, 120, 26, 14), "#a9c8f5", 0.45))


def _log_wall(left, right, bottom, top):
    art = ""
    for index, y in enumerate(range(bottom, top, -11)):
        grain = line(f"M{left + 14 + index * 37 % int(right - left - 40)} {y - 5}h16", "#85502a", 1.2, 0.7)
        art += piece(rect(left, y - 11, right - left, 11.5, 5), ("#dc9f5c", "#a86a35"), grain, depth=2)
        art += log_end(left + 2, y - 5.5, 5.8) + log_end(right - 2, y - 5.5, 5.8)
    return art


def _gable_roof(eaves, half, height, material):
    outline = (f"M{-half} {eaves}Q{-half * 0.6} {eaves - height * 0.35} {-half * 0.5} {eaves - height}H{half * 0.5}"
               f"Q{half * 0.6} {eaves - height * 0.35} {half} {eaves}Q0 {eaves + 8} {-half} {eaves}Z")
    shingles = "".join(f"M{-96 + row % 2 * 6} {y}" + "q6 8 12 0" * 16 for row, y in enumerate(range(eaves - 8, eaves - height, -9)))
    return piece(outline, material, line(shingles, darker(material[1], 0.2), 1.3), depth=4)


def keep():
    """The timber keep of the title: 250 units wide and 270 tall."""
    lookout = (pennant(0, -148, 18, GOLD, flip=True) + masonry(0, -40, 29, 25) + staves(-40, -104, 22, 20, PLANK)
               + band(-38, 27, 6, WOOD, INK) + window(0, -56, 9, 15)
               + band(-78, 28, 13, WOOD, "#ffe066") + cone_roof(-106, 35, 48, BLUE))
    hall = _log_wall(-54, 54, -20, -108) + mirrored(window(-32, -76, 12, 19)) + _gable_roof(-108, 72, 32, RED)
    loft = (pennant(0, -238, 24, RED) + _log_wall(-28, 28, -134, -188) + window(0, -150, 16, 25) + line("M0-150v-25M-8-161h16", INK, 1.5)
            + cone_roof(-190, 46, 54, RED) + detail(circle(0, -240, 4), GOLD))
    stakes = "".join(piece(f"M{x - 6} 10V{-34 - x % 5}L{x} {-46 - x % 5}L{x + 6} {-34 - x % 5}V10Q{x} 13 {x - 6} 10Z", WOOD, depth=2)
                     for x in range(-66, 67, 12))
    gate = (piece(arch(0, 14, 58, 70), STONE, line("M-29-6h58M-29-24h58M-24-44L0-24L24-44M-9-56L0-24L9-56", "#8f98ad", 1.4), depth=3)
            + detail(arch(0, 14, 40, 58), ("#ffb02e", "#fff3a8")) + mirrored(detail("M-20 14V-24Q-19-36-9-42V9Z", BARK)))
    torches = mirrored(glow(-41, -34, 20, "#ffe066") + pole("M-41-14V-26", IRON, 2.6) + place(gear.flame(), -41, -34, 0.2))
    crest = place(treasures.shield(GREEN, GOLD) + flat(treasures.FIR, PAPER), 0, -78, 0.4)
    return bold(loft + hall + stakes + pole("M-70-8H70", SAND, 2) + gate + torches + crest + mirrored(place(lookout, -88, 4)), 0.6)
