using System.Numerics;
using Game.Kits.Drag;

namespace Game.Modes.Tool;

/// <summary>
/// A tool of the tool play screen's tray: a drag piece (<see cref="DragPiece"/>) carrying its slot's number. Dropped
/// on the picture ("StageImage") it is placed there: the play screen it lies on shows it where it was let go and
/// asks for confirmation (<see cref="ToolPlayLayer.SetConfirm"/>).
/// </summary>
public sealed class Tool : DragPiece
{
    /// <summary>The slot's number, 1 to 5 in tray order (scene value).</summary>
    public int _itemNumber;

    private ToolPlayLayer? _screen;

    protected override string TargetName => ToolPlayLayer.Names.StageImage;

    /// <summary>Once: the play screen the tool lies on.</summary>
    protected override void Awake()
    {
        for (var o = GameObject.Parent; o is not null && _screen is null; o = o.Parent)
        {
            _screen = o.GetComponent<ToolPlayLayer>();
        }
    }

    protected override void OnDropped(Vector3 position)
    {
        if (_screen is null)
        {
            Scene.Log.Error("### Tool " + _itemNumber + ": it lies on no ToolPlayLayer; the drop is not placed");
            return;
        }
        _screen.SetConfirm(_itemNumber, position);
    }
}
