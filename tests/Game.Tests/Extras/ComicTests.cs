/*
 * Checks which pages the comic shows for a stage and section, what its next button does, and the
 * screenshot written after it closes. ComicView wraps a game on the extras scene with its own
 * picture folder; tests enter a stage through it, press next and read the title and picture names
 * back from the scene. Closing hides the comic at once, but the capture finishes later, so tests
 * that read the file wait for IsCapturing to drop.
 */
using Engine.Capture;
using Engine.Rendering;
using Engine.UI;
using Game.Modes.Case;
using Game.Services;
using Game.Tests.Support;
using static Game.Modes.Case.Comic;

namespace Game.Tests.Extras;

/// <summary>The comic at the start of a stage: its pages, its next button and the screenshot it leaves for a share.</summary>
public class ComicTests
{
    private const string ComicPath = LayersPath + nameof(CaseExtrasLayer) + "/" + nameof(Comic);

    /// <summary>
    /// A 4 by 4 texture at four bytes a pixel takes 64 bytes. Only the sprite names matter, as they
    /// tell the two button pictures apart.
    /// </summary>
    private static readonly Sprite CharactersNext = new(new Texture2D("next_characters", 4, 4, new byte[64]), "next_characters");
    private static readonly Sprite PrologueNext = new(new Texture2D("next_prologue", 4, 4, new byte[64]), "next_prologue");

    private sealed class ComicView : IDisposable
    {
        private readonly Question.TempAssets _assets = ExtrasScene.Assets();

        public ComicView()
        {
            G = ExtrasScene.Game(_assets);
            Comic = G.Obj(ComicPath).GetComponent<Comic>()!;
            // The order counts: the first picture belongs to the characters page, the second to
            // the prologue.
            Comic._nextImage = [CharactersNext, PrologueNext];
        }

        public GameHarness G { get; }

        public Comic Comic { get; }

        public string Title => G.TextAt(ComicPath + "/" + Names.Title).Content;

        public string? Page => G.Obj(ComicPath + "/" + Names.ComicImage).GetComponent<Image>()!.Sprite?.Name;

        public string? NextPicture => G.Obj(ComicPath + "/" + Names.BtnNext).GetComponent<Image>()!.Sprite?.Name;

        public void Enter(int stage, int section) => G.EnterAt(nameof(CaseExtrasLayer), stage, section);

        public void Next()
        {
            G.Host.Tap(ComicPath + "/" + Names.BtnNext);
            G.Host.Step();
        }

        public void Dispose()
        {
            // The game goes before the picture folder it was started on.
            G.Dispose();
            _assets.Dispose();
        }
    }

    [Fact]
    public void On_the_first_stage_it_shows_the_characters_then_the_prologue_and_closing_it_writes_the_screenshot()
    {
        using var v = new ComicView();
        var shot = ModelManager.ScreenShotFileName;
        v.Enter(0, 1);
        // This text is no PNG, so decoding the file below succeeds only if the capture has
        // replaced it.
        File.WriteAllText(v.G.Scene.Services.Data.PathOf(shot), "an old screenshot");

        Assert.True(v.G.Obj(ComicPath).ActiveInHierarchy);
        Assert.Equal((CharactersTitle, "img_tojo", "next_characters"), (v.Title, v.Page, v.NextPicture));

        v.Next();
        Assert.Equal(("PROLOGUE 1", ExtrasScene.ComicPicture(0, 1), "next_prologue"), (v.Title, v.Page, v.NextPicture));
        Assert.True(v.G.Obj(ComicPath).ActiveSelf);

        v.Next();
        Assert.False(v.G.Obj(ComicPath).ActiveSelf);
        // Closing also clears the title and the picture, so nothing of the last page stays behind.
        Assert.Equal("", v.Title);
        Assert.Null(v.Page);
        v.G.Host.RunUntil(() => !v.Comic.IsCapturing, 120, "screenshot");
        var written = ImageData.FromPng(File.ReadAllBytes(v.G.Scene.Services.Data.PathOf(shot)));
        Assert.False(written.IsEmpty); // the frame beneath the comic, no longer the old file
    }

    /// <summary>
    /// The title takes its number from the stage alone, while the section picks the picture: stage
    /// 1, section 2 gives "PROLOGUE 2" with comic_2_3.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "PROLOGUE 4")]
    [InlineData(1, 2, "PROLOGUE 2")]
    public void On_any_other_stage_it_opens_on_the_prologue_page_of_the_selected_section(int stage, int section, string title)
    {
        using var v = new ComicView();
        v.Enter(stage, section);

        Assert.Equal((title, ExtrasScene.ComicPicture(stage, section), "next_prologue"), (v.Title, v.Page, v.NextPicture));
        // There is no characters page here, so a single next already closes the comic.
        v.Next();
        Assert.False(v.G.Obj(ComicPath).ActiveSelf);
        v.G.Host.RunUntil(() => !v.Comic.IsCapturing, 120, "screenshot");
        Assert.True(File.Exists(v.G.Scene.Services.Data.PathOf(ModelManager.ScreenShotFileName)));
    }

    [Fact]
    public void Its_own_entry_neither_shows_it_nor_counts_as_a_screen_entry()
    {
        using var v = new ComicView();
        v.G.EnterAt(nameof(Modes.Riddle.VovezTopLayer), 2, 0);
        // Read after the stage entry, so that the comparison below measures the comic's own
        // Initialize alone.
        var interstitials = Game.Ads.AdvertisingManager.Instance.InterstitialCount;
        Assert.False(v.G.Obj(ComicPath).ActiveInHierarchy);

        // With this trap set, an entry treated as a screen entry would show up in the interstitial
        // count.
        v.Comic._trapAdvertisment = Kuv.LayerUtility.LayerBase.TrapAdvertisment.INTERSTITIAL;
        v.Comic.Initialize();

        Assert.False(v.G.Obj(ComicPath).ActiveSelf);
        Assert.Equal("PROLOGUE 3", v.Title); // the page is set all the same
        Assert.Equal(interstitials, Game.Ads.AdvertisingManager.Instance.InterstitialCount);
        Assert.False(v.G.Layers.Layers.ContainsKey(nameof(Comic))); // and no scene lists it as a screen
    }

    [Fact]
    public void A_section_without_a_comic_picture_or_outside_the_list_shows_the_page_without_a_picture()
    {
        using var v = new ComicView();
        // The stage exists but has no section 7, so the title can still be made from the stage
        // while the picture stays empty and an error is logged.
        v.Enter(1, 7);

        Assert.Equal("PROLOGUE 2", v.Title);
        Assert.Null(v.Page);
        Assert.True(v.G.Scene.Log.Contains("### Comic: section 7 is not in stage 1", Engine.Diagnostics.LogLevel.Error));
        v.Next();
        Assert.False(v.G.Obj(ComicPath).ActiveSelf);
    }
}
