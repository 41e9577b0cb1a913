"""The maps' backdrops, drawn from the layouts in content/maps, and the gates that stand on them."""

import json
import math
import random
from dataclasses import dataclass

import map_props as props
from style import (BLUE, CONTENT, GOLD, GRASS, GREEN, ICE, INK, IRON, ORANGE, PINE, PINK, PLANK, PURPLE, RED, SAND, STONE, TEAL, WELL,
                   WOOD, blob, circle, darker, ellipse, flat, glow, inked, lighter, line, linear, mirrored, mix, num, place, polar,
                   polygon, radial, rect, rod, save, shadow, solid, sparkle)

WIDTH, HEIGHT = 720, 1280
# The middle of the river. It lies below the middle of the field because monsters stand up from their road: the far road keeps room
# for a tall one under the top bar, and the near road stays clear of the deck.
ORIGIN = (360, 583)
TOP, BOTTOM = -491, 419  # From the origin to the top bar and to the deck.
ROAD = 52
RIVER = 17  # Half its width.
SCREEN = rect(-ORIGIN[0], -ORIGIN[1], WIDTH, HEIGHT)


@dataclass
class Theme:
    ground: tuple
    road: tuple
    river: tuple
    pad: tuple
    trees: list
    props: list
    specks: list
    bridge: bool = False
    alone: bool = False  # Nobody plays the far half, which is left to the woods.


def _themes():
    sandstone, ash, amber = ("#fbe9c8", "#c9a47a"), ("#b9b3d1", "#6e6790"), ("#ffd34e", "#e8932a")
    return {
        "map_forest_S1to10": Theme(
            GRASS, SAND, BLUE, STONE, [props.pine(), props.pine(), props.oak(GREEN, RED)],
            [props.bush(), props.mushrooms(), props.rock(), props.logs()],
            [props.tuft("#479a3f")] * 4 + [props.tuft("#9be06a"), props.flower("#fff"), props.flower(PINK[0])]),
        "map_desert": Theme(
            ("#f7d98c", "#ecbd68"), ("#d99760", "#bf7848"), TEAL, sandstone, [props.palm(), props.cactus(), props.palm()],
            [props.urn(), props.rock(("#e8a273", "#b3623f")), place(props.cactus(), scale=0.5)],
            [props.ripple("#dba653")] * 2 + [props.ripple("#ffebb3"), props.pebbles("#c99655"), props.tuft("#a9ad4a")]),
        "map_snow": Theme(
            ("#eef7ff", "#c9e0f7"), ("#aebbd9", "#8e9cc2"), ICE, ("#c9d3ea", "#7d89ad"),
            [props.pine(snowy=True), props.pine(("#58bfae", "#277f86"), snowy=True)],
            [props.crystals(), props.snowman(), props.rock(), props.logs()],
            [props.ripple("#b1cdee"), props.ripple("#fff"), sparkle(0, 0, 6), props.pebbles("#a9c2e4")]),
        "map_coop": Theme(
            ("#bfc653", "#93ac45"), ("#f3dcb0", "#dcba86"), BLUE, STONE, [props.oak(ORANGE), props.oak(amber), props.oak(RED), props.pine()],
            [props.pumpkin(), props.mushrooms(), props.bush(amber), props.logs()],
            [props.tuft("#7d963a")] * 2 + [props.pebbles(ORANGE[1]), props.pebbles(RED[1]), props.flower(GOLD[0])], bridge=True),
        "map_challenge": Theme(
            ("#6f6199", "#524678"), ("#b7a6c4", "#9585a8"), (GOLD[0], ORANGE[1]), ash, [props.dead_tree(), props.pine(PURPLE)],
            [props.crystals(PINK), props.crystals(TEAL), props.rock(IRON)],
            [props.tuft("#433866"), props.pebbles("#433866"), props.pebbles("#8779b0"), glow(0, 0, 6, ORANGE[0], 1)], alone=True),
    }


class Field:
    """Both halves of a layout in picture coordinates, and what room is left between the things on them."""

    def __init__(self, name, alone):
        layout = json.loads((CONTENT / "maps" / f"{name}.json").read_text())

        def halves(key):
            return [[(point["X"] * side, -point["Y"] * side) for point in layout[key]] for side in ((1,) if alone else (1, -1))]

        self.roads = halves("Path")
        self.pads = sum(halves("TowerPositions"), [])
        self.taken = [(-WIDTH, -RIVER - 8, WIDTH, RIVER + 8), (-34, -44, 34, 70)] + [(x - 48, y - 44, x + 48, y + 38) for x, y in self.pads]
        for road in self.roads:
            half = ROAD / 2 + 3
            self.taken += [(min(ax, bx) - half, min(ay, by) - half, max(ax, bx) + half, max(ay, by) + half)
                           for (ax, ay), (bx, by) in zip(road, road[1:])]
            self.taken += [(x - 44, y - 76, x + 44, y + 16) for x, y in (road[0], road[-1])]

    def is_free(self, x, y, half, height):
        return all(x + half < left or x - half > right or y + 3 < top or y - height > bottom for left, top, right, bottom in self.taken)

    def scatter(self, dice, choices, count, half, height):
        """Up to `count` things on free ground, each as (x, y, markup)."""
        placed = []
        for _ in range(count * 200):
            x, y, scale = dice.uniform(-355, 355), dice.uniform(TOP + 20, BOTTOM), dice.uniform(0.85, 1.1)
            apart = all(math.dist((x, y), other[:2]) > 48 for other in placed)
            if len(placed) < count and apart and self.is_free(x, y, half * scale, height * scale):
                placed.append((x, y, place(choices[len(placed) % len(choices)], x, y, scale)))
                self.taken.append((x - half, y - height, x + half, y))
        return placed


def _ground(theme, dice):
    top, bottom = theme.ground
    markup = flat(SCREEN, linear((0, bottom), (0.43, top), (0.8, bottom)))
    for index in range(70):
        x, y, size = dice.uniform(-360, 360), dice.uniform(TOP, BOTTOM), dice.uniform(35, 80)
        corners = [polar(0, 0, size * dice.uniform(0.7, 1.2), turn) for turn in range(0, 360, 45)]
        tone = lighter(top, 0.35) if index % 2 else darker(bottom, 0.15)
        markup += flat(blob([(x + u, y + v * 0.55) for u, v in corners]), tone, 0.2)
    return markup


def _river(theme, dice):
    def course(x):
        return 5 * math.sin(x / 62)

    def band(half, drop=0):
        xs = range(-400, 401, 20)
        return polygon([(x, course(x) - half + drop) for x in xs] + [(x, course(x) + half + drop) for x in reversed(xs)], 10)

    water = linear(darker(theme.river[1], 0.15), theme.river[1], theme.river[0])
    markup = flat(band(RIVER + 6), darker(theme.ground[1], 0.2), 0.6) + inked(band(RIVER), water, 3)
    markup += flat(band(2.5, 4 - RIVER), darker(theme.road[1], 0.3))
    for x in range(-340, 360, 47):
        markup += line(f"M{x} {num(course(x) + dice.uniform(-4, 9))}q6 3 12 0t12 0", "#fff", 2.4, 0.65)
    if theme.bridge:
        planks = "".join(solid(rect(-27, y, 54, 11, 3), PLANK, width=2.5) for y in range(-33, 33, 11))
        markup += planks + mirrored(rod("M27 -36Q31 -6 27 28", WOOD, 5, 2.5))
    return markup


def _road(theme, points, dice):
    top, bottom = theme.road
    course = "M" + "L".join(f"{x} {y}" for x, y in points)
    markup = line(course, darker(theme.ground[1], 0.25), ROAD + 14, 0.35) + line(course, mix(darker(bottom, 0.5), INK, 0.45), ROAD + 6)
    markup += line(course, darker(bottom, 0.14), ROAD) + place(line(course, bottom, ROAD - 6), 0, 3)
    markup += place(line(course, top, ROAD - 18), 0, 2)
    for start, end in zip(points, points[1:]):
        length = math.dist(start, end)
        for along in range(10, int(length), 24):
            x, y = (a + (b - a) * along / length + dice.uniform(-13, 13) for a, b in zip(start, end))
            size = dice.uniform(2.5, 7)
            markup += flat(ellipse(x, y + 2, size, size * 0.6), dice.choice([darker(bottom, 0.08), bottom, lighter(top, 0.35)]))
    return markup


def _pad(material):
    top, bottom = material
    joints = line("M-26 20v7M0 26v7M26 20v7", darker(bottom, 0.55), 2)
    side = solid("M-39 0v7a39 26 0 0 0 78 0v-7Z", (darker(bottom, 0.1), darker(bottom, 0.3)), joints, 3.5, 2)
    hollow = flat(ellipse(0, 0, 28, 17.5), (darker(bottom, 0.08), mix(top, bottom, 0.3))) + line(ellipse(0, 0, 28, 17.5), bottom, 2)
    mark = line("M-8 0h16M0 -5.5v11", lighter(top, 0.5), 4, 0.8)
    return shadow(2, 12, 46, 28, 0.2) + side + solid(ellipse(0, 0, 39, 26), material, hollow + mark, 3.5, 4)


def _backdrop(name, theme, alone, picture):
    dice, field = random.Random(name), Field(name, alone)
    markup = _ground(theme, dice) + _river(theme, dice) + "".join(_road(theme, road, dice) for road in field.roads)
    markup += "".join(place(_pad(theme.pad), x, y) for x, y in field.pads)

    # Rows of trees close the field in along both bars.
    things = [(x, y, place(dice.choice(theme.trees), x + dice.uniform(-8, 8), y + dice.uniform(-5, 3), dice.uniform(0.9, 1.05)))
              for y, shift in ((TOP + 12, 24), (TOP + 40, 0), (BOTTOM + 36, 0), (BOTTOM + 60, 24)) for x in range(-360 + shift, 385, 48)]
    field.taken += [(-WIDTH, -HEIGHT, WIDTH, TOP + 40), (-WIDTH, BOTTOM - 30, WIDTH, HEIGHT)]
    trees, small_things = (44, 40) if alone else (10, 18)
    things += field.scatter(dice, theme.trees, trees, 24, 70) + field.scatter(dice, theme.props, small_things, 16, 26)
    markup += "".join(speck for *_, speck in field.scatter(dice, theme.specks, 110, 7, 8))
    markup += "".join(thing for *_, thing in sorted(things, key=lambda thing: thing[1]))
    markup += flat(rect(-520, -640, 1040, 1280), radial((0.55, INK, 0), (1, INK, 0.3)))
    markup += flat(rect(-520, 640, 1040, 200), INK, 0.3)
    save(f"Map/{name}/{picture}", WIDTH, HEIGHT, markup, pivot=(0.5, 1 - ORIGIN[1] / HEIGHT), origin=ORIGIN)


def _save_gate(name, markup):
    save(f"Map/{name}", 104, 108, markup, pivot=(0.5, 20 / 108), origin=(52, 88))


def _plinth():
    return shadow(2, 6, 50, 14, 0.3) + solid(rect(-40, -6, 80, 17, 6), STONE, line("M-14 -6v17M14 -6v17", STONE[1], 2))


def _portal(name, colour):
    joints = "".join("M0 -36L{} {}".format(*map(num, polar(0, -36, 44, turn))) for turn in range(22, 360, 45))
    ring = solid(circle(0, -36, 37), STONE, line(joints, darker(STONE[1]), 2))
    well = inked(circle(0, -36, 25), radial(lighter(colour[0], 0.7), colour[0], colour[1]))
    gem = solid(polygon([(0, -84), (10, -72), (0, -60), (-10, -72)], 2), colour, width=3)
    _save_gate(f"Portal{name}", glow(0, -36, 52, colour[0]) + ring + _plinth() + well + gem)
    arm = line("M0 0Q10 -3 11 -11Q10 -18 3 -20", lighter(colour[0], 0.85), 3.2) + flat(circle(-9, -17, 1.6), colour[0])
    save(f"Map/PortalSwirl{name}", 48, 48, "".join(place(arm, turn=turn) for turn in (0, 120, 240)), origin=(24, 24))


def _ruin():
    stump = solid(polygon([(-22, 0), (-36, -16), (-37, -44), (-29, -37), (-23, -42), (-22, -22), (-8, -6)], 2), STONE)
    rubble = place(props.rock(), -6, 6, 0.9) + place(props.rock(IRON), 22, 11, 0.6)
    _save_gate("PortalRuin", stump + place(stump, scale=(1, 0.7), flip=True) + _plinth() + shadow(0, 0, 28, 9, 0.6) + rubble)


def _spawn_gate():
    cracks = line("M-24 -44l7 8M16 -52l-4 11M31 -22l-9 3", darker(IRON[1]), 2)
    mound = solid(polygon([(-41, 10), (-38, -26), (-22, -54), (4, -62), (27, -50), (39, -22), (41, 10)], 9), IRON, cracks)
    mouth = inked("M-23 10v-24a23 26 0 0 1 46 0v24Z", WELL, 3) + glow(0, -8, 24, PURPLE[1], 0.9)
    face = mirrored(flat("M4 -13l10 -5q0 9 -10 5Z", GOLD[0]) + inked(polygon([(5, -39), (10, -26), (15, -34)], 1), STONE, 2))
    moss = solid(blob([(-22, -54), (-4, -68), (18, -61), (12, -50), (0, -55), (-10, -46)]), PINE, width=2.5)
    _save_gate("SpawnGate", shadow(2, 7, 50, 13, 0.3) + mound + moss + mouth + face)


def build():
    for name, theme in _themes().items():
        _backdrop(name, theme, theme.alone, "Ground")
        # A map that two can play also serves a battle fought alone, with its far half left to the woods.
        if not theme.alone:
            _backdrop(name, theme, True, "GroundAlone")
    _portal("Own", BLUE)
    _portal("Other", RED)
    _ruin()
    _spawn_gate()
