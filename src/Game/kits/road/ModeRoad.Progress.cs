using System.Globalization;

namespace Game.Kits.Road;

// Passing a section: the progress it saves and where it moves the selection and the resume position.
public sealed partial class ModeRoad
{
    /// <summary>
    /// Saves the progress of the selected section of <paramref name="played"/> (s = selected stage, c = section) and
    /// moves on: the resume position moves one section on when the player was at it; with
    /// <paramref name="markPreferences"/> the section's cleared key is set; its clear level is raised; the selection
    /// moves to the next section, or after the stage's last section to the next stage's first section (the stage's
    /// record Clear and the next one opened, <see cref="GameManager.LevelCompleted"/>; with
    /// <paramref name="markPreferences"/> the next stage's opened key too, unless it cannot be entered), the resume
    /// position following <paramref name="atStageEnd"/>; with <paramref name="saveResumeKeys"/> the resume keys are
    /// saved. Returns true when the stage's last section was passed.
    /// </summary>
    public bool PassSection(StageData played, ResumeAtStageEnd atStageEnd, bool markPreferences, bool saveResumeKeys) =>
        Pass(played.Section?.Count ?? 0, atStageEnd, markPreferences, saveResumeKeys);

    /// <summary>
    /// The diagnosis road's pass (the cushion's yes): as <see cref="PassSection"/> with the records' resume rule, no
    /// preference keys and the resume keys saved, but the stage ends at its question total
    /// (<see cref="QuestionTotal"/>) rather than at its last section; the game state's snapshot is rebuilt. Returns
    /// true when the question total was reached (the stage is completed and the selection names the following
    /// stage's first section).
    /// </summary>
    public bool PassQuestion(StageData? played)
    {
        var finished = Pass(QuestionTotal(played), ResumeAtStageEnd.StageRecords, markPreferences: false, saveResumeKeys: true);
        GameManager.Instance.Save();
        return finished;
    }

    // Passing the selected section of a stage that ends after its first <paramref name="total"/> sections.
    private bool Pass(int total, ResumeAtStageEnd atStageEnd, bool markPreferences, bool saveResumeKeys)
    {
        var game = GameManager.Instance;
        var s = game.SelectStageNumber;
        var c = game.CurrentSection;
        if (game.LastCompletedStage == s && game.LastCompletedSection == c)
        {
            game.LastCompletedSection = c + 1;
        }
        if (markPreferences)
        {
            GameManager.SetClearedStage(s, c);
        }
        game.AddClearCount(s, c);
        var finished = c + 1 >= total;
        if (!finished)
        {
            game.CurrentSection = c + 1;
        }
        else
        {
            var next = s + 1;
            var (resumeStage, resumeSection) = (game.LastCompletedStage, game.LastCompletedSection);
            var wasAtResumeStage = resumeStage == s;
            game.LevelCompleted(s);
            game.SelectStageNumber = next;
            game.SelectStageName = next.ToString(CultureInfo.InvariantCulture);
            game.CurrentSection = 0;
            var selection = Selection;
            if (next < selection.Stages.Count)
            {
                if (markPreferences && ContentChecks.CanEnter(selection.StageAt(next)))
                {
                    GameManager.SetOpenedStage(next, 0);
                }
                (resumeStage, resumeSection) = next > resumeStage ? (next, 0) : (resumeStage, resumeSection);
            }
            else if (resumeStage >= s)
            {
                (resumeStage, resumeSection) = (0, 0);
            }
            if (atStageEnd == ResumeAtStageEnd.NeverBack)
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
        if (saveResumeKeys)
        {
            game.SaveResumePosition();
        }
        return finished;
    }

    /// <summary>
    /// The question total of a diagnosis stage: its number of sections, lowered to the main status record's
    /// StageCount when that is smaller. A record without StageCount (0) sets no cap, so a stage is never ended after
    /// its first answer by a missing field.
    /// </summary>
    public static int QuestionTotal(StageData? stage)
    {
        var count = stage?.Section?.Count ?? 0;
        var cap = RemoteDataManager.Exists ? RemoteDataManager.Instance.GetStatus()?.StageCount ?? 0 : 0;
        return cap > 0 && cap < count ? cap : count;
    }
}
