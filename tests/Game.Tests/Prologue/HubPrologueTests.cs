/*
 * Follows the prologue object of the top screen from game start to its removal, in the scene tree
 * and in the draw list. With content loading normally it must go without being drawn; when its
 * screen is entered before the content is there, it shows its loading caption until the content is
 * found. The removal message in the log is counted to prove that it happens once.
 */
using Engine.Rendering;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Modes.Riddle.NovelPrologue;

namespace Game.Tests.Prologue;

/// <summary>The hub as it ships: the prologue is on its top screen and is gone before any frame could show it.</summary>
public class HubPrologueTests
{
    private const string ProloguePath = LayersPath + nameof(VovezTopLayer) + "/" + Names.Prologue;

    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    public void No_frame_from_the_start_to_the_top_screen_draws_the_prologue_and_its_object_is_gone(int? review)
    {
        using var g = new GameHarness(review: review).WithoutTutorial();
        // The reference is taken now because the path finds nothing after removal, and IsDestroyed
        // can then only be asked of the object itself.
        var top = g.Obj(LayersPath + nameof(VovezTopLayer)).GetComponent<VovezTopLayer>()!;
        var prologue = top.NovelPrologue;
        Assert.NotNull(prologue);
        var list = new DrawList();

        // RunUntil evaluates this condition after each step, so the assertions inside it check the
        // frames on the way and not just the last one.
        g.Host.RunUntil(() =>
        {
            // After each step, as the frame would be drawn.
            Assert.False(g.Scene.FindPath(ProloguePath)?.ActiveInHierarchy ?? false);
            CanvasRenderer.Build(g.Scene, list);
            Assert.DoesNotContain(list.Commands, c => c.Text is not null && c.DrawnText.ToString() == LoadingCaption);
            // The layer name alone is not enough; the screen switch must be over as well.
            return g.Layers.LayerNanme == nameof(VovezTopLayer) && !g.Switching;
        }, 900, "top screen");

        Assert.True(prologue!.IsDestroyed);
        Assert.Null(g.Scene.FindPath(ProloguePath));
        Assert.Equal(1, g.Scene.Log.Entries.Count(e => e.Message == "### prologue removed"));
    }

    [Fact]
    public void Started_before_the_content_is_there_it_shows_its_loading_picture_and_goes_in_the_step_the_content_is_found()
    {
        using var g = new GameHarness().WithoutTutorial();
        // A single step is too short for the content to load, which leaves the prologue something
        // to wait for.
        g.Host.Step();
        Assert.False(g.Game.LoadDone);
        var prologue = g.Top().NovelPrologue!;
        var list = new DrawList();

        g.Layers.SetLayer(nameof(VovezTopLayer)); // its entry starts the prologue
        g.Host.Step();
        CanvasRenderer.Build(g.Scene, list);
        Assert.Contains(list.Commands, c => c.Text is not null && c.DrawnText.ToString() == LoadingCaption);

        // Stops at whichever comes first, so content that is found while the prologue stays fails
        // the next assertion.
        g.Host.RunUntil(() => g.Game.LoadDone || prologue.IsRemoved, 600, "content");
        Assert.True(prologue.IsRemoved); // in the step that found the content (its object goes at the step's end)
        g.Host.Step();
        Assert.True(prologue.IsDestroyed);
    }

    [Fact]
    public void A_second_visit_to_the_top_screen_starts_nothing()
    {
        using var g = new GameHarness().WithoutTutorial();
        g.Mode.EnterList();

        g.Layers.ChangeLayer(nameof(VovezTopLayer), true);
        g.WaitForScreen(nameof(VovezTopLayer));

        // The one message dates from the first visit; a prologue started again would be removed
        // again and raise the count.
        Assert.Equal(1, g.Scene.Log.Entries.Count(e => e.Message == "### prologue removed"));
        Assert.Null(g.Scene.FindPath(ProloguePath));
        Assert.True(g.Top().NovelPrologue!.IsDestroyed);
    }
}
