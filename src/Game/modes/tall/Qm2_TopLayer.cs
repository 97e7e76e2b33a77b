using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.Tall;

/// <summary>
/// The tall-picture title screen "Qm2_TopLayer": the start button plays at the resume position (or, with the add-on
/// setting <c>TextStory</c> under the review flag, opens the picture story); the music button switches all sound, the
/// privacy and store buttons open their pages.
/// </summary>
public sealed partial class Qm2_TopLayer : TopLayerBase
{
    /// <summary>The cross-fade away from the title.</summary>
    public const float LeaveFadeTime = 0.75f;

    /// <summary>The picture story the start opens under the review flag with the add-on setting <c>TextStory</c>.</summary>
    public const string TextStoryScreen = "Qm2_TextStoryPlayLayer";

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
    [
        TallRoad.Road.PlayScreen, TallRoad.Road.StageListScreen,
        .. GameManager.Exists && GameManager.Instance.addMode == GameManager.AddMode.TextStory ? [TextStoryScreen] : Array.Empty<string>(),
    ];

    public Qm2_TopLayer() => _leaveFadeTime = LeaveFadeTime;

    /// <summary>Once: base creation and the four title buttons bound on release.</summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnClickStart);
    }

    /// <summary>
    /// Release on "btn_start", by the add-on setting: <c>None</c> plays at the resume position (switched to at once);
    /// <c>TextStory</c> cross-fades (header shown) to the picture story when the status record has <c>IsReview</c> 1,
    /// else to the play screen at the resume position; any other setting does nothing (logged). Nothing happens
    /// before the content has loaded, nor while an earlier start is on its way.
    /// </summary>
    /// <remarks>
    /// DECIDED: the review flag is read once, when the start is taken; the prepared screen is the one switched to.
    /// A scene without the picture story plays instead (logged).
    /// </remarks>
    public void OnClickStart()
    {
        var gm = GameManager.Instance;
        if (gm.addMode == GameManager.AddMode.None)
        {
            StartAtResume(TallRoad.Road);
            return;
        }
        if (gm.addMode == GameManager.AddMode.TextStory)
        {
            var review = GameManager.GetStatusData()?.IsReview == 1;
            if (!review || !LayerManager.Instance.HasLayer(TextStoryScreen))
            {
                if (review)
                {
                    Scene.Log.Warning($"### Qm2_TopLayer: this game has no {TextStoryScreen}; the start plays instead");
                }
                StartAtResume(TallRoad.Road, crossFade: true);
                return;
            }
        }
        if (!gm.LoadDone || IsStarting)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        SelectTitleStart(TallRoad.Road);
        if (gm.addMode != GameManager.AddMode.TextStory)
        {
            Scene.Log.Warning($"### Qm2_TopLayer: add-on setting {(int)gm.addMode} has no screen here; the start does nothing");
            return;
        }
        StartPlay(TextStoryScreen, crossFade: true);
    }
}
