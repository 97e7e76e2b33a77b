using System.Numerics;
using Engine.Platform.Ads;
using Engine.UI;
using Game.Ads;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Riddle;
using Game.Services;
using Game.Tests.Support;

namespace Game.Tests.Extras;

/// <summary>The header's list button with its interstitial cadence, and the list screen's tabs, flick pages and back.</summary>
public class ListScreenTests
{
    private const string ListPath = LayersPath + nameof(ListLayer);

    private static string HeaderButton(string name) => "Canvas/" + nameof(Header) + "/" + name;

    private static ListLayer List(GameHarness g) => g.Layer<ListLayer>(nameof(ListLayer));

    /// <summary>The extras scene on the hub's stage list, its cross-fade over and the header in place.</summary>
    private static GameHarness OnStageList()
    {
        var g = ExtrasScene.Game();
        g.Mode.EnterList();
        WaitForHeader(g);
        return g;
    }

    /// <summary>Taps the header's list button and waits for the list screen with the header back in place.</summary>
    private static void TapHeaderList(GameHarness g)
    {
        g.TapAndWait(HeaderButton(Header.Names.BtnList), nameof(ListLayer), 600);
        WaitForHeader(g);
    }

    private static void WaitForHeader(GameHarness g) => g.Host.RunUntil(() => g.HeaderY() == UIManager.HeaderShownY, 120, "header shown");

    /// <summary>A flick in canvas units from a point on the page plate.</summary>
    private static void Flick(GameHarness g, float dx)
    {
        var screen = g.Scene.Services.Screen;
        g.Host.Drag(screen.CanvasToScreen(new Vector2(0, -40)), screen.CanvasToScreen(new Vector2(dx, -40)), steps: 3);
    }

    /// <summary>
    /// Taps the header's list button once per character of <paramref name="expected"/> with the content's
    /// InterstitialCount at <paramref name="limit"/> and the count at 0: "I" an interstitial shows on that tap, "."
    /// none; every tap leads to the list screen.
    /// </summary>
    [Theory]
    [InlineData(3, "..III")] // below the limit nothing; at it and past it, every tap
    [InlineData(1, "III")]
    [InlineData(0, "III")]
    [InlineData(5, "....II")]
    public void The_list_button_counts_towards_an_interstitial_and_shows_one_on_every_tap_at_or_past_the_limit(long limit, string expected)
    {
        using var g = OnStageList();
        RemoteDataManager.Instance.GetStatus()!.InterstitialCount = limit;
        var ads = AdvertisingManager.Instance;
        ads.InterstitialCount = 0;
        var shown = 0;
        g.Scene.Services.Platform.Ads.Displayed += e => shown += e.Format == AdFormat.Interstitial ? 1 : 0;

        var seen = "";
        foreach (var _ in expected)
        {
            var before = shown;
            g.Host.Tap(HeaderButton(Header.Names.BtnList));
            g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(ListLayer) && !g.Switching, 600, "list screen");
            g.Host.StepSeconds(0.5); // an interstitial plays (headless, to its end) and the next one loads
            seen += shown > before ? "I" : ".";
            WaitForHeader(g);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(expected.Length, ads.InterstitialCount); // the button never resets the count
    }

    [Fact]
    public void A_screen_entry_that_shows_an_interstitial_resets_the_count_the_list_button_shares()
    {
        using var g = OnStageList();
        RemoteDataManager.Instance.GetStatus()!.InterstitialCount = 2;
        var ads = AdvertisingManager.Instance;
        ads.InterstitialCount = 2;
        var shown = 0;
        g.Scene.Services.Platform.Ads.Displayed += e => shown += e.Format == AdFormat.Interstitial ? 1 : 0;

        ads.CheckTrap(g.Layers.GetLayer(nameof(VovezClearLayer))!); // the clear screen's entry shows one and resets
        g.Host.StepSeconds(0.5);
        Assert.Equal((1, 0), (shown, ads.InterstitialCount));

        TapHeaderList(g);
        g.Host.StepSeconds(0.5);
        Assert.Equal((1, 1), (shown, ads.InterstitialCount));
    }

    [Fact]
    public void The_header_settings_button_opens_the_settings_dialog_over_the_list_screen_and_the_special_button_does_nothing()
    {
        using var g = OnStageList();
        TapHeaderList(g);
        var entries = g.Scene.Log.Entries.Count;

        g.Host.Tap(HeaderButton(Header.Names.BtnSpecial));
        g.Host.StepSeconds(0.5);
        Assert.Equal(nameof(ListLayer), g.Layers.LayerNanme);
        Assert.Empty(g.Ui.OpenDialogs);
        Assert.DoesNotContain(g.Scene.Log.Entries.Skip(entries), e => e.Message.StartsWith("### screen", StringComparison.Ordinal));

        g.Host.Tap(HeaderButton(Header.Names.BtnConfig));
        g.ReachDialog(nameof(ConfigDialog));
    }

    [Theory]
    [InlineData("LLLL", 4)]
    [InlineData("LLLLL", 4)]
    [InlineData("LLLLR", 3)]
    [InlineData("R", 1)]
    [InlineData("LRR", 1)]
    [InlineData("LL", 3)]
    public void Flicks_step_the_page_within_one_to_four(string flicks, int page)
    {
        using var g = OnStageList();
        TapHeaderList(g);
        Assert.Equal(1, g.Ui.NowPage);

        foreach (var f in flicks)
        {
            Flick(g, f == 'L' ? -200 : 200);
        }

        Assert.Equal(page, g.Ui.NowPage);
        Assert.Equal($"{page} / 4", g.TextAt(ListPath + "/" + ListLayer.Names.PageCounter).Content);
        Assert.Equal(Theme().Accent, g.Obj(ListPath + "/" + ListLayer.Names.Dot(page)).GetComponent<Image>()!.Color);
    }

    private static Game.Kits.Ui.Theme Theme() => Game.Kits.Ui.Theme.Standard;

    [Theory]
    [InlineData(ListLayer.Names.CaseList, UIManager.DialogType.CaseBackground, "事件の概要")]
    [InlineData(ListLayer.Names.SiteList, UIManager.DialogType.SiteCondition, "現場の様子")]
    [InlineData(ListLayer.Names.SuspectList, UIManager.DialogType.Suspect, "容疑者")]
    [InlineData(ListLayer.Names.SpecialList, UIManager.DialogType.Special, "特別資料")]
    public void A_category_tab_chooses_the_category_and_keeps_the_page(string tab, UIManager.DialogType type, string title)
    {
        using var g = OnStageList();
        TapHeaderList(g);
        Flick(g, -200);
        Flick(g, -200);

        g.Host.Tap(ListPath + "/" + tab);

        Assert.Equal(type, List(g)._selectDialog);
        Assert.Equal(3, g.Ui.NowPage);
        Assert.Equal(title, g.TextAt(ListPath + "/" + ListLayer.Names.PageTitle).Content);
        Assert.Equal(Theme().Accent, g.Obj(ListPath + "/" + tab).GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_back_goes_to_the_screen_that_opened_the_list_once_and_flicks_stop_counting_there()
    {
        using var g = OnStageList();
        Scroll(g).VerticalNormalizedPosition = 0.4f; // the player scrolled the rows
        var scrolled = Scroll(g).VerticalNormalizedPosition;
        TapHeaderList(g);
        TapHeaderList(g); // the list opened again from itself keeps its opener
        var listEntries = g.Entries(nameof(VovezStageSelectLayer));
        Assert.True(ModelManager.Instance.IsFlick);

        g.Host.Tap(HeaderButton(Header.Names.BtnBack));
        List(g).OnPointerBtnBack(); // a second back while the switch runs
        g.WaitForScreen(nameof(VovezStageSelectLayer));

        Assert.Equal(listEntries + 1, g.Entries(nameof(VovezStageSelectLayer)));
        Assert.False(ModelManager.Instance.IsFlick);
        g.Host.StepSeconds(1);
        Assert.Equal(nameof(VovezStageSelectLayer), g.Layers.LayerNanme);

        // The stage list is as it was left and does what it did: its rows scrolled where the player had them, and
        // the header's back is its own again (to the top screen), no longer the list screen's.
        Assert.Equal(scrolled, Scroll(g).VerticalNormalizedPosition, 3);
        WaitForHeader(g);
        g.Host.Tap(HeaderButton(Header.Names.BtnBack));
        g.WaitForScreen(nameof(VovezTopLayer));
    }

    private static ScrollRect Scroll(GameHarness g) =>
        g.Obj(LayersPath + nameof(VovezStageSelectLayer) + "/ScrollView").GetComponent<ScrollRect>()!;

    [Fact]
    public void The_device_back_key_on_the_list_screen_goes_back_to_the_play_screen_that_opened_it()
    {
        using var g = ExtrasScene.Game();
        g.Mode.EnterPlay(0, 0);
        g.Reach(nameof(VovezPlayLayer));
        g.Host.RunUntil(() => g.HeaderY() == UIManager.HeaderShownY && g.Mode.TitleCards() == 0 && g.Ui.OpenDialogs.Count == 0
            || g.Up(QuestionDialog.DialogName), 600, "play settled");
        if (g.Up(QuestionDialog.DialogName))
        {
            g.Mode.AnswerQuestion();
        }
        g.Host.RunUntil(() => g.HeaderY() == UIManager.HeaderShownY, 120, "header");

        TapHeaderList(g);
        Assert.Equal(nameof(VovezPlayLayer), List(g).OpenedFrom);
        var questions = g.Scene.Log.Entries.Count(e => e.Message == "### dialog " + QuestionDialog.DialogName);
        var playChecks = PlayChecks();
        g.Host.PressBack();
        g.WaitForScreen(nameof(VovezPlayLayer));

        // The play goes on where it was left: no second entry (no second play event), no second question, and the
        // answer tapped is judged.
        g.Mode.WaitForPlayInput();
        Assert.Equal(playChecks, PlayChecks());
        Assert.Equal(questions, g.Scene.Log.Entries.Count(e => e.Message == "### dialog " + QuestionDialog.DialogName));
        g.Mode.TapAnswer();
        Assert.True(g.Play().AnswerChecked);
        g.Reach(nameof(VovezClearLayer));
    }

    private static int PlayChecks() => AnalyticsManager.Instance.Checks.Count(c => c.Type == AnalyticsManager.AnalyticsType.Play);

    [Fact]
    public void Without_an_opener_the_back_says_so_and_stays()
    {
        // The list as the scene's first screen: nothing opened it.
        var catalog = ExtrasScene.Catalog.With(new Game.Scenes.SceneEntry("list-first", "list-first", "the list screen first", (scene, options) =>
        {
            ExtrasScene.Build(scene, options);
            var layers = scene.FindPath("Managers/" + nameof(LayerManager))!.GetComponent<LayerManager>()!;
            layers._layers = [.. layers._layers.Where(o => o.Name == nameof(ListLayer)), .. layers._layers.Where(o => o.Name != nameof(ListLayer))];
        }));
        using var g = new GameHarness(scene: "list-first", catalog: catalog);
        g.RunUntilLoaded();
        g.WaitForScreen(nameof(ListLayer));
        Assert.Null(List(g).OpenedFrom);

        List(g).OnPointerBtnBack();
        g.Host.StepSeconds(1);

        Assert.Equal(nameof(ListLayer), g.Layers.LayerNanme);
        Assert.True(g.Scene.Log.Contains("### ListLayer: no screen opened the list", Engine.Diagnostics.LogLevel.Warning));
    }
}
