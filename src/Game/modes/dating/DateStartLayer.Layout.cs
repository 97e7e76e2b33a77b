/*
 * Builds the title card's objects in code: an empty label that Initialize fills at each entry, and
 * the button that Create binds by name.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

public sealed partial class DateStartLayer
{
    /// <summary>
    /// Build and BindButton share these names, so a button renamed on one side only would lose its
    /// click.
    /// </summary>
    public static class Names
    {
        public const string Title = "title";
        public const string BtnNext = "btn_next";
    }

    /// <summary>The card: the title text on a plate, and the button on to the question.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        // The out value is the layer component itself, needed below to hand over its label.
        var o = UiKit.Screen<DateStartLayer>(layers, new Color(0.98f, 0.78f, 0.84f), out var card);
        var plate = UiBuild.Panel("plate", o, new Vector2(640, 460), new Vector2(0, 150), theme.Plate, raycast: false).GameObject;
        card._titleText = UiBuild.Label(Names.Title, plate, "", 52, new Vector2(600, 420), Vector2.Zero, theme.Ink);
        UiKit.Button(Names.BtnNext, o, theme, "はじめる", new Vector2(380, 110), new Vector2(0, -300), theme.Accent, 44);
        return o;
    }
}
