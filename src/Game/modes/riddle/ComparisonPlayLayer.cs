using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Kuv.LayerUtility;

namespace Game.Modes.Riddle;

/// <summary>
/// The BEFORE/AFTER view on the hub's play screen object: the play screen shows the stage's AFTER picture, and this
/// lays the BEFORE picture over it. After the comparison title card the player sees BEFORE (banner "BEFORE"), taps to
/// "transform" it into AFTER (banner "AFTER", the question 2 seconds later), and during play flips to BEFORE with
/// "btn_before" and back with a tap on "TouchPlayBefore" at will. It is no registered screen: it makes itself when it
/// first starts, and its entry never runs.
/// </summary>
public sealed partial class ComparisonPlayLayer : LayerBase
{
    public const string BeforeText = "BEFORE";
    public const string AfterText = "AFTER";
    public const float BannerOpenTime = 0.5f;
    public const float BannerHoldTime = 1f;

    private VovezPlayLayer? _playLayer;
    private Image? _effectImage;
    private Text? _effectText;
    private Image? _beforeImage;
    private Image? _touchBefore;
    private Image? _touchPlayBefore;
    private Image? _btnBefore;
    private Image? _tapTextFlame;
    private Text? _tapText;
    private bool _touchBlock;
    private bool _created;

    public Image? BeforeImage => _beforeImage;

    public Image? TouchBefore => _touchBefore;

    public Image? TouchPlayBefore => _touchPlayBefore;

    public Image? BtnBefore => _btnBefore;

    public Image? TapTextFlame => _tapTextFlame;

    public Text? TapText => _tapText;

    /// <summary>A banner is running.</summary>
    public bool IsBannerRunning => _touchBlock;

    /// <summary>The word on the banner last shown.</summary>
    public string? BannerText => _effectText?.Content;

    protected override void Start() => EnsureCreated();

    /// <summary>Makes the view once (its start, or the title card's close when that comes first).</summary>
    public void EnsureCreated()
    {
        if (!_created)
        {
            _created = true;
            Create();
        }
    }

    public override void Create()
    {
        base.Create();
        _playLayer = LayerManager.Instance.LayerObject(nameof(VovezPlayLayer))?.GetComponent<VovezPlayLayer>()
            ?? GetComponent<VovezPlayLayer>();
        _effectImage = Find<Image>(Names.Effect);
        _effectText = Find<Text>(Names.EffectText);
        _beforeImage = Find<Image>(Names.BeforeImage);
        _touchBefore = Find<Image>(Names.TouchBefore);
        _touchPlayBefore = Find<Image>(Names.TouchPlayBefore);
        _btnBefore = Find<Image>(Names.BtnBefore);
        _tapTextFlame = Find<Image>(Names.TapTextFlame);
        _tapText = Find<Text>(Names.TapText);
        if (_effectImage is not null)
        {
            var s = _effectImage.Transform.LocalScale;
            _effectImage.Transform.LocalScale = new Vector3(s.X, 0, s.Z);
        }
        Show(_beforeImage, false);
        Show(_tapTextFlame, false);
        Show(_tapText, false);
        Show(_touchPlayBefore, false);
        SetPointerUp(Names.TouchBefore, OnPointerUpTouchBefore);
        SetPointerUp(Names.BtnBefore, OnPointerUpBtnBefore);
        SetPointerUp(Names.TouchPlayBefore, OnPointerUpBtnTouchPlayBefore);
    }

    private T? Find<T>(string name) where T : Component => GameObject.Find(name)?.GetComponent<T>();

    private static void Show(Component? c, bool shown) => c?.GameObject.SetActive(shown);

    /// <summary>The banner with <paramref name="txt"/>: it opens over 0.5 s, stays 1 s and closes over 0.5 s; then the callback.</summary>
    public void PlayEffectText(string txt, Action? callback)
    {
        Scene.Log.Info("### comparison banner " + txt);
        _touchBlock = true;
        if (_effectText is not null)
        {
            _effectText.Content = txt;
        }
        if (_effectImage is null)
        {
            _touchBlock = false;
            callback?.Invoke();
            return;
        }
        var t = _effectImage.Transform;
        t.KillTweens();
        var seq = Scene.Tweens.Sequence().SetTarget(this);
        seq.Append(t.TweenScaleY(1f, BannerOpenTime));
        seq.AppendInterval(BannerHoldTime);
        seq.Append(t.TweenScaleY(0f, BannerOpenTime));
        seq.AppendCallback(() =>
        {
            _touchBlock = false;
            callback?.Invoke();
        });
    }

    /// <summary>
    /// After the title card of a stage with a BEFORE picture: the play screen's buttons hide, the BEFORE picture and
    /// its touch area show with the start prompt, and the "BEFORE" banner runs. No question is asked yet.
    /// </summary>
    /// <remarks>
    /// DECIDED: the dimmer the title card turned on for the question goes off while BEFORE is shown (no dialog is up,
    /// and the dimmer would take the tap meant for the touch area); it comes back with the question after AFTER.
    /// </remarks>
    public void ShowBefore(Engine.Rendering.Sprite? before)
    {
        EnsureCreated();
        SetDimmer(false);
        _playLayer?.SetHeader(false);
        PlayEffectText(BeforeText, null);
        Show(_beforeImage, true);
        Show(_touchBefore, true);
        Show(_btnBefore, false);
        Show(_tapTextFlame, true);
        Show(_tapText, true);
        SetPrompt(StartPrompt(Scene.Services.Platform.Device.Language));
        if (_beforeImage is not null)
        {
            _beforeImage.Sprite = before;
        }
    }

    /// <summary>
    /// The first change to AFTER: the "AFTER" banner, then the play screen's question (the how-to first on a first
    /// play, as for every first question of the hub); the buttons come back. The question comes only while the play
    /// screen is still current and unjudged when the banner ends: after a back or a time-out in the meantime it does
    /// not open over the screen shown then.
    /// </summary>
    public void ChangeAfter()
    {
        PlayEffectText(AfterText, AskQuestion);
        _playLayer?.SetHeader(true);
        Show(_touchBefore, false);
        Show(_tapTextFlame, false);
        Show(_tapText, false);
        Show(_beforeImage, false);
        Show(_btnBefore, true);
    }

    private void AskQuestion()
    {
        if (_playLayer is not { IsCurrent: true, AnswerChecked: false, ResultPending: false } play)
        {
            Scene.Log.Info("### comparison: the play screen was left or its play is over; no question after the AFTER banner");
            return;
        }
        play.ShowQuestion();
    }

    /// <summary>
    /// At every entry of the play screen the view starts afresh, as it was made: no banner (a running one ends
    /// without its callback), the BEFORE picture, its touch areas and the prompt hidden, "btn_before" and the play
    /// screen's buttons shown.
    /// </summary>
    public void ResetView()
    {
        EnsureCreated();
        this.KillTweens();
        _touchBlock = false;
        if (_effectImage is not null)
        {
            var t = _effectImage.Transform;
            t.KillTweens();
            t.LocalScale = t.LocalScale with { Y = 0 };
        }
        Show(_beforeImage, false);
        Show(_touchBefore, false);
        Show(_touchPlayBefore, false);
        Show(_tapTextFlame, false);
        Show(_tapText, false);
        Show(_btnBefore, true);
        _playLayer?.SetHeader(true);
    }

    /// <summary>Released on "TouchBefore": the change to AFTER, once the BEFORE banner is over.</summary>
    public void OnPointerUpTouchBefore()
    {
        if (_touchBlock)
        {
            return;
        }
        ChangeAfter();
    }

    /// <summary>Released on "btn_before" during play: BEFORE again, with the prompt that a tap returns.</summary>
    public void OnPointerUpBtnBefore()
    {
        PlayEffectText(BeforeText, null);
        Show(_beforeImage, true);
        Show(_touchPlayBefore, true);
        Show(_btnBefore, false);
        Show(_tapTextFlame, true);
        Show(_tapText, true);
        SetPrompt(PlayPrompt(Scene.Services.Platform.Device.Language));
    }

    /// <summary>Released on "TouchPlayBefore": back to AFTER.</summary>
    public void OnPointerUpBtnTouchPlayBefore()
    {
        PlayEffectText(AfterText, null);
        Show(_beforeImage, false);
        Show(_btnBefore, true);
        Show(_tapTextFlame, false);
        Show(_tapText, false);
        Show(_touchPlayBefore, false);
    }

    private static void SetDimmer(bool on)
    {
        if (UIManager.Instance.OverFade is { } over)
        {
            over.Enabled = on;
        }
    }

    private void SetPrompt(string text)
    {
        if (_tapText is not null)
        {
            _tapText.Content = text;
        }
    }

    /// <summary>The prompt under BEFORE at the start.</summary>
    public static string StartPrompt(DeviceLanguage language) => language switch
    {
        DeviceLanguage.Korean => "-화면을 탭해주세요!-",
        DeviceLanguage.Japanese => "-タップして変身！-",
        _ => "-點擊變身！-",
    };

    /// <summary>The prompt under BEFORE during play.</summary>
    public static string PlayPrompt(DeviceLanguage language) => language switch
    {
        DeviceLanguage.Korean => "화면을 누르면 돌아갑니다",
        DeviceLanguage.Japanese => "タップしたら戻ります。",
        _ => "點擊返回",
    };
}
