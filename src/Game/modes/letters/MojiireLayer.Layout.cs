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
    /// <summary>The standard play-screen children, with the dots row and the two in-screen panels of this layout.</summary>
    public sealed class Names : PlayScreenNames
    {
        public const string Dots = "dots";
        public const string ConfirmDialog = "ConfirmDialog";
        public const string TutorialDialog = "Scroll View";

        private Names()
        {
        }
    }

    /// <summary>Where the picture area and the panel lie.</summary>
    public static readonly (Vector2 Size, Vector2 Position) PictureRect = (new Vector2(700, 900), new Vector2(0, 20));

    /// <summary>Slots for the longest word of the content and more; one tile per letter field.</summary>
    public const int SlotCount = 8;
    public const int TileCount = LetterPanel.MaxTiles;

    private GameObject? Child(string path) => GameObject.Find(path);

    /// <inheritdoc/>
    /// <remarks>Besides the round's (<see cref="PlayRound.SwitchTargets"/>): the question and the letter confirmation.</remarks>
    public override IReadOnlyCollection<string> SwitchTargets => [QuestionDialog.DialogName, MojiSelectionDialog.DialogName];

    public static GameObject Build(GameObject layers, Theme theme, GameObject? titleTemplate)
    {
        var o = UiKit.Screen<MojiireLayer>(layers, theme.PlayBackground, out var play);
        var (size, position) = PictureRect;
        PlayScreenLayout.Picture(o, size, position, theme.Plate, play.OnClickStageImage);
        LetterPanelLayout.Build(o, theme, new LetterPanelLayout.Place(size, position, new Vector2(660, 528), 170, -165, -330, SlotCount));

        PlayScreenLayout.ClearCount(o, theme, 530, "クリア", 160, -270);
        play._progressList = PlayPanels.BuildDots(o, theme, Names.Dots, 490, 40, 22);
        play._progresOffColor = theme.Ink;
        play._progresOnColor = theme.OnAccent;

        PlayScreenLayout.Band(o, theme);
        play._badge = PlayScreenLayout.Badge(o, theme, new Vector2(72, 34), theme.Gold);

        BuildPanels(o, theme, play);
        PlayScreenLayout.IntroPieces(o, theme, PlayScreenLayout.CasePlate(o.Scene), caseNumber: true);
        play._titleTemplate = titleTemplate;
        return o;
    }

    // The two in-screen panels: the how-to (its close records that it was seen) and a yes/no confirmation.
    private static void BuildPanels(GameObject o, Theme theme, MojiireLayer play) =>
        (play._tutorialDialog, play._confirmDialog) = PlayPanels.Build(o, theme, HowTo);

    private const string HowTo = "絵を見て、もじをタップして\nことばを作ろう。\nまちがえたら、入れたもじを\nタップするともどせるよ。";
}
