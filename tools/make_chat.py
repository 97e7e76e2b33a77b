#!/usr/bin/env python3
"""Draws the chat scene's pictures and movies and writes assets/content/chat.json.

One main list (Data) of three chat stages of 18 to 20 rows, read one row per tap: narration (CharaID "0"), the
player ("1", and "9" for a thought), and two characters, Mina ("2") and Ken ("3"), each with an icon
(illust/icon/icon_N.png) and a profile card (illust/profile/prof_N.png). Every stage has, in this order:
  - a photo row ("写真") and, after it, a three-choice question ("問題") that the story and the photo answer; its
    wrong choices lead to a wrong branch ending in "end", which its right choice jumps over;
  - a jump row (Status "jump") that carries the main line over the riddle's wrong branch, which lies before the
    movie row ("動画", a picture sequence under Movie/, its still in illust/stage/);
  - a picture riddle ("絵解き") answered by looking: the thing its question names is the only one of its name in
    the picture, and the row's answer rectangle (AnswerX/Y/W/H, centre and size in picture pixels from the top
    left) covers it; its wrong tap leads back to that wrong branch;
  - a page break ("ページ送り") carrying the row's campaign id (CpeID), and the last row, the only one whose Status
    is "clear" (or "exit" in the last stage).
Each row has the text hint of the puzzle it leads to (Hint, slot EventID 0 for the question, 1 for the riddle, 2
after it) and that puzzle's AnalyticsID. JunpTalkId counts rows from 1. The status records set what the chat
screens read: review counts, the campaign id TenjinStageId (the second stage's page break) and https links.
Run from anywhere: python3 tools/make_chat.py
"""
import os

from chat_pictures import MOVIE_FPS, MOVIE_FRAMES, STAGE_PICTURES, rng_for
from riddlekit.canvas import ASSETS
from riddlekit.documents import ad_shares, picture_path, rect_fields, section, write_document
from riddlekit.movies import play_mark, write_movie
from riddlekit.ornaments import KEY
from riddlekit.people import Person, icon, profile

NARRATION, PLAYER, THOUGHT, MINA, KEN = "0", "1", "9", "2", "3"
NAMES = {NARRATION: "ナレーション", PLAYER: "あなた", THOUGHT: "あなた", MINA: "ミナ", KEN: "ケン"}
PEOPLE = {
    MINA: Person((250, 218, 190), (150, 80, 60), (245, 150, 170), (236, 120, 150), "long"),
    KEN: Person((240, 205, 170), (40, 40, 45), (70, 110, 200), (60, 120, 210), "short"),
}
AFTER = "画面をタップして、話の続きを読もう。"
CAMPAIGN = 102


def say(who, talk, at=None):
    return {"at": at, "CharaID": who, "Talk": talk}


def photo(who):
    return {"CharaID": who, "Event": "写真", "picture": "photo"}


def movie(who, at=None):
    return {"at": at, "CharaID": who, "Event": "動画", "picture": "movie"}


def riddle(who, question):
    return {"CharaID": who, "Event": "絵解き", "picture": "riddle", "Question": question,
            "choices": [("正解", "r_ok"), ("不正解", "r_ng")]}


def ask(who, talk, correct, *choices):
    return {"CharaID": who, "Talk": talk, "Event": "問題", "Correct": correct, "choices": list(choices)}


def jump(who, talk, to):
    return {"CharaID": who, "Talk": talk, "Status": "jump", "choices": [("", to)]}


def page(who, talk, cpe):
    return {"CharaID": who, "Talk": talk, "Event": "ページ送り", "CpeID": cpe}


def end(who, talk):
    return {"CharaID": who, "Talk": talk, "Status": "end"}


def last(who, talk, status="clear"):
    return {"CharaID": who, "Talk": talk, "Status": status}


# title, the hints of the question and of the riddle, the rows
STAGES = [
    ("消えた部室の鍵", "写真の机の上をよく見よう。本は一冊だけ写っているよ。", "金色に光るものを探そう。赤い本のそばだよ。", [
        say(NARRATION, "放課後の部室。机の上に置いたはずの鍵が見当たらない。"),
        say(MINA, "ねえ、部室の鍵を知らない？さっきまで机の上にあったのに。"),
        say(PLAYER, "最後に見たのはいつ？"),
        say(KEN, "昼休みに机の写真を撮ったよ。そのときは鍵もあった。"),
        photo(KEN),
        ask(MINA, "写真をよく見て。机の上の本は何色だった？", "1", ("赤", "q_ok"), ("青", "q_ng"), ("緑", "q_ng")),
        say(KEN, "うーん、写真の本はそんな色じゃなかったよ。", at="q_ng"),
        end(NARRATION, "推理は振り出しに戻った……。"),
        say(MINA, "そう、赤い本！鍵は本と一緒に本棚へ運ばれたのかも。", at="q_ok"),
        jump(PLAYER, "本棚を調べてみよう。", "movie"),
        say(KEN, "そこに鍵はないみたい。", at="r_ng"),
        end(NARRATION, "鍵は見つからなかった……。"),
        movie(KEN, at="movie"),
        say(KEN, "本棚を撮ってきたよ。赤い本のそばで、何かがきらっと光った。"),
        riddle(MINA, "本棚の中から、金色の鍵を見つけてタップしよう。"),
        say(MINA, "あった！赤い本のかげに鍵が！", at="r_ok"),
        page(NARRATION, "その日の夕方……", 101),
        say(KEN, "これで安心して部室を閉められるね。"),
        last(NARRATION, "こうして、消えた鍵の事件は解決した。"),
    ]),
    ("迷子のねこ", "ミナの話と写真を思い出そう。すずの色は写真にも写っているよ。", "白いねこは一ぴきだけ。木の近くを探そう。", [
        say(NARRATION, "日曜日の公園。ミナの家のねこ、ミケが朝から帰ってこない。"),
        say(MINA, "ミケは白いねこで、首に赤いすずをつけているの。"),
        say(KEN, "公園で見かけたって聞いたよ。ミケの写真、ある？"),
        photo(MINA),
        say(THOUGHT, "（白いねこに、赤いすず……覚えておこう。）"),
        ask(KEN, "確認しよう。ミケのすずは何色？", "2", ("青", "q_ng"), ("赤", "q_ok"), ("金色", "q_ng")),
        say(MINA, "ちがうよ、ミケのすずはそんな色じゃない！", at="q_ng"),
        end(NARRATION, "これではミケを見つけられない……。"),
        say(MINA, "そう、赤いすず！公園の入り口のカメラに映っているかも。", at="q_ok"),
        jump(PLAYER, "カメラの映像を見せてもらおう。", "movie"),
        say(KEN, "それはミケじゃないみたい。", at="r_ng"),
        end(NARRATION, "ミケはどこかへ行ってしまった……。"),
        movie(KEN, at="movie"),
        say(KEN, "白いねこが、木のほうへ歩いていったよ！"),
        riddle(MINA, "公園の中から、白いねこのミケを見つけてタップしよう。"),
        say(MINA, "ミケ！こんなところにいたのね！", at="r_ok"),
        page(NARRATION, "ミケをだいて、みんなで家に帰った。", CAMPAIGN),
        say(PLAYER, "見つかってよかった。"),
        say(KEN, "写真と動画のおかげだね。"),
        last(NARRATION, "迷子のねこの事件は、これで解決。"),
    ]),
    ("なぞの手紙", "写真に写っていたものを思い出そう。正しい答えは二つあるよ。", "教室の中に手紙は一通だけ。赤い封のついた封筒を探そう。", [
        say(NARRATION, "朝の教室。ケンの机に、差出人のない手紙が置かれていた。"),
        say(KEN, "見て、この手紙。「星の下を探せ」って書いてある。"),
        say(MINA, "黒板に星の絵があったよ。写真を撮っておいた。"),
        photo(MINA),
        ask(KEN, "写真に写っていたものはどれ？", "1,3", ("星", "q_ok"), ("月", "q_ng"), ("かばん", "q_ok")),
        say(MINA, "月は写っていなかったよ。", at="q_ng"),
        end(NARRATION, "手がかりを見失ってしまった……。"),
        say(MINA, "そう！星の下には、かばんが置いてあった。", at="q_ok"),
        jump(PLAYER, "かばんの中を見てみよう。", "movie"),
        say(KEN, "それは手紙じゃないよ。", at="r_ng"),
        end(NARRATION, "手紙の続きは見つからなかった……。"),
        movie(MINA, at="movie"),
        say(KEN, "かばんから手紙が一通こぼれて、どこかへ飛んでいったよ。"),
        riddle(KEN, "教室の中から、もう一通の手紙を見つけてタップしよう。"),
        say(KEN, "あった！「誕生日おめでとう」……ミナからだったのか！", at="r_ok"),
        page(NARRATION, "放課後……", 103),
        say(MINA, "びっくりした？お誕生日おめでとう、ケン！"),
        last(NARRATION, "なぞの手紙の正体は、誕生日のお祝いだった。", "exit"),
    ]),
]


def stage_pictures(s, folder="stage", prefix="chat", number=None):
    """Draws stage s's photo, movie (with its still) and riddle picture into illust/<folder>/, named
    <prefix>_<number>_<kind>.png (number: s + 1 unless given); returns their names and the riddle's item."""
    draw_photo, draw_frame, draw_riddle = STAGE_PICTURES[s]
    number = s + 1 if number is None else number
    names = {kind: f"{prefix}_{number}_{kind}.png" for kind in ("photo", "movie", "riddle")}
    draw_photo().save(picture_path(folder, names["photo"]))
    frames = [draw_frame(i) for i in range(MOVIE_FRAMES)]
    write_movie(names["movie"][:-4], frames, MOVIE_FPS)
    play_mark(frames[0]).save(picture_path(folder, names["movie"]))
    canvas, item = draw_riddle(rng_for(s))
    canvas.save(picture_path(folder, names["riddle"]))
    return names, item


def rows_of(s, hints, plan, names, item):
    labels = {row["at"]: n + 1 for n, row in enumerate(plan) if row.get("at")}
    rows, slot = [], 0
    for n, row in enumerate(plan):
        slot = 1 if row.get("at") == "q_ok" else 2 if row.get("at") == "r_ok" else slot
        who = row["CharaID"]
        fields = dict(CharaID=who, CharaName=NAMES[who], SectionID=n + 1, AnalyticsID=10 * (s + 1) + slot + 1,
                      Hint=(hints + (AFTER,))[slot], EventID=slot)
        for key in ("Talk", "Event", "Question", "Correct", "Status", "CpeID"):
            if key in row:
                fields[key] = row[key]
        if "picture" in row:
            fields["Illust"] = names[row["picture"]]
        if row.get("picture") == "riddle":
            fields.update(rect_fields(item))
        if "choices" in row:
            fields["LineChoice"] = [{"Text": text, "JunpTalkId": labels[to]} for text, to in row["choices"]]
        rows.append(section(**fields))
    return rows


def status():
    review = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintReview": 1}
    plain = dict(review, ShareLink="https://example.com/chat/review")
    main = dict(review, HintCount=2, QuestionNum=3, TrapOn=1, TrapCount=3, InterstitialCount=3, QaTrapCount=2,
                StageCount=0, TenjinStageId=CAMPAIGN, ShareLink="https://example.com/chat/store", NetworkOffText="",
                **ad_shares())
    return {"Status": plain, "StatusAndroid": main}


def people_pictures(icons=os.path.join("illust", "icon", "icon_"), profiles=os.path.join("illust", "profile", "prof_")):
    """The characters' icons and profile cards, at ASSETS/<icons><number>.png and ASSETS/<profiles><number>.png."""
    for number, person in PEOPLE.items():
        icon(person).save(os.path.join(ASSETS, f"{icons}{number}.png"), transparent=KEY)
        profile(person).save(os.path.join(ASSETS, f"{profiles}{number}.png"))


def main():
    people_pictures()
    data = []
    for s, (title, question_hint, riddle_hint, plan) in enumerate(STAGES):
        names, item = stage_pictures(s)
        rows = rows_of(s, (question_hint, riddle_hint), plan, names, item)
        data.append({"StageId": s + 1, "StageName": title, "Illust": names["photo"], "Section": rows})
    write_document("chat", {"Data": data, **status()})


if __name__ == "__main__":
    main()
