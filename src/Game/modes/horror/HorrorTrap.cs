using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Ads;
using Game.Kits.Ui;

namespace Game.Modes.Horror;

/// <summary>
/// The trap panel "Trap" of the horror clear and miss screens: shown while the screen's trap switch is on, its close
/// "Trap/btn_close" closes the trap advertisement and shows the banner. While the switch is on the screen's next
/// button takes no tap.
/// </summary>
public static class HorrorTrap
{
    public const string Panel = "Trap";
    public const string BtnClose = "Trap/btn_close";

    /// <summary>The trap close: the trap advertisement is hidden, then the banner shown.</summary>
    public static void CloseAdvertisement()
    {
        var ads = AdvertisingManager.Instance;
        ads.HideTrapRectangle();
        ads.ShowBanner();
    }

    /// <summary>The panel shows the switch.</summary>
    public static void Show(GameObject screen, bool on) => screen.Find(Panel)?.SetActive(on);

    /// <summary>The hidden trap panel with its close button, over the screen's other children.</summary>
    public static void Build(GameObject screen, Theme theme)
    {
        var panel = UiBuild.FullPanel(Panel, screen, theme.Ink.WithAlpha(0.6f));
        UiKit.Button("btn_close", panel.GameObject, theme, "×", new Vector2(96, 96), new Vector2(300, 420), theme.Muted, 48);
        panel.GameObject.SetActive(false);
    }
}
