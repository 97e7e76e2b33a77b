using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Psych;

// The item screens: the dots and the cleared count above, the question, the picture with the dropped item, the tray
// of five items under it with the confirm panel in its place, the band below and the intro's pieces.
public abstract partial class ItemDropPlayLayer
{
    /// <summary>The standard play-screen children and the item screens' own.</summary>
    public sealed class Names : PlayScreenNames
    {
        public const string AnswerImage = "AnswerImage";
        public const string FrameAnswer = "frame_answer";
        public const string BtnYes = "frame_answer/btn_yes";
        public const string BtnNo = "frame_answer/btn_no";
        public const string ItemSelect = "ItemSelect";
        public const string QuestionText = "question_text";
        public const string BtnHowTo = "btn_howto";
        public const string Dots = "dots";

        /// <summary>Tray slot n (1 to 5), a child of "ItemSelect".</summary>
        public static string Slot(int n) => ItemSelect + "/Item_" + n;

        private Names()
        {
        }
    }

    public const int SlotCount = 5;
    public static readonly Vector2 SlotSize = new(128, 128);
    public static readonly Vector2 PictureCentre = new(0, 90);
    public const float TrayY = -340f;

    /// <summary>
    /// The screen <typeparamref name="T"/> with trays of <typeparamref name="TPiece"/>: slots 1 to 4 report 1 to 4,
    /// slot 5 <paramref name="fifthNumber"/> (the single item's slot); with <paramref name="howTo"/> a how-to button
    /// beside the dots; the title card's template.
    /// </summary>
    public static GameObject Build<T, TPiece>(GameObject layers, Theme theme, GameObject? titleTemplate, int fifthNumber, bool howTo)
        where T : ItemDropPlayLayer, new()
        where TPiece : ItemPiece, new()
    {
        var o = UiKit.Screen<T>(layers, theme.PlayBackground, out var play);
        play._progressList = PlayPanels.BuildDots(o, theme, Names.Dots, 515, 40, 22);
        play._progresOffColor = theme.Ink;
        play._progresOnColor = theme.OnAccent;
        PlayScreenLayout.ClearCount(o, theme, 468, "こたえた数", 240, -250);
        UiBuild.Label(Names.QuestionText, o, "", 28, new Vector2(700, 76), new Vector2(0, 404), theme.OnAccent);
        // The picture's place before its first picture: it takes each picture's native size.
        var picture = UiBuild.Panel(Names.StageImage, o, new Vector2(583, 500), PictureCentre, Color.White, raycast: false);
        picture.GameObject.AddComponent<BoxCollider2D>().MatchRect();
        UiBuild.Panel(Names.AnswerImage, o, new Vector2(128, 128), PictureCentre, Color.White, raycast: false).GameObject.SetActive(false);
        play._items = BuildTray<TPiece>(o, fifthNumber);
        BuildConfirm(o, theme, play);
        if (howTo)
        {
            UiKit.Button(Names.BtnHowTo, o, theme, "遊び方", new Vector2(140, 52), new Vector2(290, 515), theme.Muted, 24);
        }
        PlayScreenLayout.Band(o, theme);
        PlayScreenLayout.IntroPieces(o, theme, PlayScreenLayout.CasePlate(o.Scene), caseNumber: false);
        play._titleTemplate = titleTemplate;
        return o;
    }

    // The tray: a plate with five slots laid out in a row, each an item with its collider.
    private static GameObject[] BuildTray<TPiece>(GameObject o, int fifthNumber) where TPiece : ItemPiece, new()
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
            slot.GameObject.AddComponent<TPiece>()._itemNumber = n < SlotCount ? n : fifthNumber;
            slots[n - 1] = slot.GameObject;
        }
        return slots;
    }

    // The confirm panel in the tray's place: the question and yes and no.
    private static void BuildConfirm(GameObject o, Theme theme, ItemDropPlayLayer play)
    {
        var frame = UiBuild.Panel(Names.FrameAnswer, o, new Vector2(720, 180), new Vector2(0, TrayY), theme.Paper);
        UiBuild.Label("Text", frame.GameObject, "これにする？", 32, new Vector2(640, 50), new Vector2(0, 55), theme.Ink);
        UiKit.ButtonRow(frame.GameObject, theme, -25, new Vector2(240, 90), 280, 36,
            new UiKit.RowButton("btn_no", "やめる", theme.Muted),
            new UiKit.RowButton("btn_yes", "けってい", theme.Accent));
        play._btnYes = frame.GameObject.Find("btn_yes");
        frame.GameObject.SetActive(false);
    }
}
