using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Kits.Screens;

/// <summary>
/// A stage list whose rows take their state from the progress keys ("cleared_stage" and "opened_stage_"), beside the
/// record-based <see cref="RecordStageListScreen"/>: Clear when the stage's last section is cleared, else Open when it
/// is the resume stage or its first section is opened, else Lock. Outside the review flag a locked first progress
/// record is opened at every entry. The row colours are a pair of <see cref="StatusColor"/> scene settings; a locked
/// row opens in debug mode only.
/// </summary>
public abstract partial class KeyStageListScreen : StageListScreen
{
    /// <summary>The row states, numbered as the progress records' status.</summary>
    public enum StageStatus
    {
        Open = 0,
        Lock = 1,
        Clear = 2,
        None = 3,
    }

    /// <summary>A colour per row state; black by default.</summary>
    public sealed class StatusColor
    {
        public Color Open = Color.Black;
        public Color Clear = Color.Black;
        public Color Close = Color.Black;

        public Color For(StageStatus status) => status switch
        {
            StageStatus.Open => Open,
            StageStatus.Clear => Clear,
            _ => Close,
        };
    }

    // Scene settings.

    /// <summary>Colours of a row's title per state.</summary>
    public StatusColor _titleColor = new();

    /// <summary>Colours of a row's number per state.</summary>
    public StatusColor _idColor = new();

    /// <summary>
    /// The state of the row of stage <paramref name="stage"/> with <paramref name="sectionCount"/> sections, from the
    /// progress keys alone: Clear when its last section's cleared key is set; else Open when it is the resume stage
    /// (<c>LastCompletedStage</c>) or its first section's opened key is set; else Lock.
    /// DECIDED: a stage without sections (a content fault, logged when the content is read) is always Lock: there
    /// is nothing to play in it.
    /// </summary>
    public static StageStatus RowState(int stage, int sectionCount)
    {
        if (sectionCount <= 0)
        {
            return StageStatus.Lock;
        }
        if (GameManager.IsClearedStage(stage, sectionCount - 1))
        {
            return StageStatus.Clear;
        }
        if (stage == GameManager.Instance.LastCompletedStage || GameManager.IsOpendedStage(stage, 0))
        {
            return StageStatus.Open;
        }
        return StageStatus.Lock;
    }

    private ScrollRect? _scrollRect;

    /// <summary>Once: base creation and the scroll view ("ScrollView").</summary>
    public override void Create()
    {
        base.Create();
        _scrollRect = GameObject.Find(List.StageListRows.ScrollViewName)?.GetComponent<ScrollRect>();
    }

    /// <summary>Every entry: the base entry steps; outside the review flag a locked first progress record becomes open.</summary>
    public override void Initialize()
    {
        base.Initialize();
        OpenFirstRecord();
    }

    /// <summary>Outside the review flag, a first progress record that is Lock becomes Open.</summary>
    public static void OpenFirstRecord()
    {
        var gm = GameManager.Instance;
        var records = gm.LevelSaveDataList;
        if (GameManager.GetStatusData()?.IsReview == 0 && records.Count > 0 && records[0].Status == Game.StageStatus.Lock)
        {
            records[0].status = (int)Game.StageStatus.Open;
        }
    }

    /// <summary>Fills the rows (see <see cref="StageListScreen.FillRows"/>), their states from the progress keys, then scrolls the list to its top.</summary>
    protected void FillRowsFromTop()
    {
        FillRows();
        if (_scrollRect?.Content is not { } content)
        {
            return;
        }
        content.GameObject.GetComponent<VerticalLayoutGroup>()?.LayoutNow();
        _scrollRect.VerticalNormalizedPosition = 1f;
    }

    protected override Game.StageStatus RowStateOf(int index, StageData stage) => (Game.StageStatus)(int)RowState(index, stage.Section?.Count ?? 0);

    protected override (Color Number, Color Title) RowColors(Game.StageStatus state)
    {
        var shown = (StageStatus)(int)state;
        return (_idColor.For(shown), _titleColor.For(shown));
    }

    /// <summary>
    /// A tap on a locked row (after the click sound): in debug mode its first section's opened key is set and the
    /// list cross-fades in again with the row open (not for a stage without sections, which stays locked); otherwise
    /// nothing more.
    /// </summary>
    protected override void OnLockedRowTap(int index, StageData? stage)
    {
        if (GameManager.Instance.isDebugMode && Game.Content.ContentChecks.CanEnter(stage))
        {
            GameManager.SetOpenedStage(index, 0);
            LayerManager.Instance.ChangeLayer(GameObject.Name, true);
        }
    }
}
