using Game.Framework;

namespace Game.Kits.Road;

// The small steps the exam modes' after-screens combine: class points, the resume and position advances and the
// return at the end of the list.
public sealed partial class ModeRoad
{
    /// <summary>
    /// The class points an outcome moves: <paramref name="delta"/> while the selected stage is played for the first
    /// time (its progress record is Open), nothing once it is Clear, Lock or None; never below 0, and no cap here
    /// (the next class update limits and saves them). A miss's lowered points go into the game state's snapshot.
    /// </summary>
    public static void MoveClassPoint(int delta)
    {
        var game = GameManager.Instance;
        if (game.GetPlayData().Status != StageStatus.Open)
        {
            return;
        }
        var rank = VovezManager.Instance;
        rank.ClassPoint = Math.Max(0, rank.ClassPoint + delta);
        if (delta < 0)
        {
            game.Save();
        }
    }

    /// <summary>The resume advance: when the player was at the resume position, its section moves one on (the stage stays).</summary>
    public static void AdvanceResume()
    {
        var game = GameManager.Instance;
        if (game.LastCompletedStage == game.SelectStageNumber && game.LastCompletedSection == game.CurrentSection)
        {
            game.LastCompletedSection += 1;
        }
    }

    /// <summary>
    /// The position advance over this road's list: the next section of the selected stage, or after its last section
    /// the next stage's first (which may lie past the list's end). Nothing is saved. True when the stage was passed.
    /// </summary>
    public bool AdvancePosition()
    {
        var selection = Selection;
        var count = selection.Stage?.Section?.Count ?? 0;
        if (selection.Section + 1 < count)
        {
            selection.SelectSection(selection.Section + 1);
            return false;
        }
        selection.Select(selection.StageNumber + 1, 0);
        return true;
    }

    /// <summary>
    /// The return at the end of the list: when the selection has passed the list's last stage, the resume position and
    /// the selection go back to the first stage's first section (with <paramref name="saveResumeKeys"/> the resume keys
    /// and the game state's snapshot are saved) and <paramref name="target"/> cross-fades in with the header shown.
    /// DECIDED: the entry flags are cleared on this way (not set for a next play): the screen there starts the next
    /// play itself, so its play screen runs one intro, not two. False, and nothing done, inside the list.
    /// </summary>
    public bool ReturnAtListEnd(string target, bool saveResumeKeys)
    {
        var selection = Selection;
        if (!selection.IsPastLastStage)
        {
            return false;
        }
        var game = GameManager.Instance;
        game.LastCompletedStage = 0;
        game.LastCompletedSection = 0;
        selection.Select(0, 0);
        game.IsNext = false;
        game.IsRetry = false;
        if (saveResumeKeys)
        {
            game.SaveResumePosition();
            game.Save();
        }
        LayerManager.Instance.ChangeLayer(target, true);
        return true;
    }
}
