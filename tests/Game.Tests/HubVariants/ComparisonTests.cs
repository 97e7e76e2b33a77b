/*
 * Plays the comparison scene in a test host and checks what its view shows at each step.
 * ReachBefore goes from the top screen to the running BEFORE banner; once that banner is over,
 * ChangeToAfter taps the picture, and the end of the AFTER banner brings the question. Most checks
 * read objects under the play screen by name, through Child, Shown, BannerScale and Prompt. The
 * order matters: a tap during the first banner is ignored, so a test must wait the banner out
 * before changing the picture.
 */
using Engine.Platform;
using Engine.Platform.Ads;
using Engine.UI;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.HubVariants;

/// <summary>The comparison hub: the BEFORE picture after the title card, the change to AFTER, and BEFORE again during play.</summary>
public class ComparisonTests
{
    private const string Scene = "hub-compare";

    /// <summary>
    /// Looked up again on each call, so a test that leaves the play screen and returns does not
    /// hold on to an old view. If the component is missing, the first use of the result throws.
    /// </summary>
    private static ComparisonPlayLayer View(GameHarness g) => g.Play().GetComponent<ComparisonPlayLayer>()!;

    /// <summary>
    /// The comparison's objects are children of the ordinary play screen, so their paths start at
    /// VovezPlayLayer and not at ComparisonPlayLayer.
    /// </summary>
    private static string Child(string name) => ScreenPath(nameof(VovezPlayLayer), name);

    /// <summary>
    /// Reads the object's own switch, not whether its parents are shown.
    /// </summary>
    private static bool Shown(GameHarness g, string name) => g.Obj(Child(name)).ActiveSelf;

    /// <summary>
    /// The banner opens and closes by its height: 0 is closed and 1 is fully open.
    /// </summary>
    private static float BannerScale(GameHarness g) => g.Obj(Child(ComparisonPlayLayer.Names.Effect)).Transform.LocalScale.Y;

    private static string Prompt(GameHarness g) => g.Obj(Child(ComparisonPlayLayer.Names.TapText)).GetComponent<Text>()!.Content;

    // From the top screen's start button until the title card has closed and the BEFORE banner is running.
    private static void ReachBefore(GameHarness g)
    {
        g.Reach(nameof(VovezTopLayer));
        g.Host.Tap(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnStart));
        g.Reach(nameof(VovezPlayLayer));
        g.CloseTitleCard();
    }

    [Fact]
    public void Through_before_and_after_to_the_question_and_a_judged_tap_on_the_after_picture()
    {
        using var g = HubVariantPlay.Variant(Scene);
        ReachBefore(g);
        var stage = g.Play().Selection.Stage!;
        // The stage's own picture is already the AFTER one (Illust2), with the BEFORE one (Illust)
        // in a separate image. Changing to AFTER therefore means hiding that second image.
        // Resource names carry no extension, hence the Replace.
        Assert.Equal(g.Scene.Services.Resources.LoadSprite("illust/stage/" + stage.Illust2!.Replace(".png", "")), g.Play().StageImage!.Sprite);
        Assert.Equal(g.Scene.Services.Resources.LoadSprite("illust/stage/" + stage.Illust!.Replace(".png", "")), View(g).BeforeImage!.Sprite);
        Assert.Equal(ComparisonPlayLayer.BeforeText, View(g).BannerText);
        Assert.True(Shown(g, ComparisonPlayLayer.Names.BeforeImage) && Shown(g, ComparisonPlayLayer.Names.TouchBefore));
        Assert.False(Shown(g, ComparisonPlayLayer.Names.BtnBefore));
        Assert.All(VovezPlayLayer.Names.BandButtons, b => Assert.False(Shown(g, b)));
        Assert.Equal("-タップして変身！-", Prompt(g));
        Assert.False(g.Game.isPlaying);

        // During the banner the tap does nothing; after it, the tap changes to AFTER.
        g.Host.Tap(Child(ComparisonPlayLayer.Names.TouchBefore));
        Assert.True(Shown(g, ComparisonPlayLayer.Names.BeforeImage));
        g.Host.RunUntil(() => !View(g).IsBannerRunning, 240, "BEFORE banner over");
        g.Host.Tap(Child(ComparisonPlayLayer.Names.TouchBefore));
        // No step is made between the tap and these checks: the texts, the picture and the buttons
        // must change within the tap itself.
        Assert.Equal(ComparisonPlayLayer.AfterText, View(g).BannerText);
        Assert.False(Shown(g, ComparisonPlayLayer.Names.BeforeImage));
        Assert.True(Shown(g, ComparisonPlayLayer.Names.BtnBefore));
        Assert.All(VovezPlayLayer.Names.BandButtons, b => Assert.True(Shown(g, b)));
        // The banner takes 0.5 + 1 + 0.5 = 2 s, so at 1.5 s it is closing and half a second is
        // left. AnswerQuestion below waits for the question itself.
        g.Host.StepSeconds(1.5);
        Assert.False(g.QuestionUp()); // the question follows the AFTER banner, 2 s after the tap
        g.Mode.AnswerQuestion();

        g.Mode.TapAnswer();
        g.Reach(nameof(VovezClearLayer));
    }

    // After the BEFORE banner: the tap that starts the AFTER banner, whose end asks the question.
    private static void ChangeToAfter(GameHarness g)
    {
        // A tap during the BEFORE banner would be lost, so it is waited out first. The method
        // returns with the AFTER banner just started, which the tests that end the play during it
        // rely on.
        g.Host.RunUntil(() => !View(g).IsBannerRunning, 240, "BEFORE banner over");
        g.Host.Tap(Child(ComparisonPlayLayer.Names.TouchBefore));
        Assert.Equal(ComparisonPlayLayer.AfterText, View(g).BannerText);
    }

    // The play ends while the AFTER banner runs: by the play screen's back, or by the countdown's end.
    public static TheoryData<string, Action<GameHarness>, string> PlayEndsDuringTheBanner => new()
    {
        {
            "back", g =>
            {
                ChangeToAfter(g);
                // The back button is tapped right after the change, with nearly the whole AFTER
                // banner still to run.
                g.Host.Tap(Child(VovezPlayLayer.Names.BtnBack));
            },
            nameof(VovezStageSelectLayer)
        },
        {
            "time-out", g =>
            {
                // The countdown already runs while BEFORE is shown. It counts 60 to the second, so
                // below 60 less than a second is left, while the AFTER banner needs two: the time
                // runs out first. The limit of 60 * 90 leaves room for the long wait.
                g.Host.RunUntil(() => !View(g).IsBannerRunning && g.Play().CountDown < 60, 60 * 90, "the countdown's last second");
                ChangeToAfter(g);
            },
            nameof(VovezMissLayer)
        },
    };

    [Theory]
    [MemberData(nameof(PlayEndsDuringTheBanner))]
    public void When_the_play_ends_during_the_after_banner_no_question_opens_over_the_screen_that_follows(string how, Action<GameHarness> end, string next)
    {
        using var g = HubVariantPlay.Variant(Scene);
        ReachBefore(g);
        end(g);
        g.Reach(next);
        // Longer than the banner's 2 s, so a question still tied to its end would have opened by
        // now.
        g.Host.StepSeconds(2.5);

        // The row's label serves as the failure message and tells which way of ending the play
        // went wrong.
        Assert.False(g.QuestionUp(), how);
        Assert.Empty(g.Ui.OpenDialogs);
        Assert.Equal(next, g.Layers.LayerNanme);
    }

    [Fact]
    public void Left_during_before_and_entered_again_the_view_starts_afresh_under_the_new_title_card()
    {
        using var g = HubVariantPlay.Variant(Scene);
        ReachBefore(g);
        Assert.True(Shown(g, ComparisonPlayLayer.Names.BeforeImage));
        g.Host.StepSeconds(0.5); // the header has slid in
        g.Host.PressBack();
        g.Reach(nameof(VovezStageSelectLayer));
        g.Host.StepSeconds(0.5);
        g.Host.Tap(g.Mode.RowButton(0));
        // Waits for the screen and its title card together, so the checks below look at the new
        // entry before its BEFORE has started.
        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(VovezPlayLayer) && g.Mode.TitleCards() > 0, 300, "the play screen's new title card");

        // Each of these conditions asks for both objects to be hidden. The first visit was left
        // with BEFORE up and the banner open, so whatever it failed to reset would show here.
        Assert.False(Shown(g, ComparisonPlayLayer.Names.BeforeImage) || Shown(g, ComparisonPlayLayer.Names.TouchBefore));
        Assert.False(Shown(g, ComparisonPlayLayer.Names.TapText) || Shown(g, ComparisonPlayLayer.Names.TapTextFlame));
        Assert.True(Shown(g, ComparisonPlayLayer.Names.BtnBefore));
        Assert.All(VovezPlayLayer.Names.BandButtons, b => Assert.True(Shown(g, b)));
        Assert.False(View(g).IsBannerRunning);
        Assert.Equal(0f, BannerScale(g));

        // The new entry runs its own BEFORE and AFTER, and its question comes once.
        g.Host.RunUntil(() => !g.Obj("Canvas/FadeLayer/bg").GetComponent<Image>()!.Enabled, 120, "the list's zoom over");
        g.CloseTitleCard();
        Assert.True(Shown(g, ComparisonPlayLayer.Names.BeforeImage));
        ChangeToAfter(g);
        g.Mode.AnswerQuestion();
        // Again longer than a whole banner, so a second question from a leftover run would have
        // had time to open.
        g.Host.StepSeconds(2.5);
        Assert.False(g.QuestionUp());
    }

    [Fact]
    public void A_new_player_s_first_riddle_shows_the_how_to_before_its_question()
    {
        // Built directly on the scene and not through HubVariantPlay.Variant, with no preference
        // set beforehand, so the game meets a player who has not seen the how-to.
        using var g = new GameHarness(scene: Scene);
        g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.Manual;
        ReachBefore(g);
        ChangeToAfter(g);
        // Waits for either of the two. If the question came first, the wait would still end and
        // the checks below would name the mistake, where waiting for the how-to alone would just
        // time out.
        g.Host.RunUntil(() => g.Up(Game.Kits.Dialogs.TutorialDialog.DialogName) || g.QuestionUp(), 300, "the how-to or the question");

        Assert.True(g.Up(Game.Kits.Dialogs.TutorialDialog.DialogName));
        Assert.False(g.QuestionUp());
        g.Mode.AnswerQuestion(); // the how-to's start, then the question
        // Going through the how-to leaves its key at 1, the sign that this player has seen it.
        Assert.Equal(1, g.Scene.Services.Preferences.GetInt(VovezPlayLayer.PlayTutorialKey));
    }

    [Fact]
    public void During_play_btn_before_shows_before_and_a_tap_returns_to_after_without_judging()
    {
        using var g = HubVariantPlay.Variant(Scene);
        ReachBefore(g);
        g.Host.RunUntil(() => !View(g).IsBannerRunning, 240, "BEFORE banner over");
        g.Host.Tap(Child(ComparisonPlayLayer.Names.TouchBefore));
        g.Mode.AnswerQuestion();

        g.Host.Tap(Child(ComparisonPlayLayer.Names.BtnBefore));
        Assert.Equal(ComparisonPlayLayer.BeforeText, View(g).BannerText);
        // Two touch areas serve the BEFORE picture: TouchBefore for the first change, and
        // TouchPlayBefore during play, which goes back to AFTER without asking the question again.
        Assert.True(Shown(g, ComparisonPlayLayer.Names.BeforeImage) && Shown(g, ComparisonPlayLayer.Names.TouchPlayBefore));
        Assert.Equal("タップしたら戻ります。", Prompt(g));
        // The touch area lies over the picture: a tap on the answer's spot returns to AFTER and is not judged.
        g.Mode.TapAnswer();
        Assert.False(g.Play().AnswerChecked);
        Assert.Equal(ComparisonPlayLayer.AfterText, View(g).BannerText);
        Assert.False(Shown(g, ComparisonPlayLayer.Names.BeforeImage) || Shown(g, ComparisonPlayLayer.Names.TouchPlayBefore));
        Assert.True(Shown(g, ComparisonPlayLayer.Names.BtnBefore));

        // Flipping is not held back by a running banner; the picture's tap counts again once BEFORE is gone.
        g.Host.Tap(Child(ComparisonPlayLayer.Names.BtnBefore));
        // Follows the flip without a step between, so the BEFORE banner has just started when the
        // return is tapped.
        g.Host.Tap(Child(ComparisonPlayLayer.Names.TouchPlayBefore));
        g.Mode.TapAnswer();
        Assert.True(g.Play().AnswerChecked);
    }

    [Fact]
    public void A_banner_opens_for_half_a_second_stays_a_second_and_closes_in_half_a_second()
    {
        using var g = HubVariantPlay.Variant(Scene);
        ReachBefore(g);
        Assert.True(View(g).IsBannerRunning);
        var samples = new List<(double At, float Scale, bool Running)>();
        // Takes 22 samples, from 0.1 s to 2.2 s after the start. Rounding removes the error of
        // products such as 3 * 0.1, so the limits below compare clean tenths.
        for (var t = 0; t < 22; t++)
        {
            g.Host.StepSeconds(0.1);
            samples.Add((Math.Round((t + 1) * 0.1, 1), BannerScale(g), View(g).IsBannerRunning));
        }
        // The limits stay 0.05 s away from the turning points, so the samples at 0.5, 1.5 and 2.0
        // s, where a frame more or less decides the scale, are left out of the scale checks.
        Assert.All(samples.Where(s => s.At < 0.45), s => Assert.InRange(s.Scale, 0.01f, 0.99f));
        Assert.All(samples.Where(s => s.At is >= 0.55 and <= 1.45), s => Assert.Equal(1f, s.Scale));
        Assert.All(samples.Where(s => s.At is >= 1.55 and <= 1.95), s => Assert.InRange(s.Scale, 0.01f, 0.99f));
        Assert.All(samples.Where(s => s.At < 1.95), s => Assert.True(s.Running));
        Assert.All(samples.Where(s => s.At >= 2.05), s => Assert.True(s.Scale == 0f && !s.Running));
    }

    /// <summary>
    /// Japanese and Korean have their own texts, while the last two languages share one Chinese
    /// text.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.Japanese, "-タップして変身！-", "タップしたら戻ります。")]
    [InlineData(DeviceLanguage.Korean, "-화면을 탭해주세요!-", "화면을 누르면 돌아갑니다")]
    [InlineData(DeviceLanguage.English, "-點擊變身！-", "點擊返回")]
    [InlineData(DeviceLanguage.ChineseSimplified, "-點擊變身！-", "點擊返回")]
    public void The_prompts_are_in_the_device_language(DeviceLanguage language, string start, string play)
    {
        // The language is set before the scene is built, so it is in place when the prompts are
        // chosen.
        using var g = HubVariantPlay.Variant(Scene, beforeBuild: s => s.Services.Platform.Device.Language = language);
        ReachBefore(g);
        Assert.Equal(start, Prompt(g));
        g.Host.RunUntil(() => !View(g).IsBannerRunning, 240, "BEFORE banner over");
        g.Host.Tap(Child(ComparisonPlayLayer.Names.TouchBefore));
        g.Mode.AnswerQuestion();
        // The second prompt belongs to looking back during play, so the question must be answered
        // before this button is tapped.
        g.Host.Tap(Child(ComparisonPlayLayer.Names.BtnBefore));
        Assert.Equal(play, Prompt(g));
    }

    [Fact]
    public void A_stage_without_a_before_picture_is_logged_and_asks_its_question_at_once()
    {
        var doc = SampleContent.Load(Scene);
        // Index 0 is the stage the start button plays. Without Illust it keeps its AFTER picture
        // and has nothing to show as BEFORE.
        VariantDocuments.Stages(doc)[0]!.AsObject().Remove("Illust");
        using var g = HubVariantPlay.Variant(Scene, doc.ToJsonString());
        ReachBefore(g);

        Assert.Contains(g.Scene.Log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error && e.Message.Contains("no BEFORE picture", StringComparison.Ordinal));
        Assert.False(Shown(g, ComparisonPlayLayer.Names.BeforeImage) || Shown(g, ComparisonPlayLayer.Names.TouchBefore));
        // No tap on the picture comes first: with no BEFORE to change from, the question follows
        // the title card directly.
        g.Mode.AnswerQuestion();
        g.Mode.TapAnswer();
        g.Reach(nameof(VovezClearLayer));
    }
}
