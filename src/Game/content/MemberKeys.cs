using System.Buffers.Binary;
using System.Text;

namespace Game.Content;

/// <summary>
/// Finds a record's member by the UTF-8 bytes of a key: the member of exactly that name, else (when the record
/// allows it) the member whose name differs only in letter case, compared as <see cref="StringComparer.OrdinalIgnoreCase"/>
/// compares the key's text. Built once per record kind and only read afterwards.
/// </summary>
internal sealed class MemberKeys
{
    /// <summary>Keys up to this length are decoded on the stack for the letter-case comparison.</summary>
    private const int StackKeyChars = 256;

    private readonly byte[][] _names;
    private readonly int[] _slots;
    private readonly int _shift;
    private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>>? _ignoringCase;

    public MemberKeys(IReadOnlyList<string> names, bool ignoreCase)
    {
        _names = new byte[names.Count][];
        var bits = 4;
        while (1 << bits < names.Count * 2)
        {
            bits++;
        }
        _slots = new int[1 << bits];
        _shift = 64 - bits;
        for (var i = 0; i < names.Count; i++)
        {
            _names[i] = Encoding.UTF8.GetBytes(names[i]);
            var slot = Slot(_names[i]);
            while (_slots[slot] != 0)
            {
                if (_names[_slots[slot] - 1].AsSpan().SequenceEqual(_names[i]))
                {
                    throw new ArgumentException($"The member name {names[i]} is given twice.", nameof(names));
                }
                slot = (slot + 1) & (_slots.Length - 1);
            }
            _slots[slot] = i + 1;
        }
        if (ignoreCase)
        {
            var byName = new Dictionary<string, int>(names.Count, StringComparer.OrdinalIgnoreCase);
            for (var i = 0; i < names.Count; i++)
            {
                if (!byName.TryAdd(names[i], i))
                {
                    throw new ArgumentException($"The member names {names[byName[names[i]]]} and {names[i]} differ only in letter case.", nameof(names));
                }
            }
            _ignoringCase = byName.GetAlternateLookup<ReadOnlySpan<char>>();
        }
    }

    /// <summary>The member's position in the list given at construction, or -1 when the key names no member.</summary>
    public int Find(ReadOnlySpan<byte> key)
    {
        var mask = _slots.Length - 1;
        for (var slot = Slot(key); ; slot = (slot + 1) & mask)
        {
            var entry = _slots[slot] - 1;
            if (entry < 0)
            {
                return _ignoringCase is { } ignoringCase ? FindIgnoringCase(ignoringCase, key) : -1;
            }
            if (key.SequenceEqual(_names[entry]))
            {
                return entry;
            }
        }
    }

    // Only keys that are not written exactly as a member come here: they are decoded as text (a broken sequence
    // becomes U+FFFD, which matches no member) and compared ignoring case.
    private static int FindIgnoringCase(Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> ignoringCase, ReadOnlySpan<byte> key)
    {
        Span<char> chars = key.Length <= StackKeyChars ? stackalloc char[StackKeyChars] : new char[key.Length];
        var length = Encoding.UTF8.GetChars(key, chars);
        return ignoringCase.TryGetValue(chars[..length], out var entry) ? entry : -1;
    }

    private int Slot(ReadOnlySpan<byte> key) => (int)(Hash(key) >> _shift);

    // Multiplicative hashing over 8-byte words (the last word overlapping the one before); the table takes the top
    // bits, the well-mixed ones. Member names are short, so a key costs one to three words.
    private static ulong Hash(ReadOnlySpan<byte> key)
    {
        const ulong Multiplier = 0x9E3779B97F4A7C15;
        var hash = ((ulong)key.Length + 1) * Multiplier;
        if (key.Length >= sizeof(ulong))
        {
            var i = 0;
            for (; i + sizeof(ulong) <= key.Length; i += sizeof(ulong))
            {
                hash = (hash ^ BinaryPrimitives.ReadUInt64LittleEndian(key[i..])) * Multiplier;
            }
            if (i < key.Length)
            {
                hash = (hash ^ BinaryPrimitives.ReadUInt64LittleEndian(key[^sizeof(ulong)..])) * Multiplier;
            }
        }
        else if (key.Length >= sizeof(uint))
        {
            var word = BinaryPrimitives.ReadUInt32LittleEndian(key) | (ulong)BinaryPrimitives.ReadUInt32LittleEndian(key[^sizeof(uint)..]) << 32;
            hash = (hash ^ word) * Multiplier;
        }
        else if (key.Length > 0)
        {
            hash = (hash ^ (key[0] | (ulong)key[key.Length / 2] << 8 | (ulong)key[^1] << 16)) * Multiplier;
        }
        return hash;
    }
}
