using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

/// <summary>
/// The exam quiz's case-file card "FourQuizResultLayer": the card of the main list's stage at the position of the
/// question just answered (its number, name and picture), then the advance: the next question of the exam stage, or
/// the next exam stage's first. Its button leads to the next question, or back to the title when the run has reached
/// the end of the main list or of the exam list (the run starts again from the first question). Nothing is saved.
/// </summary>
public sealed partial class FourQuizResultLayer : AfterScreen
{
    public const string CardPrefix = "事件ファイル";

    private Text? _stageNumberText;
    private Text? _stageTitleText;
    private Image? _stageImage;
    private StageData? _stageData;

    /// <summary>Set false at every advance; nothing reads it.</summary>
    public bool _isLastSection;

    protected override ModeRoad Road => ExamQuizRoad.Road;

    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen, Road.Screens.Top];

    /// <summary>The card shown last: its number, title and picture name (empty when no card stage was there).</summary>
    public (string Number, string Title) Card => (_stageNumberText?.Content ?? "", _stageTitleText?.Content ?? "");

    public override void Create()
    {
        base.Create();
        _stageNumberText = GameObject.Find(Names.Number)?.GetComponent<Text>();
        _stageTitleText = GameObject.Find(Names.CardTitle)?.GetComponent<Text>();
        _stageImage = GameObject.Find(Names.Picture)?.GetComponent<Image>();
        this.BindButton(BtnNextName, OnPointerClickBtnNext);
    }

    public override void Initialize()
    {
        base.Initialize();
        _stageData = Road.Selection.Stage;
        SetAnswerData();
        SetSaveData(_stageData);
    }

    /// <summary>
    /// The card: the main list's stage at the question's position. DECIDED: a position past the main list shows an
    /// empty card (no number, title or picture) and is logged, instead of reading outside the list.
    /// </summary>
    public void SetAnswerData()
    {
        var index = GameManager.Instance.CurrentSection;
        var card = ExamQuizRoad.Cards.StageAt(index);
        if (card is null)
        {
            Scene.Log.Error($"### {GameObject.Name}: no card stage {index} in the main list ({ExamQuizRoad.Cards.Stages.Count} stages); the card is left empty");
        }
        if (_stageNumberText is not null)
        {
            _stageNumberText.Content = card is null ? "" : CardPrefix + card.StageId.ToString(CultureInfo.InvariantCulture);
        }
        if (_stageTitleText is not null)
        {
            _stageTitleText.Content = card is null ? "" : "「" + card.StageName + "」";
        }
        if (_stageImage is not null)
        {
            _stageImage.Sprite = card is null || string.IsNullOrEmpty(card.Illust)
                ? null
                : ContentPicture.Load(Scene, GameObject.Name, ContentPicture.StageFolder, CardPictureName(card.Illust));
        }
    }

    /// <summary>The card picture's name: ".png" removed when the name holds it, else ".jpg" removed; neither: as it stands.</summary>
    public static string CardPictureName(string name) => ContentPicture.Name(name, jpgToo: true);

    /// <summary>
    /// The advance after the card, in memory only: the resume position one on when the player was at it; the next
    /// question of <paramref name="stage"/>, or after its last the next exam stage's first.
    /// </summary>
    public void SetSaveData(StageData? stage)
    {
        var gm = GameManager.Instance;
        if (gm.LastCompletedStage == gm.SelectStageNumber && gm.LastCompletedSection == gm.CurrentSection)
        {
            gm.LastCompletedSection += 1;
        }
        _isLastSection = false;
        if (gm.CurrentSection + 1 < (stage?.Section?.Count ?? 0))
        {
            gm.CurrentSection += 1;
            return;
        }
        Road.Selection.Select(gm.SelectStageNumber + 1, 0);
    }

    /// <summary>True when the run has reached the end: past the main list's stages, or past the exam list's.</summary>
    public bool RunIsOver()
    {
        var s = GameManager.Instance.SelectStageNumber;
        return s >= ExamQuizRoad.Cards.Stages.Count || Road.Selection.IsPastLastStage;
    }

    /// <summary>
    /// "btn_next": the next-play flags; at the run's end the resume position and the selection back to the first
    /// stage and the title; otherwise the question screen prepared and, 0.1 s later, shown. DECIDED: the run also ends
    /// when the exam list ends before the main list, so the question screen never reads past it.
    /// </summary>
    public void OnPointerClickBtnNext()
    {
        ModeRoad.MarkNextPlay();
        if (RunIsOver())
        {
            if (GameManager.Instance.SelectStageNumber < ExamQuizRoad.Cards.Stages.Count)
            {
                Scene.Log.Warning($"### {GameObject.Name}: the exam list ends before the main list; the run ends here");
            }
            var gm = GameManager.Instance;
            gm.LastCompletedStage = 0;
            gm.LastCompletedSection = 0;
            Road.Selection.Select(0, 0);
            LayerManager.Instance.ChangeLayer(Road.Screens.Top, true);
            return;
        }
        PlayAfterPreparing();
    }
}
