/*
 * Checks that PrimaryButtonEdges loses no press or release when drawn frames and fixed steps do
 * not line up. Frames report through Poll, any number of times between steps, and each step calls
 * Take once for its held, pressed and released values. A press and its release are handed to
 * separate steps, so a tap shorter than a frame is still seen as held for one step. The last test
 * feeds these values through RawInput into a headless scene to show that they make a click.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Window;
using Engine.UI;

namespace Engine.Raylib.Tests.Window;

/// <summary>The primary button as the steps see it, for what the drawn frames polled in between.</summary>
public class PrimaryButtonEdgesTests
{
    // Each step: what the frames before it polled (held now, pressed, released; a frame list may be empty), then
    // what the step must take.
    public static TheoryData<string, (bool, bool, bool)[][], (bool, bool, bool)[]> Sequences => new()
    {
        {
            "a tap inside one long frame is held for a step, then let go",
            [[(false, true, true)], [], []],
            [(true, true, false), (false, false, true), (false, false, false)]
        },
        {
            "a press and a release in frames of their own",
            [[(true, true, false)], [(true, false, false)], [(false, false, true)]],
            [(true, true, false), (true, false, false), (false, false, true)]
        },
        {
            "a tap over two frames that ran no step",
            [[(true, true, false), (false, false, true)], []],
            [(true, true, false), (false, false, true)]
        },
        {
            "a new press right after such a tap waits for the release first",
            [[(false, true, true)], [(true, true, false)], []],
            [(true, true, false), (false, false, true), (true, true, false)]
        },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Every_press_and_release_reaches_a_step(string what, (bool, bool, bool)[][] frames, (bool, bool, bool)[] steps)
    {
        var edges = new PrimaryButtonEdges();
        for (var i = 0; i < steps.Length; i++)
        {
            // Row i holds the frames drawn before step i, so both arrays need the same length. In
            // the last sequence the tap gives step 0 its press, the new press polled before step 1
            // is held back while that step takes the release, and step 2 gets the press although
            // nothing was polled for it.
            foreach (var (down, pressed, released) in frames[i])
            {
                edges.Poll(down, pressed, released);
            }
            Assert.True(steps[i] == edges.Take(), $"{what}: step {i}");
        }
    }

    [Fact]
    public void A_tap_inside_one_long_frame_clicks_a_button()
    {
        using var host = new HeadlessHost();
        // At this size one canvas unit is one pixel, so pixel (375, 667) used below is the canvas
        // centre, where the button lies.
        host.Scene.Services.Screen.Resize(750, 1334);
        var canvas = Canvas.Create("Canvas", host.Scene).GameObject;
        var button = new GameObject("button", canvas);
        button.Transform.SizeDelta = new Vector2(200, 100);
        button.AddComponent<Image>();
        var clicks = button.AddComponent<ClickCounter>();
        // Lets the scene take in the new objects before any input arrives.
        host.Step();

        var edges = new PrimaryButtonEdges();
        edges.Poll(false, true, true); // pressed and let go while one frame was drawn
        var state = EventSystem.Get(host.Scene).State;
        // Two steps are needed: the first takes the press and the second the release, which
        // completes the click.
        for (var step = 0; step < 2; step++)
        {
            var (down, pressed, released) = edges.Take();
            new RawInput(new Vector2(375, 667), true, down, pressed, released, false, Vector2.Zero, [], [], "").CopyTo(state);
            host.Step();
        }
        // Exactly one: zero would mean a lost tap, two a repeated one.
        Assert.Equal(1, clicks.Count);
    }

    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Count { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Count++;
    }
}
