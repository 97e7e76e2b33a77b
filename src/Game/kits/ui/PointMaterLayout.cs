using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Kits.Ui;

/// <summary>The parts of a screen's class-point meter (<see cref="PointMater"/>), in either style.</summary>
public static class PointMaterLayout
{
    /// <summary>
    /// Gives a screen the class-point meter: a <see cref="PointMater"/> on the screen object and its parts, a needle
    /// ("mater/base", "mater/hands", "mater/classname") or a star row ("score/stars/star_1" … one star per
    /// <paramref name="maxPoint"/> / <paramref name="classCount"/>, "score/classname"), centred at <paramref name="position"/>.
    /// </summary>
    public static PointMater Add(GameObject screen, Theme theme, PointMater.Paramater style, Vector2 position, int classCount, int maxPoint = 180)
    {
        var scene = screen.Scene;
        var meter = screen.AddComponent<PointMater>();
        meter._paramater = style;
        if (style == PointMater.Paramater.Mater)
        {
            var root = UiBuild.Node("mater", screen, new Vector2(400, 300), position);
            var dial = UiBuild.Panel("base", root, new Vector2(400, 220), new Vector2(0, 30), theme.Plate, raycast: false);
            dial.Sprite = ClassPictures.Load(scene, "mater_base");
            var hands = UiBuild.Panel("hands", root, new Vector2(24, 180), new Vector2(0, -65), theme.Plate, raycast: false);
            hands.Transform.Pivot = new Vector2(0.5f, 0f);
            hands.Sprite = ClassPictures.Load(scene, "mater_hands");
            UiBuild.Label("classname", root, "", 40, new Vector2(400, 60), new Vector2(0, -110), theme.Ink);
            return meter;
        }
        var score = UiBuild.Node("score", screen, new Vector2(640, 200), position);
        UiBuild.Label("classname", score, "", 40, new Vector2(600, 60), new Vector2(0, 60), theme.Ink);
        var stars = UiBuild.Node("stars", score, new Vector2(640, 100), new Vector2(0, -30));
        var count = maxPoint / classCount;
        var perRow = Math.Max(1, (count + 1) / 2);
        var on = ClassPictures.Load(scene, "star_on");
        var off = ClassPictures.Load(scene, "star_off");
        for (var k = 1; k <= count; k++)
        {
            var row = (k - 1) / perRow;
            var col = (k - 1) % perRow;
            var x = (col - (perRow - 1) / 2f) * 40f;
            var star = UiBuild.Panel("star_" + k, stars, new Vector2(38, 38), new Vector2(x, 22 - row * 44), theme.Plate, raycast: false);
            star.Sprite = k == 1 ? on : off;
        }
        return meter;
    }
}
