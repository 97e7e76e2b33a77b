#!/usr/bin/env python3
"""Writes the sample content of the exam scene's add-on screens under assets/content/:

- exam-commentary.json: three stages of the hub's own tap riddles, each with a stage picture (Illust, under
  illust/stage/) that holds every thing its sections ask for; each section's answer picture (AnswerImage, under
  illust/answer/) rings the thing in red and its Answer says where it was. The stages have three, two and three
  sections, so the screen's three markers fit the longest. No Data_Exam: the question dialog reads the main list.
- exam-truth.json: two such stages (pictures extru_*) for the hub's own play, and in dummy two truth stories of two sections each,
  told one line per row; each section's story gives its question's answer away (Choice1 to Choice3, CorrectId),
  and its Answer says how. One story holds an empty line, shown as an empty row.

The review flag is on in the language's status record. Standard library only and deterministic:
python3 tools/make_exam_addons.py
"""
import random

from make_case_pages import PLACES, kinds_in
from make_hub_variants import hints, hub_status
from riddlekit.documents import ad_shares, picture_path, rect_fields, section, write_document
from riddlekit.scenes import answer_picture, scatter
from riddlekit.things import draw_items, found, label


def commentary_stage(prefix, background, kinds, count, rng):
    """One picture holding count things, each the only one of its name; a section asks for each in turn."""
    every = kinds_in(kinds)
    names = {label(*t): t for t in every}
    asked = rng.sample(sorted(names), count)
    items = scatter(rng, [names[w] for w in asked], every, 14, size=(44, 58), name=label)
    canvas = background()
    draw_items(canvas, items)
    illust = f"{prefix}.png"
    canvas.save(picture_path("stage", illust))
    sections = []
    for c, what in enumerate(asked):
        answer = f"{prefix}_{c + 1}.png"
        answer_picture(canvas, items[c]).save(picture_path("answer", answer))
        sections.append(dict(Illust=illust, Question=f"{what}はどこ？絵をよく見て考えよう。", **hints(what, items[c], items),
                             Answer=found(items[c], what), AnswerImage=answer, **rect_fields(items[c])))
    return illust, sections


COMMENTARY_PLAN = [("駅前の探しもの", 0, 3), ("公園の探しもの", 1, 2), ("台所の探しもの", 4, 3)]


def commentary(rng, prefix="excom", plan=COMMENTARY_PLAN, share="https://example.com/exam-commentary"):
    data, analytics = [], 0
    for s, (title, place, count) in enumerate(plan):
        background, kinds = PLACES[place][1:]
        illust, fields = commentary_stage(f"{prefix}_{s + 1}", background, kinds, count, rng)
        sections = []
        for c, f in enumerate(fields):
            analytics += 1
            sections.append(section(AnalyticsID=analytics, CpeID=100 + analytics, SectionID=c + 1, Time=60, **f))
        data.append({"StageId": s + 1, "StageName": title, "Illust": illust, "Section": sections})
    statuses = hub_status(share)
    statuses["StatusAndroid"] = dict(statuses["StatusAndroid"], IsReview=1, ReviewOn=1, ReviewCount=3, InterstitialCount=3,
                                     TenjinStageId=data[0]["Section"][1]["CpeID"], **ad_shares(pangle=True))
    statuses["Status"] = dict(statuses["Status"], ReviewCount=3)
    return {"Data": data, **statuses}


TRUTH_STORIES = [
    ("消えたケーキ", [
        ("日曜の朝、冷蔵庫のケーキが消えた。\n家にいたのは兄、妹、そして犬のポチ。\n兄は「朝からずっと寝ていた」と言う。\n"
         "妹は「庭で花に水をやっていた」と言う。\n\nけれど妹の口には白いクリーム。\n庭の花はからからに乾いたままだった。",
         "ケーキを食べたのはだれ？", ("兄", "妹", "ポチ"), 2,
         "口のクリームと乾いた花。水やりはうそで、ケーキを食べたのは妹だった。"),
        ("妹は「半分しか食べていない」と言う。\n残りの半分は、兄の部屋で見つかった。\n空の皿には、兄のフォークがのっていた。\n"
         "兄は「ずっと寝ていた」と言ったけれど、\nフォークにはクリームがついていた。",
         "残りの半分を食べたのはだれ？", ("兄", "妹", "ポチ"), 1,
         "兄の部屋の皿とクリームのついたフォーク。寝ていたのはうそで、残りは兄が食べた。"),
    ]),
    ("雨の日の傘", [
        ("雨の放課後、赤い傘が一本なくなった。\n赤い傘の持ち主はミカ。\n残っていたのは青い傘と黄色い傘。\n"
         "ケンは青い傘をさして帰っていった。\nユウのかばんから、赤い布がのぞいていた。",
         "赤い傘を持っていったのはだれ？", ("ケン", "ユウ", "ミカ"), 2,
         "かばんからのぞく赤い布は、たたんだ赤い傘。持っていったのはユウだった。"),
        ("次の日、ユウが赤い傘を返しに来た。\n「まちがえた。ぼくの傘も赤いんだ」\nユウの傘の取っ手には星のシール。\n"
         "返された傘には、シールがなかった。\n昇降口に残る赤い傘には、星のシール。",
         "昇降口に残る赤い傘はだれのもの？", ("ミカ", "ユウ", "ケン"), 2,
         "星のシールはユウの傘のしるし。昇降口に残っていたのはユウ自身の傘だった。"),
    ]),
]


def truth_stories():
    """The truth stories of dummy: each section's story lines, question, three choices, the right one and the commentary."""
    stories = []
    for s, (title, sections) in enumerate(TRUTH_STORIES):
        stories.append({"stageId": s + 1, "StageName": title, "Section": [
            section(SectionID=c + 1, Talk=talk, Question=question, Choice1=choices[0], Choice2=choices[1], Choice3=choices[2],
                    CorrectId=right, Answer=answer)
            for c, (talk, question, choices, right, answer) in enumerate(sections)]})
    return stories


def truth(rng):
    """Two stages of the hub's own play with pictures of their own (as the commentary's are made), and the stories."""
    plan = [("商店街の探しもの", 7, 2), ("図書館の探しもの", 2, 2)]
    doc = commentary(rng, "extru", plan, "https://example.com/exam-truth")
    return {"Data": doc["Data"], "dummy": truth_stories(), "Status": doc["Status"], "StatusAndroid": doc["StatusAndroid"]}


def main():
    write_document("exam-commentary", commentary(random.Random(38)))
    write_document("exam-truth", truth(random.Random(39)))


if __name__ == "__main__":
    main()
