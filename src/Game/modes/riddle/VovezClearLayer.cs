using System.Numerics;
using Game.Ads;
using Game.Framework;
using Game.Services;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's clear screen, shown without a fade after a right answer (and after a rewarded answer video). Its entry
/// plays the clear sound and particle, records the section's first answer of the run, moves the class points and
/// counts towards the store-review prompt; its one button leads to the next screen.
/// </summary>
public sealed partial class VovezClearLayer : AfterScreen
{
    public const string NextLayerName = nameof(VovezNextLayer);
    public const string CushionLayerName = "VovezCushionLayer";
    public const string ClearParticle = "clear";
    public const float ParticleDelay = 0.1f;
    public static readonly Vector3 ParticlePosition = new(0, 2, 10);

    /// <summary>The next button leads to "VovezCushionLayer" instead of "VovezNextLayer" (when that screen exists).</summary>
    public bool useCushionLayer;

    /// <summary>The "clear" particle plays 0.1 seconds after entry.</summary>
    public bool useParticle;

    /// <summary>Uniform scale of that particle.</summary>
    public float ParticleScale = 1f;

    protected override ModeRoad Road => HubRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => useCushionLayer ? [NextLayerName, CushionLayerName] : [NextLayerName];

    /// <summary>Once, at registration: binds "btn_next" only, with the click sound first (no base creation step, so no class-point meter).</summary>
    public override void Create() => this.BindButton(Names.BtnNext, OnPointerClickBtnNext);

    /// <summary>On every entry, in order: base entry, clear sound, particle (delayed), first answer, class point, review cadence.</summary>
    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_clear");
        if (useParticle)
        {
            CancelInvoke(nameof(PlayClearParticle));
            Invoke(nameof(PlayClearParticle), ParticleDelay);
        }
        CheckFirstCheck();
        VovezManager.Instance.AddClassPoint(1);
        ShowReview();
    }

    /// <summary>0.1 seconds after entry (with <see cref="useParticle"/>): the "clear" particle at (0, 2, 10).</summary>
    public void PlayClearParticle() => ParticleManager.Instance.PlayParticle(ClearParticle, ParticlePosition, ParticleScale);

    /// <summary>Records a right first answer when the section has no entry yet (the key is logged); an earlier miss of this run stays.</summary>
    public void CheckFirstCheck() => Road.RecordFirstAnswer(right: true, logKey: true);

    /// <summary>
    /// The store-review cadence, while the language's status record has ReviewOn: "review_count" + 1; once it is above
    /// that record's ReviewCount and the ad cadence's trap counter is not 0, the in-app review is requested and the
    /// count goes back to 0. With a trap counter of 0 the count keeps growing until a later clear.
    /// </summary>
    public void ShowReview()
    {
        var status = GameManager.GetStatusData();
        if (status is null)
        {
            Scene.Log.Warning("### VovezClearLayer: no status record; the review cadence is skipped");
            return;
        }
        if (status.ReviewOn == 0)
        {
            return;
        }
        GameManager.UpdateReviewCount();
        if (status.ReviewCount < GameManager.GetReviewCount() && AdvertisingManager.Instance.TrapCount != 0)
        {
            ModelManager.Instance.ShowDeviceReview();
            GameManager.SetReviewCount(0);
        }
    }

    /// <summary>
    /// "btn_next" (after the click sound): a cross-fade with the header shown to "VovezNextLayer", or to
    /// "VovezCushionLayer" with <see cref="useCushionLayer"/>. DECIDED: the scene has no cushion screen, so when none
    /// is registered the switch goes to the next screen (with a log line) instead of leaving the player here.
    /// </summary>
    public void OnPointerClickBtnNext()
    {
        var name = NextLayerName;
        if (useCushionLayer)
        {
            if (LayerManager.Instance.Layers.ContainsKey(CushionLayerName))
            {
                name = CushionLayerName;
            }
            else
            {
                Scene.Log.Warning("### VovezClearLayer: no " + CushionLayerName + " is registered; going to " + NextLayerName);
            }
        }
        LayerManager.Instance.ChangeLayer(name, true);
    }
}
