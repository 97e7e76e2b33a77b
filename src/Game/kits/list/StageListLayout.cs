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

    /// <summary>
    /// A plain list's frame under <paramref name="screen"/>: the heading "title", the counter "stage_text" at the
    /// right, the rows' scroll view, the back and settings buttons at the bottom and the hidden zoom picture.
    /// </summary>
    public static void Frame(GameObject screen, Game.Kits.Ui.Theme theme, string heading)
    {
        Heading(screen, theme, heading);
        UiBuild.Label(ListCounter.StageTextName, screen, "", 40, new Vector2(200, 60), new Vector2(230, 480), theme.Accent);
        Body(screen, theme);
    }

    /// <summary>
    /// <see cref="Frame"/> with a labelled counter: <paramref name="counterLabel"/> over "stage_text" ("0/0") and,
    /// with <paramref name="twoCounters"/>, the two-counter header's "clear_text" and "all_text" beside it
    /// (<see cref="ListCounter"/>), the total's first text <paramref name="allText"/>.
    /// </summary>
    public static void CountedFrame(GameObject screen, Game.Kits.Ui.Theme theme, string heading, string counterLabel, bool twoCounters, string allText = "/0")
    {
        Heading(screen, theme, heading);
        UiBuild.Label("clear_label", screen, counterLabel, 28, new Vector2(200, 40), new Vector2(230, 500), theme.Muted);
        UiBuild.Label(ListCounter.StageTextName, screen, "0/0", 40, new Vector2(200, 60), new Vector2(230, 455), theme.Accent);
        if (twoCounters)
        {
            UiBuild.Label(ListCounter.ClearTextName, screen, "0", 40, new Vector2(100, 60), new Vector2(190, 455), theme.Accent, TextAnchor.MiddleRight);
            UiBuild.Label(ListCounter.AllTextName, screen, allText, 40, new Vector2(100, 60), new Vector2(290, 455), theme.Accent, TextAnchor.MiddleLeft);
        }
        Body(screen, theme);
    }

    private static void Heading(GameObject screen, Game.Kits.Ui.Theme theme, string heading) =>
        UiBuild.Label("title", screen, heading, 48, new Vector2(400, 80), new Vector2(-150, 480), theme.Ink, TextAnchor.MiddleLeft);

    private static void Body(GameObject screen, Game.Kits.Ui.Theme theme)
    {
        ScrollView(screen);
        Game.Kits.Ui.UiKit.ButtonRow(screen, theme, -505, new Vector2(240, 90), 280, 34,
            new Game.Kits.Ui.UiKit.RowButton("btn_back", "もどる", theme.Accent),
            new Game.Kits.Ui.UiKit.RowButton("btn_setting", "設定", theme.Accent));
        UiBuild.Panel(Screens.StageListScreen.SelectImageName, screen, new Vector2(300, 200), new Vector2(0, 85), theme.Plate, raycast: false)
            .GameObject.SetActive(false);
    }
}
