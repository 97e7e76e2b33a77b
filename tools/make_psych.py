#!/usr/bin/env python3
"""Draws the psychology test's pictures and writes assets/content/psych.json.

One main list (Data) of three stages of three questions. Each question shows a picture (Illust, 700 x 600) with a
place for one thing (an empty table, a bare shelf, ...) and a tray of four items (illust/item/, 140 x 140 on the
see-through colour), or one item alone (ItemImage2nd empty: the stage's last question of the second stage). There is
no right answer: the item dropped chooses one of the question's four result texts (Answer1st .. Answer4th, for the
tray's items 1 to 4; a single item reports 1). Each stage's first question carries the teaser (Cushion) the teaser
screen shows for every question of the stage. One question is the campaign question (its CpeID is the status
record's TenjinStageId); the status record's RewardCount is 3 (the video gate opens every third teaser).
Run from anywhere: python3 tools/make_psych.py
"""
import os

from riddlekit.canvas import ASSETS, Canvas
from riddlekit.documents import ad_shares, picture_path, write_document
from riddlekit.drawings import COLOURS, shade
from riddlekit.ornaments import KEY, sea, wall_and_floor, window
from riddlekit.scenes import Item
from riddlekit.things import draw_item

W, H = 700, 600
ITEM_COLOURS = {"flower": "pink", "book": "blue", "clock": "black", "apple": "red", "balloon": "red", "star": "yellow",
                "cup": "white", "candle": "white", "key": "gold", "umbrella": "blue", "hat": "yellow", "bag": "brown",
                "letter": "cream", "fish": "orange", "bell": "gold", "moon": "yellow", "boat": "red", "car": "blue",
                "cat": "orange", "tree": "leaf"}


def table_room():
    c = wall_and_floor((236, 226, 206), (160, 124, 92), 430, W, H)
    window(c, 80, 70, 250, 250, sky=(170, 210, 240), frame=(240, 240, 240))
    c.rect(220, 380, 480, 400, COLOURS["brown"])
    c.rect(240, 400, 256, 500, COLOURS["brown"])
    c.rect(444, 400, 460, 500, COLOURS["brown"])
    return c


def shelf_room():
    c = wall_and_floor((214, 226, 236), (140, 120, 100), 470, W, H)
    for y in (180, 320):
        c.rect(180, y, 520, y + 16, COLOURS["brown"])
    c.rect(200, 130, 230, 180, COLOURS["red"])
    c.rect(236, 140, 262, 180, COLOURS["blue"])
    return c


def window_sill():
    c = wall_and_floor((240, 232, 220), (170, 140, 110), 500, W, H)
    window(c, 150, 60, 550, 380, sky=(110, 150, 210), frame=(250, 250, 250))
    c.circle(450, 150, 40, COLOURS["white"])
    c.rect(130, 380, 570, 404, COLOURS["white"])
    return c


def beach():
    c = Canvas(W, H, (180, 220, 245))
    sea(c, 300)
    c.rect(0, 420, W, H, (236, 214, 160))
    c.circle(580, 110, 50, COLOURS["yellow"])
    c.ellipse(350, 480, 120, 24, shade((236, 214, 160), 0.85))
    return c


def night_hill():
    c = Canvas(W, H, (30, 36, 80))
    for k in range(40):
        c.circle((k * 113) % W, (k * 47) % 300, 2, COLOURS["white"])
    c.ellipse(350, 620, 520, 240, (50, 90, 60))
    return c


def empty_box():
    c = wall_and_floor((230, 220, 240), (150, 130, 140), 450, W, H)
    c.rect(230, 300, 470, 470, COLOURS["brown"])
    c.rect(230, 300, 470, 330, shade(COLOURS["brown"], 0.7))
    c.rect(250, 330, 450, 450, shade(COLOURS["brown"], 1.25))
    return c


def park_bench():
    c = Canvas(W, H, (190, 225, 245))
    c.rect(0, 400, W, H, (120, 180, 100))
    c.rect(180, 360, 520, 380, COLOURS["brown"])
    c.rect(180, 320, 520, 336, COLOURS["brown"])
    c.rect(200, 380, 214, 440, COLOURS["grey"])
    c.rect(486, 380, 500, 440, COLOURS["grey"])
    return c


def gift_box():
    c = wall_and_floor((246, 228, 228), (170, 130, 120), 460, W, H)
    c.rect(250, 300, 450, 460, COLOURS["red"])
    c.rect(340, 300, 360, 460, COLOURS["yellow"])
    c.rect(250, 370, 450, 390, COLOURS["yellow"])
    return c


def doorway():
    c = wall_and_floor((220, 210, 190), (140, 110, 90), 480, W, H)
    c.rect(260, 90, 440, 480, COLOURS["brown"])
    c.rect(275, 105, 425, 480, (250, 240, 200))
    c.ellipse(350, 500, 120, 16, shade((140, 110, 90), 0.8))
    return c


def answers(items, texts):
    return {"Answer1st": texts[0], "Answer2nd": texts[1], "Answer3rd": texts[2], "Answer4th": texts[3]}


# stage title, teaser, then per question: scene, items (four, or one), zoom, question, four result texts
STAGES = [
    ("部屋にひとつ", "あなたが今いちばん大切にしているものが、選んだ道具に表れています。", [
        (table_room, ["flower", "book", "clock", "apple"], 1, "がらんとした部屋のテーブル。\nひとつだけ置くなら、どれ？",
         ["花を選んだあなたは、まわりを明るくしたい人。やさしさが元気の源です。",
          "本を選んだあなたは、知りたがり屋。静かな時間が心を満たします。",
          "時計を選んだあなたは、きちょうめん。予定どおりに進むと安心します。",
          "りんごを選んだあなたは、今を楽しむ人。おいしいものが一番のごほうび。"]),
        (shelf_room, ["star", "cup", "candle", "key"], 0, "空いている本だなの段。\n何をかざりたい？",
         ["星を選んだあなたは、夢を大きく持つ人。目標があると力がわきます。",
          "カップを選んだあなたは、もてなし上手。人が集まる場所が好きです。",
          "ろうそくを選んだあなたは、落ち着いた人。ひとりの時間を大切にします。",
          "かぎを選んだあなたは、ひみつを守る人。信頼されることが喜びです。"]),
        (window_sill, ["balloon", "umbrella", "hat", "bag"], 0, "雨上がりの窓辺。\n出かける前にひとつ持つなら？",
         ["風船を選んだあなたは、遊び心いっぱい。毎日に小さな楽しみを見つけます。",
          "かさを選んだあなたは、備えを忘れない人。まわりからたよりにされます。",
          "ぼうしを選んだあなたは、おしゃれさん。自分らしさを大切にします。",
          "かばんを選んだあなたは、冒険家。どこへでも行ける準備ができています。"]),
    ]),
    ("外の景色", "選んだ道具は、あなたが心の中でさがしている景色です。", [
        (beach, ["boat", "fish", "letter", "bell"], 1, "静かな浜辺。\nここに置いてみたいものは？",
         ["船を選んだあなたは、遠くへ行きたい人。新しい出会いを待っています。",
          "魚を選んだあなたは、自由な人。流れにまかせて楽しめます。",
          "手紙を選んだあなたは、思いを伝えたい人。だれかの顔がうかんでいます。",
          "すずを選んだあなたは、合図を待つ人。きっかけがあれば動き出せます。"]),
        (night_hill, ["moon", "star", "candle", "clock"], 0, "星の出た丘の上。\n空にうかべたいものは？",
         ["月を選んだあなたは、やさしく見守る人。そばにいるだけで安心されます。",
          "星を選んだあなたは、願いごとの多い人。あきらめない心を持っています。",
          "ろうそくを選んだあなたは、あたたかい人。小さな光を大切にします。",
          "時計を選んだあなたは、時間を味方にする人。今日をむだにしません。"]),
        (park_bench, ["cat"], 0, "公園のベンチ。\nとなりに来てほしいのは…",
         ["ねこを選んだあなたは、気ままな時間を分かち合いたい人。ゆったりした友だちがいると心が休まります。",
          "", "", ""]),
    ]),
    ("おくりもの", "選んだおくりものは、あなたがだれかにかけたい言葉です。", [
        (empty_box, ["flower", "letter", "apple", "key"], 1, "からっぽの箱。\n大切な人に入れて送るなら？",
         ["花を選んだあなたの言葉は「ありがとう」。感謝を形にできる人です。",
          "手紙を選んだあなたの言葉は「元気？」。気づかいの細やかな人です。",
          "りんごを選んだあなたの言葉は「いっしょに食べよう」。時間を分け合う人です。",
          "かぎを選んだあなたの言葉は「いつでもおいで」。心の扉をあけている人です。"]),
        (gift_box, ["hat", "book", "bell", "cup"], 0, "リボンをかけたプレゼント。\nふたを開けたら出てきたのは？",
         ["ぼうしが出てきたあなたは、新しい自分に出会いたい人です。",
          "本が出てきたあなたは、だれかの物語を知りたい人です。",
          "すずが出てきたあなたは、よい知らせを待っている人です。",
          "カップが出てきたあなたは、ほっとひと息つきたい人です。"]),
        (doorway, ["umbrella", "bag", "car", "tree"], 0, "開いたとびらの前。\n帰ってきた人にわたすなら？",
         ["かさをわたすあなたは、先回りしてやさしくできる人です。",
          "かばんをわたすあなたは、相手の荷物を軽くしてあげたい人です。",
          "車をわたすあなたは、相手の世界を広げたい人です。",
          "木をわたすあなたは、長く続く関係を大切にする人です。"]),
    ]),
]

CAMPAIGN = (0, 1)  # stage and question (from 0) of the campaign question
CAMPAIGN_ID = 605


def item_picture(name):
    c = Canvas(140, 140, KEY)
    draw_item(c, Item(name, ITEM_COLOURS[name], 70, 70, 56))
    c.save(picture_path("item", f"psych_{name}.png"), transparent=KEY)


def status():
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintReview": 1,
             "ShareLink": "https://example.com/psych/review"}
    main = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "RewardCount": 3, "HintCount": 2, "QuestionNum": 3,
            "TrapOn": 1, "TrapCount": 3, "InterstitialCount": 3, "QaTrapCount": 2, "StageCount": 0,
            "TenjinStageId": CAMPAIGN_ID, "ShareLink": "https://example.com/psych/store", "NetworkOffText": "",
            **ad_shares()}
    return {"Status": plain, "StatusAndroid": main}


def main():
    os.makedirs(os.path.join(ASSETS, "illust", "item"), exist_ok=True)
    for name in sorted({n for _, _, plan in STAGES for _, items, *_ in plan for n in items}):
        item_picture(name)
    data, analytics = [], 600
    for s, (title, teaser, plan) in enumerate(STAGES):
        sections = []
        for c, (scene, items, zoom, question, texts) in enumerate(plan):
            analytics += 1
            stem = f"psych_{s + 1}_{c + 1}"
            scene().save(picture_path("stage", stem + ".png"))
            names = [f"psych_{n}.png" for n in items] + [""] * (4 - len(items))
            record = {
                "AnalyticsID": analytics, "CpeID": CAMPAIGN_ID if (s, c) == CAMPAIGN else analytics,
                "SectionID": c + 1, "Illust": stem + ".png", "Question": question,
                "Hint": "正解はありません。思いうかんだ道具をえらぼう。", "Hint1": "正解はありません。思いうかんだ道具をえらぼう。",
                "Hint2": "道具を指でおさえたまま、絵の上まで運ぼう。",
                "ItemZoom": zoom, "ItemImage1st": names[0], "ItemImage2nd": names[1], "ItemImage3rd": names[2],
                "ItemImage4th": names[3], **answers(items, texts),
            }
            if c == 0:
                record["Cushion"] = teaser
            sections.append(record)
        data.append({"StageId": s + 1, "StageName": title, "Illust": f"psych_{s + 1}_1.png", "Section": sections})
    write_document("psych", {"Data": data, **status()})


if __name__ == "__main__":
    main()
