"""The meadow behind the profile's road of rank rewards."""

from style import GRASS, darker, flat, lighter, rect, save

WIDTH, HEIGHT = 96, 288
HORIZON = 150


def build():
    # Bands only, since the picture is stretched to the length of the road.
    sky = flat(rect(0, 0, WIDTH, HORIZON), ("#3f9bee", "#bdeaff"))
    grass = flat(rect(0, HORIZON, WIDTH, HEIGHT - HORIZON), (GRASS[0], darker(GRASS[1], 0.3)))
    verge = flat(rect(0, HORIZON, WIDTH, 22), lighter(GRASS[0], 0.25))
    save("Social/RoadMeadow", WIDTH, HEIGHT, sky + grass + verge, border=(8, 8, 8, 8))
