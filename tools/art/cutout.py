"""Cut-out figures: cuts a drawing into pieces on bones, and writes the pieces, the rig and its clips.

Everything is drawn in place, at rest, with the origin on the ground and y growing downward.
"""

import json
import math
import re
from dataclasses import dataclass

from style import CONTENT, INK, mix, place, save

_ARGUMENT_COUNTS = {"M": 2, "L": 2, "H": 1, "V": 1, "Q": 4, "C": 6, "A": 7}
_NUMBER = r"-?(?:\d+\.?\d*|\.\d+)"


def _outline(path):
    """Points along a path, close enough together to measure it."""
    x = y = 0
    for command, text in re.findall(r"([a-yA-Y])([^a-zA-Z]*)", path):
        kind, values = command.upper(), [float(value) for value in re.findall(_NUMBER, text)]
        for start in range(0, len(values), _ARGUMENT_COUNTS[kind]):
            arguments = values[start:start + _ARGUMENT_COUNTS[kind]]
            base_x, base_y = (x, y) if command.islower() else (0, 0)
            pairs = {"H": [arguments[0], y - base_y], "V": [x - base_x, arguments[0]], "A": arguments[-2:]}.get(kind, arguments)
            nodes = [(x, y)] + [(base_x + u, base_y + v) for u, v in zip(pairs[::2], pairs[1::2])]
            x, y = nodes[-1]
            yield x, y
            if kind in "QC":
                yield from (_bezier(nodes, step / 8) for step in range(1, 8))
            elif kind == "A":
                radius, (middle_x, middle_y) = max(arguments[:2]), _bezier(nodes, 0.5)
                bulge = radius - math.sqrt(max(0, radius ** 2 - math.dist(*nodes) ** 2 / 4))
                yield from ((middle_x - bulge, middle_y - bulge), (middle_x + bulge, middle_y + bulge))


def _bezier(nodes, t):
    while len(nodes) > 1:
        nodes = [(a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t) for a, b in zip(nodes, nodes[1:])]
    return nodes[0]


def _transformed(x, y, transform):
    for step, text in reversed(re.findall(r"(\w+)\(([^)]*)\)", transform)):
        values = [float(value) for value in text.split()]
        if step == "translate":
            x, y = x + values[0], y + values[1]
        elif step == "scale":
            x, y = x * values[0], y * values[1]
        else:
            sin, cos = math.sin(math.radians(values[0])), math.cos(math.radians(values[0]))
            x, y = x * cos - y * sin, x * sin + y * cos
    return x, y


def bounds(markup):
    """Left, top, right and bottom of what the painters of `style` drew, in whole units."""
    groups, points = [], []
    for element in markup.splitlines():
        if element.startswith("</g"):
            groups.pop()
        elif element.startswith("<g"):
            groups.append(element)
        elif not any("clip-path" in group for group in groups):
            transform = " ".join(re.findall(r'transform="([^"]*)"', "".join(groups)))
            stroke = re.search(r'stroke-width="([^"]*)"', element)
            reach = float(stroke[1]) / 2 if stroke else 0
            for x, y in _outline(re.search(r' d="([^"]*)"', element)[1]):
                points += [_transformed(x + dx, y + dy, transform) for dx in (-reach, reach) for dy in (-reach, reach)]
    xs, ys = zip(*points)
    return math.floor(min(xs)) - 1, math.floor(min(ys)) - 1, math.ceil(max(xs)) + 1, math.ceil(max(ys)) + 1


@dataclass
class Bone:
    name: str
    parent: str | None
    joint: tuple
    markup: str = ""
    flip: bool = False
    shift: tuple = (0, 0)
    shade: float = 0
    hidden: bool = False


class Rig:
    """Bones in drawing order, back to front."""

    def __init__(self):
        self.bones = []

    def bone(self, name):
        return next(bone for bone in self.bones if bone.name == name)

    def picture(self, without=()):
        """The figure at rest as one drawing."""
        return "".join(self._placed(bone, bone.markup) for bone in self.bones
                       if bone.markup and not bone.hidden and bone.name not in without)

    def _placed(self, bone, markup):
        markup = place(markup, *bone.shift, flip=bone.flip) if bone.flip or bone.shift != (0, 0) else markup
        return self._placed(self.bone(bone.parent), markup) if bone.parent else markup

    def save(self, resource, clips, pieces, prefix, scale=1):
        """Writes content/figures/<resource>.json.

        `pieces` maps drawings to sprites, so that rigs share them; new ones go under `prefix`.
        """
        rows = []
        for bone in self.bones:
            row = {"name": bone.name}
            parent_x, parent_y = self.bone(bone.parent).joint if bone.parent else (0, 0)
            if bone.parent:
                row["parent"] = bone.parent
            row["x"] = round((-bone.joint[0] if bone.flip else bone.joint[0]) + bone.shift[0] - parent_x, 2)
            row["y"] = round(bone.joint[1] + bone.shift[1] - parent_y, 2)
            if bone.markup:
                key = bone.markup, bone.joint, bone.shade
                if key not in pieces:
                    pieces[key] = _save_piece(f"{prefix}_{bone.name}", bone)
                row["sprite"] = pieces[key]
            row |= {name: True for name in ("flip", "hidden") if getattr(bone, name)}
            rows.append(row)
        lines = ",\n".join(f"    {json.dumps(row)}" for row in rows)
        _write(resource, f'{{\n  "clips": "{clips}",\n  "scale": {scale},\n  "bones": [\n{lines}\n  ]\n}}\n')


def _save_piece(resource, bone):
    left, top, right, bottom = bounds(bone.markup)
    width, height = right - left, bottom - top
    save(resource, width, height, bone.markup, pivot=((bone.joint[0] - left) / width, (bottom - bone.joint[1]) / height),
         origin=(-left, -top))
    if bone.shade:
        # Baked into the picture: a tint at run time would break the batch that the pieces are drawn in.
        file = CONTENT / "art" / f"{resource}.svg"
        shaded = re.sub(r'"(#[0-9a-f]{3,6})"', lambda colour: f'"{mix(colour[1], INK, bone.shade)}"', file.read_text(encoding="utf-8"))
        file.write_text(shaded, encoding="utf-8")
    return resource


def keys(*values):
    """Keys spread evenly over a clip."""
    return [(index / (len(values) - 1), value) for index, value in enumerate(values)] if len(values) > 1 else [(0, values[0])]


def animation(seconds, tracks, loop=True, steady=False, events=None):
    """A clip. `tracks` maps "bone.channel" to (share of the clip, value) keys; `events` maps names to shares of the clip."""
    return {"duration": seconds, "loop": loop, "steady": steady, "events": events or {}, "tracks": tracks}


def save_clips(resource, clips):
    """Writes a set of clips that many rigs can share. The first is the one a figure starts in."""
    blocks = []
    for name, clip in clips.items():
        head = json.dumps({"name": name} | {key: value for key, value in clip.items() if key != "tracks"})[:-1]
        tracks = ",\n".join(f'    "{target}": {json.dumps([round(number, 3) for key in track for number in key])}'
                            for target, track in clip["tracks"].items())
        blocks.append(f'  {head}, "tracks": {{\n{tracks}\n  }}}}')
    _write(resource, "[\n" + ",\n".join(blocks) + "\n]\n")


def _write(resource, text):
    file = CONTENT / "figures" / f"{resource}.json"
    file.parent.mkdir(parents=True, exist_ok=True)
    file.write_text(text, encoding="utf-8")
