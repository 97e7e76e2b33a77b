#!/usr/bin/env python3
"""Draws the dating scene's pictures and writes assets/content/dating.json.

One main list (Data) of sixty characters: entries 0 to 29 are the male partners, 30 to 59 the female ones (the list
shows them in that order, three a page), StageId and CharacterId 1 to 60. A few on each side are open from the
start (FirstOpen 1: the first page's first and third, and two further on). Each character has a chat part and a
date part (Type 0 and 1) of six to ten questions; each question has four answers scored 2 (the warmest), 1 and 0,
in a shuffled order, so a part answered with the 2s is worth 60 points or more. The date part's questions name
their background (Illust) under illust/stage/. Gender groups: entries 0 to 5 are group 1 and 6 to 11 group 2 (the
dating variant keeps those twelve in two groups), the rest alternate by six.
Pictures: illust/character/chara_001 .. chara_060 (the character from the chest up, one look each),
illust/stage/date_*.png (the date places), and under illust/dating/ the list's hearts (none, good, low), the play
and unlock buttons, the feedback screen's three hearts and the result's key.
Run from anywhere: python3 tools/make_dating.py
"""
import os
import random

from riddlekit.canvas import ASSETS, Canvas
from riddlekit.documents import ad_shares, picture_path, write_document
from riddlekit.drawings import COLOURS, cup, fish, key, moon, shade, star, sun, tree
from riddlekit.ornaments import KEY, sea, window
from riddlekit.people import Person, face

MALE_NAMES = ["蒼真", "陽翔", "湊", "蓮", "大和", "悠真", "颯", "律", "樹", "海斗", "奏太", "陸", "朝陽", "蒼", "隼人",
              "拓海", "翔", "健太", "大翔", "涼", "航", "慧", "瑛太", "優斗", "晴", "遥斗", "岳", "直人", "新", "智也"]
FEMALE_NAMES = ["陽葵", "結衣", "芽依", "凛", "咲良", "美月", "紬", "葵", "澪", "心春", "杏", "楓", "莉子", "詩", "結菜",
                "彩花", "千尋", "七海", "朱里", "花音", "真央", "琴音", "日和", "柚", "乃愛", "美桜", "栞", "遥", "灯", "雫"]
JOBS = ["カフェ店員", "大学生", "エンジニア", "看護師", "パティシエ", "カメラマン", "図書館司書", "美容師", "保育士",
        "デザイナー", "消防士", "花屋", "料理人", "ピアニスト", "獣医", "書店員"]
PERSONALITIES = ["おだやか", "明るい", "クール", "照れ屋", "まじめ", "好奇心旺盛", "さみしがり", "マイペース", "面倒見がいい",
                 "負けず嫌い", "ロマンチスト", "聞き上手"]
COMMENTS = ["休みの日は公園を散歩するのが好き。", "甘いものに目がないんだ。", "映画の話ならいくらでもできるよ。",
            "朝のコーヒーが一日のはじまり。", "実は少し人見知りなんです。", "星を見に行くのが好き。",
            "料理の腕には自信があるよ。", "旅行の計画を立てるのが楽しみ。", "音楽を聴きながら歩くのが好き。",
            "植物を育てるのが趣味です。"]

# a line of the character, then its answers: the warmest (2), a kind one (1) and two cold ones (0)
CHAT = [
    ("はじめまして！今日はどんな一日だった？", "あなたと話せて最高の一日になったよ", "ふつうの一日だったかな", "別に何も", "疲れたから早く寝たい"),
    ("休みの日は何をしてるの？", "あなたと同じで散歩が好きだよ", "家でゆっくりしてる", "特に何もしてない", "教えたくないな"),
    ("好きな食べ物はある？", "今度いっしょにおいしいもの食べに行こう", "ラーメンかな", "なんでもいい", "食べ物に興味ない"),
    ("最近ハマってることは？", "あなたとのおしゃべり！", "料理をはじめたよ", "ゲームばっかり", "何もないよ"),
    ("どんな音楽を聴くの？", "あなたのおすすめを聴いてみたいな", "ポップスが多いかな", "音楽は聴かない", "うるさいのは苦手"),
    ("ねえ、犬と猫どっちが好き？", "あなたが好きなほうが好きになりそう", "どっちもかわいいよね", "どっちも苦手", "興味ないな"),
    ("今日、少し落ち込んでるんだ…", "話を聞かせて。ずっとそばにいるよ", "大丈夫？元気出してね", "そういう日もあるよ", "ふーん"),
    ("夏と冬、どっちが好き？", "あなたとなら季節はいつでも楽しい", "夏かな、海に行きたい", "どっちも嫌い", "考えたこともない"),
    ("おすすめの映画ある？", "いっしょに観に行かない？", "アクション映画が好き", "映画は眠くなる", "自分で探して"),
    ("朝は強いほう？", "あなたからのメッセージで目が覚めるよ", "わりと早起きだよ", "朝は無理", "関係ある？"),
    ("もし旅行に行くならどこがいい？", "あなたの行きたい場所に行きたい", "温泉でのんびりしたい", "家がいちばん", "旅行は面倒"),
    ("私のこと、どう思ってる？", "もっと知りたいって思ってるよ", "話しやすい人だと思う", "まだよくわからない", "特に何も"),
]
DATE = [
    ("date_park", "いい天気だね。どこに座ろうか？", "木かげのベンチで並んで座ろう", "芝生の上がいいかな", "立ったままでいいよ", "もう帰ろう"),
    ("date_park", "お弁当を作ってきたんだ。食べる？", "うれしい！いただきます", "ありがとう、少しもらうね", "おなかすいてない", "コンビニで買うよ"),
    ("date_cafe", "何を注文する？", "あなたと同じものにしよう", "カフェラテにする", "水でいい", "早く決めて"),
    ("date_cafe", "このケーキ、半分こしない？", "もちろん！いっしょに食べよう", "いいね、ありがとう", "甘いものは苦手", "ひとりで食べて"),
    ("date_aquarium", "見て、魚がきれいだよ！", "あなたの笑顔のほうがきれいだよ", "本当だ、きれいだね", "魚はどれも同じ", "早く次に行こう"),
    ("date_aquarium", "イルカのショー、見ていく？", "前の席で見よう！", "せっかくだから見よう", "興味ないな", "濡れるから嫌"),
    ("date_beach", "海の風が気持ちいいね", "あなたといると心まで晴れるよ", "うん、気持ちいい", "ちょっと寒い", "砂がじゃま"),
    ("date_beach", "貝がらを拾ったよ。あげる！", "大切にするね、ありがとう", "きれいな貝だね", "いらないかな", "ただのゴミでしょ"),
    ("date_night", "星がたくさん見えるね", "いっしょに見られて幸せだよ", "本当だ、きれい", "暗くてよく見えない", "寒いから帰りたい"),
    ("date_night", "今日は楽しかった？", "今までで一番楽しい一日だった", "うん、楽しかったよ", "まあまあかな", "疲れただけ"),
    ("date_cafe", "次はどこに行きたい？", "あなたとならどこへでも", "映画館はどう？", "特にない", "次はないかな"),
    ("date_park", "手、つないでもいい？", "もちろん、うれしいよ", "いいよ", "今はちょっと", "やめておく"),
]

SKINS = [(250, 222, 196), (240, 205, 170), (226, 188, 150), (250, 214, 186)]
HAIRS = [(40, 40, 45), (110, 70, 40), (150, 80, 60), (200, 160, 90), (70, 50, 90), (60, 60, 70)]
SHIRTS = [(70, 110, 200), (245, 150, 170), (90, 170, 120), (240, 190, 80), (160, 110, 200), (230, 110, 90)]


def person(index, male, rng):
    ring = shade(SHIRTS[(index * 5) % len(SHIRTS)], 1.05)
    return Person(rng.choice(SKINS), HAIRS[index % len(HAIRS)], SHIRTS[(index * 7 + 3) % len(SHIRTS)], ring,
                  "short" if male else "long")


def portrait(p, width=300, height=400):
    """The character from the chest up on a soft backdrop of its colour."""
    c = Canvas(width, height, shade(p.ring, 1.35))
    c.rounded_rect(60, 300, width - 60, height + 40, 60, p.shirt)
    c.rect(width / 2 - 22, 260, width / 2 + 22, 310, p.skin)
    face(c, width / 2, 190, 95, p)
    return c


def heart(c, cx, cy, r, rgb):
    c.circle(cx - 0.5 * r, cy - 0.25 * r, 0.55 * r, rgb)
    c.circle(cx + 0.5 * r, cy - 0.25 * r, 0.55 * r, rgb)
    c.polygon([(cx - 1.02 * r, cy - 0.1 * r), (cx + 1.02 * r, cy - 0.1 * r), (cx, cy + 1.0 * r)], rgb)


def heart_picture(fill, size=96, broken=False, outline=None):
    c = Canvas(size, size, KEY)
    r = size * 0.42
    if outline is not None:
        heart(c, size / 2, size / 2, r, outline)
        heart(c, size / 2, size / 2, r * 0.78, fill)
    else:
        heart(c, size / 2, size / 2, r, fill)
    if broken:
        pts = [(size * 0.5, size * 0.1), (size * 0.42, size * 0.35), (size * 0.56, size * 0.55), (size * 0.46, size * 0.95)]
        for (x0, y0), (x1, y1) in zip(pts, pts[1:]):
            c.line(x0, y0, x1, y1, size * 0.06, KEY)
    return c


def button(fill, width=300, height=100):
    c = Canvas(width, height, KEY)
    c.rounded_rect(0, 0, width - 1, height - 1, 40, shade(fill, 0.8))
    c.rounded_rect(4, 4, width - 5, height - 9, 36, fill)
    return c


def place(name):
    c = Canvas(750, 620, COLOURS["sky"])
    if name == "date_park":
        c.rect(0, 380, 750, 620, (140, 200, 110))
        sun(c, 620, 110, 70, COLOURS["yellow"])
        for x in (100, 260, 520):
            tree(c, x, 330, 110, COLOURS["leaf"])
        c.rect(300, 470, 470, 490, COLOURS["brown"])
    elif name == "date_cafe":
        c = Canvas(750, 620, (236, 214, 186))
        window(c, 60, 60, 330, 300)
        c.rect(0, 470, 750, 620, (150, 100, 70))
        c.rounded_rect(380, 400, 700, 440, 10, COLOURS["brown"])
        cup(c, 470, 360, 50, COLOURS["white"])
        cup(c, 610, 360, 50, COLOURS["pink"])
    elif name == "date_aquarium":
        c = Canvas(750, 620, (20, 70, 140))
        for k, (x, y) in enumerate([(150, 150), (420, 240), (600, 120), (280, 400), (560, 430)]):
            fish(c, x, y, 55, [COLOURS["orange"], COLOURS["yellow"], COLOURS["pink"]][k % 3])
        c.rect(0, 560, 750, 620, (200, 190, 140))
    elif name == "date_beach":
        sea(c, 300, 470)
        c.rect(0, 470, 750, 620, (240, 220, 160))
        sun(c, 130, 110, 70, COLOURS["orange"])
    else:
        c = Canvas(750, 620, (24, 28, 64))
        moon(c, 600, 120, 70, COLOURS["yellow"])
        for k in range(14):
            star(c, 40 + (k * 97) % 700, 40 + (k * 53) % 330, 12, COLOURS["white"])
        c.rect(0, 520, 750, 620, (40, 50, 40))
    return c


def answers(rng, good, kind, cold1, cold2):
    order = [(good, 2), (kind, 1), (cold1, 0), (cold2, 0)]
    rng.shuffle(order)
    fields = {}
    for k, (text, score) in enumerate(order):
        fields[["Answer1st", "Answer2nd", "Answer3rd", "Answer4th"][k]] = text
        fields[["Score1st", "Score2nd", "Score3rd", "Score4th"][k]] = score
    return fields


def part(rng, pool, count, start, analytics, dated):
    sections = []
    for n in range(count):
        entry = pool[(start + n) % len(pool)]
        illust, rest = (entry[0] + ".png", entry[1:]) if dated else ("", entry)
        question, good, kind, cold1, cold2 = rest
        fields = {"AnalyticsID": analytics + n, "SectionID": n + 1, "Illust": illust, "Question": question}
        fields.update(answers(rng, good, kind, cold1, cold2))
        sections.append(fields)
    return sections


FIRST_OPEN = {0, 2, 5, 9}


def character(i, rng):
    male = i < 30
    k = i % 30
    name = (MALE_NAMES if male else FEMALE_NAMES)[k]
    stage_id = i + 1
    chat_count, date_count = 6 + (i % 5), 6 + ((i + 2) % 5)
    gender = (1 if male else 3) + (k // 6) % 2
    return {
        "StageId": stage_id, "CharacterId": stage_id, "Name": name, "FirstOpen": 1 if k in FIRST_OPEN else 0,
        "Profile": COMMENTS[i % len(COMMENTS)], "Gender": gender, "Age": 20 + (i * 7) % 13, "Job": JOBS[i % len(JOBS)],
        "Personality": PERSONALITIES[(i * 5) % len(PERSONALITIES)],
        "Type": [
            {"AnalyticsID": stage_id * 100 + 1, "TypeId": 1,
             "Section": part(rng, CHAT, chat_count, i, stage_id * 100 + 10, False)},
            {"AnalyticsID": stage_id * 100 + 2, "TypeId": 2,
             "Section": part(rng, DATE, date_count, i * 3, stage_id * 100 + 50, True)},
        ],
    }


def status():
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "ShareLink": "https://example.com/dating/review"}
    main = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "TrapOn": 1, "TrapCount": 3,
            "InterstitialCount": 3, "ShareLink": "https://example.com/dating/store", "NetworkOffText": "",
            **ad_shares()}
    return {"Status": plain, "StatusAndroid": main}


def pictures(rng):
    for i in range(60):
        portrait(person(i, i < 30, rng)).save(picture_path("character", f"chara_{i + 1:03d}.png"))
    for name in sorted({entry[0] for entry in DATE}):
        place(name).save(picture_path("stage", name + ".png"))
    red, blue = (236, 90, 120), (90, 130, 220)
    out = os.path.join(ASSETS, "illust", "dating")
    os.makedirs(out, exist_ok=True)

    def save(c, name):
        c.save(os.path.join(out, name + ".png"), transparent=KEY)

    save(heart_picture((250, 250, 250), outline=(200, 190, 195)), "heart_none")
    save(heart_picture(red), "heart_good")
    save(heart_picture((246, 180, 196), outline=red), "heart_low")
    save(heart_picture(red, 160), "heart_big")
    save(heart_picture((246, 160, 180), 120), "heart_small")
    save(heart_picture((150, 150, 165), 140, broken=True), "heart_broken")
    save(button(red), "btn_chat_on")
    save(button((200, 200, 205)), "btn_chat_off")
    save(button(blue), "btn_date_on")
    save(button((200, 200, 205)), "btn_date_off")
    save(button(COLOURS["gold"], 320), "btn_unlock_on")
    save(button((200, 200, 205), 320), "btn_unlock_off")
    prize = Canvas(420, 300, (255, 244, 214))
    key(prize, 200, 150, 150, COLOURS["gold"])
    prize.save(os.path.join(out, "key_get.png"))


def main():
    rng = random.Random(20270218)
    data = [character(i, rng) for i in range(60)]
    pictures(random.Random(3))
    write_document("dating", {"Data": data, **status()})


if __name__ == "__main__":
    main()
