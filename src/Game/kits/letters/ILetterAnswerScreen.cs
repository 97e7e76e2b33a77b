namespace Game.Kits.Letters;

/// <summary>
/// What the letter confirmation "MojiSelectionDialog" asks of the play screen it works on (the screen registered
/// under the dialog's screen name): the typed word, its verdict, the judgement and the undo.
/// </summary>
public interface ILetterAnswerScreen
{
    /// <summary>The letters of the answer slots, in order.</summary>
    string GetMojiAnswerString();

    /// <summary>The answer slots, in order (the shown ones hold the word; the confirmation lies clear of them).</summary>
    IReadOnlyList<Engine.Core.GameObject> GetMojiAnswerList();

    /// <summary>The typed word equals the section's expected word exactly.</summary>
    bool MojiClearCheck();

    /// <summary>
    /// The confirmed word becomes the question's judgement: the screen marks the question judged and stops its
    /// timer, so nothing else can judge or time it out. False when the question was judged already (the
    /// confirmation then leads nowhere).
    /// </summary>
    bool TakeWordJudgement();

    /// <summary>The clear screen, without a fade.</summary>
    void ShowClearLayer();

    /// <summary>The miss screen, without a fade.</summary>
    void ShowMissLayer();

    /// <summary>The undo: the word's last letter goes back to its tile.</summary>
    void MojiCancel();
}
