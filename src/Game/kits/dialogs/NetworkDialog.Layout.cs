using Engine.Core;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public sealed partial class NetworkDialog
{
    /// <summary>"NetworkDialog": no connection; its button checks again.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme) =>
        Build<NetworkDialog>(dialogs, theme, "ネットワークに接続されていません。\n接続を確認してください。", "OK");
}
