using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Letters;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

// The letter panel: a section with a Correct word is answered with the tiles of "Mojiire" instead of a tap.
public sealed partial class VovezPlayLayer : ILetterAnswerScreen
{
    /// <summary>The most letters a hub word may have: one slot each.</summary>
    public const int LetterSlotCount = 6;

    private readonly LetterPanel _letters = new(LetterPanelStyle.Hub);
    private GameObject? _mojiire;
    private Image? _summary;

    /// <summary>The letter panel's tiles and slots.</summary>
    public LetterPanel Letters => _letters;

    // Once, at creation: the panel's tiles and slots in child order; a full row opens the confirmation.
    private void CreateLetters()
    {
        _mojiire = Child(Names.Mojiire);
        _summary = Child(Names.Summary)?.GetComponent<Image>();
        // No letter moves once the play is judged, nor while the confirmation is open (its close takes the last
        // letter back, which must still be the one it showed).
        _letters.Attach(_mojiire, () => _round.IsJudged || UIManager.Instance.OpenDialogs.Contains(nameof(VovezAndMojiSelectionDialog)), nameof(VovezAndMojiSelectionDialog));
    }

    /// <summary>
    /// At every entry: the panel is hidden, and shown in the picture's place for a section with a Correct word, with
    /// the section's question picture, its fourteen letters and one slot per character (the dots and the buttons
    /// stay). DECIDED: a word longer than the panel's slots could never be spelt: it is logged and the section is
    /// played by a tap on its picture.
    /// </summary>
    private void CheckMojiire()
    {
        _mojiire?.SetActive(false);
        if (!_isMojiire || currentSectionData is not { Correct: { Length: > 0 } correct } section)
        {
            return;
        }
        var gm = GameManager.Instance;
        if (!_letters.Prepare(correct, section.Letters()))
        {
            Scene.Log.Error($"### VovezPlayLayer: the word of stage {gm.SelectStageNumber} section {gm.CurrentSection} has {correct.Length} " +
                $"letters but the panel {_letters.Slots.Count} slots; the section is played on its picture");
            return;
        }
        _parts.StageImage?.GameObject.SetActive(false);
        if (_summary is not null)
        {
            _summary.Sprite = LoadPicture(StagePictureFolder, _letters.SummaryPictureName(SelectedStage(), section));
        }
        _mojiire?.SetActive(true);
    }

    /// <summary>The letter panel in the picture's place, between the top strip and the time line: the question picture, the slots and two rows of tiles.</summary>
    public static void BuildLetters(GameObject play, Theme theme) =>
        LetterPanelLayout.Build(play, theme, new LetterPanelLayout.Place(new Vector2(720, 880), new Vector2(0, 20),
            new Vector2(600, 460), 205, -100, -315, LetterSlotCount));
}
