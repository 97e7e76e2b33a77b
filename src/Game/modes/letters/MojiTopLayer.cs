using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's title screen "MojiTopLayer": the start button resumes play at the saved position in
/// "MojiireLayer" (once the content is loaded; a double tap starts one play), the music button switches music and
/// sound effects together, the privacy and store buttons open their pages, and the banner shows at every entry.
/// </summary>
public sealed partial class MojiTopLayer : TopLayerBase
{

    /// <summary>Nothing reads it.</summary>
    public bool _startToPlay;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen, Road.StageListScreen];

    private static Kits.Road.ModeRoad Road => LettersRoad.Road;

    /// <summary>
    /// Once: base creation (with the stored sound setting applied) and the four buttons bound on release. Every entry
    /// is the title screens' own: start taps counting again, the banner, the music button's state.
    /// </summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
    }

    /// <summary>Release on "btn_start": play at the resume position.</summary>
    public void OnPointerUpBtnStart() => StartAtResume(Road);

    /// <summary>Not bound here (a scene may): the share sheet with the settings' share text as it stands, no screenshot.</summary>
    public void OnPointerBtnShare() => Services.ShareManager.Instance.Share(Settings.Editor(Scene)?.SHARE_TEXT ?? "", false);

    /// <summary>Not bound here (a scene may): once the content is loaded, the click sound and the stage list at once.</summary>
    public void OnPointerBtnList()
    {
        if (!GameManager.Instance.LoadDone)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        Framework.LayerManager.Instance.SetLayer(Road.StageListScreen);
    }
}
