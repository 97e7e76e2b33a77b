using System.Buffers.Binary;

namespace Engine.Media;

/// <summary>Reads the length of a RIFF/WAVE file from its header (the "fmt " byte rate and the "data" chunk size).</summary>
public static class WavHeader
{
    /// <summary>
    /// The sound's length in seconds: the data chunk's size divided by the format's average bytes per second.
    /// Chunks are walked in order (odd sizes are padded to even); a data size larger than what the file holds
    /// (streamed files write 0xFFFFFFFF) is cut to the bytes actually present. False when the file is not RIFF/WAVE,
    /// has no "fmt " before "data", or gives a zero byte rate.
    /// </summary>
    public static bool TryReadLength(Stream stream, out double seconds)
    {
        seconds = 0;
        Span<byte> head = stackalloc byte[12];
        if (!ReadExactly(stream, head)
            || !head[..4].SequenceEqual("RIFF"u8)
            || !head[8..12].SequenceEqual("WAVE"u8))
        {
            return false;
        }
        uint byteRate = 0;
        var haveFormat = false;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (ReadExactly(stream, chunk))
        {
            var id = chunk[..4];
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || !ReadExactly(stream, format))
                {
                    return false;
                }
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(format[8..12]);
                haveFormat = true;
                Skip(stream, size - 16 + (size & 1));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat || byteRate == 0)
                {
                    return false;
                }
                if (stream.CanSeek)
                {
                    size = Math.Min(size, stream.Length - stream.Position);
                }
                seconds = size / (double)byteRate;
                return true;
            }
            else
            {
                Skip(stream, size + (size & 1));
            }
        }
        return false;
    }

    /// <summary>The length of a .wav file on disk; false when it cannot be opened or parsed.</summary>
    public static bool TryReadLength(string path, out double seconds)
    {
        seconds = 0;
        try
        {
            using var stream = File.OpenRead(path);
            return TryReadLength(stream, out seconds);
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

    private static bool ReadExactly(Stream stream, Span<byte> buffer)
    {
        var read = 0;
        while (read < buffer.Length)
        {
            var n = stream.Read(buffer[read..]);
            if (n == 0)
            {
                return false;
            }
            read += n;
        }
        return true;
    }

    private static void Skip(Stream stream, long count)
    {
        if (count <= 0)
        {
            return;
        }
        if (stream.CanSeek)
        {
            stream.Seek(count, SeekOrigin.Current);
            return;
        }
        Span<byte> sink = stackalloc byte[256];
        while (count > 0)
        {
            var n = stream.Read(sink[..(int)Math.Min(count, sink.Length)]);
            if (n == 0)
            {
                return;
            }
            count -= n;
        }
    }
}
