using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.List;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Case;

/// <summary>
/// The base mode's stage list "StageSelectLayer": one row per stage of the content's main list with its number,
/// title and state from the progress records (a record neither open nor cleared is stored as locked), the count of
/// solved questions, the settings and back buttons. A tap on an open or cleared row selects the stage and zooms into
/// "PlayLayer" (a switch at once); the after-screens come back here.
/// </summary>
public sealed partial class StageSelectLayer : RecordStageListScreen
{
    // Scene settings.
    public bool _isDoubleObjectClearText;

    private ListCounter? _counter;

    protected override ModeRoad Road => CaseRoad.Road;

    /// <summary>The zoom ends in a switch at once (the hub's list cross-fades).</summary>
    protected override bool ZoomCrossFade => false;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, Road.Screens.Top, nameof(StageSelectLayer), nameof(ConfigDialog)];

    /// <summary>
    /// Once: base creation, the counter texts, "btn_setting" (the settings dialog) and "btn_back" (a cross-fade to the
    /// top screen with the header), each with the click sound first. The list has no help button: the help dialog
    /// it would open is none of this game's.
    /// </summary>
    public override void Create()
    {
        base.Create();
        _counter = new ListCounter(GameObject);
        this.BindButton(Names.BtnSetting, () =>
        {
            UIManager.Instance.DialogDispTime = 0.5f;
            UIManager.Instance.ShowDialog(nameof(ConfigDialog));
        });
        this.BindButton(Names.BtnBack, () => LayerManager.Instance.ChangeLayer(Road.Screens.Top, true));
    }

    /// <summary>Every entry: the base entry steps, the rows built (first entry) and filled, the counter.</summary>
    public override void Initialize()
    {
        base.Initialize();
        FillRows();
        SetCounter();
    }

    /// <summary>
    /// The counter: "stage_text" = solved questions "/" all questions of the main list (solved as the progress records
    /// count them); with <see cref="_isDoubleObjectClearText"/>, "clear_text" = the completed stages and "all_text" =
    /// all questions.
    /// </summary>
    public void SetCounter()
    {
        var gm = GameManager.Instance;
        if (!_isDoubleObjectClearText)
        {
            _counter?.ShowOne(Road.ClearCounterText());
            return;
        }
        _counter?.ShowTwo(gm.GetAllStageClearCount().ToString(CultureInfo.InvariantCulture), gm.GetAllStageCount().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The back key while the list is shown: the click sound and a cross-fade to the top screen, header hidden.</summary>
    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);
    }
}
