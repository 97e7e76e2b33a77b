namespace Engine.Platform.Ads;

/// <summary>
/// One loaded Pangle express ad. It stays usable until <see cref="PangleService.DestroyExpressAd"/>; showing it
/// again while shown keeps one copy on screen. There is no hide: an ad leaves the screen when it is destroyed.
/// </summary>
public sealed class PangleExpressAd
{
    internal PangleExpressAd(PangleService service, string codeId, int width, int height, int number)
    {
        Service = service;
        CodeId = codeId;
        Width = width;
        Height = height;
        Number = number;
    }

    public string CodeId { get; }

    /// <summary>Express view width in points.</summary>
    public int Width { get; }

    /// <summary>Express view height in points.</summary>
    public int Height { get; }

    /// <summary>The n-th ad the service loaded (from 1).</summary>
    public int Number { get; }

    public bool IsShown { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public AdPosition Position { get; internal set; } = AdPosition.Centered;

    /// <summary>Milliseconds between the carousel's slides (0 until set).</summary>
    public int SlideIntervalMs { get; private set; }

    internal PangleService Service { get; }

    internal IPangleInteractionListener? Interaction { get; set; }

    internal IPangleDislikeCallback? Dislike { get; set; }

    public void SetSlideIntervalTime(int milliseconds) => SlideIntervalMs = Math.Max(0, milliseconds);

    public override string ToString() => $"Pangle ad {Number} ({CodeId}, {Width}x{Height})";
}
