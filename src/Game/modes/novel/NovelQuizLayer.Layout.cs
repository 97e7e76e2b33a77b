/*
 * Builds the object tree of the quiz screen and hands the parts that change during play to the
 * layer. Build creates the screen together with its layer, stores the dots, their two colours, the
 * question label and the touch block in the layer's fields, and leaves the choices to be found by
 * name. Create looks those up through Names.Choice, so the names given in Build and the paths in
 * Names must change together.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

// The quiz scene: the header and the dots above, the typed question on a plate, the four choices under it, the band.
public sealed partial class NovelQuizLayer
{
    public sealed class Names : PlayScreenNames
    {
        public const string Dots = "dots";
        public const string Question = "question";
        public const string QuestionText = "question/questionText";
        public const string Novel = "novel";
        public const string NovelText = "novel/Text";
        public const string ChoiceRow = "choice";

        /// <summary>Choice <paramref name="n"/> (1 to 4): "choice/choice" + n.</summary>
        public static string Choice(int n) => ChoiceRow + "/choice" + n.ToString(CultureInfo.InvariantCulture);

        private Names()
        {
        }
    }

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [nameof(NovelTopDialog)];

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<NovelQuizLayer>(layers, theme.Paper, out var quiz);
        var clear = UiBuild.Node(Names.StageClear, o, new Vector2(700, 50), new Vector2(0, 510));
        UiBuild.Label("clear_text", clear, "", 30, new Vector2(700, 50), Vector2.Zero, theme.Ink);
        quiz._progressList = PlayPanels.BuildDots(o, theme, Names.Dots, 470, 24, 14, 7);
        quiz._progresOffColor = theme.Muted;
        quiz._progresOnColor = theme.OnAccent;

        var novel = UiBuild.Panel(Names.Novel, o, new Vector2(690, 340), new Vector2(0, 270), theme.Plate, raycast: false);
        quiz.text = UiBuild.Label("Text", novel.GameObject, "", 36, new Vector2(640, 310), Vector2.Zero, theme.Ink, TextAnchor.UpperLeft);
        var question = UiBuild.Node(Names.Question, o, new Vector2(10, 10), new Vector2(0, 240));
        UiBuild.Label("questionText", question, "", 10, new Vector2(10, 10), Vector2.Zero, Color.Clear);

        var row = UiBuild.Node(Names.ChoiceRow, o, new Vector2(690, 520), new Vector2(0, -200));
        for (var n = 1; n <= ChoiceCount; n++)
        {
            // The centres step down by 130: 195, 65, -65 and -195 for choices 1 to 4. At a height
            // of 104 this leaves 26 between neighbours and keeps all four within the row's 520.
            var choice = UiKit.Button("choice" + n.ToString(CultureInfo.InvariantCulture), row, theme, "", new Vector2(640, 104), new Vector2(0, 195 - (n - 1) * 130), theme.Accent, 34);
            // Create looks for each label at the choice's path plus "/Text", so the button's child
            // "text" takes that name here; otherwise SetQuestion would have no label to fill.
            choice.Find("text")!.Name = "Text";
        }
        PlayScreenLayout.Band(o, theme);
        var block = UiBuild.FullPanel(Names.TouchBlock, o, Color.Clear);
        quiz._touchBlock = block.GameObject;
        return o;
    }
}
