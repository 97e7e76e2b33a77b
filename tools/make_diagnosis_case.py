#!/usr/bin/env python3
"""Draws the pictures of the case scene with a diagnosis and writes assets/content/diagnosis-case.json.

Three stages, each on a picture of its own: the stage opens with one tap riddle (played on the case play screen),
then asks three questions of the detective's way of thinking about that picture, with four scored answers each
(asked on the diagnosis question screen after the cushion). The last section of every stage carries the result
text and picture that the result screen shows for the finished stage.
Also draws the marks of the single-screen diagnosis' answers, illust/choice_A.png to choice_D.png (200 x 200): the
letter in white on a round badge of the answer's colour.
Run from anywhere: python3 tools/make_diagnosis_case.py
"""
import random

from make_case import ROOM_FILLERS, TAP, label_of, status
from riddlekit.canvas import Canvas
from riddlekit.documents import picture_path, rect_fields, section, shindan_answers, write_document
from riddlekit.ornaments import medal, sea, wall_and_floor, window
from riddlekit.scenes import TOP, answer_picture, hint_pictures, scatter
from riddlekit.things import draw_items, found, label


def room():
    canvas = wall_and_floor((230, 214, 186), (205, 180, 140), 430)
    window(canvas, 70, 70, 300, 300)
    return canvas


def harbour():
    canvas = Canvas(750, 1000, (180, 220, 245))
    sea(canvas, 420)
    return canvas


def gallery():
    return wall_and_floor((44, 48, 72), (30, 30, 44), 900)


# (title, result medal colour, background, the riddle's target, fillers, area, the three questions, the result text)
STAGES = [
    ("消えた宝石", "red", room, ("key", "gold"), ROOM_FILLERS, (0, 330, 750, 1000), [
        ("金色の鍵を見つけたあなた。次に調べるのは？",
         (("鍵に合う箱", 3), ("窓の外", 1), ("部屋の床", 2), ("何もしない", -1))),
        ("部屋に残されたものを見て、まず思うのは？",
         (("誰かがあわてて出ていった", 3), ("いつもどおりの部屋だ", 1), ("何かが足りない", 2), ("早く帰りたい", -1))),
        ("この事件、いちばん大事な手がかりは？",
         (("金色の鍵", 3), ("窓", 2), ("落ちているもの", 1), ("わからない", 0))),
    ], "あなたは細かいところを見逃さない名探偵タイプ。金色の鍵が、消えた宝石のありかを教えてくれた！"),
    ("港の見張り", "green", harbour, ("boat", "green"),
     [("boat", c) for c in ("red", "blue", "yellow", "brown")] + [("fish", c) for c in ("orange", "yellow", "red")],
     (0, 430, 750, 1000), [
        ("緑の船を見つけた。あなたはどうする？",
         (("船長に話を聞く", 3), ("船を調べる", 2), ("海を眺める", 0), ("立ち去る", -1))),
        ("海の中に何かが見えた。どうする？",
         (("もぐって確かめる", 3), ("網ですくう", 2), ("人を呼ぶ", 1), ("見なかったことにする", -1))),
        ("たくさんの船の中で、気になるのは？",
         (("いちばん静かな船", 3), ("いちばん大きな船", 2), ("いちばん近い船", 1), ("どれでもない", 0))),
    ], "あなたは行動力のある探偵タイプ。緑の船に積まれた木箱から、事件の黒幕がわかった！"),
    ("夜の美術館", "purple", gallery, ("star", "blue"),
     [(k, c) for k in ("circle", "square", "triangle", "star") for c in ("red", "white", "orange", "yellow")],
     (0, TOP, 750, 890), [
        ("夜の美術館。最初に向かうのは？",
         (("青い星の絵", 3), ("非常ベル", 1), ("警備員室", 2), ("出口", -1))),
        ("足あとを見つけた。あなたは？",
         (("向きを確かめる", 3), ("写真をとる", 2), ("大きさを測る", 1), ("踏んでしまう", -1))),
        ("盗まれた名画はどこにあると思う？",
         (("額縁の中", 3), ("倉庫の奥", 2), ("犯人の家", 1), ("もう見つからない", 0))),
    ], "あなたはひらめきの探偵タイプ。青い星の絵の裏に、盗まれた名画が隠されていた！"),
]


# The letter strokes of each mark on a 200 x 200 badge: lines (x0, y0, x1, y1) and arcs (cx, cy, r, start, end).
CHOICE_MARKS = {
    "A": ([(100, 45, 55, 155), (100, 45, 145, 155), (72, 115, 128, 115)], []),
    "B": ([(68, 45, 68, 155), (68, 45, 100, 45), (68, 98, 104, 98), (68, 155, 106, 155)],
          [(100, 71, 26, -90, 90), (106, 126, 29, -90, 90)]),
    "C": ([], [(100, 100, 55, 40, 320)]),
    "D": ([(62, 45, 62, 155), (62, 45, 90, 45), (62, 155, 90, 155)], [(90, 100, 55, -90, 90)]),
}
CHOICE_COLOURS = {"A": (220, 70, 70), "B": (60, 110, 210), "C": (50, 160, 90), "D": (225, 160, 40)}


def choice_marks():
    for letter, (lines, arcs) in CHOICE_MARKS.items():
        canvas = Canvas(200, 200, (250, 246, 236))
        canvas.circle(100, 100, 92, CHOICE_COLOURS[letter])
        for x0, y0, x1, y1 in lines:
            canvas.line(x0, y0, x1, y1, 16, (255, 255, 255))
        for cx, cy, r, start, end in arcs:
            canvas.arc(cx, cy, r, start, end, 16, (255, 255, 255), steps=24)
        canvas.save(picture_path("", f"choice_{letter}.png"))


def save(canvas, folder, name):
    canvas.save(picture_path(folder, name))
    return name


def main():
    rng = random.Random(20270131)
    data, analytics = [], 0
    for s, (title, colour, background, target, fillers, area, questions, result) in enumerate(STAGES):
        name = f"diagnosis_case_{s + 1}"
        canvas = background()
        items = scatter(rng, [target], [f for f in fillers if f != target], 12, area=area, name=label)
        draw_items(canvas, items)
        item = items[0]
        hint, hint2 = hint_pictures(canvas, item, rng)
        picture = save(canvas, "stage", name + ".png")
        result_image = save(medal(colour, s + 1), "result", name + ".png")
        analytics += 1
        sections = [section(AnalyticsID=analytics, CpeID=100 + analytics, SectionID=1, Illust=picture,
                            Question=label_of(item) + "はどこ？" + TAP, Hint=save(hint, "hint", name + "_1.png"),
                            Hint2=save(hint2, "hint", name + "_2.png"), Answer=found(item, label_of(item)),
                            AnswerImage=save(answer_picture(canvas, item), "answer", name + ".png"), Correct="",
                            **rect_fields(item))]
        for c, (question, answers) in enumerate(questions):
            analytics += 1
            fields = dict(AnalyticsID=analytics, CpeID=100 + analytics, SectionID=c + 2, Illust=picture,
                          Question=question, Hint="直感で選んでみよう。", ShindanChoiceAnswer=shindan_answers(*answers))
            if c == len(questions) - 1:
                fields.update(ResultText=result, ResultImage=result_image)
            sections.append(section(**fields))
        data.append({"StageId": s + 1, "StageName": title, "Illust": picture, "Section": sections})
    write_document("diagnosis-case", {"Data": data, **status("https://example.com/diagnosis-case")})
    choice_marks()


if __name__ == "__main__":
    main()
