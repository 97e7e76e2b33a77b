/*
 * Follows the game from its first frame to its first screens: registration, first-launch
 * preferences, the hand-over from splash to top screen, and the retry when no content can be
 * fetched. The harness is stepped by hand, so a test can stop between two stages of the start and
 * look at the state there. Most state is read from GameManager, LayerManager, UIManager and the
 * stored preferences.
 */
using Engine.Diagnostics;
using Game.Kits.Dialogs;
using Game.Tests.Support;

namespace Game.Tests.Core;

public class StartupTests
{
    [Fact]
    public void Start_registers_screens_and_dialogs_and_runs_tasks_in_key_order()
    {
        using var g = new GameHarness();
        // A single frame is enough to register everything but leaves the content unloaded, which
        // is the state examined below.
        g.Host.Step();

        // The comparison is by order, not just by content: the tasks must run in this sequence.
        Assert.Equal(["ModelManager", "ParticleManager"], g.Game.UpdateTasks.Keys);
        Assert.Contains("SplashLayer", g.Layers.Layers.Keys);
        Assert.Contains("OffLineDialog", g.Ui.Dialogs.Keys);
        // Before the content is there no screen is active and every dialog is parked.
        Assert.All(g.Layers.Layers.Values, o => Assert.False(o.ActiveSelf));
        Assert.All(g.Ui.Dialogs.Values, o => Assert.False(o.ActiveSelf));
        Assert.Equal(-2000f, g.Obj(DialogsPath + nameof(OffLineDialog)).Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void First_launch_sets_flags_and_shows_the_splash_then_the_top_screen()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var prefs = g.Scene.Services.Preferences;

        Assert.True(g.Game.IsFirstOpen);
        Assert.Equal(1, prefs.GetInt("FIRST_OPEN_FLAG"));
        Assert.Equal(1, prefs.GetInt("SOUND_SETTING"));
        Assert.Equal(1, prefs.GetInt("opened_stage_0_0"));
        Assert.Equal(3, prefs.GetInt("badge_count"));
        Assert.Equal("SplashLayer", g.Layers.LayerNanme);

        // Two seconds, then a cross-fade of the splash's own phase time (0.3 s) to the top screen.
        g.Host.StepSeconds(2.0 + 0.3 - 0.05);
        Assert.Equal("SplashLayer", g.Layers.LayerNanme);
        g.Host.StepSeconds(0.1);
        Assert.Equal("VovezTopLayer", g.Layers.LayerNanme);
        Assert.Equal("SplashLayer", g.Layers.PrevLayerName);
    }

    [Fact]
    public void A_later_launch_does_not_refill_the_hint_badge()
    {
        // Both launches share this directory and so the same preferences. The random name keeps
        // them apart from other runs.
        var dir = Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));
        // The block disposes the first game before the second opens the same data.
        using (var first = new GameHarness(dataDir: dir))
        {
            first.RunUntilLoaded();
            // Differs from the first-launch value of 3, so a refill on the second launch would be
            // noticed.
            first.Scene.Services.Preferences.SetInt("badge_count", 1);
        }
        using var second = new GameHarness(dataDir: dir);
        second.RunUntilLoaded();
        Assert.False(second.Game.IsFirstOpen);
        Assert.Equal(1, second.Scene.Services.Preferences.GetInt("badge_count"));
    }

    [Fact]
    public void Without_content_the_offline_dialog_comes_after_ten_checks_and_its_button_downloads_again()
    {
        // A closed port: every download fails at once.
        var closed = "http://127.0.0.1:" + FreePort.Get() + "/content.json";
        using var g = new GameHarness(closed);

        g.Host.StepSeconds(9.9);
        var dialog = g.Obj(DialogsPath + nameof(OffLineDialog));
        Assert.False(dialog.ActiveSelf);
        // Ten checks are counted by 9.9 s, but the dialog opens only within the next 0.3 s, when
        // the count also goes back to zero for a new round.
        Assert.Equal(10, g.Game.getRemoteCount);

        g.Host.StepSeconds(0.3);
        Assert.True(dialog.ActiveSelf);
        Assert.Equal(0, g.Game.getRemoteCount);
        Assert.Null(g.Layers.LayerNanme);

        // The server is good now: the button retries and the first screen follows.
        RemoteDataManager.Instance.m_RemoteUrl = GameHarness.BuiltInContentUrl(g.Scene);
        g.Host.Step(10); // let the dialog slide in before tapping
        g.Host.Tap(DialogsPath + nameof(OffLineDialog) + "/" + OffLineDialog.Names.BtnClose);
        g.RunUntilLoaded(240);
        Assert.Equal("SplashLayer", g.Layers.LayerNanme);
    }

    [Fact]
    public void A_missing_manager_logs_an_error_and_yields_null()
    {
        // Without the build step the scene holds no managers, so the lookup of the instance has to
        // fail.
        using var g = new GameHarness(build: false);
        Assert.Null(GameManager.Instance);
        Assert.Contains(g.Scene.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Game.GameManager"));
    }
}
