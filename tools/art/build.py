#!/usr/bin/env python3
"""Redraws content/art. Usage: build.py [GENERATOR...], e.g. `build.py icons towers`; all of them by default.

A generator is a module or package of this folder with a `build()` function.
"""

import importlib
import pkgutil
import sys
from pathlib import Path

sys.dont_write_bytecode = True


def main(names):
    here = Path(__file__).resolve()
    for name in names or sorted(module.name for module in pkgutil.iter_modules([str(here.parent)]) if module.name != here.stem):
        module = importlib.import_module(name)
        if names or hasattr(module, "build"):
            print(name)
            module.build()


if __name__ == "__main__":
    main(sys.argv[1:])
