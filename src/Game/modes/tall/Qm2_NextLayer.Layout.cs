/*
 * Builds the answer screen through the shared answer layout, passing a callback that does nothing,
 * so this set adds no pieces through it.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tall;

public sealed partial class Qm2_NextLayer
{
    public sealed class Names : AnswerScreenLayout.Names
    {
        private Names()
        {
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<Qm2_NextLayer>(layers, theme.Paper, out _);
        AnswerScreenLayout.Build(o, theme, 48, 600, _ => { });
        return o;
    }
}
