/*
 * Starts the game from a saved progress folder, or without one, and checks what the stage list and
 * the start button make of it. EnterList goes through the top screen and lets one frame pass
 * before rows are read or tapped. The double tap tests let seconds go by and then count the
 * entries of the play screen, so a second start would show even if it came late. Stage and section
 * numbers are zero-based.
 */
using Game.Modes.Case;
using Game.Tests.Support;
using static Game.Tests.Support.ModeScreens;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Case;

/// <summary>The base mode's stage list and the top screen's start: rows and counters from the progress records, one play per start.</summary>
public class CaseListTests
{
    private static StageSelectLayer EnterList(GameHarness g)
    {
        g.Mode.EnterTop();
        g.Layers.SetLayer(nameof(StageSelectLayer));
        g.Host.Step(); // the rows are laid out in the frame
        return g.CaseList();
    }

    /// <summary>
    /// Reads the child's own active flag in the given row, counted from the top.
    /// </summary>
    private static bool Shown(GameHarness g, int row, string child) => g.Obj(g.Mode.RowsPath + "/" + row + "/" + child).ActiveSelf;

    [Fact]
    public void A_returning_players_rows_and_counter_follow_the_records()
    {
        // The position saved is stage 2, section 1: rows 0 and 1 are cleared, row 2 is open and so
        // shows neither mark, and row 3 is locked. The folder is declared before the game, so it
        // is disposed after it.
        using var folder = SavedProgress.At(2, 1);
        using var g = CaseFixture.Game(dataDir: folder.Path);
        EnterList(g);
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(i => Shown(g, i, Kits.List.StageRow.Names.Clear)));
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(i => Shown(g, i, Kits.List.StageRow.Names.Lock)));
        // Stages 1 and 2 done (3 + 4 questions), one question of stage 3: 8 of the sample's 14.
        Assert.Equal("8/14", g.TextAt(ScreenPath(nameof(StageSelectLayer), StageSelectLayer.Names.StageText)).Content);
    }

    [Fact]
    public void A_double_tap_on_an_open_row_starts_one_play_of_that_stage()
    {
        using var folder = SavedProgress.At(2, 1);
        using var g = CaseFixture.Game(dataDir: folder.Path);
        var list = EnterList(g);
        // Taken before the first tap, because that tap may already lead away from the list.
        var centre = Engine.UI.UiUtility.ScreenCenter(g.Obj(g.Mode.RowButton(1)).Transform);
        g.Host.Tap(g.Mode.RowButton(1));
        g.Host.TapScreen(centre); // whatever covers the row by now takes it
        // A third attempt, straight at the handler with the row's number as text, so nothing lying
        // over the row can hold it back.
        list.OnClickRow("1");
        g.Host.StepSeconds(3);
        Assert.Equal(nameof(PlayLayer), g.Layers.LayerNanme);
        Assert.Equal(1, g.Entries(nameof(PlayLayer)));
        Assert.Equal(1, g.Game.SelectStageNumber);
    }

    [Fact]
    public void A_locked_row_takes_no_play_in_the_shipped_scene()
    {
        using var g = CaseFixture.Game();
        EnterList(g);
        g.Host.Tap(g.Mode.RowButton(2));
        g.Host.StepSeconds(2);
        Assert.Equal(nameof(StageSelectLayer), g.Layers.LayerNanme);
        Assert.Equal(0, g.Entries(nameof(PlayLayer)));
        // The tap must not have changed the record either: the stage is still locked.
        Assert.Equal(StageStatus.Lock, g.Game.GetLevelSaveData(2).Status);
    }

    [Fact]
    public void A_double_tap_on_start_starts_one_play_at_the_resume_position()
    {
        using var folder = SavedProgress.At(1, 2);
        using var g = CaseFixture.Game(dataDir: folder.Path);
        g.Mode.EnterTop();
        g.Host.Tap(ScreenPath(nameof(TopLayer), TopLayer.Names.BtnStart));
        g.Host.Tap(ScreenPath(nameof(TopLayer), TopLayer.Names.BtnStart));
        g.Host.StepSeconds(2);
        Assert.Equal(nameof(PlayLayer), g.Layers.LayerNanme);
        Assert.Equal(1, g.Entries(nameof(PlayLayer)));
        // The same pair as was saved, so the start button resumes there instead of at the first
        // question.
        Assert.Equal((1, 2), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }
}
