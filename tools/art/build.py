#!/usr/bin/env python3
"""Redraws content/art. Usage: build.py [GENERATOR...], e.g. `build.py icons towers`; all of them by default.

A generator is a module of this folder with a `build()` function.
"""

import importlib
import sys
from pathlib import Path

sys.dont_write_bytecode = True


def main(names):
    here = Path(__file__).resolve()
    for name in names or sorted(file.stem for file in here.parent.glob("*.py") if file != here):
        module = importlib.import_module(name)
        if names or hasattr(module, "build"):
            print(name)
            module.build()


if __name__ == "__main__":
    main(sys.argv[1:])
