using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

/// <summary>
/// A play's countdown in frames (one a fixed logic step), shown by the time bar: a slider whose fill holds three
/// stacked bars (green over yellow over red) and a text of the whole seconds left. Each step counts one frame down;
/// the green bar goes below half the slider's maximum, the yellow one below three tenths, the red one stays. Once
/// the count falls below 0 it pauses and takes <see cref="FramesAfterEnd"/>, and the caller ends its phase. The play
/// screens differ in the frames they start from, what the count takes when it has run out and what gates a step
/// (the brain games count their show whatever the input, change spotting only while play input is open), which stay
/// with the caller.
/// </summary>
public sealed class FrameCountdown
{
    /// <summary>The time bar's children, found from the screen.</summary>
    public static class Names
    {
        public const string TimeLineBox = "TimeLineBox";
        public const string TimeSlider = "TimeLineBox/TimeSlider";
        public const string GreenBar = "TimeLineBox/TimeSlider/Fill Area/Fill/Green";
        public const string YellowBar = "TimeLineBox/TimeSlider/Fill Area/Fill/Yellow";
        public const string RedBar = "TimeLineBox/TimeSlider/Fill Area/Fill/Red";
        public const string Count = "TimeLineBox/Count";
    }

    /// <summary>The slider's maximum once the bar is found (each <see cref="Set"/> puts its own).</summary>
    public const float CreatedSliderMax = 1200f;

    public const int FramesPerSecond = 60;

    private readonly Slider? _slider;
    private readonly Image? _green;
    private readonly Image? _yellow;
    private readonly Image? _red;
    private readonly Text? _count;

    // The seconds texts, made at a start for every second the count can show, so no step makes a string.
    private string[] _seconds = [];

    private FrameCountdown(float framesAfterEnd, Slider? slider, Image? green, Image? yellow, Image? red, Text? count)
    {
        FramesAfterEnd = framesAfterEnd;
        _slider = slider;
        _green = green;
        _yellow = yellow;
        _red = red;
        _count = count;
        if (_slider is not null)
        {
            _slider.MaxValue = CreatedSliderMax;
        }
    }

    /// <summary>A countdown without a bar (a game that counts its show without showing it).</summary>
    public static FrameCountdown Unshown(float framesAfterEnd) => new(framesAfterEnd, null, null, null, null, null);

    /// <summary>
    /// The countdown over the time bar of <paramref name="screen"/> (its children <see cref="Names"/>); a bar with
    /// a part missing is logged, and the parts found still show the count. Once run out, the count takes
    /// <paramref name="framesAfterEnd"/>.
    /// </summary>
    public static FrameCountdown Find(GameObject screen, float framesAfterEnd)
    {
        var countdown = new FrameCountdown(framesAfterEnd,
            screen.Find(Names.TimeSlider)?.GetComponent<Slider>(),
            screen.Find(Names.GreenBar)?.GetComponent<Image>(),
            screen.Find(Names.YellowBar)?.GetComponent<Image>(),
            screen.Find(Names.RedBar)?.GetComponent<Image>(),
            screen.Find(Names.Count)?.GetComponent<Text>());
        if (countdown._slider is null || countdown._green is null || countdown._yellow is null || countdown._count is null)
        {
            screen.Scene.Log.Error($"### {screen.Name}: the time bar is incomplete");
        }
        return countdown;
    }

    /// <summary>What the count takes once it has run out (the frames of the next start, or a value no step reaches).</summary>
    public float FramesAfterEnd { get; }

    /// <summary>Frames left.</summary>
    public float Frames { get; set; }

    /// <summary>The count stands still; a new countdown starts paused.</summary>
    public bool Paused { get; set; } = true;

    public Slider? Slider => _slider;

    /// <summary>The seconds text.</summary>
    public Text? Count => _count;

    /// <summary>Which bars are shown.</summary>
    public (bool Green, bool Yellow, bool Red) Bars =>
        (_green?.GameObject.ActiveSelf ?? false, _yellow?.GameObject.ActiveSelf ?? false, _red?.GameObject.ActiveSelf ?? false);

    /// <summary>
    /// A new count of <paramref name="frames"/>: the slider's maximum and value, the green and yellow bars shown and
    /// the seconds written. It does not start or pause the count.
    /// </summary>
    public void Set(float frames)
    {
        Frames = frames;
        if (_slider is not null)
        {
            _slider.MaxValue = frames;
            _slider.Value = frames;
        }
        _green?.GameObject.SetActive(true);
        _yellow?.GameObject.SetActive(true);
        var most = Math.Max(0, (int)frames / FramesPerSecond);
        if (_seconds.Length <= most)
        {
            _seconds = new string[most + 1];
            for (var i = 0; i <= most; i++)
            {
                _seconds[i] = i.ToString(CultureInfo.InvariantCulture);
            }
        }
        WriteSeconds();
    }

    /// <summary>
    /// One frame: nothing while paused; else one frame less, and true when the count has just run out (it pauses and
    /// takes <see cref="FramesAfterEnd"/>, the bar and text left as they were); otherwise the bars, slider and
    /// seconds follow the count.
    /// </summary>
    public bool Step()
    {
        if (Paused)
        {
            return false;
        }
        Frames -= 1f;
        if (Frames < 0f)
        {
            Paused = true;
            Frames = FramesAfterEnd;
            return true;
        }
        // The thresholds in double: a tenth is not exact in float, and 0.3f of 180 frames would take the yellow bar one frame early.
        double max = _slider?.MaxValue ?? Frames;
        if (Frames < 0.5 * max && Frames >= 0.3 * max)
        {
            _green?.GameObject.SetActive(false);
        }
        else if (Frames < 0.3 * max)
        {
            _yellow?.GameObject.SetActive(false);
        }
        if (_slider is not null)
        {
            _slider.Value = Frames;
        }
        WriteSeconds();
        return false;
    }

    // Whole seconds left, rounded down.
    private void WriteSeconds()
    {
        if (_count is null || _seconds.Length == 0)
        {
            return;
        }
        var text = _seconds[Math.Clamp((int)Frames / FramesPerSecond, 0, _seconds.Length - 1)];
        if (!ReferenceEquals(_count.Content, text))
        {
            _count.Content = text;
        }
    }

    /// <summary>
    /// The time bar (<see cref="Names"/>) on <paramref name="screen"/> at <paramref name="position"/>: the slider
    /// with its three bars stacked (red under yellow under green) and the seconds text at its left.
    /// </summary>
    public static GameObject Build(GameObject screen, Theme theme, Vector2 position, float frames)
    {
        var box = UiBuild.Node(Names.TimeLineBox, screen, new Vector2(700, 60), position);
        var sliderNode = UiBuild.Panel("TimeSlider", box, new Vector2(580, 34), new Vector2(50, 0), new Color(0.82f, 0.82f, 0.84f), raycast: false).GameObject;
        var slider = sliderNode.AddComponent<Slider>();
        var area = UiBuild.Fill("Fill Area", sliderNode);
        var fill = UiBuild.Fill("Fill", area);
        UiBuild.FullPanel("Red", fill, new Color(0.86f, 0.2f, 0.18f), raycast: false);
        UiBuild.FullPanel("Yellow", fill, new Color(0.95f, 0.78f, 0.15f), raycast: false);
        UiBuild.FullPanel("Green", fill, new Color(0.3f, 0.72f, 0.3f), raycast: false);
        fill.Transform.AnchorMin = Vector2.Zero;
        slider.FillRect = fill.Transform;
        slider.MaxValue = frames;
        slider.Value = frames;
        UiBuild.Label("Count", box, ((int)frames / FramesPerSecond).ToString(CultureInfo.InvariantCulture), 44, new Vector2(90, 60), new Vector2(-305, 0), theme.Ink);
        return box;
    }
}
