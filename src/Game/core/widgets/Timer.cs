using Engine.Core;
using Engine.UI;

namespace Game;

/// <summary>
/// The optional count-up play timer on a play screen's object. The screen calls <see cref="Create"/> from its own
/// creation (and sets <see cref="TimeUpCallback"/> there) and <see cref="Initialize"/> at every entry; screens and
/// dialogs start and stop the count through <see cref="IsCount"/>.
/// <para>Counting runs on the fixed logic steps: every step in which the component is active and <see cref="IsCount"/>
/// is set adds exactly 1/60 s (counted in whole steps, so 30 s are exactly 1800 steps), the slider "timer" shows the
/// elapsed time, and in the first step in which the elapsed time exceeds <see cref="_gameTime"/> (not at exactly the
/// limit) the callback runs, once per <see cref="Initialize"/>.</para>
/// </summary>
public sealed class Timer : Component
{
    public const string SliderName = "timer";

    /// <summary>The time limit in seconds (scene setting).</summary>
    public float _gameTime = 60f;

    /// <summary>The child slider "timer" showing the elapsed time; its range is a scene setting.</summary>
    public Slider? _timer;

    /// <summary>Elapsed seconds.</summary>
    public float _time;

    /// <summary>True once the time-up callback has run since the last <see cref="Initialize"/>.</summary>
    public bool _isTimeUp;

    private long _countedSteps;

    /// <summary>Counting; false stops the count and keeps the elapsed time.</summary>
    public bool IsCount { get; set; }

    /// <summary>Runs once when the elapsed time first exceeds the limit.</summary>
    public Action? TimeUpCallback { get; set; }

    /// <summary>Finds the slider of the child "timer"; a screen without one still counts (with a warning).</summary>
    public void Create()
    {
        _timer = (GameObject.Find(SliderName) ?? GameObject.FindDeep(SliderName))?.GetComponent<Slider>();
        if (_timer is null)
        {
            Scene.Log.Warning($"### Timer on {GameObject.Path}: no slider \"{SliderName}\"; the time is counted but not shown");
        }
    }

    /// <summary>At every entry: elapsed time 0, not timed up, not counting, slider at 0. Takes effect at once.</summary>
    public void Initialize()
    {
        _countedSteps = 0;
        _time = 0f;
        _isTimeUp = false;
        IsCount = false;
        _timer?.SetValueWithoutNotify(0f);
    }

    protected override void Update()
    {
        if (!IsCount)
        {
            return;
        }
        _countedSteps++;
        var elapsed = _countedSteps / (double)Engine.Timing.Clock.StepsPerSecond;
        _time = (float)elapsed;
        if (_timer is { IsDestroyed: false } slider)
        {
            slider.Value = _time;
        }
        if (!_isTimeUp && elapsed > _gameTime)
        {
            _isTimeUp = true; // set first: a callback that fails must not fire again every step
            TimeUpCallback?.Invoke();
        }
    }

    protected override void OnCloned(Component source) => TimeUpCallback = null;
}
