/*
 * Follows a tap on a begun stage's row through the restart dialog to the play screen, or back to
 * the list. Begun prepares a stage with section 0 played and the tutorial seen, and OpenDialog
 * taps its row and waits for the dialog. The tests then choose continue, redo or close and compare
 * the selected section, the played keys, the first answers and the number of entries to the play
 * screen. The last two tests cover the cases in which the list starts the stage without asking.
 */
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.GameManager;

namespace Game.Tests.List;

/// <summary>The stage list's "RestartDialog" road: a begun stage asks whether to continue or start again.</summary>
public class RestartDialogTests
{
    private const string Dialog = DialogsPath + nameof(RestartDialog);

    /// <summary>Stage 1 (three sections) open with section 0 played and the tutorial seen; the list asks.</summary>
    private static GameHarness Begun(out VovezStageSelectLayer list)
    {
        // The caller owns the returned harness and disposes it. The saved state is written after
        // loading and before the list is entered; the answer under "2_0" belongs to another stage
        // and shows whether a restart deletes too much.
        var g = new GameHarness();
        g.RunUntilLoaded();
        SetOpenedStage(1, 0);
        SetPlayStageIdAndSectionId(1, 0);
        SetTutorialPlayed();
        g.Game.FirstCheck["1_0"] = true;
        g.Game.FirstCheck["2_0"] = true;
        g.Mode.EnterList();
        list = g.List();
        list._useRestartDialog = true;
        return g;
    }

    private static void OpenDialog(GameHarness g)
    {
        g.Host.Tap(g.Mode.RowButton(1));
        // The dialog waits parked far below the screen and slides up towards 0, so a height above
        // -1 means that it has arrived and its buttons can be tapped.
        g.Host.RunUntil(() => g.Obj(Dialog).Transform.LocalPosition.Y > -1, 120, "restart dialog shown");
    }

    [Fact]
    public void Continue_starts_at_the_first_unplayed_section_and_keeps_the_played_keys()
    {
        using var g = Begun(out var list);
        OpenDialog(g);
        Assert.Equal("VovezStageSelectLayer", g.Layers.LayerNanme);
        Assert.False(list.IsTransitionRunning);

        // The button's place is taken before the first tap, because the dialog moves away
        // afterwards and the second tap must land where the button was.
        var button = UiUtility.ScreenCenter(g.Obj(Dialog + "/btn_continue").Transform);
        g.Host.Tap(Dialog + "/btn_continue");
        g.Host.TapScreen(button); // a second tap while the dialog slides away starts nothing more
        g.Obj(Dialog).GetComponent<RestartDialog>()!.continueCallback!(); // nor does the action run twice
        g.WaitForScreen("VovezPlayLayer");
        // The extra second gives a wrongly repeated start time to show up in the entry count
        // below.
        g.Host.StepSeconds(1);

        Assert.True(g.Game.PlayContinue);
        Assert.Equal(1, g.Game.SelectStageNumber);
        Assert.Equal(1, g.Game.CurrentSection);
        Assert.True(GetPlayStageIdAndSectionId(1, 0));
        Assert.True(IsTutorialPlayed());
        Assert.True(g.Game.FirstCheck.ContainsKey("1_0"));
        Assert.Equal(1, g.Entries("VovezPlayLayer"));
    }

    [Fact]
    public void Restart_forgets_the_stage_and_starts_at_its_first_section()
    {
        using var g = Begun(out _);
        OpenDialog(g);

        g.Host.Tap(Dialog + "/btn_redo");
        g.WaitForScreen("VovezPlayLayer");

        Assert.False(g.Game.PlayContinue);
        Assert.Equal(0, g.Game.CurrentSection);
        Assert.False(GetPlayStageIdAndSectionId(1, 0));
        Assert.False(IsTutorialPlayed());
        Assert.False(g.Game.FirstCheck.ContainsKey("1_0"));
        Assert.True(g.Game.FirstCheck.ContainsKey("2_0")); // other stages keep their answers
        Assert.Equal(1, g.Entries("VovezPlayLayer"));
    }

    [Fact]
    public void Closing_the_dialog_without_a_choice_leaves_the_list_usable()
    {
        using var g = Begun(out var list);
        OpenDialog(g);

        g.Host.Tap(Dialog + "/btn_close");
        g.Host.StepSeconds(1);

        // Closing has to leave no transition running and no cover over the list, otherwise the
        // second tap on the row would be lost.
        Assert.Equal("VovezStageSelectLayer", g.Layers.LayerNanme);
        Assert.False(list.IsTransitionRunning);
        Assert.False(g.Ui.OverFade!.Enabled);
        Assert.Equal(0, g.Entries("VovezPlayLayer"));

        // The same row asks again, and this time the player continues.
        OpenDialog(g);
        g.Host.Tap(Dialog + "/btn_continue");
        g.WaitForScreen("VovezPlayLayer");
        Assert.Equal(1, g.Game.CurrentSection);
    }

    [Fact]
    public void Without_the_tutorial_seen_the_list_does_not_ask()
    {
        using var g = Begun(out var list);
        // With _startContinue set, the list resumes at section 1 although the dialog never leaves
        // its parked place.
        ResetTutorialPlayed();
        list._startContinue = true;

        g.Host.Tap(g.Mode.RowButton(1));
        g.Host.StepSeconds(0.6);

        Assert.True(g.Obj(Dialog).Transform.LocalPosition.Y < -1000);
        g.WaitForScreen("VovezPlayLayer");
        Assert.Equal(1, g.Game.CurrentSection);
    }

    [Fact]
    public void A_scene_without_the_dialog_starts_the_stage_without_asking()
    {
        using var g = new GameHarness();
        // The dialog is taken out of the list before the game loads, which is why this test cannot
        // use Begun.
        g.Ui._dialogs = g.Ui._dialogs.Where(o => o.Name != "RestartDialog").ToArray();
        g.RunUntilLoaded();
        SetOpenedStage(1, 0);
        SetTutorialPlayed();
        g.Mode.EnterList();
        var list = g.List();
        list._useRestartDialog = true;

        g.Host.Tap(g.Mode.RowButton(1));
        g.WaitForScreen("VovezPlayLayer");

        Assert.True(g.Scene.Log.Contains("no RestartDialog is registered"));
        Assert.Equal(0, g.Game.CurrentSection);
    }
}
