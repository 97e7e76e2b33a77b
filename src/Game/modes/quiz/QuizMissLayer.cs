using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

/// <summary>
/// The quiz's miss screen after a wrong answer: the section's first answer of the run (wrong, when it has none yet),
/// the stage's miss count, the miss sound; its button leads to the retry screen, or with <see cref="_nextNextLayer"/>
/// to the explanation (which then passes the section). No analytics event is sent here.
/// </summary>
public sealed class QuizMissLayer : AfterScreen
{
    /// <summary>The next button leads to the explanation instead of the retry screen.</summary>
    public bool _nextNextLayer;

    protected override ModeRoad Road => QuizRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.AfterMiss(_nextNextLayer)];

    /// <summary>Once: "btn_next" with the click sound first (no base creation step).</summary>
    public override void Create() => this.BindButton(BtnNextName, OnPointerClickBtnNext);

    public override void Initialize()
    {
        base.Initialize();
        Road.RecordFirstAnswer(right: false, logKey: true);
        GameManager.Instance.StageMissCount += 1;
        SoundManager.Instance.Play("stage_failure");
    }

    public void OnPointerClickBtnNext() => LayerManager.Instance.ChangeLayer(Road.AfterMiss(_nextNextLayer), true);

    /// <summary>The miss screen: the headline, a comment and the button on.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<QuizMissLayer>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "ざんねん…", 110, theme.Ink, "もう一度、絵をよく見てみよう", theme.Accent);
        return o;
    }
}
