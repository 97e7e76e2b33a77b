using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

// The countdown, the answer-picture reveal, the intros and the question flow.
public sealed partial class VovezPlayLayer
{
    public const string EffectAmount = StageIntro.EffectAmount;
    public const string PlayTutorialKey = "play_tutorial";

    /// <summary>Seconds from the countdown's end to the miss screen.</summary>
    public const double TimeUpDelay = 0.1;

    private bool _questionAsked;

    // ---- countdown: one count per fixed 60 Hz logic step ----

    public void SetTimer()
    {
        var v = VovezManager.Instance.time * 60f;
        if (_timeSlider is not null)
        {
            _timeSlider.MaxValue = v;
            _timeSlider.Value = v;
        }
        _countDown = v;
        _timeGreen?.GameObject.SetActive(true);
        _timeYellow?.GameObject.SetActive(true);
        if (_timeGreen is not null)
        {
            _timeGreen.Enabled = true;
        }
        if (_timeYellow is not null)
        {
            _timeYellow.Enabled = true;
        }
        WriteCounter();
    }

    /// <summary>One second after every entry: the countdown runs, and the answer picture starts to show through.</summary>
    public void StartTimer()
    {
        if (_round.IsJudged)
        {
            return;
        }
        _isTimerStop = false;
        if (_useAnswerIllust && _parts.StageImage is { } picture)
        {
            picture.KillTweens();
            picture.Alpha = 1f;
            picture.TweenFade(0f, 60f);
        }
    }

    /// <summary>The countdown's step; false when the frame handler ends here (the countdown is stopped).</summary>
    private bool CountDownStep()
    {
        if (_isTimerStop)
        {
            return false;
        }
        if (VovezManager.Instance.timer == VovezManager.Timer.None)
        {
            return true;
        }
        _countDown -= 1;
        if (_countDown < 0)
        {
            _isTimerStop = true;
            _countDown = 900;
            // Time is up: the play ends here (unless it was judged), and no tap may judge during the short wait.
            _round.TimeUpAfter(TimeUpDelay);
            return true;
        }
        var max = _timeSlider?.MaxValue ?? 0f;
        if (_countDown >= 0.3f * max && _countDown < 0.5f * max && _timeGreen is not null)
        {
            _timeGreen.GameObject.SetActive(false);
        }
        if (_countDown < 0.3f * max && _timeYellow is not null)
        {
            _timeYellow.GameObject.SetActive(false);
        }
        if (_timeSlider is not null)
        {
            _timeSlider.Value = _countDown;
        }
        WriteCounter();
        return true;
    }

    private void WriteCounter()
    {
        if (_timeCount is null)
        {
            return;
        }
        // Written every frame but changed once a second: the text is made again only when its whole seconds change.
        var display = VovezManager.Instance.timer;
        var seconds = (int)_countDown / 60;
        if (seconds != _counterSeconds || display != _counterDisplay || !ReferenceEquals(_timeCount.Content, _counterText))
        {
            _counterSeconds = seconds;
            _counterDisplay = display;
            _counterText = CounterText(display, _countDown);
            _timeCount.Content = _counterText;
        }
    }

    /// <summary>Whole seconds left; "mm:ss" for the minutes display (whole hours dropped).</summary>
    public static string CounterText(VovezManager.Timer display, float countDown)
    {
        var t = (int)countDown / 60;
        if (display == VovezManager.Timer.Minutes)
        {
            var span = TimeSpan.FromSeconds(t);
            return span.Minutes.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ":" +
                   span.Seconds.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        }
        return t.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>From the second section on, the new picture fades in over the previous one after the question was read.</summary>
    public void FadeStageImage()
    {
        if (_isFadeStageImage && GameManager.Instance.CurrentSection != 0 && _parts.StageImage is { } picture)
        {
            picture.TweenFade(1f, 2.5f);
        }
    }

    // ---- intros ----

    private void ShowTitle()
    {
        var stage = SelectedStage();
        var gm = GameManager.Instance;
        if (_usePlayAndReplayCase)
        {
            _intro.SetPictureScale(1f);
            var template = gm.IsRetry ? _coverReplayTemplate : _coverPlayTemplate;
            if (template is not null && _round.OverUi is { } over)
            {
                Scene.Instantiate(template, over).GetComponent<VovezCoverCase>()?.Setup();
            }
            return;
        }
        if (_isEffect)
        {
            var full = LayerManager.Instance.PrevLayerIs(nameof(VovezTopLayer)) || currentSectionData?.SectionID == 1;
            _intro.RunEffect(Scene, stage?.StageName ?? "", full, ShowQuestion);
            return;
        }
        _parts.StageText?.GameObject.SetActive(false);
        _intro.SetPictureScale(1f);
        var settings = new StageIntro.OverlaySettings(_isFrontispiece, _frontispieceNum, _frontispieceTemplate, _isTitle, _titleTemplate);
        if (!_intro.ShowOverlays(Scene, _round.OverUi, settings, gm.SelectStageNumber + 1, stage?.StageName ?? "", QuestionFlow,
                card => card.QuestionCallback = ShowQuestion))
        {
            ShowQuestion();
        }
    }

    // ---- the question flow ----

    /// <summary>Asks the question (once per entry, even when a title card and a frontispiece both close).</summary>
    public void ShowQuestion()
    {
        if (_questionAsked || _round.IsJudged)
        {
            Scene.Log.Info("### VovezPlayLayer: the question of this play was asked already, or the play is over");
            return;
        }
        var gm = GameManager.Instance;
        gm.isPlaying = false;
        UIManager.Instance.DialogDispTime = 0.5f;
        if (UIManager.Instance.OverFade is not null)
        {
            UIManager.Instance.OverFade.Enabled = true;
        }
        QuestionFlow();
    }

    private void QuestionFlow()
    {
        if (_questionAsked || _round.IsJudged)
        {
            return;
        }
        _questionAsked = true;
        var gm = GameManager.Instance;
        var ui = UIManager.Instance;
        if (VovezManager.Instance.usePlayQuestionView)
        {
            // Play starts without a dialog, so the dimmer must not stay over the picture.
            gm.isPlaying = true;
            if (ui.OverFade is not null)
            {
                ui.OverFade.Enabled = false;
            }
            return;
        }
        if (!_showQuestion)
        {
            gm.isPlaying = true;
            ui.DialogDispTime = 0.5f;
            if (ui.OverFade is not null)
            {
                ui.OverFade.Enabled = false;
            }
            return;
        }
        gm.isPlaying = false;
        if (ui.OverFade is not null)
        {
            ui.OverFade.Enabled = true;
        }
        if (gm.addMode == GameManager.AddMode.LINE)
        {
            ui.DialogDispTime = 0;
            ui.ShowDialog(nameof(VovezLogDialog));
            return;
        }
        ui.DialogDispTime = 0.5f;
        if (_tutorialDialog is not null && !Scene.Services.Preferences.HasKey(PlayTutorialKey)
            && ui.GetDialog(nameof(TutorialDialog)) is TutorialDialog tutorial)
        {
            tutorial.callback = () =>
            {
                Scene.Services.Preferences.SetInt(PlayTutorialKey, 1);
                Scene.Services.Preferences.Save();
                UIManager.Instance.ShowDialog(nameof(QuestionDialog));
            };
            ui.ShowDialog(nameof(TutorialDialog));
            return;
        }
        ui.ShowDialog(nameof(QuestionDialog));
    }
}
