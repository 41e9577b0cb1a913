"""The towers that are built of stone, timber and iron. Each takes its look, 1 (modest) to 3 (grand)."""

import gear
from joinery import *


def fire(look):
    top = (-30, -37, -40)[look - 1]
    stone = (STONE, ("#f2c9a0", "#c08560"), ("#7d6a88", "#463a58"))[look - 1]
    size = (0.56, 0.62, 0.66)[look - 1]
    blaze = place(gear.flame(), 0, top - 5 - 38 * size, size)
    art = plinth(look)
    if look == 3:
        brazier = place(gear.flame(), 0, -41, 0.26) + masonry(-2, -26, 9, 8, stone) + band(-24, 10, 7, GOLD)
        art += mirrored(place(brazier, -32, 0))
    art += masonry(0, top, 26, 20, stone)
    if look > 1:
        art += band(1, 27, 6, metal(look), INK)
    art += window(0, 6 if look == 1 else 1, 17, 22, ("#ee3f2c", "#ffe066")) + line(f"M-3 {-13 - look}v17M3 {-13 - look}v17", INK, 1.8)
    art += battlement(top, 27 + look, RED, blaze)
    if look == 2:
        art += mirrored(banner(-19, top + 8, 10, 20, RED))
    if look == 3:
        art += band(top + 3, 28, 5, GOLD) + jewel(0, top + 8, 5, ORANGE)
    return art + (tuft(-26, 8) + rock(27, 7, 6) if look == 1 else "")


def archer(look):
    deck = (-32, -36, -38)[look - 1]
    art = plinth(look)
    if look == 1:
        art += pole("M-18-4L14-30M18-4L-14-30", BARK, 3) + mirrored(pole("M-22 5L-16-32", PLANK, 6))
        art += pole("M-5 9L-4-26M6 9L5-26M-5 2H6M-5-6H6M-5-14H6", PLANK, 2, width=1.8) + tuft(28, 8)
    else:
        art += masonry(0, -14, 24, 21, STONE if look == 2 else MARBLE) + door(0, 7, 13, 15)
        art += mirrored(pole(f"M-17-20L-25 {deck}", WOOD, 3.5)) + staves(-15, deck, 18, 16, PLANK)
    eaves = deck - 32
    hood = (piece("M-11 0C-13-14-6-22 2-25C10-18 13-10 11 0Z", GREEN) + detail(ellipse(0, -9, 7, 6.5), "#ffd2a8")
            + mirrored(flat(ellipse(-2.8, -9.5, 1.2, 1.8), INK)))
    art += inked(rect(-19, eaves, 38, 26), "#4a2c2a", FINE) + place(hood, 0, deck - 5) + mirrored(pole(f"M-21 {deck}V{eaves}", PLANK, 3.5))
    art += (band(deck + 2, 27, 13, WOOD)
            + line("".join("M{:.1f} {:.1f}v-12".format(*on_hoop(deck + 2, 27, a)) for a in (-50, -25, 0, 25, 50)), "#5a3622", 1.4))
    art += cone_roof(eaves - 3, 30 + 2 * look, (27, 26, 24)[look - 1], GREEN if look < 3 else PINE)
    bow = (line("M0-15V15", "#fff", 1.2) + pole("M0-15Q16 0 0 15", GOLD if look == 3 else PLANK, 2.6)
           + pole("M-6 0H13", PAPER, 1.4, width=1.5) + detail("M11-4L19 0L11 4Z", STEEL))
    art += place(bow, 25, deck - 14, turn=-12)
    if look > 1:
        art += band(deck + 4, 28, 5, metal(look), INK) + detail(circle(0, deck + 3, 7), PAPER) + flat(circle(0, deck + 3, 3.5), RED)
    if look == 2:
        art += pennant(0, eaves - 25, 9, RED)
    if look == 3:
        art += place(bow, -25, deck - 14, turn=12, flip=True) + band(eaves - 1, 36, 4, GOLD) + piece(star(0, -98, 9, 4.5, rounding=1), GOLD)
    return art


def missile(look):
    def rocket(x, y, scale, nose):
        fins = mirrored(piece("M-9-16L-18-3V4L-8-2Z", nose))
        hull = piece("M-9 0C-14-22-12-40 0-54C12-40 14-22 9 0Z", WHITE, detail("M-16-35Q0-30 16-35V-60H-16Z", nose)
                     + flat(rect(-16, -9, 32, 4), nose))
        return place(fins + hull + detail(circle(0, -22, 4.5), BLUE), x, y, scale, 28)

    shell = (("#8fb56a", "#4d7346"), ("#6f8fd0", "#3a4c8c"), IRON)[look - 1]
    rockets = (rocket(0, -36, 1, RED), rocket(-16, -44, 0.92, RED) + rocket(10, -33, 0.92, RED),
               rocket(-28, -40, 0.7, ORANGE) + rocket(-4, -44, 1.18, RED) + rocket(22, -26, 0.72, ORANGE))[look - 1]
    dome = piece(hoop(-14, 30) + "C30-52-30-52-30-14Z", shell, line("M-13-42Q-22-26-17-6M13-42Q22-26 17-6", darker(shell[1]), 1.5))
    hazard = line("".join("M{:.1f} {:.1f}l4-6".format(*on_hoop(-9, 32, a)) for a in range(-66, 60, 22)), INK, 2.6)
    return (plinth(look, 39) + masonry(0, -12, 31, 30, STONE if look < 3 else MARBLE) + rockets + dome
            + shine(-15, -32, 6, 2.5, opacity=0.5)
            + band(-8, 32, 8, GOLD) + hazard + piece(circle(0, -26, 8.5), metal(max(look, 2)))
            + detail(circle(0, -26, 4), RED if look > 1 else IRON))


def ballista(look):
    wood, trim = timber(look), metal(look)
    if look == 1:
        stand = pole("M-22 4L8-38M22 4L-8-38", WOOD, 6) + pole("M-17-6H17", PLANK, 4) + tuft(-29, 8)
    else:
        stand = (masonry(0, -16, 25, 22, STONE if look == 2 else MARBLE) + slab(-15, 26, 5, wood) + pole("M0-22V-44", trim, 10)
                 + wheel(0, -4, 9, trim, RED))
    span = (35, 38, 40)[look - 1]
    limbs = f"M{-span} -2Q{-span + 6} -6 {-span + 10} -12Q0-30 {span - 10} -12Q{span - 6} -6 {span} -2"
    bow = line(f"M{-span} -2L0 17L{span} -2", INK, 3.6) + line(f"M{-span} -2L0 17L{span} -2", PAPER[0], 1.3)
    bow += piece(rect(-7, -26, 14, 54, 4), WOOD) + pole(limbs, wood, 5.5 + look) + mirrored(piece(circle(-span, -2, 4), trim))
    if look > 1:
        bow += mirrored(place(piece(rect(-3, -6.5, 6, 13, 2), trim), -18, -17, turn=-20))
    if look == 3:
        bow = mirrored(place(gear.wing(GOLD), 20, -24, 0.4, -8)) + bow
    bolt = (pole("M0 18V-32", PAPER, 3) + mirrored(detail("M-2 8L-8 13V22L-2 17Z", RED))
            + piece("M0-48L9-28L0-32L-9-28Z", STEEL if look < 3 else ICE, depth=2))
    return plinth(look) + stand + place(bow + bolt, 0, (-44, -50, -53)[look - 1], turn=14)


def thunder(look):
    top = (-52, -58, -60)[look - 1]
    radius = 13 + 2 * look
    centre = top - 5 - radius
    art = (plinth(look, 35) + piece(hoop(0, 24) + "Q12-10 9-26H-9Q-12-10-24 0Z", IRON) + detail(circle(0, -4, 5.5), PAPER)
           + line("M0-4l3-3", RED[1], 1.6))
    if look > 1:
        art += mirrored(pole("M-27-2V-22", COPPER, 4) + detail(ellipse(-27, -12, 7, 2.8), WHITE) + piece(circle(-27, -27, 6), PURPLE))
    art += pole(f"M0-20V{top}", IRON, 9)
    for index, y in enumerate(range(-22, top, -9)):
        art += piece(rect(-20 + index * 2.2, y - 4, 40 - index * 4.4, 9, 4.5), COPPER if look < 3 else GOLD)
    if look > 1:
        reach = radius + 3 + look * 2
        art += mirrored(piece(f"M-3 {top + 2}C{-reach - 10} {top} {-reach - 6} {centre - 10} {-reach + 6} {centre - radius}"
                              f"C{-reach} {centre} {-reach + 4} {top - 8} -3 {top - 6}Z", metal(look), depth=2))
    orb = (piece(circle(0, centre, radius), ("#e2b8ff", "#7d3be8"), glow(0, centre, radius, "#fff", 0.7))
           + place(flat(gear.BOLT, "#fffbc8"), 0, centre, radius / 58))
    sparks = place(gear.bolt(), 33, centre + 12, 0.24, 25) + (place(gear.bolt(), -35, centre + 20, 0.22, -50) if look != 2 else "")
    return art + orb + piece(rect(-10, top - 6, 20, 7, 3), metal(look)) + sparks


def hammer(look):
    wood, trim = timber(look), metal(look)
    post = pole("M-26 0V-52", wood, 9) + pole("M-26-22L-12-2", WOOD, 4)
    cog = polygon([polar(-26, -48, r, a + d) for a in range(0, 360, 45) for r, d in ((11, -14), (15, -9), (15, 9), (11, 14))])
    anvil = piece("M-14-26H30Q38-26 41-28Q38-16 24-14Q20-8 28-2V3H-6V-2Q2-8-2-14Q-14-16-14-26Z", IRON if look < 3 else SLATE,
                  flat(rect(-20, -27, 64, 5), STEEL[0], 0.6), depth=3)
    half = 12 + look * 2
    head = piece(rect(-half, -20, 2 * half, 40, 5), (STONE, STEEL, IRON)[look - 1])
    if look == 1:
        head += pole("M-13-4L13 5M-13 5L13-4", SAND, 2.2, width=1.6)
    else:
        head += "".join(piece(rect(-half - 3, y, 2 * half + 6, 9, 3), IRON if look == 2 else GOLD) for y in (-23, 14))
        head += place(inked(gear.BOLT, GOLD if look == 2 else TEAL, 7), 0, 0, 0.27)
    if look == 3:
        head = piece("M-9-22L0-35L9-22Z", STEEL) + head
    arm = pole("M-10 0H40", wood, 7) + place(head, 44, 0)
    ingot = detail(rect(4, -32, 18, 6, 2), ("#fff3a8", "#ff7a2c"))
    return (plinth(look, 39) + post + place(arm, -26, -48, turn=-27) + piece(cog, trim if look > 1 else WOOD, depth=2)
            + detail(circle(-26, -48, 4.5), COPPER)
            + anvil + ingot + (sparkle(32, -38, 6, "#ffe066") if look > 1 else tuft(-30, 9)))


def windmill(look):
    walls = (PLANK, PAPER, MARBLE)[look - 1]
    body = staves(0, -56, 23, 14, walls) if look == 1 else masonry(0, -58, 25, 15, walls)
    roof = cone_roof(-60, 21, 28, (SAND, RED, BLUE)[look - 1])
    balcony = band(-15, 27, 5, WOOD if look == 2 else GOLD, INK) if look > 1 else tuft(26, 8)
    length = (39, 43, 42)[look - 1]
    cloth = (PAPER, WHITE, ICE)[look - 1]
    stripe = flat(rect(0, -length, 20, 8), (PAPER, RED, BLUE)[look - 1]) + line(f"M0 {-length + 8}h20M0 {-length + 17}h20", "#b9793f", 1.2)
    sail = (piece(polygon([(1, -11), (1, -length), (17, -length + 2), (11, -12)], 2), cloth, stripe, depth=2)
            + pole(f"M0 0V{-length}", WOOD if look < 3 else GOLD, 2.4, width=2))
    angles = range(10, 370, 60) if look == 3 else range(35, 395, 90)
    sails = "".join(place(sail, turn=angle) for angle in angles) + piece(circle(0, 0, 6.5), metal(look))
    return plinth(look, 34) + body + door(0, 7, 13, 17, WOOD if look < 3 else BLUE) + balcony + roof + place(sails, 0, -59, 0.96)


def drum(look):
    radius, skin = (28, 30, 31)[look - 1], (-40, -46, -48)[look - 1]
    shell = (WOOD, RED, PURPLE)[look - 1]
    art = plinth(look, 38)
    if look > 1:
        art += mirrored(pennant(-27, -40, 44 + look * 4, RED if look == 2 else GOLD, flip=True))
    if look == 3:
        art += mirrored(piece("M-26-18C-46-22-48-46-39-62C-38-48-34-42-26-40Z", PAPER))
    art += mirrored(pole("M-24 4L-18-12", BARK, 6))
    lacing = "M" + "L".join("{:.1f} {:.1f}".format(*on_hoop(-14 if i % 2 else skin + 6, radius + 1, a)) for i,
                            a in enumerate(range(-88, 89, 22)))
    body = (hoop(-9, radius - 3)
            + f"Q{radius + 8} {(skin - 9) / 2} {radius} {skin}H{-radius}Q{-radius - 8} {(skin - 9) / 2} {3 - radius} -9Z")
    art += piece(body, shell, line(lacing, INK, 4) + line(lacing, PAPER[0], 2)) + band(-7, radius - 1, 6, SAND if look == 1 else GOLD, INK)
    art += band(skin + 7, radius + 1, 7, SAND if look == 1 else GOLD, INK) + inked(ellipse(0, skin - 1, radius + 1, 12), PAPER, FINE)
    art += place(flat(star(0, 0, 16, 8, 4 + look), shell[1], 0.8), 0, skin - 1, (1.1, 0.45))
    stick = pole("M0 0V-26", PLANK, 3.5) + piece(circle(0, 0, 7.5), RED if look == 1 else WHITE)
    return art + place(stick, -11, skin - 9, turn=-32) + place(stick, 9, skin - 20, turn=42)


def catapult(look):
    wood, trim = timber(look), metal(look)
    load = rock(0, -62, 16 + look, STONE if look < 3 else ("#b5705a", "#6b3a36"))
    if look == 3:
        load = place(gear.flame(), 2, -73, 0.42, 24) + load + line("M-8-62l6 3l3-6M3-58l6-3", "#ffc12e", 2)
    arm = pole("M0 16V-44", wood, 7) + load + piece("M-17-56H17C16-38-16-38-17-56Z", WOOD if look == 1 else trim)
    if look > 1:
        arm += piece(rect(-10, 8, 20, 17, 4), IRON, flat(circle(-4, 14, 1.5) + circle(4, 14, 1.5), STEEL))
    frame = (pole("M-14-10L8-42L28-10", WOOD, 6) + piece(circle(8, -40, 6), trim)
             + piece(rect(-39, -16, 78, 13, 4), wood, line("M-30-10h16M6-9h14", INK, 1.2, 0.4)))
    flag = pennant(27, -14, 44 + look * 5, BLUE) if look > 1 else rock(0, 9, 6)
    wheels = mirrored(wheel(-23, -2, 11 + look, WOOD if look == 1 else trim, STEEL if look < 3 else RED))
    return plinth(look, 39) + flag + place(arm, 8, -32 + (look == 3) * 4, 0.92, -26) + frame + wheels


def meteor(look):
    eaves = (-22, -28, -32)[look - 1]
    sky = (("#6f8fe0", "#35479c"), ("#5a6be0", "#2a2f86"), ("#8a5be8", "#35208a"))[look - 1]
    girth = 7 + look
    scope = (piece(rect(0, -girth + 2, 30, 2 * girth - 4, 2), COPPER) + piece(rect(24, -girth, 20, 2 * girth, 2), GOLD)
             + piece(rect(40, -girth - 2.5, 8, 2 * girth + 5, 3), COPPER) + detail(ellipse(49, 0, 3.5, girth), ICE))
    stars = "".join(sparkle(x, eaves + y, r, "#fff3a8") for x, y, r in ((-18, -8, 5), (-8, -22, 3.5), (-4, -2, 3), (22, -3, 3)))
    art = plinth(look, 39) + masonry(0, eaves, 29, 27, STONE if look == 1 else MARBLE) + door(0, 8, 14, 18, BLUE)
    if look > 1:
        art += mirrored(window(-18, -3, 6, 11))
        art += place(piece("M4-14A14 14 0 1 0 14 5A11 11 0 0 1 4-14Z", GOLD, depth=2), -20, eaves - 44, 0.85)
    art += piece(hoop(eaves, 30) + f"C30 {eaves - 44} -30 {eaves - 44} -30 {eaves}Z", sky,
                 stars + detail(ellipse(9, eaves - 18, 11, 13), WELL))
    art += place(scope, 5, eaves - 14, turn=-52) + band(eaves + 3, 32, 6, COPPER if look == 1 else GOLD, INK)
    if look == 3:
        art += (piece(star(4, -96, 10, 5, rounding=1), GOLD) + piece(circle(-37, -56, 5), TEAL)
                + mirrored(pole("M-33-2V-22", GOLD, 4) + jewel(-33, -26, 5, PURPLE)))
    return art
