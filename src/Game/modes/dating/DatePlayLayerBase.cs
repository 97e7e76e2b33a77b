using Game.Services;
using Kuv.LayerUtility;

namespace Game.Modes.Dating;

/// <summary>
/// The variant's play base: every entry sends the analytics play event of the part being played (once per id).
/// Its split-picture step, which nothing calls, is left out.
/// </summary>
public abstract class DatePlayLayerBase : LayerBase
{
    public override void Initialize()
    {
        base.Initialize();
        if (DateOriginalManager.Instance.PartRecord is { } part)
        {
            AnalyticsManager.Instance.CheckPlaied(part.AnalyticsID, AnalyticsManager.AnalyticsType.Play);
        }
    }
}
