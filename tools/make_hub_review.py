#!/usr/bin/env python3
"""Draws the pictures of the hub under the review flag and writes assets/content/hub-review.json:

- three stages of tap riddles in two groups (Group 0 the town, 1 the sea), the review flag at 1;
- dummy[0]: the add-on chat story (its Section rows: a photo of a desk, a question whose answer is on the photo,
  a wrong branch that ends in a miss, an exit into the riddles) and stage 0's chat riddle (Title, IllustId,
  Question, Choice1 to Choice3, Answer, Chat); dummy[1] and dummy[2]: the chat riddles of stages 1 and 2, each
  answerable from its bubbles;
- id[0].Chara: the speakers' name colours; the add-on story's icons under illust/line, the chat riddles'
  backgrounds under dummy/bg.

Run from anywhere: python3 tools/make_hub_review.py
"""
import os
import random

from chat_pictures import desk_photo
from make_case_pages import harbour, park, street
from make_chat import KEY, PEOPLE
from make_hub_variants import hub_status, stages_of
from riddlekit.documents import ASSETS, picture_path, section, write_document
from riddlekit.people import icon, profile

MINA, KEN = 2, 3


def story_rows():
    """The add-on story. JunpTalkId counts rows from 1: the wrong answers lead to row 5, the right one to row 6."""
    def row(n, who, name, talk="", **extra):
        return section(SectionID=n, CharaID=str(who), CharaName=name, Talk=talk, **extra)
    return [
        row(1, 0, "ナレーション", "放課後、部室のミナからメッセージが届いた。"),
        row(2, MINA, "ミナ", "ねえ、部室の鍵が見つからないの！ 机の写真を送るね。"),
        row(3, MINA, "", Event="写真", Illust="line_desk.png"),
        row(4, MINA, "ミナ", "写真のどこに鍵があると思う？", Event="問題", Correct="2",
            LineChoice=[{"Text": "青いカップの中", "JunpTalkId": 5}, {"Text": "赤い本のとなり", "JunpTalkId": 6},
                        {"Text": "窓の外", "JunpTalkId": 5}]),
        row(5, MINA, "ミナ", "うーん、そこには無かったよ…。写真をもう一度よく見て！", Status="end"),
        row(6, MINA, "ミナ", "あった！ 赤い本のとなりに金色の鍵！ ありがとう！"),
        row(7, 1, "わたし", "よかったね！"),
        row(8, 0, "ナレーション", "その時、町で新しい事件が起きていた――", Status="exit"),
    ]


RIDDLES = [
    ("消えた自転車", [(0, "", "朝、ケンの自転車が駐輪場から消えていた。"),
                   (KEN, "ケン", "昨日の夕方、自転車の近くに赤い帽子の人がいたんだ。"),
                   (MINA, "ミナ", "その人、青いカバンを持っていたよね。"),
                   (KEN, "ケン", "そうそう！ 背の高い人だった。")],
     "自転車の近くにいた人の帽子の色は？", ("青", "赤", "黄色"), 2),
    ("公園の忘れ物", [(0, "", "公園のベンチに、緑のかさが置き忘れてあった。"),
                   (MINA, "ミナ", "持ち主はベンチで本を読んでいたおじいさんだと思う。"),
                   (KEN, "ケン", "おじいさんは、かさを置いて池の方へ歩いていったよ。")],
     "おじいさんが歩いていった方は？", ("池の方", "駅の方", "山の方"), 1),
    ("港の灯り", [(0, "", "夜の港で、灯台の光が三回点滅した。"),
                (KEN, "ケン", "三回の点滅は『船がもどる』合図なんだって。"),
                (MINA, "ミナ", "じゃあ、もうすぐ漁船が帰ってくるのね。")],
     "灯台の三回の点滅は何の合図？", ("嵐が来る", "灯台が故障", "船がもどる"), 3),
]


def riddle(k):
    title, chat, question, choices, answer = RIDDLES[k]
    return {"stageId": k + 1, "Title": title, "IllustId": k + 1, "Question": question,
            "Choice1": choices[0], "Choice2": choices[1], "Choice3": choices[2], "Answer": answer,
            "Chat": [{"CharaId": who, "CharaName": name, "Talk": talk} for who, name, talk in chat]}


def pictures():
    for number in (MINA, KEN):
        person = PEOPLE[str(number)]
        icon(person).save(picture_path("line", f"icon_{number}.png"), transparent=KEY)
        profile(person).save(picture_path("line", f"profile_{number}.png"))
    desk_photo().save(picture_path("line", "line_desk.png"))
    folder = os.path.join(ASSETS, "dummy", "bg")
    os.makedirs(folder, exist_ok=True)
    for k, background in enumerate((street, park, harbour)):
        background().save(os.path.join(folder, f"bg_{k + 1}.png"))


def main():
    os.makedirs(os.path.join(ASSETS, "illust", "line"), exist_ok=True)
    pictures()
    rng = random.Random(20271228)
    town = ("car", "umbrella", "balloon", "bag", "hat", "house")
    plan = [("駐輪場の謎", street, town, 2, 0), ("公園のベンチ", park, ("tree", "flower", "cat", "apple"), 2, 0),
            ("港の合図", harbour, ("boat", "fish"), 2, 1)]
    first = dict(riddle(0), StageName="部室の鍵", Section=story_rows())
    chara = [{"CharaId": 0, "CharaName": "", "FontColor": ""},
             {"CharaId": 1, "CharaName": "わたし", "FontColor": "#208040"},
             {"CharaId": MINA, "CharaName": "ミナ", "FontColor": "#d04070"},
             {"CharaId": KEN, "CharaName": "ケン", "FontColor": "#2060c0"}]
    write_document("hub-review", {"Data": stages_of(plan, "hubv", rng),
                                  "dummy": [first, riddle(1), riddle(2)],
                                  "id": [{"Chara": chara}],
                                  **hub_status("https://example.com/hub-review", review=1)})


if __name__ == "__main__":
    main()
