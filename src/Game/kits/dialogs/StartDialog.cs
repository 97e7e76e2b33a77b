using Engine.Tweening;
using Game.Framework;
using Game.Kits.Screens;

namespace Game.Kits.Dialogs;

/// <summary>
/// The start banner shown before the base play screen's first question: 1.5 s after it is shown it hides itself,
/// play input is taken again, the dimmer "OverFade" fades out in 0.3 s and is disabled, and the play screens its
/// scene names ask their question. It has no buttons.
/// </summary>
public sealed partial class StartDialog : DialogBase
{
    public const float ShowTime = 1.5f;
    public const float OverFadeTime = 0.3f;

    /// <summary>Scene setting: the play screens that ask their question when the banner ends.</summary>
    public string[] _playScreens = [PlayScreenTargets.Case];

    /// <summary>Scene setting: only the screen of <see cref="_playScreens"/> shown now, the one the dialog was opened over, is told.</summary>
    public bool _tellOpenerOnly;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => _playScreens;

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
    /// Asks each play screen of <see cref="_playScreens"/> for its question; when there is none (a scene whose title
    /// overlays show the banner without one), nothing further happens.
    /// </summary>
    public void AskQuestion()
    {
        if (PlayScreenTargets.Tell(Scene, nameof(StartDialog), _playScreens, static play => play.ShowQuestion(), _tellOpenerOnly) == 0)
        {
            Scene.Log.Info("### StartDialog: no play screen is told of the banner; no question is asked");
        }
    }
}
