namespace Engine.Platform;

/// <summary>
/// One modal dialog of the phone's own look: a title, a message and two buttons. The decide button answers true,
/// the cancel button false. <see cref="CloseLabel"/> names the close control when the dialog shows one (closing
/// answers false); null when it has none.
/// </summary>
public sealed record NativeDialog(string Title, string Message, string DecideLabel, string CancelLabel, string? CloseLabel)
{
    internal Action<bool>? OnResult { get; init; }
}
