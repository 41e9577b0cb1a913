"""The band. Pitched instruments take a frequency and how long the note is held."""

from functools import cache

from synth import HOLLOW, TRIANGLE, decay, fade, gain, lowpass, mix, noise, tone


def struck(pitch, seconds, partials):
    """A sum of dying partials, each given as (frequency ratio, strength, share of the length)."""
    return mix(*(gain(decay(tone(pitch * ratio, seconds * share)), strength)
                 for ratio, strength, share in partials if pitch * ratio < 12000))


@cache
def marimba(pitch, seconds=0.3):
    return struck(pitch, 0.3 + min(seconds, 0.4), [(1, 1, 1), (4, 0.22, 0.25), (9.8, 0.05, 0.08)])


@cache
def bell(pitch, seconds=0.4):
    return struck(pitch, seconds * 1.5 + 0.3, [(1, 1, 1), (2, 0.25, 0.6), (3, 0.08, 0.4), (5.4, 0.07, 0.15)])


@cache
def harp(pitch, seconds=0.4):
    return struck(pitch, seconds + 0.9, [(1, 1, 1), (2, 0.4, 0.6), (3, 0.2, 0.4), (4, 0.09, 0.25), (5, 0.05, 0.15)])


@cache
def lute(pitch, seconds=0.2):
    return struck(pitch, seconds + 0.25, [(n, 0.8 / n, 1 / (1 + 0.25 * (n - 1))) for n in range(1, 9)])


@cache
def bass(pitch, seconds):
    return fade(decay(tone(pitch, seconds + 0.04, (1, 0.5, 0.2, 0.07)), 1.8, 0.008), release=0.07)


@cache
def flute(pitch, seconds):
    body = tone(pitch, seconds + 0.05, (1, 0.2, 0.1, 0.025), vibrato=0.004 if seconds > 0.4 else 0)
    breath = gain(noise(pitch * 2, seconds + 0.05, 4), 0.05)
    return fade(decay(mix(body, breath), 0.45, 0.035), release=0.1)


@cache
def reed(pitch, seconds):
    return fade(decay(lowpass(tone(pitch, seconds + 0.02, HOLLOW, vibrato=0.003), 2600), 0.6, 0.02), release=0.07)


@cache
def horn(pitch, seconds):
    shape = (0.7, 0.45, 0.3, 0.16, 0.09, 0.04)
    section = mix(tone(pitch, seconds + 0.04, shape, vibrato=0.002), gain(tone(pitch * 1.004, seconds + 0.04, shape), 0.35))
    return fade(decay(lowpass(section, 1900), 0.6, 0.03), release=0.09)


@cache
def strings(pitch, seconds):
    players = (tone(pitch * detune, seconds + 0.3, (0.5, 0.2, 0.12, 0.06, 0.03), 0.002, rate)
               for detune, rate in ((0.997, 4.7), (1.003, 5.6)))
    return fade(mix(*players), 0.3, 0.4)


def thump(pitch, seconds):
    return decay(tone((pitch * 2.2, pitch * 1.1, pitch, pitch * 0.85), seconds, TRIANGLE))


def knock(pitch):
    return mix(struck(pitch, 0.09, [(1, 1, 1), (2.4, 0.35, 0.5)]), gain(decay(noise(pitch * 2.5, 0.025)), 0.4))


def snare():
    return mix(decay(noise(2600, 0.16, 0.6)), gain(thump(170, 0.09), 0.4))


def shaker():
    return decay(noise(7000, 0.07), 4, 0.012)
