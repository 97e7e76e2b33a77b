"""The chat scene's pictures (used by make_chat.py): per stage a photo (640 x 480), a picture-sequence movie
(320 x 240, twelve pictures at 8 a second) with its still, and a riddle picture (750 x 1000) in which the thing the
riddle asks for is the only one of its name. Each riddle function returns (canvas, the Item to tap)."""
import math
import random

from riddlekit.canvas import Canvas, H, W
from riddlekit.drawings import COLOURS, shade
from riddlekit.ornaments import window
from riddlekit.scenes import TOP, Item, scatter
from riddlekit.things import draw_item, draw_items

MOVIE_SIZE = (320, 240)
MOVIE_FRAMES = 12
MOVIE_FPS = 8


def _shelf_wall(c, planks, wall_left=0, wall_right=None):
    right = c.width if wall_right is None else wall_right
    for y in planks:
        c.rect(wall_left, y, right, y + 16, COLOURS["brown"])
        c.rect(wall_left, y + 16, right, y + 22, shade(COLOURS["brown"], 0.7))


def desk_photo():
    """Stage 1: the club room's desk at lunchtime, one red book with the gold key beside it and a blue cup."""
    c = Canvas(640, 480, (232, 222, 200))
    window(c, 40, 30, 250, 220)
    c.rect(0, 300, 640, 480, COLOURS["brown"])
    c.rect(0, 300, 640, 312, shade(COLOURS["brown"], 0.75))
    draw_items(c, [Item("book", "red", 210, 360, 70), Item("key", "gold", 350, 395, 48),
                   Item("cup", "blue", 500, 355, 56)])
    return c


def shelf_riddle(rng):
    """Stage 1: the bookshelf; the gold key lies by the only red book, among books and things of other colours."""
    c = Canvas(W, H, (214, 182, 140))
    _shelf_wall(c, (300, 540, 780))
    book, key = Item("book", "red", 300, 440, 55), Item("key", "gold", 400, 455, 42)
    fillers = [("book", colour) for colour in ("blue", "green", "purple", "orange", "brown")]
    fillers += [("cup", "white"), ("cup", "green"), ("clock", "black"), ("glasses", "ink"), ("hat", "blue"),
                ("pencil", "yellow"), ("apple", "green"), ("candle", "white"), ("bag", "green")]
    items = scatter(rng, [], fillers, 18, size=(46, 60), area=(0, TOP, W, H), placed=[book, key])
    draw_items(c, items)
    return c, key


def shelf_frame(i):
    """Stage 1's movie: the camera pans along a shelf; by the red book something sparkles and fades."""
    w, h = MOVIE_SIZE
    c = Canvas(w, h, (214, 182, 140))
    _shelf_wall(c, (180,))
    dx = 30 - 5 * i
    colours = ("blue", "green", "red", "purple", "orange", "brown")
    for k, colour in enumerate(colours):
        draw_item(c, Item("book", colour, dx + 40 + k * 56, 140, 36))
    glow = max(0.0, math.sin(math.pi * (i - 3) / 7)) if 3 <= i <= 10 else 0.0
    if glow > 0:
        c.shape("star", COLOURS["yellow"], int(dx + 40 + 2 * 56 + 42), 150, int(6 + 20 * glow))
    return c


def cat_photo():
    """Stage 2: Mike, a white cat with a red bell on its collar, in the grass."""
    c = Canvas(640, 480, (170, 215, 245))
    c.rect(0, 300, 640, 480, (130, 196, 100))
    draw_item(c, Item("cat", "white", 320, 240, 170))
    c.rect(240, 368, 400, 382, COLOURS["red"])
    draw_item(c, Item("bell", "red", 320, 400, 36))
    return c


def park_riddle(rng):
    """Stage 2: the park; the only white cat sits by a tree, among cats of other colours, flowers and balloons."""
    c = Canvas(W, H, (170, 215, 245))
    c.rect(0, 380, W, H, (120, 190, 90))
    tree, cat = Item("tree", "leaf", 560, 560, 90), Item("cat", "white", 640, 720, 52)
    fillers = [("cat", "orange"), ("cat", "black"), ("cat", "grey"), ("flower", "red"), ("flower", "yellow"),
               ("flower", "purple"), ("balloon", "blue"), ("balloon", "orange"), ("tree", "leaf"), ("house", "pink")]
    items = scatter(rng, [], fillers, 15, size=(46, 62), area=(0, 360, W, H), placed=[tree, cat])
    items += [Item("sun", "red", 110, 170, 60), Item("cloud", "white", 420, 150, 70)]
    draw_items(c, items)
    return c, cat


def cat_frame(i):
    """Stage 2's movie: the park gate's camera; a white cat walks off towards the trees on the right."""
    w, h = MOVIE_SIZE
    c = Canvas(w, h, (170, 215, 245))
    c.rect(0, 120, w, h, (120, 190, 90))
    draw_item(c, Item("tree", "leaf", 270, 110, 60))
    t = i / (MOVIE_FRAMES - 1)
    draw_item(c, Item("cat", "white", int(30 + 190 * t), int(180 - 12 * abs(math.sin(math.pi * 3 * t))), 28))
    c.rect(0, 0, w, 10, COLOURS["ink"])
    c.circle(w - 20, 24, 6, COLOURS["red"] if i % 4 < 2 else COLOURS["ink"])
    return c


def board_photo():
    """Stage 3: the blackboard with a yellow star drawn on it and, under the star, a bag on the desk."""
    c = Canvas(640, 480, (220, 225, 210))
    c.rect(70, 30, 570, 270, COLOURS["brown"])
    c.rect(82, 42, 558, 258, (40, 90, 60))
    c.shape("star", COLOURS["yellow"], 320, 150, 80)
    c.rect(0, 380, 640, 480, COLOURS["brown"])
    draw_items(c, [Item("bag", "blue", 320, 345, 70), Item("pencil", "red", 520, 420, 40)])
    return c


def classroom_riddle(rng):
    """Stage 3: the classroom; the second letter is the only letter, among books, pencils, bags and cups."""
    c = Canvas(W, H, (200, 215, 225))
    c.rect(60, 90, 690, 330, COLOURS["brown"])
    c.rect(74, 104, 676, 316, (40, 90, 60))
    c.rect(0, 620, W, H, (170, 130, 90))
    fillers = [("book", "blue"), ("book", "green"), ("pencil", "yellow"), ("pencil", "blue"), ("bag", "red"),
               ("clock", "black"), ("cup", "white"), ("apple", "red"), ("glasses", "ink"), ("hat", "yellow"),
               ("flower", "pink")]
    items = scatter(rng, [("letter", "cream")], fillers, 16, size=(46, 60), area=(0, 340, W, H),
                    unique_kinds=("letter",))
    draw_items(c, items)
    return c, items[0]


def bag_frame(i):
    """Stage 3's movie: a letter slips out of the bag on the desk and flies off to the upper right."""
    w, h = MOVIE_SIZE
    c = Canvas(w, h, (200, 215, 225))
    c.rect(0, 170, w, h, COLOURS["brown"])
    draw_item(c, Item("bag", "blue", 100, 150, 50))
    t = i / (MOVIE_FRAMES - 1)
    draw_item(c, Item("letter", "cream", int(100 + 180 * t), int(130 - 90 * t), int(16 + 8 * t)))
    return c


STAGE_PICTURES = [
    (desk_photo, shelf_frame, shelf_riddle),
    (cat_photo, cat_frame, park_riddle),
    (board_photo, bag_frame, classroom_riddle),
]


def rng_for(stage):
    return random.Random(20270300 + stage)
