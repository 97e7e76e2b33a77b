using System.Globalization;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Letters;

// Entry: the section, the stage's display, the title sequence, the letter panel and the question.
public sealed partial class MojiireLayer : IPlayScreen
{
    /// <summary>The title screen of the game this mode came from: coming from it the full sequence runs.</summary>
    public const string HubTopLayerName = "TopLayer";

    private static ModeRoad Road => LettersRoad.Road;

    /// <summary>Title sequences started since this entry (one at most).</summary>
    public int TitleSequences { get; private set; }

    /// <summary>The play's selection over the content's main list: the hint and the question read the same section.</summary>
    public PlaySelection Selection => Road.Selection;

    /// <summary>No play timer here (a scene may give the screen one).</summary>
    public void ResumeGameTimer() => _round.ResumeTimer();

    /// <summary>The play has been judged and its clear or miss screen has not been shown yet.</summary>
    public bool AwaitsOutcome => _round.AwaitsOutcome;

    /// <summary>
    /// Every entry, in order: a section index past the stage back to 0; the base entry; the stage's record; the
    /// section; the cover, panel, plate and numbers reset; "CASE " + the stage number; the badge; the dots; the
    /// counter; the title sequence when coming from the list or the top screen; the back key and the page flicks;
    /// the retry and next-step flags; the letter panel; the question. DECIDED: a stage that cannot be played (no
    /// such stage, no sections) is logged and leaves the back buttons and the header usable, nothing judged or saved.
    /// </summary>
    public override void Initialize()
    {
        var gm = GameManager.Instance;
        var selection = Road.Selection;
        var stage = selection.Stage;
        _round.Begin();
        TitleSequences = 0;
        _intro.Stop(Scene);
        UIManager.Instance.CallbackBtnBack = _round.Back;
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
        gm.GetPlayData();
        currentSectionData = sections[gm.CurrentSection];
        gm.isPlaying = true;
        _intro.ResetPieces(_parts.Cover);
        Child(Names.SelectWord)?.SetActive(true);
        if (_parts.StageText is { } number)
        {
            number.Content = LettersTexts.CasePrefix + (selection.StageNameNumber + 1).ToString(CultureInfo.InvariantCulture);
        }
        ShowBadge();
        _progressList = ProgressDots.Fit(Scene, _progressList, sections.Count);
        Dots.Place(_progressList, sections.Count, gm.CurrentSection, _dotOff, _dotOn, _progresOffColor, _progresOnColor);
        if (_parts.ClearText is { } count)
        {
            count.Content = LettersRoad.CounterText();
        }
        var titled = false;
        if (LayerManager.Instance.PrevLayerIs(nameof(MojiStageSelectLayer)) || LayerManager.Instance.PrevLayerIs(nameof(MojiTopLayer)))
        {
            _parts.StageImage?.GameObject.SetActive(true);
            ShowTitle();
            titled = true;
        }
        _confirmDialog?.SetActive(false);
        PageFlicks.Register(_selectDialog);
        if (gm.IsRetry || gm.IsNext)
        {
            if (gm.IsRetry || gm.CurrentSection != 0)
            {
                CheckMojiire();
            }
            else if (!titled)
            {
                // The first section after the previous stage ended: the new stage's title sequence.
                _intro.SetPictureScale(2f);
                _parts.StageImage?.GameObject.SetActive(true);
                ShowTitle();
            }
            gm.IsRetry = false;
            gm.IsNext = false;
        }
        CheckMojiire();
        if (string.IsNullOrEmpty(currentSectionData.Correct))
        {
            Scene.Log.Error($"### {nameof(MojiireLayer)}: stage {gm.SelectStageNumber} section {gm.CurrentSection} has no Correct word; " +
                "its picture taps are judged wrong and the player goes on through the miss screen");
        }
        DoShowQuestion();
    }

    // Nothing to play (see the round): no letters.
    private void ShowUnplayable(int stageNumber, bool noStage)
    {
        _round.NothingToPlay(stageNumber, noStage);
        currentSectionData = null;
        _mojiire?.SetActive(false);
    }

    /// <summary>The badge: the free hints left with its switch, hidden under the review flag or without it.</summary>
    public void ShowBadge()
    {
        var status = RemoteDataManager.Instance.GetStatus();
        if (Switches is { useBadge: true } && status?.IsReview != 1)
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
    /// The title sequence. With the effect: the full one coming from the hub's title screen or at the stage's first
    /// section (SectionID 1), else the short one; either prepares the letter panel again at its end, and its blocker
    /// covers the panel only while it runs. Without it: the picture at scale 1 and, with the title switch, the case
    /// title card, whose close gives play back to this screen (the question was asked at entry).
    /// </summary>
    private void ShowTitle()
    {
        TitleSequences += 1;
        GameManager.Instance.isPlaying = true;
        var stageName = Road.Selection.Stage?.StageName ?? "";
        if (Switches is { useEffect: true })
        {
            var full = LayerManager.Instance.PrevLayerIs(HubTopLayerName) || currentSectionData?.SectionID == 1;
            _intro.RunEffect(Scene, stageName, full, CheckMojiire);
            return;
        }
        _parts.StageText?.GameObject.SetActive(false);
        _intro.SetPictureScale(1f);
        if (Switches is not { useTitle: true })
        {
            CheckMojiire();
            return;
        }
        var settings = new StageIntro.OverlaySettings(false, [], null, true, _titleTemplate);
        _intro.ShowOverlays(Scene, _round.OverUi, settings, GameManager.Instance.SelectStageNumber + 1, stageName,
            () => { }, card => card.QuestionCallback = OnTitleCardClosed);
    }

    // The card took input and laid the dimmer while it was up: both come back as they were left, unless the question
    // asked at entry is still up over the screen.
    private void OnTitleCardClosed()
    {
        if (!_round.IsCurrent || UIManager.Instance.OpenDialogs.Contains(QuestionDialog.DialogName))
        {
            return;
        }
        GameManager.Instance.isPlaying = true;
        if (UIManager.Instance.OverFade is { } over)
        {
            over.Enabled = false;
        }
    }

    /// <summary>
    /// The question, once per entry: with the question switch input closes and "QuestionDialog" opens (its close
    /// gives input back 0.5 s later); without it play starts at once and the dimmer is left off.
    /// </summary>
    public void DoShowQuestion()
    {
        var gm = GameManager.Instance;
        var ui = UIManager.Instance;
        ui.DialogDispTime = 0.5f;
        if (Switches is { useQuestion: true })
        {
            gm.isPlaying = false;
            if (ui.OverFade is not null)
            {
                ui.OverFade.Enabled = true;
            }
            ui.ShowDialog(QuestionDialog.DialogName);
            return;
        }
        gm.isPlaying = true;
        if (ui.OverFade is not null)
        {
            ui.OverFade.Enabled = false;
        }
    }
}
