"""The lobby: a sky for each page, the monsters' islets and the language badges."""

import symbols
from joinery import rock
from lettering import LETTERS
from scenery import HEIGHT, WIDTH, mountain
from style import *
from woodland import cloud, flower, tree_line


def open_sky():
    """The main page: morning light over a forest far below the island."""
    sky = flat(rect(0, 0, WIDTH, HEIGHT), linear((0, "#2468cf"), (0.38, "#4fb2f7"), (0.72, "#c9f1ff"), (1, "#c9f1ff")))
    light = rays(360, 560, 900, 16, "#fffbe0", 0.26) + glow(360, 560, 380, "#fffbe0", 0.75)
    haze = ("#86aeec", "#bfe4f7")
    land = (mountain(70, 1010, 270, 250, haze) + mountain(660, 1010, 290, 290, haze) + tree_line(4, 1000, 80, "#74bfb6")
            + tree_line(7, 1070, 110, "#3f9a88") + tree_line(9, 1165, 140, "#226a66"))
    birds = line("M470 262q9-10 16 0q7-10 16 0M512 238q7-8 12 0q5-8 12 0M190 330q7-8 12 0q5-8 12 0", "#24468f", 3)
    return sky + light + place(cloud(2), 60, 520, 1.2, opacity=0.6) + place(cloud(1), 670, 560, 1.1, opacity=0.6) + birds + land


def dusk_sky(tones, seed):
    """The other pages: dark and quiet, so that their lists stand out."""
    stars = "".join(sparkle((seed * 97 + i * 263) % WIDTH, 110 + (seed * 53 + i * 389) % 800, 6 + i % 4 * 3, opacity=0.22)
                    for i in range(16))
    forest = tree_line(seed, 1070, 130, darker(tones[-1], 0.1)) + tree_line(seed + 1, 1165, 150, darker(tones[-1], 0.3))
    return flat(rect(0, 0, WIDTH, HEIGHT), tones) + rays(360, 60, 1200, 16, opacity=0.09) + stars + forest


def islet():
    """A floating clod for one monster; the origin is the middle of its turf."""
    crag = polygon([(-66, 4), (-54, 38), (-30, 44), (-4, 84), (22, 50), (48, 42), (66, 4)], 7)
    strata = flat("M-4 84L8 20H70V90Z", "#3a1f3a", 0.16) + rock(-26, 38, 7) + rock(20, 42, 6)
    turf = solid(puff(0, 0, 66, 22, 12), ("#a5e862", "#4aa845"), flower(-46, 2, scale=0.8) + flower(48, -2, "#ffb0d4", 0.8))
    return solid(crag, ("#c98a4e", "#6b4026"), strata) + turf


def language_badge(letter, material):
    outline = LETTERS[letter]["outline"]
    return symbols.disc(material, place(inked(outline, INK, 16) + flat(outline, "#fff"), 0, 21, 0.42))


def build():
    save("Lobby/SkyLobby", WIDTH, HEIGHT, open_sky())
    for seed, (page, tones) in enumerate((("Shop", ("#7550c8", "#35287a")), ("Tower", ("#3566bd", "#1f3673")),
                                          ("Event", ("#b8507e", "#4a2a6e")), ("Social", ("#2590a8", "#1b4874")))):
        save(f"Lobby/Sky{page}", WIDTH, HEIGHT, dusk_sky(tones, seed + 1))
    save("Lobby/Islet", 160, 180, islet(), origin=(80, 90))
    save("Lobby/TowerShadow", 100, 32, shadow(50, 16, 48, 15, 0.3))
    for language, letter, material in (("Korean", "가", BLUE), ("English", "A", PURPLE), ("Japanese", "あ", PINK), ("Chinese", "中", RED)):
        save(f"Lobby/Language{language}", 96, 96, language_badge(letter, material), origin=(48, 48))
