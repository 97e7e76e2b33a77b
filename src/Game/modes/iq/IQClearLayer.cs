using Game.Framework;

namespace Game.Modes.IQ;

/// <summary>
/// The brain-training clear screen (every game leads here without a fade after a right answer, having counted its
/// points): the clear sound and particle; next leads to the cushion before the stage's next section or to the result
/// after its last. No first answer, miss count or class point.
/// </summary>
public sealed partial class IQClearLayer : IQStepScreen
{
    /// <summary>The "clear" particle plays 0.1 s after entry.</summary>
    public bool useParticle;

    /// <summary>Uniform scale of that particle.</summary>
    public float ParticleScale = 1f;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [nameof(IQCushionLayer), nameof(IQResultLayer)];

    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_clear");
        if (useParticle)
        {
            PlayClearParticleSoon(ParticleScale);
        }
    }

    /// <summary>The cushion or the result, header shown.</summary>
    public override void GoOn() => LayerManager.Instance.ChangeLayer(IQRoad.AfterVerdict(), true);
}
