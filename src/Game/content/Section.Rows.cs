using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>Letter tiles and chat rows of a section.</summary>
public sealed partial class Section
{
    // The letter-tile and chat-row members live in a part of their own, made when the first of them
    // is read: most sections fill none of them, and one without the part costs that much less to read and keep.
    private LetterAndChatPart? _letterAndChat;

    private LetterAndChatPart LetterAndChat => _letterAndChat ??= new();

    /// <summary>The expected answer of the letter tiles; the entered letters must equal it exactly.</summary>
    [JsonInclude]
    public string? Correct { get => _letterAndChat?.Correct; internal set => LetterAndChat.Correct = value; }

    /// <summary>Letter of tile 1.</summary>
    [JsonInclude]
    public string? W1 { get => _letterAndChat?.W1; internal set => LetterAndChat.W1 = value; }

    /// <summary>Letter of tile 2.</summary>
    [JsonInclude]
    public string? W2 { get => _letterAndChat?.W2; internal set => LetterAndChat.W2 = value; }

    /// <summary>Letter of tile 3.</summary>
    [JsonInclude]
    public string? W3 { get => _letterAndChat?.W3; internal set => LetterAndChat.W3 = value; }

    /// <summary>Letter of tile 4.</summary>
    [JsonInclude]
    public string? W4 { get => _letterAndChat?.W4; internal set => LetterAndChat.W4 = value; }

    /// <summary>Letter of tile 5.</summary>
    [JsonInclude]
    public string? W5 { get => _letterAndChat?.W5; internal set => LetterAndChat.W5 = value; }

    /// <summary>Letter of tile 6.</summary>
    [JsonInclude]
    public string? W6 { get => _letterAndChat?.W6; internal set => LetterAndChat.W6 = value; }

    /// <summary>Letter of tile 7.</summary>
    [JsonInclude]
    public string? W7 { get => _letterAndChat?.W7; internal set => LetterAndChat.W7 = value; }

    /// <summary>Letter of tile 8.</summary>
    [JsonInclude]
    public string? W8 { get => _letterAndChat?.W8; internal set => LetterAndChat.W8 = value; }

    /// <summary>Letter of tile 9.</summary>
    [JsonInclude]
    public string? W9 { get => _letterAndChat?.W9; internal set => LetterAndChat.W9 = value; }

    /// <summary>Letter of tile 10.</summary>
    [JsonInclude]
    public string? W10 { get => _letterAndChat?.W10; internal set => LetterAndChat.W10 = value; }

    /// <summary>Letter of tile 11.</summary>
    [JsonInclude]
    public string? W11 { get => _letterAndChat?.W11; internal set => LetterAndChat.W11 = value; }

    /// <summary>Letter of tile 12.</summary>
    [JsonInclude]
    public string? W12 { get => _letterAndChat?.W12; internal set => LetterAndChat.W12 = value; }

    /// <summary>Letter of tile 13.</summary>
    [JsonInclude]
    public string? W13 { get => _letterAndChat?.W13; internal set => LetterAndChat.W13 = value; }

    /// <summary>Letter of tile 14.</summary>
    [JsonInclude]
    public string? W14 { get => _letterAndChat?.W14; internal set => LetterAndChat.W14 = value; }

    /// <summary>Tile letters 1 to <paramref name="count"/> (at most 14) in order, absent letters as null.</summary>
    public string?[] Letters(int count = 14)
    {
        string?[] all = [W1, W2, W3, W4, W5, W6, W7, W8, W9, W10, W11, W12, W13, W14];
        return all[..Math.Clamp(count, 0, all.Length)];
    }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int TalkID { get => _letterAndChat?.TalkID ?? 0; internal set => LetterAndChat.TalkID = value; }

    /// <summary>Speaker of a chat-log row: 1 and 2 select the two speakers' bubbles, any other value the plain bubble.</summary>
    [JsonInclude]
    public int IllustCharaID
    {
        get => _letterAndChat?.IllustCharaID ?? 0;
        internal set => LetterAndChat.IllustCharaID = value;
    }

    /// <summary>Speaker code of a chat row: a number written as text.</summary>
    [JsonInclude]
    public string? CharaID { get => _letterAndChat?.CharaID; internal set => LetterAndChat.CharaID = value; }

    /// <summary>Of a chat row: empty when the row adds no message; any other text lets it appear (it is not shown).</summary>
    [JsonInclude]
    public string? CharaName { get => _letterAndChat?.CharaName; internal set => LetterAndChat.CharaName = value; }

    /// <summary>Title of a text-story section.</summary>
    [JsonInclude]
    public string? SectionName
    {
        get => _letterAndChat?.SectionName;
        internal set => LetterAndChat.SectionName = value;
    }

    /// <summary>The row's text.</summary>
    [JsonInclude]
    public string? Talk { get => _letterAndChat?.Talk; internal set => LetterAndChat.Talk = value; }

    /// <summary>The row's event word.</summary>
    [JsonInclude]
    public string? Event { get => _letterAndChat?.Event; internal set => LetterAndChat.Event = value; }

    /// <summary>Position (from 0) of the section's hint among the hint flags of the stage's progress record.</summary>
    [JsonInclude]
    public int EventID { get => _letterAndChat?.EventID ?? 0; internal set => LetterAndChat.EventID = value; }

    /// <summary>The row's answer choices.</summary>
    [JsonInclude]
    public IReadOnlyList<LineChoice>? LineChoice
    {
        get => _letterAndChat?.LineChoice;
        internal set => LetterAndChat.LineChoice = value;
    }

    /// <summary>The row's status word.</summary>
    [JsonInclude]
    public string? Status { get => _letterAndChat?.Status; internal set => LetterAndChat.Status = value; }

    private sealed class LetterAndChatPart
    {
        public string? Correct;
        public string? W1;
        public string? W2;
        public string? W3;
        public string? W4;
        public string? W5;
        public string? W6;
        public string? W7;
        public string? W8;
        public string? W9;
        public string? W10;
        public string? W11;
        public string? W12;
        public string? W13;
        public string? W14;
        public int TalkID;
        public int IllustCharaID;
        public string? CharaID;
        public string? CharaName;
        public string? SectionName;
        public string? Talk;
        public string? Event;
        public int EventID;
        public IReadOnlyList<LineChoice>? LineChoice;
        public string? Status;
    }
}
