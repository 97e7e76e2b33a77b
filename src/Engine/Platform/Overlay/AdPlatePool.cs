using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Platform.Overlay;

/// <summary>
/// A fixed set of test-advertisement plates of one network, built once and reused: each frame the owner places the
/// ads on screen into the first plates and hides the rest. A plate's position, size and label are written only when
/// they change, so a frame with nothing new allocates nothing. A tap on plate n calls the click action with n; a
/// pool with a close caption also gives each plate a "btn_close" in its top-right corner.
/// </summary>
internal sealed class AdPlatePool
{
    private readonly GameObject[] _plates;
    private readonly Text[] _labels;

    public AdPlatePool(GameObject parent, string prefix, int count, Color color, Action<int> onClick,
        string? closeCaption = null, Action<int>? onClose = null)
    {
        _plates = new GameObject[count];
        _labels = new Text[count];
        for (var i = 0; i < count; i++)
        {
            var slot = i;
            var plate = OverlayWidgets.Node($"{prefix}_{i}", parent, Vector2.One, Vector2.Zero);
            OverlayWidgets.Panel(plate, color);
            plate.AddComponent<Button>().OnClick.AddListener(() => onClick(slot));
            var label = OverlayWidgets.Label("text", plate, 30, Vector2.One, Vector2.Zero, OverlayWidgets.Ink);
            label.GameObject.Transform.Stretch();
            if (closeCaption is not null && onClose is not null)
            {
                var close = OverlayWidgets.Node("btn_close", plate, new Vector2(56, 56), new Vector2(-28, -28));
                close.Transform.AnchorMin = close.Transform.AnchorMax = Vector2.One;
                OverlayWidgets.Panel(close, OverlayWidgets.Soft);
                close.AddComponent<Button>().OnClick.AddListener(() => onClose(slot));
                OverlayWidgets.Label("text", close, 32, new Vector2(56, 56), Vector2.Zero, OverlayWidgets.Ink).Content = closeCaption;
            }
            plate.SetActive(false);
            _plates[i] = plate;
            _labels[i] = label;
        }
    }

    public int Count => _plates.Length;

    public GameObject Plate(int slot) => _plates[slot];

    /// <summary>Shows plate <paramref name="slot"/> centred at <paramref name="centre"/> with that size (canvas units) and label.</summary>
    public void Place(int slot, Vector2 centre, Vector2 size, string label)
    {
        var plate = _plates[slot];
        var t = plate.Transform;
        if (t.AnchoredPosition != centre)
        {
            t.AnchoredPosition = centre;
        }
        if (t.SizeDelta != size)
        {
            t.SizeDelta = size;
        }
        var text = _labels[slot];
        if (!ReferenceEquals(text.Content, label))
        {
            text.Content = label;
        }
        if (!plate.ActiveSelf)
        {
            plate.SetActive(true);
        }
    }

    /// <summary>Hides every plate from <paramref name="first"/> on.</summary>
    public void HideFrom(int first)
    {
        for (var i = first; i < _plates.Length; i++)
        {
            if (_plates[i].ActiveSelf)
            {
                _plates[i].SetActive(false);
            }
        }
    }
}
