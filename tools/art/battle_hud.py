"""The pieces of the battle screen that the widget kit does not have."""

from style import *


def damage_flash():
    return flat(rect(-30, -30, 240, 240), radial((0.45, RED[1], 0), (0.7, RED[1], 0.22), (1, RED[1], 0.7)))


def boss_frame():
    horn = solid("M22-24Q42-26 43-46Q54-18 33-8Z", PAPER, width=3, depth=2)
    return mirrored(horn) + solid(circle(0, 0, 39), RED, depth=3) + inked(circle(0, 0, 31), WELL, 3)


def banner(material):
    """A war banner that hangs in from the left edge of the screen."""
    cloth = polygon([(-20, 6), (654, 6), (596, 100), (654, 194), (-20, 194)], 8)
    stripes = "".join(flat(polygon([(x, 0), (x + 34, 0), (x - 36, 200), (x - 70, 200)]), "#fff", 0.08) for x in range(40, 720, 84))
    trim = rod("M-20 24H618L571 100L618 176H-20", GOLD[0], 5, 2)
    return flat(polygon([(-20, 20), (654, 20), (596, 114), (654, 208), (-20, 208)], 8), INK, 0.3) + solid(cloth, material, stripes + trim, 6, 8)


def build():
    save("Hud/DamageFlash", 180, 180, damage_flash())
    save("Hud/BossFrame", 100, 100, boss_frame(), origin=(50, 50))
    save("Hud/BannerOwn", 660, 212, banner(BLUE))
    save("Hud/BannerOther", 660, 212, place(banner(RED), 660, 0, flip=True))
    save("Hud/BannerPartner", 660, 212, place(banner(GREEN), 660, 0, flip=True))
