using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Modes.Riddle;

// The rows: their states from the progress keys, the row tap and the zoom into the play screen.
public sealed partial class VovezStageSelectLayer
{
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

    protected override Game.StageStatus RowStateOf(int index, StageData stage) => (Game.StageStatus)(int)RowState(index, stage.Section?.Count ?? 0);

    protected override (Color Number, Color Title) RowColors(Game.StageStatus state)
    {
        var shown = (StageStatus)(int)state;
        return (_idColor.For(shown), _titleColor.For(shown));
    }

    /// <summary>
    /// Fills the rows over the device language's stage list (see <see cref="StageListScreen.FillRows"/>), their
    /// states from the progress keys (<see cref="RowState"/>), then scrolls the list to its top.
    /// </summary>
    private void FillHubRows()
    {
        FillRows();
        ScrollToTop();
    }

    private void ScrollToTop()
    {
        if (_scrollRect?.Content is not { } content)
        {
            return;
        }
        content.GameObject.GetComponent<VerticalLayoutGroup>()?.LayoutNow();
        _scrollRect.VerticalNormalizedPosition = 1f;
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
            LayerManager.Instance.ChangeLayer(nameof(VovezStageSelectLayer), true);
        }
    }
}
