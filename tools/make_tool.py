#!/usr/bin/env python3
"""Draws the tool scene's pictures and writes assets/content/tool.json.

One main list (Data) of three stages of three sections. Each section shows a picture (Illust, 700 x 600) with one
spot that needs a tool, and a tray of tools (illust/item/, 140 x 140 on the see-through colour): five tools, or one
tool alone (ItemImage2nd empty: the tool stands in the tray's last slot, so CorrectNumber is 5), or a pair of tools
that both belong on the picture (CorrectNumber and CorrectNumber2, no position test). The answer rectangle is the
spot the picture shows needing the tool (the keyhole of a lock, the cat under the rain, ...), in source pixels.
Each section has its answer text and picture (illust/result/: the picture with the tool in place), a wrong-answer
text and picture, and the stage's last section a result text and picture. One section is the campaign section
(its CpeID is the status record's TenjinStageId). The prologue pictures (illust/prologue/tool_prologue_1..3) are
the scene's slideshow.
Run from anywhere: python3 tools/make_tool.py
"""
import os

from riddlekit.canvas import ASSETS, Canvas
from riddlekit.documents import ad_shares, picture_path, write_document
from riddlekit.drawings import COLOURS, shade
from riddlekit.ornaments import KEY, sea, wall_and_floor, window
from riddlekit.scenes import Item, RING
from riddlekit.things import draw_item

W, H = 700, 600
TOOL_COLOURS = {"key": "gold", "umbrella": "blue", "cup": "white", "pencil": "yellow", "bell": "gold", "hat": "black",
                "glasses": "black", "fish": "orange", "candle": "white", "apple": "red", "book": "red"}


def padlock(c, x, y, r):
    """A padlock whose keyhole is at (x, y)."""
    c.arc(x, y - 0.55 * r, 0.5 * r, 180, 360, 0.18 * r, COLOURS["grey"])
    c.rounded_rect(x - 0.75 * r, y - 0.55 * r, x + 0.75 * r, y + 0.7 * r, int(0.15 * r), COLOURS["gold"])
    c.circle(x, y, 0.2 * r, COLOURS["ink"])
    c.rect(x - 0.07 * r, y, x + 0.07 * r, y + 0.35 * r, COLOURS["ink"])


def door_scene():
    c = wall_and_floor((214, 200, 176), (150, 112, 80), 500, W, H)
    c.rect(240, 80, 470, 500, COLOURS["brown"])
    c.rect(255, 95, 455, 500, shade(COLOURS["brown"], 1.2))
    padlock(c, 420, 300, 40)
    return c, (420, 300, 60, 70)


def rain_scene():
    c = Canvas(W, H, (150, 160, 175))
    c.rect(0, 480, W, H, (90, 110, 80))
    for k in range(60):
        x, y = (k * 97) % W, (k * 53) % 460
        c.line(x, y, x - 8, y + 26, 3, (210, 220, 240))
    draw_item(c, Item("cat", "black", 350, 420, 70))
    return c, (350, 400, 181, 181)


def snowman_scene():
    c = Canvas(W, H, (190, 215, 240))
    c.rect(0, 470, W, H, (250, 250, 252))
    c.circle(350, 400, 120, COLOURS["white"])
    c.circle(350, 220, 85, COLOURS["white"])
    c.circle(320, 210, 8, COLOURS["ink"])
    c.circle(380, 210, 8, COLOURS["ink"])
    return c, (350, 200, 160, 160)


def desk_scene():
    c = wall_and_floor((230, 226, 214), (160, 130, 100), 430, W, H)
    c.rect(80, 380, 620, 410, COLOURS["brown"])
    c.rect(230, 300, 470, 380, COLOURS["white"])
    for y in (320, 340, 360):
        c.rect(250, y, 450, y + 3, COLOURS["grey"])
    return c, (350, 340, 260, 100)


def dark_scene():
    c = wall_and_floor((40, 40, 60), (60, 50, 45), 450, W, H)
    window(c, 60, 60, 260, 260, sky=(15, 18, 40), frame=(90, 90, 100))
    c.rect(380, 380, 660, 400, COLOURS["brown"])
    c.rect(400, 400, 414, 450, COLOURS["brown"])
    c.rect(626, 400, 640, 450, COLOURS["brown"])
    c.ellipse(520, 372, 50, 10, (120, 120, 130))
    return c, (520, 330, 120, 120)


def bowl_scene():
    c = wall_and_floor((220, 232, 236), (170, 150, 120), 460, W, H)
    c.rect(120, 430, 580, 460, COLOURS["brown"])
    c.ellipse(350, 340, 150, 100, (170, 215, 245))
    c.ellipse(350, 260, 150, 22, (200, 230, 250))
    return c, (350, 350, 240, 160)


def hungry_cat_scene():
    c = wall_and_floor((236, 222, 198), (140, 110, 90), 430, W, H)
    draw_item(c, Item("cat", "orange", 240, 400, 90))
    c.ellipse(480, 470, 90, 24, COLOURS["red"])
    c.ellipse(480, 462, 70, 14, shade(COLOURS["red"], 0.7))
    return c, (480, 460, 200, 90)


def chest_scene():
    c = Canvas(W, H, (180, 220, 245))
    sea(c, 330)
    c.rect(0, 430, W, H, (236, 214, 160))
    c.rect(220, 300, 480, 470, COLOURS["brown"])
    c.rect(220, 300, 480, 330, shade(COLOURS["brown"], 0.7))
    padlock(c, 350, 390, 30)
    return c, (350, 390, 90, 100)


def collar_scene():
    c = wall_and_floor((236, 230, 210), (150, 120, 90), 460, W, H)
    draw_item(c, Item("cat", "white", 350, 360, 150))
    c.rect(290, 400, 410, 412, COLOURS["red"])
    return c, (350, 420, 80, 60)


# stage title, then per section: scene, tools (five names, or one), right numbers, zoom, question, answer, wrong text
STAGES = [
    ("とびらと雨", [
        (door_scene, ["key", "umbrella", "cup", "pencil", "bell"], (1, 0), 1,
         "かぎのかかったとびら。\nどの道具を、どこに使えば開くかな？",
         "錠前のかぎ穴にかぎをさすと、とびらが開きました。", "その道具では、とびらは開かないみたい…"),
        (rain_scene, ["umbrella"], (5, 0), 0,
         "雨にぬれているねこがいるよ。\n道具をねこの上に運んであげよう。",
         "かさをさしてあげると、ねこはぬれずにすみました。", "ねこの上に運ばないと、ぬれたままだよ。"),
        (snowman_scene, ["glasses", "cup", "key", "hat", "fish"], (4, 1), 0,
         "雪だるまに足りないものが二つあるよ。\n二つの道具をえらんで運ぼう。",
         "ぼうしとめがねで、雪だるまが完成しました。", "雪だるまには、ぼうしとめがねが似合うよ。"),
    ]),
    ("部屋の道具", [
        (desk_scene, ["cup", "bell", "pencil", "apple", "key"], (3, 0), 1,
         "机の上に白い手紙があるよ。\n手紙を書くには、どの道具？",
         "えんぴつで手紙を書くことができました。", "その道具では、手紙は書けないよ。"),
        (dark_scene, ["fish", "candle", "hat", "book", "umbrella"], (2, 0), 1,
         "まっくらな部屋。\nテーブルの上を明るくしよう。",
         "ろうそくをテーブルに置くと、部屋が明るくなりました。", "部屋はまだ暗いまま…"),
        (bowl_scene, ["fish"], (5, 0), 0,
         "からっぽの金魚ばち。\n道具を水の中に入れよう。",
         "金魚ばちに魚が入って、にぎやかになりました。", "魚は水の中に入れてあげよう。"),
    ]),
    ("ねこと宝箱", [
        (hungry_cat_scene, ["fish", "hat", "pencil", "bell", "cup"], (1, 5), 0,
         "おなかをすかせたねこ。\nごはんとのみものを、二つ運ぼう。",
         "魚とミルクで、ねこはおなかいっぱいになりました。", "ねこが食べられるものをえらぼう。"),
        (chest_scene, ["umbrella", "book", "cup", "key", "candle"], (4, 0), 1,
         "浜辺の宝箱にかぎがかかっているよ。\n宝箱を開けよう。",
         "宝箱の錠前にかぎをさして、宝箱が開きました。", "宝箱は開かないまま…"),
        (collar_scene, ["apple", "bell", "glasses", "fish", "pencil"], (2, 0), 1,
         "白いねこの首輪に、何かをつけてあげよう。",
         "首輪にすずをつけると、ちりんと鳴りました。", "首輪には、鳴るものをつけてあげよう。"),
    ]),
]

CAMPAIGN = (2, 1)  # stage and section (from 0) of the campaign section
CAMPAIGN_ID = 305


def tool_picture(name, prefix="tool"):
    c = Canvas(140, 140, KEY)
    draw_item(c, Item(name, TOOL_COLOURS[name], 70, 70, 56))
    c.save(picture_path("item", f"{prefix}_{name}.png"), transparent=KEY)


def answer_picture(canvas, tools, spot):
    """The section's picture with its right tools drawn on the spot and the spot ringed."""
    c = canvas.copy()
    x, y, w, h = spot
    for k, name in enumerate(tools):
        draw_item(c, Item(name, TOOL_COLOURS[name], x + (k - (len(tools) - 1) / 2) * 90, y, 42))
    c.ring(x, y, max(w, h) // 2 + 12, 8, RING)
    return c


def wrong_picture(canvas):
    """The section's picture darkened with a red cross over it."""
    c = canvas.copy()
    c.px = bytearray(int(v * 0.55) for v in c.px)
    c.line(200, 150, 500, 450, 24, RING)
    c.line(500, 150, 200, 450, 24, RING)
    return c


def prologue_pictures():
    pages = [((48, 52, 70), "key"), ((70, 90, 120), "umbrella"), ((110, 80, 60), "bell")]
    for k, (background, thing) in enumerate(pages):
        c = Canvas(750, 1000, background)
        c.rounded_rect(125, 250, 625, 750, 40, COLOURS["cream"])
        draw_item(c, Item(thing, TOOL_COLOURS[thing], 375, 500, 170))
        for d in range(k + 1):
            c.circle(375 + (d - k / 2) * 60, 880, 16, COLOURS["white"])
        c.save(picture_path("prologue", f"tool_prologue_{k + 1}.png"))


def status():
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintReview": 1,
             "ShareLink": "https://example.com/tool/review"}
    main = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "QuestionNum": 3, "TrapOn": 1,
            "TrapCount": 3, "InterstitialCount": 3, "QaTrapCount": 2, "StageCount": 0, "TenjinStageId": CAMPAIGN_ID,
            "ShareLink": "https://example.com/tool/store", "NetworkOffText": "", **ad_shares()}
    return {"Status": plain, "StatusAndroid": main}


def stages(prefix="tool", campaign=CAMPAIGN):
    """Draws the stages' pictures, their names starting with prefix (another scene that holds the tool mode's road
    draws its own copies), and returns the main list; campaign is the campaign section's place (None: none)."""
    os.makedirs(os.path.join(ASSETS, "illust", "item"), exist_ok=True)
    for name in TOOL_COLOURS:
        tool_picture(name, prefix)
    data, analytics = [], 300
    for s, (title, plan) in enumerate(STAGES):
        sections = []
        for c, (scene, tools, (right, right2), zoom, question, answer, wrong) in enumerate(plan):
            analytics += 1
            canvas, spot = scene()
            stem = f"{prefix}_{s + 1}_{c + 1}"
            canvas.save(picture_path("stage", stem + ".png"))
            placed = [tools[right - 1] if len(tools) > 1 else tools[0]] + ([tools[right2 - 1]] if right2 else [])
            answer_picture(canvas, placed, spot).save(picture_path("result", stem + ".png"))
            wrong_picture(canvas).save(picture_path("result", stem + "_bad.png"))
            names = [f"{prefix}_{t}.png" for t in tools] + [""] * (5 - len(tools))
            x, y, w, h = spot
            record = {
                "AnalyticsID": analytics, "CpeID": CAMPAIGN_ID if (s, c) == campaign else analytics,
                "SectionID": c + 1, "Illust": stem + ".png", "Question": question, "Talk": question.split("\n")[0],
                "Hint": "絵のどこが困っているかをよく見よう。", "Hint1": "絵のどこが困っているかをよく見よう。",
                "Hint2": "トレーの道具を、困っている所まで指で運ぼう。",
                "Answer": answer, "AnswerImage": stem + ".png", "AnswerX": x, "AnswerY": y, "AnswerW": w, "AnswerH": h,
                "CorrectNumber": right, "CorrectNumber2": right2, "ItemZoom": zoom,
                "ItemImage1st": names[0], "ItemImage2nd": names[1], "ItemImage3rd": names[2],
                "ItemImage4th": names[3], "ItemImage5th": names[4],
                "BadAnswer": wrong, "BadAnswerImage": stem + "_bad.png",
            }
            if c == len(plan) - 1:
                record["ResultText"] = f"「{title}」のなぞを、すべて道具で解きました！"
                record["ResultImage"] = stem + ".png"
            sections.append(record)
        data.append({"StageId": s + 1, "StageName": title, "Illust": f"{prefix}_{s + 1}_1.png", "Section": sections})
    return data


def main():
    os.makedirs(os.path.join(ASSETS, "illust", "prologue"), exist_ok=True)
    data = stages()
    prologue_pictures()
    write_document("tool", {"Data": data, **status()})


if __name__ == "__main__":
    main()
