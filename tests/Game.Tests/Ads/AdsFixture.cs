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

    public static Status Status() => RemoteDataManager.Instance.GetStatus()!;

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
