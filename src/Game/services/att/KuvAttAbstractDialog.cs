using Engine.Core;

namespace Kuv.Att;

/// <summary>The pre-permission dialog's contract: set up with one or two texts, shown, answered once.</summary>
public abstract class KuvAttAbstractDialog : Component
{
    /// <summary>Raised when the player agrees or disagrees.</summary>
    public event EventHandler<KuvAttDialogEventArgs>? OnSelected;

    public abstract void Setup(string text);

    public abstract void Setup(string textTop, string textBottom);

    /// <summary>Plays the opening animation.</summary>
    public abstract void Show();

    /// <summary>Plays the short opening animation.</summary>
    public abstract void Quick();

    public virtual void OnAgree() => OnSelected?.Invoke(this, new KuvAttDialogEventArgs(true));

    public virtual void OnDisagree() => OnSelected?.Invoke(this, new KuvAttDialogEventArgs(false));
}
