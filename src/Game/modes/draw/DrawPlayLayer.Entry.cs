using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;

namespace Game.Modes.Draw;

// Entry and the buttons.
public sealed partial class DrawPlayLayer
{
    /// <summary>
    /// Every entry, in order: the play base (analytics, split, info); the stage; nothing drawn (the previous drawing,
    /// left over the result, vanishes); the question; the stage's picture; input open; on the first drawing ever the
    /// how-to. DECIDED: a selection naming no section of the main list is logged and leaves back usable, nothing drawn.
    /// </summary>
    public override void Initialize()
    {
        _round.Begin();
        base.Initialize();
        var selection = Road.Selection;
        _stage = selection.Stage;
        ClearDrawing();
        var section = selection.SectionOrLog(Scene, nameof(DrawPlayLayer));
        if (_stage is null || section is null)
        {
            _round.NothingToPlay(selection.StageNumber, _stage is null);
            return;
        }
        if (_questionText is not null)
        {
            _questionText.Content = section.Question ?? "";
        }
        if (_stageImage is not null)
        {
            _stageImage.Sprite = ContentPicture.Load(Scene, nameof(DrawPlayLayer), ContentPicture.StageFolder, _stage.Illust);
        }
        var gm = GameManager.Instance;
        gm.isPlaying = true;
        if (DrawManager.Exists && DrawManager.Instance.ViewTutorialFirst && !GameManager.IsTutorialPlayed())
        {
            gm.isPlaying = false;
            GameManager.SetTutorialPlayed();
            UIManager.Instance.DialogDispTime = 0.5f;
            UIManager.Instance.ShowDialog(TutorialDialog.DialogName);
        }
    }

    /// <summary>"btn_tutorial": the click sound; while input is open, the strokes hidden until the how-to closes.</summary>
    public void OnPointerClickBtnTutorial() =>
        _round.OpenFromButton(TutorialDialog.DialogName, 0.5f, () => HideStrokesUntilClosed(TutorialDialog.DialogName));

    /// <summary>"btn_delete": the click sound; with a drawing, every stroke cleared and the answer button off.</summary>
    public void OnPointerClickBtnDelete()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (_isDraw)
        {
            ClearDrawing();
        }
    }

    /// <summary>"btn_answer": only with a drawing, the click sound and the cushion (without one, not even the sound).</summary>
    public void OnPointerClickBtnAnswer()
    {
        if (!_isDraw || _drawing)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        _round.Judge(true);
    }

    // The drawing is over: input closes, the strokes hide and the cushion cross-fades in with the header.
    private void ShowCushion()
    {
        if (!_round.Conclude())
        {
            return;
        }
        GameManager.Instance.isPlaying = false;
        SetDrawActive(false);
        LayerManager.Instance.ChangeLayer(Road.Screens.Cushion!, true);
    }

    /// <summary>
    /// The strokes hide while <paramref name="dialog"/> is open; its close shows them again. DECIDED: that close
    /// action removes itself when it runs, so a later opening of the dialog from another screen does not show the
    /// strokes there (the dialogs keep their rule that a close action stays set).
    /// </summary>
    private void HideStrokesUntilClosed(string dialog)
    {
        SetDrawActive(false);
        switch (UIManager.Instance.GetDialog(dialog))
        {
            case ConfigDialog config:
                ShowAgainOnClose(() => config.callback, a => config.callback = a);
                break;
            case TutorialDialog tutorial:
                ShowAgainOnClose(() => tutorial.callback, a => tutorial.callback = a);
                break;
        }
    }

    // The dialog's close action: the strokes shown again, and the action removed when it is still the dialog's.
    private void ShowAgainOnClose(Func<Action?> get, Action<Action?> set)
    {
        Action? back = null;
        back = () =>
        {
            SetDrawActive(true);
            if (get() == back)
            {
                set(null);
            }
        };
        set(back);
    }
}
