using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>Brain-training values of a section and the carried answer points.</summary>
public sealed partial class Section
{
    // The panel and answer-point members live in a part of their own, made when the first of them
    // is read: most sections fill none of them, and one without the part costs that much less to read and keep.
    private PanelPart? _panels;

    private PanelPart PanelsPart => _panels ??= new();

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint1 { get => _panels?.AnswerPoint1 ?? 0; internal set => PanelsPart.AnswerPoint1 = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint2 { get => _panels?.AnswerPoint2 ?? 0; internal set => PanelsPart.AnswerPoint2 = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint3 { get => _panels?.AnswerPoint3 ?? 0; internal set => PanelsPart.AnswerPoint3 = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint4 { get => _panels?.AnswerPoint4 ?? 0; internal set => PanelsPart.AnswerPoint4 = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint5 { get => _panels?.AnswerPoint5 ?? 0; internal set => PanelsPart.AnswerPoint5 = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint6 { get => _panels?.AnswerPoint6 ?? 0; internal set => PanelsPart.AnswerPoint6 = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint7 { get => _panels?.AnswerPoint7 ?? 0; internal set => PanelsPart.AnswerPoint7 = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint8 { get => _panels?.AnswerPoint8 ?? 0; internal set => PanelsPart.AnswerPoint8 = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerPoint9 { get => _panels?.AnswerPoint9 ?? 0; internal set => PanelsPart.AnswerPoint9 = value; }

    /// <summary>Answer value 1 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_1 { get => _panels?.Answer_1 ?? 0; internal set => PanelsPart.Answer_1 = value; }

    /// <summary>Answer value 2 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_2 { get => _panels?.Answer_2 ?? 0; internal set => PanelsPart.Answer_2 = value; }

    /// <summary>Answer value 3 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_3 { get => _panels?.Answer_3 ?? 0; internal set => PanelsPart.Answer_3 = value; }

    /// <summary>Answer value 4 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_4 { get => _panels?.Answer_4 ?? 0; internal set => PanelsPart.Answer_4 = value; }

    /// <summary>Answer value 5 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_5 { get => _panels?.Answer_5 ?? 0; internal set => PanelsPart.Answer_5 = value; }

    /// <summary>Answer value 6 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_6 { get => _panels?.Answer_6 ?? 0; internal set => PanelsPart.Answer_6 = value; }

    /// <summary>Answer value 7 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_7 { get => _panels?.Answer_7 ?? 0; internal set => PanelsPart.Answer_7 = value; }

    /// <summary>Answer value 8 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_8 { get => _panels?.Answer_8 ?? 0; internal set => PanelsPart.Answer_8 = value; }

    /// <summary>Answer value 9 of the brain-training games.</summary>
    [JsonInclude]
    public int Answer_9 { get => _panels?.Answer_9 ?? 0; internal set => PanelsPart.Answer_9 = value; }

    /// <summary>Panel value 1; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_1 { get => _panels?.Panel_1 ?? 0; internal set => PanelsPart.Panel_1 = value; }

    /// <summary>Panel value 2; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_2 { get => _panels?.Panel_2 ?? 0; internal set => PanelsPart.Panel_2 = value; }

    /// <summary>Panel value 3; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_3 { get => _panels?.Panel_3 ?? 0; internal set => PanelsPart.Panel_3 = value; }

    /// <summary>Panel value 4; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_4 { get => _panels?.Panel_4 ?? 0; internal set => PanelsPart.Panel_4 = value; }

    /// <summary>Panel value 5; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_5 { get => _panels?.Panel_5 ?? 0; internal set => PanelsPart.Panel_5 = value; }

    /// <summary>Panel value 6; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_6 { get => _panels?.Panel_6 ?? 0; internal set => PanelsPart.Panel_6 = value; }

    /// <summary>Panel value 7; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_7 { get => _panels?.Panel_7 ?? 0; internal set => PanelsPart.Panel_7 = value; }

    /// <summary>Panel value 8; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_8 { get => _panels?.Panel_8 ?? 0; internal set => PanelsPart.Panel_8 = value; }

    /// <summary>Panel value 9; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_9 { get => _panels?.Panel_9 ?? 0; internal set => PanelsPart.Panel_9 = value; }

    /// <summary>Panel value 10; each brain-training game reads the first five to ten.</summary>
    [JsonInclude]
    public int Panel_10 { get => _panels?.Panel_10 ?? 0; internal set => PanelsPart.Panel_10 = value; }

    /// <summary>Panel text 1.</summary>
    [JsonInclude]
    public string? Panel_String_1 { get => _panels?.Panel_String_1; internal set => PanelsPart.Panel_String_1 = value; }

    /// <summary>Panel text 2.</summary>
    [JsonInclude]
    public string? Panel_String_2 { get => _panels?.Panel_String_2; internal set => PanelsPart.Panel_String_2 = value; }

    /// <summary>Panel values 1 to <paramref name="count"/> (at most 10) in order.</summary>
    public int[] Panels(int count = 10)
    {
        int[] all = [Panel_1, Panel_2, Panel_3, Panel_4, Panel_5, Panel_6, Panel_7, Panel_8, Panel_9, Panel_10];
        return all[..Math.Clamp(count, 0, all.Length)];
    }

    /// <summary>The nine answer values <see cref="Answer_1"/> to <see cref="Answer_9"/> in order.</summary>
    public int[] Answers() => [Answer_1, Answer_2, Answer_3, Answer_4, Answer_5, Answer_6, Answer_7, Answer_8, Answer_9];

    private sealed class PanelPart
    {
        public int AnswerPoint1;
        public int AnswerPoint2;
        public int AnswerPoint3;
        public int AnswerPoint4;
        public int AnswerPoint5;
        public int AnswerPoint6;
        public int AnswerPoint7;
        public int AnswerPoint8;
        public int AnswerPoint9;
        public int Answer_1;
        public int Answer_2;
        public int Answer_3;
        public int Answer_4;
        public int Answer_5;
        public int Answer_6;
        public int Answer_7;
        public int Answer_8;
        public int Answer_9;
        public int Panel_1;
        public int Panel_2;
        public int Panel_3;
        public int Panel_4;
        public int Panel_5;
        public int Panel_6;
        public int Panel_7;
        public int Panel_8;
        public int Panel_9;
        public int Panel_10;
        public string? Panel_String_1;
        public string? Panel_String_2;
    }
}
