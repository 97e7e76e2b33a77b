using System.Text.Json.Nodes;
using Engine.Platform;
using Game.Framework;
using Game.Kits.Ui;
using Game.Modes.Riddle;
using Game.Scenes;
using Game.Tests.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Road;

/// <summary>Content for the screens after the play screen, and what those screens leave behind.</summary>
public static class RoadFixture
{
    /// <summary>
    /// A content document with <paramref name="stages"/> stages of <paramref name="sections"/> sections. Section i of
    /// stage s shows the built-in picture s{(s % 4) + 1}_{i + 1}, explains "答え s-i" and has the campaign id
    /// s * 10 + i + 1; <paramref name="edit"/> may change a section afterwards. The language's status record gets
    /// the campaign id and the review settings.
    /// </summary>
    public static string Content(int stages, int sections = 3, long tenjinStageId = 0, int reviewOn = 1, long reviewCount = 5,
        Action<int, int, JsonObject>? edit = null)
    {
        var doc = JsonNode.Parse(ContentFixtures.Sample())!.AsObject();
        var list = new JsonArray();
        for (var s = 0; s < stages; s++)
        {
            var secs = new JsonArray();
            for (var i = 0; i < sections; i++)
            {
                var picture = $"s{s % 4 + 1}_{Math.Min(i, 2) + 1}.png";
                var section = new JsonObject
                {
                    ["SectionID"] = i + 1, ["AnalyticsID"] = s * 10 + i, ["CpeID"] = s * 10 + i + 1, ["Illust"] = picture,
                    ["AnswerImage"] = picture, ["Answer"] = $"答え {s}-{i}", ["Question"] = "Q",
                    ["AnswerX"] = 200, ["AnswerY"] = 300, ["AnswerW"] = 100, ["AnswerH"] = 100,
                };
                edit?.Invoke(s, i, section);
                secs.Add(section);
            }
            list.Add(new JsonObject { ["StageId"] = s + 1, ["StageName"] = "事件" + (s + 1), ["Section"] = secs });
        }
        doc["Data"] = list;
        foreach (var name in new[] { "Status", "StatusAndroid" })
        {
            var status = doc[name]!.AsObject();
            status["TenjinStageId"] = tenjinStageId;
            status["ReviewOn"] = reviewOn;
            status["ReviewCount"] = reviewCount;
        }
        return doc.ToJsonString();
    }

    /// <summary>True once the store's in-app review was requested in this game.</summary>
    public static bool ReviewAsked(GameHarness g) => g.Scene.Services.Platform.StoreReview.RequestCount > 0;

    /// <summary>The names of the attribution events sent, oldest first, without the conversion-value events.</summary>
    public static IReadOnlyList<string> Attribution(this GameHarness g) =>
        g.Events(Engine.Platform.Sdk.AttributionSdk.Channel, "event").Select(e => e["name"] ?? "")
            .Where(n => !n.StartsWith(Game.Services.ATTZelManager.ConversionEventPrefix, StringComparison.Ordinal)).ToList();

    public static bool IsPlaying(this GameHarness g, string soundId) => SoundManager.Instance.PlayingOneShots.Any(p => p.soundInfo.id == soundId);
}
