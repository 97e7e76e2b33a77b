using Engine.Core;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

public sealed partial class NovelEndDialog
{
    /// <summary>"NovelEndDialog": the typed-script dialog titled "エピローグ".</summary>
    public static GameObject Build(GameObject dialogs, Theme theme) => BuildDialog<NovelEndDialog>(dialogs, theme, "エピローグ");
}
