#!/usr/bin/env python3
"""Draws the two-choice scene's pictures and writes assets/content/twochoice.json.

One main list (Data) of five stages of three sections, and a second-language copy (Data_2nd) with the texts in
English. Each section shows a picture (illust/stage/, 700 x 600) that needs one of two items: ItemImage1st and
ItemImage2nd name the pictures of answer buttons A and B (illust/answer/, 200 x 200), CorrectNumber (1 or 2) the
one the picture asks for, and AnswerImage the picture with the item in place (illust/result/), revealed on a right
answer. Each section has its explanation (Answer), and a wrong-answer text and picture (BadAnswer, BadAnswerImage),
but for one section, which has none, and an answer rectangle around the spot the picture shows needing the item
(for the picture tap a scene may bind). Every section has its content id (CpeID), and one section is the campaign
section (its CpeID is the status record's TenjinStageId). The status records lock every second stage behind a
rewarded video (RewardLock 2) and set every value the screens read.
Run from anywhere: python3 tools/make_twochoice.py
"""
from make_tool import (answer_picture, bowl_scene, chest_scene, collar_scene, dark_scene, desk_scene, door_scene,
                       hungry_cat_scene, rain_scene, snowman_scene, TOOL_COLOURS, wrong_picture)
from riddlekit.canvas import Canvas
from riddlekit.documents import ad_shares, picture_path, write_document
from riddlekit.scenes import Item
from riddlekit.things import draw_item

CAMPAIGN_ID = 599

# stage title (Japanese, English), then per section: scene, item A, item B, the right one (1 or 2), question
# (Japanese, English), explanation, wrong text ("" for none)
STAGES = [
    (("はじまりの部屋", "The first room"), [
        (door_scene, "key", "cup", 1, ("とびらを開けたい。どちらを使う？", "Open the door: which one?"), "かぎで、とびらが開きました。", "カップでは、とびらは開かないよ。"),
        (rain_scene, "pencil", "umbrella", 2, ("雨にぬれるねこ。どちらを使う？", "A cat in the rain: which one?"), "かさで、ねこがぬれなくなりました。", "えんぴつでは雨はふせげないよ。"),
        (snowman_scene, "hat", "fish", 1, ("雪だるまの頭に、どちらをのせる？", "On the snowman's head: which one?"), "ぼうしがよく似合います。", "魚は頭にのせないよ。"),
    ]),
    (("机と明かり", "Desk and light"), [
        (desk_scene, "bell", "pencil", 2, ("手紙を書きたい。どちらを使う？", "Write a letter: which one?"), "えんぴつで手紙が書けました。", "すずでは字は書けないよ。"),
        (dark_scene, "candle", "book", 1, ("まっくらな部屋を明るくするのは？", "Light the dark room: which one?"), "ろうそくで部屋が明るくなりました。", "本では明るくならないよ。"),
        (bowl_scene, "apple", "fish", 2, ("からっぽの金魚ばち。どちらを入れる？", "An empty fish bowl: which one?"), "魚が元気に泳ぎはじめました。", ""),
    ]),
    (("ねこと宝物", "Cat and treasure"), [
        (hungry_cat_scene, "fish", "glasses", 1, ("おなかのすいたねこ。どちらをあげる？", "A hungry cat: which one?"), "ねこは魚をおいしく食べました。", "めがねは食べられないよ。"),
        (chest_scene, "umbrella", "key", 2, ("宝箱を開けたい。どちらを使う？", "Open the chest: which one?"), "かぎで宝箱が開きました。", "かさでは宝箱は開かないよ。"),
        (collar_scene, "bell", "book", 1, ("ねこの首輪につけるのは？", "On the cat's collar: which one?"), "すずをつけると、ちりんと鳴りました。", "本は首輪につけられないよ。"),
    ]),
    (("もう一度、部屋へ", "Back in the room"), [
        (door_scene, "glasses", "key", 2, ("とびらのかぎ穴に合うのは？", "Fits the keyhole: which one?"), "かぎがぴったり合いました。", "めがねはかぎ穴に入らないよ。"),
        (rain_scene, "umbrella", "apple", 1, ("雨からねこを守るのは？", "Keeps the rain off: which one?"), "かさの下で、ねこはほっとしました。", "りんごでは雨はふせげないよ。"),
        (dark_scene, "cup", "candle", 2, ("暗い部屋に必要なのは？", "The dark room needs: which one?"), "ろうそくの火で明るくなりました。", "カップは光らないよ。"),
    ]),
    (("さいごの宝物", "The last treasure"), [
        (snowman_scene, "book", "hat", 2, ("雪だるまが寒そう。どちらをのせる？", "The snowman is cold: which one?"), "ぼうしで、雪だるまがにっこり。", "本は頭にのせないよ。"),
        (bowl_scene, "fish", "pencil", 1, ("金魚ばちに入れるのは？", "Into the bowl: which one?"), "魚がすいすい泳いでいます。", "えんぴつは泳がないよ。"),
        (chest_scene, "key", "bell", 1, ("宝箱のかぎ穴に合うのは？", "Fits the chest's lock: which one?"), "宝箱が開いて、宝物が出てきました。", "すずでは宝箱は開かないよ。"),
    ]),
]


def answer_button(name):
    c = Canvas(200, 200, (250, 246, 236))
    draw_item(c, Item(name, TOOL_COLOURS[name], 100, 100, 78))
    c.save(picture_path("answer", f"twochoice_{name}.png"))


def status():
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintReview": 1, "RewardLock": 2,
             "ShareLink": "https://example.com/twochoice/review"}
    main = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "QuestionNum": 3, "TrapOn": 1,
            "TrapCount": 3, "InterstitialCount": 3, "QaTrapCount": 2, "StageCount": 0, "TenjinStageId": CAMPAIGN_ID,
            "RewardLock": 2, "ShareLink": "https://example.com/twochoice/store", "NetworkOffText": "", **ad_shares()}
    return {"Status": plain, "StatusAndroid": main}


def main():
    names = sorted({n for _, plan in STAGES for _, a, b, *_ in plan for n in (a, b)})
    for name in names:
        answer_button(name)
    data, second, analytics = [], [], 500
    for s, ((title, title_en), plan) in enumerate(STAGES):
        sections, sections_en = [], []
        for c, (scene, a, b, right, (question, question_en), answer, wrong) in enumerate(plan):
            analytics += 1
            canvas, spot = scene()
            stem = f"twochoice_{s + 1}_{c + 1}"
            canvas.save(picture_path("stage", stem + ".png"))
            answer_picture(canvas, [a if right == 1 else b], spot).save(picture_path("result", stem + ".png"))
            x, y, w, h = spot
            record = {
                "AnalyticsID": analytics, "CpeID": analytics, "SectionID": c + 1,
                "Illust": stem + ".png", "Question": question,
                "Hint": "絵の中で困っている所をよく見よう。", "Hint1": "絵の中で困っている所をよく見よう。",
                "Hint2": "AとBを、絵の困っている所に当てはめて考えよう。",
                "Answer": answer, "AnswerImage": stem + ".png", "AnswerX": x, "AnswerY": y, "AnswerW": w, "AnswerH": h,
                "CorrectNumber": right,
                "ItemImage1st": f"twochoice_{a}.png", "ItemImage2nd": f"twochoice_{b}.png",
                "BadAnswer": wrong, "BadAnswerImage": "",
            }
            if wrong:
                wrong_picture(canvas).save(picture_path("result", stem + "_bad.png"))
                record["BadAnswerImage"] = stem + "_bad.png"
            sections.append(record)
            sections_en.append({**record, "Question": question_en, "Answer": question_en.split(":")[0] + ": done.",
                                "Hint": "Look at what the picture needs.", "Hint1": "Look at what the picture needs.",
                                "Hint2": "Try A and B on the picture.", "BadAnswer": "Not that one." if wrong else ""})
        # No stage picture: every section shows its own (the scene's section-picture switch).
        data.append({"StageId": s + 1, "StageName": title, "Section": sections})
        second.append({"StageId": s + 1, "StageName": title_en, "Section": sections_en})
    data[1]["Section"][1]["CpeID"] = CAMPAIGN_ID
    second[1]["Section"][1]["CpeID"] = CAMPAIGN_ID
    write_document("twochoice", {"Data": data, "Data_2nd": second, **status()})


if __name__ == "__main__":
    main()
