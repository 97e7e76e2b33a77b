/*
 * Runs one scenario over a table of plays, each row pairing a factory for a new harness with the
 * action that answers wrongly and the miss screen that must follow. The test opens the settings
 * dialog between that wrong tap and the miss screen, then waits for the screen and checks that no
 * dialog is left. The order matters, because a dialog opened after the miss screen would not
 * exercise the closing.
 */
using Game.Kits.Dialogs;
using Game.Modes.Letters;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>Every play screen closes the dialogs still up when its outcome screen comes.</summary>
public class PlayOutcomeDialogTests
{
    private const string HeaderConfig = "Canvas/Header/" + Header.Names.BtnConfig;

    // Each play, reached as a player reaches it, with a wrong tap on its picture: the miss screen it leads to.
    public static TheoryData<string, Func<GameHarness>, Action<GameHarness>, string> WrongTaps => new()
    {
        { "hub", () => GameHarness.Hub(), g => { g.Mode.StartPlay(); g.Mode.TapWrong(); }, "VovezMissLayer" },
        { "case", () => ModeScreens.Case(), g => { g.Mode.StartPlayAt(); g.Mode.TapWrong(); }, "MissLayer" },
        {
            "letters: a section without a word is answered on its picture",
            () => ModeScreens.Letters(SampleContent.Of(LettersScene.Name, doc => SampleContent.Sections(doc, 0)[0]!["Correct"] = "")),
            g =>
            {
                g.Mode.EnterPlayAt();
                g.Mode.AnswerQuestion();
                g.Host.Tap(g.Mode.PlayChild(MojiireLayer.Names.StageImage));
            },
            nameof(MojiMissLayer)
        },
    };

    [Theory]
    [MemberData(nameof(WrongTaps))]
    public void A_settings_dialog_opened_from_the_header_during_the_judge_wait_closes_when_the_miss_screen_comes(
        string name, Func<GameHarness> game, Action<GameHarness> tapWrong, string miss)
    {
        using var g = game();
        tapWrong(g);
        g.Host.StepSeconds(0.2);
        // Guards the timing: 0.2 s after the wrong tap the miss screen must not be up yet.
        Assert.NotEqual(miss, g.Layers.LayerNanme);
        g.Host.Tap(HeaderConfig);
        g.ReachDialog(nameof(ConfigDialog));

        g.WaitForScreen(miss);
        // Steps 0.6 s past the screen's arrival, so the checks below read the settled state and
        // not a dialog still closing.
        g.Host.StepSeconds(0.6);
        Assert.False(g.Up(nameof(ConfigDialog)), name);
        Assert.Empty(g.Ui.OpenDialogs);
        // An empty dialog list is not enough; the fade must be off too.
        Assert.False(g.Ui.OverFade!.Enabled);
    }
}
