using Game.Framework;
using Game.Kits.Road;

namespace Game.Modes.IQ;

/// <summary>
/// The brain-training mode's road: its selection indexes the content's exam list. Every game leads to the clear or
/// miss screen, then to the cushion before the stage's next section or to the result after its last; the cushion and
/// the result start the game again (<see cref="IQManager.PlayScreen"/>). The mode has no answer or retry screen: those
/// places of the road name its cushion and its game.
/// </summary>
public static class IQRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Exam, new RoadScreens(
        nameof(IQTopLayer), nameof(IQStageSelectLayer), IQManager.DefaultGame,
        nameof(IQClearLayer), nameof(IQMissLayer), nameof(IQCushionLayer), IQManager.DefaultGame)
    {
        Cushion = nameof(IQCushionLayer),
        Result = nameof(IQResultLayer),
    });

    /// <summary>Seconds from the clear, miss or cushion screen's next tap to its switch.</summary>
    public const float NextDelay = 0.2f;

    /// <summary>After the clear or miss screen: the cushion before the stage's next section, the result after its last.</summary>
    public static string AfterVerdict()
    {
        var selection = Road.Selection;
        var count = selection.Stage?.Section?.Count ?? 0;
        return selection.Section < count - 1 ? nameof(IQCushionLayer) : nameof(IQResultLayer);
    }

    /// <summary>
    /// The start of a stage's play (the title and the list): at the stage's first section the points start again from
    /// 0; the game is prepared and cross-faded to with the header shown by the caller.
    /// </summary>
    public static void ResetAtFirstSection()
    {
        var game = GameManager.Instance;
        if (game.CurrentSection == 0)
        {
            game.ResetIQPoint();
        }
    }
}
