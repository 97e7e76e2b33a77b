using System.Text;

namespace Engine.Raylib.Tests.Audio;

/// <summary>Writes small WAV files for the audio tests.</summary>
internal static class WavFiles
{
    /// <summary>A PCM WAV of silence; <paramref name="extraChunk"/> puts a LIST chunk (odd length, padded) before the data.</summary>
    public static string Write(string path, double seconds, int rate = 8000, int channels = 1, int bits = 16, bool extraChunk = false, int? claimedDataBytes = null)
    {
        var frames = (int)Math.Round(seconds * rate);
        var dataBytes = frames * channels * bits / 8;
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        w.Write(0); // size is not checked by readers that stream
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(18); // a fmt chunk with the 2-byte extension field
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        w.Write((short)0);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            w.Write(5);
            w.Write(Encoding.ASCII.GetBytes("INFOx"));
            w.Write((byte)0);
        }
        w.Write("data"u8);
        w.Write(claimedDataBytes ?? dataBytes);
        w.Write(new byte[dataBytes]);
        return path;
    }
}
