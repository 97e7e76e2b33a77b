#!/usr/bin/env python3
"""Draws the sample picture riddles and writes the hub's sample content document.

Every picture is a simple scene of coloured shapes; the question asks for one shape that appears exactly once,
and the section's answer rectangle (centre and size in picture pixels from the top left) covers that shape. The
first two stages' sections have a second hint that says where the shape lies; the last stage asks twelve questions
of one picture.
Run from the repository root: python3 tools/make_riddles.py
"""
import os
import random

from riddlekit.canvas import ASSETS as ROOT, png
from riddlekit.documents import ad_shares, write_document
from riddlekit.scenes import NAMES_JA, PALETTE, SHAPES_JA, draw, scatter, scene, where

NAMES_TW = {"red": "紅色的", "blue": "藍色的", "yellow": "黃色的", "green": "綠色的", "purple": "紫色的", "orange": "橙色的",
            "white": "白色的", "black": "黑色的"}
SHAPES_TW = {"circle": "圓形", "square": "方形", "triangle": "三角形", "star": "星星"}


STAGES = [
    ("公園の落とし物", [("star", "yellow"), ("circle", "red"), ("triangle", "blue")]),
    ("消えた宝石", [("square", "purple"), ("star", "green"), ("circle", "orange")]),
    ("夜の美術館", [("triangle", "red"), ("square", "blue"), ("star", "orange")]),
    ("最後の手がかり", [("circle", "green"), ("triangle", "purple"), ("star", "red")]),
]
STAGES_TW = ["公園的失物", "消失的寶石", "夜晚的美術館", "最後的線索"]
BACKGROUNDS = [(235, 228, 210), (210, 226, 235), (60, 64, 80), (226, 235, 210)]
# Stages whose sections carry a second hint, shown when a hint opened before is opened again.
WITH_HINT2 = (0, 1)
WHERE_TW = {"左上": "左上方", "上のほう": "上方", "右上": "右上方", "左のほう": "左邊", "まん中": "正中間", "右のほう": "右邊",
            "左下": "左下方", "下のほう": "下方", "右下": "右下方"}

# The long stage: twelve sections over one picture (the stage's Illust), each asking for another thing that appears
# once in it, so a stage holds more sections than a fresh progress record has hint flags (ten).
LONG_TITLE, LONG_TITLE_TW, LONG_NAME = "十二の手がかり", "十二個線索", "s5"
LONG_TARGETS = [("circle", "red"), ("square", "blue"), ("triangle", "yellow"), ("star", "green"), ("circle", "purple"),
                ("square", "orange"), ("triangle", "black"), ("star", "blue"), ("circle", "yellow"), ("square", "green"),
                ("triangle", "red"), ("star", "purple")]
LONG_BACKGROUND = (232, 224, 236)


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
            place = where(Spot(tx, ty)) if si in WITH_HINT2 else None
            sections.append(texts_ja(common, shape, colour, place))
            sections_2nd.append(texts_tw(common, shape, colour, place))
        data.append({"StageId": si + 1, "StageName": title, "Section": sections})
        data_2nd.append({"StageId": si + 1, "StageName": STAGES_TW[si], "Section": sections_2nd})
    long_stage(random.Random(20261228), analytics, data, data_2nd)
    status = {
        "IsReview": 0, "ReviewOn": 1, "ReviewCount": 5, "HintCount": 3, "HintReview": 0, "QuestionNum": 3,
        "TrapCount": 3, "TrapOn": 1, "InterstitialCount": 3, "QaTrapCount": 3, "StageCount": 0,
        "TenjinStageId": 103, "ShareLink": "https://example.com/app", "NetworkOffText": "",
        # Rectangles: bottom ones allowed, drawn among AdMob, ADG, MAX and FIVE; the trap's among all five.
        **ad_shares(pangle=True),
    }
    status_2nd = dict(status, NetworkOffText="網路連線失敗，請稍後再試。")
    doc = {
        "Data": data, "Data_2nd": data_2nd,
        "Status": status, "StatusAndroid": status, "Status_2nd": status_2nd, "StatusAndroid_2nd": status_2nd,
    }
    write_document("hub", doc)

class Spot:
    """A point of a picture, for where()."""

    def __init__(self, x, y):
        self.x, self.y = x, y


def texts_ja(common, shape, colour, place):
    """The Japanese texts of a section; with place, the second hint says where the thing lies."""
    thing = f"{NAMES_JA[colour]}{SHAPES_JA[shape]}"
    texts = dict(common, Question=f"{thing}はどこ？\nタップして答えよう。", Hint=f"{thing}は一つだけ。よく探してみよう。",
                 Answer=f"{thing}はここ！")
    if place:
        texts["Hint2"] = f"{thing}は絵の{place}にあるよ。"
    return texts


def texts_tw(common, shape, colour, place):
    thing = f"{NAMES_TW[colour]}{SHAPES_TW[shape]}"
    texts = dict(common, Question=f"{thing}在哪裡？\n點一下回答。", Hint=f"{thing}只有一個。", Answer=f"{thing}在這裡！")
    if place:
        texts["Hint2"] = f"{thing}在圖的{WHERE_TW[place]}。"
    return texts


def long_stage(rng, analytics, data, data_2nd):
    """Stage 5: one picture holding the twelve targets and a few other shapes; one answer picture per section."""
    pairs = [(s, c) for s in SHAPES_JA for c in PALETTE if c != "white"]
    fillers = [p for p in pairs if p not in LONG_TARGETS]
    items = scatter(rng, LONG_TARGETS, fillers, 18, size=(42, 52))
    shapes = [(i.kind, i.colour, i.x, i.y, i.r) for i in items]
    png(os.path.join(ROOT, "illust", "stage", LONG_NAME + ".png"), draw(shapes, LONG_BACKGROUND))
    sections, sections_2nd = [], []
    for ci, item in enumerate(items[:len(LONG_TARGETS)]):
        analytics += 1
        name = f"{LONG_NAME}_{ci + 1}"
        png(os.path.join(ROOT, "illust", "answer", name + ".png"), draw(shapes, LONG_BACKGROUND, (item.x, item.y, item.r + 6)))
        size = 2 * item.r + 20
        common = {
            "AnalyticsID": analytics, "CpeID": 100 + analytics, "SectionID": ci + 1, "AnswerImage": name + ".png",
            "AnswerX": item.x, "AnswerY": item.y, "AnswerW": size, "AnswerH": size, "Time": 60,
        }
        place = where(item)
        sections.append(texts_ja(common, item.kind, item.colour, place))
        sections_2nd.append(texts_tw(common, item.kind, item.colour, place))
    data.append({"StageId": len(data) + 1, "StageName": LONG_TITLE, "Illust": LONG_NAME + ".png", "Section": sections})
    data_2nd.append({"StageId": len(data_2nd) + 1, "StageName": LONG_TITLE_TW, "Illust": LONG_NAME + ".png", "Section": sections_2nd})


if __name__ == "__main__":
    main()
