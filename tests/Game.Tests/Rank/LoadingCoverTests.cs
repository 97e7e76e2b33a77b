using Game.Tests.Support;

namespace Game.Tests.Rank;

/// <summary>The two loading covers over the screens.</summary>
public class LoadingCoverTests
{
    [Fact]
    public void The_covers_show_at_start_and_go_in_the_first_frame_after_the_load()
    {
        using var server = new TestHttpServer { Body = ContentFixtures.Sample(), DelayMs = 300 };
        using var g = new GameHarness(server.Url);
        Assert.False(g.Obj("Canvas/Layers/Loading/Image").ActiveSelf);
        Assert.False(g.Obj("Canvas/Layers/Vd_Downloading/Image").ActiveSelf);

        g.Host.Step();
        Assert.True(g.Obj("Canvas/Layers/Loading/Image").ActiveInHierarchy);
        Assert.True(g.Obj("Canvas/Layers/Vd_Downloading/Image").ActiveInHierarchy);

        g.RunUntilLoaded();
        Assert.NotNull(g.Scene.FindPath("Canvas/Layers/Loading/Image")); // still there in the frame of the load
        g.Host.Step();
        var loading = g.Obj("Canvas/Layers/Loading");
        Assert.Null(loading.Child("Image"));
        Assert.False(loading.IsDestroyed); // the Loading object itself stays
        Assert.Null(g.Scene.FindPath("Canvas/Layers/Vd_Downloading")); // the whole overlay goes
    }

    [Fact]
    public void Without_content_both_covers_stay_and_the_offline_dialog_is_usable_above_them()
    {
        using var server = new TestHttpServer { Status = 500, Body = "" };
        using var g = new GameHarness(server.Url);
        g.Host.StepSeconds(10.3);
        Assert.False(g.Game.LoadDone);
        Assert.True(g.Obj("Canvas/Layers/Loading/Image").ActiveInHierarchy);
        Assert.True(g.Obj("Canvas/Layers/Vd_Downloading/Image").ActiveInHierarchy);
        Assert.True(g.Obj("Canvas/Dialogs/OffLineDialog").ActiveSelf);

        server.Status = 200;
        server.Body = ContentFixtures.Sample();
        g.Host.Step(40);
        g.Host.Tap("Canvas/Dialogs/OffLineDialog/btn_close"); // throws when a cover is in the way
        g.RunUntilLoaded(300);
        g.Host.Step();
        Assert.Null(g.Scene.FindPath("Canvas/Layers/Loading/Image"));
        Assert.Null(g.Scene.FindPath("Canvas/Layers/Vd_Downloading"));
    }

    [Fact]
    public void A_cover_without_its_picture_logs_and_does_not_fail()
    {
        using var g = new GameHarness();
        g.Obj("Canvas/Layers/Loading/Image").Name = "Picture";
        g.RunUntilLoaded();
        g.Host.Step();
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("Loading has no child \"Image\"", StringComparison.Ordinal));
        Assert.False(g.Obj("Canvas/Layers/Loading").IsDestroyed);
    }
}
