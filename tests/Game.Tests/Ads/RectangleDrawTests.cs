using Engine.Platform;
using Game.Ads;
using Game.Tests.Support;

namespace Game.Tests.Ads;

/// <summary>The draw of the network that serves a rectangle: its bands, and which shares take part where.</summary>
public class RectangleDrawTests
{
    /// <summary>Shares A (AdMob), G (ADG), M (MAX), P (Pangle), F (FIVE), the draw r and the network it gives.</summary>
    [Theory]
    // 30 / 30 / 40: AdMob below the first band, each band with both edges, the later band winning a shared edge
    [InlineData(30, 30, 40, 0, 0, 1, RectangleNetworks.AdMob)]
    [InlineData(30, 30, 40, 0, 0, 29, RectangleNetworks.AdMob)]
    [InlineData(30, 30, 40, 0, 0, 30, RectangleNetworks.Adg)] // r = A
    [InlineData(30, 30, 40, 0, 0, 31, RectangleNetworks.Adg)] // r = A + 1
    [InlineData(30, 30, 40, 0, 0, 59, RectangleNetworks.Adg)]
    [InlineData(30, 30, 40, 0, 0, 60, RectangleNetworks.Max)] // r = A + G: MAX wins the shared edge
    [InlineData(30, 30, 40, 0, 0, 100, RectangleNetworks.Max)]
    // every band one after the other: 10 each
    [InlineData(10, 10, 10, 10, 10, 10, RectangleNetworks.Adg)]
    [InlineData(10, 10, 10, 10, 10, 20, RectangleNetworks.Max)]
    [InlineData(10, 10, 10, 10, 10, 29, RectangleNetworks.Max)]
    [InlineData(10, 10, 10, 10, 10, 30, RectangleNetworks.Pangle)]
    [InlineData(10, 10, 10, 10, 10, 40, RectangleNetworks.Five)]
    [InlineData(10, 10, 10, 10, 10, 50, RectangleNetworks.Five)] // r = the total
    [InlineData(10, 10, 10, 10, 10, 51, RectangleNetworks.AdMob)] // above the total
    // shares of 0 switch their band off, and the next band starts where it would have ended
    [InlineData(20, 0, 30, 0, 0, 19, RectangleNetworks.AdMob)]
    [InlineData(20, 0, 30, 0, 0, 20, RectangleNetworks.Max)]
    [InlineData(20, 0, 30, 0, 0, 50, RectangleNetworks.Max)]
    [InlineData(20, 0, 30, 0, 0, 51, RectangleNetworks.AdMob)]
    [InlineData(0, 0, 60, 0, 0, 60, RectangleNetworks.Max)]
    [InlineData(0, 0, 60, 0, 0, 61, RectangleNetworks.AdMob)]
    [InlineData(0, 0, 0, 0, 100, 1, RectangleNetworks.Five)]
    [InlineData(0, 0, 0, 0, 100, 100, RectangleNetworks.Five)]
    [InlineData(0, 0, 0, 100, 0, 1, RectangleNetworks.Pangle)]
    [InlineData(50, 0, 50, 0, 0, 49, RectangleNetworks.AdMob)]
    [InlineData(50, 0, 50, 0, 0, 50, RectangleNetworks.Max)]
    [InlineData(0, 0, 0, 0, 0, 1, RectangleNetworks.AdMob)]
    [InlineData(0, 0, 0, 0, 0, 100, RectangleNetworks.AdMob)]
    public void A_draw_falls_in_the_band_of_its_network(long a, long g, long m, long p, long f, int r, int expected) =>
        Assert.Equal(expected, RectangleNetworks.Pick(a, g, m, p, f, r));

    /// <summary>
    /// The draw over the content's shares, with the bottom or the trap column: on a Japanese device all five
    /// networks take part, elsewhere only AdMob and MAX. Each row gives every network a share in the column not
    /// asked for, so a draw from the wrong column would show.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.Japanese, false, "AdgRatio=100", RectangleNetworks.Adg)]
    [InlineData(DeviceLanguage.Japanese, false, "FIVERatio=100", RectangleNetworks.Five)]
    [InlineData(DeviceLanguage.Japanese, false, "PangleRatio=100", RectangleNetworks.Pangle)]
    [InlineData(DeviceLanguage.Japanese, true, "TrapAdgRatio=100", RectangleNetworks.Adg)]
    [InlineData(DeviceLanguage.Japanese, true, "TrapFIVERatio=100", RectangleNetworks.Five)]
    [InlineData(DeviceLanguage.Japanese, true, "TrapMaxRatio=100", RectangleNetworks.Max)]
    [InlineData(DeviceLanguage.Korean, false, "FIVERatio=100", RectangleNetworks.AdMob)]
    [InlineData(DeviceLanguage.English, true, "TrapAdgRatio=100", RectangleNetworks.AdMob)]
    [InlineData(DeviceLanguage.English, true, "TrapPangleRatio=100", RectangleNetworks.AdMob)]
    [InlineData(DeviceLanguage.Other, false, "MaxRatio=100", RectangleNetworks.Max)]
    [InlineData(DeviceLanguage.Korean, true, "TrapMaxRatio=100", RectangleNetworks.Max)]
    public void The_content_shares_of_the_column_and_language_decide(DeviceLanguage language, bool trap, string shares, int expected)
    {
        var other = trap ? "AdmobRatio=20 AdgRatio=20 MaxRatio=20 PangleRatio=20 FIVERatio=20"
            : "TrapAdmobRatio=20 TrapAdgRatio=20 TrapMaxRatio=20 TrapPangleRatio=20 TrapFIVERatio=20";
        using var g = AdsFixture.Game(shares + " " + other, language);
        var codes = Enumerable.Range(0, 40).Select(_ => AdvertisingManager.Instance.checkRectangleAdPercent(trap)).Distinct();
        Assert.Equal([expected], codes);
    }

    [Fact]
    public void Each_call_draws_anew_from_1_to_100_with_the_platform_random_source()
    {
        using var g = AdsFixture.Game("AdmobRatio=25 AdgRatio=25 MaxRatio=25 FIVERatio=25");
        var random = g.Scene.Services.Platform.Random;
        random.Seed = 7;
        var twin = new GameRandom(7);
        var expected = Enumerable.Range(0, 200).Select(_ => RectangleNetworks.Pick(25, 25, 25, 0, 25, twin.Range(1, 100))).ToList();
        var drawn = Enumerable.Range(0, 200).Select(_ => AdvertisingManager.Instance.checkRectangleAdPercent(false)).ToList();
        Assert.Equal(expected, drawn);
        Assert.Equal(4, drawn.Distinct().Count());
    }
}
