using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's stage list ("VovezStageSelectLayer"): one row per stage of the device language's stage list, its
/// state read from the progress preference keys, a counter of cleared sections, and the settings, back and help
/// buttons. A tap on an open or cleared row selects the stage and zooms into "VovezPlayLayer". With
/// <see cref="SelectListType.GroupSelect"/> the screen shows group buttons that open the grouped stage list instead.
/// The hub's after-screens, the result dialog, the class help dialog and other modes' play screens return here.
/// </summary>
/// <remarks>
/// Children looked up by name: "ScrollView" (its scroll view), "ScrollView/Viewport/Content" (the rows' parent),
/// "SelectImage" (the zoom picture), the counter "stage_text", or "clear_text" and "all_text", and the buttons
/// "btn_setting", "btn_back" and "btn_help".
/// </remarks>
public sealed partial class VovezStageSelectLayer : KeyStageListScreen
{
    public enum SelectListType
    {
        StageSelect = 0,
        GroupSelect = 1,
    }

    public const string CANVAS_SCROLLVIEW_PATH = StageListRows.CANVAS_SCROLLVIEW_PATH;
    public const string GroupButtonFormat = "GroupList_{0}";

    // Scene settings.
    public bool _isDoubleObjectClearText;
    public SelectListType _selectType = SelectListType.StageSelect;
    public int _groupNumber;

    // Run state.
    private ListCounter? _counter;

    protected override ModeRoad Road => HubRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, Road.Screens.Top, nameof(VovezStageSelectLayer), nameof(ConfigDialog), nameof(ClassHelpDialog),
            .. _selectType == SelectListType.GroupSelect ? [StageSelectDialog.DialogName] : Array.Empty<string>()];

    /// <summary>
    /// Once: finds the children and binds "btn_setting" (settings dialog), "btn_back" (cross-fade to the top screen,
    /// header shown), "btn_help" (the class-rank help "ClassHelpDialog", no sound) and, with
    /// <see cref="SelectListType.GroupSelect"/>, the group buttons "ScrollView/Viewport/Content/GroupList_k" for k
    /// from 0 to <c>_groupNumber</c> - 1.
    /// </summary>
    public override void Create()
    {
        base.Create();
        _counter = new ListCounter(GameObject);
        this.BindButton(Names.BtnSetting, OnClickSetting);
        this.BindButton(Names.BtnBack, OnClickBack);
        SetPointerClick(Names.BtnHelp, () => UIManager.Instance.ShowDialog(nameof(ClassHelpDialog)));
        if (_selectType == SelectListType.GroupSelect)
        {
            for (var k = 0; k < _groupNumber; k++)
            {
                var group = k;
                SetPointerClick(CANVAS_SCROLLVIEW_PATH + GroupButtonName(k), () => OnClickGroup(group));
            }
        }
    }

    /// <summary>
    /// Every entry: the base entry steps; a pending row tap is forgotten; outside the review flag a locked first
    /// progress record becomes open; with <see cref="SelectListType.StageSelect"/> the rows are built (first entry)
    /// and filled; the counter is set in both modes.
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
            // The group buttons fill no rows, which is where the back action is set: without this the header's back
            // would run the action the previous screen left there.
            UIManager.Instance.CallbackBtnBack = OnBackKey;
        }
        SetCounter();
    }

    /// <summary>
    /// The counter: "stage_text" = cleared sections + "/" + all sections; with <c>_isDoubleObjectClearText</c>
    /// "clear_text" = cleared sections and "all_text" = all sections.
    /// </summary>
    public void SetCounter()
    {
        var gm = GameManager.Instance;
        _counter?.Show(gm.GetAllClearCount(), gm.GetAllStageCount(), _isDoubleObjectClearText);
    }

    /// <summary>"btn_setting" (after the click sound): the settings dialog ("ConfigDialog", slide time 0.5 s).</summary>
    public void OnClickSetting()
    {
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(ConfigDialog));
    }

    /// <summary>"btn_back" (after the click sound): a cross-fade to the top screen with the header shown.</summary>
    public void OnClickBack() => LayerManager.Instance.ChangeLayer(Road.Screens.Top, true);

    /// <summary>The back key while rows are shown: click sound and a cross-fade to the top screen, header hidden.</summary>
    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);
    }

    /// <summary>A group button: logs k, selects group k and opens the grouped stage list "StageSelectDialog".</summary>
    public void OnClickGroup(int k)
    {
        Scene.Log.Info(k.ToString(CultureInfo.InvariantCulture));
        GameManager.Instance.SelectGroupNum = k;
        UIManager.Instance.ShowDialog(StageSelectDialog.DialogName);
    }
}
