using Engine.Core;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

/// <summary>The exam quiz's clear screen: the particle with its switch and the clear sound; its button leads to the explanation. No first answers are kept.</summary>
public sealed class FourQuizClearLayer : ClearScreen
{
    protected override ModeRoad Road => ExamQuizRoad.Road;

    public override void Initialize()
    {
        base.Initialize();
        PlayParticleWhenSet();
        SoundManager.Instance.Play("stage_clear");
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<FourQuizClearLayer>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "正解！", 120, theme.Accent, "見事な観察眼！", theme.Accent);
        return o;
    }
}
