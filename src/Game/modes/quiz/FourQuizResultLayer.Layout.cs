/*
 * Builds the case-file card's object tree and names the paths by which Create finds its texts and
 * picture again, for SetAnswerData to fill at every entry.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

public sealed partial class FourQuizResultLayer
{
    public static class Names
    {
        public const string Card = "card";
        /// <summary>
        /// Parent and child names as Build gives them; renamed on one side only, the lookup yields
        /// null and SetAnswerData skips the number without an error.
        /// </summary>
        public const string Number = "card/stageNumber";
        public const string CardTitle = "card/stageTitle";
        public const string Picture = "card/stageImage";
        public const string BtnNext = BtnNextName;
    }

    /// <summary>The card: a plate with the file number, the case's title and its picture, and the next button.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<FourQuizResultLayer>(layers, theme.Paper, out _);
        UiBuild.Label("title", o, "事件ファイルを入手！", 52, new Vector2(700, 90), new Vector2(0, 480), theme.Accent);
        var card = UiBuild.Panel("card", o, new Vector2(660, 760), new Vector2(0, 30), theme.Plate, raycast: false);
        // Starts empty: SetAnswerData writes CardPrefix plus the StageId, so stage 3 reads
        // "事件ファイル3".
        UiBuild.Label("stageNumber", card.GameObject, "", 40, new Vector2(600, 70), new Vector2(0, 320), theme.Muted);
        UiBuild.Label("stageTitle", card.GameObject, "", 44, new Vector2(620, 80), new Vector2(0, 250), theme.Ink);
        var picture = UiBuild.Panel("stageImage", card.GameObject, new Vector2(600, 480), new Vector2(0, -60), Color.White, raycast: false);
        // Fits a picture of other proportions inside the 600 by 480 box instead of stretching it.
        picture.PreserveAspect = true;
        UiKit.Button(BtnNextName, o, theme, "次の問題へ", new Vector2(420, 110), new Vector2(0, -440), theme.Accent, 44);
        return o;
    }
}
