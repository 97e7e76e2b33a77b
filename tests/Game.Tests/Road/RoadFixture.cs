using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;
using Game.Modes.Riddle;
using Game.Scenes;
using Game.Tests.Riddle;
using Game.Tests.Support;
using Kuv.LayerUtility;

namespace Game.Tests.Road;

/// <summary>
/// Screens the road leads to that this scene may not register yet: they are added (before the first step) only when
/// the scene has none of that name, so the road's switches to them can be seen.
/// </summary>
public static class StandIns
{
    public sealed class VovezStageSelectLayer : LayerBase
    {
    }

    public sealed class VovezScoreLayer : LayerBase
    {
    }

    public sealed class VovezResultLayer : LayerBase
    {
    }
}

/// <summary>Content, a fresh hub game and shortcuts for the screens after the play screen.</summary>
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

    /// <summary>A hub game on the given content (the sample when null) with stand-ins for the unregistered road screens.</summary>
    public static TestGame NewGame(string? content = null)
    {
        var g = new TestGame(content is null ? null : ContentFixtures.ToFileUrl(content));
        var layers = g.Obj("Canvas/Layers");
        var manager = g.Obj("Managers/LayerManager").GetComponent<LayerManager>()!;
        AddStandIn<StandIns.VovezStageSelectLayer>(layers, manager);
        AddStandIn<StandIns.VovezScoreLayer>(layers, manager);
        AddStandIn<StandIns.VovezResultLayer>(layers, manager);
        // The first-play tutorial is not part of these roads.
        g.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        return g;
    }

    private static void AddStandIn<T>(GameObject layers, LayerManager manager) where T : LayerBase, new()
    {
        var name = typeof(T).Name;
        if (manager._layers.Any(o => o.Name == name))
        {
            return;
        }
        var o = UiBuild.Fill(name, layers);
        o.AddComponent<T>()._fadeTime = 0.3f;
        UiBuild.FullPanel("bg", o, Theme.Standard.Paper);
        manager._layers = [.. manager._layers, o];
    }

    /// <summary>Loads, selects the position and the resume position, and switches to the screen at once.</summary>
    public static void EnterAt(this TestGame g, string screen, int stage, int section, (int Stage, int Section)? resume = null)
    {
        g.RunUntilLoaded();
        g.Host.Step(); // the loading cover leaves in the step after loading
        var game = g.Game;
        game.SelectStageNumber = stage;
        game.SelectStageName = stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.CurrentSection = section;
        if (resume is { } r)
        {
            game.LastCompletedStage = r.Stage;
            game.LastCompletedSection = r.Section;
        }
        g.Layers.SetLayer(screen);
    }

    /// <summary>Taps a child of the current screen and steps until the named screen is shown.</summary>
    public static void TapAndWait(this TestGame g, string path, string screen, int maxFrames = 240)
    {
        g.Host.Tap(path);
        g.Host.RunUntil(() => g.Layers.LayerNanme == screen && !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled,
            maxFrames, screen);
    }

    /// <summary>
    /// Starts a play from the top screen and steps until taps on the picture count: through the question dialog when
    /// the scene has one, else by closing the play's question step the way the dialog would.
    /// </summary>
    public static VovezPlayLayer ReachPlayInput(this TestGame g, int stage = 0, int section = 0)
    {
        g.RunUntilLoaded(); // the dialogs are registered at start-up
        if (g.Ui.Dialogs.ContainsKey("QuestionDialog"))
        {
            return g.StartPlay(stage, section);
        }
        var play = g.EnterPlay(stage, section);
        g.Host.RunUntil(() => TitleCards(g) == 0, 600, "title card closed");
        g.Host.StepSeconds(0.2);
        g.Ui.OverFade!.Enabled = false;
        g.Game.isPlaying = true;
        return play;
    }

    /// <summary>Title cards (the stage intro) lying over the screens.</summary>
    public static int TitleCards(TestGame g) => g.Obj("Canvas/OverUI").Children.Count(c => c.GetComponent<VovezPlayTitleLayer>() is not null);

    /// <summary>Taps a point of the play picture outside the current section's answer.</summary>
    public static void TapWrong(this TestGame g)
    {
        var s = g.Play().CurrentSectionData!;
        // Far enough from the answer, and still on the picture.
        var x = s.AnswerX < 375 ? s.AnswerX + s.AnswerW + 150 : s.AnswerX - s.AnswerW - 150;
        var y = s.AnswerY < 500 ? s.AnswerY + s.AnswerH + 150 : s.AnswerY - s.AnswerH - 150;
        g.TapSource(x, y);
    }

    /// <summary>True once the store's in-app review was requested in this game.</summary>
    public static bool ReviewAsked(TestGame g) => g.Scene.Services.Platform.StoreReview.RequestCount > 0;

    public static IReadOnlyList<EventLogEntry> Attribution(this TestGame g) => g.Scene.Services.Platform.Events.ReadChannel(Kuv.Core.Bridge.KuvTenjin.Channel);

    public static bool IsPlaying(this TestGame g, string soundId) => SoundManager.Instance.PlayingOneShots.Any(p => p.soundInfo.id == soundId);
}
