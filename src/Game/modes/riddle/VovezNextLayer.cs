using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's answer screen after a clear: it shows the answer of the section just played, saves the progress, sends
/// the campaign attribution event once, evaluates the class rank, and leads on to the next section, the score or
/// result screen at a stage's end, or the stage list after the list's last stage.
/// </summary>
public sealed partial class VovezNextLayer : NextScreen
{
    public const string PlayLayerName = nameof(VovezPlayLayer);
    public const string ScoreLayerName = nameof(VovezScoreLayer);
    public const string ResultLayerName = nameof(VovezResultLayer);
    public const string StageSelectLayerName = nameof(VovezStageSelectLayer);

    /// <summary>The stage picture is also shown ("questionImage"), blinking (scene setting).</summary>
    public bool _useQuestionIllust;

    private Image? _questionImage;

    protected override ModeRoad Road => HubRoad.Road;

    protected override string ScoreScreenName => ScoreLayerName;

    protected override string ResultScreenName => ResultLayerName;

    /// <summary>Once, at registration: as every answer screen, and the blinking question picture with its switch.</summary>
    public override void Create()
    {
        base.Create();
        if (_useQuestionIllust)
        {
            _questionImage = GameObject.Find(Names.QuestionImage)?.GetComponent<Image>();
        }
    }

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

    protected override bool PlayIsMojiire() => LayerManager.Instance.GetLayer(PlayLayerName) is VovezPlayLayer play && play.IsMojire();

    /// <summary>"btn_next" (after the click sound): the blinking question picture stops, then the road on (see <see cref="NextScreen.OnPointerClickBtnNext"/>).</summary>
    public override void OnPointerClickBtnNext()
    {
        if (_useQuestionIllust && _questionImage is not null)
        {
            _questionImage.KillTweens();
            _questionImage.TweenFade(1f, 0.1f);
        }
        base.OnPointerClickBtnNext();
    }

    /// <summary>The next section: the play screen is prepared and cross-faded to 0.1 seconds later.</summary>
    protected override void PlayNext() => PlayAfterPreparing();
}
