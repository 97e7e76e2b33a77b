using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Story;

/// <summary>
/// The chat-story stage list "LineStageSelectLayer": one row per stage of the main list, its state from the progress
/// keys (cleared at its last row's cleared key, open as the resume stage or by its first row's opened key, else
/// locked); the counter of cleared stages; the settings, back and class-help buttons. A tap on an open or cleared row
/// starts the stage at its first row in "LinePlayLayer". In group mode the group buttons open the shared grouped list.
/// </summary>
public sealed partial class LineStageSelectLayer : StageListScreen
{
    public enum SelectListType
    {
        StageSelect = 0,
        GroupSelect = 1,
    }

    /// <summary>A colour per row state; black until the scene sets it.</summary>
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

    public const string CANVAS_SCROLLVIEW_PATH = Kits.List.StageListRows.CANVAS_SCROLLVIEW_PATH;
    public const string GroupButtonFormat = "GroupList_{0}";

    // Scene settings.
    public SelectListType _selectType = SelectListType.StageSelect;
    public int _groupNumber;
    public StatusColor _titleColor = new();
    public StatusColor _idColor = new();

    private Text? _clearText;
    private ScrollRect? _scrollRect;

    protected override ModeRoad Road => ChatRoad.Road;

    protected override bool ResetsTutorialAtFirstSection => false;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, Road.Screens.Top, nameof(LineStageSelectLayer), nameof(ConfigDialog), nameof(ClassHelpDialog),
            .. _selectType == SelectListType.GroupSelect ? ["StageSelectDialog"] : Array.Empty<string>()];

    /// <summary>Once: the base creation, the counter, the settings, back and help buttons, and in group mode the group buttons.</summary>
    public override void Create()
    {
        base.Create();
        _clearText = GameObject.Find(Names.StageText)?.GetComponent<Text>();
        _scrollRect = GameObject.Find(Names.ScrollView)?.GetComponent<ScrollRect>();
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
        var gm = GameManager.Instance;
        if (RemoteDataManager.Instance.GetStatus()?.IsReview == 0 && gm.LevelSaveDataList.Count > 0 && gm.LevelSaveDataList[0].Status == StageStatus.Lock)
        {
            gm.LevelSaveDataList[0].status = (int)StageStatus.Open;
        }
        if (_selectType == SelectListType.StageSelect)
        {
            FillRows();
            if (_scrollRect is not null)
            {
                _scrollRect.VerticalNormalizedPosition = 1f;
            }
        }
        else
        {
            UIManager.Instance.CallbackBtnBack = OnBackKey;
        }
        if (_clearText is not null)
        {
            _clearText.Content = ChatRoad.CounterText();
        }
    }

    /// <summary>
    /// The row state from the progress keys alone: Clear at the stage's last row's cleared key; else Open as the
    /// resume stage or by the first row's opened key; else Lock. A stage without rows is Lock.
    /// </summary>
    public static StageStatus RowState(int stage, int rows)
    {
        if (rows <= 0)
        {
            return StageStatus.Lock;
        }
        if (GameManager.IsClearedStage(stage, rows - 1))
        {
            return StageStatus.Clear;
        }
        return stage == GameManager.Instance.LastCompletedStage || GameManager.IsOpendedStage(stage, 0) ? StageStatus.Open : StageStatus.Lock;
    }

    protected override StageStatus RowStateOf(int index, StageData stage) => RowState(index, stage.Section?.Count ?? 0);

    protected override (Color Number, Color Title) RowColors(StageStatus state) => (_idColor.For(state), _titleColor.For(state));

    /// <summary>
    /// A locked row (after the click sound): in debug mode its record opens and the list is entered again by a
    /// cross-fade (the row's state reads the keys, so it still shows locked); otherwise nothing.
    /// </summary>
    protected override void OnLockedRowTap(int index, StageData? stage)
    {
        if (!GameManager.Instance.isDebugMode)
        {
            return;
        }
        GameManager.Instance.GetLevelSaveData(index).status = (int)StageStatus.Open;
        LayerManager.Instance.ChangeLayer(nameof(LineStageSelectLayer), true);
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
