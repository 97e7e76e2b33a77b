using System.Globalization;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Story;

/// <summary>
/// The chat-story next screen, after a page break, a right answer or a stage's last row: it shows no answer; its entry
/// saves the row the play handed over at (the cleared key, the resume position, at a stage's end the stage completed
/// and the next one opened) and sends the campaign event of that row once; its next button goes back to the play
/// screen (the same stage's log goes on, or the next stage starts afresh), or after the list's last stage to the list.
/// </summary>
public sealed partial class LineNextLayer : NextScreen
{
    protected override ModeRoad Road => ChatRoad.Road;

    /// <summary>The chat asks no letter words.</summary>
    protected override bool PlayIsMojiire() => false;

    /// <summary>The play screen prepared, then 0.1 s later cross-faded to with the header shown.</summary>
    protected override void PlayNext() => PlayAfterPreparing();

    /// <summary>The next screen shows no answer: nothing to prepare.</summary>
    public override void PreInitialize()
    {
    }

    /// <summary>The row just played: its campaign event (main status record, id in decimal), then the save.</summary>
    protected override void EnterSection(StageData played, Section section, PlaySelection selection)
    {
        CampaignEvent.Send(Scene, played, selection.Section, CampaignSender.MainBare);
        if (SaveRow(played))
        {
            Scene.Log.Info("=== STAGE CLEAR=== " + (GameManager.Instance.SelectStageNumber - 1).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The save of row c of stage s, handed over by the play screen: the resume row follows it while s is the resume
    /// stage; the row's cleared key; at the stage's last row the stage is completed, the selection names the next
    /// stage's first row, its opened key is set and the resume position moves only forward (after the list's last
    /// stage played from the resume position, back to the first stage); inside a stage the stage before it is
    /// completed once more (none before the first stage); the resume keys and the game state saved. True when the
    /// stage was finished. DECIDED: the resume position never moves back (a replayed earlier stage leaves it), and
    /// the first stage's page has no stage before it to complete.
    /// </summary>
    public static bool SaveRow(StageData played)
    {
        var game = GameManager.Instance;
        var s = game.SelectStageNumber;
        var c = game.CurrentSection;
        if (game.LastCompletedStage == s)
        {
            game.LastCompletedSection = c;
        }
        GameManager.SetClearedStage(s, c);
        var finished = c + 1 >= (played.Section?.Count ?? 0);
        if (finished)
        {
            var next = s + 1;
            var (resumeStage, resumeSection) = (game.LastCompletedStage, game.LastCompletedSection);
            game.LevelCompleted(s);
            game.SelectStageNumber = next;
            game.SelectStageName = next.ToString(CultureInfo.InvariantCulture);
            game.CurrentSection = 0;
            if (next < ChatRoad.Road.Selection.Stages.Count)
            {
                GameManager.SetOpenedStage(next, 0);
                (resumeStage, resumeSection) = next > resumeStage ? (next, 0) : (resumeStage, resumeSection);
            }
            else if (resumeStage >= s)
            {
                (resumeStage, resumeSection) = (0, 0);
            }
            game.LastCompletedStage = resumeStage;
            game.LastCompletedSection = resumeSection;
        }
        else if (s >= 1)
        {
            game.LevelCompleted(s - 1);
        }
        game.SaveResumePosition();
        game.Save();
        return finished;
    }
}
