#!/usr/bin/env python3
"""Draws the letter-input scene's pictures and writes assets/content/letters.json, and draws the letter tiles and
progress dots that every letter panel uses.

One main list (Data) of three stages of three or four sections. All sections of a stage share the stage's picture
(Illust, 750 x 600, shown on the letter panel), a scene holding several things; each section's question names one
of them and the player spells its name in kana from the tiles W1..W14 (its letters and a few decoys: a letter twice,
a katakana twin; the first stage gives ten letters, the second twelve, the third fourteen, so tiles without a letter
are left over). Each section has its answer text and picture (the thing ringed), two text hints and the thing's
answer rectangle in the stage picture.
Also written: illust/moji/select_word.png and answer_word.png (a free and a used tile) and image/progress_off.png
and progress_on.png (the progress dots).
Run from anywhere: python3 tools/make_letters.py
"""
import os
import random

from riddlekit.canvas import ASSETS, Canvas
from riddlekit.documents import ad_shares, letters, picture_path, rect_fields, section, write_document
from riddlekit.ornaments import KEY, dot, sea, tile, window
from riddlekit.scenes import Item, answer_picture
from riddlekit.drawings import COLOURS
from riddlekit.things import draw_items, kana

SPELL = "\nひらがなで答えよう。"


def kitchen():
    c = Canvas(750, 600, (236, 222, 198))
    window(c, 50, 40, 260, 250)
    c.rect(40, 410, 710, 436, COLOURS["brown"])
    for x in (70, 660):
        c.rect(x, 436, x + 20, 600, COLOURS["brown"])
    return c, {"apple": Item("apple", "red", 190, 345, 58), "banana": Item("banana", "yellow", 375, 360, 64),
               "cup": Item("cup", "blue", 560, 350, 56), "clock": Item("clock", "black", 600, 140, 80)}


def beach():
    c = Canvas(750, 600, (180, 220, 245))
    sea(c, 300)
    return c, {"sun": Item("sun", "red", 120, 120, 80), "cloud": Item("cloud", "white", 400, 130, 80),
               "boat": Item("boat", "red", 600, 300, 90), "fish": Item("fish", "orange", 260, 470, 70)}


def night_room():
    c = Canvas(750, 600, (50, 54, 90))
    c.rect(0, 470, 750, 600, (96, 74, 60))
    window(c, 50, 40, 340, 300, sky=(18, 22, 48), frame=(150, 140, 120))
    c.rect(420, 400, 730, 420, COLOURS["brown"])
    c.rect(440, 420, 456, 470, COLOURS["brown"])
    c.rect(694, 420, 710, 470, COLOURS["brown"])
    c.line(640, 0, 640, 150, 5, COLOURS["cream"])
    return c, {"moon": Item("moon", "yellow", 140, 130, 60), "star1": Item("star", "white", 270, 90, 26),
               "star2": Item("star", "white", 240, 230, 22), "cat": Item("cat", "black", 210, 500, 75),
               "candle": Item("candle", "white", 520, 335, 62), "bell": Item("bell", "gold", 640, 190, 48)}


# stage title, scene, then per section: the thing, the question, the decoys, the first and second hint, the answer
STAGES = [
    ("台所のなぞ", kitchen, [
        ("apple", "テーブルの上の赤い果物は何？", "りごリかくまも", "赤くて丸い果物だよ。", "「り」から始まる三文字。",
         "テーブルの上の赤い果物は、りんごでした。"),
        ("clock", "壁に掛かっている丸いものは何？", "とトかいさくま", "針が時間を教えてくれるよ。", "「と」から始まる三文字。",
         "壁に掛かっていたのは、時計でした。針は四時を指しています。"),
        ("banana", "黄色くて細長い果物は何？\nカタカナで答えよう。", "ナバパンマカサ", "黄色い皮をむいて食べるよ。",
         "カタカナ三文字。「バ」から始まるよ。", "黄色くて細長い果物は、バナナでした。"),
    ]),
    ("海辺のなぞ", beach, [
        ("sun", "空で光っているものは何？", "たよいうほしつき", "昼の空で光っているよ。", "「た」から始まる四文字。",
         "空で光っていたのは、太陽でした。"),
        ("cloud", "空にうかぶ白いものは何？", "くもぐむあめかぜそら", "白くてふわふわしているよ。", "「く」から始まる二文字。",
         "空にうかぶ白いものは、雲でした。"),
        ("boat", "白い帆をはって海を進むものは何？", "ふねぶうみかわえきは", "帆に風を受けて進むよ。", "「ふ」から始まる二文字。",
         "白い帆の乗り物は、船でした。"),
        ("fish", "海の中を泳いでいるものは何？", "さかなざがたこいか", "ひれを動かして泳ぐよ。", "「さ」から始まる三文字。",
         "海の中を泳いでいたのは、魚でした。"),
    ]),
    ("夜の部屋のなぞ", night_room, [
        ("moon", "窓の外に見える黄色いものは何？", "つきづぎほしよるひあさら", "夜空で光っているよ。",
         "「つ」から始まる二文字。", "窓の外の黄色いものは、三日月でした。"),
        ("cat", "床にいる黒い動物は何？", "ねこねずみいぬとりうまし", "「にゃあ」と鳴く動物だよ。", "「ね」から始まる二文字。",
         "床にいたのは、黒いねこでした。"),
        ("candle", "テーブルの上で火がともっているものは何？", "ろそあかりひのてらん", "火をつけると明るくなるよ。",
         "「ろ」から始まる四文字。", "テーブルの上で火がともっていたのは、ろうそくでした。"),
        ("bell", "ひもでつるされた金色のものは何？", "すずしかねりんなるおとね", "ふると「ちりん」と鳴るよ。",
         "「す」から始まる二文字。", "ひもでつるされていたのは、すずでした。"),
    ]),
]


def status():
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintReview": 1,
             "ShareLink": "https://example.com/letters/review"}
    main = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "QuestionNum": 3, "TrapOn": 1,
            "TrapCount": 3, "InterstitialCount": 3, "QaTrapCount": 2, "StageCount": 0, "TenjinStageId": 102,
            "ShareLink": "https://example.com/letters/store", "NetworkOffText": "", **ad_shares()}
    return {"Status": plain, "StatusAndroid": main}


def panel_pictures():
    tile((252, 246, 232), (214, 140, 60)).save(picture_path("moji", "select_word.png"), transparent=KEY)
    tile((214, 214, 214), (150, 150, 150)).save(picture_path("moji", "answer_word.png"), transparent=KEY)
    dot((200, 200, 205)).save(os.path.join(ASSETS, "image", "progress_off.png"), transparent=KEY)
    dot((240, 140, 40)).save(os.path.join(ASSETS, "image", "progress_on.png"), transparent=KEY)


def main():
    rng = random.Random(20270117)
    data, analytics = [], 0
    for s, (title, scene, plan) in enumerate(STAGES):
        canvas, things = scene()
        draw_items(canvas, things.values())
        illust = f"letters_{s + 1}.png"
        canvas.save(picture_path("stage", illust))
        sections = []
        for c, (key, question, decoys, hint1, hint2, answer) in enumerate(plan):
            analytics += 1
            item, word = things[key], kana(things[key].kind)
            name = f"letters_{s + 1}_{c + 1}.png"
            answer_picture(canvas, item).save(picture_path("answer", name))
            sections.append(section(
                AnalyticsID=analytics, CpeID=100 + analytics, SectionID=c + 1,
                Question=question if "\n" in question else question + SPELL, Hint=hint1, Hint1=hint1, Hint2=hint2,
                Answer=f"答えは「{word}」。{answer}", AnswerImage=name, **rect_fields(item), Correct=word,
                **letters(word, decoys, rng, count=10 + 2 * s)))
        data.append({"StageId": s + 1, "StageName": title, "Illust": illust, "Section": sections})
    panel_pictures()
    write_document("letters", {"Data": data, **status()})


if __name__ == "__main__":
    main()
