/*
 * Schedules local notifications through an SdkRig, whose clock stands still until the test moves
 * it, which makes due times exact. Each test compares the returned notification with the Scheduled
 * list and with the entries in the service's event channel. Initialize has to come before
 * Schedule, or the request is refused.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Tests.Platform.Sdk;

namespace Engine.Tests.Platform;

public sealed class LocalNotificationTests : IDisposable
{
    private readonly SdkRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private LocalNotificationService Notifications => _rig.Platform.Notifications;

    [Fact]
    public void Scheduled_notifications_are_recorded_with_their_due_times_and_cancel_all_clears_them()
    {
        Notifications.Initialize();
        var first = Notifications.Schedule("Come Back!!", "48 hours text", 259200);
        _rig.Now = SdkRig.T0.AddSeconds(2);
        var second = Notifications.Schedule("Come Back!!", "168 hours text", 604800);

        // The delay alone sets the due time: 259200 seconds / 3600 = 72 hours, whatever the body
        // text says.
        Assert.Equal(SdkRig.T0.AddHours(72), first!.DueAt);
        // The delay counts from the clock at the call, here two seconds after T0, so 168 hours
        // later is 8 April at 09:30:02.
        Assert.Equal(SdkRig.T0.AddSeconds(2).AddHours(168), second!.DueAt);
        Assert.Equal([first, second], Notifications.Scheduled);
        Assert.Equal(2, Notifications.CancelAll());
        Assert.Empty(Notifications.Scheduled);
        Assert.Equal(0, Notifications.CancelAll());

        Assert.Equal(
            [
                "initialize again=false",
                "schedule id=1&title=Come Back!!&body=48 hours text&delay=259200&due=2025-04-04T09:30:00.0000000Z",
                "schedule id=2&title=Come Back!!&body=168 hours text&delay=604800&due=2025-04-08T09:30:02.0000000Z",
                "cancel_all count=2",
                "cancel_all count=0",
            ],
            _rig.Lines(LocalNotificationService.Channel));
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, -1)]
    [InlineData(true, double.NaN)]
    [InlineData(true, double.PositiveInfinity)]
    [InlineData(true, 1e15)] // beyond the year 9999
    public void Scheduling_before_initialising_or_with_a_bad_delay_is_refused(bool initialise, double delay)
    {
        if (initialise)
        {
            Notifications.Initialize();
        }
        Assert.Null(Notifications.Schedule("t", "b", delay));
        Assert.Empty(Notifications.Scheduled);
        // An initialised service has already written its initialize entry, so the test rules out
        // schedule entries and does not expect an empty channel.
        Assert.DoesNotContain(_rig.Channel(LocalNotificationService.Channel), e => e.Name == "schedule");
        Assert.True(_rig.Host.Scene.Log.Contains("is refused", LogLevel.Warning));
    }
}
