using Engine.UI;
using Game.Framework;
using Game.Kits.Road;

namespace Game.Kits.Screens;

/// <summary>
/// Base of the answer screens after a section is passed: the answer of the section just played (its picture, or
/// for a letter section of a letter play screen the expected word) with the explanation, and the road on: the next
/// section, the score or result screen at a stage's end, or the stage list after the list's last stage. The modes
/// decide what the entry saves and how the next play starts.
/// </summary>
public abstract class NextScreen : AfterScreen
{
    public const string MojiireTextName = "mojiire_text";

    // Scene settings.

    /// <summary>Title format; {0} = the played stage's number counted from 1.</summary>
    public string _titleText = "{0}";

    /// <summary>After a stage's last section the next button leads to the score screen.</summary>
    public bool _isScoreLayer;

    /// <summary>After a stage's last section the next button leads to the result screen.</summary>
    public bool _isResultLayer;

    /// <summary>The answer is shown as a picture ("answerImage"); off: the text "answer" is looked up and left as it is.</summary>
    public bool _useIllust = true;

    // Children and run state.
    protected AnswerPanel? _panel;
    private Text? _mojiireText;
    protected StageData? stage;
    protected bool _isLastSection;
    protected bool _hasSection;

    // The mode's score and result screens (a mode without one never leads there).
    private string? ScoreScreenName => Road.Screens.Score;

    private string? ResultScreenName => Road.Screens.Result;

    /// <summary>The play screen registered under the mode's play name asks letter words (its letter switch).</summary>
    protected abstract bool PlayIsMojiire();

    /// <summary>The next play after the next button set its flags (the selection names a section to play).</summary>
    protected abstract void PlayNext();

    /// <summary>The score road is open for this entry (besides its setting and a stage's end).</summary>
    protected virtual bool ScoreRoadOpen => true;

    /// <summary>The stage played, taken at entry (null when the selection named none).</summary>
    public StageData? Stage => stage;

    /// <summary>A stage's last section was just finished and <see cref="_isResultLayer"/> is set.</summary>
    public bool IsLastSection => _isLastSection;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [PlayScreenName, Road.StageListScreen, Road.AfterScreensList, .. _isScoreLayer && ScoreScreenName is { } score ? [score] : Array.Empty<string>(),
            .. _isResultLayer && ResultScreenName is { } result ? [result] : Array.Empty<string>()];

    /// <summary>Once, at registration: base creation, the answer panel (and the word's text for a letter play screen), and the three buttons with the click sound first.</summary>
    public override void Create()
    {
        base.Create();
        _panel = new AnswerPanel(this, _useIllust);
        if (PlayIsMojiire())
        {
            _mojiireText = GameObject.Find(MojiireTextName)?.GetComponent<Text>();
        }
        this.BindButton(BtnNextName, OnPointerClickBtnNext);
        this.BindButton(BtnShareName, OnPointerClickBtnShare);
        this.BindButton(BtnListName, OnPointerClickBtnList);
    }

    /// <summary>Before the screen is shown: the explanation goes to the top.</summary>
    public override void PreInitialize() => _panel?.ScrollToTop();

    /// <summary>
    /// Every entry, with the selection still naming the section just played: the base entry; the played stage; then,
    /// for a section of the stage, the share text of that section, the mode's own part (<see cref="EnterSection"/>:
    /// what it shows, saves and sends) and the explanation scrolled to its top. DECIDED: a selection that names no
    /// section is logged and nothing is shown, saved or sent; the next button then leads to the stage list.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var selection = Road.Selection;
        stage = selection.Stage;
        _isLastSection = false;
        var section = PlaySelection.SectionOf(stage, selection.Section);
        _hasSection = section is not null;
        if (stage is null || section is null)
        {
            Scene.Log.Warning($"### {GameObject.Name}: no section {selection.Section} in stage {selection.StageNumber}; nothing to show or save");
            _shareText = "";
            return;
        }
        _shareText = Road.ShareTextOfSelection(Scene);
        EnterSection(stage, section, selection);
        _panel?.ScrollToTop();
    }

    /// <summary>The mode's part of the entry for the section just played: its answer, the progress it saves, the events it sends.</summary>
    protected abstract void EnterSection(StageData played, Section section, PlaySelection selection);

    /// <summary>
    /// The progress of the section just passed, by the mode's pass steps (<see cref="ModeRoad.Pass"/>): the resume
    /// position, the keys, the clear level, the selection moved to the next section or, after the stage's last, to
    /// the next stage's first with the stage completed, the resume keys; then the game state's snapshot is rebuilt.
    /// A stage finished with the result switch marks the last section (<see cref="IsLastSection"/>). Returns true
    /// when the stage was finished.
    /// </summary>
    protected bool PassPlayedSection(StageData played) => PassPlayedSection(played, Road.Pass);

    /// <summary>As <see cref="PassPlayedSection(StageData)"/> with the given <paramref name="steps"/> (a scene's variant of the mode's road).</summary>
    protected bool PassPlayedSection(StageData played, PassSteps steps)
    {
        var finished = Road.PassSection(played, steps);
        _isLastSection = finished && _isResultLayer;
        GameManager.Instance.Save();
        return finished;
    }

    /// <summary>"btn_list" (after the click sound): the paged list when the scene's paged-list switch is on and the mode has one, else the stage list.</summary>
    public override void OnPointerClickBtnList() => Road.ShowAfterScreensList();

    /// <summary>
    /// Shows <paramref name="section"/>, the one just played: the title with <paramref name="titleNumber"/>, the
    /// explanation (to its top), and, when the play screen asks letter words and the section has one, the expected
    /// word in place of the picture (false is returned); otherwise the answer picture "illust/answer/" + AnswerImage
    /// (".png" removed, with <paramref name="jpgToo"/> else ".jpg"). Without a picture child only the texts are set.
    /// </summary>
    protected bool ShowAnswer(Section section, int titleNumber, bool jpgToo)
    {
        if (_panel is null)
        {
            return true;
        }
        _panel.SetTitle(_titleText, titleNumber);
        _panel.SetText(section.Answer ?? "");
        _panel.ScrollToTop();
        if (PlayIsMojiire())
        {
            _mojiireText ??= GameObject.Find(MojiireTextName)?.GetComponent<Text>();
            if (!string.IsNullOrEmpty(section.Correct))
            {
                _panel.Picture?.GameObject.SetActive(false);
                if (_mojiireText is not null)
                {
                    _mojiireText.GameObject.SetActive(true);
                    _mojiireText.Content = section.Correct;
                }
                return false;
            }
            _mojiireText?.GameObject.SetActive(false);
        }
        if (_panel.Picture is { } picture)
        {
            picture.GameObject.SetActive(true);
            picture.Sprite = _panel.LoadPicture(ContentPicture.AnswerFolder, ContentPicture.Name(section.AnswerImage, jpgToo));
        }
        return true;
    }

    /// <summary>
    /// "btn_next" (after the click sound), with the selection already moved on: the score screen (a stage was just
    /// finished, with <see cref="_isScoreLayer"/>), the result screen (with <see cref="_isResultLayer"/>), the stage list
    /// after the list's last stage (the selection goes back to the first stage), or the next play.
    /// DECIDED: a score or result screen that is not registered is passed over, so the road goes on to the play
    /// screen or the stage list; when the entry found no section the next-step flag is dropped and the list follows.
    /// </summary>
    public virtual void OnPointerClickBtnNext()
    {
        ModeRoad.MarkNextPlay();
        if (_isScoreLayer && GameManager.Instance.CurrentSection == 0 && ScoreRoadOpen && IsRegistered(ScoreScreenName))
        {
            LayerManager.Instance.ChangeLayer(ScoreScreenName!, true);
            return;
        }
        if (_isResultLayer && _isLastSection && IsRegistered(ResultScreenName))
        {
            LayerManager.Instance.ChangeLayer(ResultScreenName!, true);
            return;
        }
        if (Road.Selection.IsPastLastStage)
        {
            Road.BackToStageList();
            return;
        }
        if (!_hasSection)
        {
            Road.DropNextPlay();
            return;
        }
        PlayNext();
    }

    private bool IsRegistered(string? name)
    {
        if (name is not null && LayerManager.Instance.HasLayer(name))
        {
            return true;
        }
        Scene.Log.Warning("### " + GameObject.Name + ": no " + (name ?? "such screen") + " is registered; the road goes on without it");
        return false;
    }
}
