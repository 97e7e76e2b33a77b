using Engine.Core;
using Game.Services;
using Game.Tests.Support;
using static Game.Tests.Shell.ShellFixtures;

namespace Game.Tests.Shell;

public class ShareManagerTests
{
    /// <summary>A sheet that fails its first opens, recording the link of every try.</summary>
    private sealed class FailingSheet(int failures) : ShareSheet
    {
        public List<string?> Tries { get; } = new();

        public override bool Open(Scene scene, string text, string? link, string? imagePath)
        {
            Tries.Add(link);
            return Tries.Count > failures && base.Open(scene, text, link, imagePath);
        }
    }

    [Fact]
    public void A_null_message_shares_the_default_sentence_with_the_store_link_one_second_later()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        ShareManager.Instance.Share(null, false);
        g.Host.StepSeconds(0.95);
        Assert.Empty(Shares(g));
        g.Host.StepSeconds(0.1);
        var share = Assert.Single(Shares(g));
        Assert.Equal(ShareManager.DefaultSentence + " " + ShareManager.Instance._defaultShortLink, share["text"]);
        Assert.Equal("https://example.com/app", share["link"]);
    }

    [Fact]
    public void A_screenshot_share_attaches_the_picture_of_the_data_directory()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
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
        Assert.True(g.Scene.Log.Contains("share failed three times"));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, null)]
    public void A_failed_sheet_is_tried_again_then_once_more_without_the_link(int failures, int tries, bool? sharedWithLink)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var sheet = new FailingSheet(failures);
        ShareManager.Instance.Sheet = sheet;
        ShareManager.Instance.Share("text", false);
        g.Host.StepSeconds(1.05);
        Assert.Equal(tries, sheet.Tries.Count);
        string?[] order = ["https://example.com/app", "https://example.com/app", null]; // twice as asked, then without the link
        Assert.Equal(order.Take(tries), sheet.Tries);
        var shares = Shares(g);
        if (sharedWithLink is null)
        {
            Assert.Empty(shares);
            return;
        }
        Assert.Equal(sharedWithLink.Value ? "https://example.com/app" : "", Assert.Single(shares)["link"]);
    }

    [Fact]
    public void Two_quick_shares_open_two_sheets()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        ShareManager.Instance.Share("a", false);
        g.Host.Step();
        ShareManager.Instance.Share("b", false);
        g.Host.StepSeconds(1.1);
        Assert.Equal(["a", "b"], Shares(g).Select(s => s["text"]));
    }
}
