namespace Game.Content;

/// <summary>
/// The member names of one record kind, and the member a key written in another letter case names: compared as
/// <see cref="StringComparer.OrdinalIgnoreCase"/> compares texts. Built once per record kind and only read afterwards.
/// </summary>
internal sealed class MemberNames
{
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>>? _ignoringCase;

    /// <param name="names">The members' names.</param>
    /// <param name="ignoreCase">Whether a key differing only in letter case names a member as well.</param>
    public MemberNames(string[] names, bool ignoreCase = true)
    {
        All = names;
        var byName = new Dictionary<string, string>(names.Length, StringComparer.OrdinalIgnoreCase);
        foreach (var name in names)
        {
            // Two members differing only in case would make a key's member depend on its case alone.
            if (!byName.TryAdd(name, name))
            {
                throw new ArgumentException($"The member names {byName[name]} and {name} are the same ignoring case.", nameof(names));
            }
        }
        _ignoringCase = ignoreCase ? byName.GetAlternateLookup<ReadOnlySpan<char>>() : null;
    }

    public IReadOnlyList<string> All { get; }

    /// <summary>The member name that <paramref name="key"/> equals ignoring letter case; null for none, or when case matters.</summary>
    public string? FindIgnoringCase(ReadOnlySpan<char> key) =>
        _ignoringCase is { } ignoringCase && ignoringCase.TryGetValue(key, out var name) ? name : null;
}
