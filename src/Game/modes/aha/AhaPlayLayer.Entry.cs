using System.Globalization;
using Engine.Core;
using Engine.Tweening;
using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.Aha;

// Entry: the section, its two pictures and their sizes, the countdown, the answer objects, the dots and the fade.
public sealed partial class AhaPlayLayer
{
    /// <summary>
    /// Every entry, in order: the base entry; the exam section (none: logged, back leads out); the stage's record;
    /// the after picture white at alpha 0, both pictures, and the tap conversion's sizes from the after picture; the
    /// countdown of <c>Time</c> × 60 frames, paused; the answer objects by <c>StageId</c>; the cover; the dots; the
    /// back hook and the page flicks; the answer button hidden; the fade-in; the countdown running and play input open.
    /// DECIDED: the sizes are measured at every entry (a section's picture may differ from the last one's), and a
    /// section without a <c>Time</c> above 0 is logged and plays nothing, so back leads out. The entry flags are
    /// neither read nor cleared: every entry starts the same way.
    /// </summary>
    public override void Initialize()
    {
        _round.Begin();
        CallOff();
        base.Initialize();
        var gm = GameManager.Instance;
        UIManager.Instance.CallbackBtnBack = _round.Back;
        var selection = Road.Selection;
        SetAnswerObjects(null);
        currentSectionData = selection.SectionOrLog(Scene, nameof(AhaPlayLayer));
        if (currentSectionData is not { } section)
        {
            _round.NothingToPlay(selection.StageNumber, selection.Stage is null);
            return;
        }
        gm.GetPlayData();
        PreInitialize();
        SetPictures(selection.Stage?.Illust, section.AfterIllust);
        if (section.Time <= 0)
        {
            _countdown.Set(0);
            _round.NothingToPlay($"stage {selection.StageNumber} section {selection.Section} has no Time above 0 ("
                + section.Time.ToString(CultureInfo.InvariantCulture) + ")");
            return;
        }
        _countdown.Set(section.Time * 60f);
        _countdown.Paused = true;
        SetAnswerObjects(selection.Stage?.StageId ?? 0);
        if (_parts.Cover is { } cover)
        {
            cover.GameObject.SetActive(true);
            cover.Color = Color.Black.WithAlpha(0f);
            cover.Enabled = false;
        }
        _parts.StageImage?.GameObject.SetActive(true);
        var sections = selection.Stage?.Section?.Count ?? 0;
        _progressList = ProgressDots.Fit(Scene, _progressList, sections);
        Dots.Place(_progressList, sections, selection.Section, _progresOffImage, _progresOnImage, _progresOffColor, _progresOnColor);
        PageFlicks.Register(_selectDialog);
        _answerButton?.SetActive(false);
        _picture.PlaceAnswerOverlay(_parts.AnswerLayer, section);
        FadeStageImage();
        _countdown.Paused = false;
        gm.isPlaying = true;
    }

    // The after picture white at alpha 0 at once; the before and after pictures of the stage and section; the sizes
    // from the after picture (without it, its rectangle stands in, so a tap is still judged).
    private void SetPictures(string? before, string? after)
    {
        ClearAfterPicture();
        if (_before is not null)
        {
            _before.Sprite = ContentPicture.Load(Scene, nameof(AhaPlayLayer), StageFolder, before);
        }
        if (_parts.StageImage is not { } image)
        {
            return;
        }
        image.Sprite = ContentPicture.Load(Scene, nameof(AhaPlayLayer), StageFolder, after);
        if (image.Sprite is null)
        {
            _picture.MeasureRectangle();
            return;
        }
        _picture.Measure();
    }

    // All three hidden; the single one for stage 1, the pair for any other (none without a stage to play).
    private void SetAnswerObjects(int? stageId)
    {
        Answer1?.SetActive(false);
        Answer2_1?.SetActive(false);
        Answer2_2?.SetActive(false);
        if (stageId is null)
        {
            return;
        }
        if (stageId == SingleAnswerStageId)
        {
            Answer1?.SetActive(true);
            return;
        }
        Answer2_1?.SetActive(true);
        Answer2_2?.SetActive(true);
    }

    /// <summary>
    /// With the fade switch, the after picture's alpha tweens to 1 over <c>Time</c> × 2 whole seconds, running on
    /// whatever the dialogs and the countdown do; without it the after picture stays clear (logged at creation).
    /// </summary>
    public void FadeStageImage()
    {
        if (!_isFadeStageImage || _parts.StageImage is not { } after || currentSectionData is not { } s)
        {
            return;
        }
        after.KillTweens();
        after.TweenFade(1f, FadeSeconds(s));
    }

    /// <summary>The fade's length: the section's <c>Time</c> × 2 seconds.</summary>
    public static int FadeSeconds(Section section) => section.Time * 2;
}
