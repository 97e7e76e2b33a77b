/*
 * Maps the keys of a status record to the properties of Status, which are declared across two
 * partial class parts: general switches, and ad shares with mode timings. The record reader makes
 * a record with Create, then Read takes one named member, reads its value with the method for that
 * property's type and assigns it. Members not named by the document keep the defaults Create gave
 * them. A new property needs an entry in the name table and a case in the switch.
 */
namespace Game.Content;

/// <summary>The members of <see cref="Status"/>, as the document names them.</summary>
internal readonly struct StatusMembers : IRecordMembers<Status>
{
    /// <summary>
    /// A constant name for the record kind, available from a default struct value with no record at
    /// hand.
    /// </summary>
    public string Name => nameof(Status);

    /// <summary>
    /// Holds the 47 keys that Read has cases for, 31 from the general part of Status and 16 from
    /// the ads part. It is built once and shared, so asking for Names allocates nothing. A name
    /// listed without a case would make Read return false for a key that the table knows.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(Status.IsReview), nameof(Status.Version), nameof(Status.ATTOriginalBgType),
        nameof(Status.ATTOriginalTopText), nameof(Status.ATTOriginalBottomText), nameof(Status.ATTCount),
        nameof(Status.ATTTime), nameof(Status.NetworkOffText), nameof(Status.ReviewMode), nameof(Status.ReviewText),
        nameof(Status.ShareLink), nameof(Status.ShareMsg), nameof(Status.StageCount), nameof(Status.HintReview),
        nameof(Status.HintCount), nameof(Status.TrapOn), nameof(Status.TrapCount), nameof(Status.TrapTime),
        nameof(Status.InterstitialCount), nameof(Status.RewardCount), nameof(Status.ReviewCount),
        nameof(Status.ReviewOn), nameof(Status.TenjinStageId), nameof(Status.CpeStageId), nameof(Status.CpeSectionId),
        nameof(Status.QaTrapCount), nameof(Status.QuestionNum), nameof(Status.ChatViewTime), nameof(Status.HapticTime),
        nameof(Status.MaxDebugModeOn), nameof(Status.IPadBannerOn), nameof(Status.RectangleOn),
        nameof(Status.AdmobTestAdOn), nameof(Status.AdmobRatio), nameof(Status.AdgRatio), nameof(Status.MaxRatio),
        nameof(Status.FIVERatio), nameof(Status.PangleRatio), nameof(Status.TrapAdmobRatio),
        nameof(Status.TrapAdgRatio), nameof(Status.TrapMaxRatio), nameof(Status.TrapFIVERatio),
        nameof(Status.TrapPangleRatio), nameof(Status.RewardLock), nameof(Status.AnimalSpeed),
        nameof(Status.AnimalTime), nameof(Status.PanelTime)
    ]);

    public MemberNames Names => AllNames;

    /// <summary>
    /// The constructor has to run, because it sets ReviewOn and IPadBannerOn to 1. For a document
    /// with neither key, both stay 1 while the other numbers stay 0.
    /// </summary>
    public Status Create() => new();

    /// <summary>
    /// The reader is passed by ref so that the caller sees how far a case has read. Each case reads
    /// one value and returns true; reading twice, or not at all, would put the caller out of step
    /// with the document.
    /// </summary>
    public bool Read(ref RecordReader reader, Status record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            // Flags are stored as the numbers they arrive as and not turned into bool, since their
            // readers differ: some test for 1, others for not 0.
            case nameof(Status.IsReview): record.IsReview = reader.Int32(); return true;
            case nameof(Status.Version): record.Version = reader.Text(); return true;
            case nameof(Status.ATTOriginalBgType): record.ATTOriginalBgType = reader.Int32(); return true;
            case nameof(Status.ATTOriginalTopText): record.ATTOriginalTopText = reader.Text(); return true;
            case nameof(Status.ATTOriginalBottomText): record.ATTOriginalBottomText = reader.Text(); return true;
            case nameof(Status.ATTCount): record.ATTCount = reader.Int32(); return true;
            // Int64 matches the long property. Int32 would also compile here, by widening, but
            // could not carry a value above 2147483647, so check the property's type before
            // copying a case.
            case nameof(Status.ATTTime): record.ATTTime = reader.Int64(); return true;
            case nameof(Status.NetworkOffText): record.NetworkOffText = reader.Text(); return true;
            case nameof(Status.ReviewMode): record.ReviewMode = reader.Int32(); return true;
            case nameof(Status.ReviewText): record.ReviewText = reader.Text(); return true;
            case nameof(Status.ShareLink): record.ShareLink = reader.Text(); return true;
            case nameof(Status.ShareMsg): record.ShareMsg = reader.Text(); return true;
            case nameof(Status.StageCount): record.StageCount = reader.Int32(); return true;
            case nameof(Status.HintReview): record.HintReview = reader.Int32(); return true;
            case nameof(Status.HintCount): record.HintCount = reader.Int32(); return true;
            case nameof(Status.TrapOn): record.TrapOn = reader.Int64(); return true;
            case nameof(Status.TrapCount): record.TrapCount = reader.Int64(); return true;
            // The only float in the record, hence Single; the other fractional members are double.
            case nameof(Status.TrapTime): record.TrapTime = reader.Single(); return true;
            case nameof(Status.InterstitialCount): record.InterstitialCount = reader.Int64(); return true;
            case nameof(Status.RewardCount): record.RewardCount = reader.Int64(); return true;
            case nameof(Status.ReviewCount): record.ReviewCount = reader.Int64(); return true;
            // Overrides the default of 1, so a document has to carry an explicit 0 to turn this
            // off.
            case nameof(Status.ReviewOn): record.ReviewOn = reader.Int32(); return true;
            case nameof(Status.TenjinStageId): record.TenjinStageId = reader.Int64(); return true;
            case nameof(Status.CpeStageId): record.CpeStageId = reader.Int64(); return true;
            case nameof(Status.CpeSectionId): record.CpeSectionId = reader.Int64(); return true;
            case nameof(Status.QaTrapCount): record.QaTrapCount = reader.Int64(); return true;
            case nameof(Status.QuestionNum): record.QuestionNum = reader.Int64(); return true;
            // Read as double, so a wait such as 0.5 seconds keeps its fraction.
            case nameof(Status.ChatViewTime): record.ChatViewTime = reader.Double(); return true;
            case nameof(Status.HapticTime): record.HapticTime = reader.Double(); return true;
            case nameof(Status.MaxDebugModeOn): record.MaxDebugModeOn = reader.Int64(); return true;
            // Like ReviewOn this starts at 1, but it is a long and so needs Int64.
            case nameof(Status.IPadBannerOn): record.IPadBannerOn = reader.Int64(); return true;
            case nameof(Status.RectangleOn): record.RectangleOn = reader.Int64(); return true;
            case nameof(Status.AdmobTestAdOn): record.AdmobTestAdOn = reader.Int64(); return true;
            // Shares are stored as given: nothing here checks that they are positive or add up to
            // a fixed total.
            case nameof(Status.AdmobRatio): record.AdmobRatio = reader.Int64(); return true;
            case nameof(Status.AdgRatio): record.AdgRatio = reader.Int64(); return true;
            case nameof(Status.MaxRatio): record.MaxRatio = reader.Int64(); return true;
            case nameof(Status.FIVERatio): record.FIVERatio = reader.Int64(); return true;
            case nameof(Status.PangleRatio): record.PangleRatio = reader.Int64(); return true;
            // The trap shares are separate members from the bottom-rectangle shares above; a
            // missing one stays 0 and does not fall back to its counterpart.
            case nameof(Status.TrapAdmobRatio): record.TrapAdmobRatio = reader.Int64(); return true;
            case nameof(Status.TrapAdgRatio): record.TrapAdgRatio = reader.Int64(); return true;
            case nameof(Status.TrapMaxRatio): record.TrapMaxRatio = reader.Int64(); return true;
            case nameof(Status.TrapFIVERatio): record.TrapFIVERatio = reader.Int64(); return true;
            case nameof(Status.TrapPangleRatio): record.TrapPangleRatio = reader.Int64(); return true;
            case nameof(Status.RewardLock): record.RewardLock = reader.Int64(); return true;
            case nameof(Status.AnimalSpeed): record.AnimalSpeed = reader.Int64(); return true;
            case nameof(Status.AnimalTime): record.AnimalTime = reader.Int64(); return true;
            case nameof(Status.PanelTime): record.PanelTime = reader.Int64(); return true;
            // Reached for a name with no case, including one that differs only in letter case,
            // such as "isReview". The record is unchanged and the value unread.
            default: return false;
        }
    }
}
