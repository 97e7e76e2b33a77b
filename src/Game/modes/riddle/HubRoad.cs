using Game.Kits.Road;

namespace Game.Modes.Riddle;

/// <summary>The hub's road: its selection indexes the device language's stage list; plays in "VovezPlayLayer", lists in "VovezStageSelectLayer".</summary>
public static class HubRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Language, nameof(VovezPlayLayer), nameof(VovezStageSelectLayer));
}
