using Engine.Platform.Ads;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Case;
using Game.Modes.Diagnosis;
using Game.Tests.CasePages;
using Game.Tests.Cushion;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Flow;

/// <summary>
/// The paged case scene played by taps alone, through its paged list and the header's list screen; and the cushion
/// test scene's roads: the diagnosis questions with yes and no, the confirm screen's video into the result, and the
/// next button at a stage's last section.
/// </summary>
public class CasePagesFlowTests
{
    private static void Wait(GameHarness g, string screen, List<string> seen) => HubRoadFlowTests.WaitScreen(g, screen, seen);

    private static string Header(string button) => "Canvas/" + nameof(Kits.Dialogs.Header) + "/" + button;

    private static void WaitForHeader(GameHarness g) => g.Host.RunUntil(() => g.HeaderY() == UIManager.HeaderShownY, 120, "header shown");

    // The question closed, the answer tapped, and the clear screen's next button to the screen after it.
    private static void AnswerAndGoOn(GameHarness g, List<string> seen, string after)
    {
        g.Mode.AnswerQuestion();
        g.Mode.TapAnswer();
        Wait(g, nameof(ClearLayer), seen);
        g.Host.StepSeconds(0.3);
        g.Host.Tap(ScreenPath(nameof(ClearLayer), ClearLayer.Names.BtnNext));
        Wait(g, after, seen);
    }

    [Fact]
    public void The_paged_scene_is_played_through_its_paged_list_and_the_list_screen_by_taps()
    {
        var seen = new List<string>();
        using var g = CasePagesFixture.Game();
        g.RunUntilLoaded();
        Wait(g, nameof(TopLayer), seen);
        g.Host.Tap(ScreenPath(nameof(TopLayer), TopLayer.Names.BtnStart));
        Wait(g, nameof(PlayLayer), seen);
        AnswerAndGoOn(g, seen, nameof(NextLayer));

        // The answer screen's list button opens the paged list: the first stage is solved, the second open.
        g.Host.Tap(ScreenPath(nameof(NextLayer), AfterScreen.BtnListName));
        Wait(g, nameof(StageSelectPageLayer), seen);
        var paged = g.Paged();
        Assert.Equal("1/61", g.TextAt(CasePagesFixture.PagedPath + "/" + StageSelectPageLayer.Names.StageText).Content);
        Assert.True(paged.Cells[0].Find(StageSelectPageLayer.Names.CellIconClear)!.ActiveSelf);
        Assert.True(paged.Cells[1].Find(StageSelectPageLayer.Names.CellClear)!.ActiveSelf);

        // The next page.
        g.TapPage(StageSelectPageLayer.Names.BtnNextPage);
        Assert.Equal(1, paged.CurrentPage);

        // The header's list screen, and its back to the paged list: on the page it was left on, the header's back
        // its own again (to the top screen, as the back key).
        WaitForHeader(g);
        g.Host.Tap(Header(Kits.Dialogs.Header.Names.BtnList));
        Wait(g, nameof(ListLayer), seen);
        WaitForHeader(g);
        g.Host.Tap(Header(Kits.Dialogs.Header.Names.BtnBack));
        Wait(g, nameof(StageSelectPageLayer), seen);
        Assert.Equal(1, paged.CurrentPage);
        Assert.Equal(Kits.List.PageGrid.ContentX(1), g.Obj(CasePagesFixture.PagedPath + "/" + StageSelectPageLayer.Names.Content).Transform.LocalPosition.X);
        Assert.Equal(nameof(StageSelectPageLayer), g.Ui.BackOwner);
        Assert.Equal(nameof(StageSelectPageLayer.OnBackKey), g.Ui.HeaderComponent!.BackCallback!.Method.Name);

        // Back to the first page.
        g.TapPage(StageSelectPageLayer.Names.BtnBackPage);
        Assert.Equal(0, paged.CurrentPage);

        // A cell into play: the second stage's intro and question.
        g.Host.Tap(g.Cell(1));
        Wait(g, nameof(PlayLayer), seen);
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        g.Host.RunUntil(g.Asked, 900, "the question after the intro");

        Assert.Equal([nameof(TopLayer), nameof(PlayLayer), nameof(ClearLayer), nameof(NextLayer), nameof(StageSelectPageLayer),
            nameof(ListLayer), nameof(StageSelectPageLayer), nameof(PlayLayer)], seen);
    }

    [Fact]
    public void The_cushion_leads_through_the_questions_to_the_confirm_screen_and_the_result_and_on_to_the_answer_screen()
    {
        var seen = new List<string>();
        using var g = CushionScene.Game();
        g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
        var question = ScreenPath(nameof(ShindanSummaryPlayLayer), ShindanSummaryPlayLayer.CounterName);
        void Answer(int n)
        {
            g.Host.Tap(ScreenPath(nameof(ShindanSummaryPlayLayer), ShindanSummaryPlayLayer.AnswerButton(n)));
            Wait(g, nameof(CushionLayer), seen);
        }
        void Tap(string button, string screen)
        {
            g.Host.Tap(ScreenPath(nameof(CushionLayer), button));
            Wait(g, screen, seen);
        }

        // Stage 2 of four questions: yes to the next question, no back to the same one.
        g.EnterAt(nameof(ShindanSummaryPlayLayer), 1, 0, (1, 0));
        Wait(g, nameof(ShindanSummaryPlayLayer), seen);
        Answer(1);
        Tap(CushionLayer.Names.BtnYes, nameof(ShindanSummaryPlayLayer));
        Assert.Equal("Q.2 / 4", g.TextAt(question).Content);
        Answer(3);
        Tap(CushionLayer.Names.BtnNo, nameof(ShindanSummaryPlayLayer));
        Assert.Equal("Q.2 / 4", g.TextAt(question).Content);
        for (var q = 2; q <= 4; q++)
        {
            Answer(2);
            Tap(CushionLayer.Names.BtnYes, q < 4 ? nameof(ShindanSummaryPlayLayer) : nameof(ConfirmLayer));
        }

        // The confirm screen's video, watched, leads to the result of the stage just played.
        g.Host.StepSeconds(0.5);
        g.Host.Tap(ScreenPath(nameof(ConfirmLayer), ConfirmLayer.Names.BtnMovie));
        Wait(g, nameof(ResultLayer), seen);
        Assert.Same(CaseRoad.Road.Selection.StageAt(1), g.Layer<ResultLayer>(nameof(ResultLayer)).FinishedStage);
        Assert.Equal((2, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));

        // The base road: the last section of the first stage, cleared, then the cushion's next to the answer screen.
        g.Game.IsRetry = true; // asked at once, as a retry is
        g.EnterAt(nameof(PlayLayer), 0, 2);
        Wait(g, nameof(PlayLayer), seen);
        AnswerAndGoOn(g, seen, nameof(CushionLayer));
        Tap(CushionLayer.Names.BtnNext, nameof(NextLayer));
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection)); // the answer screen passed the stage's last section

        Assert.Equal(
        [
            nameof(ShindanSummaryPlayLayer), nameof(CushionLayer), nameof(ShindanSummaryPlayLayer), nameof(CushionLayer),
            nameof(ShindanSummaryPlayLayer), nameof(CushionLayer), nameof(ShindanSummaryPlayLayer), nameof(CushionLayer),
            nameof(ShindanSummaryPlayLayer), nameof(CushionLayer), nameof(ConfirmLayer), nameof(ResultLayer),
            nameof(PlayLayer), nameof(ClearLayer), nameof(CushionLayer), nameof(NextLayer),
        ], seen);
    }
}
