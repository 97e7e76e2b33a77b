using System.Buffers.Binary;
using System.IO.Hashing;

namespace Engine.Capture;

/// <summary>
/// The little of a PNG file's layout the engine reads itself, around the decoder: the size in the IHDR chunk, for
/// the guard against forged sizes, and every chunk's CRC. The decoder skips the CRCs and would turn a flipped byte
/// into wrong pixels without a word; a damaged download or file should be refused instead, with a reason.
/// </summary>
internal static class PngChunks
{
    private const int SignatureLength = 8;

    /// <summary>The width and height fields of the IHDR chunk that must open the file, or null when it does not.</summary>
    public static (long Width, long Height)? ReadSize(ReadOnlySpan<byte> png)
    {
        if (png.Length < SignatureLength + 16 || BinaryPrimitives.ReadUInt32BigEndian(png[SignatureLength..]) != 13
            || !png.Slice(SignatureLength + 4, 4).SequenceEqual("IHDR"u8))
        {
            return null;
        }
        return (BinaryPrimitives.ReadUInt32BigEndian(png[16..]), BinaryPrimitives.ReadUInt32BigEndian(png[20..]));
    }

    /// <summary>Throws <see cref="InvalidDataException"/> unless every chunk up to IEND is whole and its CRC matches.</summary>
    public static void Check(ReadOnlySpan<byte> png)
    {
        var pos = SignatureLength;
        while (pos < png.Length)
        {
            if (png.Length - pos < 12)
            {
                throw new InvalidDataException("PNG: a chunk header is cut off (truncated).");
            }
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[pos..]);
            if (length > (uint)(png.Length - pos - 12))
            {
                throw new InvalidDataException("PNG: a chunk runs past the end of the file (truncated).");
            }
            var typeAndData = png.Slice(pos + 4, 4 + (int)length);
            var type = System.Text.Encoding.ASCII.GetString(typeAndData[..4]);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(png[(pos + 8 + (int)length)..]);
            if (Crc32.HashToUInt32(typeAndData) != stored)
            {
                throw new InvalidDataException($"PNG: CRC mismatch in chunk {type}.");
            }
            if (type == "IEND")
            {
                return;
            }
            pos += 12 + (int)length;
        }
        throw new InvalidDataException("PNG: the file ends before its IEND chunk (truncated).");
    }
}
