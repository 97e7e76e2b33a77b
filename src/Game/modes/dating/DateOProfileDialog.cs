using System.Globalization;
using Game.Content;

namespace Game.Modes.Dating;

/// <summary>
/// "DateOProfileDialog": the variant's profile over its question screen: the "3vp_" picture, the name with the age,
/// the job and personality, and the comment.
/// </summary>
public sealed class DateOProfileDialog : DatingProfileDialogBase
{
    /// <summary>The variant's large picture of a character: "3vp_" + at least three digits.</summary>
    public const string PicturePrefix = "3vp_";

    protected override StageData? Selected => DateOriginalManager.Instance.SelectedStageData;

    protected override void Fill(StageData c)
    {
        if (_profileImage is not null)
        {
            _profileImage.Sprite = DateProfile.Picture(Scene, nameof(DateOProfileDialog), DateProfile.CharacterFolder, PicturePrefix, 3, c);
        }
        if (_profileName is not null)
        {
            _profileName.Content = c.Name + " (" + c.Age.ToString(CultureInfo.InvariantCulture) + DatingTexts.YearsOld + ")";
        }
        if (_profileData is not null)
        {
            _profileData.Content = c.Job + "/" + c.Personality;
        }
        if (_profileComment is not null)
        {
            _profileComment.Content = c.Profile ?? "";
        }
    }
}
