using System.Numerics;
using Engine.Core;

namespace Game.Scenes;

// The hub's top screen and stage list.
public static partial class HubScene
{
    static partial void AddListScreens(GameObject layers, List<GameObject> screens)
    {
        var o = UiFactory.Fill("VovezTopLayer", layers);
        var top = o.AddComponent<VovezTopLayer>();
        top._fadeTime = 0.3f;
        UiFactory.FullPanel("bg", o, Paper);
        UiFactory.Label("title", o, "なぞときパズル", 72, new Vector2(700, 120), new Vector2(0, 300), Ink);
        screens.Add(o);
    }
}
