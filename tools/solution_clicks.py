"""Where to click, in a window of WIDTH x HEIGHT pixels, to play a level's stored solution.

  python3 tools/solution_clicks.py WIDTH HEIGHT LEVEL.json

One line a tap, in the solution's order: the pixel "x y", then "fills" when that screw fills a box
(a box takes the screws of its colour in the order the boxes queue), else "-".
"""
import json
import math
import re
import sys


def read_level(path):
    return json.loads(re.sub(r"^\s*//.*$", "", open(path).read(), flags=re.M))


def frees(path):
    """For each tap of the level file's solution, whether it takes a plate's last screw, so that the plate falls."""
    level = read_level(path)
    owner = [p for p, plate in enumerate(level["plates"]) for _ in plate["holes"]]
    left = [len(plate["holes"]) for plate in level["plates"]]
    freed = []
    for n in level.get("solution", []):
        left[owner[n]] -= 1
        freed.append(left[owner[n]] == 0)
    return freed


def clicks(path, w, h):
    """(x, y, fills) for each tap of the level file's solution."""
    level = read_level(path)
    spots = []
    for plate in level["plates"]:
        turn, scale = math.radians(plate.get("rotation", 0)), plate.get("scale", 1)
        for hole in plate["holes"]:
            x, y = hole["x"] * scale, hole["y"] * scale
            spots.append((plate["x"] + x * math.cos(turn) - y * math.sin(turn),
                          plate["y"] + x * math.sin(turn) + y * math.cos(turn), hole["screw"]))
    # The view is 16 world units tall, centred, y up; the window keeps a phone's shape.
    ppu = (min(h, w / 0.42) if w / h < 0.42 else h) / 16
    room = [[box["color"], box["holes"]] for box in level["boxes"]]
    taps = []
    for n in level.get("solution", []):
        x, y, colour = spots[n]
        fills = False
        for box in room:
            if box[0] == colour and box[1] > 0:
                box[1] -= 1
                fills = box[1] == 0
                break
        taps.append((round(w / 2 + x * ppu), round(h / 2 - y * ppu), fills))
    return taps


if __name__ == "__main__":
    for x, y, fills in clicks(sys.argv[3], int(sys.argv[1]), int(sys.argv[2])):
        print(x, y, "fills" if fills else "-")
