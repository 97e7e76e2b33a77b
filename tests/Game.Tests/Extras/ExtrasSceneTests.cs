/*
 * Guards the scene that the other extras tests build on. The first test runs the scene check and
 * looks for the list screen among the header's targets; the second walks from the stage list to
 * the list screen and back, then through the comic on a stage screen. Each leg starts where the
 * previous one ended, so the waits between them matter.
 */
using System.Numerics;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Case;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Extras;

/// <summary>The extras test scene as a whole: it passes the scene check and plays by taps alone.</summary>
public class ExtrasSceneTests
{
    [Fact]
    public void The_scene_registers_what_it_names_and_has_what_it_binds()
    {
        using var g = ExtrasScene.Game();
        g.Host.Step();

        Assert.Empty(SceneCheck.Run(g.Scene));
        Assert.Contains(nameof(ListLayer), g.Obj("Canvas/" + nameof(Header)).GetComponent<Header>()!.SwitchTargets);
    }

    [Fact]
    public void By_taps_alone_from_the_stage_list_to_the_list_screen_its_pages_and_back_then_a_stage_and_its_comic()
    {
        // Declared before the game, so it is disposed after it and the pictures outlast their
        // user.
        using var assets = ExtrasScene.Assets();
        using var g = ExtrasScene.Game(assets);
        g.Mode.EnterList();
        // The header has to reach its shown position before its buttons are tapped.
        g.Host.RunUntil(() => g.HeaderY() == UIManager.HeaderShownY, 120, "header");

        g.TapAndWait("Canvas/" + nameof(Header) + "/" + Header.Names.BtnList, nameof(ListLayer));
        g.Host.RunUntil(() => g.HeaderY() == UIManager.HeaderShownY, 120, "header");
        var screen = g.Scene.Services.Screen;
        // Each drag runs 250 canvas units to the left and turns one page, so two lead from page 1
        // to 3, and the tab tapped next keeps that page.
        for (var i = 0; i < 2; i++)
        {
            g.Host.Drag(screen.CanvasToScreen(new Vector2(100, 0)), screen.CanvasToScreen(new Vector2(-150, 0)), steps: 3);
        }
        g.Host.Tap(ScreenPath(nameof(ListLayer), ListLayer.Names.SuspectList));
        Assert.Equal("3 / 4", g.TextAt(ScreenPath(nameof(ListLayer), ListLayer.Names.PageCounter)).Content);
        Assert.Equal("容疑者", g.TextAt(ScreenPath(nameof(ListLayer), ListLayer.Names.PageTitle)).Content);

        g.TapAndWait("Canvas/" + nameof(Header) + "/" + Header.Names.BtnBack, nameof(VovezStageSelectLayer));

        // A stage screen that places the comic: the characters page, the prologue, then the screen beneath.
        g.Layers.ChangeLayer(nameof(CaseExtrasLayer), true);
        g.WaitForScreen(nameof(CaseExtrasLayer));
        const string comic = LayersPath + nameof(CaseExtrasLayer) + "/" + nameof(Comic);
        Assert.Equal(Comic.CharactersTitle, g.TextAt(comic + "/" + Comic.Names.Title).Content);
        g.Host.Tap(comic + "/" + Comic.Names.BtnNext);
        Assert.Equal("PROLOGUE 1", g.TextAt(comic + "/" + Comic.Names.Title).Content);
        // The second next closes the comic only; the stage screen that holds it stays active, so
        // its picture panel is still visible.
        g.Host.Tap(comic + "/" + Comic.Names.BtnNext);
        Assert.False(g.Obj(comic).ActiveSelf);
        Assert.True(g.Obj(ScreenPath(nameof(CaseExtrasLayer), CaseExtrasLayer.IllustName)).ActiveInHierarchy);
    }
}
