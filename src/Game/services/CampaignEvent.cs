using System.Globalization;
using Engine.Core;
using Kuv.Core.Bridge;

namespace Game.Services;

/// <summary>
/// The one-time campaign attribution event that next, result and cushion screens send when the player finishes
/// the campaign section named by the status record's <see cref="Status.TenjinStageId"/>. One procedure for every
/// sender; each passes its own <see cref="CampaignSender"/>.
/// </summary>
public static class CampaignEvent
{
    public const string GuardPrefix = "CPE_CLEAR_";
    public const string PrefixedForm = TenjinManager.EventPrefix;

    /// <summary>
    /// Tests section <paramref name="sectionIndex"/> of <paramref name="stage"/>: when its campaign id (CpeID) equals
    /// the sender's status record's TenjinStageId (as 32-bit integers) and "CPE_CLEAR_" + id is 0 or absent, the
    /// event goes through the bridge in the sender's name form (and, for the cushion, "level_start_" + id through the
    /// direct road), and the guard is set to 1 and saved at once. True when the bridge took the event.
    /// DECIDED: a section whose id is 0 has no campaign, so a status record without TenjinStageId (read as 0) sends
    /// nothing. DECIDED: the guard is set only when the bridge took the event; one dropped because the bridge was
    /// not initialised yet is tried again at the next finish.
    /// </summary>
    public static bool Send(Scene scene, StageData? stage, int sectionIndex, CampaignSender sender)
    {
        if (stage?.Section is not { } sections || sectionIndex < 0 || sectionIndex >= sections.Count || sections[sectionIndex] is not { } section)
        {
            return false;
        }
        var id = section.CpeID;
        if (id == 0)
        {
            return false;
        }
        var status = sender.Status == CampaignSender.CampaignStatus.Main
            ? (RemoteDataManager.Exists ? RemoteDataManager.Instance.GetStatus() : null)
            : GameManager.GetStatusData();
        if (status is null || id != unchecked((int)status.TenjinStageId))
        {
            return false;
        }
        var prefs = scene.Services.Preferences;
        var idText = id.ToString(CultureInfo.InvariantCulture);
        var key = GuardPrefix + idText;
        if (prefs.GetInt(key) != 0)
        {
            scene.Log.Info("### Tenjin " + key + " already sent");
            return false;
        }
        var bridge = KuvTenjin.I;
        if (bridge is null || !bridge.IsInit)
        {
            scene.Log.Info("### Tenjin campaign event " + idText + " not sent: the bridge is not initialised");
            return false;
        }
        bridge.SendEvent(sender.Name == CampaignSender.CampaignName.Prefixed ? PrefixedForm + idText : idText);
        if (sender.AlsoDirect && TenjinManager.Exists)
        {
            TenjinManager.Instance.SendEventTenjin(id);
        }
        prefs.SetInt(key, 1);
        prefs.Save();
        return true;
    }
}
