using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>
/// One text-story stage of <see cref="RemoteData.dummy"/>: chat stories, text stories, add-on chats and riddles.
/// Read-only, filled by <see cref="ContentReader"/>; absent numbers 0, absent texts and lists null.
/// </summary>
public sealed class GameData
{
    /// <summary>The stage's number.</summary>
    [JsonInclude]
    public int stageId { get; internal set; }

    /// <summary>The stage's title.</summary>
    [JsonInclude]
    public string? StageName { get; internal set; }

    /// <summary>The stage's picture.</summary>
    [JsonInclude]
    public string? Illust { get; internal set; }

    /// <summary>The story's title.</summary>
    [JsonInclude]
    public string? Title { get; internal set; }

    /// <summary>Picture number.</summary>
    [JsonInclude]
    public int IllustId { get; internal set; }

    /// <summary>The story text.</summary>
    [JsonInclude]
    public string? Talk { get; internal set; }

    /// <summary>The question asked at the end.</summary>
    [JsonInclude]
    public string? Question { get; internal set; }

    /// <summary>Number of the correct choice.</summary>
    [JsonInclude]
    public int Answer { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int CorrectId { get; internal set; }

    /// <summary>Choice label 1.</summary>
    [JsonInclude]
    public string? Choice1 { get; internal set; }

    /// <summary>Choice label 2.</summary>
    [JsonInclude]
    public string? Choice2 { get; internal set; }

    /// <summary>Choice label 3.</summary>
    [JsonInclude]
    public string? Choice3 { get; internal set; }

    /// <summary>Choice label 4 (dating dummy screen).</summary>
    [JsonInclude]
    public string? Choice4 { get; internal set; }

    /// <summary>The explanation shown after the answer.</summary>
    [JsonInclude]
    public string? Comment { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Hint { get; internal set; }

    /// <summary>The chat rows of the story.</summary>
    [JsonInclude]
    public IReadOnlyList<Chat>? Chat { get; internal set; }

    /// <summary>Sections of an add-on chat or add-on riddle.</summary>
    [JsonInclude]
    public IReadOnlyList<Section>? Section { get; internal set; }
}

/// <summary>One chat row of a <see cref="GameData"/> story. Read-only.</summary>
public sealed class Chat
{
    /// <summary>The speaker's position (from 0) in the first <see cref="ID"/> entry's <see cref="ID.Chara"/> list; 0 for none.</summary>
    [JsonInclude]
    public int CharaId { get; internal set; }

    /// <summary>The speaker's name.</summary>
    [JsonInclude]
    public string? CharaName { get; internal set; }

    /// <summary>The row's text.</summary>
    [JsonInclude]
    public string? Talk { get; internal set; }
}
