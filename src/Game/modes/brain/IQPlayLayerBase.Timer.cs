using Engine.Core;
using Engine.UI;

namespace Game.Modes.Brain;

// The show timer of the timer games: 181 frames at the fixed step, shown by a slider with three bars and a seconds text.
public abstract partial class IQPlayLayerBase
{
    /// <summary>Frames left at the start of the show; the show lasts one frame more.</summary>
    public const float ShowFrames = 180f;

    /// <summary>The slider's maximum after creation (each start sets it to <see cref="ShowFrames"/>).</summary>
    public const float CreatedSliderMax = 1200f;

    public const int FramesPerSecond = 60;

    // The seconds text's values, made once.
    private static readonly string[] Seconds = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12", "13", "14", "15", "16", "17", "18", "19", "20"];

    public bool _isTimerStop = true;
    public float _countDown = ShowFrames;

    // Scene object shown while the show timer runs; the time bar's parts, found at creation.
    public GameObject? _fillBackground;
    private Slider? _timeSlider;
    private Image? _greenBar;
    private Image? _yellowBar;
    private Image? _redBar;
    private Text? _count;

    /// <summary>The game has the time bar (the timer games).</summary>
    protected virtual bool HasTimeBar => false;

    /// <summary>The seconds text of the time bar.</summary>
    public Text? CountSeconds => _count;

    /// <summary>The time bar's slider.</summary>
    public Slider? TimeSlider => _timeSlider;

    /// <summary>The green and yellow bars are shown.</summary>
    public (bool Green, bool Yellow, bool Red) Bars =>
        (_greenBar?.GameObject.ActiveSelf ?? false, _yellowBar?.GameObject.ActiveSelf ?? false, _redBar?.GameObject.ActiveSelf ?? false);

    private void CreateTimeBar()
    {
        if (!HasTimeBar)
        {
            return;
        }
        _timeSlider = GameObject.Find(Names.TimeSlider)?.GetComponent<Slider>();
        _greenBar = GameObject.Find(Names.GreenBar)?.GetComponent<Image>();
        _yellowBar = GameObject.Find(Names.YellowBar)?.GetComponent<Image>();
        _redBar = GameObject.Find(Names.RedBar)?.GetComponent<Image>();
        _count = GameObject.Find(Names.Count)?.GetComponent<Text>();
        if (_timeSlider is null || _greenBar is null || _yellowBar is null || _count is null)
        {
            Scene.Log.Error($"### {GameObject.Name}: the time bar is incomplete");
        }
        if (_timeSlider is not null)
        {
            _timeSlider.MaxValue = CreatedSliderMax;
        }
    }

    /// <summary>
    /// The show timer made ready: the fill background shown (by the games that have one), the slider full at
    /// <see cref="ShowFrames"/>, the green and yellow bars shown and "3" as the seconds.
    /// </summary>
    public void SetTimer()
    {
        _fillBackground?.SetActive(true);
        if (_timeSlider is not null)
        {
            _timeSlider.MaxValue = ShowFrames;
            _timeSlider.Value = ShowFrames;
        }
        _countDown = ShowFrames;
        _greenBar?.GameObject.SetActive(true);
        _yellowBar?.GameObject.SetActive(true);
        if (_count is not null)
        {
            _count.Content = "3";
        }
    }

    /// <summary>
    /// The show timer counts from the next frame on. Its diagnostic line is written once here, not in each of its 181
    /// frames: a line a frame would flood the console and grow the log in every frame of the show.
    /// </summary>
    protected void StartShowTimer()
    {
        _isTimerStop = false;
        Scene.Log.Info("### CountDown");
    }

    /// <summary>The game's step at the end of the show, before the answer phase opens.</summary>
    protected virtual void EndShow()
    {
    }

    /// <summary>One frame of the show timer.</summary>
    protected override void Update()
    {
        if (_isTimerStop)
        {
            return;
        }
        _countDown -= 1f;
        if (_countDown < 0f)
        {
            _isTimerStop = true;
            _countDown = ShowFrames;
            _isPlaying = true;
            _fillBackground?.SetActive(false);
            EndShow();
            SetTitleText(true);
            return;
        }
        // The thresholds in double: a tenth is not exact in float, and 0.3f of 180 frames would take the yellow bar one frame early.
        double max = _timeSlider?.MaxValue ?? ShowFrames;
        if (_countDown < 0.5 * max && _countDown >= 0.3 * max)
        {
            _greenBar?.GameObject.SetActive(false);
        }
        else if (_countDown < 0.3 * max)
        {
            _yellowBar?.GameObject.SetActive(false);
        }
        if (_timeSlider is not null)
        {
            _timeSlider.Value = _countDown;
        }
        if (_count is not null)
        {
            _count.Content = Seconds[Math.Clamp((int)_countDown / FramesPerSecond, 0, Seconds.Length - 1)];
        }
    }
}
