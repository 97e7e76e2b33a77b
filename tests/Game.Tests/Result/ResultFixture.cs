using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.Result;

/// <summary>Content whose sections carry result texts and pictures, and shortcuts for the hub's end-of-stage screens.</summary>
internal static class ResultFixture
{
    /// <summary>The result text of section i of stage s.</summary>
    public static string ResultText(int stage, int section) => $"結果 {stage}-{section}";

    /// <summary>The result picture file of section i of stage s.</summary>
    public static string ResultImage(int stage, int section) => $"r{stage}_{section}.png";

    /// <summary><see cref="RoadFixture.Content"/> with a result text and picture on every section.</summary>
    public static string Content(int stages, int sections = 3) => RoadFixture.Content(stages, sections, edit: (s, i, section) =>
    {
        section["ResultText"] = ResultText(s, i);
        section["ResultImage"] = ResultImage(s, i);
    });

    public static int Pref(TestGame g, string key) => g.Scene.Services.Preferences.GetInt(key);

    public static void StepUntilShown(this TestGame g, string screen, int maxFrames = 240) =>
        g.Host.RunUntil(() => g.Layers.LayerNanme == screen && !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled,
            maxFrames, screen);
}
