"""The towers that are grown, conjured or lived in. Each takes its look, 1 (modest) to 3 (grand)."""

import gear
import symbols
import treasures
from joinery import *

GHOST = ("#d6ffe0", "#35d69a")


def frost(look):
    deep = ("#b5e4ff", "#4a90f0")
    back = ([(-15, -2, 16, 42, -24), (16, -2, 17, 48, 22)],
            [(-20, 0, 15, 38, -38), (21, 0, 15, 36, 40), (-11, -4, 19, 66, -17), (12, -4, 19, 70, 17)],
            [(-20, -2, 17, 44, -34), (20, -2, 17, 44, 34), (-12, -6, 21, 80, -17), (12, -6, 21, 80, 17)])[look - 1]
    art = plinth(look, 38) if look > 1 else ""
    art += "".join(shard(*spike, deep) for spike in back) + shard(0, 0, 22 + look * 3, (72, 92, 105)[look - 1])
    if look == 3:
        art += piece(circle(0, -46, 13), GOLD) + detail(circle(0, -46, 9), BLUE) + place(gear.snowflake(), 0, -46, 0.3)
    drift = "M-34 2C-38-8-26-12-20-8C-14-16-4-12 0-9C8-16 18-12 21-7C30-12 38-4 33 3C22 14-24 14-34 2Z"
    art += (place(piece(drift, ("#ffffff", "#c4e2fb"), depth=4), 0, -2 * (look > 1), 0.92) + shard(-14, 5, 10, 20, -18)
            + shard(16, 6, 9, 15, 22))
    return art + sparkle(-7, -28 - look * 15, 7)


def spore(look):
    cap, width, brim = (RED, ("#ff8a5c", "#d92f5e"), ("#d68bff", "#7a35d6"))[look - 1], (35, 40, 43)[look - 1], (-42, -50, -50)[look - 1]
    spot = PAPER if look < 3 else ("#f0ffb0", "#a8f05a")
    moss = piece(puff(0, 2, 30, 7, 10), GREEN, depth=3)
    stem = piece(f"M-19 3C-22-14-12-26-12 {brim}H12C12-26 22-14 19 3Q0 11-19 3Z", PAPER)
    face = mirrored(flat(ellipse(-6.5, -15, 2.2, 3.2), INK) + flat(ellipse(-12, -9, 3.2, 2), "#ff9a8a")) + line("M-3-9Q0-6 3-9", INK, 1.8)
    gills = detail(ellipse(0, brim, width - 4, 10), ("#b8825e", "#e8c08c"))
    skirt = piece(f"M-12 {brim + 11}H12L19 {brim + 20}q-5 5-9 1q-5 6-10 1q-5 5-10-1q-4 4-9-1Z", WHITE) if look > 1 else ""
    spots = "".join(ellipse(x * width, brim + y, r, r * 0.8) for x, y,
                    r in ((-0.5, -19, 7.5), (0.12, -28, 6.5), (0.62, -15, 6.5), (0.05, -10, 4.5), (-0.9, -6, 4)))
    dome = (f"M{-width} {brim - 3}C{-width} {brim - 50} {width} {brim - 50} {width} {brim - 3}Q{width} {brim + 4} {width - 8} {brim + 2}"
            f"Q0 {brim - 4} {8 - width} {brim + 2}Q{-width} {brim + 4} {-width} {brim - 3}Z")
    art = moss + gills + stem + face + skirt + piece(dome, cap, flat(spots, spot), depth=6) + toadstool(27, 7, 0.7 + look * 0.15, cap, 12)
    if look > 1:
        art += toadstool(-27, 6, 0.5 + look * 0.25, ORANGE if look == 2 else TEAL, -14)
    if look == 3:
        art += (toadstool(-15, -83, 1.15, TEAL, -18) + toadstool(8, -85, 0.95, PINK, 12)
                + detail(circle(33, -88, 3.5) + circle(-38, -80, 2.5) + circle(26, -99, 2.2), spot))
    return art


def _beaver_head():
    fur = ("#c98a4e", "#96592e")
    return (mirrored(piece(circle(-11, -10, 4.5), fur)) + piece(ellipse(0, 0, 15, 13), fur) + detail(rect(-3.5, 6, 7, 8, 1.5), "#fff")
            + detail(ellipse(0, 4, 8, 4.5), PAPER) + flat(ellipse(0, 1, 3.5, 2.5), INK) + mirrored(flat(ellipse(-6.5, -4, 1.8, 2.4), INK)))


def beaver(look):
    ridge = (-56, -64, -68)[look - 1]
    eaves = ridge + 28
    blade = polygon([polar(0, 0, r, a + d) for a in range(0, 360, 30) for r, d in ((14, 0), (19, 2))])
    art = plinth(look, 38) + place(piece(blade, metal(max(look, 2)), line(circle(0, 0, 8), INK, 1.2, 0.5), depth=2), 24, eaves - 14,
                                   0.75 + look * 0.11)
    if look > 1:
        art += (piece(rect(-25, ridge - 2, 11, 24, 2), STONE) + piece(rect(-27, ridge - 6, 15, 6, 2), SLATE)
                + detail(puff(-23, ridge - 17, 6, 4.5, 6), WHITE))
    art += piece(f"M-27 {eaves + 4}L0 {ridge + 2}L27 {eaves + 4}Z", PLANK) + detail(circle(0, ridge + 19, 4.5), ("#fff3a8", "#ffb02e"))
    for y in range(1, eaves, -9):
        art += piece(rect(-28, y - 4.5, 56, 9.5, 4), WOOD) + mirrored(log_end(-27, y, 5))
    roof = polygon([(-39, eaves + 3), (0, ridge - 9), (39, eaves + 3), (32, eaves + 9), (0, ridge + 7), (-32, eaves + 9)], 3)
    art += piece(roof, (SAND, TEAL, RED)[look - 1], depth=3) + detail(arch(0, 6, 31, 33), "#3a2226") + piece(ellipse(0, 0, 11, 8), WOOD)
    art += place(_beaver_head(), 0, -14) + mirrored(detail(ellipse(-10, 4, 4.5, 3.5), WOOD))
    if look == 3:
        art += (place(gear.axe(), 6, ridge - 20, 0.42, 10) + place(gear.axe(), -6, ridge - 20, 0.42, -10, True)
                + jewel(0, ridge - 4, 6, GOLD))
        art += place(treasures.crown(), 0, -30, 0.22)
    return art


def mystery(look):
    felt = (("#6a5a9c", "#352a5c"), ("#8a62d8", "#46299a"), WHITE)[look - 1]
    brim = (-36, -42, -44)[look - 1]
    art = plinth(look, 33) + piece(hoop(0, 21) + f"Q20-20 25 {brim}H-25Q-20-20-21 0Z", felt, sparkle(-9, -6, 4, "#ffe066")
                                   + sparkle(9, -11, 3, "#ffe066"))
    art += band(brim + 16, 24, 10, RED if look < 3 else PURPLE) + (jewel(0, brim + 19, 5, GOLD) if look > 1 else "")
    art += (piece(ellipse(0, brim, 36 + look * 2, 12), felt if look < 3 else GOLD, depth=2)
            + detail(ellipse(0, brim - 1, 23, 6.5), ("#2b1d4e", "#d68bff")))
    if look > 1:
        ear = piece("M-5 0C-12-16-8-32 0-36C8-32 12-16 5 0Z", WHITE, flat(ellipse(0, -16, 3, 12), PINK), depth=2)
        art += mirrored(place(ear, -14, brim + 1, 0.75 + look * 0.08, -28))
    if look == 3:
        art += place(symbols.dice(), -31, -92, 0.27, -20) + place(pole("M0 0V-30", IRON, 3.5) + pole("M0-24V-30", WHITE, 3.5), 26, 2,
                                                                  turn=24)
    art += place(symbols.question_mark(GOLD), 0, brim - 21 - look * 4, 0.66 + look * 0.07, 6)
    stars = ((-24, -62, 7, PINK), (25, -70, 8, TEAL)) if look == 1 else ((28, -92, 9, TEAL), (-24, -90, 7, PINK))[:4 - look]
    return art + "".join(piece(star(x, y, r, r * 0.52, rounding=1), material, depth=1) for x, y, r, material in stars)


def owl(look):
    def tome(x, y, width, material):
        pages = (detail(rect(x - width / 2 + 9, y - 9.5, width - 10, 7, 1), PAPER)
                 + line(f"M{x - width / 2 + 14} {y - 6}h{width - 22}", "#c49a5c", 1))
        return piece(rect(x - width / 2, y - 12.5, width, 13, 4), material, depth=1.5) + pages

    books = [(0, 6, 62, RED), (-3, -6, 54, BLUE), (3, -18, 50, GREEN), (-1, -30, 46, PURPLE)][:look + 1]
    perch = books[-1][1] - 12
    feathers = (("#c98a4e", "#85502a"), ("#a99ad0", "#62548f"), WHITE)[look - 1]
    body = piece("M-20-44L-10-38Q0-41 10-38L20-44C27-24 26 0 0 0C-26 0-27-24-20-44Z", feathers,
                 flat(ellipse(0, -7, 13, 13), PAPER) + line("M-8-11q2 3 4 0M4-11q2 3 4 0M-2-6q2 3 4 0", "#b9793f", 1.4))
    wings = (mirrored(place(gear.wing(), 26, -24, 0.42, -10))
             if look == 3 else mirrored(piece("M-19-26C-31-20-30-6-24 0C-17-4-14-16-19-26Z", feathers)))
    eyes = mirrored(inked(circle(-9.5, -26, 8.5), "#fff" if look < 3 else "#fff3a8", 2) + flat(circle(-8.5, -26, 4.2), INK)
                    + flat(circle(-10, -27.5, 1.5), "#fff"))
    bird = ((wings + body if look == 3 else body + wings) + eyes + detail("M-4-21L0-23L4-21L0-13Z", ORANGE)
            + mirrored(detail(ellipse(-8, 0, 5, 2.8), ORANGE)))
    if look > 1:
        bird += (piece("M-12-46V-39Q0-34 12-39V-46Z", PANEL) + piece("M0-57L25-49L0-42L-25-49Z", PANEL if look == 2 else PURPLE, depth=1)
                 + line("M0-50L20-47V-38", "#ffe066", 1.8) + detail(ellipse(20, -36, 2.5, 4), GOLD))
    candle = place(piece(rect(-4, -16, 8, 17, 2), PAPER) + place(gear.flame(), 0, -24, 0.17), 35, 5) if look > 1 else tuft(33, 9, 0.8)
    return plinth(look, 38) + "".join(tome(*book) for book in books) + place(bird, 0, perch) + candle


def oak(look):
    leaves = (GREEN, ("#6fd05a", "#2c9448"), ("#ffd84e", "#f07a28"))[look - 1]
    shade = (darker(leaves[0], 0.15), darker(leaves[1], 0.25))
    trunk = "M-31 6C-18 0-17-10-17-24C-17-36-24-42-26-54H26C24-42 17-36 17-24C17-10 18 0 31 6Q20 10 12 6Q6 13-2 11Q-8 11-12 6Q-20 10-31 6Z"
    face = (mirrored(detail(ellipse(-7, -26, 4.2, 4.8), "#fff" if look < 3 else "#d6ffe0") + flat(circle(-6.4, -25.4, 2.2), INK)
                     + line("M-13-32L-3-33", INK, 2.6))
            + detail(ellipse(0, -19, 3.5, 4.5), PLANK))
    face += (line("M-7-12Q0-6 7-12", INK, 2.2)
             if look == 1 else piece(f"M0-15C-8-19-15-12-13-7L-8-8Q-7 0 0 {look * 3}Q7 0 8-8L13-7C15-12 8-19 0-15Z",
                                     GREEN if look == 2 else WHITE, depth=2))
    arms = mirrored(pole("M-16-22Q-30-22-33-33", WOOD, 4.5) + place(gear.leaf(leaves, 7), -33, -33, 0.3, -15)) if look > 1 else ""
    clumps = ([(0, -62, 28, 19)], [(0, -78, 23, 16), (-20, -61, 17, 13), (20, -61, 17, 13), (0, -58, 16, 11)],
              [(0, -85, 23, 15), (-22, -69, 17, 15), (22, -69, 17, 15), (-14, -54, 14, 9), (14, -54, 14, 9), (0, -68, 18, 13)])[look - 1]
    crown = "".join(piece(puff(x, y, rx, ry, 9, 12), shade if x else leaves,
                          line(f"M{x - 9} {y - 2}q3 4 6 0M{x + 3} {y + 3}q3 4 6 0", darker(leaves[1]), 1.4), depth=4)
                    for x, y, rx, ry in clumps)
    nut = detail("M-4 0C-4 9 4 9 4 0Z", PLANK if look < 3 else GOLD) + detail("M-5.5 1C-5.5-6 5.5-6 5.5 1Z", BARK)
    acorns = "".join(place(nut, x, y) for x, y in ((18, -58), (-24, -64), (8, -86), (-9, -72))[:look + 1])
    grain = line("M-12-2q3-5 2-10M12-4q-2-4-1-9", "#5a3622", 1.4)
    return (piece(puff(0, 3, 32, 7, 10), GRASS, depth=3) + arms + piece(trunk, WOOD, grain) + face + crown + acorns
            + (toadstool(29, 11, 0.7) if look > 1 else ""))


def lantern(look):
    post, trim = (BARK, SLATE, ("#6a4a9c", "#35245c"))[look - 1], metal(look)
    peak = (-84, -94, -96)[look - 1]

    def soul(x, y, scale):
        return place(gear.flame(GHOST, WHITE) + mirrored(flat(ellipse(-10, 16, 5, 8), INK)), x, y, scale)

    glass = piece(polygon([(-17, 14), (17, 14), (13, 44), (-13, 44)], 2), ("#1f8f78", "#5ff0b0"), glow(0, 30, 20, "#fff", 0.7))
    lamp = (pole("M0-5V4", trim, 2) + glass + soul(0, 29, 0.3) + piece("M-22 16Q-8 11-5 2H5Q8 11 22 16Z", trim, depth=2)
            + piece("M-16 43H16L12 49H4L0 55L-4 49H-12Z", trim, depth=2))
    art = (plinth(look, 36) + rock(-17, -1, 15, SLATE)
           + pole(f"M-19-6C-12-30-34-46-26 {peak + 18}C-20 {peak - 4} 4 {peak - 4} 12 {peak + 6}", post, 7 + look))
    art += pole("M-25-54Q-34-56-37-66", post, 3.5) + place(lamp, 12, peak + 12, 0.84 + look * 0.1)
    if look == 1:
        return art + tuft(18, 8) + rock(3, 6, 6, SLATE)
    art += (piece(rect(-27, -26, 16, 6, 2), trim) + place(gear.skull(eyes=GHOST[1]), 2, 1, 0.26) + piece(rect(20, -8, 7, 13, 2), PAPER)
            + soul(23.5, -14, 0.14))
    return art + (soul(-35, -30, 0.22) + soul(35, -93, 0.22) + jewel(-22, -88, 5.5, GHOST) if look == 3 else "")


def witch(look):
    brew = (GREEN, ("#b6ff5e", "#3fc43a"), PINK)[look - 1]
    felt = (("#8a7aa8", "#4d4070"), PURPLE, ("#5a46b0", "#281c66"))[look - 1]
    art = plinth(look, 37)
    if look > 1:
        art += place(pole("M0 0V-52", WOOD, 3) + piece("M-4-50L-9-72L-2-68L1-74L4-68L9-71L4-50Z", SAND)
                     + detail(rect(-5, -53, 10, 4, 2), RED), 20, -2, 0.9, 14)
    art += mirrored(pole("M-19-6L-24 3", metal(look), 5) + pole(circle(-33, -24, 5), metal(look), 2.2))
    art += piece("M-25-38C-42-18-28 3 0 3C28 3 42-18 25-38Z", ("#5d6288", "#2e2f4d")) + shine(-19, -20, 6, 2.5, -75, 0.4)
    art += "".join(place(gear.flame(), x, y, size) for x, y, size in ((-11, 2, 0.2), (11, 2, 0.2), (0, 1, 0.26)))
    art += (piece(ellipse(0, -38, 31, 10), metal(look), depth=2)
            + detail("M-24-39C-24-48 24-48 24-39Q24-35 16-33V-27a3.5 3.5 0 0 1-7 0V-32Q-24-30-24-39Z", brew))
    art += "".join(detail(circle(x, y, r), brew) + flat(circle(x - r / 3, y - r / 3, r / 3.5), "#fff") for x, y,
                   r in ((-11, -43, 5.5), (6, -46, 4), (-30, -52, 3.2)))
    if look == 3:
        art += place(gear.skull(GOLD), -3, -18, 0.22) + place(gear.potion(TEAL), -34, 2, 0.27)
    hat = piece("M-34 2C-26-10 26-10 34-2C26 10-22 12-34 2Z", felt, depth=2)
    patch = detail(rect(-6, -22, 8, 7, 1), SAND) if look == 1 else sparkle(-2, -20, 5, "#ffe066")
    hat += piece("M-17-1C-12-16-10-34 4-41C14-44 24-36 27-26C20-31 14-31 11-28C11-18 15-10 17-2Q0 6-17-1Z", felt,
                 patch + detail("M-20-10Q0-3 20-11V8H-20Z", ORANGE if look < 3 else PINK))
    hat += ((line(rect(-4.5, -7, 9, 9, 1.5), INK, 5) + line(rect(-4.5, -7, 9, 9, 1.5), GOLD[0], 2.2) if look > 1 else "")
            + (piece(star(29, -22, 7, 3.6), GOLD) if look == 3 else ""))
    return art + place(hat, -1, -59 - look, 0.7 + look * 0.11, -8)
