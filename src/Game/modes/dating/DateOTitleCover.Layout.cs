/*
 * Builds the title cover's template: a stretched card with the cover component, whose two settings
 * the caller chooses, and the labels SetData fills.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

/// <summary>The title cover's template: a full card taking the tap, with its three texts.</summary>
public static class DateOTitleCoverLayout
{
    public const string TemplateName = "DateOTitleCover";

    public static GameObject BuildTemplate(Scene scene, Theme theme, bool closeOnTap, bool isStartImage)
    {
        var o = GameObject.CreateTemplate(TemplateName, scene);
        o.Transform.Stretch();
        UiBuild.AddImage(o, new Color(0.98f, 0.78f, 0.84f));
        var cover = o.AddComponent<DateOTitleCover>();
        // Start reads this once to decide whether to bind the tap, so it is set on the template
        // beforehand.
        cover._closeOnTap = closeOnTap;
        cover._isStartImage = isStartImage;
        // SetText finds the three labels by these names and skips a missing one silently.
        UiBuild.Label(DateOTitleCover.StageText, o, "", 48, new Vector2(600, 80), new Vector2(0, 240), theme.Accent);
        UiBuild.Label(DateOTitleCover.NameText, o, "", 72, new Vector2(640, 120), new Vector2(0, 100), theme.Ink);
        UiBuild.Label(DateOTitleCover.DataText, o, "", 34, new Vector2(600, 120), new Vector2(0, -40), theme.Ink);
        UiBuild.Label("tap", o, "タップしてはじめる", 30, new Vector2(600, 60), new Vector2(0, -400), theme.Muted);
        return o;
    }
}
