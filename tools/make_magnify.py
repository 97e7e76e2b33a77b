#!/usr/bin/env python3
"""Draws the magnifier scene's pictures and writes assets/content/magnify.json.

The exam list (Data_Exam) holds one stage of three sections. Each section's picture (illust/exam/, 600 x 600) is
split into four fixed areas, two rows of two numbered clockwise from the top left (1 top left, 2 top right,
3 bottom right, 4 bottom left), as the play screen lays its answer areas over the picture; each area holds one small
thing, the question names one of them, and Answer is the number of its area. The tool mode's stages (Data, drawn by
tools/make_tool.py's stages under names of this scene's own, "magnifytool_...") stand behind the play screen's back,
which leads to the tool mode's list. The lens picture (pictures/magnify_lens.png: a ring and its handle on the see-through colour) is
the play screen's lens.
Run from anywhere: python3 tools/make_magnify.py
"""
import os

import make_tool

from riddlekit.canvas import ASSETS, Canvas
from riddlekit.documents import ad_shares, picture_path, section, write_document
from riddlekit.drawings import COLOURS
from riddlekit.ornaments import KEY
from riddlekit.scenes import Item
from riddlekit.things import draw_item

SIZE = 600
# The centre of each area in picture pixels (origin top left), clockwise from the top left.
AREAS = {1: (150, 150), 2: (450, 150), 3: (450, 450), 4: (150, 450)}
CAMPAIGN_ID = 902

# per section: background, the four things (area 1 to 4), the area asked for, the question
SECTIONS = [
    ((236, 228, 210), [("apple", "red"), ("key", "gold"), ("cat", "black"), ("cup", "white")], 3,
     "レンズで絵を調べよう。\n黒いねこは、どこにいるかな？"),
    ((214, 230, 240), [("star", "yellow"), ("fish", "blue"), ("bell", "gold"), ("glasses", "ink")], 2,
     "水の中を泳ぐものは、どこにあるかな？\nレンズを置いて「これだ！」"),
    ((230, 236, 214), [("umbrella", "red"), ("book", "green"), ("flower", "pink"), ("pencil", "yellow")], 4,
     "手紙を書くときに使うものは、どこ？"),
]


def exam_picture(background, things):
    """The section's picture: a light grid between the four areas and one thing in each, drawn small."""
    c = Canvas(SIZE, SIZE, background)
    line = tuple(max(0, v - 28) for v in background)
    c.line(SIZE // 2, 12, SIZE // 2, SIZE - 12, 4, line)
    c.line(12, SIZE // 2, SIZE - 12, SIZE // 2, 4, line)
    for k, (kind, colour) in enumerate(things, start=1):
        x, y = AREAS[k]
        draw_item(c, Item(kind, colour, x, y, 48))
    return c


def lens_picture():
    """The lens: a dark ring around the glass (centred at 98, 98) and its handle towards the bottom right."""
    c = Canvas(220, 220, KEY)
    c.line(166, 166, 212, 212, 22, COLOURS["brown"])
    c.ring(98, 98, 84, 12, (60, 60, 70))
    c.save(os.path.join(ASSETS, "pictures", "magnify_lens.png"), transparent=KEY)


def status():
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintReview": 1,
             "ShareLink": "https://example.com/magnify/review"}
    main = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "QuestionNum": 3, "TrapOn": 1,
            "TrapCount": 3, "InterstitialCount": 3, "QaTrapCount": 2, "StageCount": 0, "TenjinStageId": CAMPAIGN_ID,
            "ShareLink": "https://example.com/magnify/store", "NetworkOffText": "", **ad_shares()}
    return {"Status": plain, "StatusAndroid": main}


def main():
    os.makedirs(os.path.join(ASSETS, "illust", "exam"), exist_ok=True)
    lens_picture()
    sections = []
    for c, (background, things, area, question) in enumerate(SECTIONS):
        name = f"magnify_{c + 1}.png"
        exam_picture(background, things).save(picture_path("exam", name))
        analytics = 901 + c
        sections.append(section(AnalyticsID=analytics, CpeID=analytics, SectionID=c + 1, Illust=name,
                                Question=question, Hint="レンズで四つの場所を順に見てみよう。",
                                Hint1="レンズで四つの場所を順に見てみよう。", Hint2="問題の言葉に注目しよう。",
                                Answer=str(area)))
    exam = [{"StageId": 1, "StageName": "虫めがねの部屋", "Section": sections}]
    write_document("magnify", {"Data": make_tool.stages("magnifytool", campaign=None), "Data_Exam": exam, **status()})


if __name__ == "__main__":
    main()
