using Engine.Core;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.TwoChoice;

/// <summary>
/// The two-choice clear screen, shown without a fade after a right pick (and after a rewarded answer video): the
/// particle, the section's first answer of the run, the store-review cadence of the main status record,
/// "stage_clear"; its button leads to the explanation screen.
/// </summary>
public sealed class NitakuClearLayer : ClearScreen
{
    protected override ModeRoad Road => NitakuRoad.Road;

    public override void Initialize()
    {
        base.Initialize();
        PlayParticleWhenSet();
        Road.RecordFirstAnswer(right: true, logKey: true);
        ReviewCadence.Count(Scene, RemoteDataManager.Instance.GetStatus());
        SoundManager.Instance.Play("stage_clear");
    }

    /// <summary>The clear screen: the headline, a comment and the button on to the explanation.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<NitakuClearLayer>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "正解！", 120, theme.Accent, "よく見ていたね！", theme.Accent);
        return o;
    }
}
