using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.IQ;

/// <summary>
/// The brain-training result after a stage's last section: the stage's name, the score (the points / 10) and the
/// backdrop of its band; the store-review cadence while the status record's ReviewCount is not 0; the points start
/// again. Next starts the following exam stage's first section with the mode's game: after stage 1 (and past the
/// exam list's end) the first stage again.
/// </summary>
public sealed partial class IQResultLayer : AfterScreen
{
    /// <summary>The stage the next button wraps at (the mode alternates between the first two stages).</summary>
    public const int WrapStage = 2;

    public Text? _titleText;
    public Text? _clearCountText;
    public Image? _imageBg;

    /// <summary>The backdrops: score 10, above 6, above 3, the rest.</summary>
    public Sprite?[] _images = [];

    private StageData? currentStageData;
    private Section? currentSectionData;
    private Status? statusData;
    private bool _nextTaken;

    protected override ModeRoad Road => IQRoad.Road;

    /// <summary>The score of this showing.</summary>
    public int Score { get; private set; }

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => IQManager.PlayScreens;

    public override void Create() => this.BindButton(BtnNextName, OnPointerClickBtnNext);

    /// <summary>The backdrop of a score: 0 for 10, 1 above 6 (and above 10), 2 above 3, else 3.</summary>
    public static int BandOf(int score) => score == 10 ? 0 : score > 6 ? 1 : score > 3 ? 2 : 3;

    public override void Initialize()
    {
        base.Initialize();
        _nextTaken = false;
        var selection = Road.Selection;
        currentStageData = selection.Stage;
        currentSectionData = selection.SectionData;
        statusData = RemoteDataManager.Instance.GetStatus();
        var game = GameManager.Instance;
        if (_titleText is not null)
        {
            _titleText.Content = currentStageData?.StageName ?? "";
        }
        Score = game.IQPoint / 10;
        if (_clearCountText is not null)
        {
            _clearCountText.Content = Score.ToString(CultureInfo.InvariantCulture);
        }
        var band = BandOf(Score);
        if (_imageBg is not null && band < _images.Length)
        {
            _imageBg.Sprite = _images[band];
        }
        ReviewCadence.Count(Scene, statusData, ReviewCadence.Gate.ReviewCount);
        game.ResetIQPoint();
    }

    /// <summary>
    /// "btn_next" (after the click sound), once per showing: the points start again, the next stage's first section,
    /// wrapping to the first stage at stage 2 and, DECIDED, past the exam list's end; the mode's game, header shown.
    /// </summary>
    public void OnPointerClickBtnNext()
    {
        if (_nextTaken)
        {
            return;
        }
        _nextTaken = true;
        var game = GameManager.Instance;
        game.ResetIQPoint();
        var next = game.SelectStageNumber + 1;
        if (next == WrapStage || next >= Road.Selection.Stages.Count)
        {
            next = 0;
        }
        Road.Selection.Select(next, 0);
        LayerManager.Instance.ChangeLayer(IQManager.PlayScreen, true);
    }
}
