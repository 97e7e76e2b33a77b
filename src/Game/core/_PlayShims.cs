// Temporary stand-ins until the widgets land.
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Kuv.LayerUtility;

namespace Game
{
    public abstract class PlayLayerBase : LayerBase
    {
    }

    public sealed class Timer : Component
    {
        public bool IsCount { get; set; }
        public Action? TimeUpCallback { get; set; }
        public void Create() { }
        /// <summary>
        /// Only stops the count; a callback already set in TimeUpCallback stays.
        /// </summary>
        public void Initialize() { IsCount = false; }
    }
}

namespace Kuv
{
    public sealed class TouchManager
    {
        public bool _touch_flag;
        public Vector2 _touch_position;
        public TouchPhase _touch_phase;
        public TouchManager(bool flag, Vector2? position, TouchPhase phase) { _touch_flag = flag; _touch_position = position ?? Vector2.Zero; _touch_phase = phase; }
        /// <summary>
        /// Reads the first touch only. The flag is cleared beforehand, so with no touch it ends
        /// false while position and phase keep the last touch's values; check the flag before using
        /// them.
        /// </summary>
        public void update(Scene scene)
        {
            var input = Input.Of(scene);
            _touch_flag = false;
            if (input.TouchCount > 0) { var t = input.GetTouch(0); _touch_position = t.Position; _touch_phase = t.Phase; _touch_flag = true; }
        }
        /// <summary>
        /// Returns a new object holding copies of the three values, so a later update does not
        /// change it.
        /// </summary>
        public TouchManager getTouch() => new(_touch_flag, _touch_position, _touch_phase);
    }
}
