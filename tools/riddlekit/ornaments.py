"""Pictures around the riddles: result medals, case-file frontispieces, title plates and cards, letter tiles and
progress dots. Each returns a Canvas; the caller saves it."""
import math

from .canvas import Canvas
from .scenes import Item
from .drawings import COLOURS, shade
from .things import draw_item

KEY = (255, 0, 255)  # the see-through colour of pictures that are not rectangles


def medal(colour, stars, size=600, background=(250, 246, 236)):
    """A gold medal on a ribbon of the given colour with 1 to 3 stars on it."""
    c = Canvas(size, size, background)
    s = size / 600
    ribbon = COLOURS[colour]
    c.polygon([(200 * s, 30 * s), (290 * s, 30 * s), (330 * s, 300 * s), (240 * s, 320 * s)], ribbon)
    c.polygon([(310 * s, 30 * s), (400 * s, 30 * s), (360 * s, 320 * s), (270 * s, 300 * s)], shade(ribbon, 0.8))
    c.circle(300 * s, 370 * s, 190 * s, shade(COLOURS["gold"], 0.8))
    c.circle(300 * s, 370 * s, 165 * s, COLOURS["gold"])
    c.ring(int(300 * s), int(370 * s), int(140 * s), int(6 * s), shade(COLOURS["gold"], 0.85))
    for k in range(stars):
        x = 300 * s + (k - (stars - 1) / 2) * 92 * s
        c.shape("star", COLOURS["white"], int(x), int(370 * s), int((44 if stars > 1 else 90) * s))
    return c


def frontispiece(colour, clue, width=750, height=1000):
    """A case file: a folder of the stage's colour, a sheet with lines, a photo of the stage's clue and a lens."""
    c = Canvas(width, height, (52, 48, 60))
    folder = COLOURS[colour]
    c.rounded_rect(90, 150, 660, 900, 24, shade(folder, 0.75))
    c.rounded_rect(90, 110, 330, 190, 18, shade(folder, 0.75))
    c.rounded_rect(110, 180, 680, 920, 20, folder)
    c.rect(180, 250, 600, 830, COLOURS["cream"])
    for y in range(300, 560, 46):
        c.rect(220, y, 560, y + 10, COLOURS["grey"])
    c.rect(220, 600, 420, 790, COLOURS["white"])
    draw_item(c, Item(clue[0], clue[1], 320, 695, 70))
    c.ring(520, 700, 70, 16, COLOURS["ink"])
    c.circle(520, 700, 69, COLOURS["sky"])
    c.line(570, 750, 650, 830, 26, COLOURS["ink"])
    return c


def title_plate(width=700, height=150):
    """The band behind a stage's title: deep blue with gold rules above and below."""
    c = Canvas(width, height, (28, 36, 70))
    c.rect(0, 14, width, 20, COLOURS["gold"])
    c.rect(0, height - 20, width, height - 14, COLOURS["gold"])
    for x in (24, width - 24):
        c.shape("star", COLOURS["gold"], x, height // 2, 14)
    return c


def title_card(width=650, height=420):
    """The case title card: a cream card with a double border and a red stamp corner."""
    c = Canvas(width, height, (40, 34, 30))
    c.rect(10, 10, width - 10, height - 10, COLOURS["cream"])
    c.rect(28, 28, width - 28, 34, COLOURS["brown"])
    c.rect(28, height - 34, width - 28, height - 28, COLOURS["brown"])
    c.rect(28, 28, 34, height - 28, COLOURS["brown"])
    c.rect(width - 34, 28, width - 28, height - 28, COLOURS["brown"])
    c.ring(width - 100, height - 100, 42, 8, COLOURS["red"])
    c.shape("star", COLOURS["red"], width - 100, height - 100, 30)
    return c


def tile(fill, edge, size=96):
    """A letter tile: a rounded square with a border, see-through outside (KEY)."""
    c = Canvas(size, size, KEY)
    c.rounded_rect(0, 0, size, size, 18, edge)
    c.rounded_rect(6, 6, size - 6, size - 10, 13, fill)
    return c


def dot(fill, size=40):
    """A progress dot, see-through outside (KEY)."""
    c = Canvas(size, size, KEY)
    c.circle((size - 1) / 2, (size - 1) / 2, size / 2 - 1, shade(fill, 0.7))
    c.circle((size - 1) / 2, (size - 1) / 2, size / 2 - 5, fill)
    return c


def wall_and_floor(wall, floor, horizon, width=750, height=1000):
    """A room: a wall down to y = horizon and a floor below it, with a skirting line."""
    c = Canvas(width, height, wall)
    c.rect(0, horizon, width, height, floor)
    c.rect(0, horizon - 6, width, horizon + 4, shade(floor, 0.7))
    return c


def window(c, x0, y0, x1, y1, sky=None, frame=None):
    sky, frame = sky or COLOURS["sky"], frame or COLOURS["white"]
    c.rect(x0, y0, x1, y1, frame)
    c.rect(x0 + 12, y0 + 12, x1 - 12, y1 - 12, sky)
    c.rect((x0 + x1) / 2 - 6, y0, (x0 + x1) / 2 + 6, y1, frame)
    c.rect(x0, (y0 + y1) / 2 - 6, x1, (y0 + y1) / 2 + 6, frame)


def sea(c, top, bottom=None):
    """Deep water from y = top down, with light wave marks: dark enough for every colour of thing to stand out."""
    bottom = c.height if bottom is None else bottom
    c.rect(0, top, c.width, bottom, (30, 92, 128))
    waves(c, top, bottom, (70, 134, 170))


def waves(c, top, bottom, colour, step=60):
    """Light wave marks across a band of water."""
    for row, y in enumerate(range(int(top) + 30, int(bottom), 70)):
        for x in range(-40 + (row % 2) * 30, c.width, step * 2):
            c.arc(x + step / 2, y, step / 2, 200, 340, 5, colour, 6)


def sun_rays(c, cx, cy, r, colour):
    for k in range(12):
        a = math.radians(30 * k)
        c.line(cx + r * math.cos(a), cy + r * math.sin(a), cx + 1.35 * r * math.cos(a), cy + 1.35 * r * math.sin(a),
               r * 0.12, colour)
