using Game.Kits.Letters;
using Game.Kits.Screens;

namespace Game.Modes.Letters;

// The letter panel: the stage's picture, one slot per character of the section's word and its letter tiles.
public sealed partial class MojiireLayer : ILetterAnswerScreen
{
    /// <summary>
    /// Prepares the panel for the section: input open; the panel hidden; with a word, the picture area hidden and
    /// the panel shown with the stage's picture, the tiles W1 to W14 (empty ones hidden) and one slot per character.
    /// DECIDED: a word longer than the panel's slots is logged (it can never be spelt; a full row is judged wrong),
    /// and so is a stage without a picture (the panel shows none).
    /// </summary>
    public void CheckMojiire()
    {
        GameManager.Instance.isPlaying = true;
        _mojiire?.SetActive(false);
        if (currentSectionData is not { Correct: { Length: > 0 } correct } section)
        {
            return;
        }
        _parts.StageImage?.GameObject.SetActive(false);
        _mojiire?.SetActive(true);
        var stage = Road.Selection.Stage;
        if (_summary is not null)
        {
            if (string.IsNullOrEmpty(stage?.Illust))
            {
                Scene.Log.Error($"### {nameof(MojiireLayer)}: stage {GameManager.Instance.SelectStageNumber} has no Illust; the letter panel shows no picture");
                _summary.Sprite = null;
            }
            else
            {
                _summary.Sprite = ContentPicture.Load(Scene, nameof(MojiireLayer), ContentPicture.StageFolder, stage.Illust);
                if (Switches is { setNativeSizeImage: true })
                {
                    _summary.SetNativeSize();
                }
            }
        }
        if (!_letters.Prepare(correct, section.Letters()))
        {
            Scene.Log.Error($"### {nameof(MojiireLayer)}: the word of stage {GameManager.Instance.SelectStageNumber} section {GameManager.Instance.CurrentSection} " +
                $"has {correct.Length} letters but the panel {_letters.Slots.Count} slots; it can never be spelt right");
        }
    }
}
