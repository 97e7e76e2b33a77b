using System.Numerics;
using Engine.UI;
using Game.Harness;
using Game.Modes.Psych;
using Game.Scenes;

namespace Game.Tests.Support;

/// <summary>The psychology test's games and the player's moves on the item screens: an item dragged from the tray and let go over the picture.</summary>
public static class PsychPlay
{
    /// <summary>A fresh psychology game on the built-in content (or <paramref name="content"/>, a document's text).</summary>
    public static GameHarness Psych(string? content = null, string? dataDir = null, Action<Engine.Core.Scene>? beforeBuild = null,
        Engine.Platform.DeviceLanguage? language = null, string scene = PsychScene.Name, Game.Scenes.SceneCatalog? catalog = null) =>
        new(content is null ? null : ContentFixtures.ToFileUrl(content), dataDir: dataDir, scene: scene, catalog: catalog,
            beforeBuild: beforeBuild, language: language);

    /// <summary>The item screen shown now (the psychology test's or the item template's).</summary>
    public static ItemDropPlayLayer ItemScreen(this GameDriver g, string screen) => g.Layer<ItemDropPlayLayer>(screen);

    private static string Child(string screen, string child) => GamePaths.ScreenPath(screen, child);

    /// <summary>The centre of tray slot <paramref name="slot"/> (1 to 5) of <paramref name="screen"/> in screen pixels.</summary>
    public static Vector2 ItemSlotPoint(this GameDriver g, string screen, int slot) =>
        UiUtility.ScreenCenter(g.Obj(Child(screen, ItemDropPlayLayer.Names.Slot(slot))).Transform);

    /// <summary>The screen pixel a source-picture pixel of <paramref name="screen"/>'s picture is drawn at.</summary>
    public static Vector2 ItemSourcePoint(this GameDriver g, string screen, float x, float y) =>
        g.Scene.Services.Screen.CanvasToScreen(g.ItemScreen(screen).Picture.CanvasPointOf(new Vector2(x, y)));

    /// <summary>Presses tray slot <paramref name="slot"/>, drags it onto the picture's source pixel (x, y), lets go and runs the contact step.</summary>
    public static void DropItem(this GameDriver g, string screen, int slot, float x, float y)
    {
        g.Host.Drag(g.ItemSlotPoint(screen, slot), g.ItemSourcePoint(screen, x, y), 12);
        g.Host.Step(2);
    }

    /// <summary>Presses tray slot <paramref name="slot"/>, drags it to the screen point <paramref name="to"/>, lets go and runs the contact step.</summary>
    public static void DragItemTo(this GameDriver g, string screen, int slot, Vector2 to)
    {
        g.Host.Drag(g.ItemSlotPoint(screen, slot), to, 12);
        g.Host.Step(2);
    }

    /// <summary>The confirm panel's yes.</summary>
    public static void ConfirmItem(this GameDriver g, string screen) => g.Host.Tap(Child(screen, ItemDropPlayLayer.Names.BtnYes));

    /// <summary>The confirm panel's no.</summary>
    public static void TakeItemBack(this GameDriver g, string screen) => g.Host.Tap(Child(screen, ItemDropPlayLayer.Names.BtnNo));
}

/// <summary>The psychology test's intro on the harness: the tutorial (when it opened by itself) and the title card closed, then play input.</summary>
public static class PsychIntro
{
    public static void PassPsychIntro(this GameDriver g)
    {
        g.Host.Step(3);
        if (g.Ui.OpenDialogs.Contains(Kits.Dialogs.TutorialDialog.DialogName))
        {
            g.ReachDialog(Kits.Dialogs.TutorialDialog.DialogName);
            g.Host.Tap(GamePaths.DialogPath(Kits.Dialogs.TutorialDialog.DialogName, Kits.Dialogs.TutorialDialog.Names.BtnClose));
        }
        if (g.Mode.TitleCards() > 0)
        {
            g.Host.Step(3);
            g.Host.TapCanvas(Vector2.Zero);
        }
        g.Host.RunUntil(() => g.Mode.TitleCards() == 0, 600, "title card closed");
        g.Mode.AnswerQuestion();
    }
}
