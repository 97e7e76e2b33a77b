using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Story;

// The picture riddle: its popup, the question, the tap converted to source pixels and judged once per opening.
public partial class LinePlayLayer
{
    private int _isVovez = -1;
    private bool _riddleJudged;
    private readonly Kuv.TouchManager _touchManager = new(false, null, TouchPhase.Began);

    /// <summary>The row index of a picture riddle waiting to be opened, −1 for none.</summary>
    public int WaitingRiddle => _isVovez;

    /// <summary>The riddle picture and its tap conversion.</summary>
    public StagePicture Riddle => _riddle;

    /// <summary>The canvas point a source-picture pixel of the riddle picture is drawn at (the tap conversion's inverse).</summary>
    public Vector2 CanvasPointOf(Vector2 source) => _riddle.CanvasPointOf(source);

    /// <summary>
    /// A tap on a riddle row's picture in the log: "btn_click"; ignored while input is closed; the riddle opens
    /// while it waits at the current row, else the picture opens as a photo.
    /// </summary>
    public void OnPointerBtnUpVovez(string name)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        var gm = GameManager.Instance;
        if (!gm.isPlaying)
        {
            return;
        }
        if (_isVovez == gm.CurrentSection)
        {
            ShowVovez();
            return;
        }
        ShowIllust(name);
    }

    /// <summary>Opens the riddle: its picture measured for the tap conversion, the popup without its mark, then the question.</summary>
    public void ShowVovez()
    {
        var image = _riddle.Image;
        if (image is not null)
        {
            image.Sprite = ContentPicture.Load(Scene, ScreenName, _pictures.PictureFolder, section?.Illust);
            FitRiddlePicture(image);
            if (image.Sprite is null)
            {
                _riddle.MeasureRectangle();
            }
            else
            {
                _riddle.Measure();
            }
        }
        _riddleJudged = false;
        _vovezPopup?.SetActive(true);
        _answerIcon?.SetActive(false);
        ShowQuestion();
    }

    // The picture inside its box, keeping its shape.
    private static void FitRiddlePicture(Engine.UI.Image image)
    {
        if (image.Sprite is not { } sprite || sprite.Bounds.X <= 0 || sprite.Bounds.Y <= 0)
        {
            image.Transform.SizeDelta = RiddlePictureBox;
            return;
        }
        var scale = MathF.Min(RiddlePictureBox.X / sprite.Bounds.X, RiddlePictureBox.Y / sprite.Bounds.Y);
        image.Transform.SizeDelta = sprite.Bounds * scale;
    }

    /// <summary>The riddle's question: input closes, the dimmer comes up and "QuestionDialog" shows the row's question.</summary>
    public void ShowQuestion()
    {
        GameManager.Instance.isPlaying = false;
        var ui = UIManager.Instance;
        if (ui.OverFade is { } over)
        {
            over.Enabled = true;
        }
        ui.DialogDispTime = 0.5f;
        ui.ShowDialog(QuestionDialog.DialogName);
    }

    /// <summary>
    /// A tap on the riddle picture: "play_tap" and the haptic even while input is closed; then, with input open and
    /// the riddle not judged since it opened, the mark at the tap and the tap judged in source-picture pixels.
    /// DECIDED: one judgement per opening; a second tap while the outcome or the popup's close is pending is ignored.
    /// </summary>
    public void OnClickVovezIllust()
    {
        SoundManager.Instance.Play(PlayRound.TapSound);
        if (ModelManager.Instance.IsVivration)
        {
            Scene.Services.Platform.Haptics.Impact(HapticStrength.Medium);
        }
        if (!GameManager.Instance.isPlaying || _riddleJudged || _round.IsJudged)
        {
            return;
        }
        var local = StagePicture.CanvasLocal(this, Input.Of(Scene).Position);
        _touchManager.update(Scene);
        if (_touchManager._touch_flag && _answerIcon is not null)
        {
            _answerIcon.Transform.LocalPosition = new Vector3(local.X, local.Y, _answerIcon.Transform.LocalPosition.Z);
            _answerIcon.SetActive(true);
        }
        var source = _riddle.ToSourcePixels(local);
        CheckVovezAnswerConfirmation(source.X, source.Y);
    }

    /// <summary>
    /// Judges a riddle tap given in source-picture pixels against the row's answer rectangle (edges inside): right,
    /// the clear screen 1.2 s later with the row index on the right branch; wrong, input opens, the popup closes 1.2 s
    /// later and the wrong branch begins.
    /// </summary>
    public void CheckVovezAnswerConfirmation(float x, float y)
    {
        if (section is not { } row)
        {
            return;
        }
        _riddleJudged = true;
        _isVovez = -1;
        var choices = row.LineChoice ?? [];
        if (StagePicture.IsInsideAnswer(row, new Vector2(x, y)))
        {
            JudgeAfter(nameof(Clear), RiddleDelay);
            if (choices.Count > 0)
            {
                JumpTo(choices[0].JunpTalkId);
            }
            return;
        }
        GameManager.Instance.isPlaying = true;
        CancelInvoke(nameof(CloseVovez));
        Invoke(nameof(CloseVovez), RiddleDelay);
        BeginWrongBranch();
        if (choices.Count > 1)
        {
            JumpTo(choices[1].JunpTalkId);
        }
    }

    /// <summary>The riddle popup closes (1.2 s after a wrong tap).</summary>
    public void CloseVovez() => _vovezPopup?.SetActive(false);
}
