#!/usr/bin/env python3
"""Draws the pictures of the letter hub and writes assets/content/hub-letters.json: three stages of three sections.

A word section shows a question picture of three things side by side (QuestionImage, in illust/stage/ where the
hub's letter panel takes it, and in illust/question/ where the question dialog takes it; the same picture is the
section's Illust); its question singles one out by place,
colour or look, and the player spells that thing's name in kana from fourteen tiles. One section of the second
stage has an empty Correct and is answered by a tap on its picture, as the hub does for a section without a word.
Run from anywhere: python3 tools/make_hub_letters.py
"""
import os
import random

from make_hub_variants import hub_status, tap_riddles
from riddlekit.canvas import Canvas
from riddlekit.documents import letters, picture_path, rect_fields, section, write_document
from riddlekit.ornaments import wall_and_floor
from riddlekit.scenes import Item, answer_picture
from riddlekit.things import draw_items, kana

SPELL = "\nひらがなで答えよう。"
SPELL_KATAKANA = "\nカタカナで答えよう。"
ROW = (150, 375, 600)

# stage title, background, then per section: the three things (left to right), which one is asked for, the question,
# the decoy letters, the first and second hint; None marks the tap section
STAGES = [
    ("果物かごのなぞ", (232, 216, 190), [
        ([("apple", "red"), ("banana", "yellow"), ("grapes", "purple")], 1, "まん中にある果物の名前は？",
         "ナパバンマカサタノチミ", "黄色くて細長い果物。", "「バ」から始まるよ。"),
        ([("peach", "pink"), ("cherries", "red"), ("watermelon", "red")], 1, "赤い実が二つ並んだ果物の名前は？",
         "さくもらぼんうかめ", "枝に実が二つ。", "「さ」から始まる五文字。"),
        ([("egg", "white"), ("cup", "blue"), ("apple", "green")], 0, "白くて丸いものの名前は？",
         "まごたたえおいしやなか", "にわとりが産むもの。", "「た」から始まる三文字。"),
    ]),
    ("おもちゃ箱のなぞ", (206, 222, 242), [
        ([("balloon", "red"), ("car", "blue"), ("hat", "yellow")], 0, "ひもがついている赤いものの名前は？",
         "ふうせんくもあれほだ", "空にうかぶよ。", "「ふ」から始まる四文字。"),
        None,
        ([("umbrella", "green"), ("bell", "gold"), ("pencil", "red")], 1, "金色で、ふると音が鳴るものの名前は？",
         "すすずずつくがるにみしじ", "神社にもあるよ。", "「す」から始まる二文字。"),
    ]),
    ("夜の散歩のなぞ", (40, 46, 80), [
        ([("moon", "yellow"), ("star", "white"), ("cloud", "grey")], 0, "いちばん左にあるものの名前は？",
         "つきほしくもいちりよるそ", "夜空で光るよ。", "「つ」から始まる二文字。"),
        ([("letter", "cream"), ("cat", "black"), ("candle", "white")], 1, "ひげがある動物の名前は？",
         "ねこいぬとりねずみうしか", "「にゃあ」と鳴くよ。", "「ね」から始まる二文字。"),
        ([("house", "cream"), ("tree", "leaf"), ("mountain", "blue")], 2, "いちばん右にあるものの名前は？",
         "やまかわうみもりいえたに", "てっぺんに雪があるよ。", "「や」から始まる二文字。"),
    ]),
]


def toy_room():
    return wall_and_floor((206, 222, 242), (214, 190, 150), 420)


def row_picture(things, background):
    canvas = Canvas(750, 600, background)
    items = [Item(kind, colour, x, 300, 110) for (kind, colour), x in zip(things, ROW)]
    draw_items(canvas, items)
    return canvas, items


def main():
    os.makedirs(os.path.dirname(picture_path("question", "x.png")), exist_ok=True)
    rng = random.Random(20270113)
    data, analytics = [], 0
    for s, (title, background, plan) in enumerate(STAGES):
        sections = []
        for c, row in enumerate(plan):
            analytics += 1
            ids = dict(AnalyticsID=analytics, CpeID=100 + analytics, SectionID=c + 1, Time=60)
            if row is None:
                fields = tap_riddles(f"hubl_{s + 1}_{c + 1}", toy_room, ("balloon", "car", "hat", "bell", "star"), 1,
                                     rng)[0]
                sections.append(section(**ids, **fields, Correct=""))
                continue
            things, asked, question, decoys, hint, hint2 = row
            canvas, items = row_picture(things, background)
            name = f"hubl_{s + 1}_{c + 1}.png"
            canvas.save(picture_path("stage", name))
            # The question dialog shows the same picture above the question.
            canvas.save(picture_path("question", name))
            answer_picture(canvas, items[asked]).save(picture_path("answer", name))
            word = kana(items[asked].kind)
            how = SPELL_KATAKANA if "\u30a0" <= word[0] <= "\u30ff" else SPELL
            sections.append(section(**ids, Illust=name, QuestionImage=name, Question=question + how, Hint=hint,
                                    Hint2=hint2,
                                    Answer=f"答えは「{word}」！", AnswerImage=name, **rect_fields(items[asked]),
                                    Correct=word, **letters(word, decoys, rng, count=14)))
        data.append({"StageId": s + 1, "StageName": title, "Section": sections})
    write_document("hub-letters", {"Data": data, **hub_status("https://example.com/hub-letters")})


if __name__ == "__main__":
    main()
