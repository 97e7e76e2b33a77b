namespace Game.Kits.Dialogs;

/// <summary>Shown when the content document has not arrived at start-up; closing it downloads again.</summary>
public sealed partial class OffLineDialog : NoticeDialog
{
    protected override void AfterClose() => GameManager.Instance.GetRemoteData();
}
