using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Kits.Drag;

namespace Game.Modes.Magnify;

/// <summary>
/// The magnifier's lens: a drag piece (<see cref="DragPiece"/>) that follows the pointer while it is held and stays
/// where it is let go (no home, across sections too), kept inside the screen it lies on. Its press and its release
/// each ask the play screen for a capture and switch the yes button (off while held, on when let go). The four answer
/// areas under the picture ("StageImage/AnswerArea1" to "4") are told apart by its contacts: while the lens rests (not
/// held) touching at least one area, the choice is the section's answer when it touches that area and 0 otherwise;
/// touching none, the choice stays. The lens takes its play screen from its own ancestors (the screen lies at
/// Canvas/Layers, so the lens does not look it up by a fixed path).
/// </summary>
public sealed class MagnifyTool : DragPiece
{
    public const int AreaCount = 4;

    /// <summary>The name of answer area <paramref name="k"/> (1 to 4), a child of the picture.</summary>
    public static string AreaName(int k) => "AnswerArea" + k;

    private MagnifyPlayLayer? _magnifyPlayLayer;
    private GameObject? _stageImageObj;
    private readonly GameObject?[] _answerImageObj = new GameObject?[AreaCount];
    private readonly bool[] _inAnswerAreaList = new bool[AreaCount];
    private Engine.UI.Image? _stageImage;
    private GameObject? _glass;
    private Engine.UI.Image? _view;

    public MagnifyTool() => _resetPosition = false;

    /// <summary>The lens drops on no target of its own: the areas are told apart by its contacts.</summary>
    protected override string TargetName => "";

    /// <summary>Never called: the lens has no drop target.</summary>
    protected override void OnDropped(Vector3 position)
    {
    }

    /// <summary>The areas the lens touches now (index k - 1 for area k).</summary>
    public IReadOnlyList<bool> InAnswerAreas => _inAnswerAreaList;

    /// <summary>Once: the play screen among the lens's ancestors, its picture and the four areas.</summary>
    protected override void Awake()
    {
        for (var o = GameObject.Parent; o is not null && _magnifyPlayLayer is null; o = o.Parent)
        {
            _magnifyPlayLayer = o.GetComponent<MagnifyPlayLayer>();
        }
        if (_magnifyPlayLayer is null)
        {
            Scene.Log.Error("### " + nameof(MagnifyTool) + ": it lies on no " + nameof(MagnifyPlayLayer) + "; nothing is chosen or captured");
            return;
        }
        _stageImageObj = _magnifyPlayLayer.GameObject.Find(MagnifyPlayLayer.Names.StageImage);
        _stageImage = _stageImageObj?.GetComponent<Engine.UI.Image>();
        _glass = GameObject.Find("Glass");
        _view = _glass?.Find("View")?.GetComponent<Engine.UI.Image>();
        for (var k = 1; k <= AreaCount; k++)
        {
            _answerImageObj[k - 1] = _stageImageObj?.Find(AreaName(k));
        }
    }

    /// <summary>Shown again: held by nobody and touching nothing; the contacts are found afresh at the next step.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Array.Clear(_inAnswerAreaList);
    }

    /// <summary>
    /// Press: the lens follows the pointer from here; a capture, and the yes button off. Once the play is judged the
    /// lens is not taken up again, so the choice confirmed by yes is the one judged and the capture shows it.
    /// </summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (_magnifyPlayLayer is not { TakesLens: true } screen)
        {
            return;
        }
        base.OnPointerDown(eventData);
        screen.SetYesButtonEnable(false);
    }

    /// <summary>Release: the lens stays where it is; a capture, and the yes button on.</summary>
    public override void OnPointerUp(PointerEventData eventData)
    {
        if (!IsTouch)
        {
            return;
        }
        base.OnPointerUp(eventData);
        _magnifyPlayLayer?.SetYesButtonEnable(true);
    }

    /// <summary>While held: the pointer's movement on the 750-wide canvas, then the lens kept inside its parent.</summary>
    protected override void Update()
    {
        if (!IsTouch)
        {
            return;
        }
        base.Update();
        KeepInside();
    }

    /// <summary>
    /// After the moves of the step: the glass shows the picture under it enlarged (the picture's point under the
    /// glass's centre at the glass's centre).
    /// </summary>
    protected override void LateUpdate()
    {
        if (_view is null || _glass is null || _stageImage is null)
        {
            return;
        }
        _view.Sprite = _stageImage.Sprite;
        var under = _glass.Transform.Position - _stageImage.Transform.Position;
        _view.Transform.LocalPosition = new Vector3(-under.X * MagnifyPlayLayer.Zoom, -under.Y * MagnifyPlayLayer.Zoom, 0);
    }

    /// <summary>The lens's rectangle kept inside its parent's (both centred on their pivots, as the layout makes them).</summary>
    public void KeepInside()
    {
        if (Transform.Parent is not { } parent)
        {
            return;
        }
        var room = (parent.Size - Transform.Size) / 2f;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(
            Math.Clamp(p.X, -Math.Max(0, room.X), Math.Max(0, room.X)),
            Math.Clamp(p.Y, -Math.Max(0, room.Y), Math.Max(0, room.Y)),
            p.Z);
    }

    public override void OnTriggerEnter(BoxCollider2D other) => SetArea(other, true);

    public override void OnTriggerExit(BoxCollider2D other) => SetArea(other, false);

    /// <summary>Each step the lens keeps touching an area: the choice, while the lens rests.</summary>
    public override void OnTriggerStay(BoxCollider2D other)
    {
        if (IsTouch || _magnifyPlayLayer is not { } screen || AreaOf(other) == 0)
        {
            return;
        }
        var answer = screen.AnswerArea;
        var any = false;
        foreach (var touching in _inAnswerAreaList)
        {
            any |= touching;
        }
        if (!any)
        {
            return;
        }
        screen.SetConfirm(answer >= 1 && answer <= AreaCount && _inAnswerAreaList[answer - 1] ? answer : 0);
    }

    private void SetArea(BoxCollider2D other, bool touching)
    {
        var k = AreaOf(other);
        if (k > 0)
        {
            _inAnswerAreaList[k - 1] = touching;
        }
    }

    // The area number of a collider (1 to 4), 0 for anything else.
    private int AreaOf(BoxCollider2D other)
    {
        for (var k = 0; k < AreaCount; k++)
        {
            if (_answerImageObj[k] is { } area && ReferenceEquals(area, other.GameObject))
            {
                return k + 1;
            }
        }
        return 0;
    }
}
