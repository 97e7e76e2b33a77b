using Engine.Core;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's clear screen, shown without a fade after a right placement (and after a rewarded answer video):
/// the particle with the mode's switch, the section's first answer of the run, a class point when the stage's
/// record is open, the store-review cadence of the main status record, "stage_clear"; its button leads to the
/// answer screen or, with the mode's cushion switch, to "ToolCushionLayer".
/// </summary>
public sealed class ToolClearLayer : ClearScreen
{
    protected override ModeRoad Road => ToolRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        ToolManager.Exists && ToolManager.Instance.useCushionLayer ? [Road.Screens.Next, Road.Screens.Cushion!] : [Road.Screens.Next];

    public override void Initialize()
    {
        base.Initialize();
        if (ToolManager.Exists)
        {
            useCushionLayer = ToolManager.Instance.useCushionLayer;
            useParticle = ToolManager.Instance.useParticle;
        }
        PlayParticleWhenSet();
        Road.RecordFirstAnswer(right: true, logKey: true);
        ToolManager.Instance.AddClearPoint();
        ReviewCadence.Count(Scene, RemoteDataManager.Instance.GetStatus());
        SoundManager.Instance.Play("stage_clear");
    }

    /// <summary>The clear screen: the headline, a comment and the button on to the answer.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ToolClearLayer>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "正解！", 120, theme.Accent, "道具がぴったり！", theme.Accent);
        return o;
    }
}
