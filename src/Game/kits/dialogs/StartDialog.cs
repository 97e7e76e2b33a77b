using Engine.Tweening;
using Game.Framework;
using Game.Kits.Screens;

namespace Game.Kits.Dialogs;

/// <summary>
/// The start banner shown before the base play screen's first question: 1.5 s after it is shown it hides itself,
/// play input is taken again, the dimmer "OverFade" fades out in 0.3 s and is disabled, and the screen registered
/// as "PlayLayer" asks its question. It has no buttons.
/// </summary>
public sealed partial class StartDialog : DialogBase
{
    public const float ShowTime = 1.5f;
    public const float OverFadeTime = 0.3f;

    /// <summary>
    /// Each time shown: schedules <see cref="SetIsQuestion"/> 1.5 s later. Showing it again before that replaces the
    /// pending call, so one banner leads to one question.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        CancelInvoke(nameof(SetIsQuestion));
        Invoke(nameof(SetIsQuestion), ShowTime);
    }

    /// <summary>Hides the banner, sets <see cref="GameManager.isPlaying"/> at once and asks the question 0.3 s later.</summary>
    public void SetIsQuestion()
    {
        Hide(true);
        GameManager.Instance.isPlaying = true;
        var over = UIManager.Instance.OverFade;
        if (over is null)
        {
            Invoke(nameof(AskQuestion), OverFadeTime);
            return;
        }
        over.TweenFade(0f, OverFadeTime).OnComplete(() =>
        {
            over.Enabled = false;
            AskQuestion();
        });
    }

    /// <summary>
    /// Asks the base play screen registered as "PlayLayer" for its question; when no such screen is registered
    /// (modes whose title overlays show the banner without one), nothing further happens.
    /// </summary>
    public void AskQuestion()
    {
        if (LayerManager.Instance.GetLayer(IBasePlayScreen.ScreenName) is IBasePlayScreen play)
        {
            play.ShowQuestion();
            return;
        }
        Scene.Log.Info("### StartDialog: no base play screen is registered as " + IBasePlayScreen.ScreenName + "; no question is asked");
    }
}
