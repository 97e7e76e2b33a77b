using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.Dating;

/// <summary>
/// The dating variant's title "DateOTopLayer": one start button that blinks slowly, and fast once tapped until the
/// character list follows a second later; the music switch and the privacy and store links; the banner at every entry.
/// </summary>
public sealed partial class DateOTopLayer : DatingTopBase
{
    public const float SlowBlink = 1.5f;
    public const float FastBlink = 0.15f;

    /// <summary>Seconds of the fast blink before the list is prepared.</summary>
    public const float StartWait = 1f;

    /// <summary>The start button's image, the one that blinks (scene setting).</summary>
    public Image? _startButtonImage;

    /// <summary>Nothing reads it.</summary>
    public bool _startToPlay;

    private GameObject? _startButton;
    private Color _tempColor = Color.White;
    private bool _starting;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. base.SwitchTargets, DatingVariantRoad.Road.StageListScreen];

    /// <summary>Once: no part is being played; the start button and its colour taken; the buttons bound on release.</summary>
    public override void Create()
    {
        base.Create();
        DateOriginalManager.Instance.CurrentPlayMode = DateOriginalManager.DateType.None;
        _startButton = GameObject.Find(TitleNames.BtnStart);
        _tempColor = _startButtonImage?.Color ?? Color.White;
        SetPointerUp(TitleNames.BtnStart, OnPointerUpBtnStart);
        BindLinks();
    }

    /// <summary>Every entry (after the shared title steps): start taps count again and the slow blink starts.</summary>
    protected override void EnterTitle()
    {
        _starting = false;
        if (_startButtonImage is { } image)
        {
            image.KillTweens();
            image.Color = _tempColor;
            Blink(image, SlowBlink);
        }
    }

    /// <summary>
    /// "btn_start": nothing before the content is loaded or while a start is on its way; otherwise the click sound,
    /// the selection at the resume position, "Data Check" logged, the fast blink, and a second later the list prepared
    /// and 0.1 s after that switched to at once, the button's colour restored.
    /// </summary>
    public void OnPointerUpBtnStart()
    {
        var game = GameManager.Instance;
        if (!game.LoadDone || _starting)
        {
            return;
        }
        _starting = true;
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        DatingVariantRoad.Road.Selection.Select(game.LastCompletedStage, game.LastCompletedSection);
        Scene.Log.Info("Data Check");
        var image = _startButtonImage;
        if (image is not null)
        {
            image.KillTweens();
            image.Color = _tempColor;
            Blink(image, FastBlink);
        }
        var list = DatingVariantRoad.Road.StageListScreen;
        var seq = Scene.Tweens.Sequence();
        seq.AppendInterval(StartWait);
        seq.AppendCallback(() =>
        {
            image?.KillTweens();
            LayerManager.Instance.PreInitialize(list);
        });
        seq.AppendInterval(PrepareTime);
        seq.AppendCallback(() =>
        {
            GameManager.Instance.IsRetry = false;
            LayerManager.Instance.SetLayer(list);
            if (image is not null)
            {
                image.Color = _tempColor;
            }
        });
    }

    // The alpha to 0 and back over the given time each way (in-cubic), without end.
    private static void Blink(Image image, float time) =>
        image.TweenFade(0f, time).SetEase(Ease.InCubic).SetLoops(-1, LoopType.Yoyo);
}
