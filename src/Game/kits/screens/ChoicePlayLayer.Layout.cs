/*
 * Builds the choice play screen's node tree in code and hands the pieces play needs to the screen
 * component. The rest of the class reaches its parts in two ways: through fields filled here, such
 * as the dots and the confirm panel, and by path lookup with the name constants, so node names and
 * paths must agree. Siblings are created back to front, so the order of the build calls is also
 * the drawing order. Pieces that only some modes or moments use are built hidden and stay so until
 * play code shows them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

// The choice play screen: the dots and the clear label above, the picture, the two items under it with the confirm
// panel in their place, the band below, the how-to and the intro's pieces.
public abstract partial class ChoicePlayLayer
{
    /// <summary>
    /// Paths are relative to the screen's node, one name per level: "ItemConfirm/btn_yes" is the
    /// "btn_yes" that the button row creates under "ItemConfirm". Rename a node and its constant
    /// together; if SelectedImage no longer resolves, for example, Create just keeps null and the
    /// picked picture has no image to go to.
    /// </summary>
    public class ChoiceNames : PlayScreenNames
    {
        public const string ItemSelect = "ItemSelect";
        public const string BtnA = "ItemSelect/btn_A";
        public const string BtnB = "ItemSelect/btn_B";
        public const string BtnC = "ItemSelect/btn_C";
        public const string BtnD = "ItemSelect/btn_D";
        public const string SelectedText = "ItemConfirm/SelectedText";
        public const string AfterImage = "AfterImage";
        public const string QuestionText = "question_text";
        public const string PlayHeader = "play_header";
        public const string StageTitle = "play_header/txt_stageTitle";
        public const string QuestionBg = "StageImage/QuestionBg";
        public const string QuestionBgText = "StageImage/QuestionBg/Text";
        public const string ItemConfirm = "ItemConfirm";
        public const string SelectedImage = "ItemConfirm/ImageBg/SelectedImage";
        public const string BtnYes = "ItemConfirm/btn_yes";
        public const string BtnNo = "ItemConfirm/btn_no";
        public const string Dots = "dots";

        /// <summary>
        /// Protected, so a mode can derive its own names class while nothing else creates an
        /// instance of this holder of constants.
        /// </summary>
        protected ChoiceNames()
        {
        }
    }

    /// <summary>
    /// Shared by the picture, the revealed answer under it and the question text, so the three stay
    /// aligned. With a height of 600 the picture spans y -150 to 450, and the places of the header
    /// and the item row follow from that.
    /// </summary>
    public static readonly Vector2 PictureCentre = new(0, 150);
    public static readonly Vector2 PictureSize = new(700, 600);

    /// <summary>The screen's texts: the clear label's caption, the confirm panel's question and the how-to.</summary>
    public sealed record Texts(string ClearCaption, string ConfirmQuestion, string HowTo);

    /// <summary>The play screen <typeparamref name="T"/> with <paramref name="texts"/>; the title card's template.</summary>
    public static GameObject Build<T>(GameObject layers, Theme theme, GameObject? titleTemplate, Texts texts)
        where T : ChoicePlayLayer, new()
    {
        // The component comes back typed as T, so its fields can be set directly. The dots have to
        // be in place before Create runs, because it sizes its list of remembered dot positions
        // from them.
        var o = UiKit.Screen<T>(layers, theme.PlayBackground, out var play);
        // The revealed answer lies under the picture: the drain reveal empties the picture over it.
        var after = UiBuild.Panel(ChoiceNames.AfterImage, o, PictureSize, PictureCentre, Color.White, raycast: false);
        after.PreserveAspect = true;
        var picture = UiBuild.Panel(PlayScreenNames.StageImage, o, PictureSize, PictureCentre, Color.White, raycast: false);
        picture.PreserveAspect = true;
        // The question printed on the picture (the two-choice mode's switch).
        var onPicture = UiBuild.Panel("QuestionBg", picture.GameObject, new Vector2(700, 110), new Vector2(0, 245), theme.Paper.WithAlpha(0.85f), raycast: false);
        UiBuild.Label("Text", onPicture.GameObject, "", 34, new Vector2(660, 100), Vector2.Zero, theme.Ink);
        onPicture.GameObject.SetActive(false);
        UiBuild.Label(ChoiceNames.QuestionText, o, "", theme.BodySize, new Vector2(640, 400), PictureCentre, theme.Ink);
        PlayScreenLayout.ClearCount(o, theme, 530, texts.ClearCaption, 160, -270);
        // The play header (the stage switch): the stage number and the question over the picture's top.
        var header = UiBuild.Panel("play_header", o, new Vector2(700, 90), new Vector2(0, 405), theme.Ink.WithAlpha(0.75f), raycast: false);
        UiBuild.Label("txt_stageID", header.GameObject, "", 26, new Vector2(200, 36), new Vector2(-240, 20), theme.Gold, TextAnchor.MiddleLeft);
        UiBuild.Label("txt_stageTitle", header.GameObject, "", 30, new Vector2(660, 44), new Vector2(0, -18), theme.OnAccent);
        header.GameObject.SetActive(false);
        play._progressList = PlayPanels.BuildDots(o, theme, ChoiceNames.Dots, 495, 40, 22);
        play._progresOffColor = theme.Ink;
        play._progresOnColor = theme.OnAccent;

        // Spans y -400 to -180, which leaves 30 units below the picture.
        var select = UiBuild.Node(ChoiceNames.ItemSelect, o, new Vector2(700, 220), new Vector2(0, -290));
        // Create binds these to picks 1 to 4 in the order A to D, and a pick is right when its
        // number equals the section's CorrectNumber.
        foreach (var (name, caption) in new[] { ("btn_A", "A"), ("btn_B", "B"), ("btn_C", "C"), ("btn_D", "D") })
        {
            // All four start at the row's centre, on top of each other, so they need placing
            // before they can be told apart.
            var button = UiBuild.Panel(name, select, TwoButtonSize, Vector2.Zero, Color.White);
            button.PreserveAspect = true;
            // The double layout's picture over its caption.
            var inner = UiBuild.Panel("Image", button.GameObject, new Vector2(130, 110), new Vector2(0, 20), Color.White, raycast: false);
            inner.PreserveAspect = true;
            inner.GameObject.SetActive(false);
            UiBuild.Label("Text", button.GameObject, caption, 30, new Vector2(60, 40), new Vector2(-80, 80), theme.Accent);
        }
        play._itemSelect = select;

        // Has the item row's centre but is taller (300 against 220), so it covers the row
        // completely when shown.
        var confirm = UiBuild.Panel(ChoiceNames.ItemConfirm, o, new Vector2(720, 300), new Vector2(0, -290), theme.Paper);
        var bg = UiBuild.Panel("ImageBg", confirm.GameObject, new Vector2(160, 160), new Vector2(-220, 40), theme.Plate, raycast: false);
        UiBuild.Panel("SelectedImage", bg.GameObject, new Vector2(150, 150), Vector2.Zero, Color.White, raycast: false).PreserveAspect = true;
        // Lies on the same spot as the picture plate, an alternative to the picked picture, and so
        // starts hidden.
        UiBuild.Label("SelectedText", confirm.GameObject, "", 36, new Vector2(300, 60), new Vector2(-220, 40), theme.Ink).GameObject.SetActive(false);
        UiBuild.Label("Text", confirm.GameObject, texts.ConfirmQuestion, 34, new Vector2(420, 60), new Vector2(90, 70), theme.Ink);
        UiKit.ButtonRow(confirm.GameObject, theme, -80, new Vector2(220, 90), 250, 34,
            new UiKit.RowButton("btn_no", "いいえ", theme.Muted),
            new UiKit.RowButton("btn_yes", "はい", theme.Accent));
        // Looked up only after the button row has created it; the pick reads this field through a
        // delegate.
        play._btnYes = confirm.GameObject.Find("btn_yes");
        play._itemConfirm = confirm.GameObject;
        confirm.GameObject.SetActive(false);

        PlayScreenLayout.Band(o, theme);
        PlayScreenLayout.Badge(o, theme, new Vector2(70, 30), theme.Gold).SetActive(false);
        play._tutorialDialog = PlayPanels.BuildTutorial(o, theme, texts.HowTo);
        PlayScreenLayout.IntroPieces(o, theme, PlayScreenLayout.CasePlate(o.Scene), caseNumber: true);
        // May be null: SwitchTargets then lists no start dialog, even for a screen with _isTitle
        // set.
        play._caseTemplate = titleTemplate;
        return o;
    }
}
