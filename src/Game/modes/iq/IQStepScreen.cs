using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.IQ;

/// <summary>
/// What the brain-training clear, miss and cushion screens share: their one button "btn_next" plays the click and
/// 0.2 s later leads on (<see cref="GoOn"/>). One next tap per showing: a second tap in those 0.2 s does nothing, so
/// the road moves on once.
/// </summary>
public abstract class IQStepScreen : AfterScreen
{
    private bool _nextTaken;

    protected override ModeRoad Road => IQRoad.Road;

    /// <summary>The next tap of this showing was taken.</summary>
    public bool NextTaken => _nextTaken;

    public override void Create() => SetPointerClick(BtnNextName, OnPointerClickBtnNext);

    /// <summary>Every entry: the base entry; the next button takes a tap again.</summary>
    public override void Initialize()
    {
        base.Initialize();
        _nextTaken = false;
        CancelInvoke(nameof(GoOn));
    }

    /// <summary>"btn_next": once per showing, the click sound and <see cref="GoOn"/> 0.2 s later.</summary>
    public void OnPointerClickBtnNext()
    {
        if (_nextTaken)
        {
            return;
        }
        _nextTaken = true;
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        Invoke(nameof(GoOn), IQRoad.NextDelay);
    }

    /// <summary>Where the screen leads, 0.2 s after its next tap.</summary>
    public abstract void GoOn();
}
