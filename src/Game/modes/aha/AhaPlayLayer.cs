using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Aha;

/// <summary>
/// The change-spotting play screen "AhaPlayLayer": the stage's before picture, and the section's after picture over it
/// fading in from alpha 0 over <c>Time</c> × 2 seconds, while a countdown of <c>Time</c> × 60 frames runs on the time
/// bar. A tap on one of the scene's answer objects (one for the stage whose <c>StageId</c> is 1, two for any other) is
/// a clear; a tap elsewhere on the picture is judged against the section's answer rectangle; when the countdown runs
/// out the miss screen follows 2.5 s later. One judgement per showing; while its outcome is pending back takes no tap.
/// Back leads to the hub's stage list.
/// </summary>
public sealed partial class AhaPlayLayer : LayerBase, IPlayScreen
{
    /// <summary>How an answer is given.</summary>
    public enum AnswerPattern
    {
        /// <summary>A picture tap is judged at once.</summary>
        TapImage = 0,

        /// <summary>A picture tap only places the marker; "AnswerButton" judges.</summary>
        TapAnserButton = 1,
    }

    public const string StageFolder = "Examination/stage/aha/";

    /// <summary>Seconds from the countdown's end to the miss screen.</summary>
    public const float TimeUpDelay = 2.5f;

    /// <summary>What the countdown takes once it has run out: a count no step reaches before the miss screen.</summary>
    public const float FramesAfterTimeUp = 1200f;

    /// <summary>The stage whose answer object is the single one.</summary>
    public const int SingleAnswerStageId = 1;

    // Scene settings.
    public AnswerPattern _answerPattern = AnswerPattern.TapImage;
    public bool _isEffect;
    public bool _isFadeStageImage;
    public bool _isShake;
    public GameObject[] _progressList = [];
    public Sprite? _progresOffImage;
    public Sprite? _progresOnImage;
    public Color _progresOffColor = Color.Black;
    public Color _progresOnColor = Color.White;
    public GameObject? Answer1;
    public GameObject? Answer2_1;
    public GameObject? Answer2_2;
    public UIManager.DialogType _selectDialog = UIManager.DialogType.CaseBackground;

    /// <summary>The dots: 130 apart, centred; a stage of one section shows its dot.</summary>
    private static readonly ProgressDots Dots = new() { Spacing = 130f, HideSingle = false };

    // Run state.
    private PlayRound _round = null!;
    private PlayScreenParts _parts = PlayScreenParts.None;
    private StagePicture _picture = new(null, false);
    private FrameCountdown _countdown = FrameCountdown.Unshown(FramesAfterTimeUp);
    private Image? _before;
    private GameObject? _answerButton;
    private bool isDebugMode;
    private Section? currentSectionData;
    private System.Numerics.Vector2 _touchPosition;

    private static ModeRoad Road => AhaRoad.Road;

    /// <summary>The play of this entry: its judgement, judge wait and outcome.</summary>
    public PlayRound Round => _round;

    public PlaySelection Selection => Road.Selection;

    public Section? CurrentSectionData => currentSectionData;

    /// <summary>The countdown and its time bar.</summary>
    public FrameCountdown Countdown => _countdown;

    /// <summary>The after picture, its sizes and the tap conversion (measured at every entry).</summary>
    public StagePicture Picture => _picture;

    /// <summary>The before picture.</summary>
    public Image? BeforeImage => _before;

    /// <summary>The last picture tap in source pixels.</summary>
    public System.Numerics.Vector2 TouchPosition => _touchPosition;

    public bool AwaitsOutcome => _round.AwaitsOutcome;

    /// <summary>No play timer of its own: a dialog's close resumes the round's.</summary>
    public void ResumeGameTimer() => _round.ResumeTimer();

    /// <summary>
    /// Once, at registration: the round composed with the back button only (the entry flags cleared), the debug switch
    /// copied, the time bar found, the before picture, the after picture at scale 2 and, in button mode,
    /// "AnswerButton" bound to the judge and hidden.
    /// </summary>
    public override void Create()
    {
        base.Create();
        _round = PlayRound.Compose(this, PlayRoundRules.Of(Road) with
        {
            Band = [PlayScreenNames.BtnBack],
            Ended = CallOff,
        });
        _parts = _round.Parts;
        isDebugMode = GameManager.Instance.isDebugMode;
        _countdown = FrameCountdown.Find(GameObject, FramesAfterTimeUp);
        _picture = new StagePicture(_parts.StageImage, false);
        _before = GameObject.Find(PlayScreenNames.BeforeStageImage)?.GetComponent<Image>();
        if (!_isFadeStageImage)
        {
            Scene.Log.Error($"### {nameof(AhaPlayLayer)}: _isFadeStageImage is off; the after picture will not fade in");
        }
        SetPictureScale(2f);
        _parts.AnswerLayer?.GameObject.SetActive(isDebugMode);
        _answerButton = GameObject.Find(PlayScreenNames.AnswerButton);
        if (_answerPattern == AnswerPattern.TapAnserButton)
        {
            SetPointerClick(PlayScreenNames.AnswerButton, CheckAnswerConfirmation);
        }
        _answerButton?.SetActive(false);
    }

    /// <summary>Before the switch here: the after picture at scale 2 with the effect switch, else 1.</summary>
    public override void PreInitialize() => SetPictureScale(_isEffect ? 2f : 1f);

    private void SetPictureScale(float scale)
    {
        if (_parts.StageImage is { } picture)
        {
            picture.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        }
    }

    /// <summary>
    /// Each frame while play input is open: one frame of the countdown; when it runs out, the play times out and the
    /// miss screen follows <see cref="TimeUpDelay"/> seconds later (unless the play was judged first).
    /// </summary>
    protected override void Update()
    {
        if (!GameManager.Instance.isPlaying)
        {
            return;
        }
        if (_countdown.Step())
        {
            _round.TimeUpAfter(TimeUpDelay);
        }
    }

    /// <summary>
    /// A tap on an answer object (bound in the scene): the click sound and the countdown paused, on every tap; then,
    /// unless the marker shows, the play was judged or input is closed, the marker at the pointer and a clear 1.2 s later.
    /// </summary>
    public void OnClickAnswer()
    {
        _countdown.Paused = true;
        _round.AnswerTap();
    }

    /// <summary>
    /// A tap on the picture: "play_tap"; nothing more once judged, or while the marker shows outside button mode; the
    /// haptic and, with the shake switch, the shake; nothing more while input is closed. The marker at the tap, the
    /// tap in source pixels, and in button mode "AnswerButton" shown, otherwise the judge.
    /// </summary>
    public void OnClickStageImage()
    {
        if (!_round.TakesPictureTap(markBlocks: _answerPattern != AnswerPattern.TapAnserButton, shake: _isShake))
        {
            return;
        }
        var local = StagePicture.CanvasLocal(this, Input.Of(Scene).Position);
        _round.PlaceMark(local);
        _touchPosition = _picture.ToSourcePixels(local);
        if (_answerPattern == AnswerPattern.TapAnserButton)
        {
            _answerButton?.SetActive(true);
            return;
        }
        CheckAnswerConfirmation();
    }

    /// <summary>The judge of the last picture tap against the section's rectangle, once per showing; its outcome 1.2 s later. The countdown runs on until then.</summary>
    public void CheckAnswerConfirmation()
    {
        if (currentSectionData is not { } s)
        {
            return;
        }
        _round.Judge(StagePicture.IsInsideAnswer(s, _touchPosition));
    }

    /// <summary>Called by name: the cushion screen now, without a fade (once per showing, only while shown).</summary>
    public void ShowClearLayer() => _round.ShowClear();

    /// <summary>Called by name: the miss screen now, without a fade (once per showing, only while shown).</summary>
    public void ShowMissLayer() => _round.ShowMiss();

    /// <summary>Nothing calls it: the countdown runs.</summary>
    public void DoStartTimer() => _countdown.Paused = false;

    /// <summary>
    /// After the outcome or back: the countdown paused, the fade stopped and the after picture white at alpha 0, the
    /// marker hidden.
    /// </summary>
    private void CallOff()
    {
        _countdown.Paused = true;
        ClearAfterPicture();
        _parts.AnswerIcon?.SetActive(false);
    }

    private void ClearAfterPicture()
    {
        if (_parts.StageImage is { } after)
        {
            after.KillTweens();
            after.Color = Color.White.WithAlpha(0f);
        }
    }
}
