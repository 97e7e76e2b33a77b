#!/usr/bin/env python3
"""Draws the horror scene's pictures and writes assets/content/horror.json.

The exam list (Data_Exam) holds two stages: a haunted house of five sections (the fifth comes after the neighbour's
knock) and an abandoned hospital of three. Each section's picture (Illust, 750 x 750, under
Examination/stage/horror/) is a dark room with a few things in it; the question names one, the answer rectangle is
that thing's, and the answer picture (under Examination/answer/horror/) rings it. A look-in section (AnswerImage "")
first shows a closed door: its keyhole is the first rectangle; peeking through it swaps in the room behind the door
(Illust2), where the thing the question names is the second rectangle. One section of the first stage has no
AnswerImage key at all and is judged in one step, its answer picture named by Answer2Image. One section is the
campaign section (its CpeID is the status record's TenjinStageId). The main list (Data) mirrors the exam list, aligned
by index, since the progress records and the clear counter count over it.
Also written: pictures/horror_door_closed.png, horror_door_open.png and horror_neighbor.png (the cards).
Run from anywhere: python3 tools/make_horror.py
"""
import os

from riddlekit.canvas import ASSETS, Canvas
from riddlekit.documents import ad_shares, rect_fields, section, write_document
from riddlekit.drawings import COLOURS
from riddlekit.scenes import Item, answer_picture
from riddlekit.things import draw_items

SIZE = 750
WALL, FLOOR = (58, 50, 62), (40, 32, 30)
CAMPAIGN = 301


def path(folder, name):
    return os.path.join(ASSETS, "Examination", folder, "horror", name)


def room(wall=WALL, floor=FLOOR):
    c = Canvas(SIZE, SIZE, wall)
    c.rect(0, 520, SIZE, SIZE, floor)
    c.rect(0, 510, SIZE, 522, (30, 24, 24))
    # a cracked window with a pale moon
    c.rect(470, 90, 690, 300, (20, 22, 40))
    c.circle(610, 150, 34, (230, 226, 190))
    c.rect(575, 90, 585, 300, (70, 60, 60))
    c.rect(470, 190, 690, 200, (70, 60, 60))
    c.line(480, 110, 540, 260, 3, (110, 110, 130))
    return c


def door(keyhole):
    """A closed door filling the picture, its keyhole at (x, y); the keyhole's rectangle is the first answer."""
    c = Canvas(SIZE, SIZE, (24, 18, 20))
    c.rect(165, 40, 585, 750, (92, 52, 34))
    for y0 in (90, 420):
        c.rect(205, y0, 545, y0 + 270, (78, 44, 28))
    c.circle(520, 430, 20, (200, 170, 80))
    x, y = keyhole
    c.circle(x, y, 16, (8, 6, 6))
    c.rect(x - 6, y, x + 6, y + 34, (8, 6, 6))
    return c


def card_pictures():
    closed = door((520, 470))
    closed.save(os.path.join(ASSETS, "pictures", "horror_door_closed.png"))
    opened = Canvas(SIZE, SIZE, (24, 18, 20))
    opened.rect(165, 40, 585, 750, (6, 4, 8))
    opened.polygon([(165, 40), (260, 90), (260, 700), (165, 750)], (92, 52, 34))
    opened.circle(375, 380, 60, (200, 200, 210))
    opened.circle(352, 370, 10, (8, 6, 6))
    opened.circle(398, 370, 10, (8, 6, 6))
    opened.save(os.path.join(ASSETS, "pictures", "horror_door_open.png"))
    neighbor = Canvas(SIZE, SIZE, (24, 18, 20))
    neighbor.rect(165, 40, 585, 750, (92, 52, 34))
    neighbor.circle(375, 250, 90, (170, 160, 150))
    neighbor.rect(255, 340, 495, 750, (60, 60, 80))
    neighbor.circle(345, 240, 14, (8, 6, 6))
    neighbor.circle(405, 240, 14, (8, 6, 6))
    neighbor.save(os.path.join(ASSETS, "pictures", "horror_neighbor.png"))


# Per section: the picture's name, the things in the room, the key of the thing asked for, the question, the answer;
# a look-in section also gives the keyhole and the room behind the door.
HOUSE = [
    ("house_1", {"candle": Item("candle", "white", 200, 430, 60), "clock": Item("clock", "black", 360, 200, 70),
                 "book": Item("book", "red", 560, 600, 60)},
     "candle", "誰もいないのに、火が灯っているものがある。それはどれ？", "ろうそくの火が、ひとりでに灯っていた。", None),
    ("house_2", {"cat": Item("cat", "black", 300, 620, 70), "bell": Item("bell", "gold", 560, 420, 50)},
     "cat", "鍵穴からのぞいてみよう。部屋の中で、こちらを見ているものは？", "黒いねこが、じっとこちらを見ていた。", (520, 470)),
    ("house_3", {"hat": Item("hat", "black", 180, 580, 60), "umbrella": Item("umbrella", "red", 420, 380, 70),
                 "cup": Item("cup", "white", 600, 610, 45)},
     "umbrella", "この部屋で、雨の日に使うものはどれ？", "赤いかさが、壁に立てかけてあった。", "no-key"),
    ("house_4", {"letter": Item("letter", "cream", 250, 620, 55), "key": Item("key", "gold", 560, 640, 45),
                 "glasses": Item("glasses", "ink", 200, 250, 50)},
     "key", "この部屋から出るために必要なものは？", "床に落ちていた金色の鍵で、扉が開いた。", None),
    ("house_5", {"bag": Item("bag", "brown", 520, 610, 60), "egg": Item("egg", "white", 220, 620, 40),
                 "clock": Item("clock", "black", 280, 220, 60)},
     "bag", "となりの人が届けに来た、茶色いものは？", "床に、茶色いかばんが置かれていた。", None),
]
HOSPITAL = [
    ("hospital_1", {"flower": Item("flower", "purple", 250, 600, 60), "book": Item("book", "blue", 520, 620, 55)},
     "flower", "鍵穴からのぞいてみよう。枯れずに咲いているものは？", "紫の花だけが、枯れずに咲いていた。", (520, 470)),
    ("hospital_2", {"balloon": Item("balloon", "red", 200, 300, 60), "car": Item("car", "white", 520, 630, 60)},
     "balloon", "天井近くに浮かんでいるものは？", "赤い風船が、天井近くに浮かんでいた。", None),
    ("hospital_3", {"pencil": Item("pencil", "yellow", 300, 620, 55), "cup": Item("cup", "red", 560, 620, 45),
                    "star": Item("star", "yellow", 250, 220, 45)},
     "pencil", "最後の手がかり。机の上に残されていた書くものは？", "黄色いえんぴつが、机の上に残されていた。", None),
]
STAGES = [("呪われた洋館", HOUSE), ("廃病院", HOSPITAL)]


def status():
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintReview": 1,
             "ShareLink": "https://example.com/horror/review"}
    main = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "QuestionNum": 3, "TrapOn": 1,
            "TrapCount": 3, "InterstitialCount": 3, "QaTrapCount": 2, "StageCount": 0, "TenjinStageId": CAMPAIGN,
            "ShareLink": "https://example.com/horror/store", "NetworkOffText": "", **ad_shares()}
    return {"Status": plain, "StatusAndroid": main}


def build_section(s, c, name, things, target, question, answer, look):
    analytics = 100 * (s + 1) + c + 1
    item = things[target]
    fields = dict(AnalyticsID=analytics, CpeID=CAMPAIGN if (s, c) == (0, 2) else analytics, SectionID=c + 1,
                  Question=question, Hint="部屋の中をよく見てみよう。", Hint1="部屋の中をよく見てみよう。",
                  Hint2="問題の言葉に注目しよう。", Answer=answer)
    inside = room()
    draw_items(inside, things.values())
    if isinstance(look, tuple):
        first = f"{name}.png"
        door(look).save(path("stage", first))
        inside.save(path("stage", f"{name}_in.png"))
        answer_picture(inside, item).save(path("answer", f"{name}.png"))
        x, y = look
        fields.update(Illust=first, Illust2=f"{name}_in.png", AnswerImage="", Answer2Image=f"{name}.png",
                      AnswerX=x, AnswerY=y + 10, AnswerW=70, AnswerH=80, **rect_fields(item, second=True))
        return section(**fields)
    inside.save(path("stage", f"{name}.png"))
    answer_picture(inside, item).save(path("answer", f"{name}.png"))
    fields.update(Illust=f"{name}.png", **rect_fields(item))
    if look == "no-key":
        fields["Answer2Image"] = f"{name}.png"
    else:
        fields["AnswerImage"] = f"{name}.png"
    return section(**fields)


def main():
    for folder in ("stage", "answer"):
        os.makedirs(os.path.join(ASSETS, "Examination", folder, "horror"), exist_ok=True)
    exam = []
    for s, (title, plan) in enumerate(STAGES):
        sections = [build_section(s, c, *row) for c, row in enumerate(plan)]
        exam.append({"StageId": s + 1, "StageName": title, "Section": sections})
    # The main list mirrors the exam list, stage by stage and section by section, so both are aligned by index.
    data = [dict(st) for st in exam]
    card_pictures()
    write_document("horror", {"Data": data, "Data_Exam": exam, **status()})


if __name__ == "__main__":
    main()
