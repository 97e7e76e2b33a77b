using Engine.Core;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

/// <summary>
/// The quiz's clear screen after a right answer (and after the retry screen's answer video): the particle with its
/// switch, the section's first answer of the run (right, when it has none yet; logged), the store-review cadence of
/// the main status record, the clear sound; its button leads to the explanation.
/// </summary>
public sealed class QuizClearLayer : ClearScreen
{
    protected override ModeRoad Road => QuizRoad.Road;

    public override void Initialize()
    {
        base.Initialize();
        PlayParticleWhenSet();
        Road.RecordFirstAnswer(right: true, logKey: true);
        ReviewCadence.Count(Scene, RemoteDataManager.Instance.GetStatus());
        SoundManager.Instance.Play("stage_clear");
    }

    /// <summary>The clear screen: the headline, a comment and the button on to the explanation.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<QuizClearLayer>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "正解！", 120, theme.Accent, "よく見ていたね！", theme.Accent);
        return o;
    }
}
