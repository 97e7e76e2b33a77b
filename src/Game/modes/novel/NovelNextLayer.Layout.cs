using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

public sealed partial class NovelNextLayer
{
    /// <summary>The answer screens' children and the next screen's own.</summary>
    public sealed class Names : AnswerScreenLayout.Names
    {
        /// <summary>The right choice's name, in the picture's place, for a quiz section.</summary>
        public const string QuizTitle = "quizTitle";

        private Names()
        {
        }
    }

    /// <summary>The next screen: the title, the answer picture with the right choice's name in its place, the explanation, list, share and next.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<NovelNextLayer>(layers, theme.Paper, out _);
        AnswerScreenLayout.Build(o, theme, 48, 600, screen =>
        {
            var name = UiBuild.Label(Names.QuizTitle, screen, "", 64, new Vector2(650, 200), new Vector2(0, 200), theme.Accent);
            name.GameObject.SetActive(false);
        });
        return o;
    }
}
