using Engine.Core;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.TwoChoice;

/// <summary>
/// The two-choice title screen "NitakuTopLayer": the start button resumes play at the saved position (once the
/// content is loaded; a double tap starts one play); the list, music, privacy and store buttons; the banner at every
/// entry.
/// </summary>
public sealed class NitakuTopLayer : TopLayerBase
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

    private static Kits.Road.ModeRoad Road => NitakuRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. base.SwitchTargets, Road.PlayScreen, Road.StageListScreen];

    /// <summary>Once: base creation (with the stored sound setting applied), the title buttons and the list button.</summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
        SetPointerClick(Names.BtnList, OnPointerBtnList);
    }

    /// <summary>"btn_start": play at the resume position.</summary>
    public void OnPointerUpBtnStart() => StartAtResume(Road, _ => Road.PlayScreen);

    /// <summary>"btn_list": once the content is loaded, the click sound and the stage list at once.</summary>
    public void OnPointerBtnList()
    {
        if (!GameManager.Instance.LoadDone)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.SetLayer(Road.StageListScreen);
    }

    /// <summary>The title screen: the title card, start and list, and the music, store and privacy buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<NitakuTopLayer>(layers, theme.Paper, out var top);
        TitleScreenLayout.Build(o, top, theme, NitakuTexts.GameTitle, NitakuTexts.Subtitle, Names.BtnList);
        return o;
    }
}
