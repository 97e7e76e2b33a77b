using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Support;

/// <summary>
/// One row of the hint ladder played on a mode's own hint dialog (review-first zero row): the cover's button tapped,
/// the road it takes followed (the reward, the questionnaire under it), then what the row saves checked.
/// </summary>
public static class HintLadderRows
{
    public enum HintRoad
    {
        Free,
        Store,
        Video,
        Questionnaire,
    }

    public const string Review = "レビューをして\nヒントを見ますか?";
    public const string Video = "動画を視聴して\nヒントを見ますか?";
    public const string Questions = "アンケートに答えて\nヒントを見ますか?";
    public const string Plain = "ヒントを見ますか?";

    public static bool Covered(GameHarness g, string dialog) => g.Obj(DialogPath(dialog, Kits.Dialogs.HintDialog.Names.Cover)).ActiveSelf;

    /// <summary>
    /// With <paramref name="dialog"/> open and covered under <paramref name="cover"/>'s question: the unlock along
    /// <paramref name="road"/>; then the free hints left, the review step's key, the hint counter (none counted under
    /// the review flag) and the store link opened (<paramref name="storeLink"/>, on the store road only).
    /// </summary>
    public static void Unlock(GameHarness g, string dialog, string cover, HintRoad road, int badgeAfter, int reviewDoneAfter, int isReview,
        string storeLink)
    {
        Assert.True(Covered(g, dialog));
        Assert.Equal(cover, g.TextAt(DialogPath(dialog, Kits.Dialogs.HintDialog.Names.CoverText)).Content);
        var links = g.Scene.Services.Platform.Links.Opened.Count;
        g.Host.Tap(DialogPath(dialog, Kits.Dialogs.HintDialog.Names.CoverHint));
        if (road == HintRoad.Video)
        {
            g.Host.StepSeconds(0.2);
            Assert.True(Covered(g, dialog));
            g.Host.RunUntil(() => !Covered(g, dialog), 900, "the reward");
        }
        else if (road == HintRoad.Questionnaire)
        {
            g.ReachDialog(Kits.Dialogs.QandADialog.DialogName);
            Assert.True(Covered(g, dialog));
            g.Host.StepSeconds(0.6);
        }
        Assert.False(Covered(g, dialog));
        Assert.Equal(badgeAfter, GameManager.GetBadgeCount());
        Assert.Equal(reviewDoneAfter, g.Pref("is_review_done"));
        Assert.Equal(isReview == 1 ? 0 : 1, GameManager.GetHintCount());
        Assert.Equal(road == HintRoad.Store ? links + 1 : links, g.Scene.Services.Platform.Links.Opened.Count);
        if (road == HintRoad.Store)
        {
            Assert.Equal(storeLink, g.Scene.Services.Platform.Links.Opened[^1].ToString());
        }
    }
}
