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
        _letters.Attach(_mojiire, () => _round.IsJudged, MojiSelectionDialog.DialogName);
    }

    /// <summary>True when a section with a non-empty Correct word is asked with letter tiles.</summary>
    public bool IsMojire() => _isMojiire;

    /// <summary>The letter tiles, in child order.</summary>
    public IReadOnlyList<Engine.Core.GameObject> GetMojiSelectList() => _letters.TileObjects;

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
