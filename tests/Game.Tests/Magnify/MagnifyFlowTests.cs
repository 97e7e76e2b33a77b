using Engine.UI;
using Game.Modes.Magnify;
using Game.Modes.Tool;
using Game.Tests.Horror;
using Game.Tests.Support;
using static Game.Tests.Magnify.MagnifyPlay;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Magnify;

/// <summary>The magnifier played as a player plays it: the lens by press, drag and release, yes, the answer, the next section, a miss replayed and the way out.</summary>
public class MagnifyFlowTests
{
    [Fact]
    public void From_the_title_through_a_clear_a_miss_replayed_and_back_to_the_tool_list()
    {
        using var g = NewGame();
        g.ReachPlay();
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal(MagnifyPlayLayer.NumberPrefix + "1", g.TextAt(ScreenPath(Play, MagnifyPlayLayer.Names.NumberText)).Content);
        Assert.Contains("黒いねこ", g.TextAt(ScreenPath(Play, MagnifyPlayLayer.Names.QuestionText)).Content, StringComparison.Ordinal);
        Assert.NotNull(g.Obj(ScreenPath(Play, MagnifyPlayLayer.Names.StageImage)).GetComponent<Image>()!.Sprite);

        // The black cat is in area 3: the lens onto it, yes, the clear, the answer with the lens's capture.
        g.DragLens(Spot.Area3);
        g.TapYes();
        g.WaitScreen(nameof(MagnifyClearLayer));
        g.TapOn(nameof(MagnifyClearLayer), MagnifyClearLayer.Names.BtnNext);
        g.WaitScreen(nameof(MagnifyNextLayer));
        var answer = g.Obj(ScreenPath(nameof(MagnifyNextLayer), MagnifyNextLayer.Names.AnswerImage)).GetComponent<Image>()!;
        Assert.True(answer.Enabled);
        Assert.NotNull(answer.Sprite);
        g.TapOn(nameof(MagnifyNextLayer), MagnifyNextLayer.Names.BtnNext);

        // The next section (the fish, area 2): a wrong area first, the miss, the same section again.
        g.WaitPlay();
        Assert.Equal(1, g.Game.CurrentSection);
        Assert.Equal(MagnifyPlayLayer.NumberPrefix + "2", g.TextAt(ScreenPath(Play, MagnifyPlayLayer.Names.NumberText)).Content);
        g.DragLens(Spot.Area1);
        g.TapYes();
        g.WaitScreen(nameof(MagnifyMissLayer));
        g.TapOn(nameof(MagnifyMissLayer), MagnifyMissLayer.Names.BtnNext);
        g.WaitPlay();
        Assert.Equal(1, g.Game.CurrentSection);
        Assert.False(g.Game.IsRetry);
        g.DragLens(Spot.Area2);
        g.TapYes();
        g.WaitScreen(nameof(MagnifyClearLayer));
        g.TapOn(nameof(MagnifyClearLayer), MagnifyClearLayer.Names.BtnNext);
        g.WaitScreen(nameof(MagnifyNextLayer));
        g.TapOn(nameof(MagnifyNextLayer), MagnifyNextLayer.Names.BtnNext);

        // The third section, and the header's back into the tool mode's list.
        g.WaitPlay();
        Assert.Equal(2, g.Game.CurrentSection);
        g.TapAndWait(HeaderBack, nameof(ToolStageSelectLayer), 600);
        Assert.Equal(1, g.Entries(nameof(ToolStageSelectLayer)));
    }
}
