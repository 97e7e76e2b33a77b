using Engine.Core;
using Game.Kits.Ui;

namespace Game.Modes.TwoChoice;

// The two-choice stage list: the key lists' standard layout (its children are the kit's ListNames).
public sealed partial class NitakuStageSelectLayer
{
    public static GameObject Build(GameObject layers, Theme theme) => BuildStandard<NitakuStageSelectLayer>(layers, theme);
}
