using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Platform.Overlay;
using Engine.Raylib.Tests.Drawing;
using Engine.Raylib.Tests.Screenshots;
using Game.Ads;
using Game.Framework;

namespace Engine.Raylib.Tests.Riddle;

/// <summary>
/// The rectangle networks' test advertisements over the hub's top screen in the real window: the trap overlay with
/// its centred rectangle, and a bottom rectangle from another network than the mediation service with its
/// backdrop. With RIDDLE_SCREENSHOTS naming a folder, the frames are kept there as the README's pictures.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, Game.Scenes.HubScene.Name)]
public class AdNetworkDrawingTests(WindowFixture window)
{
    /// <summary>The built-in sample with every network's share at 0, then the given fields, in each status record.</summary>
    private static string Content(params (string Key, int Value)[] fields)
    {
        var doc = JsonNode.Parse(File.ReadAllText(Path.Combine(TestPaths.Assets, "content", "hub.json")))!.AsObject();
        foreach (var record in new[] { "Status", "StatusAndroid", "Status_2nd", "StatusAndroid_2nd" })
        {
            var status = doc[record]!.AsObject();
            foreach (var key in status.Select(p => p.Key).Where(k => k.EndsWith("Ratio", StringComparison.Ordinal)).ToList())
            {
                status[key] = 0;
            }
            foreach (var (key, value) in fields)
            {
                status[key] = value;
            }
        }
        return doc.ToJsonString();
    }

    private static GameInWindow TopScreen(WindowFixture window, params (string Key, int Value)[] fields)
    {
        var hub = new GameInWindow(window, contentJson: Content(fields));
        hub.WaitForScreen("VovezTopLayer");
        hub.Host.Step(60); // the networks have loaded their first ads
        return hub;
    }

    // The networks' plates: AdMob light blue, ADG light green (AdNetworksView).
    private static bool AdMobBlue(byte r, byte g, byte b) => r is > 170 and < 210 && g is > 200 and < 235 && b > 240;

    private static bool AdgGreen(byte r, byte g, byte b) => r is > 175 and < 215 && g > 225 && b is > 175 and < 215;

    [WindowFact]
    public void The_trap_overlay_dims_the_top_screen_with_a_centred_test_rectangle_and_its_close_button()
    {
        using var hub = TopScreen(window, ("TrapAdmobRatio", 100));
        var top = hub.Draw();
        AdvertisingManager.Instance.ShowTrapRectangle();
        hub.Host.Step(3);
        Assert.NotNull(AdvertisingManager.Instance.TrapObject);
        var shot = hub.Draw();
        Shots.Keep(shot, "trap");

        // The centred AdMob rectangle (300 x 250 points: 600 x 500 canvas units) with its label.
        var plate = shot.Count(new Rect(-300, -250, 600, 500), AdMobBlue);
        Assert.True(plate.Inside > 200000 * 0.8 * (hub.Scene.Services.Screen.Scale * hub.Scene.Services.Screen.Scale) && plate.Outside < 500,
            $"the centred plate: {plate}");
        var label = shot.Count(new Rect(-250, -30, 500, 60), (r, g, b) => r < 80 && g < 80 && b < 90);
        Assert.True(label.Inside > 300, $"the plate's label: {label.Inside}");
        // Above and below it the top screen is dimmed: darker than before (beside the close button above it).
        var (tr, tg, tb) = top.At(-300, 450);
        var (dr, dg, db) = shot.At(-300, 450);
        Assert.True(dr + dg + db < (tr + tg + tb) / 2, $"dimmed {dr},{dg},{db} against {tr},{tg},{tb}");
        // The close button above the rectangle, in the settings dialog's muted grey with its white caption.
        var close = AdvertisingManager.Instance.TrapObject!.Find("btn_close")!;
        Assert.Equal(AdvertisingManager.Instance.TrapObject, close.Parent);
        var at = Game.Kits.Ads.TrapLayer.ClosePosition;
        var caption = shot.Count(new Rect(at.X - 150, at.Y - 45, 300, 90), (r, g, b) => r > 230 && g > 230 && b > 230);
        Assert.True(caption.Inside > 150, $"the close caption: {caption.Inside}");
        Assert.Equal(0, shot.Count(new Rect(-375, -667, 750, 120), (r, g, b) => r > 230 && g > 210 && b is > 120 and < 190).Inside); // no banner
    }

    [WindowFact]
    public void A_bottom_rectangle_from_adg_stands_on_its_backdrop_at_the_bottom_of_the_top_screen()
    {
        using var hub = TopScreen(window, ("AdgRatio", 100));
        // What entering a screen set to a bottom rectangle does.
        AdvertisingManager.Instance.HideBanner();
        AdvertisingManager.Instance.ShowRectangle();
        hub.Host.Step(3);
        var shot = hub.Draw();
        Shots.Keep(shot, "bottom-rectangle");

        var plate = shot.Count(new Rect(-300, -667, 600, 500), AdgGreen);
        Assert.True(plate.Inside > 20000 && plate.Outside < 500, $"the ADG plate at the bottom: {plate}");
        var label = shot.Count(new Rect(-200, -450, 400, 70), (r, g, b) => r < 80 && g < 80 && b < 90);
        Assert.True(label.Inside > 200, $"its label: {label.Inside}");
        // The backdrop's band shows above the rectangle and beside it, darker than the screen higher up.
        var (br, bg, bb) = shot.At(-340, -300);
        var (sr, sg, sb) = shot.At(-340, 100);
        Assert.True(br + bg + bb < sr + sg + sb - 60, $"the band {br},{bg},{bb} against the screen {sr},{sg},{sb}");
        Assert.NotNull(hub.Scene.Find(AdvertisingManager.AdCopyName));
        Assert.Equal(AdNetworksView.AdgLabel, hub.Scene.FindPath("Canvas/PlatformOverlay/Networks/ADG_0/text")!.GetComponent<Engine.UI.Text>()!.Content);
    }
}
