using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>
/// One stage of a mode, one diagnosis of the diagnosis mode or one partner character of the dating modes; each mode
/// fills the members it reads. Read-only: filled by <see cref="ContentReader"/>, never written afterwards. Absent
/// numbers are 0; absent texts and lists are null (an absent text is distinct from "").
/// </summary>
public sealed class StageData
{
    /// <summary>
    /// The stage's number, counted from 1. Progress records are kept by the stage's position in its list, which is
    /// <c>StageId - 1</c> when the numbers run 1..n (a list numbered otherwise is logged when the content is read).
    /// </summary>
    [JsonInclude]
    public int StageId { get; internal set; }

    /// <summary>The stage's title (stage lists, title cards, next screens, share texts).</summary>
    [JsonInclude]
    public string? StageName { get; internal set; }

    /// <summary>Stage picture ("illust/stage/"); when present it replaces every section's <see cref="Section.Illust"/>.</summary>
    [JsonInclude]
    public string? Illust { get; internal set; }

    /// <summary>Second picture ("illust/stage/"): the AFTER picture of the comparison view.</summary>
    [JsonInclude]
    public string? Illust2 { get; internal set; }

    /// <summary>Group number listed by the grouped stage-list dialog.</summary>
    [JsonInclude]
    public int Group { get; internal set; }

    /// <summary>The stage's sections in play order.</summary>
    [JsonInclude]
    public IReadOnlyList<Section>? Section { get; internal set; }

    /// <summary>Diagnosis number, counted from 1.</summary>
    [JsonInclude]
    public int ShindanId { get; internal set; }

    /// <summary>Diagnosis title.</summary>
    [JsonInclude]
    public string? ShindanName { get; internal set; }

    /// <summary>Subject line of the diagnosis result.</summary>
    [JsonInclude]
    public string? ResultSubject { get; internal set; }

    /// <summary>Lowest score that gives result 1.</summary>
    [JsonInclude]
    public int Result1Score { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Result1Title { get; internal set; }

    /// <summary>Text of result 1.</summary>
    [JsonInclude]
    public string? Result1Text { get; internal set; }

    /// <summary>Picture of result 1.</summary>
    [JsonInclude]
    public string? Result1Image { get; internal set; }

    /// <summary>Lowest score that gives result 2 (below <see cref="Result1Score"/>).</summary>
    [JsonInclude]
    public int Result2Score { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Result2Title { get; internal set; }

    /// <summary>Text of result 2.</summary>
    [JsonInclude]
    public string? Result2Text { get; internal set; }

    /// <summary>Picture of result 2.</summary>
    [JsonInclude]
    public string? Result2Image { get; internal set; }

    /// <summary>Carried, read by nothing: result 3 takes every score below <see cref="Result2Score"/>.</summary>
    [JsonInclude]
    public int Result3Score { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Result3Title { get; internal set; }

    /// <summary>Text of result 3.</summary>
    [JsonInclude]
    public string? Result3Text { get; internal set; }

    /// <summary>Picture of result 3.</summary>
    [JsonInclude]
    public string? Result3Image { get; internal set; }

    /// <summary>The diagnosis questions.</summary>
    [JsonInclude]
    public IReadOnlyList<Section>? ShindanSection { get; internal set; }

    /// <summary>Partner character number (dating modes).</summary>
    [JsonInclude]
    public int CharacterId { get; internal set; }

    /// <summary>Character name.</summary>
    [JsonInclude]
    public string? Name { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int FirstOpen { get; internal set; }

    /// <summary>Character profile text.</summary>
    [JsonInclude]
    public string? Profile { get; internal set; }

    /// <summary>Character gender code.</summary>
    [JsonInclude]
    public int Gender { get; internal set; }

    /// <summary>Character age.</summary>
    [JsonInclude]
    public int Age { get; internal set; }

    /// <summary>Character occupation.</summary>
    [JsonInclude]
    public string? Job { get; internal set; }

    /// <summary>Character personality text.</summary>
    [JsonInclude]
    public string? Personality { get; internal set; }

    /// <summary>The character's story parts.</summary>
    [JsonInclude]
    public IReadOnlyList<DateType>? Type { get; internal set; }
}
