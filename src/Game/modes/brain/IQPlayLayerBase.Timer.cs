using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;

namespace Game.Modes.Brain;

// The show timer of the timer games: 181 frames at the fixed step, shown by the kit's time bar.
public abstract partial class IQPlayLayerBase
{
    /// <summary>Frames left at the start of the show; the show lasts one frame more.</summary>
    public const float ShowFrames = 180f;

    /// <summary>The slider's maximum after creation (each start sets it to <see cref="ShowFrames"/>).</summary>
    public const float CreatedSliderMax = FrameCountdown.CreatedSliderMax;

    public const int FramesPerSecond = FrameCountdown.FramesPerSecond;

    // The show's count: over the time bar in the timer games, unshown in the others; after the show it is ready again.
    private FrameCountdown _showTimer = FrameCountdown.Unshown(ShowFrames);

    /// <summary>The show timer stands still.</summary>
    public bool _isTimerStop
    {
        get => _showTimer.Paused;
        set => _showTimer.Paused = value;
    }

    /// <summary>Frames left in the show.</summary>
    public float _countDown
    {
        get => _showTimer.Frames;
        set => _showTimer.Frames = value;
    }

    // Scene object shown while the show timer runs.
    public GameObject? _fillBackground;

    /// <summary>The game has the time bar (the timer games).</summary>
    protected virtual bool HasTimeBar => false;

    /// <summary>The seconds text of the time bar.</summary>
    public Text? CountSeconds => _showTimer.Count;

    /// <summary>The time bar's slider.</summary>
    public Slider? TimeSlider => _showTimer.Slider;

    /// <summary>The green and yellow bars are shown.</summary>
    public (bool Green, bool Yellow, bool Red) Bars => _showTimer.Bars;

    private void CreateTimeBar()
    {
        _showTimer = HasTimeBar
            ? FrameCountdown.Find(GameObject, ShowFrames)
            : FrameCountdown.Unshown(ShowFrames);
        _showTimer.Frames = ShowFrames;
    }

    /// <summary>
    /// The show timer made ready: the fill background shown (by the games that have one), the slider full at
    /// <see cref="ShowFrames"/>, the green and yellow bars shown and "3" as the seconds.
    /// </summary>
    public void SetTimer()
    {
        _fillBackground?.SetActive(true);
        _showTimer.Set(ShowFrames);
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

    /// <summary>One frame of the show timer; at its end the answer phase opens.</summary>
    protected override void Update()
    {
        if (!_showTimer.Step())
        {
            return;
        }
        _fillBackground?.SetActive(false);
        EndShow();
        OpenAnswerPhase();
    }
}
