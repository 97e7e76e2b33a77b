using Game.Kits.Dialogs;
using Game.Modes.Case;
using Game.Modes.TwoChoice;
using Game.Tests.Support;
using static Game.Tests.Support.ChoiceFlow;

namespace Game.Tests.TwoChoice;

/// <summary>
/// The two-choice score road: a finished stage's answer screen leads to the score screen (no unlock offer, a lock
/// applied on entry stays), whose next plays the stage the selection names, through the name map, with one intro;
/// inside a stage the answer screen leads on to the play screen.
/// </summary>
public class ScoreRoadTests
{
    private const string Play = nameof(NitakuPlayLayer);

    [Theory]
    [InlineData(0, 1, false)]
    // Finishing the second stage reaches the third, which the reward lock (2) locks: the score road keeps it.
    [InlineData(1, 1, true)]
    public void A_finished_stage_leads_through_the_score_screen_into_the_stage_the_selection_names(int stage, int nextStage, bool locked)
    {
        using var g = ScoreRoadScene.Game();
        var seen = new List<string>();
        g.RunUntilLoaded();
        for (var i = 0; i < stage; i++)
        {
            g.Game.GetLevelSaveData(i).status = (int)Game.StageStatus.Clear;
        }
        g.Game.GetLevelSaveData(stage).status = (int)Game.StageStatus.Open;
        g.EnterChoicePlay(nameof(NitakuTopLayer), Play, stage, 2);
        g.Game.LastCompletedStage = stage;
        g.Game.LastCompletedSection = 2;
        PickAndConfirm(g, Play, g.Screen<NitakuPlayLayer>().CurrentSectionData!.CorrectNumber);
        WaitScreen(g, nameof(NitakuClearLayer), seen);
        Tap(g, nameof(NitakuClearLayer), "btn_next");
        WaitScreen(g, nameof(NitakuNextLayer), seen);
        Assert.Equal(locked, g.Screen<NitakuNextLayer>().CheckRewardLock);
        g.Host.StepSeconds(0.6);
        Tap(g, nameof(NitakuNextLayer), "btn_next");
        WaitScreen(g, nameof(ScoreLayer), seen);
        Assert.False(g.Scene.Services.Platform.NativeDialogs.IsOpen);
        Assert.True(g.Game.IsNext);
        Tap(g, nameof(ScoreLayer), "btn_next");
        WaitScreen(g, Play, seen);
        Assert.Equal(locked ? stage : nextStage, g.Game.SelectStageNumber);
        Assert.Equal(locked ? Game.StageStatus.Lock : Game.StageStatus.Open, g.Game.GetLevelSaveData(stage + 1).Status);
        g.ReachDialog(QuestionDialog.DialogName);
        g.Host.StepSeconds(3);
        Assert.Equal(1, g.Screen<NitakuPlayLayer>().QuestionSteps);
        Assert.Equal([nameof(NitakuClearLayer), nameof(NitakuNextLayer), nameof(ScoreLayer), Play], seen);
    }
}
