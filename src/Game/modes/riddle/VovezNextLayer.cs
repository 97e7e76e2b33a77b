using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's answer screen after a clear: it shows the answer of the section just played, saves the progress, sends
/// the campaign attribution event once, evaluates the class rank, and leads on to the next section, the score or
/// result screen at a stage's end, or the stage list after the list's last stage.
/// </summary>
public sealed partial class VovezNextLayer : AfterScreen
{
    public const string PlayLayerName = nameof(VovezPlayLayer);
    public const string ScoreLayerName = nameof(VovezScoreLayer);
    public const string ResultLayerName = nameof(VovezResultLayer);
    public const string StageSelectLayerName = nameof(VovezStageSelectLayer);

    // Scene settings.

    /// <summary>Title format; {0} = the played stage's number counted from 1.</summary>
    public string _titleText = "{0}";

    /// <summary>After a stage's last section the next button leads to "VovezScoreLayer".</summary>
    public bool _isScoreLayer;

    /// <summary>After a stage's last section the next button leads to "VovezResultLayer".</summary>
    public bool _isResultLayer;

    /// <summary>The answer is shown as a picture ("answerImage"); off: the text "answer" is looked up and left as it is.</summary>
    public bool _useIllust = true;

    /// <summary>The stage picture is also shown ("questionImage"), blinking.</summary>
    public bool _useQuestionIllust;

    // Children.
    private AnswerPanel? _panel;
    private Image? _questionImage;
    private Text? _mojiireText;

    // Run state.
    private StageData? stage;
    private bool _isLastSection;
    private bool _hasSection;

    protected override ModeRoad Road => HubRoad.Road;

    /// <summary>The stage played, taken at entry (null when the selection named none).</summary>
    public StageData? Stage => stage;

    /// <summary>A stage's last section was just finished and <see cref="_isResultLayer"/> is set.</summary>
    public bool IsLastSection => _isLastSection;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [PlayLayerName, StageSelectLayerName, .. _isScoreLayer ? [ScoreLayerName] : Array.Empty<string>(),
            .. _isResultLayer ? [ResultLayerName] : Array.Empty<string>()];

    /// <summary>Once, at registration: base creation, the children and the three buttons (each with the click sound first).</summary>
    public override void Create()
    {
        base.Create();
        _panel = new AnswerPanel(this, _useIllust);
        if (_useQuestionIllust)
        {
            _questionImage = GameObject.Find(Names.QuestionImage)?.GetComponent<Image>();
        }
        if (PlayIsMojiire())
        {
            _mojiireText = GameObject.Find(Names.MojiireText)?.GetComponent<Text>();
        }
        this.BindButton(Names.BtnNext, OnPointerClickBtnNext);
        this.BindButton(Names.BtnShare, OnPointerClickBtnShare);
        this.BindButton(Names.BtnList, OnPointerClickBtnList);
    }

    /// <summary>Before the screen is shown: the explanation goes to the top.</summary>
    public override void PreInitialize() => _panel?.ScrollToTop();

    /// <summary>
    /// On every entry, in order: base entry, the played stage, the answer, the share text, the progress save, the
    /// explanation to the top, the attribution check (after the save) and the animated class-rank update.
    /// DECIDED: when the selection names no section (a section index outside the stage, as the review content's chat
    /// riddle passes), nothing is shown, saved or sent, and the next button leads to the stage list.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var selection = Road.Selection;
        stage = selection.Stage;
        _isLastSection = false;
        _hasSection = PlaySelection.SectionOf(stage, selection.Section) is not null;
        if (stage is null || !_hasSection)
        {
            Scene.Log.Warning($"### VovezNextLayer: no section {selection.Section} in stage {selection.StageNumber}; nothing to show or save");
            _shareText = "";
        }
        else
        {
            SetAnswerData();
            _shareText = ModeRoad.FormatShareText(Scene, stage.StageName, selection.Section);
            SetSaveData(stage);
            _panel?.ScrollToTop();
            CheckTenjin(stage);
        }
        VovezManager.Instance.SetClass(true);
    }

    private static bool PlayIsMojiire() => LayerManager.Instance.GetLayer(PlayLayerName) is VovezPlayLayer play && play.IsMojire();

    // ---- buttons ----

    /// <summary>
    /// "btn_next" (after the click sound): the score screen (a stage was just finished, with <see cref="_isScoreLayer"/>),
    /// the result screen (with <see cref="_isResultLayer"/>), the stage list after the list's last stage (the selection
    /// goes back to the first stage), or the play screen 0.1 seconds after it was prepared.
    /// DECIDED: a score or result screen that is not registered is passed over, so the road goes on to the play
    /// screen or the stage list.
    /// </summary>
    public void OnPointerClickBtnNext()
    {
        var game = GameManager.Instance;
        if (_useQuestionIllust && _questionImage is not null)
        {
            _questionImage.KillTweens();
            _questionImage.TweenFade(1f, 0.1f);
        }
        ModeRoad.MarkNextPlay();
        if (_isScoreLayer && game.CurrentSection == 0 && IsRegistered(ScoreLayerName))
        {
            LayerManager.Instance.ChangeLayer(ScoreLayerName, true);
            return;
        }
        if (_isResultLayer && _isLastSection && IsRegistered(ResultLayerName))
        {
            LayerManager.Instance.ChangeLayer(ResultLayerName, true);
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
        PlayAfterPreparing();
    }

    private bool IsRegistered(string name)
    {
        if (LayerManager.Instance.Layers.ContainsKey(name))
        {
            return true;
        }
        Scene.Log.Warning("### VovezNextLayer: no " + name + " is registered; the road goes on without it");
        return false;
    }
}
