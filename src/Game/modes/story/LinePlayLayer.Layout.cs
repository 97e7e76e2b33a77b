/*
 * Builds the chat play screen's node tree in code and names the paths the rest of the class finds
 * its nodes by. Build makes the screen and its component first, hands the component four row
 * templates, then adds the log, the band and the popups; siblings added later lie over earlier
 * ones, so that order is also the stacking order. The nodes are created under short names while
 * the Names constants hold whole paths from the screen, so a rename has to change both. FitRow is
 * the part used after building: it resizes a text row once its text is set.
 */
using System.Numerics;
using Engine.Core;
using Engine.Media.Movies;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Story;

// The chat play screen: the header, the log over the advance area, the band, and the popups over them all (the
// choice popup covers the advance area, so a tap beside the choices moves nothing on).
public partial class LinePlayLayer
{
    /// <summary>The play screen's standard children and the chat's own.</summary>
    public sealed class Names : PlayScreenNames
    {
        public const string Header = "stage_text";
        public const string ScrollView = "ScrollView";
        public const string Viewport = "ScrollView/Viewport";
        public const string Content = "ScrollView/Viewport/Content";
        public const string BtnProgress = "btn_progress";
        public const string ProgressHint = "btn_progress/text";
        /// <summary>
        /// The popups' child paths repeat literals used in BuildPopups, and "btn_close" occurs
        /// under two popups, so only the whole path tells them apart.
        /// </summary>
        public const string ProfilePopup = "popup_profile";
        public const string ProfileClose = "popup_profile/btn_close";
        public const string IllustPopup = "popup_illust";
        public const string IllustPicture = "popup_illust/picture";
        public const string IllustClose = "popup_illust/btn_close";
        public const string MoviePopup = "popup_movie";
        public const string ChoicePopup = "popup_choice";
        public const string ConfirmPopup = "popup_confirm";
        public const string ConfirmText = "popup_confirm/text_confirm";
        public const string ConfirmPopupYes = "popup_confirm/btn_yes";
        public const string ConfirmPopupNo = "popup_confirm/btn_no";
        public const string RiddlePopup = "popup_vovez";
        public const string RiddlePicture = "popup_vovez/illust";
        public const string RiddleMark = "popup_vovez/AnswerIcon";
        public const string RiddleHeader = "popup_vovez/stage_text";
        public const string RiddleHint = "popup_vovez/btn_hint";
        public const string RiddleBadge = "popup_vovez/btn_hint/badge";
        /// <summary>
        /// The badge hangs under the hint button, in the riddle popup as in the band, so a hint
        /// button has to exist before its badge is built.
        /// </summary>
        public const string RiddleBadgeText = "popup_vovez/btn_hint/badge/Text";
        public const string RiddleQuestion = "popup_vovez/btn_question";
        public const string RiddleSetting = "popup_vovez/btn_setting";

        /// <summary>A row's text, a character row's icon on it, a picture row's icon and picture.</summary>
        public const string RowText = "Text";
        public const string RowBubble = "bubble";
        /// <summary>
        /// A character's icon is a child of its text, while a picture row has no text and carries
        /// its icon directly; hence two paths for one kind of node.
        /// </summary>
        public const string RowTextIcon = "Text/icon";
        public const string RowIcon = "icon";
        public const string RowPicture = "illust";

        /// <summary>Choice n (1 to 3) of the choice popup, and its text.</summary>
        public static string Choice(int n) => ChoicePopup + "/choice_" + n;

        /// <summary>
        /// Counts from 1 like the button names: 2 gives "popup_choice/choice_2/Text". The range is
        /// not checked, so another number yields a path to no node.
        /// </summary>
        public static string ChoiceText(int n) => Choice(n) + "/Text";

        /// <summary>
        /// The class inherits the standard names, which a static class cannot do; the private
        /// constructor keeps it from being instantiated instead.
        /// </summary>
        private Names()
        {
        }
    }

    /// <summary>
    /// With LogY as its center the log spans y -410 to 450; the advance area's size and strip below
    /// are worked out from these edges.
    /// </summary>
    public static readonly Vector2 LogSize = new(710, 860);
    public const float LogY = 20f;

    /// <summary>The advance area (the log and the strip under it, above the band) and the point of its strip.</summary>
    public static readonly Vector2 ProgressSize = new(750, 945);
    /// <summary>
    /// 945 tall around 2.5, the area spans y -470 to 475. The log ends at -410, so 60 units stay
    /// free under it, and their middle is the strip's -440. Change the log's size or position and
    /// these values have to follow.
    /// </summary>
    public const float ProgressY = 2.5f;
    public static readonly Vector2 ProgressStrip = new(0, -440);
    public const float TextWidth = 460f;
    public const float NarrationWidth = 620f;
    /// <summary>
    /// Added to the text's height for the whole row; it must stay above the 24 FitRow adds for the
    /// bubble, or the bubbles of neighboring rows close up.
    /// </summary>
    public const float RowPadding = 36f;
    /// <summary>
    /// Fixed, since FitRow does not resize picture rows: the 280 tall picture keeps 10 free above
    /// and below.
    /// </summary>
    public const float PictureRowHeight = 300f;
    public static readonly Vector2 RiddlePictureBox = new(640, 820);

    private static readonly Color LogBackground = new(0.55f, 0.68f, 0.80f);
    private static readonly Color PlayerBubble = new(0.55f, 0.88f, 0.45f);
    private static readonly Color Dim = new(0, 0, 0, 0.75f);

    /// <summary>The chat play screen with its four row templates.</summary>
    public static GameObject Build(GameObject layers, Theme theme) => Build<LinePlayLayer>(layers, theme);

    /// <summary>The screen's layout under the component <typeparamref name="T"/> (a configuration of this screen with a name of its own).</summary>
    public static GameObject Build<T>(GameObject layers, Theme theme)
        where T : LinePlayLayer, new()
    {
        var o = UiKit.Screen<T>(layers, LogBackground, out var play);
        // The templates belong to the scene, not to this screen's tree; the component reaches them
        // through ListItem, whose order has to match the row kinds.
        play.ListItem = RowTemplates(o.Scene, theme);
        BuildLog(o, theme);

        // The band: back, hint (with the free hints' badge), settings; the question button is asked by the riddle
        // popup's own, so the band's stays hidden.
        UiKit.Button(Names.BtnBack, o, theme, "もどる", PlayScreenLayout.BandButtonSize, new Vector2(-240, PlayScreenLayout.BandY), theme.Accent, 34);
        UiKit.Button(Names.BtnHint, o, theme, "ヒント", PlayScreenLayout.BandButtonSize, new Vector2(0, PlayScreenLayout.BandY), theme.Accent, 34);
        PlayScreenLayout.Badge(o, theme, new Vector2(70, 30), theme.Gold);
        UiKit.Button(Names.BtnSetting, o, theme, "設定", PlayScreenLayout.BandButtonSize, new Vector2(240, PlayScreenLayout.BandY), theme.Accent, 34);
        // Shares x 0 with the hint button, so showing it without moving one of them would cover
        // the hint.
        UiKit.Button(Names.BtnQuestion, o, theme, "問題", PlayScreenLayout.BandButtonSize, new Vector2(0, PlayScreenLayout.BandY), theme.Accent, 34)
            .SetActive(false);

        BuildPopups(o, theme);
        // Built last so that it lies over the band and the other popups; it takes the component
        // because its picture's tap is bound during the build.
        BuildRiddlePopup(o, theme, play);
        return o;
    }

    /// <summary>The four row templates by kind: narration, the player, a character, a picture.</summary>
    internal static GameObject?[] RowTemplates(Scene scene, Theme theme) =>
        [Narration(scene, theme), Player(scene, theme), Character(scene, theme), PictureRow(scene, theme)];

    /// <summary>The header, the advance area and the log's scroll view over it: every chat screen's middle.</summary>
    internal static void BuildLog(GameObject o, Theme theme)
    {
        var header = UiBuild.Panel("header", o, new Vector2(750, 80), new Vector2(0, 500), theme.Ink, raycast: false);
        UiBuild.Label(Names.Header, o, "", 32, new Vector2(700, 70), new Vector2(0, 500), theme.OnAccent);
        _ = header;

        // Transparent, yet it takes taps. It is added before the scroll view, whose viewport takes
        // none, so a tap on an empty part of the log still reaches it.
        var progress = UiBuild.Panel(Names.BtnProgress, o, ProgressSize, new Vector2(0, ProgressY), Color.Clear);
        // ProgressStrip is given in screen coordinates but the label is a child of the area, so
        // the area's own offset is taken off: -440 - 2.5 = -442.5.
        UiBuild.Label("text", progress.GameObject, "タップで次へ ▼", 26, new Vector2(400, 40), ProgressStrip - new Vector2(0, ProgressY), new Color(1, 1, 1, 0.85f));

        var scroll = UiBuild.Node(Names.ScrollView, o, LogSize, new Vector2(0, LogY));
        var scrollRect = scroll.AddComponent<ScrollRect>();
        scrollRect.Horizontal = false;
        var viewport = UiBuild.FullPanel("Viewport", scroll, Color.Clear, raycast: false);
        // Cuts off rows that scroll past the log's edges; the content has to be a child of this
        // node for that.
        viewport.GameObject.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport.GameObject);
        UiBuild.TopStretch(content.Transform, ChatLog.Spacing);
        scrollRect.Viewport = viewport.Transform;
        scrollRect.Content = content.Transform;

    }

    internal static void BuildPopups(GameObject o, Theme theme)
    {
        var profile = UiBuild.FullPanel(Names.ProfilePopup, o, Dim);
        // SetCard looks this node up as "card" and puts the speaker's sprite on it when the popup
        // opens; the aspect is preserved because the sprite's proportions may differ from the box.
        var card = UiBuild.Panel("card", profile.GameObject, new Vector2(480, 640), new Vector2(0, 40), Color.White, raycast: false);
        card.PreserveAspect = true;
        UiKit.Button("btn_close", profile.GameObject, theme, "閉じる", new Vector2(240, 84), new Vector2(0, -360), theme.Ink);

        var illust = UiBuild.FullPanel(Names.IllustPopup, o, Dim);
        var picture = UiBuild.Panel("picture", illust.GameObject, new Vector2(680, 680), new Vector2(0, 40), Color.White, raycast: false);
        picture.PreserveAspect = true;
        UiKit.Button("btn_close", illust.GameObject, theme, "閉じる", new Vector2(240, 84), new Vector2(0, -400), theme.Ink);

        // Has no close button: OnPointerBtnUpMovie sets the panel's Source before activating the
        // popup, and the popup hides itself when the movie ends.
        var movie = UiBuild.Panel(Names.MoviePopup, o, new Vector2(640, 480), new Vector2(0, 40), Color.Black, raycast: true).GameObject;
        var raw = UiBuild.Node("screen", movie, new Vector2(640, 480)).AddComponent<RawImage>();
        // Leaves taps on the picture to the popup's own panel behind it.
        raw.RaycastTarget = false;
        movie.AddComponent<MoviePanel>();
        var player = movie.AddComponent<VideoPlayerOnUGUI>();
        player.rawImage = raw;

        var choice = UiBuild.Panel(Names.ChoicePopup, o, ProgressSize, new Vector2(0, ProgressY), new Color(0, 0, 0, 0.35f));
        // Tops out at three, the y positions being -120, -235 and -350: a step of 115 for 100 tall
        // buttons leaves gaps of 15. Line_Question fills the texts and hides the buttons the row
        // has no choice for.
        for (var n = 1; n <= 3; n++)
        {
            var button = UiBuild.Panel("choice_" + n, choice.GameObject, new Vector2(600, 100), new Vector2(0, -120 - (n - 1) * 115), theme.Plate).GameObject;
            UiBuild.Label("Text", button, "", 34, new Vector2(580, 90), Vector2.Zero, theme.Ink);
        }

        // Comes after the choice popup so that it lies over it: the choices stay open beneath
        // while the player confirms, and are there again after a no.
        var confirm = UiBuild.FullPanel(Names.ConfirmPopup, o, Dim);
        UiBuild.Panel("plate", confirm.GameObject, new Vector2(620, 420), Vector2.Zero, theme.Paper, raycast: false);
        UiBuild.Label("title", confirm.GameObject, "この答えでいいですか？", 34, new Vector2(580, 60), new Vector2(0, 130), theme.Ink);
        UiBuild.Label("text_confirm", confirm.GameObject, "", 40, new Vector2(580, 80), new Vector2(0, 40), theme.Accent);
        UiKit.Button("btn_yes", confirm.GameObject, theme, "はい", new Vector2(220, 90), new Vector2(-130, -110), theme.Accent);
        UiKit.Button("btn_no", confirm.GameObject, theme, "いいえ", new Vector2(220, 90), new Vector2(130, -110), theme.Muted);
    }

    // The riddle popup: its own header, the picture that takes the tap, the mark, and its hint, question and
    // settings buttons.
    private static void BuildRiddlePopup(GameObject o, Theme theme, LinePlayLayer play)
    {
        var popup = UiBuild.FullPanel(Names.RiddlePopup, o, theme.PlayBackground).GameObject;
        UiBuild.Label("stage_text", popup, "", 32, new Vector2(700, 70), new Vector2(0, 500), theme.OnAccent);
        var picture = UiBuild.Panel("illust", popup, RiddlePictureBox, new Vector2(0, 40), Color.White);
        // Bound to the component instance passed in, so a subclass built through the generic Build
        // receives the tap itself.
        picture.GameObject.AddComponent<CustomClickEvent>()
            .RegisterCallback(CustomClickEvent.CallbackType.PointerClick, play.OnClickVovezIllust, CustomClickEvent.Animation.None);
        // Takes no taps, so the picture under the mark can still be tapped.
        UiBuild.Panel("AnswerIcon", popup, new Vector2(80, 80), Vector2.Zero, new Color(1f, 0.2f, 0.2f, 0.7f), raycast: false);
        // This popup covers the band, so it brings its own buttons at the same height; with no
        // back button here, the hint takes the left place and the question the middle.
        UiKit.Button("btn_hint", popup, theme, "ヒント", PlayScreenLayout.BandButtonSize, new Vector2(-240, PlayScreenLayout.BandY), theme.Accent, 34);
        PlayScreenLayout.Badge(popup, theme, new Vector2(70, 30), theme.Gold);
        UiKit.Button("btn_question", popup, theme, "問題", PlayScreenLayout.BandButtonSize, new Vector2(0, PlayScreenLayout.BandY), theme.Accent, 34);
        UiKit.Button("btn_setting", popup, theme, "設定", PlayScreenLayout.BandButtonSize, new Vector2(240, PlayScreenLayout.BandY), theme.Accent, 34);
    }

    // ---- the four row templates ----

    private static GameObject Row(string name, Scene scene, float height)
    {
        var row = GameObject.CreateTemplate(name, scene);
        // Both anchors are the same point at the parent's top center, so SizeDelta is the row's
        // real size, which FitRow relies on to read and write the height.
        UiBuild.Place(row.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(LogSize.X, height), Vector2.Zero);
        return row;
    }

    private static GameObject Narration(Scene scene, Theme theme)
    {
        var row = Row("narration", scene, 80);
        // Added before the text so that the text is drawn over it; the other text rows keep the
        // same order.
        UiBuild.Panel(Names.RowBubble, row, new Vector2(NarrationWidth + 30, 70), Vector2.Zero, new Color(0, 0, 0, 0.25f), raycast: false);
        UiBuild.Label(Names.RowText, row, "", 26, new Vector2(NarrationWidth, 40), Vector2.Zero, Color.White);
        return row;
    }

    private static GameObject Player(Scene scene, Theme theme)
    {
        var row = Row("player", scene, 90);
        // Right-aligned: 355 - 30 - 230 = 95, so the text ends 30 and its bubble 15 short of the
        // row's right edge.
        var x = LogSize.X / 2 - 30 - TextWidth / 2;
        UiBuild.Panel(Names.RowBubble, row, new Vector2(TextWidth + 30, 80), new Vector2(x, 0), PlayerBubble, raycast: false);
        UiBuild.Label(Names.RowText, row, "", 30, new Vector2(TextWidth, 40), new Vector2(x, 0), theme.Ink, TextAnchor.MiddleLeft);
        return row;
    }

    private static GameObject Character(Scene scene, Theme theme)
    {
        var row = Row("character", scene, 110);
        // Left-aligned with 130 kept free for the icon: -355 + 130 + 230 = 5. The bubble then
        // starts at -240 and the icon ends at -260, leaving 20 between them.
        var x = -LogSize.X / 2 + 130 + TextWidth / 2;
        UiBuild.Panel(Names.RowBubble, row, new Vector2(TextWidth + 30, 80), new Vector2(x, 0), Color.White, raycast: false);
        var text = UiBuild.Label(Names.RowText, row, "", 30, new Vector2(TextWidth, 40), new Vector2(x, 0), theme.Ink, TextAnchor.MiddleLeft);
        // The icon lies on the text, to its left, and opens the speaker's profile.
        var icon = UiBuild.Panel("icon", text.GameObject, new Vector2(90, 90), new Vector2(-TextWidth / 2 - 80, 0), Color.White);
        icon.PreserveAspect = true;
        return row;
    }

    private static GameObject PictureRow(Scene scene, Theme theme)
    {
        // Gets no "Text" child, which is how FitRow tells that it must keep its height.
        var row = Row("picture", scene, PictureRowHeight);
        var icon = UiBuild.Panel(Names.RowIcon, row, new Vector2(90, 90), new Vector2(-LogSize.X / 2 + 75, PictureRowHeight / 2 - 55), Color.White);
        icon.PreserveAspect = true;
        // 130 + 185 from the left edge puts the center at -40 and the picture's box at -220 to
        // 140, clear of the icon, which ends at -235.
        var picture = UiBuild.Panel(Names.RowPicture, row, new Vector2(360, 280), new Vector2(-LogSize.X / 2 + 130 + 185, 0), Color.White);
        picture.PreserveAspect = true;
        return row;
    }

    /// <summary>
    /// A text row sized to its text: the text as tall as its lines, its bubble around it, the row that tall plus its
    /// padding (a picture row keeps its size). Returns the row's height.
    /// </summary>
    public static float FitRow(GameObject row)
    {
        // Without a text node or its component there is nothing to measure, so the height the row
        // already has is returned.
        if (row.Find(Names.RowText)?.GetComponent<Text>() is not { } text)
        {
            return row.Transform.SizeDelta.Y;
        }
        // Needs the content set beforehand. The floor of 1.3 font sizes keeps an empty text from
        // flattening its row: at size 30 the text is at least 39 tall, which gives a bubble of 63
        // and a row of 75.
        var lines = MathF.Max(text.FontSize * 1.3f, text.PreferredHeight);
        text.Transform.SizeDelta = new Vector2(text.Transform.SizeDelta.X, lines);
        if (row.Find(Names.RowBubble) is { } bubble)
        {
            bubble.Transform.SizeDelta = new Vector2(bubble.Transform.SizeDelta.X, lines + 24);
        }
        // 36 against the bubble's 24 leaves 6 free above and below the bubble, inside the row.
        var height = lines + RowPadding;
        row.Transform.SizeDelta = new Vector2(row.Transform.SizeDelta.X, height);
        return height;
    }
}
