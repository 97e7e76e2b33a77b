/*
 * Checks what stands between entering the play screen and the moment taps count: tutorial, title
 * card, question, chat log or title effect. Tests choose a path through preferences and flags set
 * before the entry, then advance the simulated clock. Whether a dialog is visible comes from its
 * object, while how often it was opened comes from the scene log, which also shows openings that
 * the screen no longer does. A preference of 1 under play_tutorial keeps the tutorial out of the
 * way.
 */
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Riddle;

public class PlayFlowTests
{
    /// <summary>
    /// Being active is not enough: a dialog whose local Y is still -1 or lower counts as not shown,
    /// so waits built on this outlast its way up into place.
    /// </summary>
    private static bool Shown(GameHarness g, string dialog) =>
        g.Obj("Canvas/Dialogs/" + dialog) is { ActiveSelf: true } d && d.Transform.LocalPosition.Y > -1;

    [Fact]
    public void The_first_play_shows_the_tutorial_then_the_question_and_later_plays_only_the_question()
    {
        using var g = new GameHarness();
        g.Mode.EnterPlay();
        g.Host.RunUntil(() => Shown(g, "TutorialDialog"), 600, "tutorial");
        Assert.False(Shown(g, "QuestionDialog"));
        g.Host.Tap(DialogsPath + nameof(TutorialDialog) + "/" + TutorialDialog.Names.BtnClose);
        g.Host.RunUntil(() => Shown(g, "QuestionDialog"), 120, "question");
        Assert.Equal(1, g.Scene.Services.Preferences.GetInt("play_tutorial"));

        g.Host.Tap(DialogsPath + nameof(QuestionDialog) + "/" + QuestionDialog.Names.BtnClose);
        g.Host.StepSeconds(1);
        // Another section in the same session; the preference stored by the first play must now
        // hold the tutorial back.
        g.Mode.EnterPlay(stage: 0, section: 1);
        g.Host.RunUntil(() => Shown(g, "QuestionDialog"), 600, "question again");
        Assert.Equal(1, g.Scene.Log.Entries.Count(e => e.Message == "### dialog TutorialDialog"));
    }

    [Fact]
    public void The_title_card_asks_the_question_once_when_it_closes()
    {
        using var g = new GameHarness();
        g.Scene.Services.Preferences.SetInt("play_tutorial", 1);
        g.Mode.EnterPlay();
        // Waits for the cross-fade to finish as well, so that the tap below meets the card and not
        // a screen still changing.
        g.Host.RunUntil(() => g.Scene.Find("TitleCard(Clone)") is { ActiveSelf: true } && !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled, 120, "title card");
        Assert.False(g.Game.isPlaying);
        var card = g.Scene.Find("TitleCard(Clone)")!;
        Assert.Equal("CASE 01", card.Find("StageText")!.GetComponent<Engine.UI.Text>()!.Content);
        g.Host.Tap("Canvas/OverUI/TitleCard(Clone)");
        g.Host.RunUntil(() => Shown(g, "QuestionDialog"), 120, "question");
        // A second close (the card's own timer) does not ask again.
        g.Layer<VovezPlayLayer>("VovezPlayLayer").ShowQuestion();
        g.Host.StepSeconds(3);
        // Counted in the log, because a repeated opening of a dialog that is already up would not
        // show on screen.
        Assert.Equal(1, g.Scene.Log.Entries.Count(e => e.Message == "### dialog QuestionDialog"));
    }

    [Fact]
    public void A_retry_asks_the_question_at_once_without_the_intro()
    {
        using var g = new GameHarness();
        g.Scene.Services.Preferences.SetInt("play_tutorial", 1);
        g.RunUntilLoaded();
        g.Layers.SetLayer("VovezMissLayer");
        // Has to be set before the layer change: the play screen reads it on entry and clears it,
        // as the last assertion shows.
        g.Game.IsRetry = true;
        g.Layers.ChangeLayer("VovezPlayLayer", false);
        g.Host.RunUntil(() => Shown(g, "QuestionDialog"), 120, "question");
        Assert.Null(g.Scene.Find("TitleCard(Clone)"));
        Assert.False(g.Game.IsRetry);
    }

    [Fact]
    public void The_chat_log_asks_the_question_of_the_stages_last_section_in_LINE_mode()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        g.Game._addMode = GameManager.AddMode.LINE;
        g.Mode.EnterPlay(stage: 0, section: 0);
        g.Host.RunUntil(() => Shown(g, "VovezLogDialog"), 600, "chat log");
        // The play was entered at section 0, yet the selection now stands at index 2, the last of
        // the stage's three sections.
        Assert.Equal(2, g.Game.CurrentSection);
        Assert.False(Shown(g, "QuestionDialog"));
        // The tutorial preference was not set here, so an ordinary first play would have shown it.
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message == "### dialog TutorialDialog");
    }

    [Fact]
    public void Without_a_question_view_play_starts_when_the_question_would_be_asked()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // Read the flag by its effect: set to true, it leaves the question dialog out and play
        // input opens directly.
        VovezManager.Instance.usePlayQuestionView = true;
        g.Mode.EnterPlay();
        g.Host.RunUntil(() => g.Game.isPlaying, 600, "play input");
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message == "### dialog QuestionDialog");
        g.Host.StepSeconds(0.5);
        g.Mode.TapAnswer();
        Assert.True(g.Play().AnswerChecked);
    }

    [Fact]
    public void The_full_title_effect_asks_at_three_point_eight_seconds_and_lifts_its_blocker()
    {
        using var g = new GameHarness();
        g.Scene.Services.Preferences.SetInt("play_tutorial", 1);
        var play = g.Obj(LayersPath + nameof(VovezPlayLayer)).GetComponent<VovezPlayLayer>()!;
        // Together these two flags select the full title effect in place of the title card.
        play._isEffect = true;
        play._isTitle = false;
        g.RunUntilLoaded();
        g.Layers.SetLayer("VovezTopLayer");
        // Prepares the picture before the change begins; the effect starts from double size, so
        // scale 2 must already be in place.
        g.Layers.PreInitialize("VovezPlayLayer");
        Assert.Equal(2f, play.StageImage!.Transform.LocalScale.X);
        g.Layers.ChangeLayer("VovezPlayLayer", true);
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezPlayLayer", 120, "play screen");
        var block = g.Obj(LayersPath + nameof(VovezPlayLayer) + "/" + VovezPlayLayer.Names.TouchBlock);
        Assert.True(block.ActiveSelf);
        // Together with the 0.2 s step below this brackets the 3.8 s mark: nothing asked at 3.7 s,
        // asked by 3.9 s.
        g.Host.StepSeconds(3.7);
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message == "### dialog QuestionDialog");
        g.Host.StepSeconds(0.2);
        Assert.Contains(g.Scene.Log.Entries, e => e.Message == "### dialog QuestionDialog");
        Assert.False(block.ActiveSelf);
    }
}
