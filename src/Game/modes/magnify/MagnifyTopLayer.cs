using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Magnify;

/// <summary>
/// The magnifier mode's title screen "MagnifyTopLayer": the start button always plays the exam list's first stage
/// from its first section (whatever the resume position), cross-fading to the play screen; every entry shows the
/// banner and the music button's state, and the cross-fade away from the title takes 0.75 s.
/// </summary>
public sealed partial class MagnifyTopLayer : TopLayerBase
{
    /// <summary>The cross-fade away from the title.</summary>
    public const float LeaveFadeTime = 0.75f;

    private static ModeRoad Road => MagnifyRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen];

    /// <summary>The cross-fade away from the title takes <see cref="LeaveFadeTime"/>.</summary>
    public MagnifyTopLayer() => _leaveFadeTime = LeaveFadeTime;

    /// <summary>Once: base creation (with the stored sound setting applied) and the four buttons bound on release.</summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
    }

    /// <summary>Release on "btn_start": <see cref="DefaultRoot"/>.</summary>
    public void OnPointerUpBtnStart() => DefaultRoot();

    /// <summary>
    /// The magnifier's start: nothing before the content is loaded or while a start is on its way; the click sound,
    /// stage 0 section 0 selected, the play screen prepared and 0.1 s later cross-faded to with the header.
    /// </summary>
    public void DefaultRoot()
    {
        if (!GameManager.Instance.LoadDone || IsStarting)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        Road.Selection.Select(0, 0);
        StartPlay(Road.PlayScreen, crossFade: true);
    }
}
