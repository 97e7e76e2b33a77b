using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's stage list "ToolStageSelectLayer": one row per stage of the main list, its state from the
/// progress keys (cleared when its last section's cleared key is set; open at the resume stage or with its first
/// section's opened key; else locked), the cleared-section counter, the settings and back buttons. A tap on an open
/// or cleared row selects the stage (at section 0, or with <see cref="StageListScreen._startContinue"/> at its first
/// unplayed one) and zooms into <see cref="_sendSceneName"/> (or, for a stage past the mode's JetCrayon number, the
/// screen it names). Outside the review flag a locked first record is opened at entry.
/// </summary>
public sealed partial class ToolStageSelectLayer : StageListScreen
{
    /// <summary>The play screen a row leads to.</summary>
    public string _sendSceneName = nameof(ToolPlayLayer);

    /// <summary>The counter in two texts ("clear_text", "all_text") instead of one ("stage_text").</summary>
    public bool _isDoubleObjectClearText;

    public Color _openTitleColor = Color.Black;
    public Color _clearTitleColor = Color.Black;
    public Color _closeTitleColor = Color.Black;
    public Color _openIdColor = Color.Black;
    public Color _clearIdColor = Color.Black;
    public Color _closeIdColor = Color.Black;

    private ScrollRect? _scrollRect;
    private Text? _stageText;
    private Text? _clearText;
    private Text? _allText;

    protected override ModeRoad Road => ToolRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, _sendSceneName, Road.Screens.Top, nameof(ToolStageSelectLayer), nameof(ConfigDialog), .. ToolScreens.JetCrayonTargets()];

    protected override string PlayScreenFor(int index) => ToolScreens.PlayScreenFor(index, _sendSceneName);

    public override void Create()
    {
        base.Create();
        _scrollRect = GameObject.Find(Names.ScrollView)?.GetComponent<ScrollRect>();
        _stageText = GameObject.Find(Names.StageText)?.GetComponent<Text>();
        _clearText = GameObject.Find(Names.ClearText)?.GetComponent<Text>();
        _allText = GameObject.Find(Names.AllText)?.GetComponent<Text>();
        this.BindButton(Names.BtnSetting, OnPointerBtnConfig);
        this.BindButton(Names.BtnBack, () => LayerManager.Instance.ChangeLayer(Road.Screens.Top, true));
    }

    /// <summary>Every entry: the base entry; the first-record rule; the counter; the rows; the list to its top.</summary>
    public override void Initialize()
    {
        base.Initialize();
        var game = GameManager.Instance;
        if (RemoteDataManager.Instance.GetStatus()?.IsReview == 0 && game.LevelSaveDataList.Count > 0
            && game.LevelSaveDataList[0].Status == StageStatus.Lock)
        {
            game.GetLevelSaveData(0).status = (int)StageStatus.Open;
        }
        SetCounter();
        FillRows();
        if (_scrollRect?.Content is { } content)
        {
            content.GameObject.GetComponent<VerticalLayoutGroup>()?.LayoutNow();
            _scrollRect.VerticalNormalizedPosition = 1f;
        }
    }

    /// <summary>Cleared sections of the whole list and all its sections: "c/a", or the two texts with the switch.</summary>
    public void SetCounter()
    {
        var game = GameManager.Instance;
        var cleared = game.GetAllClearCount().ToString(CultureInfo.InvariantCulture);
        var all = game.GetAllStageCount().ToString(CultureInfo.InvariantCulture);
        _stageText?.GameObject.SetActive(!_isDoubleObjectClearText);
        _clearText?.GameObject.SetActive(_isDoubleObjectClearText);
        _allText?.GameObject.SetActive(_isDoubleObjectClearText);
        if (_isDoubleObjectClearText)
        {
            if (_clearText is not null)
            {
                _clearText.Content = cleared;
            }
            if (_allText is not null)
            {
                _allText.Content = all;
            }
        }
        else if (_stageText is not null)
        {
            _stageText.Content = cleared + "/" + all;
        }
    }

    /// <summary>
    /// A row's state from the progress keys: Clear when the stage's last section is cleared; Open at the resume stage
    /// or when its first section is opened; else Lock. A stage without sections is Lock.
    /// </summary>
    protected override StageStatus RowStateOf(int index, StageData stage)
    {
        var count = stage.Section?.Count ?? 0;
        if (count <= 0)
        {
            return StageStatus.Lock;
        }
        if (GameManager.IsClearedStage(index, count - 1))
        {
            return StageStatus.Clear;
        }
        return index == GameManager.Instance.LastCompletedStage || GameManager.IsOpendedStage(index, 0) ? StageStatus.Open : StageStatus.Lock;
    }

    protected override (Color Number, Color Title) RowColors(StageStatus state) => state switch
    {
        StageStatus.Open => (_openIdColor, _openTitleColor),
        StageStatus.Clear => (_clearIdColor, _clearTitleColor),
        _ => (_closeIdColor, _closeTitleColor),
    };

    /// <summary>A locked row (after the click sound): in debug mode its first section opened and the list shown again; else nothing more.</summary>
    protected override void OnLockedRowTap(int index, StageData? stage)
    {
        if (!GameManager.Instance.isDebugMode || !ContentChecks.CanEnter(stage))
        {
            return;
        }
        GameManager.SetOpenedStage(index, 0);
        LayerManager.Instance.ChangeLayer(nameof(ToolStageSelectLayer), true);
    }

    /// <summary>"btn_setting" (after the click sound): the settings dialog.</summary>
    public void OnPointerBtnConfig()
    {
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(ConfigDialog));
    }

    /// <summary>Bound by nothing: the click sound and "TutorialDialog".</summary>
    public void OnPointerBtnHowTo()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(TutorialDialog.DialogName);
    }

    /// <summary>The back key: the click sound and a cross-fade to the title screen, header hidden.</summary>
    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);
    }
}
