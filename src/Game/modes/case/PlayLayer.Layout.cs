using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Letters;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Case;

// The base play screen: the picture in a frame between two bands, the cleared count and the progress dots above it,
// the time bar and four buttons below it, the title plate of the intro over it, and the letter panel in its place.
public sealed partial class PlayLayer
{
    public static class Names
    {
        public const string StageImage = "StageImage";
        public const string AnswerLayer = "StageImage/AnswerLayer";
        public const string BeforeStageImage = "BeforeStageImage";
        public const string Cover = "Cover";
        public const string Title = "Title";
        public const string TitleText = "Title/txt_title";
        public const string StageText = "StageText";
        public const string StageClear = "stage_clear";
        public const string ClearText = "stage_clear/clear_text";
        public const string Dots = "dots";
        public const string Mojiire = "Mojiire";
        public const string Summary = "Mojiire/" + LetterPanel.SummaryName;
        public const string SelectWord = "Mojiire/" + LetterPanel.SelectWordName;
        public const string AnswerWord = "Mojiire/" + LetterPanel.AnswerWordName;
        public const string AnswerButton = "AnswerButton";
        public const string AnswerIcon = "AnswerIcon";
        public const string TouchBlock = "TouchBlock";
        public const string TimeBar = Timer.SliderName;
        public const string BtnBack = "btn_back";
        public const string BtnHint = "btn_hint";
        public const string BtnQuestion = "btn_question";
        public const string BtnSetting = "btn_setting";

        // Children of other set-ups of the screen, which this layout leaves out.
        public const string ImageBackground = "IamgeBackGround";
        public const string ConfirmYes = PlayPanels.ConfirmYes;
        public const string ConfirmNo = PlayPanels.ConfirmNo;
        public const string TutorialClose = PlayPanels.TutorialClose;

        /// <summary>Tile or slot <paramref name="n"/> (from 1) of the letter panel.</summary>
        public static string Word(int n) => PlayWordController.NamePrefix + n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Where the picture lies on the canvas (a picture hint is laid exactly over it).</summary>
    public static readonly (Vector2 Size, Vector2 Position) PictureRect = (new Vector2(660, 880), new Vector2(0, 10));

    public const string DotOffPicture = "image/progress_off";
    public const string DotOnPicture = "image/progress_on";
    public const string TitlePlatePicture = "pictures/case_title_plate";

    /// <summary>Tiles and slots the panel holds: one tile per letter field, slots for the longest word of the content and more.</summary>
    public const int TileCount = 14;
    public const int SlotCount = 6;

    /// <summary>The four buttons of the bottom band, shown and hidden together.</summary>
    public static readonly string[] HeaderButtons = [Names.BtnBack, Names.BtnHint, Names.BtnQuestion, Names.BtnSetting];

    /// <inheritdoc/>
    /// <remarks>
    /// The outcome screens, the stage list, the hint, question and settings dialogs, the review request in the
    /// question's place, the letter confirmation with the letter switch, and the start banner of a title card that
    /// asks for it.
    /// </remarks>
    public override IReadOnlyCollection<string> SwitchTargets =>
    [
        ClearLayerName, MissLayerName, StageSelectLayerName, HintDialogName, ConfigDialogName, QuestionDialogName, ReviewDialogName,
        .. _isMojiire ? [MojiSelectionDialogName] : Array.Empty<string>(),
        .. _isTitle && !_isEffect && _titleTemplate?.GetComponent<Kits.Screens.PlayTitleLayer>() is { _isStartImage: true }
            ? [Kits.Screens.PlayTitleLayer.StartDialogName] : Array.Empty<string>(),
    ];

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> OptionalChildren { get; } = [Names.ConfirmYes, Names.ConfirmNo, Names.TutorialClose];

    private static readonly Color AnswerOverlay = new(1f, 0.1f, 0.1f, 0.35f);
    private static readonly Color AnswerMark = new(1f, 0.2f, 0.2f, 0.7f);
    private static readonly Color Frame = new(0.09f, 0.1f, 0.13f);

    /// <summary>The play screen with its title card and frontispiece templates (null: the intro leaves that overlay out).</summary>
    public static GameObject Build(GameObject layers, Theme theme, GameObject? titleTemplate, GameObject? frontispieceTemplate)
    {
        var o = UiBuild.Fill(nameof(PlayLayer), layers);
        var play = o.AddComponent<PlayLayer>();
        var resources = o.Scene.Services.Resources;
        UiBuild.FullPanel(UiKit.Names.Background, o, theme.PlayBackground);
        var (size, position) = PictureRect;
        UiBuild.Panel("frame", o, size + new Vector2(16, 16), position, Frame, raycast: false);

        // The previous section's picture lies behind the new one while that fades in.
        var before = UiBuild.Panel(Names.BeforeStageImage, o, size, position, Color.White, raycast: false);
        before.GameObject.SetActive(false);
        var picture = UiBuild.Panel(Names.StageImage, o, size, position, Color.White);
        var tap = picture.GameObject.AddComponent<CustomClickEvent>();
        tap.RegisterCallback(CustomClickEvent.CallbackType.PointerClick, play.OnClickStageImage, CustomClickEvent.Animation.None);
        var overlay = UiBuild.Panel("AnswerLayer", picture.GameObject, new Vector2(10, 10), Vector2.Zero, AnswerOverlay, raycast: false);
        overlay.GameObject.SetActive(false);
        // The letter panel in the picture's place: the stage's picture, the slots of the word and two rows of tiles.
        LetterPanelLayout.Build(o, theme, new LetterPanelLayout.Place(size, position, new Vector2(300, 400), 210, -50, -250, SlotCount));

        // Above the picture: the count of solved questions and the progress dots.
        var clear = UiBuild.Node(Names.StageClear, o, new Vector2(300, 40), new Vector2(205, 526));
        UiBuild.Label("clear_text", clear, "0/0", 28, new Vector2(300, 40), Vector2.Zero, theme.OnAccent, TextAnchor.MiddleRight);
        UiBuild.Label("clear_label", o, "解決", 24, new Vector2(120, 40), new Vector2(-290, 526), new Color(1, 1, 1, 0.6f), TextAnchor.MiddleLeft);
        play._progressList = PlayPanels.BuildDots(o, theme, Names.Dots, 478, 44, 24);
        play._progresOffImage = resources.LoadSprite(DotOffPicture);
        play._progresOnImage = resources.LoadSprite(DotOnPicture);
        play._progresOffColor = theme.Ink;
        play._progresOnColor = theme.OnAccent;

        // Below it: the time bar and the buttons.
        var bar = UiBuild.Node(Names.TimeBar, o, new Vector2(640, 12), new Vector2(0, -450));
        UiBuild.AddImage(bar, new Color(1, 1, 1, 0.15f), raycast: false);
        var fill = UiBuild.Fill("Fill", bar);
        UiBuild.AddImage(fill, theme.Gold, raycast: false);
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.Transform;
        UiKit.ButtonRow(o, theme, -522, new Vector2(170, 84), 186, 34,
            new UiKit.RowButton(Names.BtnBack, "もどる", theme.Accent),
            new UiKit.RowButton(Names.BtnHint, "ヒント", theme.Accent),
            new UiKit.RowButton(Names.BtnQuestion, "問題", theme.Accent),
            new UiKit.RowButton(Names.BtnSetting, "設定", theme.Accent));
        var answer = UiKit.Button(Names.AnswerButton, o, theme, "これで答える", new Vector2(320, 84), new Vector2(0, -370), theme.Accent, 34);
        answer.SetActive(false);

        // The intro's pieces over the picture: the cover, the case number and the title plate.
        var cover = UiBuild.FullPanel(Names.Cover, o, Color.Clear, raycast: false);
        cover.Enabled = false;
        UiBuild.Label(Names.StageText, o, "CASE 1", 64, new Vector2(600, 90), new Vector2(0, 300), theme.Gold);
        var plate = UiBuild.Panel(Names.Title, o, new Vector2(700, 150), new Vector2(0, 190), Color.White, raycast: false);
        plate.Sprite = resources.LoadSprite(TitlePlatePicture);
        UiBuild.Label("txt_title", plate.GameObject, "", 50, new Vector2(600, 110), Vector2.Zero, theme.OnAccent);
        plate.GameObject.SetActive(false);

        var mark = UiBuild.Panel(Names.AnswerIcon, o, new Vector2(80, 80), Vector2.Zero, AnswerMark, raycast: false);
        play._answerIcon = mark.GameObject;
        play._touchBlock = UiBuild.FullPanel(Names.TouchBlock, o, Color.Clear).GameObject;
        play._titleTemplate = titleTemplate;
        play._frontispieceTemplate = frontispieceTemplate;
        return o;
    }
}
