using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

/// <summary>
/// The novel's retry screen after a miss: the same section again in its scene (header hidden), the answer after a
/// rewarded video (which counts as a clear), sharing and the stage list; one road at a time while the answer video
/// is pending. Each entry recomputes the class rank.
/// </summary>
public sealed partial class NovelRetryLayer : RetryScreen
{
    protected override ModeRoad Road => NovelRoad.Road;

    protected override bool RetryShowsHeader => false;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. base.SwitchTargets, .. NovelRoad.Scenes];

    public override void Initialize()
    {
        base.Initialize();
        _shareText = Road.ShareTextOfSelection(Scene);
        VovezManager.Instance.SetClass(true);
    }
}
