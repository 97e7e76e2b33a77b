/*
 * Builds the dating question screen and gives its layer the chat, date and confirmation boxes.
 * DateQuestionPanel makes the question's boxes first; Build then adds the counter, the answers,
 * the confirmation, the button row and a cover that starts hidden. The object names and their
 * nesting have to form the paths listed in Names.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

// The dating question screen: the counter, the chat or date panel, four answers, the confirmation, and the band's
// back, profile and settings buttons.
public sealed partial class DatePlayLayer
{
    public sealed class Names : PlayScreenNames
    {
        public const string Counter = "stage_clear/text";
        public const string BtnProfile = "btn_profile";
        public const string ChoiceBox = "ChoiceBox";
        public const string ConfirmBox = "ConfirmBox";
        public const string ConfirmChoice = "ConfirmBox/choice";
        public const string ConfirmText = "ConfirmBox/choice/Text";
        /// <summary>
        /// Here yes and no sit inside the confirmation box, so these two hide the inherited
        /// constants. Code that refers to them through PlayScreenNames still gets the inherited
        /// values.
        /// </summary>
        public new const string ConfirmYes = "ConfirmBox/btn_yes";
        public new const string ConfirmNo = "ConfirmBox/btn_no";

        /// <summary>The four answer buttons, in their order.</summary>
        public static readonly string[] Choices = ["ChoiceBox/choice1", "ChoiceBox/choice2", "ChoiceBox/choice3", "ChoiceBox/choice4"];

        /// <summary>
        /// Prevents instances; a static class could not derive from PlayScreenNames.
        /// </summary>
        private Names()
        {
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DatePlayLayer>(layers, new Color(1f, 0.93f, 0.95f), out var play);
        DateQuestionPanel.Build(o, theme);
        var counter = UiBuild.Panel(Names.StageClear, o, new Vector2(220, 72), new Vector2(-250, 508), new Color(0.96f, 0.5f, 0.62f), raycast: false).GameObject;
        UiBuild.Label("text", counter, "", 26, new Vector2(220, 72), Vector2.Zero, theme.OnAccent);
        // Finds the boxes that DateQuestionPanel.Build has just made, so that call has to come
        // first.
        play._ChatBox = o.Find(DateQuestionPanel.ChatBox);
        play._DateBox = o.Find(DateQuestionPanel.DateBox);
        var choices = UiBuild.Node(Names.ChoiceBox, o, new Vector2(750, 360), new Vector2(0, -255));
        // The names count from 1 to match Names.Choices. Answers are 78 high and 90 apart, which
        // leaves a gap of 12, with centres at 135, 45, -45 and -135 within the box.
        for (var k = 0; k < 4; k++)
        {
            var button = UiBuild.Panel("choice" + (k + 1), choices, new Vector2(680, 78), new Vector2(0, 135 - k * 90), theme.Plate).GameObject;
            UiBuild.Label("Text", button, "", 30, new Vector2(640, 78), Vector2.Zero, theme.Ink);
        }
        // Over the question, leaving the answers free: another answer may be picked while it is shown.
        var confirm = UiBuild.Panel(Names.ConfirmBox, o, new Vector2(690, 430), new Vector2(0, 200), theme.Paper).GameObject;
        UiBuild.Label("ask", confirm, "この答えでいい？", 36, new Vector2(600, 60), new Vector2(0, 155), theme.Ink);
        var choice = UiBuild.Panel("choice", confirm, new Vector2(620, 110), new Vector2(0, 45), theme.Plate, raycast: false).GameObject;
        UiBuild.Label("Text", choice, "", 30, new Vector2(600, 110), Vector2.Zero, theme.Ink);
        UiKit.Button("btn_yes", confirm, theme, "はい", new Vector2(240, 90), new Vector2(-140, -120), theme.Accent);
        UiKit.Button("btn_no", confirm, theme, "いいえ", new Vector2(240, 90), new Vector2(140, -120), theme.Muted);
        // Taking positions as centres, the confirmation reaches down to 200 - 215 = -15, while the
        // first answer's top edge is at -255 + 135 + 39 = -81, so they do not overlap.
        play._ConfirmBox = confirm;
        UiKit.ButtonRow(o, theme, -500, new Vector2(200, 70), 230, 30,
            new UiKit.RowButton(Names.BtnBack, "もどる", theme.Muted),
            new UiKit.RowButton(Names.BtnProfile, "プロフィール", theme.Muted),
            new UiKit.RowButton(Names.BtnSetting, "設定", theme.Muted));
        // Starts transparent and inactive, and as built it takes no taps even when it is
        // activated.
        var cover = UiBuild.FullPanel(Names.Cover, o, Color.Black.WithAlpha(0f), raycast: false).GameObject;
        cover.SetActive(false);
        return o;
    }
}
