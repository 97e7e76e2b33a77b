using Game.Kits.Screens;
using Game.Modes.Aha;
using Game.Tests.Horror;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;
using Names = Game.Modes.Aha.AhaPlayLayer.Names;

namespace Game.Tests.Aha;

/// <summary>The change-spotting scene played by taps alone: from its title into the second stage, a time-out and its retry, then back to the hub's list.</summary>
public class AhaFlowTests
{
    // One section cleared: the cushion, then the clear screen with the two answer pictures, then the next section.
    private static void PassCushionAndClear(GameHarness g, List<string> seen)
    {
        g.WaitScreen(nameof(AhaCushionLayer), seen);
        g.TapOn(nameof(AhaCushionLayer), "btn_next");
        g.WaitScreen(nameof(AhaClearLayer), seen);
        g.TapOn(nameof(AhaClearLayer), "btn_next");
        g.WaitScreen(AhaPlay.Play, seen);
    }

    [Fact]
    public void From_the_title_into_the_second_stage_a_time_out_and_its_retry_then_back_to_the_hubs_list()
    {
        var seen = new List<string>();
        using var g = AhaPlay.Game(dataDir: Path.Combine(Path.GetTempPath(), "riddle-aha-flow-" + Guid.NewGuid().ToString("N")));
        g.RunUntilLoaded();
        g.WaitScreen("SplashLayer", seen);
        g.WaitScreen(nameof(AhaTopLayer), seen);
        g.TapOn(nameof(AhaTopLayer), "btn_start");
        g.WaitScreen(AhaPlay.Play, seen);

        // Stage 1: the answer object, a tap on the rectangle's edge, the answer object again.
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        g.TapAnswerObject(Names.Answer1);
        PassCushionAndClear(g, seen);
        Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        g.TapPicture(right: true);
        PassCushionAndClear(g, seen);
        g.TapAnswerObject(Names.Answer1);
        PassCushionAndClear(g, seen);

        // The second stage, its pair of answer objects; the first stage's record completed.
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
        Assert.True(g.Obj(ScreenPath(AhaPlay.Play, Names.Answer2_1)).ActiveSelf);
        Assert.False(g.Obj(ScreenPath(AhaPlay.Play, Names.Answer1)).ActiveSelf);
        Assert.InRange(g.Screen().Countdown.Frames, 540, 600);

        // Nothing tapped: the countdown runs out; back during the 2.5 s takes no tap; the miss screen follows.
        g.RunOut();
        g.Host.Tap(ScreenPath(AhaPlay.Play, PlayScreenNames.BtnBack));
        g.WaitScreen(nameof(AhaMissLayer), seen);
        Assert.Equal(0, g.Entries(AhaPlay.HubList));

        // The retry: the same section, the countdown from 10 again; then back to the hub's list.
        g.TapOn(nameof(AhaMissLayer), "btn_next");
        g.WaitScreen(AhaPlay.Play, seen);
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal(5, g.Entries(AhaPlay.Play));
        Assert.InRange(g.Screen().Countdown.Frames, 540, 600);
        g.TapOn(AhaPlay.Play, PlayScreenNames.BtnBack);
        g.WaitScreen(AhaPlay.HubList, seen);

        Assert.Equal(
            ["SplashLayer", nameof(AhaTopLayer), AhaPlay.Play, nameof(AhaCushionLayer), nameof(AhaClearLayer), AhaPlay.Play,
             nameof(AhaCushionLayer), nameof(AhaClearLayer), AhaPlay.Play, nameof(AhaCushionLayer), nameof(AhaClearLayer), AhaPlay.Play,
             nameof(AhaMissLayer), AhaPlay.Play, AhaPlay.HubList],
            seen);
    }
}
