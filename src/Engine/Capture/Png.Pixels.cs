/*
 * Turns unfiltered PNG rows into 8-bit RGBA pixels and parses the header that describes those
 * rows. PngHeader.Parse admits only known pairs of colour type and bit depth, and ToRgba, Sample
 * and Scale rely on that instead of checking again. For each pixel, Sample pulls the raw number
 * out of the row and Scale brings it to 0..255; palette images skip Scale, because their sample is
 * an index. Transparency comes from the tRNS bytes or from an alpha sample, depending on the
 * colour type.
 */
using System.Buffers.Binary;

namespace Engine.Capture;

public static partial class Png
{
    /// <summary>Converts unfiltered rows of any supported format to 8-bit RGBA.</summary>
    private static byte[] ToRgba(byte[] raw, in PngHeader h, byte[]? palette, byte[]? trns)
    {
        var rgba = new byte[h.Width * h.Height * 4];
        var stride = h.Stride;
        var depth = h.BitDepth;
        // Largest value a sample can hold, for example 15 at 4 bits. Scale divides by it only
        // below 8 bits, so a 4-bit 7 becomes 7 * 255 / 15 = 119.
        var maxSample = (1 << depth) - 1;

        // Colour keys from tRNS for grey and RGB images, as raw sample values; -1 when absent.
        var keyGrey = -1;
        int keyR = -1, keyG = -1, keyB = -1;
        if (trns is not null)
        {
            switch (h.ColorType)
            {
                // A key takes two bytes per channel at every bit depth. A shorter chunk leaves the
                // key at -1, which no sample can equal, so the image stays opaque.
                case 0 when trns.Length >= 2:
                    keyGrey = BinaryPrimitives.ReadUInt16BigEndian(trns) & 0xFFFF;
                    break;
                case 2 when trns.Length >= 6:
                    keyR = BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(0));
                    keyG = BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(2));
                    keyB = BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(4));
                    break;
                // Fewer alpha entries than colours is fine, since the rest count as opaque; only a
                // surplus is refused.
                case 3 when palette is not null && trns.Length > palette.Length / 3:
                    throw new InvalidDataException("PNG: tRNS has more entries than the palette.");
            }
        }

        for (var y = 0; y < h.Height; y++)
        {
            // Each row is preceded by its filter byte, hence stride + 1 per row and the final + 1.
            // With a stride of 3, row 2 starts at 2 * 4 + 1 = 9.
            var row = raw.AsSpan(y * (stride + 1) + 1, stride);
            var o = y * h.Width * 4;
            for (var x = 0; x < h.Width; x++, o += 4)
            {
                switch (h.ColorType)
                {
                    case 0:
                    {
                        var v = Sample(row, x, depth);
                        var g = Scale(v, depth, maxSample);
                        rgba[o] = rgba[o + 1] = rgba[o + 2] = g;
                        // Compares the raw sample, not the scaled one: two 16-bit greys that
                        // differ only in the low byte scale to the same value, but only the exact
                        // key is transparent.
                        rgba[o + 3] = v == keyGrey ? (byte)0 : (byte)255;
                        break;
                    }
                    case 2:
                    {
                        int r = Sample(row, x * 3, depth), g = Sample(row, x * 3 + 1, depth), b = Sample(row, x * 3 + 2, depth);
                        rgba[o] = Scale(r, depth, maxSample);
                        rgba[o + 1] = Scale(g, depth, maxSample);
                        rgba[o + 2] = Scale(b, depth, maxSample);
                        // All three channels must match the key; a pixel sharing just one or two
                        // stays opaque.
                        rgba[o + 3] = r == keyR && g == keyG && b == keyB ? (byte)0 : (byte)255;
                        break;
                    }
                    case 3:
                    {
                        var index = Sample(row, x, depth);
                        // Tests the entry's last byte, so a partial entry is refused too. With 6
                        // palette bytes, index 1 ends at byte 5 and passes, while index 2 would
                        // need byte 8 and throws.
                        if (index * 3 + 2 >= palette!.Length)
                        {
                            throw new InvalidDataException($"PNG: pixel ({x}, {y}) uses palette entry {index} of {palette.Length / 3}.");
                        }
                        rgba[o] = palette[index * 3];
                        rgba[o + 1] = palette[index * 3 + 1];
                        rgba[o + 2] = palette[index * 3 + 2];
                        rgba[o + 3] = trns is not null && index < trns.Length ? trns[index] : (byte)255;
                        break;
                    }
                    case 4:
                    {
                        var g = Scale(Sample(row, x * 2, depth), depth, maxSample);
                        rgba[o] = rgba[o + 1] = rgba[o + 2] = g;
                        rgba[o + 3] = Scale(Sample(row, x * 2 + 1, depth), depth, maxSample);
                        break;
                    }
                    // Parse lets through only types 0, 2, 3, 4 and 6, so this is type 6: four
                    // samples per pixel, already in RGBA order.
                    default:
                        for (var c = 0; c < 4; c++)
                        {
                            rgba[o + c] = Scale(Sample(row, x * 4 + c, depth), depth, maxSample);
                        }
                        break;
                }
            }
        }
        return rgba;
    }

    /// <summary>The <paramref name="index"/>-th sample of a row at the bit depth (samples are packed high bits first).</summary>
    private static int Sample(ReadOnlySpan<byte> row, int index, int depth)
    {
        switch (depth)
        {
            case 8:
                return row[index];
            case 16:
                return (row[index * 2] << 8) | row[index * 2 + 1];
            default:
                // Worked example at depth 2, index 5: bit is 10, so the sample lies in byte 1,
                // starting 2 bits from the top. The shift is 8 - 2 - 2 = 4, and the mask 3 drops
                // the neighbours above it.
                var bit = index * depth;
                var shift = 8 - depth - (bit & 7);
                return (row[bit >> 3] >> shift) & ((1 << depth) - 1);
        }
    }

    /// <summary>A sample scaled to 0..255: 16-bit keeps the high byte, 1/2/4-bit spread over the range.</summary>
    private static byte Scale(int v, int depth, int maxSample) => depth switch
    {
        8 => (byte)v,
        16 => (byte)(v >> 8),
        _ => (byte)(v * 255 / maxSample),
    };
}

/// <summary>The fields of an IHDR chunk, checked.</summary>
internal readonly record struct PngHeader(int Width, int Height, int BitDepth, int ColorType)
{
    /// <summary>
    /// Samples stored per pixel, not colours shown: a palette pixel (type 3) stores one index.
    /// Stride and BytesPerPixel are worked out from this.
    /// </summary>
    public int Channels => ColorType switch
    {
        0 => 1,
        2 => 3,
        3 => 1,
        4 => 2,
        _ => 4,
    };

    /// <summary>Bytes of one row without its filter byte.</summary>
    public int Stride => (int)(((long)Width * Channels * BitDepth + 7) / 8);

    /// <summary>Bytes per complete pixel for the filters (at least 1).</summary>
    public int BytesPerPixel => Math.Max(1, Channels * BitDepth / 8);

    /// <summary>Size of the inflated image data: every row plus its filter byte.</summary>
    public long RawSize => (long)Height * (Stride + 1);

    /// <summary>
    /// Checks the length first, because everything after it reads fixed offsets up to byte 12. The
    /// interlace byte is not kept in the result, as only 0 gets through.
    /// </summary>
    public static PngHeader Parse(ReadOnlySpan<byte> d)
    {
        if (d.Length != 13)
        {
            throw new InvalidDataException($"PNG: IHDR is {d.Length} bytes instead of 13.");
        }
        var width = BinaryPrimitives.ReadUInt32BigEndian(d);
        var height = BinaryPrimitives.ReadUInt32BigEndian(d[4..]);
        // Tested while still unsigned, so the casts to int at the end see only values from 1 to
        // the limit.
        if (width == 0 || height == 0 || width > Png.MaxDimension || height > Png.MaxDimension)
        {
            throw new InvalidDataException($"PNG: size {width} x {height} is outside 1..{Png.MaxDimension}.");
        }
        int depth = d[8], type = d[9];
        var valid = type switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => false,
        };
        if (!valid)
        {
            throw new InvalidDataException($"PNG: colour type {type} with bit depth {depth} is not a valid combination.");
        }
        if (d[10] != 0 || d[11] != 0)
        {
            throw new InvalidDataException("PNG: unknown compression or filter method.");
        }
        if (d[12] > 1)
        {
            throw new InvalidDataException($"PNG: unknown interlace method {d[12]}.");
        }
        // Interlacing is valid PNG, so it gets a different exception type from damaged data, and
        // callers can tell the two apart.
        if (d[12] == 1)
        {
            throw new NotSupportedException("PNG: interlaced (Adam7) images are not supported; save the picture without interlacing.");
        }
        return new PngHeader((int)width, (int)height, depth, type);
    }
}
