using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Quiz;

/// <summary>
/// The quiz's explanation screen after a passed section (or, with the miss screen's switch, a missed one): the title,
/// the answer picture (with <see cref="NextScreen._useIllust"/>) or the right choice's text, the explanation; the
/// progress (the play mark of the section, the resume position, the clear level, the stage completed at its end, the
/// resume keys); the campaign event of the section; then the next question, the score screen after a stage's last
/// section (with <see cref="NextScreen._isScoreLayer"/>), or the list after the list's last stage.
/// </summary>
public sealed partial class QuizNextLayer : NextScreen
{
    protected override ModeRoad Road => QuizRoad.Road;

    protected override bool PlayIsMojiire() => false;

    protected override void PlayNext() => LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);

    protected override void EnterSection(StageData played, Section section, PlaySelection selection)
    {
        ShowAnswer(section, selection.StageNameNumber + 1, jpgToo: false);
        if (!_useIllust && _panel?.AnswerText is { } title)
        {
            title.Content = RightChoice(section) ?? "";
        }
        var playedSection = selection.Section;
        if (PassPlayedSection(played))
        {
            Scene.Log.Info("=== STAGE CLEAR=== " + (GameManager.Instance.SelectStageNumber - 1));
        }
        CampaignEvent.Send(Scene, played, playedSection, CampaignSender.MainBare);
    }

    /// <summary>The right choice's text, or null (logged) when CorrectId names no choice of the section.</summary>
    public string? RightChoice(Section section)
    {
        var choices = section.QuizChoice;
        if (choices is not null && section.CorrectId >= 1 && section.CorrectId <= choices.Count)
        {
            return choices[section.CorrectId - 1].ChoiceName;
        }
        Scene.Log.Error($"### {GameObject.Name}: CorrectId {section.CorrectId} names no choice of the section");
        return null;
    }
}
