/*
 * Turns the keys of the content document into property values for four record kinds that nest:
 * RemoteData holds lists of StageData, a StageData holds a list of DateType, and a DateType holds
 * a list of DateSection. For each object the reader takes a record from Create, then hands Read
 * one key at a time; a member that is itself a list or record passes its own members struct back
 * to the reader, which is how control descends a level. The structs hold no instance state, only
 * one static name table per kind. Keys come from nameof, so renaming a property also changes the
 * key that is accepted. A new member needs both a name in AllNames and a case in Read.
 */
namespace Game.Content;

/// <summary>The members of <see cref="RemoteData"/>, as the document names them.</summary>
internal readonly struct RemoteDataMembers : IRecordMembers<RemoteData>
{
    public string Name => nameof(RemoteData);

    /// <summary>
    /// Built once, when the static field is initialised. Two names equal ignoring case would make
    /// the MemberNames constructor throw there, which surfaces as a type initialisation failure on
    /// use of this struct. A name missing here but present in the switch still reads when spelled
    /// exactly, and fails only in another letter case, so the omission is easy to overlook.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(RemoteData.Data), nameof(RemoteData.Data_a), nameof(RemoteData.Data_Review), nameof(RemoteData.Data_2nd),
        nameof(RemoteData.Data_a_2nd), nameof(RemoteData.Data_Review_2nd), nameof(RemoteData.Data_Exam),
        nameof(RemoteData.Prologue), nameof(RemoteData.GachaData), nameof(RemoteData.id), nameof(RemoteData.dummy),
        nameof(RemoteData.Status), nameof(RemoteData.StatusAndroid), nameof(RemoteData.Status_2nd),
        nameof(RemoteData.StatusAndroid_2nd), nameof(RemoteData.Trap), nameof(RemoteData.TrapAndroid),
        nameof(RemoteData.QuizResult)
    ]);

    /// <summary>
    /// Returns the shared table, so calling this on a fresh default struct does not rebuild the
    /// dictionary.
    /// </summary>
    public MemberNames Names => AllNames;

    public RemoteData Create() => new();

    /// <summary>
    /// The reader is passed by reference so that the caller's own reader moves past the value read
    /// here. Each case assigns outright: if a key is handed in twice, the later value replaces the
    /// earlier one and lists are not merged.
    /// </summary>
    public bool Read(ref RecordReader reader, RemoteData record, ReadOnlySpan<char> member)
    {
        // Matching a span against constant strings compares exact characters without creating a
        // string. The key "data" therefore matches no case and gives false; looking it up in Names
        // yields "Data", and a call with that name reaches the first case.
        switch (member)
        {
            // All seven Data lists use the same element kind, so a change to StageDataMembers
            // affects each of them. Swapping two targets would still compile.
            case nameof(RemoteData.Data): record.Data = reader.List<StageDataMembers, StageData>(); return true;
            case nameof(RemoteData.Data_a): record.Data_a = reader.List<StageDataMembers, StageData>(); return true;
            case nameof(RemoteData.Data_Review): record.Data_Review = reader.List<StageDataMembers, StageData>(); return true;
            case nameof(RemoteData.Data_2nd): record.Data_2nd = reader.List<StageDataMembers, StageData>(); return true;
            case nameof(RemoteData.Data_a_2nd): record.Data_a_2nd = reader.List<StageDataMembers, StageData>(); return true;
            case nameof(RemoteData.Data_Review_2nd): record.Data_Review_2nd = reader.List<StageDataMembers, StageData>(); return true;
            case nameof(RemoteData.Data_Exam): record.Data_Exam = reader.List<StageDataMembers, StageData>(); return true;
            case nameof(RemoteData.Prologue): record.Prologue = reader.List<PrologueMembers, Prologue>(); return true;
            case nameof(RemoteData.GachaData): record.GachaData = reader.List<GachaDataMembers, GachaData>(); return true;
            // The property is lower case while its element type is ID, so the exact key is "id";
            // "ID" or "Id" is found only through the name table.
            case nameof(RemoteData.id): record.id = reader.List<IDMembers, ID>(); return true;
            case nameof(RemoteData.dummy): record.dummy = reader.List<GameDataMembers, GameData>(); return true;
            // The four Status members are single objects and go through Record, unlike the lists
            // around them.
            case nameof(RemoteData.Status): record.Status = reader.Record<StatusMembers, Status>(); return true;
            case nameof(RemoteData.StatusAndroid): record.StatusAndroid = reader.Record<StatusMembers, Status>(); return true;
            case nameof(RemoteData.Status_2nd): record.Status_2nd = reader.Record<StatusMembers, Status>(); return true;
            case nameof(RemoteData.StatusAndroid_2nd): record.StatusAndroid_2nd = reader.Record<StatusMembers, Status>(); return true;
            case nameof(RemoteData.Trap): record.Trap = reader.List<TrapMembers, Trap>(); return true;
            case nameof(RemoteData.TrapAndroid): record.TrapAndroid = reader.List<TrapMembers, Trap>(); return true;
            case nameof(RemoteData.QuizResult): record.QuizResult = reader.List<QuizResultMembers, QuizResult>(); return true;
            // False tells the caller that the value has not been consumed and the reader still
            // stands at it.
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="StageData"/>, as the document names them.</summary>
internal readonly struct StageDataMembers : IRecordMembers<StageData>
{
    public string Name => nameof(StageData);

    /// <summary>
    /// Illust and Illust2, or Name and StageName, may stand side by side because whole names are
    /// compared, never prefixes.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(StageData.StageId), nameof(StageData.StageName), nameof(StageData.Illust), nameof(StageData.Illust2),
        nameof(StageData.Group), nameof(StageData.Section), nameof(StageData.ShindanId), nameof(StageData.ShindanName),
        nameof(StageData.ResultSubject), nameof(StageData.Result1Score), nameof(StageData.Result1Title),
        nameof(StageData.Result1Text), nameof(StageData.Result1Image), nameof(StageData.Result2Score),
        nameof(StageData.Result2Title), nameof(StageData.Result2Text), nameof(StageData.Result2Image),
        nameof(StageData.Result3Score), nameof(StageData.Result3Title), nameof(StageData.Result3Text),
        nameof(StageData.Result3Image), nameof(StageData.ShindanSection), nameof(StageData.CharacterId),
        nameof(StageData.Name), nameof(StageData.FirstOpen), nameof(StageData.Profile), nameof(StageData.Gender),
        nameof(StageData.Age), nameof(StageData.Job), nameof(StageData.Personality), nameof(StageData.Type)
    ]);

    public MemberNames Names => AllNames;

    /// <summary>
    /// A new record for each call, as Read fills it in place; a shared instance would let list
    /// elements overwrite one another. Members whose key is absent keep the values set here.
    /// </summary>
    public StageData Create() => new();

    public bool Read(ref RecordReader reader, StageData record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case nameof(StageData.StageId): record.StageId = reader.Int32(); return true;
            case nameof(StageData.StageName): record.StageName = reader.Text(); return true;
            case nameof(StageData.Illust): record.Illust = reader.Text(); return true;
            case nameof(StageData.Illust2): record.Illust2 = reader.Text(); return true;
            case nameof(StageData.Group): record.Group = reader.Int32(); return true;
            // Section here means a list of Section records, the same kind ShindanSection uses
            // below. The equally named key inside a DateType holds DateSection records instead.
            case nameof(StageData.Section): record.Section = reader.List<SectionMembers, Section>(); return true;
            case nameof(StageData.ShindanId): record.ShindanId = reader.Int32(); return true;
            case nameof(StageData.ShindanName): record.ShindanName = reader.Text(); return true;
            case nameof(StageData.ResultSubject): record.ResultSubject = reader.Text(); return true;
            case nameof(StageData.Result1Score): record.Result1Score = reader.Int32(); return true;
            case nameof(StageData.Result1Title): record.Result1Title = reader.Text(); return true;
            case nameof(StageData.Result1Text): record.Result1Text = reader.Text(); return true;
            case nameof(StageData.Result1Image): record.Result1Image = reader.Text(); return true;
            case nameof(StageData.Result2Score): record.Result2Score = reader.Int32(); return true;
            case nameof(StageData.Result2Title): record.Result2Title = reader.Text(); return true;
            case nameof(StageData.Result2Text): record.Result2Text = reader.Text(); return true;
            case nameof(StageData.Result2Image): record.Result2Image = reader.Text(); return true;
            case nameof(StageData.Result3Score): record.Result3Score = reader.Int32(); return true;
            case nameof(StageData.Result3Title): record.Result3Title = reader.Text(); return true;
            case nameof(StageData.Result3Text): record.Result3Text = reader.Text(); return true;
            case nameof(StageData.Result3Image): record.Result3Image = reader.Text(); return true;
            case nameof(StageData.ShindanSection): record.ShindanSection = reader.List<SectionMembers, Section>(); return true;
            case nameof(StageData.CharacterId): record.CharacterId = reader.Int32(); return true;
            // This is the record's own "Name" key, not this struct's Name property, which returns
            // "StageData".
            case nameof(StageData.Name): record.Name = reader.Text(); return true;
            case nameof(StageData.FirstOpen): record.FirstOpen = reader.Int32(); return true;
            case nameof(StageData.Profile): record.Profile = reader.Text(); return true;
            case nameof(StageData.Gender): record.Gender = reader.Int32(); return true;
            case nameof(StageData.Age): record.Age = reader.Int32(); return true;
            case nameof(StageData.Job): record.Job = reader.Text(); return true;
            case nameof(StageData.Personality): record.Personality = reader.Text(); return true;
            // Descends into DateTypeMembers, which in turn reads its questions through
            // DateSectionMembers.
            case nameof(StageData.Type): record.Type = reader.List<DateTypeMembers, DateType>(); return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="DateType"/>, as the document names them.</summary>
internal readonly struct DateTypeMembers : IRecordMembers<DateType>
{
    public string Name => nameof(DateType);

    /// <summary>
    /// The spelling differs between members: AnalyticsID ends in "ID" and TypeId in "Id". A key
    /// "TypeID" misses the switch and is resolved to "TypeId" by this table.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(DateType.AnalyticsID), nameof(DateType.TypeId), nameof(DateType.Section)
    ]);

    public MemberNames Names => AllNames;

    public DateType Create() => new();

    public bool Read(ref RecordReader reader, DateType record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case nameof(DateType.AnalyticsID): record.AnalyticsID = reader.Int32(); return true;
            case nameof(DateType.TypeId): record.TypeId = reader.Int32(); return true;
            // Uses DateSectionMembers, not the SectionMembers that StageData uses for its key of
            // the same name.
            case nameof(DateType.Section): record.Section = reader.List<DateSectionMembers, DateSection>(); return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="DateSection"/>, as the document names them.</summary>
internal readonly struct DateSectionMembers : IRecordMembers<DateSection>
{
    public string Name => nameof(DateSection);

    private static readonly MemberNames AllNames = new(
    [
        nameof(DateSection.AnalyticsID), nameof(DateSection.SectionID), nameof(DateSection.Illust),
        nameof(DateSection.Question), nameof(DateSection.Answer1st), nameof(DateSection.Answer2nd),
        nameof(DateSection.Answer3rd), nameof(DateSection.Answer4th), nameof(DateSection.Score1st),
        nameof(DateSection.Score2nd), nameof(DateSection.Score3rd), nameof(DateSection.Score4th)
    ]);

    public MemberNames Names => AllNames;

    public DateSection Create() => new();

    public bool Read(ref RecordReader reader, DateSection record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case nameof(DateSection.AnalyticsID): record.AnalyticsID = reader.Int32(); return true;
            case nameof(DateSection.SectionID): record.SectionID = reader.Int32(); return true;
            case nameof(DateSection.Illust): record.Illust = reader.Text(); return true;
            case nameof(DateSection.Question): record.Question = reader.Text(); return true;
            // Answers and scores are separate flat keys, tied together only by their suffix:
            // Answer2nd belongs with Score2nd. A key that is absent leaves its answer null or its
            // score 0 and does not shift the others.
            case nameof(DateSection.Answer1st): record.Answer1st = reader.Text(); return true;
            case nameof(DateSection.Answer2nd): record.Answer2nd = reader.Text(); return true;
            case nameof(DateSection.Answer3rd): record.Answer3rd = reader.Text(); return true;
            case nameof(DateSection.Answer4th): record.Answer4th = reader.Text(); return true;
            // The four scores share one type, so assigning one to the wrong property would compile
            // and silently give an answer another answer's score.
            case nameof(DateSection.Score1st): record.Score1st = reader.Int32(); return true;
            case nameof(DateSection.Score2nd): record.Score2nd = reader.Int32(); return true;
            case nameof(DateSection.Score3rd): record.Score3rd = reader.Int32(); return true;
            case nameof(DateSection.Score4th): record.Score4th = reader.Int32(); return true;
            default: return false;
        }
    }
}
