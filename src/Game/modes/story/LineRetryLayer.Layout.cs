using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Story;

public partial class LineRetryLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string Comment = "comment";
        public const string BtnRetry = BtnRetryName;
        public const string BtnAnswer = BtnAnswerName;
        public const string BtnList = BtnListName;
    }

    /// <summary>The retry screen: retry, the answer video and the list.</summary>
    public static GameObject Build(GameObject layers, Theme theme) => Build<LineRetryLayer>(layers, theme);

    /// <summary>The screen's layout under the component <typeparamref name="T"/> (a configuration of this screen with a name of its own).</summary>
    public static GameObject Build<T>(GameObject layers, Theme theme)
        where T : LineRetryLayer, new()
    {
        var o = UiKit.Screen<T>(layers, theme.MissBackground, out _);
        UiBuild.Label(Names.Title, o, "もう一度やってみる？", 52, new Vector2(700, 100), new Vector2(0, 300), theme.Ink);
        UiBuild.Label(Names.Comment, o, "答えがわからないときは、\n動画を見て答えを確認できます。", 30, new Vector2(640, 100), new Vector2(0, 190), theme.Ink);
        UiKit.Button(Names.BtnRetry, o, theme, "質問の前からやり直す", new Vector2(520, 110), new Vector2(0, 20), theme.Accent, 38);
        UiKit.Button(Names.BtnAnswer, o, theme, "動画で答えを見る", new Vector2(520, 110), new Vector2(0, -120), theme.Accent, 38);
        UiKit.Button(Names.BtnList, o, theme, "一覧へ", new Vector2(300, 96), new Vector2(0, -300), theme.Muted, 34);
        return o;
    }
}
