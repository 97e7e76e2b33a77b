using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>Letter tiles and chat rows of a section.</summary>
public sealed partial class Section
{
    /// <summary>The expected answer of the letter tiles; the entered letters must equal it exactly.</summary>
    [JsonInclude]
    public string? Correct { get; internal set; }

    /// <summary>Letter of tile 1.</summary>
    [JsonInclude]
    public string? W1 { get; internal set; }

    /// <summary>Letter of tile 2.</summary>
    [JsonInclude]
    public string? W2 { get; internal set; }

    /// <summary>Letter of tile 3.</summary>
    [JsonInclude]
    public string? W3 { get; internal set; }

    /// <summary>Letter of tile 4.</summary>
    [JsonInclude]
    public string? W4 { get; internal set; }

    /// <summary>Letter of tile 5.</summary>
    [JsonInclude]
    public string? W5 { get; internal set; }

    /// <summary>Letter of tile 6.</summary>
    [JsonInclude]
    public string? W6 { get; internal set; }

    /// <summary>Letter of tile 7.</summary>
    [JsonInclude]
    public string? W7 { get; internal set; }

    /// <summary>Letter of tile 8.</summary>
    [JsonInclude]
    public string? W8 { get; internal set; }

    /// <summary>Letter of tile 9.</summary>
    [JsonInclude]
    public string? W9 { get; internal set; }

    /// <summary>Letter of tile 10.</summary>
    [JsonInclude]
    public string? W10 { get; internal set; }

    /// <summary>Letter of tile 11.</summary>
    [JsonInclude]
    public string? W11 { get; internal set; }

    /// <summary>Letter of tile 12.</summary>
    [JsonInclude]
    public string? W12 { get; internal set; }

    /// <summary>Letter of tile 13.</summary>
    [JsonInclude]
    public string? W13 { get; internal set; }

    /// <summary>Letter of tile 14.</summary>
    [JsonInclude]
    public string? W14 { get; internal set; }

    /// <summary>Tile letters 1 to <paramref name="count"/> (at most 14) in order, absent letters as null.</summary>
    public string?[] Letters(int count = 14)
    {
        string?[] all = [W1, W2, W3, W4, W5, W6, W7, W8, W9, W10, W11, W12, W13, W14];
        return all[..Math.Clamp(count, 0, all.Length)];
    }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int TalkID { get; internal set; }

    /// <summary>Speaker of a chat-log row: 1 and 2 select the two speakers' bubbles, any other value the plain bubble.</summary>
    [JsonInclude]
    public int IllustCharaID { get; internal set; }

    /// <summary>Speaker code of a chat row: a number written as text.</summary>
    [JsonInclude]
    public string? CharaID { get; internal set; }

    /// <summary>Of a chat row: empty when the row adds no message; any other text lets it appear (it is not shown).</summary>
    [JsonInclude]
    public string? CharaName { get; internal set; }

    /// <summary>Title of a text-story section.</summary>
    [JsonInclude]
    public string? SectionName { get; internal set; }

    /// <summary>The row's text.</summary>
    [JsonInclude]
    public string? Talk { get; internal set; }

    /// <summary>The row's event word.</summary>
    [JsonInclude]
    public string? Event { get; internal set; }

    /// <summary>Position (from 0) of the section's hint among the hint flags of the stage's progress record.</summary>
    [JsonInclude]
    public int EventID { get; internal set; }

    /// <summary>The row's answer choices.</summary>
    [JsonInclude]
    public IReadOnlyList<LineChoice>? LineChoice { get; internal set; }

    /// <summary>The row's status word.</summary>
    [JsonInclude]
    public string? Status { get; internal set; }
}
