"""The furniture of the shop and of the season pass: showcases, digits, the stage for rewards, the pass's road and logos."""

import goods
import lettering
import treasures
from style import *

# Named after the kit's button styles.
TILES = {"Main": ("#ffcf4a", "#ef8a1c"), "Confirm": GREEN, "Neutral": BLUE, "Danger": RED, "Special": PURPLE, "Wood": PLANK}
DIGITS = {"Gold": ("#fff7b8", "#ffc21f"), "Crystal": ("#ffffff", "#8fe6ff")}
STEP_HEIGHT = 188


def tile(material):
    """A showcase with a dark band for a name. It stretches below the band."""
    band = flat(rect(0, 0, 212, 52), darker(material[1], 0.3)) + line("M0 53H212", lighter(material[0]), 3, 0.8)
    return flat(rect(2, 10, 208, 290, 24), INK, 0.35) + solid(rect(2, 2, 208, 292, 24), material, band, depth=6)


def awning():
    stripes = ""
    for i in range(9):
        x = i * 80
        flap = f"M{x} -4H{x + 80}V84A40 34 0 0 1 {x} 84Z"
        stripes += place(flat(flap, INK, 0.3), 0, 9) + solid(flap, WHITE if i % 2 else RED, depth=5)
    return stripes + flat(rect(0, 0, 720, 40), linear((0, INK, 0.45), (1, INK, 0)))


def card(material, emblem):
    face = rect(11, 11, 106, 138, 10)
    return solid(rect(2, 2, 124, 156, 17), GOLD, depth=4) + inked(face, material, 3) + clip(face, emblem)


def card_back():
    lattice = "".join(line(f"M{x} 0l160 160M{x + 160} 0l-160 160", "#fff", 2, 0.16) for x in range(-168, 140, 28))
    medal = solid(circle(64, 80, 34), GOLD, width=3) + inked(circle(64, 80, 25), PANEL, 2.5)
    medal += place(flat(treasures.FIR, GOLD), 64, 80, 0.85)
    return card(("#6f63e8", "#3b2f9e"), lattice + medal + goods.twinkles((28, 30, 8), (100, 130, 8)))


def stage():
    stars = "".join(sparkle(i * 197 % 700 + 10, i * i * 89 % 1260 + 10, 4 + i * 5 % 7, "#cdbcff", 0.18 + i % 3 * 0.1) for i in range(46))
    return (flat(rect(0, 0, 720, 1280), ("#1c1547", "#32237a", "#15123a")) + rays(360, 620, 900, 14, "#a98bff", 0.2)
            + glow(360, 620, 460, "#7d4be0", 0.45) + stars)


def pedestal():
    return (shadow(0, 34, 200, 40, 0.35) + solid("M-180 -14V14A180 44 0 0 0 180 14V-14Z", WOOD)
            + solid(ellipse(0, -14, 180, 44), GRASS, depth=5) + flat(ellipse(0, -16, 110, 22), PINE[1], 0.3))


def pass_banner():
    firs = "".join(place(flat(treasures.FIR, "#2a1670", 0.45), x, 226 - x * 7 % 19, 2.4 + x * 3 % 7 / 6) for x in range(14, 720, 49))
    hoard = goods.chest("gold", goods.card_fan(0, -92, 0.8)) + goods.stack(-82, 0, 4) + goods.gem(80, -12, 0.5, 14)
    scene = (flat(rect(0, 0, 720, 250), ("#5a2fc4", "#9a5cf0")) + rays(560, 150, 620, 18, opacity=0.3) + firs
             + glow(560, 150, 170, "#fff3b0", 0.6) + place(hoard + goods.twinkles((-84, -104, 10), (78, -84, 7)), 562, 226, 1.2))
    return clip(rect(0, 0, 720, 250), scene)


def road(material, node):
    """A length of the road between the tracks, with the stone that bears a step's number."""
    middle = STEP_HEIGHT / 2
    strip = flat(rect(346, 0, 28, STEP_HEIGHT), INK) + flat(rect(350, 0, 20, STEP_HEIGHT), linear(*material, across=True))
    return rod(f"M290 {middle}H430", material, 8) + strip + solid(star(360, middle, 46, 39, 8, 6), node)


def build():
    for style, material in TILES.items():
        save(f"Shop/Tile{style}", 212, 300, tile(material), border=(30, 60, 30, 36))
    for kind, material in DIGITS.items():
        for digit in "0123456789":
            width = round(lettering.LETTERS[digit]["advance"] * 0.3 + 9)
            save(f"Shop/Digit{kind}{digit}", width, 42, place(lettering.title(digit, material), width / 2 + 0.75, 34, 0.3))

    save("Shop/Awning", 720, 132, awning())
    save("Shop/Offer", 660, 270, goods.banner(660, 270, ("#ff9d5c", "#d93a4a"), (210, 200), 1.2, None))
    save("Shop/CardBack", 128, 160, card_back())
    save("Shop/GiftCard", 128, 160, card(TEAL, rays(64, 74, 110, 12, opacity=0.6)))
    save("Shop/Stage", 720, 1192, stage())
    save("Shop/Pedestal", 410, 140, pedestal(), origin=(205, 62))
    save("Particle/Confetti", 20, 12, flat(rect(0, 0, 20, 12, 3), "#fff"))

    save("Pass/Banner", 720, 250, pass_banner())
    save("Pass/Tracks", 720, 860, flat(rect(0, 0, 360, 860), ("#27498f", "#1b2f66")) + flat(rect(360, 0, 360, 860), ("#45288f", "#2c1a66")))
    save("Pass/Road", 720, STEP_HEIGHT, road(WELL, IRON))
    save("Pass/RoadLit", 720, STEP_HEIGHT, road(GOLD, ORANGE))
    save("Pass/Barrier", 720, 16, rod("M-10 8H730", GOLD, 6, 3))
    save("Pass/Title", 360, 84, place(lettering.title("SEASON PASS", GOLD, 3600), 180, 56, 0.385))
    save("Pass/TitleKorean", 360, 84, place(lettering.title("시즌 패스", GOLD, 3600), 180, 66, 0.54))
    save("Pass/TitleJapanese", 360, 84, place(lettering.title("シーズンパス", GOLD, 3600), 180, 61, 0.46))
    save("Pass/TitleChinese", 360, 84, place(lettering.title("赛季通行证", GOLD, 3600), 180, 62, 0.5))
    save("Pass/Premium", 180, 44, place(lettering.title("PREMIUM", WHITE), 90, 34, 0.255))
    save("Pass/PremiumKorean", 180, 44, place(lettering.title("프리미엄", WHITE), 90, 35, 0.29))
    save("Pass/PremiumJapanese", 180, 44, place(lettering.title("プレミアム", WHITE), 90, 34, 0.27))
    save("Pass/PremiumChinese", 180, 44, place(lettering.title("高级奖励", WHITE), 90, 35, 0.28))
