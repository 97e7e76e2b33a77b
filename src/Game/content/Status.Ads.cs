using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>Ad-network switches and shares, and the mode timings, of a status record.</summary>
public sealed partial class Status
{
    /// <summary>1: the bottom ad is a rectangle; any other value: a banner.</summary>
    [JsonInclude]
    public long RectangleOn { get; internal set; }

    /// <summary>1: the advertising set-up switches on the AdMob debug flag.</summary>
    [JsonInclude]
    public long AdmobTestAdOn { get; internal set; }

    /// <summary>Share of AdMob among the bottom rectangles.</summary>
    [JsonInclude]
    public long AdmobRatio { get; internal set; }

    /// <summary>Share of ADG among the bottom rectangles.</summary>
    [JsonInclude]
    public long AdgRatio { get; internal set; }

    /// <summary>Share of MAX among the bottom rectangles.</summary>
    [JsonInclude]
    public long MaxRatio { get; internal set; }

    /// <summary>Share of FIVE among the bottom rectangles.</summary>
    [JsonInclude]
    public long FIVERatio { get; internal set; }

    /// <summary>Share of Pangle among the bottom rectangles.</summary>
    [JsonInclude]
    public long PangleRatio { get; internal set; }

    /// <summary>Share of AdMob among the trap rectangles.</summary>
    [JsonInclude]
    public long TrapAdmobRatio { get; internal set; }

    /// <summary>Share of ADG among the trap rectangles.</summary>
    [JsonInclude]
    public long TrapAdgRatio { get; internal set; }

    /// <summary>Share of MAX among the trap rectangles.</summary>
    [JsonInclude]
    public long TrapMaxRatio { get; internal set; }

    /// <summary>Share of FIVE among the trap rectangles.</summary>
    [JsonInclude]
    public long TrapFIVERatio { get; internal set; }

    /// <summary>Share of Pangle among the trap rectangles.</summary>
    [JsonInclude]
    public long TrapPangleRatio { get; internal set; }

    /// <summary>Reward lock of the two-choice next screen.</summary>
    [JsonInclude]
    public long RewardLock { get; internal set; }

    /// <summary>Move time of the animal brain-training game.</summary>
    [JsonInclude]
    public long AnimalSpeed { get; internal set; }

    /// <summary>Interval of the animal brain-training game.</summary>
    [JsonInclude]
    public long AnimalTime { get; internal set; }

    /// <summary>Panel display time of the memory and panel brain-training games.</summary>
    [JsonInclude]
    public long PanelTime { get; internal set; }
}
