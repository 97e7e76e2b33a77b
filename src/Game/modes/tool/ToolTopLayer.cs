using Engine.Core;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's title screen "ToolTopLayer": the start button resumes play at the saved position (once the
/// content is loaded; a double tap starts one play) on <see cref="_sendLayerName"/>, or for a stage past the mode's
/// JetCrayon number on the screen it names; the music, privacy and store buttons; the list handler, which the scene
/// binds to "btn_list"; the banner at every entry.
/// </summary>
public sealed class ToolTopLayer : TopLayerBase
{
    public sealed class Names : TitleNames
    {
        public const string BtnList = "btn_list";
        public const string Title = "title";
        public const string Subtitle = "subtitle";

        private Names()
        {
        }
    }

    /// <summary>The play screen the start button leads to.</summary>
    public string _sendLayerName = nameof(ToolPlayLayer);

    private static Kits.Road.ModeRoad Road => ToolRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, _sendLayerName, Road.StageListScreen, .. ToolScreens.JetCrayonTargets()];

    /// <summary>Once: base creation (with the stored sound setting applied) and the title buttons.</summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
    }

    /// <summary>"btn_start": play at the resume position.</summary>
    public void OnPointerUpBtnStart() => StartAtResume(Road, stage => ToolScreens.PlayScreenFor(stage, _sendLayerName));

    /// <summary>Bound by the scene to "btn_list": once the content is loaded, the click sound and the stage list at once.</summary>
    public void OnPointerBtnList()
    {
        if (!GameManager.Instance.LoadDone)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.SetLayer(Road.StageListScreen);
    }

    /// <summary>Not bound here: the share sheet with the settings' share text as it stands, no screenshot.</summary>
    public void OnPointerBtnShare()
    {
        Scene.Log.Info("シェアボタンが押された時の処理.");
        Services.ShareManager.Instance.Share(Settings.Editor(Scene)?.SHARE_TEXT ?? "", false);
    }

    /// <summary>The title screen: the title card, start and list, and the music, store and privacy buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ToolTopLayer>(layers, theme.Paper, out var top);
        TitleScreenLayout.Build(o, top, theme, ToolTexts.GameTitle, ToolTexts.Subtitle, Names.BtnList);
        return o;
    }
}
