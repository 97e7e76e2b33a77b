using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;

namespace Game.Modes.Novel;

// Entry: the section, its picture and the stage's display, then the one road to the question.
public sealed partial class NovelVovezLayer
{
    /// <summary>
    /// Every entry, in order: the base entry; the round begins (one judgement); the back key; the section (a stage
    /// that cannot be played is the round's nothing-to-play); the picture and its sizes; the cover, plate and numbers
    /// reset, "CASE " + the stage number; the dots; the counter; the debug overlay; the letter panel; the play timer
    /// reset; the answer button hidden; the page flicks; then the way to the question, taken once (see
    /// <see cref="BeginPlay"/>), and the entry flags cleared.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var gm = GameManager.Instance;
        _round.Begin();
        _intro.Stop(Scene);
        _questionAsked = false;
        QuestionsAsked = 0;
        TitlesShown = 0;
        UIManager.Instance.CallbackBtnBack = _round.Back;
        var selection = Road.Selection;
        var stage = selection.Stage;
        if (stage?.Section is not { Count: > 0 } sections)
        {
            currentSectionData = null;
            _mojiire?.SetActive(false);
            gm.IsRetry = false;
            gm.IsNext = false;
            _round.NothingToPlay(selection.StageNumber, stage is null);
            return;
        }
        if (selection.Section < 0 || selection.Section >= sections.Count)
        {
            Scene.Log.Warning($"### {nameof(NovelVovezLayer)}: section {selection.Section} is not in stage {selection.StageNumber}; section 0 is played");
            selection.SelectSection(0);
        }
        gm.GetPlayData();
        currentSectionData = sections[gm.CurrentSection];
        SetStageImage(stage, sections);
        _intro.ResetPieces(_parts.Cover);
        if (_parts.StageText is { } number)
        {
            number.Transform.LocalScale = System.Numerics.Vector3.One;
            number.Content = "CASE " + (selection.StageNameNumber + 1).ToString(CultureInfo.InvariantCulture);
        }
        _progressList = ProgressDots.Fit(Scene, _progressList, sections.Count);
        Dots.Place(_progressList, sections.Count, gm.CurrentSection, _progresOffImage, _progresOnImage, _progresOffColor, _progresOnColor);
        if (_parts.ClearText is { } count)
        {
            count.Content = Road.ClearCounterText();
        }
        _parts.AnswerLayer?.GameObject.SetActive(isDebugMode);
        CheckMojiire();
        _round.GameTimer?.Initialize();
        _answerButton?.SetActive(false);
        GameObject.Find(Names.ImageBackground)?.SetActive(false);
        _confirmDialog?.SetActive(false);
        PageFlicks.Register(_selectDialog);
        BeginPlay(gm.IsRetry, gm.IsNext);
        gm.IsRetry = false;
        gm.IsNext = false;
    }

    /// <summary>
    /// The one way to the question of this entry. At a stage's first section with a top script, the top dialog,
    /// whose close asks the question; else after a retry the question at once; else entered from the next screen,
    /// the question past a stage's first section and the title at it; else entered from the list or the title, the
    /// title; else the question. DECIDED: the question is asked once per entry (a retry or a next stage whose first
    /// section has a top script shows the top dialog and then the question, nothing under it); an entry from
    /// another screen asks its question rather than leaving the play without one.
    /// </summary>
    private void BeginPlay(bool retry, bool next)
    {
        var layers = LayerManager.Instance;
        var fromList = layers.PrevLayerIs(nameof(NovelStageSelectLayer)) || layers.PrevLayerIs(nameof(NovelTopLayer));
        if (GameManager.Instance.CurrentSection == 0 && !string.IsNullOrEmpty(currentSectionData?.TopScript))
        {
            _intro.SetPictureScale(1f);
            ShowTopNovel();
        }
        else if (retry)
        {
            _intro.SetPictureScale(1f);
            ShowQuestion();
        }
        else if (next)
        {
            if (GameManager.Instance.CurrentSection != 0)
            {
                _intro.SetPictureScale(1f);
                ShowQuestion();
            }
            else
            {
                ShowTitle();
            }
        }
        else if (fromList)
        {
            ShowTitle();
        }
        else
        {
            _intro.SetPictureScale(1f);
            ShowQuestion();
        }
    }

    /// <summary>The top dialog of the stage; its close asks the question and records that the how-to was seen.</summary>
    public void ShowTopNovel()
    {
        UIManager.Instance.ShowDialog(nameof(NovelTopDialog));
        if (UIManager.Instance.GetDialog(nameof(NovelTopDialog)) is NovelTopDialog top)
        {
            top.closeCallback = () =>
            {
                ShowQuestion();
                GameManager.SetTutorialPlayed();
            };
        }
    }

    /// <summary>
    /// The intro before the stage's first question. With the effect: the full sequence coming from the title screen
    /// or at the section numbered 1, else the short one; either asks the question at its end. Without it: the picture
    /// at scale 1, the case number hidden; the frontispieces of this stage number and the case title card, whose
    /// close (or the last frontispiece's, without the card) asks this screen's question; with neither, the question.
    /// </summary>
    public void ShowTitle()
    {
        TitlesShown++;
        var stageName = Road.Selection.Stage?.StageName ?? "";
        if (Switches is { useEffect: true })
        {
            var full = LayerManager.Instance.PrevLayerIs(nameof(NovelTopLayer)) || currentSectionData?.SectionID == 1;
            _intro.RunEffect(Scene, stageName, full, ShowQuestion);
            return;
        }
        _parts.StageText?.GameObject.SetActive(false);
        _intro.SetPictureScale(1f);
        var card = Switches is { useTitle: true };
        var settings = new StageIntro.OverlaySettings(Switches is { useFrontispiece: true }, _frontispieceNum, _frontispieceTemplate, card, _titleTemplate);
        var made = _intro.ShowOverlays(Scene, _round.OverUi, settings, GameManager.Instance.SelectStageNumber + 1, stageName,
            card ? static () => { } : ShowQuestion, title => title.QuestionCallback = ShowQuestion);
        if (!made)
        {
            ShowQuestion();
        }
    }

    /// <summary>
    /// The question, once per entry: input closes and the play timer waits, the dimmer is laid, "QuestionDialog" opens (its close gives input
    /// back, starts the play timer and fades the picture in), the letter panel is prepared, the blocker goes and the
    /// debug overlay is placed. A second ask on the same entry (a title card and a start banner both leading here)
    /// is passed over.
    /// </summary>
    public void ShowQuestion()
    {
        if (_questionAsked || !_round.IsCurrent || _round.IsJudged)
        {
            Scene.Log.Info($"### {nameof(NovelVovezLayer)}: the question of this entry was asked already");
            return;
        }
        _questionAsked = true;
        QuestionsAsked++;
        var ui = UIManager.Instance;
        GameManager.Instance.isPlaying = false;
        _round.StopTimer();
        ui.DialogDispTime = 0.5f;
        if (ui.OverFade is { } over)
        {
            over.Enabled = true;
        }
        ui.ShowDialog(QuestionDialog.DialogName);
        CheckMojiire();
        _parts.TouchBlock?.SetActive(false);
        SetDebugMode();
    }

    /// <summary>
    /// The picture: the stage's own, or the section's (with the fade switch past the first section, the previous
    /// section's under a clear current one), or with the comparison switch the stage's comparison picture; then its
    /// sizes. A missing picture is logged and the rectangle stands in for it.
    /// </summary>
    private void SetStageImage(StageData stage, IReadOnlyList<Section> sections)
    {
        if (_parts.StageImage is not { } picture || currentSectionData is null)
        {
            return;
        }
        var gm = GameManager.Instance;
        picture.KillTweens();
        picture.Color = Color.White;
        string? name;
        if (!string.IsNullOrEmpty(stage.Illust))
        {
            name = stage.Illust;
        }
        else if (Switches is { useFadeStageImage: true } && gm.CurrentSection != 0)
        {
            name = currentSectionData.Illust;
            if (_beforeStageImage is not null)
            {
                _beforeStageImage.Sprite = Load(sections[gm.CurrentSection - 1].Illust);
            }
            picture.Color = Color.White.WithAlpha(0f);
        }
        else
        {
            name = currentSectionData.Illust;
        }
        if (Switches is { useComparison: true })
        {
            name = stage.Illust2;
        }
        Scene.Log.Info("### Illust1 = " + LogText.Escape(name));
        picture.Sprite = Load(name);
        if (picture.Sprite is null)
        {
            _picture.MeasureRectangle();
        }
        else
        {
            _picture.Measure();
        }
    }

    private Engine.Rendering.Sprite? Load(string? name) => ContentPicture.Load(Scene, nameof(NovelVovezLayer), ContentPicture.StageFolder, name);

    /// <summary>The debug overlay on the answer rectangle, at the picture's own height (shown in debug mode only).</summary>
    public void SetDebugMode()
    {
        if (isDebugMode && currentSectionData is { } section)
        {
            _picture.PlaceAnswerOverlay(_parts.AnswerLayer, section);
        }
    }
}
