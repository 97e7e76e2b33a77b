using Engine.UI;
using Game.Framework;

namespace Game.Modes.Dating;

/// <summary>
/// "DateProfileDialog": the selected character's profile over the play screen, filled each time it is shown; its
/// close hides it with the dimmer and checks the network.
/// </summary>
public sealed partial class DateProfileDialog : DialogBase
{
    public Image? _profileImage;
    public Text? _profileName;
    public Text? _profileData;
    public Text? _profileComment;

    public override void Create()
    {
        base.Create();
        SetPointerClick(UIManager.CloseButtonName, () =>
        {
            Hide(true);
            GameManager.Instance.CheckNetwork();
        });
    }

    public override void Initialize()
    {
        base.Initialize();
        if (DateManager.Instance.SelectedStageData is { } c)
        {
            DateProfile.Fill(Scene, nameof(DateProfileDialog), c, _profileImage, _profileName, _profileData, _profileComment);
        }
    }
}
