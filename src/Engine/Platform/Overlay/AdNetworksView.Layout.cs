using System.Numerics;
using Engine.Platform.Ads;
using Engine.UI;

namespace Engine.Platform.Overlay;

/// <summary>
/// Where each network's advertisement stands on the canvas (750 x 1334 units, centre origin, y up), as a centre and
/// a size. Sizes in points are drawn at <see cref="UnitsPerPoint"/> canvas units per point, so the canvas is a
/// phone screen 375 points wide; an ad wider than the canvas is scaled down to fit its width.
/// </summary>
public sealed partial class AdNetworksView
{
    /// <summary>Canvas units per point: the 750-unit canvas stands for a 375-point-wide phone screen.</summary>
    public const float UnitsPerPoint = ScreenInfo.ReferenceWidth / 375f;

    private const float HalfWidth = ScreenInfo.ReferenceWidth / 2f;
    private const float HalfHeight = ScreenInfo.ReferenceHeight / 2f;

    /// <summary>An AdMob view: its size in points, centred horizontally at the bottom edge, the top edge or the middle.</summary>
    public static (Vector2 Centre, Vector2 Size) AdMobFrame(AdMobBannerView view)
    {
        var size = Fit(new Vector2(view.Size.Width, view.Size.Height) * UnitsPerPoint);
        var y = view.Position switch
        {
            AdMobPosition.Bottom => -HalfHeight + size.Y / 2f,
            AdMobPosition.Top => HalfHeight - size.Y / 2f,
            _ => 0f,
        };
        return (new Vector2(0, y), size);
    }

    /// <summary>
    /// An ADG ad: its format's size times the scale, aligned within the screen; without easy positioning the screen
    /// is first inset by the margins (in points), with it the margins are left out.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size) AdgFrame(AdgPlugin plugin)
    {
        var config = plugin.Applied ?? plugin.Config;
        var points = config.AdType switch
        {
            AdgAdType.Sp => new Vector2(320, 50),
            AdgAdType.Large => new Vector2(320, 100),
            _ => new Vector2(300, 250),
        };
        var scale = config.Scale > 0 && float.IsFinite(config.Scale) ? config.Scale : 1f;
        var size = Fit(points * scale * UnitsPerPoint);
        var m = plugin.EasyPosition ? default : config.Margins;
        float left = -HalfWidth + m.Left * UnitsPerPoint, right = HalfWidth - m.Right * UnitsPerPoint;
        float bottom = -HalfHeight + m.Bottom * UnitsPerPoint, top = HalfHeight - m.Top * UnitsPerPoint;
        var x = config.Horizontal switch
        {
            AdgHorizontal.Left => left + size.X / 2f,
            AdgHorizontal.Right => right - size.X / 2f,
            _ => (left + right) / 2f,
        };
        var y = config.Vertical switch
        {
            AdgVertical.Bottom => bottom + size.Y / 2f,
            AdgVertical.Top => top - size.Y / 2f,
            _ => (bottom + top) / 2f,
        };
        return (new Vector2(x, y), size);
    }

    /// <summary>A FIVE view: its pixels on the window, top-left corner at (X, Y) counted from the window's top-left.</summary>
    public static (Vector2 Centre, Vector2 Size) FiveFrame(FiveCustomLayout layout, ScreenInfo screen)
    {
        // Screen pixels have their origin at the bottom-left.
        var bottomLeft = new Vector2(layout.X, screen.Height - layout.Y - layout.Height);
        var size = new Vector2(layout.Width, layout.Height) / screen.Scale;
        return (screen.ScreenToCanvas(bottomLeft) + size / 2f, size);
    }

    /// <summary>A Pangle express ad: its size in points, centred, or at the bottom centre.</summary>
    public static (Vector2 Centre, Vector2 Size) PangleFrame(PangleExpressAd ad)
    {
        var size = Fit(new Vector2(ad.Width, ad.Height) * UnitsPerPoint);
        return (ad.Position == AdPosition.BottomCenter ? new Vector2(0, -HalfHeight + size.Y / 2f) : Vector2.Zero, size);
    }

    private static Vector2 Fit(Vector2 size) => size.X > ScreenInfo.ReferenceWidth ? size * (ScreenInfo.ReferenceWidth / size.X) : size;
}
