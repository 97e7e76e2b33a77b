using System.Buffers.Binary;
using System.Text;

namespace Engine.Tests.Media;

/// <summary>Writes small but real PCM .wav files for the loader tests.</summary>
internal static class WavFile
{
    /// <summary>
    /// A RIFF/WAVE file of silent PCM frames. <paramref name="extraChunk"/> puts an odd-sized "LIST" chunk between
    /// "fmt " and "data" (readers must skip it and its pad byte); <paramref name="dataSizeField"/> overrides the
    /// size written in the data chunk's header.
    /// </summary>
    public static byte[] Build(int sampleRate, int channels, int bitsPerSample, int frames, bool extraChunk = false, uint? dataSizeField = null)
    {
        var blockAlign = channels * bitsPerSample / 8;
        var dataSize = frames * blockAlign;
        using var ms = new MemoryStream();
        void Ascii(string s) => ms.Write(Encoding.ASCII.GetBytes(s));
        void U32(uint v)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(b, v);
            ms.Write(b);
        }
        void U16(ushort v)
        {
            Span<byte> b = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16LittleEndian(b, v);
            ms.Write(b);
        }

        Ascii("RIFF");
        U32(0); // patched below
        Ascii("WAVE");
        Ascii("fmt ");
        U32(16);
        U16(1);
        U16((ushort)channels);
        U32((uint)sampleRate);
        U32((uint)(sampleRate * blockAlign));
        U16((ushort)blockAlign);
        U16((ushort)bitsPerSample);
        if (extraChunk)
        {
            Ascii("LIST");
            U32(5);
            Ascii("INFOx");
            ms.WriteByte(0); // pad to even
        }
        Ascii("data");
        U32(dataSizeField ?? (uint)dataSize);
        ms.Write(new byte[dataSize]);
        var bytes = ms.ToArray();
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(bytes.Length - 8));
        return bytes;
    }
}
