using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Psych;

/// <summary>
/// The psychology test's retry screen, which no road of the mode reaches: the share text of the section, the class
/// update with its dialog; the same section again (header hidden), the answer after a rewarded video (a Japanese
/// prompt; the reward leads to the clear name, which the scene maps to the result screen) and the stage list. One
/// road at a time while the answer video is pending.
/// </summary>
public sealed class ItemShinriRetryLayer : RetryScreen
{
    protected override ModeRoad Road => PsychRoad.Road;

    protected override bool PrepareRetry => false;

    protected override bool RetryShowsHeader => false;

    protected override bool HasShareButton => false;

    protected override bool AnswerPromptInJapanese => true;

    public override void PreInitialize()
    {
    }

    public override void Initialize()
    {
        base.Initialize();
        _shareText = Road.ShareTextOfSelection(Scene);
        VovezManager.Instance.SetClass(true);
    }

    public static GameObject Build(GameObject layers, Theme theme) => BuildWithWrongAnswer<ItemShinriRetryLayer>(layers, theme);
}
