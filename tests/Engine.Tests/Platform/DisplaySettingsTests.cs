/*
 * Checks that display requests update the current values, are kept in order and are logged.
 */
using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DisplaySettingsTests
{
    [Fact]
    public void Requests_are_recorded_in_order_and_logged()
    {
        var log = new Log();
        var display = new DisplaySettings(log);
        Assert.Equal((ScreenOrientation.Portrait, -1), (display.Orientation, display.TargetFrameRate));

        display.RequestOrientation(ScreenOrientation.LandscapeLeft);
        display.RequestFrameRate(30);
        display.RequestOrientation(ScreenOrientation.Portrait);
        display.RequestFrameRate(0);

        // A frame rate of 0 is stored as -1, the value a new instance starts with, so both the
        // record and the property show -1.
        Assert.Equal(["orientation LandscapeLeft", "frame rate 30", "orientation Portrait", "frame rate -1"], display.Requests);
        Assert.Equal((ScreenOrientation.Portrait, -1), (display.Orientation, display.TargetFrameRate));
        // Index 1 is the second request; each one logs a single info line.
        Assert.Equal("### display frame rate 30", log.Messages(LogLevel.Info).ElementAt(1));
    }
}
