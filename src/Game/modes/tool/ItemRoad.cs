using Game.Kits.Road;

namespace Game.Modes.Tool;

/// <summary>
/// The two-choice item mode's road, played inside the tool mode's screens: the main list; its play screen
/// "ItemToolPlayLayer"; the tool mode's title, list and after-screens; the tool road's pass, but a finished stage's
/// record is completed and the next opened (its list draws its rows from the records).
/// </summary>
public static class ItemRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(ToolTopLayer), nameof(ToolStageSelectLayer), nameof(ItemToolPlayLayer),
        nameof(ToolClearLayer), nameof(ToolMissLayer), nameof(ToolNextLayer), nameof(ToolRetryLayer)))
    {
        Pass = ToolRoad.Road.Pass with { CompletesStage = true },
    };
}
