using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tool;

// The tool play screen: the dots and the give-up button above, the picture with the placed tools, the tray of five
// tools under it with the confirm frame in its place, the band below, the in-screen how-to and the intro's pieces.
public sealed partial class ToolPlayLayer
{
    /// <summary>The standard play-screen children and the tool screen's own.</summary>
    public sealed class Names : PlayScreenNames
    {
        public const string AnswerImage = "AnswerImage";
        public const string AnswerImage1 = "AnswerImage_1";
        public const string AnswerImage2 = "AnswerImage_2";
        public const string FrameAnswer = "frame_answer";
        public const string BtnYes = "frame_answer/btn_yes";
        public const string BtnNo = "frame_answer/btn_no";
        public const string ItemSelect = "ItemSelect";
        public const string BtnGiveUp = "btn_giveup";
        public const string TutorialDialog = "TutorialDialog";
        public new const string TutorialClose = "TutorialDialog/btn_close";
        public const string ImageFrame = "ImageFrame";
        public const string ImageFrameText = "ImageFrame/Text";
        public const string QuestionText = "question_text";
        public const string Dots = "dots";

        /// <summary>Tray slot n (1 to 5), a child of "ItemSelect".</summary>
        public static string Slot(int n) => ItemSelect + "/Item_" + n;

        private Names()
        {
        }
    }

    public const int SlotCount = 5;
    public static readonly Vector2 SlotSize = new(128, 128);
    public static readonly Vector2 PictureCentre = new(0, 130);
    public const float TrayY = -330f;

    /// <inheritdoc/>
    /// <remarks>Besides the round's: the question dialog and the chat-log dialog of the LINE add-on.</remarks>
    public override IReadOnlyCollection<string> SwitchTargets =>
        GameManager.Exists && GameManager.Instance.addMode == GameManager.AddMode.LINE ? [QuestionDialog.DialogName, LogDialogName] : [QuestionDialog.DialogName];

    public static GameObject Build(GameObject layers, Theme theme, GameObject? titleTemplate)
    {
        var o = UiKit.Screen<ToolPlayLayer>(layers, theme.PlayBackground, out var play);
        // The picture's place before its first picture: it takes each picture's native size.
        var picture = UiBuild.Panel(Names.StageImage, o, new Vector2(600, 520), PictureCentre, Color.White, raycast: false);
        picture.GameObject.AddComponent<BoxCollider2D>().MatchRect();
        var frame = UiBuild.Panel(Names.ImageFrame, o, new Vector2(660, 560), PictureCentre, theme.Plate, raycast: false);
        UiBuild.Label("Text", frame.GameObject, "", theme.BodySize, new Vector2(600, 120), new Vector2(0, -220), theme.Ink);
        frame.GameObject.SetActive(false);
        UiBuild.Label(Names.QuestionText, o, "", 30, new Vector2(700, 90), new Vector2(0, 455), theme.OnAccent);
        UiBuild.Panel(Names.AnswerImage, o, new Vector2(140, 140), PictureCentre, Color.White, raycast: false).GameObject.SetActive(false);
        UiBuild.Panel(Names.AnswerImage1, o, new Vector2(140, 140), PictureCentre + new Vector2(-110, 0), Color.White, raycast: false).GameObject.SetActive(false);
        UiBuild.Panel(Names.AnswerImage2, o, new Vector2(140, 140), PictureCentre + new Vector2(110, 0), Color.White, raycast: false).GameObject.SetActive(false);

        play._items = BuildTray(o, theme);
        BuildConfirm(o, theme, play);
        play._progressList = PlayPanels.BuildDots(o, theme, Names.Dots, 500, 40, 22);
        play._progresOffColor = theme.Ink;
        play._progresOnColor = theme.OnAccent;
        UiKit.Button(Names.BtnGiveUp, o, theme, "答えを見る", new Vector2(180, 64), new Vector2(270, 500), theme.Muted, 26);
        PlayScreenLayout.Band(o, theme);
        play._badge = PlayScreenLayout.Badge(o, theme, new Vector2(72, 34), theme.Gold);
        BuildTutorial(o, theme, play);
        PlayScreenLayout.IntroPieces(o, theme, PlayScreenLayout.CasePlate(o.Scene), caseNumber: false);
        play._caseTemplate = titleTemplate;
        return o;
    }

    // The tray: a plate with five slots laid out in a row, each a tool with its collider.
    private static GameObject[] BuildTray(GameObject o, Theme theme)
    {
        var tray = UiBuild.Panel(Names.ItemSelect, o, new Vector2(720, 160), new Vector2(0, TrayY), new Color(1, 1, 1, 0.18f), raycast: false);
        var layout = tray.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var slots = new GameObject[SlotCount];
        for (var n = 1; n <= SlotCount; n++)
        {
            var slot = UiBuild.Panel("Item_" + n, tray.GameObject, SlotSize, Vector2.Zero, Color.White);
            slot.PreserveAspect = true;
            slot.GameObject.AddComponent<BoxCollider2D>().MatchRect();
            slot.GameObject.AddComponent<Tool>()._itemNumber = n;
            slots[n - 1] = slot.GameObject;
        }
        return slots;
    }

    // The confirm frame in the tray's place: the question and yes and no.
    private static void BuildConfirm(GameObject o, Theme theme, ToolPlayLayer play)
    {
        var frame = UiBuild.Panel(Names.FrameAnswer, o, new Vector2(720, 180), new Vector2(0, TrayY), theme.Paper);
        UiBuild.Label("Text", frame.GameObject, "ここでいいかな？", 32, new Vector2(640, 50), new Vector2(0, 55), theme.Ink);
        UiKit.ButtonRow(frame.GameObject, theme, -25, new Vector2(240, 90), 280, 36,
            new UiKit.RowButton("btn_no", "やめる", theme.Muted),
            new UiKit.RowButton("btn_yes", "けってい", theme.Accent));
        play._btnYes = frame.GameObject.Find("btn_yes");
        frame.GameObject.SetActive(false);
    }

    // The in-screen how-to, shown until it was closed once.
    private static void BuildTutorial(GameObject o, Theme theme, ToolPlayLayer play)
    {
        var tutorial = UiBuild.Panel(Names.TutorialDialog, o, new Vector2(640, 520), new Vector2(0, 60), theme.Paper);
        UiBuild.Label("Text", tutorial.GameObject, "下の道具を指でおさえたまま、\n絵の困っている所まで運ぼう。\n指をはなすと道具が置かれるよ。\n「けってい」で答え合わせ！",
            theme.BodySize, new Vector2(580, 320), new Vector2(0, 60), theme.Ink);
        UiKit.Button("btn_close", tutorial.GameObject, theme, "とじる", new Vector2(260, 84), new Vector2(0, -180), theme.Accent);
        tutorial.GameObject.SetActive(false);
        play._tutorialDialog = tutorial.GameObject;
    }
}
