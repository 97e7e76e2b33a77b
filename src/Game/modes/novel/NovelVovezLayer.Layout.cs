using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Kits.Letters;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

// The riddle scene: the strip with the count and the dots above, the picture (the previous section's under it), the
// letter panel in its place, the time line, the four buttons below, the intro pieces over it all.
public sealed partial class NovelVovezLayer
{
    /// <summary>The standard play-screen children and this layout's own.</summary>
    public sealed class Names : PlayScreenNames
    {
        public const string TopBar = "TopBar";
        public const string Dots = "dots";
        public const string ConfirmDialog = "ConfirmDialog";
        public const string TutorialDialog = "Scroll View";
        public const string TimeLine = "timer";

        private Names()
        {
        }
    }

    /// <summary>750 x 800 source pixels shown at 690 x 736, between the strip and the time line.</summary>
    public static readonly Vector2 PictureSize = new(690, 736);

    public static readonly Vector2 PicturePosition = new(0, 50);

    /// <summary>Slots for words of up to ten letters (ten tiles, W1 to W10).</summary>
    public const int SlotCount = 10;

    /// <summary>Seconds of the play timer, counted from the question's close.</summary>
    public const float PlayTime = 180f;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
    [
        QuestionDialog.DialogName, nameof(NovelTopDialog),
        .. IsMojire() ? [MojiSelectionDialog.DialogName] : Array.Empty<string>(),
        .. _titleTemplate?.GetComponent<PlayTitleLayer>() is { _isStartImage: true } ? [nameof(StartDialog)] : Array.Empty<string>(),
    ];

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> OptionalChildren { get; } = [Names.AnswerButton];

    public static GameObject Build(GameObject layers, Theme theme, GameObject titleTemplate, GameObject? frontispieceTemplate)
    {
        var o = UiKit.Screen<NovelVovezLayer>(layers, theme.PlayBackground, out var play);
        UiBuild.Panel(Names.BeforeStageImage, o, PictureSize, PicturePosition, Color.White, raycast: false).PreserveAspect = true;
        PlayScreenLayout.Picture(o, PictureSize, PicturePosition, Color.White, play.OnClickStageImage);
        LetterPanelLayout.Build(o, theme, new LetterPanelLayout.Place(new Vector2(720, 760), PicturePosition,
            new Vector2(600, 400), 150, -120, -280, SlotCount));

        UiBuild.Panel(Names.TopBar, o, new Vector2(750, 110), new Vector2(0, 500), theme.PlayBackground.WithAlpha(0.85f), raycast: false);
        PlayScreenLayout.ClearCount(o, theme, 530, "クリア", 160, -270);
        play._progressList = PlayPanels.BuildDots(o, theme, Names.Dots, 470, 44, 24, 7);
        play._progresOffColor = theme.Ink;
        play._progresOnColor = theme.OnAccent;
        var resources = o.Scene.Services.Resources;
        play._progresOffImage = resources.LoadSprite(PlayScreenLayout.DotOffPicture);
        play._progresOnImage = resources.LoadSprite(PlayScreenLayout.DotOnPicture);

        BuildTimeLine(o);
        PlayScreenLayout.Band(o, theme);
        UiKit.Button(Names.AnswerButton, o, theme, "これだ！", new Vector2(300, 90), new Vector2(0, -380), theme.Accent).SetActive(false);
        BuildPanels(o, theme, play);
        PlayScreenLayout.IntroPieces(o, theme, PlayScreenLayout.CasePlate(o.Scene), caseNumber: true);
        play._titleTemplate = titleTemplate;
        play._frontispieceTemplate = frontispieceTemplate;
        return o;
    }

    // The play timer's line under the picture; the timer counts from the question's close.
    private static void BuildTimeLine(GameObject o)
    {
        var line = UiBuild.Node(Names.TimeLine, o, new Vector2(600, 16), new Vector2(0, -340));
        UiBuild.AddImage(line, new Color(1, 1, 1, 0.15f), raycast: false);
        var fill = UiBuild.Fill("Fill", line);
        UiBuild.AddImage(fill, new Color(0.3f, 0.8f, 0.4f), raycast: false);
        var slider = line.AddComponent<Slider>();
        slider.FillRect = fill.Transform;
        slider.MaxValue = PlayTime;
        var timer = o.AddComponent<Timer>();
        timer._gameTime = PlayTime;
    }

    // The how-to (its close records that it was seen) and a yes/no confirmation, both hidden.
    private static void BuildPanels(GameObject o, Theme theme, NovelVovezLayer play) =>
        (play._tutorialDialog, play._confirmDialog) = PlayPanels.Build(o, theme, HowTo);

    private const string HowTo = "絵をよく見て、\n問題の答えをタップしよう。";
}
