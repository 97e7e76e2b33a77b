using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Kits.Letters;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Case;

// The base play screen: the picture in a frame between two bands, the cleared count and the progress dots above it,
// the time bar and four buttons below it, the title plate of the intro over it, and the letter panel in its place.
public sealed partial class PlayLayer
{
    /// <summary>The standard play-screen children, with the dots row and the time bar of this layout.</summary>
    public sealed class Names : PlayScreenNames
    {
        public const string Dots = "dots";
        public const string TimeBar = Timer.SliderName;

        private Names()
        {
        }

        /// <summary>Tile or slot <paramref name="n"/> (from 1) of the letter panel.</summary>
        public static string Word(int n) => PlayWordController.NamePrefix + n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Where the picture lies on the canvas (a picture hint is laid exactly over it).</summary>
    public static readonly (Vector2 Size, Vector2 Position) PictureRect = (new Vector2(660, 880), new Vector2(0, 10));

    /// <summary>Tiles and slots the panel holds: one tile per letter field, slots for the longest word of the content and more.</summary>
    public const int TileCount = 14;
    public const int SlotCount = 6;

    /// <inheritdoc/>
    /// <remarks>
    /// Besides the round's (<see cref="PlayRound.SwitchTargets"/>): the question, the review request in its place,
    /// the letter confirmation with the letter switch, and the start banner of a title card that asks for it.
    /// </remarks>
    public override IReadOnlyCollection<string> SwitchTargets =>
    [
        QuestionDialog.DialogName, ReviewDialog.DialogName,
        .. _isMojiire ? [MojiSelectionDialog.DialogName] : Array.Empty<string>(),
        .. _isTitle && !_isEffect && _titleTemplate?.GetComponent<PlayTitleLayer>() is { _isStartImage: true }
            ? [nameof(StartDialog)] : Array.Empty<string>(),
    ];

    private GameObject? Child(string path) => GameObject.Find(path);

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> OptionalChildren { get; } = [Names.ConfirmYes, Names.ConfirmNo, Names.TutorialClose];

    private static readonly Color Frame = new(0.09f, 0.1f, 0.13f);

    /// <summary>The play screen with its title card and frontispiece templates (null: the intro leaves that overlay out).</summary>
    public static GameObject Build(GameObject layers, Theme theme, GameObject? titleTemplate, GameObject? frontispieceTemplate)
    {
        var o = UiKit.Screen<PlayLayer>(layers, theme.PlayBackground, out var play);
        var resources = o.Scene.Services.Resources;
        var (size, position) = PictureRect;
        UiBuild.Panel("frame", o, size + new Vector2(16, 16), position, Frame, raycast: false);

        // The previous section's picture lies behind the new one while that fades in.
        var before = UiBuild.Panel(Names.BeforeStageImage, o, size, position, Color.White, raycast: false);
        before.GameObject.SetActive(false);
        PlayScreenLayout.Picture(o, size, position, Color.White, play.OnClickStageImage);
        // The letter panel in the picture's place: the stage's picture, the slots of the word and two rows of tiles.
        LetterPanelLayout.Build(o, theme, new LetterPanelLayout.Place(size, position, new Vector2(300, 400), 210, -50, -250, SlotCount));

        // Above the picture: the count of solved questions and the progress dots.
        PlayScreenLayout.ClearCount(o, theme, 526, "解決", 120, -290);
        play._progressList = PlayPanels.BuildDots(o, theme, Names.Dots, 478, 44, 24);
        play._progresOffImage = resources.LoadSprite(PlayScreenLayout.DotOffPicture);
        play._progresOnImage = resources.LoadSprite(PlayScreenLayout.DotOnPicture);
        play._progresOffColor = theme.Ink;
        play._progresOnColor = theme.OnAccent;

        // Below it: the time bar and the buttons.
        var bar = UiBuild.Node(Names.TimeBar, o, new Vector2(640, 12), new Vector2(0, -450));
        UiBuild.AddImage(bar, new Color(1, 1, 1, 0.15f), raycast: false);
        var fill = UiBuild.Fill("Fill", bar);
        UiBuild.AddImage(fill, theme.Gold, raycast: false);
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.Transform;
        PlayScreenLayout.Band(o, theme);
        var answer = UiKit.Button(Names.AnswerButton, o, theme, "これで答える", new Vector2(320, 84), new Vector2(0, -370), theme.Accent, 34);
        answer.SetActive(false);

        // The intro's pieces over the picture: the cover, the case number and the title plate.
        PlayScreenLayout.IntroPieces(o, theme, PlayScreenLayout.CasePlate(o.Scene), caseNumber: true);
        play._titleTemplate = titleTemplate;
        play._frontispieceTemplate = frontispieceTemplate;
        return o;
    }
}
