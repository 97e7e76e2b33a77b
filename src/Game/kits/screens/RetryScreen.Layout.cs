using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

// The retry screens' layout of the choice modes: the headline, the wrong answer's picture and text, retry, the
// answer video and the list.
public abstract partial class RetryScreen
{
    /// <summary>The retry screen <typeparamref name="T"/> with the wrong answer's picture and text and its three roads.</summary>
    public static GameObject BuildWithWrongAnswer<T>(GameObject layers, Theme theme)
        where T : RetryScreen, new()
    {
        var o = UiKit.Screen<T>(layers, theme.MissBackground, out _);
        UiBuild.Label(UiKit.Names.Title, o, "もう一度やってみる？", 48, new Vector2(700, 80), new Vector2(0, 490), theme.Ink);
        var picture = UiBuild.Panel(UiKit.Names.AnswerImage, o, new Vector2(560, 480), new Vector2(0, 190), theme.Plate, raycast: false);
        picture.PreserveAspect = true;
        var explane = UiKit.Explanation(o, theme);
        explane.Transform.SizeDelta = new Vector2(670, 150);
        explane.Transform.AnchoredPosition = new Vector2(0, -150);
        UiKit.Button(BtnRetryName, o, theme, "もう一度挑戦", new Vector2(330, 100), new Vector2(-175, -300), theme.Accent, 36);
        UiKit.Button(BtnAnswerName, o, theme, "動画で答えを見る", new Vector2(330, 100), new Vector2(175, -300), theme.Accent, 32);
        UiKit.Button(BtnListName, o, theme, "一覧へ", new Vector2(300, 90), new Vector2(0, -420), theme.Muted, 34);
        return o;
    }
}
