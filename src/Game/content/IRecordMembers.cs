namespace Game.Content;

/// <summary>
/// What the reader knows of one record kind: its name, the names of its members as the document writes them, how to
/// make a record with its defaults, and how to read the value of each member. One per record kind, beside the
/// others in the <c>*Members</c> files; <see cref="RecordReader"/> finds a key's member through them.
/// </summary>
/// <remarks>
/// <para>Implemented by stateless structs and called on their default value: the reader's generic methods are then
/// compiled once per record kind, ahead of time as well, with every call to them direct.</para>
/// <para><see cref="Read"/> and <see cref="Names"/> list the same members: a key is first matched exactly by
/// <see cref="Read"/>'s switch, then, written in another letter case, through <see cref="Names"/>.</para>
/// </remarks>
internal interface IRecordMembers<TRecord>
    where TRecord : class
{
    /// <summary>The record kind's name, for fault messages.</summary>
    string Name { get; }

    /// <summary>Every member's name.</summary>
    MemberNames Names { get; }

    /// <summary>A record with its defaults (absent numbers 0, absent texts, lists and records null).</summary>
    TRecord Create();

    /// <summary>
    /// Reads the value the reader stands at into the member named exactly <paramref name="member"/>; false, with the
    /// value not read, when no member has that name.
    /// </summary>
    bool Read(ref RecordReader reader, TRecord record, ReadOnlySpan<char> member);
}
