"""The layers of a tower card, and the boards and list rows that go with classes and rankings."""

import gear
import symbols
import treasures
from joinery import detail, jewel
from style import *

WIDTH, HEIGHT = 128, 160
CLASSES = {"common": ("#dfe5ef", "#8793ab"), "advanced": BLUE, "rare": PURPLE, "hero": GOLD}
BACKDROPS = {"common": ("#66759c", "#aab8d2"), "advanced": ("#2563c4", "#7fd6ff"), "rare": ("#5a30b8", "#d0a0ff"),
             "hero": ("#e0701c", "#ffe488")}

# Both are centred on the origin. The window winds the other way round, which cuts it out of the edge.
EDGE = rect(-62, -78, 124, 156, 16)
WINDOW = polygon([(-53, -69), (-53, 67), (53, 67), (53, -69)], 11)


def backing(name):
    top, bottom = BACKDROPS[name]
    mound = flat(ellipse(0, 72, 84, 44), (mix(top, bottom, 0.35), darker(top)))
    light = rays(0, -4, 110, 12, opacity=0.32) + glow(0, -4, 56, "#fff", 0.4)
    plate = rect(-58, -74, 116, 148, 13)
    return flat(plate, (top, bottom, bottom)) + clip(plate, light + mound + line(WINDOW, INK, 10, 0.18))


def frame(name):
    corner = {
        "common": detail(circle(0, 0, 3.4), STEEL),
        "advanced": inked("M-7 13V1Q-7-7 1-7H13L8 2H2V8Z", STEEL, 2.2),
        "rare": inked("M-7 19V1Q-7-7 1-7H19L11 2H2V11Z", STEEL, 2.2) + jewel(1, 1, 6, PINK),
        "hero": place(gear.leaf(GOLD, 4), 0, -1, 0.55, 96) + place(gear.leaf(GOLD, 4), -1, 0, 0.55, 174)
        + solid(circle(1, 1, 7), RED, width=2.2),
    }[name]
    corners = mirrored(place(corner, -54, -70) + place(corner, -54, 70, (1, -1)))
    return solid(EDGE + WINDOW, CLASSES[name], width=0, depth=4) + line(EDGE) + line(WINDOW, INK, 2.5) + corners


def gloss():
    return clip(WINDOW, flat("M-60-75H5L-60 0Z", "#fff", 0.14) + flat("M15-75H27L-60 26V12Z", "#fff", 0.1))


def back():
    lattice = line("".join(f"M{x} -80l160 160M{-x} -80l-160 160" for x in range(-220, 80, 26)), "#34477a", 2, 0.55)
    emblem = flat(circle(0, 0, 31), "#1b2445") + line(circle(0, 0, 31), "#46598f", 3) + place(flat(treasures.FIR, "#46598f"), 0, 0, 1.15)
    return solid(EDGE, PANEL, depth=3) + inked(WINDOW, WELL, 2.5) + clip(WINDOW, lattice) + emblem


def small_card(material, motif):
    """A card as a prize, in an icon's 88 units."""
    face = rect(-22, -31, 44, 62, 5)
    inner = flat(face, (darker(material[1], 0.25), material[0])) + clip(face, rays(0, 0, 50, 10, opacity=0.5)) + line(face, INK, 2.5)
    return solid(rect(-29, -38, 58, 76, 9), material, depth=3) + inner + motif


def class_board(material):
    tails = mirrored(solid("M-58-10H-78L-70 4L-78 18H-58Z", (darker(material[0]), darker(material[1])), width=3))
    return tails + solid(rect(-66, -18, 132, 32, 7), material, width=3, depth=4)


def build():
    centre = (WIDTH / 2, HEIGHT / 2)
    for name, material in CLASSES.items():
        save(f"Sprite/card_mask_{name}", WIDTH, HEIGHT, backing(name), origin=centre)
        save(f"Sprite/card_frame_{name}", WIDTH, HEIGHT, frame(name), origin=centre)
        save(f"Sprite/class_board_{name}", 160, 40, class_board(material), origin=(80, 20), border=(28, 0, 28, 0))
    save("Sprite/card_reflect", WIDTH, HEIGHT, gloss(), origin=centre)
    save("Sprite/card_back", WIDTH, HEIGHT, back(), origin=centre)
    save("Sprite/card_plate", 48, 28, inked(rect(1.5, 1.5, 45, 25, 12), ("#1b2445", "#34477a"), 3), border=(15, 0, 15, 0))
    save("Sprite/card_bar", 44, 22, flat(rect(0, 0, 44, 22, 10), ("#fff", "#fff", "#b8c0d8")), border=(12, 0, 12, 0))
    save("Sprite/card_arrow", 48, 48, place(bold(symbols.arrow(GREEN), 1.5), 24, 24, 0.5))
    for name, material in (("btn_rank_players_02", ("#3d5490", "#2c3c70")), ("CO_rank_players2", ("#33648a", "#264a70"))):
        save(f"Sprite/{name}", 96, 72, solid(rect(2, 2, 92, 68, 16), material, width=3, depth=2), border=(24, 24, 24, 24))
