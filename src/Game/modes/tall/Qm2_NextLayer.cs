using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Tall;

/// <summary>
/// The tall-picture answer screen: the answer picture and explanation of the section just passed, its progress (the
/// resume position moving on when the player was at it, the stage completed at its end), the campaign event of the
/// section reached after the answer; then the next section, or the list after the last stage.
/// </summary>
public sealed partial class Qm2_NextLayer : NextScreen
{
    protected override ModeRoad Road => TallRoad.Road;

    protected override bool ScoreRoadOpen => false;

    protected override void EnterSection(StageData played, Section section, PlaySelection selection)
    {
        ShowAnswer(section, selection.StageNameNumber + 1, jpgToo: false);
        PassPlayedSection(played);
        CampaignEvent.Send(Scene, played, selection.Section, CampaignSender.MainBare);
    }

    protected override bool PlayIsMojiire() => false;

    /// <summary>The next section: a cross-fade to the play screen with the header shown.</summary>
    protected override void PlayNext() => LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);
}
