using System.Numerics;
using Engine.UI;
using Game.Harness;
using Game.Modes.Tool;
using Game.Scenes;

namespace Game.Tests.Support;

/// <summary>The tool scene's games and the player's moves on its play screen: a tool dragged from the tray and let go over the picture.</summary>
public static class ToolPlay
{
    /// <summary>
    /// A fresh tool game on the built-in content (or <paramref name="content"/>, a document's text); unless it is the
    /// <paramref name="firstLaunch"/>, the prologue counts as seen, so the splash hands over to the title screen.
    /// </summary>
    public static GameHarness Tool(string? content = null, string? dataDir = null, Action<Engine.Core.Scene>? beforeBuild = null, bool firstLaunch = false,
        Engine.Platform.DeviceLanguage? language = null)
    {
        var g = new GameHarness(content is null ? null : ContentFixtures.ToFileUrl(content), dataDir: dataDir, scene: ToolScene.Name,
            beforeBuild: beforeBuild, language: language);
        if (!firstLaunch)
        {
            g.Scene.Services.Preferences.SetInt(ToolManager.OpenedPrologueKey, 1);
        }
        return g;
    }

    public static ToolPlayLayer ToolPlayScreen(this GameDriver g) => g.Screen<ToolPlayLayer>();

    /// <summary>The centre of tray slot <paramref name="slot"/> (1 to 5) in screen pixels.</summary>
    public static Vector2 SlotPoint(this GameDriver g, int slot) =>
        UiUtility.ScreenCenter(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(slot))).Transform);

    /// <summary>The screen pixel a source-picture pixel of the play screen's picture is drawn at.</summary>
    public static Vector2 SourcePoint(this GameDriver g, float x, float y) =>
        g.Scene.Services.Screen.CanvasToScreen(g.ToolPlayScreen().Picture.CanvasPointOf(new Vector2(x, y)));

    /// <summary>Presses tray slot <paramref name="slot"/>, drags it to the screen point <paramref name="to"/>, lets go and runs the contact step.</summary>
    public static void DragToolTo(this GameDriver g, int slot, Vector2 to)
    {
        g.Host.Drag(g.SlotPoint(slot), to, 12);
        g.Host.Step(2);
    }

    /// <summary>Drags tray slot <paramref name="slot"/> onto the picture's source pixel (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void DragTool(this GameDriver g, int slot, float x, float y) => g.DragToolTo(slot, g.SourcePoint(x, y));

    /// <summary>Drags the section's right tool (or both, for a two-tool section) onto its answer's centre.</summary>
    public static void DragRightTools(this GameDriver g)
    {
        var s = g.ToolPlayScreen().CurrentSectionData!;
        g.DragTool(s.CorrectNumber, s.AnswerX, s.AnswerY);
        if (s.CorrectNumber2 != 0)
        {
            g.DragTool(s.CorrectNumber2, s.AnswerX, s.AnswerY);
        }
    }

    /// <summary>The confirm frame's yes.</summary>
    public static void ConfirmPlacement(this GameDriver g) => g.Host.Tap(g.Mode.PlayChild(ToolPlayLayer.Names.BtnYes));

    /// <summary>Closes the in-screen how-to when it is shown.</summary>
    public static void CloseHowTo(this GameDriver g)
    {
        if (g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.TutorialDialog)).ActiveSelf)
        {
            g.Host.Tap(g.Mode.PlayChild(ToolPlayLayer.Names.TutorialClose));
        }
    }

    /// <summary>From the top screen to the play of (stage, section) with play input open: the title plate and the question closed, the how-to closed.</summary>
    public static void StartToolPlay(this GameDriver g, int stage = 0, int section = 0)
    {
        g.Mode.EnterPlayAt(stage, section);
        g.PassToolIntro();
    }

    /// <summary>The title plate (when up) closed by a tap, the question answered, the how-to closed.</summary>
    public static void PassToolIntro(this GameDriver g)
    {
        g.Host.RunUntil(() => g.Mode.TitleCards() > 0 || g.Up(Kits.Dialogs.QuestionDialog.DialogName), 300, "title plate or question");
        if (g.Mode.TitleCards() > 0)
        {
            g.Host.Step(3);
            g.Host.TapCanvas(Vector2.Zero);
        }
        g.Mode.AnswerQuestion();
        g.CloseHowTo();
    }

    /// <summary>
    /// The item scene settled on its list, then its play screen entered at (stage, section) with play input open: the
    /// question closed, the title card closed, the how-to put away.
    /// </summary>
    public static void EnterItemPlay(this GameDriver g, int stage = 0, int section = 0) =>
        g.EnterChoicePlay(nameof(ItemToolStageSelectLayer), nameof(ItemToolPlayLayer), stage, section);
}
