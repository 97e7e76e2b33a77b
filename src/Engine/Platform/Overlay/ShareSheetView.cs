using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Platform.Overlay;

/// <summary>
/// Draws the open share sheet (<see cref="ShareSheetService.Current"/>) inside the game window: a dimmer that takes
/// every tap under it and a plate along the bottom with the title, the shared text, the link, the picture file when
/// one was passed (read once when the sheet opens; a file that cannot be read or decoded is left out with a warning)
/// and a close button, which closes the sheet (<see cref="ShareSheetService.Close"/>). The view follows the service
/// in every late frame hook, as <see cref="NativeDialogView"/> does.
/// </summary>
public sealed class ShareSheetView : OverlayWindowView<ShareRequest>
{
    public const string ObjectName = "ShareSheet";
    public const string TitleText = "共有";
    public const string CloseText = "閉じる";

    private static readonly Vector2 PictureSize = new(220, 220);

    private Text _text = null!;
    private Text _link = null!;
    private Image _picture = null!;

    /// <summary>The picture drawn on the sheet, or null.</summary>
    public Sprite? Picture => _picture.Sprite;

    /// <summary>
    /// Builds "ShareSheet" under <paramref name="parent"/>: "Panel" (hidden until a sheet opens) holding the dimmer
    /// "blocker" and "plate" with "title", "picture", "text", "link" and "btn_close".
    /// </summary>
    public static ShareSheetView Create(GameObject parent)
    {
        var o = OverlayWidgets.Fill(ObjectName, parent);
        var view = o.AddComponent<ShareSheetView>();
        view.Build(o);
        return view;
    }

    private void Build(GameObject o)
    {
        Panel = OverlayWidgets.Fill("Panel", o);
        OverlayWidgets.Panel(OverlayWidgets.Fill("blocker", Panel), OverlayWidgets.Dim);
        var plate = OverlayWidgets.Node("plate", Panel, new Vector2(750, 640), new Vector2(0, -667 + 320));
        OverlayWidgets.Panel(plate, OverlayWidgets.Plate);
        OverlayWidgets.Label("title", plate, 34, new Vector2(690, 60), new Vector2(0, 270), OverlayWidgets.Ink).Content = TitleText;
        _picture = OverlayWidgets.Node("picture", plate, PictureSize, new Vector2(-235, 100)).AddComponent<Image>();
        _picture.PreserveAspect = true;
        _picture.RaycastTarget = false;
        _text = OverlayWidgets.Label("text", plate, 28, new Vector2(690, 220), new Vector2(0, 100), OverlayWidgets.Ink);
        _text.Alignment = TextAnchor.MiddleLeft;
        _link = OverlayWidgets.Label("link", plate, 26, new Vector2(690, 50), new Vector2(0, -60), OverlayWidgets.Blue);
        _link.Alignment = TextAnchor.MiddleLeft;
        OverlayWidgets.Button("btn_close", plate, new Vector2(690, 90), new Vector2(0, -230),
            OverlayWidgets.Soft, OverlayWidgets.Blue, 32, Close).Content = CloseText;
        Panel.SetActive(false);
    }

    private ShareSheetService Service => Scene.Services.Platform.Share;

    protected override ShareRequest? Current => Service.Current;

    protected override void Cleared() => _picture.Sprite = null;

    protected override void Fill(ShareRequest current)
    {
        _picture.Sprite = LoadPicture(current.ImagePath);
        var withPicture = _picture.Sprite is not null;
        _picture.GameObject.SetActive(withPicture);
        // Beside a picture the text takes the plate's right part; without one, its whole width.
        _text.Transform.SizeDelta = withPicture ? new Vector2(440, 220) : new Vector2(690, 220);
        _text.Transform.AnchoredPosition = withPicture ? new Vector2(115, 100) : new Vector2(0, 100);
        _text.Content = current.Text;
        _link.Content = current.Link ?? "";
        _link.GameObject.SetActive(!string.IsNullOrEmpty(current.Link));
    }

    private Sprite? LoadPicture(string? path)
    {
        if (path is null)
        {
            return null;
        }
        try
        {
            var texture = Scene.Services.Resources.Decoders.DecodeTexture(Path.GetFileName(path), File.ReadAllBytes(path));
            return new Sprite(texture);
        }
        catch (Exception ex)
        {
            // Registered decoders may throw anything on damaged bytes; the sheet still shows its text.
            Scene.Log.Warning($"### share sheet: the picture {path} cannot be shown: {ex.Message}");
            return null;
        }
    }

    private void Close() => Answer(_ => Service.Close());
}
