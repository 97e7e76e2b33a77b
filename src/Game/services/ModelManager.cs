using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using Game.Framework;

namespace Game.Services;

/// <summary>
/// Device services, one per scene: the display set-up at start-up, horizontal flick gestures and their callbacks,
/// the haptics switch, the native two-button dialogs, the store's in-app review and the screenshot file that a
/// share with a picture attaches. <see cref="GameManager"/> calls <see cref="Initialize"/> first among the
/// managers and runs <see cref="UpdateTask"/> every frame as its task "ModelManager".
/// </summary>
public sealed partial class ModelManager : SingletonComponent<ModelManager>, IDeviceServices, IFlickCallbacks
{
    public enum FlickDirection
    {
        Right = 0,
        Left = 1,
    }

    /// <summary>
    /// A release must move further than this along its main axis to be a flick, in canvas units (one screen pixel
    /// at the 750 x 1334 reference size), so a flick is the same gesture on every window size.
    /// </summary>
    public const float FlickThreshold = 30f;

    /// <summary>
    /// Gestures that start higher than this above the canvas's bottom edge (the header band at the top) are
    /// ignored; canvas units, as <see cref="FlickThreshold"/>.
    /// </summary>
    public const float TopBandFromBottom = 1150f;

    public const string DirectionRight = "right";
    public const string DirectionLeft = "left";
    public const string DirectionUp = "up";
    public const string DirectionDown = "down";
    public const string DirectionTouch = "touch";

    private readonly Dictionary<FlickDirection, Action> _gestureCallbacks = new();
    private Vector2 _touchStartCanvas;
    private bool _tracking;

    /// <summary>Flick detection runs only while true; false after <see cref="Initialize"/>. Screens switch it themselves.</summary>
    public bool IsFlick { get; set; }

    /// <summary>The haptics switch: <see cref="HapticImpact"/> gives an impact only while it is true. True from creation on.</summary>
    public bool IsVivration { get; set; } = true;

    /// <summary>The window's size in pixels (width, height) when <see cref="Initialize"/> ran.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>Where the last tracked press began, in screen pixels (bottom-left origin).</summary>
    public Vector3 touchStartPos;

    /// <summary>Where the last tracked press ended, in screen pixels (bottom-left origin).</summary>
    public Vector3 touchEndPos;

    /// <summary>
    /// The last detected direction: "right", "left", "up", "down", "touch", or empty (never set, or the last
    /// gesture began in the top band). It persists between gestures.
    /// </summary>
    public string Direction { get; private set; } = "";

    /// <summary>
    /// Device set-up, at the game manager's start: asks for portrait orientation and 60 frames a second (recorded
    /// by the display service; the window keeps its shape and the fixed step), reads the window size into
    /// <see cref="ScreenSize"/> and switches flick detection off.
    /// </summary>
    public void Initialize()
    {
        var display = Scene.Services.Platform.Display;
        display.RequestOrientation(ScreenOrientation.Portrait);
        display.RequestFrameRate(60);
        var screen = Scene.Services.Screen;
        ScreenSize = new Vector2(screen.Width, screen.Height);
        IsFlick = false;
    }

    /// <summary>One step of flick detection (the "ModelManager" task); does nothing while <see cref="IsFlick"/> is false.</summary>
    public void UpdateTask()
    {
        if (!IsFlick)
        {
            _tracking = false; // a press that began before detection was switched on is no gesture
            return;
        }
        DetectFlick();
    }

    protected override void OnRegistered()
    {
        ServiceRegistry.Register<IDeviceServices>(this);
        ServiceRegistry.Register<IFlickCallbacks>(this);
    }

    /// <summary>A screen entry's step: the callbacks of both directions go.</summary>
    void IFlickCallbacks.RemoveFlickCallbacks()
    {
        RemoveGetstureCallback(FlickDirection.Right);
        RemoveGetstureCallback(FlickDirection.Left);
    }

    /// <summary>Adds the callback for a direction; a second one for the same direction is ignored and the first stays.</summary>
    public void AddGestureCallback(FlickDirection direction, Action callback) => _gestureCallbacks.TryAdd(direction, callback);

    /// <summary>Removes the callback of the direction when it has one.</summary>
    public void RemoveGetstureCallback(FlickDirection direction) => _gestureCallbacks.Remove(direction);

    public bool HasGestureCallback(FlickDirection direction) => _gestureCallbacks.ContainsKey(direction);

    /// <summary>The callback of the direction, or null when it has none.</summary>
    public Action? GestureCallback(FlickDirection direction) => _gestureCallbacks.GetValueOrDefault(direction);

    /// <summary>
    /// A press is tracked from the step the primary pointer goes down to the step it comes up. On the release the
    /// gesture is measured in canvas units: a start more than <see cref="TopBandFromBottom"/> above the canvas's
    /// bottom edge empties <see cref="Direction"/> and ends there; otherwise the longer axis of the move decides
    /// "right"/"left" or "up"/"down" when it is longer than <see cref="FlickThreshold"/>, equal axes give "touch",
    /// and a shorter move keeps the previous direction. Only a release that itself gave "right" or "left" runs
    /// the callback of that direction.
    /// <para>DECIDED: a short move that keeps the previous direction runs no callback, so a slightly moving tap after
    /// a flick does not turn the page again. Presses made while a native dialog or the review sheet is open, and
    /// cancelled touches, are no gestures (the phone's own windows take those touches).</para>
    /// </summary>
    private void DetectFlick()
    {
        var input = Input.Of(Scene);
        var screen = Scene.Services.Screen;
        if (input.PrimaryDown)
        {
            _tracking = !IsDeviceWindowOpen;
            if (_tracking)
            {
                touchStartPos = new Vector3(input.Position, 0f);
                _touchStartCanvas = screen.ScreenToCanvas(input.Position);
            }
            return;
        }
        if (!input.PrimaryUp || !_tracking)
        {
            return;
        }
        _tracking = false;
        if (input.GetTouch(0).Phase == TouchPhase.Canceled || IsDeviceWindowOpen)
        {
            return;
        }
        touchEndPos = new Vector3(input.Position, 0f);
        var end = screen.ScreenToCanvas(input.Position);
        var flick = Measure(_touchStartCanvas, end);
        if (flick is { } direction && _gestureCallbacks.TryGetValue(direction, out var callback))
        {
            callback();
        }
    }

    /// <summary>Sets <see cref="Direction"/> from one gesture in canvas units; returns the flick it was, or null.</summary>
    private FlickDirection? Measure(Vector2 start, Vector2 end)
    {
        if (start.Y + ScreenInfo.ReferenceHeight / 2f > TopBandFromBottom)
        {
            Direction = "";
            return null;
        }
        var dx = end.X - start.X;
        var dy = end.Y - start.Y;
        var ax = MathF.Abs(dx);
        var ay = MathF.Abs(dy);
        if (ax > ay)
        {
            if (dx > FlickThreshold)
            {
                Direction = DirectionRight;
                return FlickDirection.Right;
            }
            if (dx < -FlickThreshold)
            {
                Direction = DirectionLeft;
                return FlickDirection.Left;
            }
            return null;
        }
        if (ay > ax)
        {
            if (dy > FlickThreshold)
            {
                Direction = DirectionUp;
            }
            else if (dy < -FlickThreshold)
            {
                Direction = DirectionDown;
            }
            return null;
        }
        Direction = DirectionTouch;
        return null;
    }

    /// <summary>True while a native dialog or the store review sheet covers the game.</summary>
    private bool IsDeviceWindowOpen =>
        Scene.Services.Platform.NativeDialogs.IsOpen || Scene.Services.Platform.StoreReview.IsSheetOpen;

    /// <summary>Always false: the desktop window is a phone screen.</summary>
    public static bool IsIPad => false;

    /// <summary>
    /// The greatest common divisor of the two numbers' magnitudes (Euclid's algorithm); 0 only when both are 0.
    /// </summary>
    public static int Gcd(int a, int b)
    {
        long x = Math.Abs((long)a);
        long y = Math.Abs((long)b);
        if (x < y)
        {
            (x, y) = (y, x);
        }
        while (y != 0)
        {
            (x, y) = (y, x % y);
        }
        return (int)Math.Min(x, int.MaxValue);
    }
}
