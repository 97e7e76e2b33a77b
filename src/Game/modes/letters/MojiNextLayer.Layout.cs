using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

public sealed partial class MojiNextLayer
{
    /// <summary>The answer screens' children (<see cref="AnswerScreenLayout.Names"/>) and the next screen's own.</summary>
    public sealed class Names : AnswerScreenLayout.Names
    {
        /// <summary>The word in the picture's place, for a section without an answer picture.</summary>
        public const string AnswerWord = "answerWord";

        private Names()
        {
        }
    }

    /// <summary>The answer screen: the title, the answer picture with the word in its place when there is none, the explanation, list, share and next.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MojiNextLayer>(layers, theme.Paper, out _);
        AnswerScreenLayout.Build(o, theme, 48, 600, screen =>
        {
            var word = UiBuild.Label(Names.AnswerWord, screen, "", 96, new Vector2(650, 160), new Vector2(0, 200), theme.Accent);
            word.GameObject.SetActive(false);
        });
        return o;
    }
}
