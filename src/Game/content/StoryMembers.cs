/*
 * Maps the JSON keys of the story, chat, prologue, gacha, quiz and trap records to their
 * properties. Each struct is a stateless description for the record reader: Create makes an empty
 * record, Names gives the keys, and Read stores the value of one member. Nesting is expressed by
 * type arguments: a GameData reads its Chat and Section lists, and an ID its Chara and Illust
 * lists, through the members struct of the element type. Several names serve both as a record type
 * and as a text member elsewhere, so the read method has to follow the property's type, not its
 * name.
 */
namespace Game.Content;

/// <summary>The members of <see cref="GameData"/>, as the document names them.</summary>
internal readonly struct GameDataMembers : IRecordMembers<GameData>
{
    /// <summary>
    /// Taken from the type name at compile time, so it follows a rename of the class.
    /// </summary>
    public string Name => nameof(GameData);

    /// <summary>
    /// These 17 names are the same set that Read switches on. Keep the two in step when a member is
    /// added or removed.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(GameData.stageId), nameof(GameData.StageName), nameof(GameData.Illust), nameof(GameData.Title),
        nameof(GameData.IllustId), nameof(GameData.Talk), nameof(GameData.Question), nameof(GameData.Answer),
        nameof(GameData.CorrectId), nameof(GameData.Choice1), nameof(GameData.Choice2), nameof(GameData.Choice3),
        nameof(GameData.Choice4), nameof(GameData.Comment), nameof(GameData.Hint), nameof(GameData.Chat),
        nameof(GameData.Section)
    ]);

    public MemberNames Names => AllNames;

    /// <summary>
    /// Starts from the class's own defaults; Read later overwrites only the members it is called
    /// for.
    /// </summary>
    public GameData Create() => new();

    /// <summary>
    /// Members may come in any order, because no case depends on another having run. If a member is
    /// read twice, the later value stays.
    /// </summary>
    public bool Read(ref RecordReader reader, GameData record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            // This name starts with a small letter, unlike its neighbours, and the switch is
            // case-sensitive: "stageId" gets here, "StageId" does not.
            case nameof(GameData.stageId): record.stageId = reader.Int32(); return true;
            case nameof(GameData.StageName): record.StageName = reader.Text(); return true;
            // A text here, although Illust is also a record type with its own members struct
            // below.
            case nameof(GameData.Illust): record.Illust = reader.Text(); return true;
            case nameof(GameData.Title): record.Title = reader.Text(); return true;
            case nameof(GameData.IllustId): record.IllustId = reader.Int32(); return true;
            case nameof(GameData.Talk): record.Talk = reader.Text(); return true;
            case nameof(GameData.Question): record.Question = reader.Text(); return true;
            // Read as a whole number, while the choices below are texts.
            case nameof(GameData.Answer): record.Answer = reader.Int32(); return true;
            case nameof(GameData.CorrectId): record.CorrectId = reader.Int32(); return true;
            case nameof(GameData.Choice1): record.Choice1 = reader.Text(); return true;
            case nameof(GameData.Choice2): record.Choice2 = reader.Text(); return true;
            case nameof(GameData.Choice3): record.Choice3 = reader.Text(); return true;
            case nameof(GameData.Choice4): record.Choice4 = reader.Text(); return true;
            case nameof(GameData.Comment): record.Comment = reader.Text(); return true;
            case nameof(GameData.Hint): record.Hint = reader.Text(); return true;
            // ChatMembers tells the reader how to fill each element. The list is assigned only
            // after it has been read in full, so a failure midway leaves record.Chat untouched.
            case nameof(GameData.Chat): record.Chat = reader.List<ChatMembers, Chat>(); return true;
            // Sections are read with SectionMembers, so a change to the keys of a section belongs
            // there and not in this switch.
            case nameof(GameData.Section): record.Section = reader.List<SectionMembers, Section>(); return true;
            // An unknown key is reported, not thrown; whether to skip its value is the caller's
            // decision.
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="Chat"/>, as the document names them.</summary>
internal readonly struct ChatMembers : IRecordMembers<Chat>
{
    public string Name => nameof(Chat);

    /// <summary>
    /// A separate table from that of GameData, so Talk can appear in both without a clash.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(Chat.CharaId), nameof(Chat.CharaName), nameof(Chat.Talk)
    ]);

    public MemberNames Names => AllNames;

    public Chat Create() => new();

    /// <summary>
    /// Fills one chat line. Names are resolved against Chat alone, whatever record holds the list.
    /// </summary>
    public bool Read(ref RecordReader reader, Chat record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            // A 32-bit number, as is CharaId in Chara; keep the two types alike if one changes.
            case nameof(Chat.CharaId): record.CharaId = reader.Int32(); return true;
            case nameof(Chat.CharaName): record.CharaName = reader.Text(); return true;
            case nameof(Chat.Talk): record.Talk = reader.Text(); return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="Prologue"/>, as the document names them.</summary>
internal readonly struct PrologueMembers : IRecordMembers<Prologue>
{
    public string Name => nameof(Prologue);

    /// <summary>
    /// Each of the three choices has two keys, a text and a number: Choice1 goes with Choice1Id,
    /// and so on. A fourth choice would need both keys here and two cases below.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(Prologue.Id), nameof(Prologue.BackImage), nameof(Prologue.Character), nameof(Prologue.Speaker),
        nameof(Prologue.Text), nameof(Prologue.Type), nameof(Prologue.Status), nameof(Prologue.JumpId),
        nameof(Prologue.Choice1), nameof(Prologue.Choice2), nameof(Prologue.Choice3), nameof(Prologue.Choice1Id),
        nameof(Prologue.Choice2Id), nameof(Prologue.Choice3Id)
    ]);

    public MemberNames Names => AllNames;

    public Prologue Create() => new();

    /// <summary>
    /// No case checks one member against another, so a choice text may arrive without its number,
    /// or the reverse.
    /// </summary>
    public bool Read(ref RecordReader reader, Prologue record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case nameof(Prologue.Id): record.Id = reader.Int32(); return true;
            case nameof(Prologue.BackImage): record.BackImage = reader.Text(); return true;
            case nameof(Prologue.Character): record.Character = reader.Text(); return true;
            case nameof(Prologue.Speaker): record.Speaker = reader.Text(); return true;
            case nameof(Prologue.Text): record.Text = reader.Text(); return true;
            // Kept as the raw text; no set of allowed values is enforced while reading.
            case nameof(Prologue.Type): record.Type = reader.Text(); return true;
            // A text of the prologue line, unrelated to the Status record class despite the shared
            // name.
            case nameof(Prologue.Status): record.Status = reader.Text(); return true;
            // Stored without checking that a line with this number exists, which could not be
            // known while the lines are still being read.
            case nameof(Prologue.JumpId): record.JumpId = reader.Int32(); return true;
            case nameof(Prologue.Choice1): record.Choice1 = reader.Text(); return true;
            case nameof(Prologue.Choice2): record.Choice2 = reader.Text(); return true;
            case nameof(Prologue.Choice3): record.Choice3 = reader.Text(); return true;
            // Differs from Choice1 only by its suffix, and the whole name is compared, so the two
            // cases cannot be confused.
            case nameof(Prologue.Choice1Id): record.Choice1Id = reader.Int32(); return true;
            case nameof(Prologue.Choice2Id): record.Choice2Id = reader.Int32(); return true;
            case nameof(Prologue.Choice3Id): record.Choice3Id = reader.Int32(); return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="ID"/>, as the document names them.</summary>
internal readonly struct IDMembers : IRecordMembers<ID>
{
    public string Name => nameof(ID);

    /// <summary>
    /// Both members are lists of records, so this level carries no plain values of its own.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(ID.Chara), nameof(ID.Illust)
    ]);

    public MemberNames Names => AllNames;

    public ID Create() => new();

    /// <summary>
    /// The two lists are read independently: a document with only one of them leaves the other at
    /// its default.
    /// </summary>
    public bool Read(ref RecordReader reader, ID record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            // Each element is made and filled through CharaMembers, which keeps the keys of a
            // character out of this switch.
            case nameof(ID.Chara): record.Chara = reader.List<CharaMembers, Chara>(); return true;
            // Here Illust is a list of Illust records, unlike the text member of the same name in
            // GameData and GachaData.
            case nameof(ID.Illust): record.Illust = reader.List<IllustMembers, Illust>(); return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="Chara"/>, as the document names them.</summary>
internal readonly struct CharaMembers : IRecordMembers<Chara>
{
    public string Name => nameof(Chara);

    /// <summary>
    /// These keys belong to one entry of the list that IDMembers reads under Chara.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(Chara.CharaName), nameof(Chara.CharaId), nameof(Chara.CharaAttribute), nameof(Chara.FontColor)
    ]);

    public MemberNames Names => AllNames;

    public Chara Create() => new();

    /// <summary>
    /// Of the four members only CharaId is a number.
    /// </summary>
    public bool Read(ref RecordReader reader, Chara record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case nameof(Chara.CharaName): record.CharaName = reader.Text(); return true;
            case nameof(Chara.CharaId): record.CharaId = reader.Int32(); return true;
            case nameof(Chara.CharaAttribute): record.CharaAttribute = reader.Text(); return true;
            // Stored as text and not parsed as a colour, so a malformed value is not noticed at
            // this point.
            case nameof(Chara.FontColor): record.FontColor = reader.Text(); return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="Illust"/>, as the document names them.</summary>
internal readonly struct IllustMembers : IRecordMembers<Illust>
{
    public string Name => nameof(Illust);

    /// <summary>
    /// Pairs a number with a name for one entry of the list read under Illust in IDMembers.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(Illust.IllustId), nameof(Illust.IllustName)
    ]);

    public MemberNames Names => AllNames;

    public Illust Create() => new();

    public bool Read(ref RecordReader reader, Illust record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            // The same 32-bit type as GameData.IllustId, so the two can be compared without
            // conversion.
            case nameof(Illust.IllustId): record.IllustId = reader.Int32(); return true;
            case nameof(Illust.IllustName): record.IllustName = reader.Text(); return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="GachaData"/>, as the document names them.</summary>
internal readonly struct GachaDataMembers : IRecordMembers<GachaData>
{
    public string Name => nameof(GachaData);

    /// <summary>
    /// The table must keep all five names that the switch handles, numbers and texts alike.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(GachaData.Index), nameof(GachaData.Illust), nameof(GachaData.Title), nameof(GachaData.Rarity),
        nameof(GachaData.Info)
    ]);

    public MemberNames Names => AllNames;

    public GachaData Create() => new();

    public bool Read(ref RecordReader reader, GachaData record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            // Taken from the document as written; it is not derived from the entry's position in a
            // list.
            case nameof(GachaData.Index): record.Index = reader.Int32(); return true;
            case nameof(GachaData.Illust): record.Illust = reader.Text(); return true;
            case nameof(GachaData.Title): record.Title = reader.Text(); return true;
            // No range is checked, so any 32-bit number is stored.
            case nameof(GachaData.Rarity): record.Rarity = reader.Int32(); return true;
            case nameof(GachaData.Info): record.Info = reader.Text(); return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="QuizResult"/>, as the document names them.</summary>
internal readonly struct QuizResultMembers : IRecordMembers<QuizResult>
{
    public string Name => nameof(QuizResult);

    /// <summary>
    /// Only these three keys are known for a quiz result; a document key outside them has no case
    /// to receive it.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(QuizResult.ID), nameof(QuizResult.Text), nameof(QuizResult.Threshold)
    ]);

    public MemberNames Names => AllNames;

    public QuizResult Create() => new();

    public bool Read(ref RecordReader reader, QuizResult record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case nameof(QuizResult.ID): record.ID = reader.Int32(); return true;
            case nameof(QuizResult.Text): record.Text = reader.Text(); return true;
            // Each result stores its own threshold, and nothing here compares it with those of
            // other results or puts them in order.
            case nameof(QuizResult.Threshold): record.Threshold = reader.Int32(); return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="Trap"/>, as the document names them.</summary>
internal readonly struct TrapMembers : IRecordMembers<Trap>
{
    public string Name => nameof(Trap);

    /// <summary>
    /// The spelling Avarage is the property's and therefore also the key's; renaming the property
    /// would change which key is matched.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(Trap.Avarage), nameof(Trap.Appear)
    ]);

    public MemberNames Names => AllNames;

    public Trap Create() => new();

    public bool Read(ref RecordReader reader, Trap record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            // Both trap members are doubles, so a value such as 0.25 keeps its fraction.
            case nameof(Trap.Avarage): record.Avarage = reader.Double(); return true;
            case nameof(Trap.Appear): record.Appear = reader.Double(); return true;
            // Returning false without reading keeps the reader's position valid for the caller.
            default: return false;
        }
    }
}
