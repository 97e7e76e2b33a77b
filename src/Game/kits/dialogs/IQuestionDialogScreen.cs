namespace Game.Kits.Dialogs;

/// <summary>
/// What the question dialog asks of the play screen when it closes. The screens registered as "VovezPlayLayer" (the
/// hub's) and "PlayLayer" (the base mode's) implement it; the dialog reaches them only by name
/// (<see cref="LayerManager.GetLayer"/>) and does nothing more when no such screen is registered.
/// </summary>
public interface IQuestionDialogScreen
{
    /// <summary>The screen's picture-fade switch, copied at creation.</summary>
    bool IsFadeStageImage { get; }

    /// <summary>Starts the fade-in of the section picture; called when the question dialog closes and <see cref="IsFadeStageImage"/> is set.</summary>
    void FadeStageImage();

    /// <summary>
    /// Called when the question dialog closes: the screen's count-up timer counts again (its <c>IsCount</c> = true)
    /// when the screen has one; a screen without a timer does nothing.
    /// </summary>
    void ResumeGameTimer();
}
