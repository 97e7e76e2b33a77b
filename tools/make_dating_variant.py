#!/usr/bin/env python3
"""Draws the dating variant's pictures and writes assets/content/dating-variant.json.

The variant plays the first twelve characters of the dating scene (its entries 0 to 11: the same StageId 1 to 12,
names, looks, profiles and FirstOpen, so both scenes show one progress), in two Gender groups (1 to 6 and 7 to 12).
The document holds exactly those twelve, since the result screen opens the first locked character of the same
gender in the whole list. Each has a chat and a date part of six to ten questions with two answers, scored 1 (the
warmer) and 0 in a shuffled order, so a part answered with the 1s is worth 60 points or more (points are the sum
times 10). Each question names its background (Illust) under illust/stage/.
Pictures under illust/character/: base_chara_01 .. 12 (the list's small picture) and 3vp_001 .. 012 (the large one);
illust/phone/phone_1 .. 12 (the chat part's character on a phone screen); illust/stage/date_room.png (the chat
part's background); under illust/dating/ the variant's blue heart and its feedback backgrounds.
Run after tools/make_dating.py, from anywhere: python3 tools/make_dating_variant.py
"""
import json
import os
import random

from make_dating import CHAT, DATE, heart_picture, person, portrait, status
from riddlekit.canvas import ASSETS, Canvas
from riddlekit.documents import picture_path, write_document
from riddlekit.drawings import COLOURS, shade
from riddlekit.ornaments import KEY, window

COUNT = 12


def two_answers(rng, good, cold):
    order = [(good, 1), (cold, 0)]
    rng.shuffle(order)
    return {"Answer1st": order[0][0], "Answer2nd": order[1][0], "Answer3rd": "", "Answer4th": "",
            "Score1st": order[0][1], "Score2nd": order[1][1], "Score3rd": 0, "Score4th": 0}


def part(rng, pool, count, start, analytics, illust):
    sections = []
    for n in range(count):
        entry = pool[(start + n) % len(pool)]
        background, rest = (entry[0], entry[1:]) if illust is None else (illust, entry)
        question, good, _kind, cold, _cold2 = rest
        fields = {"AnalyticsID": analytics + n, "SectionID": n + 1, "Illust": background + ".png", "Question": question}
        fields.update(two_answers(rng, good, cold))
        sections.append(fields)
    return sections


def phone(p, n):
    """The chat part's character: the face on a phone's screen."""
    c = Canvas(300, 400, KEY)
    c.rounded_rect(20, 0, 280, 399, 36, (40, 40, 48))
    c.rounded_rect(34, 30, 266, 370, 20, shade(p.ring, 1.35))
    small = portrait(p, 232, 340)
    for y in range(340):
        i = (y * 232) * 3
        row = small.px[i:i + 232 * 3]
        j = ((30 + y) * 300 + 34) * 3
        c.px[j:j + 232 * 3] = row
    return c


def room():
    c = Canvas(750, 560, (250, 232, 214))
    window(c, 420, 60, 690, 300)
    c.rect(0, 420, 750, 560, (190, 140, 110))
    c.rounded_rect(60, 300, 330, 430, 30, COLOURS["pink"])
    return c


def main():
    dating = json.load(open(os.path.join(ASSETS, "content", "dating.json"), encoding="utf-8"))["Data"][:COUNT]
    rng = random.Random(20270301)
    looks = random.Random(3)  # the dating tool's looks, drawn in the same order
    data = []
    for i, src in enumerate(dating):
        p = person(i, True, looks)
        n = src["CharacterId"]
        portrait(p, 200, 260).save(picture_path("character", f"base_chara_{n:02d}.png"))
        portrait(p, 450, 600).save(picture_path("character", f"3vp_{n:03d}.png"))
        os.makedirs(os.path.join(ASSETS, "illust", "phone"), exist_ok=True)
        phone(p, n).save(os.path.join(ASSETS, "illust", "phone", f"phone_{n}.png"), transparent=KEY)
        entry = {k: src[k] for k in ("StageId", "CharacterId", "Name", "FirstOpen", "Profile", "Age", "Job", "Personality")}
        entry["Gender"] = 1 if i < 6 else 2
        sid = src["StageId"]
        entry["Type"] = [
            {"AnalyticsID": 1000 + sid * 10 + 1, "TypeId": 1,
             "Section": part(rng, CHAT, 6 + (i % 5), i + 3, 1000 + sid * 100, "date_room")},
            {"AnalyticsID": 1000 + sid * 10 + 2, "TypeId": 2,
             "Section": part(rng, DATE, 6 + ((i + 3) % 5), i * 2 + 1, 5000 + sid * 100, None)},
        ]
        data.append(entry)
    room().save(picture_path("stage", "date_room.png"))
    out = os.path.join(ASSETS, "illust", "dating")
    heart_picture((90, 130, 220), 140).save(os.path.join(out, "heart_blue.png"), transparent=KEY)
    heart_picture((90, 130, 220)).save(os.path.join(out, "heart_blue_good.png"), transparent=KEY)
    Canvas(750, 1334, (255, 226, 234)).save(os.path.join(out, "bg_good.png"))
    Canvas(750, 1334, (214, 220, 236)).save(os.path.join(out, "bg_other.png"))
    write_document("dating-variant", {"Data": data, **status()})


if __name__ == "__main__":
    main()
