#!/usr/bin/env python3
"""Draws the pictures of the tall-picture scene and writes its content document assets/content/tall.json.

Three stages: the first of two sections on pictures as tall as the view (with progress dots), the second and third
tall pictures to scroll (two and three sections on one stage picture each); the second has a frontispiece. Every
answer is a thing of its own kind and colour in its picture; one section carries the campaign id.
Run from anywhere: python3 tools/make_tall.py
"""
import random

from riddlekit.canvas import Canvas
from riddlekit.documents import ad_shares, picture_path, rect_fields, section, write_document
from riddlekit.ornaments import frontispiece, wall_and_floor, window
from riddlekit.scenes import answer_picture, hint_pictures, scatter
from riddlekit.things import THINGS, draw_items, found, label

WIDTH = 660
SHORT = 880
TALL = 2200
FILLERS = [(k, c) for k in ("book", "cup", "umbrella", "hat", "bag", "candle", "balloon", "pencil", "cat", "fish")
           for c in THINGS[k][3]]
TAP = "\nスクロールして、タップで答えよう。"
CAMPAIGN = 202


def save(canvas, folder, name):
    canvas.save(picture_path(folder, name))
    return name


def backdrop(height, top, bottom):
    """A sky that darkens downwards in bands, so a scroll is plain to see."""
    canvas = Canvas(WIDTH, height, top)
    bands = 8
    for b in range(bands):
        t = b / (bands - 1)
        rgb = tuple(int(top[i] + (bottom[i] - top[i]) * t) for i in range(3))
        canvas.rect(0, b * height // bands, WIDTH, (b + 1) * height // bands, rgb)
    return canvas


def fields_of(canvas, item, name, rng):
    hint, hint2 = hint_pictures(canvas, item, rng)
    save(answer_picture(canvas, item), "answer", name + ".png")
    text = label(item.kind, item.colour)
    return {"AnswerImage": name + ".png", "Hint": save(hint, "hint", name + "_1.png"),
            "Hint2": save(hint2, "hint", name + "_2.png"), "Question": text + "はどこ？" + TAP,
            "Correct": "", "Answer": found(item, text), **rect_fields(item)}


def short_stage(rng):
    """Stage 1: a picture per section, no scroll."""
    out = []
    for c, target in enumerate([("hat", "red"), ("cup", "blue")]):
        canvas = backdrop(SHORT, (236, 226, 200), (200, 180, 140))
        items = scatter(rng, [target], FILLERS, 10, area=(0, 40, WIDTH, SHORT - 20), name=label)
        draw_items(canvas, items)
        name = f"tall_1_{c + 1}"
        out.append(dict(Illust=save(canvas, "stage", name + ".png"), **fields_of(canvas, items[0], name, rng)))
    return None, out


def tall_stage(number, targets, top, bottom, rng):
    """A tall stage: one picture for every section; each target lies lower than the last, the last near the bottom."""
    canvas = backdrop(TALL, top, bottom)
    step = TALL // len(targets)
    placed = []
    for c, target in enumerate(targets):
        low = max(c * step, SHORT) if c > 0 else 120
        placed = scatter(rng, [target], [], len(placed) + 1, area=(0, low, WIDTH, (c + 1) * step - 40),
                         placed=placed, name=label)
    items = scatter(rng, [], [f for f in FILLERS if f not in targets], len(placed) + 18, area=(0, 40, WIDTH, TALL - 40),
                    placed=placed, name=label)
    draw_items(canvas, items)
    picture = save(canvas, "stage", f"tall_{number}.png")
    sections = []
    for c, target in enumerate(targets):
        item = next(i for i in items if i.key == target)
        sections.append(fields_of(canvas, item, f"tall_{number}_{c + 1}", rng))
    return picture, sections


STAGES = [
    ("はじめのなぞ", lambda rng: short_stage(rng)),
    ("空から海へ", lambda rng: tall_stage(2, [("balloon", "red"), ("fish", "green")], (170, 210, 245), (30, 70, 130), rng)),
    ("ふかい森", lambda rng: tall_stage(3, [("cat", "black"), ("umbrella", "yellow"), ("bag", "brown")],
                                    (200, 230, 190), (40, 80, 50), rng)),
]

STORIES = [
    {"Title": "消えたケーキ", "Talk": "冷蔵庫のケーキが消えた。口のまわりにクリームをつけていたのは弟だった。",
     "Question": "ケーキを食べたのは誰？", "Choice1": "弟", "Choice2": "姉", "Choice3": "父", "Answer": 1,
     "Comment": "口のまわりのクリームが証拠。食べたのは弟。", "Illust": "tall_story_1.png"},
    {"Title": "ぬれた傘", "Talk": "晴れた朝、玄関にぬれた傘が一本。庭で水まきをしていたのは母だった。",
     "Question": "傘をぬらしたのは誰？", "Choice1": "父", "Choice2": "母", "Choice3": "犬", "Answer": 2,
     "Comment": "晴れた朝に傘がぬれるのは水まきのせい。ぬらしたのは母。", "Illust": "tall_story_2.png"},
]


def story_pictures():
    """The pictures the story screen's picture panel shows over an answer: an empty cake plate with cream on it,
    and a sunny garden with a hose spraying an open umbrella."""
    c = wall_and_floor((246, 232, 214), (196, 160, 120), 560, 660, 880)
    c.rect(120, 520, 540, 560, (150, 110, 70))                      # the table's edge
    c.ellipse(330, 480, 200, 60, (255, 255, 255))                    # the empty plate
    c.ellipse(330, 480, 160, 44, (236, 236, 240))
    for x, y in ((270, 470), (350, 490), (400, 468)):                # cream left on it
        c.circle(x, y, 14, (255, 250, 235))
    c.rect(300, 300, 360, 420, (250, 250, 250))                      # the cake's box, open
    c.line(300, 300, 250, 250, 8, (250, 250, 250))
    c.save(picture_path("stage", "tall_story_1.png"))
    c = wall_and_floor((150, 200, 245), (110, 170, 90), 500, 660, 880)
    window(c, 60, 80, 240, 260, sky=(200, 230, 255))
    c.circle(560, 120, 60, (255, 214, 60))                           # the sun: a dry morning
    c.arc(330, 620, 110, 180, 360, 30, (60, 120, 210))               # the umbrella's canopy
    c.line(330, 620, 330, 760, 8, (80, 60, 40))                      # its handle
    c.line(90, 820, 200, 600, 10, (40, 150, 80))                     # the hose
    for k in range(6):                                               # its spray on the umbrella
        c.circle(220 + 12 * k, 560 - 8 * k, 7, (160, 210, 255))
    c.save(picture_path("stage", "tall_story_2.png"))


def main():
    rng = random.Random(20271228)
    data, analytics = [], 0
    for s, (title, build) in enumerate(STAGES):
        picture, riddles = build(rng)
        stage = {"StageId": s + 1, "StageName": title}
        if picture:
            stage["Illust"] = picture
        sections = []
        for c, fields in enumerate(riddles):
            analytics += 1
            sections.append(section(AnalyticsID=analytics, CpeID=100 * (s + 1) + c + 1, SectionID=c + 1,
                                    ResultText=fields["Answer"], **fields))
        stage["Section"] = sections
        data.append(stage)
    frontispiece("blue", ("balloon", "red")).save(picture_path("frontispiece", "tall_2.png"))
    story_pictures()
    share = "https://example.com/tall"
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "HintReview": 0, "QuestionNum": 6,
             "ShareLink": share + "/review"}
    main_status = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "HintReview": 0, "QuestionNum": 6,
                   "TrapOn": 1, "TrapCount": 3, "TrapTime": 1.5, "InterstitialCount": 3, "QaTrapCount": 2,
                   "StageCount": 0, "TenjinStageId": CAMPAIGN, "ShareLink": share + "/store", "NetworkOffText": "",
                   **ad_shares()}
    dummy = [dict(stageId=k + 1, StageName=s["Title"], **s) for k, s in enumerate(STORIES)]
    write_document("tall", {"Data": data, "dummy": dummy, "Status": plain, "StatusAndroid": main_status,
                            "StatusAndroid_2nd": dict(main_status, NetworkOffText="網路連線失敗，請稍後再試。")})


if __name__ == "__main__":
    main()
