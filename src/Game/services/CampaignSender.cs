namespace Game.Services;

/// <summary>
/// How a screen sends the campaign attribution event: which status record names the campaign section
/// (<see cref="CampaignStatus"/>), whether the event is the bare id or "level_start_" + id
/// (<see cref="CampaignName"/>), and whether the direct road to the SDK sends "level_start_" + id as well.
/// </summary>
public sealed record CampaignSender(CampaignSender.CampaignStatus Status, CampaignSender.CampaignName Name, bool AlsoDirect = false)
{
    /// <summary>The status record a sender reads.</summary>
    public enum CampaignStatus
    {
        /// <summary>The document's main record, whatever the language (<see cref="RemoteDataManager.GetStatus"/>).</summary>
        Main,

        /// <summary>The device language's record (<see cref="GameManager.GetStatusData"/>).</summary>
        Language,
    }

    /// <summary>The event's name form.</summary>
    public enum CampaignName
    {
        /// <summary>The id in decimal.</summary>
        Bare,

        /// <summary>"level_start_" + the id in decimal.</summary>
        Prefixed,
    }

    /// <summary>The hub's next screen.</summary>
    public static CampaignSender HubNext { get; } = new(CampaignStatus.Language, CampaignName.Prefixed);

    /// <summary>The base case mode's next and result screens, and the next, result and cushion screens of the other modes that read the main record with the bare id.</summary>
    public static CampaignSender MainBare { get; } = new(CampaignStatus.Main, CampaignName.Bare);

    /// <summary>The base cushion screen: the bare id through the bridge, then "level_start_" + id through the direct road.</summary>
    public static CampaignSender Cushion { get; } = new(CampaignStatus.Main, CampaignName.Bare, AlsoDirect: true);

    /// <summary>Senders that read the language's record with the bare id (the two-choice mode's next screen).</summary>
    public static CampaignSender LanguageBare { get; } = new(CampaignStatus.Language, CampaignName.Bare);

    /// <summary>Senders that read the main record with the prefixed name (the horror next and drawing result screens).</summary>
    public static CampaignSender MainPrefixed { get; } = new(CampaignStatus.Main, CampaignName.Prefixed);
}
