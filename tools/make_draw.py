#!/usr/bin/env python3
"""Draws the free-drawing scene's pictures and writes assets/content/draw.json.

One main list (Data) of two stages of two sections. Each stage has one picture (Illust, 750 x 750, under
illust/stage/), which the play screen and the result show; something is missing from it, and each section's
question asks the player to draw one missing part over the picture. The cushion text comes between the drawing and
the result, and the answer says what was missing. The campaign section's CpeID is the status record's TenjinStageId.
Also written: pictures/draw_answer_off.png and draw_answer_on.png (the answer button before and after a stroke).
Run from anywhere: python3 tools/make_draw.py
"""
import os

from riddlekit.canvas import ASSETS, Canvas
from riddlekit.documents import ad_shares, picture_path, section, write_document

SIZE = 750
CAMPAIGN = 402


def face():
    """A face with eyes and eyebrows but no mouth and no ears."""
    c = Canvas(SIZE, SIZE, (250, 246, 236))
    c.circle(375, 390, 240, (250, 214, 180))
    c.circle(295, 340, 26, (40, 40, 40))
    c.circle(455, 340, 26, (40, 40, 40))
    c.rect(255, 280, 335, 292, (90, 60, 40))
    c.rect(415, 280, 495, 292, (90, 60, 40))
    c.circle(375, 410, 14, (230, 170, 140))
    return c


def house():
    """A house with walls and a roof but no door and no window in its right half."""
    c = Canvas(SIZE, SIZE, (200, 228, 250))
    c.rect(0, 600, SIZE, SIZE, (110, 180, 90))
    c.rect(175, 330, 575, 600, (240, 220, 170))
    c.polygon([(145, 340), (375, 150), (605, 340)], (200, 70, 60))
    c.rect(205, 390, 305, 470, (150, 200, 240))
    c.circle(640, 110, 50, (250, 210, 60))
    return c


STAGES = [
    ("顔のなぞ", "draw_face.png", face, [
        ("この顔に足りないものがあるよ。にっこり笑った口を描こう！", "口を描けたかな？\n次は答えを見てみよう。",
         "足りなかったのは「口」。にっこり笑った口が描けたら大成功！"),
        ("まだ足りないものがあるよ。顔の左右に耳を描こう！", "耳は左右に描けたかな？",
         "足りなかったのは「耳」。顔の左右にひとつずつ描けたら完成！"),
    ]),
    ("家のなぞ", "draw_house.png", house, [
        ("この家には入り口がないよ。壁のまん中にドアを描こう！", "ドアは描けたかな？",
         "足りなかったのは「ドア」。これで家に入れるね。"),
        ("右側の壁にも、窓を描いてあげよう！", "窓は描けたかな？",
         "右側の壁に窓が描けたら、明るい家の完成！"),
    ]),
]


def button(fill, edge):
    c = Canvas(360, 110, edge)
    c.rounded_rect(6, 6, 354, 104, 20, fill)
    return c


def status():
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "ShareLink": "https://example.com/draw/review"}
    main = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "TrapOn": 1, "TrapCount": 3,
            "InterstitialCount": 3, "StageCount": 0, "TenjinStageId": CAMPAIGN,
            "ShareLink": "https://example.com/draw/store", "NetworkOffText": "", **ad_shares()}
    return {"Status": plain, "StatusAndroid": main}


def main():
    data = []
    for s, (title, illust, draw, plan) in enumerate(STAGES):
        draw().save(picture_path("stage", illust))
        sections = []
        for c, (question, cushion, answer) in enumerate(plan):
            analytics = 400 + 2 * s + c + 1
            sections.append(section(AnalyticsID=analytics, CpeID=analytics, SectionID=c + 1, Question=question,
                                    Cushion=cushion, Answer=answer))
        data.append({"StageId": s + 1, "StageName": title, "Illust": illust, "Section": sections})
    button((200, 200, 205), (150, 150, 155)).save(os.path.join(ASSETS, "pictures", "draw_answer_off.png"))
    button((240, 140, 40), (200, 90, 30)).save(os.path.join(ASSETS, "pictures", "draw_answer_on.png"))
    write_document("draw", {"Data": data, **status()})


if __name__ == "__main__":
    main()
