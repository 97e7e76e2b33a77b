using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Modes.Riddle;
using Kuv.LayerUtility;

namespace Game.Tests.Question;

/// <summary>
/// A stand-in for the hub's play screen: registered under the play screen's name, it records what the question
/// dialog asks of it.
/// </summary>
public sealed class VovezPlayLayer : LayerBase, IPlayScreen
{
    public bool FadeSwitch;
    public int TimerResumes;
    public int Fades;

    public bool IsFadeStageImage => FadeSwitch;

    public void FadeStageImage() => Fades++;

    public void ResumeGameTimer() => TimerResumes++;

    public PlaySelection Selection => HubRoad.Road.Selection;

    public bool AwaitsOutcome => false;

    public void Back() => Scene.Log.Info("### play screen back");
}
