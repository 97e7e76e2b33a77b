using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib.Window;

/// <summary>
/// Reads named function symbols from the full symbol table (<c>.symtab</c>) of a 64-bit little-endian ELF file: the
/// table that also lists functions a shared library keeps to itself, which the dynamic loader cannot look up.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2; // SHT_SYMTAB
    private const int Function = 2; // STT_FUNC
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>
    /// The address of each named function relative to where the file is loaded; names not found (or a file that is
    /// not such an ELF file, or has no full symbol table) are left out. Never throws for a damaged file.
    /// </summary>
    public static Dictionary<string, ulong> Functions(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        try
        {
            using var file = File.OpenHandle(path);
            var header = Read(file, 0, 64);
            if (!header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1)
            {
                return found;
            }
            var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
            var entrySize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
            var count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
            if (entrySize != SectionHeaderSize || count == 0)
            {
                return found;
            }
            var sections = Read(file, sectionsAt, count * SectionHeaderSize);
            for (var i = 0; i < count; i++)
            {
                var s = sections.AsSpan(i * SectionHeaderSize, SectionHeaderSize);
                if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != SymbolTable)
                {
                    continue;
                }
                var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(s[40..]);
                if (link >= count)
                {
                    return found;
                }
                var strings = sections.AsSpan(link * SectionHeaderSize, SectionHeaderSize);
                var symbols = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(s[24..]), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(s[32..])));
                var text = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(strings[32..])));
                Collect(symbols, text, names, found);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or OverflowException or ArgumentException)
        {
            found.Clear();
        }
        return found;
    }

    private static void Collect(byte[] symbols, byte[] text, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            if ((symbol[4] & 0xF) != Function || value == 0)
            {
                continue;
            }
            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt >= text.Length)
            {
                continue;
            }
            var rest = text.AsSpan(nameAt);
            var end = rest.IndexOf((byte)0);
            var name = end < 0 ? rest : rest[..end];
            foreach (var wanted in names)
            {
                if (Ascii.Equals(name, wanted))
                {
                    found[wanted] = value;
                }
            }
        }
    }

    private static byte[] Read(Microsoft.Win32.SafeHandles.SafeFileHandle file, long offset, int length)
    {
        var buffer = new byte[length];
        var done = 0;
        while (done < length)
        {
            var n = RandomAccess.Read(file, buffer.AsSpan(done), offset + done);
            if (n == 0)
            {
                throw new IOException("The file ends inside a table it names.");
            }
            done += n;
        }
        return buffer;
    }
}
