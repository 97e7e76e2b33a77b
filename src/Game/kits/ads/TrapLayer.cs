using Engine.Core;
using Engine.UI;
using Game.Ads;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Ui;

namespace Game.Kits.Ads;

/// <summary>
/// The component of the trap overlay (a copy of "ADParts/Trap" beside the screens, not a screen). At creation it
/// binds its close button and gives it the look of the settings dialog's close button; closing hides the trap and,
/// with the advertising manager's TrapHideOnRectangle, draws a bottom rectangle afterwards, so that rectangle stays.
/// </summary>
public sealed partial class TrapLayer : Component
{
    protected override void Awake()
    {
        TapBinding.Bind(this, Names.BtnClose, CustomClickEvent.CallbackType.PointerClick, OnPointerUpBtnClose, OnMissingChild.LogWarning);
        CopyCloseButtonLook();
    }

    /// <summary>The close handler: the trap closes, then (with TrapHideOnRectangle) a new bottom-rectangle draw.</summary>
    public void OnPointerUpBtnClose()
    {
        if (!AdvertisingManager.Exists)
        {
            Scene.Destroy(GameObject);
            return;
        }
        var ads = AdvertisingManager.Instance;
        ads.HideTrapRectangle();
        if (ads.TrapHideOnRectangle)
        {
            ads.ShowRectangle();
        }
    }

    // The settings dialog's close button lends its picture (at its native size), colour, size and caption.
    private void CopyCloseButtonLook()
    {
        var own = GameObject.Find(Names.BtnClose);
        var model = UIManager.Exists ? UIManager.Instance.GetDialog(nameof(ConfigDialog))?.GameObject.Find(ConfigDialog.Names.BtnClose) : null;
        if (own is null || model is null)
        {
            Scene.Log.Warning("### TrapLayer: no close button of the settings dialog to copy; the overlay's keeps its own look");
            return;
        }
        if (own.GetComponent<Image>() is { } image && model.GetComponent<Image>() is { } source)
        {
            image.Sprite = source.Sprite;
            image.Color = source.Color;
            own.Transform.SizeDelta = model.Transform.SizeDelta;
            image.SetNativeSize();
        }
        if (own.Find(UiKit.Names.Caption)?.GetComponent<Text>() is { } caption && model.Find(UiKit.Names.Caption)?.GetComponent<Text>() is { } modelCaption)
        {
            caption.Content = modelCaption.Content;
            caption.Color = modelCaption.Color;
            caption.FontSize = modelCaption.FontSize;
            caption.Transform.SizeDelta = modelCaption.Transform.SizeDelta;
        }
    }
}
