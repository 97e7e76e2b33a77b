using System.Globalization;
using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;

namespace Game.Kits.Screens;

// Entry: the section, the picture and the items, the dots and labels, the intro or the question, once.
public abstract partial class ChoicePlayLayer
{
    /// <summary>
    /// Every entry, in order: the base entry; "review_count" + 1; the section (a section index past the stage is 0);
    /// the picture (measured as shown) and the items; the cover, plate and case number reset; the dots; the clear
    /// label; the pick reset; the back key; then once: a retry asks its question (without the intro); otherwise
    /// coming from a list or title screen, or at a stage's first section, the intro runs (it asks the question); else
    /// the question. The item panel shows and "scene_switch" plays. DECIDED: a stage that cannot be played is logged
    /// and back leads out.
    /// </summary>
    public override void Initialize()
    {
        var game = GameManager.Instance;
        var selection = Road.Selection;
        _round.Begin();
        QuestionSteps = 0;
        _intro.Stop(Scene);
        UIManager.Instance.CallbackBtnBack = _round.Back;
        base.Initialize();
        GameManager.UpdateReviewCount();
        var stage = selection.Stage;
        if (stage?.Section is not { Count: > 0 } sections)
        {
            _round.NothingToPlay(selection.StageNumber, stage is null);
            currentSectionData = null;
            _itemSelect?.SetActive(false);
            return;
        }
        if (selection.Section < 0 || selection.Section >= sections.Count)
        {
            selection.SelectSection(0);
        }
        currentSectionData = sections[game.CurrentSection];
        SetStageImage(currentSectionData);
        _intro.ResetPieces(_parts.Cover);
        _parts.StageImage?.GameObject.SetActive(true);
        if (_parts.StageText is { } number)
        {
            number.Content = CasePrefix + (selection.StageNameNumber + 1).ToString(CultureInfo.InvariantCulture);
        }
        PlaceDots(sections.Count, game.CurrentSection);
        SetClearText(game.CurrentSection, sections.Count);
        _pick.Reset();
        var layers = LayerManager.Instance;
        var fromList = false;
        foreach (var name in EntryScreens)
        {
            fromList |= layers.PrevLayerIs(name);
        }
        var retry = game.IsRetry;
        if (game.IsRetry || game.IsNext)
        {
            Scene.Log.Info(layers.PrevLayerName ?? "");
        }
        game.IsRetry = false;
        game.IsNext = false;
        if (retry)
        {
            ShowQuestion();
            game.isPlaying = true;
        }
        else if (fromList || game.CurrentSection == 0)
        {
            _intro.SetPictureScale(2f);
            ShowTitle(stage);
        }
        else
        {
            ShowQuestion();
        }
        _itemSelect?.SetActive(true);
        SoundManager.Instance.Play("scene_switch");
    }

    /// <summary>The picture "illust/stage/" + the section's Illust, measured as shown; the items' pictures on A and B.</summary>
    public void SetStageImage(Section section)
    {
        if (_parts.StageImage is { } image)
        {
            image.Sprite = ContentPicture.Load(Scene, GetType().Name, ContentPicture.StageFolder, section.Illust);
            if (image.Sprite is null)
            {
                _picture.MeasureRectangle();
            }
            else
            {
                _picture.Measure();
            }
        }
        if (_btnAImage is not null)
        {
            _btnAImage.Sprite = SetAnswerImage(1);
        }
        if (_btnBImage is not null)
        {
            _btnBImage.Sprite = SetAnswerImage(2);
        }
    }

    /// <summary>
    /// The plain intro: the case number hidden, the picture at scale 1; with the title switch the title card under
    /// "OverUI" (its close only closes: the question is asked at once, over it).
    /// </summary>
    private void ShowTitle(StageData stage)
    {
        _parts.StageText?.GameObject.SetActive(false);
        _intro.SetPictureScale(1f);
        if (_isTitle)
        {
            var settings = new StageIntro.OverlaySettings(false, [], null, true, _caseTemplate);
            _intro.ShowOverlays(Scene, _round.OverUi, settings, GameManager.Instance.SelectStageNumber + 1, stage.StageName ?? "",
                () => { }, card => card.QuestionCallback = () => { });
        }
        ShowQuestion();
    }

    /// <summary>
    /// The question step: input closed, "QuestionDialog"; every question shown counts, and once more than the plain
    /// status record's ReviewCount were shown while the player has not opened the store page from a review, the review
    /// request comes over it and the count starts again.
    /// </summary>
    public void ShowQuestion()
    {
        QuestionSteps += 1;
        Scene.Log.Info("=== show Question === ");
        var ui = UIManager.Instance;
        GameManager.Instance.isPlaying = false;
        ui.DialogDispTime = 0.5f;
        if (ui.OverFade is { } over)
        {
            over.Enabled = true;
        }
        ui.ShowDialog(QuestionDialog.DialogName);
        if (!CountsReviews)
        {
            return;
        }
        _reviews.Shown(Scene);
    }
}
