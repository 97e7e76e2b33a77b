/*
 * Checks the layout arithmetic of RectTransform: size and local position from anchors, pivot and
 * parent, then world positions, hit tests and corners through scaled and rotated ancestors. Most
 * theories set the inputs, compare a computed property with hand-worked numbers, and several then
 * write that property and check that the inputs follow. Near does the float comparisons, and Pair
 * builds the parent and child that the anchor tests share.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class RectTransformTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Compares by distance because rotation and scaling leave small float errors; the message
    /// shows both vectors, which a bare Assert.True would not.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Drops Z, so a wrong depth would not be noticed by these tests.
    /// </summary>
    private static void Near(Vector2 expected, Vector3 actual) => Near(expected, new Vector2(actual.X, actual.Y));

    /// <summary>
    /// The parent is a root with the given size and pivot. The child keeps its default layout,
    /// which each test then changes as needed.
    /// </summary>
    private static (GameObject Parent, RectTransform Child) Pair(TestHost t, Vector2 parentSize, Vector2 parentPivot)
    {
        var parent = new GameObject("Parent", null, t.Scene);
        parent.Transform.SizeDelta = parentSize;
        parent.Transform.Pivot = parentPivot;
        var child = new GameObject("Child", parent, t.Scene);
        return (parent, child.Transform);
    }

    /// <summary>
    /// Size is (AnchorMax - AnchorMin) * parent size + SizeDelta on each axis. In the last case
    /// that is 0.5 * 750 + 10 = 385 wide and 0.5 * 1334 + 0 = 667 high.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 100, 40, 100, 40)] // point anchors: the size is the size delta
    [InlineData(0, 0, 1, 1, 0, 0, 750, 1334)] // stretched: the parent's size
    [InlineData(0, 0, 1, 1, -40, -100, 710, 1234)] // stretched with margins
    [InlineData(0, 1, 1, 1, -20, 120, 730, 120)] // a top bar
    [InlineData(0.25f, 0, 0.75f, 0.5f, 10, 0, 385, 667)]
    public void SizeIsTheAnchorsShareOfTheParentPlusTheSizeDelta(float minX, float minY, float maxX, float maxY, float dx, float dy, float w, float h)
    {
        using var t = new TestHost();
        var (_, child) = Pair(t, new Vector2(750, 1334), new Vector2(0.5f, 0.5f));
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.SizeDelta = new Vector2(dx, dy);

        Near(new Vector2(w, h), child.Size);
        Near(new Vector2(w, h), child.Rect.Size);

        // Writing Size must hit the target whatever the anchors are: under a fully stretched child
        // 750 wide, a width of 300 means a size delta of -450.
        child.Size = new Vector2(300, 200);
        Near(new Vector2(300, 200), child.Size);
    }

    /// <summary>
    /// The reference point lies between the two anchors at the fraction given by the child's pivot.
    /// For the right-middle pivot it is x = -100 + 200 * 1 = 100 and y = -50 + 100 * 0.5 = 0, and
    /// adding (3, 4) gives (103, 4).
    /// </summary>
    [Theory]
    // parent 200 x 100 with a centre pivot: its rectangle spans x -100..100, y -50..50
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 0, 0)]
    [InlineData(0, 0, 0, 0, 0.5f, 0.5f, 10, 20, -90, -30)] // bottom-left anchor
    [InlineData(1, 1, 1, 1, 1, 1, -5, -5, 95, 45)] // top-right anchor and pivot
    [InlineData(0, 0, 1, 1, 0, 0, 0, 0, -100, -50)] // stretched, pivot bottom-left: pivot on the parent's corner
    [InlineData(0, 0, 1, 1, 1, 0.5f, 3, 4, 103, 4)] // stretched, pivot right-middle
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, -10, 0, 40)] // top bar hanging 10 below the top
    public void LocalPositionIsTheAnchorReferencePointPlusTheAnchoredPosition(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float ax, float ay, float lx, float ly)
    {
        using var t = new TestHost();
        var (_, child) = Pair(t, new Vector2(200, 100), new Vector2(0.5f, 0.5f));
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(ax, ay);

        Near(new Vector2(lx, ly), child.LocalPosition);

        // The reverse direction: the reference point stays put, so moving the local position by
        // (7, -7) must move the anchored position by the same amount.
        child.LocalPosition = new Vector3(lx + 7, ly - 7, 0);
        Near(new Vector2(ax + 7, ay - 7), child.AnchoredPosition);
    }

    [Fact]
    public void AParentsPivotMovesTheAnchorsOfItsChildren()
    {
        using var t = new TestHost();
        var (_, child) = Pair(t, new Vector2(200, 100), new Vector2(0, 0));
        child.AnchorMin = child.AnchorMax = new Vector2(0.5f, 0.5f);

        // With its pivot at the bottom-left, the parent's rectangle spans 0..200 by 0..100 in its
        // own space, so its centre is (100, 50); a centre pivot would give (0, 0).
        Near(new Vector2(100, 50), child.LocalPosition);
    }

    /// <summary>
    /// The child's offset is scaled, then rotated, then moved by the parent's position. For scale 2
    /// and 90 degrees, (10, 5) becomes (20, 10), then (-10, 20), and adding (100, 50) gives (90,
    /// 70).
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10, 0, 110, 50)]
    [InlineData(2, 0, 10, 5, 120, 60)]
    [InlineData(1, 90, 10, 0, 100, 60)] // counter-clockwise: +x turns to +y
    [InlineData(2, 90, 10, 5, 90, 70)]
    [InlineData(0.5f, 180, 10, 5, 95, 47.5f)]
    [InlineData(1, -90, 0, 20, 120, 50)]
    public void WorldPositionGoesThroughScaledAndRotatedParents(float scale, float degrees, float ax, float ay, float wx, float wy)
    {
        using var t = new TestHost();
        var (parent, child) = Pair(t, new Vector2(200, 100), new Vector2(0.5f, 0.5f));
        parent.Transform.AnchoredPosition = new Vector2(100, 50);
        parent.Transform.LocalScale = new Vector3(scale, scale, 1);
        parent.Transform.LocalRotationZ = degrees;
        child.AnchoredPosition = new Vector2(ax, ay);

        Near(new Vector2(wx, wy), child.Position);

        // Writing a world position has to undo the parent's move, rotation and scale. Returning to
        // the first point must also restore the original anchored position.
        child.Position = new Vector3(wx + 1, wy - 2, 0);
        Near(new Vector2(wx + 1, wy - 2), child.Position);
        child.Position = new Vector3(wx, wy, 0);
        Near(new Vector2(ax, ay), child.AnchoredPosition);
    }

    [Fact]
    public void WorldPositionComposesEveryAncestor()
    {
        using var t = new TestHost();
        var canvas = new GameObject("Canvas", null, t.Scene);
        canvas.Transform.SizeDelta = new Vector2(750, 1334);
        var panel = new GameObject("Panel", canvas, t.Scene);
        panel.Transform.AnchoredPosition = new Vector2(100, 0);
        panel.Transform.LocalRotationZ = 90;
        var row = new GameObject("Row", panel, t.Scene);
        row.Transform.AnchoredPosition = new Vector2(50, 0);
        row.Transform.LocalScale = new Vector3(3, 3, 1);
        var icon = new GameObject("Icon", row, t.Scene);
        icon.Transform.AnchoredPosition = new Vector2(10, 0);

        Near(new Vector2(100, 80), icon.Transform.Position); // panel (100,0) + rotated row (0,50) + rotated, scaled icon (0,30)
        // Undoing the chain from (100, 110): 110 along the panel's turned x axis, less the row's
        // 50, is 60; divided by scale 3 it is 20; less the icon's own 10 it is 10.
        Near(new Vector2(10, 0), icon.Transform.WorldToLocal(new Vector2(100, 110)));
        Near(new Vector2(100, 110), icon.Transform.LocalToWorld(new Vector2(10, 0)));
    }

    /// <summary>
    /// Points are offsets from the pivot at (300, 200) of a 100 x 40 rectangle, so the unscaled
    /// limits are 50 and 20. For (40, -100) at scale 2 and 90 degrees, turning back gives (-100,
    /// -40) and halving gives the corner (-50, -20). Edges count as inside even after rotation, yet
    /// a point 0.01 beyond in local units must fail, which bounds any rounding allowance.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, true)] // centre
    [InlineData(-50, -20, 1, 0, true)] // corners
    [InlineData(50, 20, 1, 0, true)]
    [InlineData(50, 0, 1, 0, true)] // edges
    [InlineData(0, -20, 1, 0, true)]
    [InlineData(50.01f, 0, 1, 0, false)]
    [InlineData(0, -20.01f, 1, 0, false)]
    [InlineData(100, 40, 2, 0, true)] // scaled: the corner moves out
    [InlineData(100.02f, 0, 2, 0, false)]
    [InlineData(20, 50, 1, 90, true)] // rotated: the right edge is now on top
    [InlineData(-20, -50, 1, 90, true)]
    [InlineData(0, 50.01f, 1, 90, false)]
    [InlineData(50, 0, 1, 90, false)]
    [InlineData(40, -100, 2, 90, true)]
    public void ContainsWorldPointIncludesTheEdges(float x, float y, float scale, float degrees, bool inside)
    {
        using var t = new TestHost();
        var o = new GameObject("Button", null, t.Scene);
        o.Transform.SizeDelta = new Vector2(100, 40);
        o.Transform.AnchoredPosition = new Vector2(300, 200);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        o.Transform.LocalRotationZ = degrees;

        Assert.Equal(inside, o.Transform.ContainsWorldPoint(new Vector2(300 + x, 200 + y)));
    }

    /// <summary>
    /// Callers index the corners, so the order is part of the contract. With the pivot at the
    /// bottom-left, the rectangle starts at (10, 20) and ends at (110, 60).
    /// </summary>
    [Fact]
    public void WorldCornersGoBottomLeftTopLeftTopRightBottomRight()
    {
        using var t = new TestHost();
        var o = new GameObject("Box", null, t.Scene);
        o.Transform.SizeDelta = new Vector2(100, 40);
        o.Transform.Pivot = new Vector2(0, 0);
        o.Transform.AnchoredPosition = new Vector2(10, 20);

        var c = o.Transform.WorldCorners();

        Near(new Vector2(10, 20), c[0]);
        Near(new Vector2(10, 60), c[1]);
        Near(new Vector2(110, 60), c[2]);
        Near(new Vector2(110, 20), c[3]);
    }

    /// <summary>
    /// A zero scale cannot be inverted to bring a world point into local space. The answer must be
    /// false even for the point where the object itself sits.
    /// </summary>
    [Fact]
    public void AZeroScaleRectangleContainsNothing()
    {
        using var t = new TestHost();
        var o = new GameObject("Popup", null, t.Scene);
        o.Transform.LocalScale = new Vector3(0, 0, 1);

        Assert.False(o.Transform.ContainsWorldPoint(Vector2.Zero));
    }
}
