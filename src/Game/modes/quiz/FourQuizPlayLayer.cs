using Engine.Core;
using Game.Kits.Road;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

/// <summary>
/// The exam quiz's question screen "FourQuizPlayLayer": the quiz's question screen over the exam list; a tap on
/// choice 1 to 4 keeps that choice's text (<see cref="selectedAnswer"/>, the explanation shows it) before it is
/// judged; "FourQuizClearLayer" or "FourQuizMissLayer" follows; back leads to the title.
/// </summary>
public sealed class FourQuizPlayLayer : QuizPlayBase
{
    /// <summary>The text of the choice tapped last (a fifth choice leaves it).</summary>
    public string selectedAnswer = "";

    protected override ModeRoad Road => ExamQuizRoad.Road;

    protected override void EnsureRecord() => GameManager.Instance.GetLevelSaveData(GameManager.Instance.SelectStageNumber);

    protected override void OnChoiceTaken(int choice)
    {
        var choices = currentSectionData?.QuizChoice;
        if (choice is >= 1 and <= ChoiceCount && choices is not null && choice <= choices.Count)
        {
            selectedAnswer = choices[choice - 1].ChoiceName ?? "";
        }
    }

    public static GameObject Build(GameObject layers, Theme theme) => BuildScreen<FourQuizPlayLayer>(layers, theme);
}
