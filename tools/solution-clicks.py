"""Where to click, in a window of WIDTH x HEIGHT pixels, to play a level's stored solution.

  python3 tools/solution-clicks.py WIDTH HEIGHT LEVEL.json

One line a tap, in the solution's order: the pixel "x y", then "fills" when that screw fills a box
(a box takes the screws of its colour in the order the boxes queue), else "-".
"""
import json
import math
import re
import sys

w, h, path = int(sys.argv[1]), int(sys.argv[2]), sys.argv[3]
level = json.loads(re.sub(r"^\s*//.*$", "", open(path).read(), flags=re.M))
spots = []
for plate in level["plates"]:
    turn, scale = math.radians(plate.get("rotation", 0)), plate.get("scale", 1)
    for hole in plate["holes"]:
        x, y = hole["x"] * scale, hole["y"] * scale
        spots.append((plate["x"] + x * math.cos(turn) - y * math.sin(turn),
                      plate["y"] + x * math.sin(turn) + y * math.cos(turn), hole["screw"]))
# The view is 16 world units tall, centred, y up; the window keeps a phone's shape.
view_h = min(h, w / 0.42) if w / h < 0.42 else h
ppu = view_h / 16
room = [[box["color"], box["holes"]] for box in level["boxes"]]
for n in level["solution"]:
    x, y, colour = spots[n]
    fills = "-"
    for box in room:
        if box[0] == colour and box[1] > 0:
            box[1] -= 1
            fills = "fills" if box[1] == 0 else "-"
            break
    print(round(w / 2 + x * ppu), round(h / 2 - y * ppu), fills)
