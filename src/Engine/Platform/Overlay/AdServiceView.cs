using System.Numerics;
using Engine.Core;
using Engine.Platform.Ads;
using Engine.UI;

namespace Engine.Platform.Overlay;

/// <summary>
/// Draws the mediation service's advertisements inside the game window, each clearly marked as a test
/// advertisement: the banner strip at the bottom centre, the medium rectangle (bottom centre or centred) and the
/// full-screen ad, whose opaque cover hides the game and takes every tap under it. A rewarded video shows the
/// seconds left to watch; its "btn_close" closes it at any time (before the end, without a reward). The view follows
/// the service in every late frame hook, so what the service changes during a step is drawn in that step's frame.
/// </summary>
public sealed class AdServiceView : Component
{
    public const string ObjectName = "Ads";
    public const float BannerHeight = 100;
    public static readonly Vector2 RectangleSize = new(600, 500);

    private GameObject _banner = null!;
    private GameObject _rectangle = null!;
    private GameObject _fullScreen = null!;
    private Text _fullTitle = null!;
    private Text _timer = null!;
    private string _bannerId = "";
    private string _rectangleId = "";
    private int _timerState = int.MinValue;

    /// <summary>Builds "Ads" under <paramref name="parent"/>: "Banner", "Rectangle" and "FullScreen" (with "blocker", "title", "timer", "btn_close", "btn_click").</summary>
    public static AdServiceView Create(GameObject parent)
    {
        var o = OverlayWidgets.Fill(ObjectName, parent);
        var view = o.AddComponent<AdServiceView>();
        view.Build(o);
        return view;
    }

    private static readonly Color AdPlate = new(1f, 0.93f, 0.6f);

    /// <summary>The colour of a full-screen ad's cover (opaque).</summary>
    public static readonly Color FullScreenCover = new(0.1f, 0.1f, 0.15f, 1f);

    private void Build(GameObject o)
    {
        _banner = OverlayWidgets.Node("Banner", o, new Vector2(750, BannerHeight), new Vector2(0, -667 + BannerHeight / 2));
        OverlayWidgets.Panel(_banner, AdPlate);
        _banner.AddComponent<Button>().OnClick.AddListener(() => Service.Click(_bannerId));
        OverlayWidgets.Label("text", _banner, 30, new Vector2(730, BannerHeight), Vector2.Zero, OverlayWidgets.Ink).Content = "TEST AD  テスト広告（バナー）";
        _banner.SetActive(false);

        _rectangle = OverlayWidgets.Node("Rectangle", o, RectangleSize, Vector2.Zero);
        OverlayWidgets.Panel(_rectangle, AdPlate);
        _rectangle.AddComponent<Button>().OnClick.AddListener(() => Service.Click(_rectangleId));
        OverlayWidgets.Label("text", _rectangle, 36, RectangleSize, Vector2.Zero, OverlayWidgets.Ink).Content = "TEST AD\nテスト広告（レクタングル）";
        _rectangle.SetActive(false);

        _fullScreen = OverlayWidgets.Fill("FullScreen", o);
        // Opaque: a full-screen ad covers the game as the phone's would, so no text of a screen shows through it.
        OverlayWidgets.Panel(OverlayWidgets.Fill("blocker", _fullScreen), FullScreenCover);
        _fullTitle = OverlayWidgets.Label("title", _fullScreen, 40, new Vector2(700, 200), new Vector2(0, 200), Color.White);
        _timer = OverlayWidgets.Label("timer", _fullScreen, 34, new Vector2(700, 110), new Vector2(0, 30), Color.White);
        OverlayWidgets.Button("btn_click", _fullScreen, new Vector2(420, 90), new Vector2(0, -120), AdPlate, OverlayWidgets.Ink, 32,
            () => { if (Service.FullScreen is { } u) { Service.Click(u.Id); } }).Content = "広告主のサイトへ";
        OverlayWidgets.Button("btn_close", _fullScreen, new Vector2(120, 90), new Vector2(300, 590), OverlayWidgets.Soft, OverlayWidgets.Ink, 40,
            () => Service.CloseFullScreen()).Content = "×";
        _fullScreen.SetActive(false);
    }

    private MediationService Service => Scene.Services.Platform.Ads;

    protected internal override void LateUpdate() => Refresh();

    /// <summary>Shows what the service has on screen now and hides the rest.</summary>
    public void Refresh()
    {
        var banner = Service.OnScreen(AdFormat.Banner);
        _bannerId = banner?.Id ?? "";
        SetActive(_banner, banner is not null);

        var rectangle = Service.OnScreen(AdFormat.MediumRectangle);
        _rectangleId = rectangle?.Id ?? "";
        if (rectangle is not null)
        {
            _rectangle.Transform.AnchoredPosition = rectangle.Position == AdPosition.Centered
                ? Vector2.Zero
                : new Vector2(0, -667 + RectangleSize.Y / 2);
        }
        SetActive(_rectangle, rectangle is not null);

        var full = Service.FullScreen;
        SetActive(_fullScreen, full is not null);
        if (full is not null)
        {
            _fullTitle.Content = full.Format == AdFormat.Rewarded ? "TEST AD\nテスト広告（動画リワード）" : "TEST AD\nテスト広告（インタースティシャル）";
            // The countdown text is made again only when its whole seconds change.
            var state = full.Format != AdFormat.Rewarded ? -2 : full.Watched ? -1 : (int)Math.Ceiling(Service.RemainingWatchSeconds);
            if (state != _timerState)
            {
                _timerState = state;
                _timer.Content = state == -2 ? ""
                    : state == -1 ? "報酬を獲得しました\n×で閉じてください"
                    : $"最後まで見ると報酬がもらえます\nあと {state} 秒";
            }
        }
    }

    private static void SetActive(GameObject o, bool active)
    {
        if (o.ActiveSelf != active)
        {
            o.SetActive(active);
        }
    }
}
