/*
 * Builds the answer feedback screen and hands its nodes to the DateCushionLayer component through
 * fields. The question panel has to be built first, because its chat and date boxes are looked up
 * by name right after. Initialize hides these boxes, the choice box and the hearts on entry, then
 * shows what the play mode and the score call for.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

public sealed partial class DateCushionLayer
{
    public static class Names
    {
        public const string ChoiceBox = "ChoiceBox";
        public const string ChoiceText = "Text";
        public const string Hearts = "hearts";
        public const string BtnNext = "btn_next";
    }

    /// <summary>The heart pictures, best first (scene setting, drawn by the dating tool).</summary>
    public static readonly string[] HeartPictures = ["illust/dating/heart_big", "illust/dating/heart_small", "illust/dating/heart_broken"];

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DateCushionLayer>(layers, new Color(1f, 0.93f, 0.95f), out var cushion);
        DateQuestionPanel.Build(o, theme);
        cushion._ChatBox = o.Find(DateQuestionPanel.ChatBox);
        cushion._DateBox = o.Find(DateQuestionPanel.DateBox);
        // Holds the picked answer's text, which Initialize writes and shows in every play mode
        // except Date.
        var choice = UiBuild.Panel(Names.ChoiceBox, o, new Vector2(680, 100), new Vector2(0, -150), theme.Plate, raycast: false).GameObject;
        UiBuild.Label(Names.ChoiceText, choice, "", 30, new Vector2(640, 100), Vector2.Zero, theme.Ink);
        cushion._ChoiceBox = choice;
        // The hearts rise within their node: local y 525 to 550 puts them over the character.
        var hearts = UiBuild.Node(Names.Hearts, o, new Vector2(750, 100), new Vector2(0, -280));
        // The index k is the one HeartIndex returns: score 2 picks heart0, score 1 heart1, any
        // other score heart2. Reordering HeartPictures would therefore show the wrong heart for a
        // score.
        for (var k = 0; k < 3; k++)
        {
            var heart = UiBuild.Panel("heart" + k, hearts, new Vector2(120, 120), new Vector2(0, HeartStartY), Color.White, raycast: false);
            heart.Sprite = o.Scene.Services.Resources.LoadSprite(HeartPictures[k]);
            cushion._hearts[k] = heart.GameObject;
        }
        UiKit.Button(Names.BtnNext, o, theme, "つぎへ", new Vector2(360, 100), new Vector2(0, -330), theme.Accent, 40);
        return o;
    }
}
