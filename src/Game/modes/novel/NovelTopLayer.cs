using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.Novel;

/// <summary>
/// The novel's title screen "NovelTopLayer": the start button resumes play at the saved position in the scene of
/// that section (once the content is loaded; a double tap starts one play), the music button switches music and
/// sound effects together, the privacy and store buttons open their pages, the banner shows at every entry. The series and list
/// handlers are bound by the scene.
/// </summary>
public sealed partial class NovelTopLayer : TopLayerBase
{
    private static Kits.Road.ModeRoad Road => NovelRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, .. NovelRoad.Scenes, Road.StageListScreen, nameof(NovelSeriesLayer)];

    /// <summary>Once: the four buttons bound on release, then the stored sound setting applied.</summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
        IsBGM = GameManager.Instance.LoadSoundSetting();
    }

    /// <summary>
    /// Release on "btn_start": play at the resume position, in the scene its section chooses (the opening, in its
    /// tap mode on the first launch, leads there too: to the scene of the resume position, not the base mode's
    /// play screen).
    /// </summary>
    public void OnPointerUpBtnStart()
    {
        var gm = GameManager.Instance;
        if (gm.LoadDone && OpeningLayer?.GetComponent<Kits.Screens.OpeningLayer>() is { } opening)
        {
            opening._playScreen = Road.PlayScreenOf(Kits.Road.PlaySelection.SectionOf(Road.Selection.StageAt(gm.LastCompletedStage), gm.LastCompletedSection));
        }
        StartAtResume(Road);
    }

    /// <summary>Bound by the scene: once the content is loaded, the click sound and the series screen, header shown.</summary>
    public void OnPointerBtnSeries()
    {
        if (!GameManager.Instance.LoadDone)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(nameof(NovelSeriesLayer), true);
    }

    /// <summary>Not bound here (a scene may): once the content is loaded, the click sound and the stage list at once.</summary>
    public void OnPointerBtnList()
    {
        if (!GameManager.Instance.LoadDone)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.SetLayer(Road.StageListScreen);
    }

    /// <summary>Not bound here (a scene may): the share sheet with the settings' share text as it stands, no screenshot.</summary>
    public void OnPointerBtnShare()
    {
        Scene.Log.Info("シェアボタンが押された時の処理.");
        Services.ShareManager.Instance.Share(Settings.Editor(Scene)?.SHARE_TEXT ?? "", false);
    }
}
