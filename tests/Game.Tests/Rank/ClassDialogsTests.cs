/*
 * Checks the class dialogs by tapping their buttons and stepping the host to just before and just
 * after a moment when something should change. HelpOpen builds the shared starting state for the
 * reset tests: cleared stages, 150 points, the outcome of the rewarded video and an open help
 * dialog. Each test then taps reset and reads the stage records, the points, the preferences and
 * the current screen. Play input is switched off by hand before the tap, so finding it on again
 * shows that the closing did it.
 */
using Game.Ads;
using Game.Kits.Dialogs;
using Game.Tests.Support;

namespace Game.Tests.Rank;

/// <summary>The close buttons of the two class dialogs and the help dialog's reset after a rewarded video.</summary>
public class ClassDialogsTests
{
    [Theory]
    [InlineData(nameof(ClassDialog), ClassDialog.Names.BtnClose)]
    [InlineData(nameof(ClassHelpDialog), ClassHelpDialog.Names.BtnClose)]
    [InlineData(nameof(ClassHelpDialog), ClassHelpDialog.Names.BtnBatu)]
    public void Closing_hides_the_dialog_and_gives_play_input_back_half_a_second_later(string dialog, string button)
    {
        using var g = new RankView();
        // The slide time is fixed at 0.5 seconds, and the step of 0.6 after opening goes past it,
        // so the tap meets a dialog at rest.
        g.Game.Ui.DialogDispTime = 0.5f;
        g.Game.Ui.ShowDialog(dialog);
        g.Game.Host.StepSeconds(0.6);
        g.Game.Game.isPlaying = false;

        g.Game.Host.Tap($"Canvas/Dialogs/{dialog}/{button}");
        // The two steps enclose the half second: input is still off at 0.45 and on at 0.55.
        g.Game.Host.StepSeconds(0.45);
        Assert.False(g.Game.Game.isPlaying);
        g.Game.Host.StepSeconds(0.1);
        Assert.True(g.Game.Game.isPlaying);
        Assert.Equal(-2000f, g.Dialog(dialog).Transform.LocalPosition.Y, 1);
        Assert.False(g.Game.Ui.OverFade!.Enabled);
    }

    /// <summary>A loaded game with two cleared stages, a cleared section key and 150 points, with the help dialog open.</summary>
    private static RankView HelpOpen(bool ready, bool granted)
    {
        var g = new RankView();
        var records = g.Game.Game.LevelSaveDataList;
        // Records 0 and 1 are cleared below; record 2 stays as it was, to show what a reset leaves
        // alone.
        Assert.True(records.Count >= 3, "the built-in content has at least three stages");
        records[0].status = (int)StageStatus.Clear;
        records[1].status = (int)StageStatus.Clear;
        GameManager.SetClearedStage(0, 0);
        g.Rank.ClassPoint = 150;
        // SetClass also stores the 150 under "ClassPoint". Without this call the preference would
        // still hold the 60 of a first launch, and the check that nothing changed would fail.
        g.Rank.SetClass(false);
        var ads = AdvertisingManager.Instance;
        ads.RewardReady = ready;
        ads.RewardGranted = granted;
        g.Game.Ui.DialogDispTime = 0.5f;
        g.Game.Ui.ShowDialog("ClassHelpDialog");
        g.Game.Host.StepSeconds(0.6);
        g.Game.Game.isPlaying = false;
        return g;
    }

    [Fact]
    public void A_granted_reward_reopens_cleared_stages_resets_the_points_and_shows_the_stage_list()
    {
        using var g = HelpOpen(ready: true, granted: true);
        var lockedBefore = g.Game.Game.LevelSaveDataList[2].status;
        g.Game.Host.Tap(DialogsPath + nameof(ClassHelpDialog) + "/" + ClassHelpDialog.Names.BtnReset);
        // At 0.4 seconds the points are untouched and at 0.55 the reset is complete, so it happens
        // between those two moments.
        g.Game.Host.StepSeconds(0.4);
        Assert.Equal(150, g.Rank.ClassPoint); // the video plays first
        g.Game.Host.StepSeconds(0.15);

        var records = g.Game.Game.LevelSaveDataList;
        Assert.Equal((int)StageStatus.Open, records[0].status);
        Assert.Equal((int)StageStatus.Open, records[1].status);
        Assert.Equal(lockedBefore, records[2].status);
        Assert.True(GameManager.IsClearedStage(0, 0)); // the cleared-section keys stay
        // The reset goes back to the first-launch value of 60, not to 0, and the class name
        // follows from it.
        Assert.Equal(60, g.Rank.ClassPoint);
        Assert.Equal(60, g.Prefs.GetInt("ClassPoint"));
        Assert.Equal("新米探偵", g.Rank.NowClass);
        Assert.False(g.Dialog("ClassDialog").ActiveSelf); // a reset is no animated update
        Assert.Equal("VovezStageSelectLayer", g.Game.Layers.LayerNanme);
        Assert.Equal(1, g.StageList.Entries);

        // Closing starts only with the reset, so it needs its own half second on top of the 0.55
        // already stepped.
        g.Game.Host.StepSeconds(0.55);
        Assert.Equal(-2000f, g.Dialog("ClassHelpDialog").Transform.LocalPosition.Y, 1);
        Assert.True(g.Game.Game.isPlaying);
    }

    [Theory]
    [InlineData(true, false)] // the video is closed before its end
    [InlineData(false, true)] // no video is loaded
    public void Without_a_granted_reward_nothing_changes(bool ready, bool granted)
    {
        using var g = HelpOpen(ready, granted);
        var screen = g.Game.Layers.LayerNanme;
        g.Game.Host.Tap(DialogsPath + nameof(ClassHelpDialog) + "/" + ClassHelpDialog.Names.BtnReset);
        // A granted reset and its closing take about 1.1 seconds in the test above, so after 1.5
        // nothing can still be on its way.
        g.Game.Host.StepSeconds(1.5);

        Assert.Equal((int)StageStatus.Clear, g.Game.Game.LevelSaveDataList[0].status);
        Assert.Equal(150, g.Rank.ClassPoint);
        Assert.Equal(150, g.Prefs.GetInt("ClassPoint"));
        Assert.Equal(screen, g.Game.Layers.LayerNanme);
        Assert.Equal(0f, g.Dialog("ClassHelpDialog").Transform.LocalPosition.Y, 1);
        Assert.False(g.Game.Game.isPlaying);
        // The log line belongs to the case with no video loaded; a video closed early must not
        // write it.
        Assert.Equal(!ready, g.Logged("Ad not ready"));
    }

    [Fact]
    public void Tapping_reset_twice_resets_once()
    {
        using var g = HelpOpen(ready: true, granted: true);
        g.Game.Host.Tap(DialogsPath + nameof(ClassHelpDialog) + "/" + ClassHelpDialog.Names.BtnReset);
        // No time is stepped between the taps, so the second arrives before the first reset has
        // happened. A second reset would enter the stage list again and make the count 2.
        g.Game.Host.Tap(DialogsPath + nameof(ClassHelpDialog) + "/" + ClassHelpDialog.Names.BtnReset);
        g.Game.Host.StepSeconds(1.5);
        Assert.Equal(1, g.StageList.Entries);
    }
}
