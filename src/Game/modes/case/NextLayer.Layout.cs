using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Case;

public sealed partial class NextLayer
{
    /// <summary>The answer screens' children (<see cref="AnswerScreenLayout.Names"/>) and the next screen's own.</summary>
    public sealed class Names : AnswerScreenLayout.Names
    {
        public const string MojiireText = MojiireTextName;

        private Names()
        {
        }
    }

    /// <summary>The answer screen: the title, the answer picture (or the expected word of a letter section in its place), the explanation and the list, share and next buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<NextLayer>(layers, theme.Paper, out _);
        AnswerScreenLayout.Build(o, theme, 48, 600, screen =>
        {
            var word = UiBuild.Label(Names.MojiireText, screen, "", 80, new Vector2(650, 160), new Vector2(0, 130), theme.Accent);
            word.GameObject.SetActive(false);
        });
        return o;
    }
}
