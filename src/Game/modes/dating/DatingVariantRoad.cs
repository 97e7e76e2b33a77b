using Game.Kits.Road;

namespace Game.Modes.Dating;

/// <summary>
/// The dating variant's road: the characters are the content's main list; the title, the one-screen character list,
/// the question screen, the feedback after it, the interim screen between questions and the result.
/// </summary>
public static class DatingVariantRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(DateOTopLayer), nameof(DateOStageSelectLayer), nameof(DateOPlayLayer),
        // The interim screen follows each question but the last; the miss and retry copies are not built.
        nameof(DateOClearLayer), "DateOMissLayer", nameof(DateOClearLayer), "DateORetryLayer")
    {
        Cushion = nameof(DateOCushionLayer),
        Result = nameof(DateOResultLayer),
    });
}
