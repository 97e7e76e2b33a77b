using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

/// <summary>The exam quiz's miss screen: the miss sound; its button leads to the retry screen. No miss count or first answer is kept.</summary>
public sealed class FourQuizMissLayer : AfterScreen
{
    protected override ModeRoad Road => ExamQuizRoad.Road;

    public override IReadOnlyCollection<string> SwitchTargets => [Road.Screens.Retry];

    public override void Create() => this.BindButton(BtnNextName, () => LayerManager.Instance.ChangeLayer(Road.Screens.Retry, true));

    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_failure");
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<FourQuizMissLayer>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "ざんねん…", 110, theme.Ink, "もう一度よく見てみよう", theme.Accent);
        return o;
    }
}
