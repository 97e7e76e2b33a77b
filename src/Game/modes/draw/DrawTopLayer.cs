using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Draw;

/// <summary>
/// The free-drawing title screen "DrawTopLayer": the start button draws at the resume position, cross-fading to
/// "DrawPlayLayer" with the header; every entry shows the music button's state (no banner) and makes the cross-fade
/// away from the title 0.75 s.
/// </summary>
public sealed partial class DrawTopLayer : TopLayerBase
{
    /// <summary>The cross-fade away from the title.</summary>
    public const float LeaveFadeTime = 0.75f;

    private static ModeRoad Road => DrawRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen, Road.StageListScreen];

    /// <summary>The cross-fade away from the title takes <see cref="LeaveFadeTime"/>; no banner.</summary>
    public DrawTopLayer()
    {
        _leaveFadeTime = LeaveFadeTime;
        _showBanner = false;
    }

    /// <summary>Once: base creation (with the stored sound setting applied) and the four buttons bound on release.</summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
    }

    /// <summary>Release on "btn_start": draw at the resume position.</summary>
    public void OnPointerUpBtnStart() => StartAtResume(Road, crossFade: true);
}
