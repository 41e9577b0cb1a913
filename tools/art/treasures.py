"""Currencies and prizes. Each motif is centred on the origin and fits in 88 by 88 units."""

from style import *

HEART = "M0 37C-14 27-41 11-41-12C-41-38-10-42 0-20C10-42 41-38 41-12C41 11 14 27 0 37Z"
SHIELD = "M0-41C12-34 24-31 35-31C38 2 30 27 0 42C-30 27-38 2-35-31C-24-31-12-34 0-41Z"
FIR = "M0-19L11-5H6L15 8H4V16H-4V8H-15L-6-5H-11Z"
DIGITS = {1: "M-6-6L2-11V11", 2: "M-7-6C-5-14 9-13 7-3C6 2-4 6-7 11H8", 3: "M-7-9C3-15 13-4 0-1C14 0 6 17-7 9"}


def coin():
    face = flat(circle(-1, -2, 27), ("#f09a1c", "#ffd34e")) + line(circle(-1, -2, 27), "#c96f14", 3)
    stamp = place(flat(FIR, "#c96f14"), 0, 2) + place(flat(FIR, "#fff3a8"), -1, -1)
    return solid(circle(0, 0, 40), GOLD, face + stamp, depth=7) + sparkle(-24, -25, 10)


def flat_coin():
    """A coin lying down, for stacks."""
    edge = "M-26 0V9A26 12 0 0 0 26 9V0Z"
    ridges = line("M-17 9V18M-6 12V21M6 12V21M17 9V18", "#b85f12", 2)
    return (flat(edge, "#ee961e") + ridges + line(edge, INK, 3) + inked(ellipse(0, 0, 26, 12), ("#fff08f", "#ffc93c"), 3)
            + line(ellipse(0, 0, 16, 6), "#e8981f", 2.5))


def gem(material=("#a8f4ff", "#22a4ee")):
    top, bottom = material
    outline = polygon([(-23, -33), (23, -33), (43, -8), (0, 41), (-43, -8)], 4)
    facets = (flat("M-23-33L-15-8H-43Z", lighter(top, 0.55)) + flat("M0-33L15-8H-15Z", lighter(top, 0.7))
              + flat("M23-33L43-8H15Z", mix(top, bottom, 0.55)) + flat("M-43-8H-15L0 41Z", mix(top, bottom, 0.6))
              + flat("M-15-8H15L0 41Z", (top, bottom)) + flat("M15-8H43L0 41Z", darker(bottom, 0.2)))
    return flat(outline, top) + clip(outline, facets) + line(outline) + sparkle(-19, -17, 11)


def gold_star(material=GOLD):
    facets = "".join(flat(polygon([(0, 3), polar(0, 3, 48, a), polar(0, 3, 24, a + 36)]), darker(material[1], 0.08), 0.4)
                     for a in range(0, 360, 72))
    return solid(star(0, 3, 48, 24, rounding=7), material, facets, depth=5) + shine(-8, -14, 7, 3, -60)


def ticket(material=PURPLE):
    outline = "M-35-23H35Q40-23 40-18V-8A8 8 0 0 0 40 8V18Q40 23 35 23H-35Q-40 23-40 18V8A8 8 0 0 0-40-8V-18Q-40-23-35-23Z"
    perforation = line("M20-17v4m0 6v4m0 6v4m0 6v3", lighter(material[0], 0.7), 3)
    return place(solid(outline, material, perforation) + inked(star(-6, 1, 17, 9, rounding=2), GOLD, 3), turn=-20)


def log(length=50, radius=17):
    """A log lying along x, its cut end facing the viewer at the origin."""
    side = f"M0 {-radius}H{length}A{radius * 0.7} {radius} 0 0 1 {length} {radius}H0Z"
    grain = line(f"M{radius + 4} -6h{length * 0.35}M{radius + 10} 5h{length * 0.45}", "#5a3622", 2.5, 0.7)
    end = inked(ellipse(0, 0, radius * 0.88, radius), ("#ffe6b0", "#eeb66c"))
    return solid(side, ("#eaa95c", "#b06a30"), grain) + end + line(ellipse(0, 0, radius * 0.48, radius * 0.56) + circle(0, 0, 0.8), "#bd7d3c", 2.5)


def wood():
    sprout = place(solid("M0 0C-4-12 4-20 15-20C17-9 11-1 0 0Z", GREEN, width=3), 15, -23)
    return sprout + "".join(place(log(length, 15), x, y, turn=-22) for x, y, length in ((4, 25, 29), (-28, 25, 28), (-12, -1, 38)))


def heart(material=("#ff7b8a", "#e02a48")):
    return solid(HEART, material) + shine(-22, -17, 9, 5)


def empty_heart():
    return inked(HEART, ("#1b1f38", "#3d4468")) + place(line(HEART, "#5d6690", 4, 0.6), 0, 0, 0.8)


def trophy():
    handles = mirrored(rod("M-22-27H-36C-38-10-30-2-16 0", GOLD, 5))
    cup = "M-26-36H26C27-8 20 9 0 12C-20 9-27-8-26-36Z"
    return (handles + solid("M-6 6H6C6 18 10 22 15 26H-15C-10 22-6 18-6 6Z", GOLD) + solid(cup, GOLD)
            + solid(rect(-30, -41, 60, 10, 5), GOLD)
            + flat(star(0, -12, 13, 6.5, rounding=2), "#fffbe0") + solid(rect(-24, 26, 48, 15, 4), WOOD)
            + flat(rect(-10, 31, 20, 5, 2), GOLD))


def crown():
    body = solid(polygon([(-31, 26), (-38, -19), (-17, 0), (0, -29), (17, 0), (38, -19), (31, 26)], 3), GOLD)
    pearls = "".join(solid(circle(x, y, 6.5), GOLD, width=3.5) for x, y in ((-36, -20), (0, -30), (36, -20)))
    jewels = inked("M0-3L8 7L0 17L-8 7Z", RED, 3) + mirrored(inked(circle(-20, 12, 4), BLUE, 2.5))
    return body + pearls + jewels + solid(rect(-35, 22, 70, 13, 6), ORANGE)


def medal(rank):
    metal, ribbon = {1: (GOLD, RED), 2: (STEEL, BLUE), 3: (BRONZE, GREEN)}[rank]
    tails = mirrored(solid("M-22 6L-34 36L-21 33L-13 43L0 14Z", ribbon))
    face = flat(circle(0, -8, 23), (metal[1], metal[0]))
    return tails + solid(star(0, -8, 36, 31, 14, 4), metal, face, depth=5) + place(rod(DIGITS[rank], WHITE, 6, 3), 0, -8)


def shield(material=BLUE, rim=STEEL):
    half = flat("M0-50H50V50H0Z", darker(material[1]), 0.25)
    return solid(SHIELD, rim, depth=5) + place(flat(SHIELD, material) + clip(SHIELD, half) + line(SHIELD, INK, 4), 0, 0, 0.74)


def gift(paper=RED, ribbon=GOLD):
    bow = mirrored(solid("M0-19C-8-44-32-44-27-27C-24-19-10-18 0-19Z", ribbon, flat(ellipse(-17, -28, 5, 3), darker(ribbon[1]))))
    band = inked(rect(-8, -30, 16, 80), ribbon, 3)
    return (bow + solid(rect(-32, -4, 64, 44, 6), paper, band + flat(rect(-40, -4, 80, 10), INK, 0.25))
            + solid(rect(-38, -20, 76, 20, 5), paper, band))


def pouch(material=PLANK):
    body = "M-13-17C-36-6-46 20-33 34C-24 43 24 43 33 34C46 20 36-6 13-17Z"
    neck = "M-12-16L-23-36Q-14-42-7-35Q0-43 7-35Q14-42 23-36L12-16Z"
    return solid(neck, material) + solid(body, material) + solid(rect(-18, -22, 36, 10, 5), RED, width=3.5) + place(coin(), 0, 14, 0.45)


def season_pass():
    card = solid(rect(-40, -29, 80, 58, 9), PURPLE, line(rect(-33, -22, 66, 44, 5), "#ffe066", 2.5))
    return place(card + place(crown(), 0, 0, 0.52), turn=-12) + sparkle(33, -32, 10, "#fff3a8")
