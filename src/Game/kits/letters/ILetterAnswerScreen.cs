using Engine.Core;
using Game.Kits.Screens;

namespace Game.Kits.Letters;

/// <summary>
/// What the letter confirmation "MojiSelectionDialog" asks of the play screen it works on (the screen registered
/// under the dialog's screen name): the typed word, its verdict, the judgement and the undo. A screen gives its
/// letter panel, its round and its section; the rest follows from them alike for every mode.
/// </summary>
public interface ILetterAnswerScreen
{
    /// <summary>The screen's letter panel.</summary>
    LetterPanel Letters { get; }

    /// <summary>The screen's play round: the word's judgement and its outcome.</summary>
    PlayRound Round { get; }

    /// <summary>The section being played (null: none).</summary>
    Section? CurrentSectionData { get; }

    /// <summary>The letters of the answer slots, in order.</summary>
    string GetMojiAnswerString() => Letters.Word;

    /// <summary>The answer slots, in order (the shown ones hold the word; the confirmation lies clear of them).</summary>
    IReadOnlyList<GameObject> GetMojiAnswerList() => Letters.SlotObjects;

    /// <summary>The typed word equals the section's expected word exactly (character by character).</summary>
    bool MojiClearCheck() => CurrentSectionData is { } section && Letters.IsRight(section.Correct);

    /// <summary>
    /// The confirmed word becomes the question's judgement: the play is judged and its timer stopped, so nothing
    /// else can judge or time it out. False when it was judged already (the confirmation then leads nowhere).
    /// </summary>
    bool TakeWordJudgement() => Round.TakeJudgement();

    /// <summary>The clear screen, without a fade.</summary>
    void ShowClearLayer() => Round.ShowClear();

    /// <summary>The miss screen, without a fade.</summary>
    void ShowMissLayer() => Round.ShowMiss();

    /// <summary>The undo of the confirmation's close: the word's last letter goes back to its tile.</summary>
    void MojiCancel() => Letters.Undo();
}
