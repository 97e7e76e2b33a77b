using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Draw;

/// <summary>
/// The drawing stage list "DrawStageSelectLayer": one row per stage of the main list, its state from the progress keys
/// (the kit's key-based rows: cleared when its last section was cleared, open when it is the resume stage or its first
/// section was opened, locked otherwise; read again at every entry); the counter of cleared sections over all. An open row starts its stage at its first
/// section. Back leads to the title (header hidden), settings open the settings dialog.
/// </summary>
public sealed partial class DrawStageSelectLayer : KeyStageListScreen
{
    private Text? _clearText;

    protected override ModeRoad Road => DrawRoad.Road;

    protected override bool ResetsTutorialAtFirstSection => false;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. base.SwitchTargets, Road.Screens.Top, nameof(ConfigDialog)];

    public override void Create()
    {
        base.Create();
        _clearText = GameObject.Find(Names.StageText)?.GetComponent<Text>();
        this.BindButton(Names.BtnSetting, OnPointerBtnSetting);
        this.BindButton(Names.BtnBack, OnPointerBtnBack);
    }

    /// <summary>Every entry: the base entry, the rows from the keys, the counter.</summary>
    public override void Initialize()
    {
        base.Initialize();
        FillRowsFromTop();
        if (_clearText is not null)
        {
            _clearText.Content = Road.ClearCounterText();
        }
    }

    /// <summary>"btn_back" (after the click sound): the title, header hidden.</summary>
    public void OnPointerBtnBack() => LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);

    /// <summary>The back key: as "btn_back", with the click sound.</summary>
    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        OnPointerBtnBack();
    }

    /// <summary>"btn_setting" (after the click sound): the settings dialog, sliding in over 0.5 s.</summary>
    public void OnPointerBtnSetting()
    {
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(ConfigDialog));
    }
}
