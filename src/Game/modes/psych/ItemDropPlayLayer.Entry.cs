using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Drag;
using Game.Kits.Screens;

namespace Game.Modes.Psych;

// Entry: the section, the picture and the tray, the dots, the title step and the question step.
public abstract partial class ItemDropPlayLayer
{
    /// <summary>Question steps run since this entry.</summary>
    public int QuestionSteps { get; private set; }

    /// <summary>
    /// Every entry, in order: the base entry; input open; the stage's progress record made to exist; a section
    /// index past the stage back to 0; the section; the picture and the tray; the dots; the dropped item hidden and
    /// scaled by ItemZoom; the cleared count; the question text (without the question dialog); the confirm panel
    /// hidden; the cover; the screen's own step (<see cref="Entered"/>); from a title or list screen the title step,
    /// whose card asks the question when it closes; else the question; the back key and the page flicks; the tray and "scene_switch";
    /// the screen's last step (<see cref="AfterEntry"/>). DECIDED: a stage that cannot be played (no such stage, no
    /// sections) is logged, nothing is judged or saved, and back leads out.
    /// </summary>
    public override void Initialize()
    {
        var game = GameManager.Instance;
        var selection = Road.Selection;
        _round.Begin();
        QuestionSteps = 0;
        _intro.Stop(Scene);
        StopYesAnimation();
        CancelInvoke(nameof(StopTrayLayout));
        UIManager.Instance.CallbackBtnBack = _round.Back;
        var stage = selection.Stage;
        if (stage?.Section is not { Count: > 0 } sections)
        {
            base.Initialize();
            _round.NothingToPlay(selection.StageNumber, stage is null);
            currentSectionData = null;
            _itemSelect?.SetActive(false);
            _frameAnswer?.SetActive(false);
            _answerImage?.GameObject.SetActive(false);
            return;
        }
        base.Initialize();
        game.isPlaying = true;
        game.GetPlayData();
        if (selection.Section < 0 || selection.Section >= sections.Count)
        {
            selection.SelectSection(0);
        }
        var fromTitle = FromTitleScreens();
        _selectedItemNum = -1;
        currentSectionData = sections[selection.Section];
        SetStageImage(currentSectionData);
        _progressList = ProgressDots.Fit(Scene, _progressList, sections.Count);
        Dots.Place(_progressList, sections.Count, selection.Section, _dotOff, _dotOn, _progresOffColor, _progresOnColor);
        if (_answerImage is not null)
        {
            _answerImage.GameObject.SetActive(false);
            _answerImage.Transform.LocalScale = currentSectionData.ItemZoom == 1 ? _zoomOnScale : _zoomOffScale;
        }
        if (_parts.ClearText is { } cleared)
        {
            cleared.Content = game.GetAllClearCount() + "/" + game.GetAllStageCount();
        }
        if (!UsesQuestion && _questionText is not null)
        {
            _questionText.Content = currentSectionData.Question ?? "";
            game.isPlaying = true;
        }
        _frameAnswer?.SetActive(false);
        if (_parts.Cover is { } cover)
        {
            cover.GameObject.SetActive(true);
            cover.Color = new Color(0, 0, 0, 0);
            cover.Enabled = false;
        }
        _stageImage?.GameObject.SetActive(true);
        Entered(currentSectionData);
        if (!fromTitle)
        {
            ShowQuestion();
        }
        else if (!UsesEffect)
        {
            if (!(UsesTitle && ShowTitleCard(stage)))
            {
                ShowQuestion();
            }
        }
        else if (!EffectSkipsQuestion)
        {
            ShowQuestion();
        }
        UIManager.Instance.CallbackBtnBack = _round.Back;
        PageFlicks.Register(_selectDialog);
        _itemSelect?.SetActive(true);
        SoundManager.Instance.Play("scene_switch");
        AfterEntry(currentSectionData);
    }

    /// <summary>The screen's own step of the entry, before the title and question steps.</summary>
    protected virtual void Entered(Section section)
    {
    }

    /// <summary>The screen's last step of the entry.</summary>
    protected virtual void AfterEntry(Section section)
    {
    }

    private bool FromTitleScreens()
    {
        var layers = LayerManager.Instance;
        foreach (var name in TitleScreens)
        {
            if (layers.PrevLayerIs(name))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The picture and the tray: every slot hidden; the picture loaded into "StageImage", which takes its native
    /// size (made smaller to fit the picture's place, its shape kept), and measured; its collider fitted to it; the tray filled (<see cref="ItemTray.Fill"/>) and laid out
    /// for one step, then its layout stopped so the slots keep their places while items are dragged. A missing
    /// picture is logged and leaves the picture empty (the rectangle stands in for the measurement); a section
    /// without items is logged (only the band leads on).
    /// </summary>
    public void SetStageImage(Section section)
    {
        var who = GameObject.Name;
        var sprite = ContentPicture.Load(Scene, who, ContentPicture.StageFolder, section.Illust);
        if (_stageImage is not null)
        {
            _stageImage.Sprite = sprite;
            if (sprite is not null)
            {
                _stageImage.SetNativeSize();
                FitPicture(_stageImage);
                _picture.Measure();
            }
            else
            {
                _picture.MeasureRectangle();
            }
            _stageCollider?.MatchRect();
        }
        if (_trayLayout is not null)
        {
            _trayLayout.Enabled = true;
        }
        ItemTray.Fill(Scene, who, _items, section, ShownSlots);
        _trayLayout?.LayoutNow();
        Invoke(nameof(StopTrayLayout), TrayLayoutTime);
        if (!ItemTray.HasItems(section))
        {
            Scene.Log.Error($"### {who}: stage {Road.Selection.StageNumber} section {Road.Selection.Section} has no item picture; only the band leads on");
        }
    }

    // A picture larger than the place for it is shown smaller, its shape kept (the measurement follows the size shown).
    private void FitPicture(Image image)
    {
        var size = image.Transform.SizeDelta;
        var scale = MathF.Min(1f, MathF.Min(_pictureMaxSize.X / size.X, _pictureMaxSize.Y / size.Y));
        if (scale < 1f)
        {
            image.Transform.SizeDelta = size * scale;
        }
    }

    /// <summary>0.01 s after the tray was filled: its layout stops, so dragged slots are not put back.</summary>
    public void StopTrayLayout()
    {
        if (_trayLayout is not null)
        {
            _trayLayout.Enabled = false;
        }
    }

    /// <summary>The title card under "OverUI", filled with the stage's number and name; its close asks the question. False when none was made.</summary>
    private bool ShowTitleCard(StageData stage)
    {
        var settings = new StageIntro.OverlaySettings(false, [], null, true, _titleTemplate);
        return _intro.ShowOverlays(Scene, _round.OverUi, settings, Road.Selection.StageNumber + 1, stage.StageName ?? "",
            () => { }, card => card.QuestionCallback = ShowQuestion);
    }

    /// <summary>
    /// The question step (logged): with the question switch, input closed, the dimmer laid and "QuestionDialog"
    /// (its close opens input again); off, the question stands on the screen and input opens. Then the screen's own count
    /// (<see cref="QuestionShown"/>). Nothing once the play was judged or the screen left.
    /// </summary>
    public void ShowQuestion()
    {
        Scene.Log.Info(ShowQuestionLog);
        if (!_round.IsCurrent || _round.IsJudged)
        {
            return;
        }
        QuestionSteps += 1;
        var ui = UIManager.Instance;
        if (UsesQuestion)
        {
            GameManager.Instance.isPlaying = false;
            ui.DialogDispTime = 0.5f;
            if (ui.OverFade is { } over)
            {
                over.Enabled = true;
            }
            ui.ShowDialog(QuestionDialog.DialogName);
        }
        else
        {
            // The question stands on the screen: play opens (a title card closed the dimmer's way to it).
            GameManager.Instance.isPlaying = true;
            if (ui.OverFade is { } over)
            {
                over.Enabled = false;
            }
        }
        QuestionShown();
    }

    /// <summary>After each question step: the screen's own count.</summary>
    protected virtual void QuestionShown()
    {
    }
}
