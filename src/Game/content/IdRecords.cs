using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>One entry of <see cref="RemoteData.id"/>: the character and picture tables. Readers use entry 0's <see cref="Chara"/> only. Read-only.</summary>
public sealed class ID
{
    /// <summary>The character table.</summary>
    [JsonInclude]
    public IReadOnlyList<Chara>? Chara { get; internal set; }

    /// <summary>The picture table; read by nothing.</summary>
    [JsonInclude]
    public IReadOnlyList<Illust>? Illust { get; internal set; }
}

/// <summary>One character of the character table. Read-only.</summary>
public sealed class Chara
{
    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? CharaName { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int CharaId { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? CharaAttribute { get; internal set; }

    /// <summary>Colour of the character's name in chat rows, a colour value of the text views' colour markup.</summary>
    [JsonInclude]
    public string? FontColor { get; internal set; }
}

/// <summary>One entry of the picture table; read by nothing. Read-only.</summary>
public sealed class Illust
{
    [JsonInclude]
    public int IllustId { get; internal set; }

    [JsonInclude]

    public string? IllustName { get; internal set; }
}
