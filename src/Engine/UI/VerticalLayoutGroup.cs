using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Stacks the active children top-down inside the padding, <see cref="Spacing"/> apart. Inactive children and
/// children whose <see cref="LayoutElement.IgnoreLayout"/> is set take no space. Each child is anchored to the
/// top-left, placed by its pivot; with <see cref="ChildControlWidth"/> its width becomes the inner width, otherwise
/// it keeps its width and is aligned by <see cref="ChildAlignment"/>'s horizontal part. With
/// <see cref="ChildControlHeight"/> a child's height comes from its <see cref="LayoutElement"/> (preferred, at least
/// the minimum) or, without one, from its <see cref="Text"/>'s preferred height; otherwise it keeps its height.
/// With <see cref="FitHeight"/> the group's own height becomes the stacked height (a scroll view's content).
/// <para>When: in the late frame hook of each step, when anything that affects the result changed since the last
/// layout (children added, removed, reordered or reparented, activated or deactivated, sizes, padding), and at
/// once with <see cref="LayoutNow"/>.</para>
/// </summary>
public sealed class VerticalLayoutGroup : Component
{
    private int _lastSignature;
    private bool _laidOut;
    private int _seenLayoutVersion = -1;
    private int _seenOwnSignature;

    public RectOffset Padding { get; set; }

    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    /// <summary>Only the horizontal part is used (left, centre, right) when children keep their own width.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public bool FitHeight { get; set; }

    /// <summary>Stacked height of the last layout, padding included.</summary>
    public float ContentHeight { get; private set; }

    protected internal override void OnEnable() => LayoutNow();

    protected internal override void LateUpdate()
    {
        // Nothing in the scene moved since the last look and the group's own settings are the same: nothing to do,
        // without walking the children (a list of a thousand rows costs nothing while it rests).
        var version = Scene.LayoutVersion;
        var own = OwnSignature();
        if (_laidOut && version == _seenLayoutVersion && own == _seenOwnSignature)
        {
            return;
        }
        if (!_laidOut || Signature() != _lastSignature)
        {
            LayoutNow();
        }
        _seenLayoutVersion = Scene.LayoutVersion;
        _seenOwnSignature = own;
    }

    private int OwnSignature() => HashCode.Combine(Padding, Spacing, ChildControlWidth, ChildControlHeight, ChildAlignment, FitHeight);

    /// <summary>Lays the children out now.</summary>
    public void LayoutNow()
    {
        var t = Transform;
        var pad = Padding;
        var size = t.Size;
        var innerWidth = MathF.Max(0, size.X - pad.Left - pad.Right);
        var y = pad.Top;
        var placed = 0;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var le = child.GetComponent<LayoutElement>();
            if (!child.ActiveSelf || child.IsDestroyPending || (le is not null && le.IsActiveAndEnabled && le.IgnoreLayout))
            {
                continue;
            }
            if (placed > 0)
            {
                y += Spacing;
            }
            var ct = child.Transform;
            var width = ChildControlWidth ? innerWidth : ct.Size.X;
            ct.AnchorMin = new Vector2(0, 1);
            ct.AnchorMax = new Vector2(0, 1);
            ct.SizeDelta = new Vector2(width, ct.SizeDelta.Y);
            var height = ChildHeight(child, le, ct.Size.Y);
            ct.SizeDelta = new Vector2(width, height);
            var slack = innerWidth - width;
            var offsetX = ((int)ChildAlignment % 3) switch { 1 => slack / 2f, 2 => slack, _ => 0f };
            ct.AnchoredPosition = new Vector2(pad.Left + offsetX + ct.Pivot.X * width, -(y + (1f - ct.Pivot.Y) * height));
            y += height;
            placed++;
        }
        ContentHeight = y + pad.Bottom;
        if (FitHeight)
        {
            t.Size = new Vector2(size.X, ContentHeight);
        }
        _laidOut = true;
        _lastSignature = Signature();
    }

    private float ChildHeight(GameObject child, LayoutElement? le, float current)
    {
        var active = le is not null && le.IsActiveAndEnabled;
        var min = active && le!.MinHeight >= 0 ? le.MinHeight : 0f;
        if (!ChildControlHeight)
        {
            return MathF.Max(current, min);
        }
        if (active && le!.PreferredHeight >= 0)
        {
            return MathF.Max(le.PreferredHeight, min);
        }
        if (!active && child.GetComponent<Text>() is { } text && text.Enabled)
        {
            return text.PreferredHeight;
        }
        return MathF.Max(current, min);
    }

    private int Signature()
    {
        var h = new HashCode();
        h.Add(Scene.HierarchyVersion);
        h.Add(Padding);
        h.Add(Spacing);
        h.Add(ChildControlWidth);
        h.Add(ChildControlHeight);
        h.Add(ChildAlignment);
        h.Add(FitHeight);
        h.Add(Transform.Size.X);
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            h.Add(child.ActiveSelf);
            var ct = child.Transform;
            h.Add(ct.SizeDelta);
            h.Add(ct.AnchoredPosition);
            h.Add(ct.Pivot);
            var comps = child.Components;
            for (var k = 0; k < comps.Count; k++)
            {
                switch (comps[k])
                {
                    case LayoutElement le:
                        h.Add(le.Enabled);
                        h.Add(le.IgnoreLayout);
                        h.Add(le.MinHeight);
                        h.Add(le.PreferredHeight);
                        break;
                    case Text text:
                        h.Add(text.Content);
                        h.Add(text.FontSize);
                        break;
                }
            }
        }
        return h.ToHashCode();
    }
}
