/*
 * Runs stage lists of 250 entries to check that their rows are spread over several steps and still
 * show the state held when the list was entered. The hub test steps the game by hand and notes the
 * row count after each step, then checks the finished rows. The case test stops once the first
 * rows exist and looks at a record whose row is still to come. In both, stage states are set
 * before the list is entered.
 */
using Game.Framework;
using Game.Kits.List;
using Game.Modes.Case;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.GameManager;

namespace Game.Tests.List;

/// <summary>Lists longer than one step makes at once: their rows come over the next steps, each as of the entry.</summary>
public class LongListTests
{
    private const int Stages = 250;

    [Fact]
    public void A_long_hub_list_makes_its_rows_over_several_steps_each_row_filled_as_the_list_was_entered()
    {
        using var g = new GameHarness(contentUrl: ContentFixtures.ToFileUrl(ContentFixtures.WithStages(Stages, sections: 1)));
        g.Mode.EnterTop();
        SetClearedStage(180, 0);
        SetOpenedStage(240, 0);
        var list = g.List();
        g.Host.Tap(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnList));
        var made = new List<int>();
        // Both conditions are needed to stop, since the screen switch and the last row may fall in
        // different steps. The limit of 600 ends a list that never completes, and the checks below
        // then fail.
        for (var i = 0; i < 600 && !(g.Layers.LayerNanme == nameof(VovezStageSelectLayer) && list.Rows is { IsComplete: true }); i++)
        {
            g.Host.Step();
            made.Add(list.Rows?.Count ?? 0);
        }

        // Turns running totals into rows made per step: totals of 0, 40, 80 give 0, 40, 40. The
        // first total is prepended because it has no predecessor.
        var perStep = made.Zip(made.Skip(1), (a, b) => b - a).Prepend(made[0]).ToArray();
        Assert.True(perStep.Max() <= StageListRows.RowsAtOnce, $"at most {perStep.Max()} rows in one step");
        Assert.True(perStep.Count(n => n > 0) >= 3, "the rows came over several steps");
        var rows = list.Rows!;
        Assert.Equal(Stages, rows.Count);
        Assert.Equal(StageStatus.Clear, rows.Row(180)!.ShownState);
        Assert.Equal(StageStatus.Open, rows.Row(240)!.ShownState);
        Assert.Equal(StageStatus.Lock, rows.Row(200)!.ShownState);
        Assert.Equal("CASE 181", rows.Row(180)!.StageText!.Content);
        Assert.Equal(Enumerable.Range(0, Stages).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            rows.Content!.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        // Positions are read one step after the last rows were made, so that the layout has taken
        // them in.
        g.Host.Step();
        // Laid out top-down in index order, the last row included.
        var y = rows.Rows.Select(r => r.Root.Transform.AnchoredPosition.Y).ToArray();
        Assert.True(y.Zip(y.Skip(1)).All(p => p.Second < p.First), "rows stacked in index order");
    }

    [Fact]
    public void Entering_a_long_case_list_stores_every_record_it_shows_locked_before_the_rows_are_made()
    {
        using var g = ModeScreens.Case(ContentFixtures.WithStages(Stages, sections: 1));
        g.Mode.EnterTop();
        var records = g.Game.LevelSaveDataList;
        records[220].status = (int)StageStatus.None;
        records[10].status = (int)StageStatus.Open;

        g.Layers.ChangeLayer(nameof(StageSelectLayer), true);
        g.Host.RunUntil(() => g.CaseList().Rows is { IsBuilt: true }, 120, "the list's first rows");

        Assert.False(g.CaseList().Rows!.IsComplete);
        Assert.Equal(StageStatus.Lock, records[220].Status); // decided on entry, before its row is made
        g.WaitForScreen(nameof(StageSelectLayer));
        g.Host.RunUntil(() => g.CaseList().Rows!.IsComplete, 60, "every row");
        Assert.Equal(StageStatus.Lock, g.CaseList().Rows!.Row(220)!.ShownState);
        Assert.Equal(StageStatus.Open, g.CaseList().Rows!.Row(10)!.ShownState);
    }
}
