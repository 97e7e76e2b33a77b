using Engine.Core;
using Game.Kits.Dialogs;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

// The letter-input hint dialog on the shared text hint's layout.
public sealed partial class MojiHintDialog
{
    /// <summary>The shared hint layout's children (<see cref="HintDialog.Names"/>).</summary>
    public sealed class Names : HintDialog.Names
    {
        private Names()
        {
        }
    }

    /// <summary>The text form, built on the shared hint dialog's children.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme) => HintDialog.BuildText<MojiHintDialog>(dialogs, theme);
}
