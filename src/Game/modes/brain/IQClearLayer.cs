/*
 * Plays the clear sound when the screen is initialised and, if useParticle is set, schedules the
 * clear particle by method name after the shared delay. The base class initialises first.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Brain;

/// <summary>"IQClearLayer": the clear sound and particle; next as <see cref="IQVerdictLayer"/>.</summary>
public sealed class IQClearLayer : IQVerdictLayer
{
    public bool useParticle = true;
    public float ParticleScale = 1f;

    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_clear");
        if (useParticle)
        {
            Invoke(nameof(PlayParticle), AfterScreen.ParticleDelay);
        }
    }

    /// <summary>
    /// ParticleScale is read when the delayed call fires, so a value set during the delay still
    /// counts.
    /// </summary>
    public void PlayParticle() => ParticleManager.Instance.PlayParticle(AfterScreen.ClearParticleName, AfterScreen.ParticlePosition, ParticleScale);

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<IQClearLayer>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "正解！", 130, theme.Accent, "よくできました", theme.Ink);
        return o;
    }
}
