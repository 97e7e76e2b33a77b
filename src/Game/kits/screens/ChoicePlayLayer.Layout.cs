using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

// The choice play screen: the dots and the clear label above, the picture, the two items under it with the confirm
// panel in their place, the band below, the how-to and the intro's pieces.
public abstract partial class ChoicePlayLayer
{
    public class ChoiceNames : PlayScreenNames
    {
        public const string ItemSelect = "ItemSelect";
        public const string BtnA = "ItemSelect/btn_A";
        public const string BtnB = "ItemSelect/btn_B";
        public const string ItemConfirm = "ItemConfirm";
        public const string SelectedImage = "ItemConfirm/ImageBg/SelectedImage";
        public const string BtnYes = "ItemConfirm/btn_yes";
        public const string BtnNo = "ItemConfirm/btn_no";
        public const string Dots = "dots";

        protected ChoiceNames()
        {
        }
    }

    public static readonly Vector2 PictureCentre = new(0, 150);

    /// <summary>The screen's texts: the clear label's caption, the confirm panel's question and the how-to.</summary>
    public sealed record Texts(string ClearCaption, string ConfirmQuestion, string HowTo);

    /// <summary>The play screen <typeparamref name="T"/> with <paramref name="texts"/>; the title card's template.</summary>
    public static GameObject Build<T>(GameObject layers, Theme theme, GameObject? titleTemplate, Texts texts)
        where T : ChoicePlayLayer, new()
    {
        var o = UiKit.Screen<T>(layers, theme.PlayBackground, out var play);
        var picture = UiBuild.Panel(PlayScreenNames.StageImage, o, new Vector2(700, 600), PictureCentre, Color.White, raycast: false);
        picture.PreserveAspect = true;
        PlayScreenLayout.ClearCount(o, theme, 530, texts.ClearCaption, 160, -270);
        play._progressList = PlayPanels.BuildDots(o, theme, ChoiceNames.Dots, 495, 40, 22);
        play._progresOffColor = theme.Ink;
        play._progresOnColor = theme.OnAccent;

        var select = UiBuild.Node(ChoiceNames.ItemSelect, o, new Vector2(700, 220), new Vector2(0, -290));
        foreach (var (name, x, caption) in new[] { ("btn_A", -175f, "A"), ("btn_B", 175f, "B") })
        {
            var button = UiBuild.Panel(name, select, new Vector2(200, 200), new Vector2(x, 0), Color.White);
            button.PreserveAspect = true;
            UiBuild.Label("Text", button.GameObject, caption, 30, new Vector2(60, 40), new Vector2(-80, 80), theme.Accent);
        }
        play._itemSelect = select;

        var confirm = UiBuild.Panel(ChoiceNames.ItemConfirm, o, new Vector2(720, 300), new Vector2(0, -290), theme.Paper);
        var bg = UiBuild.Panel("ImageBg", confirm.GameObject, new Vector2(160, 160), new Vector2(-220, 40), theme.Plate, raycast: false);
        UiBuild.Panel("SelectedImage", bg.GameObject, new Vector2(150, 150), Vector2.Zero, Color.White, raycast: false).PreserveAspect = true;
        UiBuild.Label("Text", confirm.GameObject, texts.ConfirmQuestion, 34, new Vector2(420, 60), new Vector2(90, 70), theme.Ink);
        UiKit.ButtonRow(confirm.GameObject, theme, -80, new Vector2(220, 90), 250, 34,
            new UiKit.RowButton("btn_no", "いいえ", theme.Muted),
            new UiKit.RowButton("btn_yes", "はい", theme.Accent));
        play._btnYes = confirm.GameObject.Find("btn_yes");
        play._itemConfirm = confirm.GameObject;
        confirm.GameObject.SetActive(false);

        PlayScreenLayout.Band(o, theme);
        var tutorial = UiBuild.Panel("Scroll View", o, new Vector2(640, 520), new Vector2(0, 60), theme.Paper);
        UiBuild.Label("Text", tutorial.GameObject, texts.HowTo, theme.BodySize,
            new Vector2(580, 320), new Vector2(0, 60), theme.Ink);
        UiKit.Button("btn_close", tutorial.GameObject, theme, "とじる", new Vector2(260, 84), new Vector2(0, -180), theme.Accent);
        tutorial.GameObject.SetActive(false);
        play._tutorialDialog = tutorial.GameObject;
        PlayScreenLayout.IntroPieces(o, theme, PlayScreenLayout.CasePlate(o.Scene), caseNumber: true);
        play._caseTemplate = titleTemplate;
        return o;
    }
}
