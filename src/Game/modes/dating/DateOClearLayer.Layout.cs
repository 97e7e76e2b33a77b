/*
 * Builds the interim screen and stores the picture, the bubble and the count label in the
 * component's fields, which Initialize fills on entry. The three labels are children of the
 * bubble, so they scale and move with it when its transform is pulsed.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

public sealed partial class DateOClearLayer
{
    public static class Names
    {
        public const string Profile = "profile";
        public const string Bubble = "fukidashi";
        /// <summary>
        /// Path from the screen's root: the label is created as "remaining" under the node named by
        /// Bubble, so both parts must match the names used in Build.
        /// </summary>
        public const string Remaining = "fukidashi/remaining";
        public const string BtnNext = "btn_next";
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DateOClearLayer>(layers, new Color(1f, 0.95f, 0.85f), out var clear);
        clear._profileImage = UiBuild.Panel(Names.Profile, o, new Vector2(360, 480), new Vector2(0, 40), Color.White, raycast: false);
        clear._profileImage.PreserveAspect = true;
        clear._fukidashiImage = UiBuild.Panel(Names.Bubble, o, new Vector2(300, 200), new Vector2(160, 360), theme.Plate, raycast: false);
        UiBuild.Label("label", clear._fukidashiImage.GameObject, "のこり", 30, new Vector2(280, 50), new Vector2(0, 50), theme.Muted);
        // Left empty here; Initialize writes the number, between the fixed caption above it and
        // the unit to its right.
        clear._remainingQuestiontext = UiBuild.Label("remaining", clear._fukidashiImage.GameObject, "", 72, new Vector2(200, 90), new Vector2(-20, -20), theme.Accent);
        UiBuild.Label("unit", clear._fukidashiImage.GameObject, "問", 30, new Vector2(60, 50), new Vector2(100, -30), theme.Muted);
        UiKit.Button(Names.BtnNext, o, theme, "つぎの質問へ", new Vector2(380, 100), new Vector2(0, -330), theme.Accent, 40);
        return o;
    }
}
