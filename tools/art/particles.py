"""The small pictures that shots and effects are made of. Each comes ready coloured, because tinting would break the draw batch."""

import gear
import treasures
from style import *

FIRE = ("#ffc93c", "#f2542d")
GHOST = ("#c9ffe6", "#2fdc9a")

# Light and deep tone of each hue; the names are those of the game's Hue.
HUES = {
    "White": ("#ffffff", "#dcecff"),
    "Gold": ("#fff7c2", "#ffc928"),
    "Orange": ("#ffe08a", "#ff7426"),
    "Red": ("#ffc2b0", "#f5384a"),
    "Blue": ("#e6fbff", "#38b4ff"),
    "Violet": ("#f1dcff", "#a35cff"),
    "Mint": ("#e0fff2", "#25e6b0"),
    "Lime": ("#f6ffc9", "#b4f53c"),
}


def particle(name, width, height, markup):
    save(f"Particle/{name}", width, height, markup, origin=(width / 2, height / 2))


def lights(hue, light, deep):
    particle(f"Glow{hue}", 64, 64, flat(circle(0, 0, 32), radial((0, light, 0.95), (0.4, deep, 0.6), (1, deep, 0))))
    particle(f"Spark{hue}", 28, 28, sparkle(0, 0, 14, deep) + flat(circle(0, 0, 4.5), deep) + sparkle(0, 0, 9, "#fff"))
    particle(f"Streak{hue}", 36, 10, flat("M-18 0L11-4.5Q18-4 18 0Q18 4 11 4.5Z", deep) + flat("M-8 0L12-2.2Q17 0 12 2.2Z", "#fff"))
    halo = flat(circle(0, 0, 54), radial((0.55, deep, 0), (1, deep, 0.45)))
    particle(f"Ring{hue}", 112, 112, halo + line(circle(0, 0, 53), deep, 4.5) + line(circle(0, 0, 53), light, 2))
    spikes = [polar(0, 0, (31, 13, 23, 13)[i % 4], i * 18) for i in range(20)]
    particle(f"Flash{hue}", 64, 64, flat(polygon(spikes, 1), deep) + place(flat(polygon(spikes, 1), light), scale=0.7) + flat(circle(0, 0, 7), "#fff"))


def billow(material, core=None):
    body = puff(0, 0, 17, 16, 6, 15)
    return solid(body, material, flat(puff(-1, -1, 9, 8, 5), core) if core else "", width=0, depth=4)


def feather():
    vane = "M0-24C12-14 11 2 6 8L2 6L3 12L0 15L-4 11L-3 6L-8 5C-11-4-9-16 0-24Z"
    return solid(vane, ("#ffffff", "#c9b3f0"), flat(circle(0, -24, 13), PURPLE), 2.5, 2) + line("M0-12V22", INK, 2.5)


def rock(radius, material=STONE, width=3):
    corners = [polar(0, 0, radius * reach, i * 360 / 7) for i, reach in enumerate((1, 0.9, 1.05, 0.92, 1, 0.88, 1.02))]
    dents = flat(circle(radius * 0.3, radius * 0.2, radius * 0.22) + circle(-radius * 0.35, radius * 0.35, radius * 0.13), material[1])
    return solid(polygon(corners, radius * 0.25), material, dents, width)


def swirl(radius, colour, width, arms=3):
    arm = f"M0 0C{radius * 0.5} {-radius * 0.1} {radius * 0.75} {radius * 0.5} {radius * 0.2} {radius * 0.9}"
    return "".join(place(line(arm, colour, width), turn=i * 360 / arms) for i in range(arms))


def debris():
    for name, material, core in (("Smoke", ("#ffffff", "#c9cfe0"), None), ("Soot", ("#7a7290", "#463e5c"), None),
                                 ("Dust", ("#f7e6c0", "#cfae78"), None), ("Blaze", FIRE, "#fff3a8"),
                                 ("BlueBlaze", BLUE, "#e6fbff"), ("Fume", PURPLE, "#e3c7ff")):
        particle(name, 48, 48, billow(material, core))
    particle("Chip", 18, 12, inked(polygon([(-7, -2), (5, -4), (7, 2), (-4, 4)], 1), PLANK, 2))
    particle("Pebble", 20, 20, rock(8, width=2))
    particle("Shard", 22, 14, flat("M-10 0L2-6L10 0L2 6Z", ICE) + line("M-10 0L2-6L10 0L2 6Z", "#2b7fe0", 1.5))
    particle("Leaf", 20, 26, place(gear.leaf(("#c8f76a", "#58c23c"), 4), 0, 11, 0.5))
    particle("Droplet", 18, 18, inked(circle(0, 0, 7), TEAL, 2) + shine(-2, -3, 2.5, 1.5))
    particle("Spore", 18, 18, glow(0, 0, 9, "#ff9ad0") + flat(circle(0, 0, 4), "#fff0f8"))
    particle("Star", 28, 28, inked(star(0, 1, 13, 6.5, rounding=1.5), GOLD, 2.5))
    particle("Plus", 24, 24, rod("M-6 0H6M0-6V6", ("#eaffd0", "#7ef05a"), 5.5, 2))
    particle("Note", 24, 28, rod("M2 6V-10Q5-5 9-4", GOLD, 2.5, 2) + inked(ellipse(-3, 7, 6, 4.5), GOLD, 2))
    particle("Chevron", 28, 22, rod("M-9 5L0-4L9 5", ("#fffbe0", "#ffd84a"), 4.5, 2))
    particle("Wind", 44, 16, line("M-20 3H11A4.5 4.5 0 1 0 7-3", "#fff", 3))


def fireball(outer, inner):
    body = "M0-25C11-25 15-15 13-6C12 2 9 6 8 15L4 9C3 16 2 20 0 26C-3 19-4 14-4 10L-9 16C-9 6-12 2-13-6C-15-15-11-25 0-25Z"
    return inked(body, outer, 2.5) + flat("M0-21C10-21 9-8 0 8C-9-8-10-21 0-21Z", inner)


def arrow(head, fletching, thickness=2.5):
    wings = inked("M0 9L7 15V24L0 19L-7 24V15Z", fletching, 2)
    return wings + rod("M0-14V19", PLANK, thickness, 1.8) + inked("M0-26L7-11L0-14L-7-11Z", head, 2)


def missile(hull, trim):
    exhaust = flat("M-5 12Q-6 21 0 29Q6 21 5 12Z", FIRE)
    body = solid("M0-26C9-18 9-4 7 13H-7C-9-4-9-18 0-26Z", hull, flat(rect(-10, -28, 20, 15), trim), 2.5, 2)
    return exhaust + inked("M0-4L13 10V17L0 10L-13 17V10Z", trim, 2.5) + body + inked(circle(0, -4, 3), BLUE, 1.5)


def shots():
    """A shot that faces its target points up."""
    acorn = (solid("M-10-3C-11 8-5 13 0 15C5 13 11 8 10-3Z", PLANK, width=2.5) + rod("M0-9L2-14", BARK, 2, 1.8)
             + solid("M-12-1C-13-14 13-14 12-1Z", BARK, width=2.5))
    soul = fireball(GHOST, "#fff") + flat(ellipse(-4.5, -13, 2.2, 3.4) + ellipse(4.5, -13, 2.2, 3.4), INK)
    crystal = "M0-24L9-6L0 20L-9-6Z"
    meteor = place(fireball(FIRE, "#fff3a8"), 0, -6, 2.3, 180) + place(rock(21, ("#a8705c", "#5c3440")), 0, 24)
    for name, width, height, markup in (
        ("Fireball", 34, 56, fireball(FIRE[::-1], "#fff3a8")),
        ("BlueFireball", 40, 64, place(fireball(BLUE[::-1], "#e6fbff"), scale=1.15)),
        ("Arrow", 20, 56, arrow(STEEL, GREEN)),
        ("GoldArrow", 24, 62, place(arrow(GOLD, GOLD), scale=1.1)),
        ("IceShard", 24, 52, flat(crystal, ICE) + flat("M0-24L9-6L0 20Z", "#4db4f5", 0.6) + line(crystal, INK, 2.5)),
        ("Missile", 32, 60, missile(WHITE, RED)),
        ("HeavyMissile", 42, 76, place(missile(IRON, GOLD), scale=1.28)),
        ("Bolt", 28, 74, place(arrow(STEEL, RED, 4), scale=1.35)),
        ("Lightning", 32, 44, place(gear.bolt(("#ffffff", "#ffe066")), scale=0.44)),
        ("Shockwave", 48, 48, inked(star(0, 0, 22, 13, 8, 1), ("#fff7c2", "#ffb347"), 2.5) + inked(circle(0, 0, 7), STEEL, 2.5)),
        ("Gust", 52, 52, glow(0, 0, 24, "#bff0ff") + swirl(23, "#4aa8e0", 7.5, 4) + swirl(23, "#fff", 4, 4)),
        ("Log", 48, 28, place(treasures.log(40, 15), -13, 0, 0.68)),
        ("SoundRing", 44, 44, rod(circle(0, 0, 17), RED, 3.5, 1.8) + rod(circle(0, 0, 7.5), GOLD, 3, 1.8)),
        ("Boulder", 52, 52, rock(22)),
        ("Feather", 26, 52, feather()),
        ("Acorn", 30, 36, acorn),
        ("StarBolt", 48, 48, glow(0, 0, 24, "#8fb8ff") + inked(star(0, 0, 17, 8.5, rounding=2), GOLD, 2.5)),
        ("Meteor", 76, 140, meteor),
        ("SoulFlame", 34, 56, soul),
        ("HexBolt", 48, 48, glow(0, 0, 24, "#a35cff") + inked(circle(0, 0, 12), PURPLE, 2.5) + swirl(10, "#c8f76a", 2.5)),
    ):
        particle(f"Shot/{name}", width, height, markup)


def field(colour, rim, ornament):
    """A faint disc on the ground, with ornaments along its edge."""
    wash = flat(circle(0, 0, 98), radial((0.35, colour, 0.04), (1, colour, 0.36)))
    return wash + line(circle(0, 0, 98), rim, 2, 0.8) + "".join(place(ornament, *polar(0, 0, 90, a), turn=a) for a in range(0, 360, 30))


def set_pieces():
    zigzag = "M2-118L-13-72L11-62L-12-8L12 2L-9 62L7 68L0 120M-12-8L-27 22L-22 40M11-62L27-38"
    particle("Thunderbolt", 72, 256, line(zigzag, "#a35cff", 15, 0.45) + line(zigzag, "#ffe066", 7.5) + line(zigzag, "#fff", 3.5))
    particle("StormCloud", 104, 60, solid(puff(0, 0, 42, 19, 8, 20), ("#a99fd0", "#554a80"), width=3))
    cracks = "".join(place(line(f"M0 6L5 20L-3 30L3 {reach}M5 20L15 27", "#4a2c22", 3), turn=i * 60 + 10)
                     for i, reach in enumerate((46, 38, 44, 36, 47, 40)))
    particle("Cracks", 100, 100, glow(0, 0, 34, "#4a2c22", 0.6) + place(cracks, opacity=0.75))
    particle("Scorch", 64, 44, shadow(0, 0, 32, 22, 0.35))
    particle("Puddle", 72, 40, flat(puff(0, 0, 28, 12, 7), TEAL, 0.9) + shine(-9, -4, 8, 2.5, 0, 0.6))
    frost = star(0, 0, 34, 22, 9, 1)
    particle("Frost", 72, 40, place(flat(frost, ICE, 0.9) + line(frost, "#38a0f0", 2.5), scale=(1, 0.52)))
    bubble = flat(circle(0, 0, 48), radial((0.55, "#8fdcff", 0.05), (1, "#38b4ff", 0.6))) + line(circle(0, 0, 48), "#e6fbff", 2.5)
    particle("Bubble", 100, 100, bubble + line("M-36-14A39 39 0 0 1-14-36", "#fff", 5, 0.85))
    links = "".join(rod(ellipse(x, 0, 8, 4.5), PURPLE, 2.2, 1.8) + rod(f"M{x + 6} 0h8", PURPLE, 2.2, 1.8) for x in range(-42, 40, 20))
    particle("Chains", 104, 88, place(links, turn=36) + place(links, turn=-36))
    particle("Vortex", 96, 96, glow(0, 0, 48, "#a35cff") + inked(circle(0, 0, 32), ("#4a2a90", "#231447"), 3) + swirl(40, "#c58bff", 6, 5)
             + swirl(24, "#fff", 3, 5))
    for hue in ("Gold", "Violet"):
        light, deep = HUES[hue]
        particle(f"Rays{hue}", 200, 200, rays(0, 0, 100, 12, mix(light, deep, 0.5), 0.9))
        cone = "M-20-76H20L62 60Q0 92-62 60Z" if hue == "Violet" else "M-42-76H42V56Q0 88-42 56Z"
        stops = ((0, light, 0.85), (1, deep, 0.1)) if hue == "Violet" else ((0, deep, 0), (1, light, 0.8))
        particle(f"Beam{hue}", 128, 156, flat(cone, linear(*stops)))
        edge = rect(-66, -82, 132, 164, 16)
        particle(f"CardHalo{hue}", 168, 200, "".join(line(edge, deep, width, 0.14) for width in (32, 25, 18, 12)) + line(edge, light, 5))
    # A flash of light in the shape of a card, bright in the middle and thinning to a glowing rim.
    card = rect(-62, -78, 124, 156, 14)
    light = radial((0, "#ffffff", 1), (0.55, "#e6fbff", 0.8), (1, "#8fdcff", 0.3))
    particle("CardFlash", 128, 160, flat(card, light) + line(card, "#ffffff", 4, 0.9) + sparkle(0, 0, 30, "#ffffff"))
    particle("FieldSpore", 200, 200, field("#f05c9e", "#ffc7e4", flat(circle(0, 0, 2.6), "#ffe3f2", 0.8)))
    particle("FieldWind", 200, 200, field("#38d0ff", "#e6fbff", line("M-4-4L3 0L-4 4", "#fff", 2.5, 0.9)) + swirl(70, "#e6fbff", 2, 4))


def build():
    for hue, tones in HUES.items():
        lights(hue, *tones)
    debris()
    shots()
    set_pieces()
