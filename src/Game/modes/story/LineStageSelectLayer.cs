using Game.Kits.List;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Story;

/// <summary>
/// The chat-story stage list "LineStageSelectLayer": one row per stage of the main list, its state from the progress
/// keys (<see cref="KeyStageListScreen"/>: cleared at its last row's cleared key, open as the resume stage or by its
/// first row's opened key, else locked); the counter of cleared stages; the settings, back and class-help buttons. A tap on an open or cleared row
/// starts the stage at its first row in "LinePlayLayer". In group mode the group buttons open the shared grouped list.
/// </summary>
public partial class LineStageSelectLayer : KeyStageListScreen
{
    public enum SelectListType
    {
        StageSelect = 0,
        GroupSelect = 1,
    }

    public const string CANVAS_SCROLLVIEW_PATH = Kits.List.StageListRows.CANVAS_SCROLLVIEW_PATH;
    public const string GroupButtonFormat = "GroupList_{0}";

    // Scene settings.
    public SelectListType _selectType = SelectListType.StageSelect;
    public int _groupNumber;

    /// <summary>
    /// The rows' state from the progress records (as a record-based list reads them, locked ones stored as Lock)
    /// instead of the progress keys: a chain that writes no keys.
    /// </summary>
    public bool _rowsFromRecords;

    private ListCounter? _counter;

    /// <summary>The road this screen is on (scene setting; the chat's by default, another list's chain for a configuration of its own).</summary>
    public ModeRoad _road = ChatRoad.Road;

    protected override ModeRoad Road => _road;

    protected override bool ResetsTutorialAtFirstSection => false;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, Road.Screens.Top, Road.StageListScreen, nameof(ConfigDialog), nameof(ClassHelpDialog),
            .. _selectType == SelectListType.GroupSelect ? ["StageSelectDialog"] : Array.Empty<string>()];

    /// <summary>Once: the base creation, the counter, the settings, back and help buttons, and in group mode the group buttons.</summary>
    public override void Create()
    {
        base.Create();
        _counter = new ListCounter(GameObject);
        this.BindButton(Names.BtnSetting, OnClickSetting);
        this.BindButton(Names.BtnBack, () => LayerManager.Instance.ChangeLayer(Road.Screens.Top, true));
        SetPointerClick(Names.BtnHelp, () => UIManager.Instance.ShowDialog(nameof(ClassHelpDialog)));
        if (_selectType == SelectListType.GroupSelect)
        {
            for (var g = 0; g < _groupNumber; g++)
            {
                var group = g;
                SetPointerClick(CANVAS_SCROLLVIEW_PATH + string.Format(System.Globalization.CultureInfo.InvariantCulture, GroupButtonFormat, g), () => OnClickGroup(group));
            }
        }
    }

    /// <summary>
    /// Every entry: the base entry; outside the review flag a locked first record opens; in stage mode the rows are
    /// built (first entry) and filled and the list scrolls to its top; the counter.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        if (_selectType == SelectListType.StageSelect)
        {
            FillRowsFromTop();
        }
        else
        {
            UIManager.Instance.CallbackBtnBack = OnBackKey;
        }
        _counter?.Show(GameManager.Instance.GetAllStageClearCount(), Road.Selection.Stages.Count, twoTexts: false);
    }

    /// <inheritdoc/>
    protected override Game.StageStatus RowStateOf(int index, StageData stage) =>
        _rowsFromRecords ? RecordStageListScreen.RecordState(index, stage) : base.RowStateOf(index, stage);

    /// <summary>A locked row in debug mode: its record opened (with <see cref="_rowsFromRecords"/>) or its opened key set, and the list again.</summary>
    protected override void OnLockedRowTap(int index, StageData? stage)
    {
        if (_rowsFromRecords && GameManager.Instance.isDebugMode && Game.Content.ContentChecks.CanEnter(stage))
        {
            GameManager.Instance.GetLevelSaveData(index).status = (int)Game.StageStatus.Open;
        }
        base.OnLockedRowTap(index, stage);
    }

    /// <summary>"btn_setting" (after the click sound): the settings dialog, sliding in over 0.5 s.</summary>
    public void OnClickSetting()
    {
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(ConfigDialog));
    }

    /// <summary>A group button: the shared grouped list of group <paramref name="group"/>.</summary>
    public void OnClickGroup(int group)
    {
        Scene.Log.Info(group.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameManager.Instance.SelectGroupNum = group;
        UIManager.Instance.ShowDialog("StageSelectDialog");
    }

    /// <summary>The back key: the click sound and a cross-fade to the title screen, header hidden.</summary>
    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);
    }
}
