using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Case;

/// <summary>
/// The base mode's retry screen after a miss: it saves the class points the miss lowered and offers to try the same
/// section again (the header stays hidden), to see the answer after a rewarded video (which counts as a clear), or to
/// go back to the stage list. One road at a time while the answer video is pending.
/// </summary>
public sealed partial class RetryLayer : RetryScreen
{
    protected override ModeRoad Road => CaseRoad.Road;

    protected override bool PrepareRetry => false;

    protected override bool RetryShowsHeader => false;

    protected override bool HasShareButton => false;

    /// <summary>On every entry: base entry and the animated class-rank update (the points are saved, "ClassDialog" opens on a change).</summary>
    public override void Initialize()
    {
        base.Initialize();
        VovezManager.Instance.SetClass(true);
    }

    /// <summary>The answer-video offer is in Japanese whatever the device's language.</summary>
    protected override bool AnswerPromptInJapanese => true;
}
