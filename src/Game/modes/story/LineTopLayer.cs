using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Story;

/// <summary>
/// The chat-story title screen "LineTopLayer": the start button plays the resume stage from its first row (once the
/// content is loaded; a double tap starts one play), the music button switches music and sound effects together,
/// the privacy and store buttons open their pages, and the banner shows at every entry; leaving it cross-fades over
/// 0.75 s.
/// </summary>
public partial class LineTopLayer : TopLayerBase
{
    /// <summary>The road this screen is on (scene setting; the chat's by default, another list's chain for a configuration of its own).</summary>
    public ModeRoad _road = ChatRoad.Road;

    private ModeRoad Road => _road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. base.SwitchTargets, Road.PlayScreen, Road.StageListScreen];

    /// <summary>
    /// Once: base creation (with the stored sound setting applied) and the four buttons bound on release. Every entry
    /// is the title screens' own: start taps counting again, the banner, the music button's state, the leaving fade
    /// time (the scene's 0.75 s).
    /// </summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
    }

    /// <summary>
    /// Release on "btn_start": nothing before the content is loaded or while a start is on its way; otherwise the
    /// click sound and the start by the title-start rule and the scene's start setting (the resume stage at its first
    /// row, whatever row was played last); with the add-on setting
    /// None the play screen is prepared and cross-faded to with the header shown, with any other nothing further.
    /// DECIDED: a resume stage that cannot be entered opens the stage list instead, with a warning.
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
        var selection = Road.Selection;
        if (gm.addMode != GameManager.AddMode.None)
        {
            return;
        }
        if (!Game.Content.ContentChecks.CanEnter(selection.Stage))
        {
            Scene.Log.Warning($"### {GameObject.Name}: stage {selection.StageNumber} cannot be entered; the stage list opens instead");
            LayerManager.Instance.ChangeLayer(Road.StageListScreen, true);
            return;
        }
        StartPlay(Road.PlayScreen, crossFade: true);
    }

    /// <summary>Not bound here (a scene may): the share sheet with the settings' share text as it stands, no screenshot.</summary>
    public void OnPointerBtnShare() => Services.ShareManager.Instance.Share(Settings.Editor(Scene)?.SHARE_TEXT ?? "", false);
}
