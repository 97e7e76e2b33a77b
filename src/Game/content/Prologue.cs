using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>
/// One line of the scripted prologue (<see cref="RemoteData.Prologue"/>). Jump fields count list positions from 1.
/// Read-only, filled by <see cref="ContentReader"/>; absent texts are null, absent numbers 0.
/// </summary>
public sealed class Prologue
{
    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int Id { get; internal set; }

    /// <summary>Background picture ("illust/prologue/"); empty keeps the current background.</summary>
    [JsonInclude]
    public string? BackImage { get; internal set; }

    /// <summary>Character picture ("illust/prologue/"), shown at its own size; empty hides the character.</summary>
    [JsonInclude]
    public string? Character { get; internal set; }

    /// <summary>Name shown above the line; empty hides the name box.</summary>
    [JsonInclude]
    public string? Speaker { get; internal set; }

    /// <summary>The line, typed letter by letter; empty hides the chat box for a second and moves on.</summary>
    [JsonInclude]
    public string? Text { get; internal set; }

    /// <summary>"Choice": the line is a three-way choice.</summary>
    [JsonInclude]
    public string? Type { get; internal set; }

    /// <summary>Empty for an ordinary line; otherwise the prologue operation to run ("Miss", "Clear", "Exit").</summary>
    [JsonInclude]
    public string? Status { get; internal set; }

    /// <summary>Position to continue at after the miss panel is closed.</summary>
    [JsonInclude]
    public int JumpId { get; internal set; }

    /// <summary>Label of choice 1.</summary>
    [JsonInclude]
    public string? Choice1 { get; internal set; }

    /// <summary>Label of choice 2.</summary>
    [JsonInclude]
    public string? Choice2 { get; internal set; }

    /// <summary>Label of choice 3.</summary>
    [JsonInclude]
    public string? Choice3 { get; internal set; }

    /// <summary>Position to continue at after choice 1.</summary>
    [JsonInclude]
    public int Choice1Id { get; internal set; }

    /// <summary>Position to continue at after choice 2.</summary>
    [JsonInclude]
    public int Choice2Id { get; internal set; }

    /// <summary>Position to continue at after choice 3.</summary>
    [JsonInclude]
    public int Choice3Id { get; internal set; }
}
