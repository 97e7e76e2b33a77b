/*
 * Tests JPEG reading through ImageCodec: sizes, colours, refusal of huge or cut files, and
 * recognition by the opening bytes. Jpeg builds each picture in memory, and FrameHeader finds the
 * place where a test forges the size or cuts the file. Refusals must surface as
 * InvalidDataException, while TryReadSize answers false for the same bytes.
 */
using System.Buffers.Binary;
using Engine.Capture;
using StbImageWriteSharp;

namespace Engine.Tests.Capture;

public class JpegTests
{
    /// <summary>
    /// A baseline JPEG of the size: the left half red, the right half blue (StbImageWriteSharp's encoder, which the
    /// engine only uses for PNG).
    /// </summary>
    internal static byte[] Jpeg(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // Integer division sets the split: width 301 gives red columns 0 to 149 and blue 150
            // to 300, while width 1 gives 1 / 2 = 0 and so a wholly blue picture.
            var left = i / 4 % width < width / 2;
            rgba[i] = (byte)(left ? 255 : 0);
            rgba[i + 2] = (byte)(left ? 0 : 255);
            rgba[i + 3] = 255;
        }
        using var jpeg = new MemoryStream();
        new ImageWriter().WriteJpg(rgba, width, height, ColorComponents.RedGreenBlueAlpha, jpeg, 90);
        return jpeg.ToArray();
    }

    [Theory]
    [InlineData(32, 16)]
    [InlineData(1, 300)]
    [InlineData(301, 2)]
    public void Decodes_to_the_size_of_the_frame_header_and_its_colours(int width, int height)
    {
        var bytes = Jpeg(width, height);

        var image = ImageCodec.Decode(bytes);

        Assert.True(ImageCodec.TryReadSize(bytes, out var w, out var h));
        Assert.Equal((width, height), (w, h));
        Assert.Equal((width, height), (image.Width, image.Height));
        var (r, _, b, a) = image.GetPixel(width - 1, height / 2);
        // JPEG is lossy, so the colours are checked against loose limits instead of exact values.
        Assert.True(r < 60 && b > 200, $"right edge is blue: {r}, {b}");
        Assert.Equal(255, a);
        // A one-pixel-wide picture has no red half, so the left edge is only checked on wider
        // ones.
        if (width >= 8)
        {
            (r, _, b, _) = image.GetPixel(0, height / 2);
            Assert.True(r > 200 && b < 60, $"left edge is red: {r}, {b}");
        }
    }

    [Theory]
    [InlineData(65535, 65535)]
    [InlineData(16385, 8)]
    public void A_frame_header_claiming_a_huge_size_is_refused_before_decoding(int width, int height)
    {
        var forged = Jpeg(16, 8);
        var sof = FrameHeader(forged);
        // After the two marker bytes come a two-byte length and one precision byte, which puts the
        // height at +5 and the width at +7, both big-endian.
        BinaryPrimitives.WriteUInt16BigEndian(forged.AsSpan(sof + 5), (ushort)height);
        BinaryPrimitives.WriteUInt16BigEndian(forged.AsSpan(sof + 7), (ushort)width);

        Assert.False(ImageCodec.TryReadSize(forged, out _, out _));
        var ex = Assert.Throws<InvalidDataException>(() => ImageCodec.Decode(forged));
        Assert.Contains("larger than 16384 x 16384", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_jpeg_that_ends_before_its_frame_header_is_refused()
    {
        var bytes = Jpeg(32, 16);
        var cut = bytes[..FrameHeader(bytes)];

        Assert.False(ImageCodec.TryReadSize(cut, out _, out _));
        Assert.Throws<InvalidDataException>(() => ImageCodec.Decode(cut));
    }

    [Fact(Timeout = 60_000)]
    public async Task Every_cut_of_a_file_ends_in_a_picture_or_a_refusal_never_a_hang()
    {
        // A cut inside a segment once left the decoder waiting for ever for the next marker (on a worker thread,
        // a picture download that never finishes). A cut inside the scan data may still give a picture.
        var bytes = Jpeg(17, 9);
        // Decoding is synchronous, so it runs on a pool thread; the awaiting test can then be
        // failed by its timeout if a cut hangs. A picture or InvalidDataException maps to null,
        // which OfType drops, leaving only the unexpected exceptions.
        var failures = await Task.Run(() => Enumerable.Range(0, bytes.Length).Select(cut =>
        {
            var ex = Record.Exception(() => ImageCodec.Decode(bytes[..cut]));
            return ex is null or InvalidDataException ? null : $"cut at {cut}: {ex.GetType().Name}";
        }).OfType<string>().ToList());

        Assert.Empty(failures);
        // The segment declares 16 bytes (00 10) but the data stops right after that length.
        Assert.Throws<InvalidDataException>(() => ImageCodec.Decode([0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10]));
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0 }, true)]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, false)]
    [InlineData(new byte[] { 0xFF, 0xD8 }, false)]
    public void Only_jpeg_bytes_are_taken_for_jpeg(byte[] start, bool taken)
    {
        Assert.Equal(taken, ImageCodec.IsJpeg(start));
    }

    /// <summary>Where the baseline frame header's marker (FF C0) sits.</summary>
    private static int FrameHeader(byte[] jpeg)
    {
        // Starts at 2 to step over the start-of-image marker, and stops one short of the end
        // because each step reads a pair.
        for (var i = 2; i + 1 < jpeg.Length; i++)
        {
            if (jpeg[i] == 0xFF && jpeg[i + 1] == 0xC0)
            {
                return i;
            }
        }
        throw new InvalidOperationException("no frame header");
    }
}
