"""The large pictures: backdrops and the lobby's island."""

import random

import siege_towers
import treasures
import wild_towers
from joinery import rock, toadstool
from style import *
from woodland import cloud, fir, foliage, keep, meadow, round_tree, tree_line

WIDTH, HEIGHT = 720, 1280
DEEP_LEAVES = ("#2f9a5a", "#17603f")
AUTUMN = ("#ffd84e", "#f08a28")


def mountain(x, y, half, height, material, snow="#fff"):
    outline = polygon([(x - half, y), (x - half * 0.35, y - height * 0.62), (x, y - height), (x + half * 0.45, y - height * 0.5),
                       (x + half, y)], 16)
    cap = polygon([(x + u * half, y - v * height) for u,
                   v in ((-0.5, 0.62), (-0.2, 0.72), (-0.1, 0.62), (0.03, 0.73), (0.17, 0.63), (0.5, 0.8), (0, 1.2))], 5)
    lee = polygon([(x, y - height), (x + half * 0.1, y - height * 0.55), (x - half * 0.05, y), (x + half, y), (x + half, y - height)])
    return flat(outline, material) + clip(outline, flat(cap, snow, 0.9) + flat(lee, "#3a4a9c", 0.16))


def planted(*plants):
    """Things on the ground as (markup, x, y, scale), drawn back to front, each over its shadow."""
    return "".join(shadow(x, y, 42 * scale, 11 * scale) + place(art, x, y, scale) for art, x, y,
                   scale in sorted(plants, key=lambda plant: plant[2]))


def fireflies(seed, count, top, height):
    dice = random.Random(seed)
    spots = [(dice.random() * WIDTH, top + dice.random() * height, 2 + dice.random() * 2) for _ in range(count)]
    return "".join(glow(x, y, r * 4.5, "#fff3a8", 0.55) + flat(circle(x, y, r), "#fffbe0") for x, y, r in spots)


def undergrowth(material):
    left = foliage(20, 1170, 100, 80, material, 4) + foliage(130, 1275, 120, 66, material, 4) + foliage(-10, 1280, 90, 70, material, 4)
    return left + place(left, WIDTH, 14, flip=True)


def title_backdrop():
    sky = (flat(rect(0, 0, WIDTH, 860), ("#2b7fe0", "#6fd0ff", "#fff3c8")) + rays(360, 640, 820, 18, "#fffbe0", 0.3)
           + glow(360, 620, 330, "#fffbe0", 0.9)
           + place(cloud(0), 90, 470, 1.15) + place(cloud(1), 640, 420, 1.2) + place(cloud(2), 560, 90, 0.9, opacity=0.7)
           + place(cloud(1), 150, 120, opacity=0.6)
           + line("M560 500q9-10 16 0q7-10 16 0M604 476q7-8 12 0q5-8 12 0M150 540q7-8 12 0q5-8 12 0", "#34477a", 3))
    haze = ("#8fb0ee", "#c8e4f5")
    distance = (mountain(90, 800, 250, 270, haze) + mountain(650, 800, 270, 310, haze) + tree_line(1, 790, 90, "#7cc4b4")
                + tree_line(2, 840, 110, "#45a084"))
    hill = "M-20 900C120 800 600 800 740 900V1300H-20Z"
    road = ("M328 880C320 930 250 950 262 1010C274 1070 380 1080 330 1160C300 1210 230 1240 220 1300H520C520 1240 540 1180 510 1120"
            "C480 1050 372 1040 366 1000C362 960 400 930 392 880Z")
    cobbles = flat("".join(ellipse(x, y, r, r * 0.42) for x, y,
                           r in ((352, 925, 11), (312, 975, 13), (330, 1022, 10), (420, 1095, 17), (400, 1170, 14), (460, 1200, 20),
                                 (330, 1240, 19))), "#c99a5c", 0.7)
    land = (solid(hill, ("#9be05a", "#4aa845"), meadow(3, 80, 0, 880, WIDTH, 380, 1.25), 4) + flat(road, SAND) + line(road, "#a8763c", 5)
            + cobbles)
    behind = planted((fir(), 110, 850, 1.25), (fir(), 615, 850, 1.35), (round_tree(AUTUMN), 160, 860, 1.1), (round_tree(), 565, 862, 1.1))
    castle = shadow(360, 886, 230, 34) + place(keep(), 360, 872, 1.62)
    near = planted((fir(DEEP_LEAVES, 2), 18, 960, 2.3), (fir(DEEP_LEAVES, 2), 706, 975, 2.5),
                   (bold(siege_towers.fire(2), 0.6), 150, 1030, 1.45),
                   (bold(wild_towers.frost(2), 0.6), 572, 1040, 1.4), (treasures.wood(), 474, 930, 0.6))
    front = (undergrowth(DEEP_LEAVES) + toadstool(150, 1215, 2.2, turn=-8) + toadstool(188, 1226, 1.4, ORANGE, 12)
             + toadstool(600, 1225, 1.8, turn=8))
    dusk = flat(rect(0, 1020, WIDTH, 260), linear((0, "#12304a", 0), (1, "#12304a", 0.45)))
    return sky + distance + land + behind + castle + near + front + dusk + fireflies(5, 16, 760, 460)


def loading_backdrop():
    dice = random.Random(7)
    stars = "".join(sparkle(dice.random() * WIDTH, dice.random() * 700, 2.5 + dice.random() ** 3 * 9, "#fffbe0", 0.85) for _ in range(70))
    craters = flat(circle(535, 196, 12) + circle(578, 232, 16) + circle(572, 184, 7), "#e8d9a0", 0.7)
    sky = (flat(rect(0, 0, WIDTH, 1000), ("#171c48", "#33408f", "#8a6ac8", "#f5a98a")) + stars + glow(556, 214, 190, "#c8d4ff", 0.4)
           + flat(circle(556, 214, 60), PAPER)
           + craters + place(cloud(1), 610, 268, 0.95, opacity=0.3) + place(cloud(0), 100, 400, 1.1, opacity=0.16))
    haze = ("#5a55a8", "#7a68b8")
    hill = flat("M60 960C200 830 520 830 660 960Z", "#34478a")
    forest = (mountain(110, 940, 280, 310, haze, "#c8bff0") + mountain(620, 940, 260, 260, haze, "#c8bff0")
              + tree_line(4, 930, 90, "#4a4f9c") + hill
              + glow(360, 790, 210, "#ffd08a", 0.45) + place(keep(), 360, 872, 0.95) + tree_line(5, 985, 120, "#2a3a78")
              + tree_line(6, 1090, 170, "#1e2a5a"))
    night = ("#1f4a62", "#142a48")
    return (sky + forest + place(fir(night, 1.2), 10, 1230, 3.7) + place(fir(night, 1.2), 716, 1250, 3.4) + undergrowth(night)
            + fireflies(8, 22, 850, 380))


def island(dressing=""):
    """A floating meadow; the origin is the middle of its turf."""
    crag = polygon([(-262, 6), (-240, 84), (-196, 104), (-168, 160), (-118, 150), (-78, 214), (-40, 204), (4, 268), (52, 200), (98, 206),
                    (134, 142), (186, 140), (216, 88), (246, 76), (262, 6)], 12)
    strata = (line("M-260 70Q0 210 260 64M-180 146Q0 236 180 136", "#5a3622", 5, 0.4) + flat("M4 268L24 90H270V270Z", "#3a1f3a", 0.16)
              + rock(-130, 124, 15) + rock(-30, 176, 12) + rock(62, 150, 17) + rock(176, 108, 11)
              + place(treasures.gem(), -76, 160, 0.24, -20))
    roots = rod("M-190 96C-204 130-184 146-198 178M128 130C142 166 120 180 134 208", BARK, 5, 3)
    hem = [polar(0, 0, 1, angle) for angle in range(90, 271, 10)]
    turf = "M-272 0A272 92 0 0 1 272 0" + "".join(f"A30 30 0 0 1 {num(u * 272)} {num(v * 100 + 8)}" for u, v in hem[1:]) + "Z"
    trail = "M-26-10C-34 30-6 50-28 120H50C60 56 26 30 26-10Z"
    lawn = flat(ellipse(0, -6, 262, 84), ("#a5e862", "#74c84c")) + meadow(11, 44, -250, -60, 500, 140)
    lawn += flat(trail, SAND) + line(trail, "#b98a4a", 3) if dressing else ""
    pond = inked(ellipse(172, 42, 44, 15), BLUE, 3) + line("M150 40h18M178 46h14", "#fff", 2.5, 0.8)
    fall = flat("M168 52H198C214 70 214 110 212 230H180C182 120 184 76 168 52Z",
                linear((0, "#4aa8f5"), (0.3, "#8fe0ff"), (0.75, "#d6f6ff", 0.85), (1, "#fff", 0)))
    fall += line("M190 76q4 20 3 44M203 100v50M190 146v34", "#fff", 3, 0.8)
    trees = planted((fir(), -196, -34, 1.05), (fir(), -238, 4, 0.8), (round_tree(AUTUMN), -146, -58, 0.9), (fir(), 168, -50, 1.15),
                    (round_tree(), 226, -10, 0.85))
    debris = (place(bold(rock(0, 0, 16, WOOD), 0.5), -244, 160) + place(bold(rock(0, 0, 10, WOOD), 0.5), -140, 218)
              + place(bold(rock(0, 0, 12, WOOD), 0.5), 262, 140))
    return ((debris if dressing else "") + solid(crag, ("#c98a4e", "#6b4026"), strata) + roots
            + solid(turf, ("#79c850", "#3f9a40"), lawn, depth=8) + pond + fall + trees + dressing
            + toadstool(-196, 50, 1.2) + toadstool(-178, 58, 0.8, ORANGE) + rock(122, 58, 9))


def build():
    save("Scenery/TitleBackdrop", WIDTH, HEIGHT, title_backdrop())
    save("Scenery/LoadingBackdrop", WIDTH, HEIGHT, loading_backdrop())
    save("Scenery/Island", 580, 500, island(), origin=(290, 222), pivot=(0.5, 1 - 222 / 500))
    save("Scenery/IslandKeep", 580, 580, island(shadow(0, 0, 150, 28) + place(keep(), 0, -10, 1.04)), origin=(290, 302),
         pivot=(0.5, 1 - 302 / 580))
    save("Scenery/Keep", 260, 300, keep(), origin=(130, 278), pivot=(0.5, 22 / 300))
    save("Scenery/Sunburst", 512, 512, rays(256, 256, 256, 14, opacity=0.8))
    for kind in range(3):
        save(f"Scenery/Cloud{kind + 1}", 240, 110, cloud(kind), origin=(120, 66))
