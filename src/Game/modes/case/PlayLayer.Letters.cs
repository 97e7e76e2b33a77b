using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Letters;
using Game.Kits.Screens;

namespace Game.Modes.Case;

// The letter-tile answers: a section with a Correct word is answered with the tiles of the panel "Mojiire".
public sealed partial class PlayLayer : ILetterAnswerScreen
{
    // Once, at creation: the panel's tiles and slots in child order; a full row opens the confirmation.
    private void CreateLetters()
    {
        _mojiire = Child(Names.Mojiire);
        _summary = Child(Names.Summary)?.GetComponent<Image>();
        _letters.Collect(_mojiire);
        _letters.IsLocked = () => _round.IsJudged;
        _letters.Full = () => UIManager.Instance.ShowNoAniDialog(MojiSelectionDialog.DialogName);
        _mojiAnswerList.Clear();
        _mojiSelectList.Clear();
        _mojiAnswerList.AddRange(_letters.Slots.Select(s => s.GameObject));
        _mojiSelectList.AddRange(_letters.Tiles.Select(t => t.GameObject));
    }

    /// <summary>True when a section with a non-empty Correct word is asked with letter tiles.</summary>
    public bool IsMojire() => _isMojiire;

    /// <summary>The answer slots, in child order.</summary>
    public IReadOnlyList<Engine.Core.GameObject> GetMojiAnswerList() => _mojiAnswerList;

    /// <summary>The letter tiles, in child order.</summary>
    public IReadOnlyList<Engine.Core.GameObject> GetMojiSelectList() => _mojiSelectList;

    /// <summary>The letters of the shown slots, in order.</summary>
    public string GetMojiAnswerString() => _letters.Word;

    /// <summary>The typed word equals the section's Correct exactly (character by character).</summary>
    public bool MojiClearCheck() => currentSectionData is not null && _letters.IsRight(currentSectionData.Correct);

    /// <summary>The undo of the confirmation's close: the word's last slot gives its letter back.</summary>
    public void MojiCancel() => _letters.Undo();

    /// <summary>The confirmed word is the judgement: the question is judged and the timer stops (false when it was already).</summary>
    public bool TakeWordJudgement() => _round.TakeJudgement();

    /// <summary>
    /// Prepares the letter panel for the section: it is hidden unless the letter switch is on and the section has a
    /// Correct word; then the picture, the dots and the question button give way to the panel, whose picture shows
    /// the stage's picture and whose tiles and slots are set for the word. The picture, the dots and the question
    /// button come back at the next entry. DECIDED: a word longer than the panel's slots could never be completed:
    /// it is logged and the section is played by a tap on its picture instead; a stage without its own picture shows
    /// the section's in the panel.
    /// </summary>
    private void CheckMojiire()
    {
        _mojiire?.SetActive(false);
        if (!_isMojiire || currentSectionData is not { Correct: { Length: > 0 } correct } section)
        {
            Child(Names.BtnQuestion)?.SetActive(true);
            return;
        }
        if (!_letters.Prepare(correct, section.Letters()))
        {
            Scene.Log.Error($"### PlayLayer: the word of stage {GameManager.Instance.SelectStageNumber} section {GameManager.Instance.CurrentSection} " +
                $"has {correct.Length} letters but the panel {_letters.Slots.Count} slots; the section is played on its picture");
            return;
        }
        _parts.StageImage?.GameObject.SetActive(false);
        foreach (var dot in _progressList)
        {
            dot?.SetActive(false);
        }
        Child(Names.BtnQuestion)?.SetActive(false);
        if (_summary is not null)
        {
            var name = _letters.SummaryPictureName(Road.Selection.Stage, section);
            _summary.Sprite = ContentPicture.Load(Scene, nameof(PlayLayer), ContentPicture.StageFolder, name);
        }
        _mojiire?.SetActive(true);
    }
}
