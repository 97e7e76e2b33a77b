"""How each everyday thing is drawn: flat shapes fitting the circle of radius r around (x, y), the main part in
the colour given. The colours by name are here too."""
import math

from .scenes import PALETTE

COLOURS = dict(PALETTE, brown=(140, 90, 50), gold=(236, 180, 40), pink=(245, 150, 170), grey=(150, 150, 160),
               cream=(250, 240, 215), sky=(170, 215, 245), leaf=(70, 150, 60), ink=(30, 30, 35))


def shade(rgb, f):
    return tuple(max(0, min(255, int(v * f))) for v in rgb)


def apple(c, x, y, r, rgb):
    c.circle(x, y + 0.12 * r, 0.78 * r, rgb)
    c.line(x, y - 0.5 * r, x + 0.1 * r, y - 0.92 * r, 0.13 * r, COLOURS["brown"])
    c.polygon([(x + 0.12 * r, y - 0.7 * r), (x + 0.45 * r, y - 0.95 * r), (x + 0.62 * r, y - 0.78 * r),
               (x + 0.3 * r, y - 0.6 * r)], COLOURS["leaf"])
    c.ellipse(x - 0.35 * r, y - 0.1 * r, 0.12 * r, 0.2 * r, shade(rgb, 1.25))


def clock(c, x, y, r, rgb):
    c.circle(x, y, 0.95 * r, rgb)
    c.circle(x, y, 0.78 * r, COLOURS["white"])
    for k in range(12):
        a = math.radians(30 * k)
        inner = 0.6 if k % 3 == 0 else 0.68
        c.line(x + inner * r * math.cos(a), y + inner * r * math.sin(a), x + 0.74 * r * math.cos(a),
               y + 0.74 * r * math.sin(a), 0.07 * r, COLOURS["ink"])
    c.line(x, y, x, y - 0.55 * r, 0.1 * r, COLOURS["ink"])
    c.line(x, y, x + 0.32 * r, y + 0.2 * r, 0.12 * r, COLOURS["ink"])
    c.circle(x, y, 0.09 * r, COLOURS["red"])


def key(c, x, y, r, rgb):
    c.ring(int(x - 0.55 * r), int(y), int(0.2 * r), max(3, int(0.17 * r)), rgb)
    c.rect(x - 0.2 * r, y - 0.08 * r, x + 0.95 * r, y + 0.09 * r, rgb)
    c.rect(x + 0.5 * r, y, x + 0.62 * r, y + 0.35 * r, rgb)
    c.rect(x + 0.75 * r, y, x + 0.9 * r, y + 0.28 * r, rgb)


def umbrella(c, x, y, r, rgb):
    top = [(x + 0.95 * r * math.cos(math.radians(a)), y - 0.1 * r + 0.7 * r * math.sin(math.radians(a)))
           for a in range(180, 361, 10)]
    bottom = []
    for k in range(4, 0, -1):
        mid = x - 0.95 * r + (k - 0.5) * 0.475 * r
        bottom += [(mid + 0.2375 * r, y - 0.1 * r), (mid, y - 0.22 * r)]
    c.polygon(top + bottom, rgb)
    c.line(x, y - 0.8 * r, x, y - 0.95 * r, 0.08 * r, COLOURS["ink"])
    c.line(x, y - 0.15 * r, x, y + 0.72 * r, 0.09 * r, COLOURS["ink"])
    c.arc(x - 0.17 * r, y + 0.72 * r, 0.17 * r, 0, 180, 0.09 * r, COLOURS["ink"], 8)


def book(c, x, y, r, rgb):
    c.rect(x - 0.55 * r, y - 0.82 * r, x + 0.62 * r, y + 0.82 * r, COLOURS["white"])
    c.rect(x - 0.62 * r, y - 0.85 * r, x + 0.5 * r, y + 0.85 * r, rgb)
    c.rect(x - 0.62 * r, y - 0.85 * r, x - 0.42 * r, y + 0.85 * r, shade(rgb, 0.7))
    c.rect(x - 0.25 * r, y - 0.5 * r, x + 0.35 * r, y - 0.2 * r, COLOURS["cream"])


def cup(c, x, y, r, rgb):
    c.arc(x + 0.5 * r, y - 0.05 * r, 0.3 * r, -80, 80, 0.14 * r, rgb, 10)
    c.polygon([(x - 0.6 * r, y - 0.7 * r), (x + 0.6 * r, y - 0.7 * r), (x + 0.45 * r, y + 0.75 * r),
               (x - 0.45 * r, y + 0.75 * r)], rgb)
    c.rect(x - 0.6 * r, y - 0.7 * r, x + 0.6 * r, y - 0.56 * r, shade(rgb, 0.75))


def flower(c, x, y, r, rgb):
    c.line(x, y - 0.2 * r, x, y + 0.95 * r, 0.1 * r, COLOURS["leaf"])
    c.polygon([(x, y + 0.6 * r), (x + 0.35 * r, y + 0.3 * r), (x + 0.55 * r, y + 0.4 * r)], COLOURS["leaf"])
    for k in range(6):
        a = math.radians(60 * k)
        c.circle(x + 0.33 * r * math.cos(a), y - 0.3 * r + 0.33 * r * math.sin(a), 0.24 * r, rgb)
    c.circle(x, y - 0.3 * r, 0.19 * r, COLOURS["yellow"] if rgb != COLOURS["yellow"] else COLOURS["orange"])


def fish(c, x, y, r, rgb):
    c.polygon([(x + 0.35 * r, y), (x + 0.95 * r, y - 0.45 * r), (x + 0.85 * r, y), (x + 0.95 * r, y + 0.45 * r)],
              shade(rgb, 0.8))
    c.polygon([(x - 0.2 * r, y - 0.3 * r), (x + 0.1 * r, y - 0.62 * r), (x + 0.2 * r, y - 0.3 * r)], shade(rgb, 0.8))
    c.ellipse(x - 0.12 * r, y, 0.62 * r, 0.4 * r, rgb)
    c.circle(x - 0.45 * r, y - 0.08 * r, 0.11 * r, COLOURS["white"])
    c.circle(x - 0.47 * r, y - 0.08 * r, 0.05 * r, COLOURS["ink"])


def star(c, x, y, r, rgb):
    c.shape("star", rgb, int(x), int(y), int(r))


def moon(c, x, y, r, rgb):
    c.crescent(x, y, 0.85 * r, 0.42 * r, -0.22 * r, rgb)


def sun(c, x, y, r, rgb):
    for k in range(8):
        a = math.radians(45 * k + 22.5)
        c.line(x + 0.62 * r * math.cos(a), y + 0.62 * r * math.sin(a), x + 0.9 * r * math.cos(a),
               y + 0.9 * r * math.sin(a), 0.13 * r, COLOURS["orange"])
    c.circle(x, y, 0.55 * r, rgb)


def tree(c, x, y, r, rgb):
    c.rect(x - 0.13 * r, y, x + 0.13 * r, y + 0.95 * r, COLOURS["brown"])
    c.circle(x - 0.38 * r, y - 0.08 * r, 0.38 * r, rgb)
    c.circle(x + 0.38 * r, y - 0.08 * r, 0.38 * r, rgb)
    c.circle(x, y - 0.4 * r, 0.5 * r, rgb)


def house(c, x, y, r, rgb):
    c.rect(x - 0.65 * r, y - 0.15 * r, x + 0.65 * r, y + 0.85 * r, rgb)
    c.polygon([(x - 0.88 * r, y - 0.12 * r), (x, y - 0.88 * r), (x + 0.88 * r, y - 0.12 * r)], COLOURS["brown"])
    c.rect(x - 0.45 * r, y + 0.3 * r, x - 0.1 * r, y + 0.85 * r, shade(COLOURS["brown"], 0.75))
    c.rect(x + 0.12 * r, y + 0.05 * r, x + 0.45 * r, y + 0.38 * r, COLOURS["sky"])


def car(c, x, y, r, rgb):
    c.polygon([(x - 0.55 * r, y - 0.05 * r), (x - 0.32 * r, y - 0.5 * r), (x + 0.35 * r, y - 0.5 * r),
               (x + 0.62 * r, y - 0.05 * r)], rgb)
    c.polygon([(x - 0.4 * r, y - 0.08 * r), (x - 0.24 * r, y - 0.4 * r), (x + 0.3 * r, y - 0.4 * r),
               (x + 0.48 * r, y - 0.08 * r)], COLOURS["sky"])
    c.line(x + 0.02 * r, y - 0.42 * r, x + 0.02 * r, y - 0.06 * r, 0.07 * r, rgb)
    c.rounded_rect(x - 0.95 * r, y - 0.08 * r, x + 0.95 * r, y + 0.45 * r, 0.15 * r, rgb)
    for wx in (x - 0.5 * r, x + 0.5 * r):
        c.circle(wx, y + 0.45 * r, 0.24 * r, COLOURS["ink"])
        c.circle(wx, y + 0.45 * r, 0.1 * r, COLOURS["grey"])


def boat(c, x, y, r, rgb):
    c.line(x, y + 0.3 * r, x, y - 0.9 * r, 0.07 * r, COLOURS["brown"])
    c.polygon([(x + 0.07 * r, y - 0.85 * r), (x + 0.07 * r, y + 0.18 * r), (x + 0.72 * r, y + 0.18 * r)],
              COLOURS["white"])
    c.polygon([(x - 0.07 * r, y - 0.6 * r), (x - 0.07 * r, y + 0.18 * r), (x - 0.55 * r, y + 0.18 * r)],
              COLOURS["cream"])
    c.polygon([(x - 0.92 * r, y + 0.28 * r), (x + 0.92 * r, y + 0.28 * r), (x + 0.6 * r, y + 0.75 * r),
               (x - 0.6 * r, y + 0.75 * r)], rgb)


def balloon(c, x, y, r, rgb):
    pts = [(x + 0.05 * r * math.sin(k * 1.3), y + 0.35 * r + 0.63 * r * k / 8) for k in range(9)]
    for (xa, ya), (xb, yb) in zip(pts, pts[1:]):
        c.line(xa, ya, xb, yb, 0.04 * r, COLOURS["ink"])
    c.polygon([(x, y + 0.3 * r), (x - 0.1 * r, y + 0.45 * r), (x + 0.1 * r, y + 0.45 * r)], rgb)
    c.ellipse(x, y - 0.25 * r, 0.52 * r, 0.65 * r, rgb)
    c.ellipse(x - 0.2 * r, y - 0.45 * r, 0.1 * r, 0.18 * r, shade(rgb, 1.3))


def _half_disc(c, x, y, r, rgb):
    c.polygon([(x + r * math.cos(math.radians(a)), y + r * math.sin(math.radians(a))) for a in range(0, 181, 10)], rgb)


def watermelon(c, x, y, r, rgb):
    _half_disc(c, x, y - 0.3 * r, 0.92 * r, COLOURS["green"])
    _half_disc(c, x, y - 0.3 * r, 0.8 * r, COLOURS["cream"])
    _half_disc(c, x, y - 0.3 * r, 0.72 * r, rgb)
    for sx, sy in ((-0.4, 0.0), (0.0, 0.15), (0.4, 0.0), (-0.2, 0.3), (0.2, 0.3)):
        c.ellipse(x + sx * r, y + sy * r - 0.05 * r, 0.05 * r, 0.08 * r, COLOURS["ink"])


def glasses(c, x, y, r, rgb):
    for sx in (-0.45, 0.45):
        c.circle(x + sx * r, y, 0.3 * r, COLOURS["sky"])
        c.ring(int(x + sx * r), int(y), int(0.3 * r), max(3, int(0.09 * r)), rgb)
    c.arc(x, y, 0.16 * r, 200, 340, 0.08 * r, rgb, 6)
    c.line(x - 0.82 * r, y - 0.1 * r, x - 0.97 * r, y - 0.3 * r, 0.08 * r, rgb)
    c.line(x + 0.82 * r, y - 0.1 * r, x + 0.97 * r, y - 0.3 * r, 0.08 * r, rgb)


def hat(c, x, y, r, rgb):
    c.ellipse(x, y + 0.42 * r, 0.95 * r, 0.22 * r, rgb)
    c.rounded_rect(x - 0.55 * r, y - 0.55 * r, x + 0.55 * r, y + 0.45 * r, 0.2 * r, rgb)
    c.rect(x - 0.55 * r, y + 0.1 * r, x + 0.55 * r, y + 0.3 * r, COLOURS["ink"] if sum(rgb) > 200 else COLOURS["red"])


def candle(c, x, y, r, rgb):
    c.rect(x - 0.25 * r, y - 0.15 * r, x + 0.25 * r, y + 0.9 * r, rgb)
    c.line(x, y - 0.15 * r, x, y - 0.3 * r, 0.05 * r, COLOURS["ink"])
    c.ellipse(x, y - 0.55 * r, 0.17 * r, 0.32 * r, COLOURS["orange"])
    c.ellipse(x, y - 0.48 * r, 0.08 * r, 0.16 * r, COLOURS["yellow"])


def mountain(c, x, y, r, rgb):
    c.polygon([(x - 0.95 * r, y + 0.7 * r), (x, y - 0.8 * r), (x + 0.95 * r, y + 0.7 * r)], rgb)
    c.polygon([(x - 0.32 * r, y - 0.3 * r), (x, y - 0.8 * r), (x + 0.32 * r, y - 0.3 * r), (x + 0.12 * r, y - 0.2 * r),
               (x, y - 0.32 * r), (x - 0.12 * r, y - 0.2 * r)], COLOURS["white"])


def cloud(c, x, y, r, rgb):
    c.circle(x - 0.5 * r, y + 0.1 * r, 0.36 * r, rgb)
    c.circle(x + 0.5 * r, y + 0.1 * r, 0.36 * r, rgb)
    c.circle(x, y - 0.12 * r, 0.5 * r, rgb)
    c.rect(x - 0.5 * r, y + 0.05 * r, x + 0.5 * r, y + 0.46 * r, rgb)


def bag(c, x, y, r, rgb):
    c.arc(x, y - 0.3 * r, 0.33 * r, 180, 360, 0.11 * r, COLOURS["ink"], 10)
    c.rounded_rect(x - 0.85 * r, y - 0.32 * r, x + 0.85 * r, y + 0.75 * r, 0.15 * r, rgb)
    c.rect(x - 0.85 * r, y - 0.05 * r, x + 0.85 * r, y + 0.05 * r, shade(rgb, 0.7))
    c.rect(x - 0.12 * r, y - 0.1 * r, x + 0.12 * r, y + 0.12 * r, COLOURS["gold"])


def letter(c, x, y, r, rgb):
    c.rect(x - 0.9 * r, y - 0.55 * r, x + 0.9 * r, y + 0.55 * r, rgb)
    c.line(x - 0.88 * r, y - 0.52 * r, x, y + 0.1 * r, 0.06 * r, COLOURS["grey"])
    c.line(x + 0.88 * r, y - 0.52 * r, x, y + 0.1 * r, 0.06 * r, COLOURS["grey"])
    c.circle(x, y + 0.08 * r, 0.13 * r, COLOURS["red"])


def cat(c, x, y, r, rgb):
    for s in (-1, 1):
        c.polygon([(x + s * 0.62 * r, y - 0.15 * r), (x + s * 0.58 * r, y - 0.85 * r), (x + s * 0.12 * r, y - 0.45 * r)],
                  rgb)
    c.circle(x, y + 0.1 * r, 0.68 * r, rgb)
    eye = COLOURS["yellow"] if rgb == COLOURS["black"] else COLOURS["ink"]
    for s in (-1, 1):
        c.ellipse(x + s * 0.27 * r, y - 0.02 * r, 0.09 * r, 0.14 * r, eye)
        c.line(x + s * 0.3 * r, y + 0.3 * r, x + s * 0.92 * r, y + 0.22 * r, 0.04 * r, COLOURS["grey"])
        c.line(x + s * 0.3 * r, y + 0.38 * r, x + s * 0.9 * r, y + 0.45 * r, 0.04 * r, COLOURS["grey"])
    c.polygon([(x - 0.08 * r, y + 0.2 * r), (x + 0.08 * r, y + 0.2 * r), (x, y + 0.3 * r)], COLOURS["pink"])


def egg(c, x, y, r, rgb):
    c.ellipse(x, y + 0.05 * r, 0.56 * r, 0.78 * r, rgb)


def grapes(c, x, y, r, rgb):
    c.line(x, y - 0.55 * r, x + 0.1 * r, y - 0.9 * r, 0.1 * r, COLOURS["brown"])
    c.polygon([(x + 0.05 * r, y - 0.7 * r), (x + 0.5 * r, y - 0.9 * r), (x + 0.55 * r, y - 0.6 * r)], COLOURS["leaf"])
    for row, count in enumerate((4, 3, 2, 1)):
        for k in range(count):
            c.circle(x + (k - (count - 1) / 2) * 0.36 * r, y - 0.38 * r + row * 0.34 * r, 0.2 * r, rgb)


def cherries(c, x, y, r, rgb):
    c.line(x - 0.35 * r, y + 0.4 * r, x + 0.05 * r, y - 0.75 * r, 0.07 * r, COLOURS["leaf"])
    c.line(x + 0.38 * r, y + 0.3 * r, x + 0.05 * r, y - 0.75 * r, 0.07 * r, COLOURS["leaf"])
    c.polygon([(x + 0.05 * r, y - 0.75 * r), (x + 0.5 * r, y - 0.9 * r), (x + 0.45 * r, y - 0.6 * r)], COLOURS["leaf"])
    c.circle(x - 0.38 * r, y + 0.5 * r, 0.32 * r, rgb)
    c.circle(x + 0.4 * r, y + 0.42 * r, 0.32 * r, rgb)


def peach(c, x, y, r, rgb):
    c.polygon([(x - 0.35 * r, y - 0.4 * r), (x, y - 0.78 * r), (x + 0.35 * r, y - 0.4 * r)], rgb)
    c.circle(x, y + 0.12 * r, 0.72 * r, rgb)
    c.arc(x + 0.55 * r, y - 0.3 * r, 0.6 * r, 150, 215, 0.05 * r, shade(rgb, 0.8), 6)
    c.polygon([(x - 0.05 * r, y - 0.7 * r), (x - 0.55 * r, y - 0.95 * r), (x - 0.4 * r, y - 0.6 * r)], COLOURS["leaf"])


def bell(c, x, y, r, rgb):
    c.ring(int(x), int(y - 0.8 * r), int(0.1 * r), max(3, int(0.07 * r)), shade(rgb, 0.7))
    c.circle(x, y + 0.05 * r, 0.72 * r, rgb)
    c.rect(x - 0.6 * r, y + 0.1 * r, x + 0.6 * r, y + 0.2 * r, shade(rgb, 0.6))
    c.circle(x, y + 0.42 * r, 0.1 * r, COLOURS["ink"])
    c.line(x, y + 0.42 * r, x, y + 0.72 * r, 0.06 * r, COLOURS["ink"])


def banana(c, x, y, r, rgb):
    c.crescent(x, y - 0.1 * r, 0.9 * r, 0.0, -0.38 * r, rgb)
    c.circle(x - 0.83 * r, y - 0.32 * r, 0.07 * r, COLOURS["brown"])


def pencil(c, x, y, r, rgb):
    def p(u, v):  # along the pencil (u) and across it (v), the pencil lying from bottom left to top right
        return (x + (u - v) * 0.7071 * r, y - (u + v) * 0.7071 * r)
    c.polygon([p(-0.95, -0.16), p(0.5, -0.16), p(0.5, 0.16), p(-0.95, 0.16)], rgb)
    c.polygon([p(0.5, -0.16), p(0.95, 0), p(0.5, 0.16)], COLOURS["cream"])
    c.polygon([p(0.8, -0.05), p(0.95, 0), p(0.8, 0.05)], COLOURS["ink"])
    c.polygon([p(-0.95, -0.16), p(-0.8, -0.16), p(-0.8, 0.16), p(-0.95, 0.16)], COLOURS["pink"])
