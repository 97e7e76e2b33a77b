using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Horror;

/// <summary>
/// The horror miss screen, shown without a fade after a wrong answer: the miss sound, the section's first answer of
/// the run (wrong, when it has none yet), the stage's miss count and a class point less while the stage is played for
/// the first time (never below 0); its button leads to the retry screen. With the trap switch on, the button waits
/// until the trap is closed.
/// </summary>
public sealed partial class HorrorMissLayer : AfterScreen
{
    /// <summary>While set, "btn_next" takes no tap (the trap panel is up).</summary>
    public bool _isTrap;

    protected override ModeRoad Road => HorrorRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.Screens.Retry];

    /// <summary>Once: "btn_next" (waiting while the trap is up) and the trap's close.</summary>
    public override void Create()
    {
        this.BindButton(BtnNextName, OnPointerClickBtnNext, () => _isTrap);
        SetPointerClick(HorrorTrap.BtnClose, OnPointerClickTrapClose);
    }

    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_failure");
        Road.RecordFirstAnswer(right: false, logKey: false);
        GameManager.Instance.StageMissCount += 1;
        ModeRoad.MoveClassPoint(-1);
        HorrorTrap.Show(GameObject, _isTrap);
    }

    /// <summary>"btn_next" (after the click sound): the retry screen, header shown.</summary>
    public void OnPointerClickBtnNext() => LayerManager.Instance.ChangeLayer(Road.Screens.Retry, true);

    /// <summary>
    /// "Trap/btn_close": the trap advertisement closes and the banner shows. DECIDED: the trap switch goes off too,
    /// so the next button takes taps again (left on, the player could not leave the screen).
    /// </summary>
    public void OnPointerClickTrapClose()
    {
        _isTrap = false;
        HorrorTrap.Show(GameObject, false);
        HorrorTrap.CloseAdvertisement();
    }
}
