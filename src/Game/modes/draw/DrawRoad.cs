using Game.Kits.Road;

namespace Game.Modes.Draw;

/// <summary>
/// The free-drawing mode's road: its selection indexes the content's main list whatever the language. Nothing is
/// judged: the answer button leads to the cushion and the result over the drawing, then to the next section. The
/// mode has no clear, miss or retry screen: those places of the road name its cushion and its play screen. Its
/// counters count the cleared keys its result sets.
/// </summary>
public static class DrawRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(DrawTopLayer), nameof(DrawStageSelectLayer), nameof(DrawPlayLayer),
        nameof(DrawCushionLayer), nameof(DrawCushionLayer), nameof(DrawResultLayer), nameof(DrawPlayLayer))
    {
        Cushion = nameof(DrawCushionLayer),
        Result = nameof(DrawResultLayer),
    });
}
