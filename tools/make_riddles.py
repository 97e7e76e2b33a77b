#!/usr/bin/env python3
"""Draws the sample picture riddles and writes the hub's sample content document.

Every picture is a simple scene of coloured shapes; the question asks for one shape that appears exactly once,
and the section's answer rectangle (centre and size in picture pixels from the top left) covers that shape.
Run from the repository root: python3 tools/make_riddles.py
"""
import os
import random

from riddlekit.canvas import ASSETS as ROOT, png
from riddlekit.documents import write_document
from riddlekit.scenes import NAMES_JA, SHAPES_JA, draw, scene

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
        # Rectangles: bottom ones allowed, drawn among AdMob, ADG, MAX and FIVE; the trap's among all five.
        "RectangleOn": 1, "AdmobRatio": 25, "AdgRatio": 25, "MaxRatio": 25, "PangleRatio": 0, "FIVERatio": 25,
        "TrapAdmobRatio": 20, "TrapAdgRatio": 20, "TrapMaxRatio": 20, "TrapPangleRatio": 20, "TrapFIVERatio": 20,
    }
    status_2nd = dict(status, NetworkOffText="網路連線失敗，請稍後再試。")
    doc = {
        "Data": data, "Data_2nd": data_2nd,
        "Status": status, "StatusAndroid": status, "Status_2nd": status_2nd, "StatusAndroid_2nd": status_2nd,
    }
    write_document("hub", doc)

if __name__ == "__main__":
    main()
