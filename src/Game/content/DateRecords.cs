using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>One story part of a dating partner (<see cref="StageData.Type"/>). Read-only, filled by <see cref="ContentReader"/>.</summary>
public sealed class DateType
{
    /// <summary>Analytics index of the part's play event.</summary>
    [JsonInclude]
    public int AnalyticsID { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int TypeId { get; internal set; }

    /// <summary>The part's questions.</summary>
    [JsonInclude]
    public IReadOnlyList<DateSection>? Section { get; internal set; }
}

/// <summary>One dating question: picture, question and up to four answers with their scores. Read-only.</summary>
public sealed class DateSection
{
    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int AnalyticsID { get; internal set; }

    /// <summary>The question's number within its part.</summary>
    [JsonInclude]
    public int SectionID { get; internal set; }

    /// <summary>The question's picture.</summary>
    [JsonInclude]
    public string? Illust { get; internal set; }

    /// <summary>The question text.</summary>
    [JsonInclude]
    public string? Question { get; internal set; }

    /// <summary>Answer 1.</summary>
    [JsonInclude]
    public string? Answer1st { get; internal set; }

    /// <summary>Answer 2.</summary>
    [JsonInclude]
    public string? Answer2nd { get; internal set; }

    /// <summary>Answer 3.</summary>
    [JsonInclude]
    public string? Answer3rd { get; internal set; }

    /// <summary>Answer 4.</summary>
    [JsonInclude]
    public string? Answer4th { get; internal set; }

    /// <summary>Score of answer 1.</summary>
    [JsonInclude]
    public int Score1st { get; internal set; }

    /// <summary>Score of answer 2.</summary>
    [JsonInclude]
    public int Score2nd { get; internal set; }

    /// <summary>Score of answer 3.</summary>
    [JsonInclude]
    public int Score3rd { get; internal set; }

    /// <summary>Score of answer 4.</summary>
    [JsonInclude]
    public int Score4th { get; internal set; }
}
