/*
 * Checks the two styles of the point meter: a needle that turns with the share of the full scale,
 * and a row of stars for the points inside the current class. Most tests build a meter on a bare
 * holder in a loaded game and call SetParamater directly; the last one places it on a screen and
 * lets entering that screen feed it. The full scale and class name come from the rank manager, so
 * tests change them there. The needle moves only as the host is stepped.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;
using Game.Tests.Support;

namespace Game.Tests.Rank;

/// <summary>The needle and star meters.</summary>
public class PointMaterTests
{
    /// <summary>
    /// Creates the game as well as the meter, so the caller owns the returned RankView and must
    /// dispose it, which each test does through a discard-like using variable.
    /// </summary>
    private static (RankView Game, PointMater Meter, GameObject Holder) Meter(PointMater.Paramater style)
    {
        var g = new RankView();
        var holder = UiBuild.Fill("meter_holder", g.Game.Obj("Canvas"));
        var meter = PointMaterLayout.Add(holder, Theme.Standard, style, new Vector2(0, 300), ClassLook.Detectives.Names.Count);
        return (g, meter, holder);
    }

    /// <summary>
    /// Worked through for 45 points: 90 - 180 * 45 / 180 = 45 degrees. Zero points lie at +90, the
    /// full 180 at -90.
    /// </summary>
    [Theory]
    [InlineData(0, 90f)]
    [InlineData(45, 45f)]
    [InlineData(90, 0f)]
    [InlineData(180, -90f)]
    public void The_needle_turns_to_90_minus_180_times_the_share_in_half_a_second(int point, float angle)
    {
        var (g, meter, holder) = Meter(PointMater.Paramater.Mater);
        using var _ = g;
        var hands = holder.Find("mater/hands")!.Transform;
        meter.SetParamater(point);
        // Angle holds the target as soon as SetParamater returns, while the hands object only
        // reaches it over the following steps.
        Assert.Equal(angle, meter.Angle, 3);
        Assert.Equal(180, meter._maxPoint);
        g.Game.Host.StepSeconds(0.25);
        // Halfway through the turn the needle must not have arrived. A target of 0 is left out,
        // since a needle resting at 0 would have no way to go.
        if (angle != 0f)
        {
            Assert.NotEqual(angle, hands.LocalRotationZ, 1);
        }
        g.Game.Host.StepSeconds(0.27);
        Assert.Equal(angle, hands.LocalRotationZ, 2);
        Assert.Equal(g.Rank.NowClass, holder.Find("mater/classname")!.GetComponent<Text>()!.Content);
        Assert.True(g.Logged($"angle : {angle}, point : {point}, maxPoint : 180, 倍率 : -1"));
    }

    [Fact]
    public void The_needle_sweeps_across_the_dial_not_round_the_back()
    {
        var (g, meter, holder) = Meter(PointMater.Paramater.Mater);
        using var _ = g;
        var hands = holder.Find("mater/hands")!.Transform;
        meter.SetParamater(0);
        // Lets the first turn finish, so the sweep below starts from +90. From there -90 is
        // equally far both ways round, and only a check in each step tells which way was taken.
        g.Game.Host.StepSeconds(0.6);
        meter.SetParamater(180);
        for (var i = 0; i < 30; i++)
        {
            g.Game.Host.Step();
            Assert.InRange(hands.LocalRotationZ, -90.01f, 90.01f);
        }
        Assert.Equal(-90f, hands.LocalRotationZ, 2);
    }

    /// <summary>
    /// The lit count is what remains above the last multiple of 30: 75 gives 15, 179 gives 29, and
    /// 60 gives 0 because a new class has just begun.
    /// </summary>
    [Theory]
    [InlineData(75, 15)]
    [InlineData(60, 0)]
    [InlineData(29, 29)]
    [InlineData(0, 0)]
    [InlineData(179, 29)]
    public void The_star_row_lights_the_points_within_the_current_class(int point, int lit)
    {
        var (g, meter, holder) = Meter(PointMater.Paramater.Score);
        using var _ = g;
        meter.SetParamater(point);
        Assert.Equal(30, meter._star.Length);
        Assert.Equal(30, meter.step);
        // the lit and unlit pictures were taken from the stars themselves
        Assert.Equal("star_on", meter._star_on!.Name);
        Assert.Equal("star_off", meter._star_off!.Name);
        var shown = Enumerable.Range(1, 30)
            .Select(k => holder.Find("score/stars/star_" + k)!.GetComponent<Image>()!.Sprite!.Name)
            .ToArray();
        Assert.Equal(lit, shown.Count(n => n == "star_on"));
        // Together with the count above, this proves that the lit stars are the first ones in the
        // row, without gaps.
        Assert.All(shown.Take(lit), n => Assert.Equal("star_on", n));
        Assert.Equal(lit, meter.LitStars);
        Assert.Equal(g.Rank.NowClass, holder.Find("score/classname")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_zero_full_scale_is_logged_and_shows_nothing()
    {
        var (g, meter, _) = Meter(PointMater.Paramater.Mater);
        using var __ = g;
        // The meter reads the scale when SetParamater is called, so a zero set now reaches the
        // division by the full scale; it must log and keep Angle at 0.
        g.Rank.maxPoint = 0;
        meter.SetParamater(40);
        Assert.True(g.Logged("the full scale is 0"));
        Assert.Equal(0f, meter.Angle);
    }

    [Fact]
    public void A_screen_with_a_meter_shows_the_class_points_on_every_entry()
    {
        // Added before the load, so the meter is already part of the stage list screen when the
        // game starts.
        using var g = new RankView(beforeStart: r => PointMaterLayout.Add(r.StageList.GameObject, Theme.Standard, PointMater.Paramater.Mater, new Vector2(0, 400), ClassLook.Detectives.Names.Count));
        g.Game.Layers.SetLayer("VovezStageSelectLayer");
        g.Game.Host.StepSeconds(0.55);
        var hands = g.Game.Obj("Canvas/Layers/VovezStageSelectLayer/mater/hands").Transform;
        Assert.Equal(30f, hands.LocalRotationZ, 2); // 60 of 180 points
        Assert.Equal("新米探偵", g.Game.Obj("Canvas/Layers/VovezStageSelectLayer/mater/classname").GetComponent<Text>()!.Content);

        g.Rank.ClassPoint = 150;
        // Updates the class name from the new points. Entering the screen again, although it is
        // already the current one, makes the meter follow: 90 - 180 * 150 / 180 = -60.
        g.Rank.SetClass(false);
        g.Game.Layers.SetLayer("VovezStageSelectLayer");
        g.Game.Host.StepSeconds(0.55);
        Assert.Equal(-60f, hands.LocalRotationZ, 2);
        Assert.Equal("名探偵", g.Game.Obj("Canvas/Layers/VovezStageSelectLayer/mater/classname").GetComponent<Text>()!.Content);
    }
}
