using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Tall;

/// <summary>
/// The tall-picture stage list "Qm2_StageSelectLayer": one row per stage of the main list with its number, title
/// and state from the progress records, the count of solved questions, the settings and back buttons. The list has
/// no help button: no help dialog exists in this set.
/// </summary>
public sealed partial class Qm2_StageSelectLayer : RecordStageListScreen
{
    private ListCounter? _counter;

    protected override ModeRoad Road => TallRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, Road.Screens.Top, nameof(Qm2_StageSelectLayer), nameof(ConfigDialog)];

    /// <summary>Once: base creation, the counter, "btn_setting" and "btn_back" (a cross-fade to the title with the header).</summary>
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
        _counter?.ShowOne(Road.ClearCounterText());
    }

    /// <summary>The back key: the click sound and a cross-fade to the title, header hidden.</summary>
    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);
    }
}
