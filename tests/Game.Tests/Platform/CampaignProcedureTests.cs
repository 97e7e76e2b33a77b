using System.Text.Json.Nodes;
using Engine.Platform;
using Game.Services;
using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.Platform;

// One stage whose sections carry the campaign ids 0, 5 and 7 (and 9 in the second-language list); the main status
// records name 5, the second-language one 9.
public class CampaignProcedureTests
{
    private static readonly int[] Ids = [0, 5, 7];

    private static string Content(long mainId, long secondId)
    {
        var doc = JsonNode.Parse(RoadFixture.Content(1, 3, tenjinStageId: mainId, edit: (_, i, s) => s["CpeID"] = Ids[i]))!.AsObject();
        doc["StatusAndroid_2nd"]!["TenjinStageId"] = secondId;
        return doc.ToJsonString();
    }

    private static CampaignSender Sender(string name) => name switch
    {
        "hub" => CampaignSender.HubNext,
        "main bare" => CampaignSender.MainBare,
        "cushion" => CampaignSender.Cushion,
        "language bare" => CampaignSender.LanguageBare,
        "main prefixed" => CampaignSender.MainPrefixed,
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [InlineData("main bare", 5L, 1, false, new[] { "5" })]
    [InlineData("main prefixed", 5L, 1, false, new[] { "level_start_5" })]
    [InlineData("hub", 5L, 1, false, new[] { "level_start_5" })]
    [InlineData("cushion", 5L, 1, false, new[] { "5", "level_start_5" })]   // the bridge, then the direct road
    [InlineData("main bare", 7L, 1, false, new string[0])]                  // not the campaign section
    [InlineData("main bare", 7L, 2, false, new[] { "7" })]
    [InlineData("main bare", 7L, 2, true, new string[0])]                   // guard set: sent before
    [InlineData("main bare", 0L, 0, false, new string[0])]                  // no TenjinStageId: no section has a campaign
    [InlineData("hub", 0L, 0, false, new string[0])]
    [InlineData("main bare", 4294967301L, 1, false, new[] { "5" })]         // compared as 32-bit integers
    [InlineData("main bare", 5L, 3, false, new string[0])]                  // past the stage's sections
    public void The_campaign_event_follows_the_id_the_guard_and_the_status_record(string sender, long tenjinStageId, int section, bool guarded, string[] sent)
    {
        using var g = new GameHarness(ContentFixtures.ToFileUrl(Content(tenjinStageId, 9)));
        g.RunUntilLoaded();
        if (guarded)
        {
            g.Scene.Services.Preferences.SetInt("CPE_CLEAR_" + Ids[section], 1);
        }
        var stage = RemoteDataManager.Instance.GetData()![0];
        Assert.Equal(sent.Length > 0, CampaignEvent.Send(g.Scene, stage, section, Sender(sender)));
        Assert.Equal(sent, g.Attribution());
        if (sent.Length > 0)
        {
            Assert.Equal(1, g.Pref("CPE_CLEAR_" + Ids[section]));
            Assert.False(CampaignEvent.Send(g.Scene, stage, section, Sender(sender))); // once per install and id
            Assert.Equal(sent, g.Attribution());
        }
    }

    // On a device whose language reads the second status record, the language's senders follow its id.
    [Theory]
    [InlineData("language bare", DeviceLanguage.Other, 9L, new[] { "9" })]
    [InlineData("hub", DeviceLanguage.Other, 9L, new[] { "level_start_9" })]
    [InlineData("main bare", DeviceLanguage.Other, 9L, new string[0])]     // the main record names 5
    [InlineData("language bare", DeviceLanguage.English, 9L, new[] { "5" })]   // English reads the main lists
    public void The_language_senders_read_the_languages_status_record(string sender, DeviceLanguage language, long secondId, string[] sent)
    {
        var doc = JsonNode.Parse(Content(5, secondId))!.AsObject();
        // The second-language list gets the same stage with the id 9 on its second section.
        var second = JsonNode.Parse(doc["Data"]!.ToJsonString())!.AsArray();
        second[0]!["Section"]![1]!["CpeID"] = 9;
        doc["Data_2nd"] = second;
        using var g = new GameHarness(ContentFixtures.ToFileUrl(doc.ToJsonString()), language: language);
        g.RunUntilLoaded();
        var stage = GameManager.GetStageDatas()![0];
        CampaignEvent.Send(g.Scene, stage, 1, Sender(sender));
        Assert.Equal(sent, g.Attribution());
    }

    [Fact]
    public void An_event_the_bridge_could_not_take_is_not_marked_as_sent()
    {
        using var g = new GameHarness(ContentFixtures.ToFileUrl(Content(5, 9)));
        g.RunUntilLoaded();
        var stage = RemoteDataManager.Instance.GetData()![0];
        var bridge = Kuv.Core.Bridge.KuvTenjin.I;
        g.Scene.Destroy(bridge);
        g.Host.Step();
        Assert.False(CampaignEvent.Send(g.Scene, stage, 1, CampaignSender.MainBare));
        Assert.Equal(0, g.Pref("CPE_CLEAR_5"));
    }
}
