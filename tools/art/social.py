"""The dressing of the attendance calendar, the mailbox and the season result."""

import gear
import goods
import treasures
import woodland
from style import *


def stamp():
    """The seal on a day that has been received."""
    ring = line(circle(0, 0, 28), "#fff", 2.5, 0.55)
    return place(solid(puff(0, 0, 37, 37, 12), GREEN, ring) + rod("M-16 1L-5 13L17-13", WHITE, 10, 3), turn=-8)


def meadow():
    hill = inked("M-10 118Q120 84 290 114T610 104V170H-10Z", GRASS, 3)
    sky = rays(96, 96, 330, 14, opacity=0.45) + woodland.tree_line(3, 122, 52, "#3f9f8a", 170)
    return solid(rect(2, 2, 566, 152, 22), ("#49b4f7", "#b6ecff"), sky + hill + woodland.meadow(5, 12, 170, 130, 380, 18, 0.7), depth=3)


def hoard():
    """Treasure on both sides of the last day's reward."""
    chest = place(goods.chest("gold"), 0, 44, 0.85) + goods.stack(74, 34, 3, 0.5) + goods.gem(-70, 32, 0.42, -14)
    gifts = place(treasures.gift(), 0, 0, 1.2, 6) + goods.stack(-68, 36, 4, 0.5) + goods.gem(62, 34, 0.42, 12)
    return place(chest, 118, 128) + place(gifts, 458, 126) + goods.twinkles((44, 82, 10), (200, 78, 7), (372, 84, 9), (530, 80, 7))


def laurel():
    branch = rod("M6 116Q124 100 122-40", GOLD, 5, 3)
    for x, y, turn in ((121, -34, -4), (121, -2, 6), (113, 30, 20), (99, 59, 36), (77, 84, 52), (48, 103, 68)):
        branch += place(gear.leaf(GOLD, 3.5), x, y, 0.85, turn + 30) + place(gear.leaf(GOLD, 3.5), x, y, 0.72, turn - 30)
    return mirrored(branch)


def mailbox():
    lawn = solid(ellipse(0, 112, 120, 24), GRASS) + woodland.flower(-70, 108, scale=1.3) + woodland.flower(66, 114, "#ffe066", 1.3)
    post = solid(rect(-13, 10, 26, 104, 6), WOOD)
    flag = rod("M48-22L100-4", STEEL, 6, 3) + inked(polygon([(80, -8), (106, 1), (97, 28), (71, 19)], 4), GOLD)
    body = solid("M-50-84H44Q86-84 86-40V18H-50Z", RED) + shine(30, -66, 26, 5, 0, 0.5)
    front = "M-92 18V-40Q-92-84-52-84Q-12-84-12-40V18Z"
    mouth = solid(front, STEEL) + inked("M-82 10V-40Q-82-74-52-74Q-22-74-22-40V10Z", WELL, 3)
    door = solid("M-92 18H-12L-26 46Q-34 60-70 60Q-112 60-106 46Z", RED)
    return lawn + post + body + flag + mouth + door


def build():
    save("Social/Stamp", 88, 88, stamp(), origin=(44, 44))
    save("Social/Meadow", 570, 156, meadow())
    save("Social/Hoard", 570, 200, hoard())
    save("Social/Laurel", 330, 280, laurel(), origin=(165, 140))
    save("Social/Mailbox", 260, 240, mailbox(), origin=(130, 96))
