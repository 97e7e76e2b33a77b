using Game.Framework;

namespace Game.Modes.Riddle;

// The start button, the choice of play screen and the opening.
public sealed partial class VovezTopLayer
{
    /// <summary>
    /// The screen the start button opens for an add-on setting under the review flag: "VovezPlayLayer" for
    /// <c>None</c> and <c>LINE</c>, "TextStoryPlayLayer", "AddModeLineChat", "AddModeIllustCommentary" and
    /// "AddModeUnravelTruth" for the others; null for a value outside the enumeration.
    /// </summary>
    public static string? ScreenFor(GameManager.AddMode mode) => mode switch
    {
        GameManager.AddMode.None => HubRoad.Road.PlayScreen,
        GameManager.AddMode.TextStory => "TextStoryPlayLayer",
        GameManager.AddMode.LINE => HubRoad.Road.PlayScreen,
        GameManager.AddMode.LineChat => "AddModeLineChat",
        GameManager.AddMode.IllustCommentary => "AddModeIllustCommentary",
        GameManager.AddMode.UnravelTruth => "AddModeUnravelTruth",
        _ => null,
    };

    /// <summary>
    /// Pointer up on "btn_start". Before the game has loaded, and while an earlier start is still on its way
    /// (a double tap starts one play), nothing happens. Otherwise: click sound; the selection becomes the resume
    /// position by the title-start rule (<see cref="Kits.Screens.TopLayerBase.SelectTitleStart"/>); then the screen is chosen by
    /// <see cref="GameManager.addMode"/> (<see cref="ScreenFor"/>; a value outside the table ends the tap here) and
    /// switched to (<see cref="ChangeLayer"/>).
    /// DECIDED: when the hub's play screen would resume into a stage that cannot be entered (one without sections,
    /// or none at all, as with an empty stage list), the stage list opens instead, with a warning.
    /// </summary>
    public void OnClickStart()
    {
        var gm = GameManager.Instance;
        if (!gm.LoadDone || IsStarting)
        {
            return;
        }
        SoundManager.Instance.Play("btn_click");
        SelectTitleStart(HubRoad.Road);
        var name = ScreenFor(gm.addMode);
        if (name is null)
        {
            Scene.Log.Warning($"### VovezTopLayer: add-on setting {(int)gm.addMode} has no screen; the start does nothing");
            return;
        }
        ChangeLayer(name);
    }

    /// <summary>
    /// The switch to a play screen: the target is <paramref name="examLayer"/> when the language's status record
    /// has <c>IsReview</c> 1, else "VovezPlayLayer". A tween sequence prepares it (<c>PreInitialize</c>), waits 0.1 s,
    /// clears <c>IsRetry</c> and then either shows the opening (with <c>Playtap</c> on the first launch, when the
    /// screen has an opening template) or cross-fades to the target with the header shown. Start taps are ignored
    /// from here until this screen is entered again: a press that began before the cross-fade still gets its release
    /// while the panel fades in, and must not start a second play. When the opening is shown instead, or the target
    /// is not a registered screen (nothing to wait for), they count again from that last step.
    /// </summary>
    private void ChangeLayer(string examLayer)
    {
        var target = GameManager.GetStatusData()?.IsReview == 1 ? examLayer : HubRoad.Road.PlayScreen;
        if (!LayerManager.Instance.HasLayer(target))
        {
            Scene.Log.Warning($"### VovezTopLayer: this game has no {target}; the start stays on the top screen");
            ShowNotice();
            return;
        }
        if (target == HubRoad.Road.PlayScreen && !Game.Content.ContentChecks.CanEnter(HubRoad.Road.Selection.Stage))
        {
            Scene.Log.Warning($"### VovezTopLayer: stage {GameManager.Instance.SelectStageNumber} cannot be entered; the stage list opens instead");
            LayerManager.Instance.ChangeLayer(HubRoad.Road.StageListScreen, true);
            return;
        }
        StartPlay(target, crossFade: true);
    }
}
