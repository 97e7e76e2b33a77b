using System.Numerics;
using Game.Framework;
using Game.Kits.List;
using Game.Modes.Case;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.CasePages;

/// <summary>The paged stage list: its grid and pages, the page buttons, the cell taps and the zoom into play, the counter.</summary>
public class PagedListTests
{
    private static string Child(string name) => CasePagesFixture.PagedPath + "/" + name;

    // For n stages in the scene's 6 x 5 grid (its gaps 10): the pages built, and the page and place of the last cell.
    // Every page holds a cell (an exact multiple of the page size fills its last page), and the next-page button
    // reaches each one.
    [Theory]
    [InlineData(0, 1, -1, 0f, 0f)]
    [InlineData(1, 1, 0, -300f, 290f)]
    [InlineData(29, 1, 0, 180f, -190f)]
    [InlineData(30, 1, 0, 300f, -190f)]
    [InlineData(31, 2, 1, -300f, 290f)]
    [InlineData(60, 2, 1, 300f, -190f)]
    [InlineData(61, 3, 2, -300f, 290f)]
    public void The_grid_puts_each_stage_on_its_page_and_every_page_can_be_reached(int stages, int pages, int lastPage, float x, float y)
    {
        using var g = CasePagesFixture.Game(CasePagesFixture.Content(stages));
        var paged = g.EnterPaged();

        Assert.Equal(pages, paged.Pages.Count);
        Assert.Equal(stages, paged.Cells.Count);
        for (var k = 0; k < pages; k++)
        {
            Assert.Equal(StageSelectPageLayer.PageName(k), paged.Pages[k].Name);
            Assert.Equal(new Vector3(PageGrid.PageWidth * k, 0, 0), paged.Pages[k].Transform.LocalPosition);
            Assert.True(stages == 0 || paged.Pages[k].Children.Count > 0, $"page {k} is empty");
        }
        if (stages > 0)
        {
            var first = paged.Cells[0];
            Assert.Equal(new Vector3(-300, 290, 0), first.Transform.LocalPosition);
            var last = paged.Cells[^1];
            Assert.Equal(StageSelectPageLayer.PageName(lastPage), last.Transform.Parent!.GameObject.Name);
            Assert.Equal(new Vector3(x, y, 0), last.Transform.LocalPosition);
            Assert.Equal((stages - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), last.Name);
            Assert.Equal(stages.ToString("D2", System.Globalization.CultureInfo.InvariantCulture),
                last.Find(StageSelectPageLayer.Names.CellStageId)!.GetComponent<Engine.UI.Text>()!.Content);
        }

        for (var k = 1; k < pages; k++)
        {
            g.TapPage(StageSelectPageLayer.Names.BtnNextPage);
            Assert.Equal(k, paged.CurrentPage);
        }
        Assert.False(g.Obj(Child(StageSelectPageLayer.Names.BtnNextPage)).ActiveSelf);
        Assert.Equal(pages > 1, g.Obj(Child(StageSelectPageLayer.Names.BtnBackPage)).ActiveSelf);
        if (stages > 0)
        {
            // The last cell is on the page now shown: a player can tap it.
            var hit = g.Host.HitTest(Engine.UI.UiUtility.ScreenCenter(g.Obj(g.Cell(stages - 1)).Transform));
            Assert.True(hit is not null && (hit.Path == g.Obj(g.Cell(stages - 1)).Path || hit.IsDescendantOf(g.Obj(g.Cell(stages - 1)))));
        }
    }

    [Fact]
    public void The_page_buttons_step_one_page_each_way_and_the_list_reopens_on_the_page_left()
    {
        using var g = CasePagesFixture.Game();
        var paged = g.EnterPaged();
        var content = g.Obj(Child(StageSelectPageLayer.Names.Content)).Transform;
        Assert.False(g.Obj(Child(StageSelectPageLayer.Names.BtnBackPage)).ActiveSelf);

        g.TapPage(StageSelectPageLayer.Names.BtnNextPage);
        g.TapPage(StageSelectPageLayer.Names.BtnNextPage);
        Assert.Equal((2, -1500f), (paged.CurrentPage, content.LocalPosition.X));
        Assert.Equal("3 / 3", g.TextAt(Child(StageSelectPageLayer.Names.PageText)).Content);
        g.TapPage(StageSelectPageLayer.Names.BtnBackPage);
        Assert.Equal((1, -750f), (paged.CurrentPage, content.LocalPosition.X));
        Assert.True(g.Obj(Child(StageSelectPageLayer.Names.BtnNextPage)).ActiveSelf);
        Assert.True(g.Obj(Child(StageSelectPageLayer.Names.BtnBackPage)).ActiveSelf);

        g.TapAndWait(Child(StageSelectPageLayer.Names.BtnBack), nameof(TopLayer), 600);
        g.Layers.ChangeLayer(nameof(StageSelectPageLayer), true);
        g.WaitForScreen(nameof(StageSelectPageLayer));
        Assert.Equal((1, -750f), (paged.CurrentPage, content.LocalPosition.X));
    }

    // A locked cell only moves the selection (with the click sound); an open one zooms into the play screen at the
    // stage's first section, and a second tap during the zoom, on the same or on another cell, starts no second play.
    [Fact]
    public void A_locked_cell_only_selects_and_a_second_tap_during_the_zoom_starts_one_play()
    {
        using var g = CasePagesFixture.Game();
        var paged = g.EnterPaged();
        g.Game.CurrentSection = 2;
        g.Host.Tap(g.Cell(4));
        Assert.True(g.IsPlaying("btn_click"));
        g.Host.StepSeconds(1);
        Assert.Equal((4, "4", 0), (g.Game.SelectStageNumber, g.Game.SelectStageName, g.Game.CurrentSection));
        Assert.Equal(nameof(StageSelectPageLayer), g.Layers.LayerNanme);

        var plays = g.Entries(nameof(PlayLayer));
        g.Host.Tap(g.Cell(0));
        g.Host.Step(2);
        Assert.True(paged.IsTransitionRunning);
        paged.OnClickCell("0");
        paged.OnClickCell("4");
        g.WaitForScreen(nameof(PlayLayer));
        g.Host.StepSeconds(1);
        Assert.Equal(plays + 1, g.Entries(nameof(PlayLayer)));
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal(UIManager.HeaderHiddenY, g.HeaderY()); // the zoom hid the header
    }

    [Fact]
    public void A_stage_started_from_a_cell_runs_the_intro_and_asks_its_question()
    {
        using var g = CasePagesFixture.Game();
        g.EnterPaged();
        g.Host.Tap(g.Cell(0));
        g.WaitForScreen(nameof(PlayLayer));
        Assert.Equal(nameof(StageSelectPageLayer), g.Layers.PrevLayerName);
        g.Host.RunUntil(() => g.Asked(), 900, "the question after the intro");
        Assert.False(g.Game.IsRetry);
    }

    // The marks by record state (a record neither open nor cleared is stored as locked; the number shows on open and
    // cleared cells only), and the counter of solved questions as the base mode records them (clear levels of the
    // progress records, not the cleared keys other modes set).
    [Fact]
    public void Cells_show_their_records_and_the_counter_counts_the_records()
    {
        using var g = CasePagesFixture.Game();
        g.EnterAt(nameof(TopLayer), 0, 0);
        g.Host.Step();
        g.Game.GetLevelSaveData(1).status = (int)StageStatus.Clear;
        g.Game.GetLevelSaveData(1).clearLevel = 1;
        g.Game.GetLevelSaveData(2).status = (int)StageStatus.None;
        GameManager.SetClearedStage(5, 0); // another mode's cleared key: not the base mode's count
        var paged = g.EnterPaged();

        string? Shown(int i)
        {
            foreach (var mark in new[] { StageSelectPageLayer.Names.CellClear, StageSelectPageLayer.Names.CellIconClear, StageSelectPageLayer.Names.CellLock })
            {
                if (paged.Cells[i].Find(mark)!.ActiveSelf)
                {
                    return mark;
                }
            }
            return null;
        }
        bool Number(int i) => paged.Cells[i].Find(StageSelectPageLayer.Names.CellStageId)!.ActiveSelf;

        Assert.Equal((StageSelectPageLayer.Names.CellClear, true), (Shown(0), Number(0)));
        Assert.Equal((StageSelectPageLayer.Names.CellIconClear, true), (Shown(1), Number(1)));
        Assert.Equal((StageSelectPageLayer.Names.CellLock, false), (Shown(2), Number(2)));
        Assert.Equal(StageStatus.Lock, g.Game.GetLevelSaveData(2).Status);
        Assert.Equal("1/61", g.TextAt(Child(StageSelectPageLayer.Names.StageText)).Content);
    }

    // Where the after-screens' list buttons lead: the paged list in the scene that switches it on, the stage list
    // elsewhere; the result screen's list button always names the stage list.
    [Theory]
    [InlineData(false, nameof(NextLayer), nameof(StageSelectLayer))]
    [InlineData(false, nameof(RetryLayer), nameof(StageSelectLayer))]
    [InlineData(true, nameof(NextLayer), nameof(StageSelectPageLayer))]
    [InlineData(true, nameof(RetryLayer), nameof(StageSelectPageLayer))]
    [InlineData(true, nameof(ResultLayer), nameof(StageSelectLayer))]
    public void The_after_screens_list_buttons_lead_to_the_list_the_scene_chose(bool pages, string screen, string list)
    {
        using var g = pages ? CasePagesFixture.Game() : ModeScreens.Case();
        g.EnterAt(screen, 0, 0);
        g.WaitForScreen(screen);
        g.TapAndWait(ScreenPath(screen, "btn_list"), list, 600);
    }
}
