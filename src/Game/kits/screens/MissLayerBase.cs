using Engine.Rendering;
using Game.Services;

namespace Game.Kits.Screens;

/// <summary>
/// Base of the miss screens of the modes. Every entry lays the split pictures configured for the selected
/// section's analytics id over the screens and sends the analytics miss check of that section.
/// </summary>
public abstract class MissLayerBase : AfterScreen
{
    /// <summary>A split picture and the id it is shown for (a section's analytics id on miss screens).</summary>
    public sealed class Split
    {
        public int Splitid;
        public Sprite? SplitSprite;
    }

    public Split[] _splits = [];

    public override void Create() => base.Create();

    /// <summary>
    /// On every entry (subclasses call it first): the base entry; the splits whose id equals the selected section's
    /// analytics id (not the stage index); the miss check of that id. DECIDED: a selection outside the primary stage
    /// list logs an error and shows no split and sends no check.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var section = PlayLayerBase.SelectedSection(this);
        if (section is null)
        {
            return;
        }
        CheckSplit(section.AnalyticsID);
        AnalyticsManager.Instance.CheckPlaied(section.AnalyticsID, AnalyticsManager.AnalyticsType.Miss);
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
}
