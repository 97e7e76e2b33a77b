"""Scattered-shape and scattered-thing scenes, and the pictures made from a scene: the answer (the target ringed in
red) and the hints (the picture darkened but for a circle around the target's part of it)."""
import math

from .canvas import Canvas, H, W

PALETTE = {
    "red": (220, 60, 50), "blue": (50, 100, 210), "yellow": (245, 200, 40), "green": (60, 160, 80),
    "purple": (140, 80, 180), "orange": (240, 140, 40), "white": (250, 250, 250), "black": (40, 40, 40),
}
NAMES_JA = {"red": "赤い", "blue": "青い", "yellow": "黄色い", "green": "緑の", "purple": "紫の", "orange": "オレンジの",
            "white": "白い", "black": "黒い"}
SHAPES_JA = {"circle": "丸", "square": "四角", "triangle": "三角", "star": "星"}
RING = (230, 20, 20)


def draw(shapes, background, ring=None):
    """The plain-shape picture: shapes as (shape, colour name, cx, cy, r); ring = (cx, cy, r) adds the red ring."""
    c = Canvas(W, H, background)
    for shape, colour, cx, cy, r in shapes:
        c.shape(shape, PALETTE[colour], cx, cy, r)
    if ring:
        c.ring(ring[0], ring[1], ring[2], 8, RING)
    return c.px


def scene(rng, target):
    """Distractors that never repeat the target's colour and shape, spread out, plus the target."""
    shape, colour = target
    placed = []
    def free(cx, cy, r):
        return all(math.hypot(cx - px, cy - py) > r + pr + 12 for _, _, px, py, pr in placed)
    tr = rng.randint(45, 60)
    while True:
        tx, ty = rng.randint(tr + 20, W - tr - 20), rng.randint(tr + 20, H - tr - 20)
        if free(tx, ty, tr):
            break
    placed.append((shape, colour, tx, ty, tr))
    tries = 0
    while len(placed) < 14 and tries < 2000:
        tries += 1
        s = rng.choice(list(SHAPES_JA))
        c = rng.choice(list(PALETTE))
        if (s, c) == (shape, colour) or c in ("white",):
            continue
        r = rng.randint(40, 70)
        x, y = rng.randint(r + 10, W - r - 10), rng.randint(r + 10, H - r - 10)
        if free(x, y, r):
            placed.append((s, c, x, y, r))
    return placed, (tx, ty, tr)


class Item:
    """One thing placed in a picture: a kind (a plain shape or a drawn thing), a colour name, a centre and the
    radius of the circle it fits in."""

    def __init__(self, kind, colour, x, y, r):
        self.kind, self.colour, self.x, self.y, self.r = kind, colour, x, y, r

    @property
    def key(self):
        return (self.kind, self.colour)

    def rect(self, margin=10):
        """The answer rectangle as (centre x, centre y, width, height): the item's square plus a margin."""
        size = 2 * self.r + 2 * margin
        return (self.x, self.y, size, size)


TOP = 70  # the play screens lay their bars over the top of a picture: nothing to find is put there


def scatter(rng, targets, fillers, count, size=(45, 62), area=(0, TOP, W, H), placed=None, unique_kinds=(),
            name=None):
    """Places the targets (kind, colour) and then fillers up to count items in all, keeping clear of the items
    already placed. No filler has a target's name (name(kind, colour), by default the pair itself; a question's
    wording is the name that matters) or a kind of unique_kinds, so each target is the only one of its name in the
    picture; that is checked at the end. Returns the placed items and the new ones after them, targets first."""
    name = name or (lambda kind, colour: (kind, colour))
    items = list(placed or [])
    x0, y0, x1, y1 = area

    def put(kind, colour, r, tries):
        for _ in range(tries):
            x, y = rng.randint(x0 + r + 14, x1 - r - 14), rng.randint(y0 + r + 14, y1 - r - 14)
            if all(math.hypot(x - o.x, y - o.y) > r + o.r + 16 for o in items):
                items.append(Item(kind, colour, x, y, r))
                return True
        return False

    for kind, colour in targets:
        if not put(kind, colour, rng.randint(*size), 5000):
            raise RuntimeError(f"no room for the target {kind} {colour}")
    banned = {name(*t) for t in targets}
    tries = 0
    while len(items) < count and tries < 3000:
        tries += 1
        kind, colour = rng.choice(fillers)
        if name(kind, colour) not in banned and kind not in unique_kinds:
            put(kind, colour, rng.randint(size[0] - 5, size[1] + 5), 1)
    for kind, colour in targets:
        alike = [i for i in items if name(i.kind, i.colour) == name(kind, colour)
                 or (kind in unique_kinds and i.kind == kind)]
        if len(alike) != 1:
            raise RuntimeError(f"{kind} {colour} is not the only one of its name in the picture")
    return items


def where(item, width=W, height=H):
    """Where an item lies in its picture, as a player would say it: "左上", "まん中", "右下" ..."""
    col = 0 if item.x < width / 3 else (2 if item.x > 2 * width / 3 else 1)
    row = 0 if item.y < height / 3 else (2 if item.y > 2 * height / 3 else 1)
    return [["左上", "上のほう", "右上"], ["左のほう", "まん中", "右のほう"], ["左下", "下のほう", "右下"]][row][col]


def answer_picture(canvas, item):
    """The picture with the item ringed in red, as the hub's answer pictures are."""
    out = canvas.copy()
    out.ring(item.x, item.y, item.r + 16, 8, RING)
    return out


def spotlight(item, radius, rng, canvas=None):
    """A circle of the given radius that holds the item, its centre moved off the item so that it shows where
    to look without pointing at the answer; kept inside the picture where it can be."""
    slack = max(0, radius - item.r - 24)
    width, height = (canvas.width, canvas.height) if canvas else (W, H)
    angle = rng.uniform(0, 2 * math.pi)
    cx = item.x + slack * 0.7 * math.cos(angle)
    cy = item.y + slack * 0.7 * math.sin(angle)
    cx = min(max(cx, min(radius, item.x)), max(width - radius, item.x))
    cy = min(max(cy, min(radius, item.y)), max(height - radius, item.y))
    return (int(cx), int(cy), radius)


def hint_pictures(canvas, item, rng, wide=250, narrow=140):
    """The first hint (a wide circle around the item's part of the picture) and the second (a narrow one)."""
    return canvas.dimmed(spotlight(item, wide, rng, canvas)), canvas.dimmed(spotlight(item, narrow, rng, canvas))
