#!/usr/bin/env python3
"""Draws the pictures of the four hub variants and writes their content documents under assets/content/:

- hub-groups.json: six stages in three groups (Group 0 the town, 1 the forest, 2 the sea: three, two and one
  stages), two tap riddles each;
- hub-result.json: the review flag at 1 in every status record, three stages only in Data;
- hub-compare.json: three stages, each with a BEFORE picture (Illust) and an AFTER picture (Illust2) that differs in
  three places: a thing of another colour, a thing added, a thing turned into another; each section asks for one;
- hub-letters.json: made by make_hub_letters.py.

Hints are texts (the hub's hint dialog shows text); every answer picture rings the answer in red.
Run from anywhere: python3 tools/make_hub_variants.py
"""
import random

from make_case_pages import PLACES, harbour, kinds_in, park, street
from riddlekit.documents import ad_shares, picture_path, rect_fields, section, write_document
from riddlekit.ornaments import wall_and_floor
from riddlekit.scenes import Item, answer_picture, scatter, where
from riddlekit.things import draw_items, found, label

TAP = "\nタップして答えよう。"


def hub_status(share, review=0):
    status = {"IsReview": review, "ReviewOn": 1, "ReviewCount": 5, "HintCount": 3, "HintReview": 0, "QuestionNum": 3,
              "TrapCount": 3, "TrapOn": 1, "InterstitialCount": 3, "QaTrapCount": 3, "StageCount": 0,
              "TenjinStageId": 102, "ShareLink": share, "NetworkOffText": "", **ad_shares(pangle=True)}
    return {"Status": status, "StatusAndroid": status}


def hints(what, item, items):
    """The first hint names the half of the picture, the second (shown once the hint was opened) the nearest thing."""
    half = "上半分" if item.y < 500 else "下半分"
    near = min((o for o in items if o is not item), key=lambda o: (o.x - item.x) ** 2 + (o.y - item.y) ** 2)
    return {"Hint": f"{what}は一つだけ。絵の{half}をよく探してみよう。",
            "Hint2": f"{what}は{where(item)}の、{label(near.kind, near.colour)}のそばにあるよ。"}


def tap_riddles(prefix, background, kinds, count, rng):
    """count pictures of one place, each asking for a thing that is the only one of its name there."""
    every = kinds_in(kinds)
    names = {label(*t): t for t in every}
    out = []
    for c, what in enumerate(rng.sample(sorted(names), count)):
        target = names[what]
        items = scatter(rng, [target], every, 13, size=(44, 58), name=label)
        canvas = background()
        draw_items(canvas, items)
        name = f"{prefix}_{c + 1}.png"
        canvas.save(picture_path("stage", name))
        answer_picture(canvas, items[0]).save(picture_path("answer", name))
        out.append(dict(Illust=name, Question=f"{what}はどこ？" + TAP, **hints(what, items[0], items),
                        Answer=found(items[0], what), AnswerImage=name, **rect_fields(items[0])))
    return out


def stages_of(plan, prefix, rng):
    """Stage records from (name, background, kinds, sections[, group]) rows; ids and analytics count from 1."""
    data, analytics = [], 0
    for s, row in enumerate(plan):
        title, background, kinds, count = row[:4]
        sections = []
        for c, fields in enumerate(tap_riddles(f"{prefix}_{s + 1}", background, kinds, count, rng)):
            analytics += 1
            sections.append(section(AnalyticsID=analytics, CpeID=100 + analytics, SectionID=c + 1, Time=60, **fields))
        stage = {"StageId": s + 1, "StageName": title}
        if len(row) > 4:
            stage["Group"] = row[4]
        stage["Section"] = sections
        data.append(stage)
    return data


def groups(rng):
    town = ("car", "umbrella", "balloon", "bag", "hat", "house")
    forest = ("tree", "flower", "cat", "apple", "mountain")
    plan = [("商店街のひったくり", street, town, 2, 0), ("駅前の迷子", street, town, 2, 0),
            ("時計台の約束", street, town, 2, 0), ("森の落とし物", park, forest, 2, 1),
            ("湖のほとりの足あと", park, forest, 2, 1), ("灯台の光", harbour, ("boat", "fish"), 2, 2)]
    write_document("hub-groups", {"Data": stages_of(plan, "hubg", rng), **hub_status("https://example.com/hub-groups")})


def result(rng):
    library, kitchen, night = (PLACES[k][1:] for k in (2, 4, 5))
    plan = [("屋敷の秘密", *library, 3), ("真夜中の台所", *kitchen, 3), ("星降る夜の約束", *night, 3)]
    write_document("hub-result", {"Data": stages_of(plan, "hubr", rng),
                                  **hub_status("https://example.com/hub-result", review=1)})


CHANGES = [
    ("colour", "BEFOREとくらべて、色が変わったものはどこ？", "色が変わったもの"),
    ("added", "BEFOREにはなかったのに、増えたものはどこ？", "増えたもの"),
    ("turned", "BEFOREとくらべて、別のものに変わったものはどこ？", "別のものに変わったもの"),
]


def comparison(prefix, background, kinds, rng):
    """A BEFORE and an AFTER picture with exactly three changes; returns the stage's pictures and sections."""
    every = kinds_in(kinds)
    before = scatter(rng, [], every, 12, size=(46, 58))
    after = list(before)
    # one thing of a kind that comes in several colours takes another colour; another becomes a thing of another kind
    k = rng.choice([i for i, item in enumerate(before) if len(kinds_in([item.kind])) > 1])
    old = before[k]
    recoloured = Item(old.kind, next(c for _, c in kinds_in([old.kind]) if c != old.colour), old.x, old.y, old.r)
    after[k] = recoloured
    k = rng.choice([i for i in range(len(before)) if i != k])
    old = before[k]
    other = rng.choice([kind for kind in kinds if kind != old.kind])
    turned = Item(other, kinds_in([other])[0][1], old.x, old.y, old.r)
    after[k] = turned
    present = {label(i.kind, i.colour) for i in after}
    new = rng.choice([t for t in every if label(*t) not in present])
    added = scatter(rng, [new], [], 0, size=(46, 58), placed=after, name=label)[-1]
    after.append(added)
    pictures = []
    for picture, items in (("before", before), ("after", after)):
        canvas = background()
        draw_items(canvas, items)
        canvas.save(picture_path("stage", f"{prefix}_{picture}.png"))
        pictures.append(canvas)
    sections = []
    for c, ((_, question, what), item) in enumerate(zip(CHANGES, (recoloured, added, turned))):
        name = f"{prefix}_{c + 1}.png"
        answer_picture(pictures[1], item).save(picture_path("answer", name))
        sections.append(dict(Question=question + TAP, Hint=f"{what}は一つだけ。BEFOREとAFTERを見くらべよう。",
                             Hint2=f"{what}は{where(item)}にあるよ。", Answer=f"{what}は{where(item)}の{label(item.kind, item.colour)}！",
                             AnswerImage=name, **rect_fields(item)))
    return f"{prefix}_before.png", f"{prefix}_after.png", sections


def compare(rng):
    plan = [("模様替えの部屋", lambda: wall_and_floor((228, 212, 186), (196, 160, 120), 420),
             ("book", "cup", "clock", "hat", "bag", "candle")),
            ("いたずらされた庭", park, ("tree", "flower", "cat", "apple", "balloon")),
            ("夜の間に変わった港", harbour, ("boat", "fish"))]
    data, analytics = [], 0
    for s, (title, background, kinds) in enumerate(plan):
        illust, illust2, riddles = comparison(f"hubc_{s + 1}", background, kinds, rng)
        sections = []
        for c, fields in enumerate(riddles):
            analytics += 1
            sections.append(section(AnalyticsID=analytics, CpeID=100 + analytics, SectionID=c + 1, Time=60, **fields))
        data.append({"StageId": s + 1, "StageName": title, "Illust": illust, "Illust2": illust2, "Section": sections})
    write_document("hub-compare", {"Data": data, **hub_status("https://example.com/hub-compare")})


def main():
    rng = random.Random(20270111)
    groups(rng)
    result(rng)
    compare(rng)


if __name__ == "__main__":
    main()
