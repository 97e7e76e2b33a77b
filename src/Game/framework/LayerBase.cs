using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game.Framework;

namespace Kuv.LayerUtility;

/// <summary>
/// A screen: a full-size panel whose object name equals its class name. <see cref="Create"/> runs once at
/// registration, <see cref="PreInitialize"/> optionally before showing, <see cref="Initialize"/> on every entry.
/// </summary>
public abstract partial class LayerBase : Component, ISwitchTargets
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

    public const string MissingChildLog = TapBinding.MissingChildText;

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

    /// <summary>
    /// Children this screen binds that a scene may leave out; the scene check passes over them when they are missing.
    /// </summary>
    public virtual IReadOnlyCollection<string> OptionalChildren => [];

    /// <summary>
    /// The screens and dialogs this screen may switch to or open by name, given its settings; the scene check looks
    /// for each of them among the scene's registered names.
    /// </summary>
    public virtual IReadOnlyCollection<string> SwitchTargets => [];

    /// <summary>
    /// The header this screen has whichever road led to it: true shown, false hidden, null as the switch says (a
    /// cross-fade shows or hides it as its caller asked, a switch at once leaves it as it was). The header's back
    /// button is there only on a screen that set the back action itself (<see cref="UIManager.CallbackBtnBack"/>).
    /// </summary>
    public virtual bool? HeaderOnEntry => null;

    /// <summary>Once, when the screen manager registers the screen.</summary>
    public virtual void Create()
    {
        if (_canvas is null)
        {
            _canvas = GameObject.Parent?.Parent?.GetComponent<Canvas>();
        }
        Point = GetComponent<PointMater>();
    }

    /// <summary>
    /// On every entry, in this order: activates the screen; the network check; the next cross-fade's phase time;
    /// the header fetched; the ad cadence and the bottom-ad switch; the flick callbacks removed; the class-point meter
    /// set; the add-on parts shown or hidden. The steps served by managers above the screen framework are reached
    /// through the roles those managers register (<see cref="ServiceRegistry"/>); a scene without one logs it and
    /// goes on with the next step.
    /// </summary>
    public virtual void Initialize()
    {
        GameObject.SetActive(true);
        ServiceRegistry.Find<IGameState>(Scene, "the network check")?.CheckNetwork();
        LayerManager.Instance.FadeTime = _fadeTime;
        UIManager.Instance.SetHeaderItem();
        CheckTrap();
        SetBottomAdvertisment();
        ServiceRegistry.Find<IFlickCallbacks>(Scene, "the flick callbacks' removal")?.RemoveFlickCallbacks();
        if (Point is not null)
        {
            Point.SetParamater(ServiceRegistry.Find<IClassRank>(Scene)?.ClassPoint ?? 0);
        }
        foreach (var part in _addParts)
        {
            part.Initialize();
        }
    }

    /// <summary>
    /// Back on screen after a screen that lay over it for a while (the header's list screen): shown again as it was
    /// left, with no new entry. It is activated, gives the next cross-fade its phase time and switches the bottom ad;
    /// nothing an entry counts, resets, records or sends runs again (no ad cadence either). A screen that cannot go
    /// on from where it was left overrides it.
    /// </summary>
    public virtual void Resume()
    {
        GameObject.SetActive(true);
        LayerManager.Instance.FadeTime = _fadeTime;
        UIManager.Instance.SetHeaderItem();
        SetBottomAdvertisment();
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
    public virtual void CheckTrap() => ServiceRegistry.Find<IScreenAds>(Scene, "the ad cadence")?.CheckTrap(this);

    /// <summary>Bottom-ad switch between the previous screen's setting and this one's.</summary>
    public virtual void SetBottomAdvertisment() => ServiceRegistry.Find<IScreenAds>(Scene, "the bottom-ad switch")?.SetBottomAdvertisment(this);

    // ---- binding buttons by child name ----

    /// <summary>Binds a click to the child at <paramref name="name"/>; logs "対象のUIが見つかりません.:{0}" when there is none.</summary>
    public void SetPointerClick(string name, Action action) =>
        TapBinding.Bind(this, name, CustomClickEvent.CallbackType.PointerClick, action, OnMissingChild.LogInfo);

    /// <summary>Binds a press to the child; a missing child binds nothing (with a warning).</summary>
    public void SetPointerDown(string name, Action action) =>
        TapBinding.Bind(this, name, CustomClickEvent.CallbackType.PointerDown, action, OnMissingChild.LogWarning);

    /// <summary>Binds a release to the child; a missing child binds nothing (with a warning).</summary>
    public void SetPointerUp(string name, Action action) =>
        TapBinding.Bind(this, name, CustomClickEvent.CallbackType.PointerUp, action, OnMissingChild.LogWarning);

    /// <summary>Adds a listener to the standard button on the child; not gated by the button lock.</summary>
    public void SetButtonOnClickEvent(string name, Action action) => TapBinding.BindButton(this, name, action, OnMissingChild.LogWarning);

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
        var state = ServiceRegistry.Find<IGameState>(Scene, "a load-gated action");
        yield return new WaitUntil(() => state?.LoadDone ?? false);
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
