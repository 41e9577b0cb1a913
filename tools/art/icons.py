"""The interface's icons: content/art/Icon, 96 units square."""

import gear
import symbols
import treasures
from style import *


def tagged(motif, tag):
    """A motif with a smaller one in its lower right corner."""
    return place(motif, -5, -4, 0.88) + place(bold(tag, 2), 23, 22, 0.48)


def struck_out(motif):
    return motif + rod("M-32 32L32-32", RED, 7, 3.5)


def currencies():
    return {
        "Gold": treasures.coin(), "Crystal": treasures.gem(), "Ticket": treasures.ticket(), "Star": treasures.gold_star(),
        "StarEmpty": treasures.gold_star(("#59628c", "#343a5c")), "Wood": treasures.wood(), "Heart": treasures.heart(),
        "HeartEmpty": treasures.empty_heart(), "Trophy": treasures.trophy(), "Crown": treasures.crown(), "Gift": treasures.gift(),
        "Pass": treasures.season_pass(), "Sell": treasures.pouch(), "Shield": treasures.shield(),
        **{f"Medal{rank}": treasures.medal(rank) for rank in (1, 2, 3)},
    }


def menus():
    return {
        "TabShop": symbols.stall(), "TabTower": symbols.turret(), "TabLobby": gear.crossed_swords(), "TabEvent": symbols.flag(),
        "TabSocial": symbols.friends(), "Mail": symbols.mail(), "Settings": symbols.gear(), "Missions": symbols.scroll(),
        "Ranking": symbols.podium(), "Records": symbols.chart(), "News": symbols.horn(), "Calendar": symbols.calendar(),
        "Guide": symbols.book(), "Deck": symbols.cards(), "Map": symbols.treasure_map(), "Music": symbols.note(),
        "MusicOff": struck_out(symbols.note()), "Sound": symbols.speaker(), "SoundOff": struck_out(symbols.speaker()),
        "Language": symbols.globe(), "Account": symbols.person(), "LogOut": symbols.log_out(), "Smiley": symbols.smiley(),
        "Chat": symbols.speech(), "Bell": symbols.bell(), "Cloud": symbols.cloud(), "Tip": symbols.bulb(),
        "Document": place(symbols.sheet_of_paper(), scale=1.3), "Surrender": symbols.flag(WHITE),
    }


def controls():
    glyph = symbols.glyph
    turns = {"Up": 0, "Right": 90, "Down": 180, "Left": 270}
    return {
        "Lock": symbols.lock(), "Unlock": symbols.lock(is_open=True), "Check": glyph("M-30 2L-10 23L30-23", GREEN, 17),
        "Plus": glyph("M0-29V29M-29 0H29", thickness=18), "Minus": glyph("M-29 0H29", thickness=18),
        "Close": glyph("M-25-25L25 25M25-25L-25 25", thickness=18), "Menu": glyph("M-30-27H30M-30 0H30M-30 27H30", thickness=12),
        "Pause": glyph("M-17-26V26M17-26V26", thickness=17), "Play": solid(polygon([(-28, -40), (40, 0), (-28, 40)], 10), WHITE),
        "FastForward": gear.fast_forward(WHITE), "Info": symbols.info(), "Question": symbols.disc(BLUE, symbols.question_mark()),
        "Alert": symbols.disc(RED, symbols.exclamation_mark()),
        "Warning": solid(polygon([(0, -46), (48, 38), (-48, 38)], 12), GOLD) + place(symbols.exclamation_mark(), 0, 5, 0.85),
        "Advance": symbols.arrow(GREEN), "Degrade": place(symbols.arrow(RED), turn=180), "Refresh": symbols.refresh(),
        "Clock": symbols.clock(), "Hourglass": symbols.hourglass(), "Copy": symbols.copy(), "Swap": symbols.swap(),
        "Hammer": gear.hammer(), "Axe": gear.axe(), "Dice": symbols.dice(), "Search": symbols.magnifier(), "Edit": symbols.pencil(),
        "Trash": symbols.trash(), "Finger": symbols.finger(),
        **{f"Arrow{name}": place(symbols.arrow(), turn=turn) for name, turn in turns.items()},
        **{f"Chevron{name}": place(symbols.chevron(), turn=turn - 90) for name, turn in turns.items()},
    }


def modes():
    return {
        "ModeDuel": gear.crossed_swords() + place(treasures.shield(RED, GOLD), 0, 5, 0.6),
        "ModeCoop": place(treasures.shield(GREEN), 15, -6, 0.72, 12) + place(treasures.shield(BLUE, GOLD), -12, 6, 0.8, -10),
        "ModeRandom": symbols.dice() + sparkle(-34, -33, 12, "#ffe066") + sparkle(36, 33, 10, "#ffe066"),
        "ModeChallenge": place(gear.flame(), scale=1.02) + place(gear.skull(), 0, 14, 0.6),
        "ModeFriendly": symbols.friendship(), "ModeSingle": symbols.treasure_map(),
    }


def combat():
    down = place(symbols.arrow(RED), turn=180)
    return {
        "Attack": gear.sword(), "AttackSpeed": tagged(gear.sword(), gear.bolt()), "Range": gear.reach(), "Target": gear.target(),
        "Critical": gear.burst(), "Health": tagged(treasures.heart(), symbols.glyph("M0-29V29M-29 0H29", GREEN, 22)),
        "MoveSpeed": gear.boot(), "Ground": gear.ground(), "Air": gear.wing(), "GroundAndAir": tagged(gear.ground(), gear.wing()),
        "Boss": gear.boss_skull(), "Skull": gear.skull(), "Elite": gear.helmet(), "Monster": gear.monster_face(), "Splash": gear.bomb(),
        "Summon": gear.portal(), "Fire": gear.flame(), "Bolt": gear.bolt(), "Luck": gear.clover(), "Potential": gear.potion(PURPLE),
        "Slow": gear.snail(), "Freeze": gear.snowflake(), "Stun": gear.stun(), "Poison": gear.potion(), "Curse": gear.evil_eye(),
        "Mark": gear.crosshair(), "Vulnerable": gear.broken_shield(), "Weaken": tagged(gear.sword(), down), "Haste": gear.fast_forward(),
        "Meteor": gear.meteor(),
    }


def catalogue():
    return currencies() | menus() | controls() | modes() | combat()


def build():
    for name, motif in catalogue().items():
        save(f"Icon/{name}", 96, 96, bold(motif, 0.75), origin=(48, 48))
