using Engine.UI;
using Game.Content;
using Game.Framework;

namespace Game.Modes.Dating;

/// <summary>
/// What the dating modes' profile dialogs share: four fields filled from the selected character each time the
/// dialog is shown, and a close that hides it with the dimmer, checks the network and gives play input back.
/// </summary>
public abstract class DatingProfileDialogBase : DialogBase
{
    public Image? _profileImage;
    public Text? _profileName;
    public Text? _profileData;
    public Text? _profileComment;

    /// <summary>The character the dialog shows (the mode's selection).</summary>
    protected abstract StageData? Selected { get; }

    /// <summary>Fills the four fields with <paramref name="character"/> as the mode shows a profile.</summary>
    protected abstract void Fill(StageData character);

    public override void Create()
    {
        base.Create();
        // DECIDED: the close also gives play input back, so the question screen's band opens its dialogs again.
        SetPointerClick(UIManager.CloseButtonName, () =>
        {
            Hide(true);
            GameManager.Instance.CheckNetwork();
            GameManager.Instance.isPlaying = true;
        });
    }

    public override void Initialize()
    {
        base.Initialize();
        if (Selected is { } c)
        {
            Fill(c);
        }
    }
}
