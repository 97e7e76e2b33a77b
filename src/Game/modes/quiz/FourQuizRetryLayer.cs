using Engine.Core;
using Game.Kits.Road;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

/// <summary>
/// The exam quiz's retry screen: the quiz's retry screen on the exam quiz's road (its rewarded answer continues as a
/// right answer), with "タイトルへ" on the list button. Its share text names the main list's stage at the selection.
/// </summary>
public sealed class FourQuizRetryLayer : QuizRetryLayer
{
    protected override ModeRoad Road => ExamQuizRoad.Road;

    protected override string ShareTextOfSelection()
    {
        var selection = Road.Selection;
        return ModeRoad.MainListShareText(Scene, selection.StageNumber, selection.Section);
    }

    public static new GameObject Build(GameObject layers, Theme theme) => Build<FourQuizRetryLayer>(layers, theme, "タイトルへ");
}
