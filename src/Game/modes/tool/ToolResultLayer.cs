using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's result screen at a stage's end (with the answer screen's result switch): the finished stage's
/// last result text and picture; the share text names that finished stage (nothing past the list); the class update
/// with its dialog. Next: the following stage's play, or after the list's last stage the stage list with the
/// selection back at the first stage.
/// </summary>
public sealed class ToolResultLayer : ResultScreen
{
    protected override ModeRoad Road => ToolRoad.Road;

    public override void Initialize()
    {
        base.Initialize();
        SetAnswerData();
        _shareText = Road.ShareTextOfFinishedStage(Scene);
        _panel?.ScrollToTop();
        ToolManager.Instance.SetClass(true);
    }

    protected override void PlayNext()
    {
        Scene.Log.Info("LevelCompleted");
        LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);
    }

    /// <summary>The result screen: the title, the result picture, its text, list, share and next.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ToolResultLayer>(layers, theme.ClearBackground, out _);
        AnswerScreenLayout.Build(o, theme, 48, 600);
        return o;
    }
}
