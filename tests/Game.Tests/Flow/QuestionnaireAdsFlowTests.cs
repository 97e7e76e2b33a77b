using Game.Ads;
using Game.Kits.Dialogs;
using Game.Tests.Ads;
using Game.Tests.Hint;
using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>
/// The questionnaire with the real ad networks behind it, as a player meets it from the hint ladder: a bottom
/// rectangle from the drawn network under each question, the trap overlay over the questionnaire after the answer
/// that fires it, taking its taps until its close button, and the questionnaire going on afterwards.
/// </summary>
public class QuestionnaireAdsFlowTests
{
    private const string Fields = "HintReview=0 QuestionNum=2 QaTrapCount=1 TrapOn=1 TrapTime=0 TrapAdmobRatio=100";

    private static void Answer(GameHarness g) => g.Host.Tap(HintFixture.Questionnaire(QandADialog.Names.BtnYes));

    [Theory]
    [InlineData("FIVERatio=100", "FIVE")] // FIVE's view is replaced by the opening's hide: the new one shows
    [InlineData("AdgRatio=100", "ADG")]
    [InlineData("MaxRatio=100", "MAX")]
    public void Each_question_stands_over_a_rectangle_and_the_trap_opens_over_the_questionnaire(string bottomShare, string bottom)
    {
        using var g = new GameHarness(AdsFixture.Content(Fields + " " + bottomShare)).WithoutTutorial();
        g.RunUntilLoaded();
        g.OpenHint(0, 0, badge: 0);
        g.TapHint();
        g.ReachDialog(QandADialog.DialogName);
        g.Host.StepSeconds(0.3);
        Assert.Equal(bottom, AdsFixture.RectanglesOnScreen(g));
        Assert.Equal(1, AdsFixture.Backdrops(g));
        Assert.False(AdsFixture.BannerOnScreen(g));

        // The first answer reaches the questionnaire's trap count: the overlay opens over the dialog.
        Answer(g);
        g.Host.Step(3);
        Assert.NotNull(AdsFixture.TrapOverlay());
        Assert.Equal("AdMob", AdsFixture.RectanglesOnScreen(g, middle: true));
        Assert.Contains("covered", Assert.Throws<InvalidOperationException>(
            () => g.Host.Tap(HintFixture.Questionnaire(QandADialog.Names.BtnNext))).Message);

        Assert.True(g.CloseTrapOverlay());
        g.Host.StepSeconds(0.5);
        Assert.Null(AdsFixture.TrapOverlay());
        Assert.False(AdvertisingManager.Instance.IsShownTrap);

        // The questionnaire goes on: the next question, over a bottom rectangle again.
        g.Host.Tap(HintFixture.Questionnaire(QandADialog.Names.BtnNext));
        g.Host.StepSeconds(0.3);
        Assert.Equal("2/2", g.TextAt(HintFixture.Questionnaire(QandADialog.Names.CountText)).Content);
        Assert.NotEqual("", AdsFixture.RectanglesOnScreen(g));
        Assert.Equal(1, AdsFixture.Backdrops(g));
        Assert.Equal("", AdsFixture.RectanglesOnScreen(g, middle: true));
    }

    [Fact]
    public void The_back_key_under_the_trap_overlay_leaves_the_questionnaire_and_the_banner_as_they_are()
    {
        // One question: its answer shows the questionnaire's close button and fires the trap over it.
        using var g = new GameHarness(AdsFixture.Content("HintReview=0 QuestionNum=1 QaTrapCount=1 TrapOn=1 TrapTime=0 TrapMaxRatio=100")).WithoutTutorial();
        g.RunUntilLoaded();
        g.OpenHint(0, 0, badge: 0);
        g.TapHint();
        g.ReachDialog(QandADialog.DialogName);
        g.Host.StepSeconds(0.3);
        Answer(g);
        g.Host.Step(3);
        Assert.NotNull(AdsFixture.TrapOverlay());
        Assert.True(g.Obj(HintFixture.Questionnaire(QandADialog.Names.BtnClose)).ActiveInHierarchy);

        g.Host.PressBack();
        g.Host.StepSeconds(1);

        Assert.True(g.Up(QandADialog.DialogName), "the key does not reach the questionnaire under the overlay");
        Assert.NotNull(AdsFixture.TrapOverlay());
        Assert.False(AdsFixture.BannerOnScreen(g));
        Assert.Equal("MAX", AdsFixture.RectanglesOnScreen(g, middle: true));

        // Once the overlay is closed, the key is the questionnaire's close button again.
        Assert.True(g.CloseTrapOverlay());
        g.Host.StepSeconds(0.5);
        g.Host.PressBack();
        g.Host.StepSeconds(1);
        Assert.False(g.Up(QandADialog.DialogName));
    }
}
