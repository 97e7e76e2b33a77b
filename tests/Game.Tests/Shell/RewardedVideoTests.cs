/*
 * Checks when the advertising manager runs a reward callback: after its delay, for a ready video
 * whose reward is granted, and for the latest request only. The tests set both conditions on the
 * shared instance and count calls while stepping time.
 */
using Game.Ads;
using Game.Tests.Support;

namespace Game.Tests.Shell;

public class RewardedVideoTests
{
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void The_callback_runs_once_and_only_when_a_ready_video_grants_its_reward(bool ready, bool granted, int expected)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var ads = AdvertisingManager.Instance;
        ads.RewardReady = ready;
        ads.RewardGranted = granted;
        Assert.Equal(ready, ads.IsRewardedMovieReady());
        var calls = 0;

        ads.ShowReward(() => calls++);
        // Stops 0.05 s short of the delay to catch an early call; the three seconds after it would
        // reveal a repeated one.
        g.Host.StepSeconds(AdvertisingManager.RewardDelay - 0.05);
        Assert.Equal(0, calls);
        g.Host.StepSeconds(3);

        Assert.Equal(expected, calls);
        Assert.Equal(!ready, g.Scene.Log.Contains(AdvertisingManager.NotReadyLog));
    }

    [Fact]
    public void A_later_request_replaces_a_pending_one()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var ads = AdvertisingManager.Instance;
        var first = 0;
        var second = 0;
        ads.ShowReward(() => first++);
        g.Host.StepSeconds(0.3);
        ads.ShowReward(() => second++);
        g.Host.StepSeconds(0.3);
        Assert.Equal(0, second); // the delay counts from the later request
        g.Host.StepSeconds(3);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
    }
}
