using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>One prize-draw item of <see cref="RemoteData.GachaData"/>. Read-only, filled by <see cref="ContentReader"/>.</summary>
public sealed class GachaData
{
    /// <summary>The item's number.</summary>
    [JsonInclude]
    public int Index { get; internal set; }

    /// <summary>The item's picture.</summary>
    [JsonInclude]
    public string? Illust { get; internal set; }

    /// <summary>The item's title.</summary>
    [JsonInclude]
    public string? Title { get; internal set; }

    /// <summary>The item's rarity.</summary>
    [JsonInclude]
    public int Rarity { get; internal set; }

    /// <summary>The item's description.</summary>
    [JsonInclude]
    public string? Info { get; internal set; }
}

/// <summary>One score band of the quiz mode: <see cref="Text"/> is shown for scores from <see cref="Threshold"/> on. Read-only.</summary>
public sealed class QuizResult
{
    /// <summary>The band's number.</summary>
    [JsonInclude]
    public int ID { get; internal set; }

    /// <summary>Text shown for the band.</summary>
    [JsonInclude]
    public string? Text { get; internal set; }

    /// <summary>Lowest score of the band.</summary>
    [JsonInclude]
    public int Threshold { get; internal set; }
}

/// <summary>A trap-table entry carried by the document and read by nothing. Read-only.</summary>
public sealed class Trap
{
    [JsonInclude]
    public double Avarage { get; internal set; }

    [JsonInclude]

    public double Appear { get; internal set; }
}
