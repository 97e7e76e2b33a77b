/*
 * Checks how LayerManager changes screens, at once through SetLayer or by a cross-fade through
 * ChangeLayer, and how screens bind clicks and wait for loading. LoadedGame sets the fade times
 * before the content loads and returns with the splash as the current screen. The timing tests
 * rely on those values: a cross-fade runs through fade-out, pause and fade-in, and takes the phase
 * length from the screen being left.
 */
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Core;

public class ScreenFrameworkTests
{
    /// <summary>
    /// Returns a running game whose splash uses one phase time and whose top screen and stage list
    /// use another, so a test can tell whose time was applied. The caller owns the harness and must
    /// dispose it.
    /// </summary>
    private static GameHarness LoadedGame(float splashFade, float topFade)
    {
        var g = new GameHarness();
        g.Obj(LayersPath + nameof(SplashLayer)).GetComponent<SplashLayer>()!._fadeTime = splashFade;
        g.Obj(LayersPath + nameof(VovezTopLayer)).GetComponent<VovezTopLayer>()!._fadeTime = topFade;
        // The top screen sets its own leaving fade; the stage list keeps its screen setting.
        g.Obj(LayersPath + nameof(VovezStageSelectLayer)).GetComponent<VovezStageSelectLayer>()!._fadeTime = topFade;
        g.RunUntilLoaded();
        return g;
    }

    [Fact]
    public void SetLayer_switches_at_once_and_keeps_one_screen_active()
    {
        using var g = LoadedGame(0.2f, 0.5f);
        g.Layers.SetLayer("VovezStageSelectLayer");

        Assert.Equal("VovezStageSelectLayer", g.Layers.LayerNanme);
        Assert.Equal("SplashLayer", g.Layers.PrevLayerName);
        Assert.Single(g.Layers.Layers.Values, o => o.ActiveSelf);
        // After the switch FadeTime is already that of the entered screen, ready for when it is
        // left.
        Assert.Equal(0.5f, g.Layers.FadeTime);
    }

    [Fact]
    public void ChangeLayer_uses_the_left_screens_fade_time_for_all_three_phases()
    {
        using var g = LoadedGame(0.2f, 0.5f);
        var bg = g.Obj("Canvas/FadeLayer/bg").GetComponent<Image>()!;
        // Leaving the splash gives phases of 0.2 s: opaque at 0.2, pause until 0.4, clear at 0.6.
        // The steps below sample at 0.1, 0.22, 0.37 and 0.62 s.
        g.Layers.ChangeLayer("VovezStageSelectLayer", true);
        Assert.True(bg.Enabled);

        g.Host.StepSeconds(0.1);
        // About half faded at this point. The wide range tolerates frame rounding but excludes a
        // panel that is still clear or already opaque.
        Assert.InRange(bg.Alpha, 0.05f, 0.99f);
        Assert.Equal("SplashLayer", g.Layers.LayerNanme);

        g.Host.StepSeconds(0.12); // just past 0.2 s: the panel is opaque and the switch happened
        Assert.Equal("VovezStageSelectLayer", g.Layers.LayerNanme);
        Assert.Equal(1f, bg.Alpha, 2);

        g.Host.StepSeconds(0.15); // inside the 0.2 s pause
        Assert.Equal(1f, bg.Alpha, 2);

        g.Host.StepSeconds(0.25); // past 0.6 s: faded out and the header slides in over 0.25 s
        Assert.False(bg.Enabled);
        g.Host.StepSeconds(0.3);
        Assert.Equal(UIManager.HeaderShownY, g.Obj("Canvas/Header").Transform.LocalPosition.Y, 1);

        // The next cross-fade leaves the stage list, whose phase time is 0.5 s.
        Assert.Equal(0.5f, g.Layers.FadeTime);
        g.Layers.ChangeLayer("SplashLayer", false);
        // 0.45 s is short of the 0.5 s fade-out and the next step reaches 0.55 s, so the switch is
        // caught between the two.
        g.Host.StepSeconds(0.45);
        Assert.Equal("VovezStageSelectLayer", g.Layers.LayerNanme);
        g.Host.StepSeconds(0.1);
        Assert.Equal("SplashLayer", g.Layers.LayerNanme);
    }

    [Fact]
    public void GetLayer_of_an_unknown_name_is_null_and_switching_to_it_changes_nothing()
    {
        using var g = LoadedGame(0.2f, 0.5f);
        Assert.Null(g.Layers.GetLayer("NoSuchLayer"));
        g.Layers.SetLayer("NoSuchLayer");
        // A failed lookup must leave the current screen in place, with the unknown name in the log
        // as the trace of it.
        Assert.Equal("SplashLayer", g.Layers.LayerNanme);
        Assert.True(g.Scene.Log.Contains("NoSuchLayer"));
    }

    [Fact]
    public void SetPointerClick_on_a_missing_child_logs_its_path_and_binds_nothing()
    {
        using var g = LoadedGame(0.2f, 0.5f);
        var top = g.Layer<VovezTopLayer>("VovezTopLayer");
        top.SetPointerClick("nothing/here", () => { });
        Assert.True(g.Scene.Log.Contains("対象のUIが見つかりません.:nothing/here"));
    }

    [Fact]
    public void WaitLoadMethod_runs_its_action_in_the_first_frame_after_loading()
    {
        using var g = new GameHarness();
        var top = g.Obj(LayersPath + nameof(VovezTopLayer)).GetComponent<VovezTopLayer>()!;
        // Stays at -1 if the action never runs, which falls outside the range checked below.
        var ranAt = -1L;
        // Started before loading, so the routine really has to wait.
        top.StartRoutine(top.WaitLoadMethod(() => ranAt = g.Host.Frame));
        g.RunUntilLoaded();
        var loadedFrame = g.Host.Frame;
        g.Host.Step(2);
        // One frame of slack, because the action may run in the frame where loading is seen or in
        // the one after it.
        Assert.InRange(ranAt, loadedFrame, loadedFrame + 1);
    }
}
