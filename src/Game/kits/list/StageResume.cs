using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;

namespace Game.Kits.List;

/// <summary>
/// Where a stage list starts a stage: the resume scan over the played-section keys, and the optional
/// "RestartDialog" that asks whether to continue there or start the stage again.
/// </summary>
public static class StageResume
{
    /// <summary>
    /// The resume scan: the first section s of 0 .. n - 2 whose key "play_" + stage + "_" + s is not 1. When every
    /// one of them is marked, or the stage has one section or none, 0. The last section is never chosen, so a stage
    /// whose sections before the last are all marked starts again at 0.
    /// </summary>
    public static int FirstUnplayedSection(int stage, int sectionCount)
    {
        for (var s = 0; s <= sectionCount - 2; s++)
        {
            if (!GameManager.GetPlayStageIdAndSectionId(stage, s))
            {
                return s;
            }
        }
        return 0;
    }

    /// <summary>
    /// Starting a stage again: its played keys of sections 0 .. n - 2 are deleted, its entries leave the run's
    /// first-answer map, "is_tutorial_played" is reset and the selection goes to section 0.
    /// </summary>
    public static void Restart(PlaySelection selection)
    {
        GameManager.DeletePlayStageIdAndSectionId(selection.StageNumber);
        GameManager.Instance.DeleteClearCount(selection.StageNumber);
        selection.SelectSection(0);
        GameManager.ResetTutorialPlayed();
    }

    /// <summary>
    /// Picks the section the selected stage starts at (the caller selects the stage at section 0). With <paramref name="useRestartDialog"/> and "is_tutorial_played" set, "RestartDialog" is
    /// shown with a continue action (<c>CurrentSection</c> = the resume section) and a restart action
    /// (<see cref="Restart"/>), each followed by <paramref name="onChosen"/>, and true is returned: nothing more
    /// happens until the player chooses. Otherwise the section is set now and false is returned (the caller goes
    /// to play at once): with <paramref name="startContinue"/> the resume section, else 0 with
    /// "is_tutorial_played" reset (unless <paramref name="resetTutorialAtFirst"/> is false). A scene without
    /// "RestartDialog" is logged and handled as if the dialog were off.
    /// </summary>
    public static bool Begin(PlaySelection selection, int sectionCount, bool useRestartDialog, bool startContinue, Action onChosen,
        bool resetTutorialAtFirst = true)
    {
        var resume = FirstUnplayedSection(selection.StageNumber, sectionCount);
        if (useRestartDialog && GameManager.IsTutorialPlayed())
        {
            if (ShowRestartDialog(
                    () =>
                    {
                        selection.SelectSection(resume);
                        onChosen();
                    },
                    () =>
                    {
                        Restart(selection);
                        onChosen();
                    }))
            {
                return true;
            }
        }
        if (startContinue)
        {
            selection.SelectSection(resume);
        }
        else
        {
            selection.SelectSection(0);
            if (resetTutorialAtFirst)
            {
                GameManager.ResetTutorialPlayed();
            }
        }
        return false;
    }

    /// <summary>Gives "RestartDialog" its two actions and shows it; false (with an error line) when the scene has none.</summary>
    public static bool ShowRestartDialog(Action onContinue, Action onRestart)
    {
        var ui = UIManager.Instance;
        if (!ui.HasDialog(RestartDialog.DialogName) || ui.GetDialog(RestartDialog.DialogName) is not RestartDialog dialog)
        {
            Engine.Core.Scene.Current?.Log.Error("### no " + RestartDialog.DialogName + " is registered; the stage starts without asking");
            return false;
        }
        dialog.continueCallback = onContinue;
        dialog.restartCallback = onRestart;
        ui.ShowDialog(RestartDialog.DialogName);
        return true;
    }
}
