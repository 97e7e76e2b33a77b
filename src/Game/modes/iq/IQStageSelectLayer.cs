using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.IQ;

/// <summary>
/// The brain-training stage list "IQStageSelectLayer": one row per stage of the exam list, each with its number and
/// name and no state (every row can be played). DECIDED: a row starts its stage's first section with the mode's game,
/// as the title's start does (its own open step is empty). With the group switch it shows no rows and its group
/// buttons open the grouped stage list dialog. Back leads to the title.
/// </summary>
public sealed partial class IQStageSelectLayer : RecordStageListScreen
{
    public enum SelectListType
    {
        StageSelect = 0,
        GroupSelect = 1,
    }

    /// <summary>The grouped stage list dialog the group buttons open.</summary>
    public const string GroupDialog = "StageSelectDialog";

    public SelectListType _selectType = SelectListType.StageSelect;

    /// <summary>The number of group buttons "GroupList_{g}".</summary>
    public int _groupNumber;

    protected override ModeRoad Road => IQRoad.Road;

    protected override string PlayScreenFor(int index) => IQManager.PlayScreenOf(index);

    protected override bool ResetsTutorialAtFirstSection => false;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, .. IQManager.PlayScreens, Road.Screens.Top, nameof(ConfigDialog), .. _selectType == SelectListType.GroupSelect ? [GroupDialog] : Array.Empty<string>()];

    public override void Create()
    {
        base.Create();
        this.BindButton(Names.BtnSetting, OnPointerBtnConfig);
        this.BindButton(Names.BtnBack, OnPointerBtnBack);
        if (_selectType == SelectListType.GroupSelect)
        {
            for (var g = 0; g < _groupNumber; g++)
            {
                var group = g;
                SetPointerClick(Kits.List.StageListRows.CANVAS_SCROLLVIEW_PATH + "GroupList_" + g, () =>
                {
                    GameManager.Instance.SelectGroupNum = group;
                    UIManager.Instance.ShowDialog(GroupDialog);
                });
            }
        }
    }

    /// <summary>Every entry: the base entry and, listing stages, the rows; the points start again for the row's stage.</summary>
    public override void Initialize()
    {
        base.Initialize();
        UIManager.Instance.CallbackBtnBack = OnBackKey;
        if (_selectType == SelectListType.StageSelect)
        {
            FillRows();
            GameManager.Instance.ResetIQPoint();
        }
    }

    protected override StageStatus RowStateOf(int index, StageData stage) => StageStatus.Open;

    protected override void OnLockedRowTap(int index, StageData? stage)
    {
    }

    /// <summary>"btn_back" (after the click sound): the title, header shown.</summary>
    public void OnPointerBtnBack() => LayerManager.Instance.ChangeLayer(Road.Screens.Top, true);

    /// <summary>The back key: the title, header hidden.</summary>
    public override void OnBackKey() => LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);

    /// <summary>"btn_setting" (after the click sound): the settings dialog, sliding in over 0.5 s.</summary>
    public void OnPointerBtnConfig()
    {
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(ConfigDialog));
    }
}
