using Engine.Core;

namespace Engine.Input;

public sealed partial class EventSystem
{
    /// <summary>The nearest ancestor-or-self of <paramref name="o"/> with an active, enabled handler of kind T.</summary>
    public static GameObject? FindHandler<T>(GameObject? o) where T : class
    {
        for (var x = o; x is not null; x = x.Parent)
        {
            if (HasHandler<T>(x))
            {
                return x;
            }
        }
        return null;
    }

    private static bool HasHandler<T>(GameObject o) where T : class
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T && comps[i].IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Calls every active, enabled handler of kind T on the object; a throwing handler is reported like a hook.</summary>
    private void Send<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target is null)
        {
            return;
        }
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !c.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                call(handler, _pointer);
            }
            catch (Exception ex)
            {
                _scene.ReportException(c, typeof(T).Name, ex);
            }
        }
    }

    /// <summary>Exit on the objects of the old hovered chain that are not in the new one (innermost first), then enter on the new ones (outermost first).</summary>
    private void UpdateHover(GameObject? hit)
    {
        var old = _hovered;
        if (old == hit)
        {
            return;
        }
        var common = CommonAncestor(old, hit);
        for (var x = old; x is not null && x != common; x = x.Parent)
        {
            Send<IPointerExitHandler>(x, static (h, e) => h.OnPointerExit(e));
        }
        _hovered = hit;
        EnterDown(hit, common);
    }

    private void EnterDown(GameObject? o, GameObject? stop)
    {
        if (o is null || o == stop)
        {
            return;
        }
        EnterDown(o.Parent, stop);
        Send<IPointerEnterHandler>(o, static (h, e) => h.OnPointerEnter(e));
    }

    private static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        for (var x = a; x is not null; x = x.Parent)
        {
            if (b is not null && (b == x || b.IsDescendantOf(x)))
            {
                return x;
            }
        }
        return null;
    }
}
