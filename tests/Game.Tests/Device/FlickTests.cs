/*
 * Checks how a press, a move and a release become a direction string and, for horizontal flicks, a
 * callback. Start settles a game, registers a recorder for right and left and switches detection
 * on; tests then send gestures in canvas units through DeviceView.Flick and compare Direction with
 * the recorded calls. Direction outlives the gesture that set it, so where a test sends several
 * gestures their order matters.
 */
using Game.Services;

namespace Game.Tests.Device;

public class FlickTests
{
    /// <summary>
    /// The callbacks go in after DeviceView has settled, because entering a screen removes them.
    /// Detection is off after start-up, hence the switch. The caller owns the returned game and has
    /// to dispose it.
    /// </summary>
    private static (DeviceView Game, List<string> Calls) Start(int width = 750, int height = 1334)
    {
        var g = new DeviceView(width, height);
        var calls = new List<string>();
        g.Model.AddGestureCallback(ModelManager.FlickDirection.Right, () => calls.Add("Right"));
        g.Model.AddGestureCallback(ModelManager.FlickDirection.Left, () => calls.Add("Left"));
        g.Model.IsFlick = true;
        return (g, calls);
    }

    /// <summary>
    /// One axis must move more than 30 units: (-30, 5) is about 30.4 long and still gives nothing.
    /// Past that the larger axis decides, so (10, 100) is up, while the equal sides of (40, -40)
    /// and no move at all give touch.
    /// </summary>
    [Theory]
    [InlineData(200, 0, "right", "Right")]
    [InlineData(-200, 0, "left", "Left")]
    [InlineData(31, 0, "right", "Right")]
    [InlineData(-31, 12, "left", "Left")]
    [InlineData(30, 0, "", "")] // not past the threshold: no direction yet, nothing runs
    [InlineData(-30, 5, "", "")]
    [InlineData(10, 100, "up", "")]
    [InlineData(0, -100, "down", "")]
    [InlineData(40, -40, "touch", "")]
    [InlineData(0, 0, "touch", "")]
    public void A_release_gives_its_direction_and_only_horizontal_flicks_run_a_callback(float dx, float dy, string direction, string call)
    {
        var (g, calls) = Start();
        using var _ = g;

        g.Flick(0, 600, dx, dy);

        Assert.Equal(direction, g.Model.Direction);
        Assert.Equal(call == "" ? [] : [call], calls);
    }

    /// <summary>
    /// The direction set by the first flick survives both short moves, so Direction alone does not
    /// tell that a new flick happened; the single recorded call does.
    /// </summary>
    [Fact]
    public void A_short_move_after_a_flick_keeps_the_direction_but_turns_no_page()
    {
        var (g, calls) = Start();
        using var _ = g;

        g.Flick(0, 600, -200, 0);
        g.Flick(0, 600, 30, 0);
        g.Flick(0, 600, 5, 2);

        Assert.Equal("left", g.Model.Direction);
        Assert.Equal(["Left"], calls);
    }

    /// <summary>
    /// The start height decides: 1150 units above the bottom still counts, 1151 does not. An
    /// ignored gesture clears the earlier direction, unlike a short move, which keeps it.
    /// </summary>
    [Theory]
    [InlineData(1150f, true)]
    [InlineData(1151f, false)]
    [InlineData(1300f, false)]
    public void Gestures_starting_in_the_top_band_are_ignored_and_empty_the_direction(float fromBottom, bool runs)
    {
        var (g, calls) = Start();
        using var _ = g;
        g.Flick(0, 600, 0, 100); // "up" first, so an emptied direction shows
        Assert.Equal("up", g.Model.Direction);

        g.Flick(-100, fromBottom, 200, 0);

        Assert.Equal(runs ? "right" : "", g.Model.Direction);
        Assert.Equal(runs ? ["Right"] : [], calls);
    }

    /// <summary>One script of gestures in canvas units; every window size must give the same directions and calls.</summary>
    private static readonly (float X, float FromBottom, float Dx, float Dy)[] Script =
    [
        (0, 400, 200, 0),
        (0, 400, 30, 0),
        (-100, 1151, -200, 0),
        (100, 1150, -200, 0),
        (0, 100, 40, -40),
        (0, 700, 10, 100),
        (50, 300, -31, 5),
        (0, 300, 16, 8),
    ];

    /// <summary>
    /// One entry for each Script gesture, in order. The second is too short and keeps "right", the
    /// third starts above 1150 and empties the direction, and the last, 16 by 8, keeps the "left"
    /// before it. Reordering Script changes these kept values.
    /// </summary>
    private static readonly string[] ScriptDirections = ["right", "right", "", "left", "touch", "up", "left", "left"];

    [Theory]
    [InlineData(750, 1334)] // the reference size: a pixel is a canvas unit
    [InlineData(375, 667)] // half size: 15 pixels are 30 units
    [InlineData(1500, 2668)]
    [InlineData(1000, 1334)] // wider: bars left and right
    [InlineData(750, 1534)] // taller: bars above and below
    public void A_gesture_means_the_same_on_every_window_size(int width, int height)
    {
        var (g, calls) = Start(width, height);
        using var _ = g;

        var directions = new List<string>();
        foreach (var (x, fromBottom, dx, dy) in Script)
        {
            g.Flick(x, fromBottom, dx, dy);
            directions.Add(g.Model.Direction);
        }

        Assert.Equal(ScriptDirections, directions);
        // Gestures one, four and seven are the horizontal flicks past the threshold. The other
        // "right" and "left" entries are kept values and run nothing.
        Assert.Equal(["Right", "Left", "Left"], calls);
    }

    /// <summary>
    /// At 375 x 667 a canvas unit is half a pixel. The centre, x = 0, lies at 187.5, a height of
    /// 400 units is 200 pixels from the bottom, and the 200 unit move ends at 187.5 + 100 = 287.5.
    /// </summary>
    [Fact]
    public void The_positions_are_kept_in_screen_pixels()
    {
        var (g, _) = Start(375, 667);
        using var __ = g;

        g.Flick(0, 400, 200, 0);

        Assert.Equal(new System.Numerics.Vector3(187.5f, 200f, 0f), g.Model.touchStartPos);
        Assert.Equal(new System.Numerics.Vector3(287.5f, 200f, 0f), g.Model.touchEndPos);
    }

    [Fact]
    public void A_second_callback_for_a_direction_is_ignored_until_the_first_is_removed()
    {
        using var g = new DeviceView();
        var calls = new List<string>();
        g.Model.IsFlick = true;
        g.Model.AddGestureCallback(ModelManager.FlickDirection.Left, () => calls.Add("first"));
        g.Model.AddGestureCallback(ModelManager.FlickDirection.Left, () => calls.Add("second"));

        g.Flick(0, 600, -200, 0);
        Assert.Equal(["first"], calls);

        // With no callback registered the flick still gives a direction but adds no call, which
        // shows that the refused second callback was not held in reserve.
        g.Model.RemoveGetstureCallback(ModelManager.FlickDirection.Left);
        g.Flick(0, 600, -200, 0);
        Assert.Equal(["first"], calls);
        Assert.Equal("left", g.Model.Direction);

        g.Model.AddGestureCallback(ModelManager.FlickDirection.Left, () => calls.Add("second"));
        g.Flick(0, 600, -200, 0);
        Assert.Equal(["first", "second"], calls);

        g.Model.RemoveGetstureCallback(ModelManager.FlickDirection.Right); // none registered: harmless
        g.Flick(0, 600, 200, 0);
        Assert.Equal(["first", "second"], calls);
    }

    /// <summary>
    /// Start switches detection on, so it is switched off before the first gesture; the direction
    /// is then still empty from start-up.
    /// </summary>
    [Fact]
    public void Detection_runs_only_while_switched_on()
    {
        var (g, calls) = Start();
        using var _ = g;
        g.Model.IsFlick = false;

        g.Flick(0, 600, 200, 0);
        Assert.Empty(calls);
        Assert.Equal("", g.Model.Direction);

        // A press made while detection was off is no gesture when it ends after detection is switched on.
        g.Host.Press(g.Screen(0, 600));
        g.Model.IsFlick = true;
        g.Host.MovePointer(g.Screen(200, 600));
        g.Host.Release();
        Assert.Empty(calls);

        // A whole gesture made after the switch works, so the skipped press leaves nothing behind
        // that blocks the next one.
        g.Flick(0, 600, 200, 0);
        Assert.Equal(["Right"], calls);
    }

    /// <summary>
    /// Missing calls alone could also mean that no flick was detected on the new screen, so the
    /// registrations themselves are checked too.
    /// </summary>
    [Fact]
    public void Entering_a_screen_removes_both_callbacks()
    {
        var (g, calls) = Start();
        using var _ = g;

        g.Game.Layers.SetLayer("SplashLayer");
        g.Host.Step();
        g.Flick(0, 600, 200, 0);
        g.Flick(0, 600, -200, 0);

        Assert.Empty(calls);
        Assert.False(g.Model.HasGestureCallback(ModelManager.FlickDirection.Right));
        Assert.False(g.Model.HasGestureCallback(ModelManager.FlickDirection.Left));
    }

    /// <summary>
    /// The same flick runs its callback once the dialog is answered, so the dialog only held the
    /// gesture back and did not remove the registration.
    /// </summary>
    [Fact]
    public void A_native_dialog_on_screen_takes_the_gesture()
    {
        var (g, calls) = Start();
        using var _ = g;
        g.Model.ShowNativeSelectDialog("動画をみますか?", null, null);
        g.Host.Step();

        g.Flick(0, 600, 200, 0);
        Assert.Empty(calls);

        g.Platform.NativeDialogs.Answer(false);
        g.Host.Step();
        g.Flick(0, 600, 200, 0);
        Assert.Equal(["Right"], calls);
    }
}
