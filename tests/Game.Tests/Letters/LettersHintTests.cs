/*
 * Checks the hint dialog of the letter-input screen by playing up to it in a harness, then reading
 * back the shown text, the badge, the review mark and the stage's saved hint flags. Playing brings
 * up the play screen with its question answered, and OpenHintDialog taps the hint button and waits
 * for the dialog. From there a test taps the cover itself or hands over to HintLadderRows.Unlock.
 * Content edits have to be passed in when the harness is built, while badge and review mark are
 * set on the running game.
 */
using Game.Scenes;
using System.Text.Json.Nodes;
using Game.Kits.Dialogs;
using Game.Modes.Letters;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;
using static Game.Tests.Support.HintLadderRows;

namespace Game.Tests.Letters;

/// <summary>The letter-input hint dialog: the ladder's rows, what each saves, and its first and later texts.</summary>
public class LettersHintTests
{
    private static string Hint(GameHarness g) => g.TextAt(DialogPath(MojiHintDialog.DialogName, HintDialog.Names.HintText)).Content;

    private static bool Covered(GameHarness g) => HintLadderRows.Covered(g, MojiHintDialog.DialogName);

    private static GameHarness Playing(Action<JsonObject>? edit = null)
    {
        var g = ModeScreens.Letters(SampleContent.Of(LettersScene.Name, edit));
        g.Mode.EnterPlayAt();
        g.Mode.AnswerQuestion();
        return g;
    }

    private static void OpenHintDialog(GameHarness g)
    {
        g.Host.Tap(g.Mode.PlayChild(MojiireLayer.Names.BtnHint));
        g.ReachDialog(MojiHintDialog.DialogName);
    }

    // badge, review done, plain HintReview, QuestionNum, IsReview -> the cover's question, the road, the badge after,
    // "is_review_done" after. The refills go to the main record's HintCount (2).
    [Theory]
    [InlineData(2, false, 1, 3, 0, Plain, HintRoad.Free, 1, 0)]
    [InlineData(1, true, 0, 3, 0, Plain, HintRoad.Free, 0, 1)]
    [InlineData(0, false, 1, 3, 0, Review, HintRoad.Store, 2, 1)]
    [InlineData(0, true, 1, 3, 0, Video, HintRoad.Video, 2, 1)]
    [InlineData(0, true, 0, 3, 0, Questions, HintRoad.Questionnaire, 2, 1)]
    [InlineData(-1, false, 1, 3, 0, Questions, HintRoad.Questionnaire, 2, 0)]
    [InlineData(-1, false, 1, 0, 0, Video, HintRoad.Video, 2, 0)]
    [InlineData(0, false, 1, 3, 1, Plain, HintRoad.Free, 2, 0)] // under the review flag free, yet the badge counts down (0 - 1 refills)
    [InlineData(2, false, 1, 3, 1, Plain, HintRoad.Free, 1, 0)]
    public void Each_row_of_the_ladder_and_what_it_saves(int badge, bool reviewDone, int hintReview, int questionNum, int isReview,
        string cover, HintRoad road, int badgeAfter, int reviewDoneAfter)
    {
        // These content values, like the badge and the review mark set below, must be in place
        // before the dialog opens, because the expected cover and road depend on them together.
        using var g = Playing(doc =>
        {
            doc["Status"]!["HintReview"] = hintReview;
            doc["StatusAndroid"]!["QuestionNum"] = questionNum;
            doc["StatusAndroid"]!["IsReview"] = isReview;
        });
        g.Scene.Services.Platform.Ads.Settings.Autoplay = Engine.Platform.Ads.AdAutoplay.WatchToEnd;
        GameManager.SetBadgeCount(badge);
        if (reviewDone)
        {
            GameManager.SetReviewDone();
        }
        OpenHintDialog(g);
        HintLadderRows.Unlock(g, MojiHintDialog.DialogName, cover, road, badgeAfter, reviewDoneAfter, isReview, "https://example.com/letters/review");
        // Section 0 is the one being played, so the first of the ten flags turns to 1 and the
        // other nine stay 0, whichever road opened the hint.
        Assert.Equal("1,0,0,0,0,0,0,0,0,0", g.Game.GetLevelSaveData(0).hints);
    }

    [Fact]
    public void The_first_opening_of_a_section_shows_hint1_and_later_ones_hint2_and_an_opened_hint_stays_uncovered()
    {
        using var g = Playing();
        var section = g.LettersPlayScreen().CurrentSectionData!;
        OpenHintDialog(g);
        Assert.Equal(section.Hint1, Hint(g));
        g.Host.Tap(DialogPath(MojiHintDialog.DialogName, HintDialog.Names.CoverHint));
        g.Host.Tap(DialogPath(MojiHintDialog.DialogName, HintDialog.Names.BtnClose));
        // Play must have resumed and the dialog flag must be clear before the hint button is
        // tapped a second time.
        g.Host.RunUntil(() => g.Game.isPlaying && !g.LettersPlayScreen().ShowHintDialog, 300, "closed");
        Assert.Equal("1", g.TextAt(g.Mode.PlayChild(MojiireLayer.Names.BadgeText)).Content);
        OpenHintDialog(g);
        Assert.Equal(section.Hint2, Hint(g));
        Assert.False(Covered(g));
        Assert.Equal(1, GameManager.GetBadgeCount()); // opening an opened hint again costs nothing
    }

    [Fact]
    public void A_stage_longer_than_its_flags_grows_them_and_the_run_keys_keep_stage_and_section_apart()
    {
        using var g = ModeScreens.Letters(SampleContent.Of(LettersScene.Name, doc =>
        {
            var sections = SampleContent.Sections(doc, 0);
            while (sections.Count < 12)
            {
                // A JSON node can have only one parent, so adding sections[0] itself again would
                // throw; the clone has none. The count is read before the add, so with 3 sections
                // present the copy gets SectionID 4.
                var copy = sections[0]!.DeepClone();
                copy["SectionID"] = sections.Count + 1;
                sections.Add(copy);
            }
        }));
        g.Mode.EnterPlayAt(0, 11);
        g.Mode.AnswerQuestion();
        OpenHintDialog(g);
        g.Host.Tap(DialogPath(MojiHintDialog.DialogName, HintDialog.Names.CoverHint));
        var flags = g.Game.GetLevelSaveData(0).hints.Split(',');
        Assert.Equal(12, flags.Length);
        Assert.Equal("1", flags[11]);
        // Joined without a separator, stage 1 with section 11 and stage 11 with section 1 would
        // both give "111" and share one key.
        Assert.NotEqual(MojiHintDialog.FirstCheckKey(1, 11), MojiHintDialog.FirstCheckKey(11, 1));
    }
}
