using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

public sealed partial class VovezResultLayer
{
    /// <summary>The answer screens' children (<see cref="AnswerScreenLayout.Names"/>).</summary>
    public sealed class Names : AnswerScreenLayout.Names
    {
        private Names()
        {
        }
    }

    /// <summary>The result screen: the title, the finished stage's result picture and text, and the list, share and next buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<VovezResultLayer>(layers, theme.Paper, out _);
        AnswerScreenLayout.Build(o, theme, 44, 680);
        return o;
    }
}
