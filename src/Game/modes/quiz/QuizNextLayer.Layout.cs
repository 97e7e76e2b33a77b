using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

public sealed partial class QuizNextLayer
{
    /// <summary>The answer screens' children.</summary>
    public sealed class Names : AnswerScreenLayout.Names
    {
        private Names()
        {
        }
    }

    /// <summary>The explanation: the title, the answer picture, the explanation, list, share and next.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<QuizNextLayer>(layers, theme.Paper, out _);
        AnswerScreenLayout.Build(o, theme, 48, 600);
        return o;
    }
}
