using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Dating;

/// <summary>
/// The clear screen "DateClearLayer" after a part's last question: the character's picture, the clear sound (and
/// the particle when set) and the store-review cadence of the clear screens; its button leads to the result.
/// </summary>
public sealed partial class DateClearLayer : LayerBase
{
    public const string ClearSound = "stage_clear";

    public bool useParticle;
    public float ParticleScale = 1f;

    private bool _leaving;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [nameof(DateResultLayer)];

    public override void Create()
    {
        base.Create();
        this.BindButton(Names.BtnNext, () =>
        {
            if (_leaving)
            {
                return;
            }
            _leaving = true;
            LayerManager.Instance.ChangeLayer(nameof(DateResultLayer), true);
        });
    }

    public override void Initialize()
    {
        base.Initialize();
        _leaving = false;
        if (DateManager.Instance.SelectedStageData is { } c && GameObject.Find(Names.Profile)?.GetComponent<Image>() is { } image)
        {
            image.Sprite = DateProfile.Picture(Scene, nameof(DateClearLayer), c);
        }
        if (useParticle)
        {
            Invoke(nameof(PlayParticle), DateQuestionPanel.ParticleDelay);
        }
        SoundManager.Instance.Play(ClearSound);
        ReviewCadence.Count(Scene, RemoteDataManager.Instance.GetStatus());
    }

    public void PlayParticle() => ParticleManager.Instance.PlayParticle(ClearParticle.Name, DateQuestionPanel.ParticlePosition, ParticleScale);
}
