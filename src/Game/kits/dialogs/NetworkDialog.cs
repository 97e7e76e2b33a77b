namespace Game.Kits.Dialogs;

/// <summary>Shown when the network is unreachable on a screen entry; closing it tests the network again.</summary>
public sealed partial class NetworkDialog : NoticeDialog
{
    protected override void AfterClose() => GameManager.Instance.CheckNetwork();
}
