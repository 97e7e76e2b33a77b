using System.Numerics;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Riddle;

/// <summary>Starts a hub play from the top screen and answers the question dialog.</summary>
public static class PlayScreenFixture
{
    public static VovezPlayLayer Play(this TestGame g) => g.Layer<VovezPlayLayer>("VovezPlayLayer");

    /// <summary>Selects the stage and section, cross-fades from the top screen and waits until taps count.</summary>
    public static VovezPlayLayer StartPlay(this TestGame g, int stage = 0, int section = 0)
    {
        g.EnterPlay(stage, section);
        AnswerQuestion(g);
        return g.Play();
    }

    /// <summary>Selects the stage and section and cross-fades from the top screen to the play screen.</summary>
    public static VovezPlayLayer EnterPlay(this TestGame g, int stage = 0, int section = 0)
    {
        g.RunUntilLoaded();
        if (g.Layers.LayerNanme is null or "SplashLayer")
        {
            // The splash hands over to the top screen by itself, as a player sees it.
            g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezTopLayer" && !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled, 600, "top screen");
        }
        else
        {
            g.Layers.SetLayer("VovezTopLayer");
        }
        g.Game.SelectStageNumber = stage;
        g.Game.SelectStageName = stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        g.Game.CurrentSection = section;
        g.Layers.PreInitialize("VovezPlayLayer");
        g.Layers.ChangeLayer("VovezPlayLayer", true);
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezPlayLayer", 120, "play screen");
        return g.Play();
    }

    /// <summary>Waits for the question dialog and closes it (input comes back 0.5 s later).</summary>
    public static void AnswerQuestion(TestGame g)
    {
        bool Shown(string dialog) => g.Obj("Canvas/Dialogs/" + dialog) is { ActiveSelf: true } d && d.Transform.LocalPosition.Y > -1;
        g.Host.RunUntil(() => Shown("QuestionDialog") || Shown("TutorialDialog"), 600, "question or tutorial dialog");
        if (Shown("TutorialDialog"))
        {
            g.Host.Tap("Canvas/Dialogs/TutorialDialog/btn_close");
            g.Host.RunUntil(() => Shown("QuestionDialog"), 120, "question dialog");
        }
        g.Host.Tap("Canvas/Dialogs/QuestionDialog/btn_close");
        g.Host.RunUntil(() => g.Game.isPlaying && !g.Ui.OverFade!.Enabled && !g.Ui._dialogFade!.GameObject.ActiveSelf, 120, "play input");
        g.Host.RunUntil(() => g.Scene.Scheduler.Pending.All(p => p.Method != "SetIsPlaying"), 120, "no pending input hand-back");
    }

    /// <summary>Taps the picture at a source-picture pixel.</summary>
    public static void TapSource(this TestGame g, float x, float y) =>
        g.Host.TapCanvas(g.Play().CanvasPointOf(new Vector2(x, y)));

    /// <summary>Taps the centre of the current section's answer rectangle.</summary>
    public static void TapAnswer(this TestGame g)
    {
        var s = g.Play().CurrentSectionData!;
        g.TapSource(s.AnswerX, s.AnswerY);
    }
}
