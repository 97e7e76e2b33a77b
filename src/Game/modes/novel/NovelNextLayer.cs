using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Novel;

/// <summary>
/// The novel's next screen after a passed section: the answer (the answer picture, or for a quiz section without one
/// the right choice's name) with the explanation; the progress ("play_" of the section, the resume position, the
/// clear level, the stage completed at its end and the next one opened, the resume keys); the campaign event of the
/// section; the series' cleared key once its stages are all cleared; the class rank. Its next button types the end
/// script of the section in "NovelEndDialog", whose close leads to the scene of the new position; after the list's
/// last stage it leads to the stage list instead.
/// </summary>
public sealed partial class NovelNextLayer : NextScreen
{
    private Text? _quizTitle;

    protected override ModeRoad Road => NovelRoad.Road;

    /// <summary>The answer is the section's picture or, for a quiz, its right choice; never the letter word.</summary>
    protected override bool PlayIsMojiire() => false;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. base.SwitchTargets, .. NovelRoad.Scenes, nameof(NovelEndDialog)];

    /// <summary>Once: the answer as a picture by the novel's switch, the base creation, the quiz answer's text.</summary>
    public override void Create()
    {
        _useIllust = NovelManager.Switches is { useIllustImage: true };
        base.Create();
        _quizTitle = GameObject.Find(Names.QuizTitle)?.GetComponent<Text>();
    }

    /// <summary>The section just played: its answer, then its progress, its campaign event and the class rank.</summary>
    protected override void EnterSection(StageData played, Section section, PlaySelection selection)
    {
        SetAnswerData(section, selection.StageNameNumber + 1);
        var gm = GameManager.Instance;
        Scene.Log.Info(gm.SelectStageNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CampaignEvent.Send(Scene, played, selection.Section, CampaignSender.MainBare);
        var stage = gm.SelectStageNumber;
        if (PassPlayedSection(played))
        {
            Scene.Log.Info("=== STAGE CLEAR=== " + stage);
            MarkSeriesCleared(played);
        }
        VovezManager.Instance.SetClass(true);
    }

    /// <summary>
    /// The answer: the title "CASE" + the stage number; for a section without an answer picture the right choice's
    /// name in "quizTitle" (the choice whose ChoiceID is CorrectId) and no picture; otherwise the picture
    /// "illust/answer/" + AnswerImage. The explanation is the section's Answer. DECIDED: with the answer picture
    /// switched off there is no picture, and the right choice's name or the explanation alone show.
    /// </summary>
    public void SetAnswerData(Section section, int titleNumber)
    {
        if (_panel is null)
        {
            return;
        }
        _panel.SetTitle(_titleText, titleNumber);
        _panel.SetText(section.Answer ?? "");
        _panel.ScrollToTop();
        var name = ContentPicture.Name(section.AnswerImage);
        var quiz = name.Length == 0;
        if (_quizTitle is not null)
        {
            _quizTitle.GameObject.SetActive(quiz);
            _quizTitle.Content = quiz ? RightChoiceName(section) : "";
        }
        if (_panel.Picture is { } picture)
        {
            picture.GameObject.SetActive(!quiz);
            if (!quiz)
            {
                picture.Sprite = _panel.LoadPicture(ContentPicture.AnswerFolder, name);
            }
        }
    }

    /// <summary>The name of the choice whose ChoiceID is the section's CorrectId; empty when none is.</summary>
    public static string RightChoiceName(Section section)
    {
        foreach (var choice in section.QuizChoice ?? [])
        {
            if (choice is not null && choice.ChoiceID == section.CorrectId)
            {
                return choice.ChoiceName ?? "";
            }
        }
        return "";
    }

    /// <summary>
    /// A stage of a series was completed: when every stage of its series (its Group) now has a cleared record, the
    /// key "cleared_" + the group is written, which the series screen shows.
    /// </summary>
    public static void MarkSeriesCleared(StageData played)
    {
        var gm = GameManager.Instance;
        var stages = NovelRoad.Road.Selection.Stages;
        var records = gm.LevelSaveDataList;
        for (var i = 0; i < stages.Count; i++)
        {
            if (stages[i].Group == played.Group && (i >= records.Count || records[i].Status != StageStatus.Clear))
            {
                return;
            }
        }
        GameManager.SetClearedGroupId(played.Group);
        gm.Scene.Log.Info("### series " + played.Group + " is cleared");
    }

    /// <summary>
    /// The next play: "NovelEndDialog" types the end script of the section just answered, and its close cross-fades
    /// (header hidden) to the scene of the new position.
    /// </summary>
    protected override void PlayNext() => ShowEndNovel();

    public void ShowEndNovel()
    {
        Scene.Log.Info("LevelCompleted");
        UIManager.Instance.ShowDialog(nameof(NovelEndDialog));
        if (UIManager.Instance.GetDialog(nameof(NovelEndDialog)) is NovelEndDialog end)
        {
            end.closeCallback = () => LayerManager.Instance.ChangeLayer(Road.PlayScreen, false);
        }
    }
}
