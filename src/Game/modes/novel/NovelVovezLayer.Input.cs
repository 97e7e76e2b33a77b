using System.Numerics;
using Game.Kits.Screens;

namespace Game.Modes.Novel;

// Taps on the picture, the answer button and the letter panel; the round takes the play from there.
public sealed partial class NovelVovezLayer
{
    /// <summary>
    /// A tap on the picture: the round's start of a tap ("play_tap"; nothing once judged, or while the mark is shown
    /// when taps are judged at once; the haptic and the shake; nothing more while input is closed); the mark at the
    /// tap; the tap in source-picture pixels; then the judgement, or the answer button that judges the last tap.
    /// </summary>
    public void OnClickStageImage()
    {
        var tapImage = _answerPattern == AnswerPattern.TapImage;
        if (!_round.TakesPictureTap(markBlocks: tapImage, shake: Switches is { useShake: true }))
        {
            return;
        }
        _touchPosition = _picture.ToSourcePixels(_round.MarkTap());
        if (!tapImage)
        {
            _answerButton?.SetActive(true);
            return;
        }
        CheckAnswerConfirmation();
    }

    /// <summary>The last tap judged against the section's answer rectangle (edges included); once per entry.</summary>
    public void CheckAnswerConfirmation()
    {
        if (_round.IsJudged || currentSectionData is not { } section)
        {
            return;
        }
        var right = StagePicture.IsInsideAnswer(section, _touchPosition);
        Scene.Log.Info($"### {nameof(NovelVovezLayer)}: tap at ({_touchPosition.X:0.#}, {_touchPosition.Y:0.#}): {(right ? "right" : "wrong")}");
        _round.Judge(right);
    }

    /// <summary>A tap on a target placed by the scene: always right (see <see cref="PlayRound.AnswerTap"/>).</summary>
    public void OnClickAnswer() => _round.AnswerTap();

    /// <summary>The clear screen without a fade; once per entry.</summary>
    public void ShowClearLayer() => _round.ShowClear();

    /// <summary>The miss screen without a fade; once per entry.</summary>
    public void ShowMissLayer() => _round.ShowMiss();

    /// <summary>The canvas point a source-picture pixel is drawn at (the inverse of the tap's conversion).</summary>
    public Vector2 CanvasPointOf(Vector2 source) => _picture.CanvasPointOf(source);

    /// <summary>The letter switch is on.</summary>
    public bool IsMojire() => Switches is { useMojiireMode: true };

    /// <summary>
    /// The letter panel for the section: hidden; with the letter switch and a <c>Correct</c> word, the picture hidden
    /// and the panel shown with the section's question picture, the tiles W1 to W10 and one slot per letter.
    /// DECIDED: the question picture comes from the folder the question dialogs read it from ("illust/question/"),
    /// so one picture name means one picture. A word longer than the panel's slots is logged and the section is played on its picture instead, so
    /// it can still be answered.
    /// </summary>
    public void CheckMojiire()
    {
        _mojiire?.SetActive(false);
        if (!IsMojire() || currentSectionData is not { Correct: { Length: > 0 } correct } section)
        {
            _parts.StageImage?.GameObject.SetActive(true);
            return;
        }
        if (!_letters.Prepare(correct, section.Letters(TileCount)))
        {
            var gm = GameManager.Instance;
            Scene.Log.Error($"### {nameof(NovelVovezLayer)}: the word of stage {gm.SelectStageNumber} section {gm.CurrentSection} has {correct.Length} " +
                $"letters but the panel {_letters.Slots.Count} slots; the section is played on its picture");
            _parts.StageImage?.GameObject.SetActive(true);
            return;
        }
        _parts.StageImage?.GameObject.SetActive(false);
        if (_summary is not null)
        {
            _summary.Sprite = Kits.Dialogs.QuestionImageDialog.LoadQuestionPicture(Scene, section.QuestionImage);
        }
        _mojiire?.SetActive(true);
    }

    /// <summary>The tiles take the letters W1 to W10.</summary>
    public const int TileCount = 10;
}
