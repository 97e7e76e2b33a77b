using Engine.Core;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Psych;

/// <summary>
/// The psychology test's title screen "ItemShinriTopLayer": the start button resumes play at the saved position on
/// "ItemShinriPlayLayer" once the content is loaded (a double tap starts one play); the music, privacy and store
/// buttons; the banner at every entry.
/// </summary>
public sealed class ItemShinriTopLayer : TopLayerBase
{
    public sealed class Names : TitleNames
    {
        private Names()
        {
        }
    }

    private static ModeRoad Road => PsychRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. base.SwitchTargets, Road.PlayScreen];

    /// <summary>Once: base creation (with the stored sound setting applied) and the title buttons.</summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
    }

    /// <summary>"btn_start": play at the resume position.</summary>
    public void OnPointerUpBtnStart() => StartAtResume(Road);

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ItemShinriTopLayer>(layers, theme.Paper, out var top);
        TitleScreenLayout.Build(o, top, theme, PsychTexts.GameTitle, PsychTexts.Subtitle);
        return o;
    }
}

/// <summary>The psychology test's own words.</summary>
public static class PsychTexts
{
    public const string GameTitle = "こころの道具箱";
    public const string Subtitle = "絵に道具を置いて、心をのぞこう";
    public const string CasePrefix = "Q.";
}
