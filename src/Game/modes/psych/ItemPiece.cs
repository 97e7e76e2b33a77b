using System.Numerics;
using Game.Kits.Drag;
using Game.Kits.Screens;

namespace Game.Modes.Psych;

/// <summary>
/// An item of an item screen's tray: a drag piece (<see cref="DragPiece"/>) carrying the number it reports. Dropped
/// on the picture ("StageImage") it is placed there by the screen it lies on (<see cref="ItemDropPlayLayer.Dropped"/>),
/// which asks for confirmation.
/// </summary>
public abstract class ItemPiece : DragPiece
{
    /// <summary>The number the item reports on a drop (scene value).</summary>
    public int _itemNumber;

    private ItemDropPlayLayer? _screen;

    protected override string TargetName => PlayScreenNames.StageImage;

    /// <summary>Once: the play screen the item lies on.</summary>
    protected override void Awake()
    {
        for (var o = GameObject.Parent; o is not null && _screen is null; o = o.Parent)
        {
            _screen = o.GetComponent<ItemDropPlayLayer>();
        }
    }

    protected override void OnDropped(Vector3 position)
    {
        if (_screen is null)
        {
            Scene.Log.Error("### " + GetType().Name + " " + _itemNumber + ": it lies on no item play screen; the drop is not placed");
            return;
        }
        _screen.Dropped(this, position);
    }
}

/// <summary>An item of the psychology test's tray; its number chooses the result text.</summary>
public sealed class ItemShinri : ItemPiece
{
}

/// <summary>An item of the item template's tray; its number is judged against the section's right one.</summary>
public sealed class Item : ItemPiece
{
}
