using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>
/// The questionnaire text: a JSON text resource (not part of the content document) parsed each time the
/// questionnaire dialog is shown, with <see cref="ContentReader.ParseQuestionnaire(string)"/>. Its keys are matched
/// exactly, in lower case: "DATA" or "Mes" fill nothing. Read-only.
/// </summary>
public sealed class InputJson
{
    /// <summary>The questions; null when the key is absent.</summary>
    [JsonInclude]
    public IReadOnlyList<QandAJson>? data { get; internal set; }
}

/// <summary>One questionnaire question with its two answer labels. Read-only.</summary>
public sealed class QandAJson
{
    /// <summary>The question.</summary>
    [JsonInclude]
    public string? mes { get; internal set; }

    /// <summary>Label of the first answer button.</summary>
    [JsonInclude]
    public string? yes { get; internal set; }

    /// <summary>Label of the second answer button.</summary>
    [JsonInclude]
    public string? no { get; internal set; }
}
