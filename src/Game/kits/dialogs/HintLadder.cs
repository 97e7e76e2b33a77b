namespace Game.Kits.Dialogs;

/// <summary>
/// The hint ladder's table, shared by the hint dialogs: what a tap on the cover's button costs, from the review
/// flag, the free hints left (b) and the status switches. The rows agree for the review flag (free), b ≥ 1 (a free
/// hint) and b ≤ −1 (the questionnaire when it has questions, else a video); at b = 0 the dialogs differ, which the
/// <see cref="ZeroRow"/> names.
/// </summary>
public static class HintLadder
{
    /// <summary>What the unlock costs.</summary>
    public enum Cost
    {
        /// <summary>Nothing: the hint opens at once.</summary>
        Free = 0,

        /// <summary>One free hint (the hint counter goes up).</summary>
        Badge = 1,

        /// <summary>A rewarded video; its reward opens the hint and refills the free hints.</summary>
        Video = 2,

        /// <summary>The questionnaire; the hint opens under it and the free hints are refilled.</summary>
        Questionnaire = 3,

        /// <summary>The store page (once per install); opening it opens the hint and refills the free hints.</summary>
        StoreReview = 4,
    }

    /// <summary>The b = 0 row.</summary>
    public enum ZeroRow
    {
        /// <summary>A video with the video switch, else free without questionnaire questions, else the questionnaire.</summary>
        Base = 0,

        /// <summary>The store review first; once done, a video with the video switch, else the questionnaire.</summary>
        ReviewFirst = 1,
    }

    /// <summary>The status values the ladder reads.</summary>
    /// <param name="IsReview">The review flag.</param>
    /// <param name="QuestionNum">Questionnaire questions (≤ 0: none).</param>
    /// <param name="HintReview">The video switch of the zero row (1: video).</param>
    /// <param name="ReviewDone">The store review step was taken.</param>
    public readonly record struct Inputs(int IsReview, long QuestionNum, int HintReview, bool ReviewDone);

    /// <summary>The cost for <paramref name="badge"/> free hints left.</summary>
    public static Cost CostOf(Inputs status, int badge, ZeroRow zero)
    {
        if (status.IsReview == 1)
        {
            return Cost.Free;
        }
        if (badge > 0)
        {
            return Cost.Badge;
        }
        if (badge < 0)
        {
            return status.QuestionNum <= 0 ? Cost.Video : Cost.Questionnaire;
        }
        if (zero == ZeroRow.ReviewFirst)
        {
            return !status.ReviewDone ? Cost.StoreReview : status.HintReview == 1 ? Cost.Video : Cost.Questionnaire;
        }
        return status.HintReview == 1 ? Cost.Video : status.QuestionNum <= 0 ? Cost.Free : Cost.Questionnaire;
    }

    /// <summary>The cover's question for a cost, in Japanese.</summary>
    public static string QuestionOf(Cost cost) => cost switch
    {
        Cost.Video => "動画を視聴して\nヒントを見ますか?",
        Cost.Questionnaire => "アンケートに答えて\nヒントを見ますか?",
        Cost.StoreReview => "レビューをして\nヒントを見ますか?",
        _ => "ヒントを見ますか?",
    };
}
