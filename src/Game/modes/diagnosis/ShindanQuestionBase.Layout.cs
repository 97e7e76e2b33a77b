using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Diagnosis;

// The question screens: the label and counter above, the question box, the four answers, the band and share.
public abstract partial class ShindanQuestionBase
{
    public sealed class Names : PlayScreenNames
    {
        public const string StageLabel = "stageText";
        public const string QuestionBox = "QuestionBox";
        public const string QuestionText = "QuestionBox/Text";
        public const string Select = "ShindanSelect";
        public const string BtnShare = "btn_share";

        private static readonly string[] Letters = ["A", "B", "C", "D"];

        /// <summary>Answer button k (0 to 3: A to D).</summary>
        public static string Answer(int k) => Select + "/btn_" + Letters[k];

        public static string AnswerText(int k) => Answer(k) + "/Text";

        private Names()
        {
        }
    }

    /// <summary>
    /// The question screen <typeparamref name="T"/>: with <paramref name="counter"/> the question counter above the
    /// box, with <paramref name="share"/> the share button, with <paramref name="caseNumber"/> the case number.
    /// </summary>
    protected static GameObject BuildScreen<T>(GameObject layers, Theme theme, bool counter = true, bool share = true, bool caseNumber = false)
        where T : ShindanQuestionBase, new()
    {
        var o = UiKit.Screen<T>(layers, theme.PlayBackground, out _);
        UiBuild.Label(Names.StageLabel, o, "", 44, new Vector2(200, 60), new Vector2(-40, 480), theme.OnAccent);
        if (counter)
        {
            PlayScreenLayout.ClearCount(o, theme, 480, "しつもん", 160, -270);
        }
        var box = UiBuild.Panel(Names.QuestionBox, o, new Vector2(680, 280), new Vector2(0, 235), theme.Paper, raycast: false);
        UiBuild.Label("Text", box.GameObject, "", 40, new Vector2(620, 240), Vector2.Zero, theme.Ink);
        var select = UiBuild.Node(Names.Select, o, new Vector2(680, 520), new Vector2(0, -150));
        for (var k = 0; k < AnswerCount; k++)
        {
            var button = UiBuild.Panel("btn_" + "ABCD"[k].ToString(), select, new Vector2(640, 108), new Vector2(0, 190 - 126 * k), theme.Accent);
            UiBuild.Label("Text", button.GameObject, "", 34, new Vector2(600, 100), Vector2.Zero, theme.OnAccent);
        }
        if (share)
        {
            UiKit.Button(Names.BtnShare, o, theme, "シェア", new Vector2(150, 56), new Vector2(265, 418), theme.Muted, 26);
        }
        PlayScreenLayout.Band(o, theme);
        PlayScreenLayout.IntroPieces(o, theme, PlayScreenLayout.CasePlate(o.Scene), caseNumber);
        _ = CultureInfo.InvariantCulture;
        return o;
    }
}
