using Game.Kits.Road;

namespace Game.Kits.Screens;

/// <summary>
/// What the shared dialogs ask of a mode's play screen, one contract for every mode. The hint and question dialogs
/// read the play's selection from the screen they lie over; the question, settings and start dialogs tell the
/// screens their scene names when they close (<see cref="PlayScreenTargets"/>): the timer counts again, the picture
/// fades in, the question is asked. The roads out of a screen see its judge wait (<see cref="IJudgeWait"/>).
/// </summary>
public interface IPlayScreen : IJudgeWait
{
    /// <summary>The play's selection over the one list the screen plays: hint, question and picture read the same section.</summary>
    PlaySelection Selection { get; }

    /// <summary>
    /// A dialog that paused play has closed: the screen's play timer counts again when it has one, unless the play
    /// has been judged or timed out since, which stopped it for good.
    /// </summary>
    void ResumeGameTimer();

    /// <summary>Optional: asks the section's question (the start banner's end). A screen that asks its own does nothing.</summary>
    void ShowQuestion()
    {
    }

    /// <summary>Optional: the screen's picture-fade switch; when set, the question dialog's close calls <see cref="FadeStageImage"/>.</summary>
    bool IsFadeStageImage => false;

    /// <summary>Optional: starts the fade-in of the section's picture after its question was read.</summary>
    void FadeStageImage()
    {
    }
}
