namespace Engine.Platform.Ads;

/// <summary>
/// The receiver of one FIVE view's events; every member does nothing unless implemented. The stand-in sends load,
/// error, impression, start, view-through (the video played to its end) and click; it never sends close, pause,
/// resume or replay, which belong to full-screen and interactive formats.
/// </summary>
public interface IFiveListener
{
    void OnFiveAdLoad(FiveCustomLayout ad) { }

    void OnFiveAdError(FiveCustomLayout ad, FiveErrorCode code) { }

    void OnFiveAdClick(FiveCustomLayout ad) { }

    void OnFiveAdClose(FiveCustomLayout ad) { }

    void OnFiveAdStart(FiveCustomLayout ad) { }

    void OnFiveAdPause(FiveCustomLayout ad) { }

    void OnFiveAdResume(FiveCustomLayout ad) { }

    void OnFiveAdViewThrough(FiveCustomLayout ad) { }

    void OnFiveAdReplay(FiveCustomLayout ad) { }

    void OnFiveAdImpressionImage(FiveCustomLayout ad) { }
}
