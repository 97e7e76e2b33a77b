using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>
/// A record of remote switches, counters, timings and texts from the content document. The document carries four:
/// <see cref="RemoteData.Status"/> (plain), <see cref="RemoteData.StatusAndroid"/> (main),
/// <see cref="RemoteData.StatusAndroid_2nd"/> (for languages other than English, Japanese and Korean) and
/// <see cref="RemoteData.Status_2nd"/> (read by nothing).
/// </summary>
/// <remarks>
/// A record starts with every number at 0 and every text null, except <see cref="ReviewOn"/> and
/// <see cref="IPadBannerOn"/>, which start at 1; a key present in the document overrides the default (a JSON null
/// for any number fails the parse). Read-only: filled by <see cref="ContentReader"/>, never written afterwards.
/// </remarks>
public sealed partial class Status
{
    /// <summary>The review flag (1 = on).</summary>
    [JsonInclude]
    public int IsReview { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Version { get; internal set; }

    /// <summary>Index of the pre-consent dialog's background picture; not 0 also changes how the dialog opens.</summary>
    [JsonInclude]
    public int ATTOriginalBgType { get; internal set; }

    /// <summary>Upper text of the simple pre-consent dialog.</summary>
    [JsonInclude]
    public string? ATTOriginalTopText { get; internal set; }

    /// <summary>Lower text of the simple pre-consent dialog.</summary>
    [JsonInclude]
    public string? ATTOriginalBottomText { get; internal set; }

    /// <summary>Call count required before the pre-consent dialog is shown.</summary>
    [JsonInclude]
    public int ATTCount { get; internal set; }

    /// <summary>Wait before the consent request.</summary>
    [JsonInclude]
    public long ATTTime { get; internal set; }

    /// <summary>Text of the offline and network dialogs when not empty.</summary>
    [JsonInclude]
    public string? NetworkOffText { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int ReviewMode { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? ReviewText { get; internal set; }

    /// <summary>The store-page link: opened by the store-review buttons and attached to every share.</summary>
    [JsonInclude]
    public string? ShareLink { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? ShareMsg { get; internal set; }

    /// <summary>The most sections of a stage that the cushion road plays before the stage counts as completed.</summary>
    [JsonInclude]
    public int StageCount { get; internal set; }

    /// <summary>1: a free-hint refill costs a rewarded video; any other value: the refill goes through the questionnaire.</summary>
    [JsonInclude]
    public int HintReview { get; internal set; }

    /// <summary>Number of free hints given on the first launch and whenever they have run out.</summary>
    [JsonInclude]
    public int HintCount { get; internal set; }

    /// <summary>1: the trap overlay ad is shown when its cadence is due.</summary>
    [JsonInclude]
    public long TrapOn { get; internal set; }

    /// <summary>Screen entries between two trap overlays.</summary>
    [JsonInclude]
    public long TrapCount { get; internal set; }

    /// <summary>Seconds for which the trap overlay locks all buttons.</summary>
    [JsonInclude]
    public float TrapTime { get; internal set; }

    /// <summary>Screen entries between two interstitials.</summary>
    [JsonInclude]
    public long InterstitialCount { get; internal set; }

    /// <summary>Read by the psychology-test confirm screen.</summary>
    [JsonInclude]
    public long RewardCount { get; internal set; }

    /// <summary>Threshold of the store-review prompts.</summary>
    [JsonInclude]
    public long ReviewCount { get; internal set; }

    /// <summary>Not 0: the clear screens count towards the store-review prompt. Defaults to 1 when absent.</summary>
    [JsonInclude]
    public int ReviewOn { get; internal set; } = 1;

    /// <summary>The campaign section id compared with <see cref="Section.CpeID"/>.</summary>
    [JsonInclude]
    public long TenjinStageId { get; internal set; }

    /// <summary>Written to a diagnostic log line after parsing, read by nothing else.</summary>
    [JsonInclude]
    public long CpeStageId { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public long CpeSectionId { get; internal set; }

    /// <summary>The questionnaire shows the trap ad after every this many answers.</summary>
    [JsonInclude]
    public long QaTrapCount { get; internal set; }

    /// <summary>Questionnaire questions that earn a hint; 0 or less turns the questionnaire road off.</summary>
    [JsonInclude]
    public long QuestionNum { get; internal set; }

    /// <summary>Seconds between two rows of the hub's chat-log question.</summary>
    [JsonInclude]
    public double ChatViewTime { get; internal set; }

    /// <summary>Written to a diagnostic log line by the chat-log question, read by nothing else.</summary>
    [JsonInclude]
    public double HapticTime { get; internal set; }

    /// <summary>1: the mediation adapter's set-up switches on the mediation debug flag.</summary>
    [JsonInclude]
    public long MaxDebugModeOn { get; internal set; }

    /// <summary>Carried, read by nothing. Defaults to 1 when absent.</summary>
    [JsonInclude]
    public long IPadBannerOn { get; internal set; } = 1;
}
