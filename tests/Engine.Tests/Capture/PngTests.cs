/*
 * Tests ImageCodec's PNG side against stored files, its own round trips and deliberately damaged
 * bytes. The encoder's output is checked by walking its chunks with BitwiseCrc32 and by inflating
 * its image data in RowFilters. WithSize and InsertChunk edit an encoded file and recompute the
 * CRC, so that a refusal comes from the edit under test and not from a stale checksum. These
 * helpers rely on fixed offsets: an 8-byte signature, then a 25-byte IHDR chunk, so the next chunk
 * starts at 33.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Capture;

namespace Engine.Tests.Capture;

public class PngTests
{
    /// <summary>
    /// Each row holds a label for failure messages, the file as base64, its width and height, and
    /// the expected RGBA bytes. Between them the rows cover several colour types, bit depths and
    /// row filters, so a new decoding path needs a row here.
    /// </summary>
    public static TheoryData<string, string, int, int, byte[]> Fixtures => new()
    {
        { "grey 8-bit, Sub + Paeth", PngFixtures.Grey8, 3, 2, PngFixtures.Grey8Rgba },
        { "grey 8-bit, Paeth ties", PngFixtures.Grey8PaethTies, 4, 2, PngFixtures.Grey8PaethTiesRgba },
        { "grey 8-bit colour key, Average + Up", PngFixtures.Grey8Key, 3, 2, PngFixtures.Grey8KeyRgba },
        { "grey 1-bit, odd width, None + Up", PngFixtures.Grey1, 10, 2, PngFixtures.Grey1Rgba },
        { "grey 4-bit, Sub", PngFixtures.Grey4, 3, 1, PngFixtures.Grey4Rgba },
        { "grey + alpha, Up + Average", PngFixtures.GreyAlpha8, 2, 2, PngFixtures.GreyAlpha8Rgba },
        { "RGB 8-bit, None + Average + Paeth", PngFixtures.Rgb8, 3, 3, PngFixtures.Rgb8Rgba },
        { "RGB 16-bit colour key, Paeth + Sub", PngFixtures.Rgb16Key, 2, 2, PngFixtures.Rgb16KeyRgba },
        { "RGBA 8-bit, Sub + Up + Paeth", PngFixtures.Rgba8, 2, 3, PngFixtures.Rgba8Rgba },
        { "palette 8-bit with tRNS, Sub + Average", PngFixtures.Palette8, 4, 2, PngFixtures.Palette8Rgba },
        { "palette 2-bit packed, Up + Paeth", PngFixtures.Palette2, 5, 2, PngFixtures.Palette2Rgba },
        { "RGB 8-bit interlaced, every filter", PngFixtures.Interlaced, 5, 5, PngFixtures.InterlacedRgba },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Decodes_files_written_by_another_tool(string what, string base64, int width, int height, byte[] expected)
    {
        var bytes = Convert.FromBase64String(base64);
        var image = ImageCodec.Decode(bytes);

        Assert.True(image.Width == width && image.Height == height, $"{what}: size {image.Width} x {image.Height}");
        Assert.Equal(expected, image.Rgba);
        // The header-only read must agree with the full decode, since the two can be called
        // independently.
        Assert.True(ImageCodec.TryReadSize(bytes, out var w, out var h) && (w, h) == (width, height), $"{what}: header size {w} x {h}");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 9)]
    [InlineData(33, 1)]
    [InlineData(7, 5)]
    [InlineData(64, 48)]
    public void Round_trips_odd_and_thin_sizes(int width, int height)
    {
        // The seed comes from the size, so 7 x 5 uses 705 and a failing case gives the same pixels
        // on each run.
        var (w, h, rgba) = NoisyImage(width, height, seed: width * 100 + height);

        var decoded = ImageCodec.Decode(ImageCodec.EncodePng(w, h, rgba));

        Assert.Equal((w, h), (decoded.Width, decoded.Height));
        Assert.Equal(rgba, decoded.Rgba);
    }

    [Fact]
    public void Adaptive_encoding_picks_a_predicting_filter_for_smooth_pictures()
    {
        // A horizontal gradient: Sub (or Paeth) makes each row nearly constant, None does not.
        const int w = 32, h = 4;
        var rgba = new byte[w * h * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var x = i / 4 % w;
            // With 32 columns the grey runs from 0 to 248 and never wraps. Sub then leaves a
            // difference of 8 per colour byte and 0 for alpha after the first pixel.
            rgba[i] = rgba[i + 1] = rgba[i + 2] = (byte)(x * 8);
            rgba[i + 3] = 255;
        }

        var filters = RowFilters(ImageCodec.EncodePng(w, h, rgba), w, h);

        // Filter byte 0 is None, so a single unfiltered row fails the test.
        Assert.DoesNotContain((byte)0, filters);
    }

    [Fact]
    public void Encoded_chunks_carry_correct_crcs_and_header()
    {
        var png = ImageCodec.EncodePng(3, 2, new byte[3 * 2 * 4]);

        Assert.True(ImageCodec.TryReadSize(png, out var w, out var h) && (w, h) == (3, 2));
        // Skips the 8-byte signature; the first chunk's length field follows it.
        var pos = 8;
        var types = new List<string>();
        while (pos < png.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos));
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length));
            // A chunk's CRC covers its four type bytes and its data but not its length, hence the
            // start at +4 and the size 4 + length.
            Assert.Equal(BitwiseCrc32(png.AsSpan(pos + 4, 4 + length)), crc);
            types.Add(System.Text.Encoding.ASCII.GetString(png, pos + 4, 4));
            // Length, type and CRC take 4 bytes each, so an empty chunk still advances by 12 and
            // the loop ends exactly at the file's end.
            pos += 12 + length;
        }
        // RowFilters depends on this layout: it reads the one IDAT directly after IHDR.
        Assert.Equal(["IHDR", "IDAT", "IEND"], types);
        Assert.Equal([8, 6, 0, 0, 0], png.AsSpan(24, 5).ToArray()); // 8-bit RGBA, deflate, adaptive filters, not interlaced
    }

    [Fact]
    public void Every_truncation_of_a_file_is_reported_as_invalid_data()
    {
        var (w, h, rgba) = NoisyImage(6, 4, seed: 3);
        var png = ImageCodec.EncodePng(w, h, rgba);

        // Runs from the empty file up to one byte short of the whole, so losing just the last byte
        // of IEND's CRC must also be refused.
        for (var cut = 0; cut < png.Length; cut++)
        {
            var prefix = png.AsSpan(0, cut).ToArray();
            var ex = Record.Exception(() => ImageCodec.Decode(prefix));
            Assert.True(ex is InvalidDataException, $"cut at {cut} of {png.Length}: {ex?.GetType().Name ?? "no exception"}");
        }
    }

    /// <summary>
    /// Each row gives a label, an edit and a part of the expected message. IEND fills the last 12
    /// bytes and IDAT's CRC the 4 before, so b[^20] falls inside IDAT's data. b[17] is in the
    /// width: flipping its lowest bit turns 4 into 65540, yet the message must name the CRC, so the
    /// checksum has to be tested before the size limit. The capital first letter of ZZZZ marks the
    /// chunk as critical.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damages => new()
    {
        { "signature", b => { b[1] = (byte)'X'; return b; }, "signature" },
        { "a flipped data byte", b => { b[^20] ^= 0x40; return b; }, "CRC" },
        { "a flipped header byte", b => { b[17] ^= 1; return b; }, "CRC" },
        { "no IEND", b => b[..^12], "IEND" },
        { "an unknown critical chunk", b => InsertChunk(b, "ZZZZ", [1, 2, 3]), "ZZZZ" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_files_are_refused(string what, Func<byte[], byte[]> damage, string messagePart)
    {
        // Some edits change the array in place, which is harmless because a new file is encoded
        // for each case.
        var png = damage(ImageCodec.EncodePng(4, 4, NoisyImage(4, 4, 1).Rgba));

        var ex = Assert.Throws<InvalidDataException>(() => ImageCodec.Decode(png));
        Assert.True(ex.Message.Contains(messagePart, StringComparison.Ordinal), $"{what}: {ex.Message}");
    }

    [Fact]
    public void Unknown_ancillary_chunks_are_skipped()
    {
        var (w, h, rgba) = NoisyImage(3, 3, 9);
        // The lower-case first letter marks the chunk as ancillary, which a reader may skip; its
        // CRC is valid, so only the type is in question.
        var png = InsertChunk(ImageCodec.EncodePng(w, h, rgba), "zzZz", [9, 9]);

        Assert.Equal(rgba, ImageCodec.Decode(png).Rgba);
    }

    [Fact]
    public void Header_reads_refuse_what_is_not_a_picture_or_ends_before_its_size()
    {
        var png = ImageCodec.EncodePng(300, 7, new byte[300 * 7 * 4]);

        Assert.True(ImageCodec.TryReadSize(png, out var w, out var h));
        Assert.Equal((300, 7), (w, h));
        Assert.False(ImageCodec.TryReadSize(new byte[10], out _, out _));
        // Twenty bytes reach the end of the width (16 to 19) but hold nothing of the height (20 to
        // 23).
        Assert.False(ImageCodec.TryReadSize(png[..20], out _, out _));
        Assert.False(ImageCodec.TryReadSize(WithSize(png, 0, 7), out _, out _));
    }

    [Theory]
    [InlineData(16385, 1)]
    [InlineData(1, 16385)]
    [InlineData(20000, 20000)] // small enough for the library's own limit, about 1.6 GB of pixels
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_header_claiming_a_huge_size_is_refused_before_decoding(int width, int height)
    {
        // The pixel data stays that of a 2 x 2 picture; only the header lies, with a matching CRC,
        // so the size limit has to be what refuses it.
        var forged = WithSize(ImageCodec.EncodePng(2, 2, new byte[16]), width, height);

        Assert.False(ImageCodec.TryReadSize(forged, out _, out _));
        var ex = Assert.Throws<InvalidDataException>(() => ImageCodec.Decode(forged));
        Assert.Contains("larger than 16384 x 16384", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_largest_accepted_size_is_still_read()
    {
        // Only the header is read here, as the image data is still 2 x 2 and could not fill the
        // claimed width.
        var png = WithSize(ImageCodec.EncodePng(2, 2, new byte[16]), ImageCodec.MaxDimension, 1);

        Assert.True(ImageCodec.TryReadSize(png, out var w, out var h));
        Assert.Equal((ImageCodec.MaxDimension, 1), (w, h));
    }

    [Fact]
    public void Encoding_refuses_pixels_that_do_not_match_the_size()
    {
        Assert.Throws<ArgumentException>(() => ImageCodec.EncodePng(2, 2, new byte[15]));
        // An empty array does match 0 x 2 pixels, so the zero width itself must cause the refusal.
        Assert.Throws<ArgumentOutOfRangeException>(() => ImageCodec.EncodePng(0, 2, []));
    }

    internal static (int Width, int Height, byte[] Rgba) NoisyImage(int w, int h, int seed)
    {
        var random = new Random(seed);
        var rgba = new byte[w * h * 4];
        random.NextBytes(rgba);
        // Some smooth areas and extremes too, so every filter sees carries and wrap-around.
        for (var i = 0; i < rgba.Length / 3; i++)
        {
            // Every seventh byte is 255 and the others climb by 3, with the cast keeping the low
            // byte: i = 100 gives 300, stored as 44.
            rgba[i] = (byte)(i % 7 == 0 ? 255 : i * 3);
        }
        return (w, h, rgba);
    }

    /// <summary>The filter byte of each row, from the inflated image data of one of our files.</summary>
    private static byte[] RowFilters(byte[] png, int w, int h)
    {
        // IDAT's length sits at 33, its type at 37 and its data from 41.
        var idatLength = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(33));
        using var z = new ZLibStream(new MemoryStream(png, 41, idatLength), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        // A row is one filter byte followed by w * 4 pixel bytes; at w = 32 the filter bytes are
        // at 0, 129, 258 and so on.
        return Enumerable.Range(0, h).Select(y => bytes[y * (w * 4 + 1)]).ToArray();
    }

    /// <summary>The file with its header claiming another size (the header's CRC made to match).</summary>
    private static byte[] WithSize(byte[] png, int width, int height)
    {
        var copy = png.ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(20), (uint)height);
        // The CRC at 29 covers the 17 bytes from 12: the type IHDR and its 13 data bytes. It must
        // be written after both sizes.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), BitwiseCrc32(copy.AsSpan(12, 17)));
        return copy;
    }

    private static byte[] InsertChunk(byte[] png, string type, byte[] data)
    {
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteUInt32BigEndian(chunk, (uint)data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, chunk.AsSpan(4));
        data.CopyTo(chunk, 8);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), BitwiseCrc32(chunk.AsSpan(4, 4 + data.Length)));
        return [.. png[..33], .. chunk, .. png[33..]]; // after IHDR
    }

    /// <summary>CRC-32 computed bit by bit, independently of the engine's table.</summary>
    private static uint BitwiseCrc32(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                // Negating the low bit gives a mask of all ones or zero, so the polynomial is
                // mixed in only when the bit shifted out was 1.
                crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
            }
        }
        return ~crc;
    }
}
