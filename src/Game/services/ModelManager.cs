using Engine.Core;

namespace Game;

/// <summary>Device services: set-up, flick gestures and their callbacks. (Flick detection and the rest come with the device services.)</summary>
public sealed class ModelManager : SingletonComponent<ModelManager>
{
    public enum FlickDirection
    {
        Right = 0,
        Left = 1,
    }

    private readonly Dictionary<FlickDirection, Action> _gestureCallbacks = new();

    public bool IsFlick { get; set; }

    public bool IsVivration { get; set; } = true;

    public void Initialize()
    {
    }

    /// <summary>One step of flick detection (the "ModelManager" task).</summary>
    public void UpdateTask()
    {
    }

    /// <summary>Adds the callback for a direction; a second one for the same direction is ignored.</summary>
    public void AddGestureCallback(FlickDirection direction, Action callback) => _gestureCallbacks.TryAdd(direction, callback);

    public void RemoveGetstureCallback(FlickDirection direction) => _gestureCallbacks.Remove(direction);

    public bool HasGestureCallback(FlickDirection direction) => _gestureCallbacks.ContainsKey(direction);
}
