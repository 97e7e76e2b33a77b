using System.Numerics;
using Engine.Core;

namespace Engine.Platform.Overlay;

/// <summary>
/// Draws the store's review sheet (<see cref="StoreReviewService.Sheet"/>) inside the game window: a dimmer that
/// takes every tap under it, a plate with a title, a line of help, five star buttons and a close button. A tap on
/// the n-th star rates n (<see cref="StoreReviewService.Rate"/>) and a tap on close closes without a rating
/// (<see cref="StoreReviewService.Close"/>); either way the sheet goes. The view follows the service in every late
/// frame hook, as <see cref="NativeDialogView"/> does.
/// </summary>
public sealed class StoreReviewSheetView : OverlayWindowView<ReviewSheet>
{
    public const string ObjectName = "ReviewSheet";
    public const string TitleText = "このゲームはいかがですか？";
    public const string HelpText = "星をタップして評価してください。";
    public const string CloseText = "今はしない";
    public const string StarText = "★";

    /// <summary>
    /// Builds "ReviewSheet" under <paramref name="parent"/>: "Panel" (hidden until a sheet shows) holding the dimmer
    /// "blocker" and "plate" with "title", "help", "star_1" to "star_5" and "btn_close".
    /// </summary>
    public static StoreReviewSheetView Create(GameObject parent)
    {
        var o = OverlayWidgets.Fill(ObjectName, parent);
        var view = o.AddComponent<StoreReviewSheetView>();
        view.Build(o);
        return view;
    }

    private void Build(GameObject o)
    {
        Panel = OverlayWidgets.Fill("Panel", o);
        OverlayWidgets.Panel(OverlayWidgets.Fill("blocker", Panel), OverlayWidgets.Dim);
        var plate = OverlayWidgets.Node("plate", Panel, new Vector2(580, 440), Vector2.Zero);
        OverlayWidgets.Panel(plate, OverlayWidgets.Plate);
        OverlayWidgets.Label("title", plate, 36, new Vector2(540, 60), new Vector2(0, 160), OverlayWidgets.Ink).Content = TitleText;
        OverlayWidgets.Label("help", plate, 28, new Vector2(540, 50), new Vector2(0, 96), OverlayWidgets.Muted).Content = HelpText;
        for (var i = 1; i <= 5; i++)
        {
            var stars = i;
            OverlayWidgets.Button($"star_{i}", plate, new Vector2(96, 96), new Vector2((i - 3) * 100, -4),
                OverlayWidgets.Plate, OverlayWidgets.Blue, 64, () => Answer(stars)).Content = StarText;
        }
        OverlayWidgets.Button("btn_close", plate, new Vector2(540, 80), new Vector2(0, -160),
            OverlayWidgets.Soft, OverlayWidgets.Blue, 32, () => Answer(0)).Content = CloseText;
        Panel.SetActive(false);
    }

    private StoreReviewService Service => Scene.Services.Platform.StoreReview;

    protected override ReviewSheet? Current => Service.Sheet;

    protected override void Fill(ReviewSheet item)
    {
    }

    private void Answer(int stars) => Answer(_ =>
    {
        if (stars > 0)
        {
            Service.Rate(stars);
        }
        else
        {
            Service.Close();
        }
    });
}
