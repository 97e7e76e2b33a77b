/*
 * Checks how an ImageDecoders registry shares work between the engine's own PNG and JPEG reading
 * and decoders added through Register. FakeDecoder stands in for an added decoder and counts its
 * Decode calls, so a test can tell who produced a texture. PNG and JPEG inputs are built on the
 * spot by ImageCodec.EncodePng and JpegTests.Jpeg.
 */
using Engine.Capture;

namespace Engine.Tests.Capture;

public class ImageDecodersTests
{
    private static readonly byte[] Gif = "GIF89a\u0002\0\u0002\0"u8.ToArray();

    /// <summary>Claims GIF bytes, or every byte string when greedy, and answers with one colour.</summary>
    private sealed class FakeDecoder(bool greedy = false) : IImageDecoder
    {
        public int Calls { get; private set; }

        public bool CanDecode(ReadOnlySpan<byte> data) => greedy || data.StartsWith("GIF8"u8);

        public ImageData Decode(byte[] data)
        {
            Calls++;
            return ImageData.Blank(2, 2, 10, 20, 30);
        }
    }

    [Fact]
    public void A_registered_decoder_reads_a_format_the_engine_does_not()
    {
        var decoders = new ImageDecoders();
        // The same bytes must fail before Register, or the later success would not prove that the
        // added decoder did the work.
        Assert.Throws<InvalidDataException>(() => decoders.DecodeTexture("anim", Gif));

        decoders.Register(new FakeDecoder());
        var texture = decoders.DecodeTexture("anim", Gif);

        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.Equal([10, 20, 30, 255], texture.Pixels!.Take(4));
    }

    [Fact]
    public void Png_and_jpeg_stay_with_the_engine_even_when_a_decoder_claims_them()
    {
        var greedy = new FakeDecoder(greedy: true);
        var decoders = new ImageDecoders();
        decoders.Register(greedy);

        var png = decoders.DecodeTexture("png", ImageCodec.EncodePng(3, 1, new byte[12]));
        var jpg = decoders.DecodeTexture("jpg", JpegTests.Jpeg(5, 4));

        Assert.Equal((3, 1), (png.Width, png.Height));
        Assert.Equal((5, 4), (jpg.Width, jpg.Height));
        // The right sizes alone could hide a wasted call; a count of zero shows the greedy decoder
        // was passed over.
        Assert.Equal(0, greedy.Calls);
    }

    [Fact]
    public void A_damaged_picture_is_refused_under_its_name()
    {
        // The first 40 bytes still open with the JPEG marker, so the data is taken for JPEG and
        // fails as one.
        var ex = Assert.Throws<InvalidDataException>(() => new ImageDecoders().DecodeTexture("illust/cut", JpegTests.Jpeg(32, 16)[..40]));

        Assert.StartsWith("illust/cut: ", ex.Message, StringComparison.Ordinal);
    }
}
