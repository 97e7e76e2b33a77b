using Game.Framework;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Flow;

/// <summary>The header shows what the current screen sets: its own header on every road in, and a back button only with its own back action.</summary>
public class HeaderFlowTests
{
    private const string HeaderBack = "Canvas/Header/" + Header.Names.BtnBack;
    private const string HeaderConfig = "Canvas/Header/" + Header.Names.BtnConfig;

    private static bool BackShown(GameHarness g) => g.Obj(HeaderBack).ActiveSelf;

    // Steps until the header's slide is over, and tells whether it is in place.
    private static bool HeaderUp(GameHarness g)
    {
        g.Host.StepSeconds(0.5);
        return g.HeaderY() == UIManager.HeaderShownY;
    }

    public static TheoryData<string, string, string, bool> TitleScreens => new()
    {
        // scene, title screen, its stage list, the header on the title screen
        { "case", "TopLayer", "StageSelectLayer", true },
        { "letters", "MojiTopLayer", "MojiStageSelectLayer", true },
        { "hub", nameof(VovezTopLayer), nameof(VovezStageSelectLayer), false }, // its settings button is on the screen
    };

    [Theory]
    [MemberData(nameof(TitleScreens))]
    public void A_title_screen_has_the_same_header_at_the_first_launch_and_after_the_stage_list_s_back_key(string scene, string top, string list, bool header)
    {
        using var g = new GameHarness(scene: scene);
        g.Settle(top);
        Assert.Equal(header, HeaderUp(g));
        Assert.False(BackShown(g)); // a title screen has no back action

        g.EnterAt(list, 0, 0);
        g.Ui.IsHeader = true; // as the list's roads in show it
        Assert.True(HeaderUp(g));
        Assert.True(BackShown(g));
        g.Host.PressBack();
        g.WaitForScreen(top);

        Assert.Equal(header, HeaderUp(g));
        Assert.False(BackShown(g));
        if (header)
        {
            g.Host.Tap(HeaderConfig);
            g.ReachDialog(nameof(ConfigDialog));
        }
    }

    [Fact]
    public void The_hub_s_clear_miss_and_next_screens_show_the_header_without_the_play_screen_s_back()
    {
        using var g = GameHarness.Hub();
        g.Mode.StartPlay();
        Assert.True(HeaderUp(g) && BackShown(g));

        g.Mode.TapAnswer();
        g.Reach(nameof(VovezClearLayer));
        Assert.True(HeaderUp(g));
        Assert.False(BackShown(g));
        g.Host.PressBack();
        g.Host.StepSeconds(0.5);
        Assert.Equal(nameof(VovezClearLayer), g.Layers.LayerNanme);

        g.TapOn(nameof(VovezClearLayer), VovezClearLayer.Names.BtnNext, nameof(VovezNextLayer));
        Assert.True(HeaderUp(g));
        Assert.False(BackShown(g));

        g.TapOn(nameof(VovezNextLayer), VovezNextLayer.Names.BtnNext, nameof(VovezPlayLayer));
        Assert.True(HeaderUp(g) && BackShown(g));
        g.Mode.AnswerQuestion();
        g.Mode.TapWrong();
        g.Reach(nameof(VovezMissLayer));
        Assert.True(HeaderUp(g));
        Assert.False(BackShown(g));
    }

    // From the stage list: the first group, its first stage, through the title card and the question.
    private static void PlayFromGroup(GameHarness g)
    {
        g.Host.Tap(ScreenPath(nameof(VovezStageSelectLayer), "ScrollView/Viewport/Content/" + VovezStageSelectLayer.GroupButtonName(0)));
        g.WaitForDialog(StageSelectDialog.DialogName);
        g.Host.Tap(DialogPath(StageSelectDialog.DialogName, "ScrollView/Viewport/Content/0/Button"));
        g.Reach(nameof(VovezPlayLayer));
        g.CloseTitleCard();
        g.Mode.AnswerQuestion();
    }

    [Fact]
    public void Play_entered_from_the_grouped_stage_list_has_the_header_and_the_back_action_of_every_other_way_in()
    {
        using var g = HubVariantPlay.Variant("hub-groups");
        g.Reach(nameof(VovezTopLayer));
        g.TapAndWait(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnList), nameof(VovezStageSelectLayer), 600);
        PlayFromGroup(g);

        Assert.True(HeaderUp(g));
        Assert.True(BackShown(g) && g.Obj(HeaderConfig).ActiveSelf);
        g.Host.PressBack();
        g.Reach(nameof(VovezStageSelectLayer));

        // Again from the group, through the miss screen that follows.
        PlayFromGroup(g);
        g.Mode.TapWrong();
        g.Reach(nameof(VovezMissLayer));
        Assert.True(HeaderUp(g));
        g.Host.Tap(HeaderConfig);
        g.ReachDialog(nameof(ConfigDialog));
    }
}
