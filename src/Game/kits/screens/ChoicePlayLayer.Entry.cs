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
        if (CountsReviews)
        {
            GameManager.UpdateReviewCount();
        }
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
        ShowBadge();
        _intro.ResetPieces(_parts.Cover);
        SetStageImage(stage, currentSectionData);
        if (_parts.StageText is { } number)
        {
            number.Content = CasePrefix + (selection.StageNameNumber + 1).ToString(CultureInfo.InvariantCulture);
        }
        ShowStageText(game.SelectStageNumber, currentSectionData);
        PlaceDots(sections.Count, game.CurrentSection);
        SetClearText(currentSectionData, game.CurrentSection, sections.Count);
        _pick.UsesConfirm = UsesConfirm;
        _pick.Reset();
        UndoReveal();
        PageFlicks.Register(_selectDialog);
        RunEntryStep(stage, game);
        _itemSelect?.SetActive(true);
        SoundManager.Instance.Play("scene_switch");
    }

    // Once per entry, the intro or the question (or, replaying the section just explained, neither). A retry asks
    // its question without the intro. Coming from a list or the title, the intro runs (with the tutorial switch, the
    // first time after the how-to). Otherwise by the mode's rule: the item screen runs the intro at a stage's first
    // section, else asks; the two-choice screen, on from the answer screen, asks at a later section and runs the
    // intro at a new stage's first, and on no flag (the answer screen's "again") runs neither.
    private void RunEntryStep(StageData stage, GameManager game)
    {
        var layers = LayerManager.Instance;
        var fromList = false;
        foreach (var name in EntryScreens)
        {
            fromList |= layers.PrevLayerIs(name);
        }
        var retry = game.IsRetry;
        var next = game.IsNext;
        if (retry || next)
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
        else if (fromList)
        {
            if (UseTutorialDialog && !GameManager.IsTutorialPlayed()
                && UIManager.Instance.GetDialog(TutorialDialog.DialogName) is TutorialDialog tutorial)
            {
                GameManager.SetTutorialPlayed();
                tutorial.callback = () =>
                {
                    tutorial.callback = null;
                    ShowTitle(stage);
                    GameManager.SetTutorialPlayed();
                };
                UIManager.Instance.ShowDialog(TutorialDialog.DialogName);
            }
            else
            {
                ShowTitle(stage);
            }
        }
        else if (!IntroByEntryFlags ? game.CurrentSection == 0 : next && game.CurrentSection == 0)
        {
            _intro.SetPictureScale(2f);
            ShowTitle(stage);
        }
        else if (!IntroByEntryFlags || next)
        {
            ShowQuestion();
        }
    }

    /// <summary>
    /// The picture "illust/stage/" + the mode's picture name, measured as shown, the in-picture question with its
    /// switch; a section without a picture name shows its question in the picture's place instead (logged). Then the
    /// answer buttons by the layout.
    /// </summary>
    public void SetStageImage(StageData stage, Section section)
    {
        if (_parts.StageImage is { } image)
        {
            var name = PictureName(stage, section);
            var hasPicture = !string.IsNullOrEmpty(name);
            image.GameObject.SetActive(hasPicture);
            image.Sprite = hasPicture ? ContentPicture.Load(Scene, GetType().Name, ContentPicture.StageFolder, name) : null;
            if (!hasPicture)
            {
                Scene.Log.Error($"### {GetType().Name}: the section has no picture; its question is shown in its place");
            }
            SetText(_questionText, hasPicture ? "" : section.Question ?? "");
            if (GameObject.Find(ChoiceNames.QuestionBg) is { } onPicture)
            {
                onPicture.SetActive(QuestionOnPicture);
                SetText(onPicture.Find("Text")?.GetComponent<Engine.UI.Text>(), QuestionOnPicture ? section.Question ?? "" : "");
            }
            if (_useImageNativeSize && image.Sprite is not null)
            {
                image.SetNativeSize();
            }
            if (image.Sprite is null)
            {
                _picture.MeasureRectangle();
            }
            else
            {
                _picture.Measure();
            }
        }
        SetAnswerButtons(section);
    }

    /// <summary>
    /// The intro. With the effect: the title effect, long from the mode's title screen or at a section whose SectionID
    /// is 1, else short; its end asks the question. Plain: the case number hidden, the picture at scale 1; the
    /// frontispiece of the stage (by its number counted from 1, with the mode's switch) and the title card under
    /// "OverUI". The item screen asks its question at once (the card only closes); the two-choice screen asks it when
    /// the frontispiece closes (without a card) or the card closes (a card that shows the start banner leaves the
    /// question to the banner, which asks this screen), and at once when neither is made.
    /// </summary>
    private void ShowTitle(StageData stage)
    {
        if (_isEffect)
        {
            var full = LayerManager.Instance.PrevLayerIs(LongIntroScreen) || currentSectionData?.SectionID == 1;
            _intro.RunEffect(Scene, stage.StageName ?? "", full, ShowQuestion);
            return;
        }
        _parts.StageText?.GameObject.SetActive(false);
        _intro.SetPictureScale(1f);
        var number = GameManager.Instance.SelectStageNumber + 1;
        var settings = new StageIntro.OverlaySettings(UsesFrontispiece, _frontispieceNum, _frontispieceTemplate, _isTitle, _caseTemplate);
        var made = (_isTitle || UsesFrontispiece) && _intro.ShowOverlays(Scene, _round.OverUi, settings, number, stage.StageName ?? "",
            () =>
            {
                // With a card, the card's close asks.
                if (!_isTitle)
                {
                    Scene.Log.Info("### ATT Call Back");
                    ShowQuestion();
                }
            },
            card => card.QuestionCallback = CardAsksQuestion ? ShowQuestion : static () => { });
        if (!made || !CardAsksQuestion)
        {
            ShowQuestion();
        }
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
        if (QuestionOnPicture || !_showQuestion)
        {
            // The question is on the picture, or not asked: play opens at once.
            GameManager.Instance.isPlaying = true;
            if (!QuestionOnPicture)
            {
                ui.DialogDispTime = 0.5f;
                if (ui.OverFade is { } plain)
                {
                    plain.Enabled = false;
                }
            }
            return;
        }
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

    /// <summary>
    /// The free-hint badge on the hint button: with <see cref="_useBadge"/> outside the review flag it shows the free
    /// hints left; otherwise it is hidden.
    /// </summary>
    public void ShowBadge()
    {
        var shown = _useBadge && GameManager.GetStatusData()?.IsReview != 1;
        GameObject.Find(PlayScreenNames.Badge)?.SetActive(shown);
        if (shown && _parts.BadgeText is { } text)
        {
            text.Content = GameManager.GetBadgeCount().ToString(CultureInfo.InvariantCulture);
        }
    }

    // The play header with its switch: "STAGE " + the stage number counted from 1 in three digits, and the question.
    private void ShowStageText(int stageNumber, Section section)
    {
        if (GameObject.Find(ChoiceNames.PlayHeader) is not { } header)
        {
            return;
        }
        header.SetActive(_useStageText);
        if (_useStageText)
        {
            SetText(header.Find("txt_stageID")?.GetComponent<Engine.UI.Text>(),
                string.Format(CultureInfo.InvariantCulture, "STAGE {0:D3}", stageNumber + 1));
            SetText(header.Find("txt_stageTitle")?.GetComponent<Engine.UI.Text>(), section.Question ?? "");
        }
    }
}
