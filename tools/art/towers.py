"""The towers' pictures, three looks each. One picture serves on the card and on the battlefield."""

import siege_towers as siege
import wild_towers as wild
from style import bold, save

WIDTH, HEIGHT, GROUND = 96, 128, 110

TOWERS = (siege.fire, siege.archer, wild.frost, siege.missile, siege.ballista, siege.thunder, wild.spore, siege.hammer, siege.windmill,
          wild.beaver, siege.drum, siege.catapult, wild.mystery, wild.owl, wild.oak, siege.meteor, wild.lantern, wild.witch)


def build():
    for tower in TOWERS:
        for look in (1, 2, 3):
            save(f"Sprite/tower_{tower.__name__}_{look}", WIDTH, HEIGHT, bold(tower(look), 0.9),
                 pivot=(0.5, 1 - GROUND / HEIGHT), origin=(WIDTH / 2, GROUND))
