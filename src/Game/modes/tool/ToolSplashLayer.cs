using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's start screen "ToolSplashLayer": the stored sound setting applied when it is made; at its entry,
/// the prologue on the first launch with the mode's prologue switch (the prologue marked opened), else the title
/// screen 0.1 s after it was prepared.
/// </summary>
public sealed class ToolSplashLayer : LayerBase
{
    public const float PrepareTime = 0.1f;

    private static Kits.Road.ModeRoad Road => ToolRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.Screens.Top, nameof(ToolPrologueLayer)];

    public override void Create()
    {
        base.Create();
        GameManager.Instance.SwitchSound(GameManager.Instance.LoadSoundSetting());
    }

    public override void Initialize()
    {
        base.Initialize();
        var tool = ToolManager.Instance;
        if (!tool.usePrologue || tool.GetOpenedPrologue())
        {
            LayerManager.Instance.PreInitialize(Road.Screens.Top);
            Invoke(nameof(ShowTop), PrepareTime);
            return;
        }
        tool.SetOpenedPrologue();
        LayerManager.Instance.ChangeLayer(nameof(ToolPrologueLayer), true);
    }

    public void ShowTop() => LayerManager.Instance.SetLayer(Road.Screens.Top);

    /// <summary>The splash: the game's title on the paper.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ToolSplashLayer>(layers, theme.Paper, out _);
        UiBuild.Label("title", o, ToolTexts.GameTitle, 88, new System.Numerics.Vector2(700, 140), new System.Numerics.Vector2(0, 80), theme.Accent);
        UiBuild.Label("subtitle", o, ToolTexts.Subtitle, 34, new System.Numerics.Vector2(700, 60), new System.Numerics.Vector2(0, -40), theme.Muted);
        return o;
    }
}
