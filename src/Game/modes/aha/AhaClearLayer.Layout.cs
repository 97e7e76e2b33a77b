/*
 * Builds the clear screen's object tree and stores its two picture panels on the component,
 * because Initialize later loads the section's answer sprites into those fields and skips a field
 * that is null.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Aha;

public sealed partial class AhaClearLayer
{
    public static class Names
    {
        public const string Before = "before";
        public const string After = "after";
        public const string BtnNext = BtnNextName;
    }

    /// <summary>The clear screen: the headline, the two answer pictures side by side and the button on.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<AhaClearLayer>(layers, theme.ClearBackground, out var clear);
        UiBuild.Label("title", o, "正解！", 110, new Vector2(700, 160), new Vector2(0, 460), theme.Accent);
        // Centres at -178 and 178 with a width of 340 put the inner edges at -8 and 8, a gap of
        // 16.
        clear.Before = UiBuild.Panel(Names.Before, o, new Vector2(340, 340), new Vector2(-178, 120), theme.Plate, raycast: false);
        clear.After = UiBuild.Panel(Names.After, o, new Vector2(340, 340), new Vector2(178, 120), theme.Plate, raycast: false);
        UiKit.Button(Names.BtnNext, o, theme, "次へ", new Vector2(420, 110), new Vector2(0, -360), theme.Accent, 44);
        return o;
    }
}
