using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

// The quiz question screen: the counter and the dots above, the stage picture, the typed question under it, the
// four choices, the band below.
public abstract partial class QuizPlayBase
{
    /// <summary>The standard play-screen children and the quiz's own.</summary>
    public sealed class Names : PlayScreenNames
    {
        public const string Dots = "dots";
        public const string QuestionBox = "question";
        public const string QuestionText = "question/Text";
        public const string ChoiceRow = "choice";

        /// <summary>Choice button <paramref name="n"/> (from 1).</summary>
        public static string Choice(int n) => ChoiceRow + "/choice" + n.ToString(CultureInfo.InvariantCulture);

        /// <summary>The text of choice button <paramref name="n"/> (from 1).</summary>
        public static string ChoiceText(int n) => Choice(n) + "/Text";

        private Names()
        {
        }
    }

    /// <summary>The question screen <typeparamref name="T"/>: picture, question box, four choices, dots, counter, band.</summary>
    protected static GameObject BuildScreen<T>(GameObject layers, Theme theme) where T : QuizPlayBase, new()
    {
        var o = UiKit.Screen<T>(layers, theme.PlayBackground, out var play);
        var picture = UiBuild.Panel(Names.StageImage, o, new Vector2(560, 448), new Vector2(0, 225), theme.Plate, raycast: false);
        picture.PreserveAspect = true;
        PlayScreenLayout.ClearCount(o, theme, 510, "もんだい", 180, -260);
        play._progressList = PlayPanels.BuildDots(o, theme, Names.Dots, 468, 24, 14);
        play._progresOffColor = theme.Ink;
        play._progresOnColor = theme.OnAccent;
        var box = UiBuild.Panel(Names.QuestionBox, o, new Vector2(680, 150), new Vector2(0, -70), theme.Paper, raycast: false);
        UiBuild.Label("Text", box.GameObject, "", 36, new Vector2(640, 130), Vector2.Zero, theme.Ink);
        var row = UiBuild.Node(Names.ChoiceRow, o, new Vector2(700, 300), new Vector2(0, -290));
        for (var n = 1; n <= ChoiceCount; n++)
        {
            var x = (n % 2 == 1 ? -1 : 1) * 170f;
            var y = n <= 2 ? 70f : -70f;
            var button = UiBuild.Panel("choice" + n.ToString(CultureInfo.InvariantCulture), row, new Vector2(320, 120), new Vector2(x, y), theme.Accent);
            UiBuild.Label("Text", button.GameObject, "", 34, new Vector2(300, 110), Vector2.Zero, theme.OnAccent);
        }
        PlayScreenLayout.Band(o, theme);
        PlayScreenLayout.IntroPieces(o, theme, PlayScreenLayout.CasePlate(o.Scene), caseNumber: false);
        return o;
    }
}
