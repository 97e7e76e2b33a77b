/*
 * Builds the truth story screen's object tree and gives the screen component the row templates and
 * button pictures it uses at run time. Build makes one panel per State value and passes each to a
 * helper that fills it. The helpers name their objects so that the paths in Names reach them, and
 * Create looks up texts and binds buttons by those paths. Texts that depend on the section are
 * built empty, and SetStage writes them. Rows are not built here: AddRow copies them from the
 * templates whenever a section is told.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.ExamList;

// The truth stories: "Play" (title, markers, the rows' scroll view under its mask, the play and truth buttons),
// "Choice" (the question and its three answers), "Miss", "Retry", "Clear" and "Next" (the right answer, the story
// and the commentary with the list, share and next buttons); the three row templates.
public sealed partial class AddModeUnravelTruth
{
    /// <summary>
    /// Paths from the screen's object down to its children. Each part must equal the name passed to
    /// the builders below: Create looks texts up with null-tolerant calls, so a renamed object
    /// leaves its field null and its text is skipped without an error.
    /// </summary>
    public sealed class Names : PanelNames
    {
        public const string Choice = "Choice";
        public const string Miss = "Miss";
        public const string Retry = "Retry";
        public const string Clear = "Clear";
        public const string Title = "Play/text_title";
        public const string ScrollView = "Play/ScrollView";
        public const string Content = "Play/ScrollView/Viewport/Content";
        public const string Mask = "Play/mask";
        public const string PlayButton = "Play/btn_play";
        /// <summary>
        /// The button that opens the choices is named btn_next inside "Play"; the parent in the
        /// path tells it apart from the btn_next of the miss and clear panels.
        /// </summary>
        public const string TruthButton = "Play/btn_next";
        public const string Question = "Choice/text_question";
        public const string ChoiceBack = "Choice/btn_back";
        public const string MissNext = "Miss/btn_next";
        public const string RetryList = "Retry/btn_list";
        public const string RetryAnswer = "Retry/btn_answer";
        public const string RetryRetry = "Retry/btn_retry";
        public const string ClearNext = "Clear/btn_next";
        public const string Correct = "Next/text_correct";
        public const string StageScroll = "Next/explane_stage";
        public const string StageText = "Next/explane_stage/Text";
        public const string AnswerScroll = "Next/explane_answer";
        public const string AnswerText = "Next/explane_answer/Text";

        /// <summary>A row's text.</summary>
        public const string RowText = "Text";

        /// <summary>Choice button n (1 to 3) and its text.</summary>
        public static string ChoiceButton(int n) => Choice + "/btn_choice" + n;

        /// <summary>
        /// ChoiceText(2) gives "Choice/btn_choice2/Text", the label BuildChoice puts inside the
        /// second button.
        /// </summary>
        public static string ChoiceText(int n) => ChoiceButton(n) + "/Text";

        /// <summary>
        /// The class holds only constants and static helpers, but it inherits from PanelNames and
        /// so cannot be static; the private constructor prevents instances instead.
        /// </summary>
        private Names()
        {
        }
    }

    /// <summary>Markers the screen holds: one per section of the longest story of the sample content.</summary>
    public const int Markers = 2;

    /// <summary>
    /// Shared by the scroll view and its mask, so the mask covers the rows exactly.
    /// </summary>
    public static readonly Vector2 RowsSize = new(690, 780);
    /// <summary>
    /// The width of RowsSize less the content's left and right padding: 690 - 20 - 20 = 650. Change
    /// the three together.
    /// </summary>
    public const float RowWidth = 650f;
    /// <summary>
    /// Used for the button and for both of its pictures, so the plates are made at the size they
    /// are shown.
    /// </summary>
    public static readonly Vector2 TruthButtonSize = new(400, 84);

    private static readonly Color Background = new(0.2f, 0.21f, 0.27f);
    private static readonly Color RowsBackground = new(0.13f, 0.14f, 0.18f);
    private static readonly Color StoryPlate = new(0.95f, 0.94f, 0.9f);

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<AddModeUnravelTruth>(layers, Background, out var screen);
        BuildPlay(UiBuild.Fill(Names.Play, o), theme, screen);
        BuildChoice(UiBuild.Fill(Names.Choice, o), theme);
        BuildVerdict(UiBuild.FullPanel(Names.Miss, o, theme.MissBackground).GameObject, theme, "ざんねん…", "もう一度、話を思い出してみよう", theme.Muted);
        BuildRetry(UiBuild.FullPanel(Names.Retry, o, theme.MissBackground).GameObject, theme);
        BuildVerdict(UiBuild.FullPanel(Names.Clear, o, theme.ClearBackground).GameObject, theme, "正解！", "真相を見てみよう", theme.Accent);
        BuildAnswer(UiBuild.FullPanel(Names.Next, o, theme.Paper).GameObject, theme);
        // The order is the index AddRow uses: StoryRow 0, QuestionRow 1, ClosingRow 2.
        screen._serif = [StoryRowTemplate(o.Scene, theme), QuestionRowTemplate(o.Scene, theme), ClosingRowTemplate(o.Scene, theme)];
        // SetTruthPicture picks by index: 0 when a section is set, 1 once its last row is
        // revealed.
        screen._truthButtonSprite =
        [
            Pictures.RoundPlate("btn_truth_off", (int)TruthButtonSize.X, (int)TruthButtonSize.Y, theme.Muted, 16f),
            Pictures.RoundPlate("btn_truth_on", (int)TruthButtonSize.X, (int)TruthButtonSize.Y, theme.Gold, 16f),
        ];
        return o;
    }

    private static void BuildPlay(GameObject play, Theme theme, AddModeUnravelTruth screen)
    {
        UiBuild.Label("text_title", play, "", 38, new Vector2(700, 60), new Vector2(0, 505), theme.OnAccent);
        BuildMarkers(play, theme, screen, Markers, new Vector2(0, 445));

        var scroll = UiBuild.Panel("ScrollView", play, RowsSize, new Vector2(0, 20), RowsBackground).GameObject;
        var scrollRect = scroll.AddComponent<ScrollRect>();
        scrollRect.Horizontal = false;
        var viewport = UiBuild.FullPanel("Viewport", scroll, Color.Clear, raycast: false);
        viewport.GameObject.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport.GameObject);
        // The height starts at 0 because the layout group below sets it from the rows.
        UiBuild.TopStretch(content.Transform, 0);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(20, 20, 20, 20);
        layout.Spacing = 14;
        // The content grows with its rows, which gives the scroll view its range. Six story rows
        // need 40 + 6 × 104 + 5 × 14 = 734 and fit in 780; a seventh makes 852 and has to scroll.
        layout.FitHeight = true;
        scrollRect.Viewport = viewport.Transform;
        scrollRect.Content = content.Transform;
        // Same size, place and colour as the scroll view and added after it, so it looks like an
        // empty row area. It starts hidden; SetList shows it while new rows are added and Unmask
        // hides it a frame later.
        UiBuild.Panel("mask", play, RowsSize, new Vector2(0, 20), RowsBackground).GameObject.SetActive(false);

        UiKit.Button("btn_play", play, theme, "タップで次へ ▼", new Vector2(420, 90), new Vector2(0, -418), theme.Accent);
        UiKit.Button("btn_back", play, theme, "もどる", PlayScreenLayout.BandButtonSize, new Vector2(-240, PlayScreenLayout.BandY), theme.Muted, 34);
        // Built white because its muted or gold look comes from the sprite SetTruthPicture
        // assigns.
        UiKit.Button("btn_next", play, theme, "真相を解く", TruthButtonSize, new Vector2(110, PlayScreenLayout.BandY), Color.White, 36);
    }

    private static void BuildChoice(GameObject choice, Theme theme)
    {
        UiBuild.FullPanel("bg", choice, theme.Paper);
        UiBuild.Label("title", choice, "問題", theme.TitleSize, new Vector2(600, 80), new Vector2(0, 495), theme.Ink);
        UiBuild.Label("text_question", choice, "", theme.BodySize, new Vector2(640, 260), new Vector2(0, 300), theme.Ink, TextAnchor.UpperLeft);
        // The centres fall at y 60, -80 and -220, leaving gaps of 30 between buttons 110 high.
        // SetStage fills the labels from an array of three texts, so a larger Choices needs more
        // entries there too.
        for (var n = 1; n <= Choices; n++)
        {
            var button = UiBuild.Panel("btn_choice" + n, choice, new Vector2(600, 110), new Vector2(0, 60 - (n - 1) * 140), theme.Plate).GameObject;
            UiBuild.Label("Text", button, "", 36, new Vector2(570, 100), Vector2.Zero, theme.Ink);
        }
        UiKit.Button("btn_back", choice, theme, "話にもどる", new Vector2(300, 90), new Vector2(0, PlayScreenLayout.BandY), theme.Muted, 34);
    }

    /// <summary>
    /// Serves both the miss and the clear panel. The child names are the same in each, and only the
    /// parent panel separates MissNext, which leads to the retry panel, from ClearNext, which leads
    /// to the answer.
    /// </summary>
    private static void BuildVerdict(GameObject panel, Theme theme, string word, string line, Color ink)
    {
        UiBuild.Label("title", panel, word, 96, new Vector2(700, 140), new Vector2(0, 170), ink);
        UiBuild.Label("text", panel, line, theme.BodySize, new Vector2(700, 60), new Vector2(0, 40), theme.Ink);
        UiKit.Button("btn_next", panel, theme, "つぎへ", new Vector2(360, 100), new Vector2(0, -300), theme.Accent);
    }

    private static void BuildRetry(GameObject retry, Theme theme)
    {
        UiBuild.Label("title", retry, "どうする？", theme.TitleSize, new Vector2(700, 80), new Vector2(0, 260), theme.Ink);
        UiKit.Button("btn_retry", retry, theme, "もう一度答える", new Vector2(460, 100), new Vector2(0, 80), theme.Accent);
        // Create binds this to the clear panel, so the player passes through it before reaching
        // the answer.
        UiKit.Button("btn_answer", retry, theme, "答えを見る", new Vector2(460, 100), new Vector2(0, -50), theme.Gold);
        UiKit.Button("btn_list", retry, theme, "もどる", new Vector2(460, 100), new Vector2(0, -180), theme.Muted);
    }

    private static void BuildAnswer(GameObject next, Theme theme)
    {
        UiBuild.Label("title", next, "真相", theme.TitleSize, new Vector2(600, 80), new Vector2(0, 495), theme.Ink);
        UiBuild.Label("label_correct", next, "正解は", theme.CaptionSize, new Vector2(600, 40), new Vector2(0, 430), theme.Muted);
        UiBuild.Label("text_correct", next, "", 44, new Vector2(680, 70), new Vector2(0, 380), theme.Accent);
        // SetStage writes the story here and the commentary in the scroll below, and returns both
        // to the top for each section.
        UiKit.TextScroll("explane_stage", next, theme, new Vector2(670, 380), new Vector2(0, 130));
        UiKit.TextScroll("explane_answer", next, theme, new Vector2(670, 250), new Vector2(0, -230));
        BuildAnswerButtons(next, theme);
    }

    // ---- the row templates ----

    private static GameObject RowTemplate(string name, Scene scene, float height)
    {
        var row = GameObject.CreateTemplate(name, scene);
        row.Transform.SizeDelta = new Vector2(RowWidth, height);
        var element = row.AddComponent<LayoutElement>();
        // The layout group reads this height, so it comes from the same parameter as the row's own
        // size.
        element.PreferredHeight = height;
        return row;
    }

    /// <summary>
    /// AddRow finds the child by the name "Text" and writes one line of the story into it. The
    /// preferred height is fixed, so a long line does not make its row taller.
    /// </summary>
    private static GameObject StoryRowTemplate(Scene scene, Theme theme)
    {
        var row = RowTemplate("serif_story", scene, 104);
        UiBuild.AddImage(row, StoryPlate, raycast: false);
        UiBuild.Label("Text", row, "", 30, new Vector2(RowWidth - 40, 96), Vector2.Zero, theme.Ink, TextAnchor.MiddleLeft);
        return row;
    }

    private static GameObject QuestionRowTemplate(Scene scene, Theme theme)
    {
        var row = RowTemplate("serif_question", scene, 130);
        UiBuild.AddImage(row, theme.Accent, raycast: false);
        UiBuild.Label("Text", row, "", 32, new Vector2(RowWidth - 40, 120), Vector2.Zero, theme.OnAccent, TextAnchor.MiddleLeft);
        return row;
    }

    /// <summary>
    /// The caption is fixed, so its child is named "label" and AddRow is given null text for this
    /// row, which leaves the caption as built.
    /// </summary>
    private static GameObject ClosingRowTemplate(Scene scene, Theme theme)
    {
        var row = RowTemplate("serif_end", scene, 70);
        UiBuild.Label("label", row, "― 真相を解こう ―", theme.CaptionSize, new Vector2(RowWidth, 60), Vector2.Zero, theme.Gold);
        return row;
    }
}
