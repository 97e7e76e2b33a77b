using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>A chat choice: its label and the row that the chat jumps to. Read-only, filled by <see cref="ContentReader"/>.</summary>
public sealed class LineChoice
{
    /// <summary>The choice's label.</summary>
    [JsonInclude]
    public string? Text { get; internal set; }

    /// <summary>The row the chat continues at after this choice.</summary>
    [JsonInclude]
    public int JunpTalkId { get; internal set; }
}

/// <summary>A quiz choice. Read-only, filled by <see cref="ContentReader"/>.</summary>
public sealed class QuizChoice
{
    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int ChoiceID { get; internal set; }

    /// <summary>The choice's label.</summary>
    [JsonInclude]
    public string? ChoiceName { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? ChoiceAnswer { get; internal set; }
}

/// <summary>A diagnosis answer carried by the document and read by nothing. Read-only.</summary>
public sealed class ShindanAnswer
{
    [JsonInclude]
    public int AnswerID { get; internal set; }

    [JsonInclude]

    public string? Answer { get; internal set; }

    [JsonInclude]

    public string? Result { get; internal set; }

    [JsonInclude]

    public string? AnswerIllust { get; internal set; }
}

/// <summary>A diagnosis answer choice: its label and score. Read-only, filled by <see cref="ContentReader"/>.</summary>
public sealed class ShindanChoiceAnswer
{
    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnswerID { get; internal set; }

    /// <summary>The answer's label.</summary>
    [JsonInclude]
    public string? Answer { get; internal set; }

    /// <summary>Score added when this answer is chosen.</summary>
    [JsonInclude]
    public int Score { get; internal set; }
}
