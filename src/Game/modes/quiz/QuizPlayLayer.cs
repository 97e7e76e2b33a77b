using Engine.Core;
using Game.Kits.Road;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

/// <summary>
/// The quiz's question screen "QuizPlayLayer" over the content's main list: the question typed, the choices popping
/// in, one tap judged, "QuizClearLayer" or "QuizMissLayer" 1.2 s later; back leads to "QuizStageSelectLayer".
/// </summary>
public sealed class QuizPlayLayer : QuizPlayBase
{
    protected override ModeRoad Road => QuizRoad.Road;

    public static GameObject Build(GameObject layers, Theme theme) => BuildScreen<QuizPlayLayer>(layers, theme);
}
