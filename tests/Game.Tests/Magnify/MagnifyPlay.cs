using System.Numerics;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Modes.Magnify;
using Game.Scenes;
using Game.Tests.Horror;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Magnify;

/// <summary>The magnifier scene as its tests play it: the game, the lens dragged by press, moves and release, the yes.</summary>
public static class MagnifyPlay
{
    public const string Play = nameof(MagnifyPlayLayer);

    /// <summary>Where a test lets the lens go: on an area, between areas 2 and 3 (touching both), or off the picture.</summary>
    public enum Spot
    {
        Area1 = 1,
        Area2 = 2,
        Area3 = 3,
        Area4 = 4,
        Areas2And3 = 23,
        OffPicture = 0,
    }

    public const string ShotLogged = "### ScreenShot Path = ";

    public static string HeaderBack => "Canvas/" + nameof(Header) + "/" + Header.Names.BtnBack;

    /// <summary>A fresh magnifier game on the built-in content (or <paramref name="content"/>).</summary>
    public static GameHarness NewGame(string? content = null, string? dataDir = null) => ModeScreens.Scene(MagnifyScene.Name, content, dataDir);

    public static MagnifyPlayLayer Screen(this GameHarness g) => g.Screen<MagnifyPlayLayer>();

    public static MagnifyTool Lens(this GameHarness g) => g.Obj(ScreenPath(Play, MagnifyPlayLayer.Names.Lens)).GetComponent<MagnifyTool>()!;

    /// <summary>From the splash through the title's start to the play screen, settled with its header slid in.</summary>
    public static void ReachPlay(this GameHarness g)
    {
        g.Mode.EnterTop();
        g.Host.StepSeconds(0.3);
        g.TapOn(nameof(MagnifyTopLayer), MagnifyTopLayer.Names.BtnStart);
        g.WaitPlay();
    }

    /// <summary>Steps until the play screen is shown and settled, and its header has slid in after the cross-fade.</summary>
    public static void WaitPlay(this GameHarness g)
    {
        g.WaitScreen(Play);
        g.Host.StepSeconds(0.4);
    }

    /// <summary>The screen point of the lens's glass centre.</summary>
    public static Vector2 Glass(this GameHarness g) => UiUtility.ScreenCenter(g.Obj(ScreenPath(Play, MagnifyPlayLayer.Names.LensGlass)).Transform);

    /// <summary>The screen point a spot lies at.</summary>
    public static Vector2 PointOf(this GameHarness g, Spot spot)
    {
        var picture = MagnifyPlayLayer.PictureCentre;
        var canvas = spot switch
        {
            Spot.OffPicture => new Vector2(-200, -380),
            Spot.Areas2And3 => picture + (MagnifyPlayLayer.AreaCentre(2) + MagnifyPlayLayer.AreaCentre(3)) / 2,
            _ => picture + MagnifyPlayLayer.AreaCentre((int)spot),
        };
        return g.Scene.Services.Screen.CanvasToScreen(canvas);
    }

    /// <summary>
    /// Presses on the lens's glass, moves it in ten steps so the glass lies over the spot, releases there, and steps
    /// twice more (the contact step after the release chooses).
    /// </summary>
    public static void DragLens(this GameHarness g, Spot spot)
    {
        g.Host.Drag(g.Glass(), g.PointOf(spot));
        g.Host.Step();
        g.Host.Step();
    }

    /// <summary>Taps yes.</summary>
    public static void TapYes(this GameHarness g) => g.TapOn(Play, MagnifyPlayLayer.Names.BtnYes);

    /// <summary>The captures written so far.</summary>
    public static int Shots(this GameHarness g) => g.Scene.Log.Entries.Count(e => e.Message.StartsWith(ShotLogged, StringComparison.Ordinal));
}
