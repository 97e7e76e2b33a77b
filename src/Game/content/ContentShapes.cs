/*
 * Builds one table per record kind that ties a JSON key to the function storing its value, so that
 * a content document can be turned into RemoteData. Each table takes the kind's name, a factory
 * for an empty record and a chain of typed members; list and record members point at the table of
 * the kind they hold, which leads from RemoteDataShape down through stages to their sections. Keys
 * come from nameof, so renaming a C# member also changes the key looked for, and a document with
 * the former key loses that value silently, because unknown keys are skipped. The tables are built
 * once, with the class's static fields.
 */
namespace Game.Content;

/// <summary>
/// The members of the content document's records (<see cref="RemoteData"/> and everything in it but the sections,
/// which <see cref="SectionShapes"/> holds), as the document names them.
/// </summary>
/// <remarks>Static fields are set in the order written, so a kind comes after the kinds it holds.</remarks>
internal static class ContentShapes
{
    /// <summary>
    /// Shows the pattern of the tables below: the factory gives a new record per call, and each row
    /// pairs a key with a setter. The static lambdas capture nothing, so the record reaches a
    /// setter only as its argument r. An empty object {} still makes a Chat, with CharaId 0 and
    /// both texts null, and it counts as an entry of the list holding it.
    /// </summary>
    public static readonly RecordShape<Chat> ChatShape = new(nameof(Chat), static () => new Chat(), static members => members
        .Int32(nameof(Chat.CharaId), static (r, v) => r.CharaId = v)
        .Text(nameof(Chat.CharaName), static (r, v) => r.CharaName = v)
        .Text(nameof(Chat.Talk), static (r, v) => r.Talk = v));

    /// <summary>
    /// Each row names its member twice, in nameof and in the setter, and the compiler does not
    /// check that the two agree. A row pairing the key Score1st with r.Score2nd would compile and
    /// quietly fill the wrong score, so check both halves when copying rows. The answers and scores
    /// are separate flat members, so a missing Score3rd reads as 0 even when Answer3rd has text.
    /// </summary>
    public static readonly RecordShape<DateSection> DateSectionShape = new(nameof(DateSection), static () => new DateSection(), static members => members
        .Int32(nameof(DateSection.AnalyticsID), static (r, v) => r.AnalyticsID = v)
        .Int32(nameof(DateSection.SectionID), static (r, v) => r.SectionID = v)
        .Text(nameof(DateSection.Illust), static (r, v) => r.Illust = v)
        .Text(nameof(DateSection.Question), static (r, v) => r.Question = v)
        .Text(nameof(DateSection.Answer1st), static (r, v) => r.Answer1st = v)
        .Text(nameof(DateSection.Answer2nd), static (r, v) => r.Answer2nd = v)
        .Text(nameof(DateSection.Answer3rd), static (r, v) => r.Answer3rd = v)
        .Text(nameof(DateSection.Answer4th), static (r, v) => r.Answer4th = v)
        .Int32(nameof(DateSection.Score1st), static (r, v) => r.Score1st = v)
        .Int32(nameof(DateSection.Score2nd), static (r, v) => r.Score2nd = v)
        .Int32(nameof(DateSection.Score3rd), static (r, v) => r.Score3rd = v)
        .Int32(nameof(DateSection.Score4th), static (r, v) => r.Score4th = v));

    /// <summary>
    /// DateSectionShape is read as a field while the member function runs, so it has to be set by
    /// then; were this declaration moved above it, the field could still be null. Section here
    /// holds DateSection records, not the Section records that StageData.Section holds.
    /// </summary>
    public static readonly RecordShape<DateType> DateTypeShape = new(nameof(DateType), static () => new DateType(), static members => members
        .Int32(nameof(DateType.AnalyticsID), static (r, v) => r.AnalyticsID = v)
        .Int32(nameof(DateType.TypeId), static (r, v) => r.TypeId = v)
        .List(nameof(DateType.Section), DateSectionShape, static (r, v) => r.Section = v));

    /// <summary>
    /// One stage record carries the members of several kinds of stage, and those a document leaves
    /// out stay 0 or null. ContentChecks relies on this: with ShindanId absent from the first stage
    /// it reads 0, and numbering is checked by StageId instead. Section and ShindanSection share
    /// one shape but are separate lists, and ContentChecks.CanEnter looks at Section alone.
    /// SectionShapes sets its own fields when first touched here, so its place in the source does
    /// not matter, but a shape there that referred back to this class could find the field it needs
    /// still unset.
    /// </summary>
    public static readonly RecordShape<StageData> StageDataShape = new(nameof(StageData), static () => new StageData(), static members => members
        .Int32(nameof(StageData.StageId), static (r, v) => r.StageId = v)
        .Text(nameof(StageData.StageName), static (r, v) => r.StageName = v)
        .Text(nameof(StageData.Illust), static (r, v) => r.Illust = v)
        .Text(nameof(StageData.Illust2), static (r, v) => r.Illust2 = v)
        .Int32(nameof(StageData.Group), static (r, v) => r.Group = v)
        .List(nameof(StageData.Section), SectionShapes.SectionShape, static (r, v) => r.Section = v)
        .Int32(nameof(StageData.ShindanId), static (r, v) => r.ShindanId = v)
        .Text(nameof(StageData.ShindanName), static (r, v) => r.ShindanName = v)
        .Text(nameof(StageData.ResultSubject), static (r, v) => r.ResultSubject = v)
        .Int32(nameof(StageData.Result1Score), static (r, v) => r.Result1Score = v)
        .Text(nameof(StageData.Result1Title), static (r, v) => r.Result1Title = v)
        .Text(nameof(StageData.Result1Text), static (r, v) => r.Result1Text = v)
        .Text(nameof(StageData.Result1Image), static (r, v) => r.Result1Image = v)
        .Int32(nameof(StageData.Result2Score), static (r, v) => r.Result2Score = v)
        .Text(nameof(StageData.Result2Title), static (r, v) => r.Result2Title = v)
        .Text(nameof(StageData.Result2Text), static (r, v) => r.Result2Text = v)
        .Text(nameof(StageData.Result2Image), static (r, v) => r.Result2Image = v)
        .Int32(nameof(StageData.Result3Score), static (r, v) => r.Result3Score = v)
        .Text(nameof(StageData.Result3Title), static (r, v) => r.Result3Title = v)
        .Text(nameof(StageData.Result3Text), static (r, v) => r.Result3Text = v)
        .Text(nameof(StageData.Result3Image), static (r, v) => r.Result3Image = v)
        .List(nameof(StageData.ShindanSection), SectionShapes.SectionShape, static (r, v) => r.ShindanSection = v)
        .Int32(nameof(StageData.CharacterId), static (r, v) => r.CharacterId = v)
        .Text(nameof(StageData.Name), static (r, v) => r.Name = v)
        .Int32(nameof(StageData.FirstOpen), static (r, v) => r.FirstOpen = v)
        .Text(nameof(StageData.Profile), static (r, v) => r.Profile = v)
        .Int32(nameof(StageData.Gender), static (r, v) => r.Gender = v)
        .Int32(nameof(StageData.Age), static (r, v) => r.Age = v)
        .Text(nameof(StageData.Job), static (r, v) => r.Job = v)
        .Text(nameof(StageData.Personality), static (r, v) => r.Personality = v)
        .List(nameof(StageData.Type), DateTypeShape, static (r, v) => r.Type = v));

    /// <summary>
    /// FontColor is taken as plain text and nothing in this table checks its form, so a badly
    /// written colour does not fail the parse and is left to whoever uses the value. An absent
    /// colour is null, which differs from a colour given as "".
    /// </summary>
    public static readonly RecordShape<Chara> CharaShape = new(nameof(Chara), static () => new Chara(), static members => members
        .Text(nameof(Chara.CharaName), static (r, v) => r.CharaName = v)
        .Int32(nameof(Chara.CharaId), static (r, v) => r.CharaId = v)
        .Text(nameof(Chara.CharaAttribute), static (r, v) => r.CharaAttribute = v)
        .Text(nameof(Chara.FontColor), static (r, v) => r.FontColor = v));

    /// <summary>
    /// IllustId must be a whole JSON number: 7 is read, while "7" or 7.5 fails the whole document
    /// and not just this entry.
    /// </summary>
    public static readonly RecordShape<Illust> IllustShape = new(nameof(Illust), static () => new Illust(), static members => members
        .Int32(nameof(Illust.IllustId), static (r, v) => r.IllustId = v)
        .Text(nameof(Illust.IllustName), static (r, v) => r.IllustName = v));

    /// <summary>
    /// Both members are lists of records, so Illust here is unlike the Illust of StageData,
    /// GameData and GachaData, which is a text. A text given for this one is a value of the wrong
    /// kind and fails the parse.
    /// </summary>
    public static readonly RecordShape<ID> IDShape = new(nameof(ID), static () => new ID(), static members => members
        .List(nameof(ID.Chara), CharaShape, static (r, v) => r.Chara = v)
        .List(nameof(ID.Illust), IllustShape, static (r, v) => r.Illust = v));

    /// <summary>
    /// The member stageId starts with a lower-case letter, unlike its neighbours. A key written
    /// StageId still fills it, since a key without an exact match is matched again ignoring letter
    /// case. Adding a second member named StageId would break the rule that no two members of a
    /// record differ only in case, and that key would then go to the new member.
    /// </summary>
    public static readonly RecordShape<GameData> GameDataShape = new(nameof(GameData), static () => new GameData(), static members => members
        .Int32(nameof(GameData.stageId), static (r, v) => r.stageId = v)
        .Text(nameof(GameData.StageName), static (r, v) => r.StageName = v)
        .Text(nameof(GameData.Illust), static (r, v) => r.Illust = v)
        .Text(nameof(GameData.Title), static (r, v) => r.Title = v)
        .Int32(nameof(GameData.IllustId), static (r, v) => r.IllustId = v)
        .Text(nameof(GameData.Talk), static (r, v) => r.Talk = v)
        .Text(nameof(GameData.Question), static (r, v) => r.Question = v)
        .Int32(nameof(GameData.Answer), static (r, v) => r.Answer = v)
        .Int32(nameof(GameData.CorrectId), static (r, v) => r.CorrectId = v)
        .Text(nameof(GameData.Choice1), static (r, v) => r.Choice1 = v)
        .Text(nameof(GameData.Choice2), static (r, v) => r.Choice2 = v)
        .Text(nameof(GameData.Choice3), static (r, v) => r.Choice3 = v)
        .Text(nameof(GameData.Choice4), static (r, v) => r.Choice4 = v)
        .Text(nameof(GameData.Comment), static (r, v) => r.Comment = v)
        .Text(nameof(GameData.Hint), static (r, v) => r.Hint = v)
        .List(nameof(GameData.Chat), ChatShape, static (r, v) => r.Chat = v)
        .List(nameof(GameData.Section), SectionShapes.SectionShape, static (r, v) => r.Section = v));

    /// <summary>
    /// Status and Type are texts here, unrelated to the Status record and to StageData.Type, which
    /// is a list. JumpId and the three choice ids read as 0 when absent, so a record cannot tell an
    /// id left out from one written as 0.
    /// </summary>
    public static readonly RecordShape<Prologue> PrologueShape = new(nameof(Prologue), static () => new Prologue(), static members => members
        .Int32(nameof(Prologue.Id), static (r, v) => r.Id = v)
        .Text(nameof(Prologue.BackImage), static (r, v) => r.BackImage = v)
        .Text(nameof(Prologue.Character), static (r, v) => r.Character = v)
        .Text(nameof(Prologue.Speaker), static (r, v) => r.Speaker = v)
        .Text(nameof(Prologue.Text), static (r, v) => r.Text = v)
        .Text(nameof(Prologue.Type), static (r, v) => r.Type = v)
        .Text(nameof(Prologue.Status), static (r, v) => r.Status = v)
        .Int32(nameof(Prologue.JumpId), static (r, v) => r.JumpId = v)
        .Text(nameof(Prologue.Choice1), static (r, v) => r.Choice1 = v)
        .Text(nameof(Prologue.Choice2), static (r, v) => r.Choice2 = v)
        .Text(nameof(Prologue.Choice3), static (r, v) => r.Choice3 = v)
        .Int32(nameof(Prologue.Choice1Id), static (r, v) => r.Choice1Id = v)
        .Int32(nameof(Prologue.Choice2Id), static (r, v) => r.Choice2Id = v)
        .Int32(nameof(Prologue.Choice3Id), static (r, v) => r.Choice3Id = v));

    /// <summary>
    /// Index is a value from the document, not the entry's place in the list; nothing here compares
    /// the two or rejects an Index that occurs twice.
    /// </summary>
    public static readonly RecordShape<GachaData> GachaDataShape = new(nameof(GachaData), static () => new GachaData(), static members => members
        .Int32(nameof(GachaData.Index), static (r, v) => r.Index = v)
        .Text(nameof(GachaData.Illust), static (r, v) => r.Illust = v)
        .Text(nameof(GachaData.Title), static (r, v) => r.Title = v)
        .Int32(nameof(GachaData.Rarity), static (r, v) => r.Rarity = v)
        .Text(nameof(GachaData.Info), static (r, v) => r.Info = v));

    /// <summary>
    /// Threshold is a 32-bit integer, so 80 is accepted while 0.8 or 8e1 fails the parse;
    /// fractional thresholds would need both the record's member and this row changed.
    /// </summary>
    public static readonly RecordShape<QuizResult> QuizResultShape = new(nameof(QuizResult), static () => new QuizResult(), static members => members
        .Int32(nameof(QuizResult.ID), static (r, v) => r.ID = v)
        .Text(nameof(QuizResult.Text), static (r, v) => r.Text = v)
        .Int32(nameof(QuizResult.Threshold), static (r, v) => r.Threshold = v));

    /// <summary>
    /// Both values are doubles, so fractions and exponents are accepted, and a number too large,
    /// such as 1e400, reads as infinity instead of failing. The spelling Avarage is the key looked
    /// for, so correcting it in the record would leave the value at 0 for documents that use it.
    /// </summary>
    public static readonly RecordShape<Trap> TrapShape = new(nameof(Trap), static () => new Trap(), static members => members
        .Double(nameof(Trap.Avarage), static (r, v) => r.Avarage = v)
        .Double(nameof(Trap.Appear), static (r, v) => r.Appear = v));

    /// <summary>
    /// The factory's record starts with ReviewOn and IPadBannerOn at 1, and a setter changes them
    /// only when the key is there: {} leaves ReviewOn at 1, while {"ReviewOn":0} turns it to 0.
    /// Match each row's number kind to its member. An Int32 row on a long member such as ATTTime
    /// would compile, since int widens to long, yet would reject 3000000000, which is above
    /// 2147483647; an Int64 row on an int member does not compile.
    /// </summary>
    public static readonly RecordShape<Status> StatusShape = new(nameof(Status), static () => new Status(), static members => members
        .Int32(nameof(Status.IsReview), static (r, v) => r.IsReview = v)
        .Text(nameof(Status.Version), static (r, v) => r.Version = v)
        .Int32(nameof(Status.ATTOriginalBgType), static (r, v) => r.ATTOriginalBgType = v)
        .Text(nameof(Status.ATTOriginalTopText), static (r, v) => r.ATTOriginalTopText = v)
        .Text(nameof(Status.ATTOriginalBottomText), static (r, v) => r.ATTOriginalBottomText = v)
        .Int32(nameof(Status.ATTCount), static (r, v) => r.ATTCount = v)
        .Int64(nameof(Status.ATTTime), static (r, v) => r.ATTTime = v)
        .Text(nameof(Status.NetworkOffText), static (r, v) => r.NetworkOffText = v)
        .Int32(nameof(Status.ReviewMode), static (r, v) => r.ReviewMode = v)
        .Text(nameof(Status.ReviewText), static (r, v) => r.ReviewText = v)
        .Text(nameof(Status.ShareLink), static (r, v) => r.ShareLink = v)
        .Text(nameof(Status.ShareMsg), static (r, v) => r.ShareMsg = v)
        .Int32(nameof(Status.StageCount), static (r, v) => r.StageCount = v)
        .Int32(nameof(Status.HintReview), static (r, v) => r.HintReview = v)
        .Int32(nameof(Status.HintCount), static (r, v) => r.HintCount = v)
        .Int64(nameof(Status.TrapOn), static (r, v) => r.TrapOn = v)
        .Int64(nameof(Status.TrapCount), static (r, v) => r.TrapCount = v)
        .Single(nameof(Status.TrapTime), static (r, v) => r.TrapTime = v)
        .Int64(nameof(Status.InterstitialCount), static (r, v) => r.InterstitialCount = v)
        .Int64(nameof(Status.RewardCount), static (r, v) => r.RewardCount = v)
        .Int64(nameof(Status.ReviewCount), static (r, v) => r.ReviewCount = v)
        .Int32(nameof(Status.ReviewOn), static (r, v) => r.ReviewOn = v)
        .Int64(nameof(Status.TenjinStageId), static (r, v) => r.TenjinStageId = v)
        .Int64(nameof(Status.CpeStageId), static (r, v) => r.CpeStageId = v)
        .Int64(nameof(Status.CpeSectionId), static (r, v) => r.CpeSectionId = v)
        .Int64(nameof(Status.QaTrapCount), static (r, v) => r.QaTrapCount = v)
        .Int64(nameof(Status.QuestionNum), static (r, v) => r.QuestionNum = v)
        .Double(nameof(Status.ChatViewTime), static (r, v) => r.ChatViewTime = v)
        .Double(nameof(Status.HapticTime), static (r, v) => r.HapticTime = v)
        .Int64(nameof(Status.MaxDebugModeOn), static (r, v) => r.MaxDebugModeOn = v)
        .Int64(nameof(Status.IPadBannerOn), static (r, v) => r.IPadBannerOn = v)
        .Int64(nameof(Status.RectangleOn), static (r, v) => r.RectangleOn = v)
        .Int64(nameof(Status.AdmobTestAdOn), static (r, v) => r.AdmobTestAdOn = v)
        .Int64(nameof(Status.AdmobRatio), static (r, v) => r.AdmobRatio = v)
        .Int64(nameof(Status.AdgRatio), static (r, v) => r.AdgRatio = v)
        .Int64(nameof(Status.MaxRatio), static (r, v) => r.MaxRatio = v)
        .Int64(nameof(Status.FIVERatio), static (r, v) => r.FIVERatio = v)
        .Int64(nameof(Status.PangleRatio), static (r, v) => r.PangleRatio = v)
        .Int64(nameof(Status.TrapAdmobRatio), static (r, v) => r.TrapAdmobRatio = v)
        .Int64(nameof(Status.TrapAdgRatio), static (r, v) => r.TrapAdgRatio = v)
        .Int64(nameof(Status.TrapMaxRatio), static (r, v) => r.TrapMaxRatio = v)
        .Int64(nameof(Status.TrapFIVERatio), static (r, v) => r.TrapFIVERatio = v)
        .Int64(nameof(Status.TrapPangleRatio), static (r, v) => r.TrapPangleRatio = v)
        .Int64(nameof(Status.RewardLock), static (r, v) => r.RewardLock = v)
        .Int64(nameof(Status.AnimalSpeed), static (r, v) => r.AnimalSpeed = v)
        .Int64(nameof(Status.AnimalTime), static (r, v) => r.AnimalTime = v)
        .Int64(nameof(Status.PanelTime), static (r, v) => r.PanelTime = v));

    /// <summary>
    /// The root table comes last because it draws on the stage, status and other tables above.
    /// Whether a key is present matters to ContentSelectors: "Data_a": [] gives an empty list that
    /// wins over a filled Data, while an absent or null Data_a falls through to the next choice.
    /// Status must be an object for the document to be accepted, though the review flag comes from
    /// StatusAndroid. The member id is a list of ID records, so a single object there fails the
    /// parse. A null entry in a list of records fails too, which lets ContentChecks use stages
    /// without testing each for null.
    /// </summary>
    public static readonly RecordShape<RemoteData> RemoteDataShape = new(nameof(RemoteData), static () => new RemoteData(), static members => members
        .List(nameof(RemoteData.Data), StageDataShape, static (r, v) => r.Data = v)
        .List(nameof(RemoteData.Data_a), StageDataShape, static (r, v) => r.Data_a = v)
        .List(nameof(RemoteData.Data_Review), StageDataShape, static (r, v) => r.Data_Review = v)
        .List(nameof(RemoteData.Data_2nd), StageDataShape, static (r, v) => r.Data_2nd = v)
        .List(nameof(RemoteData.Data_a_2nd), StageDataShape, static (r, v) => r.Data_a_2nd = v)
        .List(nameof(RemoteData.Data_Review_2nd), StageDataShape, static (r, v) => r.Data_Review_2nd = v)
        .List(nameof(RemoteData.Data_Exam), StageDataShape, static (r, v) => r.Data_Exam = v)
        .List(nameof(RemoteData.Prologue), PrologueShape, static (r, v) => r.Prologue = v)
        .List(nameof(RemoteData.GachaData), GachaDataShape, static (r, v) => r.GachaData = v)
        .List(nameof(RemoteData.id), IDShape, static (r, v) => r.id = v)
        .List(nameof(RemoteData.dummy), GameDataShape, static (r, v) => r.dummy = v)
        .Record(nameof(RemoteData.Status), StatusShape, static (r, v) => r.Status = v)
        .Record(nameof(RemoteData.StatusAndroid), StatusShape, static (r, v) => r.StatusAndroid = v)
        .Record(nameof(RemoteData.Status_2nd), StatusShape, static (r, v) => r.Status_2nd = v)
        .Record(nameof(RemoteData.StatusAndroid_2nd), StatusShape, static (r, v) => r.StatusAndroid_2nd = v)
        .List(nameof(RemoteData.Trap), TrapShape, static (r, v) => r.Trap = v)
        .List(nameof(RemoteData.TrapAndroid), TrapShape, static (r, v) => r.TrapAndroid = v)
        .List(nameof(RemoteData.QuizResult), QuizResultShape, static (r, v) => r.QuizResult = v));
}
