using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Horror;

/// <summary>
/// The horror clear screen, shown without a fade after a right answer and after the retry screen's rewarded video:
/// the clear sound and particle, the section's first answer of the run, a class point while the stage is played for
/// the first time; its button leads to the answer screen. With the trap switch on, the button waits until the trap
/// is closed: the trap's close counts 0.5 s after the entry.
/// </summary>
public sealed partial class HorrorClearLayer : ClearScreen
{
    /// <summary>Seconds from the entry until the trap's close counts.</summary>
    public const float TrapReadyTime = 0.5f;

    /// <summary>While set, "btn_next" takes no tap (the trap panel is up).</summary>
    public bool _isTrap;

    private bool _readyTrap;

    protected override ModeRoad Road => HorrorRoad.Road;

    /// <summary>The trap's close counts (set <see cref="TrapReadyTime"/> after an entry with the trap switch on).</summary>
    public bool ReadyTrap => _readyTrap;

    /// <summary>Once: "btn_next" (waiting while the trap is up) and the trap's close.</summary>
    public override void Create()
    {
        this.BindButton(BtnNextName, OnPointerClickBtnNext, () => _isTrap);
        SetPointerClick(HorrorTrap.BtnClose, OnPointerClickTrapClose);
    }

    /// <summary>
    /// Every entry: the base entry, the network check, the clear sound and particle, the first answer (right), the
    /// class point. DECIDED: with the trap switch on, the trap's ready routine starts here (nothing else would start
    /// it, and the next button would wait for good).
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        RecordClear();
        ModeRoad.MoveClassPoint(+1);
        _readyTrap = false;
        HorrorTrap.Show(GameObject, _isTrap);
        CancelInvoke(nameof(SetReadyTrap));
        if (_isTrap)
        {
            Invoke(nameof(SetReadyTrap), TrapReadyTime);
        }
    }

    /// <summary>The trap's close counts from now on.</summary>
    public void SetReadyTrap() => _readyTrap = true;

    /// <summary>"Trap/btn_close": once ready, the trap switch goes off (the next button takes taps), the trap advertisement closes and the banner shows.</summary>
    public void OnPointerClickTrapClose()
    {
        if (!_readyTrap)
        {
            return;
        }
        _isTrap = false;
        HorrorTrap.Show(GameObject, false);
        HorrorTrap.CloseAdvertisement();
    }
}
