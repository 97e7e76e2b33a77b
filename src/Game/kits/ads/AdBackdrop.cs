using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Ads;
using Game.Kits.Ui;

namespace Game.Kits.Ads;

/// <summary>
/// The template "ADParts/AD" that stands with the bottom rectangle: a band along the bottom edge behind the
/// rectangle's place, with a small "AD" caption. It takes no taps: where a network draws, its advertisement
/// takes them, and where none does the screen underneath stays usable.
/// </summary>
public static class AdBackdrop
{
    public static class Names
    {
        public const string Band = "band";
        public const string Caption = "caption";
    }

    /// <summary>The band's height: a medium rectangle (500 canvas units on a phone) and a margin above it.</summary>
    public const float BandHeight = 540f;

    public static GameObject BuildTemplate(Scene scene, Theme theme)
    {
        var name = AdvertisingManager.AdTemplatePath[(AdvertisingManager.AdTemplatePath.LastIndexOf('/') + 1)..];
        var o = GameObject.CreateTemplate(name, scene);
        o.Transform.Stretch();
        var band = UiBuild.Node(Names.Band, o, new Vector2(0, BandHeight));
        UiBuild.Place(band.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, BandHeight), Vector2.Zero);
        UiBuild.AddImage(band, theme.Ink.WithAlpha(0.55f), raycast: false);
        var caption = UiBuild.Label(Names.Caption, band, "広告", theme.CaptionSize * 0.8f, new Vector2(120, 36), Vector2.Zero, theme.OnAccent);
        UiBuild.Place(caption.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(120, 36), new Vector2(0, -2));
        caption.RaycastTarget = false;
        return o;
    }
}
