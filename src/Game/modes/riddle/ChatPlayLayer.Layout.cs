/*
 * Builds the chat riddle's node tree once and leaves its changing parts empty for the rest of the
 * class to fill. Create looks the nodes up by the paths in Names, PreInitialize writes the stage's
 * texts and pictures into them, and AddChat copies the bubble template into the scroll content.
 * The paths must therefore match the node names and nesting made in Build: a text whose path no
 * longer matches is skipped without an error.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

// The chat riddle: its background, header, the bubbles' scroll view over the tap area, the question button, the
// title door and the answer panel over them all.
public sealed partial class ChatPlayLayer
{
    public static class Names
    {
        public const string Bg = "bg";
        public const string Header = "header";
        public const string HeaderTitle = "header/Text";
        public const string ScrollView = "ScrollView";
        /// <summary>
        /// AddChat parents each bubble here; Resize reads the parent, Viewport, for the visible
        /// height.
        /// </summary>
        public const string Content = "ScrollView/Viewport/Content";
        public const string TapArea = "TapArea";
        public const string QuestionButton = "QuestionButton";
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";
        public const string Case = "Case";
        public const string CaseBg = "Case/bg";
        public const string DoorNumber = "Case/Image/number";
        public const string DoorTitle = "Case/Text";
        public const string Answer = "Answer";
        public const string QuestionText = "Answer/AnswerBg/explane/Text";
        /// <summary>
        /// This path and the next are looked up from a bubble, not from the screen.
        /// </summary>
        public const string BubbleName = "name";
        public const string BubbleText = "Text";

        /// <summary>Answer n (1 to 3) and its text.</summary>
        public static string AnswerButton(int n) => Answer + "/Answer" + n;

        /// <summary>
        /// Takes n from 1, so 2 gives "Answer/Answer2/Text".
        /// </summary>
        public static string AnswerText(int n) => AnswerButton(n) + "/Text";
    }

    /// <summary>
    /// Resize scrolls by what exceeds this height: content 1000 tall in the 900 view is moved up by
    /// 100.
    /// </summary>
    public static readonly Vector2 ViewSize = new(710, 900);
    public const float BubbleWidth = 560f;
    /// <summary>
    /// Added once to a bubble's name and text heights, so half of it lies above the name line and
    /// half below the text.
    /// </summary>
    public const float BubblePadding = 40f;

    private static readonly Color Dim = new(0, 0, 0, 0.6f);

    /// <summary>
    /// Later siblings draw over earlier ones, so the door and then the answer panel must stay last.
    /// </summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ChatPlayLayer>(layers, theme.PlayBackground, out var screen);
        var bg = UiBuild.FullPanel(Names.Bg, o, new Color(1, 1, 1, 0.35f), raycast: false);
        bg.PreserveAspect = false;
        var header = UiBuild.Panel(Names.Header, o, new Vector2(750, 80), new Vector2(0, 560), theme.Ink, raycast: false).GameObject;
        UiBuild.Label("Text", header, "", 32, new Vector2(700, 70), Vector2.Zero, theme.OnAccent);

        // Takes no raycasts: Update reads presses from the input itself, and this node is only
        // switched on and off with the chat.
        UiBuild.Panel(Names.TapArea, o, new Vector2(750, 1000), new Vector2(0, 20), Color.Clear, raycast: false);
        var scroll = UiBuild.Node(Names.ScrollView, o, ViewSize, new Vector2(0, 50));
        var viewport = UiBuild.FullPanel("Viewport", scroll, Color.Clear, raycast: false);
        // Clips the bubbles that have scrolled out of the view.
        viewport.GameObject.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport.GameObject);
        // Starts at the height PreInitialize resets to, the gap above the first bubble.
        UiBuild.TopStretch(content.Transform, Spacing);
        // Without this template AddChat returns before adding anything.
        screen._chat = Bubble(o.Scene, theme);

        // PreInitialize hides it; FinishIfLast shows it after the last bubble.
        UiKit.Button(Names.QuestionButton, o, theme, "問題に答える", new Vector2(420, 100), new Vector2(0, -375), theme.Accent, 36);
        UiKit.Button(Names.BtnBack, o, theme, "もどる", PlayScreenLayout.BandButtonSize, new Vector2(-240, PlayScreenLayout.BandY), theme.Accent, 34);
        UiKit.Button(Names.BtnSetting, o, theme, "設定", PlayScreenLayout.BandButtonSize, new Vector2(240, PlayScreenLayout.BandY), theme.Accent, 34);

        var door = UiBuild.FullPanel(Names.Case, o, theme.Ink).GameObject;
        UiBuild.FullPanel("bg", door, new Color(1, 1, 1, 0.3f), raycast: false);
        var plate = UiBuild.Panel("Image", door, new Vector2(300, 160), new Vector2(0, 160), theme.Accent, raycast: false).GameObject;
        UiBuild.Label("number", plate, "", 72, new Vector2(280, 140), Vector2.Zero, theme.OnAccent);
        UiBuild.Label("Text", door, "", 44, new Vector2(680, 120), new Vector2(0, -20), Color.White);
        UiBuild.Label("tap", door, "タップしてはじめる", 30, new Vector2(600, 60), new Vector2(0, -300), new Color(1, 1, 1, 0.8f));

        // Above the band: back stays reachable (it closes the panel).
        var answer = UiBuild.Panel(Names.Answer, o, new Vector2(750, 1134), new Vector2(0, 100), Dim).GameObject;
        var answerBg = UiBuild.Panel("AnswerBg", answer, new Vector2(680, 320), new Vector2(0, 200), theme.Paper, raycast: false).GameObject;
        var explane = UiBuild.Node("explane", answerBg, new Vector2(640, 280));
        UiBuild.Label("Text", explane, "", 34, new Vector2(620, 260), Vector2.Zero, theme.Ink);
        for (var n = 1; n <= 3; n++)
        {
            // Centres fall at -40, -170 and -300, leaving gaps of 30 between buttons 100 tall. The
            // number in the name is the choice CheckAnswer compares with the stage's answer, so it
            // counts from 1.
            var button = UiBuild.Panel("Answer" + n, answer, new Vector2(600, 100), new Vector2(0, -40 - (n - 1) * 130), theme.Plate).GameObject;
            UiBuild.Label("Text", button, "", 34, new Vector2(580, 90), Vector2.Zero, theme.Ink);
        }
        return o;
    }

    // The bubble template: transparent until a bubble is finished, with its name line above its text.
    private static GameObject Bubble(Scene scene, Theme theme)
    {
        var bubble = GameObject.CreateTemplate("chat", scene);
        // Anchored at the content's top centre with a central pivot, as AddChat's positions
        // assume: with 30 used so far, a bubble 180 tall goes to y -120.
        UiBuild.Place(bubble.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(BubbleWidth + 40, 120), Vector2.Zero);
        var image = bubble.AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        // Height 0 is a placeholder: AddChat keeps the width and sets the height, which stays 0
        // for an empty name line.
        UiBuild.Label(Names.BubbleName, bubble, "", 28, new Vector2(BubbleWidth, 0), Vector2.Zero, Color.Clear, TextAnchor.UpperLeft);
        UiBuild.Label(Names.BubbleText, bubble, "", 30, new Vector2(BubbleWidth, 0), Vector2.Zero, Color.Clear, TextAnchor.UpperLeft);
        return bubble;
    }
}
