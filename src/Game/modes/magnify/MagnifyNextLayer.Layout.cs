/*
 * Builds the answer screen with an empty picture panel, which Initialize fills at each entry, and
 * the button that Create binds by name.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Magnify;

public sealed partial class MagnifyNextLayer
{
    public static class Names
    {
        public const string AnswerImage = "answerImage";
        public const string BtnNext = BtnNextName;
    }

    /// <summary>The answer screen: the headline, the square capture and the button on.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MagnifyNextLayer>(layers, theme.Paper, out var next);
        UiBuild.Label("title", o, "見つけた手がかり", 56, new Vector2(700, 100), new Vector2(0, 470), theme.Ink);
        // Kept on the layer so Initialize can set the capture, or disable the image when none
        // loads; it takes no raycasts.
        next._answerImage = UiBuild.Panel(Names.AnswerImage, o, new Vector2(600, 600), new Vector2(0, 60), theme.Plate, raycast: false);
        UiKit.Button(Names.BtnNext, o, theme, "次へ", new Vector2(420, 110), new Vector2(0, -400), theme.Accent, 44);
        return o;
    }
}
