/*
 * Builds the add-on chat's object tree and returns its root, borrowing the log, row templates and
 * popups from the chat screen. Build adds the children from back to front, and one helper makes
 * both result panels. No tap is bound here, so the names given to the children are what links them
 * to their handlers.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Story;

// The add-on chat: the chat's header, log and popups, its band (back, question, settings) and the clear and miss
// panels over them.
public sealed partial class AddModeLineChat
{
    /// <summary>The add-on chat's own children; the rest are the chat screen's (<see cref="LinePlayLayer.Names"/>).</summary>
    public static class Names
    {
        public const string Miss = "Miss";
        /// <summary>
        /// A path from the screen's root: the panel's name, then the "btn_next" that Panel gives
        /// its button; rename both together.
        /// </summary>
        public const string MissNext = "Miss/btn_next";
        public const string Clear = "Clear";
        public const string ClearNext = "Clear/btn_next";
    }

    private static readonly Color Background = new(0.62f, 0.72f, 0.66f);
    private static readonly Color Dim = new(0, 0, 0, 0.7f);

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<AddModeLineChat>(layers, Background, out var chat);
        chat.ListItem = LinePlayLayer.RowTemplates(o.Scene, theme);
        LinePlayLayer.BuildLog(o, theme);
        UiKit.Button(LinePlayLayer.Names.BtnBack, o, theme, "もどる", PlayScreenLayout.BandButtonSize, new Vector2(-240, PlayScreenLayout.BandY), theme.Accent, 34);
        UiKit.Button(LinePlayLayer.Names.BtnQuestion, o, theme, "問題", PlayScreenLayout.BandButtonSize, new Vector2(0, PlayScreenLayout.BandY), theme.Accent, 34);
        UiKit.Button(LinePlayLayer.Names.BtnSetting, o, theme, "設定", PlayScreenLayout.BandButtonSize, new Vector2(240, PlayScreenLayout.BandY), theme.Accent, 34);
        LinePlayLayer.BuildPopups(o, theme);
        // Added after the log, band and popups so that an open result panel covers them.
        Panel(o, theme, Names.Clear, "正解！", theme.Accent);
        Panel(o, theme, Names.Miss, "ざんねん…もう一度考えよう", theme.Muted);
        return o;
    }

    private static void Panel(GameObject o, Theme theme, string name, string caption, Color colour)
    {
        var panel = UiBuild.FullPanel(name, o, Dim).GameObject;
        // Plate, text and button are siblings under the dimmer, so the plate must come first or it
        // would hide the other two.
        UiBuild.Panel("plate", panel, new Vector2(620, 360), Vector2.Zero, theme.Paper, raycast: false);
        UiBuild.Label("text", panel, caption, 44, new Vector2(580, 120), new Vector2(0, 60), colour);
        UiKit.Button("btn_next", panel, theme, "つぎへ", new Vector2(260, 90), new Vector2(0, -100), theme.Accent);
    }
}
