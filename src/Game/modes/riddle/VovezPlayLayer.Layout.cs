using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

// The hub's play screen: the picture across the screen's width, a strip with the case number, the progress dots and
// the count, the time line, four buttons in the bottom band, and the intro pieces over the picture.
public sealed partial class VovezPlayLayer
{
    /// <summary>The standard play-screen children, with the hub's top strip, time line and tutorial panel.</summary>
    public sealed class Names : PlayScreenNames
    {
        public const string TopBar = "TopBar";
        public const string TimeLineBox = "TimeLineBox";
        public const string TimeSlider = "TimeLineBox/TimeSlider";
        public const string TimeGreen = "TimeLineBox/TimeSlider/Fill Area/Fill/Green";
        public const string TimeYellow = "TimeLineBox/TimeSlider/Fill Area/Fill/Yellow";
        public const string TimeCount = "TimeLineBox/Count";
        public const string TutorialPanel = "TutorialPanel";

        // Children of other set-ups of the screen, which the hub's layout leaves out.
        public const string QuestionText = "txt_question";
        public const string AnswerImage = "AnswerImage";

        private Names()
        {
        }
    }

    /// <inheritdoc/>
    /// <remarks>
    /// Besides the round's (<see cref="PlayRound.SwitchTargets"/>): the question dialog (the chat-log question with
    /// the LINE add-on setting), the tutorial before the first question when the screen has its panel, and the
    /// start banner of the cover case and of a title card that asks for it. The result dialog is opened only when it
    /// is registered.
    /// </remarks>
    public override IReadOnlyCollection<string> SwitchTargets =>
    [
        QuestionDialog.DialogName,
        .. GameManager.Instance.addMode == GameManager.AddMode.LINE ? [nameof(VovezLogDialog)] : Array.Empty<string>(),
        .. _isMojiire ? [nameof(VovezAndMojiSelectionDialog)] : Array.Empty<string>(),
        .. _tutorialDialog is not null ? [TutorialDialog.DialogName] : Array.Empty<string>(),
        .. _usePlayAndReplayCase || _titleTemplate?.GetComponent<VovezPlayTitleLayer>() is { _isStartImage: true }
            ? [nameof(StartDialog)] : Array.Empty<string>(),
    ];

    private GameObject? Child(string path) => GameObject.Find(path);

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> OptionalChildren { get; } = [Names.ConfirmYes, Names.ConfirmNo, Names.TutorialClose, Names.AnswerButton];

    /// <summary>The band's buttons, 280 and 93 either side of the centre.</summary>
    public static readonly float[] Band = [-280f, -93f, 93f, 280f];

    /// <summary>The picture's rectangle: the source pictures' 3:4, as tall as the room between the strip and the time line.</summary>
    public static readonly Vector2 PictureSize = new(699, 932);

    /// <summary>The picture's centre: its top edge meets the strip's bottom edge.</summary>
    public static readonly Vector2 PicturePosition = new(0, 22);

    private static readonly Color DotColor = new(1, 1, 1, 0.25f);
    private static readonly Color BadgeColor = new(0.1f, 0.55f, 0.95f);

    public static GameObject Build(GameObject layers, Theme theme, GameObject titleTemplate)
    {
        var o = UiKit.Screen<VovezPlayLayer>(layers, theme.PlayBackground, out var play);

        // The picture lies between the top strip and the time line, nothing over it: 750 x 1000 source pixels
        // shown at 699 x 932 (the strip's bottom edge at 488, the time line's top at -444).
        PlayScreenLayout.Picture(o, PictureSize, PicturePosition, Color.White, play.OnClickStageImage, pressToo: true);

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

        PlayScreenLayout.Band(o, theme, Band);
        play._badge = PlayScreenLayout.Badge(o, theme, new Vector2(70, 34), BadgeColor);

        PlayScreenLayout.IntroPieces(o, theme, new PlayScreenLayout.TitlePlate(new Vector2(700, 200), new Vector2(0, 120),
            theme.Ink.WithAlpha(0.9f), null, new Vector2(660, 160), 48), caseNumber: false);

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
