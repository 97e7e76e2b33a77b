/*
 * Tests the social SDK's delayed initialisation and the attribution SDK's clients by reading back
 * their event channels. The social SDK completes Init in the next step and accepts activation only
 * from then on. The attribution SDK hands out one numbered client per key and writes each accepted
 * call at once, with the rig's clock as its time. The key itself must stay out of everything that
 * is written; entries say only whether one was given.
 */
using Engine.Diagnostics;
using Engine.Platform.Sdk;

namespace Engine.Tests.Platform.Sdk;

public sealed class SocialAndAttributionTests : IDisposable
{
    // 32 upper-case letters and digits, as the attribution service's keys are.
    private const string Key = "Q7ZKD2M9XW4TB8RNC5VJ1HLP6GYF3SAE";

    private readonly SdkRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private SocialSdk Social => _rig.Platform.Social;

    private AttributionSdk Attribution => _rig.Platform.Attribution;

    [Fact]
    public void The_social_sdk_completes_its_init_in_the_next_step_and_then_takes_the_activation()
    {
        var completed = 0;
        Social.Init(() =>
        {
            completed++;
            // Activation is accepted inside the callback, so the SDK has to count as initialised
            // before it runs its callbacks.
            Assert.True(Social.ActivateApp());
        });
        Assert.Equal(0, completed);
        Assert.False(Social.IsInitialized);

        _rig.Now = SdkRig.T0.AddSeconds(1);
        _rig.Host.Step();

        Assert.Equal(1, completed);
        Assert.Equal(["init again=false", "init_complete", "activate_app"], _rig.Lines(SocialSdk.Channel));
        // The init entry carries the time of the call, and the other two the time of the step that
        // completed it, one second later.
        Assert.Equal([SdkRig.T0, SdkRig.T0.AddSeconds(1), SdkRig.T0.AddSeconds(1)], _rig.Channel(SocialSdk.Channel).Select(e => e.Time));
    }

    [Fact]
    public void Activation_before_init_is_refused_and_a_second_init_only_runs_its_callback()
    {
        Assert.False(Social.ActivateApp());
        Assert.True(_rig.Host.Scene.Log.Contains("app activation before init", LogLevel.Warning));
        var calls = new List<string>();
        Social.Init(() => calls.Add("first"));
        // This second call arrives while the first is still pending. It is logged with again=true
        // and its callback queued, but the two calls share one init_complete.
        Social.Init(() => calls.Add("second"));
        _rig.Host.Step();
        // Initialisation is finished by now, so this call adds no further init_complete, yet its
        // callback still runs.
        Social.Init(() => calls.Add("third"));
        _rig.Host.Step();

        Assert.Equal(["first", "second", "third"], calls);
        Assert.Equal(["init again=false", "init again=true", "init_complete", "init again=true"], _rig.Lines(SocialSdk.Channel));
        // The activation refused at the start is not counted.
        Assert.Equal(0, Social.ActivationCount);
    }

    [Fact]
    public void One_client_per_key_records_every_call_in_order_with_its_time()
    {
        var client = Attribution.GetInstance(Key);
        Assert.Same(client, Attribution.GetInstance(Key));
        var other = Attribution.GetInstance("ANOTHERKEY0000000000000000000000");
        // Numbers start at 1 and follow the order in which keys are first seen; asking again for a
        // known key uses up no number.
        Assert.Equal((1, 2), (client.Number, other.Number));

        // An event sent before Connect is neither held back nor dropped. It is written at once and
        // marked connected=false.
        client.SendEvent("early");
        client.Connect();
        _rig.Now = SdkRig.T0.AddMinutes(5);
        client.SendEvent("level_start_12");
        client.SendEvent("purchase", "250");
        Assert.True(client.UpdateConversionValue(6));
        client.Connect();

        Assert.Equal(
            [
                "event client=1&key=given&name=early&connected=false",
                "connect client=1&key=given&count=1",
                "event client=1&key=given&name=level_start_12&connected=true",
                "event client=1&key=given&name=purchase&value=250&connected=true",
                "conversion_value client=1&key=given&value=6",
                "connect client=1&key=given&count=2",
            ],
            _rig.Lines(AttributionSdk.Channel));
        // Index 2 is level_start_12, the first call after the clock moved, so it must carry the
        // later time.
        Assert.Equal(SdkRig.T0.AddMinutes(5), _rig.Channel(AttributionSdk.Channel)[2].Time);
        Assert.Equal(6, client.ConversionValue);
        Assert.True(client.IsConnected);
    }

    [Fact]
    public void The_api_key_is_never_written_to_the_event_log_nor_logged_nor_shown_by_the_client()
    {
        var client = Attribution.GetInstance(Key);
        client.Connect();
        client.SendEvent("level_start_3", "1");
        // Its value lies above the upper limit of 63.
        client.UpdateConversionValue(99); // refused: its warning names the client, not the key

        // The two entries are the connect and the event; the refused conversion value adds none.
        Assert.Equal(2, _rig.Channel(AttributionSdk.Channel).Count);
        // The raw file is searched as well as the parsed entries, so a key written under any field
        // name would be found.
        Assert.DoesNotContain(Key, _rig.FileText, StringComparison.Ordinal);
        Assert.Contains("key=given", _rig.FileText, StringComparison.Ordinal);
        Assert.DoesNotContain(_rig.Host.Scene.Log.Entries, e => e.Message.Contains(Key, StringComparison.Ordinal));
        Assert.Equal("attribution client 1", client.ToString());
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(63, true)]
    [InlineData(64, false)]
    public void A_conversion_value_outside_0_to_63_is_refused(int value, bool taken)
    {
        var client = Attribution.GetInstance(Key);
        Assert.Equal(taken, client.UpdateConversionValue(value));
        // A refused value leaves ConversionValue at null, so a caller can tell "never set" from
        // the valid value 0.
        Assert.Equal(taken ? value : null, client.ConversionValue);
        Assert.Equal(taken ? 1 : 0, _rig.Channel(AttributionSdk.Channel).Count);
    }

    [Fact]
    public void A_client_without_a_key_says_so_and_events_without_a_name_are_dropped()
    {
        var client = Attribution.GetInstance(null);
        Assert.Same(client, Attribution.GetInstance(""));
        client.SendEvent("");
        client.SendEvent("x");

        // The unnamed event leaves a warning but no entry, while a missing key does not stop
        // recording: the named event is written with key=missing.
        Assert.Equal(["event client=1&key=missing&name=x&connected=false"], _rig.Lines(AttributionSdk.Channel));
        Assert.True(_rig.Host.Scene.Log.Contains("made without an api key", LogLevel.Warning));
        Assert.True(_rig.Host.Scene.Log.Contains("without a name; dropped", LogLevel.Warning));
    }
}
