using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's stage list "MojiStageSelectLayer": one row per stage of the main list with its number,
/// title and state from the progress records, the cleared-stage counter, the settings and back buttons. A tap on an
/// open or cleared row selects the stage (at its first section, or with the resume switch its first unplayed one,
/// or through "RestartDialog" with that switch) and zooms into "MojiireLayer". The mode's switches come from
/// <see cref="MojiManager"/>; starting at the first section leaves the tutorial flag alone.
/// </summary>
public sealed partial class MojiStageSelectLayer : RecordStageListScreen
{

    private ListCounter? _counter;

    protected override ModeRoad Road => LettersRoad.Road;

    protected override bool ZoomCrossFade => false;

    protected override bool ResetsTutorialAtFirstSection => false;

    private static bool DoubleText => MojiManager.Exists && MojiManager.Instance.useDoubleObjectClearText;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, Road.Screens.Top, nameof(MojiStageSelectLayer), nameof(ConfigDialog), RestartDialog.DialogName];

    /// <summary>Once: base creation, the counter texts, "btn_setting" and "btn_back" (to the top screen with the header), each with the click sound first.</summary>
    public override void Create()
    {
        base.Create();
        _counter = new ListCounter(GameObject) { AllPrefix = "/", HidesUnused = true };
        this.BindButton(Names.BtnSetting, OnPointerBtnConfig);
        this.BindButton(Names.BtnBack, () => LayerManager.Instance.ChangeLayer(Road.Screens.Top, true));
    }

    /// <summary>Every entry: the mode's switches, the base entry, the rows, the counter.</summary>
    public override void Initialize()
    {
        if (MojiManager.Exists)
        {
            _useRestartDialog = MojiManager.Instance.useRestartDialog;
            _startContinue = MojiManager.Instance.useStartContinue;
        }
        base.Initialize();
        FillRows();
        SetCounter();
    }

    /// <summary>
    /// The counter by the mode's switch at entry: cleared stages "/" all stages in "stage_text", or the two numbers
    /// in "clear_text" and "all_text" with "/" before the total (a layout without those texts shows none).
    /// </summary>
    public void SetCounter()
    {
        if (DoubleText)
        {
            _counter?.ShowTwo(LettersRoad.ClearedStages(), LettersRoad.AllStages());
        }
        else
        {
            _counter?.ShowOne(LettersRoad.CounterText());
        }
    }

    /// <summary>"btn_setting" (after the click sound): the settings dialog.</summary>
    public void OnPointerBtnConfig()
    {
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(ConfigDialog));
    }

    /// <summary>The how-to (not bound here): the click sound and "TutorialDialog".</summary>
    public void OnPointerBtnHowTo()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(TutorialDialog.DialogName);
    }

    /// <summary>The back key: the click sound and a cross-fade to the top screen, header hidden.</summary>
    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);
    }
}
