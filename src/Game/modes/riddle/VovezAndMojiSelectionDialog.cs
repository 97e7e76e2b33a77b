using Game.Kits.Dialogs;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's letter confirmation, "VovezAndMojiSelectionDialog": the shared confirmation working on the hub's play
/// screen "VovezPlayLayer" (OK judges the word and goes to the clear or miss screen once the dimmer has faded, with no
/// further wait; Close takes the last letter back).
/// </summary>
public sealed class VovezAndMojiSelectionDialog : MojiSelectionDialog
{
    public VovezAndMojiSelectionDialog() => _screenName = nameof(VovezPlayLayer);
}
