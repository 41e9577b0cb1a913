"""The logo, the guide's poses and the emblems of a match."""

import beaver
import gear
import lettering
import symbols
import treasures
from style import *
from woodland import fir, foliage

HONEY = ("#fff6c0", "#ffd84e", "#f5921e")
MAPLE = ("#ffffff", "#fff0cf", "#f0bd78")


def signboard(left, top, width, height, turn=0):
    right, bottom = left + width, top + height
    notch = height * 0.3
    outline = polygon([(left, top), (right, top), (right - 6, top + notch), (right - 22, top + notch + 6), (right - 3, top + notch + 13),
                       (right, bottom), (left, bottom),
                       (left + 4, bottom - notch), (left + 20, bottom - notch - 6), (left + 2, bottom - notch - 12)], 7)
    wave = f"q{num(width * 0.2)} -7 {num(width * 0.36)} 0t{num(width * 0.36)} 0"
    grain = "".join(f"M{left + 30 + row * 53 % 90} {num(top + height * (row + 0.6) / 5)}{wave}" for row in range(5))
    nails = "".join(inked(circle(x, y, 5), STEEL, 2.5) for x in (left + 20, right - 20) for y in (top + 16, bottom - 16))
    return place(solid(outline, WOOD, line(grain, "#5a3622", 2.5, 0.45), 6, 9) + nails, turn=turn)


def logo(upper="TIMBER", lower="KEEP", upper_size=0.9, lower_size=0.86, lower_baseline=124):
    trees = mirrored(place(fir(), -112, -74, 0.88) + place(fir(GREEN), -176, -66, 0.66))
    turret = place(symbols.flag(), 17, -196, 0.55) + place(symbols.turret(), 0, -130, 1.45)
    sprigs = mirrored("".join(place(gear.leaf(GREEN, 3), -178, 96, size, turn) for size, turn in ((1.5, -62), (1.7, -98), (1.3, -136))))
    boards = sprigs + signboard(-190, 24, 380, 128, 1) + signboard(-294, -94, 588, 128, -1)
    grain = line("M-60-70q30-8 60 0t60 0M-60-44q30-8 60 0t60 0M-60-18q30-8 60 0t60 0", "#d9a05c", 2, 0.45)
    words = (place(lettering.title(lower, HONEY), 0, lower_baseline, lower_size)
             + place(lettering.title(upper, MAPLE, 2200, grain), 0, 8, upper_size))
    return bold(trees + turret + boards, 1) + words + sparkle(-200, -72, 18) + sparkle(124, 48, 14)


def studio():
    rings = line("".join(circle(r * 0.03, r * 0.02, r) for r in (62, 80, 97)), "#d9a05c", 3.5)
    slice_ = (solid(puff(0, 0, 124, 124, 26), BARK, width=6) + inked(circle(0, 0, 110), ("#fff0cf", "#f0c584")) + rings
              + line("M78-76L58-52M-104 34L-78 28", "#bd7d3c", 4))
    nut = solid("M-44-6C-48 40-16 62 0 74C16 62 48 40 44-6Z", ORANGE, width=5) + shine(-24, 22, 14, 5, 65)
    scales = line("".join(f"M{-66 + row % 2 * 9} {y}" + "q9 12 18 0" * 8 for row, y in enumerate((-38, -25, -12))), "#5a3622", 2.5)
    cup = rod("M0-44Q0-60 9-68", WOOD, 9, 5) + solid("M-55 0C-60-60 60-60 55 0Q0 16-55 0Z", WOOD, scales, 5)
    return slice_ + place(place(gear.leaf(), 2, -52, 1.15, -58) + nut + cup, 0, 2, turn=10)


def ribbon(material):
    """An arched band, left blank for a translated word; its middle is the origin."""
    dim = (darker(material[0], 0.15), darker(material[1], 0.25))
    tails = mirrored(solid("M-190-8L-274 4L-248 38L-268 76L-176 62Z", dim) + inked("M-216 48L-176 62V36Z", darker(material[1], 0.6)))
    stitches = line("M-222-16Q0-50 222-16M-222 40Q0 6 222 40", lighter(material[0], 0.5), 2.5, 0.7)
    return tails + solid("M-222-30Q0-66 222-30L216 52Q0 18-216 52Z", material, stitches, 5, 8)


def victory():
    laurel = mirrored("".join(place(gear.leaf(GREEN, 3.5), *polar(0, -76, 138, a), 1.15, a + turn) for a in (-62, -76, -90, -104)
                              for turn in (62, 14)))
    crest = (mirrored(place(gear.upright_sword(), -62, -138, 1.8, -42)) + place(treasures.shield(BLUE, GOLD), 0, -96, 1.9)
             + place(treasures.gold_star(), 0, -100, 0.8))
    return (laurel + crest + place(treasures.crown(), 0, -192, 1.05) + ribbon(RED)
            + "".join(sparkle(x, y, r, "#fff3a8") for x, y, r in ((-176, -176, 17), (186, -150, 13), (112, -214, 10), (-214, -100, 9))))


def defeat():
    rain = "".join(place(gear.drop(), x, y, 0.2) for x, y in ((-168, -96), (-136, -80), (146, -100), (178, -84)))
    clouds = place(symbols.cloud(STONE), -150, -146, 1.15) + place(symbols.cloud(STONE), 156, -146, 1, flip=True)
    return (clouds + rain + place(gear.upright_sword(IRON), 22, -160, 1.5, 196) + place(gear.broken_shield(), 0, -100, 1.9)
            + ribbon(("#8590b8", "#4d5580")))


def draw():
    swords = mirrored(place(gear.upright_sword(), -34, -146, 1.8, -30))
    shields = place(treasures.shield(BLUE, STEEL), -66, -90, 1.55, -12) + place(treasures.shield(RED, STEEL), 66, -90, 1.55, 12)
    return swords + shields + ribbon(PURPLE)


def versus():
    spikes = polygon([polar(0, 0, (136, 96, 120, 96)[i % 4], 6 + i * 15) for i in range(24)], 4)
    sides = flat("M200-200H40L-40 200H200Z", RED) + glow(0, 0, 110, "#fff", 0.7) + inked("M34-140L-22 8H0L-30 140L26-12H4Z", "#fffbc8", 3)
    return solid(spikes, BLUE, sides, 6, 8) + place(lettering.title("VS", HONEY), 4, 36, 0.9, -7)


def guide_poses():
    face, eyes, mouth = beaver.head, beaver.eyes, beaver.mouth
    axe = place(gear.axe(), 66, 40, 1.05, -14)
    pointer = rod("M56 52L84-14", PLANK, 4, 2.6) + place(gear.leaf(GREEN, 6), 82, -8, 0.36, -30)
    confetti = sparkle(-66, -34, 9, "#ffe066") + sparkle(68, -40, 11, "#ffe066")
    return {
        "Wave": beaver.figure(place(face(eyes("open"), mouth("laugh", 0.8)), turn=-5), (-62, 18), (56, 68), axe),
        "Point": beaver.figure(place(face(eyes("open"), mouth("closed")), turn=5), (-34, 84), (60, 44), pointer),
        "Cheer": beaver.figure(face(eyes("happy"), mouth("laugh", 1.1)), (-64, 8), (64, 8), in_front=confetti),
    }


def app_icon():
    tile = rect(-120, -120, 240, 240, 54)
    scene = rays(0, 0, 190, 12, opacity=0.4) + mirrored(place(fir(), -92, 112, 1.1)) + foliage(0, 132, 130, 36)
    return solid(tile, BLUE, scene, 8) + place(bold(beaver.head(beaver.eyes("open"), beaver.mouth("laugh", 0.8)), 0.8), 0, 20, 1.95)


def build():
    save("Scenery/Logo", 620, 400, logo(), origin=(310, 232))
    save("Scenery/LogoKorean", 620, 400, logo("팀버킵", "TIMBERKEEP", 0.92, 0.39, 106), origin=(310, 232))
    save("Scenery/Studio", 280, 280, studio(), origin=(140, 140))
    save("Scenery/Victory", 560, 330, victory(), origin=(280, 244))
    save("Scenery/Defeat", 560, 330, defeat(), origin=(280, 244))
    save("Scenery/Draw", 560, 330, draw(), origin=(280, 244))
    save("Scenery/Versus", 280, 280, versus(), origin=(140, 140))
    save("App/Icon", 256, 256, app_icon(), origin=(128, 128))
    for pose, art in guide_poses().items():
        save(f"Scenery/Guide{pose}", 300, 310, place(shadow(0, 128, 56, 7) + art, 140, 102, 1.5), pivot=(140 / 300, 16 / 310))
