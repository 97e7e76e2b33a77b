using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Kits.List;

/// <summary>The look the stage lists share: the scrolling column of rows "ScrollView/Viewport/Content".</summary>
public static class StageListLayout
{
    /// <summary>
    /// The scroll view "ScrollView" (700 x 820, just above the canvas's middle) with its viewport, which takes drags
    /// between rows and draws nothing, and the rows' column "Content": rows 18 apart, as tall as its rows.
    /// </summary>
    public static ScrollRect ScrollView(GameObject screen)
    {
        var view = UiBuild.Node("ScrollView", screen, new Vector2(700, 820), new Vector2(0, 5));
        var viewport = UiBuild.Fill("Viewport", view);
        UiBuild.AddImage(viewport, Color.Clear);
        var content = new GameObject("Content", viewport);
        var ct = content.Transform;
        ct.AnchorMin = new Vector2(0, 1);
        ct.AnchorMax = new Vector2(1, 1);
        ct.Pivot = new Vector2(0.5f, 1);
        ct.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 18;
        layout.Padding = new RectOffset(20, 20, 10, 10);
        layout.ChildControlHeight = false;
        layout.FitHeight = true;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.Transform;
        scroll.Content = ct;
        return scroll;
    }
}
