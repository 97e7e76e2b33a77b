using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;
using Game.Content;
using Game.Framework;

namespace Game.Kits.Screens;

/// <summary>
/// A stage list whose rows take their state from the progress records alone: Open and Clear as they are, anything
/// else rewritten as the list's <see cref="_rewriteTo"/> says (Lock, or Open for a list whose every stage is
/// playable); a stage without sections (or without a record) shows locked. A locked row opens in debug mode only
/// (the list is shown again). The six colours are scene settings.
/// </summary>
public abstract class RecordStageListScreen : StageListScreen
{
    /// <summary>
    /// Scene setting: what a record neither Open nor Clear becomes when its row is shown: <c>Lock</c> (the row is
    /// locked) or <c>Open</c> (every stage is playable, no row is ever locked); <c>None</c>: the row shows locked and
    /// the record is left as it is. Any other value is taken as Lock.
    /// </summary>
    public StageStatus _rewriteTo = StageStatus.Lock;

    public Color _openTitleColor = Color.Black;
    public Color _clearTitleColor = Color.Black;
    public Color _closeTitleColor = Color.Black;
    public Color _openIdColor = Color.Black;
    public Color _clearIdColor = Color.Black;
    public Color _closeIdColor = Color.Black;

    /// <summary>The list's look from the theme: the six colours, the row template and the backdrop.</summary>
    public void Dress(Theme theme)
    {
        _openIdColor = theme.Accent;
        _clearIdColor = theme.Gold;
        _closeIdColor = theme.Muted;
        _openTitleColor = theme.Ink;
        _clearTitleColor = theme.Ink;
        _closeTitleColor = theme.Muted;
        Listitem = List.StageRow.BuildTemplate(GameObject.Scene, theme);
        UiBuild.FullPanel(UiKit.Names.Background, GameObject, theme.Paper);
    }

    /// <summary>
    /// The state a record-based list shows for stage <paramref name="index"/>: Open and Clear as they are; anything
    /// else (Lock, None, any other number) is stored as <paramref name="rewriteTo"/> (Lock or Open) from now on and
    /// shown so; with <paramref name="rewriteTo"/> None it shows locked and the record stays as it is. DECIDED: a stage without sections shows locked (there is nothing to play in it), and so does a stage
    /// without a record, which is left as it is.
    /// </summary>
    public static StageStatus RecordState(int index, StageData stage, StageStatus rewriteTo = StageStatus.Lock)
    {
        var records = GameManager.Instance.LevelSaveDataList;
        if (index >= records.Count || !ContentChecks.CanEnter(stage))
        {
            return StageStatus.Lock;
        }
        var record = records[index];
        switch (record.Status)
        {
            case StageStatus.Open:
            case StageStatus.Clear:
                return record.Status;
            default:
                if (rewriteTo == StageStatus.None)
                {
                    return StageStatus.Lock;
                }
                var rewritten = rewriteTo == StageStatus.Open ? StageStatus.Open : StageStatus.Lock;
                record.status = (int)rewritten;
                return rewritten;
        }
    }

    protected override StageStatus RowStateOf(int index, StageData stage) => RecordState(index, stage, _rewriteTo);

    protected override (Color Number, Color Title) RowColors(StageStatus state) => state switch
    {
        StageStatus.Open => (_openIdColor, _openTitleColor),
        StageStatus.Clear => (_clearIdColor, _clearTitleColor),
        _ => (_closeIdColor, _closeTitleColor),
    };

    /// <summary>
    /// A locked row (after the click sound): in debug mode its record is opened and the list shown again at once; in
    /// the shipped game nothing more. A stage without sections stays locked.
    /// </summary>
    protected override void OnLockedRowTap(int index, StageData? stage)
    {
        if (!GameManager.Instance.isDebugMode || !ContentChecks.CanEnter(stage))
        {
            return;
        }
        GameManager.Instance.GetLevelSaveData(index).status = (int)StageStatus.Open;
        LayerManager.Instance.SetLayer(GameObject.Name);
    }
}
