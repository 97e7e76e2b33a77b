using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Letters;

namespace Game.Kits.Dialogs;

/// <summary>
/// The letter confirmation, opened without the dimmer animation when the last answer slot of a letter panel is
/// filled: it shows the typed word; OK takes the word as the judgement and, after the dimmer has faded out (0.3 s),
/// goes to the clear or miss screen; Close takes the last letter back. It works on the play screen registered as
/// <see cref="_screenName"/>, through <see cref="ILetterAnswerScreen"/>. Play input comes back 0.5 s after either button.
/// </summary>
public partial class MojiSelectionDialog : DialogBase
{
    public const string DialogName = "MojiSelectionDialog";
    public const float IsPlayingDelay = 0.5f;
    public const float OverFadeTime = 0.3f;

    /// <summary>The screen the dialog works on (scene setting): the letter-input mode's, or the base mode's "PlayLayer".</summary>
    public string _screenName = "MojiireLayer";

    /// <summary>Shows the typed word; may be absent.</summary>
    public Text? _answerText;

    /// <summary>Once, at registration: parked, "summary/btn_close" and "summary/btn_ok" bound.</summary>
    public override void Create()
    {
        base.Create();
        _answerText ??= GameObject.Find(Names.AnswerText)?.GetComponent<Text>();
        SetPointerClick(Names.BtnClose, OnPointerClickBtnClose);
        SetPointerClick(Names.BtnOk, OnPointerClickBtnOk);
    }

    /// <summary>Each time shown: the typed word of the screen.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (_answerText is not null)
        {
            _answerText.Content = Screen()?.GetMojiAnswerString() ?? "";
        }
    }

    /// <summary>
    /// OK: input back 0.5 s later; the dialog hides; the screen's verdict is taken at once and becomes its judgement;
    /// then the dimmer fades out over 0.3 s, is disabled, and the clear (right) or miss (wrong) screen follows.
    /// </summary>
    public void OnPointerClickBtnOk()
    {
        Invoke(nameof(SetIsPlaying), IsPlayingDelay);
        Hide(true);
        if (Screen() is not { } screen)
        {
            return;
        }
        var right = screen.MojiClearCheck();
        if (!screen.TakeWordJudgement())
        {
            Scene.Log.Info("### MojiSelectionDialog: the question was judged already; the word leads nowhere");
            return;
        }
        FadeOverFade(() =>
        {
            if (right)
            {
                screen.ShowClearLayer();
            }
            else
            {
                screen.ShowMissLayer();
            }
        });
    }

    /// <summary>Close: input back 0.5 s later; the dialog hides; the last letter goes back; the dimmer fades out and is disabled.</summary>
    public void OnPointerClickBtnClose()
    {
        Invoke(nameof(SetIsPlaying), IsPlayingDelay);
        UIManager.Instance.HideDialog(GameObject.Name, true);
        Screen()?.MojiCancel();
        FadeOverFade(null);
    }

    public void SetIsPlaying() => GameManager.Instance.isPlaying = true;

    private static void FadeOverFade(Action? then)
    {
        var over = UIManager.Instance.OverFade;
        if (over is null)
        {
            then?.Invoke();
            return;
        }
        over.TweenFade(0f, OverFadeTime).OnComplete(() =>
        {
            over.Enabled = false;
            then?.Invoke();
        });
    }

    private ILetterAnswerScreen? Screen()
    {
        if (LayerManager.Instance.GetLayer(_screenName) is ILetterAnswerScreen screen)
        {
            return screen;
        }
        Scene.Log.Error("### MojiSelectionDialog: no letter play screen is registered as " + _screenName);
        return null;
    }
}
