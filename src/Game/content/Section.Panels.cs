using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>Brain-training values of a section and the carried answer points.</summary>
public sealed partial class Section
{
    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint1 { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint2 { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint3 { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint4 { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint5 { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint6 { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint7 { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint8 { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint9 { get; internal set; }

    /// <summary>Answer value 1 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_1 { get; internal set; }

    /// <summary>Answer value 2 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_2 { get; internal set; }

    /// <summary>Answer value 3 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_3 { get; internal set; }

    /// <summary>Answer value 4 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_4 { get; internal set; }

    /// <summary>Answer value 5 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_5 { get; internal set; }

    /// <summary>Answer value 6 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_6 { get; internal set; }

    /// <summary>Answer value 7 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_7 { get; internal set; }

    /// <summary>Answer value 8 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_8 { get; internal set; }

    /// <summary>Answer value 9 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_9 { get; internal set; }

    /// <summary>Panel value 1; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_1 { get; internal set; }

    /// <summary>Panel value 2; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_2 { get; internal set; }

    /// <summary>Panel value 3; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_3 { get; internal set; }

    /// <summary>Panel value 4; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_4 { get; internal set; }

    /// <summary>Panel value 5; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_5 { get; internal set; }

    /// <summary>Panel value 6; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_6 { get; internal set; }

    /// <summary>Panel value 7; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_7 { get; internal set; }

    /// <summary>Panel value 8; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_8 { get; internal set; }

    /// <summary>Panel value 9; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_9 { get; internal set; }

    /// <summary>Panel value 10; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_10 { get; internal set; }

    /// <summary>Panel text 1.</summary>
    [JsonInclude]
    public string? Panel_String_1 { get; internal set; }

    /// <summary>Panel text 2.</summary>
    [JsonInclude]
    public string? Panel_String_2 { get; internal set; }

    /// <summary>Panel values 1 to <paramref name="count"/> (at most 10) in order.</summary>
    public int[] Panels(int count = 10)
    {
        int[] all = [Panel_1, Panel_2, Panel_3, Panel_4, Panel_5, Panel_6, Panel_7, Panel_8, Panel_9, Panel_10];
        return all[..Math.Clamp(count, 0, all.Length)];
    }

    /// <summary>The nine answer values <see cref="Answer_1"/> to <see cref="Answer_9"/> in order.</summary>
    public int[] Answers() => [Answer_1, Answer_2, Answer_3, Answer_4, Answer_5, Answer_6, Answer_7, Answer_8, Answer_9];
}
