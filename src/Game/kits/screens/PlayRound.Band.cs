using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Engine.Tweening;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Services;

namespace Game.Kits.Screens;

// The taps a play takes and the band's buttons under the picture.
public sealed partial class PlayRound
{
    /// <summary>
    /// The shared start of a tap on the stage picture: "play_tap"; nothing more once judged, or while the answer mark
    /// is shown when <paramref name="markBlocks"/>; the haptic and, with <paramref name="shake"/>, the picture
    /// shakes; true when play input is open and the mode goes on to place and judge the tap.
    /// </summary>
    public bool TakesPictureTap(bool markBlocks, bool shake)
    {
        SoundManager.Instance.Play(TapSound);
        if (IsJudged || (markBlocks && Parts.AnswerIcon is { ActiveSelf: true }))
        {
            return false;
        }
        if (_rules.LogTaps)
        {
            Scene.Log.Info("On Click Stage Image");
        }
        Haptic();
        if (shake && Parts.StageImage is { } picture)
        {
            picture.Transform.TweenShakePosition(0.5f, 10f, 10, 90f, false, true);
        }
        return GameManager.Instance.isPlaying;
    }

    /// <summary>
    /// A tap that counts as right (a scene may bind it): the click sound; nothing while the mark is shown, once
    /// judged or while play input is closed; the haptic, the mark at the pointer, and the play judged right.
    /// </summary>
    public void AnswerTap()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (Parts.AnswerIcon is { ActiveSelf: true } || IsJudged)
        {
            return;
        }
        if (_rules.LogTaps)
        {
            Scene.Log.Info("On Click Answer");
        }
        Haptic();
        if (!GameManager.Instance.isPlaying || _screen is null)
        {
            return;
        }
        PlaceMark(StagePicture.CanvasLocal(_screen, Input.Of(Scene).Position));
        Judge(true);
    }

    /// <summary>The pointer in the canvas's local space; the mark is placed there when a touch is down in this step.</summary>
    public Vector2 MarkTap()
    {
        var local = _screen is null ? Vector2.Zero : StagePicture.CanvasLocal(_screen, Input.Of(Scene).Position);
        _touch.update(Scene);
        if (_touch._touch_flag)
        {
            PlaceMark(local);
        }
        return local;
    }

    /// <summary>Shows the answer mark at <paramref name="local"/> (canvas space).</summary>
    public void PlaceMark(Vector2 local)
    {
        if (Parts.AnswerIcon is not { } mark)
        {
            return;
        }
        mark.Transform.LocalPosition = new Vector3(local.X, local.Y, mark.Transform.LocalPosition.Z);
        mark.SetActive(true);
    }

    private void Haptic()
    {
        if (ModelManager.Instance.IsVivration)
        {
            Scene.Services.Platform.Haptics.Impact(HapticStrength.Medium);
        }
    }

    // ---- the band ----

    /// <summary>
    /// "btn_back" and the header's back action: after the click sound, input closes, the play timer stops and the
    /// stage list cross-fades in with the header. During the judge wait it takes no tap: the judged outcome follows.
    /// </summary>
    public void Back()
    {
        if (AwaitsOutcome)
        {
            Scene.Log.Info($"### {ScreenName}: back is ignored while the outcome is pending");
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        GameManager.Instance.isPlaying = false;
        StopTimer();
        LayerManager.Instance.ChangeLayer(_rules.StageListScreen, true);
        _rules.Ended?.Invoke();
    }

    /// <summary>
    /// A band button's dialog: the click sound; only while play takes answers, input closes, the dialog opens (with
    /// <paramref name="slideTime"/>, or the slide time as it is) and the play timer stops until a close gives it back.
    /// <paramref name="opening"/> runs just before the dialog is shown. False when nothing opened.
    /// </summary>
    public bool OpenFromButton(string dialog, float? slideTime, Action? opening = null)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        var game = GameManager.Instance;
        if (!(_rules.InputOpen?.Invoke() ?? game.isPlaying) || _phase != Phase.Open)
        {
            return false;
        }
        game.isPlaying = false;
        if (slideTime is { } t)
        {
            UIManager.Instance.DialogDispTime = t;
        }
        StopTimer();
        opening?.Invoke();
        UIManager.Instance.ShowDialog(dialog);
        return true;
    }

    /// <summary>"btn_hint": the hint dialog; its close clears <see cref="ShowsHint"/> and runs <see cref="PlayRoundRules.HintClosed"/>.</summary>
    public void OpenHint()
    {
        var name = _rules.HintDialog;
        OpenFromButton(name, _rules.HintSlideTime, () =>
        {
            if (UIManager.Instance.GetDialog(name) is IHintDialog hint)
            {
                hint.Callback = () =>
                {
                    ShowsHint = false;
                    _rules.HintClosed?.Invoke();
                };
            }
            ShowsHint = true;
        });
    }

    /// <summary>"btn_question": the question dialog again, with the slide time as it is.</summary>
    public void OpenQuestion() => OpenFromButton(QuestionDialog.DialogName, null);

    /// <summary>"btn_setting": the settings dialog, sliding in over 0.5 s.</summary>
    public void OpenSettings() => OpenFromButton(nameof(ConfigDialog), SettingsSlideTime, _rules.SettingsOpening);

    public const float SettingsSlideTime = 0.5f;
}
