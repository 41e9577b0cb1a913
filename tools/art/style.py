"""The house style: the palette, and helpers that turn path data into inked, shaded SVG.

Geometry helpers (`rect`, `ellipse`, `star`...) return path data; join them with `+`.
Painters (`solid`, `flat`, `line`...) return SVG markup, one element a line; join them with `+` too.
`save` writes a picture to content/art. The light always comes from the upper left.
"""

import colorsys
import hashlib
import math
import re
from pathlib import Path

CONTENT = Path(__file__).resolve().parents[2] / "content"

INK = "#2b1d2e"
OUTLINE = 4

# A material is a pair of colours: top and bottom of its gradient.
PANEL = ("#34477a", "#1f2a4f")
WELL = ("#1b2445", "#141a33")
PAPER = ("#fff6df", "#f3dfb2")
GOLD = ("#ffe066", "#f5a623")
GREEN = ("#8be04e", "#3fae3a")
BLUE = ("#5cc8ff", "#2b7fe0")
RED = ("#ff7b6b", "#d93a4a")
PURPLE = ("#c58bff", "#7d4be0")
WOOD = ("#b9793f", "#85502a")
STONE = ("#d9dde6", "#8f98ad")
GRASS = ("#79c850", "#5aae45")

WHITE = ("#ffffff", "#dde5f5")
ORANGE = ("#ffb347", "#f26a21")
PINK = ("#ffb0d4", "#f05c9e")
TEAL = ("#6ff0d2", "#1fa8a0")
ICE = ("#e6fbff", "#6fd0f7")
PINE = ("#4cbb63", "#23804f")
PLANK = ("#e6b06a", "#bd7d3c")
BARK = ("#8a5a36", "#5a3622")
IRON = ("#737c9c", "#3b405e")
STEEL = ("#f4f8ff", "#a3b2cf")
BRONZE = ("#f2ab6b", "#b3622f")
SAND = ("#f0d296", "#dcb26c")

_definitions = {}


# Colours


def _channels(colour):
    digits = colour[1:] if len(colour) == 7 else "".join(digit * 2 for digit in colour[1:])
    return [int(digits[i:i + 2], 16) / 255 for i in (0, 2, 4)]


def _hex(channels):
    return "#" + "".join(f"{round(channel * 255):02x}" for channel in channels)


def mix(first, second, amount):
    """Blends two colours; `amount` 0 gives the first."""
    return _hex(a + (b - a) * amount for a, b in zip(_channels(first), _channels(second)))


def darker(colour, amount=0.25):
    """A shadow tone that stays saturated and leans towards violet, as painted shadows do."""
    hue, saturation, value = colorsys.rgb_to_hsv(*_channels(colour))
    deep = _hex(colorsys.hsv_to_rgb(hue, min(1, saturation * (1 + amount)), value * (1 - amount * 0.8)))
    return mix(deep, "#4a1f66", amount * 0.6)


def lighter(colour, amount=0.4):
    return mix(colour, "#ffffff", amount)


def _define(tag, attributes, children):
    name = tag[0] + hashlib.sha1((attributes + children).encode()).hexdigest()[:7]
    _definitions[name] = f'<{tag} id="{name}"{attributes}>{children}</{tag}>'
    return f"url(#{name})"


def _stops(stops):
    markup = ""
    for index, stop in enumerate(stops):
        offset, colour, opacity = (index / (len(stops) - 1), stop, 1) if isinstance(stop, str) else (*stop, 1)[:3]
        fade = "" if opacity == 1 else f' stop-opacity="{num(opacity)}"'
        markup += f'<stop offset="{num(offset)}" stop-color="{colour}"{fade}/>'
    return markup


def linear(*stops, across=False):
    """A gradient from top to bottom (or left to right). A stop is a colour or (offset, colour[, opacity])."""
    return _define("linearGradient", ' x2="1" y2="0"' if across else ' x2="0" y2="1"', _stops(stops))


def radial(*stops):
    return _define("radialGradient", "", _stops(stops))


def paint(material):
    """The fill for a colour, a ready gradient or a tuple of gradient stops."""
    return material if isinstance(material, str) else linear(*material)


# Geometry


def num(value):
    return f"{round(value, 2) + 0:g}"


def polar(x, y, radius, degrees):
    """The point `radius` away from (x, y), `degrees` clockwise from straight up."""
    return x + radius * math.sin(math.radians(degrees)), y - radius * math.cos(math.radians(degrees))


def _point(point):
    return f"{num(point[0])} {num(point[1])}"


def ellipse(x, y, rx, ry):
    corners = [(x + rx, y), (x, y + ry), (x - rx, y), (x, y - ry)]
    return f"M{_point(corners[3])}" + "".join(f"A{num(rx)} {num(ry)} 0 0 1 {_point(corner)}" for corner in corners) + "Z"


def circle(x, y, radius):
    return ellipse(x, y, radius, radius)


def polygon(points, rounding=0):
    """A closed outline whose corners are rounded off over `rounding` units."""
    if not rounding:
        return "M" + "L".join(map(_point, points)) + "Z"

    def towards(corner, other):
        share = min(0.5, rounding / (math.dist(corner, other) or 1))
        return _point([a + (b - a) * share for a, b in zip(corner, other)])

    corners = zip(points[-1:] + points[:-1], points, points[1:] + points[:1])
    return "M" + "L".join(f"{towards(at, before)}Q{_point(at)} {towards(at, after)}" for before, at, after in corners) + "Z"


def rect(x, y, width, height, radius=0):
    radius = min(radius, width / 2, height / 2)
    if not radius:
        return f"M{_point((x, y))}h{num(width)}v{num(height)}h{num(-width)}Z"
    across, down, r = num(width - 2 * radius), num(height - 2 * radius), num(radius)
    arc = f"a{r} {r} 0 0 1 "
    return f"M{_point((x + radius, y))}h{across}{arc}{r} {r}v{down}{arc}-{r} {r}h-{across}{arc}-{r} -{r}v-{down}{arc}{r} -{r}Z"


def star(x, y, outer, inner, points=5, rounding=0, turn=0):
    return polygon([polar(x, y, inner if i % 2 else outer, turn + i * 180 / points) for i in range(points * 2)], rounding)


def blob(points):
    """A smooth closed curve that is pulled towards each of `points`."""
    return polygon(points, math.inf)


def puff(x, y, rx, ry, bumps=8, turn=0):
    """A scalloped oval: a cloud, a bush, a tree's crown."""
    units = [polar(0, 0, 1, turn + i * 360 / bumps) for i in range(bumps + 1)]
    points = [(x + u * rx, y + v * ry) for u, v in units]
    radii = [num(math.dist(a, b) * 0.58) for a, b in zip(points, points[1:])]
    return f"M{_point(points[0])}" + "".join(f"A{r} {r} 0 0 1 {_point(point)}" for r, point in zip(radii, points[1:])) + "Z"


_ARGUMENT_COUNTS = {"m": 2, "l": 2, "t": 2, "h": 1, "v": 1, "q": 4, "s": 4, "c": 6, "a": 7}


def _thickness(path):
    """The shorter side of the box round a path's nodes, which sizes its shading."""
    x = y = 0
    xs, ys = [], []
    for command, text in re.findall(r"([a-yA-Y])([^a-zA-Z]*)", path):
        values = [float(value) for value in re.findall(r"-?(?:\d+\.?\d*|\.\d+)", text)]
        kind, count = command.lower(), _ARGUMENT_COUNTS[command.lower()]
        for end in range(count, len(values) + 1, count):
            origin_x, origin_y = (x, y) if command.islower() else (0, 0)
            if kind != "v":
                x = origin_x + values[end - (1 if kind == "h" else 2)]
            if kind != "h":
                y = origin_y + values[end - 1]
            xs.append(x)
            ys.append(y)
    sides = sorted((max(xs) - min(xs), max(ys) - min(ys)))
    return max(sides[0], sides[1] * 0.25)


# Painters


def _opacity(opacity):
    return "" if opacity == 1 else f' opacity="{num(opacity)}"'


def flat(path, material, opacity=1):
    """A fill without outline."""
    return f'<path d="{path}" fill="{paint(material)}"{_opacity(opacity)}/>\n'


def line(path, colour=INK, width=OUTLINE, opacity=1):
    return f'<path d="{path}" fill="none" stroke="{colour}" stroke-width="{num(width)}"{_opacity(opacity)}/>\n'


def inked(path, material, width=OUTLINE):
    """A fill with an ink outline and no shading: for small details."""
    return f'<path d="{path}" fill="{paint(material)}" stroke="{INK}" stroke-width="{num(width)}"/>\n'


def clip(path, markup):
    region = _define("clipPath", "", f'<path d="{path}"/>')
    return f'<g clip-path="{region}">\n{markup}</g>\n'


def _crescent(path, dx, dy, colour, opacity):
    """Everything outside a shifted copy of the path; clipped to the path, that leaves a crescent along one edge."""
    return (f'<path d="M-2000 -2000H2000V2000H-2000Z{path}" transform="translate({num(dx)} {num(dy)})" '
            f'fill="{colour}" fill-rule="evenodd"{_opacity(opacity)}/>\n')


def solid(path, material, inside="", width=OUTLINE, depth=None):
    """The standard body: gradient, `inside` details clipped to it, a lit rim, a shaded edge and an ink outline."""
    depth = min(_thickness(path) * 0.13, 14) if depth is None else depth
    top, bottom = (material, material) if isinstance(material, str) else (material[0], material[-1])
    edge = width / 2
    light = _crescent(path, edge * 0.6 + depth * 0.25, edge + depth * 0.4, lighter(top, 0.6), 0.7)
    shade = _crescent(path, -edge - depth * 0.75, -edge - depth * 0.7, darker(bottom, 0.4), 0.42)
    return flat(path, material) + clip(path, inside + light + shade) + (line(path, INK, width) if width else "")


def rod(path, material, thickness, width=OUTLINE):
    """An outlined stroke: a handle, a rope, a branch, a glyph."""
    top, bottom = (material, material) if isinstance(material, str) else (material[0], material[-1])
    lift = -thickness * 0.14
    return (line(path, INK, thickness + 2 * width) + line(path, bottom, thickness)
            + place(line(path, mix(top, bottom, 0.15), thickness * 0.62), lift * 0.5, lift))


def shine(x, y, rx, ry, turn=-35, opacity=0.8):
    return place(flat(ellipse(0, 0, rx, ry), "#fff", opacity), x, y, turn=turn)


def sparkle(x, y, radius, colour="#fff", opacity=1):
    tips = [polar(x, y, radius, 90 * i) for i in range(5)]
    waists = [polar(x, y, radius * 0.16, 90 * i + 45) for i in range(4)]
    return flat(f"M{_point(tips[0])}" + "".join(f"Q{_point(w)} {_point(t)}" for w, t in zip(waists, tips[1:])), colour, opacity)


def glow(x, y, radius, colour, opacity=0.7):
    return flat(circle(x, y, radius), radial((0, colour, opacity), (0.5, colour, opacity * 0.55), (1, colour, 0)))


def rays(x, y, radius, count=12, colour="#fff", opacity=0.2):
    """A sunburst that fades outwards."""
    wedges = "".join(polygon([(x, y), polar(x, y, radius, (i - 0.25) * 360 / count), polar(x, y, radius, (i + 0.25) * 360 / count)])
                     for i in range(count))
    return flat(wedges, radial((0, colour, opacity), (0.5, colour, opacity * 0.8), (1, colour, 0)))


def shadow(x, y, rx, ry, opacity=0.25):
    """The soft shadow that a thing casts on the ground."""
    return flat(ellipse(x, y, rx, ry), radial((0, INK, opacity), (0.7, INK, opacity), (1, INK, 0)))


def place(markup, x=0, y=0, scale=1, turn=0, flip=False, opacity=1):
    """Mirrors, scales and turns (degrees clockwise) about the origin, then moves the origin to (x, y)."""
    scale_x, scale_y = scale if isinstance(scale, tuple) else (scale, scale)
    steps = [f"translate({num(x)} {num(y)})"]
    if turn:
        steps.append(f"rotate({num(turn)})")
    if flip or scale != 1:
        steps.append(f"scale({-scale_x if flip else scale_x:.4g} {scale_y:.4g})")
    return f'<g transform="{" ".join(steps)}"{_opacity(opacity)}>\n{markup}</g>\n'


def mirrored(markup):
    """The markup and its mirror image about x = 0."""
    return markup + place(markup, flip=True)


def bold(markup, extra=1.5, colour=INK):
    """Thickens the outer silhouette by `extra` units, so that a figure of many pieces reads as one."""

    def widen(match):
        return f'stroke="{colour}" stroke-width="{num(float(match[1]) + 2 * extra)}"'

    backing, clipped = "", 0
    for element in markup.splitlines(keepends=True):
        if clipped or element.startswith("<g clip-path"):
            clipped += element.startswith("<g") - element.startswith("</g")
        elif element.startswith(("<g", "</g")):
            backing += element
        elif f'stroke="{INK}"' in element and "opacity" not in element:
            backing += re.sub(f'stroke="{INK}" stroke-width="([\\d.]+)"', widen, element)
    return backing + markup


def save(resource, width, height, markup, pivot=None, border=None, origin=(0, 0)):
    """Writes content/art/<resource>.svg. `origin` is where the markup's (0, 0) lands in the picture."""
    body = markup if origin == (0, 0) else place(markup, *origin)
    attributes = f'viewBox="0 0 {num(width)} {num(height)}"'
    if pivot:
        attributes += f' data-pivot="{pivot[0]:.4g} {pivot[1]:.4g}"'
    if border:
        attributes += f' data-border="{" ".join(map(num, border))}"'
    used = "".join(_definitions[name] + "\n" for name in dict.fromkeys(re.findall(r"url\(#(\w+)\)", body)))
    file = CONTENT / "art" / f"{resource}.svg"
    file.parent.mkdir(parents=True, exist_ok=True)
    file.write_text(f'<svg xmlns="http://www.w3.org/2000/svg" {attributes}>\n<defs>\n{used}</defs>\n'
                    f'<g stroke-linecap="round" stroke-linejoin="round">\n{body}</g>\n</svg>\n', encoding="utf-8")
