using System.Globalization;
using Engine.UI;
using Game.Framework;
using Game.Kits.List;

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

    /// <summary>
    /// Builds the rows on the first entry (one per stage of <see cref="GameManager.GetStageDatas"/>) and fills them
    /// on every entry: the zoom picture is hidden and scaled to 0.47, the back key is set, each row gets its number,
    /// title, optional picture, state mark and colours; the play counters <c>ShindanScore</c> and
    /// <c>StageMissCount</c> go to 0 and the list scrolls to its top.
    /// </summary>
    private void FillRows()
    {
        var stages = GameManager.GetStageDatas() ?? [];
        if (_selectImage is not null)
        {
            _selectImage.SetActive(false);
            _selectImage.Transform.LocalScale = new System.Numerics.Vector3(SelectImageScale, SelectImageScale, 1);
        }
        UIManager.Instance.CallbackBtnBack = OnBackKey;
        _stageNum = stages.Count;
        var rows = _rows!;
        rows.Build(_stageNum, OnClickRow);
        rows.ShowFirst(_stageNum);
        var gm = GameManager.Instance;
        for (var i = 0; i < _stageNum && i < rows.Count; i++)
        {
            var row = rows.Row(i)!;
            var stage = stages[i];
            rows.FillTexts(row, stage, _stageIdText, _stageIdStringType, gm.CurrentSection);
            var state = RowState(i, stage.Section?.Count ?? 0);
            row.ShowState((global::Game.StageStatus)(int)state);
            row.SetColors(_idColor.For(state), _titleColor.For(state));
        }
        gm.ShindanScore = 0;
        gm.StageMissCount = 0;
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
    /// A tap on the row named <paramref name="name"/> (its index). Click sound first. A locked row: in debug mode
    /// its first section's opened key is set and the list cross-fades in again with the row open (not for a stage
    /// without sections, which stays locked); otherwise nothing more. An open or cleared row, unless a row tap is
    /// already under way: the stage is selected (<c>SelectStageName</c>, <c>SelectStageNumber</c>,
    /// <c>CurrentSection</c> = 0), the dimmer is enabled at alpha 0 (it keeps further taps off the list), the start
    /// section is picked (<see cref="StageResume.Begin"/>, possibly through "RestartDialog"), then the zoom into the
    /// play screen runs.
    /// </summary>
    /// <remarks>
    /// While "RestartDialog" is open the row tap counts as finished: the dialog and its dimmer cover the list, and
    /// when it is closed without a choice the list takes taps again. A choice re-arms the guard, so a second tap on
    /// the dialog's buttons starts no second play.
    /// </remarks>
    public void OnClickRow(string name)
    {
        SoundManager.Instance.Play("btn_click");
        var row = _rows?.Row(name);
        if (row is null || !int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            Scene.Log.Error("### VovezStageSelectLayer: no row " + name);
            return;
        }
        var gm = GameManager.Instance;
        var stages = GameManager.GetStageDatas();
        var stage = stages is not null && index < stages.Count ? stages[index] : null;
        if (row.IsLocked)
        {
            if (gm.isDebugMode && Game.Content.ContentChecks.CanEnter(stage))
            {
                GameManager.SetOpenedStage(index, 0);
                LayerManager.Instance.ChangeLayer(nameof(VovezStageSelectLayer), true);
            }
            return;
        }
        if (_onClicked)
        {
            return;
        }
        _onClicked = true;
        gm.SelectStageName = name;
        gm.SelectStageNumber = index;
        gm.CurrentSection = 0;
        var overFade = UIManager.Instance.OverFade;
        if (overFade is not null)
        {
            overFade.Alpha = 0f;
            overFade.Enabled = true;
        }
        var sectionCount = stage?.Section?.Count ?? 0;
        var asked = StageResume.Begin(index, sectionCount, _useRestartDialog, _startContinue, () =>
        {
            if (_onClicked)
            {
                return;
            }
            _onClicked = true;
            GoToPlay(name);
        });
        if (asked)
        {
            _onClicked = false;
            return;
        }
        GoToPlay(name);
    }

    /// <summary>The zoom from the row into "VovezPlayLayer", ending in a cross-fade with the header shown; clears the row-tap guard.</summary>
    private void GoToPlay(string name)
    {
        var row = _rows?.Row(name)?.Root;
        ZoomTransition.Run(Scene, row, _selectImage, PlayLayerName, crossFade: true, () => _onClicked = false);
    }
}
