using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Letters;
using Game.Kits.Screens;

namespace Game.Kits.Dialogs;

/// <summary>
/// The letter confirmation, opened without the dimmer animation when the last answer slot of a letter panel is
/// filled: it shows the typed word; OK takes the word as the judgement and, after the dimmer has faded out (0.3 s),
/// goes to the clear or miss screen; Close takes the last letter back. It works on the play screen registered as
/// <see cref="_screenName"/>, through <see cref="ILetterAnswerScreen"/>. Play input comes back 0.5 s after either button.
/// </summary>
public partial class MojiSelectionDialog : DialogBase
{
    public const string DialogName = nameof(MojiSelectionDialog);
    public const float IsPlayingDelay = 0.5f;
    public const float OverFadeTime = 0.3f;

    /// <summary>Canvas units between the top of the word's slots and the plate above them.</summary>
    public const float SlotGap = 24f;

    /// <summary>The screen the dialog works on (scene setting): the letter-input mode's, or the base mode's "PlayLayer".</summary>
    public string _screenName = PlayScreenTargets.Letters;

    /// <summary>
    /// Scene setting of a scene whose play screens take turns: the dialog works on the one of these shown now (the
    /// screen whose tiles opened it) instead of <see cref="_screenName"/>. Empty: <see cref="_screenName"/>.
    /// </summary>
    public string[] _screenNames = [];

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => _screenNames.Length > 0 ? _screenNames : [_screenName];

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

    /// <summary>Each time shown: the typed word of the screen, and the plate laid just above the word's slots.</summary>
    public override void Initialize()
    {
        base.Initialize();
        var screen = Screen();
        if (_answerText is not null)
        {
            _answerText.Content = screen?.GetMojiAnswerString() ?? "";
        }
        if (screen is not null)
        {
            PlaceOverSlots(screen.GetMojiAnswerList());
        }
    }

    // The plate lies just above the row of slots (over the panel's picture), so the word being confirmed stays in
    // sight below it, whole; it stays where it is when no slot is shown.
    private void PlaceOverSlots(IReadOnlyList<GameObject> slots)
    {
        var plate = GameObject.Find(Names.Summary)?.Transform;
        var slot = slots.FirstOrDefault(s => s.ActiveInHierarchy)?.Transform;
        if (plate is null || slot is null)
        {
            return;
        }
        var r = slot.Rect;
        var top = Engine.UI.UiUtility.LocalToCanvas(slot, new System.Numerics.Vector2(r.Center.X, r.YMax)).Y;
        // The dialog lies at the canvas's centre once shown: its plate's place is the canvas point.
        plate.AnchoredPosition = new System.Numerics.Vector2(plate.AnchoredPosition.X, top + SlotGap + plate.Rect.Height / 2);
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
        if (_screenNames.Length > 0)
        {
            if (PlayScreenTargets.ShownAmong<ILetterAnswerScreen>(_screenNames) is { } shown)
            {
                return shown;
            }
            Scene.Log.Error("### MojiSelectionDialog: the screen shown is no letter play screen of " + string.Join(", ", _screenNames));
            return null;
        }
        if (LayerManager.Instance.GetLayer(_screenName) is ILetterAnswerScreen screen)
        {
            return screen;
        }
        Scene.Log.Error("### MojiSelectionDialog: no letter play screen is registered as " + _screenName);
        return null;
    }
}
