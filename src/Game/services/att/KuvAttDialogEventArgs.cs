namespace Kuv.Att;

/// <summary>The player's choice in the pre-permission dialog.</summary>
public sealed class KuvAttDialogEventArgs(bool isConsent) : EventArgs
{
    public bool IsConsent { get; } = isConsent;
}
