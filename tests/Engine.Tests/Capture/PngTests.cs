using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Capture;

namespace Engine.Tests.Capture;

public class PngTests
{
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
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Decodes_files_written_by_another_tool(string what, string base64, int width, int height, byte[] expected)
    {
        var (w, h, rgba) = Png.Decode(Convert.FromBase64String(base64));

        Assert.True(w == width && h == height, $"{what}: size {w} x {h}");
        Assert.Equal(expected, rgba);
    }

    [Fact]
    public void Interlaced_files_are_refused_with_a_clear_error_but_their_size_is_readable()
    {
        var bytes = Convert.FromBase64String(PngFixtures.Interlaced);

        var ex = Assert.Throws<NotSupportedException>(() => Png.Decode(bytes));
        Assert.Contains("interlaced", ex.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Equal((2, 2), PngReader.ReadSize(bytes));
    }

    public static TheoryData<PngFilter> AllFilters => new(Enum.GetValues<PngFilter>());

    [Theory]
    [MemberData(nameof(AllFilters))]
    public void Round_trips_through_every_filter(PngFilter filter)
    {
        var (w, h, rgba) = NoisyImage(7, 5, seed: (int)filter);

        var png = Png.Encode(w, h, rgba, filter);
        var decoded = Png.Decode(png);

        Assert.Equal((w, h), (decoded.Width, decoded.Height));
        Assert.Equal(rgba, decoded.Rgba);
        if (filter != PngFilter.Adaptive)
        {
            Assert.All(RowFilters(png, w, h), f => Assert.Equal((byte)filter, f));
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 9)]
    [InlineData(33, 1)]
    [InlineData(64, 48)]
    public void Round_trips_odd_and_thin_sizes(int width, int height)
    {
        var (w, h, rgba) = NoisyImage(width, height, seed: width * 100 + height);

        var decoded = Png.Decode(Png.Encode(w, h, rgba));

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
            rgba[i] = rgba[i + 1] = rgba[i + 2] = (byte)(x * 8);
            rgba[i + 3] = 255;
        }

        var filters = RowFilters(Png.Encode(w, h, rgba), w, h);

        Assert.DoesNotContain((byte)0, filters);
    }

    [Fact]
    public void Encoded_chunks_carry_correct_crcs_and_header()
    {
        var png = Png.Encode(3, 2, new byte[3 * 2 * 4]);

        Assert.Equal((3, 2), PngReader.ReadSize(png));
        var pos = 8;
        var types = new List<string>();
        while (pos < png.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos));
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length));
            Assert.Equal(BitwiseCrc32(png.AsSpan(pos + 4, 4 + length)), crc);
            types.Add(System.Text.Encoding.ASCII.GetString(png, pos + 4, 4));
            pos += 12 + length;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], types);
        Assert.Equal([8, 6, 0, 0, 0], png.AsSpan(24, 5).ToArray()); // 8-bit RGBA, deflate, adaptive filters, not interlaced
    }

    [Fact]
    public void Every_truncation_of_a_file_is_reported_as_invalid_data()
    {
        var (w, h, rgba) = NoisyImage(6, 4, seed: 3);
        var png = Png.Encode(w, h, rgba);

        for (var cut = 0; cut < png.Length; cut++)
        {
            var prefix = png.AsSpan(0, cut).ToArray();
            var ex = Record.Exception(() => Png.Decode(prefix));
            Assert.True(ex is InvalidDataException, $"cut at {cut} of {png.Length}: {ex?.GetType().Name ?? "no exception"}");
        }
    }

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
        var png = damage(Png.Encode(4, 4, NoisyImage(4, 4, 1).Rgba));

        var ex = Assert.Throws<InvalidDataException>(() => Png.Decode(png));
        Assert.True(ex.Message.Contains(messagePart, StringComparison.Ordinal), $"{what}: {ex.Message}");
    }

    [Fact]
    public void Unknown_ancillary_chunks_are_skipped()
    {
        var (w, h, rgba) = NoisyImage(3, 3, 9);
        var png = InsertChunk(Png.Encode(w, h, rgba), "zzZz", [9, 9]);

        Assert.Equal(rgba, Png.Decode(png).Rgba);
    }

    [Fact]
    public void Header_reads_refuse_what_is_not_a_png_and_read_files_from_disk()
    {
        Assert.Throws<InvalidDataException>(() => PngReader.ReadSize(new byte[10]));
        Assert.Throws<InvalidDataException>(() => PngReader.ReadSize(Png.Encode(2, 2, new byte[16]).AsSpan(0, 20)));

        var path = Path.Combine(Path.GetTempPath(), "png-size-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            File.WriteAllBytes(path, Png.Encode(300, 7, new byte[300 * 7 * 4]));
            Assert.Equal((300, 7), PngReader.ReadSize(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Encoding_refuses_pixels_that_do_not_match_the_size()
    {
        Assert.Throws<ArgumentException>(() => Png.Encode(2, 2, new byte[15]));
        Assert.Throws<ArgumentOutOfRangeException>(() => Png.Encode(0, 2, []));
    }

    internal static (int Width, int Height, byte[] Rgba) NoisyImage(int w, int h, int seed)
    {
        var random = new Random(seed);
        var rgba = new byte[w * h * 4];
        random.NextBytes(rgba);
        // Some smooth areas and extremes too, so every filter sees carries and wrap-around.
        for (var i = 0; i < rgba.Length / 3; i++)
        {
            rgba[i] = (byte)(i % 7 == 0 ? 255 : i * 3);
        }
        return (w, h, rgba);
    }

    /// <summary>The filter byte of each row, from the inflated image data of one of our files.</summary>
    private static byte[] RowFilters(byte[] png, int w, int h)
    {
        var idatLength = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(33));
        using var z = new ZLibStream(new MemoryStream(png, 41, idatLength), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        return Enumerable.Range(0, h).Select(y => bytes[y * (w * 4 + 1)]).ToArray();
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
                crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
            }
        }
        return ~crc;
    }
}
