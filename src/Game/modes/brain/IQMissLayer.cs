/*
 * Shows the miss verdict: Build assembles the screen with its texts, and Initialize plays the
 * failure sound after the base's entry.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Brain;

/// <summary>"IQMissLayer": the miss sound; next as <see cref="IQVerdictLayer"/>.</summary>
public sealed class IQMissLayer : IQVerdictLayer
{
    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_failure");
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        // The typed screen is discarded because the layout needs only its object.
        var o = UiKit.Screen<IQMissLayer>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "ざんねん…", 110, theme.Ink, "つぎはがんばろう", theme.Accent);
        return o;
    }
}
