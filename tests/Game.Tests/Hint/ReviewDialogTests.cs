/*
 * Checks what the review dialog does after its review or close button is tapped, for its default
 * use and its hint use. ReviewGame enters a play screen with play input off, Show runs a set-up on
 * the dialog and then displays it, and the tests read the opened links, the stored preferences and
 * the dialog that follows. The dialog object lives as long as the game, so a set-up stays in force
 * for later showings until another replaces it.
 */
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Tests.Hint.HintFixture;

namespace Game.Tests.Hint;

/// <summary>
/// The review dialog through its operations, as a play screen or a hint dialog sets it up before showing it, on
/// content whose plain status record and main one name different store pages.
/// </summary>
public class ReviewDialogTests
{
    private const string PlainLink = "https://example.com/review";

    private static string Review(string? child = null) => DialogPath(ReviewDialog.DialogName, child);

    private static GameHarness ReviewGame(string plainLink = PlainLink)
    {
        // The hint count of 4 is what the free hints are refilled to, and the hint test expects it
        // as the badge count.
        var doc = Sample(new Switches(HintCount: 4));
        doc["Status"] = doc["Status"]!.DeepClone();
        // The two records get different links so that an opened address tells which record was
        // read; the tests expect the one from Status.
        doc["Status"]!["ShareLink"] = plainLink;
        doc["StatusAndroid"]!["ShareLink"] = "https://example.com/store";
        var g = Hub(doc);
        // Section 1 is the second section, so a hint given here has to set the second entry of the
        // hints and not the first.
        g.EnterAt(nameof(VovezPlayLayer), 0, 1);
        // Turned off beforehand, so that play input being on afterwards can only come from the
        // dialog.
        g.Game.isPlaying = false;
        return g;
    }

    private static ReviewDialog Dialog(GameHarness g) => g.Ui.GetDialog<ReviewDialog>(ReviewDialog.DialogName)!;

    private static void Show(GameHarness g, Action<ReviewDialog> setUp)
    {
        // The set-up has to come first, as it fixes the text and the button handlers that the
        // showing then uses.
        setUp(Dialog(g));
        g.ShowDialogAndSettle(ReviewDialog.DialogName);
    }

    private static List<string> Opened(GameHarness g) => g.Scene.Services.Platform.Links.Opened.Select(u => u.AbsoluteUri).ToList();

    /// <summary>
    /// The four rows cross two independent things: showQuestion alone decides what follows, and the
    /// tapped button alone decides whether a link opens and the review is recorded.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_default_use_leads_to_the_question_or_to_play_and_only_its_review_button_records_the_review(bool showQuestion, bool review)
    {
        using var g = ReviewGame();
        Show(g, d => d.SetDefaultEvent("レビューをお願いします", showQuestion));
        g.Host.Tap(Review(review ? ReviewDialog.Names.BtnReview : ReviewDialog.Names.BtnClose));
        g.Host.StepSeconds(0.6);

        Assert.Equal(review ? [PlainLink] : [], Opened(g));
        Assert.Equal(review ? 1 : 0, g.Pref("is_review_done"));
        Assert.Equal(0, g.Pref("hint_count"));
        Assert.False(g.Up(ReviewDialog.DialogName));
        Assert.Equal(showQuestion, g.Up(QuestionDialog.DialogName));
        Assert.Equal(!showQuestion, g.Game.isPlaying);
        // With no question to follow, the dimmer has to be off and the display time set back for
        // play, or the play screen would stay covered.
        if (!showQuestion)
        {
            Assert.False(g.Ui.OverFade!.Enabled);
            Assert.Equal(ReviewDialog.PlayDialogDispTime, g.Ui.DialogDispTime);
        }
    }

    [Fact]
    public void The_hint_use_opens_the_store_gives_the_hint_of_the_current_section_and_refills_the_free_hints()
    {
        using var g = ReviewGame();
        // Emptied first, so that the 4 asserted below shows a refill.
        GameManager.SetBadgeCount(0);
        Show(g, d => d.SetHintEvent("レビューでヒント"));
        g.Host.Tap(Review(ReviewDialog.Names.BtnReview));
        g.Host.StepSeconds(0.6);

        Assert.Equal([PlainLink], Opened(g));
        Assert.Equal((1, 1), (g.Pref("hint_count"), g.Pref("is_review_done")));
        Assert.Equal("0,1,0,0,0,0,0,0,0,0", g.Game.GetLevelSaveData(0).hints);
        Assert.Equal(4, GameManager.GetBadgeCount());
        Assert.Equal([RemoteDataManager.Instance.GetData()![0].Section![1].AnalyticsID], HintEvents());
        Assert.False(g.Up(ReviewDialog.DialogName));
        // The hints in memory are already checked above; one more step passes before the saved
        // copy is read.
        g.Host.Step();
        Assert.Equal("0,1,0,0,0,0,0,0,0,0", SavedHints(g, 0));
    }

    [Fact]
    public void The_hint_uses_close_gives_nothing_and_keeps_the_question_switch_of_the_last_default_use()
    {
        using var g = ReviewGame();
        // The hint set-up takes no question switch, so the true given here survives it and the
        // close leads to the question dialog.
        Dialog(g).SetDefaultEvent("", true);
        Show(g, d => d.SetHintEvent("レビューでヒント"));
        Assert.True(Dialog(g).ShowQuestion);
        g.Host.Tap(Review(ReviewDialog.Names.BtnClose));
        g.Host.StepSeconds(0.6);
        Assert.True(g.Up(QuestionDialog.DialogName));
        Assert.Equal((0, 0), (g.Pref("hint_count"), g.Pref("is_review_done")));
        Assert.Equal(LevelSaveData.DefaultHints, g.Game.GetLevelSaveData(0).hints);
        Assert.Empty(Opened(g));
    }

    [Fact]
    public void Rebinding_the_review_button_leaves_one_handler_the_last_ones()
    {
        using var g = ReviewGame();
        var d = Dialog(g);
        // Mixes both uses and repeats one. If handlers piled up, a single tap would open several
        // links and count several hints.
        d.SetHintEvent("a");
        d.SetDefaultEvent("b", false);
        d.SetHintEvent("c");
        d.SetHintEvent("d");
        // An empty set-up, so the bindings made above are the ones tapped.
        Show(g, _ => { });
        var tap = g.Obj(Review(ReviewDialog.Names.BtnReview)).GetComponent<CustomClickEvent>()!;
        Assert.Equal(1, tap.BindingCount);
        g.Host.Tap(Review(ReviewDialog.Names.BtnReview));
        g.Host.StepSeconds(0.6);
        Assert.Single(Opened(g));
        Assert.Equal(1, g.Pref("hint_count"));
        Assert.Equal("d", g.TextAt(Review(ReviewDialog.Names.Text)).Content);

        // Opened links add up over the game, so a second review makes 2, while the hint count
        // stays at 1 because the hint handler was replaced.
        d.SetDefaultEvent("e", false);
        Show(g, _ => { });
        g.Host.Tap(Review(ReviewDialog.Names.BtnReview));
        g.Host.StepSeconds(0.6);
        Assert.Equal(2, Opened(g).Count);
        Assert.Equal(1, g.Pref("hint_count")); // the default review gives no hint
    }

    /// <summary>
    /// In the first two rows the input holds a backslash followed by the letter n, two characters,
    /// and the expected text holds one real line break. A null text is shown as empty.
    /// </summary>
    [Theory]
    [InlineData("ストアで\\nレビュー", "ストアで\nレビュー")]
    [InlineData("\\n\\n", "\n\n")]
    [InlineData("改行なし", "改行なし")]
    [InlineData(null, "")]
    public void A_backslash_n_in_the_request_text_is_a_line_break(string? text, string shown)
    {
        using var g = ReviewGame();
        Show(g, d => d.SetDefaultEvent(text, false));
        Assert.Equal(shown, g.TextAt(Review(ReviewDialog.Names.Text)).Content);
        // The same text goes through the other set-up, since both uses have to convert it alike.
        Show(g, d => d.SetHintEvent(text));
        Assert.Equal(shown, g.TextAt(Review(ReviewDialog.Names.Text)).Content);
    }

    /// <summary>
    /// The rows are an empty link, a script scheme and a file path. None may reach the platform's
    /// link opener, yet the review is recorded as done by the tap.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    public void A_store_link_that_is_no_web_address_is_refused_and_the_review_still_counts(string link)
    {
        using var g = ReviewGame(link);
        Show(g, d => d.SetDefaultEvent("", false));
        g.Host.Tap(Review(ReviewDialog.Names.BtnReview));
        Assert.Empty(Opened(g));
        Assert.Equal(1, g.Pref("is_review_done"));
    }
}
