using Game.Kits.Dialogs;
using Game.Tests.Support;

namespace Game.Tests.ContentDownload;

/// <summary>The network notice on screen entries, driven by what the game's own downloads found.</summary>
public class NetworkNoticeTests
{
    private static bool Notice(GameHarness g) =>
        g.Obj(DialogsPath + nameof(NetworkDialog)) is { ActiveSelf: true } d && d.Transform.LocalPosition.Y > -1;

    [Fact]
    public void A_download_that_found_no_connection_brings_the_notice_at_the_next_entry_until_one_gets_an_answer()
    {
        using var server = new TestHttpServer { NeverAnswer = true };
        using var g = new GameHarness(server.Url, beforeBuild: s => s.Services.Http.DefaultTimeout = TimeSpan.FromSeconds(1));
        var reach = g.Scene.Services.Http.Reachability;

        // No answer at start: the download times out, and the offline notice comes after the checks.
        g.Host.StepSeconds(10.3);
        Assert.False(reach.IsReachable);
        Assert.True(g.Obj(DialogsPath + nameof(OffLineDialog)).ActiveSelf);

        // Its retry gets the document: the first screen's entry finds the network reachable again.
        server.NeverAnswer = false;
        server.Body = ContentFixtures.Sample();
        g.Host.Step(40);
        g.Host.Tap(DialogsPath + nameof(OffLineDialog) + "/" + OffLineDialog.Names.BtnClose);
        g.RunUntilLoaded(300);
        g.Host.StepSeconds(0.5);
        Assert.True(reach.IsReachable);
        Assert.False(Notice(g));
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezTopLayer" && !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled,
            300, "the top screen");
        Assert.False(Notice(g));

        // The content server goes away: the next download finds nothing listening.
        server.Dispose();
        RemoteDataManager.Instance.RetryDownload();
        g.Host.StepSeconds(0.2);
        Assert.False(reach.IsReachable);
        g.Layers.ChangeLayer("VovezStageSelectLayer", true);
        g.Host.StepSeconds(2);
        Assert.True(Notice(g));

        // Its button checks again: still no connection, so it comes back.
        g.Host.StepSeconds(0.6);
        g.Host.Tap(DialogsPath + nameof(NetworkDialog) + "/" + NetworkDialog.Names.BtnClose);
        g.Host.StepSeconds(0.7);
        Assert.True(Notice(g));

        // A download that gets an answer: closing the notice leaves it closed.
        using var again = new TestHttpServer { Body = ContentFixtures.Sample() };
        RemoteDataManager.Instance.m_RemoteUrl = again.Url;
        RemoteDataManager.Instance.RetryDownload();
        g.Host.StepSeconds(0.2);
        Assert.True(reach.IsReachable);
        g.Host.Tap(DialogsPath + nameof(NetworkDialog) + "/" + NetworkDialog.Names.BtnClose);
        g.Host.StepSeconds(1);
        Assert.False(Notice(g));
    }
}
