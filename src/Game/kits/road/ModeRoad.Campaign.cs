using System.Globalization;
using Engine.Core;
using Kuv.Core.Bridge;

namespace Game.Kits.Road;

// The campaign attribution event: sent once per install and campaign id, when a section of the campaign is passed.
// The screens differ in which section and status record they check and in the event's name.
public sealed partial class ModeRoad
{
    public const string CampaignGuardPrefix = "CPE_CLEAR_";
    public const string CampaignEventPrefix = "level_start_";

    /// <summary>How the campaign event is named.</summary>
    public enum CampaignEventName
    {
        /// <summary>The campaign id in decimal (the base mode's answer and result screens).</summary>
        Id = 0,

        /// <summary>"level_start_" + the id (the hub's answer screen).</summary>
        LevelStart = 1,
    }

    /// <summary>
    /// The campaign attribution event for <paramref name="section"/>: when its CpeID equals the TenjinStageId of
    /// <paramref name="status"/> (compared as 32-bit integers) and "CPE_CLEAR_" + id is 0 or absent, the event named
    /// by <paramref name="form"/> is sent, then the key is set to 1 and the store saved. Otherwise (no section, no
    /// status record, another id, the key set) nothing is sent or retried. Returns true when the event was sent.
    /// </summary>
    public static bool SendCampaignEvent(Scene scene, Section? section, Status? status, CampaignEventName form)
    {
        if (section is null || status is null)
        {
            return false;
        }
        var id = section.CpeID;
        if (id != unchecked((int)status.TenjinStageId))
        {
            return false;
        }
        var prefs = scene.Services.Preferences;
        var digits = id.ToString(CultureInfo.InvariantCulture);
        var key = CampaignGuardPrefix + digits;
        if (prefs.GetInt(key) != 0)
        {
            scene.Log.Info("### Tenjin " + key + " already sent");
            return false;
        }
        var name = form == CampaignEventName.LevelStart ? CampaignEventPrefix + digits : digits;
        scene.Log.Info("### Tenjin event " + name);
        KuvTenjin.I?.SendEvent(name);
        prefs.SetInt(key, 1);
        prefs.Save();
        return true;
    }
}
