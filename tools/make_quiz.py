#!/usr/bin/env python3
"""Draws the pictures of the two quiz scenes and writes assets/content/quiz.json and assets/content/exam-quiz.json.

quiz: one main list (Data) of three stages of three to five questions, each stage about its own picture (Illust,
750 x 600: a park, a kitchen, a beach), so every question is answered by looking at it. Each question has two to
four choices (QuizChoice), its right one (CorrectId), an explanation (Answer) and an answer picture (the picture
with the thing ringed), a text hint and the same hint opened. One section is the campaign section (its CpeID is the
status record's TenjinStageId). The score bands (QuizResult) are listed out of threshold order, as the document
may hold them: the last band in document order that the score reaches is shown.

exam-quiz: the exam list (Data_Exam) of four stages of two or three four-choice questions about their own picture,
and the main list (Data) of four case-file cards ("事件ファイル" + id, the card's name and picture, named ".png" and
".jpg"): as many exam stages as cards (the run ends when the card list's count of stages is reached) and fewer
questions in each exam stage than cards (a card is shown at the question's position). Each card holds one section, its clue's place in its picture (a card is only shown).
Run from anywhere: python3 tools/make_quiz.py
"""
from riddlekit.canvas import Canvas
from riddlekit.documents import ad_shares, picture_path, quiz_choices, section, write_document
from riddlekit.ornaments import sea, window
from riddlekit.scenes import Item
from riddlekit.drawings import COLOURS
from riddlekit.things import draw_items

RING = (220, 40, 40)


def park():
    c = Canvas(750, 600, (186, 224, 250))
    c.rect(0, 380, 750, 600, (120, 190, 90))
    return c, {"sun": [Item("sun", "red", 630, 110, 70)], "tree": [Item("tree", "leaf", 140, 300, 120)],
               "balloon": [Item("balloon", "red", 330, 170, 55), Item("balloon", "blue", 440, 140, 55)],
               "cat": [Item("cat", "orange", 520, 470, 70)], "flower": [Item("flower", "pink", 300, 500, 45)]}


def kitchen():
    c = Canvas(750, 600, (236, 222, 198))
    window(c, 50, 40, 260, 250)
    c.rect(40, 410, 710, 436, COLOURS["brown"])
    for x in (70, 660):
        c.rect(x, 436, x + 20, 600, COLOURS["brown"])
    return c, {"apple": [Item("apple", "red", 170, 345, 58)], "banana": [Item("banana", "yellow", 330, 360, 60)],
               "cup": [Item("cup", "blue", 600, 350, 56)], "clock": [Item("clock", "black", 600, 140, 80)],
               "grapes": [Item("grapes", "purple", 460, 350, 58)]}


def beach():
    c = Canvas(750, 600, (180, 220, 245))
    sea(c, 300)
    return c, {"sun": [Item("sun", "yellow", 110, 100, 65)],
               "cloud": [Item("cloud", "white", 330, 110, 70), Item("cloud", "white", 540, 90, 60)],
               "boat": [Item("boat", "red", 610, 300, 85)],
               "fish": [Item("fish", "orange", 200, 450, 55), Item("fish", "blue", 400, 520, 55),
                        Item("fish", "yellow", 600, 460, 55)]}


def room():
    c = Canvas(750, 600, (230, 214, 186))
    c.rect(0, 430, 750, 600, (205, 180, 140))
    window(c, 60, 60, 280, 280)
    return c, {"umbrella": [Item("umbrella", "green", 420, 320, 80)], "hat": [Item("hat", "black", 600, 240, 60)],
               "book": [Item("book", "red", 200, 500, 50), Item("book", "blue", 320, 510, 50)],
               "key": [Item("key", "gold", 560, 500, 40)]}


def garden():
    c = Canvas(750, 600, (200, 230, 250))
    c.rect(0, 360, 750, 600, (110, 180, 80))
    return c, {"house": [Item("house", "cream", 200, 280, 130)], "car": [Item("car", "yellow", 540, 460, 80)],
               "flower": [Item("flower", "red", 380, 520, 40), Item("flower", "purple", 460, 540, 40),
                          Item("flower", "white", 300, 540, 40)],
               "mountain": [Item("mountain", "green", 600, 250, 120)]}


def night():
    c = Canvas(750, 600, (40, 44, 84))
    c.rect(0, 470, 750, 600, (70, 60, 60))
    return c, {"moon": [Item("moon", "yellow", 150, 130, 65)],
               "star": [Item("star", "white", 330, 90, 28), Item("star", "white", 460, 160, 28),
                        Item("star", "white", 600, 80, 28), Item("star", "white", 250, 230, 28)],
               "candle": [Item("candle", "red", 520, 420, 60)], "cat": [Item("cat", "white", 250, 500, 65)]}


def harbour():
    c = Canvas(750, 600, (190, 220, 240))
    sea(c, 330)
    return c, {"boat": [Item("boat", "blue", 200, 340, 80), Item("boat", "yellow", 520, 360, 80)],
               "cloud": [Item("cloud", "grey", 420, 110, 75)], "fish": [Item("fish", "red", 380, 520, 55)]}


def table():
    c = Canvas(750, 600, (245, 230, 215))
    c.rect(40, 400, 710, 426, COLOURS["brown"])
    return c, {"cherries": [Item("cherries", "red", 180, 340, 55)], "egg": [Item("egg", "white", 330, 350, 48)],
               "peach": [Item("peach", "pink", 470, 340, 55)], "glasses": [Item("glasses", "blue", 610, 360, 60)],
               "bell": [Item("bell", "gold", 380, 150, 55)]}


# quiz: stage name, picture, then per question: the question, the choices, the right one (from 1), the things
# ringed in the answer picture, the explanation, the hint
QUIZ = [
    ("公園のクイズ", "quiz_1", park, [
        ("ねこは何色？", ["オレンジ", "黒", "白"], 1, ["cat"], "ねこはオレンジ色でした。木の右下にいますね。",
         "草の上をよく見てみよう。"),
        ("風船はいくつある？", ["1つ", "2つ", "3つ", "4つ"], 2, ["balloon"], "風船は赤と青の2つでした。",
         "空に浮かんでいるものを数えよう。"),
        ("空で光っているものは？", ["太陽", "月"], 1, ["sun"], "右上で光っているのは太陽でした。",
         "右上を見てみよう。"),
    ]),
    ("台所のクイズ", "quiz_2", kitchen, [
        ("カップは何色？", ["赤", "青", "黄色", "緑"], 2, ["cup"], "テーブルの右にあるカップは青でした。",
         "テーブルの右はしを見よう。"),
        ("テーブルの上にない果物は？", ["りんご", "バナナ", "もも"], 3, ["apple", "banana"],
         "テーブルにあるのはりんご、バナナ、ぶどう。ももはありませんでした。", "果物を左から順に見てみよう。"),
        ("壁にかかっているものは？", ["時計", "かさ", "帽子"], 1, ["clock"], "壁にかかっていたのは時計でした。",
         "テーブルより上を見よう。"),
        ("ぶどうは何色？", ["むらさき", "緑"], 1, ["grapes"], "ぶどうはむらさき色でした。",
         "バナナのとなりを見よう。"),
    ]),
    ("海のクイズ", "quiz_3", beach, [
        ("魚は何びきいる？", ["2ひき", "3びき", "4ひき"], 2, ["fish"], "海の中の魚は3びきでした。",
         "海の中をよく数えよう。"),
        ("船は何色？", ["青", "赤", "緑", "黄色"], 2, ["boat"], "右の船は赤でした。", "海の上を見よう。"),
        ("雲はいくつある？", ["1つ", "2つ"], 2, ["cloud"], "空の雲は2つでした。", "空の白いものを数えよう。"),
        ("いちばん右の魚は何色？", ["オレンジ", "青", "黄色"], 3, ["fish"], "いちばん右の魚は黄色でした。",
         "右はしの魚を見よう。"),
        ("太陽はどこにある？", ["左上", "右上", "まん中"], 1, ["sun"], "太陽は左上にありました。",
         "空のすみを見てみよう。"),
    ]),
]

# the quiz's score bands, out of threshold order
BANDS = [(1, 0, "もう少し！絵をよく見てもう一度挑戦してみよう。"), (3, 40, "すばらしい！すべて見抜いたね。"),
         (2, 20, "よくできました！観察力はなかなかのもの。")]

# exam-quiz: the exam stages (name, picture, questions) and the cards
EXAM = [
    ("部屋の調査", "exam_1", room, [
        ("かさは何色？", ["赤", "緑", "青", "黄色"], 2, ["umbrella"], "部屋の中のかさは緑でした。", "まん中を見よう。"),
        ("本は何冊ある？", ["1冊", "2冊", "3冊", "4冊"], 2, ["book"], "床の本は赤と青の2冊でした。", "床を見よう。"),
        ("金色のものは？", ["かぎ", "すず", "かさ", "本"], 1, ["key"], "右下の金色のものはかぎでした。",
         "右下を見よう。"),
    ]),
    ("庭の調査", "exam_2", garden, [
        ("車は何色？", ["赤", "青", "黄色", "白"], 3, ["car"], "家の右の車は黄色でした。", "右下を見よう。"),
        ("花はいくつ咲いている？", ["1つ", "2つ", "3つ", "4つ"], 3, ["flower"], "花は赤、むらさき、白の3つでした。",
         "下のほうを数えよう。"),
    ]),
    ("夜の調査", "exam_3", night, [
        ("星はいくつ？", ["2つ", "3つ", "4つ", "5つ"], 3, ["star"], "夜空の星は4つでした。", "空を数えよう。"),
        ("ろうそくは何色？", ["白", "赤", "ピンク", "青"], 2, ["candle"], "右のろうそくは赤でした。",
         "右のほうを見よう。"),
        ("ねこは何色？", ["黒", "オレンジ", "白", "灰色"], 3, ["cat"], "床のねこは白でした。", "床を見よう。"),
    ]),
    ("港の調査", "exam_4", harbour, [
        ("船はいくつ？", ["1つ", "2つ", "3つ", "4つ"], 2, ["boat"], "海の上の船は2つでした。", "海の上を数えよう。"),
        ("魚は何色？", ["青", "黄色", "赤", "緑"], 3, ["fish"], "海の中の魚は赤でした。", "海の中を見よう。"),
    ]),
]

CARDS = [("消えた鍵の事件", "exam_card_1.png"), ("庭の足あと事件", "exam_card_2.jpg"),
         ("真夜中の灯り事件", "exam_card_3.png"), ("港の暗号事件", "exam_card_4.jpg")]
CARD_SCENES = [room, garden, night, table]


def ringed(canvas, items):
    out = canvas.copy()
    for item in items:
        out.ring(item.x, item.y, item.r + 14, 7, RING)
    return out


def stages(plan, cpe_at, analytics_from):
    data, analytics = [], analytics_from
    for s, (title, picture, scene, questions) in enumerate(plan):
        canvas, things = scene()
        draw_items(canvas, [i for items in things.values() for i in items])
        canvas.save(picture_path("stage", picture + ".png"))
        sections = []
        for q, (question, choices, right, ringed_kinds, answer, hint) in enumerate(questions):
            analytics += 1
            name = f"{picture}_{q + 1}.png"
            ringed(canvas, [i for k in ringed_kinds for i in things[k]]).save(picture_path("answer", name))
            sections.append(section(
                AnalyticsID=analytics, CpeID=cpe_at if (s, q) == (1, 0) else 300 + analytics, SectionID=q + 1,
                Question=question, Hint=hint, Hint2=hint + "（もう一度見ても同じヒントです）", Answer=answer,
                AnswerImage=name, QuizChoice=quiz_choices(choices), CorrectId=right))
        data.append({"StageId": s + 1, "StageName": title, "Illust": picture + ".png", "Section": sections})
    return data


def status(tenjin, link):
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintReview": 1, "ShareLink": link + "/review"}
    main = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "QuestionNum": 3, "TrapOn": 1,
            "TrapCount": 3, "InterstitialCount": 3, "QaTrapCount": 2, "StageCount": 0, "TenjinStageId": tenjin,
            "ShareLink": link + "/store", "NetworkOffText": "", **ad_shares()}
    return {"Status": plain, "StatusAndroid": main}


def cards():
    out = []
    for k, ((title, picture), scene) in enumerate(zip(CARDS, CARD_SCENES)):
        canvas, things = scene()
        draw_items(canvas, [i for items in things.values() for i in items])
        canvas.rect(0, 0, 750, 60, (40, 40, 60))
        canvas.save(picture_path("stage", picture.rsplit(".", 1)[0] + ".png"))
        clue = next(iter(things.values()))[0]
        x, y, w, h = clue.rect()
        out.append({"StageId": k + 1, "StageName": title, "Illust": picture, "Section": [section(
            SectionID=1, Question=title + "の手がかりはどこ？", AnswerX=x, AnswerY=y, AnswerW=w, AnswerH=h)]})
    return out


def main():
    quiz = stages(QUIZ, cpe_at=402, analytics_from=0)
    bands = [{"ID": i, "Threshold": t, "Text": text} for i, t, text in BANDS]
    write_document("quiz", {"Data": quiz, "QuizResult": bands, **status(402, "https://example.com/quiz")})
    exam = stages(EXAM, cpe_at=502, analytics_from=100)
    assert len(exam) == len(CARDS) and all(len(s["Section"]) < len(CARDS) for s in exam)
    write_document("exam-quiz", {"Data": cards(), "Data_Exam": exam, **status(502, "https://example.com/exam-quiz")})


if __name__ == "__main__":
    main()
