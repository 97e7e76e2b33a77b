/*
 * Exercises the header's list button and the paged list screen in a real window, comparing sampled
 * pixels with theme colours. HubWithList adds both to the hub's scene before the test starts to
 * navigate. The test goes from the top screen to stage select and on to the list, using Centre to
 * find the points to tap and sample. Flick then writes the scene's pointer state directly, and the
 * page number and dots are checked again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Raylib.Tests.Drawing;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Riddle;

namespace Engine.Raylib.Tests.Screens;

/// <summary>The header's list button and the list screen behind it, drawn in the real window and paged by a flick.</summary>
[Collection(WindowCollection.Name)]
public class ListScreenDrawingTests(WindowFixture window)
{
    /// <summary>
    /// Shared by the builders and the pixel checks, so the expected colours come from the same
    /// theme the list screen was built with.
    /// </summary>
    private static readonly Theme Theme = Theme.Standard;

    /// <summary>The hub with the list buttons on its header and the list screen registered, as a scene that carries them composes it.</summary>
    private static GameInWindow HubWithList(WindowFixture window)
    {
        var hub = new GameInWindow(window);
        var scene = hub.Scene;
        scene.Load(() =>
        {
            Header.AddListButtons(scene.FindPath("Canvas/" + nameof(Header))!, Theme);
            var list = ListLayer.Build(scene.FindPath("Canvas/Layers")!, Theme);
            var manager = scene.FindPath("Managers/" + nameof(LayerManager))!.GetComponent<LayerManager>()!;
            // A new array with the list screen appended replaces the manager's layers, so the
            // existing ones keep their order and indexes.
            manager._layers = [.. manager._layers, list];
        });
        return hub;
    }

    /// <summary>
    /// The path must resolve, as a missing object fails here with a null reference; z is dropped
    /// because taps and samples are flat canvas points.
    /// </summary>
    private static Vector2 Centre(Scene scene, string path)
    {
        var p = scene.FindPath(path)!.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Plays a drag as a press, three moves and a release, with a host step after each so that
    /// every state is processed. From x 150 to -150 the pointer passes 50 and -50 and ends at -150.
    /// </summary>
    private static void Flick(GameInWindow hub, Vector2 from, Vector2 to)
    {
        var state = EventSystem.Get(hub.Scene).State;
        var screen = hub.Scene.Services.Screen;
        state.PointerPosition = screen.CanvasToScreen(from);
        state.PrimaryHeld = true;
        hub.Host.Step();
        for (var i = 1; i <= 3; i++)
        {
            // Dividing by 3f keeps the fraction; integer division would leave the pointer at the
            // start for the first two moves.
            state.PointerPosition = screen.CanvasToScreen(Vector2.Lerp(from, to, i / 3f));
            hub.Host.Step();
        }
        state.PrimaryHeld = false;
        hub.Host.Step();
    }

    private static bool Near((byte R, byte G, byte B) pixel, Color c) =>
        Shot.Near(pixel, ((int)(c.R * 255), (int)(c.G * 255), (int)(c.B * 255)));

    [WindowFact]
    public void The_list_button_opens_the_list_screen_whose_tab_and_page_dot_light_up_and_a_flick_turns_the_page()
    {
        using var hub = HubWithList(window);
        var scene = hub.Scene;
        hub.WaitForScreen(nameof(VovezTopLayer));
        hub.Host.TapCanvas(Centre(scene, "Canvas/Layers/VovezTopLayer/" + VovezTopLayer.Names.BtnList));
        hub.WaitForScreen(nameof(VovezStageSelectLayer));
        hub.Host.Step(30);

        var listButton = Centre(scene, "Canvas/Header/" + Header.Names.BtnList);
        Assert.True(Near(hub.Draw().At(listButton.X + 40, listButton.Y - 30), Theme.Accent), "the header's list button");
        hub.Host.TapCanvas(listButton);
        hub.WaitForScreen(nameof(ListLayer));
        hub.Host.Step(30);

        const string list = "Canvas/Layers/" + nameof(ListLayer) + "/";
        var first = hub.Draw();
        var tab = Centre(scene, list + ListLayer.Names.CaseList);
        var otherTab = Centre(scene, list + ListLayer.Names.SuspectList);
        Assert.True(Near(first.At(tab.X + 70, tab.Y - 35), Theme.Accent), "the chosen tab is lit");
        Assert.True(Near(first.At(otherTab.X + 70, otherTab.Y - 35), Theme.Muted), "the other tabs are not");
        // The dot centres are taken once and reused for the frame after the flick, where the two
        // colours must have swapped.
        var dot1 = Centre(scene, list + ListLayer.Names.Dot(1));
        var dot2 = Centre(scene, list + ListLayer.Names.Dot(2));
        Assert.True(Near(first.At(dot1.X, dot1.Y), Theme.Accent), "page 1's dot");
        Assert.True(Near(first.At(dot2.X, dot2.Y), Theme.Muted), "page 2's dot");

        Flick(hub, new Vector2(150, -40), new Vector2(-150, -40));
        hub.Host.Step(5);
        var second = hub.Draw();
        Assert.Equal(2, UIManager.Instance.NowPage);
        Assert.True(Near(second.At(dot2.X, dot2.Y), Theme.Accent), "page 2's dot after a left flick");
        Assert.True(Near(second.At(dot1.X, dot1.Y), Theme.Muted), "page 1's dot after a left flick");
        // The point (0, -40) is the middle of the flick's path, so the plate is sampled where the
        // page was dragged.
        Assert.True(Near(second.At(0, -40), Theme.Plate), "the page plate");
    }
}
