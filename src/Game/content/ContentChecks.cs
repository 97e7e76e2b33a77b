using System.Globalization;

namespace Game.Content;

/// <summary>
/// Faults of an accepted content document that the reader lets through but that would strand a player: told once,
/// when the document is installed, so the log names them before any screen meets them. The screens then keep
/// clear of them (a stage without sections cannot be entered).
/// </summary>
public static class ContentChecks
{
    /// <summary>The most problems told one by one; the rest are counted in one closing line.</summary>
    public const int MaxLines = 20;

    /// <summary>Whether a stage can be played: it exists and has at least one section.</summary>
    public static bool CanEnter(StageData? stage) => stage?.Section is { Count: > 0 };

    /// <summary>
    /// Which sections are picture riddles, answered by a tap inside their answer rectangle: by default every section
    /// without a letter answer (<c>Correct</c>). A mode whose sections are mostly something else (the chat's rows)
    /// names its own.
    /// </summary>
    public static bool AnswersByPicture(Section section) => string.IsNullOrEmpty(section.Correct);

    /// <summary>
    /// One line per problem of the stage lists the screens read (the main list and, when the document has one of
    /// its own, the second-language list), at most <see cref="MaxLines"/> and a count of the rest: an empty list;
    /// stage numbers that do not run 1..n; a stage without sections (it cannot be entered); a picture riddle (by
    /// <paramref name="isPictureRiddle"/>, <see cref="AnswersByPicture"/> when none is given) whose answer rectangle
    /// has no size (no tap can hit it; the answer video still shows the answer).
    /// </summary>
    public static IReadOnlyList<string> Problems(RemoteData data, Func<Section, bool>? isPictureRiddle = null)
    {
        var lines = new List<string>();
        var riddle = isPictureRiddle ?? AnswersByPicture;
        var main = ContentSelectors.GetData(data);
        Check("main stage list", main, riddle, lines);
        if (ContentSelectors.HasSecondLists(data))
        {
            var second = ContentSelectors.GetData2nd(data);
            if (!ReferenceEquals(second, main))
            {
                Check("second-language stage list", second, riddle, lines);
            }
        }
        if (lines.Count <= MaxLines)
        {
            return lines;
        }
        var more = lines.Count - MaxLines;
        lines.RemoveRange(MaxLines, more);
        lines.Add($"### content: {more} more problem(s) of the same kinds");
        return lines;
    }

    private static void Check(string name, IReadOnlyList<StageData>? stages, Func<Section, bool> isPictureRiddle, List<string> lines)
    {
        if (stages is null || stages.Count == 0)
        {
            lines.Add($"### content: the {name} has no stages; the start button opens the empty stage list");
            return;
        }
        CheckNumbering(name, stages, lines);
        for (var s = 0; s < stages.Count; s++)
        {
            var sections = stages[s].Section;
            if (sections is not { Count: > 0 })
            {
                lines.Add($"### content: {Stage(s, stages[s])} of the {name} has no sections; it cannot be entered");
                continue;
            }
            for (var i = 0; i < sections.Count; i++)
            {
                var section = sections[i];
                if (isPictureRiddle(section) && (section.AnswerW <= 0 || section.AnswerH <= 0))
                {
                    lines.Add($"### content: section {N(i)} of {Stage(s, stages[s])} of the {name} has an answer of size " +
                        $"{N(section.AnswerW)} x {N(section.AnswerH)}; no tap can hit it (the answer video still shows the answer)");
                }
            }
        }
    }

    // Progress records are kept by list position; numbers that do not run 1..n are told so a reader of the log
    // knows why the save file's level numbers differ from them.
    private static void CheckNumbering(string name, IReadOnlyList<StageData> stages, List<string> lines)
    {
        var useShindan = stages[0].ShindanId > 0;
        for (var s = 0; s < stages.Count; s++)
        {
            var id = useShindan ? stages[s].ShindanId : stages[s].StageId;
            if (id != s + 1)
            {
                lines.Add($"### content: the {(useShindan ? "ShindanIds" : "StageIds")} of the {name} do not run 1..{N(stages.Count)} " +
                    $"(list position {N(s)} has {N(id)}); progress is kept by list position");
                return;
            }
        }
    }

    private static string Stage(int index, StageData stage) => $"stage {N(index)} (StageId {N(stage.StageId)})";

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
