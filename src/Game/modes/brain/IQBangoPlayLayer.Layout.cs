/*
 * Builds the screen of the number game and fills the fields that the play code switches and writes
 * to. The number's plate and the keypad share the middle of the screen, so SetBox shows either the
 * plate with the time bar or the slots with the keypad. Object names made here must agree with the
 * paths in Names, because TapTargets finds the keys by path.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Brain;

public sealed partial class IQBangoPlayLayer
{
    public new sealed class Names : IQPlayLayerBase.Names
    {
        public const string QuestionBox = "QuestionBox";
        public const string QuestionText = "QuestionBox/Text";
        public const string AnswerBox = "AnswerBox";
        public const string Slot = "AnswerBox/slot_{0}/Text";
        public const string NumberBox = "NumberBox";
        public const string Key = "NumberBox/btn_{0}";
    }

    /// <summary>The frame with the time bar; the number's plate; the eight slots and the keypad (1 to 9 in rows, 0 below).</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = Frame<IQBangoPlayLayer>(layers, theme, timeBar: true, out var screen);
        screen._timeLineBox = o.Find(Names.TimeLineBox);
        var question = UiBuild.Panel(Names.QuestionBox, o, new Vector2(680, 200), new Vector2(0, 100), theme.Plate, raycast: false).GameObject;
        screen._questionBox = question;
        screen._questionText = UiBuild.Label("Text", question, "", 96, new Vector2(660, 180), Vector2.Zero, theme.Ink);
        var answer = UiBuild.Node(Names.AnswerBox, o, new Vector2(700, 110), new Vector2(0, 380));
        screen._answerBox = answer;
        screen._answerTextList = new Text[DigitCount];
        for (var i = 0; i < DigitCount; i++)
        {
            // Slots are centred on 3.5, the middle of indexes 0 to 7: slot 0 sits at x -294 and
            // slot 7 at 294, 84 apart, which leaves 8 between plates 76 wide.
            var slot = UiBuild.Panel("slot_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), answer, new Vector2(76, 100),
                new Vector2((i - 3.5f) * 84, 0), theme.Plate, raycast: false).GameObject;
            screen._answerTextList[i] = UiBuild.Label("Text", slot, "", 70, new Vector2(76, 100), Vector2.Zero, theme.Ink);
        }
        var keypad = UiBuild.Node(Names.NumberBox, o, new Vector2(640, 640), new Vector2(0, -90));
        screen._numberBox = keypad;
        var key = Picture(o, "key");
        for (var d = 0; d <= 9; d++)
        {
            // Integer division picks the row and the remainder the column: 1 lands at (-200, 240),
            // 5 at (0, 80) and 9 at (200, -80), with 0 alone below.
            var position = d == 0 ? new Vector2(0, -240) : new Vector2(((d - 1) % 3 - 1) * 200, 240 - (d - 1) / 3 * 160);
            var button = UiBuild.Panel("btn_" + d.ToString(System.Globalization.CultureInfo.InvariantCulture), keypad, new Vector2(180, 140), position, Color.White);
            button.Sprite = key;
            UiBuild.Label("Text", button.GameObject, d.ToString(System.Globalization.CultureInfo.InvariantCulture), 72, new Vector2(180, 140), Vector2.Zero, theme.Ink);
        }
        // Slots and keypad start hidden; EndShow brings them up through SetBox(true).
        answer.SetActive(false);
        keypad.SetActive(false);
        return o;
    }
}
