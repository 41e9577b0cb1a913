#!/usr/bin/env python3
"""Synthesises content/sounds/Sound/*.ogg: those named on the command line, or all. Needs sox to encode them."""

import subprocess
import sys
from array import array
from multiprocessing import Pool
from pathlib import Path

from effects import EFFECTS
from synth import RATE
from tunes import TUNES

FOLDER = Path(__file__).resolve().parents[2] / "content" / "sounds" / "Sound"
SOUNDS = TUNES | EFFECTS


def build(name):
    channels = SOUNDS[name]()
    samples = array("f", (sample for frame in zip(*channels) for sample in frame))
    assert max(map(abs, samples)) < 0.9, f"{name} would clip"
    source = ["-t", "f32", "-r", str(RATE), "-c", str(len(channels)), "-"]
    target = ["-C", "3", "--comment", "", FOLDER / f"{name}.ogg"]
    subprocess.run(["sox", "-R", *source, *target], input=samples.tobytes(), check=True)


if __name__ == "__main__":
    FOLDER.mkdir(parents=True, exist_ok=True)
    with Pool(4) as pool:
        pool.map(build, sys.argv[1:] or SOUNDS, chunksize=1)
