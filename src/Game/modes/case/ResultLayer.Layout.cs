using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Case;

public sealed partial class ResultLayer
{
    /// <summary>The answer screens' children (<see cref="AnswerScreenLayout.Names"/>) and the result screen's subject line.</summary>
    public sealed class Names : AnswerScreenLayout.Names
    {
        public const string Subject = "resultSubject";

        private Names()
        {
        }
    }

    /// <summary>The result screen: the title, the finished stage's name, its result picture and text, and the list, share and next buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ResultLayer>(layers, theme.Paper, out _);
        AnswerScreenLayout.Build(o, theme, 44, 680, screen =>
            UiBuild.Label(Names.Subject, screen, "", 34, new Vector2(600, 50), new Vector2(0, 430), theme.Muted));
        return o;
    }
}
