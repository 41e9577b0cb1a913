"""The beaver who guides the player and acts out the emoticons. The head is centred on the origin, 90 units wide."""

import treasures
from style import *

FUR = ("#dc9a56", "#a8622f")
ANGRY_FUR = ("#ff7a5a", "#c93a32")
MUZZLE = ("#fff3d6", "#f5d29c")
LINE = 3.2


def _eye(pupil=5.5):
    return (inked(ellipse(0, 0, 8.5, 10), "#fff", 2.4) + flat(ellipse(1, 0.5, pupil, pupil * 1.2), INK)
            + flat(circle(1 - pupil * 0.35, -pupil * 0.45, pupil * 0.38), "#fff"))


def eyes(mood, size=1):
    """Each mood is drawn as the left eye and mirrored."""
    happy = line("M-8 3Q0-9 8 3", INK, 4)
    left = {
        "open": _eye() + line("M-7-15Q-1-19 5-16", INK, 2.8),
        "wide": place(_eye(3), scale=1.25) + line("M-8-18Q-1-24 6-20", INK, 2.8),
        "happy": happy,
        "shut": line("M-8 0Q0 8 8 0", INK, 3.6),
        "squeezed": line("M-8-6L7 1L-8 5", INK, 4) + line("M-8-12L6-17", INK, 2.8),
        "cross": _eye(4) + line("M-11-14L10-4", INK, 6),
        "hearts": place(bold(treasures.heart(), 2), scale=0.3),
    }[mood if mood != "wink" else "open"]
    right = happy if mood == "wink" else left
    return place(left, -17, -9, size) + place(right, 17, -9, size, flip=True)


def mouth(kind, size=1):
    """What shows below the muzzle; `size` opens it wider."""
    shape = {
        "closed": None,
        "laugh": f"M-17 15H17C17 {22 + 20 * size} -17 {22 + 20 * size} -17 15Z",
        "wail": f"M-12 16H12Q24 {24 + 12 * size} 14 {26 + 10 * size}H-14Q-24 {24 + 12 * size} -12 16Z",
        "round": ellipse(0, 22 + 3 * size, 8 + 2 * size, 8 + 5 * size),
    }[kind]
    if not shape:
        return line("M-20 12Q-16 21-7 20M20 12Q16 21 7 20", INK, 2.6)
    return flat(shape, "#6b1f35") + clip(shape, flat(ellipse(0, 29 + 8 * size, 10, 7), "#ff7b8a")) + line(shape, INK, 2.6)


def cap():
    """A woodcutter's knitted cap."""
    ribs = line("".join(f"M{x} -44v18" for x in range(-21, 22, 7)), "#c49a5c", 1.4)
    checks = line("M-12-60V-34M2-60V-34M16-60V-34M-30-46H30", "#8f1f38", 4.5, 0.45)
    return (solid(puff(4, -55, 5.5, 5, 7), PAPER, width=2.6) + solid("M-24-33C-24-58 26-58 24-33Z", RED, checks, LINE, 3)
            + solid("M-28-29Q-30-37-24-39Q0-45 24-39Q30-37 28-29Q0-35-28-29Z", PAPER, ribs, 2.8, 1.5))


def head(eye_markup, mouth_markup, fur=FUR, hat=None):
    ears = mirrored(solid(circle(-33, -26, 10.5), fur, flat(circle(-33, -25, 5.5), darker(fur[1], 0.3)), LINE))
    skull = "M0-37C22-37 35-26 38-8L45-1L41 2L46 10L41 12C38 32 20 40 0 40C-20 40-38 32-41 12L-46 10L-41 2L-45-1L-38-8C-35-26-22-37 0-37Z"
    jaw = flat(ellipse(0, 27, 27, 20), MUZZLE) + mirrored(flat(ellipse(-29, 8, 7, 4.5), "#ff6b6b", 0.5))
    teeth = inked("M-7 14H7V25Q7 27 5 27H-5Q-7 27-7 25Z", WHITE, 2.4) + line("M0 16V26", INK, 1.5)
    muzzle = inked("M0 1C10-2 20 4 18 12C16 19 5 20 0 14C-5 20-16 19-18 12C-20 4-10-2 0 1Z", MUZZLE, 2.4)
    freckles = mirrored(flat(circle(-12, 9, 0.9) + circle(-9, 13, 0.9), "#a8622f"))
    nose = inked("M-7 0Q0-4 7 0Q6 7 0 8Q-6 7-7 0Z", ("#6b3a3a", INK), 2) + shine(-2, 0.5, 2.6, 1.1, -10)
    return (ears + solid(skull, fur, jaw, LINE, 5) + (cap() if hat is None else hat) + mouth_markup + teeth + muzzle + freckles + nose
            + eye_markup)


def paw(x, y, turn=0, scale=1):
    return place(solid(ellipse(0, 0, 10, 9), FUR, line("M-3-9V-3M3-9V-3", INK, 1.8), 2.8), x, y, scale, turn)


def thumb(x, y, turn=0, scale=1):
    fist = "M-12-4C-9-10-9-16-8-22C-6-28 3-26 2-18L1-10H11C17-9 17 13 9 14H-8C-14 12-15 2-12-4Z"
    return place(solid(fist, FUR, line("M5-2H15M5 6H14", INK, 2), LINE, 3), x, y, scale, turn)


def figure(face, left_hand, right_hand, held="", in_front=""):
    """The whole beaver, feet on y = 128. The hands are points; `held` goes under the paws and `in_front` over everything."""
    scales = line("".join(f"M{x} -50l60 100M{-x} -50l-60 100" for x in range(-80, 30, 13)), "#3d2418", 1.6, 0.7)
    tail = place(solid(ellipse(0, 0, 21, 38), BARK, scales, LINE), -48, 94, turn=-48)
    feet = mirrored(solid("M-36 128C-38 114-8 110-6 128Z", BARK, line("M-27 121v7M-19 121v7", INK, 1.8), LINE))
    dungarees = (inked("M-50 84H-20V58H20V84H50V130H-50Z", ("#5cb85a", "#2c8048"), 2.6) + mirrored(_strap())
                 + inked("M-11 78H11V90Q0 99-11 90Z", PINE, 2) + place(flat(treasures.FIR, "#d9ffb0"), 0, 86, 0.34))
    body = solid("M-26 28C-44 56-48 96-34 114Q0 126 34 114C48 96 44 56 26 28Z", FUR, flat(ellipse(0, 56, 20, 26), MUZZLE) + dungarees,
                 LINE, 6)
    arms = "".join(rod(f"M{side * 29} 50Q{side * 44} {(50 + y) / 2 + 8} {x} {y}", FUR, 14, LINE) for side,
                   (x, y) in ((-1, left_hand), (1, right_hand)))
    scarf = solid("M-27 32Q0 44 27 32Q24 46 6 50L0 60L-6 50Q-24 46-27 32Z", GOLD, width=2.8)
    return bold(tail + body + feet + arms + scarf + face + held + paw(*left_hand) + paw(*right_hand) + in_front, 0.6)


def _strap():
    return inked("M-26 30H-17L-11 62H-20Z", PINE, 2.2) + inked(circle(-15, 64, 3.6), GOLD, 1.8)
