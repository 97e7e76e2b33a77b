/*
 * Tests the capture service that hands screen images to callbacks at the end of a frame. Requests
 * are queued by components, routines or the test itself, and a host step then runs the frame and
 * resolves them. Small nested components and a counting source record what arrived and when. The
 * tests fix the order within a frame, the sharing of one source read between requests, and what
 * happens when a callback throws.
 */
using System.Collections;
using Engine.Capture;
using Engine.Core;
using Engine.Tests.Storage;
using Engine.Timing;

namespace Engine.Tests.Capture;

public sealed class ScreenCaptureTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own scenes
    /// and Dispose releases them afterwards.
    /// </summary>
    private readonly ScratchScenes _scenes = new();

    public void Dispose() => _scenes.Dispose();

    private sealed class CountingSource(ImageData frame) : ICaptureSource
    {
        public int Calls { get; private set; }

        public ImageData Capture()
        {
            Calls++;
            // Hands out the same instance on each call, which lets a test check by reference who
            // received it.
            return frame;
        }
    }

    /// <summary>Asks for a capture from its frame hook, once.</summary>
    private sealed class AsksInUpdate : Component
    {
        /// <summary>
        /// Pairs each image with the clock's frame at the moment of delivery, not of the request.
        /// </summary>
        public List<(ImageData Image, long Frame)> Received { get; } = new();

        private bool _asked;

        protected internal override void Update()
        {
            // Update runs again on later frames; without this guard each of them would add another
            // capture and the single-delivery check would fail.
            if (!_asked)
            {
                _asked = true;
                Scene.Services.Capture.RequestCapture(img => Received.Add((img, Scene.Clock.Frame)));
            }
        }
    }

    /// <summary>Waits for the end of the frame, then asks.</summary>
    private sealed class AsksAtEndOfFrame : Component
    {
        public ImageData? Received { get; private set; }

        public bool RoutineDone { get; private set; }

        protected internal override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            // The request below is made when the frame is already ending, so it is served in that
            // frame only if waiting routines resume before the captures are resolved.
            yield return WaitForEndOfFrame.Instance;
            Scene.Services.Capture.RequestCapture(img => Received = img);
            RoutineDone = true;
        }
    }

    [Fact]
    public void Headless_captures_are_black_window_sized_images_delivered_at_the_end_of_the_frame()
    {
        var host = _scenes.Host();
        host.Scene.Services.Screen.Resize(40, 70);
        AsksInUpdate asker = null!;
        host.Scene.Load(() => asker = new GameObject("asker").AddComponent<AsksInUpdate>());

        // Tick and EndOfFrame are called separately so that the test can look between them; a full
        // step would hide when the delivery happens.
        host.Scene.Tick();
        Assert.Empty(asker.Received); // asked during the step, not resolved before the frame ends
        host.Scene.EndOfFrame();

        var (image, frame) = Assert.Single(asker.Received);
        Assert.Equal(1, frame);
        Assert.Equal((40, 70), (image.Width, image.Height));
        Assert.All(image.Rgba.Chunk(4), px => Assert.Equal([0, 0, 0, 255], px));
        // Three more frames show that a served request is not kept and delivered again.
        host.Step(3);
        Assert.Single(asker.Received);
    }

    [Fact]
    public void A_routine_waiting_for_the_end_of_the_frame_gets_the_same_frame()
    {
        var host = _scenes.Host();
        AsksAtEndOfFrame asker = null!;
        host.Scene.Load(() => asker = new GameObject("asker").AddComponent<AsksAtEndOfFrame>());

        host.Step();

        Assert.True(asker.RoutineDone);
        Assert.NotNull(asker.Received);
    }

    [Fact]
    public void The_source_is_read_once_per_frame_and_each_later_request_gets_its_own_copy()
    {
        var host = _scenes.Host();
        var frame = new ImageData(2, 1, [1, 2, 3, 4, 5, 6, 7, 8]);
        var source = new CountingSource(frame);
        var capture = host.Scene.Services.Capture;
        capture.Source = source;
        var got = new List<ImageData>();

        capture.RequestCapture(got.Add);
        capture.RequestCapture(got.Add);
        host.Step();

        Assert.Equal(1, source.Calls);
        Assert.Equal(2, got.Count);
        // The first request receives the source's own image. The second must have a separate pixel
        // array with equal bytes, or one receiver's edits would show up in the other's picture.
        Assert.Same(frame, got[0]);
        Assert.NotSame(got[0].Rgba, got[1].Rgba);
        Assert.Equal(frame.Rgba, got[1].Rgba);
        host.Step();
        Assert.Equal(1, source.Calls); // no requests, no read
    }

    [Fact]
    public void A_request_made_inside_a_callback_waits_for_the_next_frame()
    {
        var host = _scenes.Host();
        var capture = host.Scene.Services.Capture;
        var frames = new List<long>();
        capture.RequestCapture(_ =>
        {
            frames.Add(host.Frame);
            // Queued while frame 1's requests are being served, this must not join them; otherwise
            // a callback that asks again each time would keep the frame from ending.
            capture.RequestCapture(_ => frames.Add(host.Frame));
        });

        host.Step();
        Assert.Equal([1], frames);
        host.Step();
        Assert.Equal([1, 2], frames);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        var host = _scenes.Host(rethrowExceptions: false);
        var capture = host.Scene.Services.Capture;
        var ran = false;
        // The failing callback is queued first, so the second one runs only if the failure does
        // not stop the loop.
        capture.RequestCapture(_ => throw new InvalidOperationException("boom"));
        capture.RequestCapture(_ => ran = true);

        host.Step();

        Assert.True(ran);
        Assert.True(host.Scene.Log.Contains("### screen capture callback failed", Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void With_rethrowing_scenes_a_failing_callback_is_thrown_after_the_others_ran()
    {
        var host = _scenes.Host(rethrowExceptions: true);
        var capture = host.Scene.Services.Capture;
        var ran = false;
        capture.RequestCapture(_ => throw new InvalidOperationException("boom"));
        capture.RequestCapture(_ => ran = true);

        Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.True(ran);
        // The queue must be empty even though the step threw, or the failing callback would come
        // back on the next frame.
        Assert.Equal(0, capture.PendingCount);
    }
}
