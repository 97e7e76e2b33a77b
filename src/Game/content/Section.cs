using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>
/// One question, scene or chat row of a stage: the union of every mode's needs, each mode filling only its own
/// members. Read-only: filled by <see cref="ContentReader"/>, never written afterwards. Absent numbers are 0; absent
/// texts and lists are null (an absent text is distinct from ""). Member names are the document's keys.
/// </summary>
/// <remarks>
/// Split by topic: this file holds the members most modes share and the picture-tap judging; the letter tiles and
/// chat rows, and the quiz, diagnosis, item and brain-training members sit in the other parts.
/// </remarks>
public sealed partial class Section
{
    /// <summary>Analytics level index, sent as "level_index" with the play, miss and hint events.</summary>
    [JsonInclude]
    public int AnalyticsID { get; internal set; }

    /// <summary>Campaign id: when it equals <see cref="Status.TenjinStageId"/> finishing the section sends the attribution event once.</summary>
    [JsonInclude]
    public int CpeID { get; internal set; }

    /// <summary>The section's play picture ("illust/stage/"), used when the stage has no <see cref="StageData.Illust"/>.</summary>
    [JsonInclude]
    public string? Illust { get; internal set; }

    /// <summary>Second picture of the section.</summary>
    [JsonInclude]
    public string? Illust2 { get; internal set; }

    /// <summary>Picture faded in after the section's picture.</summary>
    [JsonInclude]
    public string? AfterIllust { get; internal set; }

    /// <summary>The section's running number within its stage, counted from 1.</summary>
    [JsonInclude]
    public int SectionID { get; internal set; }

    /// <summary>The question text.</summary>
    [JsonInclude]
    public string? Question { get; internal set; }

    /// <summary>Question picture ("illust/question/", or "illust/stage/" for the hub's letter input).</summary>
    [JsonInclude]
    public string? QuestionImage { get; internal set; }

    /// <summary>First hint; a text containing ".png" names a hint picture ("illust/hint/").</summary>
    [JsonInclude]
    public string? Hint { get; internal set; }

    /// <summary>Second step of the letter-input hint ladder.</summary>
    [JsonInclude]
    public string? Hint1 { get; internal set; }

    /// <summary>Hint shown once the hint has been opened before; last step of the letter-input ladder.</summary>
    [JsonInclude]
    public string? Hint2 { get; internal set; }

    /// <summary>Answer and explanation text of the next screens.</summary>
    [JsonInclude]
    public string? Answer { get; internal set; }

    /// <summary>Answer picture ("illust/answer/").</summary>
    [JsonInclude]
    public string? AnswerImage { get; internal set; }

    /// <summary>Second answer picture.</summary>
    [JsonInclude]
    public string? AnswerImage2nd { get; internal set; }

    /// <summary>Explanation text of the result screens.</summary>
    [JsonInclude]
    public string? ResultText { get; internal set; }

    /// <summary>Result picture ("illust/result/").</summary>
    [JsonInclude]
    public string? ResultImage { get; internal set; }

    /// <summary>The section's time setting.</summary>
    [JsonInclude]
    public int Time { get; internal set; }

    /// <summary>
    /// Centre x of the answer rectangle in source-picture pixels, origin top left. A tap (x, y) hits when
    /// <c>AnswerX - AnswerW / 2 &lt;= x &lt;= AnswerX + AnswerW / 2</c> (integer halves, bounds included), and alike for y.
    /// </summary>
    [JsonInclude]
    public int AnswerX { get; internal set; }

    /// <summary>Centre y of the answer rectangle, pixels from the top edge (y grows downwards).</summary>
    [JsonInclude]
    public int AnswerY { get; internal set; }

    /// <summary>Width of the answer rectangle.</summary>
    [JsonInclude]
    public int AnswerW { get; internal set; }

    /// <summary>Height of the answer rectangle.</summary>
    [JsonInclude]
    public int AnswerH { get; internal set; }

    /// <summary>Centre x of the second answer rectangle (same convention as <see cref="AnswerX"/>).</summary>
    [JsonInclude]
    public int Answer2X { get; internal set; }

    /// <summary>Centre y of the second answer rectangle.</summary>
    [JsonInclude]
    public int Answer2Y { get; internal set; }

    /// <summary>Width of the second answer rectangle.</summary>
    [JsonInclude]
    public int Answer2W { get; internal set; }

    /// <summary>Height of the second answer rectangle.</summary>
    [JsonInclude]
    public int Answer2H { get; internal set; }

    /// <summary>Answer picture of the second rectangle.</summary>
    [JsonInclude]
    public string? Answer2Image { get; internal set; }

    /// <summary>
    /// Whether a tap at (<paramref name="x"/>, <paramref name="y"/>), in source-picture pixels from the top left,
    /// falls inside the answer rectangle: halves by integer division, bounds included.
    /// </summary>
    public bool HitsAnswer(int x, int y) => Hits(AnswerX, AnswerY, AnswerW, AnswerH, x, y);

    /// <summary>Whether a tap falls inside the second answer rectangle (same rule as <see cref="HitsAnswer"/>).</summary>
    public bool HitsAnswer2(int x, int y) => Hits(Answer2X, Answer2Y, Answer2W, Answer2H, x, y);

    private static bool Hits(int cx, int cy, int w, int h, int x, int y)
    {
        long halfW = w / 2;
        long halfH = h / 2;
        return cx - halfW <= x && x <= cx + halfW && cy - halfH <= y && y <= cy + halfH;
    }
}
