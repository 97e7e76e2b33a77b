using System.Globalization;

namespace Game.Kits.Road;

// Passing a section: the progress it saves and where it moves the selection and the resume position.
public sealed partial class ModeRoad
{
    /// <summary>The steps this mode's answer screens take when a section is passed; the progress records' road unless the mode sets its own.</summary>
    public PassSteps Pass { get; init; } = PassSteps.Records;

    /// <summary>
    /// Saves the progress of the selected section of <paramref name="played"/> (s = selected stage, c = section) by
    /// the mode's <see cref="Pass"/> steps and moves on: the resume position inside the stage
    /// (<see cref="PassSteps.InStage"/>); the keys (<see cref="PassSteps.Keys"/>); the clear level raised; the
    /// selection to the next section (unless it stays), or after the stage's last section to the next stage's first
    /// section (the stage's record Clear and the next one opened, <see cref="GameManager.LevelCompleted"/>, with the
    /// next stage's opened key when the steps set it and it can be entered), the resume position following
    /// <see cref="PassSteps.AtStageEnd"/>; the stage before the selected one completed again when the steps say so;
    /// the resume keys saved when they say so. Returns true when the stage's last section was passed.
    /// </summary>
    public bool PassSection(StageData played) => PassSection(played, Pass);

    /// <summary>As <see cref="PassSection(StageData)"/> with the given <paramref name="steps"/>.</summary>
    public bool PassSection(StageData played, PassSteps steps) => PassAt(played.Section?.Count ?? 0, steps);

    /// <summary>
    /// The diagnosis road's pass (the cushion's yes): as <see cref="PassSection"/> with the records' resume rule, no
    /// preference keys and the resume keys saved, but the stage ends at its question total
    /// (<see cref="QuestionTotal"/>) rather than at its last section; the game state's snapshot is rebuilt. Returns
    /// true when the question total was reached (the stage is completed and the selection names the following
    /// stage's first section).
    /// </summary>
    public bool PassQuestion(StageData? played) => PassQuestion(played?.Section);

    /// <summary>As <see cref="PassQuestion(StageData?)"/> over the stage's <paramref name="questions"/> (the diagnosis' own question list).</summary>
    public bool PassQuestion(IReadOnlyList<Section>? questions)
    {
        var finished = PassAt(QuestionTotal(questions), PassSteps.Records);
        GameManager.Instance.Save();
        return finished;
    }

    // Passing the selected section of a stage that ends after its first <paramref name="total"/> sections.
    private bool PassAt(int total, PassSteps steps)
    {
        var game = GameManager.Instance;
        var s = game.SelectStageNumber;
        var c = game.CurrentSection;
        var atPassed = steps.InStage == ResumeInStage.AtPassed;
        if (game.LastCompletedStage == s && (atPassed || game.LastCompletedSection == c))
        {
            game.LastCompletedSection = atPassed ? c : c + 1;
        }
        if (steps.Keys.HasFlag(PassKeys.Cleared))
        {
            GameManager.SetClearedStage(s, c);
        }
        if (steps.Keys.HasFlag(PassKeys.Played))
        {
            GameManager.SetPlayStageIdAndSectionId(s, c);
        }
        if (steps.RaisesClearLevel)
        {
            game.AddClearCount(s, c);
        }
        var finished = c + 1 >= total;
        if (!finished)
        {
            if (steps.MovesOnInStage)
            {
                game.CurrentSection = c + 1;
            }
        }
        else
        {
            PassStageEnd(game, s, steps);
        }
        if (steps.CompletesStageBefore)
        {
            CompleteStageBefore(game, finished);
        }
        if (steps.SavesResumeKeys)
        {
            game.SaveResumePosition();
        }
        return finished;
    }

    // Stage s was finished: it is completed and the selection names the next stage's first section.
    private void PassStageEnd(GameManager game, int s, PassSteps steps)
    {
        var next = s + 1;
        var (resumeStage, resumeSection) = (game.LastCompletedStage, game.LastCompletedSection);
        var wasAtResumeStage = resumeStage == s;
        if (steps.CompletesStage)
        {
            game.LevelCompleted(s);
        }
        game.SelectStageNumber = next;
        game.SelectStageName = next.ToString(CultureInfo.InvariantCulture);
        game.CurrentSection = 0;
        var selection = Selection;
        if (next < selection.Stages.Count)
        {
            if (steps.Keys.HasFlag(PassKeys.Opened) && ContentChecks.CanEnter(selection.StageAt(next)))
            {
                GameManager.SetOpenedStage(next, 0);
            }
            (resumeStage, resumeSection) = next > resumeStage ? (next, 0) : (resumeStage, resumeSection);
        }
        else if (resumeStage >= s)
        {
            (resumeStage, resumeSection) = (0, 0);
        }
        if (steps.AtStageEnd == ResumeAtStageEnd.NextStage)
        {
            (game.LastCompletedStage, game.LastCompletedSection) = next < selection.Stages.Count ? (next, 0) : (0, 0);
        }
        else if (steps.AtStageEnd == ResumeAtStageEnd.NeverBack)
        {
            game.LastCompletedStage = resumeStage;
            game.LastCompletedSection = resumeSection;
        }
        else if (next >= selection.Stages.Count && wasAtResumeStage)
        {
            // The records took the resume stage back to the first one: its section goes with it, so a later
            // start begins at the first section instead of one past the finished stage's last.
            game.LastCompletedSection = 0;
        }
    }

    // The second completion: the stage before the selected one is completed again (there is none before the first
    // stage). The selection stays as the pass left it, and after a stage's end so does the resume position the end
    // placed: completing the finished stage again must not take it back.
    private static void CompleteStageBefore(GameManager game, bool finished)
    {
        var before = game.SelectStageNumber - 1;
        if (before < 0 || before >= game.LevelSaveDataList.Count)
        {
            return;
        }
        var resume = (game.LastCompletedStage, game.LastCompletedSection);
        var selected = (game.SelectStageNumber, game.SelectStageName, game.CurrentSection);
        game.LevelCompleted(before);
        (game.SelectStageNumber, game.SelectStageName, game.CurrentSection) = selected;
        if (finished)
        {
            (game.LastCompletedStage, game.LastCompletedSection) = resume;
        }
    }

    /// <summary>
    /// The question total of a diagnosis stage: its number of sections, lowered to the main status record's
    /// StageCount when that is smaller. A record without StageCount (0) sets no cap, so a stage is never ended after
    /// its first answer by a missing field.
    /// </summary>
    public static int QuestionTotal(StageData? stage) => QuestionTotal(stage?.Section);

    /// <summary>The question total of a stage's <paramref name="questions"/> (its Section or, for the diagnosis, its ShindanSection list), capped as above.</summary>
    public static int QuestionTotal(IReadOnlyList<Section>? questions)
    {
        var count = questions?.Count ?? 0;
        var cap = RemoteDataManager.Exists ? RemoteDataManager.Instance.GetStatus()?.StageCount ?? 0 : 0;
        return cap > 0 && cap < count ? cap : count;
    }
}
