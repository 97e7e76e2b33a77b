using Game.Kits.Dialogs;
using Game.Modes.Case;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Case;

/// <summary>
/// The review request of the base play screen: in place of every (ReviewCount + 1)-th question the screen asks,
/// while the player has not reviewed the game; the question follows it.
/// </summary>
public class CaseReviewTests
{
    // Asks the section's question again (the road of the retry screen): 'R' when the review request came in its
    // place (closed, then the question), 'Q' when the question came at once. The question is closed either way.
    private static char Ask(GameHarness g, bool review = false)
    {
        g.Layers.SetLayer(nameof(RetryLayer));
        g.Game.IsRetry = true;
        g.Layers.SetLayer(nameof(PlayLayer));
        g.Host.RunUntil(g.Asked, 300, "question or review request");
        var shown = g.Up(ReviewDialog.DialogName) ? 'R' : 'Q';
        if (shown == 'R')
        {
            g.Host.Tap(DialogPath(ReviewDialog.DialogName, review ? ReviewDialog.Names.BtnReview : ReviewDialog.Names.BtnClose));
            g.ReachDialog(QuestionDialog.DialogName);
        }
        g.Mode.AnswerQuestion();
        return shown;
    }

    // The questions are asked again through the retry screen, whose entries would start the trap overlay every
    // TrapCount-th time: the trap is off here, as it is not what these tests are about.
    private static Action<System.Text.Json.Nodes.JsonObject> ReviewEveryWithoutTrap(int reviewCount) => doc =>
    {
        CaseFixture.ReviewEvery(reviewCount)(doc);
        doc["StatusAndroid"]!["TrapOn"] = 0;
    };

    [Theory]
    [InlineData(0, false, "RRRRRR")]
    [InlineData(2, false, "QQRQQR")]
    [InlineData(0, true, "QQQQQQ")]
    [InlineData(2, true, "QQQQQQ")]
    public void The_request_takes_the_place_of_every_review_count_plus_first_question_until_the_player_reviewed(
        int reviewCount, bool reviewed, string expected)
    {
        using var g = CaseFixture.Game(CaseFixture.Content(ReviewEveryWithoutTrap(reviewCount)));
        g.EnterAt(nameof(TopLayer), 0, 0);
        if (reviewed)
        {
            GameManager.SetReviewDone();
        }
        var seen = string.Concat(expected.Select(_ => Ask(g)));
        Assert.Equal(expected, seen);
        Assert.Equal(seen.Count(c => c == 'R'), g.Scene.Log.Entries.Count(e => e.Message == "### dialog " + ReviewDialog.DialogName));
    }

    [Fact]
    public void Once_the_player_reviews_from_the_request_no_request_comes_again()
    {
        using var g = CaseFixture.Game(CaseFixture.Content(ReviewEveryWithoutTrap(0)));
        g.EnterAt(nameof(TopLayer), 0, 0);
        Assert.Equal('R', Ask(g, review: true));
        Assert.True(GameManager.IsReviewDone());
        Assert.Equal("QQQ", string.Concat(Enumerable.Range(0, 3).Select(_ => Ask(g))));
    }
}
