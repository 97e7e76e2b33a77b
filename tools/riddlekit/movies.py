"""Picture-sequence movies (the game has no video decoder): a folder assets/Movie/<name>/ of numbered pictures with
movie.json, and the still that stands for a movie in a list or a log (its first picture under a play mark)."""
import json
import os

from .canvas import ASSETS
from .drawings import COLOURS


def write_movie(name, frames, fps, sound=None):
    """Writes the Canvas frames as 0001.png, 0002.png ... and movie.json ({"fps": fps}, with "sound" when given)."""
    folder = os.path.join(ASSETS, "Movie", name)
    os.makedirs(folder, exist_ok=True)
    for old in os.listdir(folder):
        if old.endswith(".png"):
            os.remove(os.path.join(folder, old))
    for i, frame in enumerate(frames):
        frame.save(os.path.join(folder, f"{i + 1:04d}.png"))
    settings = {"fps": fps}
    if sound:
        settings["sound"] = sound
    with open(os.path.join(folder, "movie.json"), "w", encoding="utf-8") as f:
        json.dump(settings, f)
        f.write("\n")
    return folder


def play_mark(canvas):
    """A copy of the picture with a play button in its middle: a dark disc and a white triangle."""
    out = canvas.copy()
    x, y = out.width / 2, out.height / 2
    r = min(out.width, out.height) * 0.18
    out.circle(x, y, r, COLOURS["ink"])
    out.polygon([(x - 0.35 * r, y - 0.55 * r), (x - 0.35 * r, y + 0.55 * r), (x + 0.6 * r, y)], COLOURS["white"])
    return out
