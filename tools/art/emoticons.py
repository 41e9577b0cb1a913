"""The eight emoticons. Each function draws frame 0 to 3 of its animation; frame 0 is also the rest pose."""

import treasures
from beaver import ANGRY_FUR, eyes, head, mouth, paw, thumb
from style import *

SIZE = 120


def smile(frame):
    face = head(eyes("happy"), mouth("laugh", (0.8, 1.1, 0.7, 1.1)[frame]))
    giggle = rod("M-50-34l-5-5M-43-44l-3-6M50-34l5-5M43-44l3-6", GOLD, 3, 2) if frame % 2 else ""
    return place(face, 0, (0, -3, 2, -3)[frame], turn=(0, -7, 0, 7)[frame]) + mirrored(paw(-30, 40 - frame % 2 * 4, 20)) + giggle


def thumbsup(frame):
    face = place(head(eyes("open" if frame == 1 else "wink"), mouth("closed" if frame == 1 else "laugh", 0.7)), -7, 0, 0.95,
                 (-6, 0, -9, -7)[frame])
    hand = thumb(35, (29, 36, 24, 27)[frame], (0, 24, -8, 0)[frame], (1.2, 0.95, 1.4, 1.3)[frame])
    return face + hand + sparkle(48, -20, (8, 0.1, 13, 10)[frame], "#ffe066")


def cry(frame):
    streams = mirrored(inked(f"M-26-3Q-32 16-30 {34 + frame * 2}Q-25 {42 + frame * 2} -21 {34 + frame * 2}Q-23 14-18-3Z", ICE, 2.2))
    drops = mirrored(place(solid("M0-8Q8 4 0 6Q-8 4 0-8Z", BLUE, width=2.2), (-48, -44, -51, -53)[frame], (-8, -16, -10, 8)[frame],
                           turn=(70, 110, 60, 20)[frame]))
    return place(head(eyes("squeezed"), mouth("wail", (0.8, 1.1, 0.9, 1.2)[frame])) + streams, 0, frame % 2 * 2,
                 turn=(0, 3, 0, -3)[frame]) + drops


def angry(frame):
    steam = mirrored(place(solid(puff(0, 0, 8, 6, 6), WHITE, width=2.4), -45 - frame, -36 - frame * 4, (0.8, 0.6, 1, 1.15)[frame]))
    face = head(eyes("cross"), mouth("wail", (0.4, 0.3, 1, 0.8)[frame]), ANGRY_FUR)
    return place(face, (0, -3, 3, -2)[frame], 2, (1, 0.96, 1.06, 1.03)[frame]) + steam


def wow(frame):
    face = head(eyes("wide", (1, 0.85, 1.2, 1.1)[frame]), mouth("round", (1, 0.4, 1.5, 1.2)[frame]))
    shock = mirrored(rod("M-49-30l-6-3M-42-44l-5-6", GOLD, 3.5, 2)) if frame != 1 else ""
    return place(face, 0, (0, 5, 0, 0)[frame], ((1, 1), (1.06, 0.9), (0.96, 1.06), (1, 1.02))[frame]) + mirrored(paw(-37, 26, 25)) + shock


def love(frame):
    def floating(x, step):
        return place(bold(treasures.heart(PINK), 3), x, -18 - step * 10, 0.15 + step * 0.035, x / 3)

    face = head(eyes("hearts", (1, 1.25, 0.9, 1.25)[frame]), mouth("laugh", 0.6))
    return (place(face, turn=(0, 5, 0, -5)[frame]) + floating(-47, (frame + 2) % 4) + floating(47, (frame + 3) % 4)
            + mirrored(paw(-13, 44, 40)))


def sleep(frame):
    radius = (8, 11, 15, 5)[frame]
    bubble = (flat(circle(6 + radius, 8, radius), ICE, 0.75) + line(circle(6 + radius, 8, radius), INK, 2)
              + shine(3 + radius, 8 - radius / 2, radius / 3, radius / 6))
    letters = ((37, -26, 0.6), (48, -44, 0.9))[:(2, 1, 2, 0)[frame]]
    snores = "".join(place(rod("M-7-7H7L-7 7H7", BLUE, 4.5, 2.8), x, y - frame, scale, 10) for x, y, scale in letters)
    return place(head(eyes("shut"), mouth("round", 0.1)) + bubble, -5, 2 + frame % 3, 0.96, (-10, -12, -15, -7)[frame]) + snores


def cool(frame):
    lens = "M-37-19H-3C-2 4-34 8-37-19Z"
    shades = (line("M-41-17H41", INK, 5) + mirrored(inked(lens, ("#4a4f86", "#14122a"), 3))
              + line("M-27-14l-3 6M-19-14l-5 10M13-14l-3 6M21-14l-5 10", "#fff", 2, 0.7))
    face = head(eyes("open") * (frame == 1) + place(shades, 0, (0, -17, -2, 0)[frame]), mouth("closed"))
    return (place(face, turn=(5, 0, 8, 6)[frame]) + sparkle(38, -20, (8, 0.1, 10, 17)[frame], "#fffbc8")
            + paw(43, (30, -14, 2, 26)[frame], -40))


def build():
    for emoticon in (smile, thumbsup, cry, angry, wow, love, sleep, cool):
        for frame in range(4):
            save(f"Emoticon/{emoticon.__name__}_{frame + 1}", SIZE, SIZE, place(bold(emoticon(frame), 0.7), SIZE / 2, 66, 0.93))
