using System.Text.Json.Nodes;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Round;

/// <summary>
/// The play round's rules, once, over the three play screens: one judgement per entry, the judge wait (back, the
/// band's dialogs and a time-out take nothing, the judged outcome follows once) and a stage with nothing to play.
/// </summary>
public class PlayRoundTests
{
    public static TheoryData<string> Screens() => PlayRoundScreen.All();

    private static (GameHarness G, PlayRoundScreen Screen) Playing(string mode)
    {
        var screen = PlayRoundScreen.Of(mode);
        var g = screen.Game(null);
        screen.ReachPlayInput(g);
        return (g, screen);
    }

    // The judged outcome, and nothing else, follows: the clear screen once, never the miss screen or the list.
    private static void AssertOnlyTheClearFollows(GameHarness g, PlayRoundScreen screen)
    {
        g.Host.RunUntil(() => g.Layers.LayerNanme == screen.Clear, 300, screen.Clear);
        g.Host.StepSeconds(1.5);
        Assert.Equal(screen.Clear, g.Layers.LayerNanme);
        Assert.Equal(1, g.Entries(screen.Clear));
        Assert.Equal(0, g.Entries(screen.Miss));
        Assert.Equal(0, g.Entries(screen.List));
        Assert.Equal(PlayRound.Phase.Over, screen.Round(g).State);
    }

    // A band button as the player presses it; where the dimmer of the letter confirmation still covers the band
    // during its short wait, the handler the button is bound to runs as its tap would.
    private static void Press(GameHarness g, string path, Action bound)
    {
        var target = g.Obj(path);
        var hit = g.Host.HitTest(Engine.UI.UiUtility.ScreenCenter(target.Transform));
        if (hit is not null && (hit == target || hit.IsDescendantOf(target)))
        {
            g.Host.Tap(path);
            return;
        }
        bound();
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_double_tap_on_the_answer_is_judged_once(string mode)
    {
        var (g, screen) = Playing(mode);
        using var _ = g;
        screen.Answer(g, true);
        Assert.Equal(PlayRound.Phase.Judged, screen.Round(g).State);
        AssertOnlyTheClearFollows(g, screen);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Back_during_the_judge_wait_takes_no_tap_and_the_judged_result_follows(string mode)
    {
        var (g, screen) = Playing(mode);
        using var _ = g;
        screen.Answer(g, false);
        Assert.True(screen.Round(g).AwaitsOutcome);
        var round = screen.Round(g);
        Press(g, screen.Child(PlayScreenNames.BtnBack), round.Back);
        g.Host.PressBack();
        g.Host.Step();
        Assert.False(g.Switching);
        AssertOnlyTheClearFollows(g, screen);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_time_out_after_a_judged_answer_cannot_follow_it(string mode)
    {
        var (g, screen) = Playing(mode);
        using var _ = g;
        screen.Answer(g, false);
        screen.TimeOut(g);
        Assert.Equal(PlayRound.Phase.Judged, screen.Round(g).State);
        AssertOnlyTheClearFollows(g, screen);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_band_button_during_the_judge_wait_opens_no_dialog(string mode)
    {
        var (g, screen) = Playing(mode);
        using var _ = g;
        screen.Answer(g, false);
        // Even with input open (as a revealed picture hint leaves it), the judged play opens nothing.
        g.Game.isPlaying = true;
        var round = screen.Round(g);
        foreach (var (button, bound) in new (string, Action)[]
            { (PlayScreenNames.BtnHint, round.OpenHint), (PlayScreenNames.BtnQuestion, round.OpenQuestion), (PlayScreenNames.BtnSetting, round.OpenSettings) })
        {
            Press(g, screen.Child(button), bound);
            Assert.DoesNotContain(g.Ui.OpenDialogs, d => d != MojiSelectionDialog.DialogName);
        }
        Assert.False(round.ShowsHint);
        AssertOnlyTheClearFollows(g, screen);
        Assert.Empty(g.Ui.OpenDialogs);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_stage_with_nothing_to_play_is_logged_judges_nothing_and_its_back_button_leads_out(string mode)
    {
        var screen = PlayRoundScreen.Of(mode);
        using var g = screen.Game(doc => doc["Data"]![1]!["Section"] = new JsonArray());
        g.Settle(screen.Top);
        var record = g.Game.GetLevelSaveData(1);
        var before = (record.status, record.clearLevel, record.hints);
        g.EnterAt(screen.Play, 1, 0);
        g.Host.StepSeconds(5);

        Assert.True(g.Scene.Log.Contains($"### {screen.Play}: stage 1 has no sections; nothing to play", Engine.Diagnostics.LogLevel.Error));
        var round = screen.Round(g);
        Assert.Equal(PlayRound.Phase.NothingToPlay, round.State);
        Assert.Empty(g.Ui.OpenDialogs);
        Assert.False(g.Game.isPlaying);
        Assert.True(g.Ui.HeaderShown);
        Assert.False(g.Ui.OverFade!.Enabled);
        // Nothing is judged, and the band opens nothing even with input open.
        Assert.False(round.TakeJudgement());
        round.TimeUp();
        g.Game.isPlaying = true;
        if (screen.BandButton is { } button)
        {
            g.Host.Tap(screen.Child(button));
        }
        Assert.Empty(g.Ui.OpenDialogs);
        g.Host.StepSeconds(2);
        Assert.Equal(0, g.Entries(screen.Clear) + g.Entries(screen.Miss));

        g.TapAndWait(screen.Child(PlayScreenNames.BtnBack), screen.List, 600);
        Assert.Equal(before, (record.status, record.clearLevel, record.hints));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_scene_without_a_screen_the_round_leads_to_fails_the_scene_check(string mode)
    {
        var screen = PlayRoundScreen.Of(mode);
        var scene = SceneCatalog.Standard.Entries.Single(e => e.Name == mode);
        var catalogue = SceneCatalog.Standard.With(new SceneEntry("no-clear", "no-clear", "without its clear screen", (s, options) =>
        {
            scene.Build(s, options);
            var layers = s.FindPath("Managers/" + nameof(LayerManager))!.GetComponent<LayerManager>()!;
            layers._layers = layers._layers.Where(o => o.Name != screen.Clear).ToArray();
            layers._examLayers = layers._examLayers.Where(o => o.Name != screen.Clear).ToArray();
        }));
        using var g = new GameHarness(scene: "no-clear", catalog: catalogue);
        g.Host.Step();
        Assert.Contains(new SceneFault(screen.Play, screen.Clear, SceneFault.Kind.SwitchTarget), SceneCheck.Run(g.Scene));
    }
}
