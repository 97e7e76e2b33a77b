using Game.Framework;
using Game.Services;

namespace Game.Kits.Screens;

/// <summary>
/// The play screens' page flicks: a flick right turns to the previous page unless the first is shown, a flick left
/// to the next unless the last is. The dialog manager's flick hook does nothing, so only its page counter moves.
/// </summary>
public static class PageFlicks
{
    /// <summary>Registers both flicks for <paramref name="dialog"/> with the device's gesture callbacks.</summary>
    public static void Register(UIManager.DialogType dialog)
    {
        ModelManager.Instance.AddGestureCallback(ModelManager.FlickDirection.Right, () => Right(dialog));
        ModelManager.Instance.AddGestureCallback(ModelManager.FlickDirection.Left, () => Left(dialog));
    }

    public static void Right(UIManager.DialogType dialog)
    {
        var ui = UIManager.Instance;
        if (ui.NowPage != 1)
        {
            ui.FlickDialog(dialog, ModelManager.FlickDirection.Right, ui.NowPage - 1);
            ui.NowPage -= 1;
        }
    }

    public static void Left(UIManager.DialogType dialog)
    {
        var ui = UIManager.Instance;
        if (ui.NowPage != ui.MaxPage)
        {
            ui.FlickDialog(dialog, ModelManager.FlickDirection.Left, ui.NowPage + 1);
            ui.NowPage += 1;
        }
    }
}
