using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Case;

// Entry: the picture, the stage display and the intro or question that follows.
public sealed partial class PlayLayer
{
    private static ModeRoad Road => CaseRoad.Road;

    // Per entry: the question was reached (asked, or play began without a dialog) and the intro was started; the
    // screen the entry came from (the title effect's full or short form, and an entry afresh, go by it).
    private bool _questionAsked;
    private bool _pictureFaded;
    private bool _introStarted;
    private string? _enteredFrom;

    /// <summary>
    /// Every entry, in order: the base entry; "review_count" + 1; the stage's progress record made when missing; the
    /// section (a section index outside the stage is set to 0); the picture; the cover, title plate and numbers
    /// reset; "CASE " + the stage number; the dots and the cleared count; the intro when the player comes from the
    /// stage list (either of them) or the top screen; the back key and the page flicks; after a retry the question at once, after a
    /// next step the question at once or, at a stage's first section, the intro; the letter panel; the timer reset.
    /// DECIDED: a stage that cannot be played (no content, no such stage, no sections) is logged and leaves the
    /// screen with its back button and the header usable, nothing judged or saved.
    /// </summary>
    public override void Initialize() => Enter(LayerManager.Instance.PrevLayerName, afresh: false);

    /// <summary>
    /// Back from the list screen: the play goes on as it was left, with its question, its tap or word, and its
    /// countdown, which counts again as soon as play input is open. A play left during its intro (before its
    /// question) is entered afresh from the screen it first came from, so its intro runs again and asks the question.
    /// </summary>
    public override void Resume()
    {
        if (_introStarted && !_questionAsked && !_round.IsJudged)
        {
            Scene.Log.Info("### PlayLayer: the play was left during its intro; it is entered afresh");
            Enter(_enteredFrom, afresh: true);
            return;
        }
        base.Resume();
    }

    /// <summary>The play has been judged (or timed out) and its clear or miss screen has not been shown yet.</summary>
    public bool AwaitsOutcome => _round.AwaitsOutcome;

    // The entry from the screen <paramref name="from"/>; afresh, the intro runs whatever the entry flags say (they
    // were taken by the entry that was left during its intro).
    private void Enter(string? from, bool afresh)
    {
        base.Initialize();
        _enteredFrom = from;
        GameManager.UpdateReviewCount();
        var gm = GameManager.Instance;
        _questionAsked = false;
        _pictureFaded = false;
        _introStarted = false;
        _round.Begin();
        _intro.Stop(Scene);
        UIManager.Instance.CallbackBtnBack = _round.Back;
        var selection = Road.Selection;
        var stage = selection.Stage;
        if (stage?.Section is not { Count: > 0 } sections)
        {
            ShowUnplayable(selection.StageNumber, stage is null);
            return;
        }
        gm.GetPlayData();
        if (selection.Section < 0 || selection.Section >= sections.Count)
        {
            selection.SelectSection(0);
        }
        currentSectionData = sections[gm.CurrentSection];
        LoadStageImage(stage, sections);
        _intro.ResetPieces(_parts.Cover);
        if (_parts.StageText is { } number)
        {
            number.Content = CaseTexts.CasePrefix + (selection.StageNameNumber + 1);
        }
        _progressList = ProgressDots.Fit(Scene, _progressList, sections.Count);
        Dots.Place(_progressList, sections.Count, gm.CurrentSection, _progresOffImage, _progresOnImage, _progresOffColor, _progresOnColor);
        if (_parts.ClearText is { } count)
        {
            count.Content = Road.ClearCounterText();
        }
        if (afresh)
        {
            // As before the entry that was left: the picture at its start scale (2 under the title effect).
            PreInitialize();
        }
        // A stage started from the paged list runs its intro and question as one started from the rows does.
        if (afresh || from is nameof(StageSelectLayer) or nameof(StageSelectPageLayer) or nameof(TopLayer))
        {
            ShowTitle();
        }
        PageFlicks.Register(_selectDialog);
        if (!afresh && (gm.IsRetry || gm.IsNext))
        {
            if (gm.IsRetry || gm.CurrentSection != 0)
            {
                ShowQuestion();
            }
            else if (!_introStarted)
            {
                // The next stage's first section: its intro, the picture shrinking from scale 2.
                _intro.SetPictureScale(2f);
                ShowTitle();
            }
            gm.IsRetry = false;
            gm.IsNext = false;
        }
        CheckMojiire();
        GameTimer?.Initialize();
        if (_answerPattern == AnswerPattern.TapAnserButton)
        {
            _answerButton?.SetActive(false);
            Child(Names.ImageBackground)?.SetActive(false);
        }
    }

    // Nothing to play (see the round): no letters, no picture.
    private void ShowUnplayable(int stageNumber, bool noStage)
    {
        _round.NothingToPlay(stageNumber, noStage);
        currentSectionData = null;
        _mojiire?.SetActive(false);
        if (_parts.StageImage is { } picture)
        {
            picture.Sprite = null;
        }
    }

    /// <summary>
    /// The picture of the section: the stage's own picture for every section when it has one; otherwise, with the
    /// fade switch from the second section on, the previous section's picture behind and the current one in front
    /// at alpha 0 (it fades in when the question is closed); otherwise the section's. With the comparison switch the
    /// stage's second picture replaces it. The sizes are read from the picture; a picture that cannot be loaded is
    /// logged and the rectangle itself stands in for it (taps are judged in its own units), so the play goes on.
    /// </summary>
    private void LoadStageImage(StageData stage, IReadOnlyList<Section> sections)
    {
        if (_parts.StageImage is not { } picture || currentSectionData is null)
        {
            return;
        }
        var gm = GameManager.Instance;
        picture.Color = Engine.Core.Color.White;
        if (!string.IsNullOrEmpty(stage.Illust))
        {
            picture.Sprite = LoadPicture(stage.Illust);
        }
        else if (_isFadeStageImage && gm.CurrentSection != 0)
        {
            if (_beforeStageImage is not null)
            {
                _beforeStageImage.Sprite = LoadPicture(sections[gm.CurrentSection - 1].Illust);
            }
            picture.Sprite = LoadPicture(currentSectionData.Illust);
            picture.Color = Engine.Core.Color.White.WithAlpha(0f);
        }
        else
        {
            picture.Sprite = LoadPicture(currentSectionData.Illust);
        }
        if (_comparisonMode)
        {
            picture.Sprite = LoadPicture(stage.Illust2);
        }
        if (picture.Sprite is null)
        {
            Scene.Log.Error($"### PlayLayer: stage {gm.SelectStageNumber} section {gm.CurrentSection} has no picture to show; its rectangle stands in");
            _picture.MeasureRectangle();
        }
        else
        {
            _picture.Measure();
        }
        _beforeStageImage?.GameObject.SetActive(_beforeStageImage.Sprite is not null && _isFadeStageImage && string.IsNullOrEmpty(stage.Illust) && gm.CurrentSection != 0);
    }

    private Engine.Rendering.Sprite? LoadPicture(string? name) =>
        ContentPicture.Load(Scene, nameof(PlayLayer), ContentPicture.StageFolder, name);

    /// <summary>The answer rectangle over the picture (debug switch only); placed for every question, it takes no part in judging.</summary>
    private void PlaceDebugOverlay()
    {
        if (isDebugMode && currentSectionData is not null)
        {
            _picture.PlaceAnswerOverlay(_parts.AnswerLayer, currentSectionData);
        }
    }
}
