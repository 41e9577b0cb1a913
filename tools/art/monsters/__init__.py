"""The monsters: for each a figure in three facings, a lobby figure and a portrait."""

from cutout import bounds, save_clips
from style import bold, place, save

from . import bosses, gaits, summons, waves

PORTRAIT = 96
LOBBY_SCALE = 1.5


def _save_portrait(name, rig):
    picture = bold(rig.picture(without=("shadow",)), 0.6)
    left, top, right, bottom = bounds(picture)
    scale = min(PORTRAIT / max(right - left, bottom - top), 1.8)
    save(f"Monster/{name}", PORTRAIT, PORTRAIT,
         place(picture, (PORTRAIT - (left + right) * scale) / 2, (PORTRAIT - (top + bottom) * scale) / 2, scale))


def build():
    for name, clips in gaits.clip_sets().items():
        save_clips(f"Clips/{name}", clips)
    for draw in waves.ALL + summons.ALL + bosses.ALL:
        name, monster, pieces = draw.__name__, draw(), {}
        for facing in ("front", "back", "side"):
            view = getattr(monster, facing)
            view.save(f"Monster/{name}_{facing}", f"Clips/{view.gait}", pieces, f"Figure/{name}/{facing}")
        monster.best.save(f"Monster/{name}_lobby", f"Clips/{monster.lobby_gait}", pieces, f"Figure/{name}/lobby", LOBBY_SCALE)
        _save_portrait(name, monster.best)
