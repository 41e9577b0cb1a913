"""The sound effects, by asset name, in groups that share a loudness."""

import random

from instruments import bell, flute, harp, horn, knock, lute, marimba, reed, snare, strings, struck, thump
from synth import (BRIGHT, HOLLOW, TRIANGLE, band, decay, delay, fade, flutter, frames, gain, hertz, key, loudness, lowpass, mix,
                   noise, normalise, reverb, series, swell, tone)

OO, OH, AH, EH, EE = (350, 800), (480, 900), (760, 1250), (560, 1850), (320, 2300)  # the two resonances of each vowel


def run(instrument, names, step, held=0.2):
    """Notes one after the other, or a chord when `step` is 0."""
    signals = [instrument(hertz(key(name)), held) for name in names.split()]
    return normalise(series(step, signals))


def room(signal, seconds=0.7):
    return mix(signal, gain(reverb(signal, seconds), 0.4))


def chirp(pitch, seconds, shape=TRIANGLE, vibrato=0.0, rate=20):
    return decay(tone(pitch, seconds, shape, vibrato, rate), 3, 0.005)


def burst(centre, seconds, resonance=1.0):
    return decay(noise(centre, seconds, resonance))


def whoosh(centre, seconds, peak=0.4):
    return swell(noise(centre, seconds, 2), peak)


def boom(pitch, seconds):
    return mix(thump(pitch, seconds * 0.7), burst((pitch * 16, pitch * 5, pitch * 2), seconds, 0.7))


def clink(pitch, seconds=0.2):
    return struck(pitch, seconds, [(1, 1, 1), (1.51, 0.5, 0.7), (2.76, 0.3, 0.4)])


def bubble(pitch):
    return chirp((pitch, pitch * 2.3), 0.07)


def scatter(sound, low, high, count, seconds):
    """`count` ever fainter grains of `sound`, pitched between `low` and `high`."""
    chance = random.Random(f"{low} {high} {count}")
    grains = (delay(gain(sound(chance.uniform(low, high)), 1 - 0.7 * i / count), seconds * (i + chance.uniform(0, 0.6)) / count)
              for i in range(count))
    return normalise(mix(*grains))


def sparkle(seconds):
    return gain(scatter(lambda pitch: chirp(pitch, 0.14), 2400, 4800, round(seconds * 18), seconds), 0.25)


def voice(pitch, seconds, vowel, vibrato=0.01, rate=7):
    throat = tone(pitch, seconds, [1 / n for n in range(1, 17)], vibrato, rate)
    mouth = mix(band(throat, vowel[0], 4), gain(band(throat, vowel[1], 5), 0.6))
    return fade(normalise(mouth), 0.015, seconds * 0.45)


def growl(pitch, seconds, vowel=AH):
    return flutter(mix(voice(pitch, seconds, vowel, 0.05, 31), gain(whoosh((700, 350), seconds, 0.2), 0.5)), 27, 0.6)


def fanfare(pickup, step, chord, held):
    start = step * len(pickup.split())
    return mix(gain(run(horn, pickup, step, step * 0.8), 0.7), delay(mix(run(horn, chord, 0, held), gain(thump(70, 0.4), 0.6)), start))


def construction():
    """Exactly half a second, since it repeats for as long as a tower is being built."""
    strokes = mix(knock(520), delay(gain(knock(610), 0.8), 0.17), delay(gain(knock(470), 0.5), 0.3))
    return strokes + [0.0] * (frames(0.5) - len(strokes))


INTERFACE = {
    "Click": lambda: mix(knock(740), gain(chirp((420, 640), 0.06), 0.6)),
    "Tick": lambda: marimba(1175, 0),
    "Whoosh": lambda: whoosh((400, 2400, 900), 0.32),
    "DeckChange": lambda: mix(knock(330), delay(run(marimba, "G5 D6", 0.07), 0.03)),
    "CardDeal": lambda: mix(whoosh((1400, 4200), 0.11, 0.7), delay(gain(knock(560), 0.7), 0.09)),
    "Construction": construction,
    "NotEnoughWood": lambda: mix(run(reed, "Eb4 Bb3", 0.13, 0.11), gain(knock(240), 0.5)),
    "TowerBuilt": lambda: mix(thump(95, 0.2), gain(burst(700, 0.2), 0.4), delay(gain(run(marimba, "C5 G5", 0.07), 0.6), 0.05)),
    "TowerLevelUp": lambda: mix(run(marimba, "E5 G5 C6 E6", 0.055), delay(sparkle(0.2), 0.15)),
    "TowerSold": lambda: mix(scatter(knock, 260, 520, 4, 0.18), delay(gain(run(bell, "E6 B5", 0.07, 0.05), 0.5), 0.12)),
}

REWARDS = {
    "Logo": lambda: room(mix(series(0.16, [knock(390), knock(520)]), delay(run(harp, "D4 A4 D5 F#5 A5", 0.07), 0.34),
                             delay(gain(bell(1175, 0.6), 0.5), 0.7))),
    "PotentialRemade": lambda: room(mix(run(bell, "D5 E5 G#5 B5 E6", 0.06), sparkle(0.5))),
    "TierCharge": lambda: mix(swell(flutter(tone((130, 260, 780), 2.45, HOLLOW, 0.015, 9), 13, 0.5), 0.94),
                              gain(whoosh((300, 4200), 2.45, 0.94), 0.7),
                              series(0.6, [gain(clink(p, 0.4), 0.6) for p in (784, 988, 1175)])),
    "TierFailure": lambda: mix(gain(burst((1400, 300), 0.4), 0.5), run(reed, "G4 F#4 F4", 0.19, 0.16),
                               delay(chirp((330, 320, 250), 0.6, HOLLOW, 0.025, 7), 0.57)),
    "TierSuccess": lambda: room(mix(fanfare("A4 D5", 0.11, "D4 A4 F#5 A5", 0.6), delay(sparkle(0.8), 0.2))),
    "Victory": lambda: room(mix(fanfare("G4 C5 E5", 0.13, "C4 E4 G5", 0.3), delay(fanfare("F5 A5 B5", 0.13, "C4 G4 E5 C6", 0.9), 0.85),
                                delay(sparkle(0.9), 1.25)), 1),
    "Defeat": lambda: room(mix(run(flute, "E5 D5 C5 B4", 0.28, 0.26), delay(run(harp, "A2 E3 A3 C4 A4", 0.05, 0.8), 1.12),
                               gain(run(strings, "D3 F3 A3", 0, 0.9), 0.5)), 1),
    "MoneyGain": lambda: scatter(clink, 1900, 3100, 12, 0.8),
    "CardCommon": lambda: mix(gain(whoosh((900, 3000), 0.09), 0.5), delay(run(marimba, "C5 F5", 0.07), 0.05)),
    "CardRare": lambda: room(mix(run(bell, "F5 A5 C6 F6", 0.07), delay(sparkle(0.3), 0.2))),
    "CardHero": lambda: room(mix(run(harp, "F4 A4 C5 F5 A5 C6 F6", 0.04), delay(run(horn, "F4 C5 A5", 0, 0.7), 0.28),
                                 delay(sparkle(1), 0.25)), 1),
    "RankUp": lambda: room(mix(fanfare("Bb4 Bb4 C5 D5", 0.1, "Eb4 Bb4 G5", 0.7), delay(gain(run(bell, "Eb6 G6 Bb6", 0.09), 0.4), 0.4))),
    "Star": lambda: mix(gain(chirp((700, 1500), 0.07), 0.5), delay(run(bell, "G6 D7", 0.04, 0.1), 0.04)),
    "Purchase": lambda: mix(gain(scatter(clink, 2200, 3200, 3, 0.1), 0.5), delay(run(bell, "A5 C#6 A6", 0.06, 0.15), 0.08)),
    "BoxAppear": lambda: mix(thump(90, 0.25), knock(260), delay(gain(knock(310), 0.5), 0.14),
                             delay(gain(run(harp, "G4 D5", 0.08), 0.5), 0.2)),
    "BoxOpen": lambda: room(mix(knock(420), gain(swell(flutter(tone((170, 300), 0.22, BRIGHT), 42)), 0.3),
                                delay(mix(run(harp, "C5 D5 E5 G5 A5 C6 E6", 0.035), sparkle(0.6)), 0.2))),
    "MatchFound": lambda: room(mix(fanfare("D4 G4", 0.12, "G4 D5", 0.4), gain(series(0.06, [snare()] * 5), 0.3))),
}

BATTLE = {
    "Versus": lambda: room(mix(boom(70, 0.5), gain(clink(1250, 0.7), 0.5), gain(burst(4500, 0.3), 0.4))),
    "BattleStart": lambda: room(fanfare("A3 D4 F4", 0.11, "D4 A4 D5", 0.5)),
    "WaveHorn": lambda: room(mix(horn(220, 0.16), delay(horn(293.7, 0.45), 0.18))),
    "BossWarning": lambda: room(series(0.55, [mix(run(horn, chord, 0, 0.42), thump(55, 0.5)) for chord in ("D3 A3", "Eb3 A3", "D3 Ab3")])),
    "LifeLost": lambda: mix(boom(75, 0.35), gain(run(bell, "Bb5 E5", 0.11, 0.1), 0.6)),
    "PortalCollapse": lambda: mix(boom(55, 1.4), delay(gain(boom(75, 0.8), 0.6), 0.3), gain(chirp((900, 90), 0.9, HOLLOW, 0.06), 0.3),
                                  delay(gain(scatter(knock, 180, 520, 12, 1.1), 0.4), 0.35)),
    "BossCharge": lambda: mix(swell(growl((70, 140), 1.3, OH), 0.8), gain(whoosh((200, 1600), 1.3, 0.9), 0.4)),
    "BossStrike": lambda: mix(boom(58, 0.8), gain(chirp((520, 80), 0.4, BRIGHT), 0.35)),
    "TowerSmash": lambda: mix(boom(85, 0.5), delay(gain(scatter(knock, 220, 760, 10, 0.55), 0.8), 0.06)),
    "SpawnBoss": lambda: room(mix(growl((85, 125, 110, 65), 1.1), thump(52, 0.5))),
    "DeathBoss": lambda: room(mix(growl((140, 100, 50), 1.0, OH), delay(boom(56, 0.8), 0.7))),
}

HITS = {
    "Arrow": lambda: mix(gain(burst((4200, 1800), 0.05), 0.6), delay(knock(430), 0.02)),
    "Fire": lambda: mix(decay(noise((500, 1300, 350), 0.28), 3, 0.02), gain(scatter(lambda p: burst(p, 0.025), 2500, 4500, 4, 0.2), 0.4)),
    "Missile": lambda: mix(gain(chirp((1500, 700), 0.06), 0.25), delay(boom(105, 0.32), 0.04)),
    "Ice": lambda: mix(scatter(lambda p: clink(p, 0.12), 2100, 3500, 4, 0.1), gain(burst(5200, 0.08), 0.4)),
    "Lightning": lambda: mix(flutter(burst((4200, 1500), 0.2), 70), gain(chirp((900, 160), 0.16, BRIGHT, 0.3, 85), 0.5)),
    "Poison": lambda: scatter(bubble, 230, 470, 4, 0.18),
    "Magic": lambda: mix(chirp((620, 1240), 0.18, vibrato=0.05, rate=32), delay(gain(chirp((930, 1860), 0.16), 0.4), 0.04)),
    "Cannon": lambda: mix(boom(72, 0.36), gain(knock(210), 0.6)),
    "Beam": lambda: chirp((1700, 620, 420), 0.16, HOLLOW),
    "Wind": lambda: whoosh((600, 1900, 800), 0.24, 0.3),
    "Rock": lambda: mix(thump(110, 0.16), scatter(knock, 240, 480, 3, 0.13)),
    "Blade": lambda: mix(whoosh((2200, 5200), 0.08), delay(gain(clink(1900, 0.16), 0.5), 0.04)),
    "Water": lambda: mix(burst((900, 2600), 0.2), gain(scatter(bubble, 520, 900, 3, 0.15), 0.6)),
    "Light": lambda: run(bell, "A5 E6", 0.02, 0),
    "Shadow": lambda: mix(chirp((330, 120), 0.26, HOLLOW, 0.06, 24), gain(whoosh((1100, 300), 0.24, 0.2), 0.5)),
    "Bolt": lambda: mix(knock(290), gain(chirp((210, 180), 0.18, BRIGHT, 0.08, 45), 0.5), gain(burst(3000, 0.04), 0.6)),
    "Thorn": lambda: series(0.035, [burst(pitch, 0.05, 3) for pitch in (1500, 2300, 1800)]),
    "Coin": lambda: series(0.05, [clink(2090, 0.1), clink(2640, 0.16)]),
    "Bell": lambda: struck(587, 0.5, [(1, 1, 1), (2, 0.5, 0.8), (2.4, 0.4, 0.6), (4.1, 0.2, 0.3)]),
    "Swarm": lambda: swell(tone((230, 290, 210), 0.22, BRIGHT, 0.05, 38), 0.3),
}


def heavy(hit):
    """The hit of a tower at its highest level: the same sound, lower and with more weight."""
    light = normalise(hit())
    slowed = lowpass([light[int(i * 0.8)] for i in range(int(len(light) / 0.8))], 5000)
    return room(mix(slowed, gain(light, 0.4), gain(thump(80, 0.2), 0.5)), 0.35)


ABILITIES = {
    "Slow": lambda: chirp((640, 330, 210), 0.4, vibrato=0.04, rate=11),
    "Stun": lambda: mix(knock(350), delay(gain(chirp(1500, 0.45, vibrato=0.12, rate=12), 0.4), 0.05)),
    "Burn": lambda: mix(whoosh((300, 1500), 0.4, 0.25), gain(scatter(lambda p: burst(p, 0.025), 2000, 5000, 9, 0.45), 0.5)),
    "Venom": lambda: mix(scatter(bubble, 160, 380, 7, 0.4), gain(whoosh(4800, 0.4), 0.15)),
    "Freeze": lambda: mix(gain(whoosh((2000, 6000), 0.3), 0.5), run(bell, "B6 F#6 D#7", 0.06, 0)),
    "Empower": lambda: mix(run(lute, "G4 B4 D5 G5", 0.045), gain(swell(tone((390, 780), 0.3)), 0.3)),
    "WoodSteal": lambda: mix(series(0.06, [knock(p) for p in (440, 590, 790)]), delay(gain(chirp((800, 1500), 0.12), 0.5), 0.16)),
    "Critical": lambda: mix(thump(130, 0.14), burst(2600, 0.08), gain(clink(1480, 0.25), 0.6)),
    "KnockBack": lambda: mix(thump(120, 0.12), chirp((160, 420), 0.28, vibrato=0.12, rate=26)),
    "Curse": lambda: swell(mix(tone((311, 233), 0.5, HOLLOW, 0.02), tone((440, 330), 0.5, vibrato=0.03)), 0.2),
    "Execute": lambda: mix(whoosh((5200, 1400), 0.14, 0.7), delay(mix(thump(75, 0.25), gain(clink(700, 0.35), 0.5)), 0.1)),
    "Heal": lambda: run(flute, "C5 E5 A5", 0.08, 0.14),
    "Shield": lambda: mix(clink(520, 0.45), gain(swell(flutter(tone(780, 0.4), 22), 0.2), 0.4)),
    "Teleport": lambda: swell(tone((300, 1900, 500), 0.32, vibrato=0.1, vibrato_rate=40)),
    "TowerSeal": lambda: mix(scatter(lambda p: clink(p, 0.09), 900, 1500, 5, 0.22), delay(mix(thump(85, 0.3), clink(310, 0.4)), 0.24)),
}

MONSTERS = {
    "SpawnSmall": lambda: series(0.1, [voice((380, 470), 0.08, EH), voice((430, 560), 0.1, EH)]),
    "SpawnHeavy": lambda: mix(thump(70, 0.25), gain(voice((105, 130, 95), 0.32, OH), 0.7)),
    "SpawnFlying": lambda: mix(flutter(whoosh(750, 0.36), 13), delay(gain(chirp((1500, 2200, 1700), 0.12), 0.4), 0.1)),
    "SpawnSlime": lambda: series(0.09, [chirp((150, 380), 0.13), chirp((200, 520), 0.13)]),
    "SpawnGhost": lambda: swell(tone((390, 560, 460), 0.55, vibrato=0.03, vibrato_rate=7)),
    "SpawnBeast": lambda: growl((150, 220, 160), 0.34),
    "DeathSmall": lambda: mix(gain(voice((620, 330), 0.14, EE), 0.7), delay(bubble(420), 0.1)),
    "DeathHeavy": lambda: mix(gain(voice((140, 75), 0.3, OO), 0.7), delay(boom(80, 0.28), 0.16)),
    "DeathFlying": lambda: mix(chirp((1900, 600), 0.26), delay(gain(burst(900, 0.12), 0.6), 0.18)),
    "DeathSlime": lambda: mix(burst((1500, 350), 0.16, 3), chirp((420, 110), 0.18)),
    "DeathGhost": lambda: mix(chirp((620, 700, 260), 0.5, vibrato=0.04, rate=9), gain(whoosh((900, 3500), 0.45), 0.3)),
    "DeathBeast": lambda: mix(voice((420, 520, 230), 0.26, OO), delay(gain(thump(95, 0.16), 0.7), 0.18)),
}

EMOTICONS = {
    "Hello": lambda: series(0.16, [voice((400, 440), 0.13, EH), voice((560, 500, 520), 0.3, OH)]),
    "Laugh": lambda: series(0.125, [voice((pitch * 1.1, pitch), 0.09, AH) for pitch in (480, 450, 420, 390, 360)]),
    "Cry": lambda: series(0.38, [voice((470, 520, 400), 0.32, AH, 0.04), voice((440, 480, 300), 0.55, AH, 0.06)]),
    "Angry": lambda: mix(growl((150, 170, 240), 0.55, EH), delay(gain(whoosh(4200, 0.3), 0.35), 0.4)),
    "ThumbsUp": lambda: mix(voice((330, 520, 480), 0.28, EH), delay(gain(bell(1568, 0.1), 0.5), 0.2)),
    "Surprise": lambda: mix(voice((260, 330, 720), 0.36, OH), delay(gain(bubble(700), 0.7), 0.33)),
    "Love": lambda: mix(chirp((900, 2200), 0.06), delay(run(harp, "E5 G#5 B5 D#6", 0.08, 0), 0.1)),
    "Sleepy": lambda: mix(flutter(whoosh((220, 380), 0.55, 0.7), 24), delay(gain(swell(tone((1100, 650), 0.5), 0.2), 0.25), 0.62)),
    "Cool": lambda: series(0.2, [swell(tone((800, 1700), 0.16), 0.6), swell(tone((800, 1500, 700), 0.38), 0.3)]),
    "Thinking": lambda: lowpass(voice((210, 190, 200, 270), 0.6, OO), 700),
}

# Each group with its loudness. What sounds many times a second in a battle stays well under what sounds once.
GROUPS = [
    (INTERFACE, 0.11),
    (REWARDS, 0.17),
    (BATTLE, 0.19),
    ({f"Hit{name}": hit for name, hit in HITS.items()}, 0.05),
    ({f"Hit{name}Heavy": lambda hit=hit: heavy(hit) for name, hit in HITS.items()}, 0.065),
    (ABILITIES, 0.07),
    (MONSTERS, 0.065),
    ({f"Emoticon{name}": sound for name, sound in EMOTICONS.items()}, 0.13),
]
HIGHEST_PEAK = 0.7


def levelled(effect, level):
    signal = effect()
    return [fade(gain(signal, min(level / loudness(signal), HIGHEST_PEAK / max(map(abs, signal)))), 0.001)]


EFFECTS = {name: lambda effect=effect, level=level: levelled(effect, level) for group, level in GROUPS for name, effect in group.items()}
