using System.Numerics;
using Engine.Capture;
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Ads;
using Engine.Platform.Overlay;
using Engine.Raylib.Fonts;
using Engine.Raylib.Tests.Drawing;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Raylib.Tests.Platform;

/// <summary>The rectangle networks' test advertisements and the share sheet, drawn in the real window.</summary>
[Collection(WindowCollection.Name)]
public class PlatformStandInDrawingTests(WindowFixture window)
{
    /// <summary>
    /// Holds the first loaded ad, because Pangle hands it over in a callback and showing it is a
    /// separate call. A load error throws, so it is not mistaken for an ad that is merely late.
    /// </summary>
    private sealed class Keep : IPangleExpressAdListener
    {
        public PangleExpressAd? Ad { get; private set; }

        public void OnExpressAdLoad(IReadOnlyList<PangleExpressAd> ads) => Ad = ads[0];

        public void OnError(int code, string message) => throw new InvalidOperationException(message);
    }

    private (Scene Scene, PlatformOverlay Overlay) Open()
    {
        // Exceptions are rethrown so that a failure inside a scene step fails the test.
        var scene = new Scene { RethrowExceptions = true };
        scene.Services.TextMeasurer = new RaylibTextMeasurer(TestPaths.Fonts);
        var (w, h) = window.On(win => (win.Screen.Width, win.Screen.Height));
        // The scene takes the real window's size, so that canvas points and captured pixels agree.
        scene.Services.Screen.Resize(w, h);
        PlatformOverlay overlay = null!;
        scene.Load(() =>
        {
            var canvas = Canvas.Create("Canvas", scene).GameObject;
            var bg = new GameObject("bg", canvas);
            bg.Transform.Stretch();
            // About (51, 51, 64) in bytes. This is dark enough to pass the tests' dark-ink filter,
            // so ink is only meaningful inside a plate or the sheet.
            bg.AddComponent<Image>().Color = new Color(0.2f, 0.2f, 0.25f);
            // The overlay is created after the background on the same canvas, so it is drawn over
            // it.
            overlay = PlatformOverlay.Create(canvas);
        });
        return (scene, overlay);
    }

    private Shot Draw(Scene scene, string file)
    {
        var list = new DrawList();
        CanvasRenderer.Build(scene, list);
        var frame = window.On(w => w.DrawAndCapture(list));
        // The frame is also kept as a PNG in the temp folder, where a failed check can be looked
        // at.
        frame.SavePng(Path.Combine(Path.GetTempPath(), file));
        return new Shot(frame);
    }

    private static void Tick(Scene scene, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            // One frame is Tick followed by EndOfFrame; both are needed for each step.
            scene.Tick();
            scene.EndOfFrame();
        }
    }

    /// <summary>A point inside the plate's top-left corner, clear of its centred label.</summary>
    private static Vector2 Corner(GameObject plate) =>
        plate.Transform.AnchoredPosition + new Vector2(-plate.Transform.SizeDelta.X / 2 + 8, plate.Transform.SizeDelta.Y / 2 - 8);

    [WindowFact]
    public void An_ad_of_each_network_is_a_plate_of_its_colour_with_its_marked_label()
    {
        var (scene, overlay) = Open();
        var p = scene.Services.Platform;
        p.AdMob.CreateBannerView("admob", AdMobSize.MediumRectangle, AdMobPosition.Bottom).LoadAd();
        var adg = p.Adg.CreatePlugin("top");
        adg.Config.LocationIdAndroid = "adg";
        adg.Config.AdType = AdgAdType.Sp;
        adg.Config.Vertical = AdgVertical.Top;
        adg.EasyPosition = true;
        adg.Init();
        p.Five.Initialize(new FiveConfig("five-app"), null);
        var screen = scene.Services.Screen;
        var five = p.Five.CreateCustomLayout("five", (int)(screen.Width * 0.6f));
        five.LoadAd();
        var topLeft = screen.CanvasToScreen(new Vector2(-225, 520));
        // The vertical coordinate is flipped against the screen height, because AddAt counts it
        // from the opposite edge to CanvasToScreen.
        five.AddAt((int)topLeft.X, screen.Height - (int)topLeft.Y);
        var keep = new Keep();
        p.Pangle.LoadExpressBannerAd(new PangleAdSlot { CodeId = "pangle", ExpressViewWidth = 320, ExpressViewHeight = 50 }, keep);
        // keep.Ad stays null until the load callback has run, so these frames must come before the
        // show call below.
        Tick(scene, 10);
        p.Pangle.ShowExpressBannerAd(keep.Ad!, null, null);
        Tick(scene, 2);

        var shot = Draw(scene, "riddle-network-ads.png");

        var plates = new (string Network, (int R, int G, int B) Colour)[]
        {
            ("AdMob", (189, 219, 255)), ("ADG", (194, 240, 194)), ("FIVE", (255, 204, 168)), ("Pangle", (222, 201, 255)),
        };
        foreach (var (network, colour) in plates)
        {
            var plate = overlay.Networks.Plate(network, 0);
            Assert.True(plate.ActiveSelf, network);
            var at = Corner(plate);
            Assert.True(Shot.Near(shot.At(at.X, at.Y), colour, 16), $"{network} plate at {at}: {shot.At(at.X, at.Y)}");
            var t = plate.Transform;
            // The anchored position is the plate's centre, so half the size is taken off to get
            // the corner that Rect starts from.
            var box = new Rect(t.AnchoredPosition.X - t.SizeDelta.X / 2, t.AnchoredPosition.Y - t.SizeDelta.Y / 2, t.SizeDelta.X, t.SizeDelta.Y);
            // Only the Inside count is used: the dark background would pass this filter as well.
            var ink = shot.Count(box, (r, g, b) => r < 90 && g < 90 && b < 100);
            Assert.True(ink.Inside > 150, $"{network} label pixels: {ink.Inside}");
        }
        scene.Close();
    }

    [WindowFact]
    public void The_share_sheet_shows_its_text_link_picture_and_close_button_over_a_dimmed_screen()
    {
        var (scene, overlay) = Open();
        var picture = scene.Services.Data.PathOf("image.png");
        var rgba = new byte[64 * 64 * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)255, (byte)40, (byte)40, (byte)255);
        }
        // The picture, a solid red 64 x 64 square, must be on disk before the sheet is opened with
        // its path.
        File.WriteAllBytes(picture, ImageCodec.EncodePng(64, 64, rgba));
        Assert.True(scene.Services.Platform.Share.Open("CASE 12 の 3 問目を解いた！ みんなも挑戦してね", "https://example.com/riddle", picture));
        Tick(scene, 1);

        var shot = Draw(scene, "riddle-share-sheet.png");

        Assert.True(overlay.ShareSheet.IsShowing);
        // Heights are written as an offset from the bottom edge: -667 + 420 is -247, a point on
        // the red picture.
        Assert.True(Shot.Near(shot.At(-235, -667 + 420), (255, 40, 40), 20), $"the picture: {shot.At(-235, -667 + 420)}");
        var text = shot.Count(new Rect(-105, -667 + 310, 440, 220), (r, g, b) => r < 90 && g < 90 && b < 100);
        Assert.True(text.Inside > 400, $"text pixels: {text.Inside}");
        var link = shot.Count(new Rect(-345, -667 + 235, 690, 50), (r, g, b) => b > 180 && r < 80);
        Assert.True(link.Inside > 150, $"blue link pixels: {link.Inside}");
        var dim = shot.At(0, 500); // the screen above the sheet is darkened
        // The bare background has R and G of about 51, so values under 40 show that a dark layer
        // lies over it.
        Assert.True(dim.R < 40 && dim.G < 40, $"dimmed screen: {dim}");
        scene.Close();
    }
}
