/*
 * Checks how a filled image is cut: straight fills must give one shortened quad with a matching
 * texture region, radial fills a fan of quads round the centre. The constructor prepares one
 * image, each test sets its fill properties, and Build returns the commands to examine. The radial
 * tests rest on signed triangle areas, which measure the covered share and, through Covered and
 * InTriangle, tell whether a point lies in the pie.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.UI;

/// <summary>Filled images on a 200 x 100 rectangle at the origin with a whole-texture sprite.</summary>
public sealed class ImageFillTests : IDisposable
{
    private readonly UiTestKit _kit = new();
    private readonly DrawList _list = new();
    private readonly Engine.UI.Image _image;

    public ImageFillTests()
    {
        _image = Image("fill", _kit.Canvas, 0, 0, 200, 100);
        _image.Sprite = new Sprite(new Texture2D("t", 64, 64));
        _image.Type = ImageType.Filled;
    }

    public void Dispose() => _kit.Dispose();

    private IReadOnlyList<DrawCommand> Build()
    {
        CanvasRenderer.Build(_kit.Scene, _list);
        return _list.Commands;
    }

    /// <summary>
    /// Origin 0 fills from the left or bottom, origin 1 from the right or top. Horizontal from the
    /// left keeps x from -100 to -100 + 200 * 0.25 = -50 and u from 0 to 0.25. Vertical from the
    /// bottom keeps v from 0.75 to 1, since v grows downwards.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -100, -50, -50, 50, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, 1, 50, -50, 100, 50, 0.75f, 0, 1, 1)]
    [InlineData(FillMethod.Vertical, 0, -100, -50, 100, -25, 0, 0.75f, 1, 1)]
    [InlineData(FillMethod.Vertical, 1, -100, 25, 100, 50, 0, 0, 1, 0.25f)]
    public void Straight_fills_cut_the_quad_and_its_texture_region_exactly(FillMethod method, int origin,
        float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        _image.FillMethod = method;
        _image.FillOrigin = origin;
        // A quarter is exact in binary floating point, so corners and coordinates are compared
        // without a tolerance.
        _image.FillAmount = 0.25f;
        var q = Assert.Single(Build());
        Assert.Equal(new Vector2(x0, y0), q.C0);
        Assert.Equal(new Vector2(x1, y1), q.C2);
        Assert.Equal(new Vector2(u0, v0), q.UvMin);
        Assert.Equal(new Vector2(u1, v1), q.UvMax);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    public void Empty_and_full_fills(float amount, int quads)
    {
        _image.FillAmount = amount;
        Assert.Equal(quads, Build().Count);
        // Amounts outside 0 to 1 read back as the nearer bound.
        _image.FillAmount = 7f;
        Assert.Equal(1f, _image.FillAmount);
        _image.FillAmount = -1f;
        Assert.Equal(0f, _image.FillAmount);
    }

    /// <summary>
    /// Four origins, two directions and nine amounts give 72 cases. At multiples of an eighth the
    /// end ray meets a corner or the middle of a side; the other amounts end in between.
    /// </summary>
    public static TheoryData<int, bool, float> RadialCases()
    {
        var data = new TheoryData<int, bool, float>();
        foreach (var origin in new[] { 0, 1, 2, 3 })
        {
            foreach (var clockwise in new[] { true, false })
            {
                foreach (var amount in new[] { 0.05f, 0.125f, 0.25f, 0.4f, 0.5f, 0.625f, 0.77f, 0.875f, 0.99f })
                {
                    data.Add(origin, clockwise, amount);
                }
            }
        }
        return data;
    }

    /// <summary>
    /// The pie's triangles (C0-C1-C2 and C0-C2-C3 of each quad) are wound like a plain quad, stay on the rectangle,
    /// carry matching texture coordinates and end on the ray at amount x 360 degrees in normalised space; a
    /// multiple of an eighth covers exactly that share of the area.
    /// </summary>
    [Theory]
    [MemberData(nameof(RadialCases))]
    public void A_radial_fill_covers_its_share_of_the_rectangle(int origin, bool clockwise, float amount)
    {
        _image.FillMethod = FillMethod.Radial360;
        _image.FillOrigin = origin;
        _image.FillClockwise = clockwise;
        _image.FillAmount = amount;
        var area = 0f;
        var cmds = Build();
        foreach (var q in cmds)
        {
            Assert.True(q.HasCornerUvs);
            Assert.Equal(Vector2.Zero, q.C0); // fans from the centre
            foreach (var (a, b, c) in new[] { (q.C0, q.C1, q.C2), (q.C0, q.C2, q.C3) })
            {
                var signed = Signed(a, b, c);
                Assert.True(signed <= 1e-3f, "triangles are wound clockwise in y-up space, like a plain quad");
                // Clockwise triangles have a negative signed area, so subtracting adds up a
                // positive total.
                area -= signed;
            }
            for (var i = 0; i < 4; i++)
            {
                var p = i switch { 0 => q.C0, 1 => q.C1, 2 => q.C2, _ => q.C3 };
                // Each corner must sample the texture where it lies on the rectangle, with y
                // flipped: the centre gets (0.5,0.5).
                Assert.Equal(new Vector2((p.X + 100) / 200f, 1f - (p.Y + 50) / 100f), q.CornerUv(i));
                Assert.InRange(p.X, -100.001f, 100.001f);
                Assert.InRange(p.Y, -50.001f, 50.001f);
            }
        }
        // Angles are measured with the rectangle stretched to a square, where the share of the
        // turn equals the share of the area at multiples of an eighth: 0.125 covers 2500 of 20000.
        // In between they can differ: 0.05 of the turn covers about 0.041 of the area.
        if (amount * 8 % 1 == 0)
        {
            Assert.Equal(amount * 200 * 100, area, 0);
        }
        // the last point of the pie, in normalised space, lies at the expected angle
        var ends = clockwise ? cmds[^1].C3 : cmds[0].C1;
        // Degrees counter-clockwise from the right, so the bottom is 270. A clockwise quarter from
        // there ends at 270 - 90 = 180, the left side.
        var start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        var expected = (start + (clockwise ? -1 : 1) * 360f * amount) * MathF.PI / 180f;
        var actual = MathF.Atan2(ends.Y / 50f, ends.X / 100f);
        // Folds the difference into -pi to pi, so that angles a full turn apart count as equal.
        var diff = MathF.Abs(MathF.IEEERemainder(actual - expected, 2 * MathF.PI));
        Assert.True(diff < 1e-3f, $"end angle {actual} vs {expected}");
    }

    /// <summary>
    /// The first point must lie in the quarter; the second is its mirror image and lies in the
    /// quarter a pie turning the other way would cover.
    /// </summary>
    [Theory]
    [InlineData(0, true, -50, -20, 50, -20)] // from the bottom clockwise: the lower left first
    [InlineData(0, false, 50, -20, -50, -20)]
    [InlineData(2, true, 50, 20, -50, 20)] // from the top clockwise: the upper right first
    [InlineData(1, true, 50, -20, 50, 20)] // from the right clockwise: the lower right first
    public void A_quarter_pie_starts_at_its_origin_and_turns_its_way(int origin, bool clockwise, float inX, float inY, float outX, float outY)
    {
        _image.FillMethod = FillMethod.Radial360;
        _image.FillOrigin = origin;
        _image.FillClockwise = clockwise;
        _image.FillAmount = 0.25f;
        var cmds = Build();
        Assert.True(Covered(cmds, new Vector2(inX, inY)));
        Assert.False(Covered(cmds, new Vector2(outX, outY)));
    }

    /// <summary>
    /// Half the cross product, positive for counter-clockwise corners: (0,0), (1,0), (0,1) gives
    /// 0.5.
    /// </summary>
    private static float Signed(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;

    private static bool Covered(IReadOnlyList<DrawCommand> cmds, Vector2 p) =>
        cmds.Any(q => InTriangle(p, q.C0, q.C1, q.C2) || InTriangle(p, q.C0, q.C2, q.C3));

    /// <summary>
    /// The point is inside when the three areas do not have both signs, which works for either
    /// winding. A point on an edge gives 0 there and counts as inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Signed(p, a, b);
        var d2 = Signed(p, b, c);
        var d3 = Signed(p, c, a);
        var neg = d1 < 0 || d2 < 0 || d3 < 0;
        var pos = d1 > 0 || d2 > 0 || d3 > 0;
        // The area check rules out collapsed triangles: with three equal corners all the signs
        // would be 0 and any point would pass.
        return !(neg && pos) && MathF.Abs(Signed(a, b, c)) > 1e-6f;
    }
}
