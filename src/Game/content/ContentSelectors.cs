namespace Game.Content;

/// <summary>
/// The pure choices by which screens reach their stage lists and status records in a parsed document; the content
/// service and the game state call them with the document they hold.
/// </summary>
/// <remarks>
/// "Present" is "not null": a key given as an empty list is present (and wins over its fallback), a key absent or
/// given as JSON <c>null</c> is not. The review flag is always <see cref="RemoteData.StatusAndroid"/>'s
/// <see cref="Status.IsReview"/>, for the secondary lists too; when the document has no
/// <see cref="RemoteData.StatusAndroid"/> the flag reads as 0.
/// </remarks>
public static class ContentSelectors
{
    /// <summary>
    /// Whether the document can be installed: it has the plain <see cref="RemoteData.Status"/> record (having only
    /// <see cref="RemoteData.StatusAndroid"/> is not enough).
    /// </summary>
    public static bool IsAcceptable(RemoteData data) => data.Status is not null;

    /// <summary>Whether the main record's review flag is 1.</summary>
    public static bool IsReview(RemoteData data) => data.StatusAndroid?.IsReview == 1;

    /// <summary>
    /// The main stage list: with the review flag at 1, the first present of <see cref="RemoteData.Data_a"/>,
    /// <see cref="RemoteData.Data_Review"/> and <see cref="RemoteData.Data"/>; otherwise <see cref="RemoteData.Data_a"/>
    /// when present, else <see cref="RemoteData.Data"/> (which may itself be null).
    /// </summary>
    public static IReadOnlyList<StageData>? GetData(RemoteData data) =>
        Choose(IsReview(data), data.Data_a, data.Data_Review, data.Data);

    /// <summary>
    /// The secondary-language stage list: the same choice as <see cref="GetData"/> over
    /// <see cref="RemoteData.Data_a_2nd"/>, <see cref="RemoteData.Data_Review_2nd"/> and <see cref="RemoteData.Data_2nd"/>,
    /// still following <see cref="RemoteData.StatusAndroid"/>'s flag (not <see cref="RemoteData.StatusAndroid_2nd"/>'s).
    /// DECIDED: a document without any of the three (<see cref="HasSecondLists"/> false) gives the main list
    /// (<see cref="GetData"/>), so players of other languages are not left without stages.
    /// </summary>
    public static IReadOnlyList<StageData>? GetData2nd(RemoteData data) =>
        HasSecondLists(data) ? Choose(IsReview(data), data.Data_a_2nd, data.Data_Review_2nd, data.Data_2nd) : GetData(data);

    /// <summary>Whether the document has a second-language stage list of its own (any of the three "_2nd" lists).</summary>
    public static bool HasSecondLists(RemoteData data) =>
        data.Data_a_2nd is not null || data.Data_Review_2nd is not null || data.Data_2nd is not null;

    /// <summary>The exam stage list <see cref="RemoteData.Data_Exam"/>; null when the document lacks it.</summary>
    public static IReadOnlyList<StageData>? GetExamData(RemoteData data) => data.Data_Exam;

    /// <summary>The main status record <see cref="RemoteData.StatusAndroid"/>.</summary>
    public static Status? GetStatus(RemoteData data) => data.StatusAndroid;

    /// <summary>
    /// The secondary-language status record <see cref="RemoteData.StatusAndroid_2nd"/>.
    /// DECIDED: without it, the main record <see cref="RemoteData.StatusAndroid"/>.
    /// </summary>
    public static Status? GetStatus2nd(RemoteData data) => data.StatusAndroid_2nd ?? data.StatusAndroid;

    /// <summary>The trap table <see cref="RemoteData.TrapAndroid"/>.</summary>
    public static IReadOnlyList<Trap>? GetTrap(RemoteData data) => data.TrapAndroid;

    /// <summary>
    /// Whether a device language uses the primary lists: English, Japanese and Korean do. Takes an ISO 639 code with
    /// or without a region ("ja", "en-US", "ko_KR"), in any letter case; null or empty counts as Japanese.
    /// </summary>
    public static bool IsPrimaryLanguage(string? languageCode)
    {
        if (string.IsNullOrEmpty(languageCode))
        {
            return true;
        }
        var span = languageCode.AsSpan();
        var cut = span.IndexOfAny('-', '_');
        var language = cut >= 0 ? span[..cut] : span;
        return language.Equals("ja", StringComparison.OrdinalIgnoreCase)
            || language.Equals("en", StringComparison.OrdinalIgnoreCase)
            || language.Equals("ko", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The stage list for a language: <see cref="GetData"/> for a primary language, else <see cref="GetData2nd"/>.</summary>
    public static IReadOnlyList<StageData>? GetStageDatas(RemoteData data, bool isPrimaryLanguage) =>
        isPrimaryLanguage ? GetData(data) : GetData2nd(data);

    /// <summary>The status record for a language: <see cref="GetStatus"/> for a primary language, else <see cref="GetStatus2nd"/>.</summary>
    public static Status? GetStatusData(RemoteData data, bool isPrimaryLanguage) =>
        isPrimaryLanguage ? GetStatus(data) : GetStatus2nd(data);

    /// <summary>Both language choices at once (<see cref="GetStageDatas"/> and <see cref="GetStatusData"/>).</summary>
    public static LanguageContent ForLanguage(RemoteData data, bool isPrimaryLanguage) =>
        new(GetStageDatas(data, isPrimaryLanguage), GetStatusData(data, isPrimaryLanguage));

    private static IReadOnlyList<StageData>? Choose(
        bool review, IReadOnlyList<StageData>? alternative, IReadOnlyList<StageData>? reviewList, IReadOnlyList<StageData>? main) =>
        alternative ?? (review ? reviewList ?? main : main);
}

/// <summary>The stage list and status record a device language reads (see <see cref="ContentSelectors.ForLanguage"/>).</summary>
public sealed record LanguageContent(IReadOnlyList<StageData>? Stages, Status? Status);
