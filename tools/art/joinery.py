"""The pieces that buildings are made of. The ground is y = 0 and round things are seen from a little above."""

import functools

import style
from style import *

# Buildings have many small pieces, so their inner lines are finer than an icon's.
FINE = 2.2
TILT = 0.3

MARBLE = ("#fffaf0", "#cfc6d8")
SLATE = ("#8d8fb0", "#54557a")
COPPER = ("#ffb37a", "#c4612e")

piece = functools.partial(style.solid, width=FINE)
detail = functools.partial(style.inked, width=1.7)
pole = functools.partial(style.rod, width=1.9)


def hoop(y, radius):
    """The near half of a level circle."""
    return f"M{num(-radius)} {num(y)}A{num(radius)} {num(radius * TILT)} 0 0 0 {num(radius)} {num(y)}"


def on_hoop(y, radius, degrees):
    """A point of a hoop; 0 degrees faces the viewer."""
    return radius * math.sin(math.radians(degrees)), y + radius * TILT * math.cos(math.radians(degrees))


def barrel(bottom, top, bottom_radius, top_radius):
    return (hoop(bottom, bottom_radius)
            + f"L{num(top_radius)} {num(top)}A{num(top_radius)} {num(top_radius * TILT)} 0 0 0 {num(-top_radius)} {num(top)}Z")


def _rounded_shading(radius):
    return flat(rect(-radius, -200, 2 * radius, 260),
                linear((0, "#fff", 0), (0.25, "#fff", 0.25), (0.5, "#fff", 0), (0.6, INK, 0), (1, INK, 0.25), across=True))


def masonry(bottom, top, bottom_radius, top_radius, material=STONE, inside=""):
    courses = max(1, round((bottom - top) / 11))
    joints, pale = "", ""
    for course in range(courses):
        low, high = (bottom + (top - bottom) * (course + i) / courses for i in (0, 1))
        radius = bottom_radius + (top_radius - bottom_radius) * (course + 0.5) / courses
        joints += hoop(high, radius + 1)
        for angle in (-38, 0, 38) if course % 2 else (-58, -18, 18, 58):
            joints += "M{:.1f} {:.1f}V{:.1f}".format(*on_hoop(low, radius, angle), on_hoop(high, radius, angle)[1])
        x, y = on_hoop((low + high) / 2, radius, (-37, 19, 0, -19)[course % 4])
        pale += rect(x - 4, y - 2.5, 8, 3, 1.5)
    texture = line(joints, darker(material[1], 0.15), 1.5, 0.8) + flat(pale, "#fff", 0.4) + _rounded_shading(max(bottom_radius, top_radius))
    return piece(barrel(bottom, top, bottom_radius, top_radius), material, texture + inside, depth=4)


def staves(bottom, top, bottom_radius, top_radius, material=WOOD):
    joints = "".join("M{:.1f} {:.1f}L{:.1f} {:.1f}".format(*on_hoop(bottom, bottom_radius, a), *on_hoop(top - 12, top_radius, a))
                     for a in (-52, -24, 0, 24, 52))
    texture = line(joints, darker(material[1], 0.3), 1.5) + _rounded_shading(max(bottom_radius, top_radius))
    return piece(barrel(bottom, top, bottom_radius, top_radius), material, texture, depth=3)


def band(y, radius, height, material, studs=None):
    ring = piece(hoop(y, radius) + f"v{-height}A{radius} {num(radius * TILT)} 0 0 1 {-radius} {y - height}Z", material, depth=1.5)
    rivets = "".join(circle(*on_hoop(y - height / 2, radius, a), 1.4) for a in (-55, -27, 0, 27, 55))
    return ring + (flat(rivets, studs) if studs else "")


def slab(y, radius, height, material, top=None):
    """A thick disc whose underside is at y."""
    lid = top or (mix(*material, 0.35), lighter(material[0], 0.2))
    return piece(barrel(y, y - height, radius, radius), material, depth=2) + inked(ellipse(0, y - height, radius, radius * TILT), lid, 2.2)


def battlement(y, radius, material, contents=""):
    """A crenellated parapet standing on y, with `contents` inside it."""
    rim = [on_hoop(y - 9 - (7 if index % 2 == 0 else 0), radius, angle)
           for index, edges in enumerate(((90, 52), (52, 34), (34, 9), (9, -9), (-9, -34), (-34, -52), (-52, -90))) for angle in edges]
    wall = hoop(y, radius - 2) + "".join(f"L{num(px)} {num(py)}" for px, py in rim) + "Z"
    floor = inked(ellipse(0, y - 15, radius - 1, radius * TILT), (darker(material[1], 0.2), darker(material[1], 0.6)), FINE)
    return floor + contents + piece(wall, material, depth=3)


def cone_roof(y, radius, height, material):
    outline = (hoop(y, radius)
               + f"Q{num(radius * 0.35)} {num(y - height * 0.4)} 0 {y - height}"
               f"Q{num(-radius * 0.35)} {num(y - height * 0.4)} {-radius} {y}Z")
    shingles = ""
    for row, share in enumerate((0.25, 0.55)):
        level = y - height * share + radius * 0.25
        shingles += f"M{-40 + row * 5} {num(level)}" + "q5 6 10 0" * 8
    return piece(outline, material, line(shingles, darker(material[1], 0.2), 1.5), depth=4)


def arch(x, y, width, height):
    radius = width / 2
    return f"M{num(x - radius)} {y}v{num(radius - height)}a{num(radius)} {num(radius)} 0 0 1 {width} 0V{y}Z"


def window(x, y, width=8, height=12, light=("#fff3a8", "#ffb02e")):
    return detail(arch(x, y, width, height), light)


def door(x, y, width=15, height=19, material=WOOD):
    return (detail(arch(x, y, width, height), material) + line(f"M{x} {y}v{-height}", INK, 1.2)
            + flat(circle(x + 3.5, y - height * 0.4, 1.3), GOLD))


def pennant(x, y, height, material, flip=False):
    cloth = piece(f"M0 {-height}c6-3 9 3 17 2c-5 7-11 6-17 10Z", material, depth=1.5)
    return place(cloth + pole(f"M0 0V{-height}", WOOD, 1.8, width=1.8) + detail(circle(0, -height - 2, 2.5), GOLD), x, y, flip=flip)


def banner(x, y, width, height, material):
    half = width / 2
    return (piece(f"M{num(x - half)} {y}h{width}v{height}l{num(-half)} -5l{num(-half)} 5Z", material, depth=2)
            + flat(star(x, y + height * 0.4, half * 0.7, half * 0.3, 4), GOLD))


def jewel(x, y, size, material):
    return (detail(polygon([(x, y - size * 1.25), (x + size, y), (x, y + size * 1.25), (x - size, y)]), material)
            + flat(circle(x - 1, y - 1.5, 1.1), "#fff"))


def shard(x, y, width, height, turn=0, material=ICE):
    half, shoulder = width / 2, -height + width * 0.75
    outline = polygon([(-half * 0.7, 0), (-half, shoulder), (0, -height), (half, shoulder), (half * 0.7, 0), (0, 3)], 1)
    facets = (flat(polygon([(0, -height), (half, shoulder), (half, 4), (half * 0.15, 4), (half * 0.25, shoulder + 3)]),
                   darker(material[1], 0.18), 0.6)
              + flat(polygon([(0, -height), (-half, shoulder), (-half, 4), (-half * 0.3, 4), (-half * 0.45, shoulder + 3)]), "#fff", 0.55))
    return place(flat(outline, material) + clip(outline, facets) + line(outline, INK, FINE), x, y, turn=turn)


def rock(x, y, size, material=STONE):
    corners = ((-1, 0.4), (-0.85, -0.45), (-0.1, -0.85), (0.75, -0.55), (1.05, 0.4), (0, 0.62))
    return piece(polygon([(x + u * size, y + v * size) for u, v in corners], size * 0.35), material)


def tuft(x, y, scale=1):
    return place(detail("M-6 0L-9-8L-3-5L0-12L3-5L9-8L6 0Q0 2-6 0Z", GREEN), x, y, scale)


def toadstool(x, y, scale=1, material=RED, turn=0):
    cap = piece("M-10-8C-10-22 10-22 10-8Q0-4-10-8Z", material, flat(circle(-4, -13, 2) + circle(4, -11, 1.7), "#fff"), depth=2)
    return place(detail("M-3-8H3L4 0Q0 2-4 0Z", PAPER) + cap, x, y, scale, turn)


def log_end(x, y, radius):
    return inked(circle(x, y, radius), ("#ffe6b0", "#eeb66c"), 2.2) + line(circle(x, y, radius * 0.42), "#bd7d3c", 1.3)


def wheel(x, y, radius, rim=WOOD, hub=STEEL):
    spokes = "".join("M{:.1f} {:.1f}L{:.1f} {:.1f}".format(*polar(x, y, radius * 0.7, a), *polar(x, y, radius * 0.7, a + 180))
                     for a in (15, 75, 135))
    return (piece(circle(x, y, radius), rim) + flat(circle(x, y, radius * 0.62), INK) + line(spokes, PLANK[0], 2)
            + detail(circle(x, y, radius * 0.3), hub))


def plinth(look, radius=36):
    """What a tower stands on: earth, then dressed stone, then marble and gold."""
    if look == 1:
        return piece(ellipse(0, 2, radius - 3, radius * TILT - 1), ("#c99a62", "#9a6a3c"), depth=2)
    if look == 2:
        return slab(4, radius - 2, 6, SLATE, STONE)
    return slab(4, radius, 7, GOLD, MARBLE) + flat("".join(circle(*on_hoop(0.5, radius, a), 1.5) for a in range(-60, 61, 20)), "#b85f12")


def timber(look):
    return (PLANK, WOOD, ("#e8604f", "#a82f3e"))[look - 1]


def metal(look):
    return (IRON, STEEL, GOLD)[look - 1]
