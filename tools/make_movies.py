#!/usr/bin/env python3
"""Writes the built-in sample movie assets/Movie/intro/: twelve numbered pictures (0001.png ... 0012.png) and
movie.json (12 pictures a second, so one second long, with the sound "knock_door").

The game has no video decoder: a movie is a folder of numbered pictures with a frame rate, or a single picture
with a duration (see assets/README.md). Standard library only and deterministic:  python3 tools/make_movies.py
"""

import json
import math
import os

from riddlekit.canvas import rgba_png

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
MOVIES = os.path.join(ROOT, "assets", "Movie")

WIDTH, HEIGHT = 90, 160  # portrait, close to the 750 x 1334 canvas
FRAMES = 12
FPS = 12


def write_png(path, width, height, pixel):
    """pixel(x, y) -> (r, g, b, a) with y = 0 at the top."""
    rgba_png(path, width, height, pixel)

def coverage(d):
    return max(0.0, min(1.0, 0.5 - d))


def frame(index):
    """A magnifying glass sweeping over a night-blue card, its lens brightening; a gold bar fills along the bottom."""
    t = index / (FRAMES - 1)
    cx = 18 + (WIDTH - 36) * t
    cy = HEIGHT * 0.45 - 18 * math.sin(math.pi * t)
    lens = 14

    def px(x, y):
        p, q = x + 0.5, y + 0.5
        g = q / HEIGHT
        r, gr, b = 30 + 20 * g, 40 + 30 * g, 90 + 50 * g
        d = math.hypot(p - cx, q - cy)
        inside = coverage(d - lens)
        r, gr, b = r + (230 - r) * inside * (0.4 + 0.5 * t), gr + (240 - gr) * inside * (0.4 + 0.5 * t), b + (255 - b) * inside * 0.6
        ring = coverage(abs(d - lens) - 2)
        # the handle: a thick segment from the lens towards the bottom right
        hx, hy = cx + lens * 0.7, cy + lens * 0.7
        ux, uy = p - hx, q - hy
        along = (ux + uy) / math.sqrt(2)
        across = abs(ux - uy) / math.sqrt(2)
        handle = coverage(across - 3) if 0 <= along <= 16 else 0.0
        ink = max(ring, handle)
        r, gr, b = r + (255 - r) * ink, gr + (214 - gr) * ink, b + (102 - b) * ink
        if q > HEIGHT - 12 and p < 6 + (WIDTH - 12) * (index + 1) / FRAMES and p > 6 and q < HEIGHT - 6:
            r, gr, b = 255, 214, 102
        return (r, gr, b, 255)

    return px


def main():
    folder = os.path.join(MOVIES, "intro")
    os.makedirs(folder, exist_ok=True)
    for i in range(FRAMES):
        write_png(os.path.join(folder, f"{i + 1:04d}.png"), WIDTH, HEIGHT, frame(i))
    with open(os.path.join(folder, "movie.json"), "w", encoding="utf-8") as f:
        json.dump({"fps": FPS, "sound": "knock_door"}, f)
        f.write("\n")
    for name in sorted(os.listdir(folder)):
        path = os.path.join(folder, name)
        print(f"{os.path.relpath(path, ROOT)}  {os.path.getsize(path)} bytes")


if __name__ == "__main__":
    main()
