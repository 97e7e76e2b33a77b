/*
 * Builds the brain-training title screen by attaching IQTopLayer to a paper-coloured screen and
 * letting the shared title layout fill in its children.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.IQ;

public sealed partial class IQTopLayer
{
    public sealed class Names : TitleNames
    {
        private Names()
        {
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<IQTopLayer>(layers, theme.Paper, out var top);
        TitleScreenLayout.Build(o, top, theme, "脳トレIQ", "ひらめきで頭をきたえよう");
        return o;
    }
}
