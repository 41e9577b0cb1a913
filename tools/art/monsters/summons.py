"""The monsters that a player sends at the opponent."""

from style import (BLUE, GOLD, GREEN, INK, PINE, PINK, RED, STEEL, STONE, WOOD, circle, clip, ellipse, flat, glow, mirrored, place,
                   polygon, puff, rect, shine, sparkle, star)

from .anatomy import IVORY, MOUTH, TONGUE, Monster, bead, blush, eye, limb, mass, stroke, trim


def golem():
    rock, light, crack = (STONE[0], "#7f89a3"), "#5ff2ff", "#565d7a"
    monster = front, back, side = Monster("giant", 32, -38)

    def boulder(*points, inside=""):
        return mass(polygon(list(points), 4), rock, inside)

    def moss(x, y, rx):
        return flat(puff(x, y, rx, 5, 7), GREEN)

    def lamp(x):
        return glow(x, -68, 7, light, 0.6) + flat(rect(x - 3, -70.5, 6, 5, 2), light) + flat(rect(x - 2, -70, 3, 2, 1), "#fff")

    arm = (boulder((25, -52), (36, -52), (37, -34), (26, -34))
           + boulder((22, -38), (39, -41), (43, -22), (37, -15), (23, -17), inside=stroke("M30 -16V-22M36 -16V-23", crack))
           + boulder((18, -64), (31, -68), (40, -58), (37, -47), (21, -48), inside=moss(29, -66, 10)))
    chest = (-25, -62), (0, -66), (25, -62), (21, -32), (13, -17), (-13, -17), (-21, -32)
    rune = glow(0, -42, 14, light, 0.6) + trim(polygon([(0, -50), (6, -42), (0, -34), (-6, -42)]), ("#d9fdff", "#2bc4f0"))
    flower = trim("M3 -79Q-3 -89 -9 -85Q-5 -79 3 -79Z", GREEN) + trim(puff(8, -84, 5, 5, 5), PINK) + flat(circle(8, -84.5, 2.4), GOLD[0])
    skull = (-12, -80), (11, -81), (15, -60), (0, -56), (-15, -60)
    back.add("head", (0, -60), place(flower, flip=True) + boulder(*skull, inside=moss(2, -80, 12)))
    for view in (front, back):
        view.legs((11, -18), boulder((4, -21), (18, -21), (22, -1), (3, -1)))
        marks = rune if view is front else moss(-4, -62, 18) + stroke("M3 -54L-3 -45L4 -38L0 -30", crack)
        view.add("body", (0, -18), boulder(*chest, inside=stroke("M-22 -36L-13 -33L-10 -25M21 -44L14 -41M-14 -25H14", crack) + marks))
        view.pair("arm", (26, -57), arm)
    front.add("head", (0, -60), flower + boulder(*skull, inside=moss(-3, -81, 11)) + flat(rect(-11, -72.5, 22, 9, 4), INK))
    front.eyes([(-5, -68), (5, -68)], 3.6, lamp(-5) + lamp(5), cross=light)

    side.legs((-4, -18), boulder((-11, -21), (3, -21), (8, -1), (-12, -1)), far=(9, -1))
    side.add("body", (0, -18), boulder((-22, -58), (-6, -70), (17, -60), (19, -36), (10, -17), (-12, -17), (-21, -34),
                                       inside=moss(-10, -67, 13) + place(rune, 18, 0) + stroke("M-14 -25H14", crack)))
    side.add("head", (10, -60), place(flower, 4, 0) + boulder((1, -80), (23, -80), (27, -60), (14, -56), (0, -60), inside=moss(8, -81, 10))
             + flat(rect(13, -72.5, 13, 9, 4), INK))
    side.eyes([(20, -68)], 3.6, lamp(20), cross=light)
    side.pair("arm", (-5, -55), place(arm, -34, 2), far=(14, -2))
    return monster


def wyvern():
    hide, web, belly = ("#ff8f55", "#d9383c"), ("#ffe07a", "#f79a35"), "#ffe9b8"
    monster = front, back, side = Monster("flyer", 22, -52, best="side")
    wing = (mass("M9 -58Q17 -78 31 -81Q47 -72 50 -52Q42 -59 37 -49Q30 -56 24 -46Q18 -52 9 -47Z", web,
                 stroke("M31 -80L37 -49M31 -80L24 -46", hide[1], 1.8))
            + trim("M28 -82L33 -88L34 -80Z", IVORY) + limb("M10 -57Q17 -78 31 -81Q45 -73 49 -55", hide, 2.4))
    horns = mirrored(trim("M5 -84Q9 -93 16 -96Q16 -87 12 -80Z", IVORY))
    tail = trim("M9 -27L22 -32L19 -18Z", web) + limb("M0 -40Q0 -22 13 -25", hide, 5)
    foot = limb("M7 -41L10 -34", hide, 6) + stroke("M7.5 -31V-29M12 -31.5L12.5 -29", IVORY[0], 2)
    trunk = ellipse(0, -51, 13, 16)
    front.add("tail", (0, -40), tail)
    front.pair("wing", (10, -54), wing)
    front.add("body", (0, -52), mass(trunk, hide, flat(ellipse(0, -47, 8, 13), belly) + stroke("M-7 -51H7M-7 -46H7M-5 -41H5", web[1], 1.4)))
    front.pair("leg", (7, -41), foot)
    front.add("head", (0, -62), horns + trim("M-3 -85L0 -92L3 -85Z", web) + mass(ellipse(0, -74, 15, 12.5), hide)
              + mirrored(trim("M3.5 -62L5.5 -57L7.5 -63Z", "#fff")) + trim(ellipse(0, -66, 10.5, 6), ("#ffb884", "#f7784e"))
              + mirrored(flat(ellipse(3.6, -67.5, 1.2, 1.6), INK)))
    front.eyes([(-7, -77), (7, -77)], 4.4, mirrored(eye(7, -77, 4.4, -0.8) + stroke("M2.5 -81L11 -84", width=2.4)))
    back.add("head", (0, -62), horns + mass(ellipse(0, -74, 15, 12.5), hide) + trim("M-3 -78L0 -88L3 -78L0 -74Z", web))
    back.pair("leg", (7, -41), foot)
    back.pair("wing", (10, -54), wing)
    back.add("tail", (0, -40), place(tail, flip=True))
    back.add("body", (0, -52), mass(trunk, hide) + "".join(trim(f"M-3 {y}l3 -7l3 7l-3 3Z", web) for y in (-58, -49, -40)))

    side.add("tail", (-12, -46), trim("M-35 -49L-46 -61L-47 -44Z", web) + mass("M-10 -54Q-24 -42 -38 -52L-40 -49Q-28 -33 -8 -39Z", hide))
    side.pair("leg", (-3, -41), place(foot, 4, 0, flip=True), far=(8, 0))
    side.add("body", (0, -52), mass("M-16 -47Q-14 -61 2 -62L6 -70L18 -66Q20 -38 -2 -36Q-15 -36 -16 -47Z", hide,
                                    flat("M13 -68Q12 -44 -8 -39V-30H24V-68Z", belly) + stroke("M11 -56L18 -54M7 -48L14 -44", web[1], 1.4)))
    side.add("head", (12, -64), trim("M15 -84Q13 -93 7 -97Q19 -96 22 -84Z", IVORY) + trim("M7 -79Q2 -87 -5 -90Q8 -93 14 -84Z", IVORY)
             + trim("M27 -65L29 -60L32 -65Z", "#fff")
             + mass("M2 -74Q3 -86 16 -86Q25 -86 28 -78Q40 -79 40 -71Q40 -63 26 -63Q3 -60 2 -74Z", hide)
             + stroke("M19 -69Q24 -66 38 -68") + flat(ellipse(35, -74, 1.3, 1.6), INK))
    side.eyes([(19, -77)], 4.4, eye(19, -77, 4.4, 1.3) + stroke("M14 -84L24 -81", width=2.4))
    side.pair("wing", (-3, -55), place(place(wing, -9, 53), -2, -55, turn=20, flip=True), far=(7, -3))
    return monster


def boar():
    hide, bristle, snout = ("#c98a55", "#83492e"), ("#6b4238", "#43262a"), ("#ffc0b4", "#f08a8a")
    monster = front, back, side = Monster("beast", 27, -23, best="side")

    def leg(x):
        return limb(f"M{x} -15V-6", hide, 6) + trim(rect(x - 4.5, -6, 9, 5, 1.5), bristle)

    crest = trim("M-9 -38L-10 -48L-4 -45L0 -54L4 -45L10 -48L9 -38Z", bristle)
    ear = mass("M10 -37Q16 -47 25 -45Q25 -35 17 -30Z", hide, flat("M15 -36Q18 -42 22 -42Q21 -37 17 -33Z", snout[1]))
    for view in (front, back):
        view.legs((13, -15), place(leg(13), 0, -3), "hind")
        view.legs((8, -15), leg(8))
    front.add("body", (0, -20), crest + mass(ellipse(0, -26, 20, 17), hide))
    front.pair("ear", (13, -34), ear, "head")
    front.add("head", (0, -22), mass(ellipse(0, -23, 17, 14.5), hide, flat("M-6 -39L0 -29L6 -39Z", bristle[0]))
              + mirrored(trim("M7 -12Q19 -12 19 -27Q14 -19 8 -18Z", IVORY)) + trim(ellipse(0, -17, 8.5, 6.4), snout)
              + mirrored(flat(ellipse(3, -17, 1.5, 2.4), MOUTH)))
    front.eyes([(-8, -27), (8, -27)], 3.6, mirrored(eye(8, -27, 3.4, -0.7) + stroke("M3.5 -29.5L12 -33", width=2.4)))
    back.pair("ear", (13, -34), mass("M10 -37Q16 -47 25 -45Q25 -35 17 -30Z", hide))
    back.add("body", (0, -20), crest + mass(ellipse(0, -25, 20, 17), hide, flat("M-7 -44L0 -29L7 -44Z", bristle[0]) + stroke("M0 -15V-8")))
    back.add("tail", (0, -21), limb("M0 -21Q7 -21 6 -26Q3 -29 1 -26Q1 -22 9 -20", snout, 1.6))

    side.add("tail", (-24, -27), limb("M-24 -27Q-33 -26 -32 -33Q-29 -36 -27 -33Q-28 -29 -36 -30", snout, 1.6))
    side.legs((-16, -15), leg(-16), "hind", (5, -2))
    side.legs((5, -15), leg(5), far=(5, -2))
    side.add("body", (-4, -22), trim("M-22 -33L-23 -42L-16 -40L-14 -49L-7 -44L-3 -53L2 -45L9 -51L12 -38Z", bristle)
             + mass("M-26 -24Q-25 -40 -2 -42Q17 -42 17 -25Q16 -10 -4 -10Q-26 -9 -26 -24Z", hide,
                    stroke("M-18 -33Q-21 -27 -19 -21M-11 -35Q-14 -28 -12 -22", "#f0c48e", 2.4)))
    side.add("head", (10, -25), mass("M5 -34Q15 -44 25 -32L34 -26V-14Q20 -8 9 -13Q1 -22 5 -34Z", hide)
             + trim(ellipse(35, -20, 4.4, 7), snout)
             + flat(ellipse(36, -20, 1.2, 2.4), MOUTH) + trim("M19 -15Q31 -11 30 -29Q26 -20 20 -20Z", IVORY))
    side.eyes([(19, -29)], 3.6, eye(19, -29, 3.4, 1) + stroke("M14 -35L24 -31.5", width=2.4))
    side.add("earR", (10, -35), place(ear, 23, -1, flip=True), "head")
    return monster


def turtle():
    skin, shell, plastron = ("#b9e08a", "#63ad62"), ("#3fb39a", "#1d6f6b"), ("#fff0b5", "#e8bd66")
    monster = front, back, side = Monster("walker", 24, -26)
    scutes = stroke("M-7 -35H7L11 -26L7 -17H-7L-11 -26ZM-7 -35L-12 -45M7 -35L12 -45M11 -26H22M-11 -26H-22M7 -17L12 -7M-7 -17L-12 -7",
                    "#134a50")
    carapace = mass(ellipse(0, -26, 22, 20), GOLD) + mass(ellipse(0, -26, 18, 16.5), shell, scutes)
    plume = trim("M-2 -61Q-5 -72 5 -72Q13 -71 14 -62Q8 -67 3 -61Z", RED)
    helmet = mass("M-13 -50Q-13 -63 0 -63Q13 -63 13 -50Z", STEEL) + trim(rect(-15.5, -53, 31, 4.5, 2), STEEL)
    buckler = mass("M-9 -10Q0 -14 9 -10Q10 6 0 12Q-10 6 -9 -10Z", RED, flat(star(0, -2, 7, 3.2, rounding=1), GOLD))
    arm = limb("M13 -32L21 -24", skin, 6)
    for view in (front, back):
        view.legs((8, -11), mass("M3 -13H13L16 -1H3Z", skin))
    front.add("body", (0, -11), mass(ellipse(0, -26, 22, 20), shell)
              + mass(ellipse(0, -23, 14, 15), plastron, stroke("M0 -38V-8M-14 -26H14M-12 -17H12", "#c08a3e", 1.6)))
    front.pair("arm", (13, -32), arm)
    front.add("head", (0, -36), plume + mass(ellipse(0, -44, 13, 11), skin) + helmet + stroke("M-4 -38.5Q0 -35.5 4 -38.5")
              + mirrored(blush(9, -39.5, 2.4)))
    front.eyes([(-5.5, -44), (5.5, -44)], 3.4, bead(-5.5, -44, 2.6) + bead(5.5, -44, 2.6))
    front.add("tool", (21, -24), place(buckler, 21, -22), "armR")
    back.pair("arm", (13, -32), place(arm, 3, 0))
    back.hold((21, -24), place(buckler, 23, -22))
    back.add("head", (0, -36), place(plume, flip=True) + mass(ellipse(0, -44, 13, 11), skin) + helmet)
    back.add("tail", (0, -9), trim("M-4 -9L0 0L4 -9Z", skin))
    back.add("body", (0, -11), carapace)

    side.legs((-2, -11), mass("M-7 -13H3L7 -1H-7Z", skin))
    side.add("tail", (-12, -12), trim("M-12 -16L-24 -8L-10 -9Z", skin))
    side.add("body", (0, -11), mass(ellipse(3, -24, 11, 15), plastron)
             + mass("M0 -45Q-27 -46 -26 -24Q-24 -7 -2 -8Z", shell, place(scutes, -8, 0))
             + limb("M0 -44Q3 -26 -1 -9", GOLD, 2.6))
    side.add("head", (6, -36), place(plume, 8, 0, flip=True) + mass(ellipse(10, -44, 14, 10.5), skin) + place(helmet, 8, 0)
             + stroke("M14 -39Q18 -37 22 -39.5") + blush(9, -39.5, 2.4))
    side.eyes([(15, -44)], 3.4, bead(15, -44, 2.6))
    side.add("armR", (5, -29), limb("M5 -29L14 -23", skin, 6))
    side.add("tool", (14, -23), place(buckler, 17, -21, (0.8, 1)), "armR")
    return monster


def _jelly(girth, outline, leaning, material, ornament, joint, eye_y, gap):
    """A hopping jelly: `outline` seen from either end, `leaning` from the side, with an ornament that wobbles on top."""
    monster = front, back, side = Monster("jelly", girth, eye_y)
    size = girth / 28
    bubbles = place(flat(ellipse(0, -3, 22, 8), "#c9fff0", 0.45)
                    + flat(circle(15, -13, 3) + circle(-17, -11, 2.2) + circle(9, -33, 1.8), "#fff", 0.5),
                    scale=size)
    gloss = shine(-12 * size, -32 * size, 6 * size, 3 * size, -50)
    for view in monster:
        view.add("tail", joint, ornament)
        x = 9 * size if view is side else 0
        smile = place(trim("M-4 0Q0 1 4 0Q3 6 0 6Q-3 6 -4 0Z", MOUTH) + flat(ellipse(0, 4, 2, 1.2), TONGUE), x, eye_y + 5, size ** 0.7)
        face = "" if view is back else smile + blush(x - gap - 5, eye_y + 6) + blush(x + gap + 4, eye_y + 6, 2.6)
        view.add("body", (0, 0), mass(leaning if view is side else outline, material, bubbles + face) + gloss)
        if view is not back:
            view.eyes([(x - gap, eye_y), (x + gap, eye_y)], 4.4, bead(x - gap, eye_y, 2 + 1.8 * size)
                      + bead(x + gap, eye_y, 2 + 1.8 * size), "body")
    return monster


def slime():
    jelly = ("#7df5d6", "#1aa5ad")
    curl = mass("M-8 -39Q-4 -47 0 -50Q3 -54 1 -57Q13 -54 9 -39Z", ("#a5ffe6", "#7df5d6"))
    return _jelly(28, "M0 -44Q20 -43 23 -19Q24 -12 28 -8Q30 0 18 -1Q10 3 0 0Q-10 3 -18 -1Q-30 0 -28 -8Q-24 -12 -23 -19Q-20 -43 0 -44Z",
                  "M3 -44Q25 -42 26 -16Q27 0 12 0Q0 2 -10 0Q-34 2 -31 -6Q-22 -11 -20 -22Q-16 -44 3 -44Z", jelly, curl, (0, -41), -23, 8.5)


def slimelet():
    sprout = (limb("M0 -23V-30", GREEN, 1.2) + trim("M0 -30Q2 -39 12 -37Q10 -28 0 -30Z", GREEN)
              + trim("M0 -29Q-2 -36 -9 -34Q-8 -27 0 -29Z", GREEN))
    return _jelly(18, "M0 -25Q16 -24 17 -9Q17 0 0 0Q-17 0 -17 -9Q-16 -24 0 -25Z",
                  "M2 -25Q18 -24 18 -9Q18 0 2 0Q-22 1 -19 -5Q-14 -24 2 -25Z",
                  ("#b5ffd9", "#3cc7a8"), sprout, (0, -23), -14, 5.5)


def wisp():
    pale, heart = ("#f2fdff", "#8fdcff"), ("#8fe6ff", "#6f9cf5")
    monster = front, back, side = Monster("flyer", 14, -48)
    flame = mass("M-15 -50Q-20 -62 -13 -71Q-12 -65 -8 -64Q-9 -77 3 -84Q1 -74 8 -68Q12 -69 13 -74Q21 -62 15 -50Z", heart,
                 flat("M-9 -52Q-7 -62 -2 -71Q1 -62 9 -58V-50Z", "#fff", 0.8))
    tail = mass("M-9 -39Q-8 -27 2 -25Q7 -24 10 -20Q12 -29 7 -31L10 -39Z", (pale[1], heart[1]))
    for view in monster:
        lean = -24 if view is side else 0
        view.add("halo", (0, -48), glow(0, -52, 33, "#bdf3ff", 0.55) + sparkle(-23, -66, 4) + sparkle(22, -33, 3))
        view.add("flame", (0, -52), place(place(flame, 0, 48), 0, -48, turn=lean))
        view.add("tail", (0, -40), place(place(tail, 0, 48), 0, -48, turn=-2 * lean, flip=view is not front))
        if view is not side:
            view.pair("arm", (13, -45), trim("M13 -49Q23 -49 24 -42Q19 -39 12 -41Z", pale))
        x = 6 if view is side else 0
        face = "" if view is back else trim(ellipse(x, -41.5, 2, 2.4), MOUTH) + blush(x - 10, -43) + blush(x + 10, -43)
        view.add("body", (0, -48), mass(ellipse(0, -48, 16, 14.5), pale, face))
        if view is not back:
            view.eyes([(x - 5.5, -49), (x + 5.5, -49)], 4, bead(x - 5.5, -49, 3.1) + bead(x + 5.5, -49, 3.1), "body")
    side.add("armR", (-6, -43), trim("M-5 -45Q-12 -44 -14 -37Q-7 -36 -3 -40", pale))
    return monster


def shaman():
    skin, belly, wart = ("#f0c45a", "#c07d2c"), "#fff1c4", "#a3612a"
    monster = front, back, side = Monster("walker", 24, -25)
    hat = (limb("M0 -61Q0 -68 5 -68", PINE, 1.6)
           + mass("M-26 -49Q-12 -55 0 -64Q12 -55 26 -49Q18 -46 13 -50Q6 -47 0 -51Q-6 -47 -13 -50Q-18 -46 -26 -49Z", GREEN,
                  stroke("M0 -63V-51M0 -63L-13 -50M0 -63L13 -50", PINE[1], 1.4)))
    staff = (limb("M0 18V-20Q-6 -26 0 -31", WOOD, 2.2) + glow(2, -28, 12, "#ffb0e0", 0.7) + trim(circle(2, -28, 5), PINK)
             + shine(0.5, -30, 1.6, 1)
             + trim("M1 -17Q9 -17 9 -8Q2 -9 1 -17Z", RED))
    warts = flat(circle(-9, -26, 2.6) + circle(6, -21, 3) + circle(-3, -15, 2) + circle(11, -29, 1.8), wart, 0.7)
    skull = "M-20 -35Q-20 -42 -17 -44Q-17 -53 -9 -52H9Q17 -53 17 -44Q20 -42 20 -35Q19 -26 0 -26Q-19 -26 -20 -35Z"
    beads = "".join(trim(circle(x, -21 - x * x / 28, 2.4), colour) for x,
                    colour in ((-10, RED), (10, RED), (-5, BLUE), (5, BLUE), (0, IVORY)))
    for view in (front, back):
        view.legs((10, -10), mass(ellipse(13, -10, 7, 6.5), skin) + trim("M7 -1L11 -6H16L23 -1L17 -2L15 0L12 -2Z", skin))
        view.pair("arm", (14, -26), limb("M14 -26L24 -20", skin, 4) + trim(circle(25, -20, 3.6), skin))
        view.hold((25, -20), place(staff, 27, -20))
        view.add("body", (0, -10), mass(ellipse(0, -20, 17, 15), skin, flat(ellipse(0, -16, 11, 11), belly) if view is front else warts)
                 + (beads if view is front else ""))
    front.add("head", (0, -28), mass(skull, skin, flat("M-20 -35Q0 -29 20 -35V-20H-20Z", belly)) + stroke("M-15 -35Q0 -28.5 15 -35")
              + mirrored(blush(15, -38) + flat(circle(2, -37.5, 0.9), INK)) + place(hat, 0, -2))
    front.eyes([(-9, -44), (9, -44)], 4.6, mirrored(_sleepy(9, -44, skin)))
    back.add("head", (0, -28), mass(skull, skin, place(warts, 0, -16)) + hat)

    side.add("body", (0, -10), mass(ellipse(-2, -20, 17, 15), skin, flat(ellipse(11, -16, 9, 11), belly) + place(warts, -12, 0))
             + place(beads, 6, 0, (0.7, 1)))
    side.legs((-5, -10), mass(ellipse(-6, -10, 8, 6.5), skin) + trim("M-10 -1L-8 -6H-2L7 -1Z", skin), far=(8, -1))
    side.add("head", (2, -28), mass("M-13 -36Q-13 -50 0 -52Q13 -55 15 -44Q25 -42 24 -35Q22 -26 4 -26Q-12 -26 -13 -36Z", skin,
                                    flat("M0 -36Q12 -31 26 -36V-20H0Z", belly)) + stroke("M1 -36Q12 -31 23 -35.5") + blush(-2, -38)
             + place(hat, 3, -2, turn=-4))
    side.eyes([(8, -44)], 4.6, _sleepy(8, -44, skin))
    side.add("armR", (4, -21), limb("M4 -21L25 -19", skin, 4) + trim(circle(27, -19, 3.6), skin))
    side.hold((27, -19), place(staff, 29, -19, turn=8))
    return monster


def _sleepy(x, y, lid):
    """A wise, half-closed eye."""
    return (eye(x, y, 4.6) + clip(ellipse(x, y, 4.4, 5), flat(rect(x - 6, y - 7, 12, 5.6), lid[1]))
            + stroke(f"M{x - 4.4} {y - 1.4}h8.8", width=1.6))


ALL = [golem, wyvern, boar, turtle, slime, slimelet, wisp, shaman]
