#!/usr/bin/env python3
"""Draws the pictures of the paged case list's scene and writes assets/content/case-pages.json: 61 stages (two full
pages of 30 cells and one cell on a third), each a single tap riddle.

Ten pictures serve the 61 stages: each picture is one place holding six or seven things that are each the only one
of their name there, and stage k asks for thing k // 10 of picture k % 10, so no two stages ask the same question.
A stage's picture is its stage picture (so the list rows can show it); its hint darkens all of the picture but the
sixth of it that holds the answer (one hint picture serves every answer in that sixth); its answer rings the thing.
Run from anywhere: python3 tools/make_case_pages.py
"""
import random

from make_case import TAP, status
from riddlekit.canvas import Canvas
from riddlekit.documents import picture_path, rect_fields, section, write_document
from riddlekit.ornaments import medal, sea, wall_and_floor
from riddlekit.scenes import answer_picture, scatter
from riddlekit.drawings import COLOURS
from riddlekit.things import SHAPES, THINGS, draw_items, found, label

STAGES = 61
PICTURES = 10
INCIDENTS = ["なぞの手紙", "落とし物", "あやしい影", "消えた宝物", "迷子さがし", "秘密の合図", "最後の証拠"]


def street():
    c = Canvas(750, 1000, (200, 214, 228))
    c.rect(0, 640, 750, 1000, (120, 124, 136))
    for x in range(20, 750, 120):
        c.rect(x, 810, x + 70, 826, COLOURS["white"])
    return c


def park():
    c = Canvas(750, 1000, (190, 226, 245))
    c.rect(0, 260, 750, 1000, (150, 205, 120))
    return c


def harbour():
    c = Canvas(750, 1000, (180, 220, 245))
    sea(c, 130)
    return c


def night():
    c = Canvas(750, 1000, (34, 38, 70))
    c.rect(0, 860, 750, 1000, (24, 26, 44))
    return c


PLACES = [  # name, background, kinds that may stand there
    ("駅前", street, ("car", "umbrella", "balloon", "bag", "hat")),
    ("公園", park, ("tree", "flower", "balloon", "cat", "umbrella")),
    ("図書館", lambda: wall_and_floor((226, 214, 190), (170, 130, 95), 360),
     ("book", "glasses", "pencil", "letter", "cup", "candle")),
    ("港", harbour, ("boat", "fish")),
    ("台所", lambda: wall_and_floor((236, 222, 198), (200, 170, 130), 420),
     ("apple", "cup", "egg", "banana", "cherries", "grapes", "peach", "watermelon")),
    ("夜空", night, ("star", "moon", "balloon", "bell", "candle", "cloud")),
    ("屋根裏", lambda: wall_and_floor((190, 170, 150), (140, 110, 85), 300),
     ("hat", "bag", "clock", "candle", "letter", "book")),
    ("商店街", street, ("umbrella", "hat", "bag", "balloon", "flower", "car")),
    ("温室", lambda: wall_and_floor((206, 230, 206), (160, 130, 100), 700),
     ("flower", "tree", "apple", "peach", "cat")),
    ("美術館", lambda: wall_and_floor((60, 62, 84), (40, 40, 56), 880), ("circle", "square", "triangle", "star")),
]


def kinds_in(kinds):
    every = []
    for kind in kinds:
        colours = ("red", "blue", "yellow", "green", "purple", "orange") if kind in SHAPES else THINGS[kind][3]
        every += [(kind, colour) for colour in colours]
    return every


def region(item):
    """The sixth of the picture (two columns, three rows) that holds the item's centre, widened by 75 pixels on
    every side so that the whole item lies inside it."""
    col, row = min(1, item.x // 375), min(2, item.y // 334)
    return (col, row), (max(0, col * 375 - 75), max(0, row * 334 - 75), min(750, col * 375 + 450),
                        min(1000, row * 334 + 409))


def picture(p, rng):
    """Picture p: its things to ask for (seven for the first picture, six for the others), placed first."""
    place, background, kinds = PLACES[p]
    every = kinds_in(kinds)
    wanted = 7 if p == 0 else 6
    targets = []
    for kind, colour in rng.sample(every, len(every)):
        if len(targets) < wanted and label(kind, colour) not in {label(*t) for t in targets}:
            targets.append((kind, colour))
    items = scatter(rng, targets, every, wanted + 7, size=(42, 56), name=label)
    canvas = background()
    draw_items(canvas, items)
    name = f"casep_scene_{p + 1}.png"
    canvas.save(picture_path("stage", name))
    hints = {}
    for item in items[:wanted]:
        cell, keep = region(item)
        if cell not in hints:
            hints[cell] = f"casep_hint_{p + 1}_{cell[1] * 2 + cell[0] + 1}.png"
            canvas.dimmed(keep).save(picture_path("hint", hints[cell]))
    return name, canvas, items[:wanted], hints


def main():
    rng = random.Random(20270107)
    pictures = [picture(p, rng) for p in range(PICTURES)]
    result = "casep_result.png"
    medal("orange", 1).save(picture_path("result", result))
    data = []
    for k in range(STAGES):
        p, t = k % PICTURES, k // PICTURES
        name, canvas, targets, hints = pictures[p]
        item = targets[t]
        answer = f"casep_{k + 1}.png"
        answer_picture(canvas, item).save(picture_path("answer", answer))
        what = label(item.kind, item.colour)
        place = PLACES[p][0]
        data.append({"StageId": k + 1, "StageName": f"{place}の{INCIDENTS[t]}", "Illust": name, "Section": [section(
            AnalyticsID=k + 1, CpeID=100 + k + 1, SectionID=1, Illust=name, Question=f"{what}はどこ？" + TAP,
            Hint=hints[region(item)[0]], Answer=found(item, what), AnswerImage=answer,
            **rect_fields(item), Correct="", ResultText=f"{place}の{INCIDENTS[t]}、解決！ {what}が手がかりだった。",
            ResultImage=result)]})
    write_document("case-pages", {"Data": data, **status("https://example.com/case-pages", InterstitialCount=3)})


if __name__ == "__main__":
    main()
