"""Weapons, tools and forces of nature. Each motif is centred on the origin and fits in 88 by 88 units."""

from style import *

FLAME = "M2-43C6-28 16-24 20-13C24-16 26-21 26-26C42-4 38 40 0 41C-34 41-40 8-25-14C-23-8-20-5-16-4C-20-20-10-36 2-43Z"
BOLT = polygon([(-6, -43), (24, -43), (9, -12), (31, -12), (-15, 45), (-4, 7), (-27, 7)], 3)
DROP = "M0-42C10-22 30-6 30 13A30 28 0 0 1-30 13C-30-6-10-22 0-42Z"
LEAF = "M0 0C-16-10-14-32 0-44C14-32 16-10 0 0Z"


def upright_sword(hilt=GOLD):
    blade = solid("M-10 18V-38L0-53L10-38V18Z", STEEL, flat("M0-55H12V20H0Z", "#7f90b8", 0.45), depth=2)
    return rod("M0 24V40", WOOD, 7) + blade + solid(rect(-21, 16, 42, 11, 5), hilt) + solid(circle(0, 44, 6.5), hilt)


def sword():
    return place(upright_sword(), 0, 0, 1.05, 45)


def crossed_swords():
    return place(upright_sword(RED), turn=-45) + place(upright_sword(), turn=45)


def hammer():
    head = solid(rect(-28, -40, 56, 30, 6), STEEL, flat(rect(-9, -44, 18, 40), IRON, 0.55))
    return place(rod("M0-14V42", PLANK, 10) + rod("M0 24V42", RED, 11) + head, -3, 3, turn=38)


def axe():
    head = solid("M-10-34H6L26-44C38-30 38-10 26 3L6-12H-10Z", STEEL, line("M22-42C32-28 32-12 22 0", "#fff", 5))
    return place(rod("M0-38V42", PLANK, 9) + head, -8, 0, turn=24)


def flame(outer=("#ff9a3c", "#ee3f2c"), inner=("#fff7b0", "#ffc12e")):
    core = flat("M1-8C6 4 19 10 19 23C19 42-19 42-19 23C-19 16-14 12-12 6C-9 10-7 11-5 11C-6 4-3-3 1-8Z", inner)
    return solid(FLAME, outer, core, depth=5)


def bolt(material=GOLD):
    return solid(BOLT, material, depth=4)


def drop(material=BLUE):
    return solid(DROP, material) + shine(-14, 8, 9, 4, -70)


def leaf(material=GREEN, width=OUTLINE):
    """Grows upward from the origin."""
    return solid(LEAF, material, line("M0 0V-30", darker(material[1], 0.15), 2.5), width, 3)


def snowflake():
    arms = ""
    for angle in range(0, 360, 60):
        tip, fork = polar(0, 0, 37, angle), polar(0, 0, 21, angle)
        arms += "M0 0L{:.1f} {:.1f}M{:.1f} {:.1f}L{:.1f} {:.1f}L{:.1f} {:.1f}".format(
            *tip, *polar(*fork, 12, angle - 55), *fork, *polar(*fork, 12, angle + 55))
    return rod(arms, ICE, 6.5, 3.5) + flat(circle(0, 0, 7), "#fff")


def target():
    rings = flat(circle(-3, 3, 27), PAPER) + flat(circle(-3, 3, 18), RED) + flat(circle(-3, 3, 8), PAPER)
    dart = rod("M0 0V-36", PLANK, 4, 3) + inked("M0-30L9-38V-51L0-44L-9-51V-38Z", GREEN, 3)
    return solid(circle(-3, 3, 38), RED, rings, depth=5) + place(dart, -3, 3, turn=45)


def crosshair(material=RED):
    return rod(circle(0, 0, 27) + "M0-38V-18M0 38V18M-38 0H-18M38 0H18", material, 7, 3.5) + inked(circle(0, 0, 6), material, 3)


def reach():
    head = inked("M-8-22L0-34L8-22H3V-14H-3V-22Z", WHITE, 2.5)
    arrows = "".join(place(head, turn=angle) for angle in range(0, 360, 90))
    return solid(circle(0, 0, 41), GREEN, flat(circle(0, 0, 26), "#d9ffb0", 0.45), depth=4) + arrows + inked(circle(0, 0, 7), GOLD, 3)


def burst(outer=("#ff9a3c", "#ee3f2c"), inner=GOLD):
    radii = (44, 23, 36, 22, 45, 24, 35, 21, 44, 23, 38, 22, 43, 24, 34, 22)
    spikes = polygon([polar(0, 0, radius, 8 + i * 22.5) for i, radius in enumerate(radii)], 2)
    return solid(spikes, outer, place(flat(spikes, inner), 0, 0, 0.62) + place(flat(spikes, "#fff"), 0, 0, 0.3), depth=3)


def wing(material=WHITE):
    shape = "M-34 30C-46-4-16-28 40-36C42-22 32-14 22-11L34-9C32 3 22 8 10 8L20 13C14 24 2 25-8 23C-12 34-26 38-34 30Z"
    return solid(shape, material, line("M22-11L0-5M10 8L-8 8M-8 23C-26 24-26 6-16 2", "#8f9fc8", 3), depth=6)


def boot():
    shape = "M-20-30H12V0C22 6 38 10 38 26V32H-22Z"
    return (solid(shape, WOOD, line("M3-12h9M4-2h9", "#ffe6b0", 3)) + solid(rect(-25, 28, 66, 11, 4), BARK)
            + solid(rect(-25, -39, 42, 15, 5), GREEN)
            + place(wing(), -24, -2, 0.48, flip=True))


def footprint():
    toes = "".join(place(solid(ellipse(0, 0, 9, 13), WOOD), x, y, turn=x) for x, y in ((-31, -4), (-12, -26), (12, -26), (31, -4)))
    return toes + solid("M0-4C14-4 16 8 25 18C33 32 20 41 8 36Q0 33-8 36C-20 41-33 32-25 18C-16 8-14-4 0-4Z", WOOD)


def ground():
    turf = solid("M-41 2C-36-20 36-20 41 2Q37 14 28 7Q20 18 10 9Q0 19-10 9Q-20 18-28 7Q-37 14-41 2Z", GREEN)
    soil = solid("M-37 2H37C36 24 20 37 0 37C-20 37-36 24-37 2Z", WOOD, flat(ellipse(-13, 24, 5, 3) + ellipse(13, 22, 4, 3), "#e6b06a"))
    return soil + place(leaf(), 0, -12, 0.62, -35) + place(leaf(), 0, -12, 0.72, 30) + turf


def skull(material=PAPER, eyes=INK):
    head = "M-17 38V25C-44 16-40-36 0-36C40-36 44 16 17 25V38Z"
    sockets = mirrored(flat("M-26-6L-6 0C-4 16-28 16-26-6Z", INK) + flat(circle(-16, 4, 3.5), eyes))
    return solid(head, material, line("M-6 29V38M6 29V38", INK, 3)) + sockets + flat("M0 11L5 21H-5Z", INK)


def boss_skull():
    horns = mirrored(solid("M-24-2C-44-8-46-28-36-42C-34-28-26-24-12-22Z", RED))
    return horns + place(skull(eyes="#ff5a4a"), 0, 7, 0.88)


def monster_face(material=GREEN):
    ears = mirrored(solid("M-24-8L-44-22C-45-4-38 8-26 12Z", material))
    eyes = mirrored(inked(ellipse(-12, -2, 8, 9), "#fff", 3) + flat(circle(-10, 0, 4), INK) + line("M-22-15L-5-8", INK, 4.5))
    mouth = line("M-15 17Q0 25 15 17", INK, 3.5) + mirrored(inked("M-14 18L-11 10L-6 20Z", "#fff", 2))
    return ears + inked("M-9-26L-4-40L2-30L10-38L11-25Z", ORANGE, 3.5) + solid(ellipse(0, 3, 32, 31), material) + eyes + mouth


def helmet():
    plume = solid("M-4-24C-8-48 30-48 38-22C28-28 20-26 14-18Z", RED)
    visor = flat("M-22 0H22V10H6V32H-6V10H-22Z", INK)
    return plume + solid("M-31 34V2C-31-38 31-38 31 2V34Q0 46-31 34Z", STEEL, inked(rect(-5, -40, 10, 36), GOLD, 2.5)) + visor


def stun():
    swirl = rod("M2 4C-8 8-12-4 0-8C18-12 24 10 6 17C-22 24-36-4-14-18C2-27 24-22 33-10", PURPLE, 6, 3.5)
    return swirl + "".join(solid(star(x, y, r, r * 0.52, rounding=2), GOLD, width=3) for x, y,
                           r in ((-27, -25, 17), (28, 24, 17), (-25, 29, 12)))


def snail():
    body = solid("M-42 33C-30 26 10 28 16 6C17-10 40-10 39 8C38 26 30 35 16 35Z", GREEN) + flat(circle(31, 4, 3), INK)
    spiral = line("M-8 4C-16 2-12-10-3-7C10-2 4 17-10 16C-30 14-30-16-6-19", "#1f5db0", 3.5)
    return rod("M24-5L21-19M33-5L38-18", GREEN, 3, 3) + body + solid(circle(-9, 0, 29), BLUE, spiral)


def potion(material=GREEN):
    flask = "M-10-28H10V-14C42 0 36 41 0 41C-36 41-42 0-10-14Z"
    liquid = flat("M-40 6Q-20-2 0 6T40 6V50H-40Z", material) + flat(circle(8, 20, 4) + circle(-6, 28, 2.5), "#fff", 0.6)
    return (solid(rect(-8, -42, 16, 14, 3), WOOD) + solid(flask, ICE, liquid, depth=5) + solid(rect(-15, -31, 30, 9, 4), ICE)
            + shine(-17, 6, 8, 3, -55))


def bomb():
    fuse = rod("M14-18C20-32 26-22 31-30", SAND, 4, 3) + place(burst(), 31, -31, 0.3)
    return fuse + place(solid(rect(-10, -9, 20, 14, 3), STEEL), 12, -16, turn=35) + solid(circle(-6, 9, 32), IRON) + shine(-19, -5, 9, 5)


def meteor():
    tail = solid("M-32-4L2-36L2-22L41-41L24-2L37-3L4 32Z", ("#ffe066", "#f2552c"), flat("M-20 0L24-24L0 22Z", "#fff3a8"), depth=3)
    craters = flat(circle(-22, 9, 5) + circle(-7, 22, 6) + circle(-24, 25, 3), "#4a2a2a", 0.6)
    return tail + solid(circle(-15, 15, 25), ("#b5705a", "#6b3a36"), craters)


def evil_eye():
    white = "M-42 0Q0-48 42 0Q0 48-42 0Z"
    iris = inked(circle(0, 0, 18), PURPLE, 3) + flat(ellipse(0, 0, 5, 13), INK) + flat(circle(-8, -8, 4), "#fff")
    return rod("M0-24V-37M-20-18L-28-30M20-18L28-30M0 24V37M-20 18L-28 30M20 18L28 30", PURPLE, 5, 3) + solid(white, WHITE, iris, depth=4)


def broken_shield():
    left = solid("M-2-40C-14-34-24-31-35-31C-38 2-30 27-3 41L-10 18L2 4L-10-14Z", STEEL)
    right = solid("M2-40C14-34 24-31 35-31C38 2 30 27 1 41L-6 18L6 4L-6-14Z", STEEL)
    return place(left, -3, 0, turn=-6) + place(right, 4, 0, turn=6)


def clover():
    petal = solid("M0 0C-26-10-24-38-8-35Q-2-34 0-28Q2-34 8-35C24-38 26-10 0 0Z", GREEN, line("M0-4V-20", "#d9ffb0", 2.5), depth=4)
    return rod("M0 0Q2 28 12 38", PINE, 5) + "".join(place(petal, 0, -4, turn=angle) for angle in (45, 135, 225, 315))


def portal():
    swirl = line("M2 10C-8 12-8-2 2-3C18-3 18 22 0 24C-22 24-22-14 2-16", "#f0dcff", 4)
    arch = solid("M-38 40V-2A38 38 0 0 1 38-2V40Z", STONE, line("M-38 16H38M-36-14L0 0L36-14M-14-38L0 0L14-38", "#8f98ad", 2.5))
    return arch + inked("M-25 40V-1A25 25 0 0 1 25-1V40Z", PURPLE) + swirl


def fast_forward(material=GOLD):
    return "".join(solid(polygon([(x, -32), (x + 44, 0), (x, 32)], 7), material) for x in (0, -38))


def mushroom():
    spots = flat(ellipse(-20, -12, 8, 7) + ellipse(6, -24, 7, 6) + ellipse(23, -6, 7, 6), PAPER)
    return solid("M-12 0H12L17 36Q0 44-17 36Z", PAPER) + solid("M-41 4C-42-50 42-50 41 4Q0 18-41 4Z", RED, spots)
