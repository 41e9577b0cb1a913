"""The monsters that the waves are made of."""

from style import BARK, INK, ORANGE, PINK, STEEL, WHITE, WOOD, circle, ellipse, flat, mirrored, place, rect, shine

from .anatomy import IVORY, MOUTH, TONGUE, Monster, blush, eye, limb, mass, stroke, trim


def goblin():
    skin, dark = ("#b4ee55", "#56b336"), "#3f8f2f"
    monster = front, back, side = Monster("walker", 20, -24)
    tunic = mass("M-9 -32H9L13 -12L7 -14L3 -10L-2 -14L-7 -10L-13 -12Z", WOOD, flat(rect(-14, -21, 28, 4), "#4d2c22"))
    ear = mass("M12 -51Q24 -50 34 -57Q32 -39 14 -38Z", skin, flat("M17 -46Q24 -46 29 -50Q26 -42 17 -42Z", "#f7a08c"))
    tuft = trim("M-6 -55Q-8 -62 -3 -65Q-2 -61 0 -60Q2 -65 8 -64Q5 -60 6 -55Z", ORANGE)
    dagger = place(trim("M-2.5 -4L-3 -13L0 -19L3 -13L2.5 -4Z", STEEL) + trim(rect(-5, -5, 10, 3, 1), BARK), 17, -19, turn=32)
    skull = ellipse(0, -43, 17, 14.5)
    for view in (front, back):
        view.legs((6, -13), limb("M6 -13V-5", skin, 4.5) + trim("M2 -1Q1 -8 7 -8Q13 -7 14 -1Z", BARK))
        view.pair("arm", (9, -28), limb("M9 -28L16 -20", skin, 4.5) + trim(circle(17, -19, 3.8), skin))
        view.hold((17, -19), dagger)
        view.add("body", (0, -13), tunic + (trim(rect(-3, -22, 6, 6, 1), "#ffd95a") if view is front else ""))
        view.pair("ear", (13, -44), ear if view is front else mass("M12 -51Q24 -50 34 -57Q32 -39 14 -38Z", skin), "head")
    front.add("head", (0, -31), tuft + mass(skull, skin) + trim("M-8 -37Q0 -35 8 -38Q6 -31 0 -31Q-6 -31 -8 -37Z", MOUTH)
              + flat("M2 -36L6 -37L4.5 -33Z", "#fff") + flat(ellipse(0, -40, 2.6, 1.8), dark))
    front.eyes([(-7, -46), (7, -46)], 5, eye(-7, -46, 5, 1) + eye(7, -46, 5, -1) + mirrored(stroke("M3 -51L11 -54", width=2.4)))
    back.add("head", (0, -31), tuft + mass(skull, skin, flat(circle(-6, -47, 2) + circle(5, -42, 2.6) + circle(7, -49, 1.4), dark, 0.5)))

    side.legs((-2, -13), limb("M-2 -13V-5", skin, 4.5) + trim("M-6 -1Q-7 -8 -1 -8Q6 -7 8 -1Z", BARK))
    side.add("body", (0, -13), place(tunic, scale=(0.85, 1)))
    side.add("head", (0, -31), tuft + mass(ellipse(2, -43, 16, 14.5), skin) + trim("M15 -46Q25 -45 26 -39Q21 -37 15 -39", skin)
             + trim("M4 -37Q9 -35 15 -36Q11 -29 4 -37Z", MOUTH) + flat("M9 -35.5L13 -35.5L11 -32Z", "#fff"))
    side.eyes([(9, -46)], 5, eye(9, -46, 5, 1.6) + stroke("M4 -54L14 -51", width=2.4))
    side.add("earR", (-5, -44), place(ear, 8, 0, flip=True), "head")
    side.pair("arm", (-1, -27), limb("M-1 -27L4 -19", skin, 4.5) + trim(circle(5, -18, 3.8), skin), far=(3, -1))
    side.hold((5, -18), place(place(dagger, -17, 19), 5, -18, turn=42))
    return monster


def wolf():
    fur, pale = ("#b7c0d6", "#6d7698"), "#f4f6ff"
    monster = front, back, side = Monster("beast", 25, -22, best="side")

    def leg(x):
        return limb(f"M{x} -18V-5", fur, 5.5) + trim(ellipse(x + 1, -3.5, 5, 3.2), WHITE)

    ear_shape = "M4 -42L14 -56Q19 -46 15 -36Z"
    cheeks = "M0 -46Q13 -46 15 -36L21 -29L15 -28L17 -23Q8 -17 0 -17Q-8 -17 -17 -23L-15 -28L-21 -29L-15 -36Q-13 -46 0 -46Z"
    brush = mass("M0 -22Q-13 -32 -6 -44Q-2 -50 5 -53Q4 -46 8 -40Q12 -28 0 -22Z", fur,
                 flat("M-12 -42L-4 -39L0 -43L4 -38L12 -42V-60H-12Z", pale))
    front.add("tail", (6, -26), place(place(brush, 0, 22), 6, -26, turn=42))
    front.legs((10, -18), place(leg(10), 0, -3), "hind")
    front.add("body", (0, -20), mass(ellipse(0, -22, 14, 13), fur))
    front.legs((6, -18), leg(6))
    front.pair("ear", (10, -41), mass(ear_shape, fur, flat("M9 -42L13.5 -50L14 -40Z", "#f3a4b4")), "head")
    front.add("head", (0, -24), mass(cheeks, fur, flat("M-22 -28Q-8 -31 0 -36Q8 -31 22 -28V-10H-22Z", pale))
              + trim("M-3 -22V-17Q0 -13 3 -17V-22Z", TONGUE) + stroke("M-7 -24Q-3 -20 0 -24Q3 -20 7 -24")
              + trim(ellipse(0, -28, 3.2, 2), INK))
    front.eyes([(-7, -35), (7, -35)], 4, mirrored(eye(7, -35, 3.8, -0.6, "#ffe066") + stroke("M2.5 -38L11 -41", width=2.4)))
    back.pair("ear", (10, -41), mass(ear_shape, fur), "head")
    back.add("head", (0, -24), mass(cheeks, fur))
    back.legs((6, -18), place(leg(5), 0, -4))
    back.legs((9, -18), leg(9), "hind")
    back.add("body", (0, -20), mass(ellipse(0, -22, 14, 13), fur, flat("M-6 -36L0 -24L6 -36Z", fur[1])))
    back.add("tail", (0, -18), place(brush, 0, 6, 0.9))

    side.add("tail", (-20, -27), place(place(brush, 0, 22), -18, -25, turn=-52))
    side.legs((-16, -18), leg(-16), "hind", (5, -2))
    side.legs((6, -18), leg(6), far=(5, -2))
    side.add("body", (-4, -22), mass("M-23 -24Q-23 -34 -10 -33L-7 -37L-3 -34L1 -39L14 -32Q18 -15 4 -14Q-6 -17 -14 -15Q-23 -15 -23 -24Z",
                                     fur,
                                     flat(ellipse(10, -18, 10, 9), pale)))
    side.pair("ear", (13, -43), mass("M7 -41L9 -57Q18 -52 20 -43Z", fur, flat("M11 -44L11.5 -51L16 -44Z", "#f3a4b4")), "head", (8, 0))
    side.add("head", (11, -29), trim("M25 -28Q24 -19 29 -19Q33 -20 31 -28Z", TONGUE)
             + mass("M5 -38Q8 -47 18 -46Q26 -45 28 -39L39 -36Q40 -28 32 -27L16 -23L6 -22L8 -27L1 -29Z", fur,
                    flat("M0 -30Q18 -34 42 -33V-18H0Z", pale))
             + trim("M29 -29L31 -25L33 -29", "#fff") + stroke("M20 -32Q24 -28 36 -30") + trim(ellipse(39, -36, 3, 2.4), INK))
    side.eyes([(21, -38)], 4, eye(21, -38, 3.8, 1.2, "#ffe066") + stroke("M16 -44L26 -41", width=2.4))
    return monster


def beetle():
    plate, chitin, brass = ("#8fb4e8", "#3a4f96"), ("#6a5f8c", "#3b3358"), ("#ffe08a", "#e0922b")
    monster = front, back, side = Monster("beast", 28, -20, best="side")

    def rivets(*spots):
        return "".join(flat(circle(x, y, 2.3), INK, 0.6) + flat(circle(x - 0.3, y - 0.4, 1.7), "#e8f0ff") for x, y in spots)

    dome = "M-23 -16Q-25 -45 0 -45Q25 -45 23 -16Q0 -5 -23 -16Z"
    rim = stroke("M-25 -18Q0 -7 25 -18", INK, 8) + stroke("M-25 -17Q0 -6 25 -17", brass[0], 6)
    shell = mass(dome, plate, stroke("M0 -46V-10") + rivets((-8, -36), (8, -36), (-15, -25), (15, -25)) + rim) + shine(-14, -36, 4, 2, -45)
    horn = mass("M-4 -24Q-2 -36 -4 -42Q-12 -46 -10 -56Q-5 -50 0 -49Q5 -50 10 -56Q12 -46 4 -42Q2 -36 4 -24Q0 -21 -4 -24Z", brass)
    back.add("head", (0, -30), place(horn, 0, -4))
    for view in (front, back):
        view.legs((18, -26), limb("M18 -26L28 -27L31 -18", chitin, 3), "hind")
        view.legs((18, -18), limb("M18 -18L27 -17L29 -8", chitin, 3), "mid")
        view.legs((12, -13), limb("M12 -13L19 -10L19 -2", chitin, 3))
        view.add("body", (0, -16), shell)
    front.add("head", (0, -16), mirrored(trim("M4 -7Q4 -1 1 1Q9 0 10 -8Z", IVORY)) + mass(ellipse(0, -16, 14, 11), chitin) + horn
              + stroke("M-2.5 -9.5Q0 -8 2.5 -9.5", "#d9cdf5", 1.5))
    front.eyes([(-7, -16), (7, -16)], 4.4, eye(-7, -16, 4.4, 0.8) + eye(7, -16, 4.4, -0.8), cross="#fff")

    for name, x, bend in (("hind", -19, -4), ("mid", -6, -2), ("leg", 7, 4)):
        side.legs((x, -14), limb(f"M{x} -14l{bend} 6l{-bend / 2} 6h3", chitin, 3), name, (5, -2))
    side.add("head", (14, -19), mass("M20 -25Q30 -29 29 -40L23 -48Q30 -48 33 -44Q36 -49 36 -55Q44 -44 39 -32Q37 -22 29 -16Z", brass)
             + trim("M27 -14Q34 -14 36 -10Q30 -6 24 -10Z", IVORY) + mass(ellipse(19, -19, 12, 10.5), chitin))
    side.eyes([(23, -20)], 4.4, eye(23, -20, 4.4, 1.3), cross="#fff")
    side.add("body", (-6, -16), mass("M-30 -13Q-32 -44 -6 -44Q16 -44 15 -13Q-8 -8 -30 -13Z", plate,
                                     stroke("M0 -45Q6 -30 3 -10") + rivets((-21, -24), (-12, -23), (-3, -23), (9, -25))
                                     + stroke("M-32 -15Q-8 -10 17 -15", INK, 8) + stroke("M-32 -14Q-8 -9 17 -14", brass[0], 6))
             + shine(-17, -35, 6, 2.4))
    return monster


def bat():
    fur, web = ("#b889f5", "#6f42cc"), ("#f08ad8", "#9a3fb5")
    monster = front, back, side = Monster("flyer", 16, -50)
    wing = (mass("M10 -55Q20 -69 30 -68Q42 -61 44 -46Q37 -52 33 -43Q27 -50 22 -41Q17 -47 10 -44Z", web,
                 stroke("M29 -67L33 -43M29 -67L22 -41", "#5b2a8f", 1.6)) + limb("M11 -55Q20 -68 30 -68", fur, 2))
    ear_shape = "M2 -62Q5 -74 15 -79Q19 -67 13 -57Z"
    ear = mass(ear_shape, fur, flat("M7 -62Q9 -70 13.5 -73Q15 -66 12 -60Z", PINK[0]))
    ball = "M-15 -51Q-15 -65 0 -65Q15 -65 15 -51Q15 -38 4 -36L0 -33L-4 -36Q-15 -38 -15 -51Z"
    for view in (front, back):
        view.pair("leg", (5, -38), limb("M5 -38L6 -32", web, 2))
        view.pair("ear", (8, -61), ear if view is front else mass(ear_shape, fur))
    front.pair("wing", (11, -51), wing)
    front.add("body", (0, -50), mass(ball, fur, flat(ellipse(0, -38, 9, 7), "#e6d0ff"))
              + mirrored(trim("M2 -45L4 -40L6 -46", "#fff") + blush(11, -47))
              + stroke("M-7 -46.5Q0 -43 7 -46.5") + flat(ellipse(0, -48.5, 2, 1.4), "#ff9ccb"))
    front.eyes([(-6, -54), (6, -54)], 4.6, mirrored(eye(6, -54, 4.6, -0.8, "#fff3b0")), "body")
    back.add("body", (0, -50), mass(ball, fur, stroke("M-4 -58L0 -55L4 -58", fur[1])))
    back.pair("wing", (11, -51), wing)

    side.pair("leg", (-5, -39), limb("M-5 -39L-9 -33", web, 2), far=(6, 1))
    side.pair("ear", (2, -61), place(ear, 10, 0, flip=True), far=(8, 0))
    side.add("body", (0, -50), mass(ellipse(0, -50, 16, 14), fur, flat(ellipse(6, -38, 10, 7), "#e6d0ff"))
             + trim("M9 -45L11 -40L13 -46", "#fff")
             + stroke("M6 -46Q10 -44 15 -46") + trim(ellipse(16, -51, 2.6, 2.2), PINK) + blush(2, -47))
    side.eyes([(8, -54)], 4.6, eye(8, -54, 4.6, 1.4, "#fff3b0"), "body")
    side.pair("wing", (-6, -51), place(place(wing, -10, 50), -6, -51, turn=34, flip=True), far=(6, -3))
    return monster


def troll():
    # A mossy green hide, so that the troll never passes for the grey stone golem of the same build.
    skin, belly, hair, nose = ("#8fd3a6", "#3d8a6a"), "#e4f3c9", ("#ff9d5c", "#d8502e"), ("#b5e5c2", "#4f9c78")
    monster = front, back, side = Monster("giant", 30, -36)
    club = place(mass("M-2.5 6L-3 -10Q-10 -26 -7 -34Q0 -41 7 -34Q10 -26 3 -10L2.5 6Z", WOOD, stroke("M-2 -30V-22M3 -25V-18", BARK[1], 1.4))
                 + trim("M7 -30L13 -29L7.5 -25Z", STEEL), turn=24)
    mane = trim("M-11 -71L-13 -81L-6 -78L-2 -88L3 -79L11 -84L11 -71Z", hair)
    pelt = flat("M-30 -24Q0 -17 30 -24V0H-30Z", "#8a5a36") + stroke("M-30 -24Q0 -17 30 -24")
    trunk = "M-18 -60Q0 -70 18 -60Q27 -40 21 -20Q18 -12 0 -12Q-18 -12 -21 -20Q-27 -40 -18 -60Z"
    head = mirrored(trim("M12 -68L23 -69Q22 -59 13 -59Z", skin)) + mane
    back.add("head", (0, -56), head + mass(ellipse(0, -63, 14, 13), skin))
    for view in (front, back):
        view.legs((11, -16), mass("M5 -18H17V-8Q23 -6 22 -1H5Z", skin))
        marks = (flat(ellipse(0, -33, 14, 14), belly) + stroke("M-1.5 -28Q0 -26 1.5 -28", width=1.5) if view is front
                 else flat(circle(-8, -49, 3.4) + circle(6, -43, 4) + circle(-5, -35, 2.4) + circle(10, -54, 2), skin[1], 0.7))
        view.add("body", (0, -16), mass(trunk, skin, marks + pelt) + trim("M-7 -20H7L6 -9L2 -12L-1 -8L-6 -11Z", WOOD))
        view.pair("arm", (19, -55), limb("M20 -54Q30 -46 30 -30", skin, 9) + mass(circle(30, -25, 7.5), skin))
        view.hold((30, -25), place(club, 32, -25))
    front.add("head", (0, -54), head + mass("M-13 -68Q0 -81 13 -68L16 -55Q14 -46 0 -46Q-14 -46 -16 -55Z", skin)
              + stroke("M-10 -53Q0 -50 10 -53")
              + mirrored(trim("M6 -52L10 -60L11.5 -53Z", IVORY)) + trim("M-2.5 -65Q-8 -55 0 -55Q8 -55 2.5 -65", nose))
    front.eyes([(-7, -66), (7, -66)], 3.4, mirrored(eye(6.5, -66, 3.2, -0.5)) + stroke("M-11 -70Q0 -68 11 -70", width=3))

    side.legs((-5, -16), mass("M-11 -18H1V-8Q9 -7 8 -1H-11Z", skin), far=(9, -1))
    side.add("body", (0, -16), mass("M-16 -58Q-4 -73 12 -62Q24 -40 18 -20Q14 -12 -2 -12Q-18 -12 -20 -22Q-25 -42 -16 -58Z", skin,
                                    flat(ellipse(16, -34, 10, 14), belly) + pelt))
    side.add("head", (8, -56), place(mane, 9, 0) + mass("M0 -68Q11 -80 23 -68L27 -54Q25 -46 13 -47Q-2 -48 0 -68Z", skin)
             + trim("M5 -67L-6 -70Q-5 -59 5 -59", skin) + stroke("M14 -54Q19 -51 26 -53") + trim("M18 -52L21 -60L23.5 -52Z", IVORY)
             + trim("M22 -67Q35 -63 33 -57Q29 -54 24 -59", nose))
    side.eyes([(17, -66)], 3.4, eye(17, -66, 3.2, 1) + stroke("M12 -71L22 -69", width=3))
    side.pair("arm", (-6, -52), limb("M-6 -52Q-10 -40 -3 -29", skin, 9) + mass(circle(-1, -25, 7.5), skin), far=(14, -1))
    side.hold((-1, -25), place(club, 1, -25, turn=48))
    return monster


ALL = [goblin, wolf, beetle, bat, troll]
