using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Scenes;

// The hub's road after the play screen.
public static partial class HubScene
{
    static partial void AddRoadScreens(GameObject layers, List<GameObject> screens)
    {
        screens.Add(BuildPlaceholderScreen<VovezClearLayer>(layers, "VovezClearLayer", "正解！", new Color(0.95f, 0.9f, 0.7f)));
        screens.Add(BuildPlaceholderScreen<VovezMissLayer>(layers, "VovezMissLayer", "残念…", new Color(0.75f, 0.78f, 0.85f)));
    }

    private static GameObject BuildPlaceholderScreen<T>(GameObject layers, string name, string title, Color bg) where T : Kuv.LayerUtility.LayerBase, new()
    {
        var o = UiFactory.Fill(name, layers);
        o.AddComponent<T>()._fadeTime = 0.3f;
        UiFactory.FullPanel("bg", o, bg);
        UiFactory.Label("title", o, title, 96, new Vector2(700, 160), new Vector2(0, 200), Ink);
        return o;
    }
}
