using Engine.Platform.Ads;
using Game.Ads;
using Game.Framework;
using Game.Tests.Support;
using Kuv.LayerUtility;

namespace Game.Tests.Ads;

/// <summary>What the ad tests read of a game, and the start of its ads.</summary>
internal static class AdsFixture
{
    /// <summary>Loads the game and lets its mediation service start and load its first ads.</summary>
    public static GameHarness StartAds(GameHarness g)
    {
        g.RunUntilLoaded();
        g.Host.StepSeconds(1);
        Assert.True(AdvertisingManager.Instance.IsSetUp, "the start-up runs once the content has arrived");
        Assert.True(g.Scene.Services.Platform.Ads.IsStarted);
        return g;
    }

    public static MediationService Service(GameHarness g) => g.Scene.Services.Platform.Ads;

    /// <summary>The share fields of a status record: the bottom and the trap column of each network.</summary>
    public static readonly string[] ShareFields =
    [
        "AdmobRatio", "AdgRatio", "MaxRatio", "PangleRatio", "FIVERatio",
        "TrapAdmobRatio", "TrapAdgRatio", "TrapMaxRatio", "TrapPangleRatio", "TrapFIVERatio",
    ];

    /// <summary>
    /// The sample document with every share at 0 and then the given status fields ("AdgRatio=100 TrapTime=2.5")
    /// in each of its status records, as a file address.
    /// </summary>
    public static string Content(string fields)
    {
        var doc = System.Text.Json.Nodes.JsonNode.Parse(ContentFixtures.Sample())!.AsObject();
        foreach (var record in new[] { "Status", "StatusAndroid", "Status_2nd", "StatusAndroid_2nd" })
        {
            var status = doc[record]!.AsObject();
            foreach (var share in ShareFields)
            {
                status[share] = 0;
            }
            foreach (var pair in fields.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var (key, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
                status[key] = double.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        return ContentFixtures.ToFileUrl(doc.ToJsonString());
    }

    /// <summary>
    /// A game on <see cref="Content"/> with those fields, in that language (a launch after the first unless
    /// <paramref name="firstLaunch"/>), its ads started.
    /// </summary>
    public static GameHarness Game(string fields, Engine.Platform.DeviceLanguage language = Engine.Platform.DeviceLanguage.Japanese,
        Action<Engine.Core.Scene>? beforeBuild = null, (int, int)? screenSize = null, bool firstLaunch = true)
    {
        var g = new GameHarness(Content(fields), language: language, screenSize: screenSize, beforeBuild: scene =>
        {
            if (!firstLaunch)
            {
                scene.Services.Preferences.SetInt(GameManager.Keys.FirstOpenFlag, 1);
            }
            beforeBuild?.Invoke(scene);
        });
        return StartAds(g);
    }

    public static Status Status() => RemoteDataManager.Instance.GetStatus()!;

    /// <summary>
    /// Every rectangle from the mediation service: bottom rectangles allowed and the whole bottom and trap shares
    /// given to it, so a test of when rectangles come and go does not depend on the network draw.
    /// </summary>
    public static void MediationRectanglesOnly()
    {
        var s = Status();
        s.RectangleOn = 1;
        (s.AdmobRatio, s.AdgRatio, s.MaxRatio, s.PangleRatio, s.FIVERatio) = (0, 0, 100, 0, 0);
        (s.TrapAdmobRatio, s.TrapAdgRatio, s.TrapMaxRatio, s.TrapPangleRatio, s.TrapFIVERatio) = (0, 0, 100, 0, 0);
    }

    /// <summary>
    /// The networks whose rectangle is on screen at <paramref name="where"/> ("AdMob", "ADG", "MAX", "FIVE",
    /// "Pangle", joined by "+"; "" for none): the bottom edge or the middle.
    /// </summary>
    public static string RectanglesOnScreen(GameHarness g, bool middle = false)
    {
        var platform = g.Scene.Services.Platform;
        var ads = AdvertisingManager.Instance;
        var seen = new List<string>();
        if (platform.AdMob.Views.Any(v => v.IsOnScreen && v.Position == (middle ? Engine.Platform.Ads.AdMobPosition.Center : Engine.Platform.Ads.AdMobPosition.Bottom)))
        {
            seen.Add("AdMob");
        }
        var adg = middle ? ads.AdgTrapRectangleManager!.Plugin : ads.AdgRectangleManager!.Plugin;
        if (adg.IsOnScreen && (adg.Applied!.Vertical == Engine.Platform.Ads.AdgVertical.Center) == middle)
        {
            seen.Add("ADG");
        }
        if (Rectangle(g) is { IsOnScreen: true } max && (max.Position == AdPosition.Centered) == middle)
        {
            seen.Add("MAX");
        }
        if ((middle ? ads.FiveAdManager!.customLayoutTrap : ads.FiveAdManager!.customLayout) is { IsOnScreen: true })
        {
            seen.Add("FIVE");
        }
        if (platform.Pangle.Shown.Any(a => (a.Position == AdPosition.Centered) == middle))
        {
            seen.Add("Pangle");
        }
        return string.Join("+", seen);
    }

    /// <summary>The bottom rectangle's backdrops standing beside the screens (not being removed).</summary>
    public static int Backdrops(GameHarness g) =>
        g.Obj("Canvas").Children.Count(c => c.Name == AdvertisingManager.AdCopyName && !c.IsDestroyPending);

    /// <summary>The trap overlay on screen, or null.</summary>
    public static Engine.Core.GameObject? TrapOverlay() => AdvertisingManager.Instance.TrapObject;

    public static LayerBase Layer(string name) => LayerManager.Instance.GetLayer(name)!;

    public static bool BannerOnScreen(GameHarness g)
        => Service(g).Unit(AdvertisingManager.Instance.Max.AOSBannerAdUnitId)?.IsOnScreen ?? false;

    public static AdUnit? Rectangle(GameHarness g) => Service(g).Unit(AdvertisingManager.Instance.Max.AOSRectangleAdUnitId);

    public static bool RectangleOnScreen(GameHarness g) => Rectangle(g)?.IsOnScreen ?? false;

    public static int LogCount(GameHarness g, string text) => g.Scene.Log.Entries.Count(e => e.Message.Contains(text));

    /// <summary>"bgk_music" looping, and whether each of its sources is paused.</summary>
    public static bool? MusicPaused()
    {
        var music = SoundManager.Instance.Looping.Where(p => p.soundInfo.id == MaxAdManager.MusicId).ToList();
        return music.Count == 0 ? null : music.All(p => p.audioSource.IsPaused);
    }

    public static void PlayMusic(GameHarness g)
    {
        if (MusicPaused() is null)
        {
            SoundManager.Instance.Play(MaxAdManager.MusicId);
            g.Host.Step();
        }
        Assert.False(MusicPaused());
    }
}
