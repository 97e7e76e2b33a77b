using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Dating;

/// <summary>The dating result screens' layout: the points over their label, the key picture, a share button and the bottom row.</summary>
public static class DatingResultLayout
{
    /// <summary>
    /// A result screen of type <typeparamref name="T"/>: "bg/Point" under "今回のポイント", "KeyImage" (with
    /// <paramref name="keyPicture"/>, hidden until the screen shows it), the share button <paramref name="share"/> and
    /// the bottom row.
    /// </summary>
    public static GameObject Build<T>(GameObject layers, Theme theme, string? keyPicture, string share, params UiKit.RowButton[] bottom)
        where T : LayerBase, new()
    {
        var o = UiKit.Screen<T>(layers, theme.ClearBackground, out _);
        var bg = o.Find(UiKit.Names.Background)!;
        UiBuild.Label("label", bg, "今回のポイント", 44, new Vector2(600, 70), new Vector2(0, 430), theme.Ink);
        UiBuild.Label("Point", bg, "0", 160, new Vector2(600, 200), new Vector2(0, 290), theme.Accent);
        var key = UiBuild.Panel(DatingResultBase<DateManager>.KeyImageName, o, new Vector2(420, 300), Vector2.Zero, Color.White, raycast: false);
        key.Sprite = keyPicture is null ? null : o.Scene.Services.Resources.LoadSprite(keyPicture);
        key.PreserveAspect = true;
        key.GameObject.SetActive(false);
        UiKit.Button(share, o, theme, "結果をシェア", new Vector2(420, 100), new Vector2(0, -250), theme.Gold, 38);
        UiKit.BottomButtons(o, theme, bottom);
        return o;
    }
}
