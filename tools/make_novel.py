#!/usr/bin/env python3
"""Draws the illustrated novel scene's pictures and writes assets/content/novel.json.

One main list (Data) of six stages in three series (Group 1 to 3, the numbers the series buttons set), two stages a
series, each of three or four sections. A section is a riddle (Trigger 0: tap the thing the question names in the
picture, 750 x 800; its answer picture is the picture with the thing ringed) or a quiz (Trigger 1: four choices, or
three in one section, which the story typed before it or the picture answers). The first section of each stage
types a top script; every section types its end script after it is answered.
- Stage 1 has a stage-wide picture (Illust); its third section is spelt with letter tiles (Correct, W1 to W10: the
  word's letters and decoys) under a question picture (illust/question/) that shows the thing.
- Stage 2 has no stage picture: each section has its own, so the fading picture switch fades from one to the next.
- Quiz sections without an AnswerImage name their right choice on the next screen; one quiz has an answer picture.
- Stage 3's third section is the campaign section (its CpeID is the status record's TenjinStageId).
Also written: illust/frontispiece/novel_front_1..3.png (one per series).
Run from anywhere: python3 tools/make_novel.py
"""
import random

from riddlekit.canvas import Canvas
from riddlekit.documents import ad_shares, letters, picture_path, rect_fields, section, write_document
from riddlekit.drawings import COLOURS
from riddlekit.ornaments import frontispiece, sea, window
from riddlekit.scenes import Item, answer_picture
from riddlekit.things import draw_items, kana

W, H = 750, 800
CAMPAIGN = 310


def hall():
    c = Canvas(W, H, (214, 196, 170))
    c.rect(0, 560, W, H, (120, 84, 60))
    window(c, 60, 60, 300, 330)
    c.rect(380, 470, 720, 496, COLOURS["brown"])
    for x in (400, 690):
        c.rect(x, 496, x + 18, 640, COLOURS["brown"])
    return c, {"key": Item("key", "gold", 470, 430, 40), "clock": Item("clock", "black", 560, 170, 80),
               "candle": Item("candle", "white", 640, 405, 60), "book": Item("book", "red", 190, 640, 60)}


def garden():
    c = Canvas(W, H, (170, 215, 245))
    c.rect(0, 460, W, H, (120, 190, 100))
    return c, {"tree": Item("tree", "leaf", 160, 380, 120), "flower": Item("flower", "pink", 420, 620, 60),
               "hat": Item("hat", "yellow", 610, 560, 70), "sun": Item("sun", "red", 600, 130, 80)}


def kitchen():
    c = Canvas(W, H, (236, 222, 198))
    window(c, 50, 40, 280, 270)
    c.rect(40, 500, 710, 526, COLOURS["brown"])
    return c, {"apple": Item("apple", "red", 200, 440, 55), "cup": Item("cup", "blue", 380, 445, 52),
               "bell": Item("bell", "gold", 560, 150, 55), "egg": Item("egg", "white", 560, 450, 45)}


def cellar():
    c = Canvas(W, H, (74, 66, 78))
    c.rect(0, 600, W, H, (60, 50, 44))
    return c, {"letter": Item("letter", "cream", 200, 300, 70), "bag": Item("bag", "brown", 520, 640, 80),
               "glasses": Item("glasses", "ink", 560, 300, 60), "candle": Item("candle", "red", 220, 640, 60)}


def harbour():
    c = Canvas(W, H, (180, 220, 245))
    sea(c, 420)
    return c, {"boat": Item("boat", "red", 560, 470, 90), "cloud": Item("cloud", "white", 220, 140, 80),
               "fish": Item("fish", "orange", 260, 650, 60), "balloon": Item("balloon", "blue", 600, 180, 60)}


def lighthouse():
    c = Canvas(W, H, (40, 50, 90))
    c.rect(0, 620, W, H, (70, 80, 110))
    c.rect(300, 180, 450, 620, COLOURS["white"])
    return c, {"moon": Item("moon", "yellow", 140, 130, 60), "star": Item("star", "yellow", 620, 120, 40),
               "cat": Item("cat", "black", 600, 660, 70), "umbrella": Item("umbrella", "red", 150, 600, 70)}


def station():
    c = Canvas(W, H, (226, 232, 240))
    c.rect(0, 560, W, 600, COLOURS["grey"])
    c.rect(0, 600, W, H, (200, 204, 210))
    return c, {"car": Item("car", "blue", 200, 640, 90), "clock": Item("clock", "red", 375, 160, 80),
               "bag": Item("bag", "green", 590, 470, 70), "pencil": Item("pencil", "yellow", 590, 700, 50)}


def snow():
    c = Canvas(W, H, (210, 225, 240))
    c.rect(0, 520, W, H, (250, 250, 255))
    return c, {"house": Item("house", "sky", 200, 420, 110), "mountain": Item("mountain", "blue", 560, 330, 120),
               "hat": Item("hat", "red", 540, 640, 60), "cherries": Item("cherries", "red", 160, 660, 50)}


def riddle(thing, question, answer, end, top=None, correct=None, decoys=None):
    return {"kind": "riddle", "thing": thing, "question": question, "answer": answer, "end": end, "top": top,
            "correct": correct, "decoys": decoys}


def quiz(question, choices, right, answer, end, top=None, picture=None):
    return {"kind": "quiz", "question": question, "choices": choices, "right": right, "answer": answer, "end": end,
            "top": top, "picture": picture}


# series, stage name, the stage-wide scene (None: a scene per section), the sections (a section's own scene first)
STAGES = [
    (1, "森の屋敷の鍵", hall, [
        riddle("key", "執事は「鍵は台の上に置いた」と言った。\n鍵をタップしよう。", "台の上に金色の鍵がありました。",
               "鍵を手にすると、時計が五時を打った。",
               top="森の奥の古い屋敷。\n執事のセバスが出迎えた。\n「お嬢さまの宝箱の鍵が、見つからないのです」"),
        quiz("セバスが最初に探していたものは何？", ["宝箱", "鍵", "時計", "ろうそく"], 2,
             "セバスが探していたのは、宝箱の鍵でした。", "「さすがです」とセバスはほほえんだ。"),
        riddle("clock", "壁の丸いものの名前を、ひらがなで答えよう。", "壁に掛かっていたのは時計でした。",
               "時計の裏に、小さな地図がはさまっていた。", correct="とけい", decoys="とりかいくもす"),
    ]),
    (1, "庭の秘密", None, [
        riddle("flower", "地図に描かれた花をさがそう。\nピンクの花をタップしよう。", "ピンクの花の下に、箱の角が見えた。",
               "花の下を掘ると、古い箱が出てきた。", top="地図のとおりに庭へ出た。\n「花の咲くところを探してください」", ) | {"scene": garden},
        riddle("cup", "箱の中には台所の絵。\n青いカップをタップしよう。", "台所の青いカップに、メモが入っていた。",
               "メモには「食べ物の中」と書いてあった。") | {"scene": kitchen},
        quiz("台所の絵に描かれていた赤い果物は？", ["りんご", "いちご", "もも", "さくらんぼ"], 1,
             "赤い果物は、りんごでした。", "りんごの中から、最後の鍵が出てきた。",
             picture=("kitchen", "apple")) | {"scene": kitchen},
        riddle("letter", "地下室の手紙をタップしよう。", "手紙にはお嬢さまの字で「ありがとう」と。",
               "こうして、森の屋敷のなぞは解けた。") | {"scene": cellar},
    ]),
    (2, "港の朝", harbour, [
        quiz("港で待っていた人は、何色の船に乗ってきた？", ["青", "白", "赤", "黄色"], 3,
             "赤い船に乗ってきました。", "船長はにっこり笑った。",
             top="夜明けの港。\n赤い船に乗った船長が、手紙を届けにやってきた。"),
        riddle("fish", "海の中のオレンジ色の魚をタップしよう。", "オレンジ色の魚が、銀の指輪をくわえていた。",
               "指輪には灯台の紋章があった。"),
        riddle("balloon", "空に浮かぶ青い風船をタップしよう。", "青い風船のひもに、小さな札が結ばれていた。",
               "札には「今夜、灯台へ」と書かれていた。"),
    ]),
    (2, "灯台の夜", lighthouse, [
        riddle("cat", "灯台の下の黒いねこをタップしよう。", "黒いねこの首輪に、鍵がついていた。",
               "ねこは灯台の扉の前で鳴いた。", top="夜の灯台。\n港で見た紋章と同じ印が、扉にあった。"),
        quiz("空に出ているのは、何？", ["月", "太陽", "にじ"], 1, "空には月が出ていました。",
             "月明かりが、階段を照らした。"),
        riddle("umbrella", "忘れ物の赤いかさをタップしよう。", "かさの柄に、船長の名前が彫られていた。",
               "船長の忘れ物だった。港のなぞは解けた。"),
    ]),
    (3, "雪の駅", station, [
        riddle("clock", "駅の赤い時計をタップしよう。", "赤い時計は七時を指していた。", "最終列車まで、あと少し。",
               top="雪の降る小さな駅。\n駅長が言った。「赤い時計が止まったら、列車は来ないんです」"),
        quiz("駅長が気にしていた時計は、何色？", ["青", "緑", "黒", "赤"], 4, "駅長が気にしていたのは赤い時計でした。",
             "時計は、ちゃんと動いていた。"),
        riddle("bag", "ベンチの横の緑のかばんをタップしよう。", "緑のかばんの中に、切符が入っていた。",
               "切符の行き先は、雪の村だった。"),
    ]),
    (3, "雪の村", snow, [
        riddle("hat", "雪の上の赤い帽子をタップしよう。", "赤い帽子は、駅長の娘のものだった。",
               "帽子の中に、温かいメモ。", top="雪の村に着いた。\n白い山のふもとに、水色の家が一軒。"),
        riddle("house", "水色の家の名前を、ひらがなで答えよう。", "水色の家は、駅長の家でした。",
               "家の中で、娘が待っていた。", correct="いえ", decoys="いうえおかきくけ"),
        quiz("村の奥に見える青いものは？", ["海", "山", "空", "川"], 2, "村の奥には青い山が見えました。",
             "こうして、雪の駅のなぞも解けた。"),
    ]),
]


def status():
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintReview": 1,
             "ShareLink": "https://example.com/novel/review"}
    main = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "QuestionNum": 3, "TrapOn": 1,
            "TrapCount": 3, "InterstitialCount": 3, "QaTrapCount": 2, "StageCount": 0, "TenjinStageId": CAMPAIGN,
            "RewardLock": 0, "RewardCount": 0,
            "ShareLink": "https://example.com/novel/store", "NetworkOffText": "", **ad_shares()}
    return {"Status": plain, "StatusAndroid": main}


def main():
    rng = random.Random(20271228)
    data, analytics = [], 0
    for s, (group, title, stage_scene, plan) in enumerate(STAGES):
        stage_canvas = stage_items = None
        if stage_scene is not None:
            stage_canvas, stage_items = stage_scene()
            draw_items(stage_canvas, stage_items.values())
        illust = f"novel_{s + 1}.png" if stage_scene else None
        if illust:
            stage_canvas.save(picture_path("stage", illust))
        sections = []
        for c, plan_section in enumerate(plan):
            analytics += 1
            canvas, items = stage_canvas, stage_items
            own = None
            if "scene" in plan_section:
                canvas, items = plan_section["scene"]()
                draw_items(canvas, items.values())
                own = f"novel_{s + 1}_{c + 1}.png"
                canvas.save(picture_path("stage", own))
            fields = dict(AnalyticsID=analytics, CpeID=300 + analytics, SectionID=c + 1,
                          Question=plan_section["question"], Answer=plan_section["answer"],
                          Hint="問題文と絵を、もう一度よく見てみよう。", Hint1="問題文と絵を、もう一度よく見てみよう。",
                          Hint2="答えは絵の中か、お話の中にあるよ。", EndScript=plan_section["end"])
            if own:
                fields["Illust"] = own
            if plan_section["top"]:
                fields["TopScript"] = plan_section["top"]
            name = f"novel_{s + 1}_{c + 1}_answer.png"
            if plan_section["kind"] == "riddle":
                item = items[plan_section["thing"]]
                answer_picture(canvas, item).save(picture_path("answer", name))
                fields.update(Trigger=0, AnswerImage=name, Correct="", **rect_fields(item))
                if plan_section["correct"]:
                    word = plan_section["correct"]
                    if word != kana(item.kind):
                        raise ValueError(f"{word} is not the name of {item.kind}")
                    question_picture = f"novel_{s + 1}_{c + 1}_q.png"
                    answer_picture(canvas, item).save(picture_path("question", question_picture))
                    fields.update(Correct=word, QuestionImage=question_picture,
                                  **{k: v for k, v in letters(word, plan_section["decoys"], rng, count=10).items()
                                     if int(k[1:]) <= 10})
            else:
                choices = [{"ChoiceID": k + 1, "ChoiceName": n, "ChoiceAnswer": ""} for k, n in enumerate(plan_section["choices"])]
                fields.update(Trigger=1, QuizChoice=choices, CorrectId=plan_section["right"], AnswerImage="")
                if plan_section["picture"]:
                    item = items[plan_section["picture"][1]]
                    answer_picture(canvas, item).save(picture_path("answer", name))
                    fields["AnswerImage"] = name
            sections.append(section(**fields))
        stage = {"StageId": s + 1, "StageName": title, "Group": group, "Section": sections}
        if illust:
            stage["Illust"] = illust
        data.append(stage)
    if data[2]["Section"][2]["CpeID"] != CAMPAIGN:
        raise ValueError("the campaign section moved")
    for k, (colour, clue) in enumerate([("red", ("key", "gold")), ("blue", ("boat", "red")), ("green", ("clock", "red"))]):
        frontispiece(colour, clue, 750, 1000).save(picture_path("frontispiece", f"novel_front_{k + 1}.png"))
    write_document("novel", {"Data": data, **status()})


if __name__ == "__main__":
    main()
