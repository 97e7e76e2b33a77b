namespace Game;

/// <summary>
/// What the shared dialogs ask of the advertising: the hint dialog's rewarded video and banner, and the
/// questionnaire's rectangles, trap rectangle and banner with its answer counter. The advertising manager serves
/// it; the dialogs find it in the scene's registry, so a scene without advertising (or a test standing in for it)
/// gives them no other road to the ads.
/// </summary>
public interface IDialogAds
{
    /// <summary>A rewarded video 0.5 s from now; <paramref name="callback"/> runs only when the video grants its reward.</summary>
    void ShowReward(Action callback);

    void ShowBanner();

    void HideBanner();

    /// <summary>Hides the banner, the bottom rectangle and the trap rectangle.</summary>
    void AllHide();

    void ShowRectangle();

    void HideRectangle();

    void ShowTrapRectangle();

    /// <summary>The questionnaire's answers since its last trap rectangle; lives for the run.</summary>
    int QATrapCount { get; set; }
}
