"""Scenery for the maps. Each prop stands on (0, 0); trees are about 56 wide and 80 tall, small props about 30."""

from style import (BARK, GOLD, GREEN, ICE, IRON, ORANGE, PAPER, PINE, PINK, PLANK, RED, STONE, WHITE, blob, circle, ellipse, flat,
                   glow, inked, line, mirrored, place, polar, polygon, puff, rect, rod, shadow, solid, sparkle)

EDGE = 3


def _trunk(height):
    return shadow(3, 0, 30, 11) + inked(polygon([(-8, 2), (-5, -height), (5, -height), (8, 2)], 3), BARK, EDGE)


def pine(needles=PINE, snowy=False):
    markup = _trunk(20)
    for base, half, height in ((-13, 29, 38), (-31, 23, 34), (-48, 17, 32)):
        tier = polygon([(-half, base - 2), (0, base - height), (half, base - 2), (0, base + 5)], 6)
        cap = flat(puff(0, base - height, half, height * 0.68, 10), "#fff") if snowy else ""
        markup += solid(tier, needles, cap, EDGE)
    return markup


def oak(leaves=GREEN, fruit=None):
    marks = line("M-16 -44q4 5 9 1M5 -56q5 4 9 -1M3 -35q5 4 9 -1", leaves[1], 2.5)
    if fruit:
        marks += inked(circle(-12, -54, 3.5) + circle(15, -45, 3.5) + circle(-5, -34, 3.5), fruit, 1.5)
    return _trunk(28) + solid(puff(0, -47, 26, 24, 8, 15), leaves, marks, EDGE)


def palm():
    frond = solid("M0 0Q12 -18 32 2Q16 -1 0 0Z", GREEN, width=EDGE)
    crown = mirrored("".join(place(frond, turn=turn) for turn in (30, -10, -52))) + inked(circle(-4, 4, 4) + circle(4, 5, 4), BARK, 2)
    return shadow(3, 0, 26, 9) + rod("M0 -2Q8 -28 2 -52", PLANK, 8, EDGE) + place(crown, 2, -54)


def cactus():
    arms = rod("M0 -22h-11q-7 0 -7 -8v-12M0 -32h11q7 0 7 -8v-10", PINE, 9, EDGE)
    ribs = line("M-3 -54v48M3 -54v48", PINE[1], 1.5)
    return shadow(3, 0, 24, 9) + arms + solid(rect(-9, -64, 18, 66, 9), PINE, ribs, EDGE) + inked(puff(2, -65, 5, 4, 5), PINK, 2)


def dead_tree():
    boughs = "M0 -2q3 -26 -2 -44l5 -22M1 -26q14 -4 20 -22M-1 -38q-14 -4 -18 -20"
    return shadow(3, 0, 24, 9) + rod(boughs, IRON, 7, EDGE) + glow(21, -36, 16, GOLD[0]) + inked(rect(16, -42, 10, 13, 3), GOLD, 2)


def crystals(colour=ICE):
    shard = solid(polygon([(-6, 0), (-8, -22), (0, -33), (8, -22), (6, 0)], 1.5), colour, line("M0 -33V0", "#fff", 2, 0.5), EDGE)
    sides = place(shard, -7, 1, 0.7, -28) + place(shard, 7, 1, 0.62, 30)
    return glow(0, -12, 30, colour[0], 0.4) + sides + shard + sparkle(11, -27, 5)


def rock(material=STONE):
    boulder = solid(polygon([(-16, 2), (-13, -13), (-2, -21), (11, -15), (15, 2)], 5), material, width=EDGE)
    return shadow(2, 1, 21, 7) + boulder + solid(polygon([(6, 5), (9, -5), (17, -5), (20, 5)], 3), material, width=2.5)


def bush(leaves=GREEN, berries=RED):
    fruit = flat(circle(-7, -12, 2.4) + circle(3, -17, 2.4) + circle(8, -8, 2.4), berries)
    return shadow(2, 1, 21, 7) + solid(puff(0, -10, 15, 10, 7), leaves, fruit, EDGE)


def mushrooms():
    spots = flat(circle(-5, -17, 2.6) + circle(4, -20, 2) + circle(7, -14, 1.8), "#fff")
    one = inked(rect(-4, -13, 8, 14, 3), PAPER, 2.5) + solid("M-13 -11Q-11 -25 0 -25Q11 -25 13 -11Q0 -7 -13 -11Z", RED, spots, 2.5)
    return shadow(2, 1, 18, 6) + place(one, -3, 0) + place(one, 11, 4, 0.62, 12)


def logs():
    end = inked(circle(0, 0, 7.5), BARK, 2.5) + flat(circle(0, 0, 4.8), PLANK) + line(circle(0, 0, 2), BARK[0], 1.2)
    return shadow(2, 1, 21, 7) + place(end, -8, -6) + place(end, 8, -6) + place(end, 0, -19)


def pumpkin():
    ribs = line(ellipse(0, -10, 6, 12), ORANGE[1], 2)
    return shadow(2, 1, 19, 7) + rod("M0 -20q0 -5 4 -6", PINE, 3, 2) + solid(ellipse(0, -10, 15, 12), ORANGE, ribs, EDGE)


def snowman():
    face = flat(circle(-3, -26, 1.3) + circle(3, -26, 1.3), IRON[1]) + flat(polygon([(0, -24), (9, -22), (0, -21)]), ORANGE)
    body = solid(ellipse(0, -8, 12, 10), WHITE, width=2.5) + solid(circle(0, -24, 8.5), WHITE, width=2.5)
    return shadow(2, 1, 17, 6) + body + rod("M-7 -17q7 4 14 0l2 7", RED, 2.5, 1.5) + face


def urn():
    band = line("M-12 -11l4 -3l4 3l4 -3l4 3l4 -3l4 3", PAPER[0], 2)
    body = solid(blob([(-7, -24), (7, -24), (17, -10), (8, 3), (-8, 3), (-17, -10)]), ORANGE, band, EDGE)
    return shadow(2, 1, 17, 6) + body + inked(ellipse(0, -23, 8, 3.5), BARK, 2.5)


def flower(colour):
    return flat("".join(circle(*polar(0, 0, 3, turn), 2.3) for turn in range(0, 360, 72)), colour) + flat(circle(0, 0, 1.8), GOLD[1])


def tuft(colour):
    return line("M-5 0l-2 -6M0 0v-9M5 0l2 -6", colour, 2.4)


def ripple(colour):
    return line("M-12 0q6 -5 12 0t12 0", colour, 2.4)


def pebbles(colour):
    return flat(ellipse(-3, 0, 4, 2.6) + ellipse(5, 3, 2.6, 1.8), colour)
