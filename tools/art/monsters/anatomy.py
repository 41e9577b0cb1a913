"""What all monsters share: the three views, the bones that the gaits move, and their eyes."""

from cutout import Bone, Rig
from style import INK, circle, ellipse, flat, inked, line, rod, shadow, solid

# Monsters are small, so their ink is finer than the house outline.
INK_WIDTH = 3
FAR_SHADE = 0.28

IVORY = ("#fffbea", "#e8d5a8")
MOUTH = "#6b2140"
TONGUE = "#ff8aa0"


def mass(path, material, inside=""):
    return solid(path, material, inside, INK_WIDTH)


def trim(path, material):
    return inked(path, material, 2)


def limb(path, material, thickness):
    return rod(path, material, thickness, 2.6)


def stroke(path, colour=INK, width=2, opacity=1):
    return line(path, colour, width, opacity)


def eye(x, y, radius, look=0, white="#fff"):
    """A round eye whose pupil is moved `look` units to the right."""
    return inked(ellipse(x, y, radius, radius * 1.12), white, 1.6) + bead(x + look, y + radius * 0.1, radius * 0.56)


def bead(x, y, radius):
    return flat(ellipse(x, y, radius, radius * 1.18), INK) + flat(circle(x - radius * 0.3, y - radius * 0.45, radius * 0.4), "#fff")


def blush(x, y, radius=3):
    return flat(ellipse(x, y, radius, radius * 0.62), "#ff6f8e", 0.55)


class View(Rig):
    """One facing. "root" stands on the ground and squashes; "core" is the centre of mass and topples. Side views face right."""

    def __init__(self, gait, girth, core, facing):
        super().__init__()
        self.gait, self.facing = gait, facing
        self.bones = [Bone("shadow", None, (0, 0), shadow(0, -1, girth, girth * 0.36, 0.3)),
                      Bone("root", None, (0, 0)), Bone("core", "root", (0, core))]

    def add(self, name, joint, markup, parent="body"):
        self.bones.append(Bone(name, "core" if name == "body" else parent, joint, markup))

    def pair(self, name, joint, markup, parent="body", far=(0, 0)):
        """Two limbs from the drawing of the right one: mirrored, or from the side with the far one moved by `far` behind everything."""
        if self.facing == "side":
            self.bones.insert(1, Bone(name + "L", parent, joint, markup, shift=far, shade=FAR_SHADE))
        else:
            self.bones.append(Bone(name + "L", parent, joint, markup, flip=True))
        self.bones.append(Bone(name + "R", parent, joint, markup))

    def legs(self, joint, markup, name="leg", far=(6, -1)):
        self.pair(name, joint, markup, "core", far)

    def hold(self, grip, markup, hand=None):
        """Puts a tool in a hand, just behind the arm; seen from behind, that hand is on the other side."""
        hand = hand or ("armL" if self.facing == "back" else "armR")
        self.bones.insert(self.bones.index(self.bone(hand)), Bone("tool", hand, grip, markup))

    def eyes(self, spots, radius, markup, parent="head", cross=INK):
        """The open eyes, and the crossed ones that replace them when the monster is stunned or dead."""
        arm = radius * 0.62
        crosses = "".join(stroke(f"M{x - arm:g} {y - arm:g}l{2 * arm:g} {2 * arm:g}m0 {-2 * arm:g}l{-2 * arm:g} {2 * arm:g}", cross, 2.4)
                          for x, y in spots)
        self.add("eyes", spots[0], markup, parent)
        self.bones.append(Bone("dazed", parent, spots[0], crosses, hidden=True))


class Monster:
    """`girth` is the radius of the shadow, `core` the height of the centre of mass, `best` the view that portrays the monster."""

    def __init__(self, gait, girth, core, best="front"):
        self.front = View(f"{gait}_front", girth, core, "front")
        self.back = View(f"{gait}_front", girth, core, "back")
        self.side = View(f"{gait}_side", girth, core, "side")
        self.best = getattr(self, best)
        self.lobby_gait = f"idle_{best}" if gait != "flyer" else self.best.gait

    def __iter__(self):
        return iter((self.front, self.back, self.side))
