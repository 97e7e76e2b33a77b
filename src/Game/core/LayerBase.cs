using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game;

namespace Kuv.LayerUtility;

/// <summary>
/// A screen: a full-size panel whose object name equals its class name. <see cref="Create"/> runs once at
/// registration, <see cref="PreInitialize"/> optionally before showing, <see cref="Initialize"/> on every entry.
/// </summary>
public abstract partial class LayerBase : Component
{
    public enum BottomAdvertisement
    {
        NONE = 0,
        RECTANGLE = 1,
        BANNER = 2,
    }

    public enum TrapAdvertisment
    {
        NONE = 0,
        RECTANGLE = 1,
        INTERSTITIAL = 2,
        RECTANGLE_AND_INTERSTITIAL = 3,
    }

    public const string MissingChildLog = "対象のUIが見つかりません.:{0}";

    public BottomAdvertisement _bottomAdvertisement = BottomAdvertisement.NONE;
    public TrapAdvertisment _trapAdvertisment = TrapAdvertisment.NONE;

    /// <summary>Phase time of the cross-fade that leaves this screen.</summary>
    public float _fadeTime;

    public AddParts[] _addParts = [];
    public Canvas? _canvas;
    public bool _isShownTrap;

    public PointMater? Point { get; protected set; }

    public BottomAdvertisement Advertisement => _bottomAdvertisement;

    public Canvas? TargetCanvas => _canvas;

    /// <summary>Once, when the screen manager registers the screen.</summary>
    public virtual void Create()
    {
        if (_canvas is null)
        {
            _canvas = GameObject.Parent?.Parent?.GetComponent<Canvas>();
        }
        Point = GetComponent<PointMater>();
    }

    /// <summary>On every entry: activates the screen and runs the per-screen services.</summary>
    public virtual void Initialize()
    {
        GameObject.SetActive(true);
        GameManager.Instance.CheckNetwork();
        LayerManager.Instance.FadeTime = _fadeTime;
        UIManager.Instance.SetHeaderItem();
        CheckTrap();
        SetBottomAdvertisment();
        ModelManager.Instance.RemoveGetstureCallback(ModelManager.FlickDirection.Right);
        ModelManager.Instance.RemoveGetstureCallback(ModelManager.FlickDirection.Left);
        if (Point is not null)
        {
            Point.SetParamater(VovezManager.Instance.ClassPoint);
        }
        foreach (var part in _addParts)
        {
            part.Initialize();
        }
    }

    /// <summary>Prepares the screen before it is shown; it stays inactive. Screens that take parameters override it.</summary>
    public virtual void PreInitialize()
    {
    }

    /// <summary>Runs the ad cadence and the bottom-ad switch without the other entry steps.</summary>
    public void InitializeAdvertisement()
    {
        CheckTrap();
        SetBottomAdvertisment();
    }

    /// <summary>Ad cadence of this screen's entry.</summary>
    public virtual void CheckTrap() => AdvertisingManager.Instance.CheckTrap(this);

    /// <summary>Bottom-ad switch between the previous screen's setting and this one's.</summary>
    public virtual void SetBottomAdvertisment() => AdvertisingManager.Instance.SetBottomAdvertisment(this);

    // ---- binding buttons by child name ----

    /// <summary>Binds a click to the child at <paramref name="name"/>; logs "対象のUIが見つかりません.:{0}" when there is none.</summary>
    public void SetPointerClick(string name, Action action)
    {
        var child = GameObject.Find(name);
        if (child is null)
        {
            Scene.Log.Info(string.Format(MissingChildLog, name));
            return;
        }
        TapTarget(child).RegisterCallback(CustomClickEvent.CallbackType.PointerClick, action, CustomClickEvent.Animation.Default);
    }

    /// <summary>Binds a press to the child; a missing child binds nothing (with a warning).</summary>
    public void SetPointerDown(string name, Action action) => Bind(name, CustomClickEvent.CallbackType.PointerDown, action);

    /// <summary>Binds a release to the child; a missing child binds nothing (with a warning).</summary>
    public void SetPointerUp(string name, Action action) => Bind(name, CustomClickEvent.CallbackType.PointerUp, action);

    private void Bind(string name, CustomClickEvent.CallbackType type, Action action)
    {
        var child = GameObject.Find(name);
        if (child is null)
        {
            Scene.Log.Warning(string.Format(MissingChildLog, name));
            return;
        }
        TapTarget(child).RegisterCallback(type, action, CustomClickEvent.Animation.Default);
    }

    internal static CustomClickEvent TapTarget(GameObject child) =>
        child.GetComponent<CustomClickEvent>() ?? child.AddComponent<CustomClickEvent>();

    /// <summary>Adds a listener to the standard button on the child; not gated by the button lock.</summary>
    public void SetButtonOnClickEvent(string name, Action action)
    {
        var button = GameObject.Find(name)?.GetComponent<Button>();
        if (button is null)
        {
            Scene.Log.Warning(string.Format(MissingChildLog, name));
            return;
        }
        button.OnClick.AddListener(action);
    }

    // ---- timed helpers ----

    /// <summary>A routine that waits <paramref name="time"/> seconds, then runs the action once; the caller starts it.</summary>
    public IEnumerator DelayAction(float time, Action action)
    {
        yield return new WaitForSeconds(time);
        action();
    }

    /// <summary>A routine that runs the action in the first step in which the game has loaded its content and records.</summary>
    public IEnumerator WaitLoadMethod(Action action)
    {
        yield return new WaitUntil(() => GameManager.Instance.LoadDone);
        action();
    }

    /// <summary>Sizes the rectangle to the canvas.</summary>
    public void FitImageToScreen(RectTransform rect)
    {
        var canvas = CanvasSize();
        rect.Size = canvas;
    }

    /// <summary>Makes the rectangle as wide as the canvas, scaling its height by the same factor.</summary>
    public void FitImageToScreenWidth(RectTransform rect)
    {
        var canvas = CanvasSize();
        var old = rect.Size;
        if (old.X <= 0)
        {
            return;
        }
        rect.Size = new System.Numerics.Vector2(canvas.X, canvas.X / old.X * old.Y);
    }

    private System.Numerics.Vector2 CanvasSize() =>
        _canvas?.Transform.Size ?? new System.Numerics.Vector2(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);
}
