using Game.Modes.Riddle;
using Game.Tests.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>The device back key (Escape in the window) pressed on every screen of the hub's road, as a player would.</summary>
public class HubBackKeyFlowTests
{
    // The back key on a screen that has no back action of its own: nothing happens there.
    private static void BackDoesNothing(GameHarness g, string screen)
    {
        var entries = g.Scene.Log.Entries.Count(e => e.Message.StartsWith("### screen ", StringComparison.Ordinal));
        g.Host.PressBack();
        g.Host.StepSeconds(1.2);
        Assert.Equal(screen, g.Layers.LayerNanme);
        Assert.Equal(entries, g.Scene.Log.Entries.Count(e => e.Message.StartsWith("### screen ", StringComparison.Ordinal)));
        Assert.Empty(g.Ui.OpenDialogs);
    }

    // The back key with a dialog up: it closes as its close button would.
    private static void BackCloses(GameHarness g, string dialog)
    {
        g.ReachDialog(dialog);
        g.Host.PressBack();
        g.Host.StepSeconds(0.1);
        Assert.DoesNotContain(dialog, g.Ui.OpenDialogs);
    }

    [Fact]
    public void The_back_key_closes_dialogs_goes_back_from_the_list_and_the_play_and_does_nothing_on_the_other_screens()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        Assert.Equal("SplashLayer", g.Layers.LayerNanme);
        g.Host.PressBack(); // the splash hands over by itself
        g.Reach("VovezTopLayer");
        BackDoesNothing(g, "VovezTopLayer");

        g.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnSetting);
        BackCloses(g, "ConfigDialog");
        g.Host.StepSeconds(0.6);
        BackDoesNothing(g, "VovezTopLayer");

        g.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnList);
        g.Reach("VovezStageSelectLayer");
        g.Host.PressBack();
        g.Reach("VovezTopLayer");
        Assert.False(g.Ui.HeaderShown);

        // First play: the tutorial, then the question; the back key closes each, then leaves the play for the list.
        g.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnStart);
        g.Reach("VovezPlayLayer");
        BackCloses(g, "TutorialDialog");
        BackCloses(g, "QuestionDialog");
        g.Mode.WaitForPlayInput();
        g.Host.PressBack();
        g.Reach("VovezStageSelectLayer");
        Assert.Equal(0, g.Game.StageMissCount);

        // Again from the list: the question closed by the back key, the answer, and the screens after it.
        g.Host.Tap(LayersPath + nameof(VovezStageSelectLayer) + "/ScrollView/Viewport/Content/0/Button");
        g.Reach("VovezPlayLayer");
        BackCloses(g, "QuestionDialog");
        g.Mode.WaitForPlayInput();
        g.Mode.TapAnswer();
        g.Reach("VovezClearLayer");
        BackDoesNothing(g, "VovezClearLayer");
        g.Host.Tap(LayersPath + nameof(VovezClearLayer) + "/" + VovezClearLayer.Names.BtnNext);
        g.Reach("VovezNextLayer");
        BackDoesNothing(g, "VovezNextLayer");

        g.Host.Tap(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnNext);
        g.Reach("VovezPlayLayer");
        Assert.Equal(1, g.Game.CurrentSection);
        BackCloses(g, "QuestionDialog");
        g.Mode.WaitForPlayInput();
        g.Mode.TapSource(5, 5);
        g.Reach("VovezMissLayer");
        BackDoesNothing(g, "VovezMissLayer");
        g.Host.Tap(LayersPath + nameof(VovezMissLayer) + "/" + VovezMissLayer.Names.BtnNext);
        g.Reach("VovezRetryLayer");
        BackDoesNothing(g, "VovezRetryLayer");
        Assert.Equal(1, g.Game.StageMissCount);
    }
}
