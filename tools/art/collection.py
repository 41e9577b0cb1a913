"""The pictures of the deck screen and of the windows that describe and improve towers and monsters."""

import map_props
import woodland
from style import (BLUE, GOLD, GRASS, INK, IRON, PINE, SAND, STONE, WHITE, circle, clip, ellipse, flat, glow, inked, line, place,
                   polygon, puff, rect, save, shadow, shine, solid)


def stage():
    """A stretch of road through a clearing, 600 by 300, on which monsters are shown. The road's middle is 232 from the top."""
    frame = rect(3, 3, 594, 294, 22)
    scene = [
        flat(frame, ("#5cc8ff", "#e2f6ff")),
        glow(470, 50, 110, "#fff6c4", 0.9),
        flat(puff(130, 52, 52, 15, 7), "#fff", 0.9),
        flat(puff(390, 34, 38, 11, 6), "#fff", 0.8),
        flat("M0 150Q90 84 210 132T420 118T600 128V300H0Z", ("#8fd9a8", "#6cc08e")),
        flat("M0 164Q150 136 300 158T600 152V300H0Z", GRASS),
    ]
    scene += [place(map_props.pine(PINE), x, y, scale) for x, y, scale in
              [(28, 170, 1.15), (96, 160, 0.85), (232, 158, 0.62), (420, 166, 0.7), (506, 164, 0.9), (574, 172, 1.2)]]
    scene += [place(map_props.oak(), 164, 162, 0.8), place(map_props.bush(), 346, 176, 0.8)]
    scene.append(inked("M-10 204Q150 198 300 204T610 202V262Q450 266 300 261T-10 263Z", SAND, 3))
    scene += [flat(ellipse(x, 222 + x * 7 % 26, 6, 3), "#c79a55", 0.7) for x in range(30, 600, 47)]
    scene += [woodland.flower(x, y, colour) for x, y, colour in
              [(60, 282, "#fff"), (190, 278, "#ffe066"), (282, 186, "#fff"), (372, 284, "#ffb0d4"), (520, 280, "#fff")]]
    return clip(frame, "".join(scene)) + line(frame)


def pedestal():
    """A round stone dais with a glowing ring, for the card of a tower that is being improved."""
    def drum(y, rx, ry, height):
        side = f"M{-rx} {y}V{y + height}A{rx} {ry} 0 0 0 {rx} {y + height}V{y}Z"
        return solid(side, IRON) + inked(ellipse(0, y, rx, ry), STONE)

    studs = "".join(inked(circle(x, 14 + 30 * (1 - (x / 150) ** 2) ** 0.5 + 10, 5), GOLD, 2.5) for x in (-120, -64, 0, 64, 120))
    ring = flat(ellipse(0, -6, 96, 15), BLUE, 0.55) + line(ellipse(0, -6, 96, 15), "#e6fbff", 3)
    return shadow(0, 44, 166, 26) + drum(14, 150, 30, 20) + studs + drum(-6, 120, 23, 16) + ring


def slot_glow():
    return "".join(flat(rect(inset, inset, 96 - 2 * inset, 96 - 2 * inset, 24 - inset), colour, opacity) for inset, colour, opacity in
                   [(0, "#ffe066", 0.6), (3, "#ffe066", 0.9), (8, "#fff3b0", 1), (16, "#fffbe6", 1)])


def gem():
    """White, to be tinted with the colour of a potential option."""
    outline = polygon([(0, -19), (16, -4), (0, 19), (-16, -4)], 3)
    facets = flat("M0-19L16-4L0 19L5-4Z", INK, 0.2) + line("M-16-4H16", INK, 2, 0.35)
    return solid(outline, WHITE, facets, width=3) + shine(-5, -9, 3, 2)


def build():
    save("Collection/Stage", 600, 300, stage())
    save("Collection/Pedestal", 340, 110, pedestal(), origin=(170, 36))
    save("Collection/SlotGlow", 96, 96, slot_glow(), border=(30, 30, 30, 30))
    save("Collection/Gem", 40, 44, gem(), origin=(20, 22))
