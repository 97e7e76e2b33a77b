using Game.Framework;

namespace Game.Services;

/// <summary>
/// The dialog manager's flick hook: the play screens' flick callbacks call it with the page they turn to after
/// checking the page counters. It does nothing. It sits beside the flick service, whose direction it names, so the
/// screen framework needs no device-services type.
/// </summary>
public static class FlickDialogExtension
{
    public static void FlickDialog(this UIManager ui, UIManager.DialogType type, ModelManager.FlickDirection direction, int num)
    {
    }
}
