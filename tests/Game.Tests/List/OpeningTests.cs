/*
 * Checks when the top screen lays its opening overlay over itself, in the Startup and Playtap
 * settings. Each test sets the setting and an overlay template on the top screen before entering
 * it, because a Startup overlay already appears on entry. Openings then finds the overlays made
 * from the template below the top screen. IsFirstOpen links the cases: a Playtap overlay needs it
 * to be true, and showing an overlay of either kind clears it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Modes.Case;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.List;

/// <summary>The top screen's opening overlay: on every entry (Startup) or in place of the first start (Playtap).</summary>
public class OpeningTests
{
    private static GameObject OpeningTemplate(Scene scene)
    {
        var o = GameObject.CreateTemplate("Opening", scene);
        o.Transform.Stretch();
        var picture = o.AddComponent<Image>();
        picture.Color = Color.Black.WithAlpha(0.8f);
        picture.RaycastTarget = false; // the top screen's buttons stay usable under it
        o.AddComponent<OpeningLayer>();
        UiBuild.FullPanel("Fade", o, Color.Clear, raycast: false);
        UiBuild.Label("OpeningText", o, "", 36, new Vector2(700, 400), Vector2.Zero, Color.White);
        return o;
    }

    /// <summary>
    /// Returns a fresh list on each call, so a later call also sees overlays added or removed
    /// since.
    /// </summary>
    private static List<OpeningLayer> Openings(GameHarness g) =>
        g.Obj(LayersPath + nameof(VovezTopLayer)).GetComponentsInChildren<OpeningLayer>().ToList();

    [Fact]
    public void On_the_first_launch_a_playtap_opening_replaces_the_first_start_and_the_next_start_plays()
    {
        using var g = new GameHarness();
        var top = g.Obj(LayersPath + nameof(VovezTopLayer)).GetComponent<VovezTopLayer>()!;
        top._isOpening = TopLayer.IsOpening.Playtap;
        top.OpeningLayer = OpeningTemplate(g.Scene);
        g.Mode.EnterTop();
        Assert.True(g.Game.IsFirstOpen);
        Assert.Empty(Openings(g));

        g.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnStart);
        g.Host.StepSeconds(1.5);

        var opening = Assert.Single(Openings(g));
        Assert.Equal(TopLayer.IsOpening.Playtap, opening._isOpening);
        Assert.False(g.Game.IsFirstOpen);
        Assert.Equal("VovezTopLayer", g.Layers.LayerNanme);
        Assert.False(top.IsStarting);

        // The first start was used up by the overlay and left no start running. This second one
        // must reach the play screen, and the count below stays at one because IsFirstOpen is now
        // false.
        top.OnClickStart();
        g.WaitForScreen("VovezPlayLayer");
        Assert.Single(Openings(g));
    }

    [Fact]
    public void A_playtap_opening_after_the_first_launch_is_not_shown()
    {
        using var g = new GameHarness();
        var top = g.Obj(LayersPath + nameof(VovezTopLayer)).GetComponent<VovezTopLayer>()!;
        top._isOpening = TopLayer.IsOpening.Playtap;
        top.OpeningLayer = OpeningTemplate(g.Scene);
        g.Mode.EnterTop();
        // This is the one difference in set-up from the first-launch test, and it is made after
        // entry but before the tap that reads it.
        g.Game.IsFirstOpen = false;

        g.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnStart);
        g.WaitForScreen("VovezPlayLayer");

        Assert.Empty(Openings(g));
    }

    [Fact]
    public void A_startup_opening_is_shown_on_every_entry_once_the_game_has_loaded()
    {
        using var g = new GameHarness();
        var top = g.Obj(LayersPath + nameof(VovezTopLayer)).GetComponent<VovezTopLayer>()!;
        top._isOpening = TopLayer.IsOpening.Startup;
        top.OpeningLayer = OpeningTemplate(g.Scene);
        g.Mode.EnterTop();

        var first = Assert.Single(Openings(g));
        Assert.Equal(TopLayer.IsOpening.Startup, first._isOpening);
        Assert.False(g.Game.IsFirstOpen);

        g.Mode.EnterList();
        g.Host.Tap(LayersPath + nameof(VovezStageSelectLayer) + "/" + VovezStageSelectLayer.Names.BtnBack);
        g.WaitForScreen("VovezTopLayer");
        g.Host.Step();

        Assert.True(Openings(g).Count >= 1);
        // A new instance proves that the second entry made its own overlay. Whether the first one
        // still exists is left open, which is why the count above is a minimum.
        Assert.Contains(Openings(g), o => !ReferenceEquals(o, first));
    }
}
