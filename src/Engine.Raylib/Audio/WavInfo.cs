using System.Buffers.Binary;

namespace Engine.Raylib.Audio;

/// <summary>The format and length of a RIFF/WAVE file, read from its header chunks without decoding samples.</summary>
public readonly record struct WavInfo(int Channels, int SampleRate, int BitsPerSample, long DataBytes)
{
    /// <summary>Bytes per second of sound.</summary>
    public long ByteRate => (long)Channels * SampleRate * (BitsPerSample / 8);

    /// <summary>Length in seconds.</summary>
    public double Length => ByteRate == 0 ? 0 : DataBytes / (double)ByteRate;

    /// <summary>Reads the header of a WAV file; false when it is missing, not a WAV file or damaged.</summary>
    public static bool TryRead(string path, out WavInfo info)
    {
        info = default;
        try
        {
            using var stream = File.OpenRead(path);
            return TryRead(stream, out info);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Reads the "fmt " and "data" chunk headers; a data chunk longer than the file is cut to what is there.</summary>
    public static bool TryRead(Stream stream, out WavInfo info)
    {
        info = default;
        Span<byte> header = stackalloc byte[12];
        if (stream.ReadAtLeast(header, 12, throwOnEndOfStream: false) < 12
            || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
        {
            return false;
        }
        int channels = 0, rate = 0, bits = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.ReadAtLeast(fmt, 16, throwOnEndOfStream: false) < 16)
                {
                    return false;
                }
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                Skip(stream, size - 16 + (size & 1));
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (channels == 0 || rate == 0 || bits == 0)
                {
                    return false;
                }
                var available = stream.CanSeek ? stream.Length - stream.Position : size;
                info = new WavInfo(channels, rate, bits, Math.Min(size, available));
                return true;
            }
            else
            {
                Skip(stream, size + (size & 1));
            }
        }
        return false;
    }

    private static void Skip(Stream stream, long count)
    {
        if (stream.CanSeek)
        {
            stream.Seek(count, SeekOrigin.Current);
            return;
        }
        Span<byte> buffer = stackalloc byte[256];
        while (count > 0)
        {
            var n = stream.Read(buffer[..(int)Math.Min(count, buffer.Length)]);
            if (n == 0)
            {
                return;
            }
            count -= n;
        }
    }
}
