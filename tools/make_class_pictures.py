#!/usr/bin/env python3
"""Draws the pictures of the class-point rank into assets/illust/class/.

- class_0.png .. class_5.png: one badge per class, lowest first (256 x 256): a medal whose metal warms from
  bronze to rainbow gold, carrying one to six stars.
- bg_down.png, bg_up.png: the class dialog's backdrops for a fall (index 0) and a rise (index 1), 600 x 600.
- mater_base.png (400 x 220) and mater_hands.png (24 x 180): the needle meter; the needle points up, its pivot is
  the middle of its bottom edge.
- star_on.png, star_off.png (40 x 40): the lit and unlit star of the star meter.

Only Python 3's standard library is used, and the output is deterministic (no randomness), so the same script
always writes the same bytes:  python3 tools/make_class_pictures.py  (run from anywhere).
"""

import math
import os

from riddlekit.canvas import rgba_png

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
OUT = os.path.join(ROOT, "assets", "illust", "class")


def write_png(name, width, height, pixel):
    """pixel(x, y) -> (r, g, b, a) floats 0..1, sampled at the pixel's centre, with y = 0 at the top row."""
    rgba_png(os.path.join(OUT, name + ".png"), width, height,
             lambda x, y: tuple(c * 255 for c in pixel(x + 0.5, y + 0.5)))

def cover(d):
    """Coverage of a pixel whose centre is at signed distance d (negative inside) from an edge."""
    return max(0.0, min(1.0, 0.5 - d))


def over(dst, src, alpha):
    """src (r, g, b) over dst (r, g, b, a) with coverage alpha."""
    r, g, b, a = dst
    out_a = alpha + a * (1 - alpha)
    if out_a <= 0:
        return (0.0, 0.0, 0.0, 0.0)
    mix = lambda s, d: (s * alpha + d * a * (1 - alpha)) / out_a
    return (mix(src[0], r), mix(src[1], g), mix(src[2], b), out_a)


def rgb(hexcode):
    return tuple(int(hexcode[i:i + 2], 16) / 255 for i in (0, 2, 4))


def star_distance(x, y, cx, cy, outer, inner, turn=0.0):
    """Approximate signed distance to a five-pointed star (negative inside)."""
    dx, dy = x - cx, y - cy
    angle = math.atan2(dx, -dy) - turn
    r = math.hypot(dx, dy)
    sector = math.pi / 5
    a = (angle % (2 * sector)) - sector  # -sector..sector, 0 on a point
    # radius of the star's edge along this direction: straight legs between a point and a notch
    p = (outer, 0.0)
    q = (inner * math.cos(sector), inner * math.sin(sector))
    # intersect ray (cos a', sin a') with segment p-q, a' = abs(a)
    ca, sa = math.cos(abs(a)), math.sin(abs(a))
    ex, ey = q[0] - p[0], q[1] - p[1]
    denom = ca * ey - sa * ex
    edge = (p[0] * ey - p[1] * ex) / denom if abs(denom) > 1e-9 else outer
    return (r - edge) * 0.85


def make_badges():
    metals = [
        (rgb("b87333"), rgb("7a4a1e")),  # bronze
        (rgb("c9ced6"), rgb("7d8591")),  # silver
        (rgb("f2c94c"), rgb("a87b12")),  # gold
        (rgb("56ccf2"), rgb("1f6f99")),  # sapphire
        (rgb("bb6bd9"), rgb("6a2c85")),  # amethyst
        (rgb("ff7a59"), rgb("b3261e")),  # ruby
    ]
    size = 256
    c = size / 2
    for index, (light, dark) in enumerate(metals):
        stars = index + 1

        def px(x, y, light=light, dark=dark, stars=stars):
            d = math.hypot(x - c, y - c)
            out = (0.0, 0.0, 0.0, 0.0)
            # shadow
            out = over(out, (0, 0, 0), 0.25 * cover(math.hypot(x - c, y - c - 6) - 118))
            # rim and face with a vertical sheen
            shade = 0.5 + 0.5 * (c - y) / c
            rim = tuple(dk + (lt - dk) * shade for lt, dk in zip(light, dark))
            out = over(out, rim, cover(d - 116))
            face = tuple(lt * 0.55 + 0.45 * (dk + (lt - dk) * (1 - shade)) for lt, dk in zip(light, dark))
            out = over(out, face, cover(d - 96))
            out = over(out, (1, 1, 1), 0.18 * cover(d - 96) * cover(-(d - 90)))
            # the stars on an arc (one star sits in the middle)
            for k in range(stars):
                if stars == 1:
                    sx, sy, so = c, c, 46
                else:
                    spread = math.radians(150)
                    a = -spread / 2 + spread * k / (stars - 1)
                    sx, sy, so = c + 58 * math.sin(a), c - 58 * math.cos(a) + 26, 24
                sd = star_distance(x, y, sx, sy, so, so * 0.45)
                out = over(out, (0.25, 0.18, 0.08), 0.35 * cover(star_distance(x, y, sx + 2, sy + 3, so, so * 0.45)))
                out = over(out, (1.0, 0.97, 0.85), cover(sd))
            return out

        write_png("class_%d" % index, size, size, px)


def make_backdrops():
    size = 600
    c = size / 2

    def plate(x, y):
        hw = hh = 280
        r = 48
        qx, qy = abs(x - c) - (hw - r), abs(y - c) - (hh - r)
        return math.hypot(max(qx, 0), max(qy, 0)) + min(max(qx, qy), 0) - r

    def rise(x, y):
        d = plate(x, y)
        out = (0.0, 0.0, 0.0, 0.0)
        a = math.atan2(y - c, x - c)
        ray = 0.5 + 0.5 * math.cos(a * 16)
        base = tuple(p + (q - p) * ray for p, q in zip(rgb("ff9f1c"), rgb("ffd166")))
        glow = max(0.0, 1 - math.hypot(x - c, y - c) / 300)
        col = tuple(min(1.0, b + 0.35 * glow) for b in base)
        out = over(out, col, cover(d))
        out = over(out, rgb("fff3c4"), cover(abs(d + 6) - 4))
        return out

    def fall(x, y):
        d = plate(x, y)
        out = (0.0, 0.0, 0.0, 0.0)
        t = y / size
        base = tuple(p + (q - p) * t for p, q in zip(rgb("5c6b8a"), rgb("2b3245")))
        streak = 0.08 if int((x + y * 0.25) / 28) % 2 == 0 else 0.0
        col = tuple(min(1.0, b + streak) for b in base)
        out = over(out, col, cover(d))
        out = over(out, rgb("a8b3c9"), cover(abs(d + 6) - 4))
        return out

    write_png("bg_down", size, size, fall)
    write_png("bg_up", size, size, rise)


def make_meter():
    w, h = 400, 220
    cx, cy = w / 2, 205

    def base(x, y):
        out = (0.0, 0.0, 0.0, 0.0)
        d = math.hypot(x - cx, y - cy)
        above = cy - y  # positive above the centre line
        if above < -12:
            return out
        half = cover(-above - 0.0) if above < 0 else 1.0
        if above >= 0:
            angle = math.atan2(above, x - cx)  # pi at the left, 0 at the right
            t = 1 - angle / math.pi  # 0 at the left end, 1 at the right
            band = tuple(p + (q - p) * t for p, q in zip(rgb("6fcf97"), rgb("eb5757")))
            out = over(out, rgb("2d2d3a"), cover(d - 190))
            out = over(out, band, cover(d - 180) * cover(-(d - 120)))
            for k in range(7):  # ticks at every sixth of the arc
                ta = math.pi * k / 6
                dist = abs((x - cx) * math.sin(ta) - (cy - y) * math.cos(ta))
                along = (x - cx) * math.cos(ta) + (cy - y) * math.sin(ta)
                if 104 < along < 182:
                    out = over(out, (1, 1, 1), 0.9 * cover(dist - 2.0) * (1 if along > 120 else 0.6))
        else:
            out = over(out, rgb("2d2d3a"), cover(d - 190) * half)
        out = over(out, rgb("f2f2f2"), cover(d - 16))
        return out

    write_png("mater_base", w, h, base)

    nw, nh = 24, 180

    def hands(x, y):
        out = (0.0, 0.0, 0.0, 0.0)
        # a tapered needle from the bottom middle up to a point
        t = y / nh  # 0 at the top
        half = 2 + 8 * t
        d = abs(x - nw / 2) - half
        if y < 6:
            d = max(d, 6 - y)
        out = over(out, rgb("d63a2f"), cover(d))
        out = over(out, rgb("ffffff"), 0.5 * cover(abs(x - nw / 2) - 1.2) * (1 if 10 < y < nh - 20 else 0))
        return out

    write_png("mater_hands", nw, nh, hands)


def make_stars():
    s = 40

    def star(fill, edge):
        def px(x, y):
            out = (0.0, 0.0, 0.0, 0.0)
            d = star_distance(x, y, s / 2, s / 2 + 1.5, 19, 8.5)
            out = over(out, edge, cover(d))
            out = over(out, fill, cover(d + 2.5))
            return out
        return px

    write_png("star_on", s, s, star(rgb("ffd23f"), rgb("b8860b")))
    write_png("star_off", s, s, star(rgb("d9d9de"), rgb("8a8a96")))


if __name__ == "__main__":
    make_badges()
    make_backdrops()
    make_meter()
    make_stars()
