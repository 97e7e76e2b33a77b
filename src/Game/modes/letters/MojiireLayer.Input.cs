using System.Numerics;
using Game.Kits.Screens;

namespace Game.Modes.Letters;

// Taps on the picture area and their judgement; the round takes them from there (see PlayRound).
public sealed partial class MojiireLayer
{
    /// <summary>
    /// A tap on the picture area (shown only for a section without a word): the round's start of a tap (nothing while
    /// the mark is shown or once judged; nothing more while input is closed); the mark; the tap converted to source
    /// pixels and judged against the section's rectangle; the clear or miss screen 1.2 s later. This screen loads no
    /// picture, so it has no scale: without one every tap is wrong (the conversion is never divided by a zero scale).
    /// </summary>
    public void OnClickStageImage()
    {
        if (!_round.TakesPictureTap(markBlocks: true, shake: Switches is { useShake: true }))
        {
            return;
        }
        var local = _round.MarkTap();
        var right = false;
        if (SpriteMagnification > 0 && currentSectionData is { } section)
        {
            var x = (local.X + StageImageSize.X / 2 - _addPosition.X) / SpriteMagnification;
            var y = OriginalTextureSize.Y - (local.Y + StageImageSize.Y / 2 - _addPosition.Y) / SpriteMagnification;
            right = StagePicture.IsInsideAnswer(section, new Vector2(x, y));
            Scene.Log.Info($"### {nameof(MojiireLayer)}: tap at ({x:0.#}, {y:0.#})");
        }
        else
        {
            Scene.Log.Warning($"### {nameof(MojiireLayer)}: the picture area has no scale; the tap is judged wrong");
        }
        _round.Judge(right);
    }

    /// <summary>A tap that counts as right (bound in the scene only): see <see cref="PlayRound.AnswerTap"/>.</summary>
    public void OnClickAnswer() => _round.AnswerTap();

    /// <summary>The clear screen without a fade (the dialogs still up close first), then the mark hidden. One outcome per entry.</summary>
    public void ShowClearLayer() => _round.ShowClear();

    /// <summary>The miss screen without a fade, then the mark hidden. One outcome per entry.</summary>
    public void ShowMissLayer() => _round.ShowMiss();
}
