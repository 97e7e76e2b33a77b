using Engine.Core;

namespace Engine.Platform.Overlay;

/// <summary>
/// A phone window drawn inside the game window that follows one service's open item (a native dialog, the review
/// sheet, the share sheet): in every late frame hook (and in <see cref="Refresh"/>) the panel shows the service's
/// current item, filled once when it changes, or hides when there is none. An item opened or answered during a step
/// is on or off screen when that step's frame is drawn, and its buttons take taps from the next step on.
/// </summary>
public abstract class OverlayWindowView<T> : Component where T : class
{
    /// <summary>The item on screen now, or null.</summary>
    public T? Shown { get; private set; }

    public bool IsShowing => Shown is not null;

    /// <summary>The object shown while an item is open (hidden until then); set when the view is built.</summary>
    protected GameObject Panel { get; set; } = null!;

    /// <summary>The service's open item now, or null.</summary>
    protected abstract T? Current { get; }

    protected internal sealed override void LateUpdate() => Refresh();

    /// <summary>Shows the service's current item, or hides the panel when there is none.</summary>
    public void Refresh()
    {
        var current = Current;
        if (ReferenceEquals(current, Shown))
        {
            return;
        }
        Shown = current;
        if (current is null)
        {
            Cleared();
            Panel.SetActive(false);
            return;
        }
        Fill(current);
        Panel.SetActive(true);
    }

    /// <summary>Puts a newly current item's content on the panel.</summary>
    protected abstract void Fill(T item);

    /// <summary>Called when the panel goes because no item is open any more.</summary>
    protected virtual void Cleared()
    {
    }

    /// <summary>
    /// A button's answer: acts on the shown item only while it is still the service's current one (another may have
    /// been answered from code meanwhile), then follows the service.
    /// </summary>
    protected void Answer(Action<T> act)
    {
        if (Shown is { } shown && ReferenceEquals(Current, shown))
        {
            act(shown);
        }
        Refresh();
    }
}
