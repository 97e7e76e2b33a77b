using Game.Content;

namespace Game.Modes.Dating;

/// <summary>"DateProfileDialog": the selected character's profile over the main mode's question screen.</summary>
public sealed partial class DateProfileDialog : DatingProfileDialogBase
{
    protected override StageData? Selected => DateManager.Instance.SelectedStageData;

    protected override void Fill(StageData character) =>
        DateProfile.Fill(Scene, nameof(DateProfileDialog), character, _profileImage, _profileName, _profileData, _profileComment);
}
