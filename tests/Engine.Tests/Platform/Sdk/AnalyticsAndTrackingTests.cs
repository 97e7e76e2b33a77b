/*
 * Covers the analytics event log and the tracking permission prompt on an SdkRig. Analytics events
 * go to one channel and the SDK's own initialisation to another, and the tests read both back as
 * text lines. Tracking requests are answered by the preset Answer value, and the callback hears
 * the outcome in the next step.
 */
using System.Globalization;
using Engine.Platform.Sdk;

namespace Engine.Tests.Platform.Sdk;

public sealed class AnalyticsAndTrackingTests : IDisposable
{
    private readonly SdkRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private AnalyticsSdk Analytics => _rig.Platform.Analytics;

    private TrackingPermission Tracking => _rig.Platform.Tracking;

    [Fact]
    public void Custom_events_are_written_under_their_own_name_with_their_parameters_in_order_apart_from_the_initialisation()
    {
        var culture = CultureInfo.CurrentCulture;
        // Under this culture 1.5 would be formatted as "1,5". The finally block puts the old
        // culture back even if a call throws, so that it does not leak into other code on this
        // thread.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE"); // decimal comma: the log must not follow it
        try
        {
            Analytics.LogEvent("first_open");
            Analytics.Initialize();
            Analytics.LogEvent("level_start", [new("level_index", 7)]);
            Analytics.LogEvent("Miss", [new("level_index", 7), new("time", 1.5), new("note", null)]);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        // The first event is sent before Initialize and is recorded all the same. A parameter with
        // a null value keeps its key with nothing after the equals sign, as in "note=".
        Assert.Equal(["first_open", "level_start level_index=7", "Miss level_index=7&time=1.5&note="], _rig.Lines(AnalyticsSdk.Channel));
        Assert.Equal(["initialize again=false"], _rig.Lines(AnalyticsSdk.SdkChannel));
        Assert.True(Analytics.IsInitialized);
        Assert.Equal(3, Analytics.EventCount);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void An_event_without_a_name_is_refused(string name)
    {
        Assert.False(Analytics.LogEvent(name));
        Assert.Empty(_rig.Channel(AnalyticsSdk.Channel));
    }

    /// <summary>
    /// Each row gives the status before, the preset answer, the status after and whether a prompt
    /// was shown. Only NotDetermined leads to a prompt; Denied with a preset answer of Authorized
    /// stays Denied. A prompt answered with NotDetermined ends as Denied, so the question is
    /// settled after one request.
    /// </summary>
    [Theory]
    [InlineData(TrackingStatus.Authorized, TrackingStatus.Denied, TrackingStatus.Authorized, false)]
    [InlineData(TrackingStatus.NotDetermined, TrackingStatus.Denied, TrackingStatus.Denied, true)]
    [InlineData(TrackingStatus.NotDetermined, TrackingStatus.Authorized, TrackingStatus.Authorized, true)]
    [InlineData(TrackingStatus.NotDetermined, TrackingStatus.NotDetermined, TrackingStatus.Denied, true)]
    [InlineData(TrackingStatus.Denied, TrackingStatus.Authorized, TrackingStatus.Denied, false)]
    [InlineData(TrackingStatus.Restricted, TrackingStatus.Authorized, TrackingStatus.Restricted, false)]
    [InlineData(TrackingStatus.Unsupported, TrackingStatus.Authorized, TrackingStatus.Unsupported, false)]
    public void A_request_asks_only_while_undetermined_and_answers_in_the_next_step(TrackingStatus before, TrackingStatus answer,
        TrackingStatus after, bool asked)
    {
        Tracking.Status = before;
        Tracking.Answer = answer;
        TrackingStatus? heard = null;
        Tracking.Request(s => heard = s);
        // The callback must not run inside Request, so the caller hears nothing before the step.
        Assert.Null(heard);
        _rig.Host.Step();

        Assert.Equal(after, heard);
        Assert.Equal(after, Tracking.Status);
        Assert.Equal(asked ? 1 : 0, Tracking.PromptCount);
        Assert.Equal([$"request before={before}&asked={(asked ? "true" : "false")}&status={after}"], _rig.Lines(TrackingPermission.Channel));

        Tracking.Request(null); // once determined, asking again shows nothing
        Assert.Equal(asked ? 1 : 0, Tracking.PromptCount);
        // RequestCount rises with every call, while PromptCount rises only when the player is
        // really asked.
        Assert.Equal(2, Tracking.RequestCount);
    }

    [Fact]
    public void The_status_answers_authorized_until_set()
    {
        Assert.Equal(TrackingStatus.Authorized, Tracking.Status);
        // The numeric values are pinned as well as the names, so reordering the enum members fails
        // here.
        Assert.Equal(3, (int)TrackingStatus.Authorized);
        Assert.Equal(-1, (int)TrackingStatus.Unsupported);
    }
}
