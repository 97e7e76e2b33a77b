/*
 * Checks that no dialog opens or stays open once a play has ended, whether by a tap or by the
 * countdown. The first test presses the dialog buttons inside the wait between the judged tap and
 * the clear screen. The second opens each dialog in turn, lets a short countdown expire beneath
 * it, and then uses the header button to show that dialogs still work afterwards.
 */
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.List;
using Game.Tests.Support;

namespace Game.Tests.Riddle;

/// <summary>A judged or timed-out play closes its dialogs and opens none.</summary>
public class PlayEndTests
{
    private const string Play = LayersPath + nameof(VovezPlayLayer);

    [Theory]
    [InlineData("btn_hint")]
    [InlineData("btn_question")]
    [InlineData("btn_setting")]
    public void The_screens_dialog_buttons_open_nothing_during_the_judge_wait(string button)
    {
        using var g = new GameHarness();
        g.Mode.StartPlay();
        g.Mode.TapAnswer();
        // The button is pressed 0.2 s after the judged tap and checked at 0.7 s, both before the
        // clear screen takes over at about 1.2 s.
        g.Host.StepSeconds(0.2);
        g.Host.Tap(Play + "/" + button);
        g.Host.StepSeconds(0.5);
        Assert.Empty(g.Ui.OpenDialogs);

        g.Reach("VovezClearLayer");
        Assert.Empty(g.Ui.OpenDialogs);
    }

    /// <summary>
    /// Pairs a dialog's name with the steps that open it once the play screen is up. The settings
    /// and hint entries answer the question first, since it covers the screen on entry.
    /// </summary>
    public static TheoryData<string, Action<GameHarness>> OpenDialogs() => new()
    {
        // The question dialog of the entry, never closed.
        { "QuestionDialog", g => g.ReachDialog("QuestionDialog") },
        { "ConfigDialog", g => { g.Mode.AnswerQuestion(); g.Host.Tap(Play + "/btn_setting"); } },
        { "HintDialog", g => { g.Mode.AnswerQuestion(); g.Host.Tap(Play + "/btn_hint"); } },
    };

    [Theory]
    [MemberData(nameof(OpenDialogs))]
    public void A_countdown_that_runs_out_under_a_dialog_closes_it_and_the_header_then_opens_one_settings_dialog(string dialog, Action<GameHarness> open)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // Marks the tutorial as seen, so the question is the first dialog of the entry.
        g.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        // Set before the entry, and short: the dialog has to be open before these seconds run out.
        VovezManager.Instance.time = 4;
        g.Mode.EnterPlay();
        open(g);
        g.ReachDialog(dialog);

        g.Reach("VovezMissLayer");
        g.Host.StepSeconds(0.6);
        Assert.Empty(g.Ui.OpenDialogs);
        Assert.False(g.Up(dialog));
        Assert.False(g.Ui.OverFade!.Enabled);
        Assert.False(g.Play().ShowsHintDialog);

        g.Host.Tap("Canvas/Header/btn_config");
        g.ReachDialog("ConfigDialog");
        // Comparing the whole list also catches a second settings dialog opened by the same tap.
        Assert.Equal(["ConfigDialog"], g.Ui.OpenDialogs);
        g.Host.Tap(DialogsPath + nameof(ConfigDialog) + "/" + ConfigDialog.Names.BtnClose);
        g.Host.StepSeconds(0.6);
        Assert.Empty(g.Ui.OpenDialogs);
        Assert.False(g.Up("ConfigDialog"));
        Assert.Equal("VovezMissLayer", g.Layers.LayerNanme);
    }
}
