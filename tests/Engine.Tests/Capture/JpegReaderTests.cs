using Engine.Capture;

namespace Engine.Tests.Capture;

public class JpegReaderTests
{
    /// <summary>A JPEG's opening: start of image, an APP0 segment, a fill byte, then a frame header of the marker.</summary>
    internal static byte[] JpegHeader(int width, int height, byte frameMarker = 0xC0) =>
    [
        0xFF, 0xD8,
        0xFF, 0xE0, 0x00, 0x10, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0,
        0xFF, 0xDB, 0x00, 0x04, 0x00, 0x00, // a (too short to be real) quantisation table: skipped by length
        0xFF, // fill byte
        0xFF, frameMarker, 0x00, 0x11, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x03,
        0x01, 0x22, 0x00, 0x02, 0x11, 0x01, 0x03, 0x11, 0x01,
        0xFF, 0xDA, 0x00, 0x02,
    ];

    [Theory]
    [InlineData(0xC0, 640, 480)] // baseline
    [InlineData(0xC2, 1, 65535)] // progressive
    [InlineData(0xC1, 300, 2)]
    public void Reads_the_size_of_the_frame_header(byte marker, int width, int height)
    {
        Assert.True(JpegReader.TryReadSize(JpegHeader(width, height, marker), out var w, out var h));
        Assert.Equal((width, height), (w, h));
    }

    [Fact]
    public void Gives_up_on_what_is_not_a_jpeg_or_ends_before_a_frame_header()
    {
        var header = JpegHeader(10, 10);
        Assert.False(JpegReader.TryReadSize(header.AsSpan(0, 30), out _, out _));
        Assert.False(JpegReader.TryReadSize(Png.Encode(1, 1, new byte[4]), out _, out _));
        // A table definition (0xC4) has a frame-like marker number but no size.
        var huffmanFirst = header.ToArray();
        huffmanFirst[28] = 0xC4;
        Assert.False(JpegReader.TryReadSize(huffmanFirst, out _, out _));
    }
}
