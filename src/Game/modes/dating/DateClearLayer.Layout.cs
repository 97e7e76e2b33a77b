/*
 * Builds the clear screen's node tree and holds the node names. Initialize finds the picture panel
 * through Names.Profile and Create binds the button through Names.BtnNext, so a node renamed here
 * without its constant would no longer be found.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

public sealed partial class DateClearLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string Profile = "profile";
        public const string BtnNext = "btn_next";
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DateClearLayer>(layers, theme.ClearBackground, out _);
        UiBuild.Label(Names.Title, o, "クリア！", 110, new Vector2(700, 160), new Vector2(0, 420), theme.Accent);
        // Starts without a picture; Initialize sets the selected character's sprite, and
        // PreserveAspect keeps its proportions inside 380 by 500.
        UiBuild.Panel(Names.Profile, o, new Vector2(380, 500), new Vector2(0, 60), Color.White, raycast: false).PreserveAspect = true;
        UiKit.Button(Names.BtnNext, o, theme, "結果を見る", new Vector2(380, 110), new Vector2(0, -330), theme.Accent, 42);
        return o;
    }
}
