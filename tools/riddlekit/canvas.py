"""Pictures as flat RGB pixel buffers: filled shapes drawn row by row, and a PNG writer.

Nothing is anti-aliased: flat colours keep the files small and the drawing exact, so a test can check a pixel.
Coordinates are pixels from the top left; a shape covers the pixels whose integer position lies inside it.
"""
import math
import os
import struct
import zlib

W, H = 750, 1000
ASSETS = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets"))


def png(path, pixels, width=W, height=H, indexed=False, transparent=None):
    """Writes an RGB buffer (3 bytes a pixel, rows from the top) as a PNG. With indexed, a picture of at most 256
    colours is stored with a palette, about a third of the size of the plain form; there the colour transparent
    (an RGB triple) becomes see-through."""
    row = width * 3
    colours = None
    if indexed or transparent is not None:
        colours = {}
        for i in range(0, len(pixels), 3):
            colours.setdefault(bytes(pixels[i:i + 3]), len(colours))
            if len(colours) > 256:
                if transparent is not None:
                    raise ValueError(f"{path}: a see-through picture needs 256 colours at most")
                colours = None
                break
    raw = bytearray()
    if colours is None:
        for y in range(height):
            raw.append(0)
            raw.extend(pixels[y * row:(y + 1) * row])
    else:
        for y in range(height):
            raw.append(0)
            raw.extend(colours[bytes(pixels[i:i + 3])] for i in range(y * row, (y + 1) * row, 3))

    kind = 2 if colours is None else 3
    data = b"\x89PNG\r\n\x1a\n" + _chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, kind, 0, 0, 0))
    if colours is not None:
        data += _chunk(b"PLTE", b"".join(colours))
        if transparent is not None:
            data += _chunk(b"tRNS", bytes(0 if c == bytes(transparent) else 255 for c in colours))
    data += _chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + _chunk(b"IEND", b"")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(data)


def _chunk(tag, data):
    return struct.pack(">I", len(data)) + tag + data + struct.pack(">I", zlib.crc32(tag + data) & 0xffffffff)


def rgba_png(path, width, height, pixel):
    """Writes a picture with an alpha channel, pixel(x, y) -> (r, g, b, a) in 0..255 (rounded and clamped), y = 0
    at the top row, as an 8-bit RGBA PNG."""
    raw = bytearray()
    for y in range(height):
        raw.append(0)
        for x in range(width):
            raw.extend(max(0, min(255, int(round(c)))) for c in pixel(x, y))
    data = b"\x89PNG\r\n\x1a\n" + _chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0))
    data += _chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + _chunk(b"IEND", b"")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(data)

def inside(shape, cx, cy, r, x, y):
    dx, dy = x - cx, y - cy
    if shape == "circle":
        return dx * dx + dy * dy <= r * r
    if shape == "square":
        return abs(dx) <= r * 0.85 and abs(dy) <= r * 0.85
    if shape == "triangle":
        # pointing up: apex at (0, -r), base at y = r*0.7
        if dy > r * 0.7 or dy < -r:
            return False
        half = (dy + r) / (1.7 * r) * r
        return abs(dx) <= half
    if shape == "star":
        pts = []
        for k in range(10):
            a = -math.pi / 2 + k * math.pi / 5
            rad = r if k % 2 == 0 else r * 0.42
            pts.append((rad * math.cos(a), rad * math.sin(a)))
        hit = False
        j = len(pts) - 1
        for i in range(len(pts)):
            xi, yi = pts[i]
            xj, yj = pts[j]
            if (yi > dy) != (yj > dy) and dx < (xj - xi) * (dy - yi) / (yj - yi) + xi:
                hit = not hit
            j = i
        return hit
    return False


class Canvas:
    """A width x height RGB picture filled with one background colour."""

    def __init__(self, width=W, height=H, background=(255, 255, 255)):
        self.width, self.height = width, height
        self.background = tuple(background)
        self.px = bytearray(bytes(self.background) * (width * height))

    def copy(self):
        other = Canvas.__new__(Canvas)
        other.width, other.height, other.background = self.width, self.height, self.background
        other.px = bytearray(self.px)
        return other

    def save(self, path, indexed=True, transparent=None):
        png(path, self.px, self.width, self.height, indexed, transparent)

    def pixel(self, x, y):
        i = (y * self.width + x) * 3
        return tuple(self.px[i:i + 3])

    def span(self, y, x0, x1, rgb):
        """Fills row y from x0 to x1, both included (clipped to the picture)."""
        x0, x1 = max(0, int(x0)), min(self.width - 1, int(x1))
        if 0 <= y < self.height and x0 <= x1:
            i = (y * self.width + x0) * 3
            self.px[i:i + (x1 - x0 + 1) * 3] = bytes(rgb) * (x1 - x0 + 1)

    def rows(self, top, bottom):
        return range(max(0, math.ceil(top)), min(self.height - 1, math.floor(bottom)) + 1)

    def shape(self, kind, rgb, cx, cy, r):
        """One of the plain shapes "circle", "square", "triangle", "star" of radius r."""
        colour = bytes(rgb)
        for y in range(max(0, cy - r), min(self.height, cy + r + 1)):
            for x in range(max(0, cx - r), min(self.width, cx + r + 1)):
                if inside(kind, cx, cy, r, x, y):
                    i = (y * self.width + x) * 3
                    self.px[i:i + 3] = colour

    def ring(self, cx, cy, r, width, rgb):
        """The pixels at a distance from r to r + width of an integer centre."""
        outer = (r + width) ** 2
        for y in self.rows(cy - r - width, cy + r + width):
            dy2 = (y - cy) ** 2
            if dy2 > outer:
                continue
            xo = math.isqrt(outer - dy2)
            if r * r - dy2 <= 0:
                self.span(y, cx - xo, cx + xo, rgb)
                continue
            xi = math.isqrt(r * r - dy2 - 1)
            self.span(y, cx - xo, cx - xi - 1, rgb)
            self.span(y, cx + xi + 1, cx + xo, rgb)

    def ellipse(self, cx, cy, rx, ry, rgb):
        for y in self.rows(cy - ry, cy + ry):
            t = 1 - ((y - cy) / ry) ** 2
            if t >= 0:
                half = rx * math.sqrt(t)
                self.span(y, math.ceil(cx - half), math.floor(cx + half), rgb)

    def circle(self, cx, cy, r, rgb):
        self.ellipse(cx, cy, r, r, rgb)

    def crescent(self, cx, cy, r, ox, oy, rgb):
        """A disc of radius r with an equal disc shifted by (ox, oy) taken out of it."""
        for y in self.rows(cy - r, cy + r):
            half = math.sqrt(max(0.0, r * r - (y - cy) ** 2))
            a0, a1 = math.ceil(cx - half), math.floor(cx + half)
            t = r * r - (y - cy - oy) ** 2
            if t < 0:
                self.span(y, a0, a1, rgb)
                continue
            cut = math.sqrt(t)
            b0, b1 = math.ceil(cx + ox - cut), math.floor(cx + ox + cut)
            self.span(y, a0, min(a1, b0 - 1), rgb)
            self.span(y, max(a0, b1 + 1), a1, rgb)

    def rect(self, x0, y0, x1, y1, rgb):
        """The pixels with x0 <= x < x1 and y0 <= y < y1."""
        for y in self.rows(y0, y1 - 1):
            self.span(y, math.ceil(x0), math.ceil(x1) - 1, rgb)

    def rounded_rect(self, x0, y0, x1, y1, radius, rgb):
        radius = min(radius, (x1 - x0) / 2, (y1 - y0) / 2)
        for y in self.rows(y0, y1 - 1):
            d = max(y0 + radius - y, y - (y1 - 1 - radius), 0)
            inset = radius - math.sqrt(max(0.0, radius * radius - d * d)) if d else 0
            self.span(y, math.ceil(x0 + inset), math.ceil(x1 - inset) - 1, rgb)

    def polygon(self, points, rgb):
        ys = [p[1] for p in points]
        for y in self.rows(min(ys), max(ys)):
            cuts = []
            j = len(points) - 1
            for i in range(len(points)):
                (xa, ya), (xb, yb) = points[i], points[j]
                if (ya > y) != (yb > y):
                    cuts.append(xa + (y - ya) * (xb - xa) / (yb - ya))
                j = i
            cuts.sort()
            for k in range(0, len(cuts) - 1, 2):
                self.span(y, math.ceil(cuts[k]), math.floor(cuts[k + 1]), rgb)

    def line(self, x0, y0, x1, y1, width, rgb):
        """A straight stroke with round ends."""
        length = math.hypot(x1 - x0, y1 - y0) or 1.0
        nx, ny = -(y1 - y0) / length * width / 2, (x1 - x0) / length * width / 2
        self.polygon([(x0 + nx, y0 + ny), (x1 + nx, y1 + ny), (x1 - nx, y1 - ny), (x0 - nx, y0 - ny)], rgb)
        self.circle(x0, y0, width / 2, rgb)
        self.circle(x1, y1, width / 2, rgb)

    def arc(self, cx, cy, r, start, end, width, rgb, steps=16):
        """A stroke along a circle from angle start to end (degrees, 0 to the right, growing clockwise)."""
        pts = [(cx + r * math.cos(math.radians(start + (end - start) * k / steps)),
                cy + r * math.sin(math.radians(start + (end - start) * k / steps))) for k in range(steps + 1)]
        for (xa, ya), (xb, yb) in zip(pts, pts[1:]):
            self.line(xa, ya, xb, yb, width, rgb)

    def dimmed(self, keep, factor=0.35):
        """A copy darkened everywhere but inside keep, edged in white: a circle (cx, cy, r) or a rectangle
        (x0, y0, x1, y1)."""
        table = bytes(int(v * factor) for v in range(256))
        other = self.copy()
        other.px = bytearray(self.px.translate(table))
        if len(keep) == 3:
            cx, cy, r = keep
            top, bottom = cy - r, cy + r
        else:
            x0, top, x1, bottom = keep
        for y in self.rows(top, bottom):
            if len(keep) == 3:
                half = math.sqrt(max(0.0, r * r - (y - cy) ** 2))
                x0, x1 = math.ceil(cx - half), math.floor(cx + half)
            a, b = max(0, int(x0)), min(self.width - 1, int(x1))
            if a <= b:
                i, j = (y * self.width + a) * 3, (y * self.width + b + 1) * 3
                other.px[i:j] = self.px[i:j]
        if len(keep) == 3:
            other.ring(int(cx), int(cy), int(r), 5, (255, 255, 255))
        else:
            for edge in ((x0, top, x1, top + 5), (x0, bottom - 4, x1, bottom + 1), (x0, top, x0 + 5, bottom),
                         (x1 - 4, top, x1 + 1, bottom)):
                other.rect(*edge, (255, 255, 255))
        return other
