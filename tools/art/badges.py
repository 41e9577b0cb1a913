"""Small pictures that the tables name: abilities, prices, rewards and ranks."""

import cards
import gear
import symbols
import treasures
import wild_towers
from icons import tagged
from joinery import jewel
from style import *


def tower_abilities():
    return {
        "damage": gear.sword(), "splash": gear.bomb(), "pierce": gear.broken_shield() + place(gear.bolt(), 0, 0, 0.85),
        "speed": tagged(gear.sword(), gear.bolt()), "target": gear.target(), "radius": gear.burst(), "range": gear.reach(),
        "duration": symbols.hourglass(), "slow": gear.snail(), "chance": gear.clover(), "stun": gear.stun(),
        "meteor": gear.meteor(), "soul": gear.flame(wild_towers.GHOST, WHITE) + mirrored(flat(ellipse(-10, 16, 5, 8), INK)),
        "dice": symbols.dice(), "wisdom": symbols.book(), "haste": gear.fast_forward(), "spore": gear.mushroom(),
        "wood": treasures.wood(), "seal": tagged(gear.evil_eye(), symbols.lock()), "grow": tagged(gear.ground(), symbols.arrow(GOLD)),
    }


def slime():
    body = solid("M-40 30C-44 0-22-30 0-30C22-30 44 0 40 30Q0 42-40 30Z", TEAL)
    return body + mirrored(flat(ellipse(-13, 6, 5, 8), INK)) + shine(-18, -12, 8, 4)


def monster_abilities():
    plus = symbols.glyph("M0-29V29M-29 0H29", GREEN, 22)
    gust = rod("M-36-12H14A12 12 0 1 0 3-28M-28 6H26A11 11 0 1 1 17 22M-36 24H-6", TEAL, 8)
    horde = mirrored(place(gear.monster_face(), -18, -16, 0.58)) + place(gear.monster_face(), 0, 14, 0.78)
    return {
        "health": treasures.heart(), "speed": gear.boot(), "armor": gear.helmet(),
        "splashguard": tagged(treasures.shield(ORANGE), gear.bomb()),
        "wood": treasures.wood(), "shield": treasures.shield(BLUE, GOLD), "split": place(slime(), -16, -14, 0.66)
        + place(slime(), 15, 16, 0.7),
        "heal": plus, "tailwind": gust, "horde": horde, "charge": tagged(gear.boss_skull(), gear.fast_forward(RED)),
        "wither": tagged(symbols.turret(), place(symbols.arrow(RED), turn=180)), "regrow": tagged(treasures.heart(GREEN), plus),
        "stampede": tagged(gear.footprint(), gear.fast_forward()), "seal": tagged(symbols.turret(), symbols.lock()),
    }


def random_abilities():
    down = place(symbols.arrow(GREEN), turn=180)
    return {
        "power": (RED, gear.sword()), "rapid": (PURPLE, gear.bolt()), "reach": (BLUE, gear.target()),
        "harvest": (GREEN, place(gear.axe(), 10, -6, 0.95) + place(treasures.log(40, 16), -26, 24, turn=-8)),
        "thrift": (GOLD, tagged(gear.hammer(), down)), "headstart": (TEAL, treasures.wood()),
        "mire": (("#a8b85a", "#5d6e34"), gear.snail()),
        "warlord": (ORANGE, place(gear.monster_face(), 0, 10, 0.9) + place(treasures.crown(), 0, -28, 0.55)),
    }


def medallion(material, motif):
    face = circle(0, 0, 47)
    backdrop = flat(face, (darker(material[1], 0.3), material[0])) + clip(face, rays(0, 0, 70, 12, opacity=0.5)) + line(face, INK, 3)
    return solid(star(0, 0, 59, 53, 16, 4), GOLD, depth=4) + backdrop + place(bold(motif, 1), scale=0.84)


def rewards():
    def prize_card(material, motif):
        return place(cards.small_card(material, motif), turn=8)

    turret = place(symbols.turret(), 0, 0, 0.52)
    return {
        "crystal": treasures.gem(), "gold": treasures.coin(), "ticket": treasures.ticket(), "star": treasures.gold_star(),
        "pass": treasures.season_pass(),
        "card_random": place(cards.small_card(PURPLE, ""), -10, 0, 0.92, -14)
        + place(cards.small_card(TEAL, place(symbols.question_mark(), scale=0.8)), 8, 2, 0.95, 10),
        **{f"card_{name}": prize_card(material, turret) for name, material in cards.CLASSES.items()},
    }


def ranks():
    """Shields with a clear middle, where the screens write the grade's number."""

    def shield(field, rim, scale=0.92):
        return place(treasures.shield(field, rim), 0, 4, scale)

    laurel = mirrored("".join(place(gear.leaf(GREEN, 6), x, y, 0.5, turn) for x, y,
                              turn in ((-26, 8, -28), (-22, 24, -48), (-10, 38, -72))))
    spikes = mirrored("".join(place(solid("M-8 0L0-27L8 0Z", ICE, width=3), x, y, turn=turn) for x, y,
                              turn in ((-20, -16, -38), (-20, 4, -56), (-14, 22, -76))))
    wings = mirrored(place(gear.wing(GOLD), 24, -2, 0.56, -38))
    studs = mirrored(flat(circle(-27, -20, 2) + circle(-23, 16, 2), INK))
    return {
        "bronze": shield(("#c9793c", "#85421f"), BRONZE, 1) + studs,
        "silver": place(gear.crossed_swords(), 0, 0, 0.98) + shield(("#7f9fd6", "#46609c"), STEEL),
        "gold": shield(("#ff9a3c", "#d9541c"), GOLD, 1) + place(treasures.gold_star(), 0, -33, 0.33),
        "emerald": laurel + shield(("#3fe09a", "#12855a"), GOLD, 0.88) + place(jewel(0, 0, 5, TEAL), 0, -33, 1.9),
        "diamond": spikes + shield(BLUE, ICE, 0.88) + place(bold(treasures.gem(), 2), 0, -34, 0.32),
        "legend": wings + shield(("#c24be8", "#5a20a8"), GOLD, 0.84) + place(gear.flame(), 0, 5, 0.45)
        + place(bold(treasures.crown(), 2), 0, -31, 0.46),
    }


def save_badge(name, size, motif, extra=1):
    save(f"Sprite/{name}", size, size, place(bold(motif, extra), size / 2, size / 2, size / 98))


def build():
    for name, motif in tower_abilities().items():
        save_badge(f"abil_{name}", 48, motif, 1.5)
    for name, motif in monster_abilities().items():
        save_badge(f"mabil_{name}", 48, motif, 1.5)
    for name, (material, motif) in random_abilities().items():
        save(f"Sprite/ra_{name}", 120, 120, medallion(material, motif), origin=(60, 60))
    for name, motif in rewards().items():
        save_badge(f"reward_{name}", 80, motif)
    for name in ("gold", "crystal", "ticket"):
        save_badge(f"price_{name}", 40, rewards()[name], 1.5)
    for name, motif in ranks().items():
        save(f"Sprite/rank_{name}", 64, 72, place(bold(motif, 0.5), 32, 36, 0.7))
    for rank in (1, 2, 3):
        save_badge(f"ic_rank_{rank}", 60, treasures.medal(rank))
