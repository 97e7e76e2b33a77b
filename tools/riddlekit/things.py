"""Everyday things drawn from flat shapes, each fitting the circle of radius r around its centre.

THINGS maps a kind to (drawing, its name in kana, its name as a question writes it, the colours it comes in).
The first colour is the thing's own; a thing drawn in another colour takes it for its main part.
"""
from . import drawings as d
from .drawings import COLOURS
from .scenes import NAMES_JA, SHAPES_JA, where

COLOUR_WORDS = dict(NAMES_JA, brown="茶色い", gold="金色の", pink="ピンクの", grey="灰色の", cream="クリーム色の",
                    sky="水色の", leaf="緑の", ink="黒い")


THINGS = {
    "apple": (d.apple, "りんご", "りんご", ("red", "green", "yellow")),
    "clock": (d.clock, "とけい", "時計", ("black", "blue", "red", "green")),
    "key": (d.key, "かぎ", "鍵", ("gold", "grey")),
    "umbrella": (d.umbrella, "かさ", "かさ", ("red", "blue", "green", "purple", "yellow", "orange")),
    "book": (d.book, "ほん", "本", ("blue", "red", "green", "purple", "orange", "brown")),
    "cup": (d.cup, "カップ", "カップ", ("white", "red", "blue", "yellow", "green")),
    "flower": (d.flower, "はな", "花", ("red", "pink", "purple", "yellow", "white", "orange")),
    "fish": (d.fish, "さかな", "魚", ("blue", "orange", "red", "yellow", "green", "purple")),
    "star": (d.star, "ほし", "星", ("yellow", "red", "blue", "green", "orange", "purple")),
    "moon": (d.moon, "つき", "月", ("yellow",)),
    "sun": (d.sun, "たいよう", "太陽", ("red", "yellow")),
    "tree": (d.tree, "き", "木", ("leaf",)),
    "house": (d.house, "いえ", "家", ("cream", "yellow", "sky", "pink")),
    "car": (d.car, "くるま", "車", ("red", "blue", "yellow", "green", "white", "black")),
    "boat": (d.boat, "ふね", "船", ("red", "blue", "brown", "yellow", "green")),
    "balloon": (d.balloon, "ふうせん", "風船", ("red", "blue", "yellow", "green", "purple", "orange", "pink")),
    "watermelon": (d.watermelon, "すいか", "すいか", ("red",)),
    "glasses": (d.glasses, "めがね", "めがね", ("ink", "red", "blue")),
    "hat": (d.hat, "ぼうし", "帽子", ("yellow", "blue", "black", "red", "green")),
    "candle": (d.candle, "ろうそく", "ろうそく", ("white", "red", "pink")),
    "mountain": (d.mountain, "やま", "山", ("green", "brown", "blue")),
    "cloud": (d.cloud, "くも", "雲", ("white", "grey")),
    "bag": (d.bag, "かばん", "かばん", ("brown", "red", "blue", "black", "green")),
    "letter": (d.letter, "てがみ", "手紙", ("cream",)),
    "cat": (d.cat, "ねこ", "ねこ", ("orange", "black", "grey", "white")),
    "egg": (d.egg, "たまご", "たまご", ("white",)),
    "grapes": (d.grapes, "ぶどう", "ぶどう", ("purple", "green")),
    "cherries": (d.cherries, "さくらんぼ", "さくらんぼ", ("red",)),
    "peach": (d.peach, "もも", "もも", ("pink",)),
    "bell": (d.bell, "すず", "すず", ("gold", "grey")),
    "banana": (d.banana, "バナナ", "バナナ", ("yellow",)),
    "pencil": (d.pencil, "えんぴつ", "えんぴつ", ("yellow", "red", "blue", "green")),
}
SHAPES = ("circle", "square", "triangle", "star")


def draw_item(canvas, item):
    """Draws an Item (scenes.Item): a plain shape of the hub's kind, or one of THINGS."""
    if item.kind in SHAPES:
        canvas.shape(item.kind, COLOURS[item.colour], item.x, item.y, item.r)
    else:
        THINGS[item.kind][0](canvas, item.x, item.y, item.r, COLOURS[item.colour])


def kana(kind):
    return THINGS[kind][1]


def noun(kind):
    return SHAPES_JA[kind] if kind in SHAPES_JA else THINGS[kind][2]


def label(kind, colour, plain=False):
    """How a question names a thing: its colour and its noun ("赤いかさ"); a thing that comes in one colour only, or
    one asked for plainly (the only one of its kind in the picture), by its noun alone."""
    if plain or (kind in THINGS and len(THINGS[kind][3]) == 1):
        return noun(kind)
    return COLOUR_WORDS[colour] + noun(kind)


def draw_items(canvas, items):
    for item in items:
        draw_item(canvas, item)


def found(item, what):
    """The answer text of a tap riddle: where in the picture the thing was ("…にあった！", "…にいた！" for animals)."""
    return f"{what}は{where(item)}に{'いた' if item.kind in ('cat', 'fish') else 'あった'}！"
