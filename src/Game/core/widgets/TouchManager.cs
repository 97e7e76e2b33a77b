using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Kuv;

/// <summary>
/// A first-touch poller that a play screen owns and runs each frame with <see cref="update()"/>; the screen reads
/// a snapshot with <see cref="getTouch"/>. Positions are screen pixels, bottom-left origin.
/// <para>DECIDED: the engine already reports the mouse's primary button as touch 0 (in the window and on the
/// headless host), so the poller always reads touches; a held pointer that does not move reports
/// <see cref="TouchPhase.Stationary"/>.</para>
/// </summary>
public sealed class TouchManager
{
    /// <summary>A touch was seen in the last poll.</summary>
    public bool _touch_flag;

    /// <summary>Where the first touch was in the last poll that saw one.</summary>
    public Vector2 _touch_position;

    /// <summary>The first touch's phase in the last poll that saw one.</summary>
    public TouchPhase _touch_phase;

    /// <summary>Stores the three values; a missing position is (0, 0). Screens make one with (false, null, began).</summary>
    public TouchManager(bool flag, Vector2? position, TouchPhase phase)
    {
        _touch_flag = flag;
        _touch_position = position ?? Vector2.Zero;
        _touch_phase = phase;
    }

    /// <summary>One poll of the current scene's input (see <see cref="update(Scene)"/>).</summary>
    public void update()
    {
        var scene = Scene.Current;
        if (scene is null)
        {
            _touch_flag = false;
            return;
        }
        update(scene);
    }

    /// <summary>
    /// One poll: the flag is cleared; when a touch exists in this step, the first one's position and phase are
    /// stored and the flag is set. Without a touch the position and phase of the last touch are kept.
    /// </summary>
    public void update(Scene scene)
    {
        _touch_flag = false;
        var input = Input.Of(scene);
        if (input.TouchCount <= 0)
        {
            return;
        }
        var touch = input.GetTouch(0);
        _touch_position = touch.Position;
        _touch_phase = touch.Phase;
        _touch_flag = true;
    }

    /// <summary>A snapshot copy of the three values.</summary>
    public TouchManager getTouch() => new(_touch_flag, _touch_position, _touch_phase);
}
