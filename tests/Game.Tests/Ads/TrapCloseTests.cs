using Engine.Core;
using Engine.UI;
using Game.Ads;
using Game.Framework;
using Game.Kits.Ads;
using Game.Kits.Dialogs;
using Game.Scenes;
using Game.Tests.Support;
using Kuv.LayerUtility;

namespace Game.Tests.Ads;

/// <summary>
/// The trap overlay's close button as a player taps it: one tap closes one cover, so a double tap on it never lands
/// on a button of a dialog the overlay lay over; and a trap whose overlay cannot be placed ends at once.
/// </summary>
public class TrapCloseTests
{
    // Starts the trap and waits out its locked wait (the content's TrapTime) until the overlay is hit.
    private static GameObject OpenTrap(GameHarness g)
    {
        AdvertisingManager.Instance.ShowTrapRectangle();
        g.Host.RunUntil(() => AdsFixture.TrapOverlay() is not null, 600, "the trap overlay");
        g.Host.Step(2);
        return AdsFixture.TrapOverlay()!.Find(TrapLayer.Names.BtnClose)!;
    }

    [Fact]
    public void A_double_tap_on_the_close_button_closes_the_overlay_and_leaves_the_class_dialog_under_it()
    {
        using var g = AdsFixture.Game("TrapMaxRatio=100");
        g.WaitForScreen("VovezTopLayer");
        g.ShowDialogAndSettle(nameof(ClassDialog));
        var close = UiUtility.ScreenCenter(OpenTrap(g).Transform);

        g.Host.TapScreen(close);
        g.Host.TapScreen(close); // the second tap of the same double tap, 2 steps later
        g.Host.StepSeconds(1);

        Assert.Null(AdsFixture.TrapOverlay());
        Assert.True(g.Up(nameof(ClassDialog)), "the class dialog stays until its own close button");
        g.Host.Tap(DialogPath(nameof(ClassDialog), ClassDialog.Names.BtnClose));
        g.Host.StepSeconds(1);
        Assert.False(g.Up(nameof(ClassDialog)));
    }

    public static TheoryData<string> Scenes() => new(SceneCatalog.Standard.Names);

    /// <summary>
    /// Every scene: no tap target of a dialog (where it stands once shown) and none of a screen whose entry can start
    /// the trap lies under the overlay's close button.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_button_of_a_dialog_or_of_a_screen_that_starts_the_trap_lies_under_its_close_button(string scene)
    {
        using var g = new GameHarness(scene: scene);
        g.RunUntilLoaded();
        var closeRect = CanvasRect(OpenTrap(g), 0);

        var under = new List<string>();
        foreach (var (name, dialog) in g.Ui.Dialogs)
        {
            // A shown dialog stands at local y 0; a hidden one waits below the screen.
            var lift = DialogBase.ShownY - dialog.Transform.LocalPosition.Y;
            under.AddRange(TapTargets(dialog).Where(t => Overlaps(CanvasRect(t, lift), closeRect)).Select(t => name + ": " + t.Path));
        }
        foreach (var screen in g.Layers.Layers.Values.Select(o => o.GetComponent<LayerBase>()).OfType<LayerBase>()
                     .Where(l => l._trapAdvertisment != LayerBase.TrapAdvertisment.NONE))
        {
            under.AddRange(TapTargets(screen.GameObject).Where(t => Overlaps(CanvasRect(t, 0), closeRect)).Select(t => t.Path));
        }
        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    private static IEnumerable<GameObject> TapTargets(GameObject root) =>
        root.GetComponentsInChildren<CustomClickEvent>().Select(c => c.GameObject)
            .Concat(root.GetComponentsInChildren<Button>().Select(b => b.GameObject)).Distinct();

    private static Rect CanvasRect(GameObject o, float lift)
    {
        var (bl, _, tr, _) = UiUtility.CanvasCorners(o.Transform);
        return new Rect(MathF.Min(bl.X, tr.X), MathF.Min(bl.Y, tr.Y) + lift, MathF.Abs(tr.X - bl.X), MathF.Abs(tr.Y - bl.Y));
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void A_trap_whose_overlay_cannot_be_placed_ends_and_the_next_bottom_rectangle_shows()
    {
        using var g = AdsFixture.Game("RectangleOn=1 MaxRatio=100 TrapMaxRatio=100");
        var ads = AdvertisingManager.Instance;
        var screen = AdsFixture.Layer("VovezNextLayer");
        // The screens' parent taken out of the canvas: there is nowhere to place the overlay beside the screens.
        var layers = g.Layers.LayersParent!;
        var canvas = layers.Parent!;
        layers.SetParent(null);
        AdsFixture.Status().TrapCount = 1;
        ads.CheckTrap(screen);
        Assert.True(ads.IsShownTrap);
        g.Host.Step(2);
        layers.SetParent(canvas);
        layers.SetAsFirstSibling();

        Assert.Null(AdsFixture.TrapOverlay());
        Assert.True(g.Scene.Log.Contains("### the ad overlay " + AdvertisingManager.TrapTemplatePath + " cannot be placed"));
        Assert.False(ads.IsShownTrap);
        Assert.False(g.Ui.ButtonLock);
        Assert.Equal("", AdsFixture.RectanglesOnScreen(g, middle: true));

        // A later screen set to a bottom rectangle shows it: no trap is taken as pending.
        var bottom = AdsFixture.Layer("VovezRetryLayer");
        bottom._bottomAdvertisement = LayerBase.BottomAdvertisement.RECTANGLE;
        ads.HideRectangle();
        ads.SetBottomAdvertisment(bottom);
        g.Host.StepSeconds(0.3);
        Assert.Equal("MAX", AdsFixture.RectanglesOnScreen(g));
    }
}
