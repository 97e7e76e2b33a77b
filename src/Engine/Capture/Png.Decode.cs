/*
 * Turns the bytes of a PNG file into RGBA pixels. Decode pulls chunks one at a time from
 * ReadChunks, which checks framing and CRC, and gathers the header, palette, transparency and
 * compressed data. Once the chunks are consistent, Inflate allocates one buffer of filtered rows,
 * Unfilter rewrites that same buffer in place and ToRgba converts it, so these three steps must
 * run in this order.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Capture;

/// <summary>
/// Our own PNG codec. <see cref="Decode"/> reads every non-interlaced PNG: grey (1, 2, 4, 8, 16 bits), grey with
/// alpha, RGB and RGBA (8, 16 bits) and palette (1, 2, 4, 8 bits), with a tRNS chunk for palette alpha or a grey / RGB
/// colour key; every row filter. The result is always 8-bit RGBA, row 0 at the top; 16-bit samples keep their high
/// byte. Ancillary chunks other than tRNS (gamma, colour profiles, text) are ignored. <see cref="Encode"/> writes
/// 8-bit RGBA.
/// </summary>
public static partial class Png
{
    internal static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Largest width or height accepted, so a forged header cannot ask for gigabytes.</summary>
    public const int MaxDimension = 16384;

    /// <summary>
    /// Decodes a whole PNG file. Throws <see cref="InvalidDataException"/> for a damaged or truncated file (bad
    /// signature, CRC mismatch, missing chunks, short image data) and <see cref="NotSupportedException"/> for an
    /// interlaced image, which we do not decode.
    /// </summary>
    public static (int Width, int Height, byte[] Rgba) Decode(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        var header = default(PngHeader);
        var haveHeader = false;
        byte[]? palette = null;
        byte[]? transparency = null;
        // The IDAT chunks together hold one zlib stream that may be split at any byte, so they are
        // joined before inflating; a single chunk need not decompress alone.
        using var idat = new MemoryStream();
        var sawEnd = false;

        // ReadChunks is lazy: signature, framing and CRC errors surface during this loop. Leaving
        // it at IEND means bytes after that chunk are neither read nor checked.
        foreach (var chunk in ReadChunks(png))
        {
            if (!haveHeader && chunk.Type != "IHDR")
            {
                throw new InvalidDataException("PNG: the first chunk is not IHDR.");
            }
            switch (chunk.Type)
            {
                case "IHDR":
                    if (haveHeader)
                    {
                        throw new InvalidDataException("PNG: more than one IHDR chunk.");
                    }
                    header = PngHeader.Parse(chunk.Data.Span);
                    haveHeader = true;
                    break;
                case "PLTE":
                    if (chunk.Data.Length % 3 != 0 || chunk.Data.Length == 0 || chunk.Data.Length > 768)
                    {
                        throw new InvalidDataException($"PNG: a palette of {chunk.Data.Length} bytes is not a whole number of 1 to 256 entries.");
                    }
                    palette = chunk.Data.ToArray();
                    break;
                case "tRNS":
                    transparency = chunk.Data.ToArray();
                    break;
                case "IDAT":
                    idat.Write(chunk.Data.Span);
                    break;
                case "IEND":
                    sawEnd = true;
                    break;
                default:
                    // PNG marks a critical chunk by an upper-case first letter: gAMA is skipped,
                    // while an unknown ABCD stops decoding because the picture could not be shown
                    // correctly without it.
                    if (char.IsUpper(chunk.Type[0]))
                    {
                        throw new InvalidDataException($"PNG: unknown critical chunk {chunk.Type}.");
                    }
                    break;
            }
            if (sawEnd)
            {
                break;
            }
        }

        if (!haveHeader)
        {
            throw new InvalidDataException("PNG: no IHDR chunk.");
        }
        if (!sawEnd)
        {
            throw new InvalidDataException("PNG: the file ends before its IEND chunk (truncated).");
        }
        if (idat.Length == 0)
        {
            throw new InvalidDataException("PNG: no image data (IDAT).");
        }
        // Colour type 3 pixels are indices, which have no colour without a palette.
        if (header.ColorType == 3 && palette is null)
        {
            throw new InvalidDataException("PNG: a palette image without a PLTE chunk.");
        }

        var raw = Inflate(idat, header.RawSize);
        Unfilter(raw, header);
        var rgba = ToRgba(raw, header, palette, transparency);
        return (header.Width, header.Height, rgba);
    }

    /// <summary>
    /// Fills a buffer of exactly the expected size; a shorter stream is an error, and bytes beyond
    /// that size are not read.
    /// </summary>
    private static byte[] Inflate(MemoryStream idat, long expected)
    {
        var raw = new byte[expected];
        // Writing the chunks left the position at the end, where the decompressor would find
        // nothing.
        idat.Position = 0;
        try
        {
            using var z = new ZLibStream(idat, CompressionMode.Decompress, leaveOpen: true);
            var read = 0;
            while (read < raw.Length)
            {
                // A read may return fewer bytes than asked for, so the loop continues until the
                // buffer is full; only 0 means the stream has ended.
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0)
                {
                    throw new InvalidDataException($"PNG: image data ends after {read} of {raw.Length} bytes (truncated).");
                }
                read += n;
            }
        }
        catch (InvalidDataException)
        {
            // Errors already of the type Decode documents, including the short-data one above,
            // pass through with their message intact.
            throw;
        }
        catch (Exception ex) when (ex is IOException or NotSupportedException)
        {
            // Converted so that callers see damaged data as one exception type, and
            // NotSupportedException keeps its meaning of an interlaced image.
            throw new InvalidDataException("PNG: the image data is not valid zlib data: " + ex.Message, ex);
        }
        return raw;
    }

    /// <summary>Undoes the row filters in place; the filter byte at the start of each row is left as is.</summary>
    private static void Unfilter(byte[] raw, in PngHeader h)
    {
        var stride = h.Stride;
        var bpp = h.BytesPerPixel;
        for (var y = 0; y < h.Height; y++)
        {
            // Each row takes one filter byte plus stride bytes. With a stride of 8, row 1 starts
            // at 9, its pixels at 10, and the previous row's pixels at 9 - 8 = 1.
            var row = y * (stride + 1);
            var filter = raw[row];
            var cur = raw.AsSpan(row + 1, stride);
            var prev = y == 0 ? Span<byte>.Empty : raw.AsSpan(row - stride, stride);
            switch (filter)
            {
                case 0:
                    break;
                case 1:
                    // The first pixel has no left neighbour and stays as it is. Going forward
                    // matters, since each byte needs its left one already restored: with bpp 1,
                    // the bytes 10, 5, 250 become 10, 15, 9 (265 wraps to 9).
                    for (var i = bpp; i < stride; i++)
                    {
                        cur[i] = (byte)(cur[i] + cur[i - bpp]);
                    }
                    break;
                case 2:
                    // The row above the first one counts as zeros, so there is nothing to add.
                    if (y > 0)
                    {
                        for (var i = 0; i < stride; i++)
                        {
                            cur[i] = (byte)(cur[i] + prev[i]);
                        }
                    }
                    break;
                case 3:
                    for (var i = 0; i < stride; i++)
                    {
                        var left = i >= bpp ? cur[i - bpp] : 0;
                        var up = y > 0 ? prev[i] : 0;
                        // The average is taken in int, so the sum does not wrap before halving:
                        // 200 and 101 give 150. Only the final addition wraps modulo 256.
                        cur[i] = (byte)(cur[i] + ((left + up) >> 1));
                    }
                    break;
                case 4:
                    for (var i = 0; i < stride; i++)
                    {
                        var left = i >= bpp ? cur[i - bpp] : 0;
                        var up = y > 0 ? prev[i] : 0;
                        var upLeft = i >= bpp && y > 0 ? prev[i - bpp] : 0;
                        cur[i] = (byte)(cur[i] + Paeth(left, up, upLeft));
                    }
                    break;
                default:
                    throw new InvalidDataException($"PNG: row {y} has unknown filter type {filter}.");
            }
        }
    }

    /// <summary>
    /// Predicts a byte from left (a), above (b) and upper left (c) by taking the one closest to a +
    /// b - c. For 10, 20, 12 the target is 18, the distances are 8, 2, 6, and the result is 20.
    /// Ties go to a, then b; encoder and decoder share this order, and changing it would corrupt
    /// rows using filter 4.
    /// </summary>
    internal static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc)
        {
            return a;
        }
        return pb <= pc ? b : c;
    }

    /// <summary>
    /// Data is a view into the file's array, not a copy.
    /// </summary>
    private readonly record struct Chunk(string Type, ReadOnlyMemory<byte> Data);

    /// <summary>
    /// Walks the file chunk by chunk: 4 bytes of length, 4 of type, the data, 4 of CRC. A chunk is
    /// handed out only after its bounds, type and CRC have passed.
    /// </summary>
    private static IEnumerable<Chunk> ReadChunks(byte[] png)
    {
        if (png.Length < Signature.Length || !png.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException("PNG: not a PNG file (bad signature).");
        }
        var pos = Signature.Length;
        while (pos < png.Length)
        {
            // 12 bytes is the size of a chunk without data; having them also keeps the subtraction
            // in the next check from going negative.
            if (png.Length - pos < 12)
            {
                throw new InvalidDataException("PNG: a chunk header is cut off (truncated).");
            }
            var length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos, 4));
            // Comparing with the bytes left, instead of adding to pos, avoids overflow on a huge
            // length and makes the int casts below exact. With 24 bytes left, the data may take at
            // most 12.
            if (length > int.MaxValue || length > (uint)(png.Length - pos - 12))
            {
                throw new InvalidDataException("PNG: a chunk runs past the end of the file (truncated).");
            }
            var typeAndData = png.AsSpan(pos + 4, 4 + (int)length);
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            if (!type.All(char.IsAsciiLetter))
            {
                throw new InvalidDataException($"PNG: invalid chunk type at byte {pos + 4}.");
            }
            var stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + (int)length, 4));
            // The CRC covers type and data but not the length field.
            if (Crc32.Compute(typeAndData) != stored)
            {
                throw new InvalidDataException($"PNG: CRC mismatch in chunk {type}.");
            }
            yield return new Chunk(type, new ReadOnlyMemory<byte>(png, pos + 8, (int)length));
            // A 13-byte IHDR at 8 moves on by 25, to 33.
            pos += 12 + (int)length;
        }
    }
}
