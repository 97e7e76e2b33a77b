/*
 * Checks the play timer by stepping a headless host at 60 steps a second. The constructor sets up
 * a 30 s timer with a slider under its object, calls Create, sets the callback and calls
 * Initialize. Counting starts only when a test sets IsCount.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using PlayTimer = Game.Timer;

namespace Game.Tests.Widgets;

public sealed class TimerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PlayTimer _timer;
    private readonly Slider _slider;
    /// <summary>
    /// Holds the host frame of each time-up call, so tests can check both how often and when it
    /// came.
    /// </summary>
    private readonly List<long> _timeUps = new();

    public TimerTests()
    {
        var screen = new GameObject("PlayLayer", null, _host.Scene);
        _slider = new GameObject(PlayTimer.SliderName, screen).AddComponent<Slider>();
        _slider.MaxValue = 30f;
        _timer = screen.AddComponent<PlayTimer>();
        _timer._gameTime = 30f;
        _timer.Create();
        _timer.TimeUpCallback = () => _timeUps.Add(_host.Frame);
        _timer.Initialize();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(30f, 1801)] // 1800 steps are exactly 30 s: not yet past the limit
    [InlineData(0.5f, 31)]
    [InlineData(0f, 1)]
    public void The_time_up_callback_runs_once_in_the_first_step_past_the_limit(float limit, int step)
    {
        // The limit is changed after Initialize and still takes effect, so it must not be fixed at
        // setup.
        _timer._gameTime = limit;
        _timer.IsCount = true;
        var from = _host.Frame;
        // For a limit of 0 this is zero steps, and the very first step fires.
        _host.Step(step - 1);
        Assert.Empty(_timeUps);

        _host.Step();
        Assert.Equal([from + step], _timeUps);
        Assert.True(_timer._isTimeUp);

        _host.Step(120);
        Assert.Single(_timeUps);
    }

    [Fact]
    public void Stopping_the_count_keeps_the_time_and_the_slider_shows_it()
    {
        _timer.IsCount = true;
        _host.Step(600);
        _timer.IsCount = false;
        // Fifty seconds, enough to pass the limit if the stopped timer still counted.
        _host.Step(3000);

        Assert.Equal(10f, _timer._time, 4);
        Assert.Equal(10f, _slider.Value, 4);
        Assert.Empty(_timeUps);

        _timer.IsCount = true;
        // 600 steps are already counted; 1200 more reach exactly 30 s and one more passes it.
        _host.Step(1201);
        Assert.Single(_timeUps);
        Assert.Equal(30f, _slider.Value); // the slider's range ends at the limit
    }

    [Fact]
    public void Initialize_resets_the_time_and_allows_one_more_time_up()
    {
        _timer.IsCount = true;
        _host.Step(1801);
        _timer.Initialize();

        Assert.False(_timer.IsCount);
        Assert.Equal(0f, _timer._time);
        Assert.Equal(0f, _slider.Value);
        Assert.False(_timer._isTimeUp);

        // Initialize switched the count off, so it has to be started again; the callback is still
        // set.
        _timer.IsCount = true;
        _host.Step(1801);
        Assert.Equal(2, _timeUps.Count);
    }

    [Fact]
    public void A_timer_without_its_slider_still_counts()
    {
        var bare = new GameObject("Other", null, _host.Scene).AddComponent<PlayTimer>();
        var fired = 0;
        bare._gameTime = 1f;
        bare.Create();
        bare.TimeUpCallback = () => fired++;
        bare.Initialize();
        bare.IsCount = true;
        // 60 steps are exactly the 1 s limit, and the 61st passes it.
        _host.Step(61);

        Assert.Equal(1, fired);
        Assert.True(_host.Scene.Log.Contains("no slider \"timer\""));
    }
}
