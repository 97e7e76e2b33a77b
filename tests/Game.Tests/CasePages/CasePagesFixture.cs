using System.Text.Json.Nodes;
using Game.Kits.List;
using Game.Modes.Case;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.CasePages;

/// <summary>The "case-pages" scene on the harness: its content cut to a length, and its paged list reached as a player reaches it.</summary>
public static class CasePagesFixture
{
    public const string PagedPath = LayersPath + nameof(StageSelectPageLayer);

    /// <summary>The built-in document with its first <paramref name="stages"/> stages only (all of them when null), changed by <paramref name="edit"/>.</summary>
    public static string Content(int? stages = null, Action<JsonObject>? edit = null)
    {
        var doc = SampleContent.Load(CaseScene.PagesName);
        if (stages is { } n)
        {
            var data = doc["Data"]!.AsArray();
            while (data.Count > n)
            {
                data.RemoveAt(data.Count - 1);
            }
        }
        edit?.Invoke(doc);
        return doc.ToJsonString();
    }

    /// <summary>A fresh "case-pages" game on its built-in content, or on <paramref name="content"/>.</summary>
    public static GameHarness Game(string? content = null, string? dataDir = null) =>
        new(content is null ? null : ContentFixtures.ToFileUrl(content), dataDir: dataDir, scene: CaseScene.PagesName);

    public static StageSelectPageLayer Paged(this GameHarness g) => g.Layer<StageSelectPageLayer>(nameof(StageSelectPageLayer));

    /// <summary>The tap target of stage index <paramref name="index"/>'s cell (on the page the grid puts it).</summary>
    public static string Cell(this GameHarness g, int index) =>
        PagedPath + "/" + StageSelectPageLayer.Names.Cell(g.Paged().Grid.PageOf(index), index);

    /// <summary>Loads and shows the paged list at once (as the after-screens' list buttons lead there).</summary>
    public static StageSelectPageLayer EnterPaged(this GameHarness g)
    {
        g.EnterAt(nameof(StageSelectPageLayer), 0, 0);
        g.WaitForScreen(nameof(StageSelectPageLayer));
        return g.Paged();
    }

    /// <summary>The path of a button of the header.</summary>
    public static string HeaderButton(string name) => "Canvas/" + nameof(Kits.Dialogs.Header) + "/" + name;

    /// <summary>Steps until the header is in place and no switch runs.</summary>
    public static void WaitForHeader(this GameHarness g) =>
        g.Host.RunUntil(() => g.HeaderY() == Framework.UIManager.HeaderShownY && !g.Switching, 300, "header shown");

    /// <summary>The header's list button to the list screen, then the header's back, by taps; back on <paramref name="screen"/>.</summary>
    public static void ToListAndBack(this GameHarness g, string screen)
    {
        g.WaitForHeader();
        g.Host.Tap(HeaderButton(Kits.Dialogs.Header.Names.BtnList));
        g.WaitForScreen(nameof(Kits.Screens.ListLayer));
        g.WaitForHeader();
        g.Host.Tap(HeaderButton(Kits.Dialogs.Header.Names.BtnBack));
        g.WaitForScreen(screen);
    }

    /// <summary>Taps a page button and steps until the content has slid to its page.</summary>
    public static void TapPage(this GameHarness g, string button)
    {
        g.Host.Tap(PagedPath + "/" + button);
        var paged = g.Paged();
        g.Host.RunUntil(() => g.Obj(PagedPath + "/" + StageSelectPageLayer.Names.Content).Transform.LocalPosition.X
            == PageGrid.ContentX(paged.CurrentPage), 120, "page slid");
    }
}
