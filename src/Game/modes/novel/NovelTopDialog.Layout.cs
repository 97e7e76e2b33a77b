using Engine.Core;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

public sealed partial class NovelTopDialog
{
    /// <summary>"NovelTopDialog": the typed-script dialog titled "プロローグ".</summary>
    public static GameObject Build(GameObject dialogs, Theme theme) => BuildDialog<NovelTopDialog>(dialogs, theme, "プロローグ");
}
