#!/usr/bin/env python3
"""Draws the sample picture riddles and writes the hub's sample content document.

Every picture is a simple scene of coloured shapes; the question asks for one shape that appears exactly once,
and the section's answer rectangle (centre and size in picture pixels from the top left) covers that shape.
Run from the repository root: python3 tools/make_riddles.py
"""
import json
import math
import os
import random
import struct
import zlib

W, H = 750, 1000
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "assets")

PALETTE = {
    "red": (220, 60, 50), "blue": (50, 100, 210), "yellow": (245, 200, 40), "green": (60, 160, 80),
    "purple": (140, 80, 180), "orange": (240, 140, 40), "white": (250, 250, 250), "black": (40, 40, 40),
}
NAMES_JA = {"red": "赤い", "blue": "青い", "yellow": "黄色い", "green": "緑の", "purple": "紫の", "orange": "オレンジの",
            "white": "白い", "black": "黒い"}
NAMES_TW = {"red": "紅色的", "blue": "藍色的", "yellow": "黃色的", "green": "綠色的", "purple": "紫色的", "orange": "橙色的",
            "white": "白色的", "black": "黑色的"}
SHAPES_JA = {"circle": "丸", "square": "四角", "triangle": "三角", "star": "星"}
SHAPES_TW = {"circle": "圓形", "square": "方形", "triangle": "三角形", "star": "星星"}


def png(path, pixels):
    raw = bytearray()
    for y in range(H):
        raw.append(0)
        raw.extend(pixels[y * W * 3:(y + 1) * W * 3])
    def chunk(tag, data):
        c = struct.pack(">I", len(data)) + tag + data
        return c + struct.pack(">I", zlib.crc32(tag + data) & 0xffffffff)
    data = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", W, H, 8, 2, 0, 0, 0))
    data += chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b"")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(data)


def inside(shape, cx, cy, r, x, y):
    dx, dy = x - cx, y - cy
    if shape == "circle":
        return dx * dx + dy * dy <= r * r
    if shape == "square":
        return abs(dx) <= r * 0.85 and abs(dy) <= r * 0.85
    if shape == "triangle":
        # pointing up: apex at (0, -r), base at y = r*0.7
        if dy > r * 0.7 or dy < -r:
            return False
        half = (dy + r) / (1.7 * r) * r
        return abs(dx) <= half
    if shape == "star":
        pts = []
        for k in range(10):
            a = -math.pi / 2 + k * math.pi / 5
            rad = r if k % 2 == 0 else r * 0.42
            pts.append((rad * math.cos(a), rad * math.sin(a)))
        hit = False
        j = len(pts) - 1
        for i in range(len(pts)):
            xi, yi = pts[i]
            xj, yj = pts[j]
            if (yi > dy) != (yj > dy) and dx < (xj - xi) * (dy - yi) / (yj - yi) + xi:
                hit = not hit
            j = i
        return hit
    return False


def draw(shapes, background, ring=None):
    px = bytearray(background * (W * H))
    for shape, colour, cx, cy, r in shapes:
        rgb = PALETTE[colour]
        for y in range(max(0, cy - r), min(H, cy + r + 1)):
            for x in range(max(0, cx - r), min(W, cx + r + 1)):
                if inside(shape, cx, cy, r, x, y):
                    i = (y * W + x) * 3
                    px[i:i + 3] = bytes(rgb)
    if ring:
        cx, cy, rr = ring
        for y in range(max(0, cy - rr - 8), min(H, cy + rr + 9)):
            for x in range(max(0, cx - rr - 8), min(W, cx + rr + 9)):
                d = math.hypot(x - cx, y - cy)
                if rr <= d <= rr + 8:
                    i = (y * W + x) * 3
                    px[i:i + 3] = bytes((230, 20, 20))
    return px


def scene(rng, target):
    """Distractors that never repeat the target's colour and shape, spread out, plus the target."""
    shape, colour = target
    placed = []
    def free(cx, cy, r):
        return all(math.hypot(cx - px, cy - py) > r + pr + 12 for _, _, px, py, pr in placed)
    tr = rng.randint(45, 60)
    while True:
        tx, ty = rng.randint(tr + 20, W - tr - 20), rng.randint(tr + 20, H - tr - 20)
        if free(tx, ty, tr):
            break
    placed.append((shape, colour, tx, ty, tr))
    tries = 0
    while len(placed) < 14 and tries < 2000:
        tries += 1
        s = rng.choice(list(SHAPES_JA))
        c = rng.choice(list(PALETTE))
        if (s, c) == (shape, colour) or c in ("white",):
            continue
        r = rng.randint(40, 70)
        x, y = rng.randint(r + 10, W - r - 10), rng.randint(r + 10, H - r - 10)
        if free(x, y, r):
            placed.append((s, c, x, y, r))
    return placed, (tx, ty, tr)


STAGES = [
    ("公園の落とし物", [("star", "yellow"), ("circle", "red"), ("triangle", "blue")]),
    ("消えた宝石", [("square", "purple"), ("star", "green"), ("circle", "orange")]),
    ("夜の美術館", [("triangle", "red"), ("square", "blue"), ("star", "orange")]),
    ("最後の手がかり", [("circle", "green"), ("triangle", "purple"), ("star", "red")]),
]
STAGES_TW = ["公園的失物", "消失的寶石", "夜晚的美術館", "最後的線索"]
BACKGROUNDS = [(235, 228, 210), (210, 226, 235), (60, 64, 80), (226, 235, 210)]


def main():
    rng = random.Random(20261227)
    data, data_2nd = [], []
    analytics = 0
    for si, (title, targets) in enumerate(STAGES):
        sections, sections_2nd = [], []
        for ci, (shape, colour) in enumerate(targets):
            analytics += 1
            name = f"s{si + 1}_{ci + 1}"
            shapes, (tx, ty, tr) = scene(rng, (shape, colour))
            png(os.path.join(ROOT, "illust", "stage", name + ".png"), draw(shapes, BACKGROUNDS[si]))
            png(os.path.join(ROOT, "illust", "answer", name + ".png"), draw(shapes, BACKGROUNDS[si], (tx, ty, tr + 6)))
            size = 2 * tr + 20
            common = {
                "AnalyticsID": analytics, "CpeID": 100 + analytics, "SectionID": ci + 1, "Illust": name + ".png",
                "AnswerImage": name + ".png", "AnswerX": tx, "AnswerY": ty, "AnswerW": size, "AnswerH": size,
                "Time": 60,
            }
            sections.append(dict(common,
                                 Question=f"{NAMES_JA[colour]}{SHAPES_JA[shape]}はどこ？\nタップして答えよう。",
                                 Hint=f"{NAMES_JA[colour]}{SHAPES_JA[shape]}は一つだけ。よく探してみよう。",
                                 Answer=f"{NAMES_JA[colour]}{SHAPES_JA[shape]}はここ！"))
            sections_2nd.append(dict(common,
                                     Question=f"{NAMES_TW[colour]}{SHAPES_TW[shape]}在哪裡？\n點一下回答。",
                                     Hint=f"{NAMES_TW[colour]}{SHAPES_TW[shape]}只有一個。",
                                     Answer=f"{NAMES_TW[colour]}{SHAPES_TW[shape]}在這裡！"))
        data.append({"StageId": si + 1, "StageName": title, "Section": sections})
        data_2nd.append({"StageId": si + 1, "StageName": STAGES_TW[si], "Section": sections_2nd})
    status = {
        "IsReview": 0, "ReviewOn": 1, "ReviewCount": 5, "HintCount": 3, "HintReview": 0, "QuestionNum": 3,
        "TrapCount": 3, "TrapOn": 1, "InterstitialCount": 3, "QaTrapCount": 3, "StageCount": 0,
        "TenjinStageId": 103, "ShareLink": "https://example.com/app", "NetworkOffText": "",
    }
    status_2nd = dict(status, NetworkOffText="網路連線失敗，請稍後再試。")
    doc = {
        "Data": data, "Data_2nd": data_2nd,
        "Status": status, "StatusAndroid": status, "Status_2nd": status_2nd, "StatusAndroid_2nd": status_2nd,
    }
    path = os.path.join(ROOT, "content", "hub.json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(doc, f, ensure_ascii=False, indent=1)
        f.write("\n")


if __name__ == "__main__":
    main()
