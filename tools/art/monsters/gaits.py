"""The clips that monsters share. Angles are degrees clockwise; a track whose bone a monster lacks is ignored."""

from cutout import animation, keys

DAZED = {"eyes.alpha": keys(0), "dazed.alpha": keys(1)}


def swing(amount, centre=0):
    return keys(centre + amount, centre - amount, centre + amount)


def bob(amount, rest=0):
    """Twice a cycle: once for each step."""
    return keys(rest, rest + amount, rest, rest + amount, rest)


def opposed(name, track):
    """The angles of a pair of limbs, one the negative of the other."""
    return {f"{name}R.angle": track, f"{name}L.angle": [(time, -value) for time, value in track]}


def paired(name, track, side):
    """A pair of limbs that move as one: mirrored from the front, in parallel from the side."""
    return {f"{name}R.angle": track, f"{name}L.angle": track} if side else opposed(name, track)


def steps(name, lift, first="L", second="R"):
    return {f"{name}{first}.y": [(0, 0), (0.25, -lift), (0.5, 0), (1, 0)], f"{name}{second}.y": [(0, 0), (0.5, 0), (0.75, -lift), (1, 0)]}


def walk(side, stride, sway):
    tracks = {"body.y": bob(-3), "head.y": bob(1.2), "tail.angle": swing(12), **paired("ear", bob(14, -5), side)}
    if side:
        return tracks | opposed("leg", swing(stride)) | opposed("arm", swing(-stride * 0.8)) | steps("leg", 3, "R", "L") | {
            "body.angle": bob(-3, 5), "head.angle": bob(4, -4), "tool.angle": swing(stride * 0.5)}
    return tracks | steps("leg", 5) | {
        "body.angle": swing(sway), "head.angle": swing(-sway * 0.6), "armL.angle": swing(stride * 0.4), "armR.angle": swing(stride * 0.4),
        "armL.y": swing(2), "armR.y": swing(-2)}


def trot(side):
    tracks = {"body.y": bob(-2.5), "head.y": bob(1.5), "tail.angle": swing(16), **paired("ear", bob(12, -6), side)}
    if side:
        return tracks | opposed("leg", swing(36)) | opposed("hind", swing(-36)) | opposed("mid", swing(-26)) | {
            "body.angle": swing(3), "head.angle": swing(-4), "core.y": bob(-1.5)}
    return tracks | steps("leg", 5) | steps("hind", 4, "R", "L") | steps("mid", 4, "R", "L") | {
        "body.angle": swing(3), "head.angle": swing(-4)}


def fly(side):
    if side:
        wings = {"wingR.angle": [(0, -4), (0.4, -78), (1, -4)], "wingL.angle": [(0, 6), (0.4, -50), (1, 6)]}
    else:
        wings = opposed("wing", [(0, -22), (0.4, 34), (1, -22)])
    return wings | paired("leg", swing(8), side) | paired("arm", swing(18), side) | {
        "core.y": [(0, 3), (0.5, -4), (1, 3)], "head.y": swing(-1), "tail.angle": swing(11), "shadow.scaleX": swing(0.08, 1),
        "flame.angle": swing(7), "flame.scaleY": bob(0.14, 0.94), "body.angle": keys(8 if side else 0)}


def hop(side):
    return {"root.y": [(0, 0), (0.2, 0), (0.55, -14), (0.88, 0), (1, 0)],
            "root.scaleY": [(0, 0.78), (0.35, 1.16), (0.6, 1), (0.85, 1.08), (1, 0.78)],
            "root.scaleX": [(0, 1.18), (0.35, 0.88), (0.6, 1), (0.85, 0.94), (1, 1.18)],
            "body.angle": keys(0, 9, -5, 0) if side else keys(0), "tail.angle": keys(14, -16, 6, 14), "shadow.scaleX": keys(1.1, 0.8, 1.1)}


def stun(side):
    return animation(0.9, DAZED | paired("ear", keys(-24 if side else 24), side) | paired("wing", swing(8, -30 if side else 30), side) | {
        "root.angle": swing(7), "root.scaleY": bob(-0.05, 0.98), "head.angle": swing(-11), "head.y": keys(2), "tail.angle": swing(-8)})


def skill(side, moving):
    """Rears up with both arms in the air and trembles with effort. Fliers keep beating their wings."""
    shiver = keys(*[0.8, -0.8] * 4, 0.8)
    raised = 58 if side else 112  # Any higher, and an arm seen from the side would hide the face.
    return animation(0.45, moving | paired("arm", swing(12, -raised), side) | paired("ear", keys(14 if side else -14), side) | {
        "tool.angle": swing(-6, raised - 12), "root.x": shiver, "root.scaleY": swing(-0.05, 1.05), "root.scaleX": swing(0.03, 0.99),
        "head.y": keys(-2), "head.angle": keys(-12 if side else 0), "body.angle": keys(-7 if side else 0), "tail.angle": bob(20, -10)})


def death(side, turn, drop):
    """Jolts into the air, turns by `turn` and lands with the centre of mass `drop` lower."""
    sprawl = [(0, 0), (0.3, -70), (0.7, -25), (1, -35)]
    tracks = paired("arm", sprawl, side) | paired("wing", keys(0, 10, -50) if side else keys(0, -35, 25), side) | {
        "core.y": [(0, 0), (0.22, -13), (0.58, drop), (0.72, drop - 4), (0.86, drop), (1, drop)],
        "core.angle": [(0, 0), (0.58, -turn), (1, -turn)], "head.angle": [(0, 0), (0.3, 14), (0.7, -12), (1, -8)],
        "root.scaleY": [(0, 1.1), (0.5, 1), (0.62, 0.86), (0.8, 1), (1, 1)]}
    return dying(tracks | opposed("leg", keys(0, -24, 8, -18)) | opposed("hind", keys(0, 24, -8, 18)))


def splat():
    return dying({"root.scaleY": [(0, 1), (0.25, 1.35), (0.5, 0.25), (0.7, 0.42), (1, 0.3)],
                  "root.scaleX": [(0, 1), (0.25, 0.75), (0.5, 1.6), (0.7, 1.4), (1, 1.5)]})


def dying(tracks):
    # Steady: a monster that dies standing still has a speed of 0, and must still reach the event that removes it.
    return animation(0.6, DAZED | tracks, loop=False, steady=True, events={"DeathEffect": 0.5, "Death": 0.7})


def idle(side):
    return animation(2, paired("arm", bob(-7), side) | paired("ear", [(0, 0), (0.3, 0), (0.36, -14), (0.44, 4), (0.5, 0), (1, 0)], side) | {
        "root.scaleY": bob(0.045, 0.98), "root.scaleX": bob(-0.03, 1.015), "head.angle": swing(3), "head.y": bob(-1),
        "tail.angle": bob(16, -8), "eyes.scaleY": [(0, 1), (0.7, 1), (0.74, 0.1), (0.79, 1), (1, 1)]})


def clip_sets():
    sets = {}
    for facing, side in (("front", False), ("side", True)):
        gaits = {"walker": (0.44, walk(side, 34, 5), death(side, 86, 8)), "giant": (0.5, walk(side, 20, 3.5), death(side, 86, 16)),
                 "beast": (0.46, trot(side), death(side, 172, 2)), "flyer": (0.5, fly(side), death(side, 160, 34)),
                 "jelly": (0.5, hop(side), splat())}
        for name, (seconds, moving, dead) in gaits.items():
            sets[f"{name}_{facing}"] = {"move": animation(seconds, moving), "stun": stun(side),
                                        "skill": skill(side, moving if name == "flyer" else {}), "death": dead}
        sets[f"idle_{facing}"] = {"idle": idle(side)}
    return sets
