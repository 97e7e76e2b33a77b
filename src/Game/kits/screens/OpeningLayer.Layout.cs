using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

// The opening overlay's template, registered by path for the title screens to copy.
public sealed partial class OpeningLayer
{
    public static class Names
    {
        public const string Fade = "Fade";
        public const string OpeningText = "OpeningText";
    }

    /// <summary>
    /// The template: a full-size dark picture (the slideshow's picture) with "Fade" and "OpeningText"; the slideshow
    /// shows <paramref name="pictures"/> (resource paths; missing ones are left out) for <paramref name="motionTime"/>
    /// seconds, and the tap mode types <paramref name="text"/>.
    /// </summary>
    public static GameObject BuildTemplate(Scene scene, Theme theme, string text, IEnumerable<string> pictures, float motionTime)
    {
        var o = GameObject.CreateTemplate(nameof(OpeningLayer), scene);
        o.Transform.Stretch();
        var picture = o.AddComponent<Image>();
        picture.Color = theme.Ink;
        picture.PreserveAspect = true;
        var opening = o.AddComponent<OpeningLayer>();
        opening._motionTime = motionTime;
        opening._openingText = text;
        opening._prorogueList = pictures
            .Select(n => scene.Services.Resources.LoadSprite(n))
            .Where(s => s is not null)
            .ToArray();
        UiBuild.Label(Names.OpeningText, o, "", 36, new Vector2(640, 900), new Vector2(0, 60), theme.OnAccent, TextAnchor.UpperLeft);
        UiBuild.FullPanel(Names.Fade, o, Color.Black.WithAlpha(0f), raycast: false);
        return o;
    }
}
