using System.Text.Json.Nodes;
using Game.Framework;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Case;

/// <summary>Content and saved progress for the case scene's tests, made from its built-in document.</summary>
public static class CaseFixture
{
    /// <summary>The built-in case document, changed by <paramref name="edit"/> (null: as it is).</summary>
    public static string Content(Action<JsonObject>? edit = null) => SampleContent.Of(CaseScene.Name, edit);

    /// <summary>A document whose plain status record asks for a review every (<paramref name="reviewCount"/> + 1)-th question.</summary>
    public static Action<JsonObject> ReviewEvery(int reviewCount) => doc => doc["Status"]!["ReviewCount"] = reviewCount;

    /// <summary>The case game on <paramref name="content"/> (the built-in document when null), resumed in <paramref name="dataDir"/> when given.</summary>
    public static GameHarness Game(string? content = null, string? dataDir = null) => ModeScreens.Case(content, dataDir);

    /// <summary>Every dialog up now, by name.</summary>
    public static IReadOnlyCollection<string> OpenDialogs(this GameHarness g) => UIManager.Instance.OpenDialogs.ToArray();
}
