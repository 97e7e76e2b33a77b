/*
 * Lays out the diagnosis's gate and settles two choices for ResultGateScreen, which holds the
 * behaviour: the screen that follows and the one-button mode. ShindanCushionLayer switches here by
 * type name after the last question's yes.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Diagnosis;

/// <summary>The diagnosis's gate before its result: under the review flag the result button, otherwise the rewarded video first.</summary>
public sealed class ShindanConfirmLayer : ResultGateScreen
{
    protected override string ResultScreenName => nameof(ShindanResultLayer);

    protected override bool OneButtonByReviewFlag => true;

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ShindanConfirmLayer>(layers, theme.Paper, out _);
        var plate = UiBuild.Panel(UiKit.Names.Plate, o, new Vector2(640, 360), new Vector2(0, 120), theme.Plate, raycast: false).GameObject;
        UiBuild.Label("message", plate, "すべての質問に答えました。\n診断結果を見てみよう！", theme.BodySize, new Vector2(600, 300), Vector2.Zero, theme.Ink);
        // Both buttons have the same size and centre, (0, -200), so they fit only while one is
        // shown; their inherited names must stay those the base class uses.
        UiKit.Button(BtnResultName, o, theme, "結果を見る", new Vector2(440, 120), new Vector2(0, -200), theme.Accent, 44);
        UiKit.Button(BtnMovieName, o, theme, "動画を見て結果へ", new Vector2(440, 120), new Vector2(0, -200), theme.Gold, 40);
        return o;
    }
}
