namespace Engine.Platform;

/// <summary>
/// One modal dialog of the phone's own look: a title, a message and two buttons. The decide button answers true,
/// the cancel button false. <see cref="CloseLabel"/> names the close control when the dialog shows one (closing
/// answers false); null when it has none. Each shown dialog is its own object, even when two read the same.
/// </summary>
public sealed class NativeDialog
{
    internal NativeDialog(string title, string message, string decideLabel, string cancelLabel, string? closeLabel, Action<bool>? onResult)
    {
        Title = title;
        Message = message;
        DecideLabel = decideLabel;
        CancelLabel = cancelLabel;
        CloseLabel = closeLabel;
        OnResult = onResult;
    }

    public string Title { get; }

    public string Message { get; }

    public string DecideLabel { get; }

    public string CancelLabel { get; }

    public string? CloseLabel { get; }

    internal Action<bool>? OnResult { get; }

    public override string ToString() => $"dialog \"{Title}\" [{DecideLabel}] [{CancelLabel}]";
}
