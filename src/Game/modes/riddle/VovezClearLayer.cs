using Game.Ads;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's clear screen, shown without a fade after a right answer (and after a rewarded answer video). Its entry
/// plays the clear sound and particle, records the section's first answer of the run, moves the class points and
/// counts towards the store-review prompt; its one button leads to the next screen.
/// </summary>
public sealed partial class VovezClearLayer : ClearScreen
{
    public const string ClearParticle = ClearParticleName;

    protected override ModeRoad Road => HubRoad.Road;

    /// <summary>On every entry, in order: base entry, clear sound, particle (delayed), first answer, class point, review cadence.</summary>
    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_clear");
        PlayParticleWhenSet();
        CheckFirstCheck();
        VovezManager.Instance.AddClassPoint(1);
        ShowReview();
    }

    /// <summary>Records a right first answer when the section has no entry yet (the key is logged); an earlier miss of this run stays.</summary>
    public void CheckFirstCheck() => Road.RecordFirstAnswer(right: true, logKey: true);

    /// <summary>The store-review cadence over the language's status record (see <see cref="ReviewCadence"/>).</summary>
    public void ShowReview() => ReviewCadence.Count(Scene, GameManager.GetStatusData());
}
