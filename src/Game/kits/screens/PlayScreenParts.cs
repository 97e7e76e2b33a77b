using Engine.Core;
using Engine.UI;

namespace Game.Kits.Screens;

/// <summary>The standard children of a play screen (<see cref="PlayScreenNames"/>), looked up once; a missing one is null.</summary>
public sealed class PlayScreenParts
{
    public static PlayScreenParts None { get; } = new();

    public Image? Cover { get; private init; }

    public Image? StageImage { get; private init; }

    /// <summary>The answer rectangle over the picture (shown with the debug switch only).</summary>
    public Image? AnswerLayer { get; private init; }

    public Image? Title { get; private init; }

    public Text? TitleText { get; private init; }

    public Text? StageText { get; private init; }

    public Text? ClearText { get; private init; }

    public Text? BadgeText { get; private init; }

    public GameObject? AnswerIcon { get; private init; }

    public GameObject? TouchBlock { get; private init; }

    /// <summary>The parts of the play screen <paramref name="screen"/>.</summary>
    public static PlayScreenParts Of(GameObject screen) => new()
    {
        Cover = screen.Find(PlayScreenNames.Cover)?.GetComponent<Image>(),
        StageImage = screen.Find(PlayScreenNames.StageImage)?.GetComponent<Image>(),
        AnswerLayer = screen.Find(PlayScreenNames.AnswerLayer)?.GetComponent<Image>(),
        Title = screen.Find(PlayScreenNames.Title)?.GetComponent<Image>(),
        TitleText = screen.Find(PlayScreenNames.TitleText)?.GetComponent<Text>(),
        StageText = screen.Find(PlayScreenNames.StageText)?.GetComponent<Text>(),
        ClearText = screen.Find(PlayScreenNames.ClearText)?.GetComponent<Text>(),
        BadgeText = screen.Find(PlayScreenNames.BadgeText)?.GetComponent<Text>(),
        AnswerIcon = screen.Find(PlayScreenNames.AnswerIcon),
        TouchBlock = screen.Find(PlayScreenNames.TouchBlock),
    };

    /// <summary>The stage intro over these parts.</summary>
    public StageIntro Intro() => new(StageImage, Title, TitleText, StageText, TouchBlock);

    /// <summary>Shows or hides the band's four buttons together.</summary>
    public static void SetBand(GameObject screen, bool shown)
    {
        foreach (var name in PlayScreenNames.BandButtons)
        {
            screen.Find(name)?.SetActive(shown);
        }
    }
}
