#!/usr/bin/env python3
"""Writes the game's built-in sounds (assets/sounds/*.wav) and generic pictures (assets/pictures/*.png).

Everything is synthesised here from simple tones, noise and shapes with the standard library only, so the
files can be remade on any machine:  python3 tools/make_assets.py  (run from anywhere).
The output is deterministic: the same script always writes the same bytes.
"""

import math
import os
import random
import struct
import wave

from riddlekit.canvas import rgba_png

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
SOUNDS = os.path.join(ROOT, "assets", "sounds")
PICTURES = os.path.join(ROOT, "assets", "pictures")
RATE = 22050


# ---------------------------------------------------------------- sound helpers

def silence(seconds):
    return [0.0] * int(seconds * RATE)


def note_freq(name):
    """'A4' -> 440 Hz; sharps with '#'."""
    names = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
    semis = names[name[0]]
    rest = name[1:]
    if rest.startswith("#"):
        semis += 1
        rest = rest[1:]
    octave = int(rest)
    return 440.0 * 2 ** ((semis + (octave - 4) * 12) / 12)


def tone(freq, seconds, volume=0.5, attack=0.005, decay=None, shape="sine", vibrato=0.0):
    n = int(seconds * RATE)
    out = []
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = freq * (1 + vibrato * math.sin(2 * math.pi * 5 * t))
        phase += 2 * math.pi * f / RATE
        if shape == "sine":
            v = math.sin(phase)
        elif shape == "square":
            v = 0.6 if math.sin(phase) >= 0 else -0.6
        elif shape == "triangle":
            v = 2 / math.pi * math.asin(math.sin(phase))
        else:  # soft saw
            v = sum(math.sin(k * phase) / k for k in range(1, 6)) * 0.55
        env = min(1.0, t / attack) if attack > 0 else 1.0
        if decay is not None:
            env *= math.exp(-t / decay)
        # release the last 10 ms so notes never click
        tail = (n - i) / RATE
        if tail < 0.01:
            env *= tail / 0.01
        out.append(v * env * volume)
    return out


def noise(seconds, volume=0.5, decay=0.05, seed=1, lowpass=0.5):
    rnd = random.Random(seed)
    n = int(seconds * RATE)
    out, last = [], 0.0
    for i in range(n):
        t = i / RATE
        last += lowpass * (rnd.uniform(-1, 1) - last)
        out.append(last * volume * math.exp(-t / decay))
    return out


def mix(*tracks):
    n = max(len(t) for t in tracks)
    out = [0.0] * n
    for t in tracks:
        for i, v in enumerate(t):
            out[i] += v
    return out


def place(track, at_seconds, total):
    """A track shifted to start at a time inside a buffer of `total` samples."""
    start = int(at_seconds * RATE)
    out = [0.0] * total
    for i, v in enumerate(track):
        if start + i < total:
            out[start + i] += v
    return out


def sequence(parts, total_seconds):
    total = int(total_seconds * RATE)
    return mix(*[place(track, at, total) for at, track in parts])


def write_wav(name, samples, peak=0.85):
    top = max(1e-9, max(abs(s) for s in samples))
    scale = peak / top if top > peak else 1.0
    frames = b"".join(struct.pack("<h", int(max(-1.0, min(1.0, s * scale)) * 32767)) for s in samples)
    path = os.path.join(SOUNDS, name + ".wav")
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(frames)
    return path


# ---------------------------------------------------------------- the sounds

def make_sounds():
    os.makedirs(SOUNDS, exist_ok=True)
    write_wav("btn_click", mix(tone(1760, 0.06, 0.5, 0.001, 0.012), noise(0.03, 0.25, 0.006, seed=2, lowpass=0.9)))
    write_wav("play_tap", mix(tone(880, 0.08, 0.45, 0.002, 0.02, "triangle"), tone(1320, 0.05, 0.15, 0.002, 0.012)))
    write_wav("cancel", sequence([(0.0, tone(660, 0.09, 0.4, 0.003, 0.05, "triangle")),
                                  (0.09, tone(440, 0.14, 0.4, 0.003, 0.07, "triangle"))], 0.25))
    arp = ["C5", "E5", "G5", "C6"]
    write_wav("stage_clear", sequence(
        [(i * 0.11, tone(note_freq(n), 0.5, 0.35, 0.004, 0.25, "triangle")) for i, n in enumerate(arp)]
        + [(0.44, mix(*[tone(note_freq(n), 0.9, 0.22, 0.01, 0.45) for n in ["C5", "E5", "G5", "C6"]]))], 1.4))
    write_wav("stage_failure", sequence(
        [(i * 0.22, tone(note_freq(n), 0.4, 0.35, 0.01, 0.3, "saw")) for i, n in enumerate(["G4", "F#4", "F4"])]
        + [(0.66, tone(note_freq("E4"), 0.7, 0.35, 0.01, 0.4, "saw", vibrato=0.01))], 1.4))
    write_wav("scene_switch", mix(*[
        [v * math.sin(math.pi * i / int(0.35 * RATE)) for i, v in enumerate(noise(0.35, 0.6, 10.0, seed=3, lowpass=0.08 + 0.1 * k))]
        for k in range(2)]))
    knock = mix(tone(110, 0.12, 0.7, 0.001, 0.03), noise(0.08, 0.5, 0.012, seed=4, lowpass=0.3))
    write_wav("knock_door", sequence([(0.0, knock), (0.2, knock), (0.4, knock)], 0.6))
    creak = []
    n = int(0.8 * RATE)
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = 180 + 90 * math.sin(2 * math.pi * 1.3 * t) + 30 * math.sin(2 * math.pi * 11 * t)
        phase += 2 * math.pi * f / RATE
        env = min(1.0, t / 0.05) * min(1.0, (0.8 - t) / 0.15)
        creak.append(0.35 * env * sum(math.sin(k * phase) / k for k in range(1, 7)))
    write_wav("open_door", mix(creak, place(knock, 0.7, n)))
    sparkle = ["E6", "G6", "B6", "E7", "G7", "B7", "E8"]
    for level, (count, length) in enumerate([(3, 0.6), (5, 0.9), (7, 1.3)], start=1):
        parts = [(i * 0.07, tone(note_freq(sparkle[i]), 0.3, 0.25, 0.002, 0.1)) for i in range(count)]
        parts.append((count * 0.07, mix(*[tone(note_freq(nm), length - count * 0.07, 0.18, 0.01, 0.3 + 0.1 * level)
                                           for nm in ["C5", "E5", "G5", "C6"][:level + 1]])))
        write_wav(f"gacha{level}", sequence(parts, length))
    write_wav("bgk_music", make_music())


def make_music():
    """Six seconds at 120 beats a minute: a I-V-vi-IV pad with a plucked melody; every note ends inside the loop."""
    beat = 0.5
    chords = [["C4", "E4", "G4"], ["G3", "B3", "D4"], ["A3", "C4", "E4"], ["F3", "A3", "C4"]]
    melody = ["E5", "G5", "D5", "B4", "C5", "E5", "A4", "C5", "F5", "A5", "G5", "E5"]
    total = 12 * beat
    parts = []
    for c, chord in enumerate(chords):
        for nm in chord:
            parts.append((c * 3 * beat, tone(note_freq(nm), 3 * beat, 0.12, 0.08, 1.5, "triangle")))
        parts.append((c * 3 * beat, tone(note_freq(chord[0]) / 2, 3 * beat, 0.18, 0.01, 0.8)))
    for i, nm in enumerate(melody):
        parts.append((i * beat, tone(note_freq(nm), beat, 0.16, 0.004, 0.18, "triangle")))
    return sequence(parts, total)


# ---------------------------------------------------------------- picture helpers

def write_png(name, width, height, pixel):
    """pixel(x, y) -> (r, g, b, a) with y = 0 at the top."""
    rgba_png(os.path.join(PICTURES, name + ".png"), width, height, pixel)

def rounded_box_distance(x, y, cx, cy, hw, hh, r):
    """Signed distance from a point to a rounded rectangle (negative inside)."""
    qx, qy = abs(x - cx) - (hw - r), abs(y - cy) - (hh - r)
    outside = math.hypot(max(qx, 0), max(qy, 0))
    return outside + min(max(qx, qy), 0) - r


def coverage(d):
    return max(0.0, min(1.0, 0.5 - d))


# 5 x 7 block letters for the logo, drawn as rounded squares.
LETTERS = {
    "R": ["1111.", "1...1", "1...1", "1111.", "1.1..", "1..1.", "1...1"],
    "I": ["11111", "..1..", "..1..", "..1..", "..1..", "..1..", "11111"],
    "D": ["1111.", "1...1", "1...1", "1...1", "1...1", "1...1", "1111."],
    "L": ["1....", "1....", "1....", "1....", "1....", "1....", "11111"],
    "E": ["11111", "1....", "1....", "1111.", "1....", "1....", "11111"],
    "?": [".111.", "1...1", "....1", "..11.", "..1..", ".....", "..1.."],
}


def make_pictures():
    os.makedirs(PICTURES, exist_ok=True)
    write_png("white", 4, 4, lambda x, y: (255, 255, 255, 255))

    # Splash logo: the word RIDDLE and a question mark in block cells on a rounded badge.
    w, h, cell = 640, 320, 14
    word = "RIDDLE?"
    cells = []
    x0 = (w - (len(word) * 6 - 1) * cell) / 2
    y0 = (h - 7 * cell) / 2 - 10
    for i, ch in enumerate(word):
        for row, line in enumerate(LETTERS[ch]):
            for col, bit in enumerate(line):
                if bit == "1":
                    cells.append((x0 + (i * 6 + col) * cell + cell / 2, y0 + row * cell + cell / 2, ch == "?"))

    def logo(x, y):
        px, py = x + 0.5, y + 0.5
        badge = coverage(rounded_box_distance(px, py, w / 2, h / 2, w / 2 - 4, h / 2 - 4, 48))
        if badge == 0:
            return (0, 0, 0, 0)
        t = py / h
        r, g, b = 40 + 30 * t, 60 + 40 * t, 120 + 60 * t
        ring = coverage(abs(rounded_box_distance(px, py, w / 2, h / 2, w / 2 - 14, h / 2 - 14, 38)) - 3)
        r, g, b = r + (255 - r) * ring * 0.8, g + (214 - g) * ring * 0.8, b + (102 - b) * ring * 0.8
        ink = 0.0
        gold = False
        for cx, cy, is_mark in cells:
            if abs(px - cx) < cell and abs(py - cy) < cell:
                c = coverage(rounded_box_distance(px, py, cx, cy, cell / 2 - 1, cell / 2 - 1, 3))
                if c > ink:
                    ink, gold = c, is_mark
        tr, tg, tb = (255, 214, 102) if gold else (250, 250, 255)
        return (r + (tr - r) * ink, g + (tg - g) * ink, b + (tb - b) * ink, 255 * badge)

    write_png("splash_logo", w, h, logo)

    # Backgrounds: soft vertical gradients with faint diagonal stripes (small files, scaled up by the game).
    def gradient(top, bottom, stripe):
        def px(x, y):
            t = y / 399
            s = stripe if ((x + y) // 24) % 2 == 0 else 0
            return tuple(top[k] + (bottom[k] - top[k]) * t + s for k in range(3)) + (255,)
        return px

    write_png("background_title", 225, 400, gradient((52, 84, 140), (20, 28, 52), 4))
    write_png("background_stage", 225, 400, gradient((246, 238, 222), (222, 206, 180), -5))

    # Panel and button frames: white rounded rectangles with a darker border, made for nine-slice stretching
    # (corners of 24 px for the panel, 20 px for the button).
    def frame(w, h, radius, border, fill, edge):
        def px(x, y):
            d = rounded_box_distance(x + 0.5, y + 0.5, w / 2, h / 2, w / 2 - 1, h / 2 - 1, radius)
            outer = coverage(d)
            inner = coverage(d + border)
            col = [edge[k] + (fill[k] - edge[k]) * inner for k in range(3)]
            return (col[0], col[1], col[2], 255 * outer)
        return px

    write_png("panel_frame", 96, 96, frame(96, 96, 24, 6, (255, 255, 255), (120, 96, 72)))
    write_png("button_frame", 128, 64, frame(128, 64, 20, 5, (255, 255, 255), (90, 90, 110)))

    # The tracking-consent dialog's two wrappers at their own size (640 x 860): a plain white panel, and the same
    # panel with a light blue band behind the title.
    plain = frame(640, 860, 36, 4, (255, 255, 255), (150, 160, 180))

    def banner(x, y):
        r, g, b, a = plain(x, y)
        band = coverage(rounded_box_distance(x + 0.5, y + 0.5, 320, 86, 312, 78, 30))
        light = (214, 232, 255)
        return (r + (light[0] - r) * band, g + (light[1] - g) * band, b + (light[2] - b) * band, a)

    write_png("consent_plain", 640, 860, plain)
    write_png("consent_banner", 640, 860, banner)


if __name__ == "__main__":
    make_sounds()
    make_pictures()
    for folder in (SOUNDS, PICTURES):
        for f in sorted(os.listdir(folder)):
            print(f"{os.path.relpath(os.path.join(folder, f), ROOT)}  {os.path.getsize(os.path.join(folder, f))} bytes")
