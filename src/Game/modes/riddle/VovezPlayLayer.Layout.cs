using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

// The hub's play screen: the picture across the screen's width, a strip with the case number, the progress dots and
// the count, the time line, four buttons in the bottom band, and the intro pieces over the picture.
public sealed partial class VovezPlayLayer
{
    public static class Names
    {
        public const string StageImage = "StageImage";
        public const string AnswerLayer = "StageImage/AnswerLayer";
        public const string TopBar = "TopBar";
        public const string StageText = "StageText";
        public const string StageClear = "stage_clear";
        public const string ClearText = "stage_clear/clear_text";
        public const string TimeLineBox = "TimeLineBox";
        public const string TimeSlider = "TimeLineBox/TimeSlider";
        public const string TimeGreen = "TimeLineBox/TimeSlider/Fill Area/Fill/Green";
        public const string TimeYellow = "TimeLineBox/TimeSlider/Fill Area/Fill/Yellow";
        public const string TimeCount = "TimeLineBox/Count";
        public const string BtnBack = "btn_back";
        public const string BtnHint = "btn_hint";
        public const string BtnQuestion = "btn_question";
        public const string BtnSetting = "btn_setting";
        public const string Badge = "btn_hint/badge";
        public const string BadgeText = "btn_hint/badge/Text";
        public const string Cover = "Cover";
        public const string Title = "Title";
        public const string TitleText = "Title/txt_title";
        public const string AnswerIcon = "AnswerIcon";
        public const string TouchBlock = "TouchBlock";
        public const string TutorialPanel = "TutorialPanel";

        // Children of other set-ups of the screen, which the hub's layout leaves out.
        public const string QuestionText = "txt_question";
        public const string AnswerImage = "AnswerImage";
        public const string BeforeStageImage = "BeforeStageImage";
        public const string AnswerButton = "AnswerButton";
        public const string ImageBackground = "IamgeBackGround";
        public const string ConfirmYes = "ConfirmDialog/btn_yes";
        public const string ConfirmNo = "ConfirmDialog/btn_no";
        public const string TutorialClose = "Scroll View/btn_close";
        public const string Mojiire = Kits.Letters.LetterPanel.MojiireName;
        public const string Summary = Mojiire + "/" + Kits.Letters.LetterPanel.SummaryName;
    }

    /// <summary>The result dialog of the review content set, which this game may not hold (its use checks first).</summary>
    public const string ResultDialogName = "ResultDialog";

    /// <inheritdoc/>
    /// <remarks>
    /// The outcome screens, the stage list, the hint, settings and question dialogs (the chat-log question with the
    /// LINE add-on setting), the tutorial before the first question when the screen has its panel, and the start
    /// banner of the cover case and of a title card that asks for it. The result dialog is opened only when it is
    /// registered.
    /// </remarks>
    public override IReadOnlyCollection<string> SwitchTargets =>
    [
        nameof(VovezClearLayer), nameof(VovezMissLayer), nameof(VovezStageSelectLayer),
        nameof(Kits.Dialogs.HintDialog), nameof(Kits.Dialogs.ConfigDialog), nameof(Kits.Dialogs.QuestionDialog),
        .. GameManager.Instance.addMode == GameManager.AddMode.LINE ? [nameof(VovezLogDialog)] : Array.Empty<string>(),
        .. _isMojiire ? [LetterDialogName] : Array.Empty<string>(),
        .. _tutorialDialog is not null ? [nameof(Kits.Dialogs.TutorialDialog)] : Array.Empty<string>(),
        .. _usePlayAndReplayCase || _titleTemplate?.GetComponent<VovezPlayTitleLayer>() is { _isStartImage: true }
            ? [nameof(Kits.Dialogs.StartDialog)] : Array.Empty<string>(),
    ];

    /// <summary>The four buttons of the bottom band, shown and hidden together.</summary>
    public static readonly string[] HeaderButtons = [Names.BtnBack, Names.BtnHint, Names.BtnQuestion, Names.BtnSetting];

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> OptionalChildren { get; } = [Names.ConfirmYes, Names.ConfirmNo, Names.TutorialClose, Names.AnswerButton];

    /// <summary>The picture's rectangle: the source pictures' 3:4, as tall as the room between the strip and the time line.</summary>
    public static readonly Vector2 PictureSize = new(699, 932);

    /// <summary>The picture's centre: its top edge meets the strip's bottom edge.</summary>
    public static readonly Vector2 PicturePosition = new(0, 22);

    private static readonly Color AnswerOverlay = new(1f, 0.1f, 0.1f, 0.35f);
    private static readonly Color DotColor = new(1, 1, 1, 0.25f);
    private static readonly Color BadgeColor = new(0.1f, 0.55f, 0.95f);
    private static readonly Color AnswerMark = new(1f, 0.2f, 0.2f, 0.7f);

    public static GameObject Build(GameObject layers, Theme theme, GameObject titleTemplate)
    {
        var o = UiBuild.Fill(nameof(VovezPlayLayer), layers);
        var play = o.AddComponent<VovezPlayLayer>();
        UiBuild.FullPanel(Kits.Ui.UiKit.Names.Background, o, theme.PlayBackground);

        // The picture lies between the top strip and the time line, nothing over it: 750 x 1000 source pixels
        // shown at 699 x 932 (the strip's bottom edge at 488, the time line's top at -444).
        var picture = UiBuild.Panel(Names.StageImage, o, PictureSize, PicturePosition, Color.White);
        var tap = picture.GameObject.AddComponent<CustomClickEvent>();
        tap.RegisterCallback(CustomClickEvent.CallbackType.PointerDown, () => { }, CustomClickEvent.Animation.None);
        tap.RegisterCallback(CustomClickEvent.CallbackType.PointerUp, () => { }, CustomClickEvent.Animation.None);
        tap.RegisterCallback(CustomClickEvent.CallbackType.PointerClick, play.OnClickStageImage, CustomClickEvent.Animation.None);
        var overlay = UiBuild.Panel("AnswerLayer", picture.GameObject, new Vector2(10, 10), Vector2.Zero, AnswerOverlay, raycast: false);
        overlay.GameObject.SetActive(false);

        // The strip above the picture with the case number, the dots and the count; the bottom band of the screen
        // stays free for the banner.
        UiBuild.Panel(Names.TopBar, o, new Vector2(750, 64), new Vector2(0, 520), theme.PlayBackground.WithAlpha(0.8f), raycast: false);
        UiBuild.Label(Names.StageText, o, "CASE 1", 40, new Vector2(240, 60), new Vector2(-250, 520), theme.OnAccent, TextAnchor.MiddleLeft);
        var clear = UiBuild.Node(Names.StageClear, o, new Vector2(200, 60), new Vector2(270, 520));
        UiBuild.Label("clear_text", clear, "0/0", 32, new Vector2(200, 60), Vector2.Zero, theme.OnAccent, TextAnchor.MiddleRight);
        var dots = new List<GameObject>();
        for (var i = 0; i < 5; i++)
        {
            var dot = UiBuild.Panel("dot_" + (i + 1), o, new Vector2(56, 56), new Vector2(0, 520), DotColor, raycast: false);
            UiBuild.Label("Text", dot.GameObject, (i + 1).ToString(CultureInfo.InvariantCulture), 30, new Vector2(56, 56), Vector2.Zero, theme.OnAccent);
            dots.Add(dot.GameObject);
        }
        play._progressList = dots.ToArray();
        play._progresOffColor = new Color(1, 1, 1, 0.6f);
        play._progresOnColor = theme.Accent;

        BuildTimeLine(o, theme);

        var buttons = new (string Name, string Caption, float X)[]
        {
            (Names.BtnBack, "もどる", -280), (Names.BtnHint, "ヒント", -93), (Names.BtnQuestion, "問題", 93), (Names.BtnSetting, "設定", 280),
        };
        foreach (var (name, caption, x) in buttons)
        {
            UiKit.Button(name, o, theme, caption, new Vector2(170, 84), new Vector2(x, -522), theme.Accent, 34);
        }
        var badge = UiBuild.Panel("badge", o.Find(Names.BtnHint)!, new Vector2(44, 44), new Vector2(70, 34), BadgeColor, raycast: false);
        UiBuild.Label("Text", badge.GameObject, "0", 26, new Vector2(44, 44), Vector2.Zero, theme.OnAccent);
        play._badge = badge.GameObject;

        var cover = UiBuild.FullPanel(Names.Cover, o, Color.Clear, raycast: false);
        cover.Enabled = false;
        var title = UiBuild.Panel(Names.Title, o, new Vector2(700, 200), new Vector2(0, 120), theme.Ink.WithAlpha(0.9f), raycast: false);
        UiBuild.Label("txt_title", title.GameObject, "", 48, new Vector2(660, 160), Vector2.Zero, theme.OnAccent);
        title.GameObject.SetActive(false);

        var mark = UiBuild.Panel(Names.AnswerIcon, o, new Vector2(80, 80), Vector2.Zero, AnswerMark, raycast: false);
        play._answerIcon = mark.GameObject;
        var block = UiBuild.FullPanel(Names.TouchBlock, o, Color.Clear);
        play._touchBlock = block.GameObject;

        // Its presence turns on the first-play tutorial; the panel itself stays hidden.
        var tutorial = UiBuild.Node(Names.TutorialPanel, o, new Vector2(10, 10));
        tutorial.SetActive(false);
        play._tutorialDialog = tutorial;

        play._titleTemplate = titleTemplate;
        return o;
    }

    private static void BuildTimeLine(GameObject screen, Theme theme)
    {
        var box = UiBuild.Node(Names.TimeLineBox, screen, new Vector2(750, 40), new Vector2(0, -464));
        var sliderObj = UiBuild.Node("TimeSlider", box, new Vector2(600, 22), new Vector2(-60, 0));
        UiBuild.AddImage(sliderObj, new Color(1, 1, 1, 0.15f), raycast: false);
        var area = UiBuild.Fill("Fill Area", sliderObj);
        var fill = UiBuild.Fill("Fill", area);
        UiBuild.AddImage(fill, new Color(0.9f, 0.2f, 0.2f), raycast: false);
        UiBuild.FullPanel("Yellow", fill, new Color(0.95f, 0.8f, 0.2f), raycast: false);
        UiBuild.FullPanel("Green", fill, new Color(0.3f, 0.8f, 0.4f), raycast: false);
        var slider = sliderObj.AddComponent<Slider>();
        slider.FillRect = fill.Transform;
        UiBuild.Label("Count", box, "", 32, new Vector2(120, 40), new Vector2(320, 0), theme.OnAccent);
    }
}
