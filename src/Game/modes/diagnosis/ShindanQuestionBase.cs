using System.Globalization;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Modes.Diagnosis;

/// <summary>
/// The diagnosis question screens: the question and the answers A to D, the question counter over the question
/// total (capped by the status record's StageCount; 0 sets no cap), and one answer per entry: the chosen number is
/// kept and 0.4 s later the confirmation follows without a fade. During that wait back takes no tap and no dialog
/// opens (the play round). The band's back, hint, question and settings buttons, and share.
/// </summary>
public abstract partial class ShindanQuestionBase : LayerBase, IPlayScreen
{
    public const float AnswerDelay = 0.4f;
    public const int AnswerCount = 4;

    public UIManager.DialogType _selectDialog = UIManager.DialogType.CaseBackground;

    protected PlayRound _round = null!;
    private Text? _questionText;
    private Text? _clearText;
    private readonly Text?[] _answerTexts = new Text?[AnswerCount];
    protected Section? currentSectionData;

    protected static ModeRoad Road => ShindanRoad.Road;

    /// <summary>The questions of the selected stage this screen asks.</summary>
    protected abstract IReadOnlyList<Section>? Questions(StageData? stage);

    /// <summary>The confirmation screen an answer leads to.</summary>
    protected abstract string ConfirmationScreen { get; }

    /// <summary>Where back leads.</summary>
    protected abstract string BackScreen { get; }

    /// <summary>Seconds from the answer taken to the confirmation screen.</summary>
    protected virtual float OutcomeDelay => AnswerDelay;

    /// <summary>The screen has the share button.</summary>
    protected virtual bool HasShare => true;

    /// <summary>The mode's own entry steps (labels) after the texts.</summary>
    protected virtual void EnterQuestion(int section)
    {
    }

    public PlaySelection Selection => Road.Selection;

    public bool AwaitsOutcome => _round.AwaitsOutcome;

    public void ResumeGameTimer() => _round.ResumeTimer();

    public PlayRound Round => _round;

    public Section? CurrentSectionData => currentSectionData;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [ConfirmationScreen, BackScreen];

    public override void Create()
    {
        var game = GameManager.Instance;
        _round = PlayRound.Compose(this, new PlayRoundRules(ConfirmationScreen, ConfirmationScreen, BackScreen)
        {
            Outcome = _ => Invoke(nameof(SetCushionLayer), OutcomeDelay),
        });
        _questionText = GameObject.Find(Names.QuestionText)?.GetComponent<Text>();
        _clearText = GameObject.Find(Names.ClearText)?.GetComponent<Text>();
        for (var k = 0; k < AnswerCount; k++)
        {
            _answerTexts[k] = GameObject.Find(Names.AnswerText(k))?.GetComponent<Text>();
            var n = k + 1;
            SetPointerClick(Names.Answer(k), () => OnPointerClickAnswer(n));
        }
        if (HasShare)
        {
            this.BindButton(Names.BtnShare, OnPointerClickShare);
        }
        game.IsRetry = false;
        game.IsNext = false;
    }

    /// <summary>
    /// Every entry: the base entry; "review_count" + 1; no answer chosen; the stage's record; the question at the
    /// selection (none: logged, nothing to answer); the list's dimmer off; its text and its first four answers (fewer than four: logged, the
    /// missing buttons hidden); the counter; the back key and the flicks; input open; "scene_switch".
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        _round.Begin();
        var game = GameManager.Instance;
        GameManager.UpdateReviewCount();
        game.SelectedShindanNum = -1;
        UIManager.Instance.CallbackBtnBack = _round.Back;
        var stage = Road.Selection.Stage;
        var questions = Questions(stage);
        var c = game.CurrentSection;
        currentSectionData = questions is not null && c >= 0 && c < questions.Count ? questions[c] : null;
        if (stage is null || currentSectionData is null)
        {
            _round.NothingToPlay(game.SelectStageNumber, stage is null);
            SetTexts(null);
            return;
        }
        game.GetPlayData();
        // No dialog opens at entry: the dimmer the list's zoom left would keep the answers from taps.
        if (UIManager.Instance.OverFade is { } over)
        {
            over.Enabled = false;
        }
        SetTexts(currentSectionData);
        if (_clearText is not null)
        {
            _clearText.Content = (c + 1).ToString(CultureInfo.InvariantCulture) + "/" + ModeRoad.QuestionTotal(questions).ToString(CultureInfo.InvariantCulture);
        }
        EnterQuestion(c);
        PageFlicks.Register(_selectDialog);
        game.isPlaying = true;
        SoundManager.Instance.Play("scene_switch");
    }

    /// <summary>The question and its answers on the buttons; an answer the question does not have hides its button.</summary>
    protected void SetTexts(Section? question)
    {
        if (_questionText is not null)
        {
            _questionText.Content = question?.Question ?? "";
        }
        var answers = question?.ShindanChoiceAnswer;
        if (question is not null && (answers?.Count ?? 0) < AnswerCount && Questions(Road.Selection.Stage) == Road.Selection.Stage?.ShindanSection)
        {
            Scene.Log.Error($"### {GameObject.Name}: question {GameManager.Instance.CurrentSection} of stage {GameManager.Instance.SelectStageNumber} has {answers?.Count ?? 0} answers, not four");
        }
        for (var k = 0; k < AnswerCount; k++)
        {
            var has = answers is not null && k < answers.Count;
            if (_answerTexts[k] is { } t && has)
            {
                t.Content = answers![k].Answer ?? "";
            }
            GameObject.Find(Names.Answer(k))?.SetActive(question is null || answers is null || has);
        }
    }

    /// <summary>
    /// Answer <paramref name="n"/> (1 to 4): the click sound; one answer per entry: the chosen number is kept and 0.4 s
    /// later the confirmation follows at once. A second answer before then changes nothing.
    /// </summary>
    public virtual void OnPointerClickAnswer(int n)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (_round.IsJudged)
        {
            return;
        }
        GameManager.Instance.SelectedShindanNum = n;
        _round.Judge(true);
    }

    /// <summary>After the answer's wait: the confirmation, without a fade, while this screen is still shown.</summary>
    public void SetCushionLayer() => _round.ShowOutcome(ConfirmationScreen);

    /// <summary>"btn_share" (after the click sound), while input is open: the settings' share text with the stage's name and the question's number.</summary>
    public void OnPointerClickShare()
    {
        if (!GameManager.Instance.isPlaying)
        {
            return;
        }
        var selection = Road.Selection;
        ShareManager.Instance.Share(ModeRoad.FormatShareText(Scene, selection.Stage?.StageName, selection.Section), false);
    }
}
