/*
 * Builds a PNG file from RGBA pixels in memory. Encode filters every row into one buffer,
 * compresses that buffer as a whole and wraps the result in chunks through WriteChunk. ApplyFilter
 * is the inverse of Unfilter and shares Paeth with it, so a change to one side's prediction must
 * be matched on the other.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Capture;

public static partial class Png
{
    /// <summary>
    /// Encodes 8-bit RGBA pixels (row 0 at the top) as a PNG of colour type 6: signature, IHDR, one IDAT compressed
    /// with zlib, IEND, each chunk with its CRC. <paramref name="filter"/> chooses the row filter (adaptive by default).
    /// </summary>
    public static byte[] Encode(int width, int height, byte[] rgba, PngFilter filter = PngFilter.Adaptive,
        CompressionLevel level = CompressionLevel.Optimal)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0 || width > MaxDimension || height > MaxDimension)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A PNG needs a size between 1 and {MaxDimension}.");
        }
        // The size check above must come first: it caps the product at 16384 * 16384 * 4 =
        // 1,073,741,824, which fits an int.
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Pixel data of {rgba.Length} bytes does not match {width} x {height} RGBA.", nameof(rgba));
        }
        if (filter is < PngFilter.None or > PngFilter.Adaptive)
        {
            throw new ArgumentOutOfRangeException(nameof(filter));
        }

        var stride = width * 4;
        var filtered = new byte[height * (stride + 1)];
        var candidate = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var cur = rgba.AsSpan(y * stride, stride);
            // Prediction uses the unfiltered row above, because that is what the decoder will have
            // restored by then.
            var prev = y == 0 ? ReadOnlySpan<byte>.Empty : rgba.AsSpan((y - 1) * stride, stride);
            var output = filtered.AsSpan(y * (stride + 1) + 1, stride);
            if (filter != PngFilter.Adaptive)
            {
                // The enum's number goes straight into the file, so it has to equal PNG's own
                // filter number.
                filtered[y * (stride + 1)] = (byte)filter;
                ApplyFilter((int)filter, cur, prev, output);
                continue;
            }
            var best = long.MaxValue;
            // Tries all five filters and keeps the row with the smallest sum of magnitudes, a
            // guess at what compresses best. Bytes count as signed, so 255 costs 1 and 128 costs
            // 128. On a tie the lower filter number stays.
            for (var f = 0; f <= 4; f++)
            {
                ApplyFilter(f, cur, prev, candidate);
                long cost = 0;
                foreach (var b in candidate)
                {
                    cost += (sbyte)b < 0 ? -(sbyte)b : b;
                }
                if (cost < best)
                {
                    best = cost;
                    filtered[y * (stride + 1)] = (byte)f;
                    candidate.CopyTo(output);
                }
            }
        }

        byte[] compressed;
        using (var ms = new MemoryStream())
        {
            // The stream must be disposed before ms is read, since that writes the last compressed
            // data and the zlib checksum.
            using (var z = new ZLibStream(ms, level, leaveOpen: true))
            {
                z.Write(filtered);
            }
            compressed = ms.ToArray();
        }

        // Everything besides the compressed data takes 57 bytes (8 signature, 25 IHDR, 12 IDAT
        // framing, 12 IEND), so the stream need not grow.
        using var png = new MemoryStream(compressed.Length + 64);
        png.Write(Signature);
        Span<byte> ihdr = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr[4..], (uint)height);
        // Bit depth 8 and colour type 6 (RGBA); the three zeros are the compression method, filter
        // method and no interlacing.
        ihdr[8] = 8;
        ihdr[9] = 6;
        ihdr[10] = ihdr[11] = ihdr[12] = 0;
        WriteChunk(png, "IHDR", ihdr);
        WriteChunk(png, "IDAT", compressed);
        WriteChunk(png, "IEND", ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

    /// <summary>Filters one row with bytes-per-pixel 4; <paramref name="prev"/> is empty for the first row.</summary>
    private static void ApplyFilter(int filter, ReadOnlySpan<byte> cur, ReadOnlySpan<byte> prev, Span<byte> output)
    {
        const int bpp = 4;
        for (var i = 0; i < cur.Length; i++)
        {
            int left = i >= bpp ? cur[i - bpp] : 0;
            int up = prev.IsEmpty ? 0 : prev[i];
            int upLeft = i >= bpp && !prev.IsEmpty ? prev[i - bpp] : 0;
            var predicted = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) >> 1,
                _ => Paeth(left, up, upLeft),
            };
            // Wraps modulo 256, which the decoder's addition reverses: 5 - 10 is stored as 251,
            // and 251 + 10 gives 5 again.
            output[i] = (byte)(cur[i] - predicted);
        }
    }

    /// <summary>
    /// The type must have at least four characters, all ASCII; the length written counts the data
    /// alone.
    /// </summary>
    private static void WriteChunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        s.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++)
        {
            typeBytes[i] = (byte)type[i];
        }
        s.Write(typeBytes);
        s.Write(data);
        // The CRC runs on from the type into the data, matching the single span ReadChunks checks.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Append(Crc32.Compute(typeBytes), data));
        s.Write(word);
    }
}
