using Game.Framework;

namespace Game.Kits.Screens;

/// <summary>
/// Base of the clear screens, shown without a fade after a right answer (and after a rewarded answer video): the
/// entry records the outcome (the mode decides how, <see cref="Kuv.LayerUtility.LayerBase.Initialize"/>), and the
/// one button "btn_next" leads to the mode's answer screen or, with <see cref="useCushionLayer"/>, its cushion.
/// </summary>
public abstract class ClearScreen : AfterScreen
{
    /// <summary>The next button leads to the cushion screen instead of the answer screen (when that screen exists).</summary>
    public bool useCushionLayer;

    /// <summary>The "clear" particle plays 0.1 seconds after entry.</summary>
    public bool useParticle;

    /// <summary>Uniform scale of that particle.</summary>
    public float ParticleScale = 1f;

    private string NextScreenName => Road.Screens.Next;

    // The mode's cushion screen; a mode without one goes to its answer screen.
    private string CushionScreenName => Road.Screens.Cushion ?? Road.Screens.Next;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => useCushionLayer ? [NextScreenName, CushionScreenName] : [NextScreenName];

    /// <summary>Once, at registration: binds "btn_next" only, with the click sound first (no base creation step, so no class-point meter).</summary>
    public override void Create() => this.BindButton(BtnNextName, OnPointerClickBtnNext);

    /// <summary>The entry's outcome: the section's first answer of the run (right, when it has none yet), the particle with <see cref="useParticle"/>, "stage_clear".</summary>
    protected void RecordClear()
    {
        Road.RecordFirstAnswer(right: true, logKey: false);
        PlayParticleWhenSet();
        SoundManager.Instance.Play("stage_clear");
    }

    /// <summary>The particle of the entry, with <see cref="useParticle"/>.</summary>
    protected void PlayParticleWhenSet()
    {
        if (useParticle)
        {
            PlayClearParticleSoon(ParticleScale);
        }
    }

    /// <summary>
    /// "btn_next" (after the click sound): a cross-fade with the header shown to the answer screen, or to the cushion
    /// with <see cref="useCushionLayer"/>. DECIDED: when no cushion screen is registered the switch goes to the
    /// answer screen (with a log line) instead of leaving the player here.
    /// </summary>
    public void OnPointerClickBtnNext()
    {
        var name = NextScreenName;
        if (useCushionLayer)
        {
            if (LayerManager.Instance.HasLayer(CushionScreenName))
            {
                name = CushionScreenName;
            }
            else
            {
                Scene.Log.Warning("### " + GameObject.Name + ": no " + CushionScreenName + " is registered; going to " + NextScreenName);
            }
        }
        LayerManager.Instance.ChangeLayer(name, true);
    }
}
