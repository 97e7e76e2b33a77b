using Engine.Core;

namespace Engine.Platform.Overlay;

/// <summary>
/// The holder of the phone's own windows drawn inside the game window: the rectangle networks' and the mediation
/// service's test advertisements, the native dialog, the store review sheet and the share sheet (in that order, so a
/// sheet shows above a dialog and both above an ad). It keeps itself the last child of its parent, checked
/// in every late frame hook, so screens, dialogs, fades and particles added later are still drawn, and hit,
/// below it. It draws nothing itself and blocks nothing while neither window is open.
/// </summary>
public sealed class PlatformOverlay : Component
{
    public const string ObjectName = "PlatformOverlay";

    /// <summary>The other rectangle networks' test advertisements, drawn below the mediation service's.</summary>
    public AdNetworksView Networks { get; private set; } = null!;

    /// <summary>The mediation service's test advertisements, drawn below the native dialog and review sheet.</summary>
    public AdServiceView Ads { get; private set; } = null!;

    public NativeDialogView Dialog { get; private set; } = null!;

    public StoreReviewSheetView ReviewSheet { get; private set; } = null!;

    public ShareSheetView ShareSheet { get; private set; } = null!;

    /// <summary>Builds "PlatformOverlay" with its "Networks", "Ads", "NativeDialog", "ReviewSheet" and "ShareSheet" children as the last child of <paramref name="canvas"/>.</summary>
    public static PlatformOverlay Create(GameObject canvas)
    {
        var o = OverlayWidgets.Fill(ObjectName, canvas);
        var overlay = o.AddComponent<PlatformOverlay>();
        overlay.Networks = AdNetworksView.Create(o);
        overlay.Ads = AdServiceView.Create(o);
        overlay.Dialog = NativeDialogView.Create(o);
        overlay.ReviewSheet = StoreReviewSheetView.Create(o);
        overlay.ShareSheet = ShareSheetView.Create(o);
        return overlay;
    }

    protected internal override void LateUpdate()
    {
        var parent = GameObject.Parent;
        if (parent is not null && parent.Children[^1] != GameObject)
        {
            GameObject.SetAsLastSibling();
        }
    }
}
