#!/usr/bin/env python3
"""Writes the small PNG files embedded in PngFixtures.cs, with a PNG writer independent of the engine's.

Each fixture picks a colour type, bit depth and one row filter per row, so that the decoder is checked against
files it did not write. Prints C# members: the file as base64 and the RGBA the decoder must produce.
"""
import base64
import struct
import zlib


def chunk(kind, data):
    return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)


def paeth(a, b, c):
    p = a + b - c
    pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
    if pa <= pb and pa <= pc:
        return a
    return b if pb <= pc else c


def filter_row(kind, row, prev, bpp):
    out = bytearray()
    for i, x in enumerate(row):
        a = row[i - bpp] if i >= bpp else 0
        b = prev[i] if prev is not None else 0
        c = prev[i - bpp] if prev is not None and i >= bpp else 0
        pred = [0, a, b, (a + b) // 2, paeth(a, b, c)][kind]
        out.append((x - pred) & 0xFF)
    return bytes(out)


def pack(samples, depth):
    """Packs one row of samples at the bit depth, high bits first."""
    if depth == 8:
        return bytes(samples)
    if depth == 16:
        return b"".join(struct.pack(">H", s) for s in samples)
    out, acc, bits = bytearray(), 0, 0
    for s in samples:
        acc = (acc << depth) | s
        bits += depth
        if bits == 8:
            out.append(acc)
            acc, bits = 0, 0
    if bits:
        out.append(acc << (8 - bits))
    return bytes(out)


def filtered(rows, filters, depth, bpp):
    raw, prev = bytearray(), None
    for samples, f in zip(rows, filters):
        row = pack(samples, depth)
        raw.append(f)
        raw += filter_row(f, row, prev, bpp)
        prev = row
    return raw


# Adam7: (first column, first row, column step, row step) of each of the seven passes.
ADAM7 = [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)]


def png(width, height, depth, ctype, rows, filters, plte=None, trns=None, interlace=0):
    channels = {0: 1, 2: 3, 3: 1, 4: 2, 6: 4}[ctype]
    bpp = max(1, channels * depth // 8)
    if not interlace:
        raw = filtered(rows, filters, depth, bpp)
    else:
        # Each pass is a small image of its own; its rows take the filters in turn.
        raw, k = bytearray(), 0
        for x0, y0, dx, dy in ADAM7:
            sub = [[s for x in range(x0, width, dx) for s in rows[y][x * channels:(x + 1) * channels]]
                   for y in range(y0, height, dy)]
            sub = [r for r in sub if r]
            raw += filtered(sub, [filters[(k + i) % len(filters)] for i in range(len(sub))], depth, bpp)
            k += len(sub)
    out = b"\x89PNG\r\n\x1a\n"
    out += chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, depth, ctype, 0, 0, interlace))
    if plte:
        out += chunk(b"PLTE", bytes(v for rgb in plte for v in rgb))
    if trns is not None:
        out += chunk(b"tRNS", trns)
    out += chunk(b"tEXt", b"Comment\x00fixture")
    z = zlib.compress(bytes(raw), 9)
    out += chunk(b"IDAT", z[: len(z) // 2]) + chunk(b"IDAT", z[len(z) // 2:])
    out += chunk(b"IEND", b"")
    return out


def scale(v, depth):
    if depth == 16:
        return v >> 8
    return v * 255 // ((1 << depth) - 1)


def emit(name, data, rgba):
    print(f'    public const string {name} = "{base64.b64encode(data).decode()}";')
    if rgba is not None:
        print(f"    public static readonly byte[] {name}Rgba = [{', '.join(str(v) for v in rgba)}];")
    print()


# Grey, 8 bits, 3 x 2: Sub then Paeth.
g = [[10, 200, 30], [255, 0, 128]]
emit("Grey8", png(3, 2, 8, 0, g, [1, 4]), [c for row in g for v in row for c in (v, v, v, 255)])

# Grey, 8 bits, 4 x 2, Paeth on both rows, with pixels where the Paeth predictor's ties decide (left against
# upper-left at (1, 1), up against upper-left at (3, 1)).
ties = [[10, 0, 10, 30], [30, 77, 0, 99]]
emit("Grey8PaethTies", png(4, 2, 8, 0, ties, [4, 4]), [c for row in ties for v in row for c in (v, v, v, 255)])

# Grey, 8 bits, with a colour key (value 200 is transparent), Average then Up.
emit("Grey8Key", png(3, 2, 8, 0, g, [3, 2], trns=struct.pack(">H", 200)),
     [c for row in g for v in row for c in (v, v, v, 0 if v == 200 else 255)])

# Grey, 1 bit, 10 x 2 (a row does not fill its last byte): None then Up.
g1 = [[1, 0, 1, 1, 0, 0, 1, 0, 1, 1], [0, 1, 0, 0, 1, 1, 0, 1, 0, 0]]
emit("Grey1", png(10, 2, 1, 0, g1, [0, 2]), [c for row in g1 for v in row for c in (v * 255,) * 3 + (255,)])

# Grey, 4 bits, 3 x 1, Sub.
g4 = [[0, 7, 15]]
emit("Grey4", png(3, 1, 4, 0, g4, [1]), [c for row in g4 for v in row for c in (scale(v, 4),) * 3 + (255,)])

# Grey + alpha, 8 bits, 2 x 2: Up then Average.
ga = [[(50, 255), (100, 0)], [(150, 128), (250, 1)]]
emit("GreyAlpha8", png(2, 2, 8, 4, [[s for p in r for s in p] for r in ga], [2, 3]),
     [c for r in ga for (v, a) in r for c in (v, v, v, a)])

# RGB, 8 bits, 3 x 3: None, Average, Paeth.
rgb = [[(255, 0, 0), (0, 255, 0), (0, 0, 255)],
       [(12, 34, 56), (78, 90, 123), (200, 201, 202)],
       [(1, 2, 3), (250, 128, 5), (99, 99, 99)]]
emit("Rgb8", png(3, 3, 8, 2, [[s for p in r for s in p] for r in rgb], [0, 3, 4]),
     [c for r in rgb for p in r for c in p + (255,)])

# RGB, 16 bits, 2 x 2, colour key on one 16-bit colour: Paeth then Sub.
rgb16 = [[(0x1234, 0xABCD, 0xFFFF), (0x0000, 0x8000, 0x00FF)], [(0x1234, 0xABCD, 0xFFFE), (0xFFFF, 0xFFFF, 0xFFFF)]]
key = (0x1234, 0xABCD, 0xFFFF)
emit("Rgb16Key", png(2, 2, 16, 2, [[s for p in r for s in p] for r in rgb16], [4, 1], trns=struct.pack(">HHH", *key)),
     [c for r in rgb16 for p in r for c in tuple(scale(v, 16) for v in p) + (0 if p == key else 255,)])

# RGBA, 8 bits, 2 x 3: Sub, Up, Paeth.
rgba = [[(255, 255, 255, 0), (10, 20, 30, 40)],
        [(50, 60, 70, 80), (90, 100, 110, 120)],
        [(130, 140, 150, 160), (170, 180, 190, 200)]]
emit("Rgba8", png(2, 3, 8, 6, [[s for p in r for s in p] for r in rgba], [1, 2, 4]),
     [c for r in rgba for p in r for c in p])

# Palette, 8 bits, 4 x 2 with alpha for the first two entries: Sub then Average.
pal = [(255, 0, 0), (0, 255, 0), (0, 0, 255), (255, 255, 0)]
alpha = [0, 128]
idx = [[0, 1, 2, 3], [3, 2, 1, 0]]
emit("Palette8", png(4, 2, 8, 3, idx, [1, 3], plte=pal, trns=bytes(alpha)),
     [c for r in idx for i in r for c in pal[i] + (alpha[i] if i < len(alpha) else 255,)])

# Palette, 2 bits, 5 x 2 (packed, last byte part-filled): Up then Paeth.
idx2 = [[0, 1, 2, 3, 1], [3, 3, 0, 1, 2]]
emit("Palette2", png(5, 2, 2, 3, idx2, [2, 4], plte=pal),
     [c for r in idx2 for i in r for c in pal[i] + (255,)])

# Interlaced RGB, 5 x 5 so that each of the seven passes holds pixels, every filter in turn.
il = [[(y * 5 + x) * 9 % 256 for x in range(5) for _ in range(3)] for y in range(5)]
for y in range(5):
    for x in range(5):
        il[y][x * 3 + 1] = (il[y][x * 3] + 85) % 256
        il[y][x * 3 + 2] = 255 - il[y][x * 3]
emit("Interlaced", png(5, 5, 8, 2, il, [0, 1, 2, 3, 4], interlace=1),
     [c for row in il for x in range(5) for c in row[x * 3:x * 3 + 3] + [255]])
