#!/usr/bin/env python3
"""Draws the brain-training scene's pictures and writes assets/content/brain.json.

Data_Exam holds twelve stages of two or three sections, one game each: stages 0 and 1 the picture choice (two
pictures of things and "which is the ...?"), stages 2 and 3 the route game (the butterfly flies the way of ten to
twelve markers over a street grid; templates under illust/michi/), then the flash panels, the flash pictures
(StageId 6: the face board), the colours, the numbers, the eight digits, the changing picture, the cards (sections 1
to 3, so the four-card and the six-card board both appear) and the animals. Every asked thing is on screen during
the show: the route, the flashed order, the colours, the numbers, the digits, the changed cells, the card symbols and
the animals that run past.
Data holds the hub's riddle stages for its list: twelve stages of three tap riddles (the case scenes' places), so every
exam stage has a riddle stage of at least as many sections at its index.
Pictures: illust/brain/ (the boards' sprites and the five animals), illust/seikai/ and illust/aha/ (named without
an extension, as the content names them), and illust/iq/result_1 to result_4, the result screen's backdrops for a
full score, above 6, above 3 and the rest (four, three, two and one stars). Run from anywhere: python3 tools/make_brain.py
"""
import json
import os
import random

from riddlekit.canvas import ASSETS, Canvas
from riddlekit.documents import ad_shares, picture_path, section, write_document
from riddlekit.drawings import COLOURS, shade
from riddlekit.ornaments import KEY
from riddlekit.people import Person, face
from riddlekit import drawings as d
from make_case_pages import PLACES
from make_hub_variants import stages_of

BRAIN = "brain"


def save(c, folder, name, transparent=None):
    os.makedirs(os.path.join(ASSETS, "illust", folder), exist_ok=True)
    c.save(picture_path(folder, name + ".png"), transparent=transparent)


def plate(fill, edge, w=190, h=160, radius=22):
    c = Canvas(w, h, KEY)
    c.rounded_rect(0, 0, w - 1, h - 1, radius, edge)
    c.rounded_rect(8, 8, w - 9, h - 9, radius - 6, fill)
    return c


# ---- the boards' sprites ----

FRUITS = [  # (drawing, colour) of fruit 1 to 10
    (d.apple, "red"), (d.banana, "yellow"), (d.grapes, "purple"), (d.cherries, "red"), (d.peach, "pink"),
    (lambda c, x, y, r, rgb: c.circle(x, y, 0.75 * r, rgb), "orange"), (d.apple, "green"),
    (lambda c, x, y, r, rgb: c.ellipse(x, y, 0.85 * r, 0.55 * r, rgb), "yellow"), (d.grapes, "green"),
    (d.watermelon if hasattr(d, "watermelon") else d.apple, "green"),
]

PEOPLE = [
    Person((250, 220, 190), (60, 40, 30), COLOURS["red"], COLOURS["red"], "short"),
    Person((240, 205, 170), (200, 150, 60), COLOURS["blue"], COLOURS["blue"], "long"),
    Person((225, 180, 140), (30, 30, 30), COLOURS["green"], COLOURS["green"], "long"),
    Person((250, 225, 200), (150, 80, 40), COLOURS["orange"], COLOURS["orange"], "short"),
    Person((210, 160, 120), (90, 60, 40), COLOURS["purple"], COLOURS["purple"], "short"),
    Person((250, 220, 190), (230, 200, 120), COLOURS["pink"], COLOURS["pink"], "long"),
    Person((240, 200, 160), (120, 120, 130), COLOURS["yellow"], COLOURS["yellow"], "short"),
    Person((230, 190, 150), (180, 60, 40), COLOURS["sky"], COLOURS["sky"], "long"),
    Person((250, 230, 210), (20, 20, 60), COLOURS["brown"], COLOURS["brown"], "short"),
    Person((220, 170, 130), (70, 110, 60), COLOURS["gold"], COLOURS["gold"], "long"),
]


def item_picture(draw, lit):
    """A board picture: the item on a plate, bright and ringed in gold when lit, dimmed on gray when not."""
    c = plate((255, 248, 200) if lit else (120, 120, 128), COLOURS["gold"] if lit else (80, 80, 88), 170, 150)
    draw(c, lit)
    return c


def board_pictures():
    save(plate((235, 50, 45), (160, 20, 20)), BRAIN, "panel_red", KEY)
    save(plate((45, 45, 55), (20, 20, 25)), BRAIN, "panel_black", KEY)
    for k, (draw, colour) in enumerate(FRUITS, 1):
        for lit in (True, False):
            rgb = COLOURS[colour] if lit else shade(COLOURS[colour], 0.45)
            save(item_picture(lambda c, l, draw=draw, rgb=rgb: draw(c, 85, 78, 52, rgb), lit), BRAIN,
                 f"fruit_{k}_{'on' if lit else 'off'}", KEY)
    for k, person in enumerate(PEOPLE, 1):
        for lit in (True, False):
            dim = person if lit else Person(*(shade(v, 0.5) for v in (person.skin, person.hair, person.shirt, person.ring)),
                                            person.style)
            save(item_picture(lambda c, l, p=dim: face(c, 85, 82, 48, p), lit), BRAIN, f"face_{k}_{'on' if lit else 'off'}", KEY)
    for name, rgb in (("red", (225, 55, 50)), ("blue", (50, 100, 215)), ("green", (60, 165, 80)), ("gray", (150, 150, 158))):
        save(plate(rgb, shade(rgb, 0.6), 200, 200), BRAIN, "colour_" + name, KEY)
    save(plate((252, 250, 240), (120, 110, 90)), BRAIN, "number_panel", KEY)
    save(plate((240, 240, 246), (90, 90, 110), 180, 140), BRAIN, "key", KEY)
    card = lambda: plate((252, 250, 244), (90, 90, 110), 180, 250)
    for name, draw in (("heart", lambda c: heart(c, 90, 125, 60, COLOURS["red"])),
                       ("star", lambda c: c.shape("star", COLOURS["yellow"], 90, 125, 62)),
                       ("thunder", lambda c: c.polygon([(100, 50), (55, 135), (88, 135), (75, 200), (125, 110), (92, 110), (112, 50)],
                                                       COLOURS["orange"])),
                       ("clover", lambda c: clover(c, 90, 125, 30, COLOURS["green"]))):
        c = card()
        draw(c)
        save(c, BRAIN, "card_" + name, KEY)
    back = plate((60, 80, 160), (30, 40, 90), 180, 250)
    for y in range(30, 230, 28):
        back.line(20, y, 160, y + 20, 4, (90, 110, 190))
    save(back, BRAIN, "card_back", KEY)
    for k, draw in enumerate(ANIMALS, 1):
        c = Canvas(220, 180, KEY)
        draw(c)
        save(mirrored(c), BRAIN, f"animal_{k}", KEY)  # the animals run to the left, head first


def mirrored(c):
    """The picture flipped left to right."""
    out = c.copy()
    row = c.width * 3
    for y in range(c.height):
        for x in range(c.width):
            i, j = y * row + x * 3, y * row + (c.width - 1 - x) * 3
            out.px[j:j + 3] = c.px[i:i + 3]
    return out


def heart(c, x, y, r, rgb):
    c.circle(x - 0.5 * r, y - 0.3 * r, 0.55 * r, rgb)
    c.circle(x + 0.5 * r, y - 0.3 * r, 0.55 * r, rgb)
    c.polygon([(x - 1.02 * r, y - 0.15 * r), (x + 1.02 * r, y - 0.15 * r), (x, y + r)], rgb)


def clover(c, x, y, r, rgb):
    for dx, dy in ((0, -1), (-1, 0), (1, 0)):
        c.circle(x + dx * r, y + dy * r, 0.85 * r, rgb)
    c.line(x, y, x + 0.4 * r, y + 2.2 * r, 0.3 * r, shade(rgb, 0.7))


def dog(c):
    body = COLOURS["brown"]
    c.ellipse(110, 110, 70, 40, body)
    c.circle(170, 75, 34, body)
    c.ellipse(190, 58, 12, 26, shade(body, 0.7))
    for x in (70, 95, 130, 150):
        c.rect(x, 135, x + 14, 172, body)
    c.circle(182, 72, 5, COLOURS["ink"])
    c.circle(200, 86, 7, COLOURS["ink"])
    c.line(40, 100, 18, 70, 10, body)


def rabbit(c):
    body = COLOURS["white"]
    c.ellipse(105, 120, 62, 42, body)
    c.circle(160, 95, 30, body)
    c.ellipse(150, 40, 10, 34, body)
    c.ellipse(172, 42, 10, 32, body)
    c.ellipse(150, 42, 5, 24, COLOURS["pink"])
    c.circle(170, 90, 5, COLOURS["red"])
    c.circle(45, 112, 14, body)


def bird(c):
    body = COLOURS["blue"]
    c.ellipse(110, 100, 60, 38, body)
    c.circle(165, 80, 28, body)
    c.polygon([(190, 76), (215, 84), (190, 92)], COLOURS["orange"])
    c.polygon([(80, 90), (130, 40), (140, 95)], shade(body, 0.7))
    c.polygon([(52, 95), (15, 75), (20, 115)], body)
    c.circle(172, 74, 5, COLOURS["ink"])
    c.line(100, 135, 95, 170, 5, COLOURS["orange"])
    c.line(120, 135, 125, 170, 5, COLOURS["orange"])


def pig(c):
    body = COLOURS["pink"]
    c.ellipse(105, 110, 72, 48, body)
    c.circle(168, 92, 34, body)
    c.ellipse(196, 98, 14, 12, shade(body, 0.8))
    c.polygon([(150, 62), (160, 38), (172, 62)], body)
    for x in (65, 90, 120, 145):
        c.rect(x, 140, x + 16, 172, body)
    c.circle(172, 82, 5, COLOURS["ink"])


def cat_animal(c):
    body = COLOURS["black"]
    c.ellipse(105, 115, 65, 38, body)
    d.cat(c, 170, 85, 42, body)
    for x in (65, 90, 120, 140):
        c.rect(x, 140, x + 12, 172, body)
    c.line(42, 110, 20, 60, 9, body)


ANIMALS = [dog, rabbit, bird, pig, cat_animal]  # animal 1 to 5
ANIMAL_NAMES = ["いぬ", "うさぎ", "とり", "ぶた", "ねこ"]


# ---- picture choice and changing picture ----

def thing_picture(kind, colour):
    c = Canvas(400, 400, (250, 246, 236))
    c.rounded_rect(10, 10, 389, 389, 30, (236, 228, 210))
    getattr(d, kind)(c, 200, 205, 140, COLOURS[colour])
    return c


SEIKAI = [  # stage, then per section: question, (first thing), (second thing), right choice
    [("りんごはどっち？", ("apple", "red"), ("banana", "yellow"), 1),
     ("ねこはどっち？", ("fish", "blue"), ("cat", "black"), 2),
     ("時計はどっち？", ("clock", "red"), ("cup", "green"), 1)],
    [("かさはどっち？", ("book", "blue"), ("umbrella", "red"), 2),
     ("ぶどうはどっち？", ("grapes", "purple"), ("peach", "pink"), 1),
     ("星はどっち？", ("moon", "yellow"), ("star", "yellow"), 2)],
]


def aha_pictures(n, things, changed, to_colour):
    """A 630 x 630 picture of things on a 7 x 7 grid of 90 px cells and its changed copy: the thing `changed`
    (drawn over the corner of four cells) takes another colour. The four cells are the right answers."""
    c = Canvas(630, 630, (205, 230, 245))
    c.rect(0, 420, 630, 630, (120, 180, 90))
    for kind, colour, col, row in things:
        getattr(d, kind)(c, col * 90, row * 90, 70, COLOURS[colour])
    before = c.copy()
    kind, colour, col, row = things[changed]
    getattr(d, kind)(c, col * 90, row * 90, 70, COLOURS[to_colour])
    save(before, "aha", f"aha_{n}_before")
    save(c, "aha", f"aha_{n}_after")
    cells = [(row - 1) * 7 + col - 1, (row - 1) * 7 + col, row * 7 + col - 1, row * 7 + col]
    return f"aha_{n}_before", f"aha_{n}_after", cells


# ---- the route game ----

COLS = [-1.5, -0.5, 0.5, 1.5]          # template units (a picture pixel is 0.01); no marker on an axis
ROWS = [2.0, 1.2, 0.4, -0.4, -1.2, -2.0]
ROUTE_W, ROUTE_H = 420, 520

ROUTES = {  # name: the grid points (column, row) the route visits, each next to the one before
    "michi_1": [(0, 5), (0, 4), (1, 4), (1, 3), (2, 3), (2, 2), (1, 2), (1, 1), (2, 1), (3, 1), (3, 0)],
    "michi_2": [(3, 5), (2, 5), (2, 4), (1, 4), (0, 4), (0, 3), (0, 2), (1, 2), (2, 2), (2, 1), (2, 0), (1, 0)],
    "michi_3": [(1, 5), (1, 4), (2, 4), (3, 4), (3, 3), (3, 2), (2, 2), (2, 1), (1, 1), (0, 1)],
    "michi_4": [(0, 0), (1, 0), (1, 1), (1, 2), (2, 2), (3, 2), (3, 3), (2, 3), (2, 4), (2, 5), (3, 5)],
}


def px(point):
    c, r = point
    return (COLS[c] + 2.1) * 100, (2.6 - ROWS[r]) * 100


def route_pictures(points):
    """The route's three pictures: the streets (question), the streets with the way in red (answer) and with its
    first half (hint)."""
    def streets():
        c = Canvas(ROUTE_W, ROUTE_H, (150, 200, 120))
        for x in COLS:
            X = (x + 2.1) * 100
            c.rect(X - 9, 20, X + 9, ROUTE_H - 20, (225, 222, 210))
        for y in ROWS:
            Y = (2.6 - y) * 100
            c.rect(20, Y - 9, ROUTE_W - 20, Y + 9, (225, 222, 210))
        return c
    quest = streets()
    answer, hint = streets(), streets()
    for pic, upto in ((answer, len(points)), (hint, len(points) // 2 + 1)):
        for a, b in zip(points[:upto - 1], points[1:upto]):
            (x0, y0), (x1, y1) = px(a), px(b)
            pic.line(x0, y0, x1, y1, 10, COLOURS["red"])
        x, y = px(points[0])
        pic.circle(x, y, 14, COLOURS["blue"])
    return quest, answer, hint


def write_route(name, points):
    folder = os.path.join(ASSETS, "illust", "michi", name)
    os.makedirs(folder, exist_ok=True)
    quest, answer, hint = route_pictures(points)
    for pic, file in ((quest, "quest"), (answer, "answer"), (hint, "hint")):
        pic.save(os.path.join(folder, file + ".png"))
    marker = Canvas(40, 40, KEY)
    marker.circle(19.5, 19.5, 18, COLOURS["yellow"])
    marker.save(os.path.join(folder, "marker.png"), transparent=KEY)
    markers = [{"name": str(i), "position": [COLS[c], ROWS[r]], "scale": [0.6, 1],
                "sprite": {"picture": "marker", "order": 12}} for i, (c, r) in enumerate(points)]
    outside = [{"name": "0", "position": [COLS[3], ROWS[5]] if points[-1] != (3, 5) else [COLS[0], ROWS[0]], "scale": [0.6, 1]}]
    template = {"position": [0, 0], "children": [{"name": "base", "children": [
        {"name": "marker", "children": markers},
        {"name": "outside", "children": outside},
        {"name": "sprites", "children": [
            {"name": "quest-1", "sprite": {"picture": "quest", "order": 10}},
            {"name": "answer-2", "active": False, "sprite": {"picture": "answer", "order": 10}},
            {"name": "hint-3", "active": False, "sprite": {"picture": "hint", "order": 10}}]}]}]}
    with open(os.path.join(folder, "template.json"), "w", encoding="utf-8") as f:
        json.dump(template, f, ensure_ascii=False, indent=1)
        f.write("\n")


def michi_pictures():
    """The route game's backgrounds (the scene's own, then StageId 1 and 2, sections below 6 and from 6) and the
    butterfly's two wing pictures."""
    for k, (sky, ground) in enumerate([((200, 230, 250), (150, 200, 120)), ((250, 225, 200), (200, 170, 120)),
                                       ((230, 210, 250), (170, 150, 200)), ((210, 245, 230), (120, 190, 160)),
                                       ((250, 240, 200), (210, 190, 110))]):
        c = Canvas(720, 800, sky)
        c.rect(0, 420, 720, 800, ground)
        for x in range(60, 720, 160):
            d.flower(c, x, 560 + (x % 3) * 60, 40, COLOURS["pink" if k % 2 else "yellow"])
        save(c, BRAIN, f"michi_bg_{k}")
    for k, spread in enumerate((1.0, 0.45), 1):
        c = Canvas(90, 80, KEY)
        for s in (-1, 1):
            c.ellipse(45 + s * 22 * spread, 30, 22 * spread, 24, COLOURS["orange"])
            c.ellipse(45 + s * 16 * spread, 56, 14 * spread, 16, COLOURS["yellow"])
        c.rect(42, 18, 48, 70, COLOURS["ink"])
        save(c, BRAIN, f"butterfly_{k}", KEY)


RESULT_BANDS = [((255, 236, 160), (240, 180, 40), 4), ((214, 236, 255), (70, 140, 230), 3),
                ((220, 245, 220), (80, 170, 90), 2), ((238, 232, 240), (150, 130, 170), 1)]


def result_pictures(size=700):
    """The IQ result's four backdrops: rings in the band's colour and a row of its stars."""
    for band, (paper, ink, stars) in enumerate(RESULT_BANDS):
        c = Canvas(size, size, paper)
        for k, r in enumerate(range(size // 2 - 10, 60, -70)):
            c.ring(size // 2, size // 2, r, 10, shade(ink, 1.0 + 0.12 * k) if k % 2 else ink)
        for k in range(stars):
            d.star(c, size // 2 + (k - (stars - 1) / 2) * 130, size - 110, 52, ink)
        save(c, "iq", f"result_{band + 1}")


def main():
    result_pictures()
    board_pictures()
    michi_pictures()
    for name, points in ROUTES.items():
        write_route(name, points)
    exam = []

    def stage(title, sections):
        sid = len(exam) + 1
        secs = [dict(s, SectionID=s.get("SectionID", i + 1), AnalyticsID=1000 + sid * 10 + i) for i, s in enumerate(sections)]
        exam.append({"StageId": sid, "StageName": title, "Section": secs})

    for s, plan in enumerate(SEIKAI):
        secs = []
        for c, (question, first, second, right) in enumerate(plan):
            names = []
            for k, (kind, colour) in enumerate((first, second)):
                name = f"seikai_{s + 1}_{c + 1}_{k + 1}"
                save(thing_picture(kind, colour), "seikai", name)
                names.append(name)
            secs.append(section(Question=question, Panel_String_1=names[0], Panel_String_2=names[1], Answer=str(right)))
        stage(f"えらんで！ {s + 1}", secs)
    stage("道順の記憶 1", [section(Question="michi_1"), section(Question="michi_2")])
    stage("道順の記憶 2", [section(Question="michi_3"), section(Question="michi_4")])
    stage("光った順番", [section(Panel_1=3, Panel_2=3, Panel_3=7), section(Panel_1=1, Panel_2=0, Panel_3=12, Panel_4=6, Panel_5=9)])
    stage("光った絵", [section(Panel_1=2, Panel_2=5, Panel_3=9), section(Panel_1=10, Panel_2=1, Panel_3=1, Panel_4=4)])
    stage("色の記憶", [
        section(Panel_1=1, Panel_2=2, Panel_3=1, Panel_4=3, Panel_5=2, Panel_6=3, Panel_7=1, Panel_8=2, Panel_9=3,
                Answer="1", Question="赤だったのはどれ？"),
        section(Panel_1=2, Panel_2=3, Panel_3=3, Panel_4=1, Panel_5=2, Panel_6=1, Panel_7=3, Panel_8=3, Panel_9=2,
                Answer="3", Question="緑だったのはどれ？")])
    stage("数字の場所", [
        section(Panel_1=4, Panel_2=0, Panel_3=7, Panel_4=1, Panel_5=9, Panel_6=0, Panel_7=2, Panel_8=5, Panel_9=0, Panel_10=8, Answer="7"),
        section(Panel_1=0, Panel_2=3, Panel_3=6, Panel_4=0, Panel_5=1, Panel_6=8, Panel_7=0, Panel_8=4, Panel_9=2, Panel_10=5, Answer="2")])
    stage("番号の記憶", [
        section(**{f"Panel_{k + 1}": v for k, v in enumerate([0, 0, 1, 2, 3, 4, 5, 6])}),
        section(**{f"Panel_{k + 1}": v for k, v in enumerate([3, 1, 4, 1, 5, 9, 2, 6])})])
    aha = []
    for n, (things, changed, to) in enumerate([
        ([("apple", "red", 2, 5), ("flower", "yellow", 5, 5), ("sun", "orange", 5, 2), ("cloud", "white", 2, 2)], 1, "purple"),
        ([("house", "red", 2, 4), ("tree", "green", 5, 5), ("balloon", "blue", 4, 2), ("car", "yellow", 2, 6)], 2, "red"),
    ], 1):
        before, after, cells = aha_pictures(n, things, changed, to)
        answers = (cells * 3)[:9]
        aha.append(section(Panel_String_1=after, Panel_String_2=before, Answer="どこが変わった？",
                           Question="\n変わったところをタップ！", **{f"Answer_{k + 1}": v for k, v in enumerate(answers)}))
    stage("変化をさがせ", aha)
    stage("神経衰弱", [
        section(SectionID=1, Panel_1=1, Panel_2=2, Panel_3=1, Panel_4=2, Answer="2"),
        section(SectionID=2, Panel_1=3, Panel_2=4, Panel_3=4, Panel_4=3, Answer="2"),
        section(SectionID=3, Panel_1=1, Panel_2=2, Panel_3=2, Panel_4=1, Panel_5=2, Panel_6=1, Answer="3")])
    stage("通った動物", [
        section(Panel_1=1, Panel_2=3, Panel_3=0, Panel_4=5, Question="何匹の動物が通った？", Answer="3"),
        section(Panel_1=2, Panel_2=4, Panel_3=1, Panel_4=4, Panel_5=3, Question="ぶたは何回通った？", Answer="2")])

    # The hub's riddle stages for its list: ten stages of three tap riddles of the case scenes' places.
    rng = random.Random(20270312)
    plan = [(f"{title}のなぞ", background, kinds, 3) for title, background, kinds in PLACES[:6]] * 2
    plan = [(f"{title} {k // 6 + 1}", *rest) for k, (title, *rest) in enumerate(plan)]
    data = stages_of(plan, "brainhub", rng)
    for i, st in enumerate(exam):
        assert len(data[i]["Section"]) >= len(st["Section"]), i
    hub = json.load(open(os.path.join(ASSETS, "content", "hub.json"), encoding="utf-8"))
    main_status = dict(hub["StatusAndroid"], ReviewOn=1, ReviewCount=3, InterstitialCount=3, PanelTime=1, AnimalSpeed=2,
                       AnimalTime=1, ShareLink="https://example.com/brain/store", **ad_shares(pangle=True))
    plain = dict(hub["Status"], ReviewCount=3, ShareLink="https://example.com/brain/review")
    print(write_document("brain", {"Data": data, "Data_Exam": exam, "Status": plain, "StatusAndroid": main_status}))


if __name__ == "__main__":
    main()
