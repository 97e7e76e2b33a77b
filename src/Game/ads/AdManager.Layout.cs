using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Ads;

// The house advertisement's view: a full-screen backdrop, the picture and a close control under a transparency
// group, parked below the screen until the advertisement is shown.
public sealed partial class AdManager
{
    public const string ObjectName = "AdManager";

    /// <summary>Where the view waits until it is shown (canvas units below the centre).</summary>
    public const float ParkedY = -4000f;

    public static class Names
    {
        public const string AdCanvas = "AdCanvas";
        public const string AdImage = "AdCanvas/AdImage";
        public const string AdBG = "AdCanvas/AdBG";
        public const string BtnClose = "AdCanvas/btn_close";
    }

    /// <summary>Builds "AdManager" under <paramref name="canvas"/> (the interface's root), parked.</summary>
    public static GameObject Build(GameObject canvas)
    {
        var o = UiBuild.Fill(ObjectName, canvas);
        o.Transform.AnchoredPosition = new Vector2(0, ParkedY);
        var group = UiBuild.Fill(Names.AdCanvas, o);
        group.AddComponent<CanvasGroup>();
        UiBuild.FullPanel("AdBG", group, Color.Black.WithAlpha(0.8f));
        UiBuild.Panel("AdImage", group, new Vector2(600, 900), Vector2.Zero, Color.White);
        UiBuild.Button("btn_close", group, "×", new Vector2(90, 90), new Vector2(300, 580), new Color(0.2f, 0.2f, 0.2f), Color.White, 56);
        o.AddComponent<AdManager>();
        return o;
    }
}
