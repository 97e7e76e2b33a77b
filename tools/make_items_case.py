#!/usr/bin/env python3
"""Draws the items-case scene's pictures and writes assets/content/items-case.json.

The base case mode with the item template on its cushion road: two stages of three sections. Each stage's first
section is a tap riddle (tap the spot the question names) on an upright picture (illust/stage/, 750 x 1000), played
on the case play screen; its clear leads through the cushion to the stage's later sections, the item
sections, played on the item screen over the tool scene's pictures (700 x 600): the picture shows what it needs (a cat in the rain needs the umbrella, an empty
goldfish bowl the fish ...), the tray holds five tools (ItemImage1st .. ItemImage5th, illust/item/) and
CorrectNumber names the one the picture needs; the answer rectangle is the spot, so the same section is also
answered by a tap where the case screen plays it. Hints are pictures (the riddle's picture darkened but for a
circle around the spot); every section has its answer text and picture (the tool drawn in place), and each stage's
last section its result text and picture.
Run from anywhere: python3 tools/make_items_case.py
"""
import random

from make_tool import TOOL_COLOURS, answer_picture, bowl_scene, chest_scene, desk_scene, padlock, rain_scene
from riddlekit.canvas import Canvas
from riddlekit.documents import ad_shares, picture_path, write_document
from riddlekit.drawings import COLOURS, shade
from riddlekit.ornaments import KEY, wall_and_floor, window
from riddlekit.scenes import Item, hint_pictures
from riddlekit.things import draw_item

def door_portrait():
    """The tapped riddle of the first stage, drawn upright (750 x 1000) as the case play screen shows its pictures."""
    c = wall_and_floor((214, 200, 176), (150, 112, 80), 820, 750, 1000)
    c.rect(220, 220, 530, 820, COLOURS["brown"])
    c.rect(240, 240, 510, 820, shade(COLOURS["brown"], 1.2))
    padlock(c, 450, 520, 55)
    return c, (450, 520, 90, 100)


def dark_portrait():
    """The tapped riddle of the second stage, upright: a dark room whose table is where the light belongs."""
    c = wall_and_floor((40, 40, 60), (60, 50, 45), 760, 750, 1000)
    window(c, 80, 150, 330, 430, sky=(15, 18, 40), frame=(90, 90, 100))
    c.rect(380, 620, 700, 644, COLOURS["brown"])
    c.rect(400, 644, 416, 760, COLOURS["brown"])
    c.rect(664, 644, 680, 760, COLOURS["brown"])
    c.ellipse(540, 612, 60, 12, (120, 120, 130))
    return c, (540, 590, 200, 90)


# stage title, then per section: scene, tools (five, or none for a tap riddle), the right tool, question, answer
STAGES = [
    ("雨の日の部屋", [
        (door_portrait, [], 0, "とびらの錠前のかぎ穴はどこ？\nタップして答えよう。", "かぎ穴は錠前のまん中にあった！"),
        (rain_scene, ["key", "umbrella", "cup", "pencil", "bell"], 2, "雨にぬれているねこがいるよ。\nねこに必要な道具を運ぼう。",
         "かさをさしてあげると、ねこはぬれずにすみました。"),
        (desk_scene, ["cup", "bell", "pencil", "apple", "key"], 3, "机の上に白い手紙があるよ。\n手紙を書く道具を運ぼう。",
         "えんぴつで手紙を書くことができました。"),
    ]),
    ("夜の探しもの", [
        (dark_portrait, [], 0, "まっくらな部屋。\n明かりを置くテーブルをタップしよう。", "テーブルの上なら、部屋全体が明るくなる！"),
        (bowl_scene, ["apple", "book", "hat", "fish", "candle"], 4, "からっぽの金魚ばち。\n中に入れるものを運ぼう。",
         "金魚ばちに魚が入って、にぎやかになりました。"),
        (chest_scene, ["umbrella", "book", "cup", "key", "candle"], 4, "浜辺の宝箱にかぎがかかっているよ。\n開ける道具を運ぼう。",
         "宝箱の錠前にかぎをさして、宝箱が開きました。"),
    ]),
]

CAMPAIGN_ID = 702


def tool_picture(name):
    """A tool of the tray (illust/item/, 140 x 140 on the see-through colour), drawn as the tool scene draws it."""
    c = Canvas(140, 140, KEY)
    draw_item(c, Item(name, TOOL_COLOURS[name], 70, 70, 56))
    c.save(picture_path("item", f"items_case_{name}.png"), transparent=KEY)


def status():
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "HintReview": 0, "QuestionNum": 6,
             "ShareLink": "https://example.com/items-case/review"}
    main = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "HintReview": 0, "QuestionNum": 6, "TrapOn": 1,
            "TrapCount": 3, "TrapTime": 1.5, "InterstitialCount": 4, "QaTrapCount": 2, "StageCount": 0,
            "TenjinStageId": CAMPAIGN_ID, "ShareLink": "https://example.com/items-case/store", "NetworkOffText": "",
            **ad_shares()}
    return {"Status": plain, "StatusAndroid": main, "StatusAndroid_2nd": dict(main)}


def main():
    rng = random.Random(32)
    for name in sorted({t for _, plan in STAGES for _, tools, *_ in plan for t in tools}):
        tool_picture(name)
    data, analytics = [], 700
    for s, (title, plan) in enumerate(STAGES):
        sections = []
        for c, (scene, tools, right, question, answer) in enumerate(plan):
            analytics += 1
            canvas, spot = scene()
            x, y, w, h = spot
            stem = f"items_case_{s + 1}_{c + 1}"
            canvas.save(picture_path("stage", stem + ".png"))
            placed = [tools[right - 1]] if tools else []
            answer_picture(canvas, placed, spot).save(picture_path("answer", stem + ".png"))
            hint, hint2 = hint_pictures(canvas, Item("circle", "red", x, y, max(w, h) // 2), rng, wide=220, narrow=130)
            hint.save(picture_path("hint", stem + "_1.png"))
            hint2.save(picture_path("hint", stem + "_2.png"))
            record = {
                "AnalyticsID": analytics, "CpeID": analytics, "SectionID": c + 1, "Illust": stem + ".png",
                "Question": question, "Hint": stem + "_1.png", "Hint2": stem + "_2.png", "Answer": answer,
                "AnswerImage": stem + ".png", "AnswerX": x, "AnswerY": y, "AnswerW": w, "AnswerH": h, "Correct": "",
            }
            if tools:
                names = [f"items_case_{t}.png" for t in tools]
                record.update({"CorrectNumber": right, "ItemZoom": 1, "ItemImage1st": names[0], "ItemImage2nd": names[1],
                               "ItemImage3rd": names[2], "ItemImage4th": names[3], "ItemImage5th": names[4]})
            if c == len(plan) - 1:
                answer_picture(canvas, placed, spot).save(picture_path("result", stem + ".png"))
                record["ResultText"] = f"「{title}」の困りごとを、すべて解決しました！"
                record["ResultImage"] = stem + ".png"
            sections.append(record)
        data.append({"StageId": s + 1, "StageName": title, "Section": sections})
    write_document("items-case", {"Data": data, **status()})


if __name__ == "__main__":
    main()
