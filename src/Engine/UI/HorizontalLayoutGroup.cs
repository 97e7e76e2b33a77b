using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lines the active children up left to right inside the padding, <see cref="Spacing"/> apart, each keeping its own
/// size (a tray of draggable slots). Inactive children and children whose <see cref="LayoutElement.IgnoreLayout"/>
/// is set take no space. The row as a whole is placed across the inner width by <see cref="ChildAlignment"/>'s
/// horizontal part, and each child up or down by its vertical part. Each child is anchored to the top-left and
/// placed by its pivot.
/// <para>When: at once when the group is enabled (or its object shown), in its late frame hook of every step in
/// which anything in the scene moved or changed size, and with <see cref="LayoutNow"/>. Switched off, it leaves
/// the children where it put them: turn it on for one step to arrange a tray, then off so the slots can be dragged.</para>
/// </summary>
public sealed class HorizontalLayoutGroup : Component
{
    private int _seenLayoutVersion = -1;

    public RectOffset Padding { get; set; }

    public float Spacing { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Width of the row at the last layout, padding included.</summary>
    public float ContentWidth { get; private set; }

    protected internal override void OnEnable() => LayoutNow();

    protected internal override void LateUpdate()
    {
        if (Scene.LayoutVersion != _seenLayoutVersion)
        {
            LayoutNow();
        }
    }

    /// <summary>Lays the children out now.</summary>
    public void LayoutNow()
    {
        var pad = Padding;
        var size = Transform.Size;
        var children = GameObject.Children;
        var row = 0f;
        var placed = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (TakesPart(children[i]))
            {
                row += children[i].Transform.Size.X + (placed++ > 0 ? Spacing : 0f);
            }
        }
        var column = (int)ChildAlignment % 3;
        var line = (int)ChildAlignment / 3;
        var x = pad.Left + (size.X - pad.Left - pad.Right - row) * column / 2f;
        var innerHeight = size.Y - pad.Top - pad.Bottom;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!TakesPart(child))
            {
                continue;
            }
            var ct = child.Transform;
            var s = ct.Size;
            ct.AnchorMin = new Vector2(0, 1);
            ct.AnchorMax = new Vector2(0, 1);
            ct.SizeDelta = s;
            var y = pad.Top + (innerHeight - s.Y) * line / 2f;
            ct.AnchoredPosition = new Vector2(x + ct.Pivot.X * s.X, -(y + (1f - ct.Pivot.Y) * s.Y));
            x += s.X + Spacing;
        }
        ContentWidth = row + pad.Left + pad.Right;
        _seenLayoutVersion = Scene.LayoutVersion;
    }

    private static bool TakesPart(GameObject child)
    {
        if (!child.ActiveSelf || child.IsDestroyPending)
        {
            return false;
        }
        var le = child.GetComponent<LayoutElement>();
        return le is null || !le.IsActiveAndEnabled || !le.IgnoreLayout;
    }
}
