#!/usr/bin/env python3
"""Draws the pictures of the prize-draw scene and writes its content document assets/content/prize.json.

Ten prizes over the five rarities (two of each), each a thing of its own kind and colour on a card of its rarity's
colour under illust/item/; the capsule machine's body, outlet and arm and the capsule's two halves per rarity under
illust/gacha/, with the letter machine's eight cards. The scene's title and riddles are the tall-picture set's: two
stages of two riddles each, drawn the way make_tall.py draws its first stage (a picture per section, the thing asked
for among others), under names of this scene's own.
Run from anywhere: python3 tools/make_prize.py
"""
import os
import random

from make_tall import FILLERS, SHORT, STORIES, WIDTH, backdrop, fields_of, save
from riddlekit.canvas import ASSETS, Canvas, rgba_png
from riddlekit.documents import ad_shares, picture_path, section, write_document
from riddlekit.drawings import COLOURS, shade
from riddlekit.ornaments import KEY
from riddlekit.scenes import Item, scatter
from riddlekit.things import draw_item, draw_items, label

RARITY_COLOURS = {1: (120, 170, 230), 2: (110, 200, 130), 3: (180, 120, 220), 4: (245, 150, 60), 5: (240, 200, 60)}

# (thing, colour, title, rarity, description)
PRIZES = [
    ("apple", "red", "赤いりんご", 1, "まっかに実った、あまいりんご。"),
    ("cup", "blue", "青いカップ", 1, "毎朝のお茶にぴったりの青いカップ。"),
    ("umbrella", "green", "緑のかさ", 2, "雨の日が楽しみになる緑のかさ。"),
    ("book", "purple", "紫の本", 2, "なぞ解きのヒントがつまった紫の本。"),
    ("fish", "orange", "オレンジの魚", 3, "水そうで元気に泳ぐオレンジの魚。"),
    ("balloon", "pink", "ピンクの風船", 3, "空高くうかぶピンクの風船。"),
    ("bell", "gold", "金のすず", 4, "きれいな音で鳴る金のすず。"),
    ("car", "red", "赤い車", 4, "どこまでも走る赤い車。"),
    ("key", "gold", "金の鍵", 5, "どんな扉も開けるという金の鍵。"),
    ("star", "yellow", "かがやく星", 5, "いちばんレアな、かがやく星。"),
]
CAMPAIGN = 202

# The riddles: (stage title, the things asked for, the backdrop's top and bottom colours).
STAGES = [
    ("景品さがし", [("bell", "gold"), ("car", "red")], (236, 226, 200), (200, 180, 140)),
    ("おもちゃ箱", [("balloon", "pink"), ("book", "purple")], (220, 235, 250), (150, 180, 220)),
]


def riddle_stages(rng):
    data, analytics = [], 0
    for s, (title, targets, top, bottom) in enumerate(STAGES):
        sections = []
        for c, target in enumerate(targets):
            canvas = backdrop(SHORT, top, bottom)
            items = scatter(rng, [target], [f for f in FILLERS if f != target], 10, area=(0, 40, WIDTH, SHORT - 20),
                            name=label)
            draw_items(canvas, items)
            name = f"prize_riddle_{s + 1}_{c + 1}"
            fields = dict(Illust=save(canvas, "stage", name + ".png"), **fields_of(canvas, items[0], name, rng))
            analytics += 1
            sections.append(section(AnalyticsID=analytics, CpeID=100 * (s + 1) + c + 1, SectionID=c + 1,
                                    ResultText=fields["Answer"], **fields))
        data.append({"StageId": s + 1, "StageName": title, "Section": sections})
    return data


def gacha_path(name):
    return os.path.join(ASSETS, "illust", "gacha", name)


def prize_picture(number, thing, colour, rarity):
    card = RARITY_COLOURS[rarity]
    c = Canvas(400, 400, shade(card, 0.75))
    c.rounded_rect(14, 14, 386, 386, 40, card)
    c.rounded_rect(34, 34, 366, 366, 30, (252, 250, 244))
    for k in range(rarity):
        c.shape("star", COLOURS["gold"], int(200 + (k - (rarity - 1) / 2) * 44), 356, 16)
    draw_item(c, Item(thing, colour, 200, 185, 135))
    name = f"prize_{number}.png"
    c.save(picture_path("item", name), indexed=False)
    return name


def machine():
    """The machine: a glass globe full of capsules on a red base with a coin plate; the outlet at the lower left."""
    c = Canvas(560, 900, KEY)
    c.circle(280, 290, 255, (120, 120, 130))
    c.circle(280, 290, 240, (225, 240, 250))
    spots = [(190, 200), (290, 170), (380, 230), (160, 320), (260, 300), (360, 340), (210, 420), (320, 430), (420, 330),
             (140, 230), (250, 390), (330, 250)]
    for k, (x, y) in enumerate(spots):
        rgb = RARITY_COLOURS[k % 5 + 1]
        c.circle(x, y, 38, rgb)
        c.rect(x - 38, y, x + 38, y + 2, shade(rgb, 0.7))
        c.ellipse(x - 12, y - 14, 9, 12, shade(rgb, 1.3))
    c.ellipse(190, 170, 40, 70, (245, 250, 255))
    c.rounded_rect(40, 500, 520, 890, 40, (210, 60, 60))
    c.rounded_rect(60, 520, 500, 870, 30, (225, 80, 75))
    c.circle(400, 640, 60, (240, 200, 60))
    c.rect(392, 600, 408, 680, (120, 90, 30))
    c.rounded_rect(70, 760, 250, 860, 20, (60, 25, 30))
    save_see_through(c, gacha_path("machine.png"), (210, 60, 60))


def outlet_front():
    c = Canvas(200, 120, KEY)
    c.rounded_rect(0, 30, 200, 120, 24, (175, 40, 45))
    c.rounded_rect(16, 44, 184, 108, 18, (200, 70, 70))
    save_see_through(c, gacha_path("front.png"), (175, 40, 45))


def arm():
    c = Canvas(170, 56, KEY)
    c.rounded_rect(20, 18, 170, 38, 10, (90, 90, 100))
    c.circle(28, 28, 26, (60, 60, 70))
    c.circle(28, 28, 16, (240, 200, 60))
    save_see_through(c, gacha_path("arm.png"), (90, 90, 100))


def save_see_through(canvas, path, edge):
    """Saves a canvas drawn on KEY with true alpha: KEY pixels see-through, carrying the edge colour so that a scaled
    picture's edges blend into its own colour, not into KEY's."""
    def pixel(x, y):
        rgb = canvas.pixel(x, y)
        return (*edge, 0) if rgb == KEY else (*rgb, 255)
    rgba_png(path, canvas.width, canvas.height, pixel)


def capsule_halves(rarity):
    rgb = RARITY_COLOURS[rarity]
    top = Canvas(128, 72, KEY)
    top.circle(64, 72, 62, shade(rgb, 0.7))
    top.circle(64, 72, 56, rgb)
    top.ellipse(40, 40, 10, 14, shade(rgb, 1.35))
    save_see_through(top, gacha_path(f"capsule_top_{rarity}.png"), shade(rgb, 0.7))
    under = Canvas(128, 80, KEY)
    under.circle(64, 4, 62, (190, 190, 200))
    under.circle(64, 4, 56, (250, 250, 250))
    under.rect(0, 0, 127, 3, KEY)
    save_see_through(under, gacha_path(f"capsule_under_{rarity}.png"), (190, 190, 200))


def letter_cards():
    shapes = ["circle", "square", "triangle", "star"]
    for k in range(8):
        rgb = RARITY_COLOURS[k % 5 + 1]
        c = Canvas(560, 560, (252, 248, 238))
        c.rounded_rect(20, 20, 540, 540, 50, shade(rgb, 0.8))
        c.rounded_rect(50, 50, 510, 510, 40, (255, 253, 246))
        c.shape(shapes[k % 4], rgb, 280, 280, 170)
        for d in range(k + 1):
            c.circle(90 + d * 55, 480, 14, shade(rgb, 0.7))
        c.save(gacha_path(f"letter_{k + 1}.png"), indexed=False)


def main():
    prizes = []
    for n, (thing, colour, title, rarity, info) in enumerate(PRIZES, start=1):
        prizes.append({"Index": n, "Illust": prize_picture(n, thing, colour, rarity), "Title": title, "Rarity": rarity,
                       "Info": info})
    machine()
    outlet_front()
    arm()
    for rarity in range(1, 6):
        capsule_halves(rarity)
    letter_cards()
    data = riddle_stages(random.Random(20271229))
    dummy = [dict(stageId=k + 1, StageName=story["Title"], **story) for k, story in enumerate(STORIES)]
    share = "https://example.com/prize"
    plain = {"IsReview": 1, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "HintReview": 0, "QuestionNum": 6,
             "ShareLink": share + "/review"}
    main_status = {"IsReview": 1, "ReviewOn": 1, "ReviewCount": 3, "HintCount": 2, "HintReview": 0, "QuestionNum": 6,
                   "TrapOn": 1, "TrapCount": 3, "TrapTime": 1.5, "InterstitialCount": 3, "QaTrapCount": 2,
                   "StageCount": 0, "TenjinStageId": CAMPAIGN, "ShareLink": share + "/store", "NetworkOffText": "",
                   **ad_shares()}
    write_document("prize", {"Data": data, "dummy": dummy, "GachaData": prizes, "Status": plain,
                             "StatusAndroid": main_status,
                             "StatusAndroid_2nd": dict(main_status, NetworkOffText="網路連線失敗，請稍後再試。")})


if __name__ == "__main__":
    main()
