#!/usr/bin/env python3
"""Draws the pictures of the diagnosis scene and writes assets/content/diagnosis.json.

Three diagnoses (ShindanId 1 to 3) of four or five questions (ShindanSection), each question with four answers
scored as whole numbers (one of them negative); the sum of the chosen answers' scores picks one of three results:
result 1 from Result1Score up, result 2 from Result2Score up, result 3 below that. Each result has its title, text
and picture (illust/answer/). Each diagnosis also carries a Section list as long as its questions, with the
campaign id, the question and a hint, which the hint and question dialogs and the campaign check read; the second
diagnosis's first question is the campaign section (its CpeID is the status record's TenjinStageId).
List pictures are illust/stage/1 to 3 and profile pictures illust/profile/1 to 3, named by the diagnosis's position.
Run from anywhere: python3 tools/make_diagnosis.py
"""
import os

from riddlekit.canvas import ASSETS, Canvas
from riddlekit.documents import ad_shares, picture_path, section, shindan_answers, write_document
from riddlekit.drawings import COLOURS
from riddlekit.scenes import Item
from riddlekit.things import draw_items

TENJIN = 702

# name, subject, the drawn things of its pictures, then (title, text) of the three results, then the questions:
# (question, hint, [(answer, score) x 4])
DIAGNOSES = [
    ("休日タイプ診断", "あなたの休日タイプ", [("sun", "red"), ("tree", "leaf"), ("balloon", "blue")],
     [("アクティブ探検家", "じっとしているのが苦手なあなた。休日は新しい場所へ出かけて、見たことのない景色を探しに行きましょう。"),
      ("のんびり散歩派", "気ままに歩くのが好きなあなた。近所の公園や商店街にも、まだ知らない発見が待っています。"),
      ("おうち充電派", "家でゆっくり過ごすのが一番のあなた。好きな本や音楽で、心のエネルギーをたっぷりためましょう。")],
     [("朝起きて最初にすることは？", "直感で選んでみよう。", [("窓を開けて外を見る", 3), ("のびをする", 2), ("二度寝する", -1), ("スマホを見る", 1)]),
      ("行ってみたい場所は？", "休日を思いうかべよう。", [("山の頂上", 3), ("海辺の町", 2), ("近所のカフェ", 1), ("自分の部屋", 0)]),
      ("好きな天気は？", "気分が上がる天気は？", [("快晴", 3), ("くもり", 1), ("雨", 0), ("雪", 2)]),
      ("休日のお昼ごはんは？", "いつもの休日を思い出そう。", [("お弁当を持って外へ", 3), ("お店で食べる", 2), ("家で作る", 1), ("食べない", -1)])]),
    ("ひらめき力診断", "あなたのひらめきタイプ", [("star", "yellow"), ("moon", "yellow"), ("candle", "red")],
     [("天才ひらめき型", "ふとした瞬間に答えが見えるあなた。メモを持ち歩けば、アイデアがどんどんたまります。"),
      ("コツコツ推理型", "手がかりを一つずつ集めるあなた。時間をかけた分だけ、確かな答えにたどりつけます。"),
      ("ゆったり直感型", "考えすぎないのがあなたの強み。気になったことを楽しむうちに、ひらめきがやってきます。")],
     [("なぞなぞを出されたら？", "いつもの自分で答えよう。", [("すぐに答える", 3), ("じっくり考える", 2), ("ヒントを聞く", 1), ("答えを見る", -2)]),
      ("パズルの解き方は？", "最近解いたパズルを思い出そう。", [("ひらめきで一気に", 3), ("はしから順番に", 2), ("友だちと一緒に", 1), ("解かない", -1)]),
      ("探し物をするときは？", "最後に探し物をした時を思い出そう。", [("心当たりへ直行", 3), ("部屋を順に探す", 2), ("人に聞く", 1), ("あきらめる", -1)]),
      ("夜空を見上げたら？", "星空を思いうかべよう。", [("星座を探す", 2), ("流れ星を待つ", 3), ("月をながめる", 1), ("すぐ寝る", 0)]),
      ("新しいゲームを始めたら？", "説明書は読むほう？", [("まず遊んでみる", 3), ("説明書を読む", 2), ("動画を見る", 1), ("やめておく", -1)])]),
    ("相棒どうぶつ診断", "あなたにぴったりの相棒", [("cat", "orange"), ("fish", "blue"), ("flower", "pink")],
     [("頼れる相棒・ねこ", "自由で気まぐれ、でもいざという時にそばにいるねこが、あなたの最高の相棒です。"),
      ("気まま相棒・さかな", "おだやかな時間を大切にするあなたには、ゆったり泳ぐさかながぴったりです。"),
      ("やさしい相棒・花", "まわりを明るくするあなたには、いつも静かに咲く花がよく似合います。")],
     [("友だちと遊ぶなら？", "よく遊ぶ遊びは？", [("外でかけっこ", 3), ("ゲーム", 2), ("おしゃべり", 1), ("ひとりがいい", -1)]),
      ("好きな色は？", "身の回りに多い色は？", [("オレンジ", 3), ("青", 2), ("ピンク", 1), ("灰色", 0)]),
      ("動物園で見たいのは？", "前に行った時を思い出そう。", [("ライオン", 3), ("ペンギン", 2), ("うさぎ", 1), ("見ない", -1)]),
      ("雨の日の過ごし方は？", "最近の雨の日は？", [("かさを持って出かける", 3), ("窓から外を見る", 2), ("花に水をあげなくていいと思う", 1), ("寝る", 0)])]),
]

THRESHOLDS = [(9, 5), (11, 6), (9, 5)]


def picture(things, background, size=(600, 480)):
    c = Canvas(size[0], size[1], background)
    w, h = size
    items = [Item(kind, colour, int(w * (k + 1) / (len(things) + 1)), h // 2, min(w, h) // 5)
             for k, (kind, colour) in enumerate(things)]
    draw_items(c, items)
    return c


def main():
    os.makedirs(os.path.join(ASSETS, "illust", "profile"), exist_ok=True)
    data = []
    for d, (name, subject, things, results, questions) in enumerate(DIAGNOSES):
        n = d + 1
        picture(things, (250, 240, 225)).save(picture_path("stage", f"{n}.png"))
        picture(things, (230, 240, 250), (400, 400)).save(picture_path("profile", f"{n}.png"))
        record = {"StageId": n, "ShindanId": n, "ShindanName": name, "StageName": name, "ResultSubject": subject,
                  "Illust": f"{n}.png"}
        r1, r2 = THRESHOLDS[d]
        record.update({"Result1Score": r1, "Result2Score": r2, "Result3Score": 0})
        for b, (title, text) in enumerate(results):
            image = f"diagnosis_{n}_{b + 1}.png"
            colours = ["gold", "sky", "pink"]
            picture([(things[b][0], things[b][1])], COLOURS[colours[b]], (500, 500)).save(picture_path("answer", image))
            record[f"Result{b + 1}Title"] = title
            record[f"Result{b + 1}Text"] = text
            record[f"Result{b + 1}Image"] = image
        shindan, sections = [], []
        for q, (question, hint, answers) in enumerate(questions):
            shindan.append({"SectionID": q + 1, "Question": question, "ShindanChoiceAnswer": shindan_answers(*answers)})
            sections.append(section(SectionID=q + 1, CpeID=TENJIN if (d, q) == (1, 0) else 700 + 10 * n + q,
                                    Question=question, Hint=hint))
        record["ShindanSection"] = shindan
        record["Section"] = sections
        data.append(record)
    plain = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintReview": 1,
             "ShareLink": "https://example.com/diagnosis/review"}
    main_status = {"IsReview": 0, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "QuestionNum": 3, "TrapOn": 1,
                   "TrapCount": 3, "InterstitialCount": 3, "QaTrapCount": 2, "StageCount": 0, "TenjinStageId": TENJIN,
                   "ShareLink": "https://example.com/diagnosis/store", "NetworkOffText": "", **ad_shares()}
    write_document("diagnosis", {"Data": data, "Status": plain, "StatusAndroid": main_status})


if __name__ == "__main__":
    main()
