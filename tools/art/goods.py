"""What the shop sells: tower boxes, heaps of gold and crystal, offers and package banners.

Goods stand on the origin; banners leave their labels to the screens.
"""

import cards
import gear
import symbols
import treasures
from joinery import jewel, shard, wheel
from style import *

BOXES = {"wood": (WOOD, IRON, None), "silver": (("#5c8fe0", "#2f4fa8"), STEEL, TEAL), "gold": (("#a85be8", "#5f2bb0"), GOLD, RED)}
CRYSTAL = ("#b8f6ff", "#2ab0f0")


def chest(kind, contents=None):
    """Shut, or open with `contents` standing on its rim at y = -48."""
    planks, trim, stone = BOXES[kind]
    seams = darker(planks[1], 0.3)

    def straps(top, bottom):
        rivets = flat(circle(-41, top + 12, 2) + circle(-41, bottom - 10, 2), INK, 0.7)
        return mirrored(solid(rect(-49, top, 16, bottom - top, 4), trim, width=3) + rivets)

    body = solid(polygon([(-56, -50), (56, -50), (51, 0), (-51, 0)], 6), planks, line("M-56-32H56M-56-16H56", seams, 2)) + straps(-48, 3)
    rim = solid(rect(-60, -54, 120, 13, 5), trim, width=3.5)
    latch = solid("M-14-60H14V-38Q12-28 0-24Q-12-28-14-38Z", GOLD if kind == "wood" else trim, width=3.5)
    latch += place(jewel(0, 0, 5, stone), 0, -44, 1.6) if stone else flat(circle(0, -47, 4.5) + "M-2-46H2L3-35H-3Z", INK)
    if contents is not None:
        lid = (solid(polygon([(-54, -52), (-61, -104), (61, -104), (54, -52)], 14), trim)
               + inked(polygon([(-45, -52), (-50, -94), (50, -94), (45, -52)], 9), (seams, planks[0]), 3))
        return lid + contents + body + rim + place(latch, 0, -4, 0.85)
    lid = solid("M-57-50C-60-84-50-96-34-96H34C50-96 60-84 57-50Z", planks, line("M-60-68H60M-60-83H60", seams, 2)) + straps(-99, -50)
    crest = {"wood": place(gear.leaf(GREEN, 5), 14, -95, 0.42, 30), "silver": place(treasures.gold_star(STEEL), 0, -81, 0.34),
             "gold": place(bold(treasures.crown(), 1), 0, -94, 0.5)}[kind]
    wings = mirrored(place(gear.wing(), 56, -70, 0.42, -22)) if kind == "gold" else ""
    return wings + body + lid + rim + latch + crest


def stack(x, y, coins, scale=0.7):
    return place("".join(place(treasures.flat_coin(), (-1, 2, 0)[i % 3], -20 - i * 10) for i in range(coins)), x, y, scale)


def heap(motif, y, rows, spacing, scale):
    """A pyramid of `motif`, widest at y."""
    art = ""
    for count in rows[::-1]:
        level = y - rows.index(count) * spacing * 0.62
        for i in range(count):
            art += place(bold(motif, 1), (i - (count - 1) / 2) * spacing, level + (i * 7 % 3 - 1) * 2, scale,
                         (i * 37 + count * 23) % 60 - 30)
    return art


def sack(contents, material=PLANK):
    body = solid("M-30-58C-54-38-54-6-34 0H34C54-6 54-38 30-58Z", material,
                 line("M14-26h14v14h-14ZM11-21h6M25-16h6", darker(material[1]), 2))
    return contents + body + solid("M-38-66Q0-56 38-66Q42-56 34-51Q0-42-34-51Q-42-56-38-66Z", material, width=3.5)


def keg(contents):
    body = solid("M-38-64C-48-40-46-18-36-2Q0 8 36-2C46-18 48-40 38-64Q0-54-38-64Z", WOOD,
                 line("M-22-62Q-28-30-21 3M0-60V5M22-62Q28-30 21 3", "#5a3622", 2))
    return contents + body + rod("M-42-48Q0-38 42-48M-41-16Q0-5 41-16", STEEL, 5, 2.5)


def cart(contents):
    tub = solid(polygon([(-56, -54), (56, -54), (46, -12), (-46, -12)], 5), IRON, line("M-20-54L-17-12M20-54L17-12", INK, 2, 0.5))
    return contents + tub + solid(rect(-61, -59, 122, 12, 5), GOLD, width=3.5) + mirrored(wheel(-29, -10, 14, STEEL, GOLD))


def gem(x, y, scale, turn=0):
    return place(bold(treasures.gem(), 1), x, y, scale, turn)


def crystal_goods():
    stone = treasures.gem()
    spires = shard(-26, -52, 22, 42, -24, CRYSTAL) + shard(26, -52, 22, 44, 24, CRYSTAL) + shard(0, -52, 28, 54, 0, CRYSTAL)
    return [
        gem(-24, -22, 0.5, -22) + gem(12, -32, 0.74, 10),
        heap(stone, -18, [3, 2, 1], 37, 0.52),
        sack(heap(stone, -68, [3, 2], 22, 0.34), PURPLE) + gem(-42, -11, 0.36, -20),
        keg(heap(stone, -66, [4, 3, 1], 20, 0.33)) + gem(48, -11, 0.36, 20) + gem(-48, -9, 0.3, -20),
        place(chest("silver", heap(stone, -60, [4, 3, 2], 25, 0.38)), scale=0.95) + gem(50, -10, 0.36, 20),
        cart(spires + heap(stone, -63, [5], 23, 0.36)) + gem(0, -32, 0.3),
    ]


def gold_goods():
    coin = treasures.coin()
    return [
        stack(-22, -8, 4, 0.9) + stack(24, -4, 6, 0.9) + place(bold(coin, 1), -8, -20, 0.55, -12),
        sack(heap(coin, -67, [3, 2], 22, 0.36), RED) + stack(44, 3, 3) + place(bold(coin, 1), -4, -25, 0.42),
        place(chest("wood", heap(coin, -58, [5, 4, 3], 20, 0.34)), scale=0.95) + stack(-47, 4, 3) + stack(48, 4, 2),
    ]


def card_fan(x, y, scale=1, materials=(BLUE, PURPLE, GOLD)):
    turret = place(symbols.turret(), scale=0.52)
    turns = {1: (8,), 2: (-14, 14), 3: (-26, 26, 0)}[len(materials)]
    return place("".join(place(place(cards.small_card(m, turret), 0, -60), turn=t) for m, t in zip(materials, turns)), x, y + 60 * scale,
                 scale)


def twinkles(*spots):
    return "".join(sparkle(x, y, radius, "#fffbe0") for x, y, radius in spots)


def banner(width, height, material, focus, scale, goods):
    """A framed sunburst with `goods`, if any, standing at `focus`."""
    x, y = focus
    inner = rect(10, 10, width - 20, height - 22, 15)
    firs = "".join(place(flat(treasures.FIR, darker(material[1], 0.2), 0.4), fx, height - 34 - fx * 7 % 13, 2.2 + fx * 3 % 7 / 9)
                   for fx in range(18, width, 47))
    scene = rays(x, y - 50 * scale, max(width, height) * 0.75, 16, opacity=0.4) + glow(x, y - 50 * scale, 100 * scale, "#fff", 0.55) + firs
    if goods:
        scene += place(shadow(0, 0, 84, 14) + goods + twinkles((-72, -84, 9), (70, -100, 7), (82, -52, 5)), x, y, scale)
    return (solid(rect(2, 2, width - 4, height - 4, 22), GOLD, depth=4) + flat(inner, (material[1], material[0], material[1]))
            + clip(inner, scene)
            + line(inner, INK, 3))


def build_banners():
    gems, coins = crystal_goods(), gold_goods()
    present = place(bold(treasures.gift(), 0.5), 0, -42, 1.05)
    monthly = (place(symbols.calendar(), -84, -62, 0.85, -14) + place(gems[2], 86, 0, 0.7)
               + chest("gold", heap(treasures.gem(), -60, [4, 3, 2], 25, 0.38)) + stack(-70, 6, 3))
    tickets = "".join(place(bold(treasures.ticket(), 0.5), x, y, 0.95, turn)
                      for x, y, turn in ((-26, -66, -42), (28, -68, 40), (0, -34, 4)))
    weekly = (coins[1] + stack(-54, 6, 3), chest("gold", card_fan(0, -84, 0.72)), tickets)
    newcomer = (card_fan(38, -62, 0.8, (BLUE,)) + place(present, -12, 0) + stack(-64, 4, 4) + gem(50, -14, 0.42, 15),
                chest("silver", card_fan(0, -80, 0.7)) + place(gems[0], 72, 4, 0.7) + place(coins[0], -72, 4, 0.66))
    save("Sprite/pack_monthly", 640, 220, banner(640, 220, PURPLE, (176, 182), 1.25, monthly))
    for index, (material, goods) in enumerate(zip((GREEN, BLUE, ORANGE), weekly), 1):
        save(f"Sprite/pack_weekly_{index}", 208, 280, banner(208, 280, material, (104, 174), 0.88, goods))
    for index, (material, goods) in enumerate(zip((TEAL, PINK), newcomer), 1):
        save(f"Sprite/pack_newbie_{index}", 316, 240, banner(316, 240, material, (158, 164), 0.98, goods))
    offer = chest("gold", card_fan(0, -86, 0.74)) + place(coins[0], -70, 6, 0.7) + place(gems[1], 68, 6, 0.6)
    save("Sprite/offer_limited", 300, 220, rays(150, 110, 112, 14, "#ffe066", 0.7)
         + place(shadow(0, 2, 108, 14) + offer + twinkles((-84, -90, 10), (86, -104, 8)), 150, 194, 1.36))
    save("Sprite/offer_limited_icon", 88, 88, place(bold(treasures.gift(PURPLE), 1), 40, 42, 0.86)
         + place(bold(symbols.clock(), 2), 67, 66, 0.44))


def build():
    for kind in BOXES:
        floor = shadow(0, 0, 68, 9)
        light = glow(0, -64, 54, "#fff3a8", 1) + twinkles((-24, -78, 9), (20, -88, 7))
        save(f"Sprite/box_{kind}", 150, 130, floor + bold(chest(kind), 0.5), origin=(75, 119))
        save(f"Sprite/box_{kind}_open", 150, 130, floor + bold(chest(kind, light), 0.5), origin=(75, 119))
    for currency, goods in (("crystal", crystal_goods()), ("gold", gold_goods())):
        for index, art in enumerate(goods, 1):
            save(f"Sprite/shop_{currency}_{index}", 140, 120, shadow(0, 0, 60, 8) + art + twinkles((-52, -82, 7), (54, -70, 5)),
                 origin=(70, 110))
    build_banners()
