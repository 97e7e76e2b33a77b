/*
 * Checks how the share manager turns a request into a platform share sheet: the one-second delay,
 * the default text and link, the attached picture, the retries and the dropping of overlapping
 * requests. Results are read from the event log, where opened sheets and failed tries are separate
 * events, and from the state of the simulated platform sheet.
 */
using Engine.Platform;
using Game.Services;
using Game.Tests.Support;
using static Game.Tests.Shell.ShellFixtures;

namespace Game.Tests.Shell;

public class ShareManagerTests
{
    /// <summary>
    /// The tests never pass this link to Share, so the manager has to supply it.
    /// </summary>
    private const string StoreLink = "https://example.com/app";

    [Fact]
    public void A_null_message_shares_the_default_sentence_with_the_store_link_one_second_later()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        ShareManager.Instance.Share(null, false);
        // 0.95 s and then 1.05 s after the request bracket the one-second delay.
        g.Host.StepSeconds(0.95);
        Assert.Empty(Shares(g));
        g.Host.StepSeconds(0.1);
        var share = Assert.Single(Shares(g));
        Assert.Equal(ShareManager.DefaultSentence + " " + ShareManager.Instance._defaultShortLink, share["text"]);
        Assert.Equal(StoreLink, share["link"]);
        var sheet = g.Scene.Services.Platform.Share.Current!;
        Assert.Equal((share["text"], StoreLink, (string?)null), (sheet.Text, sheet.Link, sheet.ImagePath));
    }

    [Fact]
    public void A_screenshot_share_attaches_the_picture_of_the_data_directory()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // The file has to exist before the share runs. Its three bytes need not be a real picture,
        // because only the path is compared.
        g.Scene.Services.Data.WriteBytes(ShareManager.ImageFileName, [1, 2, 3]);
        ShareManager.Instance.Share("見て！", true);
        g.Host.StepSeconds(1.05);
        var share = Assert.Single(Shares(g));
        Assert.Equal("見て！", share["text"]);
        Assert.Equal(System.IO.Path.Combine(g.DataDir, ShareManager.ImageFileName), share["image"]);
    }

    [Fact]
    public void A_screenshot_share_without_the_picture_shares_nothing_and_says_so()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        ShareManager.Instance.Share("見て！", true);
        g.Host.StepSeconds(1.05);
        Assert.Empty(Shares(g));
        // Each of the three tries logs its own failed event, although no sheet ever opens.
        Assert.Equal(3, g.Events(ShareSheetService.Channel, ShareSheetService.FailedEventName).Count);
        Assert.True(g.Scene.Log.Contains("share failed three times"));
    }

    // The sheet fails its first opens: the share is tried twice as asked, then once without the link.
    [Theory]
    [InlineData(0, new[] { StoreLink }, StoreLink)]
    [InlineData(1, new[] { StoreLink, StoreLink }, StoreLink)]
    [InlineData(2, new[] { StoreLink, StoreLink, "" }, "")]
    [InlineData(3, new[] { StoreLink, StoreLink, "" }, null)]
    public void A_failed_sheet_is_tried_again_then_once_more_without_the_link(int failures, string[] tries, string? sharedLink)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var platform = g.Scene.Services.Platform.Share;
        platform.FailNextOpens = failures;
        ShareManager.Instance.Share("text", false);
        g.Host.StepSeconds(1.05);
        var failed = g.Events(ShareSheetService.Channel, ShareSheetService.FailedEventName).Select(e => e["link"]);
        var opened = Shares(g).Select(e => e["link"]);
        // Failed tries come before the opened one because a success ends the retries. With
        // failures = 2, two failed events carry the store link and the opened sheet has an empty
        // one, which joined give the three expected tries in order.
        Assert.Equal(tries, failed.Concat(opened));
        Assert.Equal(Math.Min(failures, 3), platform.FailureCount);
        if (sharedLink is null)
        {
            Assert.Empty(Shares(g));
            Assert.False(platform.IsOpen);
            return;
        }
        Assert.Equal(sharedLink, Assert.Single(Shares(g))["link"]);
        Assert.True(platform.IsOpen);
    }

    [Fact]
    public void Two_quick_shares_open_one_sheet_and_a_later_one_opens_after_it_closed()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        ShareManager.Instance.Share("a", false);
        // One step leaves the first request still waiting out its delay when the second arrives;
        // the first one wins.
        g.Host.Step();
        ShareManager.Instance.Share("b", false);
        g.Host.StepSeconds(1.1);
        Assert.Equal(["a"], Shares(g).Select(s => s["text"]));

        ShareManager.Instance.Share("c", false); // the sheet is still up
        g.Host.StepSeconds(1.1);
        Assert.Single(Shares(g));
        // A request made while the sheet is up is dropped without a try, so it leaves no failed
        // event either.
        Assert.Empty(g.Events(ShareSheetService.Channel, ShareSheetService.FailedEventName));

        Assert.True(g.CloseShareSheet());
        ShareManager.Instance.Share("d", false);
        g.Host.StepSeconds(1.1);
        // The list going straight from a to d shows that b and c were dropped, not queued until
        // the sheet closed.
        Assert.Equal(["a", "d"], Shares(g).Select(s => s["text"]));
    }
}
