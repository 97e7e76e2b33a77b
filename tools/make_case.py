#!/usr/bin/env python3
"""Draws the pictures of the case scene ("CASE n") and writes its content document assets/content/case.json.

Four stages:
 1. a room searched by taps, each section with its own picture;
 2. a study answered with letter tiles: one stage picture for every section (also the letter panel's summary),
    three word sections and one tap section (an empty Correct);
 3. a night gallery whose picture changes from section to section (no stage picture, for the fading change);
 4. a harbour searched by taps.
Every hint is a picture (the riddle's picture darkened but for a circle that holds the answer: wide for the first
hint, narrow for the second); answers ring the answer in red; every section names a result text and picture.
Run from anywhere: python3 tools/make_case.py
"""
import os
import random

from riddlekit.canvas import ASSETS, Canvas
from riddlekit.documents import ad_shares, letters, picture_path, rect_fields, section, write_document
from riddlekit.ornaments import frontispiece, medal, sea, title_card, title_plate, wall_and_floor, window
from riddlekit.scenes import SHAPES_JA, TOP, Item, answer_picture, hint_pictures, scatter
from riddlekit.drawings import COLOURS
from riddlekit.things import THINGS, draw_items, found, kana, label

ROOM_FILLERS = [(k, c) for k in ("book", "cup", "umbrella", "hat", "bag", "candle", "balloon", "pencil", "cat")
                for c in THINGS[k][3]]
TAP = "\nタップして答えよう。"
SPELL = "\nひらがなで答えよう。"


def save(canvas, folder, name):
    canvas.save(picture_path(folder, name))
    return name


def riddle_pictures(canvas, item, name, rng):
    """Stage picture, answer, and the two hints of one tap riddle; returns the section's picture fields."""
    hint, hint2 = hint_pictures(canvas, item, rng)
    save(answer_picture(canvas, item), "answer", name + ".png")
    return {"AnswerImage": name + ".png", "Hint": save(hint, "hint", name + "_1.png"),
            "Hint2": save(hint2, "hint", name + "_2.png"), **rect_fields(item)}


def label_of(item):
    return label(item.kind, item.colour, plain=item.kind == "key")


def room_stage(rng):
    targets = [("key", "gold"), ("book", "red"), ("cat", "black")]
    out = []
    for c, target in enumerate(targets):
        canvas = wall_and_floor((230, 214, 186), (205, 180, 140), 430)
        window(canvas, 70, 70, 300, 300)
        # two of the same kind in other colours, so the colour is what tells the target apart
        others = [(target[0], col) for col in THINGS[target[0]][3] if col != target[1]][:2] if target[0] != "key" else []
        items = scatter(rng, [target] + others, ROOM_FILLERS, 13, area=(0, 330, 750, 1000),
                        unique_kinds={"key"}, name=label)
        draw_items(canvas, items)
        name = f"case_1_{c + 1}"
        out.append((save(canvas, "stage", name + ".png"), items[0], canvas, name))
    return out


STUDY = {
    "clock": Item("clock", "black", 560, 200, 80), "glasses": Item("glasses", "ink", 130, 515, 48),
    "key": Item("key", "gold", 250, 530, 46), "cup": Item("cup", "blue", 365, 505, 46),
    "red_book": Item("book", "red", 600, 505, 44), "cat": Item("cat", "orange", 160, 820, 70),
    "bag": Item("bag", "brown", 330, 835, 62),
}


def study_picture():
    canvas = wall_and_floor((214, 226, 236), (214, 190, 150), 640)
    window(canvas, 60, 110, 300, 360)
    canvas.rect(470, 380, 730, 910, COLOURS["brown"])
    for top, bottom in ((395, 545), (560, 710), (725, 895)):
        canvas.rect(484, top, 716, bottom, (120, 80, 50))
    shelf = [Item("book", "blue", 520, 505, 44), STUDY["red_book"], Item("book", "green", 680, 505, 44),
             Item("book", "purple", 540, 670, 44), Item("book", "orange", 640, 670, 44),
             Item("book", "blue", 600, 855, 44)]
    canvas.rect(40, 560, 440, 590, (120, 80, 50))
    canvas.rect(60, 590, 80, 700, (120, 80, 50))
    canvas.rect(400, 590, 420, 700, (120, 80, 50))
    draw_items(canvas, shelf + [STUDY[k] for k in ("clock", "glasses", "key", "cup", "cat", "bag")])
    return canvas


STUDY_SECTIONS = [
    ("clock", "壁に掛かっている丸いものは何？", "かさほんすトいくまもね",
     "壁の時計の針は四時を指している。", "時計の裏に小さなメモが貼られていた。"),
    ("key", "机の上にある金色のものは何？", "がきかぎなつめろうぬける",
     "机の上の金色の鍵。引き出しの鍵だ。", "鍵で引き出しを開けると、暗号の続きが出てきた。"),
    ("red_book", None, None, "赤い本は本棚の上の段にあった。", "赤い本のページに、最後の数字が書かれていた。"),
    ("bag", "ねこのとなりにある茶色いものは何？", "はぱかんぼしたによゆみ",
     "ねこのとなりの茶色いかばん。中には古い地図が入っていた。", "かばんの地図が、次の事件の場所を示していた。"),
]


def study_stage(rng):
    canvas = study_picture()
    out = []
    for c, (key, question, decoys, answer, result) in enumerate(STUDY_SECTIONS):
        item = STUDY[key]
        name = f"case_2_{c + 1}"
        fields = riddle_pictures(canvas, item, name, rng)
        if question:
            fields.update(Question=question + SPELL, Correct=kana(item.kind),
                          **letters(kana(item.kind), decoys, rng, count=14))
        else:
            fields.update(Question="本棚の赤い本はどこ？" + TAP, Correct="")
        fields.update(Answer=answer, ResultText=result)
        out.append(fields)
    return save(canvas, "stage", "case_2.png"), out


def gallery_stage(rng):
    """One gallery wall whose shapes move between sections: each picture keeps most of the last one."""
    targets = [("star", "blue"), ("circle", "orange"), ("triangle", "green"), ("square", "yellow")]
    fillers = [(s, c) for s in SHAPES_JA for c in ("red", "purple", "white", "blue", "orange", "green", "yellow")]
    wall = (0, TOP, 750, 890)
    base = scatter(rng, [], [f for f in fillers if f not in targets], 12, size=(40, 58), area=wall)
    out = []
    for c, target in enumerate(targets):
        keep = [i for i in base if rng.random() > 0.25]
        items = scatter(rng, [target], [f for f in fillers if f not in targets], len(keep) + 3, size=(40, 58),
                        area=wall, placed=keep)
        target_item = next(i for i in items if i.key == target)
        canvas = wall_and_floor((44, 48, 72), (30, 30, 44), 900)
        draw_items(canvas, items)
        name = f"case_3_{c + 1}"
        out.append((save(canvas, "stage", name + ".png"), target_item, canvas, name))
        base = [i for i in items if i.key != target]
    return out


def harbour_stage(rng):
    plan = [("boat", "green", (0, 400, 750, 640)), ("fish", "purple", (0, 640, 750, 1000)),
            ("balloon", "red", (0, TOP, 750, 400))]
    out = []
    for c, (kind, colour, area) in enumerate(plan):
        canvas = Canvas(750, 1000, (180, 220, 245))
        sea(canvas, 420)
        items = scatter(rng, [(kind, colour)], [], 0, area=area, placed=[Item("sun", "red", 650, 140, 60)])
        items = [items[1], items[0]]
        items = scatter(rng, [], [("cloud", "white"), ("cloud", "white"), ("balloon", "blue"), ("balloon", "yellow")],
                        len(items) + 4, area=(0, TOP, 750, 400), placed=items)
        items = scatter(rng, [], [("boat", col) for col in ("red", "blue", "yellow", "brown")], len(items) + 4,
                        area=(0, 400, 750, 640), placed=items)
        items = scatter(rng, [], [("fish", col) for col in ("orange", "yellow", "red", "green")],
                        len(items) + 6, area=(0, 640, 750, 1000), placed=items)
        draw_items(canvas, items)
        name = f"case_4_{c + 1}"
        out.append((save(canvas, "stage", name + ".png"), items[0], canvas, name))
    return out


STAGES = [
    ("消えた宝石", "red", room_stage, [
        "鍵が見つかった！ 宝石箱の鍵穴にぴったり合いそうだ。",
        "赤い本の間に、宝石箱の持ち主の名前がはさまっていた。",
        "黒いねこの首輪に、消えた宝石が光っていた。事件解決！"]),
    ("書斎の暗号", "blue", study_stage, None),
    ("夜の美術館", "purple", gallery_stage, [
        "青い星の絵の裏に、警備員の見落とした足あとがあった。",
        "オレンジの丸は、展示室の非常ベルのボタンだった。",
        "緑の三角の向きが、犯人の逃げた方向を指していた。",
        "黄色い四角の額縁の中に、盗まれた名画が隠されていた！"]),
    ("港の見張り", "green", harbour_stage, [
        "緑の船の船長が、怪しい荷物を見たと話してくれた。",
        "紫の魚の群れの下に、沈められた木箱が見えた。",
        "赤い風船に結ばれた手紙で、事件の黒幕がわかった！"]),
]


def status(share, **main_values):
    """The status records: review request every third question, two free hints then the questionnaire (six
    questions, a trap every second answer), ad cadences that come round within one stage, the rectangle networks'
    shares, and the campaign section at the first stage's second section; main_values change the main record."""
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 2, "HintCount": 2, "HintReview": 0, "QuestionNum": 6,
             "ShareLink": share + "/review"}
    main = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 2, "HintCount": 2, "HintReview": 0, "QuestionNum": 6,
            "TrapOn": 1, "TrapCount": 3, "TrapTime": 1.5, "InterstitialCount": 4, "QaTrapCount": 2, "StageCount": 0,
            "TenjinStageId": 102, "ShareLink": share + "/store", "NetworkOffText": "", **ad_shares(), **main_values}
    return {"Status": plain, "StatusAndroid": main,
            "StatusAndroid_2nd": dict(main, NetworkOffText="網路連線失敗，請稍後再試。")}


def main():
    rng = random.Random(20270105)
    data, analytics = [], 0
    for s, (title, colour, build, results) in enumerate(STAGES):
        stage = {"StageId": s + 1, "StageName": title}
        if build is study_stage:
            stage["Illust"], riddles = study_stage(rng)
        else:
            riddles = []
            for c, (picture, item, canvas, name) in enumerate(build(rng)):
                fields = riddle_pictures(canvas, item, name, rng)
                fields.update(Illust=picture, Question=label_of(item) + "はどこ？" + TAP, Correct="",
                              Answer=found(item, label_of(item)), ResultText=results[c])
                riddles.append(fields)
        result = save(medal(colour, min(3, s + 1)), "result", f"case_{s + 1}.png")
        sections = []
        for c, fields in enumerate(riddles):
            analytics += 1
            sections.append(section(AnalyticsID=analytics, CpeID=100 + analytics, SectionID=c + 1,
                                    ResultImage=result, **fields))
        stage["Section"] = sections
        data.append(stage)
    frontispiece("red", ("key", "gold")).save(picture_path("frontispiece", "case_1.png"))
    frontispiece("purple", ("star", "blue")).save(picture_path("frontispiece", "case_3.png"))
    title_plate().save(os.path.join(ASSETS, "pictures", "case_title_plate.png"))
    title_card().save(os.path.join(ASSETS, "pictures", "case_title_card.png"))
    write_document("case", {"Data": data, **status("https://example.com/case")})


if __name__ == "__main__":
    main()
