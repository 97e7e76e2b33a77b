using Engine.Tweening;
using Game.Kits.Screens;
using Game.Kits.Road;
using Game.Services;

namespace Game.Modes.Riddle;

// The answer display, the progress save and the campaign attribution event.
public sealed partial class VovezNextLayer
{
    public const string AnswerPictureFolder = "illust/answer/";
    public const string StagePictureFolder = "illust/stage/";
    public const float BlinkTime = 0.5f;

    /// <summary>
    /// Shows the section just played (the selection still names it): the title, the explanation, and the answer
    /// picture "illust/answer/" + AnswerImage (".png" removed, or else ".jpg"); a letter section of a letter-input play
    /// screen shows its expected word instead of the picture. With <see cref="_useQuestionIllust"/> the stage picture
    /// blinks beside it. DECIDED: a stage without its own picture shows the section's there, as the play screen does.
    /// </summary>
    public void SetAnswerData()
    {
        var selection = Road.Selection;
        var section = PlaySelection.SectionOf(stage, selection.Section);
        if (section is null || _panel is null || !ShowAnswer(section, selection.StageNameNumber + 1, jpgToo: true))
        {
            return;
        }
        if (_useQuestionIllust && _questionImage is not null)
        {
            var illust = string.IsNullOrEmpty(stage!.Illust) ? section.Illust : stage.Illust;
            _questionImage.Sprite = _panel.LoadPicture(StagePictureFolder, ContentPicture.Name(illust));
            AnswerAnimation();
        }
    }

    /// <summary>The question picture blinks: its tweens are killed, then its alpha goes to 0 and back over 0.5 seconds, without end.</summary>
    public void AnswerAnimation()
    {
        if (_questionImage is null)
        {
            return;
        }
        _questionImage.KillTweens();
        _questionImage.Alpha = 1f;
        _questionImage.TweenFade(0f, BlinkTime).SetEase(Ease.InFlash).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// Saves the progress of the section just played (s = selected stage, c = section): the resume position moves
    /// on when the player was at it; the section is marked cleared and its clear level raised; the selection moves to
    /// the next section, or after the stage's last section to the next stage's first section, which is marked opened;
    /// the resume keys are saved.
    /// DECIDED: at a stage's end the stage's record is also marked Clear and the next one opened (the records follow
    /// the hub's progress in the save file).
    /// DECIDED: the resume position never moves back. At a stage's end it becomes the next stage's first section
    /// only when that lies ahead of it, so replaying an earlier stage keeps the position reached. After the list's
    /// last stage, played from the resume position, the saved position is the first stage's first section (the
    /// selection lies one past the list until the next button), so a later start never points past the list; a
    /// replay of the last stage on a later round keeps the position as it is.
    /// </summary>
    public void SetSaveData(StageData played) =>
        _isLastSection = Road.PassSection(played) && _isResultLayer;

    /// <summary>
    /// The campaign attribution event, after the save: the hub tests the played stage's section that the selection
    /// now names (the next section, or the stage's first after its last), against the language's status record,
    /// and sends "level_start_" + id once per install and id (<see cref="CampaignEvent"/>).
    /// </summary>
    public void CheckTenjin(StageData played) =>
        CampaignEvent.Send(Scene, played, Road.Selection.Section, CampaignSender.HubNext);
}
