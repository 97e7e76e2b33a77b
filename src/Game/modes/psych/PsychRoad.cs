using Game.Kits.Road;

namespace Game.Modes.Psych;

/// <summary>
/// The psychology test's road: its selection indexes the content's main list whatever the language; the play
/// screen leads to the teaser screen and on to the result ("ItemShinriNextLayer"), which saves the progress records'
/// way (the clear level, the resume position, the stage completed at its end); the miss and retry screens stand on
/// no road of the mode. Its counters read the cleared keys, which the mode never writes.
/// </summary>
public static class PsychRoad
{
    /// <summary>The screen the give-up and the retry's answer reward name; the scene maps it to the result screen.</summary>
    public const string ClearScreen = "ItemShinriClearLayer";

    /// <summary>The paged list of other set-ups; the mode keeps the paged-list switch off.</summary>
    public const string PagedList = "ItemShinriStageSelectPageLayer";

    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(ItemShinriTopLayer), nameof(ItemShinriStageSelectLayer), nameof(ItemShinriPlayLayer),
        ClearScreen, nameof(ItemShinriMissLayer), nameof(ItemShinriNextLayer), nameof(ItemShinriRetryLayer))
    {
        PagedList = PagedList,
    });
}

/// <summary>
/// The item template's road, the names its play screen leads to: the clear, miss, list and title screens of the
/// mode it is played in, which a scene maps onto its own ("ItemClearLayer" to its clear screen and so on). Its
/// selection indexes the content's main list.
/// </summary>
public static class ItemTemplateRoad
{
    public const string Top = "ItemTopLayer";
    public const string StageList = "ItemStageSelectLayer";
    public const string Clear = "ItemClearLayer";
    public const string Miss = "ItemMissLayer";
    public const string Next = "ItemNextLayer";
    public const string Retry = "ItemRetryLayer";

    /// <summary>The confirm screen the template names and nothing calls.</summary>
    public const string Confirm = "ItemConfirmLayer";

    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        Top, StageList, nameof(ItemPlayLayer), Clear, Miss, Next, Retry)
    {
        PagedList = "ItemStageSelectPageLayer",
    });
}
