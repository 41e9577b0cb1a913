"""The widget kit's skin: buttons, panels, gauges and backdrops. Most pictures are nine-sliced, so their middles stay plain."""

from style import (BLUE, GOLD, GREEN, INK, PANEL, PAPER, PURPLE, RED, STONE, WELL, WHITE, WOOD, circle, clip, darker, flat, glow,
                   inked, lighter, line, linear, mirrored, mix, polar, polygon, radial, rect, save, shine, sparkle)

SLATE = ("#4d65a6", "#34477f")
COLOURS = {"Main": GOLD, "Confirm": GREEN, "Neutral": BLUE, "Danger": RED, "Special": PURPLE, "Wood": WOOD, "Stone": STONE,
           "Dark": SLATE}
LIP = 8


def gloss(path, opacity=0.4):
    return flat(path, linear((0, "#fff", opacity), (1, "#fff", opacity * 0.3)))


def slab(width, height, radius, material, details="", lip=LIP):
    """A raised block: a lit face on a darker edge, inside one outline."""
    whole = rect(2, 2, width - 4, height - 4, radius)
    face = rect(2, 2, width - 4, height - 4 - lip, radius)
    rim = line(rect(5, 5, width - 10, height - 8.5 - lip, radius - 3), lighter(material[0], 0.5), 2.5, 0.45)
    return flat(whole, darker(material[1], 0.3)) + flat(face, material) + clip(face, details + rim) + line(whole)


def hollow(width, height, radius, material, edge=INK):
    """A recess: shaded under its upper edge and lit along its lower one."""
    shape = rect(1.5, 1.5, width - 3, height - 5, radius)
    shade = flat(rect(0, 0, width, 14), linear((0, INK, 0.4), (1, INK, 0)))
    return flat(rect(1, 4, width - 2, height - 4, radius), "#fff", 0.14) + flat(shape, material) + clip(shape, shade) + line(shape, edge, 3)


def rivet(x, y):
    return inked(circle(x, y, 4.5), GOLD, 2.5)


def buttons():
    for name, material in COLOURS.items():
        strength = 0.16 if name in ("Dark", "Wood") else 0.42
        lights = gloss(rect(10, 9, 76, 24, 12), strength) + shine(19, 16, 5, 3, opacity=strength * 2)
        save(f"Ui/Button{name}", 96, 96, slab(96, 96, 20, material, lights), border=(28, 34, 28, 30))
        disc = flat(circle(36, 38, 32), darker(material[1], 0.3)) + flat(circle(36, 34, 31), material)
        disc = clip(circle(36, 36, 33), disc + gloss(rect(16, 9, 40, 22, 11), strength)) + line(circle(36, 36, 33))
        save(f"Ui/Round{name}", 72, 72, disc)
        save(f"Ui/Tag{name}", 48, 36, inked(rect(1.5, 1.5, 45, 33, 12), material, 3) + gloss(rect(7, 5, 34, 9, 4.5), strength),
             border=(16, 16, 16, 16))
        save(f"Ui/Gauge{name}", 48, 28, flat(rect(0, 0, 48, 28, 13), material) + gloss(rect(7, 3, 34, 8, 4), 0.55), border=(14, 14, 14, 13))
        ribbon(name, material)
    save("Ui/Close", 36, 36, glyph("M9 9L27 27M27 9L9 27"))
    save("Ui/CheckBox", 52, 52, hollow(52, 52, 13, WELL) + line(rect(4.5, 4.5, 43, 41, 10), lighter(SLATE[0], 0.25), 3))
    save("Ui/CheckMark", 56, 52, line("M10 27L22 40L46 10", INK, 17) + line("M10 27L22 40L46 10", GREEN[0], 9))


def glyph(path):
    return line(path, INK, 14) + line(path, "#fff", 7)


def ribbon(name, material):
    back = (darker(material[0], 0.25), darker(material[1], 0.25))
    tail = inked(polygon([(-60, 18), (-117, 18), (-103, 44), (-117, 70), (-60, 70)], 4), back)
    fold = inked(polygon([(-84, 56), (-60, 56), (-60, 70)]), darker(material[1], 0.55))
    band = inked(rect(-86, 2, 172, 56, 9), material) + gloss(rect(-79, 7, 158, 16, 6), 0.3)
    save(f"Ui/Ribbon{name}", 240, 73, mirrored(tail + fold) + band, border=(66, 0, 66, 0), origin=(120, 0))


def panels():
    save("Ui/Panel", 96, 128, slab(96, 128, 20, PANEL, lip=6), border=(26, 26, 26, 30))
    save("Ui/Card", 96, 96, slab(96, 96, 18, SLATE, lip=6), border=(24, 24, 24, 28))
    save("Ui/Paper", 96, 96, slab(96, 96, 18, PAPER, lip=5), border=(24, 24, 24, 28))
    save("Ui/Well", 96, 96, hollow(96, 96, 18, WELL), border=(22, 22, 22, 24))
    save("Ui/Field", 96, 72, hollow(96, 72, 16, PAPER[::-1]), border=(22, 22, 22, 24))
    save("Ui/Pill", 80, 56, hollow(80, 56, 26, WELL), border=(28, 27, 28, 28))
    save("Ui/Shade", 64, 64, flat(rect(0, 0, 64, 64, 14), "#141a33", 0.45), border=(16, 16, 16, 16))
    edges = line("M0 5H32", "#fff", 3, 0.14) + line("M0 2H32M0 94H32")
    save("Ui/Bar", 32, 96, flat(rect(0, 0, 32, 96), PANEL) + edges, border=(8, 10, 8, 10))

    inner = rect(14, 14, 132, 226, 22)
    shade = line(inner, INK, 14, 0.22)
    frame = slab(160, 260, 32, (mix(*WOOD, 0.05), mix(*WOOD, 0.7)), lip=7) + flat(inner, PANEL) + clip(inner, shade) + line(inner)
    rivets = "".join(rivet(x, y) for x in (16, 144) for y in (16, 238))
    save("Ui/Window", 160, 260, frame + rivets, border=(46, 46, 46, 52))

    grain = line("M14 30H44M116 52H146M20 58H38M124 24H140", darker(WOOD[1], 0.2), 2.5, 0.35) + gloss(rect(10, 9, 140, 22, 11), 0.2)
    save("Ui/TitlePlate", 160, 88, slab(160, 88, 20, WOOD, grain) + rivet(22, 41) + rivet(138, 41), border=(48, 0, 48, 0))

    save("Ui/Bubble", 96, 96, inked(rect(2, 2, 92, 92, 24), WHITE), border=(28, 28, 28, 28))
    save("Ui/BubbleTail", 40, 28, flat(polygon([(3, 0), (37, 0), (20, 24)]), WHITE[1]) + line("M4 4L20 25L36 4"))
    outline = rect(9, 9, 78, 78, 20)
    band = line(outline, GOLD[0], 17, 0.3) + line(outline, INK, 10) + line(outline, GOLD[0], 6)
    save("Ui/Highlight", 96, 96, band, border=(32, 32, 32, 32))


def small_parts():
    for name, material, strength in (("TabOn", BLUE, 0.4), ("TabOff", PANEL, 0.1)):
        tab = "M2 70V22A20 20 0 0 1 22 2H74A20 20 0 0 1 94 22V70Z"
        save(f"Ui/{name}", 96, 72, inked(tab, material) + gloss(rect(10, 9, 76, 20, 10), strength), border=(26, 32, 26, 8))
    save("Ui/GaugeTrack", 56, 36, inked(rect(1.5, 1.5, 53, 33, 16.5), WELL[::-1], 3), border=(18, 18, 18, 17))
    exclamation = line("M18 10V19", "#fff", 5) + flat(circle(18, 26, 2.8), "#fff")
    save("Ui/Badge", 36, 36, inked(circle(18, 18, 16), RED, 3.5) + exclamation)
    save("Ui/Divider", 32, 6, flat(rect(0, 0, 32, 3, 1.5), INK, 0.55) + flat(rect(0, 3, 32, 3, 1.5), "#fff", 0.14), border=(4, 0, 4, 0))

    # White shapes, for tinting.
    save("Ui/Rounded", 48, 48, flat(rect(0, 0, 48, 48, 16), "#fff"), border=(18, 18, 18, 18))
    save("Ui/Disc", 128, 128, flat(circle(64, 64, 63), "#fff"))
    save("Ui/Glow", 128, 128, glow(64, 64, 64, "#fff", 0.9))


def rays(x, y, radius, count, opacity):
    step = 360 / count
    fan = "".join(polygon([(x, y), polar(x, y, radius, (i - 0.22) * step), polar(x, y, radius, (i + 0.22) * step)]) for i in range(count))
    return clip(fan, flat(circle(x, y, radius), radial((0, "#fff", opacity), (0.5, "#fff", opacity * 0.5), (0.97, "#fff", 0))))


def backdrops():
    save("Ui/Rays", 512, 512, rays(256, 256, 256, 12, 0.9) + glow(256, 256, 150, "#fff", 0.6))
    stars = "".join(sparkle(x, y, size, opacity=0.22) for x, y, size in (
        (70, 330, 12), (640, 410, 15), (130, 760, 9), (610, 830, 11), (540, 250, 8), (200, 180, 7), (60, 1010, 10), (670, 1080, 8)))
    sky = flat(rect(0, 0, 720, 1280), ("#3f86dc", "#2c5cae", "#223a7a"))
    save("Ui/Backdrop", 720, 1280, sky + rays(360, 540, 1000, 14, 0.13) + glow(360, 540, 420, "#9fdcff", 0.22) + stars)


def build():
    buttons()
    panels()
    small_parts()
    backdrops()
