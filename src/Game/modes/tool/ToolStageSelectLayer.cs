using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's stage list "ToolStageSelectLayer": one row per stage of the main list, its state from the
/// progress keys (<see cref="KeyStageListScreen"/>: cleared when its last section's cleared key is set; open at the
/// resume stage or with its first section's opened key; else locked), the cleared-section counter, the settings and
/// back buttons. A tap on an open or cleared row selects the stage (at section 0, or with
/// <see cref="StageListScreen._startContinue"/> at its first unplayed one) and zooms into <see cref="_sendSceneName"/>
/// (or, for a stage past the mode's JetCrayon number, the screen it names). Outside the review flag a locked first
/// record is opened at entry.
/// </summary>
public sealed partial class ToolStageSelectLayer : KeyStageListScreen
{
    /// <summary>The play screen a row leads to.</summary>
    public string _sendSceneName = nameof(ToolPlayLayer);

    /// <summary>The counter in two texts ("clear_text", "all_text") instead of one ("stage_text").</summary>
    public bool _isDoubleObjectClearText;

    private ListCounter? _counter;

    protected override ModeRoad Road => ToolRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, _sendSceneName, Road.Screens.Top, nameof(ToolStageSelectLayer), nameof(ConfigDialog), .. ToolScreens.JetCrayonTargets()];

    protected override string PlayScreenFor(int index) => ToolScreens.PlayScreenFor(index, _sendSceneName);

    public override void Create()
    {
        base.Create();
        _counter = new ListCounter(GameObject) { HidesUnused = true };
        this.BindButton(Names.BtnSetting, OnPointerBtnConfig);
        this.BindButton(Names.BtnBack, () => LayerManager.Instance.ChangeLayer(Road.Screens.Top, true));
    }

    /// <summary>Every entry: the base entry (the first-record rule); the counter; the rows, the list at its top.</summary>
    public override void Initialize()
    {
        base.Initialize();
        var game = GameManager.Instance;
        _counter?.Show(game.GetAllClearCount(), game.GetAllStageCount(), _isDoubleObjectClearText);
        FillRowsFromTop();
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
