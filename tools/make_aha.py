#!/usr/bin/env python3
"""Draws the change-spotting scene's pictures and writes assets/content/aha.json.

The exam list (Data_Exam) holds two stages. Each stage has one before picture (Illust, 720 x 720, under
Examination/stage/aha/) and each of its sections an after picture (AfterIllust) in which one thing has changed. The
play screen's answer objects lie at fixed spots (AhaPlayLayer.SingleSpot for the stage whose StageId is 1,
AhaPlayLayer.PairSpots for the other), so every change of a stage happens at one of its spots, and the section's
answer rectangle covers that spot as well. The answer pictures (under Examination/answer/aha/) ring the change in
the before (AnswerImage) and after (AnswerImage2nd) pictures. Every section counts down from Time 10.
Data holds the hub's riddle stages for its list (the play screen's back leads there): two stages of three tap riddles,
aligned with the exam list by index and at least as long. One exam section is the campaign section (its CpeID is the
status record's TenjinStageId).
Run from anywhere: python3 tools/make_aha.py
"""
import json
import os
import random

from riddlekit.canvas import ASSETS, Canvas
from riddlekit.documents import ad_shares, section, write_document
from riddlekit.drawings import COLOURS
from riddlekit.scenes import Item, answer_picture
from riddlekit.things import draw_items
from make_case_pages import PLACES
from make_hub_variants import stages_of

SIZE = 720
TIME = 10
CAMPAIGN = 702
# The answer objects' spots of the play screen (centres in source pixels, origin top left); keep them with the layout.
SINGLE_SPOT = (540, 230)
PAIR_SPOTS = [(190, 520), (530, 560)]
RADIUS = 50


def path(folder, name):
    return os.path.join(ASSETS, "Examination", folder, "aha", name)


def park():
    c = Canvas(SIZE, SIZE, (190, 226, 245))
    c.rect(0, 400, SIZE, SIZE, (150, 205, 120))
    c.rect(0, 396, SIZE, 404, (120, 170, 95))
    return c


def kitchen():
    c = Canvas(SIZE, SIZE, (236, 222, 198))
    c.rect(0, 430, SIZE, SIZE, (200, 170, 130))
    c.rect(0, 424, SIZE, 434, (150, 120, 90))
    c.rect(60, 80, 300, 300, COLOURS["white"])
    c.rect(72, 92, 288, 288, COLOURS["sky"])
    c.rect(174, 80, 186, 300, COLOURS["white"])
    return c


def picture(background, things):
    c = background()
    draw_items(c, things)
    return c


def ring_all(canvas, items):
    out = canvas
    for item in items:
        out = answer_picture(out, item)
    return out


def rect_of(spot):
    """The rectangle of a spot: the answer object's square (130) plus a margin, centred on the spot."""
    return dict(AnswerX=spot[0], AnswerY=spot[1], AnswerW=150, AnswerH=150)


# Per stage: its name, background, the things that stay, the thing at each spot in the before picture, and per
# section (spot index, the thing there in the after picture or None when it is gone, the question's answer text).
STAGES = [
    ("公園の変化", park, [Item("tree", "leaf", 150, 300, 90), Item("house", "cream", 360, 300, 80),
                          Item("flower", "pink", 420, 600, 45), Item("cat", "orange", 620, 600, 50)],
     [Item("balloon", "red", *SINGLE_SPOT, RADIUS)],
     [(0, Item("balloon", "blue", *SINGLE_SPOT, RADIUS), "赤い風船が、青い風船に変わっていた。"),
      (0, None, "空の風船が、消えていた。"),
      (0, Item("sun", "yellow", *SINGLE_SPOT, RADIUS), "風船が、太陽に変わっていた。")]),
    ("台所の変化", kitchen, [Item("banana", "yellow", 400, 560, 45), Item("egg", "white", 640, 620, 35),
                          Item("clock", "black", 520, 160, 55)],
     [Item("cup", "red", *PAIR_SPOTS[0], RADIUS), Item("apple", "red", *PAIR_SPOTS[1], RADIUS)],
     [(0, Item("cup", "green", *PAIR_SPOTS[0], RADIUS), "赤いカップが、緑のカップに変わっていた。"),
      (1, Item("peach", "pink", *PAIR_SPOTS[1], RADIUS), "りんごが、ももに変わっていた。")]),
]


def main():
    for folder in ("stage", "answer"):
        os.makedirs(os.path.join(ASSETS, "Examination", folder, "aha"), exist_ok=True)
    exam = []
    analytics = 2000
    for s, (title, background, stay, spots, plan) in enumerate(STAGES):
        stage = s + 1
        before = picture(background, stay + spots)
        before_name = f"aha_{stage}.png"
        before.save(path("stage", before_name))
        sections = []
        for c, (spot, changed, answer) in enumerate(plan):
            analytics += 1
            things = list(spots)
            if changed is None:
                things.pop(spot)
            else:
                things[spot] = changed
            after = picture(background, stay + things)
            name = f"aha_{stage}_{c + 1}"
            after.save(path("stage", name + ".png"))
            ring_all(before, [spots[spot]]).save(path("answer", name + "_before.png"))
            ring_all(after, [spots[spot]]).save(path("answer", name + "_after.png"))
            cpe = CAMPAIGN if (s, c) == (1, 0) else 700 + analytics
            sections.append(section(AnalyticsID=analytics, CpeID=cpe, SectionID=c + 1, Question="どこが変わった？",
                                    Answer=answer, AnswerImage=name + "_before.png", Time=TIME,
                                    AfterIllust=name + ".png", AnswerImage2nd=name + "_after.png",
                                    **rect_of((spots[spot].x, spots[spot].y))))
        exam.append({"StageId": stage, "StageName": title, "Illust": before_name, "Section": sections})

    # The hub's riddle stages for its list: as many stages as the exam list, each of three tap riddles.
    rng = random.Random(20271228)
    plan = [(f"{title}のなぞ", background, kinds, 3) for title, background, kinds in PLACES[:len(exam)]]
    data = stages_of(plan, "ahahub", rng)
    for i, st in enumerate(exam):
        assert len(data[i]["Section"]) >= len(st["Section"]), i
    hub = json.load(open(os.path.join(ASSETS, "content", "hub.json"), encoding="utf-8"))
    main_status = dict(hub["StatusAndroid"], IsReview=0, ReviewOn=1, ReviewCount=3, InterstitialCount=3,
                       TenjinStageId=CAMPAIGN, ShareLink="https://example.com/aha/store", **ad_shares(pangle=True))
    plain = dict(hub["Status"], ReviewCount=3, ShareLink="https://example.com/aha/review")
    print(write_document("aha", {"Data": data, "Data_Exam": exam, "Status": plain, "StatusAndroid": main_status}))


if __name__ == "__main__":
    main()
