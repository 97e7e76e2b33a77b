#!/usr/bin/env python3
"""Writes the sample content of the exam scene's add-on screens under assets/content/:

- exam-commentary.json: three stages of the hub's own tap riddles, each with a stage picture (Illust, under
  illust/stage/) that holds every thing its sections ask for; each section's answer picture (AnswerImage, under
  illust/answer/) rings the thing in red and its Answer says where it was. The stages have three, two and three
  sections, so the screen's three markers fit the longest. No Data_Exam: the question dialog reads the main list.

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


def commentary(rng):
    plan = [("駅前の探しもの", 0, 3), ("公園の探しもの", 1, 2), ("台所の探しもの", 4, 3)]
    data, analytics = [], 0
    for s, (title, place, count) in enumerate(plan):
        background, kinds = PLACES[place][1:]
        illust, fields = commentary_stage(f"excom_{s + 1}", background, kinds, count, rng)
        sections = []
        for c, f in enumerate(fields):
            analytics += 1
            sections.append(section(AnalyticsID=analytics, CpeID=100 + analytics, SectionID=c + 1, Time=60, **f))
        data.append({"StageId": s + 1, "StageName": title, "Illust": illust, "Section": sections})
    statuses = hub_status("https://example.com/exam-commentary")
    statuses["StatusAndroid"] = dict(statuses["StatusAndroid"], IsReview=1, ReviewOn=1, ReviewCount=3, InterstitialCount=3,
                                     TenjinStageId=data[0]["Section"][1]["CpeID"], **ad_shares(pangle=True))
    statuses["Status"] = dict(statuses["Status"], ReviewCount=3)
    return {"Data": data, **statuses}


def main():
    write_document("exam-commentary", commentary(random.Random(38)))


if __name__ == "__main__":
    main()
