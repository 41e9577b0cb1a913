"""Oscillators, filters and mixing. A signal is a list of samples; times are in seconds and pitches in hertz."""

import math
import random

RATE = 44100
TAU = 2 * math.pi
SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}

# Wave shapes, as the strengths of their first harmonics.
SINE = (1,)
TRIANGLE = (1, 0, -0.11, 0, 0.04)
HOLLOW = (1, 0, 0.33, 0, 0.16, 0, 0.07)
BRIGHT = (1, 0.5, 0.33, 0.22, 0.15, 0.1, 0.06, 0.03)


def frames(seconds):
    return round(seconds * RATE)


def key(name):
    """The MIDI key of a note name such as "C4", "F#5" or "Bb3"."""
    return 12 * (int(name[-1]) + 1) + SEMITONES[name[0]] + name.count("#") - name.count("b")


def hertz(midi_key):
    return 440 * 2 ** ((midi_key - 69) / 12)


def glide(points, count):
    """Moves through the pitches in `points` (one number, or several spread evenly) over `count` samples."""
    if not isinstance(points, tuple):
        return [points] * count
    result = []
    for i in range(count):
        index, part = divmod(i * (len(points) - 1) / count, 1)
        start, end = points[int(index)], points[int(index) + 1]
        result.append(start * (end / start) ** part)
    return result


def tone(pitch, seconds, shape=SINE, vibrato=0.0, vibrato_rate=5.5):
    harmonics = [(number, strength) for number, strength in enumerate(shape, 1) if strength]
    result, phase = [], 0.0
    for i, frequency in enumerate(glide(pitch, frames(seconds))):
        result.append(sum(strength * math.sin(phase * number) for number, strength in harmonics))
        phase += TAU * frequency * (1 + vibrato * math.sin(TAU * vibrato_rate * i / RATE)) / RATE
    return result


def band(signal, centre, resonance=1.0):
    """A band-pass filter whose centre may glide."""
    result, first, second = [], 0.0, 0.0
    for sample, frequency in zip(signal, glide(centre, len(signal))):
        g = math.tan(math.pi * frequency / RATE)
        passed = (first + g * (sample - second)) / (1 + g * (g + 1 / resonance))
        first = 2 * passed - first
        second += 2 * g * passed
        result.append(passed)
    return result


def lowpass(signal, cutoff):
    result, state = [], 0.0
    share = 1 - math.exp(-TAU * cutoff / RATE)
    for sample in signal:
        state += share * (sample - state)
        result.append(state)
    return result


def noise(centre, seconds, resonance=1.0):
    source = random.Random(f"{centre} {seconds}")
    white = [source.uniform(-1, 1) for _ in range(frames(seconds))]
    return normalise(band(band(white, centre, resonance), centre, 0.7))


def fade(signal, attack=0.003, release=0.02):
    rise, fall, count = max(frames(attack), 1), max(frames(release), 1), len(signal)
    return [sample * min(i / rise, 1) * min((count - 1 - i) / fall, 1) for i, sample in enumerate(signal)]


def decay(signal, steepness=5.0, attack=0.002):
    """Dies away as a struck thing does."""
    return fade([sample * math.exp(-steepness * i / len(signal)) for i, sample in enumerate(signal)], attack)


def swell(signal, peak=0.5):
    """Grows until the fraction `peak` of its length, then sinks."""
    seconds = len(signal) / RATE
    return fade(signal, seconds * peak, seconds * (1 - peak))


def flutter(signal, rate, depth=1.0):
    return [sample * (1 - depth * (0.5 + 0.5 * math.cos(TAU * rate * i / RATE))) for i, sample in enumerate(signal)]


def gain(signal, factor):
    return [sample * factor for sample in signal]


def normalise(signal, peak=1.0):
    return gain(signal, peak / max(map(abs, signal)))


def delay(signal, seconds):
    return [0.0] * frames(seconds) + signal


def add(target, signal, start, factor=1.0):
    """Adds `signal` to `target` from the sample `start` on, lengthening `target` where needed."""
    end = start + len(signal)
    target.extend([0.0] * (end - len(target)))
    target[start:end] = [old + new * factor for old, new in zip(target[start:end], signal)]


def mix(*signals):
    result = []
    for signal in signals:
        add(result, signal, 0)
    return result


def series(step, signals):
    """Starts the signals one after the other, `step` seconds apart."""
    return mix(*(delay(signal, step * i) for i, signal in enumerate(signals)))


def reverb(signal, seconds, spread=0):
    """The echo of a room that rings for `seconds`, without the direct sound. `spread` makes two channels differ."""
    source = lowpass(signal + [0.0] * frames(seconds), 3500)
    result = [0.0] * len(source)
    for length in (1117 + spread, 1277 + spread, 1423 + spread, 1557 + spread, 1741 + spread, 1931 + spread):
        feedback = 0.001 ** (length / RATE / seconds)
        line = [0.0] * length + source[:-length]
        for i in range(length, len(line)):
            line[i] += feedback * line[i - length]
        add(result, line, 0, 1 / 6)
    for length in (557 + spread, 341 + spread, 225 + spread):
        source, result = result, gain(result, -0.5)
        for i in range(length, len(result)):
            result[i] += source[i - length] + 0.5 * result[i - length]
    return result


def loudness(signal, window=0.1):
    """The root mean square of the loudest `window` seconds."""
    size = frames(window)
    return max(math.sqrt(sum(s * s for s in signal[i:i + size]) / size) for i in range(0, len(signal), size // 4))
