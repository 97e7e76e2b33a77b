using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.IQ;

/// <summary>
/// The brain-training title screen "IQTopLayer": the start button plays the game of the mode
/// (<see cref="IQManager.PlayScreen"/>) at the resume position, cross-fading with the header, only while no add-on
/// setting is chosen (with one the start only selects); every entry shows the banner and the music button's state and
/// makes the cross-fade away from the title 0.75 s.
/// </summary>
public sealed partial class IQTopLayer : TopLayerBase
{
    /// <summary>The cross-fade away from the title.</summary>
    public const float LeaveFadeTime = 0.75f;

    private static ModeRoad Road => IQRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => IQManager.PlayScreens;

    /// <summary>The cross-fade away from the title takes <see cref="LeaveFadeTime"/>.</summary>
    public IQTopLayer() => _leaveFadeTime = LeaveFadeTime;

    /// <summary>Once: base creation (with the stored sound setting applied) and the four buttons bound on release.</summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
    }

    /// <summary>
    /// Release on "btn_start": nothing before the content is loaded or while a start is on its way; the click sound
    /// and the resume position selected by the title-start rule; with no add-on setting, <see cref="GoToPlay"/>.
    /// </summary>
    public void OnPointerUpBtnStart()
    {
        var gm = GameManager.Instance;
        if (!gm.LoadDone || IsStarting)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        SelectTitleStart(Road);
        if (gm.addMode == GameManager.AddMode.None)
        {
            GoToPlay();
        }
    }

    /// <summary>The mode's game at the selection: the points reset at a stage's first section, the game prepared and 0.1 s later cross-faded to.</summary>
    public void GoToPlay()
    {
        IQRoad.ResetAtFirstSection();
        StartPlay(IQManager.PlayScreen, crossFade: true);
    }

    /// <summary>Only calls <see cref="GoToPlay"/>.</summary>
    public void DefaultRoot() => GoToPlay();
}
