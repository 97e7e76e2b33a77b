using Game.Kits.Road;

namespace Game.Modes.Dating;

/// <summary>
/// The main dating mode's road: the characters are the content's main list; the title, the character list, the
/// title card before each question, the question screen, the feedback after it, the clear and result screens.
/// </summary>
public static class DatingRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(DateTopLayer), nameof(DateStageSelectLayer), nameof(DatePlayLayer),
        // After each confirmed answer the feedback screen; the title card leads into the next question. The miss
        // and retry screens of other set-ups are not built here.
        nameof(DateClearLayer), "DateMissLayer", nameof(DateStartLayer), "DateRetryLayer")
    {
        Cushion = nameof(DateCushionLayer),
        Result = nameof(DateResultLayer),
    });
}
