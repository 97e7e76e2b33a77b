namespace Game.Framework;

/// <summary>The content's review switch, which picks the exam screen list's first screen; the content manager serves it.</summary>
public interface IReviewFlag
{
    /// <summary>True when the downloaded status record's IsReview is 1.</summary>
    bool IsReview { get; }
}
