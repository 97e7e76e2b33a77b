using Game.Kits.Road;

namespace Game.Modes.Diagnosis;

/// <summary>
/// The diagnosis mode's road: its selection indexes the content's main list whatever the language; an answer leads
/// to the confirmation (the cushion), the last confirmed answer to the result gate and the result; the result bands
/// of the run.
/// </summary>
public static class ShindanRoad
{
    /// <summary>The diagnosis has no clear, miss or retry screen: an answer leads to its cushion, the last one on to the gate.</summary>
    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(ShindanTopLayer), nameof(ShindanStageSelectLayer), nameof(ShindanPlayLayer),
        nameof(ShindanCushionLayer), nameof(ShindanCushionLayer), nameof(ShindanConfirmLayer), nameof(ShindanConfirmLayer))
    {
        Cushion = nameof(ShindanCushionLayer),
        Result = nameof(ShindanResultLayer),
    })
    {
        ClearedSections = ClearedSectionSource.ProgressRecords,
    };

    /// <summary>
    /// The run's result bands, one slot per diagnosis of the main list (0 none, 1 to 3 a band): made with zeros when
    /// missing, and grown with zeros when the list holds more diagnoses than it has slots.
    /// </summary>
    public static int[] Results()
    {
        var game = GameManager.Instance;
        var n = Road.Selection.Stages.Count;
        var bands = game.ShindanResult ?? [];
        if (bands.Length < n)
        {
            Array.Resize(ref bands, n);
        }
        game.ShindanResult = bands;
        return bands;
    }

    /// <summary>The result band of a sum: 1 from <paramref name="result1"/> up, else 2 from <paramref name="result2"/> up, else 3.</summary>
    public static int Band(int score, int result1, int result2) => score >= result1 ? 1 : score >= result2 ? 2 : 3;

    /// <summary>The answer chosen (<see cref="GameManager.SelectedShindanNum"/>, 1 to 4) of <paramref name="question"/>, or null.</summary>
    public static ShindanChoiceAnswer? Chosen(Section? question)
    {
        var n = GameManager.Instance.SelectedShindanNum;
        var answers = question?.ShindanChoiceAnswer;
        return answers is not null && n >= 1 && n <= answers.Count ? answers[n - 1] : null;
    }
}
