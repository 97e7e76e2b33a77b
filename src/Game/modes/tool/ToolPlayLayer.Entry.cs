using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Drag;
using Game.Kits.Screens;

namespace Game.Modes.Tool;

// Entry: the section, the picture and the tray, the dots, the title step and the question step.
public sealed partial class ToolPlayLayer
{
    /// <summary>The chat-log question dialog that "LINE" add-on scenes ask in.</summary>
    public const string LogDialogName = "VovezLogDialog";

    /// <summary>Question steps run since this entry (one per entry).</summary>
    public int QuestionSteps { get; private set; }

    /// <summary>
    /// Every entry, in order: the base entry; input open and both selections cleared; a section index past the
    /// stage back to 0; the section; the picture and the tray; the badge; the dots; the placed tools hidden; the
    /// question text (without the question dialog); the confirm frame hidden, the how-to until it was seen; the
    /// cover; the title step at a stage's first section; the back key; the question step, unless the title plate
    /// or a frontispiece asks it when it closes (so the question is asked once); the tray and "scene_switch".
    /// DECIDED: a stage that cannot be played (no such stage, no sections) is logged, nothing is judged or saved,
    /// and back leads out.
    /// </summary>
    public override void Initialize()
    {
        var game = GameManager.Instance;
        var selection = Road.Selection;
        _round.Begin();
        QuestionSteps = 0;
        _intro.Stop(Scene);
        StopYesAnimation();
        UIManager.Instance.CallbackBtnBack = _round.Back;
        var stage = selection.Stage;
        if (stage?.Section is not { Count: > 0 } sections)
        {
            base.Initialize();
            ShowUnplayable(selection.StageNumber, stage is null);
            return;
        }
        if (selection.Section < 0 || selection.Section >= sections.Count)
        {
            selection.SelectSection(0);
        }
        base.Initialize();
        game.isPlaying = true;
        _selectedItemNum = -1;
        _selectedItemNum2 = -1;
        currentSectionData = sections[game.CurrentSection];
        SetStageImage(currentSectionData);
        ShowBadge();
        _progressList = ProgressDots.Fit(Scene, _progressList, sections.Count);
        Dots.Place(_progressList, sections.Count, game.CurrentSection, _dotOff, _dotOn, _progresOffColor, _progresOnColor);
        HidePlacedTools();
        if (_answerImage is not null)
        {
            _answerImage.Transform.LocalScale = currentSectionData.ItemZoom == 1 ? _zoomOnScale : _zoomOffScale;
        }
        if (Switches is { showQuestion: false } && _questionText is not null)
        {
            _questionText.Content = currentSectionData.Question ?? "";
            game.isPlaying = true;
        }
        _frameAnswer?.SetActive(false);
        _tutorialDialog?.SetActive(!GameManager.IsTutorialPlayed());
        if (_parts.Cover is { } cover)
        {
            cover.GameObject.SetActive(true);
            cover.Color = new Color(0, 0, 0, 0);
            cover.Enabled = false;
        }
        _stageImage?.GameObject.SetActive(true);
        var asksLater = currentSectionData.SectionID == 1 && ShowTitle(stage);
        UIManager.Instance.CallbackBtnBack = _round.Back;
        if (!asksLater)
        {
            ShowQuestion();
        }
        _itemSelect?.SetActive(true);
        SoundManager.Instance.Play("scene_switch");
    }

    private void ShowUnplayable(int stageNumber, bool noStage)
    {
        _round.NothingToPlay(stageNumber, noStage);
        currentSectionData = null;
        _itemSelect?.SetActive(false);
        _frameAnswer?.SetActive(false);
        HidePlacedTools();
    }

    /// <summary>The badge: the free hints left with its switch, hidden under the review flag or without it.</summary>
    public void ShowBadge()
    {
        if (Switches is { useBadge: true } && RemoteDataManager.Instance.GetStatus()?.IsReview != 1)
        {
            _badge?.SetActive(true);
            if (_parts.BadgeText is { } count)
            {
                count.Content = GameManager.GetBadgeCount().ToString(CultureInfo.InvariantCulture);
            }
            return;
        }
        _badge?.SetActive(false);
    }

    /// <summary>
    /// The picture and the tray: every slot hidden; the picture loaded into "StageImage", which takes its native
    /// size, and then measured, so the rectangle test uses the size the picture is shown at (or, with the frame
    /// switch, into "ImageFrame", not measured); the picture's collider fitted to it; the tray filled and laid out
    /// for one step, then its layout stopped so the slots keep their places while tools are dragged. A missing
    /// picture is logged and leaves the picture empty (the rectangle stands in for the measurement).
    /// </summary>
    public void SetStageImage(Section section)
    {
        foreach (var item in _items)
        {
            item?.SetActive(false);
        }
        var sprite = ContentPicture.Load(Scene, nameof(ToolPlayLayer), ContentPicture.StageFolder, section.Illust);
        if (Switches is { useFrameCharacterImage: true } && _imageFrame is not null)
        {
            _imageFrame.Sprite = sprite;
            _imageFrame.SetNativeSize();
        }
        else if (_stageImage is not null)
        {
            _stageImage.Sprite = sprite;
            if (sprite is not null)
            {
                _stageImage.SetNativeSize();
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
        FillTray(section);
        // The slots just shown are arranged now, and again in this step's layout pass while the layout is on.
        _trayLayout?.LayoutNow();
        CancelInvoke(nameof(StopTrayLayout));
        Invoke(nameof(StopTrayLayout), TrayLayoutTime);
        if (!ItemTray.HasItems(section))
        {
            Scene.Log.Error($"### {nameof(ToolPlayLayer)}: stage {GameManager.Instance.SelectStageNumber} section {GameManager.Instance.CurrentSection} " +
                "has no tool picture; only the give-up button and the band lead on");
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

    /// <summary>The tray's slots for <paramref name="section"/>, as the item tray fills them (<see cref="ItemTray.Fill"/>): a one-tool section shows only slot 5.</summary>
    public void FillTray(Section section) => ItemTray.Fill(Scene, nameof(ToolPlayLayer), _items, section);

    /// <summary>The tool picture name of slot <paramref name="k"/> (0 to 4): ItemImage1st … ItemImage5th; any k above 3 gives ItemImage5th.</summary>
    public string? SetItemImage(int k) => ItemTray.ImageOf(currentSectionData, k);

    private void HidePlacedTools()
    {
        _answerImage?.GameObject.SetActive(false);
        _answerImage1?.GameObject.SetActive(false);
        _answerImage2?.GameObject.SetActive(false);
    }
}
