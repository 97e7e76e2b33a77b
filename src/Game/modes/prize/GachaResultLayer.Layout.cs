/*
 * Builds the result screen's object tree once and names the parts the layer's other half looks up
 * by path. Create binds the three buttons through Names, and each Initialize writes the two counts
 * through Acquired and All, so the tree must exist before either runs.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Prize;

public sealed partial class GachaResultLayer
{
    public static class Names
    {
        /// <summary>
        /// Each path joins the literal object names given in Build, panel first and label second.
        /// Rename both sides together: ShowText skips a path it cannot find, which would leave the
        /// label at its starting "0".
        /// </summary>
        public const string Acquired = "collectionCount/acquiredCount";
        public const string All = "collectionCount/allCount";
        public const string BtnNext = "btn_next";
        public const string BtnColect = "btn_colect";
        public const string BtnHome = "btn_home";
    }

    /// <summary>The result: its heading, the owned count over the number of prizes, and the draw, collection and title buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<GachaResultLayer>(layers, theme.Paper, out _);
        UiBuild.Label("title", o, PrizeTexts.ResultTitle, theme.TitleSize, new Vector2(700, 100), new Vector2(0, 480), theme.Ink);
        var counter = UiBuild.Panel("collectionCount", o, new Vector2(560, 300), new Vector2(0, 150), theme.Plate, raycast: false).GameObject;
        UiBuild.Label("label", counter, PrizeTexts.CountLabel, theme.BodySize, new Vector2(500, 60), new Vector2(0, 100), theme.Muted);
        // The "0" here and in allCount only holds the place until Initialize writes the owned
        // count and the number of prizes.
        UiBuild.Label("acquiredCount", counter, "0", 110, new Vector2(200, 140), new Vector2(-120, -30), theme.Accent);
        UiBuild.Label("slash", counter, "/", 80, new Vector2(60, 140), new Vector2(0, -30), theme.Muted);
        UiBuild.Label("allCount", counter, "0", 110, new Vector2(200, 140), new Vector2(120, -30), theme.Ink);
        UiKit.Button(Names.BtnNext, o, theme, PrizeTexts.Again, new Vector2(420, 110), new Vector2(0, -170), theme.Accent, 44);
        UiKit.BottomButtons(o, theme,
            new UiKit.RowButton(Names.BtnColect, PrizeTexts.Collection, theme.Gold),
            new UiKit.RowButton(Names.BtnHome, PrizeTexts.Home, theme.Muted));
        return o;
    }
}
