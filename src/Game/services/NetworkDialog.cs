namespace Game.Services;

/// <summary>Shown when the network is unreachable on a screen entry; closing it tests the network again.</summary>
public sealed class NetworkDialog : NoticeDialog
{
    protected override void AfterClose() => GameManager.Instance.CheckNetwork();
}
