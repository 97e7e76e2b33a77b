/*
 * Walks through the tracking-permission flow: the game's own dialog first, then the platform's
 * native request, then the advertising start-up. Game builds a loaded game whose status record and
 * simulated platform answer are set by the test. ShowATTSimpleDialog on ATTZelManager starts the
 * flow, and its outcome is read from the recorded callbacks, the stored keys, the native request
 * count and the advertising channel. Time matters here: the dialog ignores taps while it opens,
 * and the native request follows an agreement only after ATTTime seconds, so tests step the host
 * between actions.
 */
using System.Text.Json.Nodes;
using Engine.Platform.Sdk;
using Engine.UI;
using Game.Services;
using Game.Tests.Support;
using Kuv.Att;

namespace Game.Tests.Platform;

public class ConsentFlowTests
{
    private const string Dialog = "Canvas/" + nameof(KuvAttDialog);

    /// <summary>
    /// The count is the number of the call at which the dialog comes, with 0 showing it on the
    /// first one; wait is ATTTime in seconds. The status is what the platform reports before being
    /// asked, the answer what it gives to a native request.
    /// </summary>
    private static GameHarness Game(int bgType = 1, int count = 0, long wait = 1, TrackingStatus status = TrackingStatus.NotDetermined, TrackingStatus answer = TrackingStatus.Authorized)
    {
        var doc = JsonNode.Parse(ContentFixtures.Sample())!.AsObject();
        var record = doc["StatusAndroid"]!.AsObject();
        // The doubled backslash puts the two characters \ and n into the content, not a line
        // break. The dialog has to turn them into real breaks, which the text test below checks.
        record["ATTOriginalTopText"] = "広告を\\nあなたに合わせて";
        record["ATTOriginalBottomText"] = "次の画面で「許可」を\\n選んでください";
        record["ATTOriginalBgType"] = bgType;
        record["ATTCount"] = count;
        record["ATTTime"] = wait;
        var g = new GameHarness(ContentFixtures.ToFileUrl(doc.ToJsonString()));
        g.RunUntilLoaded();
        g.Host.StepSeconds(0.5); // the start-up's own reports are in
        var tracking = g.Scene.Services.Platform.Tracking;
        // Set after loading, so these values apply to the flow the test starts and not to
        // start-up.
        tracking.Status = status;
        tracking.Answer = answer;
        return g;
    }

    private sealed class Calls
    {
        public List<string> Seen { get; } = new();

        /// <summary>
        /// Plain assignment replaces handlers set earlier. "refused" means the own dialog was
        /// declined, "no" that the native request was denied, so the two refusals can be told
        /// apart.
        /// </summary>
        public void Hook(ATTZelManager m)
        {
            m.NativeOKCallback = () => Seen.Add("ok");
            m.NativeNoCallback = () => Seen.Add("no");
            m.OriginalNoCallback = () => Seen.Add("refused");
            m.Callback = () => Seen.Add("callback");
        }
    }

    /// <summary>
    /// Counts from the launch on, start-up included, so callers take it before acting and compare
    /// the difference.
    /// </summary>
    private static int StartUps(GameHarness g) => g.Events(ATTZelManager.AdvertisingChannel).Count;

    // The player's choice, the platform's answer -> the callbacks, the two result keys, native requests
    [Theory]
    [InlineData(true, TrackingStatus.Authorized, "ok", 1, 1, 1)]
    [InlineData(true, TrackingStatus.Denied, "no", 1, 0, 1)]
    [InlineData(false, TrackingStatus.Authorized, "refused", 0, 0, 0)]
    public void The_pre_permission_dialog_leads_to_the_native_request_only_after_agreement(bool agree, TrackingStatus answer, string callback, int dialogKey, int attKey, int requests)
    {
        using var g = Game(answer: answer);
        var att = ATTZelManager.Instance;
        var calls = new Calls();
        calls.Hook(att);
        var startUps = StartUps(g);
        att.ShowATTSimpleDialog();
        Assert.Equal(1, g.Pref(KuvAttPlayerPref.FirstDisplayKey));
        // Lets the opening finish; a tap during it would be ignored.
        g.Host.StepSeconds(0.4);
        g.Host.Tap(Dialog + "/" + (agree ? KuvAttDialog.Names.BtnAgree : KuvAttDialog.Names.BtnDisagree));
        g.Host.StepSeconds(0.3); // the dialog hides and removes itself
        Assert.Null(g.Scene.FindPath(Dialog));
        Assert.Equal(0, g.Scene.Services.Platform.Tracking.RequestCount); // the native request waits ATTTime (1 s) after agreeing
        // Together with the 0.3 seconds above this passes the one-second ATTTime after the tap.
        // After a refusal the same wait shows that no request follows.
        g.Host.StepSeconds(1);
        Assert.Equal(requests, g.Scene.Services.Platform.Tracking.RequestCount);
        Assert.Equal([callback], calls.Seen);
        // The two keys are independent: agreeing and then being denied natively gives (1, 0),
        // because the dialog key records the agreement alone.
        Assert.Equal((dialogKey, attKey), (g.Pref(KuvAttPlayerPref.AuthorizedDialogKey), g.Pref(KuvAttPlayerPref.AuthorizedAttKey)));
        Assert.Equal((agree, agree && answer == TrackingStatus.Authorized), (att.IsAuthorizedDialog, att.IsAuthorizedAtt));
        Assert.Equal(startUps + 1, StartUps(g)); // either way the flow ends in the advertising start-up
    }

    // The status record's picture index -> the opening animation and the wrapper picture
    [Theory]
    [InlineData(0, KuvAttDialog.QuickTrigger, KuvAttDialog.QuickTime)]
    [InlineData(1, KuvAttDialog.ShowTrigger, KuvAttDialog.ShowTime)]
    public void The_dialog_opens_by_its_picture_index_with_its_texts_and_takes_taps_only_once_opened(int bgType, string trigger, float openTime)
    {
        using var g = Game(bgType: bgType);
        ATTZelManager.Instance.ShowATTSimpleDialog();
        var dialog = g.Obj(Dialog).GetComponent<KuvAttDialog>()!;
        Assert.Equal(trigger, dialog.LastTrigger);
        // The picture index picks the sprite as well as the animation, so index 0 pairs the first
        // sprite with the quick opening.
        Assert.Same(dialog._mSpriteList[bgType], dialog._mWrapper!.Sprite);
        Assert.Equal("広告を\nあなたに合わせて", g.TextAt(Dialog + "/" + KuvAttDialog.Names.TextTop).Content);
        Assert.Equal("次の画面で「許可」を\n選んでください", g.TextAt(Dialog + "/" + KuvAttDialog.Names.TextBottom).Content);
        Assert.False(g.Obj(Dialog + "/" + KuvAttDialog.Names.Text).ActiveSelf);

        g.Host.Step();
        Assert.False(dialog.UserInteractionEnabled);
        Assert.All(dialog.GameObject.GetComponentsInChildren<Button>(), b => Assert.False(b.Interactable));
        g.Host.Tap(Dialog + "/" + KuvAttDialog.Names.BtnAgree); // during the opening: nothing
        g.Host.Step();
        Assert.NotNull(g.Scene.FindPath(Dialog));
        Assert.Equal(0, g.Pref(KuvAttPlayerPref.AuthorizedDialogKey));

        // Steps just past the opening time of the row's animation, after which taps count.
        g.Host.StepSeconds(openTime + 0.05);
        Assert.True(dialog.UserInteractionEnabled);
        g.Host.Tap(Dialog + "/" + KuvAttDialog.Names.BtnAgree);
        Assert.Equal(KuvAttDialog.HideTrigger, dialog.LastTrigger);
        // Taps are shut off as soon as the hiding starts, so a second tap on the closing dialog
        // has no effect.
        Assert.False(dialog.UserInteractionEnabled);
        g.Host.StepSeconds(1.3); // hidden, then the native request after ATTTime
        Assert.Equal(1, g.Pref(KuvAttPlayerPref.AuthorizedDialogKey));
    }

    [Fact]
    public void Without_the_own_dialog_the_native_request_is_made_at_once()
    {
        using var g = Game(answer: TrackingStatus.Denied);
        // Has to precede the show call, which then skips the own dialog.
        KuvAttManager.I.SetUseOriginalDialog(false);
        var calls = new Calls();
        calls.Hook(ATTZelManager.Instance);
        ATTZelManager.Instance.ShowATTSimpleDialog();
        Assert.Null(g.Scene.FindPath(Dialog));
        // Checked before any step: the request is made within the call itself, without the ATTTime
        // wait. The answer's callback is looked for one step later.
        Assert.Equal(1, g.Scene.Services.Platform.Tracking.RequestCount);
        g.Host.Step();
        Assert.Equal(["no"], calls.Seen);
        // The dialog key is 1 although no dialog was shown, so it cannot be read as proof that the
        // player saw one.
        Assert.Equal((1, 0), (g.Pref(KuvAttPlayerPref.AuthorizedDialogKey), g.Pref(KuvAttPlayerPref.AuthorizedAttKey)));
    }

    [Fact]
    public void Where_the_platform_does_not_ask_nothing_is_shown_and_the_start_up_and_callback_run()
    {
        using var g = Game(status: TrackingStatus.Authorized);
        var calls = new Calls();
        calls.Hook(ATTZelManager.Instance);
        var startUps = StartUps(g);
        ATTZelManager.Instance.ShowATTSimpleDialog();
        Assert.Null(g.Scene.FindPath(Dialog));
        Assert.Equal(["callback"], calls.Seen);
        Assert.Equal(startUps + 1, StartUps(g));
        // Neither the first display nor the call is recorded when the status is already decided;
        // the call counter moves only where the platform would ask.
        Assert.Equal((0, 0), (g.Pref(KuvAttPlayerPref.FirstDisplayKey), g.Pref(KuvAttPlayerPref.NumberOfCalledRequestKey)));
        Assert.Equal(KuvAtt.kStatus.Authorized, KuvAtt.GetStatus());
    }

    [Fact]
    public void The_dialog_comes_at_the_required_call_and_each_call_is_counted()
    {
        using var g = Game(count: 2);
        var calls = new Calls();
        calls.Hook(ATTZelManager.Instance);
        ATTZelManager.Instance.ShowATTSimpleDialog();
        Assert.Null(g.Scene.FindPath(Dialog));
        // With a required count of 2 the first call just counts and runs the general callback, so
        // a caller waiting on it is not held up. The second call reaches 2 and opens the dialog.
        Assert.Equal(["callback"], calls.Seen);
        ATTZelManager.Instance.ShowATTSimpleDialog();
        Assert.NotNull(g.Scene.FindPath(Dialog));
        Assert.Equal(2, KuvAttPlayerPref.NumberOfCalledRequest());
        Assert.Equal(1, g.Pref(KuvAttPlayerPref.FirstDisplayKey));
    }

    [Theory]
    [InlineData(TrackingStatus.Authorized, 1)]
    [InlineData(TrackingStatus.Denied, 0)]
    public void The_direct_request_stores_an_authorisation_and_runs_the_start_up(TrackingStatus answer, int key)
    {
        using var g = Game(answer: answer);
        var startUps = StartUps(g);
        // Goes to the native request without the own dialog. A denial leaves the stored status at
        // 0, and the advertising start-up runs for both answers.
        ATTZelManager.Instance.ShowDirectRequestToNativeDialog();
        g.Host.Step();
        Assert.Equal(key, ATTZelManager.GetAuthorizedAttStatus());
        Assert.Equal(startUps + 1, StartUps(g));
    }

    [Fact]
    public void Check_att_runs_the_start_up_here_and_the_keys_are_saved_as_written()
    {
        using var g = Game();
        var startUps = StartUps(g);
        ATTZelManager.Instance.CheckATT();
        Assert.Equal(startUps + 1, StartUps(g));
        KuvAttPlayerPref.IncrementNumberOfCalledRequest();
        // Read between the increment and the reset, so the key must reach the disk with the
        // increment and not at shutdown.
        Assert.Contains(KuvAttPlayerPref.NumberOfCalledRequestKey, File.ReadAllText(Path.Combine(g.DataDir, Engine.Storage.PreferenceStore.FileName)), StringComparison.Ordinal);
        KuvAttPlayerPref.ResetNumberOfCalledRequest();
        Assert.Equal(0, KuvAttPlayerPref.NumberOfCalledRequest());
        Assert.NotEmpty(KuvAttConfigReader.I.UserTrackingUsageDescription); // the settings record's text
    }
}
