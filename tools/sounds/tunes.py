"""The music.

A melody is bars between "|"; in a bar each word lasts an eighth note and is a note, "-" (hold) or "." (rest).
A figure is one bar in the same form whose numbers count up the notes of the bar's chord, and "*" strikes all three.
"""

import math
import random

from instruments import bass, bell, flute, harp, horn, knock, lute, marimba, reed, shaker, snare, strings, thump
from synth import add, frames, gain, hertz, key, reverb

KICK, TOM, BLOCK, SNARE, SHAKER = thump(58, 0.22), thump(105, 0.25), knock(820), snare(), shaker()
LEVEL = 0.1  # root mean square of a finished tune: -20 dB


def notes(words):
    """Yields (word, first step, steps held)."""
    for step, word in enumerate(words):
        if word not in "-.":
            held = 1
            while words[step + held:step + held + 1] == ["-"]:
                held += 1
            yield word, step, held


def triad(chord, lowest):
    """The keys of a chord such as "F#m", with its root in the octave that starts at the note `lowest`."""
    root = key(lowest) + (key(chord.removesuffix("m") + "0") - key(lowest)) % 12
    return root, root + (3 if chord.endswith("m") else 4), root + 7


class Tune:
    def __init__(self, tempo, chords, steps_per_bar=8, swing=0.0):
        self.step = 30 / tempo
        self.chords = chords.split()
        self.steps_per_bar = steps_per_bar
        self.swing = swing
        self.left, self.right, self.room = [], [], []
        self.hand = random.Random(tempo)

    def melody(self, instrument, bar, score, volume, pan=0.0, octave=0):
        assert all(len(words.split()) == self.steps_per_bar for words in score.split("|")), score
        for word, step, held in notes(score.replace("|", " ").split()):
            self._place(instrument(hertz(key(word) + 12 * octave), held * self.step), bar, step, volume, pan)

    def figure(self, instrument, bars, lowest, pattern, volume, pan=0.0, echo=1.0):
        for bar in bars:
            chord = triad(self.chords[bar], lowest)
            for word, step, held in notes(pattern.split()):
                if word == "*":
                    keys = [key(lowest) + (note - key(lowest)) % 12 for note in chord]
                else:
                    keys = [chord[int(word) % 3] + 12 * (int(word) // 3)]
                for note in keys:
                    self._place(instrument(hertz(note), held * self.step), bar, step, volume, pan, echo)

    def drum(self, sound, bars, pattern, volume, pan=0.0):
        """`pattern` spans a bar: "X" is a stroke, "x" a light one."""
        for bar in bars:
            for index, stroke in enumerate(pattern):
                if stroke != ".":
                    step = index * self.steps_per_bar / len(pattern)
                    self._place(sound, bar, step, volume * (1 if stroke == "X" else 0.5), pan, 0.3)

    def render(self, echo=0.45):
        """Both channels. What rings past the end is folded onto the start, so the loop has no seam."""
        length = frames(len(self.chords) * self.steps_per_bar * self.step)
        channels = []
        for dry, spread in ((self.left, 0), (self.right, 23)):
            add(dry, reverb(self.room, 1.6, spread), 0, echo)
            loop = dry[:length]
            add(loop, dry[length:], 0)
            channels.append(loop)
        level = math.sqrt(sum(sample * sample for channel in channels for sample in channel) / (2 * length))
        return [gain(channel, LEVEL / level) for channel in channels]

    def _place(self, sound, bar, step, volume, pan, echo=1.0):
        start = frames((bar * self.steps_per_bar + step + (self.swing if step % 2 == 1 else 0)) * self.step)
        volume *= self.hand.uniform(0.88, 1)
        add(self.left, sound, start, volume * math.sqrt((1 - pan) / 2))
        add(self.right, sound, start, volume * math.sqrt((1 + pan) / 2))
        add(self.room, sound, start, volume * echo)


def title():
    """A slow waltz at dawn, for flute and harp."""
    tune = Tune(104, "D F#m G D Em Bm G A  D F#m G Bm G A D D  Bm G D A Bm G Em A", steps_per_bar=6)
    opening = "A4 - D5 - E5 - | F#5 - - E5 C#5 - | D5 - B4 - D5 E5 | A4 - - - - . |"
    first = opening + "G4 - B4 - E5 - | F#5 - - E5 D5 - | B4 - D5 - G5 F#5 | E5 - - - - ."
    second = ("A4 - D5 - E5 - | F#5 - - G5 A5 - | B5 - - A5 G5 - | F#5 - D5 - B4 - |"
              "G5 - - F#5 E5 D5 | E5 - A4 - C#5 - | D5 - - - - - | - - . . . .")
    middle = ("F#5 - B5 - A5 F#5 | G5 - - - D5 - | F#5 - A5 - F#5 D5 | E5 - - - . . |"
              "D5 - F#5 - B5 - | B5 - A5 - G5 - | G5 - F#5 - E5 D5 | C#5 - - - . .")
    tune.melody(flute, 0, first + "|" + second, 0.5, 0.1)
    tune.melody(bell, 16, middle, 0.5, 0.2)
    tune.melody(horn, 8, "F#4 - - - - - | A4 - - - - - | G4 - - - - - | F#4 - - - - - |"
                         "D4 - - - - - | C#4 - - - E4 - | F#4 - - - - - | - - . . . .", 0.16, -0.2)
    tune.figure(harp, range(24), "A2", "0 2 3 4 5 4", 0.3, -0.35)
    tune.figure(strings, range(8, 24), "A3", "* - - - - -", 0.1, 0.3)
    tune.figure(bass, range(24), "A1", "0 - - - - -", 0.36, echo=0)
    tune.drum(SHAKER, range(8, 24), "..x.X.", 0.06, 0.4)
    return tune.render(0.6)


def lobby():
    """A stroll through the village, lightly swung."""
    verse, bridge = "F Dm Bb C F Am Bb C  F Dm Gm C Bb C F F ", "Bb C Am Dm Gm Am Bb C "
    tune = Tune(106, verse + bridge + "F Dm Gm C Bb C F C", swing=0.24)
    call = ("A4 . C5 F5 - . E5 F5 | D5 - A4 - . . A4 C5 | D5 . F5 D5 - . C5 Bb4 | G4 - - - . . . . |"
            "A4 . C5 F5 - . G5 A5 | E5 - C5 - . . C5 E5 | F5 . D5 Bb4 - . D5 F5 | G5 - - - . . . .")
    answer = ("A5 . G5 F5 - . C5 F5 | A5 - F5 - D5 - . . | G5 . F5 D5 - . Bb4 D5 | E5 - G5 - C5 - . . |"
              "D5 . F5 Bb5 - . A5 F5 | G5 - E5 - C5 . D5 E5 | F5 - - - . . . . | . . . . . . . .")
    middle = ("F5 - - - D5 - F5 - | E5 - - D5 C5 - - . | C5 - E5 - A5 - G5 - | F5 - - E5 D5 - - . |"
              "Bb4 - D5 - G5 - F5 - | E5 - - - C5 - A4 - | Bb4 - D5 - F5 - D5 - | C5 - - - - - . .")
    tune.melody(marimba, 0, call + "|" + answer, 0.7, 0.1)
    tune.melody(flute, 16, middle, 0.36, 0.1)
    tune.melody(reed, 24, answer, 0.26, -0.1, octave=-1)
    tune.melody(bell, 24, answer, 0.32, 0.25)
    for bar in (3, 7, 15):
        tune.figure(bell, [bar], "C5", ". . . . . 2 1 0", 0.16, 0.5)
    tune.figure(lute, [*range(16), *range(24, 32)], "A3", ". . * . . . * *", 0.17, -0.4)
    tune.figure(harp, range(16, 24), "F3", "0 2 3 2 4 2 3 2", 0.2, -0.4)
    tune.figure(strings, range(8, 24), "A3", "* - - - - - - -", 0.06, 0.35)
    tune.figure(bass, range(32), "Bb1", "0 - - . 2 - . 2", 0.42, echo=0)
    tune.drum(KICK, range(8, 32), "X...x...", 0.25)
    tune.drum(BLOCK, range(32), "..x...X.", 0.1, 0.3)
    tune.drum(SHAKER, range(4, 32), "XxXxXxXx", 0.05, 0.5)
    return tune.render()


def battle():
    """A jaunty march for the woodland militia."""
    verse, chorus = "Dm Dm C C Bb F Gm A  Dm Dm C C Bb C Dm Dm ", "F C Dm Bb F C Bb A "
    tune = Tune(126, verse + chorus + "Bb C Am Dm Gm Dm Bb A " + chorus)
    opening = "D4 - . D4 A4 - G4 A4 | F4 - D4 - . . F4 G4 | E4 - . E4 G4 - C5 - | G4 - - - . . E4 G4 |"
    first = opening + "F4 - . F4 Bb4 - D5 - | C5 - A4 - F4 - A4 - | Bb4 - A4 G4 D4 - G4 - | A4 - - - - . . ."
    second = opening + "F4 - Bb4 - D5 - F5 - | E5 - C5 - G4 - E5 - | D5 - - - - - . . | . . . . . . . ."
    refrain = ("A5 - - G5 F5 - C5 - | E5 - G5 - - . E5 C5 | D5 - F5 - A5 - G5 F5 | F5 - D5 - - . . . |"
               "C5 - F5 - A5 - - Bb5 | G5 - E5 - C5 - E5 G5 | F5 - - E5 D5 - F5 - | E5 - - - - . . .")
    rest = ("D5 F5 Bb5 . F5 . D5 . | E5 G5 C6 . G5 . E5 . | C5 E5 A5 . G5 . E5 . | F5 . E5 . D5 . . . |"
            "Bb4 D5 G5 . D5 . Bb4 . | A4 D5 F5 . D5 . A4 . | Bb4 . D5 . F5 . G5 . | A5 . E5 . C#5 . A4 .")
    full = [*range(24), *range(32, 40)]
    tune.melody(horn, 0, first + "|" + second, 0.42, -0.1)
    tune.melody(marimba, 8, second, 0.26, 0.3, octave=1)
    tune.melody(flute, 16, refrain, 0.36, 0.15)
    tune.melody(marimba, 24, rest, 0.55, 0.15)
    tune.melody(flute, 32, refrain, 0.28, 0.2)
    tune.melody(horn, 32, refrain, 0.3, -0.2, octave=-1)
    tune.figure(lute, full, "F3", "0 2 3 2 0 2 3 2", 0.2, -0.45)
    tune.figure(strings, range(16, 40), "A3", "* - - - - - - -", 0.085, 0.4)
    tune.figure(bass, range(40), "A1", "0 - . 0 2 - 0 .", 0.45, echo=0)
    tune.drum(KICK, range(40), "X...X...", 0.32)
    tune.drum(SNARE, full, "....X..x....X.xx", 0.17, 0.15)
    tune.drum(BLOCK, range(24, 32), "..X..xX.", 0.12, 0.3)
    tune.drum(TOM, range(7, 40, 8), "........X.x.XxXx", 0.24, -0.3)
    tune.drum(SHAKER, range(8, 40), "xXxXxXxX", 0.05, 0.5)
    return tune.render(0.35)


def twilight():
    """Bells and a reed, for cold and haunted maps."""
    verse, bridge = "Em C G D Em C Am B ", "C D Bm Em Am Em C B "
    tune = Tune(112, verse * 2 + bridge * 2)
    first = ("B4 - E5 - G5 - F#5 E5 | G5 - - - E5 - . . | D5 - G5 - B5 - A5 G5 | F#5 - - - D5 - . . |"
             "B4 - E5 - G5 - A5 B5 | C6 - B5 - G5 - E5 - | A5 - - G5 E5 - C5 - | D#5 - F#5 - B4 - . .")
    second = ("E5 - - D5 C5 - G4 - | A4 - D5 - F#5 - - . | F#5 - - E5 D5 - B4 - | G4 - B4 - E5 - - . |"
              "C5 - E5 - A5 - G5 E5 | G5 - - F#5 E5 - B4 - | C5 - E5 - G5 - E5 - | F#5 - - - - - . .")
    tune.melody(bell, 0, first + "|" + first, 0.42, 0.2)
    tune.melody(reed, 8, first, 0.27, -0.15, octave=-1)
    tune.melody(flute, 16, second, 0.36, 0.1)
    tune.melody(marimba, 24, second, 0.5, 0.2)
    tune.melody(horn, 24, second, 0.22, -0.2, octave=-1)
    tune.figure(harp, range(32), "E3", "0 2 3 0 2 4 3 2", 0.2, -0.45)
    tune.figure(strings, range(8, 32), "G3", "* - - - - - - -", 0.08, 0.4)
    tune.figure(bass, range(32), "A1", "0 - - 0 - - 2 -", 0.4, echo=0)
    tune.drum(KICK, range(32), "X..x....", 0.3)
    tune.drum(TOM, range(8, 32), "......X.", 0.17, -0.25)
    tune.drum(BLOCK, range(16, 32), "..x...X.", 0.09, 0.35)
    tune.drum(SHAKER, range(32), "x.Xxx.Xx", 0.05, 0.5)
    return tune.render(0.55)


def siege():
    """A gallop, for holding out against wave after wave."""
    verse, chorus = "Am Am F G Am Am Dm E ", "F G C Am Dm Am F E "
    tune = Tune(142, verse * 2 + chorus + verse + chorus)
    first = ("A4 . A4 C5 E5 - D5 C5 | E5 - A4 - - . . . | A4 . A4 C5 F5 - E5 C5 | D5 - G4 - - . B4 D5 |"
             "E5 . E5 G5 A5 - G5 E5 | C5 - E5 - A4 - . . | D5 . F5 E5 D5 - A4 - | B4 - G#4 - E4 - . .")
    second = ("C5 - - - A4 - C5 - | D5 - - - B4 - G4 - | E5 - - - G5 - E5 D5 | C5 - - B4 A4 - - . |"
              "F5 - - - E5 - D5 - | E5 - - - C5 - A4 - | A4 - C5 - F5 - E5 D5 | E5 - - - - - . .")
    tune.melody(marimba, 0, first, 0.6, 0.15)
    tune.melody(reed, 8, first, 0.32, 0.1)
    tune.melody(horn, 16, second, 0.4, -0.1)
    tune.melody(lute, 24, first, 0.55, 0.2)
    tune.melody(horn, 32, second, 0.3, -0.2, octave=-1)
    tune.melody(flute, 32, second, 0.3, 0.2)
    tune.figure(lute, range(40), "G3", "* . . * . . * .", 0.15, -0.45)
    tune.figure(marimba, range(16, 24), "C4", "0 1 2 3 2 1 2 1", 0.17, 0.5)
    tune.figure(strings, [*range(8, 24), *range(32, 40)], "A3", "* - - - - - - -", 0.08, 0.35)
    tune.figure(bass, range(40), "A1", "0 0 3 0 0 3 0 2", 0.4, echo=0)
    tune.drum(KICK, range(40), "X..xX...", 0.3)
    tune.drum(TOM, range(1, 40, 2), "............X.xx", 0.2, -0.3)
    tune.drum(SNARE, [*range(8, 24), *range(32, 40)], "..X...X.", 0.15, 0.15)
    tune.drum(SHAKER, range(40), "X.xxX.xxX.xxX.xx", 0.05, 0.5)
    return tune.render(0.35)


TUNES = {"TitleMusic": title, "LobbyMusic": lobby, "BattleMusic": battle, "TwilightMusic": twilight, "SiegeMusic": siege}
