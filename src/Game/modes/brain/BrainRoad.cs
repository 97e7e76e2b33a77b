using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Brain;

/// <summary>
/// Where the brain-training games lead: every game plays one section of the exam list and ends on the IQ clear or
/// miss screen; its back button leads into the picture-riddle hub's stage list. The IQ screens around the games are
/// another mode's, the hub's list is the hub's: they are named here as strings, once.
/// </summary>
public static class BrainRoad
{
    public const string TopScreen = "IQTopLayer";
    public const string ListScreen = "IQStageSelectLayer";
    public const string ClearScreen = "IQClearLayer";
    public const string MissScreen = "IQMissLayer";
    public const string CushionScreen = "IQCushionLayer";
    public const string ResultScreen = "IQResultLayer";

    /// <summary>The hub's stage list, where a game's back button leads.</summary>
    public const string HubList = "VovezStageSelectLayer";

    /// <summary>
    /// The road of the games over the exam list. The clear and miss screens have no next or retry screen of their
    /// own: the cushion and the result stand where the road names them.
    /// </summary>
    public static ModeRoad Road { get; } = new(StageListSource.Exam, new RoadScreens(
        TopScreen, HubList, nameof(IQSeikaiPlayLayer), ClearScreen, MissScreen, CushionScreen, CushionScreen)
    {
        Result = ResultScreen,
        Cushion = CushionScreen,
    });

    /// <summary>The play round's rules of every game: to the IQ clear and miss screens, back to the hub's list.</summary>
    public static PlayRoundRules Rules => PlayRoundRules.Of(Road);
}
