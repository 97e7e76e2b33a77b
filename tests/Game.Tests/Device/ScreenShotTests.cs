/*
 * Checks that ModelManager.ScreenShot deletes the old picture at the call and that the new one is
 * written only at the end of a frame. FixedFrame replaces the capture source with a known picture,
 * and ShotProbe asks from inside a step and looks for the file later in that step. The other tests
 * call from outside a step and use the headless host's own frame or a path that cannot be written.
 */
using Engine.Capture;
using Engine.Core;
using Engine.Diagnostics;
using Game.Services;

namespace Game.Tests.Device;

public class ScreenShotTests
{
    /// <summary>A frame source that hands out a fixed picture and counts its captures.</summary>
    private sealed class FixedFrame(ImageData frame) : ICaptureSource
    {
        public int Captures { get; private set; }

        public ImageData Capture()
        {
            Captures++;
            // A copy is handed out, so work done on a captured image cannot alter the picture that
            // later captures return.
            return frame.Clone();
        }
    }

    /// <summary>Asks for the screenshot in its frame hook once and notes, in its late hook, whether the file was there.</summary>
    private sealed class ShotProbe : Component
    {
        public bool Asked { get; private set; }

        /// <summary>
        /// Null until LateUpdate has looked, which it does once, so "not checked" stays distinct
        /// from "no file".
        /// </summary>
        public bool? FileInSameStep { get; private set; }

        protected override void Update()
        {
            // Only the first Update asks; otherwise each further step would request another
            // capture.
            if (Asked)
            {
                return;
            }
            Asked = true;
            ModelManager.Instance.ScreenShot();
        }

        /// <summary>
        /// LateUpdate comes after Update in the same step, so it sees the state between the request
        /// and the write at the end of the frame.
        /// </summary>
        protected override void LateUpdate()
        {
            if (Asked && FileInSameStep is null)
            {
                FileInSameStep = File.Exists(ModelManager.Instance.ScreenShotPath);
            }
        }
    }

    [Fact]
    public void The_old_file_goes_at_once_and_the_new_one_is_written_when_the_frame_has_been_drawn()
    {
        using var g = new DeviceView(300, 534);
        var frame = ImageData.Blank(300, 534, 200, 30, 60);
        var source = new FixedFrame(frame);
        g.Scene.Services.Capture.Source = source;
        var path = Path.Combine(g.Game.DataDir, "image.png");
        // This text is no PNG, so the decoding below succeeds only if the file was really
        // replaced.
        File.WriteAllText(path, "an old screenshot");

        var probe = new GameObject("probe", null, g.Scene).AddComponent<ShotProbe>();
        Assert.Equal(path, g.Model.ScreenShotPath);
        g.Host.Step();

        Assert.True(probe.Asked);
        Assert.False(probe.FileInSameStep); // deleted at the call, not yet written during the step
        Assert.Equal(1, source.Captures);
        var written = ImageData.FromPng(File.ReadAllBytes(path));
        Assert.Equal((300, 534), (written.Width, written.Height));
        // The middle pixel carries the colour given to Blank, with full alpha, which shows that
        // the picture came from the replaced source.
        Assert.Equal((200, 30, 60, 255), ((int, int, int, int))written.GetPixel(150, 267));
    }

    [Fact]
    public void A_call_from_outside_a_step_is_written_at_the_end_of_the_next_frame()
    {
        using var g = new DeviceView(200, 356);
        var path = g.Model.ScreenShotPath;
        File.WriteAllBytes(path, [1, 2, 3]);

        g.Model.ScreenShot();
        Assert.False(File.Exists(path));
        // The deletion is immediate but the capture is only queued, so until the next step there
        // is no picture at the path.
        Assert.Equal(1, g.Scene.Services.Capture.PendingCount);

        g.Host.Step();
        var written = ImageData.FromPng(File.ReadAllBytes(path));
        Assert.Equal((200, 356), (written.Width, written.Height)); // headless: a black frame of the window size
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_and_nothing_breaks()
    {
        using var g = new DeviceView(200, 356);
        Directory.CreateDirectory(g.Model.ScreenShotPath); // a folder stands where the picture should go

        g.Model.ScreenShot();
        g.Host.Step();

        Assert.True(g.Scene.Log.Contains("### screenshot: could not write image.png", LogLevel.Error));
        // File.Exists is false for a folder, so this confirms that no picture took its place.
        Assert.False(File.Exists(g.Model.ScreenShotPath));
        // More frames run after the failure to show that it does not disturb later steps.
        g.Host.Step(3);
    }
}
