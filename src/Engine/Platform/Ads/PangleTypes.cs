namespace Engine.Platform.Ads;

public enum PangleOrientation
{
    Vertical,
    Horizontal,
}

/// <summary>
/// What a Pangle load asks for: the placement's code id, the express view's size in points (300 x 250 for the
/// rectangle, 320 x 50 for the banner strip), the accepted picture size, how many ads and the orientation.
/// </summary>
public sealed record PangleAdSlot
{
    public required string CodeId { get; init; }

    public int ExpressViewWidth { get; init; } = 300;

    public int ExpressViewHeight { get; init; } = 250;

    public int ImageWidth { get; init; } = 1080;

    public int ImageHeight { get; init; } = 1920;

    public int AdCount { get; init; } = 1;

    public PangleOrientation Orientation { get; init; } = PangleOrientation.Horizontal;
}

/// <summary>The receiver of one express-ad load: the loaded ads, or an error code and message.</summary>
public interface IPangleExpressAdListener
{
    void OnExpressAdLoad(IReadOnlyList<PangleExpressAd> ads);

    void OnError(int code, string message);
}

/// <summary>Events of a shown express ad; every member does nothing unless implemented.</summary>
public interface IPangleInteractionListener
{
    void OnAdShow(PangleExpressAd ad) { }

    void OnAdClicked(PangleExpressAd ad) { }

    /// <summary>The ad was taken off the screen (destroyed) while shown.</summary>
    void OnAdRemove(PangleExpressAd ad) { }
}

/// <summary>The player's answer to an express ad's dislike button; every member does nothing unless implemented.</summary>
public interface IPangleDislikeCallback
{
    /// <summary>A reason was chosen; the app is expected to destroy the ad.</summary>
    void OnSelected(int index, string reason) { }

    void OnCancel() { }

    void OnRefuse() { }
}
