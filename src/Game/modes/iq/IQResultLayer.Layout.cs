/*
 * Builds the result screen and stores the parts that change in the component's fields. The texts
 * start as placeholders and the backdrop without a picture; Initialize fills them from the
 * selected stage and the points at each entry.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.IQ;

public sealed partial class IQResultLayer
{
    public static class Names
    {
        public const string Background = "imageBg";
        public const string Title = "title";
        public const string Score = "score";
        public const string BtnNext = BtnNextName;
    }

    /// <summary>The backdrops by score band: a full score, above 6, above 3, the rest.</summary>
    public static readonly string[] BandPictures =
        ["illust/iq/result_1", "illust/iq/result_2", "illust/iq/result_3", "illust/iq/result_4"];

    /// <summary>The result: the backdrop of the score's band, the stage's name, the score and the button on.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        // The component is kept here because Initialize skips a field left null, so a forgotten
        // assignment would show stale content without an error.
        var o = UiKit.Screen<IQResultLayer>(layers, theme.Paper, out var result);
        result._imageBg = UiBuild.Panel(Names.Background, o, new Vector2(700, 700), new Vector2(0, 80), Color.White, raycast: false);
        // The order must match BandOf, whose result indexes this array: 75 points give score 7,
        // band 1 and so "result_2".
        result._images = Array.ConvertAll(BandPictures, o.Scene.Services.Resources.LoadSprite);
        result._titleText = UiBuild.Label(Names.Title, o, "", 52, new Vector2(700, 90), new Vector2(0, 500), theme.Ink);
        UiBuild.Label("score_label", o, "スコア", 40, new Vector2(300, 70), new Vector2(0, 230), theme.Muted);
        result._clearCountText = UiBuild.Label(Names.Score, o, "0", 160, new Vector2(400, 200), new Vector2(0, 80), theme.Accent);
        UiKit.Button(Names.BtnNext, o, theme, "次へ", new Vector2(420, 110), new Vector2(0, -420), theme.Accent, 44);
        return o;
    }
}
