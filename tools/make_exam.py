#!/usr/bin/env python3
"""Writes the exam scene's sample content: assets/content/exam.json (three stages of the hub's tap riddles of its own,
two sections each, under the review flag in the language's status record, with three text stories in "dummy"), the opening slideshow's pictures under assets/illust/opening/ (four backgrounds
bg_1..bg_4 at 750 x 1334, four characters chara_1..chara_4 see-through outside the figure) and its music
assets/sounds/exam_opening.wav (a twenty-second tune that rises and falls, so a slideshow runs two scenes or so); and
assets/content/exam-story.json, the five-panel story's exam list (one story per stage) beside a one-stage Data.

Every story's answer is in its own text. Standard library only and deterministic:  python3 tools/make_exam.py
"""
import os
import random

from make_assets import note_freq, sequence, tone, write_wav
from make_case_pages import PLACES
from make_hub_variants import hub_status, stages_of
from riddlekit.canvas import ASSETS, Canvas
from riddlekit.documents import ad_shares, section, write_document
from riddlekit.drawings import COLOURS, shade, star, cloud, tree, house
from riddlekit.ornaments import KEY, sea, sun_rays, waves
from riddlekit.people import Person, face

OPENING = os.path.join(ASSETS, "illust", "opening")
W, H = 750, 1334


def gradient(c, top, bottom):
    for y in range(c.height):
        t = y / (c.height - 1)
        c.rect(0, y, c.width, y + 1, tuple(int(a + (b - a) * t) for a, b in zip(top, bottom)))


def backgrounds():
    """A starry night, a beach at noon, a town at dusk and a flower field."""
    night = Canvas(W, H)
    gradient(night, (20, 24, 60), (70, 50, 110))
    for k in range(40):
        star(night, (k * 97) % W, (k * 53) % 900 + 40, 8 + k % 3 * 4, COLOURS["gold"])
    night.circle(560, 220, 90, (250, 240, 200))
    beach = Canvas(W, H)
    gradient(beach, (140, 200, 245), (200, 235, 250))
    sun_rays(beach, 600, 200, 80, COLOURS["gold"])
    beach.circle(600, 200, 80, COLOURS["gold"])
    sea(beach, 700, 1000)
    waves(beach, 700, 1000, (250, 250, 255))
    beach.rect(0, 1000, W, H, (240, 220, 170))
    dusk = Canvas(W, H)
    gradient(dusk, (250, 150, 90), (120, 60, 110))
    for k, x in enumerate(range(20, W, 150)):
        house(dusk, x + 60, 1050 - k % 2 * 60, 90, shade(COLOURS["brown"], 0.7 + 0.1 * (k % 3)))
    dusk.rect(0, 1120, W, H, (70, 45, 60))
    field = Canvas(W, H)
    gradient(field, (180, 225, 250), (230, 245, 250))
    for k in range(3):
        cloud(field, 140 + k * 230, 180 + k % 2 * 80, 70, (255, 255, 255))
    field.rect(0, 820, W, H, (120, 190, 90))
    for k in range(6):
        tree(field, 60 + k * 130, 800, 90, COLOURS["leaf"])
    return [night, beach, dusk, field]


PEOPLE = [
    Person((250, 220, 195), (60, 40, 30), (230, 90, 110), (240, 120, 150), "long"),
    Person((240, 205, 175), (30, 30, 40), (70, 120, 210), (90, 150, 230), "short"),
    Person((250, 225, 200), (200, 150, 60), (90, 170, 110), (120, 200, 140), "long"),
    Person((235, 200, 170), (120, 70, 40), (240, 180, 60), (250, 200, 90), "short"),
]


def character(person, width=420, height=620):
    """The figure from the waist up, see-through (KEY) around it."""
    c = Canvas(width, height, KEY)
    mid = width / 2
    c.rounded_rect(mid - 150, 360, mid + 150, height, 90, person.shirt)
    c.rect(mid - 40, 300, mid + 40, 380, person.skin)
    face(c, mid, 200, 150, person)
    return c


def music():
    """Twenty seconds at 96 beats a minute: a soft pad under a bell melody, four bars twice over."""
    beat = 60 / 96
    chords = [["C4", "E4", "G4"], ["A3", "C4", "E4"], ["F3", "A3", "C4"], ["G3", "B3", "D4"]]
    melody = ["G5", "E5", "C5", "E5", "A5", "G5", "E5", "C5", "F5", "A5", "C6", "A5", "G5", "D5", "B4", "D5"]
    bars = 8
    total = bars * 4 * beat
    parts = []
    for b in range(bars):
        chord = chords[b % 4]
        for nm in chord:
            parts.append((b * 4 * beat, tone(note_freq(nm), 4 * beat, 0.1, 0.2, 2.0, "triangle")))
        for i in range(4):
            nm = melody[(b % 4) * 4 + i]
            parts.append(((b * 4 + i) * beat, tone(note_freq(nm), beat, 0.14, 0.004, 0.35)))
    return sequence(parts, total)


STORIES = [
    dict(Title="消えたケーキ", Talk=(
        "日曜日の朝、姉のミカは冷蔵庫に入れておいたケーキがなくなっていることに気づいた。\n"
        "家にいたのは弟のソウタと父と母の三人。\n"
        "父は朝からずっと庭で草むしりをしていて、手は泥だらけだった。\n"
        "母は買い物に出かけていて、十時に帰ってきたばかり。\n"
        "ソウタは「ぼくは知らないよ」と言ったが、その口のまわりには白いクリームがついていた。"),
        Question="ケーキを食べたのはだれ？", Choice1="父", Choice2="母", Choice3="ソウタ", Answer=3,
        Comment="口のまわりのクリームが証拠。ソウタは知らないと言ったけれど、顔にちゃんと答えが書いてあった。"),
    dict(Title="雨の日の足あと", Talk=(
        "夕方、図書館の入口に泥の足あとが続いていた。\n"
        "その日は昼から雨。傘を持っていたのはハルカとユウキ。\n"
        "ハルカは長ぐつ、ユウキはサンダル、リクは運動ぐつをはいていた。\n"
        "足あとには、長ぐつの底のギザギザもようがくっきり残っていた。"),
        Question="足あとをつけたのはだれ？", Choice1="ハルカ", Choice2="ユウキ", Choice3="リク", Answer=1,
        Comment="ギザギザもようは長ぐつの底。長ぐつをはいていたのはハルカだけ。"),
    dict(Title="鳴らない目覚まし", Talk=(
        "月曜日、ケンタは寝坊して学校に遅れた。\n"
        "目覚まし時計は六時に鳴るはずだったのに、鳴らなかった。\n"
        "調べてみると、時計の電池入れは空っぽで、電池はテレビのリモコンに入っていた。\n"
        "前の晩、リモコンの電池が切れたとき、妹のアオイが「電池を借りたよ」と言っていた。"),
        Question="目覚ましが鳴らなかったわけは？", Choice1="時計がこわれた", Choice2="電池をリモコンに使った",
        Choice3="ケンタが止めた", Answer=2,
        Comment="アオイが時計の電池をリモコンに入れたので、時計は動いていなかった。"),
]


def document(rng):
    street, park, library = (PLACES[k][1:] for k in (0, 1, 2))
    plan = [("商店街の落とし物", *street, 2), ("公園のなぞ", *park, 2), ("図書館の秘密", *library, 2)]
    data = stages_of(plan, "exhub", rng)
    statuses = hub_status("https://example.com/exam")
    # The language's status record starts the review content; the plain one keeps its own review count.
    statuses["StatusAndroid"] = dict(statuses["StatusAndroid"], IsReview=1, ReviewOn=1, ReviewCount=3, InterstitialCount=3,
                                     TenjinStageId=data[0]["Section"][1]["CpeID"])
    statuses["Status"] = dict(statuses["Status"], ReviewCount=3)
    doc = {"Data": data, **statuses}
    doc["dummy"] = [dict(stageId=k + 1, StageName=s["Title"], **s) for k, s in enumerate(STORIES)]
    return doc


def exam_story(rng):
    """exam-story.json: the exam list holds one story per stage (its first section: Talk, SectionName, Question, the
    three choices, the right one's number as text in Correct, the comment in Answer); a one-stage Data beside it."""
    exam = []
    for k, story in enumerate(STORIES):
        sec = section(AnalyticsID=900 + k, CpeID=900 + k, SectionID=1, Talk=story["Talk"], Question=story["Question"],
                      Answer=story["Comment"], Correct=str(story["Answer"]))
        sec = {"SectionName": story["Title"], **sec, "Choice1": story["Choice1"], "Choice2": story["Choice2"],
               "Choice3": story["Choice3"]}
        exam.append({"StageId": k + 1, "StageName": story["Title"], "Section": [sec]})
    street = PLACES[0][1:]
    data = stages_of([("駅前の落とし物", *street, 1)], "exstory", rng)
    statuses = hub_status("https://example.com/exam-story")
    # The scene has no Pangle (the hub's trap draw): its shares go to the four other networks.
    statuses["Status"] = dict(statuses["Status"], **ad_shares())
    statuses["StatusAndroid"] = dict(statuses["StatusAndroid"], IsReview=1, TenjinStageId=0, **ad_shares())
    return {"Data": data, "Data_Exam": exam, **statuses}


def main():
    os.makedirs(OPENING, exist_ok=True)
    for k, bg in enumerate(backgrounds(), start=1):
        bg.save(os.path.join(OPENING, f"bg_{k}.png"))
    for k, person in enumerate(PEOPLE, start=1):
        character(person).save(os.path.join(OPENING, f"chara_{k}.png"), transparent=KEY)
    write_wav("exam_opening", music())
    write_document("exam", document(random.Random(36)))
    write_document("exam-story", exam_story(random.Random(37)))


if __name__ == "__main__":
    main()
