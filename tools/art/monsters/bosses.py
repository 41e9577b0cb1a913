"""The bosses."""

from style import (BARK, GOLD, GREEN, INK, IRON, ORANGE, RED, STEEL, WOOD, circle, ellipse, flat, glow, mirrored, place, polygon, puff,
                   rect, shine)

from .anatomy import IVORY, MOUTH, Monster, eye, limb, mass, stroke, trim


def _skull(x, y, scale, socket=INK):
    return place(trim("M-8 0Q-9 -10 0 -10Q9 -10 8 0L5 3V7H-5V3Z", IVORY) + mirrored(flat(ellipse(3.4, -2, 2.3, 2.6), socket))
                 + stroke("M-1.7 4V7M1.7 4V7", width=1.2), x, y, scale)


def ogre():
    skin, belly, fur = ("#ffa070", "#cf4f45"), "#ffd0a0", ("#8f6a5a", "#54383a")
    monster = front, back, side = Monster("giant", 42, -48)
    axe = (limb("M0 14V-50", WOOD, 4) + mass("M2 -46Q12 -46 18 -55Q30 -38 18 -19Q12 -30 2 -30Z", STEEL,
                                             stroke("M17 -50Q24 -38 17 -25", "#fff", 2.4))
           + trim(rect(-5, -48, 10, 20, 2), IRON))
    horn = mass("M13 -98Q26 -97 27 -115Q39 -100 29 -91Q24 -87 16 -87Z", IVORY)
    helmet = (mass("M-19 -86Q-19 -105 0 -105Q19 -105 19 -86Z", IRON) + trim("M-4 -103L0 -113L4 -103Z", GOLD)
              + trim(rect(-21, -91, 42, 7, 3), GOLD)
              + "".join(flat(circle(x, -87.5, 1.3), BARK[1]) for x in (-14, -5, 5, 14)))
    belt = (flat("M-40 -33Q0 -25 40 -33V0H-40Z", fur[0]) + stroke("M-40 -32Q0 -24 40 -32", INK, 11)
            + stroke("M-40 -32Q0 -24 40 -32", BARK[0], 7))
    trunk = "M-25 -76Q0 -86 25 -76Q38 -50 29 -26Q26 -15 0 -15Q-26 -15 -29 -26Q-38 -50 -25 -76Z"
    arm = (limb("M29 -68Q41 -58 41 -42", skin, 13) + trim(rect(32, -48, 18, 8, 2), IRON) + mass(circle(41, -33, 9.5), skin)
           + trim("M33 -79L43 -87L42 -73Z", IVORY) + mass("M20 -72Q26 -84 38 -78Q47 -72 45 -61Q30 -60 20 -72Z", IRON))
    cape = "M-24 -78Q0 -86 24 -78L30 -30L20 -35L12 -25L2 -33L-8 -24L-17 -34L-30 -29Z"
    back.add("head", (0, -72), mirrored(horn) + mass(ellipse(0, -80, 19, 14), skin) + helmet)
    for view in (front, back):
        view.legs((15, -20), mass("M6 -22H24V-11Q31 -8 30 -1H6Z", BARK) + trim(puff(15, -15, 10, 3, 8), IVORY))
        marks = flat(ellipse(0, -46, 20, 18), belly) + stroke("M-2 -40Q0 -37 2 -40") if view is front else ""
        dress = (trim("M-10 -25H10L8 -9L0 -13L-8 -9Z", RED) + _skull(0, -27, 0.95) if view is front
                 else mass(cape, ("#a03a6b", "#5f2350")) + _skull(0, -52, 1.3) + mass(puff(0, -76, 24, 6, 11), fur))
        view.add("body", (0, -20), mass(trunk, skin, marks + belt) + dress)
        view.pair("arm", (29, -70), arm)
        view.hold((41, -33), place(axe, 44, -33, turn=14))
    front.add("head", (0, -68), mirrored(horn) + mass("M-17 -88H17L22 -70Q20 -57 0 -57Q-20 -57 -22 -70Z", skin)
              + trim("M-13 -68Q0 -72 13 -68Q11 -62 0 -63Q-11 -62 -13 -68Z", MOUTH) + mirrored(trim("M7 -63L12 -75L15 -64Z", IVORY))
              + trim(ellipse(0, -74, 5, 3.4), (skin[0], skin[1])) + helmet)
    front.eyes([(-9, -79), (9, -79)], 4, mirrored(eye(9, -79.5, 4, -0.8, "#fff3b0") + stroke("M3 -81L14 -85", width=3)))

    side.legs((-6, -20), mass("M-15 -22H3V-11Q13 -9 12 -1H-15Z", BARK) + trim(puff(-6, -15, 10, 3, 8), IVORY), far=(12, -1))
    side.add("tail", (-14, -76), mass("M-10 -80Q-34 -72 -42 -32L-33 -36L-28 -27L-16 -36Z", ("#a03a6b", "#5f2350")))
    side.add("body", (0, -20), mass("M-20 -74Q-2 -88 16 -74Q36 -52 26 -27Q22 -15 -2 -15Q-24 -15 -26 -28Q-30 -52 -20 -74Z", skin,
                                    flat(ellipse(23, -46, 14, 18), belly) + belt) + _skull(24, -29, (0.6, 0.95)))
    side.add("head", (8, -68), place(horn, 6, 0) + mass("M-6 -88H26L33 -70Q32 -57 13 -58Q-10 -58 -6 -88Z", skin)
             + trim("M15 -68Q24 -70 32 -69Q28 -61 15 -68Z", MOUTH) + trim("M21 -64L26 -76L28.5 -65Z", IVORY)
             + trim(ellipse(31, -77, 4.6, 3.6), skin)
             + place(helmet, 10, 0, (0.92, 1)) + place(horn, 18, 0, flip=True))
    side.eyes([(19, -79)], 4, eye(19, -79.5, 4, 1.2, "#fff3b0") + stroke("M13 -85L25 -81.5", width=3))
    side.pair("arm", (-8, -64), place(arm, 28, 5, flip=True), far=(20, -2))
    side.hold((-13, -28), place(axe, -11, -28, turn=66))
    return monster


def warlock():
    robe, mantle, skin, witchfire = ("#8259c9", "#3d2a78"), ("#5fae7a", "#2a6257"), ("#c5dba0", "#7fa568"), "#b6ff5c"
    monster = front, back, side = Monster("giant", 34, -44)
    staff = (limb("M0 42Q-3 20 1 0Q4 -18 0 -36", BARK, 3.4) + glow(0, -52, 22, witchfire, 0.6)
             + trim("M-9 -46Q-13 -56 -6 -64Q-5 -59 -2 -59Q-2 -67 4 -71Q4 -62 9 -58Q13 -52 9 -46Z", (witchfire, GREEN[1]))
             + _skull(0, -43, 1.15))
    gown = "M-16 -68H16Q24 -40 31 -7L22 -11L16 -4L8 -10L0 -3L-8 -10L-16 -4L-22 -11L-31 -7Q-24 -40 -16 -68Z"
    shawl = mass("M-18 -70H18L27 -53L18 -55L14 -46L7 -53L0 -43L-7 -53L-14 -46L-18 -55L-27 -53Z", mantle)
    hood = "M-22 -72Q-22 -94 -6 -104Q8 -114 25 -103Q13 -103 13 -96Q23 -86 22 -72Q18 -60 0 -59Q-18 -60 -22 -72Z"
    patch = place(trim(rect(-5, -5, 10, 10, 1), mantle) + stroke("M-7 -2H-3M-7 2H-3M3 0H7", IVORY[0], 1.2), -15, -22, turn=12)
    cord = stroke("M-24 -37Q0 -30 24 -37", INK, 6) + stroke("M-24 -37Q0 -30 24 -37", GOLD[1], 3)
    flask = trim(rect(8, -33, 4, 6), IVORY) + trim(circle(10, -23, 5.4), (witchfire, GREEN[1])) + shine(8, -25, 1.8, 1)

    def glare(x, flip=False):
        return glow(x, -76, 9, witchfire, 0.55) + place(flat("M-4 0L5 -4Q6 4 0 4Q-3 4 -4 0Z", "#eaffb0"), x, -77, flip=flip)

    for view in (front, back):
        view.legs((9, -12), trim("M3 -1V-12H13V-7Q19 -6 22 -10Q23 -1 14 -1Z", BARK))
        view.pair("arm", (17, -60), trim(circle(36, -45, 5), skin) + mass("M15 -65Q28 -61 35 -52L29 -33Q20 -42 14 -52Z", robe))
        view.hold((36, -45), place(staff, 39, -45))
        view.add("body", (0, -12), mass(gown, robe, patch + cord) + shawl + (flask if view is front else ""))
    front.add("head", (0, -64), mass(hood, robe) + trim("M-15 -73Q-13 -89 0 -91Q13 -89 15 -73Q12 -64 0 -64Q-12 -64 -15 -73Z", "#1c1430")
              + trim("M-8 -66Q-7 -54 0 -47Q1 -53 4 -53Q8 -59 8 -66Q0 -70 -8 -66Z", ("#f0f5e6", "#b5c4b0"))
              + trim("M-2.4 -75Q-6 -64 0 -63Q6 -64 2.4 -75Z", skin))
    front.eyes([(-7, -77), (7, -77)], 4, glare(7) + glare(-7, True), cross=witchfire)
    back.add("head", (0, -64), place(mass(hood, robe, stroke("M2 -100Q-3 -80 0 -60", robe[1])
                                          + stroke("M-4 -86H2M-4 -78H2M-4 -70H2", IVORY[1], 1.4)), flip=True))

    side.legs((0, -12), trim("M-5 -1V-12H5V-7Q12 -6 15 -10Q16 -1 7 -1Z", BARK))
    side.add("body", (0, -12), mass("M-14 -68H14Q18 -40 21 -7L13 -10L6 -4L-2 -10L-11 -3L-18 -9L-35 -5Q-24 -36 -14 -68Z", robe, patch + cord)
             + place(shawl, -1, 0, (0.82, 1)))
    side.add("head", (2, -64), place(mass(hood, robe), 4, 0, flip=True)
             + trim("M8 -74Q10 -89 20 -89Q27 -82 26 -72Q23 -63 16 -63Q9 -65 8 -74Z", "#1c1430")
             + trim("M13 -66Q14 -54 22 -48Q27 -58 25 -67Z", ("#f0f5e6", "#b5c4b0")) + trim("M22 -76Q34 -74 35 -65Q28 -69 22 -68Z", skin))
    side.eyes([(17, -77)], 4, glare(17, True), cross=witchfire)
    side.add("armR", (0, -56), trim(circle(33, -44, 5), skin) + mass("M-3 -59Q14 -55 30 -50L25 -31Q6 -38 -5 -50Z", robe))
    side.hold((33, -44), place(staff, 37, -44, turn=6))
    return monster


def treant():
    bark, groove, ember, rot = ("#c29a6e", "#74523f"), "#46302f", "#ffc93c", ("#b5bd52", "#6d8438")
    monster = front, back, side = Monster("giant", 40, -50)

    def leaf(x, y, turn):
        return place(trim("M0 0Q-6 -6 0 -13Q6 -6 0 0Z", ORANGE), x, y, turn=turn)

    def toadstool(x, y, scale=1, turn=0):
        return place(trim(rect(-2, -6, 4, 7, 1), IVORY) + trim("M-8 -5Q-7 -14 0 -14Q7 -14 8 -5Z", RED)
                     + flat(circle(-3, -9, 1.5) + circle(3, -10, 1.2), "#fff"), x, y, scale, turn)

    def glare(x, flip=False):
        return glow(x, -65, 10, ember, 0.6) + place(flat("M-4 -1L5 -4Q6 4 0 4Q-4 4 -4 -1Z", "#fff0a0"), x, -65, flip=flip)

    def socket(x, flip=False):
        return place(trim("M-8 -3L8 -10Q11 7 0 8Q-8 7 -8 -3Z", "#24161f"), x, -65, flip=flip)

    crown = (leaf(-34, -112, -40) + leaf(31, -113, 30) + leaf(-1, -112, -30)
             + limb("M-13 -86Q-17 -102 -33 -111M-21 -103L-18 -117M13 -86Q20 -98 30 -112M22 -101L37 -99"
                    "M0 -86Q5 -102 -1 -112M3 -104L11 -116", bark, 4.4)
             + trim("M26 -99Q26 -87 29 -83Q32 -90 34 -98Z", rot))
    trunk = "M-24 -94L-15 -88L-8 -96L0 -88L9 -95L15 -88L24 -93Q20 -60 25 -36Q30 -18 20 -15Q0 -10 -20 -15Q-30 -18 -25 -36Q-20 -60 -24 -94Z"
    grain = (stroke("M-16 -84Q-14 -78 -16 -74M-19 -50Q-17 -36 -21 -24M18 -50Q16 -38 20 -26M-7 -29V-16M7 -27Q5 -20 8 -14M3 -85V-77", groove)
             + flat(puff(-14, -90, 15, 8, 7), rot) + flat(puff(16, -16, 13, 7, 7), rot))
    arm = leaf(40, -58, 55) + limb("M22 -62Q40 -60 42 -38", bark, 8) + limb("M42 -38L34 -27M42 -38L43 -22M42 -38L52 -29", bark, 3.6)
    root = mass("M5 -22H21Q21 -10 33 -2Q26 1 20 -4Q17 2 12 -3Q7 1 1 -1Q6 -10 5 -22Z", bark)
    maw = trim(polygon([(-14, -48), (-8, -45), (-5, -50), (0, -45), (5, -50), (8, -45), (14, -48), (11, -35), (6, -38), (2, -33),
                        (-4, -38), (-10, -34)]),
               ("#24161f", "#7a2f1f"))
    for view in (front, back):
        view.legs((13, -20), root)
        view.add("head", (0, -86), place(crown, flip=view is back))
        view.pair("arm", (22, -62), arm)
    front.add("body", (0, -18), toadstool(23, -74, 1, 50) + mass(trunk, bark, grain) + socket(11) + socket(-11, True) + maw
              + trim("M-3 -61L-4 -54L5 -52L3 -61", bark) + toadstool(-21, -22, 0.8, -25))
    front.eyes([(-11, -65), (11, -65)], 4.4, glare(11) + glare(-11, True), "body", ember)
    back.add("body", (0, -18), toadstool(-23, -74, 1, -50) + mass(trunk, bark, grain + stroke("M-10 -72V-58M12 -76Q10 -66 12 -60", groove))
             + mass(ellipse(0, -50, 9, 12), bark) + trim(ellipse(0, -50, 5.5, 8), "#24161f")
             + mirrored(flat(circle(2.2, -50, 1.5), ember)) + toadstool(12, -26, 0.9, 15))

    side.legs((-5, -20), place(root, -18, 0), far=(10, -1))
    side.add("head", (0, -86), place(crown, scale=(0.85, 1)))
    side.add("body", (0, -18), toadstool(-20, -72, 1, -50) + limb("M20 -58L33 -56", bark, 5) + leaf(31, -58, 20)
             + place(mass(trunk, bark, grain + place(maw, 17, 0)), scale=(0.92, 1)) + socket(10, True))
    side.eyes([(10, -65)], 4.4, glare(10, True), "body", ember)
    side.pair("arm", (-9, -58), limb("M-9 -58Q-14 -44 -4 -34", bark, 8) + limb("M-4 -34L-7 -22M-4 -34L3 -22M-4 -34L9 -31", bark, 3.6),
              far=(24, -2))
    return monster


ALL = [ogre, warlock, treant]
