using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Story;

/// <summary>
/// The chat-story miss screen, shown without a fade 0.5 s after a wrong branch's "end" row (the play screen rewinds
/// its log as it switches): the miss sound and the analytics miss of the last question the chat showed; its button
/// cross-fades to the retry screen.
/// </summary>
public partial class LineMissLayer : AfterScreen
{
    /// <summary>The road this screen is on (scene setting; the chat's by default, another list's chain for a configuration of its own).</summary>
    public ModeRoad _road = ChatRoad.Road;

    protected override ModeRoad Road => _road;

    /// <summary>The analytics miss of the last question (off for a chain that sends no analytics).</summary>
    public bool _sendsAnalytics = true;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.Screens.Retry];

    /// <summary>Once: "btn_next" with the click sound first (no base creation step).</summary>
    public override void Create() => this.BindButton(BtnNextName, OnPointerClickBtnNext);

    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_failure");
        if (_sendsAnalytics)
        {
            var id = LineManager.Exists ? LineManager.Instance.CurrentPlayingAnalyticsId : 0;
            AnalyticsManager.Instance.CheckPlaied(id, AnalyticsManager.AnalyticsType.Miss);
        }
    }

    public void OnPointerClickBtnNext() => LayerManager.Instance.ChangeLayer(Road.Screens.Retry, true);
}
