using System.Buffers.Binary;

namespace Engine.Capture;

/// <summary>Reads a PNG's size from its first 24 bytes (signature and IHDR) without decoding the picture.</summary>
public static class PngReader
{
    /// <summary>Bytes needed for <see cref="ReadSize(ReadOnlySpan{byte})"/>: the signature and the IHDR size fields.</summary>
    public const int HeaderLength = 24;

    /// <summary>The size in the header; throws <see cref="InvalidDataException"/> when the bytes are not a PNG header. Interlaced files are read too.</summary>
    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> header)
    {
        if (!TryReadSize(header, out var width, out var height))
        {
            throw new InvalidDataException("PNG: not a PNG header (bad signature, no IHDR, or a zero or oversized size).");
        }
        return (width, height);
    }

    /// <summary>Reads just the header of a file on disk.</summary>
    public static (int Width, int Height) ReadSize(string path)
    {
        using var f = File.OpenRead(path);
        Span<byte> head = stackalloc byte[HeaderLength];
        var read = f.ReadAtLeast(head, HeaderLength, throwOnEndOfStream: false);
        return ReadSize(head[..read]);
    }

    public static bool TryReadSize(ReadOnlySpan<byte> header, out int width, out int height)
    {
        width = height = 0;
        if (header.Length < HeaderLength || !header[..8].SequenceEqual(Png.Signature)
            || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return false;
        }
        var w = BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        if (w == 0 || h == 0 || w > Png.MaxDimension || h > Png.MaxDimension)
        {
            return false;
        }
        width = (int)w;
        height = (int)h;
        return true;
    }

    /// <summary>True when the bytes start with the PNG signature.</summary>
    public static bool IsPng(ReadOnlySpan<byte> data) => data.Length >= 8 && data[..8].SequenceEqual(Png.Signature);
}
