/*
 * Drives the whole game against a local HTTP server to pin down when the two loading covers appear
 * and disappear. Covers are inactive until the first host step, stay while content is missing, and
 * go in the step after the load completes, so each test steps the host by hand around
 * RunUntilLoaded. The server's delay, status and body decide whether the load is slow, fails or
 * later succeeds.
 */
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Tests.Support;

namespace Game.Tests.Rank;

/// <summary>The two loading covers over the screens.</summary>
public class LoadingCoverTests
{
    [Fact]
    public void The_covers_show_at_start_and_go_in_the_first_frame_after_the_load()
    {
        // The 300 ms delay keeps the load pending, so the checks after the first step see the
        // covers before any content arrives.
        using var server = new TestHttpServer { Body = ContentFixtures.Sample(), DelayMs = 300 };
        using var g = new GameHarness(server.Url);
        Assert.False(g.Obj(LayersPath + nameof(Loading) + "/" + Loading.ImageName).ActiveSelf);
        Assert.False(g.Obj(LayersPath + nameof(Vd_Downloading) + "/" + Vd_Downloading.ImageName).ActiveSelf);

        g.Host.Step();
        Assert.True(g.Obj(LayersPath + nameof(Loading) + "/" + Loading.ImageName).ActiveInHierarchy);
        Assert.True(g.Obj(LayersPath + nameof(Vd_Downloading) + "/" + Vd_Downloading.ImageName).ActiveInHierarchy);

        g.RunUntilLoaded();
        Assert.NotNull(g.Scene.FindPath(LayersPath + nameof(Loading) + "/" + Loading.ImageName)); // still there in the frame of the load
        g.Host.Step();
        var loading = g.Obj(LayersPath + nameof(Loading));
        Assert.Null(loading.Child("Image"));
        Assert.False(loading.IsDestroyed); // the Loading object itself stays
        Assert.Null(g.Scene.FindPath(LayersPath + nameof(Vd_Downloading))); // the whole overlay goes
    }

    [Fact]
    public void Without_content_both_covers_stay_and_the_offline_dialog_is_usable_above_them()
    {
        // Status 500 makes the content load fail, which leaves LoadDone false and brings up the
        // offline dialog within the 10.3 s stepped below.
        using var server = new TestHttpServer { Status = 500, Body = "" };
        using var g = new GameHarness(server.Url);
        g.Host.StepSeconds(10.3);
        Assert.False(g.Game.LoadDone);
        Assert.True(g.Obj(LayersPath + nameof(Loading) + "/" + Loading.ImageName).ActiveInHierarchy);
        Assert.True(g.Obj(LayersPath + nameof(Vd_Downloading) + "/" + Vd_Downloading.ImageName).ActiveInHierarchy);
        Assert.True(g.Obj(DialogsPath + nameof(OffLineDialog)).ActiveSelf);

        // The same running server starts to answer while the dialog is still up, so the game
        // recovers without a new harness.
        server.Status = 200;
        server.Body = ContentFixtures.Sample();
        g.Host.Step(40);
        g.Host.Tap(DialogsPath + nameof(OffLineDialog) + "/" + OffLineDialog.Names.BtnClose); // throws when a cover is in the way
        g.RunUntilLoaded(300);
        g.Host.Step();
        Assert.Null(g.Scene.FindPath(LayersPath + nameof(Loading) + "/" + Loading.ImageName));
        Assert.Null(g.Scene.FindPath(LayersPath + nameof(Vd_Downloading)));
    }

    [Fact]
    public void A_cover_without_its_picture_logs_and_does_not_fail()
    {
        using var g = new GameHarness();
        // Renamed before the first step, so the cover's later lookup of "Image" finds nothing, yet
        // the load must still complete.
        g.Obj(LayersPath + nameof(Loading) + "/" + Loading.ImageName).Name = "Picture";
        g.RunUntilLoaded();
        g.Host.Step();
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("Loading has no child \"Image\"", StringComparison.Ordinal));
        Assert.False(g.Obj(LayersPath + nameof(Loading)).IsDestroyed);
    }
}
