using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Kuv.Att;

/// <summary>
/// The pre-permission dialog: a wrapper picture with one text (plain form) or a text above and below (two-text
/// form), and an agree and a disagree button. Its animations are tweens started by trigger name: "Show" fades and
/// grows it in, "Quick" only fades it in, briefly; the buttons take taps once the opening animation has ended.
/// The first answer disables both buttons, raises <see cref="KuvAttAbstractDialog.OnSelected"/> and starts "Hide",
/// after which the dialog removes itself.
/// </summary>
public sealed partial class KuvAttDialog : KuvAttAbstractDialog
{
    public const string ShowTrigger = "Show";
    public const string QuickTrigger = "Quick";
    public const string HideTrigger = "Hide";
    public const float ShowTime = 0.3f;
    public const float QuickTime = 0.1f;
    public const float HideTime = 0.2f;
    public const float ShowStartScale = 0.8f;

    // Scene settings (the template's children and pictures).
    public Image? _mWrapper;
    public Sprite?[] _mSpriteList = [];
    public Text? _mTextTop;
    public Text? _mTextBottom;
    public Text? _mText;
    public string TextTitleEn = "Let's optimize your ad.";
    public string TextAgreeEn = "Allowed";
    public string TextDisagreeEn = "No";
    public string TextTitleJp = "広告を最適化する";
    public string TextAgreeJp = "許可する";
    public string TextDisagreeJp = "いいえ";

    private bool _mUserInteractionEnabled;
    private bool _answered;

    /// <summary>The buttons take taps (the opening animation has ended and no answer was given).</summary>
    public bool UserInteractionEnabled => _mUserInteractionEnabled;

    /// <summary>The last animation trigger set, or null.</summary>
    public string? LastTrigger { get; private set; }

    public override void Setup(string text)
    {
        SetText(_mText, text);
        _mText?.GameObject.SetActive(true);
        _mTextTop?.GameObject.SetActive(false);
        _mTextBottom?.GameObject.SetActive(false);
    }

    public override void Setup(string textTop, string textBottom)
    {
        SetText(_mTextTop, textTop);
        SetText(_mTextBottom, textBottom);
        _mText?.GameObject.SetActive(false);
        _mTextTop?.GameObject.SetActive(true);
        _mTextBottom?.GameObject.SetActive(true);
    }

    /// <summary>The wrapper shows picture <paramref name="index"/> of <see cref="_mSpriteList"/>; an index the list lacks keeps the picture (logged).</summary>
    public void SetWrapper(int index)
    {
        if (index < 0 || index >= _mSpriteList.Length)
        {
            Scene.Log.Error($"### KuvAttDialog: there is no wrapper picture {index}; the dialog keeps its own");
            return;
        }
        if (_mWrapper is not null)
        {
            _mWrapper.Sprite = _mSpriteList[index];
        }
    }

    /// <summary>"\n" written as two characters in the content's texts becomes a line break.</summary>
    public static string LineBreaks(string? text) => (text ?? "").Replace("\\n", "\n", StringComparison.Ordinal);

    private static void SetText(Text? label, string? text)
    {
        if (label is not null)
        {
            label.Content = LineBreaks(text);
        }
    }

    public override void Show() => SetTrigger(ShowTrigger);

    public override void Quick() => SetTrigger(QuickTrigger);

    public override void OnAgree() => Answer(true);

    public override void OnDisagree() => Answer(false);

    private void Answer(bool consent)
    {
        if (_answered || !_mUserInteractionEnabled)
        {
            return;
        }
        _answered = true;
        SetInteraction(false);
        if (consent)
        {
            base.OnAgree();
        }
        else
        {
            base.OnDisagree();
        }
        SetTrigger(HideTrigger);
    }

    /// <summary>Starts the animation named by <paramref name="trigger"/>; an unknown name is logged and does nothing.</summary>
    public void SetTrigger(string trigger)
    {
        var group = Group;
        var t = GameObject.Transform;
        LastTrigger = trigger;
        group.KillTweens();
        t.KillTweens();
        switch (trigger)
        {
            case ShowTrigger:
                SetInteraction(false);
                group.Alpha = 0f;
                t.LocalScale = new Vector3(ShowStartScale, ShowStartScale, 1);
                t.TweenScale(1f, ShowTime).SetEase(Ease.OutBack).SetLink(GameObject);
                group.TweenFade(1f, ShowTime).SetLink(GameObject).OnComplete(OnShowEnd);
                break;
            case QuickTrigger:
                SetInteraction(false);
                group.Alpha = 0f;
                t.LocalScale = Vector3.One;
                group.TweenFade(1f, QuickTime).SetLink(GameObject).OnComplete(OnShowEnd);
                break;
            case HideTrigger:
                group.TweenFade(0f, HideTime).SetLink(GameObject).OnComplete(OnHideEnd);
                break;
            default:
                Scene.Log.Warning("### KuvAttDialog: no animation " + trigger);
                break;
        }
    }

    // End-of-animation events.
    private void OnShowEnd()
    {
        if (!_answered)
        {
            SetInteraction(true);
        }
    }

    private void OnHideEnd() => Scene.Destroy(GameObject);

    private void SetInteraction(bool enabled)
    {
        _mUserInteractionEnabled = enabled;
        foreach (var button in GameObject.GetComponentsInChildren<Button>())
        {
            button.Interactable = enabled;
        }
    }

    private CanvasGroup Group => GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
}
