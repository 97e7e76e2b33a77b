#!/usr/bin/env python3
"""Draws the item scene's pictures and writes assets/content/item.json.

One main list (Data) of three stages of three sections. Each section shows a picture (illust/stage/, 700 x 600)
that asks for one of two items: ItemImage1st and ItemImage2nd name the pictures of items A and B (illust/result/,
200 x 200), and CorrectNumber (1 or 2) the one the picture asks for. Each section has its answer text and picture
(illust/result/: the picture with the item in place), a wrong-answer text and picture, and an answer rectangle
around the spot (for the picture tap a scene may bind). The plain "Status" record sets ReviewCount, the period of
the item screen's review prompt.
Run from anywhere: python3 tools/make_item.py
"""
from make_tool import (answer_picture, bowl_scene, chest_scene, collar_scene, dark_scene, desk_scene, door_scene,
                       hungry_cat_scene, rain_scene, snowman_scene, TOOL_COLOURS, wrong_picture)
from riddlekit.canvas import Canvas
from riddlekit.documents import ad_shares, picture_path, write_document
from riddlekit.scenes import Item
from riddlekit.things import draw_item

# stage title, then per section: scene, item A, item B, the right one (1 or 2), question, answer, wrong text
STAGES = [
    ("はじまりの部屋", [
        (door_scene, "key", "cup", 1, "とびらを開けたい。\nどちらの道具を使う？", "かぎで、とびらが開きました。", "カップでは、とびらは開かないよ。"),
        (rain_scene, "pencil", "umbrella", 2, "雨にぬれているねこ。\nどちらを使ってあげる？", "かさで、ねこがぬれなくなりました。", "えんぴつでは雨はふせげないよ。"),
        (snowman_scene, "hat", "fish", 1, "雪だるまの頭に、\nどちらをのせる？", "ぼうしがよく似合います。", "魚は頭にのせないよ。"),
    ]),
    ("机と明かり", [
        (desk_scene, "bell", "pencil", 2, "手紙を書きたい。\nどちらを使う？", "えんぴつで手紙が書けました。", "すずでは字は書けないよ。"),
        (dark_scene, "candle", "book", 1, "まっくらな部屋を\n明るくするのはどちら？", "ろうそくで部屋が明るくなりました。", "本では明るくならないよ。"),
        (bowl_scene, "apple", "fish", 2, "からっぽの金魚ばち。\nどちらを入れる？", "魚が元気に泳ぎはじめました。", "りんごは泳がないよ。"),
    ]),
    ("ねこと宝物", [
        (hungry_cat_scene, "fish", "glasses", 1, "おなかのすいたねこ。\nどちらをあげる？", "ねこは魚をおいしく食べました。", "めがねは食べられないよ。"),
        (chest_scene, "umbrella", "key", 2, "宝箱を開けたい。\nどちらを使う？", "かぎで宝箱が開きました。", "かさでは宝箱は開かないよ。"),
        (collar_scene, "bell", "book", 1, "ねこの首輪に\nつけるのはどちら？", "すずをつけると、ちりんと鳴りました。", "本は首輪につけられないよ。"),
    ]),
]


def item_picture(name):
    c = Canvas(200, 200, (250, 246, 236))
    draw_item(c, Item(name, TOOL_COLOURS[name], 100, 100, 78))
    c.save(picture_path("result", f"item_{name}.png"))


def status():
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintReview": 1,
             "ShareLink": "https://example.com/item/review"}
    main = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "QuestionNum": 3, "TrapOn": 1,
            "TrapCount": 3, "InterstitialCount": 3, "QaTrapCount": 2, "StageCount": 0, "TenjinStageId": 405,
            "ShareLink": "https://example.com/item/store", "NetworkOffText": "", **ad_shares()}
    return {"Status": plain, "StatusAndroid": main}


def main():
    names = sorted({n for _, plan in STAGES for _, a, b, *_ in plan for n in (a, b)})
    for name in names:
        item_picture(name)
    data, analytics = [], 400
    for s, (title, plan) in enumerate(STAGES):
        sections = []
        for c, (scene, a, b, right, question, answer, wrong) in enumerate(plan):
            analytics += 1
            canvas, spot = scene()
            stem = f"item_{s + 1}_{c + 1}"
            canvas.save(picture_path("stage", stem + ".png"))
            answer_picture(canvas, [a if right == 1 else b], spot).save(picture_path("result", stem + ".png"))
            wrong_picture(canvas).save(picture_path("result", stem + "_bad.png"))
            x, y, w, h = spot
            record = {
                "AnalyticsID": analytics, "CpeID": analytics, "SectionID": c + 1, "Illust": stem + ".png",
                "Question": question, "Hint": "絵の中で困っている所をよく見よう。", "Hint1": "絵の中で困っている所をよく見よう。",
                "Hint2": "AとBの道具を、絵の困っている所に当てはめて考えよう。",
                "Answer": answer, "AnswerImage": stem + ".png", "AnswerX": x, "AnswerY": y, "AnswerW": w, "AnswerH": h,
                "CorrectNumber": right, "ItemImage1st": f"item_{a}.png", "ItemImage2nd": f"item_{b}.png",
                "BadAnswer": wrong, "BadAnswerImage": stem + "_bad.png",
            }
            sections.append(record)
        data.append({"StageId": s + 1, "StageName": title, "Illust": f"item_{s + 1}_1.png", "Section": sections})
    write_document("item", {"Data": data, **status()})


if __name__ == "__main__":
    main()
