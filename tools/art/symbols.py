"""Interface signs and everyday objects. Each motif is centred on the origin and fits in 88 by 88 units."""

from style import *
from treasures import DIGITS, FIR, gold_star, heart


def glyph(path, material=WHITE, thickness=15):
    return rod(path, material, thickness, 4.5)


def disc(material, markup=""):
    return solid(circle(0, 0, 40), material, depth=7) + markup


def arrow(material=WHITE):
    """Points up."""
    return solid(polygon([(0, -43), (40, 4), (17, 4), (17, 39), (-17, 39), (-17, 4), (-40, 4)], 6), material, depth=6)


def chevron():
    """Points right."""
    return glyph("M-13-29L16 0L-13 29", thickness=17)


def info():
    return disc(BLUE, rod("M0-2V20", WHITE, 11, 3) + inked(circle(0, -20, 7.5), WHITE, 3))


def question_mark(material=WHITE):
    return rod("M-13-13C-12-29 15-28 14-12C13-3 0-3 0 6", material, 10, 3) + inked(circle(0, 23, 7), material, 3)


def exclamation_mark(material=WHITE):
    return inked(polygon([(-9, -27), (9, -27), (5, 10), (-5, 10)], 5), material, 3) + inked(circle(0, 21, 6.5), material, 3)


def refresh(material=WHITE):
    half = bold(solid("M-38-4C-34-36 4-48 24-27L33-35L37-3L5-7L13-15C1-26-19-20-22-4Z", material, depth=4), 0.3)
    return half + place(half, turn=180)


def swap():
    return place(arrow(GREEN), 6, -19, (0.62, 0.85), 90) + place(arrow(ORANGE), -6, 19, (0.62, 0.85), -90)


def lock(is_open=False):
    shackle = rod("M-18-4V-18A18 18 0 0 1 17-25" if is_open else "M-18-4V-17A18 18 0 0 1 18-17V-4", STEEL, 8)
    return shackle + solid(rect(-32, -7, 64, 48, 11), GOLD) + flat(circle(0, 11, 7.5) + "M-3 13H3L5 29H-5Z", INK)


def clock():
    ticks = "".join(flat(circle(*polar(0, 4, 21, a), 2), "#b9793f") for a in range(0, 360, 90))
    return (solid(rect(-10, -43, 20, 13, 4), RED) + solid(circle(0, 4, 37), BLUE, depth=5) + inked(circle(0, 4, 27), PAPER, 3) + ticks
            + line("M0-11V4L11 11", INK, 5) + flat(circle(0, 4, 4), RED))


def hourglass():
    glass = "M-22-32C-22-10-6-7-6 0C-6 7-22 10-22 32H22C22 10 6 7 6 0C6-7 22-10 22-32Z"
    sand = flat("M-24-17H24L2 2V17L22 32H-22L-2 17V2Z", GOLD)
    return solid(glass, ICE, sand, depth=4) + solid(rect(-30, -41, 60, 11, 5), WOOD) + solid(rect(-30, 30, 60, 11, 5), WOOD)


def sheet_of_paper():
    return solid(rect(-24, -30, 48, 60, 7), PAPER, line("M-13-15H13M-13-3H13M-13 9H3", "#c49a5c", 4))


def copy():
    return place(solid(rect(-24, -30, 48, 60, 7), BLUE), -10, -10) + place(sheet_of_paper(), 10, 10)


def mail():
    folds = line("M-38 27L-10 0M38 27L10 0", "#c49a5c", 3)
    flap = inked("M-38-26Q-38-29-33-29H33Q38-29 38-26L5 7Q0 11-5 7Z", ("#ffffff", "#fff0cf"), 3.5)
    return place(solid(rect(-40, -29, 80, 58, 7), PAPER, folds) + flap + solid(puff(0, 7, 10, 10, 7), RED, width=3), turn=-6)


def gear(material=STEEL):
    teeth = [polar(0, 0, r, a + da) for a in range(0, 360, 45) for r, da in ((31, -15), (42, -9), (42, 9), (31, 15))]
    return solid(polygon(teeth, 3), material, line(circle(0, 0, 21), material[1], 3), depth=5) + inked(circle(0, 0, 12), PANEL)


def scroll():
    rows = "".join(line(f"M-1 {y}H17", "#c49a5c", 4) + line(f"M-18 {y}l4 4l7-9", "#3fae3a", 4) for y in (-14, 1, 16))
    return solid(rect(-28, -32, 56, 64), PAPER, rows) + solid(rect(-36, -41, 72, 15, 7), SAND) + solid(rect(-36, 27, 72, 15, 7), SAND)


def podium():
    blocks = solid(rect(-42, 13, 30, 27, 3), STEEL) + solid(rect(12, 21, 30, 19, 3), BRONZE) + solid(rect(-16, -3, 32, 43, 3), GOLD)
    return blocks + place(line(DIGITS[1], "#b85f12", 6), 0, 18, 0.9) + place(gold_star(), 0, -25, 0.47)


def chart():
    bars = "".join(inked(rect(x, 28 - h, 12, h, 2), m, 3) for x, h, m in ((-20, 17, RED), (-6, 27, GOLD), (8, 40, GREEN)))
    return (solid(rect(-34, -35, 68, 77, 8), WOOD) + inked(rect(-26, -26, 52, 60, 3), PAPER, 3) + bars
            + solid(rect(-15, -42, 30, 16, 5), STEEL))


def horn():
    cone = solid("M-26-10C-6-12 8-22 20-33V29C8 18-6 12-26 10Z", PAPER, flat(rect(3, -40, 8, 80), RED))
    body = (rod("M-16 10L-11 31", WOOD, 9) + cone + solid(rect(-39, -13, 19, 26, 8), RED) + solid(ellipse(21, -2, 9, 32), RED))
    return place(body, -3, 0, 0.95, -14) + rod("M36-30l4-4M39-11h3M37 7l4 3", GOLD, 4, 2.5)


def calendar():
    page = solid(rect(-37, -32, 74, 72, 9), PAPER, inked(rect(-45, -40, 90, 29), RED, 3.5))
    return page + mirrored(rod("M-18-38V-26", STEEL, 6, 3)) + rod("M-15 13L-4 24L17 1", GREEN, 8, 3)


def book():
    cover = solid(rect(-33, -40, 66, 66, 7), TEAL, flat(rect(-40, -45, 19, 90), "#147a80", 0.6))
    pages = inked("M-33 20H33V39H-24Q-33 39-33 30Z", TEAL) + inked("M-21 25H31Q27 30 31 35H-21A5 5 0 0 1-21 25Z", PAPER, 2.5)
    return place(pages + cover + place(question_mark(GOLD), 6, -8, 0.78) + inked("M8 28H20V44L14 40L8 44Z", RED, 2.5), turn=-6)


def note():
    shape = "M-17-28L33-40V19A14 12 0 1 1 23 8V-17L-7-10V28A14 12 0 1 1-17 17Z"
    return solid(shape, PINK, depth=4)


def speaker():
    cone = solid(polygon([(-40, -15), (-22, -15), (5, -38), (5, 38), (-22, 15), (-40, 15)], 5), BLUE, line("M-22-15V15", INK, 3))
    return cone + rod("M18-12Q25 0 18 12M29-26Q45 0 29 26", WHITE, 5, 3)


def globe():
    land = flat("M-40-22C-24-34-6-34-8-20C-10-12-20-14-18-4C-16 4-2 2-2 14C-2 24-12 26-14 36C-24 24-22 14-30 8C-38 2-44-8-40-22Z"
                "M14-36C28-34 42-16 42 4C34 6 36 22 26 22C16 22 22 6 12 2C2-2 8-12 14-16C20-20 8-28 14-36Z", GREEN)
    return solid(circle(0, 0, 40), BLUE, land) + shine(-17, -25, 9, 4)


def person(material=BLUE, hair=WOOD):
    fringe = inked("M-26-10C-28-46 28-46 26-10Q12-14 4-25Q-8-13-26-10Z", hair, 3)
    face = mirrored(flat(ellipse(-8, -9, 2.6, 3.6), INK)) + line("M-5-1Q0 4 5-1", INK, 2.5)
    return solid("M-34 40C-36 2 36 2 34 40Z", material) + solid(circle(0, -14, 25), ("#ffe2c0", "#ffc08f"), fringe, depth=4) + face


def friends():
    return place(person(GREEN, ORANGE), 17, -4, 0.76) + place(person(), -14, 7, 0.84)


def log_out():
    door = solid("M-36 40V-14A26 26 0 0 1 16-14V40Z", WOOD, line("M-19-40V40M-2-40V40", "#5a3622", 2.5)
                 + inked(circle(-26, 8, 3.5), GOLD, 2))
    return door + place(arrow(RED), 17, 6, 0.62, 90)


def smiley():
    mouth = "M-19 7H19C17 31-17 31-19 7Z"
    return (solid(circle(0, 0, 40), GOLD, depth=7)
            + mirrored(flat(ellipse(-13, -10, 5, 8), INK) + flat(ellipse(-27, 4, 6, 4), "#ff7b6b", 0.6))
            + inked(mouth, "#7a2238", 3) + clip(mouth, flat(ellipse(0, 25, 11, 8), "#ff7b8a")) + line(mouth, INK, 3))


def finger():
    """A glove pointing up; the fingertip is at (-9, -42)."""
    glove = ("M-18 2V-33A9 9 0 0 1 0-33V-14C4-20 12-18 13-10C18-15 25-12 25-4C31-7 36-3 35 5C35 18 30 24 26 30H-10"
             "C-18 24-28 14-33 4C-36-5-25-8-18 2Z")
    return solid(glove, WHITE, line("M0-14V-3M13-10V-1M25-4V3", INK, 3), depth=6) + solid(rect(-15, 28, 46, 14, 5), BLUE)


def stall():
    stripes = "".join(flat(f"M{x * 0.78} -40h12.5L{x + 16} 4h-16Z", PAPER) for x in (-24, 8))
    awning = "M-31-37H31L40-10" + "a8 9 0 0 1-16 0" * 5 + "Z"
    goods = inked(circle(-12, 13, 8), GOLD, 3) + inked("M4 8L9 3H17L22 8L13 22Z", ICE, 3)
    return (inked(rect(-31, -12, 62, 36), BARK) + goods + solid(rect(-35, 19, 70, 21, 4), PLANK, line("M-35 30H35", "#85502a", 2))
            + solid(awning, RED, stripes, depth=4))


def turret(material=STONE):
    courses = line("M-30 8H30M-30 24H30M-10-8V8M14 8V24M-18 24V40", material[1], 2.5)
    top = polygon([(-32, -8), (-32, -38), (-17, -38), (-17, -27), (-8, -27), (-8, -38), (8, -38), (8, -27), (17, -27), (17, -38), (32, -38),
                   (32, -8)], 3)
    return solid("M-22-10H22L28 40H-28Z", material, courses) + solid(top, BLUE) + inked("M-10 40V22A10 10 0 0 1 10 22V40Z", WOOD, 3.5)


def cards():
    card = rect(-22, -31, 44, 62, 7)
    return (place(solid(card, PURPLE), -14, 0, turn=-16) + place(solid(card, BLUE), 14, 0, turn=16)
            + place(solid(card, GOLD) + place(inked(FIR, PINE, 3)), 0, 4))


def flag(material=RED):
    cloth = solid("M-24-33C-4-44 10-22 39-32L29-11L39 8C10 18-4-4-24 7Z", material, flat(star(2, -13, 11, 5.5, rounding=1), PAPER))
    return cloth + rod("M-27-34V38", WOOD, 6) + solid(circle(-27, -36, 6.5), GOLD, width=3.5)


def treasure_map():
    trail = line("M-27 18l4-4m6-3h5m6 1l5-1m5-5l2-4", "#d93a4a", 4) + line("M14-19l13 13m0-13l-13 13", "#d93a4a", 6)
    paper = polygon([(-40, -27), (-14, -36), (14, -27), (40, -36), (40, 27), (14, 36), (-14, 27), (-40, 36)], 3)
    return solid(paper, PAPER, flat("M-14-36L14-27V36L-14 27Z", "#dcb26c", 0.45) + place(flat(FIR, PINE), -25, -10, 0.6) + trail)


def dice():
    def pips(points, rx, ry):
        return flat("".join(ellipse(x, y, rx, ry) for x, y in points), INK)

    faces = (flat("M-40-22L0-2V46L-40 24Z", "#e4e9f7") + flat("M40-22L0-2V46L40 24Z", "#b3bdda") + flat(ellipse(0, -22, 8, 5), RED)
             + pips([(-26, -3), (-11, 22)], 4, 5) + pips([(27, -4), (19, 10), (10, 24)], 4, 5))
    cube = polygon([(0, -43), (37, -22), (37, 22), (0, 43), (-37, 22), (-37, -22)], 8)
    return place(flat(cube, "#fff") + clip(cube, faces) + line(cube), turn=10)


def magnifier():
    return (rod("M12 12L33 33", WOOD, 11) + solid(circle(-10, -10, 30), GOLD, depth=4) + inked(circle(-10, -10, 20), ICE, 3)
            + shine(-17, -18, 7, 4))


def pencil():
    body = solid(rect(-12, -32, 24, 56), GOLD, line("M-4-32V24M4-32V24", "#e8981f", 2)) + solid(rect(-12, -48, 24, 18, 5), PINK)
    return place(inked("M-12 24H12L0 50Z", PAPER) + flat("M-5 39H5L0 50Z", INK) + body, turn=45)


def trash():
    can = solid(polygon([(-27, -20), (27, -20), (22, 40), (-22, 40)], 6), STEEL, line("M-11-6V28M0-6V28M11-6V28", "#737c9c", 4))
    return rod("M-10-30V-37H10V-30", STEEL, 4) + can + solid(rect(-34, -30, 68, 13, 6), RED)


def speech():
    bubble = "M-22-34H22Q41-34 41-15V2Q41 21 22 21H0L-22 39L-19 21Q-41 21-41 2V-15Q-41-34-22-34Z"
    return solid(bubble, WHITE) + flat("".join(circle(x, -7, 5.5) for x in (-18, 0, 18)), PANEL)


def bell():
    body = "M-35 26C-20 12-28-32 0-32C28-32 20 12 35 26Z"
    return solid(circle(0, 32, 9), ORANGE) + solid(circle(0, -35, 6), GOLD) + solid(body, GOLD) + solid(rect(-37, 20, 74, 11, 5), GOLD)


def cloud(material=WHITE):
    return solid("M-23 26A18 18 0 0 1-25-9A24 24 0 0 1 21-11A18.5 18.5 0 0 1 23 26Z", material)


def bulb():
    glass = "M-13 20C-13 8-28 4-28-14A28 27 0 0 1 28-14C28 4 13 8 13 20Z"
    return (solid(rect(-13, 18, 26, 23, 7), STEEL, line("M-13 28H13", INK, 2.5)) + solid(glass, ("#fffbc8", "#ffc93c"))
            + line("M-4 18L-9-6Q0 2 9-6L4 18", "#e8981f", 3) + shine(-12, -25, 7, 4))


def friendship():
    return place(heart(PINK), 15, -13, 0.66, 15) + place(heart(), -10, 9, 0.78, -12)
