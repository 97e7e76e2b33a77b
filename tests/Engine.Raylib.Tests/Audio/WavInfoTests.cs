/*
 * Checks the WAV header reader against files written by WavFiles and against malformed text.
 * Length must follow from the stored format and the data actually present, and unreadable input
 * must give false, not an exception.
 */
using Engine.Raylib.Audio;

namespace Engine.Raylib.Tests.Audio;

public class WavInfoTests
{
    /// <summary>
    /// The rows with an extra chunk put 5 bytes plus one padding byte before the data; a reader
    /// that ignored the padding would look for the next chunk one byte early.
    /// </summary>
    [Theory]
    [InlineData(0.5, 8000, 1, 16, false)]
    [InlineData(2.0, 22050, 2, 16, true)]
    [InlineData(0.25, 44100, 1, 8, true)]
    public void Length_comes_from_the_format_and_data_chunks(double seconds, int rate, int channels, int bits, bool extraChunk)
    {
        using var dir = new TempDirectory();
        var path = WavFiles.Write(dir.File("a.wav"), seconds, rate, channels, bits, extraChunk);
        Assert.True(WavInfo.TryRead(path, out var info));
        Assert.Equal((channels, rate, bits), (info.Channels, info.SampleRate, info.BitsPerSample));
        Assert.Equal(seconds, info.Length, 3);
    }

    [Fact]
    public void A_data_chunk_that_claims_more_than_the_file_holds_is_cut_to_the_file()
    {
        using var dir = new TempDirectory();
        // One second at the default 8000 Hz, mono, 16 bits is 16,000 bytes; the claimed 1,000,000
        // would give 62.5 s if believed.
        var path = WavFiles.Write(dir.File("cut.wav"), 1.0, claimedDataBytes: 1_000_000);
        Assert.True(WavInfo.TryRead(path, out var info));
        Assert.Equal(1.0, info.Length, 3);
    }

    [Theory]
    [InlineData("not a wave file at all")]
    [InlineData("RIFF\0\0\0\0WAVEdata\u0004\0\0\0\0\0\0\0")] // data before fmt
    [InlineData("RIFF\0\0\0\0WAV")]
    [InlineData("")]
    public void Other_or_damaged_files_are_not_read(string content)
    {
        using var dir = new TempDirectory();
        var path = dir.File("bad.wav");
        File.WriteAllText(path, content);
        Assert.False(WavInfo.TryRead(path, out _));
        Assert.False(WavInfo.TryRead(dir.File("missing.wav"), out _));
    }
}
