/*
 * Builds the variant's question screen and wires its nodes into the DateOPlayLayer fields. Texts
 * and pictures stay empty until ShowQuestion fills them, while Create binds the taps through the
 * paths in Names, so node names and nesting must agree with those constants. The answers and the
 * confirmation share one place, and Pick and Refuse swap them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

// The variant's question screen: the background and the character, the counter, the line, two answers, the
// confirmation, the back box and the band.
public sealed partial class DateOPlayLayer
{
    /// <summary>
    /// A static class cannot have a base class, so this is a sealed class with a private
    /// constructor; that lets it inherit shared names such as BtnBack, BtnSetting and Cover.
    /// </summary>
    public sealed class Names : PlayScreenNames
    {
        public const string Background = "background";
        public const string Character = "character";
        public const string Counter = "stage_text";
        public const string Question = "question/text";
        public const string ChoiceBox = "ChoiceBox";
        public const string Choice1 = "ChoiceBox/choice1";
        public const string Choice2 = "ChoiceBox/choice2";
        public const string ConfirmBox = "ConfirmBox";
        public const string Selected = "ConfirmBox/choice/Text";
        /// <summary>
        /// Hides the inherited constant only for access through this class; code that reads
        /// PlayScreenNames.ConfirmYes still gets the base value.
        /// </summary>
        public new const string ConfirmYes = "ConfirmBox/btn_yes";
        public new const string ConfirmNo = "ConfirmBox/btn_no";
        public const string BackBox = "BackBox";
        public const string BackYes = "BackBox/btn_yes";
        public const string BackNo = "BackBox/btn_no";
        public const string BtnProfile = "btn_profile";

        private Names()
        {
        }
    }

    public static GameObject Build(GameObject layers, Theme theme, GameObject titleCover)
    {
        var o = UiKit.Screen<DateOPlayLayer>(layers, new Color(1f, 0.93f, 0.95f), out var play);
        // Kept as a template only: Initialize instantiates it over the screen for a part's first
        // question when the manager's useTitle is set.
        play.TitleCover = titleCover;
        play._bgImage = UiBuild.Panel(Names.Background, o, new Vector2(750, 560), new Vector2(0, 260), Color.White, raycast: false);
        // The stand carries the character's place on the screen, so that Bob can tween the
        // character between the fixed local heights 40 and 50. Parented straight to the screen,
        // the character would be pulled to those heights there.
        var stand = UiBuild.Node("stand", o, new Vector2(320, 400), new Vector2(0, 190));
        play._characterImage = UiBuild.Panel(Names.Character, stand, new Vector2(300, 400), new Vector2(0, 50), Color.White, raycast: false);
        play._characterImage.PreserveAspect = true;
        var counter = UiBuild.Panel(Names.Counter, o, new Vector2(160, 60), new Vector2(-270, 505), new Color(0.96f, 0.5f, 0.62f), raycast: false).GameObject;
        play._stageText = UiBuild.Label("text", counter, "", 30, new Vector2(160, 60), Vector2.Zero, theme.OnAccent);
        var line = UiBuild.Panel("question", o, new Vector2(690, 130), new Vector2(0, -90), Color.White.WithAlpha(0.95f), raycast: false).GameObject;
        play._questionText = UiBuild.Label("text", line, "", 32, new Vector2(650, 130), Vector2.Zero, theme.Ink);

        var choices = UiBuild.Node(Names.ChoiceBox, o, new Vector2(750, 200), new Vector2(0, -260));
        play._choiceBox = choices;
        play._textChoice1 = ChoiceButton(choices, "choice1", 50, theme);
        play._textChoice2 = ChoiceButton(choices, "choice2", -50, theme);

        // Sits at the same position as the choice box, since only one of the two is meant to be up
        // at a time.
        var confirm = UiBuild.Panel(Names.ConfirmBox, o, new Vector2(690, 260), new Vector2(0, -260), theme.Paper).GameObject;
        play._confirmBox = confirm;
        // ShowPanel tweens the scale to 1, so starting from 0 makes the first opening grow like
        // the later ones, which start from where HidePanel shrank it.
        confirm.Transform.LocalScale = new Vector3(0, 0, 1);
        // HidePanel returns at once for an inactive panel, so the first Initialize starts no
        // closing tween here.
        confirm.SetActive(false);
        UiBuild.Label("ask", confirm, "この答えでいい？", 32, new Vector2(600, 50), new Vector2(0, 95), theme.Ink);
        var chosen = UiBuild.Panel("choice", confirm, new Vector2(620, 80), new Vector2(0, 25), theme.Plate, raycast: false).GameObject;
        play._selectedText = UiBuild.Label("Text", chosen, "", 30, new Vector2(600, 80), Vector2.Zero, theme.Ink);
        UiKit.Button("btn_yes", confirm, theme, "はい", new Vector2(240, 80), new Vector2(-140, -75), theme.Accent);
        UiKit.Button("btn_no", confirm, theme, "いいえ", new Vector2(240, 80), new Vector2(140, -75), theme.Muted);

        // Back and setting are handed to the play round as its band, while Create binds the
        // profile button itself.
        UiKit.ButtonRow(o, theme, -500, new Vector2(200, 70), 230, 30,
            new UiKit.RowButton(Names.BtnBack, "もどる", theme.Muted),
            new UiKit.RowButton(Names.BtnProfile, "プロフィール", theme.Muted),
            new UiKit.RowButton(Names.BtnSetting, "設定", theme.Muted));

        var back = UiBuild.FullPanel(Names.BackBox, o, theme.Ink.WithAlpha(0.6f)).GameObject;
        var plate = UiBuild.Panel("plate", back, new Vector2(620, 360), Vector2.Zero, theme.Paper, raycast: false).GameObject;
        UiBuild.Label("ask", plate, "会話をやめて一覧にもどる？", 34, new Vector2(580, 60), new Vector2(0, 90), theme.Ink);
        // The two buttons are children of the back box, not of the plate; under the plate their
        // paths would no longer match BackYes and BackNo.
        UiKit.Button("btn_yes", back, theme, "もどる", new Vector2(240, 90), new Vector2(-140, -80), theme.Accent);
        UiKit.Button("btn_no", back, theme, "つづける", new Vector2(240, 90), new Vector2(140, -80), theme.Muted);
        back.SetActive(false);
        play._backBox = back;

        // Starts transparent and inactive; Initialize sets the alpha back to 0 and hides it again
        // on entry, so a darkened cover does not carry over.
        UiBuild.FullPanel(Names.Cover, o, Color.Black.WithAlpha(0f), raycast: false).GameObject.SetActive(false);
        return o;
    }

    /// <summary>
    /// Returns the label, not the button, because the caller only needs to change the text; the tap
    /// is bound by path, so the name must equal the last part of Choice1 or Choice2. At y 50 and
    /// -50 with height 86, the two buttons leave a gap of 14.
    /// </summary>
    private static Text ChoiceButton(GameObject parent, string name, float y, Theme theme)
    {
        var button = UiBuild.Panel(name, parent, new Vector2(680, 86), new Vector2(0, y), theme.Plate).GameObject;
        return UiBuild.Label("Text", button, "", 30, new Vector2(640, 86), Vector2.Zero, theme.Ink);
    }
}
