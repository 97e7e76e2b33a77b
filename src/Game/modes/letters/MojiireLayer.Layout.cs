using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Letters;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

// The letter-input play screen: the counter and the dots above, the letter panel (the stage picture, the slots and
// the tiles) in the middle, four buttons below, the title plate over it all and the blocker over that.
public sealed partial class MojiireLayer
{
    public static class Names
    {
        public const string Cover = "Cover";
        public const string StageImage = "StageImage";
        public const string AnswerLayer = "StageImage/AnswerLayer";
        public const string Mojiire = LetterPanel.MojiireName;
        public const string Summary = Mojiire + "/" + LetterPanel.SummaryName;
        public const string SelectWord = Mojiire + "/" + LetterPanel.SelectWordName;
        public const string AnswerWord = Mojiire + "/" + LetterPanel.AnswerWordName;
        public const string Title = "Title";
        public const string TitleText = "Title/txt_title";
        public const string StageText = "StageText";
        public const string StageClear = "stage_clear";
        public const string ClearText = "stage_clear/clear_text";
        public const string Dots = "dots";
        public const string BtnBack = "btn_back";
        public const string BtnHint = "btn_hint";
        public const string Badge = "btn_hint/badge";
        public const string BadgeText = "btn_hint/badge/Text";
        public const string BtnQuestion = "btn_question";
        public const string BtnSetting = "btn_setting";
        public const string AnswerIcon = "AnswerIcon";
        public const string TouchBlock = "TouchBlock";
        public const string ConfirmDialog = "ConfirmDialog";
        public const string ConfirmYes = PlayPanels.ConfirmYes;
        public const string ConfirmNo = PlayPanels.ConfirmNo;
        public const string TutorialDialog = "Scroll View";
        public const string TutorialClose = PlayPanels.TutorialClose;
    }

    public const string DotOffPicture = "image/progress_off";
    public const string DotOnPicture = "image/progress_on";
    public const string TitlePlatePicture = "pictures/case_title_plate";

    /// <summary>Where the picture area and the panel lie.</summary>
    public static readonly (Vector2 Size, Vector2 Position) PictureRect = (new Vector2(700, 900), new Vector2(0, 20));

    /// <summary>Slots for the longest word of the content and more; one tile per letter field.</summary>
    public const int SlotCount = 8;
    public const int TileCount = LetterPanel.MaxTiles;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [ClearLayerName, MissLayerName, StageSelectLayerName, HintDialogName, ConfigDialogName, QuestionDialog.DialogName, MojiSelectionDialog.DialogName];

    private static readonly Color AnswerOverlay = new(1f, 0.1f, 0.1f, 0.35f);
    private static readonly Color AnswerMark = new(1f, 0.2f, 0.2f, 0.7f);

    public static GameObject Build(GameObject layers, Theme theme, GameObject? titleTemplate)
    {
        var o = UiBuild.Fill(ScreenName, layers);
        var play = o.AddComponent<MojiireLayer>();
        var resources = o.Scene.Services.Resources;
        UiBuild.FullPanel(UiKit.Names.Background, o, theme.PlayBackground);
        var (size, position) = PictureRect;
        var picture = UiBuild.Panel(Names.StageImage, o, size, position, theme.Plate);
        picture.GameObject.AddComponent<CustomClickEvent>().RegisterCallback(CustomClickEvent.CallbackType.PointerClick,
            play.OnClickStageImage, CustomClickEvent.Animation.None);
        UiBuild.Panel("AnswerLayer", picture.GameObject, new Vector2(10, 10), Vector2.Zero, AnswerOverlay, raycast: false).GameObject.SetActive(false);
        LetterPanelLayout.Build(o, theme, new LetterPanelLayout.Place(size, position, new Vector2(660, 528), 170, -165, -330, SlotCount));

        var clear = UiBuild.Node(Names.StageClear, o, new Vector2(300, 40), new Vector2(205, 530));
        UiBuild.Label("clear_text", clear, "0/0", 28, new Vector2(300, 40), Vector2.Zero, theme.OnAccent, TextAnchor.MiddleRight);
        UiBuild.Label("clear_label", o, "クリア", 24, new Vector2(160, 40), new Vector2(-270, 530), new Color(1, 1, 1, 0.6f), TextAnchor.MiddleLeft);
        play._progressList = PlayPanels.BuildDots(o, theme, Names.Dots, 490, 40, 22);
        play._progresOffColor = theme.Ink;
        play._progresOnColor = theme.OnAccent;

        UiKit.ButtonRow(o, theme, -522, new Vector2(170, 84), 186, 34,
            new UiKit.RowButton(Names.BtnBack, "もどる", theme.Accent),
            new UiKit.RowButton(Names.BtnHint, "ヒント", theme.Accent),
            new UiKit.RowButton(Names.BtnQuestion, "問題", theme.Accent),
            new UiKit.RowButton(Names.BtnSetting, "設定", theme.Accent));
        var hint = o.Find(Names.BtnHint)!;
        var badge = UiBuild.Panel("badge", hint, new Vector2(44, 44), new Vector2(72, 34), theme.Gold, raycast: false);
        UiBuild.Label("Text", badge.GameObject, "0", 26, new Vector2(44, 44), Vector2.Zero, theme.OnAccent);
        play._badge = badge.GameObject;

        BuildPanels(o, theme, play);
        var cover = UiBuild.FullPanel(Names.Cover, o, Color.Clear, raycast: false);
        cover.Enabled = false;
        UiBuild.Label(Names.StageText, o, "CASE 1", 64, new Vector2(600, 90), new Vector2(0, 300), theme.Gold);
        var plate = UiBuild.Panel(Names.Title, o, new Vector2(700, 150), new Vector2(0, 190), Color.White, raycast: false);
        plate.Sprite = resources.LoadSprite(TitlePlatePicture);
        UiBuild.Label("txt_title", plate.GameObject, "", 50, new Vector2(600, 110), Vector2.Zero, theme.OnAccent);
        plate.GameObject.SetActive(false);
        play._answerIcon = UiBuild.Panel(Names.AnswerIcon, o, new Vector2(80, 80), Vector2.Zero, AnswerMark, raycast: false).GameObject;
        // Over the panel and the buttons, while a title sequence runs.
        play._touchBlock = UiBuild.FullPanel(Names.TouchBlock, o, Color.Clear).GameObject;
        play._titleTemplate = titleTemplate;
        return o;
    }

    // The two in-screen panels: the how-to (its close records that it was seen) and a yes/no confirmation.
    private static void BuildPanels(GameObject o, Theme theme, MojiireLayer play)
    {
        var tutorial = UiBuild.Panel(Names.TutorialDialog, o, new Vector2(640, 520), new Vector2(0, 60), theme.Paper);
        UiBuild.Label("Text", tutorial.GameObject, "絵を見て、もじをタップして\nことばを作ろう。\nまちがえたら、入れたもじを\nタップするともどせるよ。", theme.BodySize,
            new Vector2(580, 320), new Vector2(0, 60), theme.Ink);
        UiKit.Button("btn_close", tutorial.GameObject, theme, "とじる", new Vector2(260, 84), new Vector2(0, -180), theme.Accent);
        tutorial.GameObject.SetActive(false);
        play._tutorialDialog = tutorial.GameObject;
        var confirm = UiBuild.Panel(Names.ConfirmDialog, o, new Vector2(600, 320), new Vector2(0, 60), theme.Paper);
        UiBuild.Label("Text", confirm.GameObject, "よろしいですか？", theme.BodySize, new Vector2(540, 120), new Vector2(0, 60), theme.Ink);
        UiKit.ButtonRow(confirm.GameObject, theme, -80, new Vector2(220, 84), 250, 32,
            new UiKit.RowButton("btn_no", "いいえ", theme.Muted),
            new UiKit.RowButton("btn_yes", "はい", theme.Accent));
        confirm.GameObject.SetActive(false);
        play._confirmDialog = confirm.GameObject;
    }
}
