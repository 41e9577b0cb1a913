"""The small things drawn over a battlefield: level badges, the range ring, life bars and gauges."""

from style import (BLUE, GOLD, GREEN, ICE, INK, ORANGE, PANEL, PURPLE, RED, WELL, circle, flat, inked, line, polar, radial, rect,
                   save, shadow, solid, star)

# Strokes in a box of about 9 by 14 round the origin.
DIGITS = [
    "M-3 -4L1 -7V7",
    "M-4 -3.5Q-3.5 -7 0 -7Q4 -7 4 -3.5Q4 -1 -4 7H4.5",
    "M-3.8 -5.5Q-2.5 -7 0 -7Q3.6 -7 3.6 -3.8Q3.6 -0.6 -0.5 -0.4Q4.2 -0.2 4.2 3.4Q4.2 7 0 7Q-2.8 7 -4.2 5.2",
    "M2.5 7V-7L-5 3H5",
    "M3.8 -7H-3L-3.6 -0.8Q-2 -1.8 0 -1.8Q4.2 -1.8 4.2 2.6Q4.2 7 -0.2 7Q-2.8 7 -4.2 5.4",
]


def level_badges():
    for level, (digit, material) in enumerate(zip(DIGITS, (PANEL, GREEN, BLUE, PURPLE, GOLD)), 1):
        plate = star(0, 0, 21, 15.5, 8, 3) if level == len(DIGITS) else circle(0, 0, 15.5)
        markup = solid(plate, material, width=3) + line(digit, INK, 7) + line(digit, "#fff", 3.6)
        save(f"Battle/Level{level}", 46, 46, markup, origin=(23, 23))


def range_ring():
    """The ring's radius is one world unit."""
    dashes = ""
    for start in range(0, 360, 10):
        (x1, y1), (x2, y2) = polar(0, 0, 100, start), polar(0, 0, 100, start + 6)
        dashes += f"M{x1:.2f} {y1:.2f}A100 100 0 0 1 {x2:.2f} {y2:.2f}"
    wash = flat(circle(0, 0, 100), radial((0, "#fff", 0.06), (0.75, "#fff", 0.12), (1, "#fff", 0.3)))
    save("Battle/RangeRing", 208, 208, wash + line(dashes, INK, 3.6, 0.45) + line(dashes, "#fff", 2), origin=(104, 104))


def bar_fill(name, width, height, material):
    gloss = flat(rect(2, 1, width - 4, height * 0.3, height * 0.15), "#fff", 0.45)
    save(f"Battle/{name}", width, height, flat(rect(0, 0, width, height, height / 2), material) + gloss)


def bars():
    save("Battle/LifeTrack", 48, 12, flat(rect(0, 0, 48, 12, 6), INK))
    for name, material in (("LifeFull", GREEN), ("LifeHalf", GOLD), ("LifeLow", RED), ("LifeShield", ICE)):
        bar_fill(name, 44, 8, material)
    save("Battle/BuildTrack", 76, 20, inked(rect(1.5, 1.5, 73, 17, 8.5), WELL, 3))
    bar_fill("BuildFill", 68, 12, BLUE)


def wave_timer():
    dial = solid(circle(0, 0, 31), PANEL) + line(circle(0, 0, 24), WELL[1], 9)
    save("Battle/WaveDial", 68, 68, dial, origin=(34, 34))
    save("Battle/WaveRing", 68, 68, line(circle(0, 0, 24), ORANGE[1], 8) + line(circle(0, 0, 25), GOLD[0], 4), origin=(34, 34))


def build():
    level_badges()
    range_ring()
    bars()
    wave_timer()
    save("Battle/TowerShadow", 96, 48, shadow(2, 4, 44, 19, 0.4), origin=(48, 24))
