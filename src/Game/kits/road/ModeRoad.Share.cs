using System.Globalization;
using Engine.Core;

namespace Game.Kits.Road;

// The share texts: the settings text SHARE_TEXT with {0} = a stage's name and {1} = a section counted from 1. The
// screens differ in which stage and section they name.
public sealed partial class ModeRoad
{
    /// <summary>
    /// SHARE_TEXT formatted with {0} = <paramref name="stageName"/> and {1} = <paramref name="sectionIndex"/> + 1. A
    /// missing text gives "" (with a warning when <paramref name="warnWhenUnset"/>); a text that is not a valid format
    /// is shared as it stands, with a warning. Bad input never fails.
    /// </summary>
    public static string FormatShareText(Scene scene, string? stageName, int sectionIndex, bool warnWhenUnset = false)
    {
        var format = Settings.Editor(scene)?.SHARE_TEXT;
        if (format is null)
        {
            if (warnWhenUnset)
            {
                scene.Log.Warning("### share text: the settings hold no SHARE_TEXT");
            }
            return "";
        }
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, stageName ?? "", sectionIndex + 1);
        }
        catch (FormatException)
        {
            scene.Log.Warning("### share text: SHARE_TEXT is not a valid format; it is shared as it stands");
            return format;
        }
    }

    /// <summary>The played section's share text (the answer and retry screens): the selected stage's name and the selected section.</summary>
    public string ShareTextOfSelection(Scene scene)
    {
        var selection = Selection;
        return FormatShareText(scene, selection.Stage?.StageName, selection.Section);
    }

    /// <summary>
    /// The result screen's share text: it names the stage the player has just finished (the one before the
    /// selection, which has already moved on to the following stage, or past the list after its last stage) and its
    /// last section. Only a selection with no finished stage before it names the selected stage and section; with
    /// neither there is nothing to share ("").
    /// </summary>
    public string ShareTextOfFinishedStage(Scene scene)
    {
        var selection = Selection;
        if (selection.StageAt(selection.StageNumber - 1) is { } finished)
        {
            return FormatShareText(scene, finished.StageName, Math.Max(0, (finished.Section?.Count ?? 1) - 1));
        }
        if (selection.Stage is { } stage)
        {
            return FormatShareText(scene, stage.StageName, selection.Section);
        }
        return "";
    }

    /// <summary>
    /// The settings dialog's share text: the stage at <paramref name="stageNumber"/> of the content's main list,
    /// whatever the language, and <paramref name="sectionIndex"/>. A missing settings text or a stage number outside
    /// the list is logged (the name is then left empty).
    /// </summary>
    public static string MainListShareText(Scene scene, int stageNumber, int sectionIndex)
    {
        if (Settings.Editor(scene)?.SHARE_TEXT is null)
        {
            return FormatShareText(scene, null, sectionIndex, warnWhenUnset: true);
        }
        var stages = RemoteDataManager.Exists ? RemoteDataManager.Instance.GetData() : null;
        var stageName = "";
        if (stages is not null && stageNumber >= 0 && stageNumber < stages.Count)
        {
            stageName = stages[stageNumber].StageName ?? "";
        }
        else
        {
            scene.Log.Warning($"### share text: no stage {stageNumber} in the content; the stage name is left empty");
        }
        return FormatShareText(scene, stageName, sectionIndex);
    }
}
