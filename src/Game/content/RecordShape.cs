namespace Game.Content;

/// <summary>
/// What a record kind takes from a JSON object: its members by name, each with its value kind and its setter.
/// Built once per kind (see <see cref="ContentShapes"/>) and only read afterwards, so one shape serves every read.
/// </summary>
/// <remarks>
/// A key fills the member of the same name, else (when <c>ignoreCase</c>) the member whose name differs only in
/// letter case; a key that names no member is skipped; a key given twice fills its member twice, so the later value
/// wins. Members whose key is absent keep what the record's constructor gave them.
/// </remarks>
internal sealed class RecordShape<T>
    where T : class
{
    private readonly Func<T> _create;
    private readonly Member[] _members;
    private readonly MemberKeys _keys;

    /// <param name="name">The record kind's name, for fault messages.</param>
    /// <param name="create">Makes a record with its defaults.</param>
    /// <param name="members">Adds the members to the list it is given.</param>
    /// <param name="ignoreCase">Whether a key differing only in letter case also fills a member.</param>
    public RecordShape(string name, Func<T> create, Action<Members> members, bool ignoreCase = true)
    {
        Name = name;
        _create = create;
        var list = new Members();
        members(list);
        _members = [.. list.All];
        _keys = new MemberKeys([.. _members.Select(m => m.Name)], ignoreCase);
    }

    public string Name { get; }

    /// <summary>The member names, in the order they were given.</summary>
    public IEnumerable<string> MemberNames => _members.Select(m => m.Name);

    /// <summary>Reads the members of the JSON object the reader stands at (its start) into a new record.</summary>
    public T ReadMembers(ref RecordReader reader)
    {
        var record = _create();
        while (reader.NextKey(out var key))
        {
            var index = _keys.Find(key);
            if (index < 0)
            {
                reader.SkipValue();
            }
            else
            {
                _members[index].Read(ref reader, record);
            }
        }
        return record;
    }

    /// <summary>The members of a shape being built, by value kind.</summary>
    public sealed class Members
    {
        internal List<Member> All { get; } = [];

        public Members Int32(string name, Action<T, int> set) => Add(new Int32Member(name, set));

        public Members Int64(string name, Action<T, long> set) => Add(new Int64Member(name, set));

        public Members Single(string name, Action<T, float> set) => Add(new SingleMember(name, set));

        public Members Double(string name, Action<T, double> set) => Add(new DoubleMember(name, set));

        public Members Text(string name, Action<T, string?> set) => Add(new TextMember(name, set));

        public Members Record<TRecord>(string name, RecordShape<TRecord> shape, Action<T, TRecord?> set)
            where TRecord : class => Add(new RecordMember<TRecord>(name, shape, set));

        public Members List<TItem>(string name, RecordShape<TItem> shape, Action<T, IReadOnlyList<TItem>?> set)
            where TItem : class => Add(new ListMember<TItem>(name, shape, set));

        private Members Add(Member member)
        {
            All.Add(member);
            return this;
        }
    }

    internal abstract class Member(string name)
    {
        public string Name { get; } = name;

        /// <summary>Reads the value the reader stands at into the record's member.</summary>
        public abstract void Read(ref RecordReader reader, T record);
    }

    private sealed class Int32Member(string name, Action<T, int> set) : Member(name)
    {
        public override void Read(ref RecordReader reader, T record) => set(record, reader.Int32());
    }

    private sealed class Int64Member(string name, Action<T, long> set) : Member(name)
    {
        public override void Read(ref RecordReader reader, T record) => set(record, reader.Int64());
    }

    private sealed class SingleMember(string name, Action<T, float> set) : Member(name)
    {
        public override void Read(ref RecordReader reader, T record) => set(record, reader.Single());
    }

    private sealed class DoubleMember(string name, Action<T, double> set) : Member(name)
    {
        public override void Read(ref RecordReader reader, T record) => set(record, reader.Double());
    }

    private sealed class TextMember(string name, Action<T, string?> set) : Member(name)
    {
        public override void Read(ref RecordReader reader, T record) => set(record, reader.Text());
    }

    private sealed class RecordMember<TRecord>(string name, RecordShape<TRecord> shape, Action<T, TRecord?> set) : Member(name)
        where TRecord : class
    {
        public override void Read(ref RecordReader reader, T record) => set(record, reader.Record(shape));
    }

    private sealed class ListMember<TItem>(string name, RecordShape<TItem> shape, Action<T, IReadOnlyList<TItem>?> set) : Member(name)
        where TItem : class
    {
        public override void Read(ref RecordReader reader, T record) => set(record, reader.List(shape));
    }
}
