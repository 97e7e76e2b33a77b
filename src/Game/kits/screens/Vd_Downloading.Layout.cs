using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

// The download badge over the screens, at the bottom edge.
public sealed partial class Vd_Downloading
{
    public static class Names
    {
        public const string Text = "text";
    }

    /// <summary>"Vd_Downloading", a download badge that goes with its object once the content is there.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var downloading = UiBuild.Fill(nameof(Vd_Downloading), layers);
        downloading.AddComponent<Vd_Downloading>();
        var badge = UiBuild.Panel(ImageName, downloading, new Vector2(460, 90), new Vector2(0, -540), theme.Ink.WithAlpha(0.85f), raycast: false);
        UiBuild.Label(Names.Text, badge.GameObject, "データをダウンロード中…", 32, new Vector2(440, 80), Vector2.Zero, theme.OnAccent);
        badge.GameObject.SetActive(false);
        return downloading;
    }
}
