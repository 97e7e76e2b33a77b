using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Services;
using Game.Kits.Road;
using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>
/// Base of the play screens of the modes. Every entry sends the analytics play check of the selected section, lays
/// the split pictures configured for the selected stage over the screens and fills the label "info_text".
/// </summary>
public abstract class PlayLayerBase : LayerBase
{
    /// <summary>What the child label "info_text" shows at entry.</summary>
    public enum StageInfo
    {
        /// <summary>Cleared sections "/" all sections of the primary stage list.</summary>
        Clear = 0,

        /// <summary>"問題 {0}" with the stage number (index + 1).</summary>
        StageNumber = 1,

        /// <summary>The label is left as it is.</summary>
        None = 2,
    }

    /// <summary>A split picture and the id it is shown for (a stage index on play screens).</summary>
    public sealed class Split
    {
        public int Splitid;
        public Sprite? SplitSprite;
    }

    public const string InfoTextName = "info_text";
    public const string StageNumberFormat = "問題 {0}";

    public StageInfo _stageInfo = StageInfo.None;
    public Split[] _splits = [];

    public override void Create() => base.Create();

    /// <summary>
    /// False for a play screen that stands on the plain screen base: its entry is only the screen's own (no split
    /// pictures, no analytics play check, no info label).
    /// </summary>
    protected virtual bool HasPlayEntry => true;

    /// <summary>
    /// On every entry (subclasses call it first): the base entry; the splits of stage index
    /// <see cref="GameManager.SelectStageNumber"/>; the play check of the selected section's analytics id; the info
    /// label by <see cref="_stageInfo"/>. DECIDED: a selection outside the primary stage list logs an error and
    /// sends no check (the splits and label do not need the section and still follow).
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        if (!HasPlayEntry)
        {
            return;
        }
        var gm = GameManager.Instance;
        var section = SelectedSection(this);
        CheckSplit(gm.SelectStageNumber);
        if (section is not null)
        {
            AnalyticsManager.Instance.CheckPlaied(section.AnalyticsID, AnalyticsManager.AnalyticsType.Play);
        }
        ShowStageInfo(gm);
    }

    /// <summary>Lays one overlay over the screens for every entry of <see cref="_splits"/> with that id, in order (the later on top).</summary>
    public void CheckSplit(int currentid)
    {
        foreach (var split in _splits)
        {
            if (split is not null && split.Splitid == currentid)
            {
                global::Game.Split.Show(Scene, split.SplitSprite, split.Splitid, GameObject.Name);
            }
        }
    }

    private void ShowStageInfo(GameManager gm)
    {
        if (_stageInfo == StageInfo.None)
        {
            return;
        }
        var label = GameObject.FindDeep(InfoTextName)?.GetComponent<Text>();
        if (label is null)
        {
            Scene.Log.Error($"### {GameObject.Name}: no text \"{InfoTextName}\" to show the stage information in");
            return;
        }
        label.Content = _stageInfo == StageInfo.StageNumber
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, StageNumberFormat, gm.SelectStageNumber + 1)
            : gm.GetAllClearCount().ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
                + gm.GetAllStageCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Section <see cref="GameManager.CurrentSection"/> of stage <see cref="GameManager.SelectStageNumber"/> of the
    /// primary stage list, or null with an error line naming the screen. The play and miss bases read the primary
    /// list whatever the mode's own road reads: the analytics ids they send are the primary list's.
    /// </summary>
    internal static Section? SelectedSection(LayerBase screen)
    {
        var selection = new PlaySelection(GameManager.Instance, StageListSource.Main);
        var section = selection.SectionData;
        if (section is null)
        {
            screen.Scene.Log.Error($"### {screen.GameObject.Name}: stage {selection.StageNumber} section {selection.Section} is not in the stage list; no analytics check is sent");
        }
        return section;
    }
}
