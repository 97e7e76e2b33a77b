using Engine.Core;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public sealed partial class OffLineDialog
{
    /// <summary>"OffLineDialog": the download failed; its button downloads again.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme) =>
        Build<OffLineDialog>(dialogs, theme, "通信エラーが発生しました。\n電波の良いところで再度お試しください。", "再読み込み");
}
